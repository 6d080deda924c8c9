using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.UI;
using Game.UI.Kit;

namespace Game.Minigames.Jobs;

/// <summary>What both paid shifts share: the HUD root "MainUIMoveBrick" with its start, end and exit canvases and
/// its notice, the status costs and physique gain of a finished shift, the wage paid once (doubled after a video),
/// the four hours on the city's clock and the way back to the building's door.</summary>
/// <remarks>Nothing runs before the start button. Esc opens the exit question, or closes it when it is up; Tab and
/// the direction keys move over the buttons of the panel that is up.</remarks>
public abstract class JobShiftControl : Behaviour, IFocusScopeProvider
{
    protected static readonly Logger JobLog = Log.For("jobs");

    public AdManager? ADM;
    public GameObject? PlayerObj;
    public MainCharacterControl? Player;
    public GameObject? MainUIObj;
    public GameObject? StartCanvas;
    public GameObject? EndCanvas;
    public GameObject? ExitCanvas;
    public GameObject? NoticeCanvasLite1;
    public bool GameStarted;

    /// <summary>True once the wage of this shift was paid: a second collect, or a video reward that arrives after a
    /// collect, pays nothing more.</summary>
    public bool WagePaid { get; private set; }

    /// <summary>True once the scene asked for the city: nothing after that loads it again.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>The city building whose door the player comes back to, and its preference flag.</summary>
    protected abstract string DoorBuilding { get; }
    protected abstract Vector2 FallbackDoor { get; }
    protected abstract string ReturnFlag { get; }

    /// <summary>The HUD's short notice.</summary>
    protected virtual string NoticePath => JobPaths.NoticeCanvasLite1;

    protected override void Awake()
    {
        PlayerObj = GameObject.Find(GamePaths.Player);
        Player = PlayerObj?.GetComponent<MainCharacterControl>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        MainUIObj = GameObject.Find(JobPaths.MainUI);
        StartCanvas = UIUtils.FindChild(MainUIObj, JobPaths.StartCanvas);
        EndCanvas = UIUtils.FindChild(MainUIObj, JobPaths.EndCanvas);
        ExitCanvas = UIUtils.FindChild(MainUIObj, JobPaths.ExitCanvas);
        NoticeCanvasLite1 = UIUtils.FindChild(MainUIObj, NoticePath);
        if (PlayerObj is null) JobLog.Warn("no player object: the shift is worked but nothing is paid or charged");
        UIUtils.ButtonSet(MainUIObj, JobPaths.StartButton, null, UIUtils.UseOrigin, StartGame);
        UIUtils.ButtonSet(MainUIObj, JobPaths.StartExitButton, null, UIUtils.UseOrigin, LeaveToCity);
        UIUtils.ButtonSet(MainUIObj, JobPaths.ExitButton, null, UIUtils.UseOrigin, ShowExitCanvas);
        UIUtils.ButtonSet(MainUIObj, JobPaths.ExitConfirmButton, null, UIUtils.UseOrigin, LeaveToCity);
        UIUtils.ButtonSet(MainUIObj, JobPaths.ExitCancelButton, null, UIUtils.UseOrigin, HideExitCanvas);
        UIUtils.ButtonSet(MainUIObj, JobPaths.ExitCloseButton, null, UIUtils.UseOrigin, HideExitCanvas);
    }

    protected override void Start()
    {
        EndCanvas?.SetActive(false);
        ExitCanvas?.SetActive(false);
        NoticeCanvasLite1?.SetActive(false);
    }

    protected override void OnEnable() => EngineContext.Current.Ui.FocusScopeProvider = this;

    protected override void OnDisable()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) ui.FocusScopeProvider = null;
    }

    public abstract void StartGame();

    /// <summary>The scene's own leave (its door, its flag); reached from the exit question and after collecting.</summary>
    protected abstract void LeaveToCity();

    #region Shift end

    /// <summary>True once the shift ended: its physique gain is drawn and shown, and nothing of it is applied yet.</summary>
    public bool ShiftEnded { get; private set; }

    /// <summary>True once the ended shift's costs and gain were applied (when the player collects or leaves).</summary>
    public bool ShiftSettled { get; private set; }

    private int _shiftGain;

    /// <summary>Ends the shift: draws the physique gain of 75..150 (none for a failed shift) for the end card and
    /// answers it (0 without a player). Nothing is applied here: <see cref="SettleShift"/> applies it all in the
    /// frame the player collects or leaves, so the wage, the clock and the shift's costs and gain land together.</summary>
    protected int EndShift(bool gainsPhysique)
    {
        if (ShiftEnded) return _shiftGain;
        ShiftEnded = true;
        _shiftGain = gainsPhysique && Player is not null ? GameRandom.Range(75, 151) : 0;
        return _shiftGain;
    }

    /// <summary>Applies an ended shift once: satiety -40, health -10, mood -10 with their floating notices, the
    /// drawn physique gain, the wage (when <paramref name="wage"/> is given and not paid yet) and, when
    /// <paramref name="addHours"/>, the shift's hours on the saved city clock.</summary>
    protected void SettleShift(double? wage, bool addHours)
    {
        if (!ShiftEnded || ShiftSettled) return;
        ShiftSettled = true;
        if (Player is not null)
        {
            Player.setPlayerStatusData(JobPaths.SatietyCost, JobPaths.HealthyCost, JobPaths.MoodCost, true);
            if (_shiftGain > 0) Player.setPlayerPhysiqueAttr(_shiftGain);
        }
        if (wage is { } w) PayWage(w);
        if (addHours) AddShiftHours();
    }

    /// <summary>Moves the saved city clock on by the shift's hours.</summary>
    protected static void AddShiftHours()
    {
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime) + JobPaths.ShiftHours);
        PlayerPrefs.Save();
    }

    /// <summary>Pays the wage once; answers false when it was already paid.</summary>
    private bool PayWage(double wage)
    {
        if (WagePaid) return false;
        WagePaid = true;
        if (Player is not null) Player.setPlayerMoney(wage, false);
        JobLog.Info("wage paid: " + wage.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>Puts the player at the building's door, raises the return flag and loads the city (once).</summary>
    protected void ReturnToCity()
    {
        if (HasLeft) return;
        HasLeft = true;
        GameStarted = false;
        Player?.SetPlayerPosition(Door(DoorBuilding, FallbackDoor));
        PlayerPrefs.SetInt(ReturnFlag, 1);
        PlayerPrefs.Save();
        EngineContext.Current.Scenes.LoadScene(SceneNames.Main);
    }

    /// <summary>The door of a city building as the world layout places it; the fallback when no row names it.</summary>
    public static Vector2 Door(string building, Vector2 fallback)
    {
        var row = City.CityComposer.LoadLayout().buildings.Find(b => b.name == building);
        if (row is { door: [var x, var y, ..] }) return new Vector2(x, y);
        JobLog.Warn($"no world row \"{building}\" names the door; using the fallback point");
        return fallback;
    }

    #endregion

    #region Rewarded video

    /// <summary>One rewarded-video request. Without an ad manager, or when no video can be shown, the reward comes
    /// at once; a voucher grants at once and is spent; a cool-down grants nothing.</summary>
    protected void PlayRewardVideo(string buttonPath, Action grant, bool tellCoolDown)
    {
        if (WagePaid || HasLeft) return;
        if (ADM is not { } adm || !adm)
        {
            JobLog.Warn("no ad manager: the doubled wage is granted without a video");
            grant();
            return;
        }
        var button = UIUtils.FindChild(MainUIObj, buttonPath)?.GetComponent<Button>();
        switch (adm.LoadAndPlayVideo(button, grant, false))
        {
            case AdStatusIdent.Ok:
                break;
            case AdStatusIdent.UsedAdReplacementVoucher:
                adm.UsedAdReplacementVoucher();
                grant();
                break;
            case AdStatusIdent.IntervalIsTooShort:
                if (tellCoolDown)
                    NoticeCanvasLiteShow(JobPaths.CoolDownNotice + adm.getRemaindTime().ToString("#", CultureInfo.InvariantCulture) + "秒");
                break;
            case AdStatusIdent.Failed:
                // No video played: nothing is doubled, as everywhere in the game; the ad manager said why.
                break;
            default:
                grant();
                break;
        }
    }

    #endregion

    #region Panels, notice and keys

    public void ShowExitCanvas() => ExitCanvas?.SetActive(true);

    public void HideExitCanvas() => ExitCanvas?.SetActive(false);

    /// <summary>Shows a short notice for 1.5 s; a new one cancels the pending hide.</summary>
    public virtual void NoticeCanvasLiteShow(string str)
    {
        if (NoticeCanvasLite1 is null) return;
        NoticeCanvasLite1.SetActive(true);
        UIUtils.TextSetText(NoticeCanvasLite1, "Text", str);
        CancelInvoke(NoticeCanvasLite_hide);
        Invoke(NoticeCanvasLite_hide, 1.5f);
    }

    public void NoticeCanvasLite_hide() => NoticeCanvasLite1?.SetActive(false);

    /// <summary>True while a rewarded video holds the keys.</summary>
    protected bool VideoHoldsKeys => ADM is { } adm && adm && adm.Network?.HoldsKeys == true;

    /// <summary>What is up over the work, topmost first: a video, the exit question, the start card, the end card.</summary>
    protected GameObject? ModalLayer()
    {
        var video = ADM is { } adm && adm ? adm.transform.Find(AdScreens.VideoCanvas)?.gameObject : null;
        foreach (var layer in new[] { video, ExitCanvas, StartCanvas, EndCanvas })
            if (layer is { activeInHierarchy: true }) return layer;
        return null;
    }

    /// <summary>True while a panel is up: the worker stands still and the direction keys move over buttons.</summary>
    public bool HoldsMovementKeys() => EngineContext.Current.Ui.IsModalPanelUp();

    public FocusScope CurrentFocusScope() => ModalLayer() is { } layer ? new FocusScope(layer, true) : new FocusScope(null, false);

    /// <summary>A panel's first button in reading order that is not its close button.</summary>
    public Selectable? DefaultFocus(GameObject? root)
    {
        if (root is null) return null;
        var order = EngineContext.Current.Ui.FocusOrder(root);
        foreach (var s in order)
            if (s.gameObject.name != "CloseButton") return s;
        return order.Count > 0 ? order[0] : null;
    }

    /// <summary>Esc asks whether to leave, or closes that question.</summary>
    protected void EscapeKey()
    {
        if (VideoHoldsKeys || !Input.GetKeyDown(Key.Escape)) return;
        if (ExitCanvas is { activeInHierarchy: true }) HideExitCanvas();
        else ShowExitCanvas();
    }

    #endregion
}

using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Housing;

/// <summary>The bed menu every bed of the flats and the tower floors uses ("SecondSpace/SecObjManagers/BedObj"):
/// make the place the current shelter, or sleep from 18:30 on.</summary>
public partial class BedManager : Behaviour
{
    private static readonly Logger BedLog = Log.For("housing");

    public const float EarliestSleepHours = 18.5f;
    public const string MenuTitle = "你的床";
    public const string SetShelterLabel = "设为默认住处";
    public const string SleepLabel = "睡觉";
    public const string EndTodayQuestion = "是否结束今天？";
    public const string TooEarlyNotice = "现在睡觉太早啦!(18:30以后)";
    public const string ShelterSetNotice = "已设为当前住处";
    public const string NotYourHomeNotice = "这里不是你的住处，无法设为默认住处!";

    public GameControl? GameController;
    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public ShelterManager? SHM;

    protected override void Awake() => FindPartners();

    protected override void Start() => FindPartners();

    private void FindPartners()
    {
        GameController ??= GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SHM ??= GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
    }

    /// <summary>The bed menu on canvas 56.</summary>
    public void UseBed()
    {
        FindPartners();
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasSelect5) is not { } canvas) return;
        UIUtils.TextSetText(canvas, "TitleText", MenuTitle);
        UIUtils.TextSetText(canvas, "InfoText", "");
        UIUtils.GObjSetActive(canvas, "ButtonsGroup/Button1", true);
        UIUtils.ButtonSet(canvas, "ButtonsGroup/Button1", null, SetShelterLabel, SetCurrentPlaceShelter);
        UIUtils.GObjSetActive(canvas, "ButtonsGroup/Button2", true);
        UIUtils.ButtonSet(canvas, "ButtonsGroup/Button2", null, SleepLabel, GoSleepBed);
        UIUtils.ButtonSet(canvas, "ButtonsGroup/Button3", null, "", () => { });
        UIUtils.GObjSetActive(canvas, "ButtonsGroup/Button3", false);
        UIUtils.GObjSetActive(canvas, "ButtonsGroup/ExitButton", true);
        UIUtils.ButtonSetFunc(canvas, "ButtonsGroup/ExitButton", () => MainUI.CloseAllCanvas());
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => MainUI.CloseAllCanvas());
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasSelect5);
    }

    /// <summary>"设为默认住处": the flat or tower floor the player is in becomes the current shelter, only when it is
    /// the player's (a flat held, a floor of the company the player holds). Anywhere else nothing changes.</summary>
    public void SetCurrentPlaceShelter()
    {
        if (Player is null || SHM is null) return;
        var houseId = Player.GetCurHouseIdPlayerIn();
        var uhId = houseId == (int)ShelterIdent.UnHouseShelter ? Player.GetCurUhHouseIdPlayerIn() : UnHSIdent.No;
        BedLog.Info("curHouseIdPlayerIn: " + (ShelterIdent)houseId);
        BedLog.Info("curUnHouseIdPlayerIn: " + uhId);
        if (!SHM.CanBeShelter(houseId, uhId))
        {
            MainUI?.NoticeCanvasLite1Show(NotYourHomeNotice);
            return;
        }
        SHM.SetCurShelter(houseId, uhId);
        MainUI?.SetShelter((ShelterIdent)houseId, SHM.getHouseRemainderDays(houseId), uhId);
        MainUI?.NoticeCanvasLite1Show(ShelterSetNotice);
        MainUI?.CloseAllCanvas();
    }

    /// <summary>From 18:30 the day ends in the bed (the player stays where the bed is); earlier it is too early.</summary>
    public void GoSleepBed()
    {
        FindPartners();
        if (GameController is null || MainUI is null) return;
        if (GameController.NowTimeHours < EarliestSleepHours)
        {
            MainUI.NoticeCanvasLite1Show(TooEarlyNotice);
            return;
        }
        MainUI.ShowCanvasSelect1(EndTodayQuestion, () =>
        {
            GameController.GoSleep(true);
            MainUI.CloseAllCanvas();
        }, true);
    }
}

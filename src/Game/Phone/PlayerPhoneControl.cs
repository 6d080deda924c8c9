using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.UI;
using Game.UI.Kit;

namespace Game.Phone;

/// <summary>The phone, child "Phone" of the player: its home screen and the music player.</summary>
/// <remarks>The registry, the home screen and the screen stack are in the shell's own file. The music choice (on or
/// off, current track) lives in the player's record so it survives a restart.</remarks>
public partial class PlayerPhoneControl : Behaviour
{
    private static readonly Logger PhoneLog = Log.For("phone");

    public UIManager? MainUI;
    public GameObject? PhoneCanvas;
    public MainCharacterControl? Player;

    /// <summary>The phone front in use (preference "PhoneSkinId").</summary>
    public int CurPhoneSkinId { get; private set; }

    /// <summary>Frame looks by skin id: 0 the stock look, n the phone company's front design n (1 to 10).</summary>
    public string[] PhoneFrontSkinList = [LookIds.Phone, .. Enumerable.Range(1, 10).Select(n => "phone_skin" + n)];

    public Image? PhoneBoxImg;
    public AdManager? ADM;

    #region Start-up

    public PlayerPhoneControl() => PhoneLog.Info("PlayerPhoneControl created.");

    public void PhoneInit()
    {
        PhoneStack = new Stack<GameObject>();
        CurrCanvas = null;
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        Player = transform.parent?.gameObject.GetComponent<MainCharacterControl>();
        PhoneCanvas = FindPhoneCanvas();
        PhoneLog.Info("1 PhoneCanvas: " + PhoneCanvas?.name);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, SoftwareMaskPath);
        SoftwareMask?.SetActive(false);
        PhoneLog.Info("2 PhoneCanvas: " + PhoneCanvas?.name);
        MaskImage = UIUtils.FindChild(PhoneCanvas, "MaskImage");
        PhoneBoxImg = UIUtils.FindChild(PhoneCanvas, "PhoneBoxImage")?.GetComponent<Image>();
        SetPhoneSkin(PlayerPrefs.GetInt(SkinKey, 0));
        InitMusic();
    }

    public void PhoneStart()
    {
        PhoneLog.Info("Phone Start.");
        PhoneStack.Clear();
        PhoneCanvas = FindPhoneCanvas();
        // The banner shown with the phone goes a little after the phone is put away.
        UIUtils.ButtonSetFunc(PhoneCanvas, "PutAwayPhoneButton", () =>
        {
            PutAwayPhone();
            GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>()?.PutAwayPhone();
        });
        AppsInit();
        _started = true;
        StartMusic();
    }

    /// <summary>Fits a phone front (0 the stock look) and keeps it in the preference "PhoneSkinId" at once.</summary>
    /// <remarks>An id with no front (a damaged or older preference) fits the stock look and is kept as 0, so the
    /// phone never holds a skin it cannot show.</remarks>
    public void SetPhoneSkin(int skinId)
    {
        if (skinId < 0 || skinId >= PhoneFrontSkinList.Length)
        {
            Ranges.Warn(PreferenceStore.FileName, SkinKey, skinId.ToString(System.Globalization.CultureInfo.InvariantCulture), "0");
            skinId = 0;
        }
        var look = PhoneFrontSkinList[skinId];
        if (PhoneBoxImg is { } frame && frame) frame.sprite = look;
        CurPhoneSkinId = skinId;
        PlayerPrefs.SetInt(SkinKey, skinId);
        PlayerPrefs.Save();
    }

    private GameObject? FindPhoneCanvas() => PhoneCanvasOf(MainUI);

    /// <summary>The phone's canvas "PlayerPhoneCanvas" under the main UI, or null; the apps find their screens under it.</summary>
    public static GameObject? PhoneCanvasOf(UIManager? mainUI) =>
        mainUI is { } ui && ui ? UIUtils.FindChild(ui.gameObject, "PlayerPhoneCanvas") : null;

    #endregion
}

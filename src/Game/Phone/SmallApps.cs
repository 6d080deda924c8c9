/*
 * Puts three entries on the in-game phone: a short-video app, a quit app and a mailbox. The first
 * two take the phone component from their own object in Start and register an AppClass carrying
 * their init, click and hide callbacks. Init fills the fields that the click path reads, so it has
 * to run before a click can do anything. Both ask through the main UI's two-choice dialog with the
 * phone masked meanwhile. The mailbox searches by path in Awake and registers without callbacks.
 */
using Engine;
using Engine.Core;
using Game.Core;
using Game.UI;

namespace Game.Phone;

/// <summary>"豆影短视频": ten game minutes of short videos trade satiety and a little health for mood.</summary>
public sealed class ShortVideoAppObjControl : Behaviour
{
    /// <summary>Ten minutes as game hours.</summary>
    public const float UsedTime = 1f / 6;
    /// <summary>
    /// Passed to setPlayerStatus in this order, together with UsedTime.
    /// </summary>
    public const int SatietyChange = -10, HealthyChange = -2, MoodChange = 10;
    public const string Question = "刷一会儿短视频，开心一下？";
    /// <summary>
    /// The figures are typed in, not built from the constants: a change to UsedTime or to one of
    /// the three changes must be repeated here.
    /// </summary>
    public const string InfoText = "用时：10分钟\n<color=#FF8900>体力-10</color>\n<color=#00B7FF>健康-2</color>\n<color=#FF3300>心情+10</color>";

    private static readonly Logger AppLog = Log.For("phone");

    public UIManager? MainUI;
    public PlayerPhoneControl? PhoneController;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;
    public GameObject? ShortVideoAppInterface;

    protected override void Start()
    {
        // Searches this component's own object, so the app must sit beside the phone component;
        // otherwise nothing is registered.
        PhoneController = GetComponent<PlayerPhoneControl>();
        AppLog.Info("ShortVideoApp register.");
        PhoneController?.AppRegister(new AppClass(AppIdent.ShortVideoApp, "shortvideo", "<size=30>豆影短视频</size>",
            ShortVideoAppInit, ShortVideoAppButtonClick, ShortVideoAppHide));
    }

    /// <summary>
    /// Each lookup starts from the result of the one before, so the order matters. The screen stays
    /// hidden until a click hands it to EnterPhoneUI.
    /// </summary>
    public void ShortVideoAppInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        ShortVideoAppInterface = UIUtils.FindChild(SoftwareMask, "ShortVideoAppInterface");
        ShortVideoAppInterface?.SetActive(false);
        UIUtils.ButtonSetFunc(ShortVideoAppInterface, "TitleImage/ReturnButton", () => PhoneController?.AppReturnLastLevelClick());
        UIUtils.TextSetText(ShortVideoAppInterface, "HomeInterface/InfoText", InfoText);
        UIUtils.ButtonSetFunc(ShortVideoAppInterface, "HomeInterface/Button", AskToWatch);
    }

    public void ShortVideoAppButtonClick()
    {
        AppLog.Info("ShortVideoAppButtonClick.");
        PhoneController?.EnterPhoneUI(ShortVideoAppInterface);
    }

    public void ShortVideoAppHide() { }

    /// <summary>Asks first; watching always spends the time and applies the changes, then puts the phone away.</summary>
    public void AskToWatch()
    {
        // Before init has found the main UI this returns with no mask raised, so the phone is not
        // left blocked without a question.
        if (PhoneController is not { } phone || MainUI is not { } ui || !ui) return;
        // Raised before the question. Declining lowers it again; accepting ends in PutAwayPhone
        // instead.
        phone.ShowMaskImage(true);
        ui.ShowCanvasSelect1(Question, () =>
        {
            phone.setPlayerStatus(UsedTime, SatietyChange, HealthyChange, MoodChange);
            phone.PutAwayPhone();
        }, () => phone.ShowMaskImage(false));
    }
}

/// <summary>"退出游戏": quits the game after a question.</summary>
public sealed class ExitGameAppObjControl : Behaviour
{
    public const string Question = "是否退出游戏？";

    private static readonly Logger AppLog = Log.For("phone");

    public UIManager? MainUI;
    public PlayerPhoneControl? PhoneController;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;

    protected override void Start()
    {
        PhoneController = GetComponent<PlayerPhoneControl>();
        AppLog.Info("ExitGameApp register.");
        PhoneController?.AppRegister(new AppClass(AppIdent.ExitGameApp, "exit game", "退出游戏",
            ExitGameAppInit, ExitGameAppButtonClick, ExitGameAppHide));
    }

    /// <summary>
    /// Finds no screen of its own, because the click goes straight to the question; that needs only
    /// MainUI.
    /// </summary>
    public void ExitGameAppInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
    }

    public void ExitGameAppButtonClick()
    {
        AppLog.Info("ExitGameAppButtonClick.");
        if (PhoneController is not { } phone || MainUI is not { } ui || !ui) return;
        phone.ShowMaskImage(true);
        // Quit is passed as a callback and runs only on confirmation; declining just lifts the
        // mask.
        ui.ShowCanvasSelect1(Question, Application.Quit, () => phone.ShowMaskImage(false));
    }

    public void ExitGameAppHide() { }
}

/// <summary>"邮箱": an entry without actions. It looks for the phone on the phone's canvas, where the city places
/// no phone component, so it registers nothing and the home screen shows no dead button.</summary>
public sealed class MailBoxAppObjControl : Behaviour
{
    public const string PhonePath = "MainUI/PlayerPhoneCanvas";

    private static readonly Logger AppLog = Log.For("phone");

    public PlayerPhoneControl? PhoneController;

    protected override void Awake()
    {
        PhoneController = GameObject.Find(PhonePath)?.GetComponent<PlayerPhoneControl>();
        // Without a phone at that path the field stays null and the entry is never registered.
        if (PhoneController is null) return;
        AppLog.Info("MailBoxApp register.");
        PhoneController.AppRegister(new AppClass(AppIdent.MailBoxApp, "mailbox", "邮箱", null, null, null));
    }
}

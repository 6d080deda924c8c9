/*
 * Registers a read-only guide screen with the phone and drives its scrolling. Start hands three
 * callbacks to the PlayerPhoneControl on the same object. The init callback finds the screen,
 * hides it, fills in the text and wires the buttons, so it has to run before the click callback,
 * which opens the screen it stored. The two page buttons share one scroll helper, and the return
 * button hands control back to the phone.
 */
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Phone;

/// <summary>"致富指南": a screen of advice for a new player, to which the new-player guide points.</summary>
public sealed class GetRichGuideAppObjControl : Behaviour
{
    public const string ScreenName = "GetRichAppInterface";
    public const string TextPath = "NewPlayerGuideScroll/Content/Text";

    private static readonly Logger AppLog = Log.For("phone");

    /// <summary>
    /// The references from here down stay null until Start (the phone control) and the init
    /// callback (the rest) fill them.
    /// </summary>
    public UIManager? MainUI;
    public PlayerPhoneControl? PhoneController;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;
    public GameObject? GetRichAppInterface;

    /// <summary>The guide's text (rich text, one row a line).</summary>
    public string NewPlayerGuideText = DefaultText(EngineContext.TryGetCurrent()?.Settings.Get(PlayerPhoneControl.GroupNumberSetting, PlayerPhoneControl.DefaultGroupNumber) ?? PlayerPhoneControl.DefaultGroupNumber);

    protected override void Start()
    {
        PhoneController = GetComponent<PlayerPhoneControl>();
        AppLog.Info("GetRichGuideApp register.");
        // The phone gets these methods as delegates; with no PlayerPhoneControl on this object,
        // nothing is registered.
        PhoneController?.AppRegister(new AppClass(AppIdent.GetRichGuideApp, "getrichguide", "致富指南",
            GetRichGuideAppInit, GetRichGuideAppButtonClick, GetRichGuideAppHide));
    }

    public void GetRichGuideAppInit()
    {
        // Each lookup starts from the result of the one before, so their order matters.
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        GetRichAppInterface = UIUtils.FindChild(SoftwareMask, ScreenName);
        GetRichAppInterface?.SetActive(false);
        UIUtils.ButtonSetFunc(GetRichAppInterface, "TitleImage/ReturnButton", () => PhoneController?.AppReturnLastLevelClick());
        // The text is copied to the screen here only; a later change to NewPlayerGuideText shows
        // after the next init.
        UIUtils.TextSetText(GetRichAppInterface, TextPath, NewPlayerGuideText);
        var scroll = UIUtils.FindChild(GetRichAppInterface, "NewPlayerGuideScroll")?.GetComponent<ScrollRect>();
        UIUtils.ButtonSetFunc(GetRichAppInterface, "PageUpButton", () => Page(scroll, 1));
        UIUtils.ButtonSetFunc(GetRichAppInterface, "PageDownButton", () => Page(scroll, -1));
    }

    public void GetRichGuideAppButtonClick()
    {
        AppLog.Info("GetRichGuideAppButtonClick.");
        // Position 1 is the top, so every opening starts at the first row, wherever the last
        // reading ended.
        if (UIUtils.FindChild(GetRichAppInterface, "NewPlayerGuideScroll")?.GetComponent<ScrollRect>() is { } scroll)
            scroll.verticalNormalizedPosition = 1f;
        PhoneController?.EnterPhoneUI(GetRichAppInterface);
    }

    public void GetRichGuideAppHide() { }

    /// <summary>Scrolls by most of the view's height (a line of overlap kept) up (1) or down (-1).</summary>
    private static void Page(ScrollRect? scroll, int direction)
    {
        if (scroll?.content is not { } content) return;
        var view = ((RectTransform)scroll.transform).rect.height;
        var hidden = content.rect.height - view;
        // Text that fits the view has nothing to scroll, and this also keeps the division below
        // from a zero or negative divisor.
        if (hidden <= 0) return;
        // The position runs from 0 to 1 over the hidden height, not the whole content. With a view
        // of 600 and content of 1500, 900 is hidden and a step is 540 / 900 = 0.6; from 1, paging
        // down gives 0.4, then 0 after the clamp.
        var step = MathF.Min(1f, view * 0.9f / hidden);
        scroll.verticalNormalizedPosition = Math.Clamp(scroll.verticalNormalizedPosition + direction * step, 0f, 1f);
    }

    /// <summary>The default guide text, with the players' chat-group number in its third row.</summary>
    public static string DefaultText(string groupNumber) => string.Concat(new[]
    {
        "<align=center><size=50><color=#FF0000>致富指南</color></size></align>",
        "",
        "游戏交流Q群：" + groupNumber,
        "",
        "<size=40><color=#FF4300>一、基本设定</color></size>",
        "",
        "1，体力值",
        "    体力值过低会饿死，导致游戏失败。",
        "    体力值通过饮食来回复。",
        "2，健康值",
        "    健康值过低会生病死亡，导致游戏失败。",
        "    健康值通过清洁、锻炼和吃药、看病等方式来回复。（家里洗澡刷牙、运动、健身房、使用健身道具、吃药、看病等）",
        "3，心情值",
        "    心情值过低会导致健康值持续下降。",
        "    心情值通过进行娱乐活动来回复。（网吧上网、撸猫、宠物互动、更换发型等）",
        "",
        "",
        "<size=40><color=#FF4300>二、关于赚钱</color></size>",
        "",
        "1, 工地搬砖/工厂打螺丝",
        "    0门槛",
        "2, 网吧应聘网管",
        "    需要电脑上学习对应网课解锁资格。",
        "3, 家里电脑上视频剪辑接单",
        "    需要视频剪辑属性达到24，可通过电脑上学习网课来提高。",
        "4，创办直播公司",
        "    创办直播公司需要支付房租，详情可到天空大厦处了解。",
    }.Select(row => row + "\n"));
}

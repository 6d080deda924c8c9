using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

namespace Game.Phone;

/// <summary>The phone's shell: the app registry, the home screen with one button per registered app, the stack of
/// open app screens, the tips and the forwarders the apps use to change the player.</summary>
public partial class PlayerPhoneControl
{
    public const int AppListSize = 64;

    /// <summary>Home-screen buttons "Button1" .. "Button12".</summary>
    public const int HomeButtonNum = 12;

    public const string SkinKey = "PhoneSkinId";
    public const string SoftwareMaskPath = "PhoneOSCanvas/SoftwareMask";
    public const string AppButtonsPath = "PhoneOSCanvas/MainInterface/Apps/Button";
    public const string MainInterfacePath = "PhoneOSCanvas/MainInterface";

    /// <summary>Settings: the store page, the players' chat group's web join link and number.</summary>
    public const string StoreLinkSetting = "phone.storeLink";
    public const string GroupLinkSetting = "phone.groupJoinLink";
    public const string GroupNumberSetting = "phone.groupNumber";
    public const string DefaultStoreLink = "https://lifecity.example.org/";
    public const string DefaultGroupLink = "https://lifecity.example.org/group";
    public const string DefaultGroupNumber = "123456789";

    /// <summary>Home-screen pictures by app id.</summary>
    public string?[] AppSpriteList =
    [
        null, "icon_info", "icon_talk", "icon_chat", "icon_gift", "icon_guide", "icon_music", "icon_map",
        "icon_video", "icon_house", "icon_cat", "icon_settings", "icon_exit",
    ];

    public AppClass[] AppList = NewAppList();

    /// <summary>Next free registry slot; slot 0 is never used.</summary>
    public int AppListNum = 1;

    public GameObject? SoftwareMask;
    public GameObject? MaskImage;
    public Stack<GameObject> PhoneStack = new();

    /// <summary>The app screen on top; null while the home screen shows.</summary>
    public GameObject? CurrCanvas;

    public string[] GuidNoticeTextStrList =
    [
        "想要轻松提升健康，每天去球场进行运动是个不错的选择！另外买一个便携式握力器可以随时锻炼身体哦。",
        "如果你不知道怎么赚钱，工厂、工地、网吧、天空大厦都可以去看看，也可以在电脑上通过视频剪辑赚钱，甚至下五子棋和捡垃圾也可以赚到钱！",
        "街上捡到的垃圾可以卖给收垃圾大爷赚钱，回收站位于工厂大门右侧。",
        "1、使用手机上的治愈云APP可以控制和切换播放的音乐。\n2、心情低落时刷刷短视频，有助于恢复心情哦！\n",
        "游戏交流Q群：" + Setting(GroupNumberSetting, DefaultGroupNumber),
        "使用手机上的大山地图APP可以查看地图，并点击目的地打车快速前往。",
        "1、前往海滩可以捡贝壳，贩卖给海产商人赚钱。\n2、前往海边的钓鱼渡口可以进行钓鱼。\n",
    ];

    /// <summary>The city scene's start has wired the registered apps; a later registration is wired at once.</summary>
    private bool _started;

    private static AppClass[] NewAppList()
    {
        var list = new AppClass[AppListSize];
        Array.Fill(list, AppClass.Empty);
        return list;
    }

    private static string Setting(string key, string fallback) => EngineContext.TryGetCurrent()?.Settings.Get(key, fallback) ?? fallback;

    #region Registry

    /// <summary>Stores an app in the next free slot. A registration after the city's start wires the app at once,
    /// so its screen works before the next entry into the city.</summary>
    public void AppRegister(AppClass app)
    {
        PhoneLog.Info("AppRegister.");
        if (AppListNum >= AppListSize)
        {
            PhoneLog.Error("AppRegister: the registry is full, " + app.appName + " is not stored.");
            return;
        }
        AppList[AppListNum++] = app;
        if (_started) app.appInit?.Invoke();
    }

    public void AppsInit()
    {
        for (var i = 1; i < AppListNum; i++) AppList[i].appInit?.Invoke();
    }

    public void AppsHideAll()
    {
        for (var i = 1; i < AppListNum; i++) AppList[i].hide?.Invoke();
    }

    #endregion

    #region Home screen

    /// <summary>Opens the home screen with a button for each registered app; nothing happens without the phone canvas.</summary>
    public void EnterMainInterface()
    {
        PhoneLog.Info("EnterMainInterface() - PhoneCanvas: " + PhoneCanvas?.name);
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        PhoneCanvas = FindPhoneCanvas();
        if (PhoneCanvas is null) return;
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, SoftwareMaskPath);
        MaskImage = UIUtils.FindChild(PhoneCanvas, "MaskImage");
        UIUtils.GObjSetActive(PhoneCanvas, "PutAwayPhoneButton", true);
        ShowMaskImage(false);
        UIUtils.GObjSetActive(PhoneCanvas, "PhoneOSCanvas/MainInterface", true);
        for (var i = 1; i <= HomeButtonNum; i++) UIUtils.GObjSetActive(PhoneCanvas, AppButtonsPath + i, false);
        for (var slot = 1; slot <= HomeButtonNum && slot < AppList.Length; slot++) ShowAppButton(AppList[slot]);
        AppsHideAll();
        PhoneCanvasStackPopHideAll();
        SoftwareMask?.SetActive(false);
        UIUtils.ButtonSetFunc(PhoneCanvas, "GuideImage/ForumButton", () => Application.OpenURL(Setting(StoreLinkSetting, DefaultStoreLink)));
        UIUtils.ButtonSetFunc(PhoneCanvas, "GuideImage/AddQButton", () => Application.OpenURL(Setting(GroupLinkSetting, DefaultGroupLink)));
        UIUtils.TextSetText(PhoneCanvas, "GuideImage/Text", GuidNoticeTextStrList[GameRandom.Range(0, GuidNoticeTextStrList.Length)]);
    }

    private void ShowAppButton(AppClass app)
    {
        var id = (int)app.appId;
        if (id <= 0 || id > HomeButtonNum) return;
        if (UIUtils.FindChild(PhoneCanvas, AppButtonsPath + id) is not { } button) return;
        button.SetActive(true);
        UIUtils.ImageSetImage(button, "Image", id < AppSpriteList.Length ? AppSpriteList[id] : null);
        UIUtils.TextSetText(button, "Text", app.cnName);
        var click = app.buttonClick;
        UIUtils.ButtonSetFunc(button.GetComponent<Button>(), () => click?.Invoke());
        UIUtils.GObjSetActive(button, "HasMessageImage", app.checkMsg?.Invoke() ?? false);
    }

    public void ShowMaskImage(bool show) => MaskImage?.SetActive(show);

    public void hidePutAwayPhone() => UIUtils.GObjSetActive(PhoneCanvas, "PutAwayPhoneButton", false);

    /// <summary>Closes every app window and screen, then the phone and any canvas under it.</summary>
    public void PutAwayPhone()
    {
        AppsHideAll();
        PhoneCanvasStackPopHideAll();
        SoftwareMask?.SetActive(false);
        MainUI?.CloseAllCanvas();
    }

    public void ContactsAppButtonClick() => PhoneLog.Info("ContactsAppButtonClick.");

    public void CallAppButtonClick() => PhoneLog.Info("CallAppButtonClick.");

    #endregion

    #region Screen stack

    /// <summary>Opens an app screen on top; the screen below waits on the stack.</summary>
    public void EnterPhoneUI(GameObject? screen)
    {
        PhoneLog.Info("PhoneStack.Count: " + PhoneStack.Count);
        if (screen is null) return;
        if (CurrCanvas is { } current)
        {
            current.SetActive(false);
            PhoneStack.Push(current);
        }
        else
        {
            SoftwareMask?.SetActive(true);
            // The home screen goes while an app screen covers it, so its buttons take no key or focus beneath.
            UIUtils.GObjSetActive(PhoneCanvas, MainInterfacePath, false);
        }
        CurrCanvas = screen;
        screen.SetActive(true);
    }

    /// <summary>Brings the home screen back once no app screen is open, however the screens were closed.</summary>
    protected override void LateUpdate()
    {
        if (CurrCanvas is null && PhoneCanvas is { activeInHierarchy: true } canvas
            && UIUtils.FindChild(canvas, MainInterfacePath) is { activeSelf: false } home) home.SetActive(true);
    }

    public void AppReturnLastLevelClick()
    {
        PhoneLog.Info("AppReturnLastLevelClick.");
        ReturnPhoneUI();
    }

    /// <summary>Back one screen; from the last one back to the home screen.</summary>
    public void ReturnPhoneUI()
    {
        PhoneLog.Info("PhoneStack.Count: " + PhoneStack.Count);
        CurrCanvas?.SetActive(false);
        if (PhoneStack.Count == 0)
        {
            SoftwareMask?.SetActive(false);
            UIUtils.GObjSetActive(PhoneCanvas, MainInterfacePath, true);
            CurrCanvas = null;
        }
        else
        {
            CurrCanvas = PhoneStack.Pop();
            CurrCanvas.SetActive(true);
        }
        PhoneLog.Info("ReturnPhoneUI - PhoneCanvas: " + PhoneCanvas?.name);
    }

    public void PhoneCanvasStackPopHideAll()
    {
        while (PhoneStack.Count > 0) PhoneStack.Pop().SetActive(false);
        CurrCanvas?.SetActive(false);
        CurrCanvas = null;
        PhoneLog.Info("PhoneCanvasStackPopHideAll - PhoneCanvas: " + PhoneCanvas?.name);
    }

    #endregion

    #region Forwarders

    /// <summary>A negative price pays, a positive one credits.</summary>
    public PlayerInteractiveStatusIdent setPlayerMoney(double price) =>
        Player?.setPlayerMoney(price, false) ?? PlayerInteractiveStatusIdent.OK;

    /// <summary>Spends game hours, then applies the three changes with floating notices and shows them on the HUD.</summary>
    public void setPlayerStatus(float usedTime, int satietyChange, int healthyChange, int moodChange)
    {
        if (Player is null) return;
        Player.UseTime(usedTime);
        Player.setPlayerStatusData(satietyChange, healthyChange, moodChange, true);
        if (MainUI is { } ui && ui) ui.setPlayerData(Player.Satiety, Player.Healthy, Player.Mood, Player.CurrentMoney);
    }

    public System.Numerics.Vector2 getPlayerPos() => Player?.GetPlayerPosition() ?? default;

    public MainCharacterControl? getPlayer() => Player;

    public Services.AdManager? getADM() => ADM;

    #endregion
}

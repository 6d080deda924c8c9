/*
 * Runs the door of the phone company's tower in the city, from the panel shown on interaction to
 * founding a company or entering a floor. Awake registers OpenPanel, which fills the shared panel
 * and then shows it. The panel's one button leads an owner to the floor choice and anyone else to
 * the founding offer, which stays locked until the video company's tower is bought. Ownership and
 * leases are read from the player each time, so nothing about them is stored here.
 */
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

/// <summary>The tower's door in the city ("星河大厦"): founding once the video company's tower is bought, then the
/// floor choice and the lease shown on its panel.</summary>
public sealed class CompanyPhoneControl : InteractiveObject
{
    /// <summary>The remaining lease of a bought building.</summary>
    public const int PermanentRemainderDays = 199199;

    /// <summary>
    /// Ends without a line break; InteractiveCanvasUpdate appends the remaining lease directly to
    /// it when there is one.
    /// </summary>
    public const string Description = "崭新的时代、崭新的机遇，用高科技改变人类的生活。\n\n在这里，创办一家手机研发公司，打造您的手机品牌，成为未来生活的引领者。";
    public const string LockedText = "未达到解锁条件：\n\n<color=#FF0600><size=48>买下天空大厦</size></color>";
    public const string FoundingText1 = "是否创办一家手机研发公司？\n月租60万，一个月起租，租期过三个月即可享受优惠！\n<color=#FF0101>新人享受首月优惠！</color>\n<color=#FF0101>(租期结束后，所有员工都会解散并且公司资产都会消失！！！)</color>";
    /// <summary>
    /// These are the regular prices. The first-month discount appears only on the button label made
    /// by LeaseOffers, and the amounts here have to be kept equal to the ones there.
    /// </summary>
    public const string FoundingText2 = "租金：\n一个月：" + "60万" + "，三个月：170万，六个月：320万。";
    public const string EnterLabel = "进入公司", FoundLabel = "创办公司";

    /// <summary>
    /// Filled in Awake and possibly null when the object is not found, so the methods below test it
    /// before use.
    /// </summary>
    public MainCharacterControl? Player;
    public GameObject? SecSpace;
    public GameObject? SecondSpaceCanvas;
    /// <summary>
    /// The open copy of the floor choice, or null; its handlers close it through this field.
    /// </summary>
    public GameObject? FloorSelectPanel;

    /// <summary>The city panel's floor names, index = floor number.</summary>
    public string[] CPFloorStrList = ["", "", "", "食堂", "运动空间", "影音娱乐", "软件研发部", "硬件研发部", "设计部", "职能部门(行政/财务/市场)", "总裁办公楼层"];

    /// <summary>The founding leases: button, label, days and money change, by whether the player led a phone company before.</summary>
    public static (int Button, string Label, int Days, double MoneyChange)[] LeaseOffers(bool oldBoss) =>
    [
        (1, oldBoss ? "一个月" : "一个月\n<color=#FF5101>(优惠价30万!)</color>", 30, oldBoss ? -600000 : -300000),
        (2, "三个月", 90, -1700000),
        (3, "六个月", 180, -3200000),
    ];

    protected override void Awake()
    {
        // Registers the opening handler; the references below are looked up once and are not
        // searched for again when the panel opens.
        InteractiveCanvasInitFunc(OpenPanel);
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SecSpace = GameObject.Find(GamePaths.SecondSpace);
        SecondSpaceCanvas = MainUI?.SecondSpaceCanvas;
    }

    private void OpenPanel()
    {
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasType1) is not { } canvas) return;
        // Filled before it is shown, so the shared canvas does not appear with another place's
        // text.
        InteractiveCanvasUpdate(canvas);
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasType1);
    }

    /// <summary>Fills the door's panel: the description with the remaining lease, and enter or found.</summary>
    public void InteractiveCanvasUpdate(GameObject canvas)
    {
        if (MainUI is null || Player is null) return;
        var d = Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone);
        var text = Description;
        // Nothing is appended for a lease of 0 days or less. From 199199 days on, the word for
        // permanent replaces the number; 30 would be shown as a count of days.
        if (d > 0) text += "剩余租期：<color=#FF0101>" + (d > PermanentRemainderDays - 1 ? "永久" : d + "</color>天");
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", text);
        MainUI.CanvasType1CommonSet(canvas);
        const string button = "BackgroundImage/ButtonsLayout/Button1";
        UIUtils.GObjSetActive(canvas, button, true);
        // The button's label and action follow ownership, not the day count used for the text
        // above.
        if (Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone))
            UIUtils.ButtonSet(canvas, button, null, EnterLabel, () =>
            {
                // The canvas is passed on so that closing the floor choice can bring this panel
                // back; it is only hidden here, not destroyed.
                ShowFloorSelectPanel(canvas);
                canvas.SetActive(false);
            });
        else UIUtils.ButtonSet(canvas, button, null, FoundLabel, ShowFoundingOffer);
    }

    /// <summary>Whether the video company's tower has been bought.</summary>
    public bool CheckIfUnlock() =>
        Player is not null && Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo)
        && Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo) > PermanentRemainderDays - 1;

    /// <summary>The founding offer: locked until the video tower is bought, else three leases.</summary>
    private void ShowFoundingOffer()
    {
        if (MainUI is null || Player is null) return;
        // Only a bought video tower counts: a video company rented for 90 more days is still
        // refused, because its lease is below 199199.
        if (Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo) <= PermanentRemainderDays - 1)
        {
            MainUI.CanvasInfo1ShowNew(LockedText, null);
            return;
        }
        if (MainUI.CanvasSelect3 is not { } offer) return;
        UIUtils.TextSetText(offer, "TextImage/InteractiveText1", FoundingText1);
        UIUtils.TextSetText(offer, "TextImage/InteractiveText2", FoundingText2);
        // The offers are built on each opening, as the first month depends on the player's past:
        // 300,000 for a new boss and 600,000 for a former one. The longer leases cost the same for
        // both.
        foreach (var (n, label, days, price) in LeaseOffers(Player.isOldCPBoss()))
            UIUtils.ButtonSet(offer, "ButtonsGroup/Button" + n, null, label, () =>
            {
                // The founding call comes first and does its own money handling; the offer and the
                // door's panel are then hidden whatever it decided, since no result is read.
                MainUI.EstablishCompanyButtonSet(CompanyTypeIdent.CompanyPhone, days, price);
                offer.SetActive(false);
                MainUI.GetCanvas(CanvasTypeIdent.CanvasType1)?.SetActive(false);
                MainUI.HideCanvas();
            });
        UIUtils.ButtonSetFunc(offer, UiPaths.ExitButton, () =>
        {
            offer.SetActive(false);
            MainUI.CloseAllCanvas();
        });
        offer.SetActive(true);
    }

    /// <summary>The floor choice from the city: floors 10..3, each entering the tower there.</summary>
    public void ShowFloorSelectPanel(GameObject parent)
    {
        var template = MainUI?.GetCanvasPrefab(CanvasTypeIdent.CanvasSelect7);
        if (template is null || SecondSpaceCanvas is null) return;
        // Removes a floor choice still open, so that the field refers to the only copy made here.
        if (FloorSelectPanel is not null) UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
        var panel = GameObject.Instantiate(template, SecondSpaceCanvas.transform);
        panel.name = template.name;
        FloorSelectPanel = panel;
        UIUtils.TextSetText(panel, "TitleText", "星河大厦");
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, () =>
        {
            UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
            // Leaving without a choice returns to the door's panel, which was hidden when this one
            // opened.
            parent.SetActive(true);
        });
        // The label callback counts down from the top: n = 1 gives index 10, the boss's floor, and
        // n = 8 gives index 3, the canteen. With the eleven names in CPFloorStrList, n has to stay
        // within 1..11.
        CompanyPhoneGameControl.FloorButtons(panel, n => 11 - n + "层: " + CPFloorStrList[11 - n], n =>
        {
            UIUtils.HideAndDestroyPanel(ref FloorSelectPanel);
            // The city canvases are closed before the tower is entered, so the door's panel does
            // not stay open behind it.
            MainUI?.CloseAllCanvas();
            GameController?.EnterCompanyPhone(true, n);
        });
        panel.SetActive(true);
    }
}

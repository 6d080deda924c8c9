using Engine;
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Phone;
using Game.Player;
using Game.UI;
using P = Game.PhoneCompany.CPBossPcPaths;

namespace Game.PhoneCompany;

/// <summary>The phone modification shop in the city: fits a front design the phone company owns onto the player's
/// phone for 300, or restores the stock look for 100.</summary>
/// <remarks>The menu and the list of fronts are private copies under "MainUI/ObjPrivCanvas" that exist only while
/// open: every way out of the menu destroys its copy. The fitted skin lives in the phone, not in the shop.</remarks>
public sealed class PhoneRMShopControl : InteractiveObject
{
    private static readonly Logger ShopLog = Log.For("phoneshop");

    public const double FitPrice = 300, RestorePrice = 100;

    public const string ShopTitle = "手机改装店";
    public const string RestoreQuestion = "恢复原装需要花费$100，是否确认？";
    public const string RestoredText = "已恢复出厂外观。";
    public const string FitQuestion = "改装手机正面外观需要花费$300，是否改装？";
    public const string FittedText = "改装成功！";
    public const string NoFrontText = "你还没有解锁任何手机正面外观，创办手机研发公司并进行手机正面屏幕设计来解锁。";

    /// <summary>Front designs the shop can fit: ids 1 to 10.</summary>
    public const int FrontCount = 10;

    public GameObject? Player;
    public PlayerPhoneControl? PhoneCtrl;
    public GameObject? PrivCanvas;
    public CompanyPhoneGameControl? CPGCTRL;
    public CPBossPowerManager? CPBM;
    public GameObject? CanvasType1, CanvasList5;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(PhoneRMShopUpdate);
        PrivCanvas = UIUtils.FindChild(GameObject.Find(GamePaths.MainUI), UiPaths.ObjPrivCanvas);
        FindPartners();
    }

    // The player and the company are made after the city's buildings; the first frame finds them.
    protected override void Start() => FindPartners();

    private void FindPartners()
    {
        Player ??= GameObject.FindWithTag("Player");
        PhoneCtrl ??= Player?.GetComponentInChildren<PlayerPhoneControl>(includeInactive: true);
        CPGCTRL ??= GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
        CPBM ??= GameObject.Find(P.Manager)?.GetComponent<CPBossPowerManager>();
    }

    private MainCharacterControl? Character => Player?.GetComponent<MainCharacterControl>();

    private GameObject? Copy(CanvasTypeIdent type)
    {
        if (MainUI?.GetCanvasPrefab(type) is not { } template || PrivCanvas is null)
        {
            ShopLog.Warn($"{gameObject.name}: no {type} template or no \"{UiPaths.ObjPrivCanvas}\"; nothing opens");
            return null;
        }
        var copy = GameObject.Instantiate(template, PrivCanvas.transform);
        copy.name = template.name;
        return copy;
    }

    /// <summary>Opens the shop's menu: fitting and restoring.</summary>
    public void PhoneRMShopUpdate()
    {
        if (MainUI is null) return;
        CloseMenu();
        if (Copy(CanvasTypeIdent.CanvasType1) is not { } canvas) return;
        CanvasType1 = canvas;
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", ShopTitle);
        MainUI.CanvasType1CommonSet(canvas);
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", ShopTitle);
        UIUtils.GObjSetActive(canvas, "BackgroundImage/ButtonsLayout/Button1", true);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/Button1", null, "手机改装", OnClickPhoneModify);
        UIUtils.GObjSetActive(canvas, "BackgroundImage/ButtonsLayout/Button2", true);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/Button2", null, "恢复原装", OnClickRestore);
        UIUtils.ButtonSetFunc(canvas, "BackgroundImage/ButtonsLayout/ExitButton", CloseMenu);
        // The close button destroys the copy too, so opening the shop again never leaves a hidden copy behind.
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () =>
        {
            MainUI?.CloseAllCanvas();
            CloseMenu();
        });
        canvas.SetActive(true);
        MainUI.showMask();
    }

    /// <summary>Hides the mask and destroys the menu's copy.</summary>
    public void CloseMenu()
    {
        MainUI?.closeMask();
        UIUtils.HideAndDestroyPanel(ref CanvasType1);
    }

    /// <summary>The fitting choice: the list of owned fronts, or the note that none is owned.</summary>
    public void OnClickPhoneModify()
    {
        if (OwnsAFront()) ShowCanvasList5();
        else MainUI?.CanvasInfo1Show(NoFrontText, null);
    }

    private bool OwnsAFront() => CPGCTRL?.GetPhoneFrontDatas().Take(FrontCount).Any(d => d.hasOwned) ?? false;

    /// <summary>The list of owned fronts; an open list is refilled in place.</summary>
    public void ShowCanvasList5()
    {
        if (!EngineObject.IsAlive(CanvasList5) || CanvasList5.IsDestroyed) CanvasList5 = Copy(CanvasTypeIdent.CanvasList5);
        if (CanvasList5 is not { } list || CPGCTRL is null) return;
        UIUtils.TextSetText(list, P.ListTitle, "手机改装");
        UIUtils.TextSetText(list, P.ListText, "选择要安装的手机正面外观");
        if (UIUtils.FindChild(list, P.ListContent) is not { } content || UIUtils.FindChild(list, P.ListContent + "/Button1") is not { } template) return;
        UIUtils.HideAllChild(content);
        var fronts = CPGCTRL.GetPhoneFrontDatas();
        for (var i = 0; i < fronts.Count - 1 && i < FrontCount; i++)
        {
            if (!fronts[i].hasOwned) continue;
            var path = "Button" + (i + 1);
            var row = UIUtils.ButtonCheckAndInstantiate(content, path, template);
            row?.SetActive(true);
            UIUtils.ImageSetImage(content, path + "/Image/Image", FrontIcon(i + 1));
            UIUtils.GObjSetActive(content, path + "/Image/UnknownIcon", false);
            var frontId = i + 1;
            UIUtils.ButtonSet(content, path, null, "点击进行更换", () => OnPhoneFrontSelected(frontId));
        }
        UIUtils.GObjSetActive(list, P.ListEmptyText, false);
        UIUtils.ButtonSetFunc(list, P.ListClose, CloseList);
        list.SetActive(true);
    }

    private string? FrontIcon(int frontId) =>
        CPBM is { } pc && frontId < pc.PhoneFrontShellIconList.Count ? pc.PhoneFrontShellIconList[frontId] : null;

    private void CloseList() => UIUtils.HideAndDestroyPanel(ref CanvasList5);

    /// <summary>Asks, then pays 300 and fits front <paramref name="frontId"/>; the list stays open.</summary>
    public void OnPhoneFrontSelected(int frontId) =>
        MainUI?.ShowCanvasSelect1(FitQuestion, () => PayAndFit(FitPrice, frontId, FittedText), false);

    private void OnClickRestore() =>
        MainUI?.ShowCanvasSelect1(RestoreQuestion, () => PayAndFit(RestorePrice, 0, RestoredText), false);

    // Paid and fitted in one frame: the money and the skin are saved together.
    private void PayAndFit(double price, int skinId, string done)
    {
        FindPartners();
        if (Character is not { } player || PhoneCtrl is null) return;
        var r = player.setPlayerMoney(-price);
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(r);
            return;
        }
        PhoneCtrl.SetPhoneSkin(skinId);
        MainUI?.NoticeCanvasLite1Show(done);
    }
}

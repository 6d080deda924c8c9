/*
 * Sells one car model from a showroom stand. Interacting opens an info panel whose buy button
 * checks the licence and the free space, then leads through a garage list, a space list and a
 * confirmation to the purchase. Each step passes the next one on as a callback, so nothing is paid
 * until the confirmation runs. The info panel is kept in a field because it stays open under the
 * lists, while a list is known only to its own callbacks. The car manager decides whether the
 * purchase succeeds.
 */
using Engine;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;
using Game.Vehicles;

namespace Game.City;

/// <summary>A car on display in the dealer's showroom: its panel shows the model, its speed gain and price, and buys
/// it into a free owned parking space of the garage, where it becomes the current car.</summary>
/// <remarks>Every panel is a copy under "MainUI/SecondSpaceCanvases" that its own buttons destroy.</remarks>
public sealed class Automobile4SStoreOnSellCarControl : InteractiveObject
{
    private static readonly Logger DealerLog = Log.For("dealer");

    /// <summary>
    /// Picks the data row, the icon and the price, and is read again at the purchase, so it must
    /// not change while a panel is open.
    /// </summary>
    public CarTypeIdent OnSellCarType = CarTypeIdent.Car1;

    public MainCharacterControl? Player;
    public CarManager? Cars;
    public GameObject? SecondSpaceCanvases;

    /// <summary>The open info panel, or null.</summary>
    public GameObject? CanvasInfo9_Panel;

    /// <summary>
    /// Whatever is not found stays null, and the methods that need it return without acting.
    /// </summary>
    protected override void Awake()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        Cars = GameObject.Find(GamePaths.CarManager)?.GetComponent<CarManager>();
        SecondSpaceCanvases = UIUtils.FindChild(GameObject.Find(GamePaths.MainUI), UiPaths.SecondSpaceCanvases);
        InteractiveCanvasInitFunc(ShowOnSellCarPanel);
    }

    private GameObject? CopyTemplate(CanvasTypeIdent type) =>
        GaragePanels.CopyTemplate(MainUI, SecondSpaceCanvases, type, DealerLog, gameObject.name);

    private static void Close(GameObject? panel) => GaragePanels.Close(panel);

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);

    public void ShowOnSellCarPanel()
    {
        if (Cars is null) return;
        // The previous copy goes first, so interacting repeatedly never stacks panels.
        Close(CanvasInfo9_Panel);
        if (CopyTemplate(CanvasTypeIdent.CanvasInfo9) is not { } panel) return;
        CanvasInfo9_Panel = panel;
        var row = Cars.GetCarData(OnSellCarType);
        // A model without an icon falls back to the sprite of the stand's own "Body".
        var picture = Cars.GetCarIcon(OnSellCarType) ?? transform.Find("Body")?.gameObject.GetComponent<SpriteRenderer>()?.sprite;
        UIUtils.ImageSetImage(panel, "BackImage/Image/Image", picture);
        UIUtils.TextSetText(panel, "BackImage/TitleText", row.name);
        UIUtils.TextSetText(panel, "BackImage/InfoText", InfoText(row));
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button1", null, "购买", TryStartBuyFlow);
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button2", null, "选择配色", () => Notice("功能暂未开放。"));
        UIUtils.ButtonSetActive(panel, "BackImage/ButtonsGroup/Button2", false);
        // Captures this copy, not the field. The field may then hold a destroyed panel, which
        // Close tolerates.
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/CloseButton", null, "关闭", () => Close(panel));
        panel.SetActive(true);
    }

    /// <summary>
    /// A multiplier of 1.25 and a price of 120000 read "速度+25%" and "$120,000".
    /// </summary>
    public static string InfoText(CarData row) =>
        "购买条件：已持有驾照 + 名下有空余车位。\n购买后自动设为当前载具。\n\n车辆属性：速度+"
        + CarDealerTexts.SpeedGainPercent(row.speedMultipiler) + "%\n\n价格：<color=#00C853><size=44>$"
        + CarDealerTexts.N0(row.price) + "</size></color>\n";

    public void TryStartBuyFlow()
    {
        if (Player is null || Cars is null) return;
        // The licence comes first, so a player who lacks both licence and space hears about the
        // licence.
        if (!Player.hasOwnedGoods(CarDealerTexts.LicenseItemId))
        {
            Notice(CarDealerTexts.NeedLicense);
            return;
        }
        if (!Cars.HasFreeParkingSpace())
        {
            Notice("购买失败：名下没有空余车位。\n");
            return;
        }
        ShowGarageSelectPanel();
    }

    public void ShowGarageSelectPanel()
    {
        if (CopyTemplate(CanvasTypeIdent.CanvasSelect7) is { } list)
            GaragePanels.ShowGarageChoice(list, "选择存放的车库", ShowParkingSpaceSelectPanel);
    }

    public void ShowParkingSpaceSelectPanel()
    {
        if (Cars is not { } cars || CopyTemplate(CanvasTypeIdent.CanvasSelect7) is not { } list) return;
        GaragePanels.ShowSpaceChoice(list, cars, "选择存放的车位", _ => "", (shown, id) =>
        {
            // The list also offers occupied spaces. Picking one only gives a notice and leaves the
            // list open for another choice.
            if (!cars.IsParkingSpaceFree(id))
            {
                Notice("该车位已有车辆停放，请选择空闲车位。");
                return;
            }
            Close(shown);
            // The list is already destroyed here, so the last callback builds a new one.
            MainUI?.ShowCanvasSelect1("确认购买车辆并停放到" + CarDealerTexts.GarageName + ": 车位" + id + "？", () =>
            {
                DoBuyCar(id);
                // Runs after a refused purchase too, so the info panel closes either way.
                Close(CanvasInfo9_Panel);
                CanvasInfo9_Panel = null;
            }, ShowParkingSpaceSelectPanel);
        }, () => Notice("当前没有可用车位。"));
    }

    /// <summary>
    /// Takes the price from the data row again and leaves the payment to TryBuyCar. The new car's
    /// id is used only after an OK status.
    /// </summary>
    public void DoBuyCar(int parkingSpaceId)
    {
        if (Player is null || Cars is null) return;
        var price = Cars.GetCarData(OnSellCarType).price;
        var status = Cars.TryBuyCar(OnSellCarType, parkingSpaceId, price, Player, out var newCarId);
        if (status != PlayerInteractiveStatusIdent.OK)
        {
            Notice(CarDealerTexts.CarStatus(status));
            return;
        }
        Player.SetCurrentCarByCarId(newCarId);
        Notice("购车成功！已设为当前载具。\n");
    }

    public static string MakeStatusStr(PlayerInteractiveStatusIdent status) => CarDealerTexts.CarStatus(status);
}

/*
 * Runs one garage space: draws its lock or its parked car, and lets the player buy it, drive the
 * car out, sell it or move it. The car manager's record is the only truth; each action changes the
 * record first and then redraws from it through RefreshOwnedState. That redraw adds a missing car
 * or removes a surplus one but leaves a live one alone, so a change of model needs
 * DestroyParkedCar first. Interaction branches on ownership, either to the purchase dialog or to
 * the management panel, whose buttons start the other actions.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;
using Game.Vehicles;

namespace Game.City;

/// <summary>One numbered space of the community's underground garage: a lock sign while it is not owned (a tap
/// offers it for 50,000), else the car parked there and the management panel: drive out, sell, move or swap.</summary>
/// <remarks>Nothing is kept here: the lock sign and the parked car follow the garage record of the car manager.</remarks>
public sealed class UndParkerParkingSpaceControl : InteractiveObject
{
    private static readonly Logger GarageLog = Log.For("garage");

    public const string ParkedCarName = "ParkedCar";
    /// <summary>
    /// Awake looks for a direct child of this name, so the composed space must use the same one.
    /// </summary>
    public const string LockName = "LockParkS";

    /// <summary>Size of the parked car's side view; its top view is the same turned upright.</summary>
    public static readonly Vector2 CarSize = new(3.4f, 1.7f);

    /// <summary>
    /// The key of this space in the car manager's record. The space lists count from 1.
    /// </summary>
    public int ParkingSpaceId;
    /// <summary>
    /// 2 shows the "DView" picture alone, centred; 4 shows "UView" alone, lowered by 0.7. Any other
    /// value leaves both active at the space's origin.
    /// </summary>
    public int TowardsDirection = 4;
    public Vector2 CarScale = Vector2.One;
    public double ParkingSpacePrice => CarDealerTexts.ParkingSpacePrice;

    public GameObject? LockParkS;
    public MainCharacterControl? Player;
    public CarManager? Cars;
    public GameObject? SecondSpaceCanvases;

    /// <summary>
    /// May still refer to a destroyed object, so check IsAlive as well as null before using it.
    /// </summary>
    public GameObject? ParkedCar;
    public GameObject? ParkingSpacePanel;

    protected override void Awake()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        Cars = GameObject.Find(GamePaths.CarManager)?.GetComponent<CarManager>();
        SecondSpaceCanvases = UIUtils.FindChild(GameObject.Find(GamePaths.MainUI), UiPaths.SecondSpaceCanvases);
        LockParkS = transform.Find(LockName)?.gameObject;
        ShowOnEnterOnly = true;
        InteractiveCanvasInitFunc(OnParkingSpaceInteract);
        // Last, because it needs the car manager and the lock sign found above.
        RefreshOwnedState();
    }

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);

    private GameObject? CopyTemplate(CanvasTypeIdent type) =>
        GaragePanels.CopyTemplate(MainUI, SecondSpaceCanvases, type, GarageLog, gameObject.name);

    private static void Close(GameObject? panel) => GaragePanels.Close(panel);

    #region State

    /// <summary>
    /// Can be called at any time to bring the picture in line with the record. An unowned space
    /// only gets its lock shown; the steps after that are for owned ones.
    /// </summary>
    public void RefreshOwnedState()
    {
        if (Cars is null) return;
        var owned = Cars.HasOwnedParkingSpace(ParkingSpaceId);
        LockParkS?.SetActive(!owned);
        if (!owned) return;
        // Shown again when the player next steps into the zone.
        HideInteractiveCanvas();
        if (Cars.IsParkingSpaceFree(ParkingSpaceId)) DestroyParkedCar();
        else CreateParkedCar();
    }

    /// <summary>
    /// Does nothing while a car is alive, even if the record now names another model. An empty
    /// space or a model without a look also leaves the space bare.
    /// </summary>
    public void CreateParkedCar()
    {
        if (Cars is null || (ParkedCar is not null && EngineObject.IsAlive(ParkedCar))) return;
        if (!Cars.TryGetParkingSpaceCarType(ParkingSpaceId, out _, out var type) || Cars.GetCarPrefab(type) is not { } look) return;
        var car = new GameObject(ParkedCarName);
        car.transform.SetParent(transform, false);
        car.transform.localScale = new Vector3(CarScale, 1);
        View(car.transform, "UView", look, CarSize, true);
        // Width and height are swapped: 3.4 × 1.7 becomes 1.7 × 3.4.
        View(car.transform, "DView", look, new Vector2(CarSize.Y, CarSize.X), true);
        View(car.transform, "VView", look, new Vector2(CarSize.Y, CarSize.X), false);
        if (TowardsDirection == 2)
        {
            // Hides all the views and then shows one, so the result does not depend on which were
            // created active.
            for (var i = 0; i < car.transform.childCount; i++) car.transform.GetChild(i).gameObject.SetActive(false);
            var down = car.transform.Find("DView")!;
            down.gameObject.SetActive(true);
            down.localPosition = Vector3.Zero;
        }
        else if (TowardsDirection == 4)
        {
            car.transform.localPosition = new Vector3(0, -0.7f, 0);
            // "VView" was created hidden, so "UView" is now the only one showing.
            car.transform.Find("DView")?.gameObject.SetActive(false);
        }
        ParkedCar = car;
    }

    /// <summary>
    /// Makes one picture of the car as a child at the car's origin. The size is set explicitly, so
    /// every model fills the same area of the space.
    /// </summary>
    private static void View(Transform car, string name, string look, Vector2 size, bool active)
    {
        var v = new GameObject(name);
        v.transform.SetParent(car, false);
        var sr = v.AddComponent<SpriteRenderer>();
        sr.sprite = look;
        sr.size = size;
        sr.sortingOrder = InteriorComposer.FittingOrder;
        v.SetActive(active);
    }

    /// <summary>
    /// Hiding comes before destroying, so the car leaves the screen whenever the destruction takes
    /// effect. The cleared field lets CreateParkedCar build again.
    /// </summary>
    public void DestroyParkedCar()
    {
        if (ParkedCar is not null && EngineObject.IsAlive(ParkedCar))
        {
            ParkedCar.SetActive(false);
            GameObject.Destroy(ParkedCar);
        }
        ParkedCar = null;
    }

    #endregion

    /// <summary>
    /// Without a car manager the space counts as not owned, and the purchase it offers then returns
    /// without acting.
    /// </summary>
    public void OnParkingSpaceInteract()
    {
        if (Cars?.HasOwnedParkingSpace(ParkingSpaceId) == true) ShowOwnedParkingSpacePanel();
        else ShowBuyParkingSpaceDialog();
    }

    #region Buying the space

    /// <summary>
    /// The amount in the question is plain text, while the charge comes from ParkingSpacePrice;
    /// change both together.
    /// </summary>
    public void ShowBuyParkingSpaceDialog() =>
        MainUI?.ShowCanvasSelect1(MakePreconditionTip() + "\n是否花费$50,000购买该车位？", BuyParkingSpace, true);

    /// <summary>
    /// A missing player gets the wording for having no licence.
    /// </summary>
    public string MakePreconditionTip() => Player?.hasOwnedGoods(CarDealerTexts.LicenseItemId) == true
        ? "提示：买车必须要先有驾照以及空余车位。"
        : "提示：买车必须要先有驾照以及空余车位（当前：无驾照）。";

    /// <summary>
    /// The licence is required for the space as well as for a car, and is checked before any money
    /// is touched. The redraw follows only an OK status, when the record already names the new
    /// owner.
    /// </summary>
    public void BuyParkingSpace()
    {
        if (Player is null || Cars is null) return;
        if (!Player.hasOwnedGoods(CarDealerTexts.LicenseItemId))
        {
            Notice(CarDealerTexts.NeedLicense);
            return;
        }
        var status = Cars.TryBuyParkingSpace(ParkingSpaceId, ParkingSpacePrice, Player);
        if (status != PlayerInteractiveStatusIdent.OK)
        {
            Notice(CarDealerTexts.SpaceStatus(status));
            return;
        }
        Notice("车位购买成功！");
        RefreshOwnedState();
    }

    #endregion

    #region Management

    public void ShowOwnedParkingSpacePanel()
    {
        if (Cars is null) return;
        Close(ParkingSpacePanel);
        if (CopyTemplate(CanvasTypeIdent.CanvasInfo9) is not { } panel) return;
        ParkingSpacePanel = panel;
        UIUtils.TextSetText(panel, "BackImage/TitleText", "车位管理");
        if (UIUtils.FindChild(panel, "BackImage/ButtonsGroup")?.GetComponent<HorizontalLayoutGroup>() is { } row) row.spacing = 50;

        // Read once as the panel opens. The sell and move buttons use this snapshot to decide
        // whether there is a car, while driving out asks the record again.
        var hasCar = Cars.TryGetParkingSpaceCarType(ParkingSpaceId, out _, out var type);
        // The default row is never read for its name or price, because InfoText and AskToSell
        // return early when there is no car.
        var data = hasCar ? Cars.GetCarData(type) : default;
        UIUtils.ImageSetImage(panel, "BackImage/Image/Image", hasCar ? Cars.GetCarIcon(type) : null);
        UIUtils.TextSetText(panel, "BackImage/InfoText", InfoText(hasCar, data, Cars.GetCurrCarParkingSpaceId() == ParkingSpaceId));

        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button1", null, "开出车库", DriveOut);
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button2", null, "出售汽车", () => AskToSell(hasCar, data));
        // Button3 takes Button1 as its pattern and must exist before it is given its caption and
        // action below.
        if (UIUtils.FindChild(panel, "BackImage/ButtonsGroup/Button1") is { } first)
            UIUtils.ButtonCheckAndInstantiate(panel, "BackImage/ButtonsGroup/Button3", first);
        UIUtils.ButtonSet(panel, "BackImage/ButtonsGroup/Button3", null, "更换车位", () =>
        {
            if (!hasCar)
            {
                Notice(CarDealerTexts.NoCarInSpace);
                return;
            }
            // The panel shows this space's car, which is about to move, so it closes before the
            // choice begins.
            Close(panel);
            ShowGarageSelectPanelForChangePosition();
        });
        UIUtils.ButtonSetFunc(panel, "BackImage/ButtonsGroup/CloseButton", () => Close(panel));
        // Button3 may have been added behind the close button; moving that one last keeps it at
        // the end of the row.
        UIUtils.FindChild(panel, "BackImage/ButtonsGroup/CloseButton")?.transform.SetAsLastSibling();
        panel.SetActive(true);
    }

    /// <summary>
    /// A price of 100000 gives $20,000 for the plain sale and $50,000 with the ad. The tiny excess
    /// of the widened 0.2 disappears in the rounding to whole amounts.
    /// </summary>
    public string InfoText(bool hasCar, CarData data, bool isCurrent)
    {
        var header = "车位" + ParkingSpaceId + (isCurrent ? " <color=#00C853><size=40>[当前载具]</size></color>" : "") + "\n";
        if (!hasCar) return header + "当前空车位。";
        return header + "停放车辆：" + data.name + "\n出售价格：20% = $" + CarDealerTexts.N0(data.price * CarDealerTexts.Rate20)
            + "\n广告出售：50% = $" + CarDealerTexts.N0(data.price * CarDealerTexts.AdRate);
    }

    /// <summary>The parked car becomes the current car and the player leaves the garage in it; the car stays recorded
    /// in its space.</summary>
    public void DriveOut()
    {
        if (Cars is null || Player is null) return;
        // The record is switched first and supplies the car's id; the player is given that car
        // only on OK, and leaving comes last.
        if (Cars.TrySetCurrentCarByParkingSpace(ParkingSpaceId, out var carId) != PlayerInteractiveStatusIdent.OK)
        {
            Notice(CarDealerTexts.NoCarInSpace);
            return;
        }
        Player.SetCurrentCarByCarId(carId);
        UndParkerGameControl.Instance?.ExitStore();
    }

    /// <summary>
    /// Both buttons end in TrySellCarByRate and differ only in the rate.
    /// </summary>
    private void AskToSell(bool hasCar, CarData data)
    {
        if (!hasCar)
        {
            Notice(CarDealerTexts.NoCarInSpace);
            return;
        }
        MainUI?.ShowCanvasSelect1Ad("出售车辆：" + data.name + "\n选择出售方式：",
            "20%出售", () => TrySellCarByRate(CarDealerTexts.Rate20),
            "广告50%", () => TrySellCarByRate(CarDealerTexts.AdRate));
    }

    /// <summary>
    /// The rate is a fraction of the price, such as 0.5 for half. The car manager makes the sale
    /// and returns the sold row, from which the notice takes the name, since the space no longer
    /// holds the car.
    /// </summary>
    public void TrySellCarByRate(double recycleRate)
    {
        if (Cars is null || Player is null) return;
        var status = Cars.TrySellParkingSpaceCar(ParkingSpaceId, recycleRate, Player, out var wasCurrent, out _, out var sold);
        if (status != PlayerInteractiveStatusIdent.OK)
        {
            Notice("出售失败：车辆数据异常。");
            return;
        }
        // A sold car must not stay equipped, so the vehicle slot is emptied if it was the current
        // one.
        if (wasCurrent) Player.UnloadEquipment(MainCharacterControl.VehiclePart);
        // The space is free in the record by now, so this removes the car's picture.
        RefreshOwnedState();
        Close(ParkingSpacePanel);
        ParkingSpacePanel = null;
        Notice("出售成功：" + sold.name);
    }

    #endregion

    #region Moving

    public void ShowGarageSelectPanelForChangePosition()
    {
        if (CopyTemplate(CanvasTypeIdent.CanvasSelect7) is { } list)
            GaragePanels.ShowGarageChoice(list, "选择要更换到的车库", ShowParkingSpaceSelectPanelForChangePosition);
    }

    /// <summary>
    /// This space appears in the list with a mark but is refused when picked, and the list stays
    /// open. Occupied spaces are accepted here, unlike when buying a car, because the two cars can
    /// be swapped.
    /// </summary>
    public void ShowParkingSpaceSelectPanelForChangePosition()
    {
        if (Cars is not { } cars || CopyTemplate(CanvasTypeIdent.CanvasSelect7) is not { } list) return;
        GaragePanels.ShowSpaceChoice(list, cars, "选择要更换到的车位", space => space == ParkingSpaceId ? "（当前车位）" : "",
            (shown, target) =>
            {
                if (target == ParkingSpaceId)
                {
                    Notice("当前车位不可选择。\n");
                    return;
                }
                Close(shown);
                // As the list is gone by now, the last callback opens a fresh one.
                MainUI?.ShowCanvasSelect1("确认将车位" + ParkingSpaceId + "的车辆更换到车位" + target + "？",
                    () => TryChangeParkingSpace(target), ShowParkingSpaceSelectPanelForChangePosition);
            }, () => Notice("当前没有可选车位。\n"));
    }

    /// <summary>
    /// The record decides between a move and a swap, and isSwap only chooses the notice. Both
    /// spaces are redrawn after the record has changed.
    /// </summary>
    public void TryChangeParkingSpace(int targetSpaceId)
    {
        if (Cars is null) return;
        if (Cars.TryMoveOrSwapParkingSpaceCar(ParkingSpaceId, targetSpaceId, out var isSwap) != PlayerInteractiveStatusIdent.OK)
        {
            Notice("更换失败：车位数据异常。\n");
            return;
        }
        RefresExchangedParkingSpace(targetSpaceId);
        Notice(isSwap ? "更换成功：两车位车辆已交换。\n" : "更换成功：车辆已移动到新车位。\n");
    }

    /// <summary>The target space and this one make their parked cars again from the record.</summary>
    public void RefresExchangedParkingSpace(int targetSpaceId)
    {
        foreach (var space in AllSpaces())
        {
            // This space is left out here and redrawn after the loop, so it is refreshed even if
            // the target is not found.
            if (space == this || space.ParkingSpaceId != targetSpaceId) continue;
            // After a swap between spaces 3 and 5 both still hold a live car of the old model,
            // which a refresh alone would keep.
            space.DestroyParkedCar();
            space.RefreshOwnedState();
        }
        DestroyParkedCar();
        RefreshOwnedState();
    }

    /// <summary>Every parking space of the garage, shown or hidden.</summary>
    public IEnumerable<UndParkerParkingSpaceControl> AllSpaces() =>
        transform.parent is { } objs ? objs.gameObject.GetComponentsInChildren<UndParkerParkingSpaceControl>(true) : [this];

    /// <summary>
    /// Updates locks and adds or removes cars, but does not replace a live car by another model;
    /// RefresExchangedParkingSpace does that.
    /// </summary>
    public void RefreshAllParkingSpaceVisuals()
    {
        foreach (var space in AllSpaces()) space.RefreshOwnedState();
    }

    public static string MakeStatusStr(PlayerInteractiveStatusIdent status) => CarDealerTexts.SpaceStatus(status);

    #endregion
}

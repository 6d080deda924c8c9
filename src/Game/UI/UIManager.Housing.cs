/*
 * Builds the agent's screens for one residential community and carries out renting and buying
 * there. The menu leads to the rental list or the purchase card, and choices made there end in
 * RentHouseButtonProcess or BuyHouseType. Both branch on the status the player object returns for
 * a negative amount: charge, offer a video instead, or toast the refusal. A completed deal marks
 * the shelter as owned, makes it the current one and rewrites the residence line on the HUD. All
 * state lives in the player object; the tables here are fixed.
 */
using Engine.Core;
using Game.Core;
using Game.Housing;
using Game.Player;

namespace Game.UI;

// The residential community's agent: its menu, the rental list and the flat purchase card.
public partial class UIManager
{
    public const string CommunityText = "中介：本小区多个房源开放租赁。";
    public const string AlreadyRentedNote = "已经租过房子了!\n<color=#FF0014>（使用 [手机-业主之家] 进行续租）";
    public const string RentedToast = "租房成功,今晚有了着落!";
    public const string HouseBoughtText = "恭喜获得新房子!";
    public const string HouseOwnedToast = "该房子已经有了。";
    public const string HouseBuyQuestion = "是否购买该房子？";

    /// <summary>The community the agent stands in.</summary>
    public const int RegalCommunityId = 1;

    /// <summary>A room for rent: its shelter, label, monthly price and lease days.</summary>
    public readonly record struct RentalRoom(ShelterIdent Shelter, string Label, double Price, int Days);

    /// <summary>
    /// Order matters: entry i fills the list's button i + 1. The price and bonuses inside each
    /// label are plain text, so a changed Price needs its label changed too.
    /// </summary>
    public static readonly RentalRoom[] RentalRooms =
    [
        new(ShelterIdent.RentalHouseSecondBedroom, "<color=#0072FF><size=48>次卧</size></color><color=#6D6D6D>（1500块/月，+30体力，+0健康，+1心情)</color>", 1500, 30),
        new(ShelterIdent.RentalHouseMajorBedroom, "<color=#0072FF><size=48>主卧</size></color><color=#6D6D6D>（2000块/月，+40体力，+1健康，+3心情)</color>", 2000, 30),
        new(ShelterIdent.RentalHouseWhole, "<color=#0072FF><size=48>整租</size></color><color=#6D6D6D>（3000块/月，+50体力，+3健康，+5心情)</color>", 3000, 30),
    ];

    /// <summary>A flat type for sale: area in square metres, layout and price; type i is shelter i + 3.</summary>
    public readonly record struct HouseType(int Area, string Layout, double Price);

    /// <summary>
    /// A new type also needs a picture in HouseTypeSpriteList and a shelter value at its number +
    /// 3, which ShelterLine must recognise as a flat.
    /// </summary>
    public static readonly HouseType[] HouseTypes =
    [
        new(50, "一室一厅, 1厨1卫", 650000),
        new(65, "两室一厅, 1厨1卫", 850000),
        new(100, "两室一厅, 1厨2卫", 1250000),
    ];

    /// <summary>The flat pictures, entry i for type i (entry 0 unused).</summary>
    public string?[] HouseTypeSpriteList = [null, "house/type1", "house/type2", "house/type3"];

    public void CanvasRegalCommunityUpdate(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, EntranceText, CommunityText);
        CanvasType1CommonSet(canvas);
        showMask();
        EntranceButton(canvas, 3, "买房", () => EnterCanvas(CanvasTypeIdent.CanvasRegalCommunityBuy));
        EntranceButton(canvas, 4, "地下车库", () =>
        {
            CloseAllCanvas();
            GameController?.EnterUndParker(true);
        });
        // The way home is bound only for a player who owns a flat here; a null player counts as
        // owning none.
        if (Player?.checkHasComtyHouseOwned(RegalCommunityId) == true)
            EntranceButton(canvas, 2, "回家", () =>
            {
                // The community is stored before the selection canvas opens, so it is already set
                // when that canvas is filled.
                if (SHM is not null) SHM.CurComtyId = RegalCommunityId;
                EnterCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome);
            });
        EntranceButton(canvas, 1, "租房", () => EnterCanvas(CanvasTypeIdent.CanvasRegalCommunityRent));
    }

    /// <summary>
    /// Fills the list from RentalRooms, or shows a note instead when the player already holds any
    /// of the rooms, so a second room can't be rented from here.
    /// </summary>
    public void CanvasRegalCommunityRentUpdate(GameObject canvas)
    {
        if (Player is null) return;
        if (RentalRooms.Any(room => Player.CheckHouseOwned((int)room.Shelter)))
        {
            // The list's own canvas stays out of sight behind the note, whose confirm closes everything.
            canvas.SetActive(false);
            CanvasInfo1Show(AlreadyRentedNote, () => CloseAllCanvas());
            return;
        }
        UIUtils.TextSetText(canvas, "TitleText", "租房");
        UIUtils.TextSetText(canvas, "InfoText", "");
        for (var i = 0; i < RentalRooms.Length; i++)
        {
            // The click handler captures this per-pass copy. Capturing i instead would give every
            // button the loop's final value, 3, which is outside the table.
            var room = RentalRooms[i];
            var path = "ButtonsGroup/Button" + (i + 1);
            UIUtils.GObjSetActive(canvas, path, true);
            UIUtils.ButtonSet(canvas, path, null, room.Label, () =>
            {
                RentHouseButtonProcess(room.Shelter, room.Price, room.Days);
                CloseAllCanvas();
            });
        }
        UIUtils.ButtonSet(canvas, "ButtonsGroup/ExitButton", null, LeaveLabel, () => CloseAllCanvas());
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => CloseAllCanvas());
    }

    /// <summary>Pays a room's rent and makes it the current shelter; a shortfall of at most a tenth offers a video
    /// that rents it and takes the money to 0.</summary>
    public void RentHouseButtonProcess(ShelterIdent shelter, double price, int days)
    {
        if (Player is null) return;
        // A charge is passed as a negative amount, -1500 for the second bedroom. Only the OK
        // branch treats the rent as paid.
        var r = Player.setPlayerMoney(-price);
        switch (r)
        {
            case PlayerInteractiveStatusIdent.OK:
                Player.BuyHouse((int)shelter, days);
                // The residence line and toast follow only if the player object accepts the new
                // shelter.
                if (Player.setCurrShelter(shelter, days, true, UnHSIdent.No))
                {
                    SetShelter(shelter, days, UnHSIdent.No);
                    NoticeCanvasLite1Show(RentedToast);
                }
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                CanvasAd1Show(() =>
                {
                    Player.BuyHouse((int)shelter, days);
                    Player.setCurrShelter(shelter, days, true, UnHSIdent.No);
                    SetShelter(shelter, days, UnHSIdent.No);
                    // The video stands in for the missing part of the rent, so whatever money is
                    // left goes; the HUD is redrawn afterwards to show it.
                    Player.setPlayerCurrMoney(0);
                    showPlayerData();
                }, false);
                break;
            default:
                NoticeCanvasLite1Show(r);
                break;
        }
    }

    public void CanvasRegalCommunityBuyUpdate(GameObject canvas) => HouseBuyButtonSet(canvas, 1);

    public static string HouseDescText(int type)
    {
        // Types count from 1 while the table counts from 0, so type must be 1 to 3; 0 or 4 throws.
        // Type 1 gives "户型1: 50平米 - 一室一厅, 1厨1卫".
        var h = HouseTypes[type - 1];
        return "户型" + type + ": " + h.Area + "平米 - " + h.Layout;
    }

    public static string HousePriceText(int type) => "售价: " + Utils.MakeMoneyStr(HouseTypes[type - 1].Price);

    /// <summary>Fills the purchase card for flat type <paramref name="houseTypeIndex"/> (1 to 3, clamped).</summary>
    public void HouseBuyButtonSet(GameObject canvas, int houseTypeIndex)
    {
        // Clamping keeps both the table index i - 1 and the picture index i in range: 0 becomes 1
        // and 9 becomes 3.
        var i = Math.Clamp(houseTypeIndex, 1, HouseTypes.Length);
        var price = HouseTypes[i - 1].Price;
        UIUtils.TextSetText(canvas, "BackImage/TitleText", "选择户型");
        UIUtils.TextSetText(canvas, "BackImage/InteractiveText", "");
        UIUtils.TextSetText(canvas, "BackImage/DescText", HouseDescText(i));
        UIUtils.ImageSetImage(canvas, "BackImage/HouseTypeImage", HouseTypeSpriteList[i]);
        UIUtils.TextSetText(canvas, "BackImage/PriceText", HousePriceText(i));
        // Browsing refills the whole card, which binds the buttons again around the new i. At
        // either end the same type is shown again; there is no wrap-around.
        UIUtils.ButtonSetFunc(canvas, "BackImage/Button1", () => HouseBuyButtonSet(canvas, Math.Max(i - 1, 1)));
        UIUtils.ButtonSetFunc(canvas, "BackImage/Button2", () => HouseBuyButtonSet(canvas, Math.Min(i + 1, HouseTypes.Length)));
        // Uses the i and price captured by this fill, so the flat bought is the one on display.
        UIUtils.ButtonSetFunc(canvas, "BackImage/ConfirmButton", () => ShowCanvasSelect1(HouseBuyQuestion, () => BuyHouseType(i, price), false));
    }

    private void BuyHouseType(int type, double price)
    {
        if (Player is null) return;
        // Type 1 becomes shelter 4; ShelterLine subtracts the same 3 to print the type number.
        var h = (ShelterIdent)(type + 3);
        // Ownership is tested before money, so a flat already held is never charged again. The
        // early return also leaves the card open for another choice.
        if (Player.CheckHouseOwned((int)h))
        {
            NoticeCanvasLite1Show(HouseOwnedToast);
            return;
        }
        // This result only picks the branch; the charge itself is the setPlayerMoney call further
        // down.
        var r = Player.checkPlayerMoney(-price);
        if (r == PlayerInteractiveStatusIdent.MoneyBelowTenPercent)
        {
            CanvasAd1ShowMainThread(() =>
            {
                UiLog.Info("BuyHouseEvent a");
                // Flats pass -1 where a rental passes its lease days; the residence line prints no
                // days for them.
                Player.BuyHouse((int)h, -1);
                Player.setCurrShelter(h, -1, true, UnHSIdent.No);
                ShowCanvasEvent(EventTypeIdent.BuyHouseEvent, HouseBoughtText, null);
                SetShelter(h, -1, UnHSIdent.No);
                Player.setPlayerCurrMoney(0);
                showPlayerData();
                UiLog.Info("BuyHouseEvent b");
            }, false);
        }
        else if (r != PlayerInteractiveStatusIdent.OK) NoticeCanvasLite1Show(r);
        // Paid before the flat is marked owned, so a refused payment leaves no flat behind.
        else if (Player.setPlayerMoney(-price) == PlayerInteractiveStatusIdent.OK && Player.BuyHouse((int)h, -1))
        {
            NoticeCanvasLite1Show(HouseBoughtText);
            Player.setCurrShelter(h, -1, true, UnHSIdent.No);
            // The canvases are closed before the event canvas opens, and the return below skips
            // the closing call at the end, which would otherwise run after the event is shown.
            CloseAllCanvas();
            ShowCanvasEvent(EventTypeIdent.BuyHouseEvent, HouseBoughtText, null);
            SetShelter(h, -1, UnHSIdent.No);
            return;
        }
        CloseAllCanvas();
    }
}

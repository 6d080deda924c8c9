/*
 * Decides which rented rooms can be used in the home scene and runs the bathroom, take-away and
 * cat furniture menus. Awake calls RoomSetUp and OutSellDataInit after Player and the UI have been
 * looked up, since the room choice needs Player. Set-up switches the prompts off in both rooms,
 * then on again for what the player may use. Each menu puts up a box whose button hands the effect
 * to Player, and the returned result decides whether the action goes through or a short notice
 * appears. Scene objects that are not found are passed over.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Player;

using P = Game.Housing.Home.HouseRoomPaths;

namespace Game.Housing.Home;

// The rooms the rented room opens, the bathroom menu, the take-away menu and placing cat furniture.
public partial class HouseRoomGameContol
{
    /// <summary>The colour of the rented room's door label.</summary>
    public static readonly Color32 MyRoomInk = new(137, 53, 2, 255);

    #region Room set-up

    private GameObject? RoomObj(string path) => GameObject.Find(P.Room + "/" + path);

    /// <summary>
    /// The order matters: the common step hides the prompts in both rooms, so running it after
    /// RoomInit would hide the ones just opened.
    /// </summary>
    private void RoomSetUp()
    {
        // A door assigned beforehand is kept; the scene is searched only when the field is still
        // null.
        RegalCommunityMajorRoomDoor ??= RoomObj(P.MajorRoom + "/Wall/Door");
        RegalCommunitySecondRoomDoor ??= RoomObj(P.SecondRoom + "/Wall/Door");
        AllRoomsCommonInit();
        PlayerShelterId = PickShownRoom();
        HomeLog.Info("PlayerShelterId: " + (ShelterIdent)PlayerShelterId);
        switch (PlayerShelterId)
        {
            // Room 1 is the second bedroom, so it is the master bedroom's door that loses its
            // behaviour; case 2 mirrors this.
            case 1:
                RemoveDoor(RegalCommunityMajorRoomDoor);
                RoomInit(P.SecondRoom);
                break;
            case 2:
                RemoveDoor(RegalCommunitySecondRoomDoor);
                RoomInit(P.MajorRoom);
                break;
            // Ids other than 1 and 2 open both bedrooms and leave both door behaviours in place.
            default:
                RoomInit(P.MajorRoom);
                RoomInit(P.SecondRoom);
                break;
        }
    }

    /// <summary>The room chosen on the go-home list when it is held, else the first held of 1, 2, 3 (0 when none).</summary>
    private int PickShownRoom()
    {
        if (Player is null) return 0;
        var room = ShelterManager.ChosenHomeRoom(Player);
        // Cleared only after the lookup has run, so a choice from the go-home list serves one
        // visit and does not carry over to the next.
        Player.HouseRoomChosen = 0;
        return room;
    }

    /// <summary>
    /// Destroys only the behaviour component; the door object itself stays in the scene.
    /// </summary>
    private static void RemoveDoor(GameObject? door)
    {
        if (door?.GetComponent<HouseRoomDoorBehaviour>() is { } b) GameObject.Destroy(b);
    }

    public void AllRoomsCommonInit()
    {
        RegalCommunityMajorRoomDoor?.transform.Find("Interactive")?.gameObject.SetActive(false);
        RegalCommunitySecondRoomDoor?.transform.Find("Interactive")?.gameObject.SetActive(false);
        foreach (var room in new[] { P.MajorRoom, P.SecondRoom })
            foreach (var obj in RoomObjects)
                RoomObj(room + "/" + obj + "/Interactive")?.SetActive(false);
    }

    /// <summary>
    /// Paths relative to a room. Hiding and opening both walk this list, so an object with a prompt
    /// has to be named here to be switched with its room.
    /// </summary>
    private static readonly string[] RoomObjects = ["Bed", "BashRoom", "PCStation", "CatBedPosition", "CatLitterBoxPosition"];

    /// <summary>
    /// Turns on the door's prompt and those of the listed objects, and marks the door as the
    /// player's own by label and colour.
    /// </summary>
    public void RoomInit(string roomName)
    {
        var door = RoomObj(roomName + "/Wall/Door");
        door?.transform.Find("Interactive")?.gameObject.SetActive(true);
        if (door?.transform.Find("Interactive/Canvas/InteractiveButton/Text")?.gameObject.GetComponent<Text>() is { } label)
        {
            label.text = P.MyRoom;
            label.color = MyRoomInk;
        }
        if (door?.transform.Find("Interactive/Canvas/InteractiveButton/Image")?.gameObject.GetComponent<Image>() is { } img) img.color = MyRoomInk;
        foreach (var obj in RoomObjects) RoomObj(roomName + "/" + obj + "/Interactive")?.SetActive(true);
    }

    #endregion

    #region Bathroom

    public void BathRoomButtonClick() => CanvasBathRoomUpdateAndShow();

    /// <summary>
    /// Labels and handlers are set anew on each opening, so the remaining uses are current when the
    /// box appears.
    /// </summary>
    public void CanvasBathRoomUpdateAndShow()
    {
        var box = CanvasSelect2;
        if (box is null || Player is null) return;
        SetText(box, "InteractiveText", "浴室");
        BathButton(box, "ButtonLayoutGroup/Button1", "洗漱", FacilityIdent.BrushTooth, "今天已经洗漱过了!");
        BathButton(box, "ButtonLayoutGroup/Button2", "洗澡", FacilityIdent.Bathe, "今天已经洗过澡了!");
        Bind(box, "ButtonLayoutGroup/Button3", () => box.SetActive(false));
        Bind(box, "ExitButton", () => box.SetActive(false));
        box.SetActive(true);
    }

    /// <summary>
    /// The caller must have checked Player for null. A facility already used today shows 0/1 left,
    /// otherwise 1/1; the button stays clickable either way, and the click itself finds out whether
    /// the use is spent.
    /// </summary>
    private void BathButton(GameObject box, string path, string name, FacilityIdent facility, string usedToast)
    {
        var left = Player!.CheckFacilityUse(facility) ? 0 : 1;
        SetText(box, path, "<color=#00FFEE>" + name + "</color>\n<size=30>(今日剩余" + left + "/1次)</size>");
        Bind(box, path, () =>
        {
            // A spent use leaves the box open under the notice; other results refresh the HUD and
            // close it.
            if (Player.UseFacility(facility, false) == PlayerInteractiveStatusIdent.IsUsing)
            {
                NoticeCanvasLiteShow(usedToast);
                return;
            }
            showPlayerData();
            box.SetActive(false);
        });
    }

    #endregion

    #region Take-away

    /// <summary>The take-away menu, made with the controller.</summary>
    public OptionDataType1[] OutSellOpDataList = new OptionDataType1[5];

    private void OutSellDataInit()
    {
        OutSellOpDataSet(1, "健康减脂套餐", "营养丰富，美味健康", 100, 20, 20, -128);
        OutSellOpDataSet(2, "锅里捞", "美味鲜香，馋到你流口水", 100, 10, 10, -88);
        OutSellOpDataSet(3, "拼拼饭", "过潮外卖拼拼饭，经济实惠", 70, -5, 3, -18);
        OutSellOpDataSet(4, "冰雪蜜城-蜜桃乌龙茶", "你爱她她不一定爱你", 10, 3, 3, -8);
        OutSellOpDataSet(5, "巴克星咖啡", "一天不喝浑身难受，CBD高端白领及成功人士的最爱", 20, -10, -10, -58);
    }

    /// <summary>
    /// Rows count from 1, so row 5 fills index 4; a row outside 1 to 5 throws. Money is the signed
    /// change to the player's balance, hence negative for a purchase.
    /// </summary>
    public void OutSellOpDataSet(int row, string name, string description, int satiety, int healthy, int mood, double money) =>
        OutSellOpDataList[row - 1] = new OptionDataType1(name, description, null, satiety, healthy, mood, money);

    public void OutSellButtonClick()
    {
        OutSellUpdate();
        CanvasList1?.SetActive(true);
    }

    public void OutSellUpdate()
    {
        var list = CanvasList1;
        if (list is null) return;
        Bind(list, "BackImage/ExitButton", () => list.SetActive(false));
        SetText(list, "BackImage/TitleText1", "");
        SetText(list, "BackImage/TitleText2", "");
        SetText(list, "BackImage/TitleText", "饿死宝宝了");
        Child(list, "BackImage/RefreshButton")?.SetActive(false);
        for (var i = 1; i <= OutSellOpDataList.Length; i++)
        {
            // Declared inside the loop so that each order button captures its own row; capturing
            // the loop counter would leave the handlers sharing its final value.
            var row = OutSellOpDataList[i - 1];
            var path = "BackImage/JobSeekerList/OptionGroup/Option" + i;
            Child(list, path)?.SetActive(true);
            if (Child(list, path + "/LevelBackImage/LevelImage")?.GetComponent<Image>() is { } pic) pic.sprite = IconSpriteList.ElementAtOrDefault(i - 1);
            SetText(list, path + "/InfoText", row.name);
            SetText(list, path + "/AttrText", OutSellAttrText(row));
            SetText(list, path + "/Button1", "下单");
            Bind(list, path + "/Button1", () => OrderOutSell(row));
        }
        // The list has a fixed number of slots, and those beyond the menu's rows are hidden.
        for (var i = OutSellOpDataList.Length + 1; i <= HouseRoomUiComposer.ListSlots; i++)
            Child(list, "BackImage/JobSeekerList/OptionGroup/Option" + i)?.SetActive(false);
    }

    /// <summary>
    /// Adds the plus sign that number formatting omits: 20 gives "+20", 0 gives "+0", and -5 keeps
    /// its own minus.
    /// </summary>
    private static string Signed(int v) => (v >= 0 ? "+" : "") + v;

    /// <summary>
    /// The price is shown without its sign, so a change of -128 reads 128; the invariant culture
    /// keeps the decimal separator the same on every device.
    /// </summary>
    public static string OutSellAttrText(OptionDataType1 row) =>
        row.description + "\n<color=#FF4700>体力" + Signed(row.satietyChanged) + "</color>  <color=#0041FF>健康" + Signed(row.healthyChanged)
        + "</color>  <color=#FF3300>心情" + Signed(row.moodChanged) + "</color>\n<color=#008D19>价格: "
        + Math.Abs(row.moneyChanged).ToString(CultureInfo.InvariantCulture) + "</color>";

    /// <summary>
    /// Status and money go to the player in one call. A result other than OK leaves the menu open
    /// and shows the no-money notice.
    /// </summary>
    private void OrderOutSell(OptionDataType1 row)
    {
        if (Player is null) return;
        var r = Player.setPlayerStatusData(row.satietyChanged, row.healthyChanged, row.moodChanged, row.moneyChanged);
        if (r == PlayerInteractiveStatusIdent.OK)
        {
            CanvasList1?.SetActive(false);
            showPlayerData();
        }
        else NoticeCanvasLiteShow(P.NoMoney);
    }

    #endregion

    #region Cat furniture

    /// <summary>
    /// Picks the item id and display name for the furniture type; other types ask with an empty
    /// name and id -1.
    /// </summary>
    public void PlacedItemButtonClick(PlacableItemBehaviour placableItem, int furnitureType)
    {
        switch ((FurnitureTypeIdent)furnitureType)
        {
            case FurnitureTypeIdent.CatLitterBox: CanvasPlacableItemUpdateAndShow(placableItem, furnitureType, 18, "猫砂盆"); break;
            case FurnitureTypeIdent.CatBed: CanvasPlacableItemUpdateAndShow(placableItem, furnitureType, 17, "猫窝"); break;
            default: CanvasPlacableItemUpdateAndShow(placableItem, furnitureType, -1, ""); break;
        }
    }

    public void CanvasPlacableItemUpdateAndShow(PlacableItemBehaviour placableItem, int furnitureType, int itemId, string name) =>
        ShowCanvasSelect1("是否放置" + name + "?", () => PlaceAt(placableItem, furnitureType, itemId));

    /// <summary>
    /// Runs once the player confirms. Player must accept the placement first; a refusal shows the
    /// notice and leaves the spot untouched.
    /// </summary>
    private void PlaceAt(PlacableItemBehaviour spot, int furnitureType, int itemId)
    {
        if (Player is null) return;
        if (!Player.placeFurniture(furnitureType, itemId, false, true))
        {
            NoticeCanvasLiteShow("身上没有该物品");
            return;
        }
        if (spot.PlacedObj is { } placed)
        {
            var p = placed.transform.position;
            var half = (placed.GetComponent<SpriteRenderer>()?.size.X ?? 0f) / 2f;
            // Moves the player one unit beyond the sprite's edge, to the left when the object
            // stands at X 2.2 or less, otherwise to the right. With a width of 1, an object at X 2
            // puts the player at 0.5, and one at X 3 at 4.5.
            Player.SetPlayerPosition(p.X <= 2.2f ? p.X - half - 1f : p.X + half + 1f, p.Y);
        }
        spot.placeFurniture(furnitureType, itemId);
        // The cat spots of both rooms check again, not just the one used, because the player's
        // placed furniture is looked up by type rather than by spot.
        foreach (var room in new[] { P.MajorRoom, P.SecondRoom })
            foreach (var obj in new[] { "CatBedPosition", "CatLitterBoxPosition" })
                RoomObj(room + "/" + obj)?.GetComponent<PlacableItemBehaviour>()?.CheckProcessPlacedObject();
    }

    /// <summary>A spot that counts as placed offers nothing.</summary>
    public void PlacedObjectButtonClick(int furnitureId) { }

    #endregion
}

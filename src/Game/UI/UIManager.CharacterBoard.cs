/*
 * Fills the character board canvas and runs its steps: the whole board, the card of one part, then
 * the list of pieces that fit it. CanvasCharacterBoardUpdate binds each part button to
 * ItemInfoCharacterBoardUpdate, whose change button leads to ItemWaitToUseUpdate; taking a piece
 * off or choosing another ends in CloseAllCanvas. The steps share one canvas, so each hides what
 * the step before it showed. The chosen part and worn item are kept in no field: they travel in
 * the button closures, as read at the last rebuild.
 */
using System.Globalization;
using Engine.Core;
using Game.Items;
using Game.Player;

namespace Game.UI;

// The character board: the attributes, the six worn parts, the card of one part and the bag's pieces that fit it.
public partial class UIManager
{
    /// <summary>
    /// These paths are looked up under the canvas passed in, so they must match its object names
    /// letter for letter, this spelling included.
    /// </summary>
    public const string BoardParts = "CharacterBorad";
    public const string BoardCard = "InfoBoard";
    public const string BoardCandidates = "ItemsBoard";
    public const string BoardCandidateList = "ItemsBoard/ItemsLayoutGroup";

    /// <summary>Candidate buttons of the list.</summary>
    public const int BoardCandidateButtons = 16;

    /// <summary>
    /// A part's number is also the suffix of its board button (part 6 is "/Button6") and the index
    /// handed to Player. Parts 3 to 5 need no constant because they get no special handling here.
    /// </summary>
    public const int HairPart = 1;
    public const int FacePart = 2;
    /// <summary>
    /// Also the upper bound of the loop that binds the part buttons, so a part numbered above it
    /// would stay unbound.
    /// </summary>
    public const int VehiclePart = 6;

    public const string AttrGuideTitle = "属性说明";
    public const string HairNotice = "（发型在理发店更换）";
    public const string FaceNotice = "（面容在整容店更换）";
    public const string UnloadLabel = "卸下";
    public const string ChangeLabel = "更换";
    public const string CurrentLabel = "当前";
    public const string SecondaryAttributesTitle = "\n<align=center><size=50>次级属性</size></align>\n\n";

    /// <summary>
    /// Shown by a rebuild and hidden again when a part is clicked.
    /// </summary>
    private static readonly string[] BoardTexts = ["BackImage/AttributeTextTitle", "BackImage/AttributeText3", "BackImage/AttributeText4"];

    /// <summary>Rebuild of the board: attribute texts shown, the card and the list hidden, the six parts bound.</summary>
    public void CanvasCharacterBoardUpdate(GameObject canvas)
    {
        if (Player is null) return;
        // The handlers below close the canvases without resetting the card or the list, so a
        // rebuild has to hide both.
        UIUtils.GObjSetActive(canvas, BoardCard, false);
        UIUtils.GObjSetActive(canvas, BoardCandidates, false);
        var a = Player.getPlayerAttribute();
        foreach (var path in BoardTexts) UIUtils.GObjSetActive(canvas, path, true);
        UIUtils.TextSetText(canvas, BoardParts + "/AttributeImage/AttributeText", AttributeText(a));
        UIUtils.TextSetText(canvas, BoardParts + "/AttributeImage/AttributeText2", AttributeText2(a));
        UIUtils.TextSetText(canvas, "BackImage/AttributeTextTitle", SecondaryAttributesTitle);
        // The string second argument picks the titled overload of CanvasInfo1_1Show, which also
        // removes an action bound to that box by an earlier show.
        UIUtils.ButtonSetFunc(canvas, BoardParts + "/AttributeImage/GuideButton", () => CanvasInfo1_1Show(AttrGuideStr, AttrGuideTitle));
        UIUtils.TextSetText(canvas, "BackImage/AttributeText3", AttributeText3(a));
        UIUtils.TextSetText(canvas, "BackImage/AttributeText4", AttributeText4(a));
        for (var part = 1; part <= VehiclePart; part++)
        {
            var entry = Player.getCharacterEquipmentButtonData(part);
            var button = BoardParts + "/Button" + part;
            // An id of -1 marks an empty part, which gets the add icon instead of an item picture.
            var picture = entry.id == -1 ? getIconPicture((int)IconTypeIdent.AddIcon) : getItemPicture(entry.id);
            // The car item stands for whichever car is current, so that car's icon replaces the
            // item's picture; with no CarM or no icon the item's picture stays.
            if (part == VehiclePart && entry.id == (int)ItemIdent.Car && CarM?.GetCurrCarIcon() is { } carIcon) picture = carIcon;
            UIUtils.ImageSetImage(canvas, button + "/ItemImage", picture);
            // A for loop has one variable for all its passes: without this copy each handler would
            // see 7, its value after the loop. The entry is declared inside the body and needs no
            // copy.
            var p = part;
            UIUtils.ButtonSetFunc(canvas, button, () =>
            {
                foreach (var path in BoardTexts) UIUtils.GObjSetActive(canvas, path, false);
                ItemInfoCharacterBoardUpdate(canvas, p, entry);
            });
        }
    }

    public static string AttributeText(PlayerAttribute a) =>
        "<color=#FF7788>体魄:" + a.Pphysique + "\n<color=#00D0FF>智力:" + a.Intellect + "\n<color=#64FFA7>文艺:" + a.Literary
        + "\n<color=#FF64E3>魅力:" + a.Charm;

    public static string AttributeText2(PlayerAttribute a) =>
        "<color=#00FFF0>移动速度:" + a.speed.ToString(CultureInfo.InvariantCulture) + "\n<color=#FF8900>最大体力:" + a.maxSatiety
        + "\n<color=#00B7FF>最大健康:" + a.maxHealthy + "\n<color=#FF3300>最大心情:" + a.maxMood;

    public static string AttributeText3(PlayerAttribute a) =>
        " <u>体育 </u>\n   篮球:" + a.basketball + "\n   排球:" + a.volleyball + "\n   乒乓球:" + a.pingpang + "\n   羽毛球:" + a.badminton
        + "\n\n <u>休闲 </u>\n   钓鱼等级:" + a.fishingLevel;

    public static string AttributeText4(PlayerAttribute a) => " <u>影视 </u>\n   视频剪辑:" + a.videoCut;

    /// <summary>The card of one part: hair and face tell where they change; phone, top, trousers and vehicle can be
    /// taken off or changed; the car shows the current car's name and speed.</summary>
    public void ItemInfoCharacterBoardUpdate(GameObject canvas, int equipPartIndex, ButtonData btData)
    {
        UIUtils.GObjSetActive(canvas, BoardCard, true);
        UIUtils.GObjSetActive(canvas, BoardCandidates, false);
        // Fills the card from the item first; the car's own icon, name and text below then
        // overwrite it, so the order matters.
        ItemInfoUpdateNoButton(canvas, BoardCard, btData);
        var item = BoardCard + "/ItemImage";
        if (equipPartIndex == VehiclePart && btData.id == (int)ItemIdent.Car && CarM is { } cars)
        {
            if (cars.GetCurrCarIcon() is { } icon) UIUtils.ImageSetImage(canvas, item, icon);
            // Checked apart from the icon: without a current car the item's name and description
            // stay.
            if (cars.GetCurrCarId() >= 0 && cars.TryGetCurrCarData(out var car))
            {
                UIUtils.TextSetText(canvas, item + "/NameText", car.name);
                UIUtils.TextSetText(canvas, item + "/DescImage/DescText", CarCardDesc(car.description, car.speedMultipiler));
            }
        }
        var takeOff = item + "/ButtonLayoutGroup/Button2";
        var change = item + "/ButtonLayoutGroup/Button1";
        var notice = item + "/NoticeText";
        // The card's objects are reused for every part, so both paths set the two buttons and the
        // notice explicitly, or the state of the part shown before would remain.
        if (equipPartIndex is HairPart or FacePart)
        {
            UIUtils.GObjSetActive(canvas, takeOff, false);
            UIUtils.GObjSetActive(canvas, change, false);
            UIUtils.GObjSetActive(canvas, notice, true);
            UIUtils.TextSetText(canvas, notice, equipPartIndex == HairPart ? HairNotice : FaceNotice);
            return;
        }
        UIUtils.GObjSetActive(canvas, takeOff, true);
        UIUtils.ButtonSet(canvas, takeOff, null, UnloadLabel, () =>
        {
            Player?.UnloadEquipment(equipPartIndex);
            // Runs after the unloading, and for whichever part was taken off, not just the
            // vehicle.
            GameController?.RefreshCarModeButtonByDefaultVehicle();
            CloseAllCanvas();
        });
        UIUtils.GObjSetActive(canvas, notice, false);
        UIUtils.GObjSetActive(canvas, change, true);
        // Lets the list mark the worn piece. An empty part passes -1, which marks nothing, because
        // the list skips entries of -1 before it compares.
        var worn = btData.id;
        UIUtils.ButtonSet(canvas, change, null, ChangeLabel, () => ItemWaitToUseUpdate(canvas, equipPartIndex, worn));
    }

    /// <summary>The car card's description: the car's own text and its speed gain, rounded to the nearest whole
    /// percent (1.15 is 14.999998 % in single precision and reads 15).</summary>
    public static string CarCardDesc(string description, float speedMultiplier) =>
        description + "\n移速+" + MathF.Round((speedMultiplier - 1) * 100, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%\n";

    /// <summary>The bag's pieces that fit a part, up to 16: the worn one marked "当前", any other put on by a click.</summary>
    public void ItemWaitToUseUpdate(GameObject canvas, int equipPartIndex, int currItemId)
    {
        if (Player is null) return;
        UIUtils.GObjSetActive(canvas, BoardCard, false);
        UIUtils.GObjSetActive(canvas, BoardCandidates, true);
        // Asks for 17 entries because entry 0 is not shown here: button n takes list[n], from 1 to
        // 16.
        var list = Player.getCharacterWaitedWearedEquipmentButtonData(equipPartIndex, BoardCandidateButtons + 1);
        // Looks at the same entries 1 to 16 as the buttons do, so a list holding only entry 0
        // still shows the empty text.
        UIUtils.GObjSetActive(canvas, BoardCandidates + "/" + EmptyListText, !list.Skip(1).Take(BoardCandidateButtons).Any(e => e.id != -1));
        for (var n = 1; n <= BoardCandidateButtons; n++)
        {
            var path = BoardCandidateList + "/Button" + n;
            // A short list leaves buttons over; they are hidden only as long as a new ButtonData
            // starts with id -1.
            var entry = n < list.Length ? list[n] : new ButtonData();
            if (entry.id == -1)
            {
                UIUtils.GObjSetActive(canvas, path, false);
                continue;
            }
            UIUtils.GObjSetActive(canvas, path, true);
            UIUtils.ImageSetImage(canvas, path + "/ItemImage", getItemPicture(entry.id));
            UIUtils.TextSetText(canvas, path + "/Text", entry.name);
            if (entry.id == currItemId)
            {
                UIUtils.GObjSetActive(canvas, path + "/ItemImage/TextBackImage", true);
                UIUtils.TextSetText(canvas, path + "/ItemImage/TextBackImage/Text", CurrentLabel);
                // The worn piece gets no action, and clearing removes the one this button may have
                // from an earlier fill.
                UIUtils.ButtonSet(canvas, path, null, UIUtils.UseOrigin, ClearBtFunc: true);
                continue;
            }
            // The same button may have carried the "当前" mark in an earlier fill, so it is hidden
            // explicitly.
            UIUtils.GObjSetActive(canvas, path + "/ItemImage/TextBackImage", false);
            var itemId = entry.id;
            UIUtils.ButtonSet(canvas, path, null, UIUtils.UseOrigin, () =>
            {
                // The position is read at the click, not when the list was filled. Left of
                // IndoorsX a vehicle is refused with a notice; other parts are put on anywhere.
                // The canvases close in both cases.
                if (equipPartIndex == VehiclePart && Player.transform.position.X < IndoorsX) NoticeCanvasLite1Show(NoVehicleIndoorsText);
                else Player.WearEquipment(equipPartIndex, itemId);
                CloseAllCanvas();
            });
        }
    }

    /// <summary>Rebuild of the phone canvas: the player takes the phone out.</summary>
    public void CanvasPhoneUpdate(GameObject canvas) => Player?.UsePhone();
}

/*
 * Opens the character board by its HUD button and follows a click from a part to its card, and
 * from there to taking the piece off or choosing another from the candidates. City prepares a
 * world with given items in the bag and OpenBoard clicks the button, so equipment and attributes
 * have to be set between the two calls. Part numbers are the equipment slots: 4 holds tops and 6
 * the vehicle. The results are read from the texts and icons on the board and from the player's
 * worn item ids.
 */
using Engine.UI;
using Game.Tests.Harness;
using Game.UI;
using Game.Vehicles;

namespace Game.Tests.UI;

/// <summary>The character board opened from the HUD: the attribute texts, the six parts, their cards and the
/// candidate list.</summary>
public class CharacterBoardTests
{
    private const string Board = "MainUI/CanvasPlayerCharacter";
    private const string Parts = Board + "/CharacterBorad/Button";
    private const string Card = Board + "/InfoBoard/ItemImage";
    private const string Change = Card + "/ButtonLayoutGroup/Button1";
    private const string TakeOff = Card + "/ButtonLayoutGroup/Button2";
    private const string Candidates = Board + "/ItemsBoard/ItemsLayoutGroup/Button";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    private static GameWorld City(params int[] items)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        // The add is asserted so that an item the bag refuses fails here, not later as a missing
        // candidate.
        foreach (var id in items) Assert.True(game.Player.MyBag.addItem(id, 1));
        return game;
    }

    private static void OpenBoard(GameWorld game)
    {
        game.World.Click(UiPaths.Absolute("ButtonsCanvas/CharacterButton"));
        game.StepFrames(1);
    }

    [Fact]
    public void The_board_shows_every_attribute_in_its_text()
    {
        using var game = City();
        // Every value set here differs, so two attributes swapped in a text would show up. The
        // maxima are not set, so the expected text takes them from the same data.
        var a = game.Player.Data.attribute;
        (a.Pphysique, a.Intellect, a.Literary, a.Charm, a.speed) = (12, 34, 56, 78, 4.25f);
        (a.basketball, a.volleyball, a.pingpang, a.badminton, a.fishingLevel, a.videoCut) = (1, 2, 3, 4, 5, 6);
        // The edited attributes are stored back before the board opens, since the texts are
        // checked without any later refresh.
        game.Player.Data.attribute = a;
        OpenBoard(game);

        Assert.Equal("<color=#FF7788>体魄:12\n<color=#00D0FF>智力:34\n<color=#64FFA7>文艺:56\n<color=#FF64E3>魅力:78",
            game.World.TextAt(Board + "/CharacterBorad/AttributeImage/AttributeText"));
        Assert.Equal($"<color=#00FFF0>移动速度:4.25\n<color=#FF8900>最大体力:{a.maxSatiety}\n<color=#00B7FF>最大健康:{a.maxHealthy}\n<color=#FF3300>最大心情:{a.maxMood}",
            game.World.TextAt(Board + "/CharacterBorad/AttributeImage/AttributeText2"));
        Assert.Equal("\n<align=center><size=50>次级属性</size></align>\n\n", game.World.TextAt(Board + "/BackImage/AttributeTextTitle"));
        Assert.Equal(" <u>体育 </u>\n   篮球:1\n   排球:2\n   乒乓球:3\n   羽毛球:4\n\n <u>休闲 </u>\n   钓鱼等级:5",
            game.World.TextAt(Board + "/BackImage/AttributeText3"));
        Assert.Equal(" <u>影视 </u>\n   视频剪辑:6", game.World.TextAt(Board + "/BackImage/AttributeText4"));
        Assert.False(game.World.IsShown(Board + "/InfoBoard"));
        Assert.False(game.World.IsShown(Board + "/ItemsBoard"));

        game.World.Click(Board + "/CharacterBorad/AttributeImage/GuideButton");
        Assert.Equal("属性说明", game.World.TextAt("MainUI/CanvasInfo1-1/Image/TitleImage/TitleText"));
        Assert.Equal(game.UI.AttrGuideStr, game.World.TextAt("MainUI/CanvasInfo1-1/Image/InfoImage/InfoText"));
    }

    [Theory]
    [InlineData(1, UIManager.HairNotice)]
    [InlineData(2, UIManager.FaceNotice)]
    public void Hair_and_face_tell_where_they_change_and_offer_no_buttons(int part, string notice)
    {
        using var game = City();
        OpenBoard(game);

        game.World.Click(Parts + part);

        Assert.True(game.World.IsShown(Board + "/InfoBoard"));
        // The part's card takes the place of the secondary attribute texts, which must not show
        // behind it.
        Assert.False(game.World.IsShown(Board + "/BackImage/AttributeText3"));
        Assert.Equal(notice, game.World.TextAt(Card + "/NoticeText"));
        Assert.False(game.World.IsShown(Change));
        Assert.False(game.World.IsShown(TakeOff));
    }

    [Fact]
    public void An_empty_vehicle_part_shows_the_add_icon_and_nothing_worn()
    {
        using var game = City();
        // The slot is emptied first so the test does not depend on what a new player rides.
        game.Player.UnloadEquipment(6);
        OpenBoard(game);
        var add = game.UI.getIconPicture((int)IconTypeIdent.AddIcon);
        // An empty slot shows the add icon both on the part and, after the click, on the card,
        // where fixed texts stand in for the name and description.
        Assert.Equal(add, game.World.Get(Parts + "6/ItemImage").GetComponent<Image>()!.sprite);

        game.World.Click(Parts + 6);

        Assert.Equal(add, game.World.Get(Card).GetComponent<Image>()!.sprite);
        Assert.Equal("未装备", game.World.TextAt(Card + "/NameText"));
        Assert.Equal("无", game.World.TextAt(Card + "/DescImage/DescText"));
        Assert.Equal(UIManager.UnloadLabel, game.World.TextAt(TakeOff + "/Text"));
        Assert.Equal(UIManager.ChangeLabel, game.World.TextAt(Change + "/Text"));
        Assert.False(game.World.IsShown(Card + "/NoticeText"));
    }

    [Fact]
    public void Taking_a_top_off_puts_the_default_back_and_closes()
    {
        using var game = City(3);
        game.Player.WearEquipment(4, 3);
        OpenBoard(game);
        game.World.Click(Parts + 4);
        Assert.Equal("汉堡T恤", game.World.TextAt(Card + "/NameText"));

        game.World.Click(TakeOff);

        // Taking a piece off does not leave the slot bare: it falls back to the default item of
        // that slot, and the board closes.
        Assert.Equal(game.Player.EquipmentWearedDefaultList[4].itemId, game.Player.getCharacterEquipmentItemId(4));
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void The_candidates_mark_the_worn_piece_and_put_another_on()
    {
        // Of these four items only 3 and 5 are listed for slot 4; 4 and 20 must be filtered out,
        // which the hidden third button proves.
        using var game = City(3, 5, 4, 20);
        game.Player.WearEquipment(4, 3);
        OpenBoard(game);
        game.World.Click(Parts + 4);

        game.World.Click(Change);

        Assert.False(game.World.IsShown(Board + "/InfoBoard"));
        Assert.True(game.World.IsShown(Candidates + 1));
        Assert.True(game.World.IsShown(Candidates + 2));
        Assert.False(game.World.IsShown(Candidates + 3));
        Assert.Equal("当前", game.World.TextAt(Candidates + "1/ItemImage/TextBackImage/Text"));
        // The worn piece is marked as current and has no click handler, so choosing it again does
        // nothing. The other candidate has no mark and can be put on.
        Assert.Equal(0, game.World.Get(Candidates + 1).GetComponent<Button>()!.onClick.ListenerCount);
        Assert.False(game.World.IsShown(Candidates + "2/ItemImage/TextBackImage"));
        Assert.Equal(game.UI.getItemPicture(5), game.World.Get(Candidates + "2/ItemImage").GetComponent<Image>()!.sprite);

        game.World.Click(Candidates + 2);

        Assert.Equal(5, game.Player.getCharacterEquipmentItemId(4));
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void A_vehicle_is_not_put_on_indoors()
    {
        using var game = City(15, 24);
        game.Player.UnloadEquipment(6);
        // This position counts as indoors, which the vehicle rule depends on; it must be set
        // before the candidate is clicked.
        game.Player.SetPlayerPosition(-250, 0);
        OpenBoard(game);
        game.World.Click(Parts + 6);
        game.World.Click(Change);

        game.World.Click(Candidates + 2);

        Assert.Equal(UIManager.NoVehicleIndoorsText, game.World.TextAt(Toast));
        // The refusal leaves the slot on its default item and shows a notice, yet the board closes
        // just as it does after a successful change.
        Assert.Equal(game.Player.EquipmentWearedDefaultList[6].itemId, game.Player.getCharacterEquipmentItemId(6));
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void The_car_on_the_vehicle_part_shows_the_current_car_and_its_speed_gain()
    {
        using var game = City();
        var cars = game.World.Get(Game.Core.GamePaths.CarManager).GetComponent<CarManager>()!;
        // The set-up goes in steps: a parking space, a car for it, that car made current, then the
        // general Car item worn in slot 6. The first two are asserted, because without a current
        // car the icon and name checks below would mean nothing.
        Assert.Equal(Game.Player.PlayerInteractiveStatusIdent.OK, cars.TryBuyParkingSpace(1, 0, game.Player));
        Assert.Equal(Game.Player.PlayerInteractiveStatusIdent.OK, cars.TryBuyCar(CarTypeIdent.Car1, 1, 0, game.Player, out var carId));
        cars.TrySetCurrentCarByCarId(carId);
        game.Player.WearEquipment(6, (int)Game.Items.ItemIdent.Car);
        OpenBoard(game);
        Assert.Equal(cars.GetCurrCarIcon(), game.World.Get(Parts + "6/ItemImage").GetComponent<Image>()!.sprite);

        game.World.Click(Parts + 6);

        // The worn item is only the general Car item, so its icon, name and description must come
        // from the car manager's current car.
        Assert.Equal(cars.GetCurrCarIcon(), game.World.Get(Card).GetComponent<Image>()!.sprite);
        Assert.Equal("大豆 zu8", game.World.TextAt(Card + "/NameText"));
        Assert.Equal("兼具颜值和性价比的家用轿车。\n移速+60%\n", game.World.TextAt(Card + "/DescImage/DescText"));
    }

    /// <summary>
    /// The gain is the multiplier less one, in percent. As a float 1.15 is slightly under 1.15,
    /// giving about 14.999998, so cutting off the fraction would print 14 where rounding prints 15.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "+50%")]
    [InlineData(1.15f, "+15%")]
    [InlineData(1.6f, "+60%")]
    [InlineData(2.2f, "+120%")]
    public void The_car_speed_line_is_rounded_to_the_nearest_percent(float multiplier, string line) =>
        Assert.Equal("车\n移速" + line + "\n", UIManager.CarCardDesc("车", multiplier));
}

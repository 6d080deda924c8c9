/*
 * Plays through the amenities of floor 3 as a player would: standing at one, pressing its button,
 * choosing an option and reading the menu, toast, status and money afterwards. Buy and WithAll
 * mark amenities as bought in the company record, save it and re-enter the floor. The tests cover
 * what shows after a purchase, the daily limit on tea and snacks, a snack that does not fit in the
 * bag, and the payment, effect and wording of meals.
 */
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany.Amenities;

using static Game.Tests.VideoCompany.VideoCompanyHarness;
using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.Tests.VideoCompany;

/// <summary>The four amenities of floor 3: the two tea sets and the snack cabinet once a day, the dinner table's
/// meals at any time.</summary>
public class AmenitiesTests
{
    private const string Options = "MainUI/CanvasSelect2/";
    private const string Option1 = Options + "ButtonLayoutGroup/Button1";
    private const string List = "MainUI/" + UiPaths.CanvasList1 + "/";
    private const string Info6 = "MainUI/CanvasInfo6/";

    /// <summary>
    /// Setting the slot changes only the record. Leaving and entering again lets the floor be set
    /// up from it, so the amenity can appear.
    /// </summary>
    private static void Buy(GameWorld game, int slot)
    {
        game.Record().EquipList[slot] = 1;
        game.Company().SaveCVData();
        game.Leave();
        game.Enter();
    }

    /// <summary>
    /// Buys all four amenities and then sets satiety, health and mood to 50, so expected values can
    /// be read as 50 plus the effect. The status is set after entering, and the caller disposes of
    /// the returned world.
    /// </summary>
    private static GameWorld WithAll()
    {
        var game = OnFloor3();
        foreach (var slot in new[] { 1, 7, 8, 9 }) game.Record().EquipList[slot] = 1;
        game.Company().SaveCVData();
        game.Leave();
        game.Enter();
        foreach (var set in new Action<int>[] { v => game.Player.setPlayerCurrSatiety(v), v => game.Player.setPlayerCurrHealthy(v), v => game.Player.setPlayerCurrMood(v) })
            set(50);
        return game;
    }

    private static (int, int, int) Status(GameWorld g) => (g.Player.getPlayerSatiety(), g.Player.getPlayerHealthy(), g.Player.getPlayerMood());

    [Fact]
    public void An_amenity_shows_only_once_it_is_bought()
    {
        using var game = OnFloor3();
        Assert.False(game.World.IsShown(TeaSetUse));
        Buy(game, 1);
        Assert.True(game.World.IsShown(TeaSetUse));
        // Slot 1 brings the boss tea set alone; the snack cabinet stays hidden until its own slot
        // is bought.
        Assert.False(game.World.IsShown(SnackUse));
    }

    /// <summary>
    /// The three numbers are the resulting status, not the gain: from 50 each, the boss tea set
    /// adds 5, 10 and 10 and the staff set 2, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData("the boss tea set", TeaSetUse, T.BossTeaTitle, T.BossTeaDone, 55, 60, 60)]
    [InlineData("the staff tea set", StaffTeaUse, T.StaffTeaTitle, T.StaffTeaDone, 52, 53, 55)]
    public void A_tea_set_gives_its_cup_once_a_day(string why, string use, string title, string done, int satiety, int healthy, int mood)
    {
        using var game = WithAll();
        game.StandAt(use);
        game.Press(use + "/Interactive/Canvas/InteractiveButton");
        Assert.Equal(title, game.World.TextAt(Options + "InteractiveText"));
        Assert.Equal(T.TeaLabel(false), game.World.TextAt(Option1 + "/Text"));
        // The label shows how many uses are left today, 1 of 1 before the cup and 0 of 1 after it.
        Assert.Contains("(今日剩余1/1次)", game.World.TextAt(Option1 + "/Text"));
        game.Press(Option1);
        Assert.True((satiety, healthy, mood) == Status(game), why);
        Assert.Equal(done, game.Toast());
        // A cup that was served closes the menu, while the refused second one below leaves it
        // open. The path constant ends in a slash, which is trimmed to name the menu itself.
        Assert.False(game.World.IsShown(Options.TrimEnd('/')));

        game.Press(use + "/Interactive/Canvas/InteractiveButton");
        Assert.Contains("(今日剩余0/1次)", game.World.TextAt(Option1 + "/Text"));
        game.Press(Option1);
        Assert.Equal(T.TeaUsed, game.Toast());
        Assert.True((satiety, healthy, mood) == Status(game), why + ": a second cup gives nothing");
        Assert.True(game.World.IsShown(Options.TrimEnd('/')), why + ": the menu stays");
    }

    [Fact]
    public void The_snack_cabinet_gives_one_snack_a_day_and_names_it()
    {
        using var game = WithAll();
        game.StandAt(SnackUse);
        game.Press(SnackUse + "/Interactive/Canvas/InteractiveButton");
        Assert.Equal(T.SnackLabel(false), game.World.TextAt(Option1 + "/Text"));
        var before = game.Player.getItemsButtonData(1, 100).Count(b => b.name != ButtonData.EndItemName && b.id >= 0);
        game.Press(Option1);
        Assert.Equal(T.SnackGotTitle, game.World.TextAt(Info6 + "TitleText"));
        var snacks = new[] { ItemIdent.Bread, ItemIdent.MineralWater, ItemIdent.Sausage, ItemIdent.InstantNoodles, ItemIdent.Coke, ItemIdent.PotatoChip };
        // The test does not fix which snack comes, so it looks for the one now in the bag. Single
        // fails if there is none or more than one kind.
        var got = snacks.Single(s => game.Player.getBagItemButtonData((int)s).num > 0);
        Assert.Equal(game.Player.getItemButtonData((int)got).name, game.World.TextAt(Info6 + "InfoText"));
        Assert.True(game.Player.CheckFacilityUse(FacilityIdent.GetSnack));
        game.Press(Info6 + "ConfirmButton");

        game.Press(SnackUse + "/Interactive/Canvas/InteractiveButton");
        game.Press(Option1);
        Assert.Equal(T.SnackUsed, game.Toast());
        // The count is still 1 after the second try, so the refusal added nothing.
        Assert.Equal(1, game.Player.getBagItemButtonData((int)got).num);
    }

    [Fact]
    public void A_snack_the_bag_cannot_hold_spends_nothing_and_the_player_may_try_again()
    {
        using var game = WithAll();
        var p = game.Player;
        foreach (var s in new[] { ItemIdent.Bread, ItemIdent.MineralWater, ItemIdent.Sausage, ItemIdent.InstantNoodles, ItemIdent.Coke, ItemIdent.PotatoChip })
        {
            // Fills the bag to its remaining room for each of the six snacks, so whichever one the
            // cabinet picks cannot be taken.
            var room = p.MyBag.GetItemRestNum((int)s);
            Assert.Equal(PlayerInteractiveStatusIdent.OK, p.BuyGoods(p.FreeOffer((int)s, false), room));
        }
        game.StandAt(SnackUse);
        game.Press(SnackUse + "/Interactive/Canvas/InteractiveButton");
        game.Press(Option1);
        Assert.Equal(T.SnackFullTitle, game.World.TextAt(Info6 + "TitleText"));
        Assert.EndsWith(T.SnackFullTail, game.World.TextAt(Info6 + "InfoText"));
        // The use is not recorded when the snack does not fit, which leaves today's try open.
        Assert.False(p.CheckFacilityUse(FacilityIdent.GetSnack));
    }

    /// <summary>
    /// Satiety, health and mood are changes here, and price is the positive amount paid.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 20, 20, 128)]
    [InlineData(3, 70, -5, 3, 18)]
    [InlineData(5, 20, -10, -10, 58)]
    public void A_meal_is_paid_and_eaten_at_the_dinner_table(int row, int satiety, int healthy, int mood, double price)
    {
        using var game = WithAll();
        game.Player.setPlayerCurrMoney(1000);
        game.StandAt(DinnerUse);
        game.Press(DinnerUse + "/Interactive/Canvas/InteractiveButton");
        Assert.True(game.World.IsShown(List.TrimEnd('/')));
        Assert.Equal(T.DinnerTitle, game.World.TextAt(List + "BackImage/TitleText"));
        // The list offers five meals, so the sixth option of the panel must be hidden.
        Assert.False(game.World.IsShown(List + "BackImage/JobSeekerList/OptionGroup/Option6"));
        var option = List + "BackImage/JobSeekerList/OptionGroup/Option" + row;
        game.Press(option + "/Button1");
        Assert.Equal(1000 - price, game.Player.getPlayerMoney());
        // Satiety stops at 100: the first meal adds 100 to 50 and still ends at 100. Health and
        // mood stay in range in these rows and need no cap.
        Assert.Equal((Math.Min(100, 50 + satiety), 50 + healthy, 50 + mood), Status(game));
        Assert.False(game.World.IsShown(List.TrimEnd('/')));
    }

    [Fact]
    public void The_third_meal_writes_its_changes_with_their_signs()
    {
        // The price is passed as a negative change, -18, but written as 18. The gains get a plus
        // sign, and the loss keeps its own minus.
        var text = StaffDinnerTableControl.MealAttrText(StaffDinnerTableControl.OutSellOpDataSet("拼拼饭", "过潮外卖拼拼饭，经济实惠", 70, -5, 3, -18));
        Assert.Equal("过潮外卖拼拼饭，经济实惠\n<color=#FF4700>体力+70</color>  <color=#0041FF>健康-5</color>  <color=#FF3300>心情+3</color>\n<color=#008D19>价格: 18</color>", text);
    }

    /// <summary>
    /// The first meal costs 128, so even 120, only 8 short, must be refused without taking part of
    /// the money.
    /// </summary>
    [Theory]
    [InlineData("far short", 10)]
    [InlineData("a tenth short", 120)]
    public void A_meal_the_player_cannot_pay_is_not_served(string why, double money)
    {
        using var game = WithAll();
        game.Player.setPlayerCurrMoney(money);
        game.StandAt(DinnerUse);
        game.Press(DinnerUse + "/Interactive/Canvas/InteractiveButton");
        game.Press(List + "BackImage/JobSeekerList/OptionGroup/Option1/Button1");
        Assert.True(money == game.Player.getPlayerMoney(), why);
        Assert.Equal(T.NoMoney, game.Toast());
        Assert.Equal((50, 50, 50), Status(game));
        // Unlike after a paid meal, the list stays open, so another meal can be chosen.
        Assert.True(game.World.IsShown(List.TrimEnd('/')), why + ": the list stays");
    }
}

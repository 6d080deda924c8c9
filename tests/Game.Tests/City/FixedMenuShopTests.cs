/*
 * Runs the shops with fixed menus from the street door to the purchase. A test starts a world,
 * sets the player's money, opens a shop through its door, and compares button texts, money, bag
 * and open canvases after the clicks. Food, clothes, books and furniture use different canvases,
 * so their paths are built separately. The furniture tests also follow the page the shop is on,
 * which carries over from click to click until the shop is opened again.
 */
using Game.City;
using Game.Core;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The fixed-menu shops at their doors in the city: food eaten at once and paid to the cent, clothes worn
/// when bought, book categories that leave nothing behind, and the furniture shop's pages.</summary>
public class FixedMenuShopTests
{
    /// <summary>
    /// A prefix that ends before the number: appending 2 gives the second dish, and a further
    /// "/Text" gives its name.
    /// </summary>
    private const string Goods = "MainUI/CanvasBuyGoods/BackgroundImage/GoodBackImage/Button";
    private const string Furniture = "MainUI/CanvasList3";

    /// <summary>
    /// Stands the player on the shop's position and waits three frames before pressing, so the door
    /// can react to the arrival first. The building name is the last part of its scene path, so a
    /// wrong one finds no door.
    /// </summary>
    private static void OpenDoor(GameWorld game, string building)
    {
        var at = GamePaths.Buildings + "/" + building;
        var door = game.World.Get(at).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(at + "/Interactive/Canvas/InteractiveButton");
    }

    /// <summary>
    /// Each row starts from 100 money, so a burger at 25.5 leaves 74.5. Prices are shown with one
    /// decimal even when whole, as in "13.0" for a drink that leaves 87.
    /// </summary>
    [Theory]
    [InlineData("MaidelaoRestaurant", 2, "巨香鸡腿堡", "25.5", 74.5, 60)]
    [InlineData("BingxuemichengShop", 5, "蓝莓树莓双莓联动", "13.0", 87, 10)]
    [InlineData("MianCunJiangFanRestaurant", 1, "肥牛石锅拌饭", "38.0", 62, 100)]
    public void A_meal_is_shown_with_its_price_paid_to_the_cent_and_eaten(string shop, int button, string name, string price, double moneyAfter, int satietyGain)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(100);
        // Starting from an empty stomach makes the final satiety equal to the meal's gain and
        // leaves room for the largest one, 100.
        game.Player.Satiety = 0;
        OpenDoor(game, shop);
        Assert.Equal(name, game.World.TextAt(Goods + button + "/Text"));
        Assert.Equal(price, game.World.TextAt(Goods + button + "/ImageMoney/MoneyText"));
        // A button without a dish behind it has to be hidden, not left with an old text.
        Assert.False(game.World.IsShown(Goods + "6"));

        game.World.Click(Goods + button);
        Assert.Equal(moneyAfter, game.Player.CurrentMoney);
        Assert.Equal(satietyGain, game.Player.Satiety);
        // A meal is eaten at once and closes the menu, so there is no quantity dialog and no
        // second purchase from the same opening.
        Assert.False(game.World.IsShown("MainUI/CanvasBuyGoods"));
    }

    /// <summary>
    /// The burger costs 25.5, and a tenth of that is 2.55. With 24 the player is short by 1.5,
    /// which lies within the limit, so the video canvas opens and the money stays untouched.
    /// </summary>
    [Fact]
    public void A_burger_short_by_at_most_a_tenth_offers_the_video()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(24);
        OpenDoor(game, "MaidelaoRestaurant");
        game.World.Click(Goods + "2");
        Assert.True(game.World.IsShown(UiPaths.Absolute(UiPaths.CanvasAd1)));
        Assert.Equal(24, game.Player.CurrentMoney);
    }

    [Fact]
    public void Clothes_bought_at_the_clothing_shop_are_worn_and_kept()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(5000);
        OpenDoor(game, "FIGHClothShop");
        // This panel sits under the second canvas holder, away from the food menu, and has
        // category buttons on its left side.
        var panel = "MainUI/SecondSpaceCanvases/CanvasBuyGoods2";
        Assert.Equal("FIGH服装店", game.World.TextAt(panel + "/TitleText"));
        Assert.Equal("时尚服装", game.World.TextAt(panel + "/LeftButtons/Button1"));
        Assert.Equal("运动外套1", game.World.TextAt(panel + "/ScrollRect/GoodBackImage/Button1/Text"));
        Assert.Equal("2299", game.World.TextAt(panel + "/ScrollRect/GoodBackImage/Button1/ImageMoney/MoneyText"));

        game.World.Click(panel + "/ScrollRect/GoodBackImage/Button1");
        Assert.Equal(5000 - 2299, game.Player.CurrentMoney);
        // Two effects are checked apart: the garment is on the body, and it is also owned, so it
        // can be put on again later.
        Assert.Equal((int)ItemIdent.Cloth4, game.Player.getCharacterEquipmentItemId(MainCharacterControl.ClothPart));
        Assert.True(game.Player.hasOwnedGoods((int)ItemIdent.Cloth4));
        // The lookup itself has to fail, which is stricter than being hidden: the panel is gone
        // from the scene after the purchase.
        Assert.Null(game.World.Find(panel));
    }

    /// <summary>
    /// The second category is shorter than the first, and both use the same button names. Buttons
    /// left over from the seven company books would therefore appear as extra goods below the
    /// second category.
    /// </summary>
    [Fact]
    public void Switching_book_categories_leaves_no_company_book_behind()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        OpenDoor(game, "BookStore");
        var list = "MainUI/SecondSpaceCanvases/CanvasBuyGoods2/ScrollRect/GoodBackImage/Button";
        Assert.Equal("直播公司用书", game.World.TextAt("MainUI/SecondSpaceCanvases/CanvasBuyGoods2/LeftButtons/Button1"));
        for (var i = 1; i <= 7; i++) Assert.True(game.World.IsShown(list + i), $"company book {i}");
        Assert.Equal("效果：CEO工资降低。", game.World.TextAt(list + "6/DescText"));

        game.World.Click("MainUI/SecondSpaceCanvases/CanvasBuyGoods2/LeftButtons/Button2");
        Assert.Equal("《来跳广场舞》", game.World.TextAt(list + "1/Text"));
        Assert.Equal("效果：使用增加300魅力。", game.World.TextAt(list + "2/DescText"));
        // Starts at 3 because the two buttons before it were just read as goods of the new
        // category.
        for (var i = 3; i <= 7; i++) Assert.False(game.World.IsShown(list + i), $"button {i} is left over");
    }

    /// <summary>
    /// Counts the visible option buttons, 0 to 4, since one page has four places. The count tells
    /// pages apart without naming their goods.
    /// </summary>
    private static int ShownOptions(GameWorld game) =>
        Enumerable.Range(1, 4).Count(i => game.World.IsShown(Furniture + "/OptionList/Button" + i));

    [Fact]
    public void The_furniture_shop_pages_through_a_category_and_starts_at_beds_page_0_when_reopened()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        OpenDoor(game, "FurnitureShop");
        Assert.Equal(FurnitureShopControl.Welcome, game.World.TextAt(Furniture + "/Text1"));
        Assert.Equal("舒适床铺", game.World.TextAt(Furniture + "/LeftButtons/Button1"));
        Assert.Equal(4, ShownOptions(game));
        Assert.Equal("原木单人床", game.World.TextAt(Furniture + "/OptionList/Button1/Text"));
        Assert.Equal("售价: 5,000", game.World.TextAt(Furniture + "/OptionList/Button2/DescText"));

        // The first bottom button goes back a page. On page 0 it must change nothing, so the same
        // bed is still first.
        game.World.Click(Furniture + "/BottomBar/Button1");
        Assert.Equal("原木单人床", game.World.TextAt(Furniture + "/OptionList/Button1/Text"));
        game.World.Click(Furniture + "/LeftButtons/Button2");
        // The second bottom button goes forward. This category has a single item on its next page,
        // and pressing once more stays there instead of running past the end.
        game.World.Click(Furniture + "/BottomBar/Button2");
        Assert.Equal(1, ShownOptions(game));
        game.World.Click(Furniture + "/BottomBar/Button2");
        Assert.Equal(1, ShownOptions(game));
        game.World.Click(Furniture + "/LeftButtons/Button4");
        game.World.Click(Furniture + "/BottomBar/Button2");
        // In the fourth category the step forward lands on a page without options. The buttons of
        // the page before must all be hidden there.
        Assert.Equal(0, ShownOptions(game));

        game.UI.CloseAllCanvas();
        // The player has not moved since the first opening, so the door can be pressed again
        // without walking. The shop was closed in another category on a later page, which makes
        // the return to the first bed meaningful.
        game.World.Click(GamePaths.Buildings + "/FurnitureShop/Interactive/Canvas/InteractiveButton");
        Assert.Equal("原木单人床", game.World.TextAt(Furniture + "/OptionList/Button1/Text"));
        game.World.Click(Furniture + "/BottomBar/Button2");
        // Beds fill the first page with four and leave three for the second, which also shows that
        // forward paging starts from page 0 again.
        Assert.Equal(3, ShownOptions(game));
    }

    [Fact]
    public void Furniture_held_at_its_maximum_reads_so_and_cannot_be_bought()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // Fills the bag up to the limit the game itself reports, so the test holds if that limit
        // changes.
        game.Player.MyBag.addItemMulti((int)ItemIdent.Bed2, game.Player.GetItemMaxOwnedNum((int)ItemIdent.Bed2));
        // Money is plentiful on purpose: a refusal below can then come from the limit alone.
        game.Player.setPlayerCurrMoney(1_000_000);
        OpenDoor(game, "FurnitureShop");
        // The line that normally carries the price is replaced by the notice, so the reason is
        // visible before a press.
        Assert.Equal(UIManager.MaxOwnedDesc, game.World.TextAt(Furniture + "/OptionList/Button1/DescText"));
        game.World.Click(Furniture + "/OptionList/Button1");
        Assert.False(game.World.IsShown(UiPaths.Absolute(UiPaths.CanvasTrade1)));
        Assert.Equal(1_000_000, game.Player.CurrentMoney);

        // The counterpart in the same opening: a bed below its limit still leads to the dialog, so
        // the block applies to the single item and not to the shop.
        game.World.Click(Furniture + "/OptionList/Button2");
        Assert.True(game.World.IsShown(UiPaths.Absolute(UiPaths.CanvasTrade1)), "a bed with room left opens the quantity dialog");
    }
}

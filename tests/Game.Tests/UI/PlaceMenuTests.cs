/*
 * Drives shop and stall menus through the simulated UI and checks what they show, what a click
 * charges and what it changes on the player. City starts a game with a chosen wallet, a test opens
 * a menu with ShowCanvas, clicks an object by its path, and then reads label text, visibility and
 * player state back. Goods menus share one canvas and entrance menus another, so a menu has to be
 * shown before its paths mean anything, and shown again after a purchase has closed it. The last
 * test skips the UI and compares the offer tables with the item catalogue.
 */
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The small shops and stalls: what each menu offers, what buying costs to the cent and what it gives.</summary>
public class PlaceMenuTests
{
    /// <summary>
    /// Ends in "Button" without a number, so tests append one: Goods + 2 gives ".../Button2", and
    /// Goods + 5 + "/DescText" joins left to right into ".../Button5/DescText".
    /// </summary>
    private const string Goods = "MainUI/CanvasBuyGoods/BackgroundImage/GoodBackImage/Button";
    private const string Entrance = "MainUI/CanvasType1/BackgroundImage";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    /// <summary>
    /// The wallet is set after two frames have run, so the amount a test passes in is the balance
    /// its menu opens with. The caller owns the returned game and disposes it with using.
    /// </summary>
    private static GameWorld City(double money)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(money);
        return game;
    }

    /// <summary>
    /// Labels are compared as exact text, so the number format is part of the expectation: a meal
    /// reads "23.0" while a bicycle reads "2500". An empty effect means the description label must
    /// be blank.
    /// </summary>
    [Theory]
    [InlineData(CanvasTypeIdent.CanvasRestaurant, 2, "宫保鸡丁盖饭", "体力+100\n健康-4", "23.0")]
    [InlineData(CanvasTypeIdent.CanvasFriedRicePeddler, 3, "炒河粉", "体力+80\n健康-5", "18.0")]
    [InlineData(CanvasTypeIdent.CanvasLambSkewersPeddler, 3, "羊肉串 10串", "体力+80\n健康-10", "30.0")]
    [InlineData(CanvasTypeIdent.CanvasFriedChickenShopBuy, 1, "招牌无骨炸鸡年糕套餐", "体力+80\n健康-7", "36.8")]
    [InlineData(CanvasTypeIdent.CanvasLiangPiShop, 4, "油泼面", "体力+80\n健康-6", "23.0")]
    [InlineData(CanvasTypeIdent.CanvasJiaMingHYZE, 1, "招牌火焰醉鹅套餐", "体力+100\n健康-1", "169.0")]
    [InlineData(CanvasTypeIdent.CanvasHospitalBuy, 1, "褪黑素", "当天睡觉健康+3", "80")]
    [InlineData(CanvasTypeIdent.CanvasBicycleShopBuy, 1, "基础款自行车", "移速+15%", "2500")]
    [InlineData(CanvasTypeIdent.CanvasClothShopBuy, 4, "岩灰色长裤", "", "433")]
    [InlineData(CanvasTypeIdent.CanvasClothShopBuy, 5, "背带上衣", "", "533")]
    [InlineData(CanvasTypeIdent.CanvasPetShopBuy, 2, "猫粮", "", "8")]
    [InlineData(CanvasTypeIdent.CanvasSportEquipment, 1, "便携握力器", "", "59")]
    [InlineData(CanvasTypeIdent.CanvasElectricBicycleShopBuy, 3, "黑刀电动车", "移速+35%", "12888")]
    [InlineData(CanvasTypeIdent.CanvasElectricBicycleShopBuy, 4, "轻型电动车", "移速+27%", "7000")]
    [InlineData(CanvasTypeIdent.CanvasConvenienceStore, 1, "面包", "体力+30\n健康-1", "8")]
    [InlineData(CanvasTypeIdent.CanvasConvenienceStore, 3, "矿泉水", "体力+3\n健康+0", "2")]
    [InlineData(CanvasTypeIdent.CanvasBarberShopBuy, 3, "时尚中分", "", "1880.0")]
    [InlineData(CanvasTypeIdent.CanvasFaceLiftShopBuy, 5, "英俊", "", "2780.0")]
    public void Goods_menu_button_shows_name_effect_and_price(CanvasTypeIdent menu, int button, string name, string effect, string price)
    {
        // A wallet of 100 is below many of these prices, such as 2500 for the bicycle, so the rows
        // also show that goods are listed with their price when the player cannot pay.
        using var game = City(100);
        game.UI.ShowCanvas(menu);

        var b = Goods + button;
        Assert.True(game.World.IsShown(b));
        Assert.Equal(name, game.World.TextAt(b + "/Text"));
        Assert.Equal(effect, game.World.TextAt(b + "/DescText"));
        Assert.Equal(price, game.World.TextAt(b + "/ImageMoney/MoneyText"));
        // These menus share one set of buttons, so a slot beyond the goods on offer has to be
        // hidden; button 8 stands for such a slot here.
        Assert.False(game.World.IsShown(Goods + 8));
    }

    /// <summary>
    /// The expected balance is the wallet less the price: 1000 - 433 = 567.00 for the trousers,
    /// 3000.5 - 2500 = 500.50 for the bicycle. Two rows hold exactly the price, 30 and 2380, and
    /// must succeed with 0.00 left.
    /// </summary>
    [Theory]
    [InlineData("set meal charged as the widened single", CanvasTypeIdent.CanvasFriedChickenShopBuy, 1, 100, "63.20")]
    [InlineData("rice meal", CanvasTypeIdent.CanvasRestaurant, 1, 100, "78.00")]
    [InlineData("ten skewers", CanvasTypeIdent.CanvasLambSkewersPeddler, 3, 30, "0.00")]
    [InlineData("trousers at the shop's price", CanvasTypeIdent.CanvasClothShopBuy, 4, 1000, "567.00")]
    [InlineData("top at the shop's price", CanvasTypeIdent.CanvasClothShopBuy, 5, 1000, "467.00")]
    [InlineData("bicycle", CanvasTypeIdent.CanvasBicycleShopBuy, 1, 3000.5, "500.50")]
    [InlineData("e-bicycle from the catalogue", CanvasTypeIdent.CanvasElectricBicycleShopBuy, 2, 10000, "1.00")]
    [InlineData("cat bed", CanvasTypeIdent.CanvasPetShopBuy, 1, 900, "1.00")]
    [InlineData("hair style", CanvasTypeIdent.CanvasBarberShopBuy, 2, 1000, "820.00")]
    [InlineData("face style", CanvasTypeIdent.CanvasFaceLiftShopBuy, 2, 2380, "0.00")]
    public void A_purchase_costs_its_price_to_the_cent_and_closes_the_menu(string why, CanvasTypeIdent menu, int button, double money, string left)
    {
        using var game = City(money);
        game.UI.ShowCanvas(menu);

        game.World.Click(Goods + button);

        // Comparing through MoneyText rounds away binary noise. A price of 36.8 held as a float
        // widens to about 36.7999992, which leaves slightly more than 63.2 in the wallet but still
        // reads "63.20".
        Assert.Equal(left, MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        Assert.Equal("$" + left, game.World.TextAt("MainUI/MoneyText"));
        // A purchase must clear both the current canvas and the mask behind it; a mask left
        // showing would mean the menu was only half closed.
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown("MainUI/CanvasMask"), why);
    }

    [Fact]
    public void A_meal_changes_satiety_and_health_and_a_set_meal_mood_too()
    {
        using var game = City(200);
        var p = game.Player;
        // The starting values make the limits visible: satiety 50 + 100 stops at 100, health 80 -
        // 1 gives 79 and mood 50 + 10 gives 60. The mood gain is absent from the button's effect
        // text, so it is checked here.
        p.setPlayerCurrSatiety(50);
        p.setPlayerCurrHealthy(80);
        p.setPlayerCurrMood(50);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasJiaMingHYZE);

        game.World.Click(Goods + 1);

        Assert.Equal((100, 79, 60), (p.Satiety, p.Healthy, p.Mood));
        // The set meal costs 169, so 200 leaves 31.00.
        Assert.Equal("31.00", MainCharacterControl.MoneyText(p.getPlayerMoney()));
    }

    [Fact]
    public void Clothes_are_worn_at_once_and_kept_in_the_bag()
    {
        using var game = City(1000);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasClothShopBuy);

        game.World.Click(Goods + 5);

        var p = game.Player;
        Assert.Equal((int)ItemIdent.Cloth3, p.getCharacterEquipmentItemId(MainCharacterControl.ClothPart));
        Assert.True(p.hasOwnedGoods((int)ItemIdent.Cloth3));
        // Buying closed the menu, so it is opened again to read the labels for goods now owned.
        // Both description and price are replaced, and the click throws, so the same top cannot be
        // bought twice from here.
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasClothShopBuy);
        Assert.Equal(UIManager.MaxOwnedDesc, game.World.TextAt(Goods + 5 + "/DescText"));
        Assert.Equal(UIManager.MaxOwnedPrice, game.World.TextAt(Goods + 5 + "/ImageMoney/MoneyText"));
        Assert.Throws<InvalidOperationException>(() => game.World.Click(Goods + 5));
    }

    [Fact]
    public void A_bought_hair_style_is_worn_not_bagged_and_reads_current_on_the_next_visit()
    {
        using var game = City(1000);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasBarberShopBuy);
        // Counted before the purchase because a style goes straight onto the character; an
        // unchanged count afterwards is the proof that nothing was put in the bag.
        var bagBefore = game.Player.MyBag.getItemNums();

        game.World.Click(Goods + 2);

        var p = game.Player;
        Assert.Equal((int)ItemIdent.Hair2, p.getCharacterEquipmentItemId(MainCharacterControl.HairPart));
        Assert.Equal(bagBefore, p.MyBag.getItemNums());
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasBarberShopBuy);
        Assert.Equal(UIManager.CurrentStyleText, game.World.TextAt(Goods + 2 + "/DescText"));
        Assert.Equal(UIManager.CurrentStyleText, game.World.TextAt(Goods + 2 + "/ImageMoney/MoneyText"));
        Assert.Throws<InvalidOperationException>(() => game.World.Click(Goods + 2));
        // Runs over the other four styles to show that the current-style text marks just the one
        // being worn and does not spread to its neighbours.
        for (var n = 1; n <= 5; n++)
            if (n != 2) Assert.NotEqual(UIManager.CurrentStyleText, game.World.TextAt(Goods + n + "/ImageMoney/MoneyText"));
    }

    /// <summary>
    /// The meal costs 22, so a tenth is 2.2. With 19.7 the player is 2.3 short and is refused; with
    /// 19.8 the gap is 2.2, which still counts as within the tenth and brings up the video offer.
    /// </summary>
    [Theory]
    [InlineData("short by more than a tenth", 19.7, false)]
    [InlineData("short by a tenth at most", 19.8, true)]
    public void A_meal_short_of_money_is_refused_or_offered_for_a_video(string why, double money, bool offered)
    {
        using var game = City(money);
        var p = game.Player;
        p.setPlayerCurrSatiety(20);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasRestaurant);

        game.World.Click(Goods + 1);

        Assert.Equal(offered, game.World.IsShown("MainUI/CanvasAd1"));
        // Whether refused or offered, the click alone must move neither money nor satiety; the
        // meal is settled after the video button is pressed.
        Assert.Equal(money, p.getPlayerMoney());
        Assert.Equal(20, p.Satiety);
        if (!offered)
        {
            Assert.Equal("金钱不足!", game.World.TextAt(Toast));
            // A refusal leaves the goods menu open so the player can pick something cheaper,
            // unlike a purchase, which closes it.
            Assert.True(game.World.IsShown("MainUI/CanvasBuyGoods"), why);
            return;
        }
        game.World.Click("MainUI/CanvasAd1/AdButton");
        game.StepFrames(3);
        // The video covers the shortfall and not the whole price: the 19.8 the player had is taken
        // down to 0, and the meal then fills satiety from 20 to 100.
        Assert.Equal(0, p.getPlayerMoney());
        Assert.Equal(100, p.Satiety);
    }

    [Theory]
    [InlineData(CanvasTypeIdent.CanvasBicycleShop, UIManager.BicycleShopText, 1, "进店看车", CanvasTypeIdent.CanvasBicycleShopBuy)]
    [InlineData(CanvasTypeIdent.CanvasElectricBicycleShop, UIManager.ElectricBicycleShopText, 1, "进店看车", CanvasTypeIdent.CanvasElectricBicycleShopBuy)]
    [InlineData(CanvasTypeIdent.CanvasClothShop, UIManager.ClothShopText, 1, "买衣服", CanvasTypeIdent.CanvasClothShopBuy)]
    [InlineData(CanvasTypeIdent.CanvasBarberShop, UIManager.BarberShopText, 1, "理发", CanvasTypeIdent.CanvasBarberShopBuy)]
    [InlineData(CanvasTypeIdent.CanvasFaceLiftShop, UIManager.FaceLiftShopText, 1, "改头换面", CanvasTypeIdent.CanvasFaceLiftShopBuy)]
    [InlineData(CanvasTypeIdent.CanvasFriedChickenShop, UIManager.FriedChickenShopText, 1, "吃东西", CanvasTypeIdent.CanvasFriedChickenShopBuy)]
    [InlineData(CanvasTypeIdent.CanvasPetShop, UIManager.PetShopText, 1, "猫猫用品", CanvasTypeIdent.CanvasPetShopBuy)]
    public void Entrance_menu_leads_into_its_goods_menu_and_closing_that_leaves_nothing_open(CanvasTypeIdent menu, string text,
        int button, string label, CanvasTypeIdent goodsMenu)
    {
        using var game = City(100);
        var ui = game.UI;
        ui.ShowCanvas(menu);
        Assert.Equal(text, game.World.TextAt(Entrance + "/InteractiveText"));
        Assert.Equal(label, game.World.TextAt(Entrance + "/ButtonsLayout/Button" + button + "/Text"));
        Assert.Equal(UIManager.LeaveLabel, game.World.TextAt(Entrance + "/ButtonsLayout/ExitButton/Text"));
        // Of the entrances listed, the pet shop alone has a second action, playing with the cats,
        // so Button2 must be visible there and hidden for the rest.
        Assert.Equal(menu == CanvasTypeIdent.CanvasPetShop, game.World.IsShown(Entrance + "/ButtonsLayout/Button2"));
        Assert.False(game.World.IsShown(Entrance + "/ButtonsLayout/Button3"));

        game.World.Click(Entrance + "/ButtonsLayout/Button" + button);
        Assert.Same(ui.GetCanvas(goodsMenu), ui.CurrentCanvas);
        Assert.False(game.World.IsShown("MainUI/CanvasType1"));
        Assert.True(game.World.IsShown(Goods + 1));

        // Closing the goods menu must not fall back to the entrance it was opened from; the
        // current canvas, the entrance and the mask are all checked.
        game.World.Click("MainUI/CanvasBuyGoods/CloseButton");
        Assert.Null(ui.CurrentCanvas);
        Assert.False(game.World.IsShown("MainUI/CanvasType1"));
        Assert.False(game.World.IsShown("MainUI/CanvasMask"));
    }

    [Fact]
    public void Playing_with_the_cats_costs_58_once_a_day_and_a_second_try_costs_nothing()
    {
        using var game = City(100);
        var p = game.Player;
        // Starting from 60 keeps the changes clear of the upper limit: satiety falls by 15 to 45,
        // health by 2 to 58, and mood rises by 20 to 80.
        p.setPlayerCurrSatiety(60);
        p.setPlayerCurrHealthy(60);
        p.setPlayerCurrMood(60);
        var charm = p.getPlayerAttribute().Charm;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasPetShop);

        game.World.Click(Entrance + "/ButtonsLayout/Button2");

        Assert.Equal("42.00", MainCharacterControl.MoneyText(p.getPlayerMoney()));
        Assert.Equal((45, 58, 80), (p.Satiety, p.Healthy, p.Mood));
        // The charm gain may be anything from 10 to 50 inclusive, so it is measured from the
        // player and then used to build the exact summary text expected below.
        var gain = p.getPlayerAttribute().Charm - charm;
        Assert.InRange(gain, 10, 50);
        Assert.Equal(UIManager.CatsPlayedToast, game.World.TextAt(Toast));
        Assert.Equal(UIManager.CatsPlayedSummary + "<color=#FF66CC>魅力+" + gain + "</color>\n", game.World.TextAt("MainUI/CanvasInfo2"));
        Assert.Null(game.UI.CurrentCanvas);

        // The second visit falls on the same day with 42 left. The daily limit answers with its
        // own toast, takes no money and leaves the entrance menu open.
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasPetShop);
        game.World.Click(Entrance + "/ButtonsLayout/Button2");
        Assert.Equal(UIManager.CatsPlayedTodayToast, game.World.TextAt(Toast));
        Assert.Equal("42.00", MainCharacterControl.MoneyText(p.getPlayerMoney()));
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));
    }

    [Fact]
    public void Playing_with_the_cats_without_the_money_is_refused_and_leaves_the_day_unused()
    {
        using var game = City(50);
        var p = game.Player;
        // These were not set by the test, so they are captured first and compared after the
        // refusal. A wallet of 50 is below the 58 the visit costs.
        var (satiety, charm) = (p.Satiety, p.getPlayerAttribute().Charm);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasPetShop);

        game.World.Click(Entrance + "/ButtonsLayout/Button2");

        Assert.Equal("金钱不足!", game.World.TextAt(Toast));
        Assert.Equal((50d, satiety, charm), (p.getPlayerMoney(), p.Satiety, p.getPlayerAttribute().Charm));
        // A refused attempt must not use up the day, otherwise a player who came back with money
        // would be turned away.
        Assert.False(p.CheckFacilityUse(FacilityIdent.PlayWithCats));
        Assert.False(game.World.IsShown("MainUI/CanvasInfo2"));
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));
    }

    [Fact]
    public void Goods_written_into_the_menus_cost_what_the_catalogue_says_but_the_clothes_shop_keeps_its_own_table()
    {
        using var game = City(0);
        PlaceMenuOffers.Offer[][] lists =
        [
            PlaceMenuOffers.HospitalBuy, PlaceMenuOffers.BicycleShopBuy, PlaceMenuOffers.ClothShopBuy,
            PlaceMenuOffers.PetShopBuy, PlaceMenuOffers.SportEquipment,
        ];
        // The clothes shop sets its own price for these two goods, and the table overrides the
        // catalogue for them. Amounts are changes to the wallet, so a cost of 433 is written as
        // -433.
        var shopTable = new Dictionary<int, double> { [(int)ItemIdent.Pants2] = -433, [(int)ItemIdent.Cloth3] = -533 };
        foreach (var offer in lists.SelectMany(l => l))
        {
            var row = game.Player.getItemButtonData(offer.Goods.itemId);
            var price = shopTable.TryGetValue(offer.Goods.itemId, out var own) ? own : row.moneyChanged;
            // Name, price and type are compared as one tuple, so an offer that drifts from its
            // catalogue row in any of the three fails, and the message shows both sides.
            Assert.Equal((row.name, price, row.type), (offer.Goods.name, offer.Goods.moneyChange, offer.Goods.goodsType));
        }
    }
}

/*
 * Plays the shop's widgets in a started game world by clicking scene paths and reading back
 * labels, the toast and the player's money and goods. City gives a world with a chosen balance,
 * and BreadDialog goes on from there to the open quantity dialog. From that point a test changes
 * the count through the steppers, the input field or the end-of-input handler, and only the
 * confirm button trades it. The selling, purchase result and video tests start from City and open
 * their own canvas or call the handler directly. The culture test needs no world and checks the
 * text helpers alone.
 */
using Engine.UI;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The quantity dialog, the shared purchase result, the grid's sell button, the item pictures and the
/// number patterns of captions and prices.</summary>
public class ShopWidgetTests
{
    /// <summary>
    /// Ends without a number on purpose: a test appends the slot, so Goods + 1 is the first offer
    /// of whichever shop canvas is open, and a further suffix such as "/DescText" reaches its
    /// parts.
    /// </summary>
    private const string Goods = "MainUI/CanvasBuyGoods/BackgroundImage/GoodBackImage/Button";
    private const string Trade = "MainUI/CanvasTrade1";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";
    private const int Bread = (int)ItemIdent.Bread;

    /// <summary>
    /// The balance is set only after two frames have run, so it replaces whatever the start gave
    /// the player. The caller owns the returned world and disposes it with using.
    /// </summary>
    private static GameWorld City(double money)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(money);
        return game;
    }

    /// <summary>The convenience store's bread (up to 10 held, 8 each) in the quantity dialog.</summary>
    private static GameWorld BreadDialog(double money)
    {
        // The shown check sits in the helper so that a dialog that fails to open is reported here
        // and not as a puzzling count or price later. The money matters little for opening:
        // balances of 20 and 72.5 open it too.
        var game = City(money);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasConvenienceStore);
        game.World.Click(Goods + 1);
        Assert.True(game.World.IsShown(Trade));
        return game;
    }

    /// <summary>
    /// One line carries both the maximum and the total for the chosen count, so comparing it whole
    /// checks the limit and the multiplication together.
    /// </summary>
    private static string NumText(GameWorld game) => game.World.TextAt(Trade + "/NumText");

    private static InputField Field(GameWorld game) =>
        game.World.Get(Trade + "/ButtonLayoutGroup/InputField").GetComponent<InputField>()!;

    #region Quantity dialog

    /// <summary>
    /// Walks the count against both ends of its range, 1 to 10, and compares the stored count, the
    /// field and the price line as it moves.
    /// </summary>
    [Fact]
    public void The_dialog_opens_at_one_and_its_steppers_stay_inside_one_to_the_maximum()
    {
        using var game = BreadDialog(100);
        var ui = game.UI;
        // With no bread held the full limit of 10 is on offer, and the price is for the starting
        // count: 1 x 8 = 8.00.
        Assert.Equal("可购买数量: 10, 价格: 8.00", NumText(game));
        Assert.Equal("面包", game.World.TextAt(Trade + "/ItemBackImage/NameText"));
        Assert.Equal("体力+30\n健康-1", game.World.TextAt(Trade + "/DescImage/DescText"));
        Assert.Equal("1", Field(game).text);

        // The lower stepper is pressed while the count is already 1, so it has to stay there. The
        // upper one then gives 2, and 2 x 8 = 16.00.
        game.World.Click(Trade + "/ButtonLayoutGroup/Button1");
        Assert.Equal(1, ui.Trade1TmpData);
        game.World.Click(Trade + "/ButtonLayoutGroup/Button2");
        Assert.Equal((2, "2"), (ui.Trade1TmpData, Field(game).text));
        Assert.Equal("可购买数量: 10, 价格: 16.00", NumText(game));
        game.World.Click(Trade + "/ButtonLayoutGroup/ButtonMax");
        // Pressed once more at the maximum, where a stepper without an upper bound would go to 11
        // and 88.00.
        game.World.Click(Trade + "/ButtonLayoutGroup/Button2");
        Assert.Equal(10, ui.Trade1TmpData);
        Assert.Equal("可购买数量: 10, 价格: 80.00", NumText(game));
        game.World.Click(Trade + "/ButtonLayoutGroup/ButtonMin");
        Assert.Equal(1, ui.Trade1TmpData);
    }

    /// <summary>
    /// Covers three kinds of refusal. 0, -3 and 11 are whole numbers outside 1 to 10 and log no
    /// error, 99999999999 is larger than an int can hold, and letters or empty text do not parse at
    /// all. The last two kinds log an error line whose start is given in the third column.
    /// </summary>
    [Theory]
    [InlineData("zero", "0", null)]
    [InlineData("negative", "-3", null)]
    [InlineData("above the maximum", "11", null)]
    [InlineData("beyond a whole number", "99999999999", "其他错误: ")]
    [InlineData("letters", "abc", "格式错误: ")]
    [InlineData("nothing", "", "格式错误: ")]
    public void A_refused_typed_count_keeps_the_count_and_says_why(string why, string typed, string? errorLine)
    {
        using var game = BreadDialog(100);
        // Announced before the input is sent, since the error is logged while the text is being
        // handled.
        if (errorLine is not null) game.World.ExpectError(errorLine);
        var ui = game.UI;
        // The count is moved to 2 first, so that keeping it can be told apart from falling back to
        // the opening value of 1.
        game.World.Click(Trade + "/ButtonLayoutGroup/Button2");

        // Hands the text straight to the handler without going through the field, so the field's
        // own text must still be put right to "2".
        ui.Trade1InputEnd(typed);

        Assert.Equal(2, ui.Trade1TmpData);
        Assert.Equal("2", Field(game).text);
        Assert.Equal(UIManager.TradeCountRefusedText(10), game.World.TextAt(Toast));
        Assert.Equal("可购买数量: 10, 价格: 16.00", NumText(game));
        // Confirming after the refusal trades the kept count: 100 - 2 x 8 = 84.00.
        game.World.Click(Trade + "/ConfirmButton");
        Assert.Equal("84.00", MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        Assert.True(game.Player.hasOwnedGoods(Bread), why);
    }

    /// <summary>
    /// Takes the whole route a player takes: focus the field, type, leave it, confirm. The handler
    /// is not called directly here, so this also covers the link between the field and the count.
    /// </summary>
    [Fact]
    public void A_typed_count_in_the_field_is_bought_on_confirm()
    {
        using var game = BreadDialog(100);
        var field = Field(game);
        field.ActivateInputField();
        game.StepFrames(1);
        field.text = "5";
        // Leaving the field is what hands the text over; the count is read one frame later.
        field.DeactivateInputField();
        game.StepFrames(1);
        Assert.Equal(5, game.UI.Trade1TmpData);
        Assert.Equal("可购买数量: 10, 价格: 40.00", NumText(game));

        game.World.Click(Trade + "/ConfirmButton");

        Assert.False(game.World.IsShown(Trade));
        // The count goes back to 0 when the dialog closes after a trade, so 0 stands for no trade
        // in progress while an open dialog holds at least 1.
        Assert.Equal(0, game.UI.Trade1TmpData);
        Assert.Equal("60.00", MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        // This is the room left under the holding limit and not the number held. Both are 5 here
        // (10 - 5), but the next test shows the difference: with ten held it is 0.
        Assert.Equal(5, game.Player.getItemRestNum(Bread));
        Assert.True(game.World.IsShown("MainUI/CanvasBuyGoods"));
    }

    /// <summary>
    /// The maximum ignores the balance, so ButtonMax asks for 10 x 8 = 80 in both rows. 20 is short
    /// by 60, while 72.5 is short by 7.5, less than a tenth of the price. A shop button offers a
    /// video for such a small gap, and this dialog must not.
    /// </summary>
    [Theory]
    [InlineData("short by far", 20)]
    [InlineData("short by a tenth at most: no video here", 72.5)]
    public void A_refused_payment_in_the_dialog_is_a_toast_and_buys_nothing(string why, double money)
    {
        using var game = BreadDialog(money);
        game.World.Click(Trade + "/ButtonLayoutGroup/ButtonMax");

        game.World.Click(Trade + "/ConfirmButton");

        Assert.Equal("金钱不足!", game.World.TextAt(Toast));
        // Compared exactly and without formatting, because a refused payment must not touch the
        // balance at all.
        Assert.Equal(money, game.Player.getPlayerMoney());
        Assert.False(game.Player.hasOwnedGoods(Bread));
        Assert.False(game.World.IsShown(Trade));
        Assert.False(game.World.IsShown("MainUI/CanvasAd1"), why);
    }

    /// <summary>
    /// Buys the full ten, then checks that neither a repeated confirm nor the shop's own button can
    /// sell an eleventh.
    /// </summary>
    [Fact]
    public void Buying_up_to_the_maximum_sells_the_button_out_and_a_second_confirm_buys_nothing()
    {
        using var game = BreadDialog(100);
        // The component is fetched once and pressed directly, so the second press reaches the
        // handler even though the first one has already closed the dialog. No frame runs between
        // the two.
        var confirm = game.World.Get(Trade + "/ConfirmButton").GetComponent<Button>()!;
        game.World.Click(Trade + "/ButtonLayoutGroup/ButtonMax");

        confirm.Press();
        confirm.Press();
        game.StepFrames(1);

        // One purchase of ten costs 80 and leaves 20.00. That would still pay for two more loaves,
        // so money alone would not stop the second confirm.
        Assert.Equal("20.00", MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        Assert.Equal(0, game.Player.getItemRestNum(Bread));
        Assert.Equal(UIManager.MaxOwnedDesc, game.World.TextAt(Goods + 1 + "/DescText"));
        Assert.Equal(UIManager.MaxOwnedPrice, game.World.TextAt(Goods + 1 + "/ImageMoney/MoneyText"));
        // The harness throws when asked to click a button that cannot be clicked, which is how the
        // sold-out state is checked.
        Assert.Throws<InvalidOperationException>(() => game.World.Click(Goods + 1));
    }

    /// <summary>
    /// Two ways out of the dialog, neither of which may trade. Opening it again after a cancel
    /// starts from 1, and closing every canvas takes the dialog along.
    /// </summary>
    [Fact]
    public void Cancel_and_close_all_hide_the_dialog_without_buying()
    {
        using var game = BreadDialog(100);
        game.World.Click(Trade + "/CancelButton");
        Assert.False(game.World.IsShown(Trade));
        Assert.Equal(100, game.Player.getPlayerMoney());

        game.World.Click(Goods + 1);
        Assert.Equal(1, game.UI.Trade1TmpData);
        game.UI.CloseAllCanvas();
        Assert.False(game.World.IsShown(Trade));
        Assert.False(game.Player.hasOwnedGoods(Bread));
    }

    [Fact]
    public void Nothing_left_to_buy_opens_no_dialog()
    {
        using var game = City(100);
        // Ten loaves fill the holding limit before the offer is built, so nothing is left to buy.
        game.Player.MyBag.addItem(Bread, 10);
        var offer = game.UI.SetGoodsShopBtData(Bread, false);

        game.UI.ShowCanvasTrade1Buy(offer, 1);
        // The second argument is the maximum. At 0 the general form must return without opening,
        // and the callback fails the test if a count is ever handed over.
        game.UI.ShowCanvasTrade1(offer, 0, null, _ => Assert.Fail("no count to trade"), 1, false);

        Assert.False(game.World.IsShown(Trade));
    }

    /// <summary>
    /// The callback notes the balance at the moment it runs, which is what makes the order of
    /// payment and delivery visible.
    /// </summary>
    [Fact]
    public void The_generic_form_pays_the_multiplied_price_before_handing_over_the_count()
    {
        using var game = City(100);
        // A cost is a negative moneyChange. The multiplier of 2 passed below turns 2.5 into a unit
        // price of 5.00.
        var offer = new GoodsData { name = "鱼饵", moneyChange = -2.5 };
        var traded = new List<(int Count, double MoneyThen)>();

        game.UI.ShowCanvasTrade1(offer, 6, null, n => traded.Add((n, game.Player.getPlayerMoney())), 2, false);
        Assert.Equal("可购买数量: 6, 价格: 5.00", NumText(game));
        game.World.Click(Trade + "/ButtonLayoutGroup/Button2");
        game.World.Click(Trade + "/ButtonLayoutGroup/Button2");
        game.World.Click(Trade + "/ConfirmButton");

        // Two steps up from 1 give 3, costing 3 x 5 = 15. The callback sees 85, so the money has
        // been taken before it runs, and the single entry shows that it ran once.
        Assert.Equal(new[] { (3, 85d) }, traded.Select(t => (t.Count, t.MoneyThen)));
        Assert.Equal(0, game.UI.Trade1TmpData);
    }

    #endregion

    #region Selling from a grid

    /// <summary>
    /// Selling goes through the same dialog as buying, with the number held as the maximum.
    /// Afterwards the grid has to be built again, or its button would go on showing the old number.
    /// </summary>
    [Fact]
    public void Selling_three_of_five_pays_the_multiplied_value_and_rebuilds_the_grid()
    {
        using var game = City(0);
        var ui = game.UI;
        var p = game.Player;
        p.MyBag.addItem(Bread, 5);
        var grid = ui.GetCanvas(CanvasTypeIdent.CanvasGrid1)!;
        // Counts runs of the registered builder: the first comes from showing the canvas, the
        // second from the completed sale.
        var builds = 0;
        void Build(Engine.Core.GameObject canvas)
        {
            builds++;
            var held = p.getItemButtonData(Bread);
            // The number held is worked out from the room left under the limit of 10: five free
            // places mean five held, and eight after the sale mean two.
            held.num = 10 - p.getItemRestNum(Bread);
            // The value is negative here as well, yet a sale adds money. With the multiplier of 2
            // each piece brings 4 x 2 = 8.00, and three bring 24.00.
            held.moneyChanged = -4;
            ui.CanvasGrid1ButtonSellSet(canvas, "Content/ItemsLayoutGroup/Button1", held, CanvasTypeIdent.CanvasGrid1, 2);
        }
        ui.CanvasListRegister(CanvasTypeIdent.CanvasGrid1, Build);
        ui.ShowCanvas(CanvasTypeIdent.CanvasGrid1);
        const string sell = "MainUI/CanvasGrid1/Content/ItemsLayoutGroup/Button1";
        Assert.Equal("5", game.World.TextAt(sell + "/ItemImage/TextBackImage/Text"));

        game.World.Click(sell);
        Assert.Equal("持有: 5, 卖价: 8.00", NumText(game));
        game.World.Click(Trade + "/ButtonLayoutGroup/Button2");
        game.World.Click(Trade + "/ButtonLayoutGroup/Button2");
        game.World.Click(Trade + "/ConfirmButton");

        Assert.Equal("24.00", MainCharacterControl.MoneyText(p.getPlayerMoney()));
        Assert.Equal(2, builds);
        Assert.Equal("2", game.World.TextAt(sell + "/ItemImage/TextBackImage/Text"));
        // Only the dialog closes; the grid stays the current canvas so that the player can go on
        // selling.
        Assert.Same(grid, ui.CurrentCanvas);
        Assert.False(game.World.IsShown(Trade));
    }

    #endregion

    #region Purchase result

    /// <summary>
    /// Each refusal has its own toast, and the false result tells the caller that nothing was
    /// bought.
    /// </summary>
    [Theory]
    [InlineData(PlayerInteractiveStatusIdent.MoneyNotEnough, "金钱不足!")]
    [InlineData(PlayerInteractiveStatusIdent.HasOwned, "已经拥有，或持有数量达到上限")]
    [InlineData(PlayerInteractiveStatusIdent.BagHasFull, "背包满啦！")]
    [InlineData(PlayerInteractiveStatusIdent.HasLearned, "已经学过啦！")]
    public void A_refused_purchase_is_toasted_and_only_the_else_action_runs(PlayerInteractiveStatusIdent status, string toast)
    {
        using var game = City(100);
        var ran = new List<string>();

        // Every callback records its name, so the list shows which ran and how often. With default
        // goods even the money refusal takes the else branch and not the video branch.
        var r = game.UI.HandleGoodsBuyResult(status, default, () => ran.Add("ok"), () => ran.Add("video"), () => ran.Add("else"));

        Assert.False(r);
        Assert.Equal(new[] { "else" }, ran);
        Assert.Equal(toast, game.World.TextAt(Toast));
    }

    /// <summary>
    /// The video action may be null when the purchase is accepted, and no toast canvas may appear.
    /// </summary>
    [Fact]
    public void An_accepted_purchase_runs_the_ok_action_and_says_nothing()
    {
        using var game = City(100);
        var ran = new List<string>();

        Assert.True(game.UI.HandleGoodsBuyResult(PlayerInteractiveStatusIdent.OK, default, () => ran.Add("ok"), null, () => ran.Add("else")));

        Assert.Equal(new[] { "ok" }, ran);
        Assert.False(game.World.IsShown("MainUI/NoticeCanvasLite1"));
    }

    /// <summary>
    /// Follows a shop button through the video to the gift card. The balance of 2400 is a little
    /// below the price, and it stays whole until the video has been watched; only then is it
    /// emptied and the bicycle handed over.
    /// </summary>
    [Fact]
    public void A_small_shortfall_offers_a_video_that_gives_the_goods_and_leaves_no_money()
    {
        using var game = City(2400);
        var p = game.Player;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasBicycleShopBuy);

        game.World.Click(Goods + 1);
        Assert.True(game.World.IsShown("MainUI/CanvasAd1"));
        Assert.Equal(2400, p.getPlayerMoney());
        game.World.Click("MainUI/CanvasAd1/AdButton");
        game.StepFrames(3);

        Assert.Equal(0, p.getPlayerMoney());
        Assert.True(p.hasOwnedGoods((int)ItemIdent.Bicycle1));
        // The gift is put to use as well: the bicycle sits in the vehicle slot without a separate
        // step by the player.
        Assert.Equal((int)ItemIdent.Bicycle1, p.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
        Assert.Equal(UIManager.GrantTitle, game.World.TextAt("MainUI/CanvasInfo6/TitleText"));
        Assert.Equal(UIManager.GrantText, game.World.TextAt("MainUI/CanvasInfo6/InfoText"));
        Assert.Equal(UIManager.GrantButton, game.World.TextAt("MainUI/CanvasInfo6/ConfirmButton/Text"));
        // Closing the card with its hide button keeps what was given.
        game.World.Click("MainUI/CanvasInfo6/HideButton");
        Assert.True(p.hasOwnedGoods((int)ItemIdent.Bicycle1));
        Assert.Equal(0, p.getPlayerMoney());
    }

    /// <summary>
    /// Takes the same video route in the barber shop. The number of bag items is noted beforehand,
    /// because a style must fill the hair slot without taking up a place in the bag.
    /// </summary>
    [Fact]
    public void A_style_given_after_a_video_is_worn_and_not_bagged()
    {
        using var game = City(170);
        var p = game.Player;
        var bagBefore = p.MyBag.getItemNums();
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasBarberShopBuy);

        game.World.Click(Goods + 2);
        game.World.Click("MainUI/CanvasAd1/AdButton");
        game.StepFrames(3);

        Assert.Equal(0, p.getPlayerMoney());
        Assert.Equal((int)ItemIdent.Hair2, p.getCharacterEquipmentItemId(MainCharacterControl.HairPart));
        Assert.Equal(bagBefore, p.MyBag.getItemNums());
    }

    #endregion

    #region Pictures and number patterns

    /// <summary>
    /// The two lookups mark a miss differently: from id to picture it is null, from picture to id
    /// it is 106, an id that has no picture itself. The folder is part of the key, so "icon/Bread"
    /// does not match "item/Bread".
    /// </summary>
    [Fact]
    public void Item_pictures_are_found_both_ways_and_an_unknown_picture_is_no_item()
    {
        using var game = City(0);
        var ui = game.UI;
        Assert.Equal("item/Bread", ui.getItemPicture(Bread));
        Assert.Null(ui.getItemPicture(-1));
        Assert.Null(ui.getItemPicture(106));
        Assert.Equal(Bread, ui.getItemSpriteItemId("item/Bread"));
        Assert.Equal(106, ui.getItemSpriteItemId("icon/Bread"));
        Assert.Equal(106, ui.getItemSpriteItemId(null));
        Assert.Equal("icon/money", ui.getIconPicture((int)IconTypeIdent.Money));
    }

    /// <summary>
    /// German writes a decimal comma, so de-DE would show any formatting that follows the current
    /// culture. The empty name is the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    [InlineData("")]
    public void Captions_and_prices_use_their_patterns_under_any_culture(string culture)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
        try
        {
            // 36.8f widened to double is about 36.7999992, so the patterns also have to round: 100
            // minus it must read 63.20, and one decimal must read 36.8.
            var setMeal = (double)36.8f;
            Assert.Equal("63.20", UIUtils.MoneyStr(100 - setMeal));
            Assert.Equal("36.8", UIUtils.PriceOneDecimalStr(setMeal));
            Assert.Equal("22.0", UIUtils.PriceOneDecimalStr(22));
            Assert.Equal("2500", UIUtils.PriceWholeStr(2500));
            // Zero has its own rules: a whole price of 0 gives empty text, a first value of 0
            // keeps its plus sign, and a second value of 0 has no sign.
            Assert.Equal("", UIUtils.PriceWholeStr(0));
            Assert.Equal("体力+0\n健康-1", UIManager.GoodsDesc(0, -1));
            Assert.Equal("体力+20\n健康0", UIManager.FoodDesc(20, 0));
        }
        finally
        {
            // Put back in a finally block so that a failed assertion does not leave the changed
            // culture to code that runs later on this thread.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    #endregion
}

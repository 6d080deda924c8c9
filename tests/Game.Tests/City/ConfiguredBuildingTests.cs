/*
 * Tests three kinds of building that are driven by data: facilities, goods shops and food
 * counters. Place builds one in a running game, filled with options or a text asset before it
 * wakes; the tests then press its door button, click in the shared canvases and read back texts,
 * player values and the game clock. Warnings gathers what the buildings log and has to be called
 * before Place, because some faults are reported while a building wakes. Option and Asset make the
 * small inputs, and DataFaults holds the table of broken ones.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Game.City;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The facility, the goods shop and the food counter read their menus from data, fall back as their data
/// allows, refuse with the right text and report data faults as warnings that begin with the building's name.</summary>
public class ConfiguredBuildingTests
{
    /// <summary>
    /// The facilities placed here share this one canvas, so a test that opens two closes the first
    /// before the second.
    /// </summary>
    private const string Select2 = "MainUI/CanvasSelect2";
    private const string BuyGoods = "MainUI/CanvasBuyGoods";
    /// <summary>
    /// A prefix, not a full path: the button number, counted from 1, is added to it, as in Goods +
    /// "5/Text".
    /// </summary>
    private const string Goods = BuyGoods + "/BackgroundImage/GoodBackImage/Button";

    /// <summary>A building named <paramref name="name"/> at a spot of its own, set up before it wakes.</summary>
    internal static T Place<T>(GameWorld game, string name, Action<T> setup) where T : Component, new()
    {
        // The object stays inactive until setup has run. Adding the component to an active object
        // would wake it before its options or files are set, and it would read empty data.
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(game.World.Get(GamePaths.Buildings).transform, false);
        go.transform.localPosition = new Vector3(0, 40, 0);
        // The door button is built before the component is added, so it is already there when the
        // building wakes; the tests open the menus through InteractiveButton.
        CityComposer.InteractionButton(go.transform, "进入", new Vector3(0, CityComposer.DoorButtonHeight, 0));
        var c = go.AddComponent<T>();
        setup(c);
        go.SetActive(true);
        return c;
    }

    /// <summary>
    /// Returns a live list: the handler keeps adding to it after this method returns, so a test can
    /// take it first and read it at the end. Only warnings of the category "building" get in, which
    /// keeps other log traffic out of the exact comparisons.
    /// </summary>
    private static List<string> Warnings(GameWorld game)
    {
        var list = new List<string>();
        game.Context.Log.MessageReceived += e => { if (e.Level == LogLevel.Warning && e.Category == "building") list.Add(e.Message); };
        return list;
    }

    /// <summary>
    /// The fixed name "TestAsset" turns up in the expected warning texts, so changing it here
    /// breaks those.
    /// </summary>
    private static ConfigTextAsset Asset(string text) => new() { name = "TestAsset", text = text };

    /// <summary>
    /// Costs are negative and gains positive. With the defaults an option takes one hour and
    /// changes nothing.
    /// </summary>
    private static FacilityOptionConfig Option(string name, float money = 0, int satiety = 0, int healthy = 0, int mood = 0,
        float hours = 1, int litMin = 0, int litMax = 0) => new()
    {
        name = name, moneyChange = money, satietyChange = satiety, healthyChange = healthy, moodChange = mood,
        usedTime = hours, literaryAddMin = litMin, literaryAddMax = litMax,
    };

    private static string Label(GameWorld game, int button) => game.World.TextAt(Select2 + "/ButtonLayoutGroup/Button" + button);

    /// <summary>
    /// From A, an empty name, null, B and C, the two buttons show A and B: unnamed and null entries
    /// take up no button, and C finds none left.
    /// </summary>
    [Fact]
    public void A_facility_shows_its_first_two_named_options_and_hides_the_second_button_for_one()
    {
        using var game = GameWorld.Start();
        var f = Place<FacilityBaseClass>(game, "Spa", b => b.optionList = [Option("A"), Option(""), null, Option("B"), Option("C")]);
        f.InteractiveButton!.onClick.Invoke();
        Assert.StartsWith("<color=#85FF6A>A</color>", Label(game, 1));
        Assert.StartsWith("<color=#85FF6A>B</color>", Label(game, 2));
        Assert.Equal("设施", game.World.TextAt(Select2 + "/InteractiveText"));
        game.UI.CloseAllCanvas();

        // The second facility reuses the canvas on which Button2 was just showing B, so this also
        // proves that a button left over from the last menu is hidden.
        var one = Place<FacilityBaseClass>(game, "Sauna", b => b.optionList = [Option("A")]);
        one.InteractiveButton!.onClick.Invoke();
        Assert.False(game.World.IsShown(Select2 + "/ButtonLayoutGroup/Button2"));
    }

    /// <summary>
    /// Each row pins the whole label. Money of -40 reads as a cost, 0 as free and 12.5 as a gain,
    /// while a status change of 0 gets its own "not consumed" text. The literary part appears in
    /// the first row, with a range of 5 to 15, and is left out when the range is 0 to 0.
    /// </summary>
    [Theory]
    [InlineData("paid, literary", -40f, -5, 0, 20, 2f, 5, "<color=#85FF6A>看电影</color>\n<size=30>(耗时2小时 <color=#008D19>金钱-40</color> <color=#DA4400>体力-5</color> <color=#0070C2>不消耗健康</color> <color=#FF0002>心情+20</color> <color=#64FFA7>文艺++</color>)</size>")]
    [InlineData("free, half an hour", 0f, 3, -2, 0, 0.5f, 0, "<color=#85FF6A>看电影</color>\n<size=30>(耗时0.5小时 <color=#008D19>免费</color> <color=#DA4400>体力+3</color> <color=#0070C2>健康-2</color> <color=#FF0002>不消耗心情</color>)</size>")]
    [InlineData("pays out", 12.5f, 0, 0, 0, 1f, 0, "<color=#85FF6A>看电影</color>\n<size=30>(耗时1小时 <color=#008D19>金钱+12.5</color> <color=#DA4400>不消耗体力</color> <color=#0070C2>不消耗健康</color> <color=#FF0002>不消耗心情</color>)</size>")]
    public void The_option_label_lists_hours_money_status_and_gains(string _, float money, int satiety, int healthy, int mood, float hours, int lit, string expected)
    {
        var cfg = Option("看电影", money, satiety, healthy, mood, hours, lit, lit * 3);
        // The changes are passed beside the config, with money last, unlike the order in Option.
        Assert.Equal(expected, FacilityBaseClass.BuildButtonText(cfg, satiety, healthy, mood, money));
    }

    [Fact]
    public void Buff_modes_spare_costs_but_keep_gains_and_the_free_mode_zeroes_every_money_change()
    {
        using var game = GameWorld.Start();
        // The first option pays out 30 and costs 4 health; the second costs 20 and gives 3 health.
        // In the free mode both read as free, so even the payout is dropped, while the health mode
        // hides the -4 and keeps the +3.
        var f = Place<FacilityBaseClass>(game, "Pool", b => b.optionList = [Option("游泳", money: 30, healthy: -4, mood: 6), Option("泡澡", money: -20, healthy: 3)]);
        // The modes start after the building has woken, so the labels have to be worked out later
        // than that to show them.
        game.Player.EnterBuffMode(PlayerBuffModeIdent.FreeFacilityMode);
        game.Player.EnterBuffMode(PlayerBuffModeIdent.NoConsumeHealthyMode);
        f.InteractiveButton!.onClick.Invoke();
        Assert.Contains("免费", Label(game, 1));
        Assert.Contains("不消耗健康", Label(game, 1));
        Assert.Contains("免费", Label(game, 2));
        Assert.Contains("健康+3", Label(game, 2));
    }

    /// <summary>
    /// The option costs 40 money, 10 satiety, 5 health and 2 mood, and each refusing row falls
    /// short in one of them. Having 38 of 40 is still refused, although only a twentieth is
    /// missing. The last row owns exactly the price and gets null, so the limits are inclusive.
    /// </summary>
    [Theory]
    [InlineData("money short", 30.0, 100, 100, 100, "钱不够。")]
    [InlineData("money short by under a tenth", 38.0, 100, 100, 100, "钱不够。")]
    [InlineData("satiety one short", 100.0, 9, 100, 100, "体力不足。")]
    [InlineData("health one short", 100.0, 100, 4, 100, "健康不足。")]
    [InlineData("mood one short", 100.0, 100, 100, 1, "心情不足。")]
    [InlineData("everything exactly enough", 40.0, 10, 5, 2, null)]
    public void A_facility_refuses_what_the_player_cannot_pay_with_its_text(string _, double money, int satiety, int healthy, int mood, string? notice)
    {
        using var game = GameWorld.Start();
        var f = Place<FacilityBaseClass>(game, "Gym2", b => b.optionList = [Option("练", money: -40, satiety: -10, healthy: -5, mood: -2)]);
        game.Player.setPlayerCurrMoney(money);
        game.Player.Satiety = satiety;
        game.Player.Healthy = healthy;
        game.Player.Mood = mood;
        // The arguments are satiety, health, mood and money, as signed changes: -10 asks for at
        // least 10.
        Assert.Equal(notice, f.GetNotEnoughNotice(-10, -5, -2, -40));
        // The row that can pay ends here, since a click would run the option instead of showing a
        // notice.
        if (notice is null) return;
        f.InteractiveButton!.onClick.Invoke();
        game.World.Click(Select2 + "/ButtonLayoutGroup/Button1");
        Assert.Equal(notice, game.World.TextAt(UiPaths.Absolute(UiPaths.NoticeCanvasLite1) + "/Text"));
        Assert.True(game.World.IsShown(Select2), "the option canvas stays open");
        Assert.Equal(money, game.Player.CurrentMoney);
    }

    /// <summary>
    /// The click closes the menu but takes nothing yet; the effects land together once the busy
    /// time is over. From 100 money, 50 satiety and 50 mood, the option leaves 60, 45 and 70.
    /// </summary>
    [Fact]
    public void An_option_runs_after_its_busy_second_and_summarises_what_it_did()
    {
        using var game = GameWorld.Start();
        var f = Place<FacilityBaseClass>(game, "Cinema2", b => b.optionList = [Option("看电影", money: -40, satiety: -5, mood: 20, hours: 2, litMin: 5, litMax: 15)]);
        game.Player.setPlayerCurrMoney(100);
        game.Player.Satiety = 50;
        game.Player.Mood = 50;
        var literary = game.Player.Data.attribute.Literary;
        var clock = game.Hub.MainSceneStartTime;
        f.InteractiveButton!.onClick.Invoke();
        game.World.Click(Select2 + "/ButtonLayoutGroup/Button1");
        Assert.False(game.World.IsShown(Select2));
        Assert.Equal(100, game.Player.CurrentMoney);

        game.StepSeconds(1.2f, 0.1f);
        Assert.Equal(60, game.Player.CurrentMoney);
        Assert.Equal(45, game.Player.Satiety);
        Assert.Equal(70, game.Player.Mood);
        // The literary gain is drawn from 5 to 15, so it is measured here and the summary has to
        // quote the same number.
        var gained = game.Player.Data.attribute.Literary - literary;
        Assert.InRange(gained, 5, 15);
        // At least 2 rather than exactly 2, which leaves room for the clock's own running during
        // the stepped time.
        Assert.True(game.Hub.MainSceneStartTime - clock >= 2f, "two game hours passed");
        Assert.Equal("用时：2小时\n<color=#FF8900>体力-5</color>\n<color=#00B7FF>不消耗健康</color>\n<color=#FF3300>心情+20</color>\n"
            + "<color=#008D19>金钱 -40</color>\n<color=#64FFA7>文艺+" + gained + "</color>\n",
            game.World.TextAt(UiPaths.Absolute("CanvasInfo2")));
    }

    /// <summary>
    /// Funds are checked again when the busy time ends. 50 covers the price of 40 at the click, but
    /// the 10 left at the end does not, so money, mood and hours must all stay as they were.
    /// </summary>
    [Fact]
    public void Money_spent_during_the_busy_second_refuses_the_whole_option()
    {
        using var game = GameWorld.Start();
        var f = Place<FacilityBaseClass>(game, "Ktv2", b => b.optionList = [Option("唱歌", money: -40, mood: 20, hours: 2)]);
        game.Player.setPlayerCurrMoney(50);
        var mood = game.Player.Mood = 50;
        var clock = game.Hub.MainSceneStartTime;
        f.InteractiveButton!.onClick.Invoke();
        game.World.Click(Select2 + "/ButtonLayoutGroup/Button1");
        game.Player.setPlayerCurrMoney(10);
        game.StepSeconds(1.2f, 0.1f);
        Assert.Equal(10, game.Player.CurrentMoney);
        Assert.Equal(mood, game.Player.Mood);
        // The option would add two hours; a limit of one leaves room for normal clock movement and
        // still catches them.
        Assert.True(game.Hub.MainSceneStartTime - clock < 1f, "no hours were spent");
    }

    /// <summary>
    /// A file with a named option replaces the edited list. A file whose options are all nameless
    /// gives way to that list and logs a warning. The case with neither source is a row of
    /// DataFaults.
    /// </summary>
    [Fact]
    public void A_facility_file_wins_over_the_edited_options_and_falls_back_to_them_then_to_nothing()
    {
        using var game = GameWorld.Start();
        var warnings = Warnings(game);
        var withFile = Place<FacilityBaseClass>(game, "F1", b =>
        {
            b.optionList = [Option("edited")];
            b.configTextAsset = Asset("""{ "optionList": [ { "name": "fromFile", "usedTime": 1 } ] }""");
        });
        Assert.Equal("fromFile", Assert.Single(withFile.GetOptionList()).name);
        var nameless = Place<FacilityBaseClass>(game, "F2", b =>
        {
            b.optionList = [Option("edited")];
            b.configTextAsset = Asset("""{ "optionList": [ { "name": "" } ] }""");
        });
        Assert.Equal("edited", Assert.Single(nameless.GetOptionList()).name);
        // The exact list also shows that F1, whose file was usable, logged nothing.
        Assert.Equal(["F2 use inspector config because file is invalid: TestAsset."], warnings);
    }

    /// <summary>
    /// Each row gives a label, an action that builds a faulty building named "Bad", and the start
    /// of the warning it must log. Goods files are read while the building wakes, so those rows
    /// need no call after Place; the other rows call the method that meets the fault. Texts ending
    /// in a comma and a space leave the rest of the message open. The misspelt "nmae" shows that an
    /// unknown key fails the parse. A meal at index i takes picture i + 1, so a list of one picture
    /// leaves index 0 without any.
    /// </summary>
    public static TheoryData<string, Action<GameWorld>, string> DataFaults => new()
    {
        { "facility file unreadable", g => Place<FacilityBaseClass>(g, "Bad", b => b.configTextAsset = Asset("{ \"optionList\": [ { \"nmae\": \"x\" } ] }")).GetOptionList(),
            "Bad parse facility config failed: TestAsset, " },
        { "facility without any option", g => Place<FacilityBaseClass>(g, "Bad", _ => { }).GetOptionList(),
            "Bad has no valid config, please set config in Inspector or assign a TextAsset." },
        { "goods file unreadable", g => Place<GoodsShopBaseClass>(g, "Bad", b => b.goodsConfigTextAsset = Asset("[1, 2")),
            "Bad parse goods shop config failed: TestAsset, " },
        { "goods file without a valid row", g => Place<GoodsShopBaseClass>(g, "Bad", b => b.goodsConfigTextAsset = Asset("{ \"goodsConfigList\": [ { \"itemId\": 106 }, null ] }")),
            "Bad use inspector config because file is invalid: TestAsset." },
        { "goods shop with nothing to sell", g => Place<GoodsShopBaseClass>(g, "Bad", _ => { }).ShowGoodsPanel(),
            "Bad ShowGoodsPanel failed: no valid goods config." },
        { "food file unreadable", g => Place<RestaurantObjTemplate>(g, "Bad", b => b.foodConfigTextAsset = Asset("{ \"foodConfigList\": 3 }")).GetFoodConfigList(),
            "Bad parse restaurant food config failed: TestAsset, " },
        { "food file without a valid meal", g => Place<RestaurantObjTemplate>(g, "Bad", b => b.foodConfigTextAsset = Asset("{ \"foodConfigList\": [ { \"name\": \"\" } ] }")).GetFoodConfigList(),
            "Bad use default food config because file is invalid: TestAsset." },
        { "meal without a picture", g => Place<RestaurantObjTemplate>(g, "Bad", b => b.FoodIconList = ["food/ludan"]).RestaurantOrderUpdate(),
            "Bad food icon is missing: 两素配米饭 (index 0)." },
    };

    [Theory]
    [MemberData(nameof(DataFaults))]
    public void Data_faults_are_warnings_that_begin_with_the_buildings_name(string _, Action<GameWorld> act, string expected)
    {
        using var game = GameWorld.Start();
        // Subscribing before the action matters, because the goods file rows log while Place is
        // still running.
        var warnings = Warnings(game);
        act(game);
        Assert.Contains(warnings, w => w.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A row's own descOverride beats the file's defaultDescOverride: button 1 shows the row's
    /// text, button 2 the default. The file's interactiveText also replaces the label that Place
    /// gave the door button.
    /// </summary>
    [Fact]
    public void A_goods_shop_sells_its_file_rows_with_the_nearest_effect_text_and_cuts_rows_to_its_buttons()
    {
        using var game = GameWorld.Start();
        var warnings = Warnings(game);
        var shop = Place<GoodsShopBaseClass>(game, "Bakery", b => b.goodsConfigTextAsset = Asset("""
            { "panelTitle": "烘焙", "interactiveText": "选购", "defaultDescOverride": "好吃",
              "goodsConfigList": [ { "itemId": 54, "descOverride": "酥" }, { "itemId": 106 }, { "itemId": 55 },
                                   { "itemId": 20 }, { "itemId": 21 }, { "itemId": 22 }, { "itemId": 31 } ] }
            """));
        Assert.Equal("选购", game.World.TextAt(GamePaths.Buildings + "/Bakery/Interactive/Canvas/InteractiveButton/Text"));
        var panel = game.World.Get(BuyGoods + "/BackgroundImage/GoodBackImage").transform;
        // Cuts the panel to its first five children, so the file holds more goods than there are
        // buttons. Going from the last child down keeps the remaining indices valid, and
        // DestroyImmediate makes the children go before the shop opens.
        for (var i = panel.childCount - 1; i >= 5; i--) GameObject.DestroyImmediate(panel.GetChild(i).gameObject);

        shop.InteractiveButton!.onClick.Invoke();
        Assert.True(game.World.IsShown(BuyGoods));
        Assert.Equal("香酥牛角可颂", game.World.TextAt(Goods + "1/Text"));
        Assert.Equal("酥", game.World.TextAt(Goods + "1/DescText"));
        Assert.Equal("好吃", game.World.TextAt(Goods + "2/DescText"));
        Assert.Equal(["Bakery goods config count exceeds button count, truncated to 5."], warnings);
    }

    /// <summary>
    /// The only configured meal has no name, so the five built-in meals are served, and without a
    /// warning, unlike an unusable file. The fifth costs 28.0, which takes 100 money down to 72.
    /// </summary>
    [Fact]
    public void A_food_counter_without_usable_data_serves_the_five_set_meals_and_a_meal_is_paid_and_eaten()
    {
        using var game = GameWorld.Start();
        var warnings = Warnings(game);
        var counter = Place<RestaurantObjTemplate>(game, "Canteen", b =>
        {
            b.foodConfigList = [new RestaurantFoodConfig { name = "" }];
            b.FoodIconList = ["p0", "p1", "p2", "p3", "p4", "p5"];
        });
        counter.InteractiveButton!.onClick.Invoke();
        Assert.Equal("两素配米饭", game.World.TextAt(Goods + "1/Text"));
        Assert.Equal("全家福配米饭", game.World.TextAt(Goods + "5/Text"));
        Assert.Equal("28.0", game.World.TextAt(Goods + "5/ImageMoney/MoneyText"));
        Assert.Equal("p1", game.World.Get(Goods + "1/Image").GetComponent<Engine.UI.Image>()!.sprite);
        Assert.Empty(warnings);

        game.Player.setPlayerCurrMoney(100);
        game.Player.Satiety = 20;
        game.World.Click(Goods + "5");
        Assert.Equal(72, game.Player.CurrentMoney);
        // The meal adds 100 to the 20 set above, but satiety stops at the player's maximum.
        Assert.Equal(Math.Min(120, game.Player.getPlayerMaxSatiety()), game.Player.Satiety);
        Assert.False(game.World.IsShown(BuyGoods));
    }
}

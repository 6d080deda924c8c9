/*
 * Drives the agent's building in a full test world, clicking buttons by their scene paths and
 * checking labels, money and house data. Each test gets its world from AtTheAgent and holds it in
 * a using, so it is disposed even when an assertion fails. OpenSettings then leads to one flat's
 * settings, where searches start. ShelterManager holds the search counters and the uncollected
 * rent, while the player holds the money and the houses, so a test often sets up through one
 * object and checks through another. A search runs on game time: frames must be stepped before its
 * result can be read.
 */
using Engine.Core;
using Game.Core;
using Game.Housing;
using Game.Housing.Agent;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing.Agent;

/// <summary>The agent's panels played through their buttons: the search with its countdown, signing, cancelling,
/// collecting, the counters and the sale.</summary>
public class RealEstateAgentTests
{
    /// <summary>
    /// The panel prefixes end in a slash so that a control's path can be added straight on. Where
    /// the panel itself is looked up, the tests trim that slash off.
    /// </summary>
    private const string Priv = "MainUI/" + UiPaths.ObjPrivCanvas + "/";
    private const string Settings = Priv + AgentPaths.RentOutSetPanel + "/";
    private const string Search = Priv + AgentPaths.FindTenantPanel + "/";
    private const string Letting = Priv + AgentPaths.HouseRentOutPanel + "/";
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private const string YesNo = "MainUI/" + UiPaths.CanvasSelect1 + "/";

    /// <summary>A player on day 10 holding flats 4 and 5 (5 the residence) with 100,000 in hand, at the agent's menu.</summary>
    private static (GameWorld game, RealEstateAgentControl agent, ShelterManager shm) AtTheAgent(int day = 10, double money = 100000)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        // The day is set before anything is let, because a lease records the day it starts on and
        // the rent credited later is counted from it.
        game.Hub.setTotalDays(day);
        var p = game.Player;
        p.BuyHouse(4, -1);
        p.BuyHouse(5, -1);
        // Flat 5 becomes the residence, which leaves flat 4 free to be let: the agent refuses to
        // let the residence.
        p.setCurrShelter(ShelterIdent.RichHouse2, -1, true, UnHSIdent.No);
        // Set after the purchases, so the money in hand is exactly what the caller asked for,
        // whatever buying does to it.
        p.setPlayerCurrMoney(money);
        var agent = game.World.Get(AgentPaths.Building).GetComponent<RealEstateAgentControl>()!;
        var shm = game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;
        agent.OpenMenu();
        game.StepFrames(1);
        return (game, agent, shm);
    }

    /// <summary>From the menu to flat <paramref name="id"/>'s settings panel, by the buttons.</summary>
    private static void OpenSettings(GameWorld game, int id)
    {
        // Each click needs what the one before it opened: the list, the flat's management panel,
        // its letting panel, then the settings. This works only from the open menu and for a flat
        // that is neither let nor the residence, since the agent turns those away before the
        // settings open.
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2");
        game.World.Click(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button" + id);
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird);
        game.World.Click(Letting + AgentPaths.RentLet);
    }

    private static string Text(GameWorld game, string path) => game.World.TextAt(path);

    [Fact]
    public void A_search_counts_down_3_2_1_a_second_apart_and_a_bonus_search_always_finds_and_signs_after_the_fee()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        // The bonus lifts the starting chance from 80% to 100%, so the outcome does not hang on a
        // random draw.
        shm.AddFindTenantRateCnt();
        OpenSettings(game, 4);
        Assert.Equal("寻找租客成功率：100.00% <size=36>(+20%)</size>", Text(game, Settings + AgentPaths.SetRate));
        Assert.Equal("326", Text(game, Settings + AgentPaths.PriceSlider + "/ValueText"));
        Assert.Equal("30天", Text(game, Settings + AgentPaths.DaysSlider + "/ValueText"));
        Assert.Equal("今日剩余5/5次", Text(game, Settings + AgentPaths.SetCount));

        game.World.Click(Settings + AgentPaths.SetSearch);
        // The label is read once a frame and kept only when it differs from the last one, so the
        // list shows the order of the texts. The limit of 240 frames ends the loop if the
        // countdown never closes, and the checks below then fail.
        var seen = new List<string>();
        for (var i = 0; i < 4 * 60 && game.World.IsShown(Search + AgentPaths.Finding); i++)
        {
            var t = Text(game, Search + AgentPaths.CountDown);
            if (seen.Count == 0 || seen[^1] != t) seen.Add(t);
            game.StepFrames(1);
        }
        Assert.Equal(["3S", "2S", "1S"], seen);
        Assert.Equal("今日剩余4/5次", Text(game, Settings + AgentPaths.SetCount));
        Assert.True(game.World.IsShown(Search + AgentPaths.Found));
        // One grant is worth six searches, and this search has used one of them.
        Assert.Equal(5, shm.GetFindTenantRateCnt());

        game.World.Click(Search + AgentPaths.Confirm);
        // The fee is two days of rent, 2 * 326 = 652.
        Assert.Equal("确认出租需要支付$652作为中介费，是否出租？", Text(game, YesNo + UiPaths.Select1Text));
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        Assert.Equal(100000 - 652, game.Player.getPlayerMoney(), 6);
        var h = game.Player.getHouseData(4);
        Assert.True(h.isRentOut);
        // Rent per day, term and first day: the lease starts on day 10, the day it was signed.
        Assert.Equal((326, 30, 10), (h.rentOutPrice, h.rentOutDays, h.rentOutDayNum));
        Assert.Equal(AgentPaths.Signed, Text(game, Toast));
        // Signing removes the settings and the letting panel but leaves the management panel and
        // the list, where flat 4 now carries its let mark.
        Assert.Null(game.World.Find(Settings.TrimEnd('/')));
        Assert.Null(game.World.Find(Letting.TrimEnd('/')));
        Assert.True(game.World.IsShown(Priv + AgentPaths.HouseManPanel));
        Assert.True(game.World.IsShown(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button4/Image/RentOutImage"));
    }

    [Fact]
    public void A_second_search_while_one_runs_is_refused_and_the_first_still_gets_its_result()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        OpenSettings(game, 4);
        game.World.Click(Settings + AgentPaths.SetSearch);
        game.StepSeconds(1);
        // This click comes one second into the search. The 2.5 seconds stepped afterwards make 3.5
        // in all, enough for the first countdown but not for one started again here, so a restart
        // would still show the countdown.
        game.World.Click(Settings + AgentPaths.SetSearch);
        Assert.Equal(AgentPaths.SearchRunning, Text(game, Toast));
        // The refused click uses up no search; the count holds the one taken when the first search
        // began.
        Assert.Equal(1, shm.getTodayFindTenantCnt());
        game.StepSeconds(2.5);
        Assert.False(game.World.IsShown(Search + AgentPaths.Finding));
        Assert.True(game.World.IsShown(Search + AgentPaths.FindEnd));
        // A second copy of the panel under the same parent would mean that the refused click had
        // still opened one.
        Assert.Single(game.World.Get(Priv.TrimEnd('/')).transform.Children, c => c.gameObject.name == AgentPaths.FindTenantPanel);
    }

    [Fact]
    public void A_search_signs_the_flat_it_was_started_for_even_after_another_flats_letting_panel_opened()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        game.Player.BuyHouse(6, -1);
        // Without the bonus the search could end with no tenant, and there would be nothing to
        // sign.
        shm.AddFindTenantRateCnt();
        OpenSettings(game, 4);
        game.World.Click(Settings + AgentPaths.SetSearch);
        // Flat 6's letting panel opens while the search runs; its slider moves to a higher rent.
        agent.HouseRentOutPanelShow(game.UI.GetCanvasPrefab(CanvasTypeIdent.CanvasInfo9), agent.OwnedHouses().Single(h => h.id == 6));
        // The rent tells the two flats apart: flat 4 at its lowest share gives 326, while flat 6
        // at the top share would give 1250000 / 500 + 1 = 2501. The search must keep the flat and
        // terms it began with.
        agent.PriceSlider!.value = 1f;
        game.StepSeconds(3.5);
        game.World.Click(Search + AgentPaths.Confirm);
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        Assert.True(game.Player.getHouseData(4).isRentOut);
        Assert.Equal(326, game.Player.getHouseData(4).rentOutPrice);
        Assert.False(game.Player.getHouseData(6).isRentOut);
    }

    [Fact]
    public void A_fee_that_cannot_be_paid_signs_nothing()
    {
        // 100 in hand is less than the fee of 652. The bonus below makes sure a tenant is found,
        // so the test does reach the payment.
        var (game, agent, shm) = AtTheAgent(money: 100);
        using var _ = game;
        shm.AddFindTenantRateCnt();
        OpenSettings(game, 4);
        game.World.Click(Settings + AgentPaths.SetSearch);
        game.StepSeconds(3.5);
        game.World.Click(Search + AgentPaths.Confirm);
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        Assert.False(game.Player.getHouseData(4).isRentOut);
        Assert.Equal(100, game.Player.getPlayerMoney(), 6);
        // The result panel stays up after the failed payment.
        Assert.True(game.World.IsShown(Search + AgentPaths.FindEnd));
    }

    [Fact]
    public void Free_searches_go_first_then_extra_ones_and_a_new_day_gives_the_free_ones_back()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        // The two counters run in opposite directions: getTodayFindTenantCnt rises as free
        // searches are used, getTodayFindTenantCntAD falls as extra ones are spent. Here two
        // extras are added and all five free searches used.
        for (var i = 0; i < 2; i++) Assert.True(shm.AddTodayFindTenantADCnt(agent.FindTenantMaxCnt));
        for (var i = 0; i < 5; i++) shm.UseTodayFindTenantCnt(agent.FindTenantMaxCnt);
        OpenSettings(game, 4);
        // No free search is left, so the 2 is the two extras, shown against the daily five.
        Assert.Equal("今日剩余2/5次", Text(game, Settings + AgentPaths.SetCount));
        game.World.Click(Settings + AgentPaths.SetSearch);
        Assert.Equal((5, 1), (shm.getTodayFindTenantCnt(), shm.getTodayFindTenantCntAD()));
        game.StepSeconds(3.5);
        // Found or not, the result's button that leaves it without signing.
        game.World.Click(Search + (game.World.IsShown(Search + AgentPaths.CancelSearch) ? AgentPaths.CancelSearch : AgentPaths.Confirm));
        // Spends the last extra directly on the manager, without playing a second search.
        shm.UseTodayFindTenantCnt(agent.FindTenantMaxCnt);
        Assert.Equal(0, shm.getTodayFindTenantCntAD());

        game.World.Click(Settings + AgentPaths.SetSearch);
        Assert.Equal(AgentPaths.NoSearchLeft, Text(game, Toast));
        Assert.Equal((5, 0), (shm.getTodayFindTenantCnt(), shm.getTodayFindTenantCntAD()));
        // The refusal comes before a search panel is opened, and neither counter has moved.
        Assert.False(game.World.IsShown(Search.TrimEnd('/')));

        // One extra is left unspent when the day changes. It carries over, while the free searches
        // used and the tally of extras added that day go back to 0. No frame is stepped in
        // between, so the counters must be right as soon as the day is set.
        shm.AddTodayFindTenantADCnt(agent.FindTenantMaxCnt);
        game.Hub.setTotalDays(11);
        Assert.Equal((0, 1, 0), (shm.getTodayFindTenantCnt(), shm.getTodayFindTenantCntAD(), shm.getTodayFindTenantAddCntAD()));
    }

    [Fact]
    public void Adverts_add_up_to_five_extra_searches_a_day_and_bonus_adverts_add_six_each()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        OpenSettings(game, 4);
        for (var i = 0; i < 5; i++)
        {
            game.World.Click(Settings + AgentPaths.SetAdCount);
            // GameWorld sets the advert length to 0 seconds, so a few frames are enough for the
            // reward to arrive.
            game.StepFrames(3);
            Assert.Equal(AgentPaths.AdCountDone, Text(game, Toast));
        }
        // The button counts the extras that can still be earned today. The label below it adds
        // five free searches and five extras, which is why it passes its own limit.
        Assert.Equal("增加次数(0/5)", Text(game, Settings + AgentPaths.SetAdCount));
        Assert.Equal("今日剩余10/5次", Text(game, Settings + AgentPaths.SetCount));
        game.StepSeconds(6);
        game.World.Click(Settings + AgentPaths.SetAdCount);
        game.StepFrames(3);
        Assert.Equal(AgentPaths.AdCapReached, Text(game, Toast));
        // The sixth advert adds nothing.
        Assert.Equal(5, shm.getTodayFindTenantCntAD());

        game.StepSeconds(6);
        game.World.Click(Settings + AgentPaths.SetAdRate);
        game.StepFrames(3);
        Assert.Equal(AgentPaths.AdRateDone, Text(game, Toast));
        // While a bonus is running, its button gives way to a line with the searches left. The
        // manager itself has no such bar: another grant stacks, 6 + 6 = 12.
        Assert.False(game.World.IsShown(Settings + AgentPaths.SetAdRate));
        Assert.Equal("成功率+20%\n(剩余6次)", Text(game, Settings + AgentPaths.SetAdRateState));
        shm.AddFindTenantRateCnt();
        Assert.Equal(12, shm.GetFindTenantRateCnt());
    }

    /// <summary>
    /// The 30-day lease is credited in three parts: day 10 on letting, days 11 and 12 by the
    /// catch-up, and days 13 to 39 at a day's end, 1 + 2 + 27 = 30.
    /// </summary>
    [Fact]
    public void Rent_is_credited_day_by_day_and_collected_at_the_agent()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        Assert.Equal(AgentPaths.NoGains, Text(game, Toast));
        Assert.Equal(100000, game.Player.getPlayerMoney(), 6);

        // Letting credits the first day at once, so 400 can be collected on the same day.
        shm.RentOutHouse(4, 400, 30);
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        Assert.Equal("当前共收取租金400，是否领取？", Text(game, YesNo + UiPaths.Select1Text));
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        Assert.Equal(100400, game.Player.getPlayerMoney(), 6);
        Assert.Equal(0, shm.getRentOutHouseGains());

        game.Hub.setTotalDays(12);
        // Day 10 is already credited and collected, so the catch-up adds only two days, 2 * 400 =
        // 800.
        shm.CalcRentOutHouseOldGains();
        Assert.Equal(800, shm.getRentOutHouseGains());
        game.Hub.setTotalDays(39);
        // Day 39 is the last of 30 days counted from day 10. Ending it credits 27 * 400 = 10800
        // and frees the flat.
        shm.OneDayEnd();
        Assert.Equal(800 + 10800, shm.getRentOutHouseGains());
        Assert.False(game.Player.getHouseData(4).isRentOut);
        agent.OpenMenu();
        game.StepFrames(1);
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        // The rent stays collectable after the lease has ended.
        Assert.Equal(100400 + 11600, game.Player.getPlayerMoney(), 6);
    }

    [Fact]
    public void Cancelling_a_letting_costs_ten_days_of_rent_after_crediting_up_to_today()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        shm.RentOutHouse(4, 326, 60);
        game.Hub.setTotalDays(12);
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2");
        game.World.Click(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button4");
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird);
        // Days 10, 11 and 12 count as used, which leaves 60 - 3 = 57.
        Assert.Equal("<size=43><color=#EA0000>锦程小区-户型1</color></size>\n\n出租中......\n租金：326\n期限：57天\n", Text(game, Letting + AgentPaths.RentAttr));
        game.World.Click(Letting + AgentPaths.RentLet);
        Assert.False(game.World.IsShown(Settings.TrimEnd('/')));
        game.World.Click(Letting + AgentPaths.RentCancel);
        Assert.Equal("该房产出租未到期，取消出租需要支付违约金3260，是否取消？", Text(game, YesNo + UiPaths.Select1Text));
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        // The penalty of 10 * 326 comes out of the money in hand, not out of the rent earned.
        // Those three days, 978, stay with the manager to be collected.
        Assert.Equal(100000 - 3260, game.Player.getPlayerMoney(), 6);
        Assert.False(game.Player.getHouseData(4).isRentOut);
        Assert.Equal(3 * 326, shm.getRentOutHouseGains());
        Assert.Null(game.World.Find(Letting.TrimEnd('/')));
    }

    [Theory]
    [InlineData("a flat that is not the residence: the HUD line stays", 4, false)]
    [InlineData("the residence: the HUD shows no shelter", 5, true)]
    public void Selling_a_flat_pays_80_percent_and_the_hud_follows_only_for_the_residence(string why, int id, bool wasCurrent)
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        // Sets the HUD line to the residence first, so there is a known text to compare with after
        // the sale.
        game.UI.SetShelter(ShelterIdent.RichHouse2, -1, UnHSIdent.No);
        var line = Text(game, "MainUI/" + UiPaths.ShelterCanvas + "/" + UiPaths.ShelterText);
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2");
        game.World.Click(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button" + id);
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManSell);
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        // The float 0.8 is widened to double as in the sale price itself. Flat 4 then brings about
        // 520000.0077, and a plain double 0.8 would miss that at six decimals.
        var price = id == 4 ? 650000 * (double)0.8f : 850000 * (double)0.8f;
        Assert.Equal(100000 + price, game.Player.getPlayerMoney(), 6);
        Assert.False(game.Player.CheckHouseOwned(id), why);
        Assert.Equal(AgentPaths.Sold, Text(game, Toast));
        var after = Text(game, "MainUI/" + UiPaths.ShelterCanvas + "/" + UiPaths.ShelterText);
        Assert.True(wasCurrent ? after != line : after == line, $"{why}: {line} -> {after}");
        Assert.False(game.World.IsShown(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button" + id));
    }

    [Fact]
    public void Let_flats_and_the_residence_are_refused_what_they_cannot_do()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        shm.RentOutHouse(4, 326, 30);
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2");
        game.World.Click(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button4");
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManSell);
        Assert.Equal(AgentPaths.LetNoSale, Text(game, "MainUI/CanvasInfo1/InfoText"));
        Assert.True(game.Player.CheckHouseOwned(4));
        // A let flat cannot become the residence either, so flat 5 stays the current shelter.
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManDefault);
        Assert.Equal(ShelterIdent.RichHouse2, game.Player.getCurrShelter());
        // The letting panel does open for a let flat, since a lease is cancelled there; it is the
        // let button inside it that refuses.
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird);
        game.World.Click(Letting + AgentPaths.RentLet);
        Assert.Equal(AgentPaths.HasTenant, Text(game, "MainUI/CanvasInfo1/InfoText"));

        game.World.Click(Letting + AgentPaths.RentClose);
        game.World.Click(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button5");
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird);
        // The residence is turned away one step earlier than a let flat: its letting panel is not
        // opened at all.
        Assert.Equal(AgentPaths.CurNoLet, Text(game, "MainUI/CanvasInfo1/InfoText"));
        Assert.Null(game.World.Find(Letting.TrimEnd('/')));

        // The tower bed is a shelter too, but no flat to let.
        game.Player.BuyHouse(7, -1);
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManClose);
        // The list must offer the bed although it was bought while the agent's panels were open.
        game.World.Click(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button7");
        Assert.Equal("房产出租", Text(game, Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird));
        game.World.Click(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird);
        Assert.Equal(AgentPaths.NotAFlat, Text(game, "MainUI/CanvasInfo1/InfoText"));
        Assert.Null(game.World.Find(Letting.TrimEnd('/')));
    }

    [Fact]
    public void Esc_closes_the_top_panel_one_at_a_time()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        // Four panels are opened on the way, yet three presses are enough to remove the list: the
        // settings, the letting panel, then the list. The management panel takes no press of its
        // own.
        OpenSettings(game, 4);
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.Null(game.World.Find(Settings.TrimEnd('/')));
        Assert.True(game.World.IsShown(Letting.TrimEnd('/')));
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.Null(game.World.Find(Letting.TrimEnd('/')));
        Assert.True(game.World.IsShown(Priv + AgentPaths.HouseListPanel));
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.Null(game.World.Find(Priv + AgentPaths.HouseListPanel));
    }

    [Fact]
    public void The_keyboard_reaches_every_control_of_the_settings_and_its_step_buttons_move_the_sliders()
    {
        var (game, agent, shm) = AtTheAgent();
        using var _ = game;
        OpenSettings(game, 4);
        var panel = game.World.Get(Settings.TrimEnd('/'));
        var order = game.Context.Ui.FocusOrder(panel).Select(s => s.gameObject.name).ToList();
        // Only presence is checked, so the order in which focus moves may change without breaking
        // this test.
        foreach (var name in new[] { "RentPriceDownButton", "RentPriceUpButton", "RentDaysDownButton", "RentDaysUpButton",
                     "AdAddCntButton", "AdAddRateButton", "Button1", "CloseButton" })
            Assert.Contains(name, order);
        var up = game.World.Get(Settings + AgentPaths.DaysUp).GetComponent<Engine.UI.Button>()!;
        up.Select();
        // One press moves the term by 30 days, so 19 of the 25 go from 30 to 600 and the other six
        // must leave it at the top.
        for (var i = 0; i < 25; i++) game.World.PressKey(Engine.Input.Key.Enter);
        Assert.Equal("600天", Text(game, Settings + AgentPaths.DaysSlider + "/ValueText"));
        Assert.Equal("寻找租客成功率：0.00%", Text(game, Settings + AgentPaths.SetRate));
        // From 600, 19 steps of 30 lead back to 30, but only if the presses beyond the top were
        // not stored up.
        for (var i = 0; i < 19; i++) game.World.Click(Settings + AgentPaths.DaysDown);
        Assert.Equal("30天", Text(game, Settings + AgentPaths.DaysSlider + "/ValueText"));
        // Both sliders are at their lowest values again, which gives the full 80% without a bonus.
        Assert.Equal(80f, agent.CurSuccRate, 4);
    }
}

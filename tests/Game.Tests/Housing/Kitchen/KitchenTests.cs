/*
 * Drives the kitchen through the real UI and checks its effects on the player's status and money,
 * the saved record and the panels. Each UI test builds a Kitchen fixture, which starts a game and
 * adds one kitchen control to it; the manager found in the world holds the hiring state and the
 * cooking plan. Tests either call the manager directly for a single round, or hire a chef and step
 * time so that the control's three-second rounds run. The panels open in a fixed chain, kitchen
 * panel to chef panel to plan to recipes, so a click works only after the steps before it. The
 * last two tests need no fixture and read the managers straight from a started game.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Housing;
using Game.Housing.Kitchen;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing.Kitchen;

/// <summary>The kitchen of a bought house: the chef's plan, hiring and firing, the panels and cooking.</summary>
public class KitchenTests
{
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private const string Panels = "MainUI/" + UiPaths.SecondSpaceCanvases + "/";
    private const string Select1 = "MainUI/" + UiPaths.CanvasSelect1 + "/";
    /// <summary>
    /// Ends in a slash to serve as a prefix for child paths, so checks on the list itself trim it
    /// off.
    /// </summary>
    private const string List = "MainUI/" + UiPaths.CanvasList1 + "/";

    /// <summary>
    /// Owns one running game with one kitchen in it. Disposing it disposes the game, so each test
    /// holds it in a using declaration.
    /// </summary>
    private sealed class Kitchen : IDisposable
    {
        public readonly GameWorld Game = GameWorld.Start();
        public readonly HouseKitchenControl Control;

        public Kitchen()
        {
            // The game's own startup gets two frames before the kitchen is added, and the kitchen
            // then gets one frame of its own before a test touches it.
            Game.StepFrames(2);
            Control = new GameObject("TestKitchen").AddComponent<HouseKitchenControl>();
            Game.StepFrames(1);
        }

        public HouseKitchenManager Manager => Game.World.Get(KitchenPaths.KitchenManager).GetComponent<HouseKitchenManager>()!;
        public MainCharacterControl Player => Game.Player;

        /// <summary>The kitchen's own button, as the player presses it standing at the kitchen.</summary>
        public void OpenKitchen()
        {
            Control.ShowInteractiveCanvas();
            Game.World.Click("TestKitchen/Interactive/Canvas/InteractiveButton");
        }

        /// <summary>
        /// Works only while no chef is employed: the first kitchen button then asks for
        /// confirmation, whereas with a chef employed the same button opens the chef panel. Hiring
        /// takes no money at once; it registers a daily cost.
        /// </summary>
        public void Hire()
        {
            OpenKitchen();
            Game.World.Click(Panels + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton1);
            Game.World.Click(Select1 + UiPaths.Select1Confirm);
        }

        /// <summary>
        /// Sets the three values directly, so a test can place a status just below or exactly on a
        /// threshold without playing up to it.
        /// </summary>
        public void Status(int satiety, int healthy, int mood)
        {
            Player.Satiety = satiety;
            Player.Healthy = healthy;
            Player.Mood = mood;
        }

        public string ToastText => Game.World.TextAt(Toast);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The percent argument is a list index, not a percentage: index 0 means 90% and each step
    /// takes off 10, so 5 gives 40% and 8 gives 10%. Fractions round up: 10% of 137 is 13.7 and
    /// becomes 14, 50% of 125 is 62.5 and becomes 63.
    /// </summary>
    [Theory]
    [InlineData("40% of 100", 5, 100, 40)]
    [InlineData("40% of 150", 5, 150, 60)]
    [InlineData("90% of 100", 0, 100, 90)]
    [InlineData("10% of 137", 8, 137, 14)]
    [InlineData("50% of 125", 4, 125, 63)]
    public void A_rule_cooks_below_its_share_of_the_maximum_taken_up(string why, int percent, int max, int threshold) =>
        Assert.True(threshold == HouseKitchenManager.Threshold(percent, max), why);

    /// <summary>
    /// The comparison is strict, so satiety 39 triggers the 40% rule and 40 does not. One round
    /// cooks at most one dish, checking satiety, then health, then mood. The first dish gives 60
    /// satiety for 8, hence 39 to 99 and 100 to 92 money; satiety already at 100 stays there when a
    /// dish would add more.
    /// </summary>
    [Theory]
    [InlineData("satiety 39 is below 40", 39, 100, 100, "鸡蛋香肠饭", 99, 92)]
    [InlineData("satiety 40 is not", 40, 100, 100, null, 40, 100)]
    [InlineData("satiety and health low: only satiety's dish", 10, 10, 100, "鸡蛋香肠饭", 70, 92)]
    [InlineData("health low: 红枣枸杞汤", 100, 49, 100, "红枣枸杞汤", 100, 90)]
    [InlineData("mood low: 炸鸡腿", 100, 100, 49, "炸鸡腿", 100, 87)]
    public void The_chef_cooks_the_dish_of_the_first_low_status(string why, int satiety, int healthy, int mood, string? dish,
        int satietyAfter, double moneyAfter)
    {
        using var k = new Kitchen();
        k.Player.setPlayerCurrMoney(100);
        k.Status(satiety, healthy, mood);
        // Runs one round directly, with no chef hired and no time stepped, so the outcome depends
        // only on the plan, the status and the money.
        k.Manager.CheckAndCook();
        Assert.True(satietyAfter == k.Player.Satiety, why);
        Assert.Equal(moneyAfter, k.Player.CurrentMoney);
        if (dish is not null)
            Assert.Equal("厨师为你做了一份" + dish + "，花费" + (100 - moneyAfter) + "块", k.ToastText);
    }

    [Fact]
    public void A_rule_without_a_dish_stops_the_round_even_when_a_later_status_is_low()
    {
        using var k = new Kitchen();
        // Entry 1 is the satiety rule, and -1 means no dish is chosen. Satiety 10 still matches
        // it, which ends the round before the health rule is reached, so health stays at 10 too.
        k.Manager.Data.cookPlane.cookPlanes[1].dishIndex = -1;
        k.Status(10, 10, 100);
        k.Manager.CheckAndCook();
        Assert.Equal(10, k.Player.Satiety);
        Assert.Equal(10, k.Player.Healthy);
    }

    [Fact]
    public void A_chef_without_money_cooks_nothing_and_says_so_every_three_seconds()
    {
        using var k = new Kitchen();
        k.Player.setPlayerCurrMoney(300);
        k.Hire();
        // Money is lowered only after hiring. With 2 left, the satiety dish at 8 is out of reach,
        // so the round changes neither status nor money.
        k.Player.setPlayerCurrMoney(2);
        k.Status(20, 100, 100);
        k.Game.StepSeconds(3.1);
        Assert.Equal(KitchenPaths.ChefMoneyShortNotice, k.ToastText);
        Assert.Equal(20, k.Player.Satiety);
        Assert.Equal(2, k.Player.CurrentMoney);
        // At 5.1 seconds the first notice has already faded; the next round at about 6 seconds
        // brings it back, which the check at 6.2 sees. This tells a repeated notice from one that
        // simply stayed up.
        k.Game.StepSeconds(2);
        Assert.False(k.Game.World.IsShown("MainUI/" + UiPaths.NoticeCanvasLite1));
        k.Game.StepSeconds(1.1);
        Assert.True(k.Game.World.IsShown("MainUI/" + UiPaths.NoticeCanvasLite1));
    }

    [Fact]
    public void Hiring_registers_the_salary_once_saves_and_the_chef_cooks_while_the_kitchen_is_active()
    {
        using var k = new Kitchen();
        k.Player.setPlayerCurrMoney(100);
        Assert.False(k.Game.World.IsShown("TestKitchen/" + KitchenPaths.Chef));
        // No record exists before the first hire, so the text found after it proves that hiring
        // itself writes the file.
        Assert.Null(k.Game.World.DataFileText(HouseKitchenManager.HouseKitchenDataFileName));
        k.Hire();
        Assert.True(k.Game.World.IsShown("TestKitchen/" + KitchenPaths.Chef));
        Assert.False(k.Game.World.IsShown(Panels + KitchenPaths.KitchenPanel));
        Assert.Contains("\"hasEmployChef\": true", k.Game.World.DataFileText(HouseKitchenManager.HouseKitchenDataFileName));
        Assert.Equal(-300, k.Player.CalcDailyCostMoneyChange());

        k.OpenKitchen();
        Assert.Equal(KitchenPaths.ArrangeChefLabel, k.Game.World.TextAt(Panels + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton1 + "/Text"));
        // Adding the same cost identity again must leave the total at -300 rather than -600,
        // because the daily cost is kept once per identity.
        k.Player.AddDailyCost(PlayerDailyCostIdent.HouseChefSalary, -300);
        Assert.Equal(-300, k.Player.CalcDailyCostMoneyChange());

        k.Status(30, 100, 100);
        // Money is still 100 at 2.5 seconds and 92 at 3.5, so the chef waits a full round before
        // cooking. The satiety check accepts 89 although 30 + 60 is 90, leaving room for a point
        // lost while time passes.
        k.Game.StepSeconds(2.5);
        Assert.Equal(100, k.Player.CurrentMoney);
        k.Game.StepSeconds(1);
        Assert.Equal(92, k.Player.CurrentMoney);
        Assert.True(k.Player.Satiety >= 89);

        // An inactive kitchen cooks nothing, even over 7 seconds with satiety at 30. Reactivating
        // starts a fresh three-second wait: nothing at 2.9 seconds, a second dish at 3.2, taking
        // money from 92 to 84.
        k.Control.gameObject.SetActive(false);
        k.Status(30, 100, 100);
        k.Game.StepSeconds(7);
        Assert.Equal(92, k.Player.CurrentMoney);
        k.Control.gameObject.SetActive(true);
        k.Game.StepSeconds(2.9);
        Assert.Equal(92, k.Player.CurrentMoney);
        k.Game.StepSeconds(0.3);
        Assert.Equal(84, k.Player.CurrentMoney);
    }

    [Fact]
    public void Every_active_kitchen_runs_its_own_round_a_copied_one_too()
    {
        using var k = new Kitchen();
        k.Hire();
        // The copy is made after hiring and gets a frame to start, then must report a working chef
        // without being hired for separately.
        var copy = GameObject.Instantiate(k.Control.gameObject).GetComponent<HouseKitchenControl>()!;
        k.Game.StepFrames(1);
        Assert.True(copy.ChefIsWorking);
        // With the original switched off, the single payment of 8 can come only from the copy.
        // Once the copy is off as well, 6 more seconds, enough for two rounds, leave the money at
        // 92.
        k.Control.gameObject.SetActive(false);
        k.Player.setPlayerCurrMoney(100);
        k.Status(10, 100, 100);
        k.Game.StepSeconds(3.1);
        Assert.Equal(92, k.Player.CurrentMoney);
        copy.gameObject.SetActive(false);
        k.Status(10, 100, 100);
        k.Game.StepSeconds(6);
        Assert.Equal(92, k.Player.CurrentMoney);
        Assert.False(k.Control.ChefIsWorking || copy.ChefIsWorking);
    }

    /// <summary>
    /// Follows the whole path: the chef panel's second button asks the question, and confirming it
    /// must clear the employment flag, the working state, the visible chef, the daily cost and the
    /// saved flag together.
    /// </summary>
    [Fact]
    public void Firing_from_the_chef_panel_stops_the_chef_and_the_salary_and_closes_every_panel()
    {
        using var k = new Kitchen();
        k.Hire();
        k.OpenKitchen();
        k.Game.World.Click(Panels + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton1);
        Assert.True(k.Game.World.IsShown(Panels + KitchenPaths.ChefPanel));
        Assert.True(k.Game.World.IsShown("MainUI/" + UiPaths.CanvasMask));
        k.Game.World.Click(Panels + KitchenPaths.ChefPanel + "/" + KitchenPaths.GroupButton2);
        Assert.Equal(KitchenPaths.FireQuestion, k.Game.World.TextAt(Select1 + UiPaths.Select1Text));
        k.Game.World.Click(Select1 + UiPaths.Select1Confirm);
        // A frame passes before the checks so that the closed panels are gone from the canvas when
        // its children are counted.
        k.Game.StepFrames(1);
        Assert.False(k.Manager.HasEmployChef());
        Assert.False(k.Control.ChefIsWorking);
        Assert.False(k.Game.World.IsShown("TestKitchen/" + KitchenPaths.Chef));
        Assert.Equal(0, k.Player.CalcDailyCostMoneyChange());
        Assert.Equal(0, k.Game.World.Get("MainUI/" + UiPaths.SecondSpaceCanvases).transform.childCount);
        Assert.False(k.Game.World.IsShown("MainUI/" + UiPaths.CanvasMask));
        Assert.Contains("\"hasEmployChef\": false", k.Game.World.DataFileText(HouseKitchenManager.HouseKitchenDataFileName));
    }

    /// <summary>
    /// Day end takes the full 300 although only 100 is there, leaving -200. After firing, a second
    /// day end leaves the balance unchanged, which shows that the cost entry was removed.
    /// </summary>
    [Fact]
    public void The_salary_is_charged_at_the_day_end_even_into_debt_until_the_chef_is_fired()
    {
        using var k = new Kitchen();
        k.Hire();
        k.Player.setPlayerCurrMoney(100);
        k.Player.OneDayEnd(false);
        Assert.Equal(-200, k.Player.CurrentMoney);
        k.Manager.FireChef(k.Control);
        k.Player.OneDayEnd(false);
        Assert.Equal(-200, k.Player.CurrentMoney);
    }

    /// <summary>
    /// Opens the plan on top of the chef panel, then closes everything from the UI side instead of
    /// through the panels' own buttons. The mask lies outside the closed canvases, so it has to be
    /// hidden along with them or it would stay over the screen.
    /// </summary>
    [Fact]
    public void Panels_closed_by_the_night_take_the_chef_panel_mask_with_them()
    {
        using var k = new Kitchen();
        k.Hire();
        k.OpenKitchen();
        k.Game.World.Click(Panels + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton1);
        k.Game.World.Click(Panels + KitchenPaths.ChefPanel + "/" + KitchenPaths.GroupButton1);
        Assert.True(k.Game.World.IsShown("MainUI/" + UiPaths.CanvasMask));
        k.Game.UI.CloseAllSecCanvases();
        k.Game.StepFrames(1);
        Assert.Equal(0, k.Game.World.Get("MainUI/" + UiPaths.SecondSpaceCanvases).transform.childCount);
        Assert.False(k.Game.World.IsShown("MainUI/" + UiPaths.CanvasMask));
    }

    /// <summary>
    /// Finds a dropdown by its rule number, 1 to 3, which matches the index in cookPlanes. It works
    /// only while the plan panel is open, and must be called again after the panel is reopened.
    /// </summary>
    private static Dropdown DropdownOf(Kitchen k, int plane, string name) =>
        k.Game.World.Get(Panels + KitchenPaths.CookPlanePanel + "/Planes/Plane" + plane + "/" + name).GetComponent<Dropdown>()!;

    /// <summary>
    /// Leaves three panels in play: a chef is hired first, because only then does the first kitchen
    /// button lead to the chef panel, whose first button opens the plan.
    /// </summary>
    private static void OpenPlan(Kitchen k)
    {
        k.Hire();
        k.OpenKitchen();
        k.Game.World.Click(Panels + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton1);
        k.Game.World.Click(Panels + KitchenPaths.ChefPanel + "/" + KitchenPaths.GroupButton1);
    }

    /// <summary>
    /// Compares three ways out of an edit: the second button puts the dropdowns back, closing
    /// discards the edit, and only the first button writes it to the record.
    /// </summary>
    [Fact]
    public void The_plan_shows_the_saved_rules_and_only_saving_keeps_a_change()
    {
        using var k = new Kitchen();
        OpenPlan(k);
        Assert.Equal("体力低于", k.Game.World.TextAt(Panels + KitchenPaths.CookPlanePanel + "/Planes/Plane1/Text1"));
        var value = DropdownOf(k, 1, KitchenPaths.ValueDropdown);
        var dish = DropdownOf(k, 3, KitchenPaths.DishNameDropdown);
        // Nine shares run from 90% to 10%, so index 5 reads 40%. The dish list has eight entries
        // counted from 0, so index 6 is the seventh dish.
        Assert.Equal(9, value.options.Count);
        Assert.Equal("40%", value.captionText!.text);
        Assert.Equal(8, dish.options.Count);
        Assert.Equal("炸鸡腿", dish.captionText!.text);

        value.value = 0;
        dish.value = 7;
        k.Game.World.Click(Panels + KitchenPaths.CookPlanePanel + "/" + KitchenPaths.GroupButton2);
        Assert.Equal(5, value.value);
        Assert.Equal(6, dish.value);
        // This edit is left unsaved and the panel closed: the manager must still hold (5, 0), and
        // the reopened panel must show 5 again.
        value.value = 2;
        k.Game.World.Click(Panels + KitchenPaths.CookPlanePanel + "/" + KitchenPaths.GroupClose);
        Assert.Equal(new CookPlaneData(5, 0), k.Manager.Data.cookPlane.cookPlanes[1]);
        Assert.True(k.Game.World.IsShown(Panels + KitchenPaths.ChefPanel));

        k.Game.World.Click(Panels + KitchenPaths.ChefPanel + "/" + KitchenPaths.GroupButton1);
        Assert.Equal(5, DropdownOf(k, 1, KitchenPaths.ValueDropdown).value);
        DropdownOf(k, 1, KitchenPaths.ValueDropdown).value = 2;
        DropdownOf(k, 2, KitchenPaths.DishNameDropdown).value = 7;
        k.Game.World.Click(Panels + KitchenPaths.CookPlanePanel + "/" + KitchenPaths.GroupButton1);
        // Reads the record back from storage instead of asking the manager, so it proves the
        // write. Rule 1 changed only its share and rule 2 only its dish; the other half of each
        // pair, and entry 0, which was not edited, must survive.
        var saved = Engine.EngineContext.Current.Saves.Load<HouseKitchenData>(HouseKitchenManager.HouseKitchenDataFileName, out _);
        Assert.Equal(new CookPlaneData(2, 0), saved.cookPlane.cookPlanes[1]);
        Assert.Equal(new CookPlaneData(4, 7), saved.cookPlane.cookPlanes[2]);
        Assert.Equal(new CookPlaneData(4, 0), saved.cookPlane.cookPlanes[0]);
    }

    /// <summary>
    /// One key press closes one layer. If the plan also reacted to the first press, it would vanish
    /// together with the open dropdown; after the second press the chef panel must still be there.
    /// </summary>
    [Fact]
    public void Esc_closes_an_open_dish_list_first_and_then_the_plan()
    {
        using var k = new Kitchen();
        OpenPlan(k);
        var dish = DropdownOf(k, 1, KitchenPaths.DishNameDropdown);
        dish.Show();
        k.Game.StepFrames(1);
        Assert.True(dish.IsExpanded);
        k.Game.World.PressKey(Engine.Input.Key.Escape);
        Assert.False(dish.IsExpanded);
        Assert.True(k.Game.World.IsShown(Panels + KitchenPaths.CookPlanePanel));
        k.Game.World.PressKey(Engine.Input.Key.Escape);
        Assert.False(k.Game.World.IsShown(Panels + KitchenPaths.CookPlanePanel));
        Assert.True(k.Game.World.IsShown(Panels + KitchenPaths.ChefPanel));
    }

    /// <summary>
    /// Dish objects are numbered from 1 while dish indexes start at 0, so Dish7 is index 6 and
    /// Dish8 is index 7. Gains carry a plus sign and losses a minus.
    /// </summary>
    [Fact]
    public void The_recipes_show_all_eight_dishes_with_signed_changes()
    {
        using var k = new Kitchen();
        OpenPlan(k);
        k.Game.World.Click(Panels + KitchenPaths.CookPlanePanel + "/" + KitchenPaths.GroupButton3);
        var content = Panels + KitchenPaths.CookRecipePanel + "/" + KitchenPaths.RecipeContent + "/";
        for (var n = 1; n <= 8; n++) Assert.True(k.Game.World.IsShown(content + "Dish" + n), "dish " + n);
        Assert.Equal("减脂营养餐", k.Game.World.TextAt(content + "Dish8/DishNameText"));
        Assert.Equal("炸鸡腿", k.Game.World.TextAt(content + "Dish7/DishNameText"));
        Assert.Equal("<color=#DA4400>体力+15</color>  <color=#0070C2>健康-5</color>  <color=#FF0002>心情+15",
            k.Game.World.TextAt(content + "Dish7/AttrText"));
        Assert.Equal("成本: 13", k.Game.World.TextAt(content + "Dish7/PriceText"));
        k.Game.World.Click(Panels + KitchenPaths.CookRecipePanel + "/" + KitchenPaths.GroupClose);
        k.Game.StepFrames(1);
        Assert.Null(k.Game.World.Find(Panels + KitchenPaths.CookRecipePanel));
    }

    /// <summary>
    /// The list leaves out the eighth dish, which only the recipes and the chef's plan offer. A
    /// change of zero is shown as +0.
    /// </summary>
    [Fact]
    public void Cooking_for_oneself_offers_seven_dishes_and_a_shortfall_keeps_the_list_open()
    {
        using var k = new Kitchen();
        k.Player.setPlayerCurrMoney(10);
        k.Status(20, 50, 50);
        k.OpenKitchen();
        k.Game.World.Click(Panels + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton2);
        Assert.True(k.Game.World.IsShown(List.TrimEnd('/')));
        Assert.Equal(KitchenPaths.ListTitle, k.Game.World.TextAt(List + UiPaths.SharedListTitle));
        var names = Enumerable.Range(1, 7).Select(n => k.Game.World.TextAt(List + KitchenPaths.ListOptions + n + "/InfoText")).ToList();
        Assert.Equal(["鸡蛋香肠饭", "青菜炒肉饭", "西红柿鸡蛋饭", "营养海带汤", "红枣枸杞汤", "小米粥", "炸鸡腿"], names);
        Assert.Equal("<color=#FF4700>体力+5</color>  <color=#0041FF>健康+10</color>  <color=#FF3300>心情+0</color>\n<color=#008D19>成本: 10</color>",
            k.Game.World.TextAt(List + KitchenPaths.ListOptions + "5/AttrText"));

        // Dish 7 costs 13 with only 10 in hand, so nothing changes and the list stays open for
        // another choice.
        k.Game.World.Click(List + KitchenPaths.ListOptions + "7/Button1");
        Assert.Equal(KitchenPaths.MoneyShortNotice, k.ToastText);
        Assert.Equal(20, k.Player.Satiety);
        Assert.Equal(10, k.Player.CurrentMoney);
        Assert.True(k.Game.World.IsShown(List.TrimEnd('/')));

        var hours = k.Game.Hub.NowTimeHours;
        // Dish 1 costs 8: satiety goes from 20 to 80 and money from 10 to 2. Success closes both
        // the list and the kitchen panel, and cooking spends practically no game time, under 0.1
        // hours.
        k.Game.World.Click(List + KitchenPaths.ListOptions + "1/Button1");
        k.Game.StepFrames(1);
        Assert.Equal(80, k.Player.Satiety);
        Assert.Equal(2, k.Player.CurrentMoney);
        Assert.False(k.Game.World.IsShown(List.TrimEnd('/')));
        Assert.Null(k.Game.World.Find(Panels + KitchenPaths.KitchenPanel));
        Assert.True(k.Game.Hub.NowTimeHours - hours < 0.1f);
    }

    [Fact]
    public void The_list_exit_goes_back_to_the_kitchen_panel()
    {
        using var k = new Kitchen();
        k.OpenKitchen();
        k.Game.World.Click(Panels + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton2);
        k.Game.World.Click(List + UiPaths.SharedListExitButton);
        Assert.False(k.Game.World.IsShown(List.TrimEnd('/')));
        Assert.True(k.Game.World.IsShown(Panels + KitchenPaths.KitchenPanel));
    }

    /// <summary>
    /// Repair works entry by entry. A short plan keeps its valid first entry (1, 2) and gets the
    /// missing ones from the defaults; share index 12 is beyond the nine choices, so that whole
    /// entry, dish included, falls back to (5, 0); a null plan becomes all defaults. The chef stays
    /// employed in each case.
    /// </summary>
    [Theory]
    [InlineData("plan cut short", "{\"hasEmployChef\": true, \"cookPlane\": {\"cookPlanes\": [{\"percent\": 1, \"dishIndex\": 2}]}}", 1, 2, 5, 0)]
    [InlineData("rule outside the lists", "{\"hasEmployChef\": true, \"cookPlane\": {\"cookPlanes\": [{\"percent\": 4, \"dishIndex\": 0}, {\"percent\": 12, \"dishIndex\": 3}, {\"percent\": 4, \"dishIndex\": 4}, {\"percent\": 4, \"dishIndex\": 6}]}}", 4, 0, 5, 0)]
    [InlineData("no plan", "{\"hasEmployChef\": true, \"cookPlane\": null}", 4, 0, 5, 0)]
    public void A_damaged_record_keeps_the_chef_and_repairs_the_plan(string why, string json, int p0, int d0, int p1, int d1)
    {
        // The file has to exist before the game starts, because the manager reads its record
        // during startup.
        using var game = GameWorld.Start(before: w => File.WriteAllText(w.DataFile(HouseKitchenManager.HouseKitchenDataFileName), json));
        var m = game.World.Get(KitchenPaths.KitchenManager).GetComponent<HouseKitchenManager>()!;
        Assert.True(m.HasEmployChef(), why);
        Assert.Equal(4, m.Data.cookPlane.cookPlanes.Length);
        Assert.Equal(new CookPlaneData(p0, d0), m.Data.cookPlane.cookPlanes[0]);
        Assert.Equal(new CookPlaneData(p1, d1), m.Data.cookPlane.cookPlanes[1]);
    }

    /// <summary>
    /// Rows after the eighth are blank fillers: 8 has no name and 23 costs nothing. An index past
    /// the table, such as 99, gives a blank row instead of throwing.
    /// </summary>
    [Fact]
    public void The_home_dish_table_has_24_rows_of_which_eight_are_dishes()
    {
        using var game = GameWorld.Start();
        var shm = game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;
        Assert.Equal(24, shm.getHouseKitchenFoodsList().Length);
        Assert.Equal(new OptionDataType1("减脂营养餐", "", "kitchen/dish7", 30, 20, -10, -18), shm.getHouseKitchenFood(7));
        Assert.Equal("", shm.getHouseKitchenFood(8).name);
        Assert.Equal(0, shm.getHouseKitchenFood(23).moneyChanged);
        Assert.Equal("", shm.getHouseKitchenFood(99).name);
    }
}

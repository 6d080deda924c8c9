/*
 * Checks real panels stacked over the city, the fishing panel or a shop, and who receives input
 * while they are up. The tests open a panel the way a player would, by key, click or button press,
 * then compare the UI system's modal root and focus with the expected objects. They go on to tap
 * buttons beneath the panel and assert that nothing happens. The last test reads the draw list
 * instead, to check that the dim layer lies between the two panels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.Minigames;
using Game.Tests.Harness;
using Game.Tests.Minigames.Fishing;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A panel over the city or over another panel: the one beneath is dimmed and out of the pointer's and the
/// keyboard's reach until it closes.</summary>
public class PanelOverPanelTests
{
    private const string Bank = GamePaths.Buildings + "/Bank";
    private const string BankPanels = "MainUI/" + UiPaths.SecondSpaceCanvases + "/";
    private const string CharacterBoard = "MainUI/CanvasPlayerCharacter";

    /// <summary>
    /// Gives the full path of the focused control, or null when nothing has the focus, so a failed
    /// assert prints a readable place in the tree.
    /// </summary>
    private static string? FocusPath(GameWorld game) => game.Context.Ui.focused is { } f ? PanelRuleHarness.PathOf(f.transform) : null;

    /// <summary>
    /// Puts the player on the bank's position, lets a few frames pass so the game can notice the
    /// new place, then presses Enter to go in. The caller receives the game with the welcome menu
    /// up and has to dispose it.
    /// </summary>
    private static GameWorld AtTheBank()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        var door = game.World.Get(Bank).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.PressKey(Key.Enter);
        game.StepFrames(1);
        return game;
    }

    [Fact]
    public void The_bank_takes_the_keyboard_and_keeps_the_HUD_out_of_reach_in_its_menu_and_its_business_panel()
    {
        using var game = AtTheBank();
        var welcome = game.World.Get(BankPanels + BankPaths.Welcome);
        Assert.True(welcome.activeInHierarchy);
        Assert.Same(welcome, game.Context.Ui.ModalRoot);
        Assert.Equal(BankPanels + BankPaths.Welcome + "/BackgroundImage/ButtonsLayout/Button1", FocusPath(game));

        // The tap lands where the HUD button is drawn, but the menu is above it. The character
        // board staying closed shows that the tap did not go through.
        game.World.TapOn("MainUI/" + UiPaths.CharacterButton);
        Assert.False(game.World.IsShown(CharacterBoard), "the HUD beneath the bank takes no click");
        Assert.False(game.PlayerWalks());

        game.World.Click(BankPanels + BankPaths.Welcome + "/BackgroundImage/ButtonsLayout/Button2");
        game.StepFrames(1);
        var business = BankPanels + BankPaths.PanelSet + "/" + BankPaths.Business;
        Assert.Same(game.World.Get(business), game.Context.Ui.ModalRoot);
        Assert.Equal(business + "/Button1", FocusPath(game));
        // Several Tabs in a row, since a single one could stay inside even if a later one would
        // leave the panel.
        for (var i = 0; i < 4; i++)
        {
            game.World.PressKey(Key.Tab);
            Assert.StartsWith(business + "/", FocusPath(game));
        }
        game.World.TapOn(BankPanels + BankPaths.Welcome + "/BackgroundImage/ButtonsLayout/ExitButton");
        Assert.True(welcome.activeInHierarchy, "the bank's leave button beneath the business panel takes no click");

        // Esc removes one layer at a time: the first press closes the business panel and makes the
        // menu the modal root again, and only the second leaves the bank.
        game.World.PressKey(Key.Escape);
        Assert.False(game.World.IsShown(business));
        Assert.Same(welcome, game.Context.Ui.ModalRoot);
        game.World.PressKey(Key.Escape);
        // Find also returns hidden objects, so null means that the menu has gone from the tree and
        // is not merely switched off.
        Assert.Null(game.World.Find(BankPanels + BankPaths.Welcome));
        Assert.True(game.PlayerWalks());
    }

    [Theory]
    [InlineData("CanvasSelect5", FishingPaths.BoatManButton)]
    [InlineData("CanvasGrid1", "ButtonsCanvas/FishBaitButton")]
    [InlineData("CanvasBuyGoods2", "ButtonsCanvas/FishCoinShopButton")]
    public void A_dialog_over_the_fishing_panel_keeps_its_buttons_out_of_reach(string dialog, string opener)
    {
        using var h = FishingHarness.AtSea(100000);
        var game = h.Game;
        // Bait is added before the dialog opens, so that a missing cast at the end cannot be put
        // down to having none.
        h.Sea.AddFishBait(0, 10);
        h.Click(FishingHarness.Panel + opener);
        Assert.Same(game.World.Get(FishingHarness.Dialogs + dialog), game.Context.Ui.ModalRoot);

        // Every pixel of the start button, the strips the dialog leaves uncovered too, takes no press.
        var startButton = game.World.Get(FishingHarness.Panel + FishingPaths.StartButton);
        var pressed = 0;
        // Counts presses on the button itself, which also catches a press that the game would
        // answer without starting a cast.
        startButton.GetComponent<Button>()!.onClick.AddListener(() => pressed++);
        var r = game.Context.Ui.ScreenRectOf((RectTransform)startButton.transform)!.Value;
        // Taps four points, each 2 pixels in from a corner, because a dialog smaller than the
        // button's surroundings may cover its centre and still leave an edge in view.
        foreach (var at in new[] { new Vector2(r.X + 2, r.Y + 2), new Vector2(r.Right - 2, r.Bottom - 2), new Vector2(r.X + 2, r.Bottom - 2), new Vector2(r.Right - 2, r.Y + 2) })
            game.World.Tap(at);
        game.StepFrames(2);
        Assert.Equal(0, pressed);
        Assert.False(h.Sea.IsFishing, "no cast starts behind the dialog");
    }

    [Fact]
    public void The_lottery_prize_card_focuses_its_collect_button_and_Enter_pays()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // Set before the shop opens, so that there is a prize to collect. The balance is read
        // before paying and must grow by exactly these 500.
        game.Player.Data.state.lotterySumMoney = 500;
        var money = game.Player.CurrentMoney;
        var shop = game.World.Get(GamePaths.Buildings + "/LotteryShop").GetComponent<LotteryShopControl>()!;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasLotteryShop);
        game.StepFrames(1);
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        game.StepFrames(1);
        Assert.Equal("MainUI/CanvasInfo7/" + LotteryPaths.GetPrize + "/ConfirmButton", FocusPath(game));

        game.World.PressKey(Key.Enter);
        Assert.Equal(money + 500, game.Player.CurrentMoney);
        // After paying, the focus has to move on to the confirm button of the next card, or the
        // keyboard would be left without a target.
        Assert.Equal("MainUI/CanvasInfo7/" + LotteryPaths.GetOk + "/ConfirmButton", FocusPath(game));
        Assert.NotNull(shop);
    }

    [Fact]
    public void The_quantity_dialog_over_a_shop_is_drawn_over_a_dim_layer_that_covers_the_shop_and_the_HUD()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasConvenienceStore);
        game.StepFrames(1);
        // Takes the first focusable button of the shop that is not a close button, so the test
        // does not depend on which goods are on offer.
        var goods = game.Context.Ui.FocusOrder(game.UI.TopPanel()).OfType<Button>().First(b => !UIManager.IsCloseButton(b));
        goods.Press();
        game.StepFrames(1);
        var trade = game.World.Get("MainUI/" + UiPaths.CanvasTrade1);
        Assert.True(trade.activeInHierarchy, "the quantity dialog is up");
        Assert.Same(trade, game.Context.Ui.ModalRoot);

        var list = game.Context.BuildDrawList();
        var commands = list.Commands;
        // Stays -1 if no dim quad is drawn. If there are several, the last one is kept, which is
        // the layer nearest the top.
        var dim = -1;
        for (var i = 0; i < commands.Count; i++)
            if (commands[i] is { Kind: DrawKind.Quad } c && c.Color.Equals(UiSystem.DimColor)) dim = i;
        Assert.True(dim >= 0, "a dim layer is drawn");
        var window = commands[dim].Rect;
        // The layer must span the whole screen from its origin, so the HUD is dimmed along with
        // the shop.
        Assert.Equal((0f, 0f, (float)game.Context.Screen.width, (float)game.Context.Screen.height), (window.X, window.Y, window.Width, window.Height));
        var dialogRect = game.Context.Ui.ScreenRectOf((RectTransform)trade.transform)!.Value;
        var shopTitle = (RectTransform)game.World.Get("MainUI/CanvasBuyGoods").transform;
        // Commands are drawn in list order, so text before the dim layer lies beneath it. The
        // height test looks for text that starts above the shop canvas's lower edge.
        Assert.Contains(commands.Take(dim), c => c.Kind == DrawKind.Text && game.Context.Ui.ScreenRectOf(shopTitle) is { } s && c.Rect.Y < s.Y + s.Height);
        // From the dim layer on there must be a quad that fits between the dialog's left and right
        // edges, with one pixel of slack for rounding. That is the dialog drawn on top.
        Assert.Contains(commands.Skip(dim), c => c.Kind == DrawKind.Quad && c.Rect.X >= dialogRect.X - 1 && c.Rect.Right <= dialogRect.Right + 1);
    }
}

/*
 * Opens the bar's menu with a chosen sum on the player, taps entries and buttons, and compares
 * what is shown with the station and game records. Rich returns a world with the menu open on its
 * equipment page. A purchase goes from a grid entry to the detail panel and its buy button, and is
 * then checked in the record, the balance, the notice and the panels still open. Tap steps a frame
 * after each click, so the next read sees the redrawn page. The second class has no menu: it
 * places two customers by hand and reads which one the staff manager picked after one frame.
 */
using Engine.Core;
using Engine.UI;
using Game.NetBar.Scene;
using Game.Tests.Harness;

using M = Game.NetBar.Scene.NetBarsMenuPaths;

namespace Game.Tests.NetBar;

/// <summary>The menu's equipment and goods pages over the stations' and the catalogues' records: the mark of what is
/// in use or owned, using, buying and a refused purchase.</summary>
public class MenuGoodsTests
{
    /// <summary>
    /// Ends in a slash so that child names can be appended; a check on the panel itself must trim
    /// it off.
    /// </summary>
    private const string Menu = NetBarsHarness.Root + M.MenuCanvas + "/";
    private const string Info = NetBarsHarness.Root + M.CanvasInfo5 + "/";

    /// <summary>
    /// The default sum is meant to cover any purchase made here, while the refusal test passes 1
    /// instead. The caller disposes the world.
    /// </summary>
    private static GameWorld Rich(double money = 1_000_000)
    {
        var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(money);
        game.BarClick(M.MenuButton);
        game.StepFrames(1);
        return game;
    }

    /// <summary>
    /// Takes a full path from the scene's root, unlike BarClick, which takes one relative to the
    /// HUD.
    /// </summary>
    private static void Tap(GameWorld game, string path)
    {
        game.World.Click(path);
        game.StepFrames(1);
    }

    private static string Notice(GameWorld game) => game.BarText(NetBarsHudPaths.NoticeCanvasLite + "/Text");

    /// <summary>
    /// Gives the component and not just its label, because whether the button can be pressed does
    /// not show in its text.
    /// </summary>
    private static Button Buy(GameWorld game) => game.World.Get(Info + M.BuyButton).GetComponent<Button>()!;

    [Fact]
    public void The_pc_in_use_is_marked_and_its_detail_cannot_be_used_again()
    {
        using var game = Rich();
        // Taken from the record, so the test doesn't depend on which PC a new bar starts with.
        var current = game.Stations().getPSEquipmentData(1).CurrPCType;
        Assert.True(game.World.IsShown(Menu + M.GridButton(current) + "/" + M.UsingImage));
        // An owned entry shows no price.
        Assert.Equal("", game.World.TextAt(Menu + M.GridButton(current) + "/Text"));
        Tap(game, Menu + M.GridButton(current));
        Assert.Equal("使用中", game.World.TextAt(Info + M.BuyButton));
        Assert.False(Buy(game).interactable);
        Assert.True(game.World.IsShown(Info + M.NoticeText));
        Assert.StartsWith(game.Stations().getEquipTypeData(EquipmentTypeIdent.PC, 1, current).name + "\n\n顾客消费 +",
            game.World.TextAt(Info + M.NameText));
    }

    [Fact]
    public void Buying_a_pc_puts_it_in_use_and_an_owned_one_not_in_use_can_be_used_again()
    {
        using var game = Rich();
        var eqm = game.Stations();
        var first = eqm.getPSEquipmentData(1).CurrPCType;
        // Relies on the catalogue having a type right after the starting one that is not owned
        // yet.
        var next = first + 1;
        var price = eqm.getEquipTypeData(EquipmentTypeIdent.PC, 1, next).unlockMoney;
        // The invariant culture keeps the expected price the same on machines with other number
        // formats.
        Assert.Equal(price.ToString("0", System.Globalization.CultureInfo.InvariantCulture), game.World.TextAt(Menu + M.GridButton(next) + "/Text"));
        Tap(game, Menu + M.GridButton(next));
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 购买", game.World.TextAt(Info + M.BuyButton));
        var before = game.Player.getPlayerMoney();
        Tap(game, Info + M.BuyButton);
        Assert.Equal(before - price, game.Player.getPlayerMoney());
        Assert.Equal(next, eqm.getPSEquipmentData(1).CurrPCType);
        Assert.Equal("恭喜解锁新的主机!", Notice(game));
        // Buying a PC closes the whole menu, which is why it is opened again below.
        Assert.False(game.World.IsShown(Menu.TrimEnd('/')));

        // The first PC is owned and not in use: "使用" puts it back and closes the menu.
        game.BarClick(M.MenuButton);
        game.StepFrames(1);
        Tap(game, Menu + M.GridButton(first));
        Assert.Equal("使用", game.World.TextAt(Info + M.BuyButton));
        Tap(game, Info + M.BuyButton);
        Assert.Equal(first, eqm.getPSEquipmentData(1).CurrPCType);
        Assert.False(game.World.IsShown(Info.TrimEnd('/')));
        // Still only one price below the starting balance: going back to an owned PC is free.
        Assert.Equal(before - price, game.Player.getPlayerMoney());
    }

    [Fact]
    public void Buying_game_3_returns_to_the_game_list_with_its_mark_and_no_price()
    {
        using var game = Rich();
        Tap(game, Menu + M.GoodsManButton);
        Assert.False(game.Games().getGameTypeData(3).unlocked);
        Assert.False(game.World.IsShown(Menu + M.GridButton(3) + "/" + M.UsingImage));
        Tap(game, Menu + M.GridButton(3));
        Assert.Equal(M.GameNotice, game.World.TextAt(Info + M.NoticeText));
        Tap(game, Info + M.BuyButton);
        Assert.True(game.Games().getGameTypeData(3).unlocked);
        Assert.Equal("恭喜解锁新的游戏!", Notice(game));
        Assert.False(game.World.IsShown(Info.TrimEnd('/')));
        // Buying a game closes only the detail and leaves the list open, where buying a PC closes
        // the menu.
        Assert.True(game.World.IsShown(Menu + M.GridButton(3)));
        Assert.Equal("", game.World.TextAt(Menu + M.GridButton(3) + "/Text"));
        // Games are not swapped like PCs, so here the mark means owned, not in use.
        Assert.True(game.World.IsShown(Menu + M.GridButton(3) + "/" + M.UsingImage));
        Tap(game, Menu + M.GridButton(3));
        // An owned game has no buy button at all, while the PC in use keeps a disabled one.
        Assert.False(game.World.IsShown(Info + M.BuyButton));
    }

    [Theory]
    [InlineData("a pc", 0)]
    [InlineData("a snack", 2)]
    public void A_refused_purchase_says_so_and_leaves_the_detail_as_it_was(string why, int page)
    {
        using var game = Rich(money: 1);
        // Page 0 needs no taps, as the menu already opens on equipment; the snacks are the second
        // tab of the goods page.
        if (page == 2)
        {
            Tap(game, Menu + M.GoodsManButton);
            Tap(game, Menu + M.SecondButton(2));
        }
        // Picks the first visible entry that still shows a price, which means one not yet owned.
        // First throws if there is none, so the test cannot pass by tapping nothing.
        var entry = Enumerable.Range(1, M.GridSize).First(i =>
            game.World.IsShown(Menu + M.GridButton(i)) && game.World.TextAt(Menu + M.GridButton(i) + "/Text") != "");
        Tap(game, Menu + M.GridButton(entry));
        var label = game.World.TextAt(Info + M.BuyButton);
        Tap(game, Info + M.BuyButton);
        Assert.Equal("金钱不足!", Notice(game));
        Assert.Equal(label, game.World.TextAt(Info + M.BuyButton));
        // The button must stay usable, so that the purchase can be tried again once there is
        // money.
        Assert.True(Buy(game).interactable, why);
        Assert.True(game.World.IsShown(Info.TrimEnd('/')), why);
        Assert.Equal(1, game.Player.getPlayerMoney());
    }
}

/// <summary>The manager's choice between the customers' errands, as the customer manager reports them.</summary>
public class StaffManagerChoiceTests
{
    private static CustomerClass Customer(string name, float x)
    {
        var c = new GameObject(name).AddComponent<CustomerClass>();
        // Switched off so that the customer's own update does not move it or change its stage
        // while the manager is choosing.
        c.enabled = false;
        c.transform.position = new System.Numerics.Vector3(x, 0, 0);
        c.EnjoyNetStage = CustomerEnjoyNetStage.EnjoyingNet;
        return c;
    }

    [Fact]
    public void The_manager_repairs_before_serving_food_when_both_wait()
    {
        using var game = NetBarsHarness.Alone(w =>
        {
            // The staff member and the job are set in the saved preferences before the bar is
            // built, so the manager is already at work when the customers are added.
            w.Context.Prefs.SetString(NetBarsStaffManager.StaffUnlockKey, "2");
            w.Context.Prefs.SetInt(NetBarsStaffManager.JobManageKey, 1);
        });
        var manager = game.Staff().JobList[1].curStaff!;
        var hungry = Customer("Hungry", -3);
        var broken = Customer("Broken", 2);
        broken.HandlingEvents = true;
        // The hungry customer is reported first, so picking the broken station shows that the kind
        // of errand decides and not the order of arrival.
        game.Customers().CustomerOrderingFood(hungry);
        game.Bar().CustomerHandlingEvent(broken);
        game.StepFrames(1);
        Assert.Same(broken, manager.ServingCustomer);
        Assert.Equal((int)NetManageWorkingStage.GoingToDamageEquipment, manager.CurWorkingStage);
        // The target lies 1.5 to the left of the customer: 2 − 1.5 = 0.5 on X, at the same height.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), manager.TarPos);
    }
}

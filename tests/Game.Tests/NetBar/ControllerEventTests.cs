/*
 * Exercises the list of broken stations that wait for repair and the three ways to resolve one:
 * the staff's EventHandled, the free button and the paid button. Both buttons act on the customer
 * index set before the panel opens, so an event can vanish while its panel is still showing. The
 * last tests cover the money gate that the paid repair and purchases depend on.
 */
using Engine.Core;
using Game.NetBar.Scene;
using Game.Tests.Harness;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.Tests.NetBar;

/// <summary>Pending broken stations: their slots, the manager staff's repair and the event panel's free and paid
/// buttons.</summary>
public class ControllerEventTests
{
    private static CustomerClass Customer(string name) => new GameObject(name).AddComponent<CustomerClass>();

    /// <summary>A broken station entered and its panel opened on it, as the fire marker does.</summary>
    private static (NetBarsGameControl bar, CustomerClass customer, int slot) Broken(GameWorld game)
    {
        var bar = game.Bar();
        var c = Customer("Broken");
        var slot = bar.CustomerHandlingEvent(c);
        // The index has to be set before the panel opens, since it tells the buttons which pending
        // event they resolve.
        bar.setCurrentHandlingCustomerIndex(slot);
        game.BarUI().ShowEventProcessCanvas(true);
        game.StepFrames(1);
        return (bar, c, slot);
    }

    [Fact]
    public void Events_take_the_first_free_slots_and_the_repair_resolves_the_first_filled_one()
    {
        using var game = NetBarsHarness.Alone();
        var bar = game.Bar();
        var (a, b, c) = (Customer("A"), Customer("B"), Customer("C"));
        Assert.Equal(0, bar.CustomerHandlingEvent(a));
        Assert.Equal(1, bar.CustomerHandlingEvent(b));
        Assert.Equal(2, bar.CustomerHandlingEvent(c));
        Assert.True(bar.hasEquipmentDamage());
        // Sent by method name to the game controller object. It resolves slot 0, customer A, and
        // raises hygiene from 50 to 55.
        NetBarsMessages.Send(game.World.Get(NetBarsScenePaths.GameController), "EventHandled");
        Assert.Equal(2, bar.HECustomerListNum);
        Assert.Same(b, bar.getHandlingEventCustomer());
        Assert.Equal(55, bar.HygieneValue);
        // The other customers keep their slots after a repair, so the gap at 0 goes to the next
        // event. Slot numbers held elsewhere thus stay valid.
        Assert.Equal(0, bar.CustomerHandlingEvent(Customer("D")));
    }

    [Fact]
    public void The_free_button_resolves_the_open_event_and_closes_the_panel_without_hygiene()
    {
        using var game = NetBarsHarness.Alone();
        var (bar, _, _) = Broken(game);
        game.BarClick(H.EventButton1);
        Assert.Equal(0, bar.HECustomerListNum);
        // -1 means that no event is being handled.
        Assert.Equal(-1, bar.CurrentHandlingEventCustomerIndex);
        // The free repair leaves hygiene at its starting 50, whereas the staff's and the paid
        // repair add 5.
        Assert.Equal(50, bar.HygieneValue);
        Assert.False(game.BarShown(H.EventProcessCanvas));
    }

    /// <summary>
    /// The repair costs 20: exactly 20 is enough and leaves 0, while 19.99 changes nothing, keeps
    /// the event pending and leaves the panel open under the notice.
    /// </summary>
    [Theory]
    [InlineData(20, true, 0)]
    [InlineData(100, true, 80)]
    [InlineData(19.99, false, 19.99)]
    public void The_paid_button_fixes_for_20_or_says_there_is_not_enough(double money, bool fixes, double after)
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(money);
        var (bar, _, _) = Broken(game);
        game.BarClick(H.EventButton2);
        Assert.Equal(after, game.Player.getPlayerMoney(), 6);
        Assert.Equal(fixes ? 0 : 1, bar.HECustomerListNum);
        Assert.Equal(fixes ? 55 : 50, bar.HygieneValue);
        Assert.Equal(!fixes, game.BarShown(H.EventProcessCanvas));
        if (!fixes) Assert.Equal(H.NoMoney, game.BarText(H.NoticeCanvasLite + "/Text"));
        else Assert.Equal("$" + after.ToString("#0.00"), game.BarText(H.MoneyText));
    }

    [Fact]
    public void A_panel_left_open_on_an_event_the_staff_repaired_meanwhile_just_closes()
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(50);
        var (bar, _, _) = Broken(game);
        // The staff empties the slot while the panel still points at it, so the paid button finds
        // nothing to fix and must not take the 20.
        bar.EventHandled();
        game.BarClick(H.EventButton2);
        Assert.Equal(50, game.Player.getPlayerMoney());
        Assert.False(game.BarShown(H.EventProcessCanvas));

        // With only 5 the money check comes before the check for a vanished event, so the notice
        // appears and the panel stays open. The free button still closes it.
        game.Player.setPlayerCurrMoney(5);
        Broken(game);
        bar.EventHandled();
        game.BarClick(H.EventButton2);
        Assert.True(game.BarShown(H.EventProcessCanvas));
        Assert.Equal(H.NoMoney, game.BarText(H.NoticeCanvasLite + "/Text"));
        game.BarClick(H.EventButton1);
        Assert.False(game.BarShown(H.EventProcessCanvas));
    }

    [Fact]
    public void Without_a_player_the_paid_button_refuses_and_purchases_answer_false()
    {
        using var game = NetBarsHarness.Alone();
        var (bar, _, _) = Broken(game);
        game.BarClick(H.EventButton2);
        Assert.Equal(1, bar.HECustomerListNum);
        Assert.False(bar.changePlayerMoney(-1));
        // Even an amount of 0 is refused when there is no player.
        Assert.False(bar.checkPlayerMoney(0));
    }

    /// <summary>
    /// A negative change is a payment and a positive one is income. Paying 105 out of 100 is
    /// refused outright: there is no partial payment, and the balance never drops below zero in
    /// these cases.
    /// </summary>
    [Theory]
    [InlineData(100, -50, true, 50)]
    [InlineData(100, -100, true, 0)]
    [InlineData(100, -105, false, 100)]
    [InlineData(100, -500, false, 100)]
    [InlineData(100, 25, true, 125)]
    public void Money_changes_only_when_the_gate_says_OK(double money, double change, bool ok, double after)
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(money);
        Assert.Equal(ok, game.Bar().changePlayerMoney(change));
        Assert.Equal(after, game.Player.getPlayerMoney());
    }
}

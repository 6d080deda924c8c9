/*
 * Steps customers through visits in a simulated bar and reads their stage, progress and bill along
 * with the customer manager's lists. A visit goes from EnterDoor through GettingPlayStation and
 * EnjoyingNet to GoingToDoor; at the door the object is switched off, its list slot is emptied,
 * and a later spawn can use it again. WithoutStations keeps a customer waiting until a test hands
 * it a station, and EveryVisitRolls fixes the event roll, where 1 leads to trash and 2 to a broken
 * station. The roll is set before the customer is created. Spawn timing is tested apart from the
 * visits, by stepping time around the expected moment.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.NetBar.Scene;
using Game.Tests.Harness;

using C = Game.NetBar.Scene.NetBarsCustomerPaths;
using H = Game.NetBar.Scene.NetBarsHudPaths;
using P = Game.NetBar.Scene.NetBarsScenePaths;
using S = Game.NetBar.Scene.CustomerEnjoyNetStage;

namespace Game.Tests.NetBar;

/// <summary>Customers: the spawn interval that popularity sets, promotions, and a visit's stages from the door
/// through play, food, events and paying back to the door.</summary>
public class CustomerTests
{
    /// <summary>
    /// The rows lie on two straight lines: popularity 30 gives 3 − 30 × 0.025 = 2.25 and 10 − 30 ×
    /// 0.094 = 7.18, and 100 gives 0.5 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 10f)]
    [InlineData(30, 2.25f, 7.18f)]
    [InlineData(100, 0.5f, 0.6f)]
    public void Popularity_sets_the_spawn_interval(int popular, float min, float max)
    {
        using var game = NetBarsHarness.Alone();
        var cm = game.Customers();
        cm.PopularToGenDuration(popular);
        Assert.Equal(min, cm.GenMin, 4);
        Assert.Equal(max, cm.GenMax, 4);
    }

    [Fact]
    public void The_first_customer_comes_a_second_after_the_bar_opens()
    {
        using var game = NetBarsHarness.Alone();
        var cm = game.Customers();
        // The two steps bracket the first second: nobody at 0.85 s, one customer by 1.05 s.
        game.StepSeconds(0.85);
        Assert.Equal(0, cm.CustomerNum);
        game.StepSeconds(0.2);
        Assert.Equal(1, cm.CustomerNum);
    }

    /// <summary>
    /// A promotion cuts the wait to 0.5 s, counted from the last spawn and not from the promotion.
    /// With 2 s gone the wait is already over; with 0.2 s gone, 0.3 s remain.
    /// </summary>
    [Theory]
    [InlineData("made 2 s after the last spawn: at once", 2.0, 0.0)]
    [InlineData("made 0.2 s after the last spawn: 0.3 s later", 0.2, 0.3)]
    public void A_promotion_brings_the_next_customer_half_a_second_after_the_last(string why, double after, double later)
    {
        using var game = NetBarsHarness.Alone();
        var cm = game.Customers();
        game.Until(() => cm.CustomerNum == 1, "first customer");
        // Puts the ordinary next spawn far out of reach, so a second customer can only come from
        // the promotion.
        cm.GenCustomerDuration = 100;
        game.StepSeconds(after, Frame);
        cm.promote(30);
        Assert.Equal(0.5f, cm.GenCustomerDuration);
        if (later > 0)
        {
            // Stops 0.05 s short of the due time to catch an early spawn, then goes one frame past
            // it to catch a late one.
            game.StepSeconds(later - 0.05, Frame);
            Assert.True(cm.CustomerNum == 1, why + ": too early");
            game.StepSeconds(0.05 + Frame, Frame);
        }
        else game.StepFrames(1);
        Assert.True(cm.CustomerNum == 2, why + ": " + cm.CustomerNum);
    }

    /// <summary>
    /// The step length for the promotion test. Its waits are a few tenths of a second, so the time
    /// must advance finely enough to tell early from late.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The end is noticed at a spawn tick and not by a timer of its own, so a super promotion can
    /// outlast ten seconds by up to one spawn interval.
    /// </summary>
    [Fact]
    public void A_super_promotion_ends_at_the_first_spawn_tick_more_than_ten_seconds_after_it_began()
    {
        using var game = NetBarsHarness.WithoutStations();
        var bar = game.Bar();
        var cm = game.Customers();
        bar.AdSuperPromoteReward();
        var start = cm.SuperPromoteStartTime;
        Assert.Equal(100, bar.PopularValue);
        game.Until(() => Engine.Timing.Time.time - start > 9.9f, "ten seconds nearly gone");
        Assert.True(cm.HasSuperPromote);
        Assert.Equal(100, bar.SuperPopularValue);
        // Remembered to prove that a newer spawn tick came together with the end. That tick must
        // lie more than 10 s after the start.
        var lastTick = cm.LastGenCustomerTime;
        game.Until(() => !cm.HasSuperPromote, "the super promotion ends", 200);
        Assert.True(cm.LastGenCustomerTime - start > 10f);
        Assert.True(cm.LastGenCustomerTime > lastTick);
        Assert.Equal(0, bar.SuperPopularValue);
        Assert.Equal(H.SuperPromoteLabel, game.BarText(H.SuperPromoteButton + "/Text"));
    }

    [Fact]
    public void A_visit_walks_in_waits_for_a_station_plays_and_pays_on_its_way_out()
    {
        using var game = NetBarsHarness.WithoutStations();
        game.EveryVisitRolls(0);
        var c = game.OneCustomer();
        var door = game.World.Get(C.Door1).transform.position;
        Assert.Equal(door, c.transform.position);
        game.UntilStage(c, S.GettingPlayStation);
        var queue = game.World.Get(C.InQueuePoint).transform.position;
        // Compares X and Y only, so a difference in depth doesn't count, and allows some distance
        // around the queue point.
        Assert.InRange(Vector2.Distance(new(c.transform.position.X, c.transform.position.Y), new(queue.X, queue.Y)), 0, 1.5f);
        // With no station to be had the customer must go on waiting, neither playing nor leaving.
        game.StepSeconds(3);
        Assert.Equal(S.GettingPlayStation, c.EnjoyNetStage);

        // Handing over the station ends the wait. Its gains of 7 are taken over as the customer's
        // equipment revenue at once, before the walk to the seat.
        c.GettedStation(game.TestStation(new Vector2(2, 1), gains: 7));
        Assert.Equal(7, c.equipmentRevenue);
        game.UntilStage(c, S.EnjoyingNet);
        Assert.InRange(Vector3.Distance(new Vector3(2, 1, 0), c.transform.position), 0, 0.01f);
        // A seated customer is drawn from behind: the walking figure is hidden and the back view
        // shown, and this is undone when the customer gets up.
        Assert.False(c.OutLook!.activeSelf);
        Assert.True(c.BackOutLook!.activeSelf);
        Assert.True(c.CustomerCanvas!.activeSelf);
        Assert.InRange(c.EnjoyFoodProgress, -0.8f, 0.8f);
        Assert.True(c.gameData.revenue > 0);

        // Play takes ten seconds.
        game.StepSeconds(9.5);
        Assert.Equal(S.EnjoyingNet, c.EnjoyNetStage);
        game.UntilStage(c, S.GoingToDoor, 60);
        // There has been only one visitor, so the bar's total game revenue must equal this single
        // bill.
        Assert.Equal(game.Games().TotalGameRevenue, c.VisitBill);
        Assert.True(c.OutLook.activeSelf);
        game.Until(() => !c.gameObject.activeSelf, "the customer leaves by the door");
        Assert.Equal(0, game.Customers().CustomerNum);
        // Leaving empties the customer's own slot in the list, besides lowering the count.
        Assert.Null(game.Customers().CustomerList[c.CustomerIndex]);
    }

    [Fact]
    public void A_broken_station_freezes_play_until_repaired_and_never_breaks_twice()
    {
        using var game = NetBarsHarness.WithoutStations();
        game.EveryVisitRolls(2);
        var bar = game.Bar();
        var c = game.PlayingCustomer();
        game.Until(() => c.HandlingEvents, "the station breaks");
        // Play progress runs down from 1, so a value just under 0.5 means the station broke as
        // play passed the halfway mark.
        Assert.InRange(c.PlayGameProgress, 0.49f, 0.5f);
        Assert.Equal(1, bar.HECustomerListNum);
        Assert.NotNull(c.fire);
        var frozen = c.PlayGameProgress;
        // Half the playing time goes by here; without the freeze, progress would have dropped by
        // about 0.5.
        game.StepSeconds(5);
        Assert.Equal(frozen, c.PlayGameProgress);

        // The fire marker's tap opens the event panel on its slot; the free button repairs.
        game.World.TapOn(PathOf(c.fire!) + "/" + C.TapButton);
        Assert.True(game.BarShown(H.EventProcessCanvas));
        Assert.Equal(0, bar.CurrentHandlingEventCustomerIndex);
        game.BarClick(H.EventButton1);
        // The flag and the fire marker are checked one frame after the repair.
        game.StepFrames(1);
        Assert.False(c.HandlingEvents);
        Assert.False(GameObject.IsAlive(c.fire));
        // Play has to resume for the customer to get here. A second break would freeze progress
        // again with nobody to repair it, and the wait would fail.
        game.UntilStage(c, S.GoingToDoor, 400);
        Assert.Equal(0, bar.HECustomerListNum);
    }

    [Fact]
    public void Trash_lowers_hygiene_until_picked_up_once_and_flown_to_the_hud()
    {
        using var game = NetBarsHarness.WithoutStations();
        game.EveryVisitRolls(1);
        var bar = game.Bar();
        var c = game.PlayingCustomer();
        game.Until(() => c.HasGenCustomerEvent, "the event roll");
        // One piece on the floor costs 10 points: hygiene reads 40 now and 50 once the piece has
        // landed.
        Assert.Equal(40, bar.HygieneValue);
        var trash = game.World.Context.Objects.FindWithTag(TrashControl.PickableTag)!;
        var piece = trash.GetComponent<TrashControl>()!;
        Assert.False(piece.hasPickUped());
        game.World.TapOn(PathOf(trash) + "/" + C.TapButton);
        Assert.True(piece.hasPickUped());
        // The cleaner meeting the tap picks nothing twice.
        piece.PickUp();
        game.Until(() => !GameObject.IsAlive(trash), "the piece lands on the HUD", 600);
        game.StepFrames(2);
        Assert.Equal(50, bar.HygieneValue);
    }

    [Theory]
    [InlineData("order taken", true)]
    [InlineData("order never taken", false)]
    public void Only_a_taken_order_pays_food_at_the_snack_total_of_the_moment_it_was_taken(string why, bool taken)
    {
        // The player's money is needed for the snack bought later, so this world is built with the
        // city.
        using var game = NetBarsHarness.WithoutStations(fromCity: true);
        game.EveryVisitRolls(0);
        game.Player.setPlayerCurrMoney(1000);
        var cm = game.Customers();
        var c = game.PlayingCustomer();
        // Overrides what the visit chose for itself, so that the wish for food is sure to come
        // during this play.
        c.EnjoyFoodProgress = 0.6f;
        c.DontEnjoyFood = false;
        game.Until(() => c.HasEnjoyFood, "the food wish");
        Assert.True(c.FoodCanvas!.activeSelf);
        Assert.Same(c, cm.getOrderingFoodCustomer(Vector2.Zero));
        Assert.Equal(1, cm.hasEventOccur());
        if (taken)
        {
            game.World.TapOn(PathOf(c.gameObject) + "/" + C.FoodButton);
            Assert.True(c.hasOrderFood);
            Assert.True(c.FoodObj!.activeSelf);
            Assert.False(c.FoodCanvas.activeSelf);
            // The order leaves the waiting list when it is taken, not when the food is finished or
            // the visit ends.
            Assert.Equal(0, cm.OrderingFoodCustomerNum);
            // A snack bought after the order does not raise this bill.
            Assert.True(game.Food().BuyFood(2));
        }
        game.UntilStage(c, S.GoingToDoor, 600);
        // The snack total is 1 when the order is taken, so the bill is the game revenue plus 1.
        // The snack bought afterwards must not show up in it, and an order that was not taken adds
        // 0.
        Assert.True(game.Games().TotalGameRevenue + (taken ? 1 : 0) == c.VisitBill, why + ": bill " + c.VisitBill);
        // Holds for both rows: an order nobody took is withdrawn when play ends.
        Assert.Equal(0, cm.OrderingFoodCustomerNum);
        Assert.False(c.FoodObj!.activeSelf);
    }

    [Fact]
    public void At_the_end_of_business_a_player_mid_game_walks_out_unpaid_and_no_one_else_comes()
    {
        using var game = NetBarsHarness.WithoutStations();
        game.EveryVisitRolls(0);
        var cm = game.Customers();
        var c = game.PlayingCustomer();
        // Set by hand so that finding it false afterwards proves the end-of-business message
        // cleared it.
        cm.GameStarted = true;
        NetBarsMessages.Send(game.World.Get(P.CustomerManager), "NetBarsEndBusiness");
        Assert.Equal(S.GoingToDoor, c.EnjoyNetStage);
        Assert.False(cm.GameStarted);
        game.Until(() => !c.gameObject.activeSelf, "out of the door");
        Assert.Equal(0, c.VisitBill);
        // Longer than 10 s, the widest spawn interval tested above, so an empty bar is not just a
        // long gap between customers.
        game.StepSeconds(12);
        Assert.Equal(0, cm.CustomerNum);
    }

    [Fact]
    public void A_customer_sent_out_while_waiting_for_its_order_leaves_the_order_list_at_the_door()
    {
        using var game = NetBarsHarness.WithoutStations();
        game.EveryVisitRolls(0);
        var cm = game.Customers();
        var c = game.PlayingCustomer();
        c.EnjoyFoodProgress = 0.9f;
        c.DontEnjoyFood = false;
        game.Until(() => c.HasEnjoyFood, "the food wish");
        // The customer is sent out with its order still open. If it stayed listed, staff would be
        // sent to someone who has left.
        NetBarsMessages.Send(game.World.Get(P.CustomerManager), "NetBarsEndBusiness");
        game.Until(() => !c.gameObject.activeSelf, "out of the door");
        Assert.Equal(0, cm.OrderingFoodCustomerNum);
        Assert.Null(cm.getOrderingFoodCustomer(Vector2.Zero));
        Assert.Equal(0, cm.hasEventOccur());
    }

    [Fact]
    public void A_reused_customer_starts_afresh_with_no_bill_bubble_or_order()
    {
        using var game = NetBarsHarness.WithoutStations(fromCity: true);
        game.EveryVisitRolls(0);
        var cm = game.Customers();
        var first = game.PlayingCustomer();
        // Leaves traces of the first visit on purpose, a food bill and an open speech bubble, for
        // the next spawn to wipe.
        first.foodRevenue = 5;
        first.WordCanvas!.SetActive(true);
        first.LeaveNetBars();
        game.Until(() => !first.gameObject.activeSelf, "out of the door");
        cm.GenerateCustomer();
        var again = cm.CustomerList[cm.CustomerIndex]!;
        // The same object comes back for the new visit, so each field a visit changes must be
        // reset at spawn or it leaks into the next one.
        Assert.Same(first, again);
        Assert.Equal((0d, false, false, false, S.EnterDoor, 1f), (again.foodRevenue, again.WordCanvas!.activeSelf, again.hasOrderFood,
            again.HasGenCustomerEvent, again.EnjoyNetStage, again.PlayGameProgress));
        Assert.True(again.OutLook!.activeSelf);
        Assert.Equal(game.World.Get(C.Door1).transform.position, again.transform.position);
    }

    [Fact]
    public void Every_look_draws_its_figure_and_a_hat_only_where_the_look_has_one()
    {
        using var game = NetBarsHarness.WithoutStations();
        var cm = game.Customers();
        // Stops the manager's own spawning, so the customers come from the calls in the loop.
        cm.GameStarted = false;
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            cm.GenerateCustomer();
            var c = cm.CustomerList[cm.CustomerIndex]!;
            var label = c.data.outLookString!;
            seen.Add(label);
            Assert.Equal(Game.Player.SpriteResolver.PictureOf(C.FigureCategory, label), c.OutLook!.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
            var hat = c.transform.Find(C.Hat)!.gameObject;
            // Checks one direction only: a visible hat needs a look listed in HatLooks, while a
            // listed look without a hat passes.
            if (hat.activeSelf) Assert.Contains(label, CustomerClass.HatLooks);
        }
        // Sixty spawns give each look ample chance to turn up. Adding or removing a look means
        // changing this count.
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void With_no_game_installed_a_customer_refuses_with_a_line_and_walks_out()
    {
        // The unlock record is written before the world is built, so the bar opens with no game to
        // play.
        using var game = NetBarsHarness.Alone(before: w => PlayerPrefs.SetString(NetBarsGamesManager.GameUnlockKey, "0"));
        // Without the bar's own stations, the customer waits until the test hands it one.
        if (game.World.Find(P.EquipmentsManager) is { } stations) GameObject.Destroy(stations);
        game.Customers().EQM = null;
        var c = game.OneCustomer();
        game.UntilStage(c, S.GettingPlayStation);
        c.GettedStation(game.TestStation(Vector2.Zero));
        game.UntilStage(c, S.GoingToDoor);
        Assert.True(c.WordCanvas!.activeSelf);
        Assert.Contains(game.World.TextAt(PathOf(c.gameObject) + "/" + C.WordText), new[] { "这么火居然都没有？", "连都没有，没意思。", "没有就不玩啦。" });
        Assert.Equal(0, c.VisitBill);
    }

    [Fact]
    public void The_food_order_list_keeps_arrival_order_and_holds_sixteen()
    {
        using var game = NetBarsHarness.Alone();
        var cm = game.Customers();
        // Bare customers that the manager did not spawn, one more than the list holds.
        var cs = Enumerable.Range(0, 17).Select(i => new GameObject("Orderer" + i).AddComponent<CustomerClass>()).ToArray();
        foreach (var c in cs) cm.CustomerOrderingFood(c);
        Assert.Equal(16, cm.OrderingFoodCustomerNum);
        // When the list is full a further order is dropped without an error, and the earlier ones
        // keep their places.
        Assert.DoesNotContain(cs[16], cm.OrderingFoodCustomerList);
        cm.CustomerOrderedFood(cs[1]);
        Assert.Equal(15, cm.OrderingFoodCustomerNum);
        // Removing the second entry moves the later ones up and clears the last slot, so the list
        // stays in order and without gaps.
        Assert.Equal([cs[0], cs[2], cs[3]], cm.OrderingFoodCustomerList.Take(3));
        Assert.Null(cm.OrderingFoodCustomerList[15]);
        // Removing a customer that was turned away changes nothing; the count stays at 15.
        cm.CustomerOrderedFood(cs[16]);
        Assert.Equal(15, cm.OrderingFoodCustomerNum);
        // The end of play also withdraws an order. With the first gone and the second served, the
        // third customer now heads the list.
        cm.CustomerEnjoyingNetEnd(cs[0]);
        Assert.Same(cs[2], cm.getOrderingFoodCustomer(Vector2.Zero));
        // This customer was added to the order list only, so the manager has no visit of its own
        // to end and answers false.
        Assert.False(cm.DestroyCustomer(cs[3]));
    }

    /// <summary>
    /// Builds the path that the world's lookups expect by climbing to the root. Names are gathered
    /// from the child upwards and then reversed, so B under A gives "A/B".
    /// </summary>
    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}

/*
 * Tests the hub's table of day-end callbacks: registering by name, running them all with
 * OneDayEndAllProcess, and unregistering. Callbacks append to a local list, so the order and the
 * set of those that ran can be compared exactly. The cases cover duplicate names, entries that are
 * not accepted, a callback that throws, and more registrations than the 64 slots.
 */
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class DayEndTableTests
{
    [Fact]
    public void Callbacks_run_in_registration_order_and_unregistering_frees_only_the_first_match()
    {
        using var game = GameWorld.Start();
        var hub = game.Hub;
        var calls = new List<string>();
        hub.OneDayEndListRegister(new OneDayEndProcessObject("Task_A", () => calls.Add("a1")));
        hub.OneDayEndListRegister(new OneDayEndProcessObject("Task_B", () => calls.Add("b")));
        hub.OneDayEndListRegister(new OneDayEndProcessObject("Task_A", () => calls.Add("a2")));
        // Neither an entry with an empty name nor one with a null callback takes a slot, which is
        // why Task_C lands at index 3 below.
        hub.OneDayEndListRegister(new OneDayEndProcessObject("", () => calls.Add("ignored")));
        hub.OneDayEndListRegister(new OneDayEndProcessObject("NoCallback", null));
        hub.OneDayEndAllProcess();
        Assert.Equal(new[] { "a1", "b", "a2" }, calls);

        // Two entries share this name; only the earlier goes, so a2 still runs. Unregistering an
        // unknown name does nothing.
        hub.OneDayEndListUnregister("Task_A");
        hub.OneDayEndListUnregister("NeverRegistered");
        calls.Clear();
        hub.OneDayEndAllProcess();
        Assert.Equal(new[] { "b", "a2" }, calls);
        // The count still includes the freed slot 0, whose name now reads "no".
        Assert.Equal(3, hub.OneDayEndObjNum);

        // A new entry goes behind the last one instead of into the freed slot, since reusing slot
        // 0 would run it before b.
        hub.OneDayEndListRegister(new OneDayEndProcessObject("Task_C", () => calls.Add("c")));
        Assert.Equal("Task_C", hub.OneDayEndList[3].name);
        Assert.Equal("no", hub.OneDayEndList[0].name);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_rest_of_the_day_end_runs()
    {
        using var game = GameWorld.Start();
        // The logged error is announced beforehand as expected.
        game.World.ExpectError("day-end callback");
        var ran = false;
        game.Hub.OneDayEndListRegister(new OneDayEndProcessObject("Broken", () => throw new InvalidOperationException("bad")));
        game.Hub.OneDayEndListRegister(new OneDayEndProcessObject("Fine", () => ran = true));
        game.Hub.OneDayEndAllProcess();
        Assert.True(ran);
    }

    [Theory]
    [InlineData("every slot still in use", 0)]
    [InlineData("ten slots freed", 10)]
    public void Registrations_beyond_the_sixty_four_slots_of_one_load_still_run_in_order(string why, int freed)
    {
        using var game = GameWorld.Start();
        var hub = game.Hub;
        var calls = new List<int>();
        for (var i = 0; i < 64; i++)
        {
            // A for loop shares one variable among its lambdas, so each callback needs its own
            // copy.
            var n = i;
            hub.OneDayEndListRegister(new OneDayEndProcessObject("T" + i, () => calls.Add(n)));
        }
        // With freed = 10 this removes T0, T3, ... T27, leaving gaps among the entries that stay.
        for (var i = 0; i < freed; i++) hub.OneDayEndListUnregister("T" + (i * 3));
        for (var i = 64; i < 80; i++)
        {
            var n = i;
            hub.OneDayEndListRegister(new OneDayEndProcessObject("T" + i, () => calls.Add(n)));
        }
        hub.OneDayEndAllProcess();
        // For freed = 10 the multiples of 3 below 30 drop out, leaving 70 of the 80 numbers in
        // ascending order.
        var expected = Enumerable.Range(0, 80).Where(i => !(i < freed * 3 && i % 3 == 0)).ToList();
        Assert.True(expected.SequenceEqual(calls), why + ": " + string.Join(",", calls));

        // Unregistering must also reach an entry registered after the first 64.
        hub.OneDayEndListUnregister("T79");
        calls.Clear();
        hub.OneDayEndAllProcess();
        Assert.DoesNotContain(79, calls);
    }
}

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
        hub.OneDayEndListRegister(new OneDayEndProcessObject("", () => calls.Add("ignored")));
        hub.OneDayEndListRegister(new OneDayEndProcessObject("NoCallback", null));
        hub.OneDayEndAllProcess();
        Assert.Equal(new[] { "a1", "b", "a2" }, calls);

        hub.OneDayEndListUnregister("Task_A");
        hub.OneDayEndListUnregister("NeverRegistered");
        calls.Clear();
        hub.OneDayEndAllProcess();
        Assert.Equal(new[] { "b", "a2" }, calls);
        Assert.Equal(3, hub.OneDayEndObjNum);

        hub.OneDayEndListRegister(new OneDayEndProcessObject("Task_C", () => calls.Add("c")));
        Assert.Equal("Task_C", hub.OneDayEndList[3].name);
        Assert.Equal("no", hub.OneDayEndList[0].name);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_rest_of_the_day_end_runs()
    {
        using var game = GameWorld.Start();
        game.World.ExpectError("day-end callback");
        var ran = false;
        game.Hub.OneDayEndListRegister(new OneDayEndProcessObject("Broken", () => throw new InvalidOperationException("bad")));
        game.Hub.OneDayEndListRegister(new OneDayEndProcessObject("Fine", () => ran = true));
        game.Hub.OneDayEndAllProcess();
        Assert.True(ran);
    }

    [Fact]
    public void The_sixty_fifth_registration_of_one_load_is_refused()
    {
        using var game = GameWorld.Start();
        for (var i = 0; i < 65; i++) game.Hub.OneDayEndListRegister(new OneDayEndProcessObject("T" + i, () => { }));
        Assert.Equal(64, game.Hub.OneDayEndObjNum);
    }
}

using Engine.Core;
using Game.NetBar.Scene;
using Game.Tests.Harness;

namespace Game.Tests.NetBar;

/// <summary>Helpers of the stations' and private rooms' tests.</summary>
internal static partial class NetBarsHarness
{
    /// <summary>Handed over from the city with <paramref name="money"/> in hand.</summary>
    public static GameWorld FromCityWith(double money, Action<Engine.Testing.TestWorld>? before = null, string? dataFolder = null)
    {
        var game = FromCity(before, dataFolder);
        game.Player.setPlayerCurrMoney(money);
        return game;
    }

    /// <summary>Runs <paramref name="act"/> inside the next frame, as a tap's handler runs, so its writes land as the
    /// frame's one unit.</summary>
    public static T InFrame<T>(this GameWorld game, Func<T> act)
    {
        var go = new GameObject("InFrame");
        var step = go.AddComponent<InFrameStep>();
        T result = default!;
        step.Act = () => result = act();
        game.StepFrames(1);
        Assert.True(step.Done, "the step did not run");
        GameObject.Destroy(go);
        return result;
    }

    /// <summary>A fresh customer object (not walking: its stage machine is not started).</summary>
    public static CustomerClass StandInCustomer(int index)
    {
        var go = new GameObject("StandInCustomer" + index);
        go.SetActive(false);
        var c = go.AddComponent<CustomerClass>();
        c.CustomerIndex = index;
        return c;
    }

    private sealed class InFrameStep : Behaviour
    {
        public Action? Act;
        public bool Done;

        protected override void Update()
        {
            if (Done) return;
            Done = true;
            Act?.Invoke();
        }
    }
}

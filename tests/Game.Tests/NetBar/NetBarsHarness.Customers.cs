using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.NetBar.Scene;
using Game.Tests.Harness;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.Tests.NetBar;

/// <summary>Customers on their own: the bar without its stations, so a test hands out a station of its own and
/// reads what each visit bills.</summary>
internal static partial class NetBarsHarness
{
    /// <summary>The bar loaded with its stations taken away: customers queue at nobody and are seated by the test.</summary>
    public static GameWorld WithoutStations(bool fromCity = false)
    {
        var game = fromCity ? FromCity() : Alone();
        if (game.World.Find(P.EquipmentsManager) is { } stations) GameObject.Destroy(stations);
        game.Customers().EQM = null;
        game.StepFrames(1);
        return game;
    }

    /// <summary>A station of the test's own at <paramref name="seat"/>: its seat, fire point and food object.</summary>
    public static PsEquipmentData TestStation(this GameWorld game, Vector2 seat, double gains = 0)
    {
        var food = new GameObject("TestStationFood");
        food.AddComponent<Engine.Rendering.SpriteRenderer>();
        food.SetActive(false);
        return new PsEquipmentData { enterPos = seat, FirePos = seat + new Vector2(0, 1), Food = food, moneyGains = gains };
    }

    /// <summary>Spawning switched off; one customer made now.</summary>
    public static CustomerClass OneCustomer(this GameWorld game)
    {
        var cm = game.Customers();
        cm.GameStarted = false;
        cm.GenerateCustomer();
        var c = cm.CustomerList[cm.CustomerIndex] ?? throw new InvalidOperationException("no customer was made");
        game.StepFrames(1);
        return c;
    }

    /// <summary>Steps until the customer is at <paramref name="stage"/>.</summary>
    public static void UntilStage(this GameWorld game, CustomerClass c, CustomerEnjoyNetStage stage, int frames = 6000) =>
        game.Until(() => c.EnjoyNetStage == stage, "customer reaches " + stage + " (is " + c.EnjoyNetStage + ")", frames);

    /// <summary>A customer seated at a test station and playing.</summary>
    public static CustomerClass PlayingCustomer(this GameWorld game, Vector2? seat = null)
    {
        var c = game.OneCustomer();
        game.UntilStage(c, CustomerEnjoyNetStage.GettingPlayStation);
        c.GettedStation(game.TestStation(seat ?? new Vector2(0, 0)));
        game.UntilStage(c, CustomerEnjoyNetStage.EnjoyingNet);
        return c;
    }

    /// <summary>The visit's event roll made certain: every draw is <paramref name="kind"/> (0 none, 1 trash, 2 a broken station).</summary>
    public static void EveryVisitRolls(this GameWorld game, int kind)
    {
        var pool = Utils.RandomPoolInit(3);
        if (kind > 0) Utils.RandomPoolSetData(ref pool, kind, 100);
        Utils.RandomPoolCalcAllRange(ref pool, new RandomData { rate = kind == 0 ? 100 : 0 });
        game.Customers().CustomerEventRandomPool = pool;
    }
}

/*
 * Puts a taxi ride through the kill harness as a MoneyAction: SetUp gives the player 100, Act taps
 * phone, map, pin and confirm, and Parts compares money and position. Ride builds that action from
 * a building name, a function that finds the landing target, and the keys that pan the map. The
 * theory takes its case names from the keys of Actions, so a new entry there becomes a new test.
 * Parts works the fare out from the start point and the target instead of holding a fixed price.
 */
using System.Numerics;
using Game.Core;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>Taxi rides from the phone's map, killed before every write: after the restart the fare is paid exactly
/// when the player stands where the taxi went.</summary>
public class TaxiMoneyKillTests
{
    /// <summary>
    /// Ends in a slash because the building's name and the marker suffix are appended straight to
    /// it.
    /// </summary>
    private const string Map = "MainUI/" + MapPaths.Screen + "/" + MapPaths.Content + "/";
    private const string Confirm = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm;

    /// <summary>
    /// Drops Z, since the player's position and the fare are worked out in two dimensions.
    /// </summary>
    private static Vector2 Door(GameWorld game, string building)
    {
        var p = game.World.Get(GamePaths.Buildings + "/" + building).transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The pier's target lies above its door by the body sprite's height plus 2: a body 6 high puts
    /// it 8 above.
    /// </summary>
    private static Vector2 PortTarget(GameWorld game)
    {
        var body = game.World.Get(GamePaths.Buildings + "/TerryPort/Body").GetComponent<Engine.Rendering.SpriteRenderer>()!;
        return Door(game, "TerryPort") + new Vector2(0, body.Bounds.max.Y - body.Bounds.min.Y + 2);
    }

    /// <summary>From a new player's start: the phone, the map (panned by the keys first), the building's pin, "确定".</summary>
    private static MoneyAction Ride(string building, Func<GameWorld, Vector2> target, params (Engine.Input.Key Key, float Seconds)[] pan) => new(
        SetUp: g => g.Player.setPlayerCurrMoney(100),
        Act: g =>
        {
            g.StepFrames(1);
            g.Tap("MainUI/" + UiPaths.PhoneButton);
            g.Tap("MainUI/PlayerPhoneCanvas/PhoneOSCanvas/MainInterface/Apps/Button7");
            // The book store passes no keys, so nothing is panned; the pier needs Left for 1.2 s
            // and Down for 0.6 s before its pin is tapped.
            foreach (var (key, seconds) in pan) g.World.HoldKey(key, seconds);
            g.Tap(Map + building + MapPaths.MarkerSuffix + "/" + MapPaths.Location);
            g.Tap(Confirm);
        },
        Parts: g =>
        {
            // Read from the world handed to Parts, so the check follows the layout. The player
            // must stand exactly one unit below the target: a target of (10, 5) expects (10, 4).
            var to = target(g);
            var at = g.Player.GetPlayerPosition();
            return [Money(g, 100 - (double)TaxiFare.Fare(StartPoint, to)), new($"at {building} (is {at})", at == to - new Vector2(0, 1))];
        });

    /// <summary>Where a new player starts.</summary>
    private static Vector2 StartPoint
    {
        get
        {
            var start = Game.City.CityComposer.LoadLayout().playerStart;
            return new Vector2(start[0], start[1]);
        }
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["a ride to the book store"] = Ride("BookStore", g => Door(g, "BookStore")),
        ["a ride to the ferry pier"] = Ride("TerryPort", PortTarget, (Engine.Input.Key.Left, 1.2f), (Engine.Input.Key.Down, 0.6f)),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_taxi_ride_killed_at_any_write_restarts_paid_and_moved_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

/*
 * Opens the phone's map for tests and names the places in it. InCity starts a world, OpenMap then
 * clicks through to the map, and the path helpers build on one another, from the screen to its
 * content, a building's marker and the pin inside that marker. Paths are resolved at each call, so
 * they stay usable after the map is rebuilt.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Phone;

/// <summary>The phone's map as the player opens it: the HUD's phone, then the map's home-screen button.</summary>
internal static class MapHarness
{
    public const string PhoneCanvas = "MainUI/PlayerPhoneCanvas";
    public const string MapButton = PhoneCanvas + "/PhoneOSCanvas/MainInterface/Apps/Button7";
    public const string Screen = "MainUI/" + MapPaths.Screen;
    public const string Content = Screen + "/" + MapPaths.Content;
    public const string Select1 = "MainUI/" + UiPaths.CanvasSelect1 + "/";
    public const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;

    public static MapAppObjControl Map(GameWorld game) => game.World.Get(GamePaths.PlayerPhone).GetComponent<MapAppObjControl>()!;

    /// <summary>
    /// The optional set-up runs once the city has had two frames and before the map is opened, so
    /// objects it adds are there to be drawn. The caller owns the returned world and has to dispose
    /// it.
    /// </summary>
    public static GameWorld InCity(Action<GameWorld>? setUp = null)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        setUp?.Invoke(game);
        return game;
    }

    /// <summary>Takes the phone out and taps the map's button.</summary>
    public static void OpenMap(GameWorld game)
    {
        game.World.Click("MainUI/" + UiPaths.PhoneButton);
        game.World.Click(MapButton);
        // One frame lets the newly opened map settle before it is read.
        game.StepFrames(1);
    }

    public static string Marker(string building) => Content + "/" + building + MapPaths.MarkerSuffix;

    public static string Pin(string building) => Marker(building) + "/" + MapPaths.Location;

    public static string LabelOf(GameWorld game, string building) => game.World.TextAt(Marker(building) + "/BdInfo/Text");

    /// <summary>The point in front of a building's door (its object's position).</summary>
    public static System.Numerics.Vector2 Door(GameWorld game, string building)
    {
        var p = game.World.Get(GamePaths.Buildings + "/" + building).transform.position;
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    public static RectTransform ContentRect(GameWorld game) => (RectTransform)game.World.Get(Content).transform;
}

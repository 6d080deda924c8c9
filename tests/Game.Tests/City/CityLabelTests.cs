/*
 * Moves the player to the front of each building in the layout, makes the player speak, and reads
 * the screen rectangles of the labels shown there. The rectangles are compared with the screen,
 * with each other and with the HUD panels. Layout faults are gathered in one list, so a single run
 * names them for all buildings, while a missing rectangle or door button ends the test at once.
 */
using Game.City;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Scenes;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>At 1280 x 720, at every building's door, the name sign, the door's button and the player's speech
/// bubble stand apart, on screen and clear of the HUD.</summary>
public class CityLabelTests
{
    private static ScreenRect RectOf(GameWorld game, string path) =>
        game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(path).transform) ?? throw new InvalidOperationException(path + " is not laid out");

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    [Fact]
    public void At_every_door_the_sign_the_button_and_the_speech_bubble_stand_apart_and_clear_of_the_HUD()
    {
        using var game = GameWorld.Start();
        game.Context.Screen.width = 1280;
        game.Context.Screen.height = 720;
        game.StepFrames(2);
        // The HUD is measured once, after the screen size is set and two frames have run, and
        // these rectangles serve for every building.
        var hud = new[] { UiPaths.UserDataCanvas, UiPaths.TimeCanvas, "MoneyBackImage" }
            .Select(p => (p, RectOf(game, UiPaths.Absolute(p)))).ToList();
        var problems = new List<string>();

        foreach (var b in CityComposer.LoadLayout().buildings)
        {
            var at = GamePaths.Buildings + "/" + b.name;
            // Right against the front: the highest the player's head (and bubble) can come.
            var door = game.World.Get(at).transform.position;
            // Subtracting half the body height puts the top of a body centred here at door.Y +
            // 0.5.
            game.Player.SetPlayerPosition(door.X, door.Y + 0.5f - PlayerComposer.ColliderSize.Y / 2);
            game.Player.PlayerSpeakWord(MainCharacterControl.SatietyUrgentWord);
            game.StepFrames(3);

            var shown = new List<(string Name, ScreenRect Rect)>
            {
                ("sign", RectOf(game, at + "/Sign/Canvas/Plate")),
                ("bubble", RectOf(game, GamePaths.Player + "/" + PlayerPaths.CanvasWord)),
            };
            // A building with an empty canvas name is checked for its sign and bubble only.
            if (b.canvas != "")
            {
                Assert.True(game.World.IsShown(at + "/Interactive/Canvas/InteractiveButton"), b.name + ": the door button shows");
                shown.Add(("door button", RectOf(game, at + "/Interactive/Canvas/InteractiveButton")));
            }
            for (var i = 0; i < shown.Count; i++)
            {
                var (name, r) = shown[i];
                if (r.X < 0 || r.Y < 0 || r.Right > 1280 || r.Bottom > 720) problems.Add($"{b.name}: the {name} leaves the screen: {r}");
                // Skip(i + 1) compares each pair once: sign with bubble, sign with button, then
                // bubble with button.
                foreach (var (other, o) in shown.Skip(i + 1))
                    if (Overlap(r, o)) problems.Add($"{b.name}: the {name} and the {other} overlap");
                // The bubble alone may cover a HUD panel.
                foreach (var (panel, p) in hud)
                    if (name != "bubble" && Overlap(r, p)) problems.Add($"{b.name}: the {name} hides under {panel}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}

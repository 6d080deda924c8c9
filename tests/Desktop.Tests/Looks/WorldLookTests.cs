/*
 * Runs the main scene headless, moves the player to each area of the world file in turn, and looks
 * in the draw list for a quad with that area's look at the expected place. Areas flattens the
 * layout into one sequence, and problems are collected so that a single run names them all. A
 * separate theory works out contrast and pixel height for the captions in the world, without a
 * session.
 */
using Game.UI.Kit;
using System.Numerics;
using Desktop.Hosting;
using Desktop.Looks;
using Engine.Core;
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Player;
using Game.Scenes;

namespace Desktop.Tests.Looks;

/// <summary>Every area of the world file is drawn, with a look of its own, when the player stands by it.</summary>
public sealed class WorldLookTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-world-").FullName;
    private readonly LookTable _table = LookTable.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Looks", "looks.json"));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Gives each area with its kind and its path in the scene; the path serves only the failure
    /// message.
    /// </summary>
    private static IEnumerable<(string Kind, string Path, WorldLayout.Area Area)> Areas(WorldLayout layout)
    {
        yield return ("ground", GamePaths.MainCity + "/" + layout.ground.name, layout.ground);
        foreach (var a in layout.water) yield return ("water", GamePaths.MainCity + "/Water/" + a.name, a);
        foreach (var a in layout.roads) yield return ("roads", GamePaths.MainCity + "/Roads/" + a.name, a);
        foreach (var a in layout.blocks) yield return ("blocks", GamePaths.Street + "/" + a.name, a);
        foreach (var a in layout.props) yield return ("props", GamePaths.MainCity + "/Props/" + a.name, a);
        foreach (var a in layout.trees) yield return ("trees", GamePaths.MainCity + "/Envs/Trees/" + a.name, a);
        foreach (var b in layout.buildings)
        {
            // A building stores its door and size, not its centre. The body's lower edge lies 0.5
            // above the door: with door y 2 and height 6 the centre is 2 + 0.5 + 3 = 5.5.
            var body = new WorldLayout.Area
            {
                name = b.name,
                center = [b.door[0], b.door[1] + 0.5f + b.size[1] / 2],
                size = b.size,
                sprite = b.sprite,
            };
            yield return ("buildings", GamePaths.Buildings + "/" + b.name + "/Body", body);
        }
    }

    [Fact]
    public void Every_area_kind_of_the_world_file_has_a_look_that_draws_it()
    {
        using var session = new EngineSession(_dir, new EstimatingTextMeasurer(), openLinks: false, GameBootstrap.StartIn(SceneNames.Main));
        session.SetScreen(1280, 720);
        session.Step(1f / 60);
        WorldLayout layout;
        MainCharacterControl player;
        // The context is current only for the lookups and is released again before the session is
        // stepped.
        using (session.Context.MakeCurrent())
        {
            layout = CityComposer.LoadLayout();
            player = GameObject.Find(GamePaths.Player)!.GetComponent<MainCharacterControl>()!;
        }
        var start = new Vector2(layout.playerStart[0], layout.playerStart[1]);
        var problems = new List<string>();
        var kinds = new HashSet<string>();

        foreach (var (kind, path, area) in Areas(layout))
        {
            kinds.Add(kind);
            // Without a look the drawing check would only repeat the same problem, so the area is
            // reported once and skipped.
            if (!_table.Covers(area.sprite))
            {
                problems.Add($"{kind} {area.name}: no look for \"{area.sprite}\"");
                continue;
            }
            // Stand at the point of the area nearest the start (the shore, for the sea) and let the street's
            // culling pass run.
            var (min, max) = (new Vector2(area.center[0] - area.size[0] / 2, area.center[1] - area.size[1] / 2),
                new Vector2(area.center[0] + area.size[0] / 2, area.center[1] + area.size[1] / 2));
            // The inner clamp finds the area's nearest point to the start, the outer one keeps the
            // player within fixed bounds. For an area from (40, 0) to (60, 10) and a start at (0,
            // 5) that gives (40, 5), then (37.5, 5).
            using (session.Context.MakeCurrent())
                player.SetPlayerPosition(Vector2.Clamp(Vector2.Clamp(start, min, max), new Vector2(-52.5f, -27.5f), new Vector2(37.5f, 28.5f)));
            // 70 frames are a little over one second of game time; a culling pass that ran less
            // often could be missed here.
            for (var i = 0; i < 70; i++) session.Step(1f / 60);

            Rect expected;
            using (session.Context.MakeCurrent())
            {
                var cam = session.Context.MainCamera!;
                // World y grows upwards and screen y downwards, so the top left corner is the
                // smallest x with the largest y.
                var tl = cam.WorldToScreenPoint(new Vector3(min.X, max.Y, 0));
                expected = new Rect(tl.X, tl.Y, area.size[0] / cam.UnitsPerPixel, area.size[1] / cam.UnitsPerPixel);
            }
            // Several areas can share a sprite, so the rectangle must match too, with less than
            // one pixel of difference on each value.
            var drawn = session.DrawList.Commands.Any(c => c.Kind == DrawKind.Quad && c.Look == area.sprite
                && MathF.Abs(c.Rect.X - expected.X) < 1 && MathF.Abs(c.Rect.Y - expected.Y) < 1
                && MathF.Abs(c.Rect.Width - expected.W) < 1 && MathF.Abs(c.Rect.Height - expected.H) < 1);
            if (!drawn) problems.Add($"{kind} {area.name} ({path}): not drawn with \"{area.sprite}\" when the player stands by it");
        }

        // A kind whose list is empty in the world file would add no area and go unchecked, so the
        // kinds actually met are compared as well.
        Assert.Equal(["ground", "water", "roads", "blocks", "props", "trees", "buildings"], kinds);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Looks and sizes are read from CityComposer, so the check follows the values set there.
    /// </summary>
    public static TheoryData<string, string, float> WorldCaptions => new()
    {
        { "door button", CityComposer.DoorButtonLook, CityComposer.DoorButtonFontSize },
        { "name sign", CityComposer.SignLook, CityComposer.SignFontSize },
    };

    /// <summary>Dark ink on the caption's plate at WCAG's 4.5:1 or better, and at least 18 pixels high in a
    /// 1280 x 720 window (the camera shows 14 world units of height).</summary>
    [Theory]
    [MemberData(nameof(WorldCaptions))]
    public void World_captions_read_at_1280_by_720(string what, string look, float fontSize)
    {
        var fill = _table.Resolve(look).Fill;
        var ink = Game.UI.Kit.Palette.Ink;
        var contrast = Contrast(Luminance(fill.R, fill.G, fill.B), Luminance(ink.r, ink.g, ink.b));
        // 720 pixels over 14 units is about 51.4 pixels per unit, so font size times scale must be
        // at least 0.35 to reach 18 pixels.
        var pixels = fontSize * Game.UI.Kit.WorldUi.Scale * 720 / 14f;

        Assert.True(contrast >= 4.5, $"{what}: contrast {contrast:0.0}:1");
        Assert.True(pixels >= 18, $"{what}: {pixels:0} px");
    }

    /// <summary>
    /// WCAG relative luminance: each sRGB channel is made linear, then weighted by how bright it
    /// appears. Black gives 0 and white gives 1.
    /// </summary>
    private static double Luminance(byte r, byte g, byte b)
    {
        static double Channel(byte c) => c / 255.0 <= 0.03928 ? c / 255.0 / 12.92 : Math.Pow((c / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(r) + 0.7152 * Channel(g) + 0.0722 * Channel(b);
    }

    /// <summary>
    /// The lighter value goes on top, so the argument order does not matter. White on black gives
    /// 1.05 / 0.05 = 21, the highest possible ratio.
    /// </summary>
    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    private readonly record struct Rect(float X, float Y, float W, float H);
}

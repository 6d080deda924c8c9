/*
 * Steps a real game session in MainScene, then checks the draw list the engine builds against one
 * worked out here the slow way. One method walks the live objects from the roots; another filters,
 * sorts, places and culls their sprites into the expected commands. Random objects are toggled
 * between rounds, and after each batch the expected commands must be the leading commands of the
 * built list, in the same order.
 */
using System.Numerics;
using Desktop.Hosting;
using Engine;
using Engine.Core;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

/// <summary>The world's sprites in the real city, drawn from a walk of the active subtrees, are those the walk of
/// every object found, in the same order, however objects are shown and hidden.</summary>
public sealed class CityDrawListTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-citydraw-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_city_draws_the_same_sprites_in_the_same_order_over_random_activations()
    {
        using var session = new EngineSession(_dir, new EstimatingTextMeasurer(), openLinks: false, GameBootstrap.StartIn("MainScene"));
        session.SetScreen(1280, 720);
        for (var i = 0; i < 5; i++)
            session.Step(1f / 60);
        var ctx = session.Context;
        using var _ = ctx.MakeCurrent();
        // Taken once for all rounds. The walk yields inactive objects too, so one hidden in an
        // early round can be picked again and shown.
        var objects = Every(ctx).ToList();
        Assert.True(objects.Count > 1000, $"{objects.Count} objects");
        // A fixed seed repeats the same toggles on each run, so a failing round can be replayed.
        var random = new Random(3);
        for (var round = 0; round < 25; round++)
        {
            // Round 0 compares the scene untouched. Later toggles add up from round to round, and
            // an object picked twice in one batch ends as it began.
            if (round > 0)
            {
                for (var i = 0; i < 40; i++)
                {
                    var go = objects[random.Next(objects.Count)];
                    go.SetActive(!go.activeSelf);
                }
            }
            var expected = WorldAsEveryObjectWalkDrawsIt(ctx);
            var drawn = ctx.BuildDrawList().Commands;
            // Only the untouched scene has to show sprites; later toggles may hide them all.
            Assert.True(expected.Count > 0 || round > 0);
            // The built list may be longer, and what follows the sprites is not compared. This
            // check also keeps drawn[i] in range below.
            Assert.True(drawn.Count >= expected.Count, $"round {round}: {drawn.Count} commands, {expected.Count} sprites expected");
            for (var i = 0; i < expected.Count; i++)
                Assert.True(FrameMemoryEquals(expected[i], drawn[i]), $"round {round}, command {i}: {drawn[i].Look} where {expected[i].Look}");
        }
    }

    private static bool FrameMemoryEquals(in DrawCommand a, in DrawCommand b) => Desktop.Rendering.FrameMemory.Same(a, b);

    // Depth first in sibling order over every live object, as the world was drawn before.
    private static IEnumerable<GameObject> Every(EngineContext ctx)
    {
        // The stack pops what was pushed last, so siblings are pushed in reverse: children 2, 1, 0
        // go on, 0 comes off, and its whole subtree is visited before 1.
        var stack = new Stack<Transform>();
        for (var i = ctx.Roots.Count - 1; i >= 0; i--)
            stack.Push(ctx.Roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            // The children of a destroyed transform are not pushed, so its subtree is left out
            // with it.
            if (t.IsDestroyed) continue;
            yield return t.gameObject;
            for (var i = t.childCount - 1; i >= 0; i--)
                stack.Push(t.GetChild(i));
        }
    }

    // The sprites of every object active in the hierarchy, ordered and placed as the world renderer does.
    private static List<DrawCommand> WorldAsEveryObjectWalkDrawsIt(EngineContext ctx)
    {
        var cam = ctx.MainCamera;
        var result = new List<DrawCommand>();
        if (cam is null) return result;
        // Lower sortingOrder comes first, then higher y, so a sprite lower on the screen is
        // painted over one behind it. The index i is numbered after the filter and settles ties in
        // walk order.
        var sprites = Every(ctx).Where(g => g.activeInHierarchy)
            .SelectMany(g => g.GetComponents<SpriteRenderer>())
            .Where(s => s.enabled && !s.IsDestroyed && !string.IsNullOrEmpty(s.sprite))
            .Select((s, i) => (s, i, y: s.transform.position.Y))
            .OrderBy(e => e.s.sortingOrder).ThenByDescending(e => e.y).ThenBy(e => e.i);
        var upp = cam.UnitsPerPixel;
        foreach (var (s, _, _) in sprites)
        {
            var (min, max) = s.Bounds;
            // World y grows upwards and screen y downwards, so the top left corner pairs the
            // smallest X with the largest Y.
            var tl = cam.WorldToScreenPoint(new Vector3(min.X, max.Y, 0));
            var (w, h) = ((max.X - min.X) / upp, (max.Y - min.Y) / upp);
            // The comparisons are strict: a sprite that only touches the window's edge, such as
            // one where tl.X + w is 0, stays in the list.
            if (tl.X > ctx.Screen.width || tl.Y > ctx.Screen.height || tl.X + w < 0 || tl.Y + h < 0) continue;
            // The label is 0.45 world units high but at least 10 pixels: 0.01 units per pixel
            // gives 45, while 0.1 gives 4.5, raised to 10.
            result.Add(new DrawCommand
            {
                Kind = DrawKind.Quad, Rect = new ScreenRect(tl.X, tl.Y, w, h), Rotation = -s.transform.rotationZ, Look = s.sprite,
                Color = s.color, FlipX = s.flipX, Text = s.label, FontSize = MathF.Max(10f, 0.45f / upp),
            });
        }
        return result;
    }
}

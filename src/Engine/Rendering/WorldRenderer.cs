using Engine.Core;

namespace Engine.Rendering;

/// <summary>Adds the world's visible sprites to a draw list through the main camera.</summary>
internal static class WorldRenderer
{
    private readonly record struct Entry(SpriteRenderer Sprite, int Index, float Y, ScreenRect Rect = default);

    // Reused from frame to frame; one per thread, as each thread steps its own worlds.
    [ThreadStatic] private static List<Entry>? _sprites;

    private static readonly Comparison<Entry> EntryOrder = (a, b) =>
    {
        var c = a.Sprite.sortingOrder.CompareTo(b.Sprite.sortingOrder);
        if (c == 0) c = b.Y.CompareTo(a.Y);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    public static void Append(EngineContext ctx, DrawList list)
    {
        var sprites = _sprites ??= new List<Entry>();
        sprites.Clear();
        // One walk over the active subtrees only, so a frame costs what it shows, not every object of the world.
        // It also finds the main camera as EngineContext.MainCamera does: the first tagged one, else the first.
        Camera? tagged = null, first = null;
        foreach (var go in ctx.Objects.Active())
        {
            foreach (var c in go.Components)
            {
                if (c is SpriteRenderer { enabled: true, IsDestroyed: false } s && !string.IsNullOrEmpty(s.sprite))
                    sprites.Add(new Entry(s, sprites.Count, s.transform.position.Y));
                else if (tagged is null && c is Camera cam && ReferenceEquals(go.GetComponent<Camera>(), cam) && cam.enabled)
                {
                    if (go.tag == "MainCamera") tagged = cam;
                    first ??= cam;
                }
            }
        }
        var main = tagged ?? first;
        if (main is null)
        {
            sprites.Clear();
            return;
        }
        Project(ctx, main, sprites, list);
        sprites.Clear();
    }

    private static void Project(EngineContext ctx, Camera cam, List<Entry> sprites, DrawList list)
    {
        list.Background = cam.backgroundColor;
        var screen = ctx.Screen;
        var upp = cam.UnitsPerPixel;
        // Only what reaches the screen is ordered: order first, then higher y behind lower y, then the order
        // found, so equal keys keep their order.
        var shown = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i].Sprite;
            var (min, max) = s.Bounds;
            var tl = cam.WorldToScreenPoint(new System.Numerics.Vector3(min.X, max.Y, 0));
            var w = (max.X - min.X) / upp;
            var h = (max.Y - min.Y) / upp;
            if (tl.X > screen.width || tl.Y > screen.height || tl.X + w < 0 || tl.Y + h < 0) continue;
            sprites[shown++] = sprites[i] with { Rect = new ScreenRect(tl.X, tl.Y, w, h) };
        }
        sprites.RemoveRange(shown, sprites.Count - shown);
        sprites.Sort(EntryOrder);
        foreach (var (s, _, _, rect) in sprites)
        {
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                Rect = rect,
                Rotation = -s.transform.rotationZ,
                Look = s.sprite,
                Color = s.color,
                FlipX = s.flipX,
                Text = s.label,
                FontSize = MathF.Max(10f, 0.45f / upp),
            });
        }
    }
}

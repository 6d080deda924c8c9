using Engine.Core;

namespace Engine.Rendering;

/// <summary>Adds the world's visible sprites to a draw list through the main camera.</summary>
internal static class WorldRenderer
{
    public static void Append(EngineContext ctx, DrawList list)
    {
        var cam = ctx.MainCamera;
        if (cam is null) return;
        list.Background = cam.backgroundColor;
        var screen = ctx.Screen;
        var upp = cam.UnitsPerPixel;
        var sprites = new List<SpriteRenderer>();
        foreach (var go in ctx.Objects.All())
        {
            if (!go.activeInHierarchy) continue;
            foreach (var c in go.Components)
                if (c is SpriteRenderer { enabled: true, IsDestroyed: false } s && !string.IsNullOrEmpty(s.sprite)) sprites.Add(s);
        }
        // Stable sort: order first, then higher y behind lower y, then creation order.
        var ordered = sprites.Select((s, i) => (s, i, y: s.transform.position.Y))
            .OrderBy(t => t.s.sortingOrder).ThenByDescending(t => t.y).ThenBy(t => t.i);
        foreach (var (s, _, _) in ordered)
        {
            var (min, max) = s.Bounds;
            var tl = cam.WorldToScreenPoint(new System.Numerics.Vector3(min.X, max.Y, 0));
            var w = (max.X - min.X) / upp;
            var h = (max.Y - min.Y) / upp;
            if (tl.X > screen.width || tl.Y > screen.height || tl.X + w < 0 || tl.Y + h < 0) continue;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                Rect = new ScreenRect(tl.X, tl.Y, w, h),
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

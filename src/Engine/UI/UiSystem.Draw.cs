/*
 * Flattens the canvas element trees into a DrawList, whose order is the paint order. AppendDraw
 * lays the UI out, then starts one walk per layer with that layer's opacity and clip. DrawNode
 * recurses through the children, handing down alpha, rotation, clip and the nearest selectable
 * above, and calls the image, text, caret and focus ring drawers as it goes. Each PushClip needs
 * its PopClip on the same path, so early returns must come before the push. The geometry helpers
 * at the end also serve the focus code.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Caret blink half-period in real seconds.</summary>
    private const float CaretBlink = 0.5f;

    /// <summary>What stays the same while one layer is drawn.</summary>
    private readonly struct DrawPass(DrawList list, CanvasProjection projection)
    {
        public readonly DrawList List = list;
        public readonly CanvasProjection Projection = projection;
        public float Scale => Projection.Scale;
    }

    /// <summary>Adds every active canvas to the list: world-space canvases first, then screen canvases, each lowest
    /// sort order first.</summary>
    /// <remarks>Within a canvas, parents draw before children and later siblings after earlier ones, so later ones
    /// are on top. Elements wholly outside the window or the current clip are left out.</remarks>
    internal void AppendDraw(DrawList list)
    {
        // Rectangles are read throughout the walk, so layout has to be finished first.
        PrepareFrame();
        QueryScope();
        var window = new ScreenRect(0, 0, _ctx.Screen.width, _ctx.Screen.height);
        foreach (var layer in _layers)
        {
            var root = UiTree.RootCanvas(layer.transform);
            if (root is null || layer.transform is not RectTransform rt) continue;
            var pass = new DrawPass(list, root.Projection);
            if (pass.Scale <= 0) continue;
            LayerStart(layer, out var alpha, out _, out var clipUnits);
            var clip = window;
            if (clipUnits is { } cu)
            {
                // The local clip is only for leaving out unseen elements; the PushClip command is
                // what makes the list itself carry the clip.
                clip = Intersect(clip, pass.Projection.ToScreen(cu));
                list.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = clip });
            }
            DrawNode(pass, rt, UiFrame.Of(rt), alpha, RotationAbove(rt), clip, layerRoot: true, enclosing: null);
            if (clipUnits is not null) list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        }
    }

    /// <summary>
    /// Sums the rotation of the ancestors only, since DrawNode adds the element's own. The topmost
    /// RectTransform is left out in both places: a layer in a panel turned 10, in a group turned 5,
    /// under the root, starts at 15 whatever the root's rotation.
    /// </summary>
    private static float RotationAbove(RectTransform rt)
    {
        var r = 0f;
        for (var t = rt.parent; t is RectTransform p && p.parent is RectTransform; t = t.parent) r += p.localRotationZ;
        return r;
    }

    /// <summary>
    /// Alpha and rotation are by-value parameters, so changing them here reaches this element and
    /// its descendants but not its siblings.
    /// </summary>
    private void DrawNode(in DrawPass pass, RectTransform rt, in UiFrame frame, float alpha, float rotation, ScreenRect clip, bool layerRoot,
        Selectable? enclosing)
    {
        var go = rt.gameObject;
        // Returning cuts off the whole subtree, so descendants need no check for inactive parents.
        if (!go.activeSelf) return;
        var comps = go.Components;
        var masks = false;
        var showOwn = true;
        Selectable? selectable = null;
        InputField? caretOf = null;
        // All components are read before anything is drawn, so a CanvasGroup listed after an Image
        // still fades it.
        foreach (var c in comps)
        {
            switch (c)
            {
                // A nested canvas with its own sorting is not drawn as part of its parent;
                // layerRoot lets it through when the walk starts at it.
                case Canvas { overrideSorting: true, enabled: true } when !layerRoot: return;
                case CanvasGroup { enabled: true } g: alpha *= g.alpha; break;
                case RectMask2D { enabled: true }: masks = true; break;
                case Mask { enabled: true } m: masks = true; showOwn &= m.showMaskGraphic; break;
                case Selectable s when s.isActiveAndEnabled: selectable ??= s; if (s is InputField { isFocused: true } f) caretOf = f; break;
            }
        }
        if (alpha <= 0f) return;
        // Added just before the modal's own graphics, so the dim covers what was drawn earlier and
        // stays beneath the modal. A fully faded modal has already returned and adds none.
        if (ReferenceEquals(go, _modalRoot)) DrawDim(pass);
        if (rt.parent is RectTransform) rotation += rt.localRotationZ;
        var screen = pass.Projection.ToScreen(frame.CanvasRect);
        if (showOwn)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Image { enabled: true } img: DrawImage(pass, img, screen, frame, alpha, rotation, clip, selectable, enclosing); break;
                    case Text { enabled: true } txt: DrawText(pass, txt, screen, frame, alpha, clip); break;
                }
            }
        }
        var inner = clip;
        if (masks)
        {
            // The intersection is used for culling below, while the command carries the element's
            // whole rectangle. An empty intersection returns before the push, keeping pushes and
            // pops paired.
            inner = Intersect(clip, screen);
            if (inner.Width <= 0 || inner.Height <= 0) return;
            pass.List.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = screen });
        }
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && !child.IsDestroyed)
                DrawNode(pass, child, frame.Child(child), alpha, rotation, inner, layerRoot: false, selectable ?? enclosing);
        // After the children, so the caret lies over the label, but before the pop, so a masking
        // field still clips it.
        if (caretOf is not null) DrawCaret(pass, caretOf, alpha, inner);
        if (masks) pass.List.Add(new DrawCommand { Kind = DrawKind.PopClip });
        // The ring lies outside the element, so it comes after the pop and is tested against the
        // outer clip.
        if (selectable is not null && FocusShown && ReferenceEquals(selectable, _focused)) DrawFocusRing(pass, screen, clip);
    }

    private void DrawImage(in DrawPass pass, Image img, ScreenRect screen, in UiFrame frame, float alpha, float rotation,
        ScreenRect clip, Selectable? selectable, Selectable? enclosing)
    {
        var color = Fade(img.color, alpha);
        if (color.a == 0 || !Overlaps(screen, clip)) return;
        // An active StateSource wins over the selectable on the same object. Only with neither
        // does the enclosing selectable count, and then only for the disabled look.
        var source = img.StateSource is { } s && s.isActiveAndEnabled ? s : selectable;
        // A picture inside a button that cannot be used (its icon) greys with it; hover and press stay on the face.
        var state = source?.CurrentState
            ?? (enclosing is not null && !enclosing.IsInteractable() ? PressState.Disabled : PressState.Normal);
        var filled = img.type == ImageType.Filled;
        pass.List.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Rect = screen,
            Rotation = -rotation,
            Look = string.IsNullOrEmpty(img.sprite) ? null : img.sprite,
            Texture = img.texture is { released: false } texture ? texture : null,
            Color = color,
            Fill = filled ? img.fillMethod : FillMethod.None,
            FillAmount = filled ? img.fillAmount : 1f,
            FillFromEnd = filled && img.fillFromEnd,
            FlipX = frame.FlippedX,
            State = state,
        });
    }

    private static void DrawText(in DrawPass pass, Text txt, ScreenRect screen, in UiFrame frame, float alpha, ScreenRect clip)
    {
        if (txt.text.Length == 0) return;
        // Scale 1.5 with ScaleX 2 gives 3 pixels per unit, so a size 32 font is laid out at 96.
        // Text keeps the layout while these arguments and its style stay the same.
        var layout = txt.GetLayout(frame.Local.width, frame.Local.height, pass.Scale * frame.ScaleX);
        var baseColor = txt.color;
        foreach (var line in layout.LineList)
        {
            foreach (var run in line.RunList)
            {
                var rect = new ScreenRect(screen.X + run.x, screen.Y + run.y, run.width, run.height);
                if (!Overlaps(rect, clip)) continue;
                // A tag replaces the label's colour but not its opacity: label alpha 128 under
                // group alpha 0.5 takes an opaque tag to 64, the same as untagged text.
                var color = run.color is { } tag ? Fade(tag, alpha * baseColor.a / 255f) : Fade(baseColor, alpha);
                if (color.a == 0) continue;
                pass.List.Add(new DrawCommand
                {
                    Kind = DrawKind.Text,
                    Rect = rect,
                    Text = run.text,
                    Color = color,
                    FontSize = run.fontSize,
                    Bold = run.bold,
                    Italic = run.italic,
                    Underline = run.underline,
                });
            }
        }
    }

    // A thin bar at the caret, blinking in real time.
    private void DrawCaret(in DrawPass pass, InputField field, float alpha, ScreenRect clip)
    {
        // Odd half-periods are hidden: 0.7 s gives 1 and no caret, 1.2 s gives 2 and a caret.
        if ((int)(_ctx.Time.unscaledTime / CaretBlink) % 2 == 1) return;
        var label = field.textComponent;
        if (label is null || !label.isActiveAndEnabled) return;
        var rt = label.rectTransform;
        var frame = UiFrame.Of(rt);
        var screen = pass.Projection.ToScreen(frame.CanvasRect);
        var layout = label.GetLayout(frame.Local.width, frame.Local.height, pass.Scale * frame.ScaleX);
        float x, y, h;
        if (layout.LineList.Count == 0 || label.text.Length == 0)
        {
            // Without a laid-out line the caret is placed from the alignment alone, slightly
            // taller than the font size.
            h = label.fontSize * pass.Scale * frame.ScaleX * 1.1f;
            // Remainder is the column, quotient the row: 5 gives (2, 1), the right edge at
            // mid-height.
            var (ax, ay) = ((int)label.alignment % 3, (int)label.alignment / 3);
            x = screen.X + ax * screen.Width / 2;
            y = screen.Y + ay * (screen.Height - h) / 2;
        }
        else
        {
            var (line, before) = CaretLine(layout, label.text, field.caretPosition);
            x = screen.X + line.x;
            if (before.Length > 0 && line.RunList.Count > 0)
            {
                // The text before the caret is measured in the style of the line's first run.
                var run = line.RunList[0];
                x += _ctx.TextMeasurer.Measure(before, run.fontSize, run.bold).X;
            }
            y = screen.Y + line.y;
            h = line.height;
        }
        // Two canvas units wide, but at least one pixel so it survives small scales.
        var rect = new ScreenRect(x, y, MathF.Max(1f, 2f * pass.Scale), h);
        if (!Overlaps(rect, clip)) return;
        pass.List.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = rect, Color = Fade(label.color, alpha) });
    }

    /// <summary>The line the caret is on and the characters of that line before it. Wrapped lines drop the spaces
    /// they break at, so each line is found in the shown text from where the previous one ended.</summary>
    private static (TextLine line, string before) CaretLine(TextLayout layout, string shown, int caret)
    {
        // Needs at least one line, which DrawCaret checks. With "ab cd" wrapped into "ab" and
        // "cd", caret 4 passes the first line (end 2), finds "cd" at 3 and returns "c"; caret 2
        // stays at the end of "ab".
        var from = 0;
        var lines = layout.LineList;
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i].text;
            var at = text.Length == 0 ? from : shown.IndexOf(text, from, StringComparison.Ordinal);
            if (at < 0) at = from;
            var end = at + text.Length;
            if (caret <= end || i == lines.Count - 1)
            {
                // The clamp puts a caret within dropped spaces at the line's start, and one past
                // the text at the last line's end.
                var n = Math.Clamp(caret - at, 0, text.Length);
                return (lines[i], text[..n]);
            }
            from = end;
        }
        return (lines[^1], lines[^1].text);
    }

    private static Color32 Fade(Color32 c, float alpha) =>
        alpha >= 1f ? c : c.WithAlpha((byte)Math.Clamp(MathF.Round(c.a * alpha), 0, 255));

    /// <summary>
    /// Touching edges count as overlapping, so borderline elements are kept.
    /// </summary>
    private static bool Overlaps(ScreenRect a, ScreenRect b) =>
        a.X <= b.Right && a.Right >= b.X && a.Y <= b.Bottom && a.Bottom >= b.Y;

    /// <summary>
    /// Rectangles that do not meet give zero width or height rather than a negative one, which
    /// callers test for.
    /// </summary>
    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.Right, b.Right);
        var y1 = MathF.Min(a.Bottom, b.Bottom);
        return new ScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

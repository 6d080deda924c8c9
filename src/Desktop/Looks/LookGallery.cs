/*
 * Fills a DrawList with one page of a twelve-column grid, a cell for each picture id with its
 * label below. Build clears the list, picks the ids of the page, then resolves each look only to
 * choose the box and the number of commands. The commands carry the id, not the resolved look.
 */
using Engine.Rendering;

namespace Desktop.Looks;

/// <summary>A page showing every picture of the look table with its id, to review the looks (<c>--gallery</c>).</summary>
public static class LookGallery
{
    public static void Build(LookTable table, DrawList list, int width, int height, int page)
    {
        list.Clear();
        list.Background = new Color32(0xF3, 0xEE, 0xE6);
        // The "*" entry and family prefixes are bases for other entries, not pictures. Ordinal
        // order keeps an id in the same place on each run.
        var ids = table.Ids.Where(id => id != LookTable.DefaultId && !id.EndsWith('/') && !id.EndsWith('_')).Order(StringComparer.Ordinal).ToList();
        const int columns = 12;
        var cell = width / (float)columns;
        // Cells are 1.1 times as high as wide to leave room for the label. At 1920 x 1080 a cell
        // is 160 wide and 176 high, giving 6 rows and 72 ids per page.
        var rows = Math.Max(1, (int)(height / (cell * 1.1f)));
        var perPage = columns * rows;
        var states = new[] { PressState.Normal, PressState.Hover, PressState.Pressed, PressState.Disabled };
        // A page out of range shows the nearest one: with 100 ids and 72 per page, page 5 becomes
        // 1 and starts at id 72. An empty table gives page 0 and the loop does not run.
        var first = Math.Clamp(page, 0, Math.Max(0, (ids.Count - 1) / perPage)) * perPage;
        for (var i = first; i < Math.Min(ids.Count, first + perPage); i++)
        {
            var n = i - first;
            var x = n % columns * cell;
            var y = n / columns * cell * 1.1f;
            var id = ids[i];
            var look = table.Resolve(id);
            var box = look.Shape switch
            {
                LookShape.Road => new ScreenRect(x + 6, y + cell * 0.3f, cell - 12, cell * 0.3f),
                LookShape.Button or LookShape.Pill => new ScreenRect(x + 8, y + cell * 0.2f, cell - 16, cell * 0.45f),
                _ => new ScreenRect(x + cell * 0.15f, y + 6, cell * 0.7f, cell * 0.7f),
            };
            if (look.Shape is LookShape.Person or LookShape.Wear)
            {
                // Facing right, left, up and down, as a walker turned by the game.
                var quarter = box.Width / 4;
                var turns = new (float Degrees, bool Flip)[] { (0, false), (0, true), (-90, false), (90, false) };
                for (var k = 0; k < turns.Length; k++)
                {
                    list.Add(new DrawCommand
                    {
                        Kind = DrawKind.Quad, Rect = new ScreenRect(box.X + k * quarter, box.Y + box.Height / 4, quarter, box.Height / 2),
                        Look = id, Color = Color32.White, Rotation = turns[k].Degrees, FlipX = turns[k].Flip,
                    });
                }
            }
            else
            {
                // The button state follows the index in the whole sorted list, so neighbouring
                // buttons differ; index 5 shows Hover.
                list.Add(new DrawCommand
                {
                    Kind = DrawKind.Quad, Rect = box, Look = id, Color = Color32.White,
                    State = look.Shape == LookShape.Button ? states[i % states.Length] : PressState.Normal,
                    Text = look.Shape == LookShape.Building ? "名称" : null, FontSize = 14,
                });
            }
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Rect = new ScreenRect(x + 4, y + cell * 0.8f, cell - 8, 16),
                Text = id, FontSize = 12, Color = new Color32(0x2F, 0x34, 0x37),
            });
        }
    }
}

/*
 * Lays out an empty panel under the given root, with no click handler attached here and most
 * captions left blank. Each control sits under a named holder and is numbered from 1, so names
 * such as "Button1" repeat and are told apart only by their holder. Vertical offsets start from
 * the title band's height, so the content moves down with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.UI;

// The furniture panel ("CanvasList3"), shared by the furniture shop and the placing of furniture at home: the
// category buttons on the left, two text lines, the piece buttons on top, four option buttons and the page buttons.
public static partial class MainUiComposer
{
    private static void FurnitureList(Transform root)
    {
        var canvas = Card(root, "CanvasList3", ListSize, "家具");
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        var left = Top(t, "LeftButtons", -ListSize.X / 2 + 130, band + 20, new Vector2(220, 560));
        // Buttons 92 high at a step of 110 leave gaps of 18; the fifth ends at 532, inside the
        // holder's 560.
        for (var i = 1; i <= 5; i++) Btn(left.transform, "Button" + i, "", 0, (i - 1) * 110, new Vector2(200, 92), LookIds.Button, 30);
        Label(t, "Text1", "", 120, band + 14, new Vector2(ListSize.X - 320, 48), 32, TextAnchor.MiddleLeft);
        Label(t, "Text2", "", 120, band + 62, new Vector2(ListSize.X - 320, 40), 26, TextAnchor.MiddleLeft, new Color32(107, 112, 117));
        var top = Top(t, "TopBar", 120, band + 108, new Vector2(ListSize.X - 320, 70));
        for (var i = 1; i <= 5; i++)
        {
            // Subtracting 3 centres the five buttons: x runs from -380 to 380, with 14 between
            // neighbours.
            var b = Btn(top.transform, "Button" + i, "", (i - 3) * 190, 0, new Vector2(176, 64), LookIds.ButtonCancel, 26);
            b.gameObject.SetActive(false);
        }
        var options = Top(t, "OptionList", 120, band + 186, new Vector2(ListSize.X - 320, 400));
        for (var i = 1; i <= 4; i++)
        {
            // Four cards have no middle one, hence 2.5: x is -352.5, -117.5, 117.5 and 352.5.
            var b = Picture(Top(options.transform, "Button" + i, (i - 2.5f) * 235, 0, new Vector2(220, 380)), LookIds.ListItem);
            b.AddComponent<Button>();
            var frame = Picture(Top(b.transform, "Image", 0, 16, new Vector2(180, 180)), LookIds.Slot);
            // The picture's node shares its frame's name, so its path from the card is
            // "Image/Image".
            Picture(Ui.Node(frame.transform, "Image"), null);
            Label(b.transform, "Text", "", 0, 204, new Vector2(210, 56), 28);
            Label(b.transform, "DescText", "", 0, 262, new Vector2(210, 90), 24, color: new Color32(122, 90, 18));
            Picture(Ui.Node(b.transform, "BorderImage"), "zone").SetActive(false);
        }
        // The option cards' holder ends at band + 586, which leaves 14 above this row.
        var bottom = Top(t, "BottomBar", 120, band + 600, new Vector2(ListSize.X - 320, 80));
        Btn(bottom.transform, "Button1", "上一页", -160, 0, new Vector2(240, 76), LookIds.ButtonCancel, 30);
        Btn(bottom.transform, "Button2", "下一页", 160, 0, new Vector2(240, 76), LookIds.ButtonCancel, 30);
        CloseButton(t);
    }
}

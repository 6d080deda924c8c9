/*
 * Builds the two places where the player's shelters are managed: a small phone screen with a title
 * and an icon, and the large "CanvasList2" card under the main UI. The card has three columns, for
 * the current shelter, the list and the chosen one. Both methods create the nodes with empty texts
 * for the shelter data and attach no handlers. Names and labels shared with other code come from
 * HouseManPaths.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;
using P = Game.Phone.HouseManPaths;

namespace Game.Phone;

// The house manager's screen on the phone and its list canvas "CanvasList2".
public static partial class PhoneComposer
{
    private static void HouseManScreen(Transform appLayer)
    {
        var screen = AppScreen(appLayer, P.Screen, "业主之家");
        Picture(Top(screen.transform, "Image", 0, 160, new Vector2(160, 160)), "icon_house");
    }

    /// <summary>"CanvasList2": the current shelter on the left, a row per held shelter in the middle, the chosen one
    /// with its three buttons on the right, and the cover over it while none is chosen.</summary>
    private static void HouseManList(Transform mainUi)
    {
        var size = new Vector2(1500, 860);
        var canvas = Card(mainUi, P.List, size, "业主之家");
        var t = canvas.transform;
        var band = BandHeight(size.Y);
        // The boards start 30 below the title band, and the 60 taken off leaves 30 under them too.
        // A band of 100, for example, gives boards of 700 that end at 830 of 860.
        var boardHeight = size.Y - band - 60;

        // A dark board: the residence's name is written in a light colour.
        var left = Picture(Top(t, "LeftInfoBoard", -520, band + 30, new Vector2(400, 300)), LookIds.ListItem, new Color32(70, 78, 96));
        Label(left.transform, "Text", "", 0, 20, new Vector2(360, 260), 32, TextAnchor.UpperLeft, Palette.ButtonInk);

        var rows = Top(t, "ButtonList", -20, band + 30, new Vector2(540, boardHeight));
        var group = Top(rows.transform, "OptionGroup", 0, 0, new Vector2(540, boardHeight));
        for (var i = 1; i <= P.Rows; i++)
        {
            var row = Top(group.transform, "Option" + i, 0, 0, new Vector2(520, 90));
            var button = Picture(row, LookIds.ListItem).AddComponent<Button>();
            var pic = Picture(Ui.Rect(row.transform, "LevelBackImage", new Vector2(50, 0), new Vector2(76, 76), new Vector2(0, 0.5f)), LookIds.Slot);
            // Makes the row's own background the graphic that shows the button's states, not one
            // of the pictures on top.
            button.targetGraphic = row.GetComponent<Image>();
            // Gets no look here, since the shelter that the row will stand for is not yet known.
            Picture(Ui.Node(pic.transform, "LevelImage"), null);
            Picture(Ui.Rect(row.transform, "CurImage", new Vector2(-30, 0), new Vector2(40, 40), new Vector2(1, 0.5f)), LookIds.Check);
            Label(row.transform, "InfoText", "", 30, 8, new Vector2(300, 44), 30, TextAnchor.MiddleLeft);
            Label(row.transform, "AttrText", "", 30, 50, new Vector2(300, 34), 24, TextAnchor.MiddleLeft, new Color32(120, 120, 120));
            row.SetActive(false);
        }

        var right = Picture(Top(t, P.Right, 510, band + 30, new Vector2(420, boardHeight)), LookIds.ListItem);
        var back = Picture(Top(right.transform, "LevelBackImage", 0, 30, new Vector2(220, 220)), LookIds.Slot);
        Picture(Ui.Node(back.transform, "LevelImage"), null);
        Picture(Ui.Rect(back.transform, "CurImage", new Vector2(-20, -20), new Vector2(48, 48), new Vector2(1, 1)), LookIds.Check);
        Label(right.transform, "NameText", "", 0, 270, new Vector2(380, 60), 34);
        // The three buttons step by 104, which leaves gaps of 20, and the last ends at 652. The
        // board must stay at least that high, so the title band may take up to 148.
        Btn(right.transform, "Button1", P.MakeCurrentLabel, 0, 360, new Vector2(320, 84), LookIds.Button, 32);
        Btn(right.transform, "Button2", P.GiveUpLabel, 0, 464, new Vector2(320, 84), LookIds.ButtonWarn, 32);
        Btn(right.transform, "Button3", P.RenewLabel, 0, 568, new Vector2(320, 84), LookIds.Button, 32);

        // Has the same place and size as the right board and is created after it, so it draws over
        // the name and buttons while active. Move or resize the two together.
        var cover = Picture(Top(t, P.NoSelect, 510, band + 30, new Vector2(420, boardHeight)), LookIds.ListItem);
        // Half the board less half the label's 60 puts the text in the middle: on a board of 700
        // it spans 320 to 380.
        Label(cover.transform, "Text", "请选择房产", 0, boardHeight / 2 - 30, new Vector2(380, 60), 34, color: new Color32(150, 150, 150));
        CloseButton(t, P.CloseButton);
        canvas.SetActive(false);
    }
}

/*
 * Builds the boss panel in code, as a node tree under the given templates parent. BossPanel works
 * from the top down: title, picture and info, then the source button and manager box, then the
 * bottom buttons. Texts and pictures that depend on the game's state are left empty for whoever
 * shows the panel. Node names must stay equal to the paths in NetBarsControlPaths.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;
using P = Game.NetBar.NetBarsControlPaths;

namespace Game.NetBar;

/// <summary>The boss panel's template: the building's picture, the title, the info, the manager-source button,
/// the manager's info with Jiangyu's experience bar, and the run, hire and close buttons, all under "BackImage".</summary>
public static class NetBarsControlTemplates
{
    public static readonly Vector2 BossSize = new(1300, 860);

    public static GameObject BossPanel(Transform templates)
    {
        var size = BossSize;
        var canvas = Box(templates, P.BossPanelTemplate, size);
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var t = back.transform;
        // Rows below are placed from the title band's height, so a taller band pushes them down
        // together.
        var band = BandHeight(size.Y);
        var title = Label(t, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        title.bold = true;
        // Read as centres, -430 with width 300 spans -580 to -280, and the info text at 170 with
        // width 860 spans -260 to 600. That leaves 20 between the columns, inside the half width
        // of 650.
        var frame = Picture(Top(t, "Image", -430, band + 30, new Vector2(300, 240)), LookIds.Frame);
        var picture = Ui.Node(frame.transform, "Image");
        ((RectTransform)picture.transform).Stretch(30, 30, 30, 30);
        Ui.Image(picture, null);
        Label(t, "InfoText", "", 170, band + 20, new Vector2(860, 330), 30, TextAnchor.UpperLeft);

        var set = Btn(t, "SetButton", "", -430, band + 330, new Vector2(260, 200), LookIds.ListItem, 30);
        // Relies on Btn naming its caption node "Text"; under another name, building the panel
        // fails here.
        var setLabel = set.transform.Find("Text")!;
        ((RectTransform)setLabel).Stretch(top: 150);
        setLabel.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        // Sits above the button: it starts at band + 280, just under the picture's end at band +
        // 270, and ends 6 before the button.
        Label(set.transform, "TopText", "", 0, -50, new Vector2(260, 44), 28);
        // Ends at 12 + 136 = 148, clear of the caption, which starts at 150.
        Picture(Top(set.transform, "Image", 0, 12, new Vector2(150, 136)), null);

        var manager = Picture(Top(t, "NetManagerPanel", 170, band + 370, new Vector2(860, 200)), LookIds.Slot);
        // The right inset of 320 keeps the text off the experience bar, which is 300 wide and
        // centred 170 from the right edge, so it reaches 320 inwards.
        var info = Ui.Label(manager.transform, "InfoText", "", 30, Palette.Ink, TextAnchor.UpperLeft);
        ((RectTransform)info.transform).Stretch(24, 320, 16, 16);
        var exp = Picture(Ui.Rect(manager.transform, "ExperienceBar", new Vector2(-170, 0), new Vector2(300, 44), new Vector2(1, 0.5f)), P.ExpBack);
        var fill = Ui.Node(exp.transform, "ValueProgressBar");
        ((RectTransform)fill.transform).Stretch(4, 4, 4, 4);
        var bar = Ui.Image(fill, P.ExpFill);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        var level = Ui.Label(exp.transform, "LevelText", "", 28, Palette.Ink);
        ((RectTransform)level.transform).anchoredPosition = new Vector2(0, 46);
        // Hidden by default, since only Jiangyu has experience to show.
        exp.SetActive(false);

        var group = BottomRow(t, "ButtonsGroup", 40, new Vector2(size.X - 120, 96), 30);
        Btn(group.transform, "Button1", "", 0, 0, new Vector2(300, 92), LookIds.ButtonOk);
        Btn(group.transform, "Button2", "", 0, 0, new Vector2(300, 92), LookIds.Button);
        Btn(group.transform, "CloseButton", P.CloseLabel, 0, 0, new Vector2(260, 92), LookIds.ButtonCancel);
        return canvas;
    }
}

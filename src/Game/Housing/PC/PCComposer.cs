/*
 * Builds the computer's controller node, its full desktop interface and the world fittings of a
 * computer object. CanvasPCIn has CanvasPC assemble wallpaper, icons, start menu, two app windows
 * and task bar, then slots the result below the scene's dialogs and hides it. Creation order
 * matters throughout, since later siblings draw over earlier ones. The builders attach no click
 * handlers and leave changing texts empty, so other code reaches the nodes by name. EnsureFittings
 * is independent of the desktop and is called by HousePCControl when it wakes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Housing.PC;

/// <summary>Builds the city's PC controller, the PC's desktop "CanvasPC" with its two apps, and the fittings of a
/// computer object.</summary>
public static class PCComposer
{
    public const string DeskLook = "pc/desk";
    public static readonly Vector2 DeskSize = new(2.4f, 1.4f);

    /// <summary>
    /// Desktop area in panel units; the icons, start menu and task bar are placed from its edges,
    /// so they move with it.
    /// </summary>
    private static readonly Vector2 OsSize = new(1800, 920);
    private static readonly Vector2 LessonsSize = new(1300, 800);
    private static readonly Vector2 VideoCutSize = new(1560, 840);

    /// <summary>Dialogs of a scene's UI root that must draw over the desktop.</summary>
    private static readonly string[] AboveDesktop =
    [
        "CanvasSelect1", "CanvasSelect1Ad", "CanvasInfo1", "CanvasInfo2", "DialogBoxType1", "SceneMask", "NoticeCanvasLite1",
    ];

    /// <summary>"PCObj" under the shared interior services, with the city's controller.</summary>
    public static GameObject Compose(Transform objManagers)
    {
        // HousePCControl finds this node by name when it wakes and takes the PCController from it;
        // without it the computer's button does nothing.
        var pc = Game.Core.Compose.Child(objManagers, PCPaths.PCObjName);
        pc.AddComponent<PCController>().IsMainScene = true;
        return pc;
    }

    /// <summary>Makes "CanvasPC" under a UI root, below the first of its dialogs (so boxes, the mask and notices
    /// show over the desktop), hidden.</summary>
    public static GameObject CanvasPCIn(Transform mainUi)
    {
        // The canvas is created first, so it already counts among the children in the search
        // below.
        var canvas = CanvasPC(mainUi);
        // The default is the last index, the canvas's own place, so a UI root without a listed
        // dialog leaves it on top.
        var at = mainUi.childCount - 1;
        for (var i = 0; i < mainUi.childCount; i++)
            if (AboveDesktop.Contains(mainUi.GetChild(i).gameObject.name)) { at = i; break; }
        // Taking the dialog's index pushes that dialog and its followers back by one: with A,
        // CanvasInfo1, CanvasPC the index is 1 and the order becomes A, CanvasPC, CanvasInfo1.
        canvas.transform.SetSiblingIndex(at);
        canvas.SetActive(false);
        return canvas;
    }

    #region Desktop

    /// <summary>
    /// Assembles the desktop and returns its root still active; CanvasPCIn does the hiding.
    /// </summary>
    private static GameObject CanvasPC(Transform parent)
    {
        var root = Picture(Ui.Node(parent, PCPaths.CanvasPC), null, new Color32(24, 26, 31, 235));
        var t = root.transform;
        // Raised by 45, half the task bar's height, so that desktop and bar together are centred
        // on the screen.
        var os = Picture(Box(t, "CanvasOS", OsSize, new Vector2(0, 45)), "pc/desktop").transform;
        Label(os, "Wallpaper", "锦程OS", 0, OsSize.Y / 2 - 80, new Vector2(600, 160), 96, color: new Color32(255, 255, 255, 60));
        var apps = Ui.Node(os, "Apps").transform;
        AppIcon(apps, "NetLessonApp", "pc/app_lesson", "网课", new Vector2(-OsSize.X / 2 + 120, OsSize.Y / 2 - 120));
        // The icons are 210 apart, which just fits: the first caption ends 130 below its icon's
        // centre and the second icon begins 135 below it.
        AppIcon(apps, "VideoCutApp", "pc/app_video", "视频剪辑", new Vector2(-OsSize.X / 2 + 120, OsSize.Y / 2 - 330));
        StartMenu(os);
        // Made after the icons and the start menu so that an open app window covers them.
        var appCanvas = Ui.Node(os, "AppCanvas").transform;
        LessonsWindow(appCanvas);
        VideoCutWindow(appCanvas);
        // The bar hangs on the root, not on the desktop. Its centre is 45 - 460 - 45 = -460, so
        // its top edge at -415 meets the desktop's bottom edge, 45 - 460 = -415.
        var bar = Picture(Box(t, "TaskBar", new Vector2(OsSize.X, 90), new Vector2(0, 45 - OsSize.Y / 2 - 45)), "pc/taskbar").transform;
        Pressable(Ui.Rect(bar, "StartMenuButton", new Vector2(-OsSize.X / 2 + 90, 0), new Vector2(150, 70)), "", "pc/start", 30);
        Ui.Label(bar, "TipText", "点击桌面图标打开应用", 28, new Color32(230, 232, 235), TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(700, 60));
        CloseButton(t);
        return root;
    }

    private static void AppIcon(Transform apps, string name, string look, string caption, Vector2 at)
    {
        // The button's own label is empty because the caption belongs below the picture, not on
        // it.
        var icon = Pressable(Ui.Rect(apps, name, at, new Vector2(150, 150)), "", look, 30);
        Ui.Label(icon.transform, "Caption", caption, 30, Palette.ButtonInk, TextAnchor.MiddleCenter, new Vector2(0, -105), new Vector2(220, 50));
    }

    private static void StartMenu(Transform os)
    {
        var size = new Vector2(360, 340);
        // Sits 10 in from the desktop's lower left corner: the centre is -900 + 180 + 10 = -710
        // across and -460 + 170 + 10 = -280 up.
        var menu = Picture(Box(os, "StartMenu", size, new Vector2(-OsSize.X / 2 + size.X / 2 + 10, -OsSize.Y / 2 + size.Y / 2 + 10)), LookIds.Panel).transform;
        string[] labels = ["网课", "视频剪辑", "关机"];
        // The position gives the button its name, and index 2 gets the cancel look, so the
        // shutdown entry must stay third. Buttons 88 high at a step of 102 end at 24 + 204 + 88 =
        // 316 of 340; a fourth needs a taller menu.
        for (var i = 0; i < labels.Length; i++)
            Btn(menu, "Button" + (i + 1), labels[i], 0, 24 + i * 102, new Vector2(300, 88), i == 2 ? LookIds.ButtonCancel : LookIds.Button, 34);
        menu.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the common shell of an app window and returns it for the caller to fill. It is already
    /// switched off, so the contents are built unseen and the window must be switched on to show.
    /// </summary>
    private static Transform Window(Transform parent, string name, Vector2 size, string title)
    {
        var w = Picture(Box(parent, name, size, new Vector2(0, 20)), "pc/window").transform;
        Label(w, "TitleText", title, 0, 0, new Vector2(size.X - 2 * CloseSize, BandHeight(size.Y)), 42, color: Palette.ButtonInk).bold = true;
        CloseButton(w, PCPaths.WindowClose);
        w.gameObject.SetActive(false);
        return w;
    }

    /// <summary>
    /// The order sets the row names "Lesson1" to "Lesson3" and the icon picked in LessonsWindow.
    /// Prices and effects are display text here; changing them alters no rule.
    /// </summary>
    private static readonly (string title, string info)[] Courses =
    [
        ("《零基础入门视频剪辑》", "价格：500    共3节课\n每节课：视频剪辑属性+8，学完可接视频剪辑订单"),
        ("《轻松掌握网吧管理》", "价格：500    共3节课\n学完掌握网吧经营管理"),
        ("《形象气质提升课》", "价格：299    共2节课\n每节课：魅力属性+100"),
    ];

    private static void LessonsWindow(Transform appCanvas)
    {
        var w = Window(appCanvas, PCPaths.NetLessonsInterface, LessonsSize, "网课");
        var band = BandHeight(LessonsSize.Y);
        Label(w, "InfoText", "每节课用时1小时，消耗体力20、健康3、心情1。", 0, band + 16, new Vector2(LessonsSize.X - 120, 56), 30);
        var content = Top(Top(w, "LessonsList", 0, band + 90, new Vector2(LessonsSize.X - 100, 600)).transform, "Content", 0, 0,
            new Vector2(LessonsSize.X - 100, 600)).transform;
        // Rows are 180 high and placed every 200, so three end at 580 of the 600 height; a fourth
        // would start at the lower edge.
        var rowSize = new Vector2(LessonsSize.X - 100, 180);
        for (var i = 0; i < Courses.Length; i++)
        {
            var row = Picture(Top(content, "Lesson" + (i + 1), 0, i * 200, rowSize), LookIds.ListItem);
            // The whole row is the button, so a press anywhere on it can choose the lesson.
            row.AddComponent<Button>();
            var r = row.transform;
            // Icons go by index, and entries past the second share the last one.
            Picture(Ui.Rect(r, "Icon", new Vector2(-rowSize.X / 2 + 90, 0), new Vector2(130, 130)), i == 0 ? "pc/app_video" : i == 1 ? "icon_house" : "icon_food");
            // Title and info have different widths, so their centres differ to give one left edge:
            // -600 + 480 - 300 and -600 + 630 - 450 are both -420, which is 25 clear of the icon.
            Ui.Label(r, "TitleText", Courses[i].title, 38, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-rowSize.X / 2 + 180 + 300, 45), new Vector2(600, 60)).bold = true;
            Ui.Label(r, "InfoText", Courses[i].info, 30, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-rowSize.X / 2 + 180 + 450, -30), new Vector2(900, 100));
        }
    }

    /// <summary>
    /// Stacks three views of the same size in one window: no order, the order list and the order in
    /// progress. None is switched off here, so the code that runs the app has to choose which one
    /// shows.
    /// </summary>
    private static void VideoCutWindow(Transform appCanvas)
    {
        var w = Window(appCanvas, PCPaths.VideoCutInterface, VideoCutSize, "视频剪辑");
        var band = BandHeight(VideoCutSize.Y);
        // Starts 20 below the title band and leaves 40 free at the bottom, hence the 60.
        var body = new Vector2(VideoCutSize.X - 80, VideoCutSize.Y - band - 60);

        var none = Top(w, "NoOrderInterface", 0, band + 20, body).transform;
        Label(none, "InfoText", "当前没有进行中的订单。\n接取订单，按时完成剪辑即可获得报酬。", 0, 140, new Vector2(body.X - 200, 160), 38);
        Btn(none, "GetOrderButton", "接取订单", 0, 380, new Vector2(360, 110), LookIds.ButtonOk, 40);

        // The list and the order in progress cover the empty state beneath them.
        var list = Picture(Top(w, "OrderListInterface", 0, band + 20, body), null, Palette.Paper).transform;
        // List and board share the body's 1480: the list takes 880, a gap 30 and the board the
        // remaining 570.
        var listSize = new Vector2(880, body.Y - 20);
        var scroll = Picture(Top(list, "OrderList", -body.X / 2 + listSize.X / 2, 0, listSize), LookIds.Scroll);
        var rowSize = new Vector2(listSize.X - 30, 84);
        var (_, content) = ScrollGrid(scroll, "Content", new Vector2(rowSize.X, listSize.Y), rowSize, 1, new Vector2(0, -10));
        // One button per order slot, named from "Button1"; the texts stay empty until orders are
        // filled in.
        for (var i = 1; i <= PCData.OrderCount; i++)
        {
            var b = Pressable(Box(content.transform, "Button" + i, rowSize), "", LookIds.ListItem, 30);
            // Relies on Pressable naming its label "Text"; under another name the lookup gives
            // null and the next line fails.
            var label = b.transform.Find("Text")!;
            ((RectTransform)label).Stretch(left: 24, right: 16);
            var text = label.gameObject.GetComponent<Text>()!;
            text.alignment = TextAnchor.MiddleLeft;
            text.color = Palette.Ink;
        }
        var boardSize = new Vector2(body.X - listSize.X - 30, listSize.Y);
        var board = Picture(Top(list, "InfoBoard", body.X / 2 - boardSize.X / 2, 0, boardSize), LookIds.Panel).transform;
        Label(board, "InfoText", "", 0, 30, new Vector2(boardSize.X - 60, 320), 34, TextAnchor.UpperLeft);
        BtnBottom(board, "AcceptButton", "接受订单", 0, 150, new Vector2(320, 96), LookIds.ButtonOk, 36);
        BtnBottom(board, "AdButton", "看广告刷新订单", 0, 36, new Vector2(320, 90), LookIds.ButtonWarn, 30);

        // Made last of the three views, so it also covers the order list when both are switched
        // on.
        var doing = Picture(Top(w, "DoingOrderInterface", 0, band + 20, body), null, Palette.Paper).transform;
        var leftSize = new Vector2(640, body.Y - 20);
        var left = Picture(Top(doing, "InfoBoardLeft", -body.X / 2 + leftSize.X / 2, 0, leftSize), LookIds.Panel).transform;
        var attr = Top(left, "AttrImage", 0, 30, new Vector2(leftSize.X - 60, 110)).transform;
        Label(attr, "Label", "视频剪辑属性", -150, 0, new Vector2(260, 110), 32, TextAnchor.MiddleLeft);
        Label(attr, "AttrText", "", 30, 0, new Vector2(120, 110), 40).bold = true;
        Btn(attr, "AdButton", "提升上限", 190, 15, new Vector2(180, 80), LookIds.ButtonWarn, 28);
        var days = Top(left, "RemainderDaysImage", 0, 170, new Vector2(leftSize.X - 60, 110)).transform;
        Label(days, "Label", "剩余天数", -150, 0, new Vector2(260, 110), 32, TextAnchor.MiddleLeft);
        Label(days, "DaysText", "", 30, 0, new Vector2(120, 110), 40).bold = true;
        Label(left, "ProgressLabel", "订单进度", 0, 300, new Vector2(leftSize.X - 60, 50), 32, TextAnchor.MiddleLeft);
        // The track and the fill inside it carry the same name, so the fill's path ends in
        // "ProgressImage/ProgressImage", while the shorter path reaches only the track.
        var progress = Picture(Top(left, "ProgressImage", 0, 360, new Vector2(leftSize.X - 60, 70)), LookIds.Track).transform;
        var fill = Ui.Image(Ui.Node(progress, "ProgressImage"), "pc/progress");
        // fillAmount affects the picture only in the Filled type; it then runs from 0, empty, to
        // 1, full.
        fill.type = ImageType.Filled;
        fill.fillAmount = 0;
        // Created after the fill so that the progress text stays readable on top of it.
        Ui.Label(progress, "Text", "", 32, Palette.Ink);

        var rightSize = new Vector2(body.X - leftSize.X - 30, leftSize.Y);
        var right = Picture(Top(doing, "InfoBoard", body.X / 2 - rightSize.X / 2, 0, rightSize), LookIds.Panel).transform;
        Label(right, "TitleText", "", 0, 24, new Vector2(rightSize.X - 60, 70), 42).bold = true;
        Label(right, "InfoText", "", 0, 110, new Vector2(rightSize.X - 80, 260), 34, TextAnchor.UpperLeft);
        // Three buttons of 240 in a board 810 wide leave 90, split into four equal gaps of 22.5:
        // one at each end and two between the buttons.
        var gap = (rightSize.X - 3 * 240) / 4;
        BtnBottom(right, "GoWorkButton", "工作1小时", -240 - gap, 40, new Vector2(240, 96), LookIds.ButtonOk, 32);
        BtnBottom(right, "DeliveryButton", "提交订单", 0, 40, new Vector2(240, 96), LookIds.Button, 32);
        BtnBottom(right, "CancelButton", "取消订单", 240 + gap, 40, new Vector2(240, 96), LookIds.ButtonCancel, 32);
    }

    #endregion

    #region Computer object

    /// <summary>Gives a bare computer object the desk "Desk" (solid), the trigger zone in front and the interaction
    /// button above; one that stands in a drawn piece with its own zone and button keeps them.</summary>
    public static void EnsureFittings(GameObject pc) => UseFittings.Fit(pc, "Desk", DeskLook, DeskSize, PCPaths.InteractLabel);

    #endregion
}

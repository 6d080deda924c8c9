/*
 * Builds the bar's management menu as hidden pages under the HUD root, together with the button
 * that opens it. Compose is the entry point and needs a NetBarsUIManager already on the HUD
 * object, since the button handlers bound here call that manager. Each page method first calls
 * Page for the shared frame, then places its own contents on the returned node. Child names, many
 * taken from NetBarsMenuPaths, are the handles by which parts are found again, so renaming one
 * means changing its lookups too. Changing texts and pictures start blank, and list cells start
 * hidden.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

using M = Game.NetBar.Scene.NetBarsMenuPaths;

namespace Game.NetBar.Scene;

/// <summary>Builds the management menu's pages under "MainUINetBars" and the HUD's menu button.</summary>
/// <remarks>Each page is a node the size of its card with a shade far larger than the window behind it; its
/// buttons stand directly under the node, over the card "BackImage". The pages open on the HUD's canvas stack,
/// so "返回" steps back one page and the corner's × closes them all.</remarks>
public static class NetBarsMenuComposer
{
    public const string MenuButtonLook = "netbar/menu_button";
    public const string CellLook = "netbar/menu_cell";
    public const string TabLook = "netbar/menu_tab";
    public const string UsingLook = "netbar/menu_using";
    public const string NoStaffIcon = "netbar/icon_nostaff";
    public const string JobsIcon = "netbar/icon_jobs";

    /// <summary>
    /// Only the left column is worked out from this width. The right column's centre 160 and width
    /// 1240 are literals fitted to 1640, so a new width means changing those as well.
    /// </summary>
    private static readonly Vector2 MenuSize = new(1640, 960);

    public static void Compose(NetBarsSceneParts parts)
    {
        var root = parts.Hud;
        // The manager must be attached before this runs; without it nothing is built and the
        // exception names the HUD object.
        var ui = root.gameObject.GetComponent<NetBarsUIManager>() ?? throw new InvalidOperationException("no HUD on " + root.name);
        // Slots 4 and 5 must hold the no-staff and jobs icons. A list shorter than six is replaced
        // whole rather than topped up, while one of six or more is kept as it is.
        if (ui.IconSpriteList.Count < 6) ui.IconSpriteList = [null, null, null, null, NoStaffIcon, JobsIcon];
        var menuButton = Ui.Button(root, M.MenuButton, "菜单", new Vector2(450, 90), new Vector2(260, 110), MenuButtonLook, 40, new Vector2(0, 0));
        menuButton.onClick.AddPersistentListener(ui, u => u.MenuButtonClick());
        // Among the HUD's buttons, under every panel of the HUD.
        if (root.Find(NetBarsHudPaths.FrontDeskButton) is { } desk) menuButton.transform.SetSiblingIndex(desk.GetSiblingIndex() + 1);
        MenuCanvas(root, ui);
        InfoCanvas(root, ui);
        StaffManCanvas(root, ui);
        StaffAssignCanvas(root, ui);
        ConfirmCanvas(root, ui);
        // The menu's pages lie under the notice, so a purchase's notice shows over them.
        root.Find(NetBarsHudPaths.NoticeCanvasLite)?.SetAsLastSibling();
    }

    /// <summary>A hidden page: "Shade", the card "BackImage" with its title, "返回" and the corner's ×.</summary>
    private static GameObject Page(Transform root, string name, Vector2 size, string title, NetBarsUIManager ui)
    {
        var node = Box(root, name, size);
        Picture(Box(node.transform, "Shade", new Vector2(6000, 4000)), LookIds.Mask);
        Card(node.transform, "BackImage", size, title);
        var back = Btn(node.transform, M.ReturnButton, "返回", -size.X / 2 + 110, 12, new Vector2(180, 72), LookIds.ButtonCancel, 32);
        back.onClick.AddPersistentListener(ui, u => u.CanvasReturn());
        CloseButton(node.transform).onClick.AddPersistentListener(ui, u => u.MenuCloseButtonClick());
        node.SetActive(false);
        return node;
    }

    /// <summary>A button with a picture "Icon" over its label "Text" along the bottom.</summary>
    private static Button Cell(Transform parent, string name, Vector2 at, Vector2 size, float labelSize = 30)
    {
        var go = Ui.Rect(parent, name, at, size);
        Ui.Image(go, CellLook);
        var b = go.AddComponent<Button>();
        // The icon is a square of the cell's height less 56. In a 150 high cell it is 94 and spans
        // -31 to 63, while the label below spans -73 to -33. The gap of 2 stays the same for any
        // height, because both are measured from the bottom edge.
        var icon = Ui.Rect(go.transform, M.CellIcon, new Vector2(0, 16), new Vector2(size.Y - 56, size.Y - 56));
        // Icon and label ignore raycasts, leaving the cell's own image as the target for a press.
        Ui.Image(icon, null).raycastTarget = false;
        Ui.Label(go.transform, "Text", "", labelSize, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0, -size.Y / 2 + 22),
            new Vector2(size.X - 8, 40)).raycastTarget = false;
        return b;
    }

    private static void MenuCanvas(Transform root, NetBarsUIManager ui)
    {
        var page = Page(root, M.MenuCanvas, MenuSize, "网吧管理", ui);
        var t = page.transform;
        // Centre of the left column: -820 + 170 = -650. Its 260 wide buttons run from -780 to
        // -520, 40 inside the card and 60 short of the right column, which starts at -460.
        var left = -MenuSize.X / 2 + 170;
        // The three buttons step by 104, their height of 88 plus a gap of 16; the last ends at
        // 426, above the second group at 470.
        Kind(t, M.EquipmentManButton, "设备管理", left, 130, ui, u => u.EquipmentManButtonClick());
        Kind(t, M.GoodsManButton, "商品管理", left, 234, ui, u => u.GoodsButtonClick());
        Kind(t, M.StaffManButton, "员工管理", left, 338, ui, u => u.StaffManButtonClick());

        var second = Top(t, "VerticalButtonGroup2", left, 470, new Vector2(260, 3 * 84 + 2 * 18));
        for (var i = 1; i <= 3; i++)
        {
            // A for loop has one variable for all its turns, so the handler needs this copy;
            // capturing i itself would pass 4 from each of the three buttons.
            var n = i;
            Tab(Btn(second.transform, "Button" + i, "", 0, (i - 1) * 102, new Vector2(260, 84), TabLook, 32))
                .onClick.AddPersistentListener(ui, u => u.MenuSecondButtonSelectButtonClick(n));
        }
        string[] second0 = ["主机", "电竞战桌", "电竞战椅"];
        // Fills the blank captions by looking up the names given just above. The lookups are not
        // checked, so a renamed button or label fails here with a null reference.
        for (var i = 1; i <= 3; i++) second.transform.Find("Button" + i)!.Find("Text")!.gameObject.GetComponent<Text>()!.text = second0[i - 1];

        const float right = 160;
        var stations = Top(t, "HorizontalButtonLayout", right, 120, new Vector2(1240, 84));
        for (var i = 1; i <= 6; i++)
        {
            var n = i;
            // Centres run from -520 to 520 in steps of 208, so tabs 190 wide stand 18 apart and
            // fit the 1240 row with 5 to spare at each end.
            Tab(Btn(stations.transform, "Button" + i, n + "号机", -620 + 100 + (i - 1) * 208, 0, new Vector2(190, 84), TabLook, 32))
                .onClick.AddPersistentListener(ui, u => u.PSSelectButtonClick(n));
        }
        // Covers the same area as the six tabs, so it starts hidden and blank.
        var hint = Ui.Label(stations.transform, "Text", "", 32, Palette.Ink, TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(1240, 84));
        hint.gameObject.SetActive(false);

        var grid = Top(t, "GridButtonLayout", right, 232, new Vector2(1240, 660));
        var cell = new Vector2(192, 150);
        // Names count from 1 but the layout counts from 0. Button8 gives 7, so column 1, row 1,
        // centred at (-314.4, 85). Six columns fill the width exactly (6 * 192 + 5 * 17.6 = 1240)
        // and four rows fill the height (4 * 150 + 3 * 20 = 660), so more than 24 cells would run
        // out of the box.
        for (var i = 1; i <= M.GridSize; i++)
        {
            var col = (i - 1) % 6;
            var row = (i - 1) / 6;
            var at = new Vector2(-620 + cell.X / 2 + col * (cell.X + 17.6f), 330 - cell.Y / 2 - row * (cell.Y + 20));
            var b = Cell(grid.transform, "Button" + i, at, cell);
            // Sits in the cell's top right corner, 4 in from both edges, and is hidden separately
            // from the cell, so showing a cell does not show its mark.
            var mark = Ui.Rect(b.transform, M.UsingImage, new Vector2(cell.X / 2 - 24, cell.Y / 2 - 24), new Vector2(40, 40));
            Ui.Image(mark, UsingLook).raycastTarget = false;
            mark.SetActive(false);
            b.gameObject.SetActive(false);
        }
    }

    /// <summary>A white tab, so the highlight's tint shows as its own colour; dark ink on it.</summary>
    private static Button Tab(Button b)
    {
        b.transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        return b;
    }

    private static void Kind(Transform t, string name, string label, float x, float yFromTop, NetBarsUIManager ui, Action<NetBarsUIManager> act) =>
        Btn(t, name, label, x, yFromTop, new Vector2(260, 88), LookIds.ButtonOk, 34).onClick.AddPersistentListener(ui, act);

    private static void InfoCanvas(Transform root, NetBarsUIManager ui)
    {
        var size = new Vector2(1200, 780);
        var page = Page(root, M.CanvasInfo5, size, "详情", ui);
        var t = page.transform;
        var item = Top(t, M.ItemImage, -340, 150, new Vector2(340, 340));
        Ui.Image(item, null);
        // The text column's left edge is 190 - 330 = -140, 30 clear of the picture's right edge at
        // -170.
        Label(t, M.NameText, "", 190, 140, new Vector2(660, 200), 36, TextAnchor.UpperLeft).bold = true;
        Label(t, M.IntroduceText, "", 190, 350, new Vector2(660, 170), 30, TextAnchor.UpperLeft);
        Label(t, M.NoticeText, "购买后在本机位立即使用，提高顾客消费", 0, 540, new Vector2(1100, 50), 28, TextAnchor.MiddleCenter, new Engine.Rendering.Color32(110, 116, 128, 255));
        BtnBottom(t, M.BuyButton, "", 0, 50, new Vector2(420, 104), LookIds.ButtonOk, 38);
    }

    private static void StaffManCanvas(Transform root, NetBarsUIManager ui)
    {
        var size = new Vector2(1240, 760);
        var page = Page(root, M.CanvasStaffMan, size, "分配工作", ui);
        var t = page.transform;
        var group = Top(t, "ButtonsGroup", 0, 150, new Vector2(1100, 400));
        // Caption order is tied to the button numbers: the first entry labels Button1. Reordering
        // the texts alone would relabel the jobs without moving them.
        string[] jobs = ["网管：点餐、维修", "保洁：清理垃圾", "宣传：提升人气"];
        for (var j = 1; j <= 3; j++)
        {
            var b = Cell(group.transform, "Button" + j, new Vector2(-380 + (j - 1) * 380, -30), new Vector2(320, 320), 34);
            // Stands above the cell rather than in it: the cell's top edge is at 160 and this
            // spans 168 to 212. The cell's own "Text" stays free for another label.
            Ui.Label(b.transform, "JobText", jobs[j - 1], 30, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0, 190), new Vector2(340, 44))
                .raycastTarget = false;
        }
        BtnBottom(t, M.ConfirmButton, "确认分配", 0, 50, new Vector2(400, 104), LookIds.ButtonOk, 38);
    }

    private static void StaffAssignCanvas(Transform root, NetBarsUIManager ui)
    {
        var size = new Vector2(1400, 760);
        var page = Page(root, M.CanvasStaffAssign, size, "选择员工", ui);
        var group = Top(page.transform, "ButtonsGroup", 0, 130, new Vector2(1300, 560));
        var content = Box(group.transform, "ButtonsGroupContent", new Vector2(1300, 560));
        var cell = new Vector2(196, 240);
        // Runs from 0 to ChooserSize inclusive, one cell more than the size. Cell 0 is the "无"
        // choice and stays visible; the others start hidden. Button7 falls in column 1, row 1, at
        // (-331.2, -110). Two rows take 510 of the 560 height and a third would not fit, so the
        // box holds 12 cells, which is a ChooserSize of 11.
        for (var i = 0; i <= M.ChooserSize; i++)
        {
            var col = i % 6;
            var row = i / 6;
            var b = Cell(content.transform, "Button" + i, new Vector2(-650 + cell.X / 2 + col * 220.8f, 280 - cell.Y / 2 - row * 270), cell, 32);
            if (i == 0) b.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text = "无";
            else b.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The message is fixed and the page adds no button of its own, so it is left through the two
    /// that Page supplies.
    /// </summary>
    private static void ConfirmCanvas(Transform root, NetBarsUIManager ui)
    {
        var size = new Vector2(800, 420);
        var page = Page(root, M.CanvasStaffAssignConfirm, size, "分配工作", ui);
        Label(page.transform, "ContentText", "员工岗位已更新", 0, 170, new Vector2(700, 100), 36);
    }
}

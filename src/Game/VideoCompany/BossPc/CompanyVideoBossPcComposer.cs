/*
 * Builds the boss PC object in the office and its hidden canvas inside the company canvas. Compose
 * makes the canvas only if it is absent, then creates the PC with its body, trigger zone,
 * interaction button and BossPowerControl. Texts and room buttons are left blank here, because the
 * control fills them each time it rebuilds a board. The two classes meet only through object
 * names, so a name changed here must change in BossPcPaths or in the control's paths too.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.City;
using Game.UI.Kit;
using Game.VideoCompany.Building;

using static Game.UI.Kit.UiKit;
using C = Game.Core.Compose;
using L = Game.VideoCompany.Building.CompanyVideoLayout;
using P = Game.VideoCompany.BossPc.BossPcPaths;

namespace Game.VideoCompany.BossPc;

/// <summary>Composes the boss PC in the boss office and, in the company canvas, the boss PC canvas "CanvasBoss":
/// the four board buttons on the left, the boards on the right, the close in the corner.</summary>
public static class CompanyVideoBossPcComposer
{
    public const string PcName = "BossPC";
    public static readonly Vector2 PcSize = new(2.6f, 1.6f);
    public static readonly Vector2 CanvasSize = new(1760, 980), BoardSize = new(1340, 820);

    public static void Compose(CompanyVideoInteriorParts parts)
    {
        if (parts.Canvas.Find(P.Canvas) is null) BossCanvas(parts.Canvas);
        var pc = C.Drawn(parts.BossOffice, PcName, L.BossPc, PcSize, "cv/boss_pc", 2);
        C.Solid(pc);
        // The PC's body is solid, so the zone has to reach past it: 2.6 + 2.4 by 1.6 + 3.2 gives
        // 5.0 by 4.8.
        C.TriggerZone(pc, PcSize + new Vector2(2.4f, 3.2f));
        CityComposer.InteractionButton(pc.transform, P.InteractLabel, new Vector3(0, PcSize.Y / 2 + 0.9f, 0));
        // Added last, so the trigger zone and the interaction button already exist when the
        // control starts.
        pc.AddComponent<BossPowerControl>();
    }

    private static void BossCanvas(Transform companyCanvas)
    {
        var root = Box(companyCanvas, P.Canvas, new Vector2(1920, 1080));
        // Stays inactive until UseBossPC switches it on.
        root.SetActive(false);
        var back = Card(root.transform, P.Back, CanvasSize, P.Title).transform;
        CloseButton(back, P.ExitButton);
        var band = BandHeight(CanvasSize.Y);
        // The button column is centred at -880 + 170 = -710 and ends at -580. The boards, centred
        // at 150 and 1340 wide, start at -520, which leaves a gap of 60.
        var buttons = Top(back, P.BoardButtons, -CanvasSize.X / 2 + 170, band + 40, new Vector2(260, 4 * 110));
        for (var i = 0; i < P.BoardLabels.Length; i++)
            Btn(buttons.transform, "Button" + (i + 1), P.BoardLabels[i], 0, i * 120, new Vector2(240, 96), LookIds.ListItem, 34)
                .transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        var group = Top(back, "Boards", 150, band + 30, BoardSize);
        var boards = Ui.Node(group.transform, "BoardsGroup");
        ((RectTransform)boards.transform).Stretch();
        Overview(boards.transform);
        Rooms(boards.transform);
        Account(boards.transform);
        Facilities(boards.transform);
    }

    /// <summary>
    /// Takes the board's number from 1 to 4, as the control does, and creates it hidden, since
    /// ShowBoard is what reveals one.
    /// </summary>
    private static Transform Board(Transform boards, int n)
    {
        var board = Picture(Ui.Node(boards, P.Boards[n - 1]), LookIds.Panel);
        ((RectTransform)board.transform).Stretch();
        board.SetActive(false);
        return board.transform;
    }

    private static void Overview(Transform boards)
    {
        var b = Board(boards, 1);
        Label(b, "Text", "", 0, 30, new Vector2(BoardSize.X - 80, 560), 34, TextAnchor.UpperLeft);
        BtnBottom(b, "RentButton", "续租", -220, 50, new Vector2(340, 100));
        BtnBottom(b, "BuyButton", "购买大楼", 220, 50, new Vector2(340, 100), LookIds.ButtonOk);
    }

    private static void Rooms(Transform boards)
    {
        var b = Board(boards, 2);
        var grid = Grid(b, "LRoomsGroup", 30, new Vector2(BoardSize.X - 60, 760), new Vector2(400, 360), 3);
        // CanvasStaffManUpdate writes to LRoom1 and onwards, so a room beyond the sixth would need
        // another cell here.
        for (var n = 1; n <= 6; n++)
        {
            var room = Picture(Ui.Node(grid.transform, "LRoom" + n), LookIds.ListItem).transform;
            Label(room, "Title", "直播间" + n, 0, 12, new Vector2(380, 50), 32).bold = true;
            Label(room, "Text", "", 0, 66, new Vector2(370, 180), 26, TextAnchor.UpperLeft);
            BtnBottom(room, "ManButton", "", 0, 20, new Vector2(220, 80));
        }
    }

    private static void Account(Transform boards)
    {
        var b = Board(boards, 3);
        Label(b, "Text", "", 0, 60, new Vector2(BoardSize.X - 120, 420), 40, TextAnchor.UpperLeft);
        BtnBottom(b, "WithDrawButton", "提现", 0, 60, new Vector2(380, 110), LookIds.ButtonOk);
    }

    private static void Facilities(Transform boards)
    {
        var b = Board(boards, 4);
        Group(b, P.BossGroup, "总裁办公室", 20);
        // The first group spans 20 to 400 and this one 410 to 790, inside the board's height of
        // 820.
        Group(b, P.HallGroup, "公司大厅", 410);
    }

    private static void Group(Transform board, string name, string title, float y)
    {
        var holder = Top(board, name, 0, y, new Vector2(BoardSize.X - 40, 380)).transform;
        Label(holder, "Title", title, 0, 0, new Vector2(600, 50), 34).bold = true;
        var grid = Grid(holder, P.EquipmentsGroup, 60, new Vector2(BoardSize.X - 40, 300), new Vector2(200, 290), 6);
        for (var i = 1; i <= 6; i++)
        {
            var button = Pressable(Ui.Node(grid.transform, "Button" + i), "", LookIds.ListItem, 28);
            var text = (RectTransform)button.transform.Find("Text")!;
            // Keeps the label in the lowest 70 of the cell's 290, clear of the picture.
            text.Stretch(top: 220);
            text.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            var image = Picture(Ui.Rect(button.transform, "ObjectImage", new Vector2(0, 30), new Vector2(160, 160)), null);
            // The picture lies over the button, so it is left out of hit tests and presses land on
            // the button itself.
            image.GetComponent<Image>()!.raycastTarget = false;
            var owned = Picture(Ui.Rect(button.transform, "UsingImage", new Vector2(0, 120), new Vector2(150, 40)), LookIds.Badge);
            Ui.Label(owned.transform, "Text", "已拥有", 26, Palette.ButtonInk);
            // Hidden at first, as nothing here knows what was bought; CanvasEquipManUpdate passes
            // the owned state later.
            owned.SetActive(false);
        }
    }
}

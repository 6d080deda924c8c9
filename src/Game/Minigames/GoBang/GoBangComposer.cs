/*
 * Builds the whole gomoku scene in code: Compose makes the camera, the UI, the board, the two
 * sides and the controller in turn, and each helper adds its objects straight to the scene. The
 * parts are tied together mostly by name, since the running components look their objects up
 * through the GoBangPaths constants; only the stone templates and the sound clips are handed to
 * the controller directly. Positions use two scales: world units for the board, stones and camera,
 * and 1920 x 1080 canvas units for the UI. Panels that appear later are built here in full and
 * left inactive, so play only switches them on and off.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Audio;
using Game.Core;
using Game.UI.Kit;

using static Game.Core.Compose;
using static Game.UI.Kit.UiKit;

namespace Game.Minigames.GoBang;

/// <summary>The gomoku scene's content: the camera over the board, the board with its lines, the stone templates,
/// the two sides, the controller and the UI root "MainUIGoBang".</summary>
/// <remarks>The board is 13 x 13 cells one world unit apart, cell (x, y) at world (x - 6, y - 6). The camera shows
/// 14.8 units of height, so the board fills the middle of the window and the side panels stand left and right
/// of it in the 1920 x 1080 layout.</remarks>
public static class GoBangComposer
{
    /// <summary>
    /// Also the lower limit in GoBangCamera.HalfHeightFor. At 1920 x 1080 the width needs only
    /// about 7.0, so 7.4 holds; at 1600 x 1200 the width needs about 9.34 and wins.
    /// </summary>
    public const float CameraHalfHeight = 7.4f;

    /// <summary>Clip id of each <see cref="GoBangAudioClipIdent"/> below End, in order.</summary>
    public static readonly string[] ClipIds = ["gobang/ber", "gobang/win", "gobang/lose", "gobang/draw"];

    /// <summary>
    /// Serves as columns and rows alike; cells 3, 6 and 9 lie at world -3, 0 and 3.
    /// </summary>
    private static readonly int[] StarPoints = [3, 6, 9];

    public static void Compose()
    {
        Camera();
        UiRoot();
        Board();
        Root(GoBangPaths.ChessPlayer).AddComponent<ChessPlayerControl>();
        Root(GoBangPaths.AIChessPlayer).AddComponent<AIPlayerControl>();
        Controller();
    }

    private static GameObject Root(string name) => new(name);

    private static void Camera()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        // A starting value only: GoBangCamera sets the size again in Start and in every
        // LateUpdate, so a lasting change belongs in the constant or in HalfHeightFor.
        c.orthographicSize = CameraHalfHeight;
        c.backgroundColor = new Color32(86, 64, 48);
        cam.AddComponent<GoBangCamera>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    #region Board and stones

    private static void Board()
    {
        var board = Root(GoBangPaths.Board);
        // Thirteen cells span 13 units, which leaves a rim of 0.4 on each side.
        // GoBangCamera.BoardWidth repeats the 13.8, so the two must change together.
        Sprite(board, "gobang_board", new Vector2(13.8f, 13.8f), 0);
        board.AddComponent<GobangBoard>();

        // The lines stand beside the board, not under it: a new game removes every child of the board.
        var lines = Root(GoBangPaths.BoardLines);
        for (var i = 0; i < AIMiniMax.BoardSize; i++)
        {
            // The outer lines are 12 units apart from centre to centre; the extra 0.045 is one
            // line width, so the ends reach the outer edge of the crossing lines and the corners
            // close.
            Line(lines.transform, "Column" + i, new Vector3(i - 6, 0, 0), new Vector2(0.045f, 12.045f));
            Line(lines.transform, "Row" + i, new Vector3(0, i - 6, 0), new Vector2(12.045f, 0.045f));
        }
        foreach (var x in StarPoints)
            foreach (var y in StarPoints)
            {
                // Keeps five of the nine pairs: (3, 6) is skipped because one coordinate is 6, (6,
                // 6) stays because both are equal, and (3, 9) stays because neither is 6.
                if (x != y && (x == 6 || y == 6)) continue;
                var star = Child(lines.transform, $"Star{x}{y}");
                star.transform.position = new Vector3(x - 6, y - 6, 0);
                Sprite(star, "gobang_star", new Vector2(0.2f, 0.2f), 2);
            }
        // BindKeyboard finds the marker by the path BoardLines/Cursor, so it must stay a direct
        // child of the lines object. ShowCursor moves it and switches it on over a free cell.
        var cursor = Child(lines.transform, GoBangPaths.Cursor);
        Sprite(cursor, "gobang_cursor", new Vector2(0.96f, 0.96f), 3);
        cursor.SetActive(false);
    }

    private static void Line(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var go = Child(parent, name);
        go.transform.position = at;
        Sprite(go, "gobang_line", size, 1);
    }

    private static SpriteRenderer Sprite(GameObject go, string look, Vector2 size, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look;
        sr.size = size;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A stone template: the stone and its "NoticeBorder" ring, which marks the newest stone.</summary>
    private static GameObject Stone(Transform templates, string name, string look)
    {
        var stone = Child(templates, name);
        // Cells are one unit apart, so a width of 0.86 leaves a gap of 0.14 between neighbouring
        // stones, while the ring below fills its cell.
        Sprite(stone, look, new Vector2(0.86f, 0.86f), 4);
        var border = Child(stone.transform, GoBangPaths.NoticeBorder);
        Sprite(border, "gobang_notice", new Vector2(1.0f, 1.0f), 5);
        return stone;
    }

    #endregion

    private static void Controller()
    {
        var go = Root(GoBangPaths.GameController);
        var templates = Child(go.transform, GoBangPaths.Templates);
        var white = Stone(templates.transform, GoBangPaths.WhiteChessPiece, "gobang_stone_white");
        // The name matters beyond lookup: RegretChessRewardCheck takes a stone for the player's
        // when its name starts with BlackChessPiece, and stops taking back there.
        var black = Stone(templates.transform, GoBangPaths.BlackChessPiece, "gobang_stone_black");
        // Switching off the parent hides both templates while their own active flags stay on.
        templates.SetActive(false);
        go.AddComponent<AudioSource>();
        Child(go.transform, GoBangPaths.SoundPlayer).AddComponent<AudioSource>();
        var control = go.AddComponent<GoBangGameControl>();
        control.WhiteChessPiece = white;
        control.BlackChessPiece = black;
        // The clips keep the order of ClipIds at indices 0 to 3, and the null fills index 4;
        // reordering ClipIds changes which sound each index plays.
        control.AudioClipsList = [.. ClipIds.Select(AudioClips.Get), null];
    }

    #region UI

    /// <summary>
    /// With its centre 228 from the window's edge, a panel 400 wide ends at 428, the width
    /// GoBangCamera.FreeShare sets aside on each side.
    /// </summary>
    private static readonly Vector2 SideSize = new(400, 760);

    /// <summary>
    /// Creation order is stacking order: the exit question comes after the start and result cards
    /// and the mask after that, in line with ModalLayer, which tests the mask and then the exit
    /// question before the cards.
    /// </summary>
    private static void UiRoot()
    {
        var ui = Ui.Canvas(GoBangPaths.MainUI, 0);
        var root = ui.transform;
        InfoPanel(root);
        SideButtons(root);
        StartCanvas(root);
        EndCanvas(root);
        ExitCanvas(root);
        Mask(root);
        Notice(root);
    }

    private static void InfoPanel(Transform root)
    {
        var left = new Vector2(0, 0.5f);
        var info = Picture(Ui.Rect(root, "InfoPanel", new Vector2(228, 110), new Vector2(SideSize.X, 540), left), LookIds.Panel);
        var t = info.transform;
        Label(t, "TitleText", "五子棋", 0, 30, new Vector2(360, 80), 56, color: Palette.Ink).bold = true;
        Label(t, "RuleText", "你执黑棋先行\n横、竖、斜连成五子即获胜", 0, 130, new Vector2(360, 110), 30, color: Palette.Ink);
        Label(t, "TurnText", GoBangPaths.TurnWaiting, 0, 280, new Vector2(360, 80), 34, color: new Color32(59, 111, 168)).bold = true;
        Label(t, "RateText", GoBangPaths.RateSingle, 0, 400, new Vector2(360, 60), 30, color: Palette.Ink);

        var reward = Picture(Ui.Rect(root, "CurrReward", new Vector2(228, -300), new Vector2(SideSize.X, 160), left), LookIds.Frame);
        Ui.Label(reward.transform, "Text", GoBangPaths.CurrRewardPrefix + "0", 34, Palette.Ink);
    }

    private static void SideButtons(Transform root)
    {
        var right = new Vector2(1, 0.5f);
        var size = new Vector2(360, 110);
        Ui.Button(root, GoBangPaths.DoubleRewardButton, "双倍奖励（看广告）", new Vector2(-228, 220), size, LookIds.ButtonWarn, 34, right);
        Ui.Button(root, GoBangPaths.RegretChessADButton, "悔棋（看广告）", new Vector2(-228, 60), size, LookIds.Button, 34, right);
        // Shares its place with the video button above, so only one of the two may be active:
        // RegretChessUnlock swaps them, and a completed take-back brings the video button back.
        var regret = Ui.Button(root, GoBangPaths.RegretChessButton, "悔棋", new Vector2(-228, 60), size, LookIds.ButtonOk, 36, right);
        regret.gameObject.SetActive(false);
        Ui.Button(root, GoBangPaths.ExitButton, "离开棋桌", new Vector2(-228, -300), size, LookIds.ButtonCancel, 36, right)
            .transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
    }

    /// <summary>A full-window shade that takes every press under a panel.</summary>
    private static GameObject Shade(Transform root, string name)
    {
        var node = Ui.Node(root, name);
        // Added before any card or label, so what the caller puts into the node afterwards lies
        // over the shade.
        Picture(Ui.Node(node.transform, "Shade"), LookIds.Mask);
        return node;
    }

    /// <summary>
    /// The one overlay left active here, so the scene opens with this card over the board.
    /// </summary>
    private static void StartCanvas(Transform root)
    {
        var canvas = Shade(root, GoBangPaths.StartCanvas);
        var size = new Vector2(900, 620);
        var card = Card(canvas.transform, "BackImage", size, "五子棋对弈");
        var t = card.transform;
        Label(t, "Text", "你执黑棋先行，电脑执白棋。\n横、竖或斜着连成五子即获胜，\n每胜一局奖励 75 元。", 0, BandHeight(size.Y) + 40,
            new Vector2(780, 240), 38);
        BtnBottom(t, "StartButton", "开始对弈", -180, 56, new Vector2(300, 100), LookIds.ButtonOk, 40);
        BtnBottom(t, "ExitButton", "离开", 180, 56, new Vector2(300, 100), LookIds.ButtonCancel, 40);
    }

    /// <summary>The result card stands over the left panel, above the sum won, so the finished board and the sum stay
    /// in sight.</summary>
    private static void EndCanvas(Transform root)
    {
        // At 420 wide and centred 228 from the left edge of the 1920 layout, the card overlaps the
        // info panel by 10 on each side. Its lower edge at -180 stays above the reward frame,
        // whose top is at -220.
        var size = new Vector2(SideSize.X + 20, 660);
        var card = Card(root, GoBangPaths.EndCanvas, size, "对局结束", new Vector2(228 - 960, 150), LookIds.Dialog);
        var t = card.transform;
        ResultImage(t, GoBangPaths.WinImage, "gobang_result_win", "你赢了！");
        ResultImage(t, GoBangPaths.LoseImage, "gobang_result_lose", "你输了");
        ResultImage(t, GoBangPaths.DrawImage, "gobang_result_draw", "平局");
        BtnBottom(t, "Button1", "再来一局", 0, 140, new Vector2(320, 96), LookIds.ButtonOk, 40);
        BtnBottom(t, "Button2", "离开", 0, 28, new Vector2(320, 96), LookIds.ButtonCancel, 40);
        card.SetActive(false);
    }

    /// <summary>
    /// The three results occupy the same spot and start hidden, so just one should be shown at a
    /// time. The 660 repeats the card height in EndCanvas and must follow it.
    /// </summary>
    private static void ResultImage(Transform card, string name, string look, string caption)
    {
        var image = Picture(Top(card, name, 0, BandHeight(660) + 24, new Vector2(200, 200)), look);
        Label(image.transform, "Text", caption, 0, 206, new Vector2(380, 70), 46).bold = true;
        image.SetActive(false);
    }

    private static void ExitCanvas(Transform root)
    {
        var canvas = Shade(root, GoBangPaths.ExitCanvas);
        var size = new Vector2(820, 460);
        var card = Card(canvas.transform, "BackImage", size, "离开棋桌");
        var t = card.transform;
        Label(t, "Text", "确定要离开棋桌，回到城里吗？", 0, BandHeight(size.Y) + 60, new Vector2(740, 100), 40);
        BtnBottom(t, "Button1", "确定离开", -170, 50, new Vector2(280, 100), LookIds.ButtonWarn, 38);
        BtnBottom(t, "Button2", "继续下棋", 170, 50, new Vector2(280, 100), LookIds.ButtonOk, 38);
        CloseButton(t);
        canvas.SetActive(false);
    }

    /// <summary>
    /// RegretChessButtonClick raises the mask while a take-back waits for the player's turn, and
    /// its shade holds off presses meanwhile. RegretChessRewardCheck lowers it whether the
    /// take-back succeeds or is refused.
    /// </summary>
    private static void Mask(Transform root)
    {
        var mask = Shade(root, GoBangPaths.CanvasMask);
        Ui.Label(mask.transform, "Text", "悔棋中……", 48, Palette.ButtonInk);
        mask.SetActive(false);
    }

    /// <summary>
    /// Has no shade and is not among ModalLayer's panels, so pointer and keys keep working on the
    /// board while a notice is up.
    /// </summary>
    private static void Notice(Transform root)
    {
        var lite = Ui.Rect(root, GoBangPaths.NoticeCanvasLite1, new Vector2(0, 150), new Vector2(900, 96), new Vector2(0.5f, 0));
        Ui.Image(lite, LookIds.Toast);
        Ui.Label(lite.transform, "Text", "", 38, Palette.ButtonInk);
        lite.SetActive(false);
    }

    #endregion
}

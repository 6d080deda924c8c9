/*
 * Builds the object tree of the chess scene as two separate roots, the board's world canvas and
 * the UI canvas, and hands each back to the caller. MainUI runs one private builder per part, and
 * these share helpers for the video buttons and the hidden panels. No clicks are wired and no
 * state is kept here: MenuView, GameOverView and SurrenderView look the objects up by name, bind
 * the buttons and switch the panels on. The names must therefore agree with the paths in
 * ChessPaths, and the tree must exist before those views run BuildUI.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The chess scene's UI: the board rectangle in the world over the drawn board, and "MainUI" with the side
/// panels, the three video and surrender buttons, the menu, the result and surrender panels and the notice.</summary>
public static class ChessSceneLayout
{
    /// <summary>Canvas units of the board rectangle per board square (the world canvas draws 0.01 world units per
    /// canvas unit, so a square is one world unit).</summary>
    public const float SquareUnits = 100f;

    /// <summary>
    /// Shared by the three buttons at the right, so their spacing depends on it: centres at 150 and
    /// 10 leave 30 units between the video buttons, and the one at -150 leaves 50 above the
    /// surrender button.
    /// </summary>
    private static readonly Vector2 SideButton = new(380, 110);

    /// <summary>The world canvas "ChessBoard": 8 x 9 squares between the outer lines, centred on (4, 4.5).</summary>
    public static RectTransform Board()
    {
        var go = new GameObject(ChessPaths.Board, ui: true);
        var rt = (RectTransform)go.transform;
        // Nine files and ten ranks have 8 and 9 gaps between them, so the rectangle is 800 x 900
        // units and the outermost pieces stand on its border.
        rt.sizeDelta = new Vector2(8 * SquareUnits, 9 * SquareUnits);
        rt.pivot = new Vector2(0.5f, 0.5f);
        var canvas = go.AddComponent<Canvas>();
        canvas.worldSpace = true;
        canvas.worldScale = WorldUi.Scale;
        // With the pivot in the middle, this centre puts the lower left corner at world (0, 0), so
        // square (x, y) lies at world (x, y). PlayerInput.SquareAt counts on the same pivot: local
        // x -400 gives -400 / 100 + 4 = file 0.
        go.transform.position = new Vector3(4, 4.5f, 0);
        return rt;
    }

    public static GameObject MainUI()
    {
        var ui = Ui.Canvas(ChessPaths.MainUI, 0);
        var t = ui.transform;
        // Call order becomes sibling order, and later siblings are drawn over earlier ones: the
        // panels cover the side buttons, and the notice comes last to stay above them.
        LeftPanel(t);
        RightPanel(t);
        Menu(t);
        Result(t);
        SurrenderPanel(t);
        Notice(t);
        return ui;
    }

    // The title card at the left; the reward and turn labels sit on it but belong to "MainUI" itself.
    private static void LeftPanel(Transform ui)
    {
        var left = new Vector2(0, 0.5f);
        var panel = Ui.Panel(ui, "InfoPanel", new Vector2(250, 0), new Vector2(420, 640), ChessLooks.SidePanel, left);
        var title = Label(panel.transform, "TitleText", ChessTexts.Title, 0, 40, new Vector2(380, 90), 56, color: Palette.ButtonInk);
        title.bold = true;
        var reward = Ui.Rect(ui, "CurrReward", new Vector2(250, 60), new Vector2(380, 150), left);
        Ui.Label(reward.transform, "Text", ChessTexts.RewardLabelPrefix + "0", 36, Palette.ButtonInk);
        var turn = Ui.Rect(ui, "TurnInfo", new Vector2(250, -150), new Vector2(380, 120), left);
        Ui.Label(turn.transform, "Text", "", 34, new Color32(255, 236, 179));
    }

    private static void RightPanel(Transform ui)
    {
        var anchor = new Vector2(1, 0.5f);
        AdButton(ui, ChessPaths.RegretButton, ChessTexts.Regret, new Vector2(-250, 150), anchor, LookIds.ButtonWarn);
        AdButton(ui, ChessPaths.DoubleRewardButton, ChessTexts.DoubleReward, new Vector2(-250, 10), anchor, LookIds.ButtonOk);
        var surrender = Ui.Button(ui, ChessPaths.SurrenderButton, ChessTexts.Surrender, new Vector2(-250, -150), SideButton,
            LookIds.ButtonDanger, 40, anchor);
        // Stays hidden until SurrenderView.Show switches it on.
        surrender.gameObject.SetActive(false);
    }

    // A video button: its caption "Text" and the small video sign "Image" at its left.
    private static void AdButton(Transform ui, string name, string label, Vector2 at, Vector2 anchor, string look)
    {
        var b = Ui.Button(ui, name, label, at, SideButton, look, 40, anchor);
        // Relies on Ui.Button making a child named "Text"; its left edge is then moved in to make
        // room for the icon.
        var caption = (RectTransform)b.transform.Find("Text")!;
        caption.Stretch(left: 70);
        var icon = Ui.Rect(b.transform, "Image", new Vector2(52, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
        // The icon takes no pointer hits, so a press on it goes to the button beneath.
        Ui.Image(icon, ChessLooks.AdIcon).raycastTarget = false;
    }

    /// <summary>
    /// Makes the masked root of a panel. It starts inactive, so the views report it as not shown
    /// until they open it, and the card added below it appears and vanishes with it.
    /// </summary>
    private static GameObject Shade(Transform ui, string name)
    {
        var panel = Ui.Node(ui, name);
        Ui.Image(panel, LookIds.Mask);
        panel.SetActive(false);
        return panel;
    }

    private static void Menu(Transform ui)
    {
        var size = new Vector2(900, 760);
        var panel = Shade(ui, ChessPaths.MenuPanel);
        var card = Card(panel.transform, "MainPanel", size, ChessTexts.Title);
        var body = card.transform;
        Label(body, "HintText", "选择难度，执红先行", 0, BandHeight(size.Y) + 30, new Vector2(760, 60), 36);
        var row = Top(body, "DifficultySelPanel", 0, BandHeight(size.Y) + 120, new Vector2(760, 150));
        // The names Button1 to Button3 match the paths MenuView.BuildUI puts together. Centres
        // fall at -260, 0 and 260; a width of 220 leaves gaps of 40 and a total of 740 inside the
        // 760 wide row.
        for (var i = 0; i < 3; i++)
        {
            var b = Btn(row.transform, "Button" + (i + 1), ChessTexts.DifficultyNames[i], -260 + 260 * i, 0, new Vector2(220, 150),
                ChessLooks.DifficultyButton, 44);
            b.transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            // Goes through the same index mapping as the start button, so the reward shown belongs
            // to the difficulty that button will start.
            Label(b.transform, "RewardText", "胜利奖励 " + CChessGameController.RewardFor(MenuView.Difficulty(i), false), 0, 100,
                new Vector2(220, 40), 26);
        }
        Label(body, "RuleText", ChessTexts.Rules, 0, BandHeight(size.Y) + 300, new Vector2(760, 110), 30, color: new Color32(107, 112, 117));
        // Button names can repeat from panel to panel because each view searches below its own
        // panel.
        BtnBottom(body, "Button1", ChessTexts.Start, -190, 60, new Vector2(320, 110), LookIds.ButtonOk, 44);
        BtnBottom(body, "Button2", ChessTexts.Quit, 190, 60, new Vector2(320, 110), LookIds.ButtonCancel, 44);
    }

    private static void Result(Transform ui)
    {
        var size = new Vector2(820, 760);
        var panel = Shade(ui, ChessPaths.ResultPanel);
        var card = Picture(Box(panel.transform, "MainPanel", size), LookIds.Window);
        var body = card.transform;
        // Title and info start empty, since GameOverView.Show writes them for each result. The
        // width keeps CloseSize free on both sides.
        Label(body, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, BandHeight(size.Y)), 48, color: Palette.ButtonInk).bold = true;
        // Seen until Show first sets a picture; an event id outside the sprite list leaves the
        // image as it was.
        Picture(Top(body, "EventImage", 0, BandHeight(size.Y) + 30, new Vector2(300, 300)), ChessLooks.ResultNone);
        Label(body, "InfoText", "", 0, BandHeight(size.Y) + 350, new Vector2(700, 80), 48, color: new Color32(196, 120, 20));
        BtnBottom(body, "Button1", ChessTexts.Restart, -190, 50, new Vector2(320, 110), LookIds.ButtonOk, 42);
        BtnBottom(body, "Button2", ChessTexts.BackToMenu, 190, 50, new Vector2(320, 110), LookIds.Button, 42);
    }

    private static void SurrenderPanel(Transform ui)
    {
        var size = new Vector2(820, 520);
        var panel = Shade(ui, ChessPaths.SurrenderPanel);
        var card = Card(panel.transform, "MainPanel", size, ChessTexts.Surrender, look: LookIds.Dialog);
        Label(card.transform, "Text", ChessTexts.SurrenderQuestion, 0, BandHeight(size.Y) + 40, new Vector2(720, 180), 40);
        BtnBottom(card.transform, "Button1", ChessTexts.Surrender, -190, 50, new Vector2(320, 110), LookIds.ButtonDanger, 42);
        BtnBottom(card.transform, "Button2", ChessTexts.Cancel, 190, 50, new Vector2(320, 110), LookIds.ButtonCancel, 42);
    }

    // The notice sits over the top of the board and lets taps through, so it never blocks a move.
    private static void Notice(Transform ui)
    {
        var notice = Ui.Rect(ui, ChessPaths.NoticeCanvasLite, new Vector2(0, -120), new Vector2(900, 96), new Vector2(0.5f, 1));
        // PlayerInput drops a press whose raycast hits an element outside the board, so this image
        // must not be a raycast target.
        Ui.Image(notice, LookIds.Toast).raycastTarget = false;
        Ui.Label(notice.transform, "Text", "", 38, Palette.ButtonInk);
        notice.SetActive(false);
    }
}

using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.City;

/// <summary>The texts and the panel template of the two board-game tables in the park.</summary>
public static class GameTablePaths
{
    public const string ChessPanel = "CChessTablePanel";
    public const string ChessText = "中国象棋：\n楚河汉界，将帅对决。\n和棋友下一盘吧！";
    public const string ChessStartLabel = "开始下棋";
    /// <summary>The gomoku table's object and world row; the gomoku scene returns the player to its door.</summary>
    public const string GoBangTable = "GoBangTable";
    public const string GoBangText = "五子棋：\n黑白对弈，先连成五子者胜。";
    public const string GoBangStartLabel = "开始对弈";

    private static readonly Vector2 PanelSize = new(900, 560);

    /// <summary>The chess table's panel under "Templates": a text, the start button and a close.</summary>
    internal static void Compose(Transform templates)
    {
        var panel = Card(templates, ChessPanel, PanelSize, "象棋桌");
        var t = panel.transform;
        var main = Top(t, "MainPanel", 0, BandHeight(PanelSize.Y), new Vector2(PanelSize.X, PanelSize.Y - BandHeight(PanelSize.Y)));
        Label(main.transform, "Text", ChessText, 0, 30, new Vector2(PanelSize.X - 120, 240), 36);
        BtnBottom(main.transform, "Button", ChessStartLabel, 0, 48, new Vector2(320, 92), LookIds.ButtonOk);
        CloseButton(t);
        panel.SetActive(false);
    }
}

/// <summary>The Chinese-chess table: a private panel whose button starts the chess scene through the hand-off.</summary>
public class CChessTableControl : InteractiveObject
{
    public GameObject? PanelTemplate;
    public GameObject? SecondSpaceCanvas;
    public GameObject? CChessTablePanel;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(ShowPanel);
        var ui = GameObject.Find(GamePaths.MainUI);
        SecondSpaceCanvas = UIUtils.FindChild(ui, UiPaths.SecondSpaceCanvases);
        PanelTemplate ??= UIUtils.FindChild(ui, UiPaths.Templates + "/" + GameTablePaths.ChessPanel);
    }

    /// <summary>Opens a fresh panel (one at a time): close hides and destroys it, start does too and plays.</summary>
    public void ShowPanel()
    {
        if (PanelTemplate is null || SecondSpaceCanvas is null) return;
        if (CChessTablePanel is not null) UIUtils.HideAndDestroyPanel(ref CChessTablePanel);
        CChessTablePanel = GameObject.Instantiate(PanelTemplate, SecondSpaceCanvas.transform);
        CChessTablePanel.name = PanelTemplate.name;
        UIUtils.ButtonSetFunc(CChessTablePanel, UiPaths.CloseButton, () => UIUtils.HideAndDestroyPanel(ref CChessTablePanel));
        UIUtils.ButtonSetFunc(CChessTablePanel, "MainPanel/Button", () =>
        {
            UIUtils.HideAndDestroyPanel(ref CChessTablePanel);
            GameController?.PlayCChessSubGame();
        });
        CChessTablePanel.SetActive(true);
    }
}

/// <summary>The gomoku table: its door opens the table canvas, whose button starts the gomoku scene.</summary>
public class GoBangTableControl : InteractiveObject
{
    private static readonly Logger TableLog = Log.For("building");

    protected override void Awake()
    {
        CanvasType = CanvasTypeIdent.CanvasGoBangGame;
        InteractiveCanvasInit();
    }

    protected override void Start() => MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasGoBangGame, CanvasGoBangGameStartUpdate);

    public void CanvasGoBangGameStartUpdate(GameObject canvas)
    {
        TableLog.Info("CanvasGoBangGameStartUpdate.");
        UIUtils.TextSetText(canvas, "BackImage/InteractiveText", GameTablePaths.GoBangText);
        UIUtils.GObjSetActive(canvas, "BackImage/Button2", false);
        UIUtils.GObjSetActive(canvas, "BackImage/Button3", false);
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => MainUI?.CloseAllCanvas());
        UIUtils.ButtonSet(canvas, "BackImage/Button1", null, GameTablePaths.GoBangStartLabel, () =>
        {
            MainUI?.CloseAllCanvas();
            GameController?.PlayGoBangSubGame();
        });
    }
}

using Engine;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Services;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The keyboard in the chess scene. While a panel is up, Tab and the direction keys move over its buttons
/// and Enter presses; Esc cancels the surrender question and leaves the result for the menu. During a game the
/// direction keys move a cursor over the board, Enter or Space taps its square (when no button has the focus),
/// Esc clears the selection, and Tab reaches the buttons beside the board.</summary>
public class ChessKeyboard : Behaviour, IFocusScopeProvider
{
    private CChessGameController? _controller;
    private bool _boardHadKeysLastFrame;

    protected override void Awake() => _controller = GetComponent<CChessGameController>();

    protected override void OnEnable() => EngineContext.Current.Ui.FocusScopeProvider = this;

    protected override void OnDisable()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) ui.FocusScopeProvider = null;
    }

    /// <summary>The panel that holds the keyboard now, topmost first; null while the board has it.</summary>
    private GameObject? ModalPanel()
    {
        if (AdManager.Instance?.Network?.VideoCanvas is { activeInHierarchy: true } video) return video;
        var c = _controller;
        if (c is null) return null;
        if (c.Surrender?.Panel is { activeInHierarchy: true } surrender) return surrender;
        if (c.Result?.Panel is { activeInHierarchy: true } result) return result;
        return c.Menu?.Panel is { activeInHierarchy: true } menu ? menu : null;
    }

    public FocusScope CurrentFocusScope() =>
        ModalPanel() is { } panel ? new FocusScope(panel, true) : new FocusScope(ChessPanel.MainUI(), false);

    /// <summary>The menu's start, the result's restart, the surrender question's cancel, a video's first button;
    /// nothing during a game.</summary>
    public Selectable? DefaultFocus(GameObject? root)
    {
        var c = _controller;
        if (root is null || c is null) return null;
        if (root == c.Menu?.Panel) return ChessPanel.ButtonAt(root, ChessPaths.MenuStart);
        if (root == c.Result?.Panel) return ChessPanel.ButtonAt(root, ChessPaths.ResultRestart);
        if (root == c.Surrender?.Panel) return ChessPanel.ButtonAt(root, ChessPaths.SurrenderCancel);
        if (root == ChessPanel.MainUI()) return null;
        var order = EngineContext.Current.Ui.FocusOrder(root);
        return order.Count > 0 ? order[0] : null;
    }

    protected override void Update()
    {
        var c = _controller;
        if (c is null) return;
        var panel = ModalPanel();
        if (Input.GetKeyDown(Key.Escape)) Escape(c, panel);
        var boardHasKeys = c.Playing && !EngineContext.Current.Ui.IsModalPanelUp();
        // The Enter that pressed a panel's button in this frame (and so started or ended a game) is not the board's.
        if (boardHasKeys && _boardHadKeysLastFrame) BoardKeys(c);
        _boardHadKeysLastFrame = boardHasKeys;
        if (!boardHasKeys) c.Marks?.ShowCursor(false);
    }

    private static void Escape(CChessGameController c, GameObject? panel)
    {
        if (panel is null) c.Input?.Deselect();
        else if (panel == c.Surrender?.Panel) c.Surrender!.HidePanel();
        else if (panel == c.Result?.Panel) c.BackToMenu();
    }

    private static void BoardKeys(CChessGameController c)
    {
        var marks = c.Marks;
        if (marks is null) return;
        var (dx, dy) = Direction();
        var ui = EngineContext.Current.Ui;
        if (dx != 0 || dy != 0)
        {
            // The board takes the keys back from a button Tab had reached.
            ui.SetFocus(null);
            marks.MoveCursor(dx, dy);
            return;
        }
        if (ui.focused is null && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)))
        {
            marks.ShowCursor(true);
            c.Input?.TapSquare(marks.CursorSquare.X, marks.CursorSquare.Y);
        }
        // A press of the mouse hides the cursor; the keys show it again.
        if (Input.GetMouseButtonDown()) marks.ShowCursor(false);
    }

    private static (int Dx, int Dy) Direction()
    {
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) return (-1, 0);
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) return (1, 0);
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W)) return (0, 1);
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S)) return (0, -1);
        return (0, 0);
    }
}

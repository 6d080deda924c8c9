using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Minigames.GoBang;

// The keyboard and the pointer's cell marker: while a panel is up, Tab and the direction keys move over its
// buttons; otherwise Tab moves over the side buttons, the direction keys move the marker over the board and
// Enter or Space plays there. Esc closes the exit question, or asks it.
public partial class GoBangGameControl : IFocusScopeProvider
{
    public GameObject? CellCursor;
    private BoardCell _cursor = new(6, 6);
    private Vector2 _lastPointer = new(float.NaN, float.NaN);
    private bool _uiHadFocus;
    private bool _cursorUsed;
    private string? _shownTurn;

    private void BindKeyboard() =>
        CellCursor = GameObject.Find(GoBangPaths.BoardLines + "/" + GoBangPaths.Cursor);

    protected override void OnEnable() => EngineContext.Current.Ui.FocusScopeProvider = this;

    protected override void OnDisable()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) ui.FocusScopeProvider = null;
    }

    /// <summary>What is up over the board, topmost first: a rewarded video, the take-back mask, the exit question,
    /// the start card, the result card.</summary>
    private GameObject? ModalLayer()
    {
        var video = ADM is { } adm && adm ? adm.transform.Find(Services.AdScreens.VideoCanvas)?.gameObject : null;
        foreach (var layer in new[] { video, CanvasMask, ExitCanvas, StartCanvasNoOppo, EndCanvas })
            if (layer is { activeInHierarchy: true }) return layer;
        return null;
    }

    public FocusScope CurrentFocusScope() => ModalLayer() is { } layer ? new FocusScope(layer, true) : new FocusScope(null, false);

    /// <summary>A panel's first button in reading order that is not its close button.</summary>
    public Selectable? DefaultFocus(GameObject? root)
    {
        if (root is null) return null;
        var order = EngineContext.Current.Ui.FocusOrder(root);
        foreach (var s in order)
            if (s.gameObject.name != "CloseButton") return s;
        return order.Count > 0 ? order[0] : null;
    }

    private void KeysUpdate()
    {
        var ui = EngineContext.Current.Ui;
        var hadFocus = _uiHadFocus;
        _uiHadFocus = ui.focused is not null;
        // A rewarded video takes the keys, also in the frame a key closed it.
        if (ADM is { } adm && adm && adm.Network?.HoldsKeys == true) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            var top = ModalLayer();
            if (ReferenceEquals(top, ExitCanvas)) HideExitCanvas();
            else if (top is null || ReferenceEquals(top, StartCanvasNoOppo) || ReferenceEquals(top, EndCanvas)) ShowExitCanvas();
            return;
        }
        var playing = GameStart && CurrChessTurnType == PlayerTurnType && !ui.IsModalPanelUp();
        if (playing)
        {
            FollowPointer();
            if (DirectionPressed() is { } step)
            {
                _cursor = new BoardCell(Math.Clamp(_cursor.x + step.x, 0, 12), Math.Clamp(_cursor.y + step.y, 0, 12));
                ui.SetFocus(null);
                _uiHadFocus = false;
                _cursorUsed = true;
            }
            // Enter on a focused button belongs to the button (also in the frame it hid itself).
            else if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && !hadFocus && ui.focused is null)
            {
                _cursorUsed = true;
                PlayChess(_cursor.x, _cursor.y, PlayerTurnType);
                playing = false;
            }
        }
        ShowCursor(playing && _cursorUsed);
    }

    private static BoardCell? DirectionPressed()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W)) return new BoardCell(0, 1);
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S)) return new BoardCell(0, -1);
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) return new BoardCell(-1, 0);
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) return new BoardCell(1, 0);
        return null;
    }

    /// <summary>The marker follows the pointer over the board's free cells when the pointer moves.</summary>
    private void FollowPointer()
    {
        var p = Input.mousePosition;
        if (p == _lastPointer) return;
        _lastPointer = p;
        if (EngineContext.Current.Ui.IsPointerOverUi || Camera.main is not { } cam) return;
        var world = cam.ScreenToWorldPoint(p);
        if (CellAt(new Vector2(world.X, world.Y)) is not { } cell) return;
        _cursor = cell;
        _cursorUsed = true;
    }

    private void ShowCursor(bool shown)
    {
        if (CellCursor is null) return;
        shown &= Board is not null && Board.BoardGrid[_cursor.x, _cursor.y] == 0;
        if (shown) CellCursor.transform.position = new Vector3(_cursor.x - 6, _cursor.y - 6, 0);
        if (CellCursor.activeSelf != shown) CellCursor.SetActive(shown);
    }

    /// <summary>The side panel's line on whose move it is.</summary>
    private void ShowTurn()
    {
        var text = !GameStart
            ? EndCanvas is { activeSelf: true } ? GoBangPaths.TurnOver : GoBangPaths.TurnWaiting
            : CurrChessTurnType == PlayerTurnType ? GoBangPaths.TurnPlayer : GoBangPaths.TurnComputer;
        if (text == _shownTurn) return;
        _shownTurn = text;
        UIUtils.TextSetText(MainUIObj, GoBangPaths.TurnText, text);
    }
}

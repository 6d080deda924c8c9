/*
 * Runs the two-step surrender: the button only opens the question panel, and the event is raised
 * only when the confirm button there is pressed. BuildUI must run first, since the other methods
 * do nothing while the object fields are null.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The surrender button and its confirmation panel "GameSurrenderPanel".</summary>
public class SurrenderView : Behaviour
{
    public event Action? OnSurrenderClicked;

    private GameObject? _button;
    private GameObject? _panel;

    public bool IsPanelShown => _panel is { activeSelf: true };

    public bool IsButtonShown => _button is { activeSelf: true };

    public GameObject? Panel => _panel;

    public void BuildUI()
    {
        var ui = ChessPanel.MainUI();
        _button = ChessPanel.Under(ui, ChessPaths.SurrenderButton);
        _panel = ChessPanel.Under(ui, ChessPaths.SurrenderPanel);
        ChessPanel.Bind(_button?.GetComponent<Button>(), OpenPanel);
        ChessPanel.Bind(ChessPanel.ButtonAt(_panel, ChessPaths.SurrenderConfirm), () =>
        {
            // Closes the panel before raising the event, so handlers already find it hidden.
            HidePanel();
            OnSurrenderClicked?.Invoke();
        });
        ChessPanel.Bind(ChessPanel.ButtonAt(_panel, ChessPaths.SurrenderCancel), HidePanel);
    }

    /// <summary>Shows the surrender button (its panel hidden).</summary>
    public void Show()
    {
        _button?.SetActive(true);
        HidePanel();
    }

    /// <summary>Hides the button and its panel.</summary>
    public void Hide()
    {
        _button?.SetActive(false);
        // The panel is a separate object from the button, so an open question would otherwise stay
        // on screen.
        HidePanel();
    }

    public void OpenPanel() => _panel?.SetActive(true);

    public void HidePanel() => _panel?.SetActive(false);
}

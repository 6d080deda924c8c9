/*
 * Drives the start menu: it finds the panel built by ChessSceneLayout, tracks which difficulty is
 * chosen and reports start and quit through events. BuildUI has to run first, because until then
 * the object fields are null and Show and Hide do nothing. A difficulty click goes through Select,
 * which stores the index and repaints the buttons; the start click turns that index into an
 * AIDifficulty.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Minigames.ChineseChess.AI;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The start menu "GameStartPanel": three difficulty buttons, start and quit. The choice lasts as long as
/// the scene; the first show has the first button (Easy) chosen.</summary>
public class MenuView : Behaviour
{
    public static readonly Color32 NormalColor = ChessColors.Of(0.7877358f, 0.90133274f, 1f, 1f);
    public static readonly Color32 SelectedColor = ChessColors.Of(0.6276318f, 1f, 0.6084906f, 1f);

    public event Action<AIDifficulty>? OnStartClicked;
    public event Action? OnQuitClicked;

    private GameObject? _panel;
    private Button? _startButton;
    private Button? _quitButton;
    private readonly Button?[] _difficultyButtons = new Button?[3];
    private readonly Image?[] _difficultyImages = new Image?[3];
    /// <summary>
    /// Stays within 0..2, as only Select writes it and it checks the range.
    /// </summary>
    private int _selectedIndex;
    private readonly Color32 _normalColor = NormalColor;
    private readonly Color32 _selectedColor = SelectedColor;

    public int SelectedIndex => _selectedIndex;

    public bool IsShown => _panel is { activeSelf: true };

    public GameObject? Panel => _panel;

    public void BuildUI()
    {
        _panel = ChessPanel.Under(ChessPanel.MainUI(), ChessPaths.MenuPanel);
        _startButton = ChessPanel.ButtonAt(_panel, ChessPaths.MenuStart);
        _quitButton = ChessPanel.ButtonAt(_panel, ChessPaths.MenuQuit);
        // The index is read at the click, not at binding, so the latest choice counts.
        ChessPanel.Bind(_startButton, () => OnStartClicked?.Invoke(Difficulty(_selectedIndex)));
        ChessPanel.Bind(_quitButton, () => OnQuitClicked?.Invoke());
        for (var i = 0; i < _difficultyButtons.Length; i++)
        {
            // A for loop has one variable for all its passes; without this copy each handler would
            // call Select(3), which is ignored.
            var index = i;
            var button = ChessPanel.ButtonAt(_panel, ChessPaths.Difficulties + "/Button" + (i + 1));
            _difficultyButtons[i] = button;
            _difficultyImages[i] = button?.GetComponent<Image>();
            ChessPanel.Bind(button, () => Select(index));
        }
        RefreshColors();
    }

    public void Show()
    {
        _panel?.SetActive(true);
        RefreshColors();
    }

    public void Hide() => _panel?.SetActive(false);

    /// <summary>Chooses the difficulty button at <paramref name="index"/> (0 Easy, 1 Normal, 2 Hard).</summary>
    public void Select(int index)
    {
        // An index outside the three buttons leaves the current choice in place.
        if (index < 0 || index >= _difficultyButtons.Length) return;
        _selectedIndex = index;
        RefreshColors();
    }

    /// <summary>
    /// Any index other than 0 or 1 gives Hard, negative ones included.
    /// </summary>
    public static AIDifficulty Difficulty(int index) => index switch
    {
        0 => AIDifficulty.Easy,
        1 => AIDifficulty.Normal,
        _ => AIDifficulty.Hard,
    };

    private void RefreshColors()
    {
        // A button that was not found has a null image and is skipped.
        for (var i = 0; i < _difficultyImages.Length; i++)
            if (_difficultyImages[i] is { } image) image.color = i == _selectedIndex ? _selectedColor : _normalColor;
    }
}

using Engine.Core;
using Engine.UI;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The result panel "GameResultPanel": title, reward, result picture, restart and back to the menu.</summary>
public class GameOverView : Behaviour
{
    public event Action? OnRestartClicked;
    public event Action? OnMenuClicked;

    private readonly List<string?> _overEventSpriteList = new();
    private GameObject? _panel;
    private Text? _title;
    private Text? _info;
    private Image? _image;

    public bool IsShown => _panel is { activeSelf: true };

    public GameObject? Panel => _panel;

    /// <summary>The result pictures by result id (1 a win, 2 a loss).</summary>
    public void SetEventSprites(IEnumerable<string?>? list)
    {
        _overEventSpriteList.Clear();
        if (list is not null) _overEventSpriteList.AddRange(list);
    }

    public void BuildUI()
    {
        _panel = ChessPanel.Under(ChessPanel.MainUI(), ChessPaths.ResultPanel);
        _title = ChessPanel.Under(_panel, ChessPaths.ResultTitle)?.GetComponent<Text>();
        _info = ChessPanel.Under(_panel, ChessPaths.ResultInfo)?.GetComponent<Text>();
        _image = ChessPanel.Under(_panel, ChessPaths.ResultImage)?.GetComponent<Image>();
        ChessPanel.Bind(ChessPanel.ButtonAt(_panel, ChessPaths.ResultRestart), () => OnRestartClicked?.Invoke());
        ChessPanel.Bind(ChessPanel.ButtonAt(_panel, ChessPaths.ResultMenu), () => OnMenuClicked?.Invoke());
    }

    /// <summary>Shows the result: the title, "奖励+{reward}" when the reward is positive (else nothing), and the
    /// picture of <paramref name="eventId"/> when the list holds it.</summary>
    public void Show(string resultText, int reward, int eventId)
    {
        if (_title is not null) _title.text = resultText;
        if (_info is not null) _info.text = reward > 0 ? string.Format(ChessTexts.RewardFormat, reward) : "";
        if (_image is not null && eventId >= 0 && eventId < _overEventSpriteList.Count) _image.sprite = _overEventSpriteList[eventId];
        _panel?.SetActive(true);
    }

    public void Show() => _panel?.SetActive(true);

    public void Hide() => _panel?.SetActive(false);
}

using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Model;
using Game.Player;
using Game.Services;
using Game.UI.Kit;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>The chess scene's game: the start menu, the turns (the player is Red and moves first, the computer is
/// Black), the end when a general falls, the win reward by difficulty, the double reward and take-back after a
/// video, surrender, and the way back to the city.</summary>
public partial class CChessGameController : Behaviour, IChessTurnHost
{
    public const int EasyReward = 50;
    public const int NormalReward = 100;
    public const int HardReward = 200;
    public const float NoticeSeconds = 1.5f;

    private static readonly Logger ChessLog = Log.For("chess");

    /// <summary>Sound clips by <see cref="CChessAudioClipIdent"/>.</summary>
    public List<AudioClip?> AudioClipsList = new();

    /// <summary>The board rectangle; found by name when not set.</summary>
    public RectTransform? _boardRect;

    /// <summary>Result pictures by result id (1 a win, 2 a loss).</summary>
    public List<string?> _overEventSpriteList = new();

    private PieceFactory? _pieceFactory;
    private ChessBoard? _board;
    private PlayerInput? _playerInput;
    private AIOpponent? _aiOpponent;
    private MenuView? _menuView;
    private GameOverView? _gameOverView;
    private SurrenderView? _surrenderView;
    private BoardMarks? _marks;
    private AudioSource? _audio;
    private MainCharacterControl? _player;
    private AdManager? _adManager;
    private GameObject? _mainUI;
    private GameObject? _noticeCanvasLite;
    private Text? _sessionRewardText;
    private Text? _turnText;
    private AIDifficulty _currentDifficulty = AIDifficulty.Normal;
    private int _sessionTotalReward;
    private bool _created;

    public GameSide CurrentTurn { get; private set; } = GameSide.Red;

    public bool GameOver { get; private set; }

    public bool OpponentThinking => _aiOpponent is { IsThinking: true };

    public AIDifficulty CurrentDifficulty => _currentDifficulty;

    public int SessionTotalReward => _sessionTotalReward;

    public ChessBoard? Board => _board;

    public PlayerInput? Input => _playerInput;

    public AIOpponent? Opponent => _aiOpponent;

    public MenuView? Menu => _menuView;

    public GameOverView? Result => _gameOverView;

    public SurrenderView? Surrender => _surrenderView;

    public BoardMarks? Marks => _marks;

    /// <summary>True while a game is on the board and not over (the menu and the result are hidden).</summary>
    public bool Playing => !GameOver && _menuView is { IsShown: false } && _gameOverView is { IsShown: false };

    protected override void Awake() => Create();

    /// <summary>Sets the scene up, in order: camera, partners, parts, board rectangle, reward label, board, events,
    /// ad buttons, then the menu with input off.</summary>
    private void Create()
    {
        if (_created) return;
        _created = true;
        PlaceCamera();
        if (EventSystem.current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        FindPartners();
        AddParts();
        _boardRect ??= (ChessPanel.Under(_mainUI, ChessPaths.Board) ?? GameObject.Find(ChessPaths.Board))?.transform as RectTransform;
        _pieceFactory?.SetBoardRoot(_boardRect);
        _playerInput!.SetBoardRect(_boardRect);
        _sessionTotalReward = 0;
        RefreshRewardLabel();
        _board!.Initialize(_pieceFactory);
        _board.OnPieceMoved += (_, _, _) => PlaySound(CChessAudioClipIdent.PlacePiece);
        _aiOpponent!.Initialize(_board);
        _marks!.Initialize(_board, _boardRect, _playerInput);
        WireEvents();
        WireAdButtons();
        _gameOverView!.Hide();
        _surrenderView!.Hide();
        _menuView!.Show();
        _playerInput.InputEnabled = false;
        RefreshTurnLabel();
    }

    private static void PlaceCamera()
    {
        if (Camera.main is not { } cam) return;
        cam.transform.position = ChessCamera.Position;
        cam.orthographicSize = ChessCamera.Size;
        if (cam.gameObject.GetComponent<ChessCamera>() is null) cam.gameObject.AddComponent<ChessCamera>();
    }

    private void FindPartners()
    {
        _audio = transform.Find(ChessPaths.SoundPlayer)?.gameObject.GetComponent<AudioSource>();
        _player = GameObject.Find(Game.Core.GamePaths.Player)?.GetComponent<MainCharacterControl>();
        _adManager = GameObject.Find(Game.Core.GamePaths.AdManager)?.GetComponent<AdManager>();
        _mainUI = ChessPanel.MainUI();
        _noticeCanvasLite = ChessPanel.Under(_mainUI, ChessPaths.NoticeCanvasLite);
        _sessionRewardText = ChessPanel.Under(_mainUI, ChessPaths.RewardLabel)?.GetComponent<Text>();
        _turnText = ChessPanel.Under(_mainUI, ChessPaths.TurnLabel)?.GetComponent<Text>();
    }

    private void AddParts()
    {
        _pieceFactory = GetComponent<PieceFactory>();
        _board = gameObject.AddComponent<ChessBoard>();
        _playerInput = gameObject.AddComponent<PlayerInput>();
        _aiOpponent = gameObject.AddComponent<AIOpponent>();
        _menuView = gameObject.AddComponent<MenuView>();
        _gameOverView = gameObject.AddComponent<GameOverView>();
        _surrenderView = gameObject.AddComponent<SurrenderView>();
        _marks = gameObject.AddComponent<BoardMarks>();
        gameObject.AddComponent<ChessKeyboard>();
        _gameOverView.SetEventSprites(_overEventSpriteList);
        _menuView.BuildUI();
        _gameOverView.BuildUI();
        _surrenderView.BuildUI();
    }

    private void WireEvents()
    {
        _menuView!.OnStartClicked += StartGame;
        _menuView.OnQuitClicked += ExitToCity;
        _surrenderView!.OnSurrenderClicked += DoSurrender;
        _gameOverView!.OnRestartClicked += () => StartGame(_currentDifficulty);
        _gameOverView.OnMenuClicked += BackToMenu;
    }

    #region Game

    /// <summary>A new game at difficulty <paramref name="difficulty"/>; the double reward and the take-back state
    /// carry over from the games before.</summary>
    public void StartGame(AIDifficulty difficulty)
    {
        _currentDifficulty = difficulty;
        _aiOpponent!.SetDifficulty(difficulty);
        _aiOpponent.CancelThinking();
        _menuView!.Hide();
        _gameOverView!.Hide();
        _surrenderView!.Show();
        _board!.ResetBoard();
        _marks!.ClearMoves();
        CurrentTurn = GameSide.Red;
        GameOver = false;
        _playerInput!.InputEnabled = true;
        _playerInput.Deselect();
        RefreshTurnLabel();
    }

    public void EndPlayerTurn()
    {
        if (GameOver) return;
        CurrentTurn = GameSide.Black;
        if (!CheckGameEnd()) _aiOpponent!.RequestMove(this);
        RefreshTurnLabel();
    }

    public void EndAITurn()
    {
        if (GameOver) return;
        CurrentTurn = GameSide.Red;
        var ended = CheckGameEnd();
        // No check or stalemate here, but a side left without any move has lost, as the computer does.
        if (!ended && _board!.GetAllValidMoves(GameSide.Red).Count == 0)
        {
            ChessLog.Info("Red has no move left: Black wins");
            Notice(ChessTexts.PlayerNoMoveLeft);
            EndWith(GameSide.Black);
            ended = true;
        }
        _playerInput!.InputEnabled = !ended;
        RefreshTurnLabel();
    }

    /// <summary>The computer found no move at all: it cannot play on, so the player wins.</summary>
    public void AIHasNoMove()
    {
        if (GameOver || CurrentTurn != GameSide.Black) return;
        ChessLog.Info("Black has no move left: Red wins");
        Notice(ChessTexts.NoMoveLeft);
        EndWith(GameSide.Red);
        RefreshTurnLabel();
    }

    /// <summary>Ends the game when a general is gone: Red without one loses, else Black without one loses.</summary>
    private bool CheckGameEnd()
    {
        if (!_board!.HasGeneral(GameSide.Red)) EndWith(GameSide.Black);
        else if (!_board.HasGeneral(GameSide.Black)) EndWith(GameSide.Red);
        return GameOver;
    }

    private void EndWith(GameSide winner)
    {
        GameOver = true;
        _surrenderView!.Hide();
        _playerInput!.InputEnabled = false;
        _playerInput.Deselect();
        if (winner == GameSide.Black)
        {
            PlaySound(CChessAudioClipIdent.Lose);
            _gameOverView!.Show(ChessTexts.Lose, 0, 2);
            return;
        }
        var reward = RewardFor(_currentDifficulty, _doubleRewardActive);
        if (reward > 0)
        {
            if (_player is { } p && IsAlive(p)) p.setPlayerMoney(reward, false);
            _sessionTotalReward += reward;
            RefreshRewardLabel();
        }
        PlaySound(CChessAudioClipIdent.Win);
        _gameOverView!.Show(ChessTexts.Win, reward, 1);
    }

    /// <summary>The win reward: 50, 100 or 200 by difficulty (0 for any other value), doubled while the double
    /// reward is on.</summary>
    public static int RewardFor(AIDifficulty difficulty, bool doubled)
    {
        var reward = difficulty switch
        {
            AIDifficulty.Easy => EasyReward,
            AIDifficulty.Normal => NormalReward,
            AIDifficulty.Hard => HardReward,
            _ => 0,
        };
        return doubled ? reward * 2 : reward;
    }

    /// <summary>Gives the game up: nothing is paid and no result shows; back to the menu.</summary>
    public void DoSurrender()
    {
        if (GameOver) return;
        GameOver = true;
        BackToMenu();
    }

    public void BackToMenu()
    {
        _gameOverView!.Hide();
        _surrenderView!.Hide();
        _aiOpponent!.CancelThinking();
        _board!.ClearBoard();
        _marks!.ClearMoves();
        CurrentTurn = GameSide.Red;
        GameOver = false;
        _playerInput!.InputEnabled = false;
        _playerInput.Deselect();
        _menuView!.Show();
        RefreshTurnLabel();
    }

    /// <summary>Back to the menu, then to the city; the player's place and the return flags stay as they are.</summary>
    public void ExitToCity()
    {
        BackToMenu();
        EngineContext.Current.Scenes.LoadScene(SceneNames.Main);
    }

    #endregion

    #region Labels, notice and sound

    private void RefreshRewardLabel()
    {
        var text = ChessTexts.RewardLabelPrefix + _sessionTotalReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_sessionRewardText is not null) _sessionRewardText.text = text;
        else Game.UI.UIUtils.TextSetText(_mainUI, ChessPaths.RewardLabel, text);
    }

    private void RefreshTurnLabel()
    {
        if (_turnText is null) return;
        _turnText.text = !Playing ? "" : CurrentTurn == GameSide.Red ? ChessTexts.RedToMove : ChessTexts.BlackThinking;
    }

    /// <summary>Shows a short notice on "NoticeCanvasLite1"; it hides 1.5 s later, a newer notice restarting the wait.</summary>
    public void Notice(string text)
    {
        if (_noticeCanvasLite is null || !IsAlive(_noticeCanvasLite)) return;
        _noticeCanvasLite.SetActive(true);
        ChessPanel.SetText(_noticeCanvasLite, "Text", text);
        CancelInvoke(NoticeCanvasLiteHide);
        Invoke(NoticeCanvasLiteHide, NoticeSeconds);
    }

    public void NoticeCanvasLiteHide() => _noticeCanvasLite?.SetActive(false);

    public void PlaySound(CChessAudioClipIdent audio)
    {
        var i = (int)audio;
        if (_audio is null || i < 0 || i >= AudioClipsList.Count || AudioClipsList[i] is not { } clip) return;
        _audio.PlayOneShot(clip);
    }

    #endregion
}

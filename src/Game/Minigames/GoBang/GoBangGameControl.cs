using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.UI;
using Game.UI.Kit;

namespace Game.Minigames.GoBang;

/// <summary>Index of the controller's clip list.</summary>
public enum GoBangAudioClipIdent { Ber = 0, Win = 1, Lose = 2, Draw = 3, End = 4 }

/// <summary>The gomoku game on "GameController": the player (black) moves first with a press on the board, the
/// computer (white) answers half a second later, five or more in a row wins, a full board draws. A win pays 75
/// (150 once the double-reward video was watched in this visit); a video unlocks one take-back.</summary>
/// <remarks>The computer's search runs to completion in the frame its turn begins; the half second only delays
/// showing the stone. Nothing of a game is saved: only the money paid and the return flag persist.</remarks>
public partial class GoBangGameControl : Behaviour
{
    private static readonly Logger GoBangLog = Log.For("gobang");

    /// <summary>What a win pays before the multiplier.</summary>
    public const float WinReward = 75f;

    /// <summary>Where the city puts the player when no table row names the gomoku table's door.</summary>
    public static readonly Vector2 FallbackExitPoint = new(-15.77731f, 11.59417f);

    #region State

    public GameObject? WhiteChessPiece;
    public GameObject? BlackChessPiece;
    public List<AudioClip?> AudioClipsList = [];
    public AdManager? ADM;
    public GameObject? MainUIObj;
    public AudioSource? AS;
    public AudioSource? AS1;
    public GameObject? PlayerObj;
    public MainCharacterControl? Player;
    public GobangBoard? Board;
    public GameObject? StartCanvasNoOppo;
    public GameObject? EndCanvas;
    public GameObject? ExitCanvas;
    public GameObject? CanvasMask;
    public GameObject? NoticeCanvasLite1;
    public bool AITurnPlayed;
    public bool GameStart;
    public ChessTurnTypeIdent WinnerTurn = ChessTurnTypeIdent.No;
    public ChessPlayerControl? ChessPlayer;
    public AIPlayerControl? AIPlayer;
    public ChessTurnTypeIdent CurrChessTurnType = ChessTurnTypeIdent.BlackTurn;
    public ChessTurnTypeIdent PlayerTurnType = ChessTurnTypeIdent.BlackTurn;
    public ChessTurnTypeIdent AIPlayerTurnType = ChessTurnTypeIdent.WhiteTurn;
    public Routine? WaitAndCheckRoutine;
    public bool AIHasGetPos;
    public BoardCell AIPos;
    public float RewardMultiple = 1f;
    public double SumReward;
    public Stack<ChessPlayedData> ChessStack = new();

    #endregion

    #region Creation and first frame

    protected override void Awake()
    {
        PlayerObj = GameObject.Find(GamePaths.Player);
        Player = PlayerObj?.GetComponent<MainCharacterControl>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        MainUIObj = GameObject.Find(GoBangPaths.MainUI);
        StartCanvasNoOppo = UIUtils.FindChild(MainUIObj, GoBangPaths.StartCanvas);
        EndCanvas = UIUtils.FindChild(MainUIObj, GoBangPaths.EndCanvas);
        ExitCanvas = UIUtils.FindChild(MainUIObj, GoBangPaths.ExitCanvas);
        CanvasMask = UIUtils.FindChild(MainUIObj, GoBangPaths.CanvasMask);
        NoticeCanvasLite1 = UIUtils.FindChild(MainUIObj, GoBangPaths.NoticeCanvasLite1);
        Board = GameObject.Find(GoBangPaths.Board)?.GetComponent<GobangBoard>();
        ChessPlayer = GameObject.Find(GoBangPaths.ChessPlayer)?.GetComponent<ChessPlayerControl>();
        AIPlayer = GameObject.Find(GoBangPaths.AIChessPlayer)?.GetComponent<AIPlayerControl>();
        AS = GetComponent<AudioSource>();
        AS1 = transform.Find(GoBangPaths.SoundPlayer)?.gameObject.GetComponent<AudioSource>();
        ChessStack = new Stack<ChessPlayedData>();
        if (ADM is null) GoBangLog.Warn("no ad manager in this scene: ad rewards are granted without a video");
        if (PlayerObj is null) GoBangLog.Warn("no player object: wins are shown but not paid, and leaving does nothing");
        BindButtons();
        AIPlayerTurnType = PlayerTurnType == ChessTurnTypeIdent.BlackTurn ? ChessTurnTypeIdent.WhiteTurn : ChessTurnTypeIdent.BlackTurn;
        BindKeyboard();
    }

    private void BindButtons()
    {
        UIUtils.ButtonSet(StartCanvasNoOppo, "BackImage/StartButton", null, UIUtils.UseOrigin, StartButtonClick);
        UIUtils.ButtonSet(StartCanvasNoOppo, "BackImage/ExitButton", null, UIUtils.UseOrigin, ExitGoBangGame);
        UIUtils.ButtonSet(EndCanvas, "Button1", null, UIUtils.UseOrigin, RestartGame);
        UIUtils.ButtonSet(EndCanvas, "Button2", null, UIUtils.UseOrigin, ExitGoBangGame);
        UIUtils.ButtonSet(MainUIObj, GoBangPaths.DoubleRewardButton, null, UIUtils.UseOrigin, DoubleRewardButtonClick);
        UIUtils.ButtonSet(MainUIObj, GoBangPaths.RegretChessADButton, null, UIUtils.UseOrigin, RegretChessADButtonClick);
        UIUtils.ButtonSet(MainUIObj, GoBangPaths.RegretChessButton, null, UIUtils.UseOrigin, RegretChessButtonClick);
        UIUtils.ButtonSet(MainUIObj, GoBangPaths.ExitButton, null, UIUtils.UseOrigin, ShowExitCanvas);
        UIUtils.ButtonSet(ExitCanvas, "BackImage/Button1", null, UIUtils.UseOrigin, ExitGoBangGame);
        UIUtils.ButtonSet(ExitCanvas, "BackImage/Button2", null, UIUtils.UseOrigin, HideExitCanvas);
        UIUtils.ButtonSet(ExitCanvas, "BackImage/CloseButton", null, UIUtils.UseOrigin, HideExitCanvas);
    }

    protected override void Start()
    {
        CanvasMask?.SetActive(false);
        EndCanvas?.SetActive(false);
        ExitCanvas?.SetActive(false);
        NoticeCanvasLite1?.SetActive(false);
    }

    #endregion

    #region Turn flow

    protected override void Update()
    {
        KeysUpdate();
        if (GameStart)
        {
            if (CurrChessTurnType != PlayerTurnType) ComputerTurn();
            else PlayerTurn();
        }
        ShowTurn();
    }

    /// <summary>Starts the half-second reply routine and runs the search in this frame.</summary>
    private void ComputerTurn()
    {
        if (AITurnPlayed) return;
        AITurnPlayed = true;
        StopCoroutine(WaitAndCheckRoutine);
        WaitAndCheckRoutine = StartCoroutine(WaitAndCheckPlayChess());
        if (AIPlayer is null) return;
        AIPos = AIPlayer.GetChessBoardPos();
        AIHasGetPos = true;
    }

    private IEnumerator WaitAndCheckPlayChess()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.5f);
            if (!AIHasGetPos) continue;
            PlayChess(AIPos.x, AIPos.y, CurrChessTurnType);
            AIHasGetPos = false;
            yield return null;
            yield break;
        }
    }

    /// <summary>A press of the primary pointer in this frame, not over the UI, inside the board.</summary>
    private void PlayerTurn()
    {
        if (!Input.GetMouseButtonDown() || EngineContext.Current.Ui.IsPointerOverUi) return;
        var cam = Camera.main;
        if (cam is null) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        if (CellAt(new Vector2(world.X, world.Y)) is { } cell) PlayChess(cell.x, cell.y, PlayerTurnType);
    }

    /// <summary>The cell a world point presses: both coordinates within -6.5 and 6.5 inclusive, each taken to the
    /// nearest integer (ties to the even one) and moved by 6; null outside.</summary>
    public static BoardCell? CellAt(Vector2 world)
    {
        const float half = 6.5f;
        if (!(world.X >= -half && world.X <= half && world.Y >= -half && world.Y <= half)) return null;
        var x = (int)MathF.Round(world.X, MidpointRounding.ToEven) + 6;
        var y = (int)MathF.Round(world.Y, MidpointRounding.ToEven) + 6;
        return new BoardCell(x, y);
    }

    /// <summary>Places a stone of <paramref name="turn"/> at (x, y), marks it as the newest, checks the result and
    /// passes the turn. An occupied cell changes nothing and answers false.</summary>
    public bool PlayChess(int x, int y, ChessTurnTypeIdent turn)
    {
        if (Board is null) return false;
        if (Board.BoardGrid[x, y] != 0)
        {
            AITurnPlayed = false;
            return false;
        }
        PlayClip(AS, GoBangAudioClipIdent.Ber, oneShot: true);
        var template = CurrChessTurnType == ChessTurnTypeIdent.WhiteTurn ? WhiteChessPiece : BlackChessPiece;
        if (template is not null)
        {
            var stone = GameObject.Instantiate(template, Board.transform);
            stone.name = template.name;
            stone.transform.position = new Vector3(x - 6, y - 6, 0);
            stone.transform.localRotationZ = 0;
            stone.SetActive(true);
            if (ChessStack.Count > 0) SetNoticeBorder(ChessStack.Peek(), false);
            ChessStack.Push(new ChessPlayedData(stone, new BoardCell(x, y)));
        }
        Board.BoardGrid[x, y] = (int)turn;
        WinnerTurn = CheckWin();
        if (WinnerTurn != ChessTurnTypeIdent.No)
        {
            GameStart = false;
            ShowResult(WinnerTurn);
        }
        CurrChessTurnType = CurrChessTurnType == ChessTurnTypeIdent.BlackTurn ? ChessTurnTypeIdent.WhiteTurn : ChessTurnTypeIdent.BlackTurn;
        AITurnPlayed = false;
        return true;
    }

    private static void SetNoticeBorder(ChessPlayedData played, bool shown)
    {
        if (played.chess is { } stone && stone) stone.transform.Find(GoBangPaths.NoticeBorder)?.gameObject.SetActive(shown);
    }

    /// <summary>The computer's five first, then the player's, then a full board; else no result.</summary>
    public ChessTurnTypeIdent CheckWin()
    {
        if (Board is null) return ChessTurnTypeIdent.No;
        if (AIMiniMax.CheckWin(Board.BoardGrid, (int)ChessTurnTypeIdent.WhiteTurn)) return ChessTurnTypeIdent.WhiteTurn;
        if (AIMiniMax.CheckWin(Board.BoardGrid, (int)ChessTurnTypeIdent.BlackTurn)) return ChessTurnTypeIdent.BlackTurn;
        if (AIMiniMax.IsBoardFull(Board.BoardGrid)) return ChessTurnTypeIdent.End;
        return ChessTurnTypeIdent.No;
    }

    #endregion

    #region Result, restart and leaving

    private void ShowResult(ChessTurnTypeIdent r)
    {
        if (r == PlayerTurnType)
        {
            ShowResultImage(GoBangPaths.WinImage);
            PlayClip(AS1, GoBangAudioClipIdent.Win);
            var reward = (double)(RewardMultiple * WinReward);
            SumReward += reward;
            UIUtils.TextSetText(MainUIObj, GoBangPaths.CurrRewardText,
                GoBangPaths.CurrRewardPrefix + SumReward.ToString(CultureInfo.InvariantCulture));
            if (PlayerObj is not null && Player is not null) Player.setPlayerMoney(reward, false);
            GoBangLog.Info($"win: paid {reward.ToString(CultureInfo.InvariantCulture)}, visit sum {SumReward.ToString(CultureInfo.InvariantCulture)}");
        }
        else if (r == AIPlayerTurnType)
        {
            PlayClip(AS1, GoBangAudioClipIdent.Lose);
            ShowResultImage(GoBangPaths.LoseImage);
        }
        else if (r == ChessTurnTypeIdent.End)
        {
            PlayClip(AS1, GoBangAudioClipIdent.Draw);
            ShowResultImage(GoBangPaths.DrawImage);
        }
        EndCanvas?.SetActive(true);
    }

    private void ShowResultImage(string shown)
    {
        foreach (var image in new[] { GoBangPaths.DrawImage, GoBangPaths.WinImage, GoBangPaths.LoseImage })
            UIUtils.GObjSetActive(EndCanvas, image, image == shown);
    }

    public void StartButtonClick()
    {
        GameStart = true;
        StartCanvasNoOppo?.SetActive(false);
    }

    /// <summary>An empty board and the player to move; the multiplier and the visit's sum stay.</summary>
    public void RestartGame()
    {
        Board?.ResetBoardGrid();
        if (Board is not null)
            for (var i = Board.transform.childCount - 1; i >= 0; i--) GameObject.Destroy(Board.transform.GetChild(i).gameObject);
        CurrChessTurnType = ChessTurnTypeIdent.BlackTurn;
        ChessStack.Clear();
        AITurnPlayed = false;
        AIHasGetPos = false;
        GameStart = true;
        EndCanvas?.SetActive(false);
    }

    /// <summary>Back to the city at the gomoku table's door; without the player object nothing happens.</summary>
    public void ExitGoBangGame()
    {
        if (PlayerObj is null || Player is null) return;
        Player.SetPlayerPosition(TableDoor());
        PlayerPrefs.SetInt(PrefKeys.ReturnFromGoBangGame, 1);
        PlayerPrefs.Save();
        EngineContext.Current.Scenes.LoadScene(SceneNames.Main);
    }

    /// <summary>The door of the city's gomoku table as the world layout places it.</summary>
    public static Vector2 TableDoor()
    {
        var row = City.CityComposer.LoadLayout().buildings.Find(b => b.name == City.GameTablePaths.GoBangTable);
        if (row is { door: [var x, var y, ..] }) return new Vector2(x, y);
        GoBangLog.Warn($"no world row \"{City.GameTablePaths.GoBangTable}\" names the gomoku table's door; using the fallback point");
        return FallbackExitPoint;
    }

    public void ShowExitCanvas() => ExitCanvas?.SetActive(true);

    public void HideExitCanvas() => ExitCanvas?.SetActive(false);

    #endregion

    #region Notice and sound

    /// <summary>Shows a short notice for 1.5 s; a new one cancels the pending hide.</summary>
    public void NoticeCanvasLiteShow(string str)
    {
        if (NoticeCanvasLite1 is null) return;
        NoticeCanvasLite1.SetActive(true);
        UIUtils.TextSetText(NoticeCanvasLite1, "Text", str);
        CancelInvoke(NoticeCanvasLite_hide);
        Invoke(NoticeCanvasLite_hide, 1.5f);
    }

    public void NoticeCanvasLite_hide() => NoticeCanvasLite1?.SetActive(false);

    private void PlayClip(AudioSource? source, GoBangAudioClipIdent id, bool oneShot = false)
    {
        var i = (int)id;
        if (source is null || i >= AudioClipsList.Count || AudioClipsList[i] is not { } clip) return;
        if (oneShot)
        {
            source.PlayOneShot(clip);
            return;
        }
        source.clip = clip;
        source.Play();
    }

    #endregion
}

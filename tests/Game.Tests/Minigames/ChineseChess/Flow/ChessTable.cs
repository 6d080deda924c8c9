using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Flow;
using Game.Minigames.ChineseChess.Model;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.Minigames.ChineseChess.Flow;

/// <summary>A world in the chess scene, driven as the player does: buttons by path, taps on board squares in window
/// pixels through the camera.</summary>
internal sealed class ChessTable : IDisposable
{
    public const string Menu = "MainUI/" + ChessPaths.MenuPanel + "/";
    public const string Result = "MainUI/" + ChessPaths.ResultPanel + "/";
    public const string Surrender = "MainUI/" + ChessPaths.SurrenderPanel + "/";
    public const string Notice = "MainUI/" + ChessPaths.NoticeCanvasLite + "/Text";

    /// <summary>A line the Easy computer always answers the same way (each reply is its only best move): Red wins
    /// with the fourth move by taking the general.</summary>
    public static readonly (int X, int Y, int ToX, int ToY)[] EasyWin = [(1, 0, 2, 2), (1, 2, 1, 4), (1, 4, 4, 4), (4, 4, 4, 9)];

    public GameWorld World { get; }

    private ChessTable(GameWorld world) => World = world;

    /// <summary>The chess scene, started straight or (with <paramref name="withAdManager"/>) with the ad manager the
    /// sign-in scene keeps across scenes.</summary>
    public static ChessTable Open(bool withAdManager = false, Action<Engine.Testing.TestWorld>? before = null, bool viaCity = false)
    {
        if (viaCity)
        {
            var city = GameWorld.Start(SceneNames.Main, before: before);
            city.StepFrames(2);
            city.Hub.PlayCChessSubGame();
            var seated = new ChessTable(city);
            seated.Step(3);
            return seated;
        }
        var gw = GameWorld.Start(SceneNames.ChineseChess, before: w =>
        {
            if (withAdManager)
            {
                var ads = new GameObject(global::Game.Core.GamePaths.AdManager);
                ads.AddComponent<global::Game.Services.AdManager>();
                GameObject.DontDestroyOnLoad(ads);
            }
            before?.Invoke(w);
        });
        var table = new ChessTable(gw);
        table.Step(2);
        return table;
    }

    public CChessGameController Game => World.World.Get(ChessPaths.Controller).GetComponent<CChessGameController>()!;

    public ChessBoard Board => Game.Board!;

    public void Step(int frames = 1) => World.StepFrames(frames);

    public void Seconds(double s) => World.StepSeconds(s, 1.0 / 60);

    public void Click(string path) => World.World.Click(path);

    public string Text(string path) => World.World.TextAt(path);

    public bool Shown(string path) => World.World.IsShown(path);

    /// <summary>Picks a difficulty (0 Easy .. 2 Hard, or none to keep the menu's choice) and starts.</summary>
    public void Start(int? difficulty = null)
    {
        if (difficulty is { } d) Click(Menu + "MainPanel/DifficultySelPanel/Button" + (d + 1));
        Click(Menu + "MainPanel/Button1");
    }

    public static Vector2 ScreenOf(float x, float y) => Camera.main!.WorldToScreenPoint(new Vector3(x, y, 0));

    public void TapSquare(int x, int y) => World.World.Tap(ScreenOf(x, y));

    /// <summary>Taps a piece and its target, then lets the computer think and answer.</summary>
    public void Play(int x, int y, int toX, int toY, bool letComputerAnswer = true)
    {
        TapSquare(x, y);
        TapSquare(toX, toY);
        if (letComputerAnswer) Seconds(1);
    }

    public void PlayEasyWin()
    {
        foreach (var (x, y, tx, ty) in EasyWin) Play(x, y, tx, ty);
    }

    public Piece? At(int x, int y) => Board.GetPiece(x, y);

    public (PieceType, GameSide)? Kind(int x, int y) => At(x, y) is { } p ? (p.Type, p.Side) : null;

    public global::Game.Player.MainCharacterControl Player => World.Player;

    /// <summary>Lets Red take the Black general at once, as a won game ends (the move is the player's last).</summary>
    public void WinNow()
    {
        var cannon = At(1, 2)!;
        Board.MovePiece(cannon, 4, 9);
        Game.EndPlayerTurn();
        Step();
    }

    public void Dispose() => World.Dispose();
}

using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Audio;
using Game.Core;
using Game.Minigames.ChineseChess.Flow;

namespace Game.Scenes;

/// <summary>Composes "ChineseChessSubScene": the camera, the drawn board, the board rectangle over it, "MainUI" with
/// the panels, and the game controller with its piece factory and sound player. The persistent player and ad
/// manager come along from the city.</summary>
/// <remarks>The controller is made last: it finds everything else by name when it wakes.</remarks>
public static class ChineseChessSceneComposer
{
    public const string PlaceClip = "chess/place";
    public const string WinClip = "chess/win";
    public const string LoseClip = "chess/lose";

    public static void Compose()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color32(58, 46, 38);
        Game.Core.Compose.Child(new GameObject("Scenery").transform, ChessPaths.BoardDrawing).AddComponent<BoardRenderer>();
        ChessSceneLayout.Board();
        ChessSceneLayout.MainUI();
        Controller();
    }

    private static void Controller()
    {
        var go = new GameObject(ChessPaths.Controller);
        var sound = Game.Core.Compose.Child(go.transform, ChessPaths.SoundPlayer);
        sound.AddComponent<AudioSource>();
        var factory = go.AddComponent<PieceFactory>();
        factory._pieceScale = 0.92f;
        factory._assignedSprites = ChessLooks.PieceSprites();
        factory.Border1 = ChessLooks.BorderBlack;
        factory.Border2 = ChessLooks.BorderRed;
        var controller = go.AddComponent<CChessGameController>();
        controller.AudioClipsList = [AudioClips.Get(PlaceClip), AudioClips.Get(WinClip), AudioClips.Get(LoseClip)];
        controller._overEventSpriteList = [.. ChessLooks.ResultSprites];
    }
}

using Game.Minigames.GoBang;

namespace Game.Scenes;

/// <summary>Composes "GoBangGameScene": the gomoku board, its two sides, the controller and its UI. The persistent
/// player and ad manager come along from the city.</summary>
public static class GoBangSceneComposer
{
    public static void Compose() => GoBangComposer.Compose();
}

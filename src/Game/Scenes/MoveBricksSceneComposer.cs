using Game.Minigames.Jobs.MoveBricks;

namespace Game.Scenes;

/// <summary>Composes "MoveBricksScene": the building site's yard, its worker, the controller and the job HUD. The
/// persistent player and ad manager come along from the city.</summary>
public static class MoveBricksSceneComposer
{
    public static void Compose() => MoveBrickComposer.Compose();
}

namespace Game.NetBar.Scene;

/// <summary>Builds the scene controller on "GameController", the music and the avatar.</summary>
public static class NetBarsControllerComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

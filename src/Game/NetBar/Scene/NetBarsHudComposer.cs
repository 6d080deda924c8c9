namespace Game.NetBar.Scene;

/// <summary>Builds the HUD under "MainUINetBars" with its notices and dialogs.</summary>
public static class NetBarsHudComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

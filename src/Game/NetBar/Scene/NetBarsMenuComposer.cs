namespace Game.NetBar.Scene;

/// <summary>Builds the management menu's pages under "MainUINetBars".</summary>
public static class NetBarsMenuComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

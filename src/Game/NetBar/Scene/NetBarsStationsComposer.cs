namespace Game.NetBar.Scene;

/// <summary>Builds the play stations and their equipment ("Managers/EquipmentsManager").</summary>
public static class NetBarsStationsComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

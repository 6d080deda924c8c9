namespace Game.NetBar.Scene;

/// <summary>Builds the staff manager and its figures ("Managers/StaffManager").</summary>
public static class NetBarsStaffComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

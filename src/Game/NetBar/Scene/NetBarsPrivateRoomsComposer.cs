namespace Game.NetBar.Scene;

/// <summary>Builds the four private rooms and the front desk ("Managers/PrivateRoomManager", "FrontDesk").</summary>
public static class NetBarsPrivateRoomsComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

namespace Game.NetBar.Scene;

/// <summary>Builds the customers' manager, the door and the queue ("Managers/CustomerManager").</summary>
public static class NetBarsCustomersComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

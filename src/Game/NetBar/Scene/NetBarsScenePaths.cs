namespace Game.NetBar.Scene;

/// <summary>The object names by which the net bar scene's components find each other.</summary>
public static class NetBarsScenePaths
{
    public const string GameController = "GameController";
    public const string Managers = "Managers";
    public const string CustomerManager = "Managers/CustomerManager";
    public const string EquipmentsManager = "Managers/EquipmentsManager";
    public const string StaffManager = "Managers/StaffManager";
    public const string GamesManager = "Managers/GameManager";
    public const string FoodManager = "Managers/FoodManager";
    public const string SoundManager = "Managers/SoundManager";
    public const string PrivateRoomManager = "Managers/PrivateRoomManager";
    public const string FrontDesk = "FrontDesk";
    public const string MainUI = "MainUINetBars";
    /// <summary>The bar's floor: stations, rooms, the door and the queue live under it.</summary>
    public const string Hall = "NetBarsHall";
}

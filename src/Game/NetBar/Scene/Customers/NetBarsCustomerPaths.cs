namespace Game.NetBar.Scene;

/// <summary>The names the customers, their markers and trash find each other and the scene by.</summary>
public static class NetBarsCustomerPaths
{
    /// <summary>Where customers come in and go back out.</summary>
    public const string Door1 = NetBarsScenePaths.Hall + "/Door1";
    /// <summary>The point customers walk to before they queue for a station.</summary>
    public const string InQueuePoint = NetBarsScenePaths.Hall + "/InQueuePoint";
    /// <summary>Holder of the hidden customer, fire and trash templates.</summary>
    public const string Templates = NetBarsScenePaths.CustomerManager + "/Templates";

    public const string OutLook = "OutLook";
    public const string Hat = "OutLook/Hat";
    public const string BackOutLook = "BackOutLook";
    public const string Canvas = "Canvas";
    public const string GameImage = "Canvas/GameImage";
    public const string ProgressImage = "Canvas/ProgressImage";
    public const string CanvasFood = "CanvasFood";
    public const string FoodButton = "CanvasFood/FoodButton";
    public const string CanvasWord = "CanvasWord";
    public const string WordText = "CanvasWord/CustomerWordText";
    public const string CanvasDebug = "CanvasDebug";
    public const string TrashSprite = "TrashSprite";
    /// <summary>The tap target of a fire marker and of a trash piece.</summary>
    public const string TapButton = "Canvas/Button";

    /// <summary>Sprite resolver categories of a customer's figure and hat.</summary>
    public const string FigureCategory = "NetBarCustomer";
    public const string HatCategory = "NetBarHat";

    public const string TrashTarScreenPos = NetBarsScenePaths.MainUI + "/" + NetBarsHudPaths.TrashTarScreenPos;
}

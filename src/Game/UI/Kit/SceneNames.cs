/*
 * Keeps scene names as compile-time strings, so that callers share one spelling.
 */
namespace Game.UI.Kit;

/// <summary>Names of the game's scenes.</summary>
public static class SceneNames
{
    public const string Login = "LoginScene";
    public const string Main = "MainScene";
    public const string HouseRoom = "HouseRoomScene";
    public const string NetBars = "NetBarsScene";
    public const string MoveBricks = "MoveBricksScene";
    public const string Factory = "FactoryScene";
    public const string GoBang = "GoBangGameScene";
    /// <summary>
    /// Ends in "SubScene", so the value cannot be derived by adding "Scene" to the constant's name.
    /// </summary>
    public const string ChineseChess = "ChineseChessSubScene";
}

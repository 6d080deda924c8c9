/*
 * Names the stored preferences in one place so that writers and readers agree on the key; changing
 * a string's value leaves data saved under the old key unread.
 */
namespace Game.Core;

/// <summary>Preference keys of the hub and the scene hand-off.</summary>
public static class PrefKeys
{
    public const string TotalDays = "TotalDays";
    public const string MainSceneStartTime = "MainSceneStartTime";
    public const string ReturnFromFactoryGame = "ReturnFromFactoryGame";
    public const string ReturnFromBuildingSiteGame = "ReturnFromBuildingSiteGame";
    public const string ReturnFromNetBarsGame = "ReturnFromNetBarsGame";
    public const string ReturnFromHouseRoomGame = "ReturnFromHouseRoomGame";
    public const string ReturnFromGoBangGame = "ReturnFromGoBangGame";
    public const string HasLaiCai200W = "HasLaiCai200W";
    /// <summary>
    /// LoginManager deletes both screen keys when the sign-in scene wakes.
    /// </summary>
    public const string ScreenWidth = "ScreenWidth";
    public const string ScreenHeight = "ScreenHeight";
}

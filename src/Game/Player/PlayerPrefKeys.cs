namespace Game.Player;

/// <summary>Preference keys of the player and the name of its record file.</summary>
public static class PlayerPrefKeys
{
    /// <summary>Money as text "#0.00" (the store has no double).</summary>
    public const string PlayerMoney = "PlayerMoney";
    public const string PlayerSatiety = "PlayerSatiety";
    public const string PlayerHealthy = "PlayerHealthy";
    public const string PlayerMood = "PlayerMood";
    public const string PlayerMaxSatiety = "PlayerMaxSatiety";
    public const string PlayerMaxHealthy = "PlayerMaxHealthy";
    public const string PlayerMaxMood = "PlayerMaxMood";
    public const string PlayerPosX = "PlayerPosX";
    public const string PlayerPosY = "PlayerPosY";
    public const string NewPlayerGuideStage = "NewPlayerGuideStage";
    public const string RRStage = "RRStage";
    /// <summary>1 while the player owns the net bar.</summary>
    public const string PlayerNetBarsBoss = "PlayerNetBarsBoss";
    public const string CurrShelter = "CurrShelter";
    public const string CurrUnHouseShelter = "CurrUnHouseShelter";
    public const string CurrShelterRemainderDays = "CurrShelterRemainderDays";

    /// <summary>The player's record file in the data folder.</summary>
    public const string PlayerDataFile = "PlayerData_JsonPath.json";

    /// <summary>The value "missing" reads as for the status keys, so a stored 0 or -1 is still a real value.</summary>
    public const int MissingStatus = -11;
}

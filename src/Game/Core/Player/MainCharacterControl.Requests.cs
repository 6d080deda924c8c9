/*
 * Holds the part of the player that other subsystems call: status values, bag, shelter, position
 * and vehicle requests. Some members answer from live state, stored preferences or the attribute
 * data, while others return a fixed answer or have an empty body, so callers must not count on an
 * effect from those.
 */
using System.Numerics;
using Game.Core.Items;
using Game.Housing;
using Game.UI;

namespace Game.Core.Player;

// Members other subsystems call before the player implements them for real.
public partial class MainCharacterControl
{
    /// <summary>
    /// Null until InitBag runs, despite the non-nullable type; reading it earlier fails.
    /// </summary>
    public BagClass MyBag = null!;
    public float Speed;
    public bool IsRotateCarView;
    public ShelterIdent CurrShelter;
    public UnHSIdent CurrNHShelter;

    private void InitBag() { MyBag = new BagClass(); MyBag.Init(); }
    private void InitSportsPool() { }
    private System.Collections.IEnumerator CheckStateAndSpeakWord() { yield break; }
    /// <summary>
    /// The three read methods take the stored preference, or the initial value when the key is
    /// absent; the getPlayer methods below return the values in memory, so the two can differ.
    /// </summary>
    public int readPlayerSatiety() => PlayerPrefsInt(PlayerPrefKeys.PlayerSatiety, InitSatiety);
    public int readPlayerHealthy() => PlayerPrefsInt(PlayerPrefKeys.PlayerHealthy, InitHealthy);
    public int readPlayerMood() => PlayerPrefsInt(PlayerPrefKeys.PlayerMood, InitMood);
    private static int PlayerPrefsInt(string key, int dflt) => Engine.Storage.PlayerPrefs.GetInt(key, dflt);
    public int CalculateMaxSatiety() => 100;
    public int CalculateMaxHealthy() => 100;
    public int CalculateMaxMood() => 100;
    /// <summary>
    /// These maxima come from the attribute data, unlike the Calculate methods, which return 100.
    /// </summary>
    public int getPlayerMaxSatiety() => Data.attribute.maxSatiety;
    public int getPlayerMaxHealthy() => Data.attribute.maxHealthy;
    public int getPlayerMaxMood() => Data.attribute.maxMood;
    public int getPlayerSatiety() => Satiety;
    public int getPlayerHealthy() => Healthy;
    public int getPlayerMood() => Mood;
    public void setPlayerCurrSatiety(int value) { }
    public void setPlayerCurrHealthy(int value) { }
    public void setPlayerCurrMood(int value) { }
    public IconTypeIdent[] getPlayerCurrEffects() => [];
    /// <summary>
    /// Builds a new object on each call with only the id filled in, so changing it does not affect
    /// the player.
    /// </summary>
    public ShelterData getCurrShelterData() => new() { id = (int)CurrShelter };
    public bool checkHasHouseOwned() => false;
    /// <summary>
    /// Reports NoInteractive for any goods and amount, and takes no money.
    /// </summary>
    public PlayerInteractiveStatusIdent BuyGoods(GoodsData goods, int num) => PlayerInteractiveStatusIdent.NoInteractive;
    public void SetCarRotateMode(bool rotate) => IsRotateCarView = rotate;
    public void GetOutVehicle() { }
    public void setPlayerHasOpenVehicleSync() { }
    public void SyncSpeedMultipiler() { }
    public void FillStatusToMaximum() { }
    public void Move(float dx, float dy) { }
    public void EnterMainScene() { }
    public void EnterSubScene(string sceneName) { }
    public void OneDayEnd(bool needGoHome) { }
    public void SavePlayerPos() { }
    public void SetPlayerPosition(float x, float y) => SetPlayerPosition(new Vector2(x, y));
    /// <summary>
    /// Keeps the current Z, so a move in the plane leaves the player's depth unchanged.
    /// </summary>
    public void SetPlayerPosition(Vector2 p) => transform.position = new Vector3(p, transform.position.Z);
    public void ResetSpeedMultipiler() { }
    public bool DrivingVehiclesIntoScene() => false;
    public void ClearDrivingVehiclesIntoScene() { }
    public void UseVehicle() { }
    public bool IsShelterInCompanyTower() => false;
}

using Engine.Storage;
using Game.Core;

namespace Game.Player;

// The saved record: loading at creation, the first-game values, saving and the list resets.
public partial class MainCharacterControl
{
    /// <summary>Item ids of the default look per equipment part; part 6 (vehicle) wears nothing.</summary>
    private static readonly int[] DefaultLookItems = [0, 9, 12, 2, 0, 1, -1];

    /// <summary>Label of a vehicle part that holds nothing.</summary>
    public const string NoVehicleLabel = "no";

    /// <summary>Reads money and the status values from the preference store, then the player's record.</summary>
    private void LoadRecord()
    {
        CurrentMoney = readPlayerMoney();
        Satiety = readPlayerSatiety();
        Healthy = readPlayerHealthy();
        Mood = readPlayerMood();
        PlayerDataJsonPath = Utils.JsonGetSavePath(PlayerPrefKeys.PlayerDataFile);
        PlayerLog.Info("PlayerDataJsonPath: " + PlayerDataJsonPath);
        var notRead = false;
        Data = Utils.JsonDataObjInit<MainCharacterData>(PlayerDataJsonPath, ref notRead);
        NotReadMainCharacterData = notRead;
        PlayerLog.Info("NotReadMainCharacterData: " + NotReadMainCharacterData);
        if (!NotReadMainCharacterData) return;
        Data.hasLearnedNetBarsManageLesson = false;
        Data.bookProgressList = new List<BookProgressData>();
        Data.hasOpenVehicleSync = false;
        Data.isOldCVBoss = false;
        Data.isOldCPBoss = false;
    }

    /// <summary>Reads the progress flags and puts the player at the saved position.</summary>
    private void ReadProgressAndPosition()
    {
        var stage = PlayerPrefs.GetInt(PlayerPrefKeys.NewPlayerGuideStage, -1);
        if (stage == -1)
        {
            // A new game starts the guide; a game saved before the guide existed holds a record and is past it.
            NewPlayerGuideStage = NotReadMainCharacterData ? 0 : NewPlayerGuideEndStage;
            PlayerPrefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, NewPlayerGuideStage);
        }
        else NewPlayerGuideStage = Ranges.Clamp(PreferenceStore.FileName, PlayerPrefKeys.NewPlayerGuideStage, stage, 0, NewPlayerGuideEndStage);
        if (PlayerPrefs.GetInt(PlayerPrefKeys.PlayerNetBarsBoss, 0) == 1) NetBarsBOSS = true;
        var rr = PlayerPrefs.GetInt(PlayerPrefKeys.RRStage, -1);
        if (rr != -1) CurrStageRoadOfRich = rr;
        var x = PlayerPrefs.GetFloat(PlayerPrefKeys.PlayerPosX, -1f);
        var y = PlayerPrefs.GetFloat(PlayerPrefKeys.PlayerPosY, -1f);
        if (x != -1f && y != -1f) SetPlayerPosition(new System.Numerics.Vector2(x, y));
    }

    /// <summary>Sets the attributes: a loaded record keeps its own; its maxima follow the formulas
    /// without raising the current values.</summary>
    private void InitAttributes()
    {
        if (NotReadMainCharacterData)
        {
            Data.attribute = new PlayerAttribute { speed = Speed };
        }
        else
        {
            if (Data.attribute.fishingLevel == 0) Data.attribute.fishingLevel = 1;
            if (Data.attribute.videoCutMax <= 0) Data.attribute.videoCutMax = 1000;
            Data.attribute.maxSatiety = CalculateMaxSatiety();
            Data.attribute.maxHealthy = CalculateMaxHealthy();
            Data.attribute.maxMood = CalculateMaxMood();
        }
        ClampStatus();
        InitSportsPool();
    }

    /// <summary>Brings the stored status values within their floors and the maxima of the attributes.</summary>
    private void ClampStatus()
    {
        const string f = PreferenceStore.FileName;
        Satiety = Ranges.Clamp(f, PlayerPrefKeys.PlayerSatiety, Satiety, ExhaustedStatus, CalculateMaxSatiety());
        Healthy = Ranges.Clamp(f, PlayerPrefKeys.PlayerHealthy, Healthy, 0, CalculateMaxHealthy());
        Mood = Ranges.Clamp(f, PlayerPrefKeys.PlayerMood, Mood, ExhaustedStatus, CalculateMaxMood());
    }

    /// <summary>Makes sure the state's lists exist. Older files get what they lack (see
    /// <see cref="MainCharacterData.FillMissing"/>).</summary>
    private void InitState()
    {
        if (NotReadMainCharacterData)
        {
            Data.state = new PlayerStatus { isPlayingMusic = true };
            ResetHouseOwnedList();
            ResetFacilityUseList();
            ResetCompanyOwnedList();
            ResetDailyList();
        }
        else
        {
            PlayerLog.Info("Data.state.houseOwnedList is null: " + Data.HouseListWasMissing);
        }
        IsRotateCarView = Data.state.isRotateCarView;
    }

    /// <summary>Dresses a new game in the default look, then shows every worn part (which saves).</summary>
    private void InitEquipment()
    {
        for (var part = 0; part < DefaultLookItems.Length; part++)
        {
            var id = DefaultLookItems[part];
            EquipmentWearedDefaultList[part] = new EquipmentWeared(id, id == -1 ? NoVehicleLabel : ItemLabel(id));
        }
        if (NotReadMainCharacterData) Data.equipmentWearedList = (EquipmentWeared[])EquipmentWearedDefaultList.Clone();
        ShowAllEquipment();
    }

    /// <summary>Shows what every part 1 to 6 wears. The looks are applied by the outlook; the record is saved
    /// here, so a new game's file exists from its first creation on.</summary>
    private void ShowAllEquipment()
    {
        for (var part = 1; part < MainCharacterData.EquipmentParts; part++) ShowEquipmentPart(part);
        SaveData();
    }

    /// <summary>Shows the item the record holds for one part; the looks of the outlook hook in here.</summary>
    partial void ShowEquipmentPart(int part);

    /// <summary>Reads the current shelter from the preference store.</summary>
    partial void InitShelter();

    private string ItemLabel(int itemId) =>
        itemId >= 0 && itemId < MyBag.ItemDataList.Count ? MyBag.ItemDataList[itemId].label : "";

    /// <summary>Rewrites "PlayerData_JsonPath.json" whole.</summary>
    private void SaveData()
    {
        if (PlayerDataJsonPath.Length == 0) PlayerDataJsonPath = Utils.JsonGetSavePath(PlayerPrefKeys.PlayerDataFile);
        Utils.JsonSaveData(PlayerDataJsonPath, Data);
    }

    #region List resets

    // Resets work in place so that code holding a list keeps seeing the live one.

    public void ResetHouseOwnedList() => Data.state.houseOwnedList = Reset(Data.state.houseOwnedList, PlayerStatus.HouseSlots, HouseData.Reset);

    public void ResetCompanyOwnedList() => Data.state.companyOwnedList = Reset(Data.state.companyOwnedList, PlayerStatus.CompanySlots, _ => CompanyData.Reset());

    public void ResetDailyList() => Data.state.dailyCostList = Reset(Data.state.dailyCostList, PlayerStatus.DailyCostSlots, _ => DailyCostData.Reset());

    public void ResetFacilityUseList() => Data.state.facilityUsingStatusList = Reset(Data.state.facilityUsingStatusList, PlayerStatus.FacilitySlots, _ => false);

    public void ResetFurnitureUseList() => Data.state.furniturePlacedList = Reset(Data.state.furniturePlacedList, PlayerStatus.FurnitureSlots, _ => -1);

    private static T[] Reset<T>(T[]? list, int length, Func<int, T> reset)
    {
        if (list is null || list.Length < length) list = new T[length];
        for (var i = 0; i < list.Length; i++) list[i] = reset(i);
        return list;
    }

    /// <summary>A new game starts with no furniture placed.</summary>
    public void PlayerFurnitureInit()
    {
        if (NotReadMainCharacterData) ResetFurnitureUseList();
    }

    #endregion
}

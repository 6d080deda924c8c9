/*
 * Copies a fixed table of preference keys to a JSON snapshot and back. The key table is built
 * once, when the class initialises, and the type of a key follows from the default tables and name
 * prefixes, with string as the fallback. Export walks the table and records for each key its type,
 * its value or default, and whether it was present. Import walks the items of the file instead,
 * passes each present one through a refusal check based on the same type rules, and saves the
 * preferences once at the end.
 */
using System.Globalization;
using Engine;
using Engine.Storage;
using Game.Core;

namespace Game.Services;

/// <summary>Export and import of the game's preference keys as one JSON file, so they travel with the cloud save.</summary>
public static class PlayerPrefsManager
{
    private static readonly Logger PrefsLog = Log.For("prefs");

    /// <summary>
    /// The order here is the start of the export order. A key listed here but in neither default
    /// table, such as "PlayerMoney", is handled as a string, so a new numeric key needs an entry in
    /// the matching table too.
    /// </summary>
    private static readonly string[] FixedKeys =
    {
        "HasLaiCai200W", "TotalDays", "MainSceneStartTime", "ReturnFromFactoryGame", "ReturnFromBuildingSiteGame",
        "ReturnFromNetBarsGame", "ReturnFromHouseRoomGame", "ReturnFromTemplateGame", "ReturnFromGoBangGame",
        "NewPlayerGuideStage", "PlayerNetBarsBoss", "RRStage", "PlayerPosX", "PlayerPosY", "CurrShelter",
        "CurrUnHouseShelter", "CurrShelterRemainderDays", "PlayerMoney", "PlayerSatiety", "PlayerHealthy", "PlayerMood",
        "NetBarsHighestIncome", "NetBarsSubGame_FoodUnlock", "NetBarsSubGame_GameUnlock", "NetBarsSubGame_StaffUnlock",
        "NetBarsSubGame_StaffJob_Manage", "NetBarsSubGame_StaffJob_Clean", "NetBarsSubGame_StaffJob_Promote",
        "CurrentUser", "LocalLastSaveDataToWxCloudTime", "UsingADRepV", "ScreenWidth", "ScreenHeight", "PhoneSkinId",
        "IsReturnFromFactoryGame", "IsReturnFromBuildingSiteGame", "IsReturnFromNetBarsGame",
    };

    /// <summary>The integer keys of the table with their defaults.</summary>
    private static readonly Dictionary<string, int> IntDefaults = new(StringComparer.Ordinal)
    {
        ["HasLaiCai200W"] = -1, ["TotalDays"] = -1, ["ReturnFromFactoryGame"] = 0, ["ReturnFromBuildingSiteGame"] = 0,
        ["ReturnFromNetBarsGame"] = 0, ["ReturnFromHouseRoomGame"] = 0, ["ReturnFromTemplateGame"] = 0,
        ["ReturnFromGoBangGame"] = 0, ["NewPlayerGuideStage"] = -1, ["PlayerNetBarsBoss"] = -1, ["RRStage"] = -1,
        ["CurrShelter"] = -1, ["CurrUnHouseShelter"] = -1, ["CurrShelterRemainderDays"] = -1, ["PlayerSatiety"] = -11,
        ["PlayerHealthy"] = -11, ["PlayerMood"] = -11, ["NetBarsHighestIncome"] = 0, ["NetBarsSubGame_StaffJob_Manage"] = -1,
        ["NetBarsSubGame_StaffJob_Clean"] = -1, ["NetBarsSubGame_StaffJob_Promote"] = -1, ["UsingADRepV"] = -1,
        ["ScreenWidth"] = -1, ["ScreenHeight"] = -1, ["PhoneSkinId"] = 0, ["IsReturnFromFactoryGame"] = -1,
        ["IsReturnFromBuildingSiteGame"] = -1, ["IsReturnFromNetBarsGame"] = -1,
    };

    /// <summary>
    /// Membership also decides the type: a key is a float exactly when it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, float> FloatDefaults = new(StringComparer.Ordinal)
    {
        ["MainSceneStartTime"] = -1f, ["PlayerPosX"] = -1f, ["PlayerPosY"] = -1f,
    };

    private const string RoomPrefix = "NetBarsSubGame_PrivateRoom";
    /// <summary>
    /// Keys with these prefixes match no int or float rule, so they are stored as strings with the
    /// default "no", unlike the current-type keys below, which are ints.
    /// </summary>
    private static readonly string[] OwnedTypePrefixes =
        { "NetBarsSubGame_Equipment_PCTypeData_PS", "NetBarsSubGame_Equipment_TableTypeData_PS", "NetBarsSubGame_Equipment_ChairTypeData_PS" };
    private static readonly string[] CurrentTypePrefixes =
        { "NetBarsSubGame_Equipment_CurrPCType_PS", "NetBarsSubGame_Equipment_CurrTableType_PS", "NetBarsSubGame_Equipment_CurrChairType_PS" };

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the key and prefix arrays
    /// that BuildKeys reads; placed above them it would find them null and the class would fail to
    /// initialise.
    /// </summary>
    private static readonly List<string> AllKeys = BuildKeys();

    private static List<string> BuildKeys()
    {
        var keys = new List<string>(FixedKeys);
        // Gives "NetBarsSubGame_PrivateRoom1Type" to "NetBarsSubGame_PrivateRoom4Type".
        for (var n = 1; n <= 4; n++) keys.Add(RoomPrefix + n.ToString(CultureInfo.InvariantCulture) + "Type");
        // Adds 2 groups × 6 numbers × 3 prefixes = 36 keys, the owned types first; within a group
        // the PC, table and chair keys of number 1 precede those of number 2. With 37 fixed keys
        // and 4 rooms that makes 77.
        foreach (var prefixes in new[] { OwnedTypePrefixes, CurrentTypePrefixes })
            for (var s = 1; s <= 6; s++)
                foreach (var p in prefixes) keys.Add(p + s.ToString(CultureInfo.InvariantCulture));
        return keys;
    }

    /// <summary>The 77 keys in export order.</summary>
    public static List<string> GetAllBusinessPlayerPrefsKeys() => new(AllKeys);

    /// <summary>
    /// The room and current-type keys are recognised by shape, not by number, so a room 9 key
    /// counts as int although it is not in AllKeys.
    /// </summary>
    public static bool IsIntPlayerPrefsKey(string key) =>
        IntDefaults.ContainsKey(key)
        || (key.StartsWith(RoomPrefix, StringComparison.Ordinal) && key.EndsWith("Type", StringComparison.Ordinal))
        || CurrentTypePrefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal));

    public static bool IsFloatPlayerPrefsKey(string key) => FloatDefaults.ContainsKey(key);

    /// <summary>
    /// Three steps: the table's own default, then -1 for a generated int key in AllKeys (room 1 to
    /// 4, current type 1 to 6), else 0. A room 9 key therefore gets 0.
    /// </summary>
    public static int GetIntDefaultValue(string key) =>
        IntDefaults.TryGetValue(key, out var v) ? v : IsIntPlayerPrefsKey(key) && AllKeys.Contains(key) ? -1 : 0;

    public static float GetFloatDefaultValue(string key) => FloatDefaults.TryGetValue(key, out var v) ? v : 0f;

    /// <summary>
    /// The type is not checked here: an int key of the table would also get "no", so callers settle
    /// the type first, as the export does.
    /// </summary>
    public static string GetStringDefaultValue(string key) => AllKeys.Contains(key) ? "no" : "";

    /// <summary>Writes the snapshot of the current preferences to the file; answers the path.</summary>
    public static string ExportAllBusinessPlayerPrefsToJson(string jsonFileName)
    {
        var data = new PlayerPrefsExportData
        {
            exportTime = Utils.Clock().ToString("O", CultureInfo.InvariantCulture),
        };
        foreach (var key in AllKeys)
        {
            // The presence flag is needed because an absent key is still exported with its default
            // value; import uses the flag to avoid writing that default over a local value.
            var item = new PlayerPrefsExportItem { key = key, exists = PlayerPrefs.HasKey(key) };
            if (IsIntPlayerPrefsKey(key))
            {
                item.valueType = "int";
                item.intValue = PlayerPrefs.GetInt(key, GetIntDefaultValue(key));
            }
            else if (IsFloatPlayerPrefsKey(key))
            {
                item.valueType = "float";
                item.floatValue = PlayerPrefs.GetFloat(key, GetFloatDefaultValue(key));
            }
            else
            {
                item.valueType = "string";
                item.stringValue = PlayerPrefs.GetString(key, GetStringDefaultValue(key));
            }
            data.itemList.Add(item);
        }
        // A failed write is turned into an exception, so a returned path means the save reported
        // success.
        if (!Utils.JsonSaveData(jsonFileName, data))
            throw new IOException("the preference snapshot could not be written");
        PrefsLog.Info("ExportAllBusinessPlayerPrefsToJson success, savePath: " + jsonFileName);
        return jsonFileName;
    }

    /// <summary>Why an item of a snapshot may not be written, or null. A key of the table keeps its type (written
    /// as another type its readers would find it gone and start it afresh), and no float is NaN or infinite.</summary>
    private static string? Refusal(PlayerPrefsExportItem item)
    {
        // An unknown or empty type name counts as string, matching the default branch of the
        // import's switch; the two must agree, or the check would judge another type than the one
        // written.
        var stated = item.valueType switch { "int" => "int", "float" => "float", _ => "string" };
        // For example, "PlayerSatiety" stated as "string" is refused because the table makes it an
        // int. Keys outside AllKeys have no known type and skip this test.
        if (AllKeys.Contains(item.key) && stated != TypeOf(item.key)) return "stated as " + stated + ", the key holds a " + TypeOf(item.key);
        if (stated == "float" && !float.IsFinite(item.floatValue)) return "not a finite number";
        return null;
    }

    private static string TypeOf(string key) => IsIntPlayerPrefsKey(key) ? "int" : IsFloatPlayerPrefsKey(key) ? "float" : "string";

    /// <summary>Writes the keys the snapshot marks present into the preferences; absent ones keep their local value.</summary>
    public static string ImportAllBusinessPlayerPrefsFromJson(string jsonFileName)
    {
        // A missing (or unreadable, moved-aside) file gives an empty snapshot: nothing to import.
        var data = Utils.JsonLoadData<PlayerPrefsExportData>(jsonFileName);
        if (data.itemList is null)
        {
            PrefsLog.Info("ImportAllBusinessPlayerPrefsFromJson failed, data is null. path: " + jsonFileName);
            return jsonFileName;
        }
        foreach (var item in data.itemList)
        {
            // Absent items are passed over silently, before the check, so only present items can
            // cause a warning.
            if (string.IsNullOrEmpty(item.key) || !item.exists) continue;
            // A refusal drops this one item; the rest of the snapshot is still imported.
            if (Refusal(item) is { } why)
            {
                PrefsLog.Warn("ImportAllBusinessPlayerPrefsFromJson skipped \"" + item.key + "\": " + why + "; the local value stays");
                continue;
            }
            switch (item.valueType)
            {
                case "int": PlayerPrefs.SetInt(item.key, item.intValue); break;
                case "float": PlayerPrefs.SetFloat(item.key, item.floatValue); break;
                default: PlayerPrefs.SetString(item.key, item.stringValue); break;
            }
        }
        PlayerPrefs.Save();
        PrefsLog.Info("ImportAllBusinessPlayerPrefsFromJson success, path: " + jsonFileName);
        return jsonFileName;
    }
}

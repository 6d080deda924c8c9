/*
 * Checks the export of the game's preferences to a JSON snapshot and their import from it, without
 * starting a scene. Each test that touches stored values opens a TestWorld, which gives it an
 * empty preference store and a save folder. Export lists each known key with its type, default and
 * whether it exists, and import relies on those entries to decide what to write. The exact counts
 * and positions are fixed here, so adding or moving a key means changing these numbers too.
 */
using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Services;

namespace Game.Tests.Services;

public class PreferenceSnapshotTests
{
    /// <summary>
    /// Inside this class the constant hides System.IO.File, so a direct file call here would need
    /// the full name.
    /// </summary>
    private const string File = "PlayerPrefsData_JsonPath.json";

    [Fact]
    public void An_empty_store_exports_all_77_keys_as_absent_with_their_defaults()
    {
        using var world = new TestWorld();
        PlayerPrefsManager.ExportAllBusinessPlayerPrefsToJson(Utils.JsonGetSavePath(File));
        var data = Utils.JsonLoadData<PlayerPrefsExportData>(Utils.JsonGetSavePath(File));
        // Compares the sequence, so the order of the exported items has to match the key list as
        // well.
        Assert.Equal(PlayerPrefsManager.GetAllBusinessPlayerPrefsKeys(), data.itemList.Select(i => i.key));
        Assert.Equal(77, data.itemList.Count);
        Assert.All(data.itemList, i => Assert.False(i.exists));
        // The three counts add up to the whole list: 50 + 3 + 24 = 77. A key that changes its type
        // shifts two of them.
        Assert.Equal(50, data.itemList.Count(i => i.valueType == "int"));
        Assert.Equal(3, data.itemList.Count(i => i.valueType == "float"));
        Assert.Equal(24, data.itemList.Count(i => i.valueType == "string"));
        Assert.Equal(-11, data.itemList.Single(i => i.key == "PlayerSatiety").intValue);
        Assert.Equal("no", data.itemList.Single(i => i.key == "PlayerMoney").stringValue);
        Assert.Equal(-1f, data.itemList.Single(i => i.key == "PlayerPosX").floatValue);
        Assert.Equal("NetBarsSubGame_Equipment_PCTypeData_PS2", data.itemList[44].key);
        Assert.Equal(-1, data.itemList.Single(i => i.key == "NetBarsSubGame_Equipment_CurrChairType_PS6").intValue);
    }

    /// <summary>
    /// The name decides both answers, and neighbouring names can differ: room 3 defaults to -1,
    /// room 9 to 0. A default of 0 does not show that a key is an integer, since text and unknown
    /// keys return 0 too.
    /// </summary>
    [Theory]
    [InlineData("NetBarsSubGame_PrivateRoom3Type", true, -1)]
    [InlineData("NetBarsSubGame_PrivateRoom9Type", true, 0)]
    [InlineData("NetBarsSubGame_Equipment_CurrPCType_PS4", true, -1)]
    [InlineData("NetBarsSubGame_Equipment_PCTypeData_PS4", false, 0)]
    [InlineData("PhoneSkinId", true, 0)]
    [InlineData("SomethingElse", false, 0)]
    public void Key_types_follow_the_names(string key, bool isInt, int intDefault)
    {
        Assert.Equal(isInt, PlayerPrefsManager.IsIntPlayerPrefsKey(key));
        Assert.Equal(intDefault, PlayerPrefsManager.GetIntDefaultValue(key));
    }

    [Fact]
    public void Import_writes_present_keys_and_leaves_absent_ones()
    {
        using var world = new TestWorld();
        var path = Utils.JsonGetSavePath(File);
        PlayerPrefs.SetString("PlayerMoney", "1234.50");
        PlayerPrefs.SetFloat("MainSceneStartTime", 9.25f);
        PlayerPrefs.SetInt("TotalDays", 12);
        // At this point three keys exist. "UsingADRepV" is not set yet, so the snapshot records it
        // as absent.
        PlayerPrefsManager.ExportAllBusinessPlayerPrefsToJson(path);

        PlayerPrefs.SetString("PlayerMoney", "1.00");
        PlayerPrefs.SetFloat("MainSceneStartTime", 20f);
        // Set only after the export, so it meets an absent entry on import and must keep its 1
        // instead of being deleted or reset.
        PlayerPrefs.SetInt("UsingADRepV", 1);
        PlayerPrefsManager.ImportAllBusinessPlayerPrefsFromJson(path);

        Assert.Equal("1234.50", PlayerPrefs.GetString("PlayerMoney"));
        Assert.Equal(9.25f, PlayerPrefs.GetFloat("MainSceneStartTime"));
        Assert.Equal(12, PlayerPrefs.GetInt("TotalDays"));
        Assert.Equal(1, PlayerPrefs.GetInt("UsingADRepV"));
        // The import has to save what it wrote, leaving no change pending in the store.
        Assert.False(world.Context.Prefs.IsDirty);
    }

    [Fact]
    public void A_missing_snapshot_imports_nothing()
    {
        using var world = new TestWorld();
        PlayerPrefs.SetInt("TotalDays", 3);
        PlayerPrefsManager.ImportAllBusinessPlayerPrefsFromJson(Utils.JsonGetSavePath(File));
        Assert.Equal(3, PlayerPrefs.GetInt("TotalDays"));
        // Still one key, so the import did not fill in defaults for the others either.
        Assert.Single(world.Context.Prefs.Keys);
    }

    /// <summary>
    /// The first two cases state a type that differs from the key's own; the last two have the
    /// right type but a value that is not finite. In the first case the item carries 0 and "9", so
    /// neither reading could pass for the local 12.
    /// </summary>
    [Theory]
    [InlineData("a day stated as text", "TotalDays", "string", 0, 0f, "9")]
    [InlineData("a clock stated as an integer", "MainSceneStartTime", "int", 12, 0f, "")]
    [InlineData("a position that is not a number", "PlayerPosX", "float", 0, float.NaN, "")]
    [InlineData("a position at infinity", "PlayerPosY", "float", 0, float.PositiveInfinity, "")]
    public void A_snapshot_item_its_key_cannot_hold_leaves_the_local_value(string why, string key, string valueType, int intValue, float floatValue, string stringValue)
    {
        using var world = new TestWorld();
        PlayerPrefs.SetInt("TotalDays", 12);
        PlayerPrefs.SetFloat("MainSceneStartTime", 9.5f);
        PlayerPrefs.SetFloat("PlayerPosX", 3f);
        PlayerPrefs.SetFloat("PlayerPosY", 4f);
        // The sound "PhoneSkinId" entry comes after the bad one. It must still arrive, which shows
        // that a refused item is skipped without ending the import.
        var snapshot = new PlayerPrefsExportData
        {
            itemList =
            {
                new PlayerPrefsExportItem { key = key, valueType = valueType, exists = true, intValue = intValue, floatValue = floatValue, stringValue = stringValue },
                new PlayerPrefsExportItem { key = "PhoneSkinId", valueType = "int", exists = true, intValue = 2 },
            },
        };
        var path = Utils.JsonGetSavePath(File);
        Utils.JsonSaveData(path, snapshot);

        PlayerPrefsManager.ImportAllBusinessPlayerPrefsFromJson(path);

        // The fallback of -1 differs from each local value, so a key that was removed fails here
        // just like one that was overwritten.
        Assert.True(PlayerPrefs.GetInt("TotalDays", -1) == 12, why);
        Assert.True(PlayerPrefs.GetFloat("MainSceneStartTime", -1f) == 9.5f, why);
        Assert.True(PlayerPrefs.GetFloat("PlayerPosX", -1f) == 3f && PlayerPrefs.GetFloat("PlayerPosY", -1f) == 4f, why);
        Assert.Equal(2, PlayerPrefs.GetInt("PhoneSkinId", 0));
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core;
using Game.Items;

namespace Game.City;

/// <summary>A text asset attached to a building: the configuration file's name (without extension) and its text.</summary>
public sealed class ConfigTextAsset
{
    public string name = "";
    public string text = "";

    /// <summary>The asset at <paramref name="assetPath"/> (relative to the assets folder, such as
    /// "City/Buildings/Cinema.json").</summary>
    public static ConfigTextAsset Load(string assetPath) => new()
    {
        name = Path.GetFileNameWithoutExtension(assetPath),
        text = File.ReadAllText(GameAssets.PathOf(assetPath)),
    };
}

/// <summary>One timed activity of a facility.</summary>
public sealed class FacilityOptionConfig
{
    public string name = "";
    /// <summary>Button picture; only the building's own list can give one (the text form cannot).</summary>
    [JsonIgnore] public string? icon;
    /// <summary>Index into the building's icon list; negative: the option's position among the valid options.</summary>
    public int iconIndex = -1;
    public int satietyChange;
    public int healthyChange;
    public int moodChange;
    /// <summary>Negative is a cost, 0 is free.</summary>
    public float moneyChange;
    public int literaryAddMin;
    public int literaryAddMax;
    public int physiqueAddMin;
    public int physiqueAddMax;
    /// <summary>Game hours the option takes.</summary>
    public float usedTime;

    public bool GivesLiterary => literaryAddMin > 0 && literaryAddMax >= literaryAddMin;
    public bool GivesPhysique => physiqueAddMin > 0 && physiqueAddMax >= physiqueAddMin;
}

public sealed class FacilityConfigFileData
{
    public List<FacilityOptionConfig?>? optionList = new();
}

/// <summary>One goods row of a goods shop.</summary>
public sealed class GoodsShopItemConfig
{
    public int itemId = (int)ItemIdent.EndType;
    /// <summary>The bought item is put on at once.</summary>
    public bool isUsingImmediately;
    /// <summary>Replaces the effect text on the item's button.</summary>
    public string descOverride = "";
}

public sealed class GoodsShopConfigFileData
{
    public string panelTitle = "";
    public string interactiveText = "";
    public string defaultDescOverride = "";
    public List<GoodsShopItemConfig?>? goodsConfigList = new();
}

/// <summary>One meal of a food counter.</summary>
public sealed class RestaurantFoodConfig
{
    public string name = "";
    [JsonIgnore] public string? icon;
    /// <summary>Index into the counter's food icons; negative: the row's position plus 1.</summary>
    public int iconIndex = -1;
    public int satietyChange;
    public int healthyChange;
    /// <summary>Negative is the price.</summary>
    public float moneyChange;
}

public sealed class RestaurantFoodConfigFileData
{
    public List<RestaurantFoodConfig?>? foodConfigList = new();
}

/// <summary>Reading and checking the configuration files of the configured buildings.</summary>
public static class BuildingConfigFiles
{
    /// <summary>Parses an asset's text strictly (an unknown key is an error). Null for no asset or an empty text;
    /// a reading error is handed to <paramref name="fail"/> with the reader's message and gives null.</summary>
    public static T? Parse<T>(ConfigTextAsset? asset, Action<string> fail) where T : class
    {
        if (asset is null || string.IsNullOrEmpty(asset.text)) return null;
        try { return JsonSerializer.Deserialize<T>(asset.text, StrictJson.Options); }
        catch (JsonException ex) { fail(ex.Message); return null; }
    }

    /// <summary>Problems of a shipped facility file: every option must be usable as written.</summary>
    public static IEnumerable<string> CheckFacility(string file, FacilityConfigFileData data)
    {
        var rows = data.optionList ?? [];
        if (rows.Count == 0) yield return $"{file}: optionList is empty";
        for (var i = 0; i < rows.Count; i++)
        {
            var where = $"{file} optionList row {i}";
            if (rows[i] is not { } r) { yield return $"{where}: empty row"; continue; }
            if (string.IsNullOrWhiteSpace(r.name)) yield return $"{where}: name is empty";
            if (!float.IsFinite(r.moneyChange)) yield return $"{where}: moneyChange must be a number";
            if (!float.IsFinite(r.usedTime) || r.usedTime < 0 || r.usedTime > 24) yield return $"{where}: usedTime must be 0 to 24 hours";
            if (r.literaryAddMin != 0 || r.literaryAddMax != 0)
                if (!r.GivesLiterary) yield return $"{where}: literaryAddMin must be above 0 and at most literaryAddMax";
            if (r.physiqueAddMin != 0 || r.physiqueAddMax != 0)
                if (!r.GivesPhysique) yield return $"{where}: physiqueAddMin must be above 0 and at most physiqueAddMax";
        }
    }

    public static IEnumerable<string> CheckGoodsShop(string file, GoodsShopConfigFileData data)
    {
        var rows = data.goodsConfigList ?? [];
        if (rows.Count == 0) yield return $"{file}: goodsConfigList is empty";
        for (var i = 0; i < rows.Count; i++)
        {
            var where = $"{file} goodsConfigList row {i}";
            if (rows[i] is not { } r) { yield return $"{where}: empty row"; continue; }
            if (!BagClass.IsItemId(r.itemId)) yield return $"{where}: itemId {r.itemId} is not an item of the catalogue";
        }
    }

    public static IEnumerable<string> CheckRestaurant(string file, RestaurantFoodConfigFileData data)
    {
        var rows = data.foodConfigList ?? [];
        if (rows.Count == 0) yield return $"{file}: foodConfigList is empty";
        for (var i = 0; i < rows.Count; i++)
        {
            var where = $"{file} foodConfigList row {i}";
            if (rows[i] is not { } r) { yield return $"{where}: empty row"; continue; }
            if (string.IsNullOrWhiteSpace(r.name)) yield return $"{where}: name is empty";
            if (!float.IsFinite(r.moneyChange) || r.moneyChange > 0) yield return $"{where}: moneyChange must be a price (0 or below)";
        }
    }
}

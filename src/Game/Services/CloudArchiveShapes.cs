using System.Text.Json;
using Engine.Storage;

namespace Game.Services;

/// <summary>What a downloaded archive must look like before it may replace a save file: the record of that file,
/// not only some JSON.</summary>
public static class CloudArchiveShapes
{
    private static readonly Dictionary<string, Type> Records = new(StringComparer.Ordinal)
    {
        [TapTapManager.CloudGlobalDataFile] = typeof(CloudGlobalData),
        [TapTapManager.PlayerPrefsDataFile] = typeof(PlayerPrefsExportData),
        [Game.Player.PlayerPrefKeys.PlayerDataFile] = typeof(Game.Player.MainCharacterData),
        ["Bag1Data_JsonPath.json"] = typeof(Game.Items.BagData),
        [Game.Core.GameSettingsData.FileName] = typeof(Game.Core.GameSettingsData),
        [Game.Vehicles.CarManager.CarDataFileName] = typeof(Game.Vehicles.CarAssetData),
        [Game.Housing.ShelterManager.ShelterDataFileName] = typeof(Game.Housing.GlobalShelterData),
        [Game.Pets.CatBehaviour.CatDataFileName] = typeof(Game.Pets.CatData),
        [Game.Minigames.FishingGameControl.FishingDataFileName] = typeof(Game.Minigames.FishingGameData),
        [Game.Minigames.FishingGemControl.DataFileName] = typeof(Game.Minigames.FishingGameGemData),
        [Game.Tasks.TaskManager.SaveFileName] = typeof(Game.Tasks.SaveContainer),
        [Game.VideoCompany.Record.CVData.SaveName] = typeof(Game.VideoCompany.Record.CVData),
    };

    /// <summary>The save files whose records this version knows, with the record type of each.</summary>
    public static IReadOnlyDictionary<string, Type> KnownRecords => Records;

    /// <summary>Null when <paramref name="text"/> may become the file <paramref name="fileName"/>, else why not: it
    /// must be a JSON object; for a record this version knows it must also read as that record and carry at least
    /// one of its fields.</summary>
    public static string? Problem(string fileName, string text)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            root = doc.RootElement.Clone();
        }
        catch (JsonException ex) { return "not JSON: " + ex.Message; }
        if (root.ValueKind != JsonValueKind.Object) return "not a record (" + root.ValueKind + ")";
        if (!Records.TryGetValue(fileName, out var type)) return null;
        if (!SaveStore.TryParse(type, text, out _, out var error)) return "not a " + type.Name + ": " + error;
        var fields = type.GetFields().Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        return root.EnumerateObject().Any(p => fields.Contains(p.Name)) ? null : "none of the fields of " + type.Name;
    }
}

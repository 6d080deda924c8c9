using System.Text.Json;
using Engine.Storage;

namespace Game.Services;

/// <summary>The checks of the shipped cloud file list: {"jdNList": [plain save file names ending ".json"]}.</summary>
public static class CloudFileListProblems
{
    /// <summary>The files the list must name.</summary>
    public static readonly IReadOnlyList<string> Required =
    [
        TapTapManager.CloudGlobalDataFile, TapTapManager.PlayerPrefsDataFile, NetBar.NetBarsControl.SaveName,
        NetBar.Scene.FrontDeskClass.OfflineName + Core.Utils.OfflineFileSuffix, PhoneCompany.CompanyPhoneGameControl.CPDataFile,
    ];

    public static IReadOnlyList<string> Of(string file)
    {
        var name = Path.GetFileName(file);
        if (!File.Exists(file)) return new[] { $"{name}: missing ({file})" };
        var problems = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("jdNList", out var list) || list.ValueKind != JsonValueKind.Array)
                return new[] { $"{name}: must be an object with a list \"jdNList\"" };
            var i = 0;
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in list.EnumerateArray())
            {
                var text = entry.ValueKind == JsonValueKind.String ? entry.GetString() : null;
                if (text is null || !SaveStore.IsSafeName(text) || !text.EndsWith(".json", StringComparison.Ordinal))
                    problems.Add($"{name} jdNList[{i}]: must be a plain file name ending \".json\", is {entry.GetRawText()}");
                else names.Add(text);
                i++;
            }
            // The save time travels in the bookkeeping record and the preferences in their snapshot: without them a
            // second device can never tell that the cloud is newer. The businesses' records go along with the rest.
            foreach (var required in Required)
                if (!names.Contains(required)) problems.Add($"{name} jdNList: must list \"{required}\"");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            problems.Add($"{name}: unreadable ({ex.Message})");
        }
        return problems;
    }
}

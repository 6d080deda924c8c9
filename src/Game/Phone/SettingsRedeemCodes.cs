using System.Globalization;
using Engine;
using Engine.Storage;
using Game.Items;

namespace Game.Phone;

/// <summary>One redeem code and what it gives.</summary>
public sealed class RedeemCodeRewardData
{
    /// <summary>Upper case, without surrounding spaces.</summary>
    public string code = "";
    public int moneyReward;
    public int fishCoinReward;
    public int satietyReward;
    public int healthyReward;
    public int moodReward;
    /// <summary>An <see cref="UI.IconTypeIdent"/>: the picture of the success card.</summary>
    public int iconId;
    public List<ItemIdent> itemRewardList = new();
    public string successText = "";
}

/// <summary>The redeem codes, read from the settings: rows "redeem.N.code" (N from 1) with "redeem.N.moneyReward",
/// "fishCoinReward", "satietyReward", "healthyReward", "moodReward", "iconId", "itemRewardList" (item ids separated
/// by commas) and "successText". A field left out is 0 or empty.</summary>
/// <remarks>The shipped codes stand in assets/settings.json; the data folder's settings.json adds codes (a new N) or
/// changes them (the same N; an empty code takes a row out). A row that does not read (a field that is no whole
/// number, a negative reward, an unknown item) is left out and logged by its key, never by its code.</remarks>
public static class RedeemCodeTable
{
    public const string Prefix = "redeem.";

    /// <summary>Rows looked for: "redeem.1" to "redeem.64".</summary>
    public const int MaxRows = 64;

    private static readonly Logger SettingsLog = Log.For("settings");

    /// <summary>The code as it is matched: trimmed and upper-cased.</summary>
    public static string Normalise(string? typed) => (typed ?? "").Trim().ToUpperInvariant();

    public static List<RedeemCodeRewardData> Load(SettingsStore? settings)
    {
        var rows = new List<RedeemCodeRewardData>();
        if (settings is null) return rows;
        for (var n = 1; n <= MaxRows; n++)
        {
            var key = Prefix + n.ToString(CultureInfo.InvariantCulture) + ".";
            var code = Normalise(settings.Get(key + "code"));
            if (code.Length == 0) continue;
            if (Row(settings, key, code) is { } row && rows.All(r => r.code != code)) rows.Add(row);
        }
        return rows;
    }

    private static RedeemCodeRewardData? Row(SettingsStore settings, string key, string code)
    {
        var row = new RedeemCodeRewardData { code = code, successText = settings.Get(key + "successText") };
        var ok = Reward(settings, key + "moneyReward", out row.moneyReward)
            & Reward(settings, key + "fishCoinReward", out row.fishCoinReward)
            & Reward(settings, key + "satietyReward", out row.satietyReward)
            & Reward(settings, key + "healthyReward", out row.healthyReward)
            & Reward(settings, key + "moodReward", out row.moodReward)
            & Reward(settings, key + "iconId", out row.iconId)
            & Items(settings, key + "itemRewardList", row.itemRewardList);
        if (ok) return row;
        SettingsLog.Warn("redeem code row " + key.TrimEnd('.') + " does not read; it is left out");
        return null;
    }

    private static bool Reward(SettingsStore settings, string key, out int value)
    {
        var text = settings.Get(key).Trim();
        value = 0;
        if (text.Length == 0) return true;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= 0) return true;
        SettingsLog.Warn(key + " must be a whole number of 0 or more");
        return false;
    }

    private static bool Items(SettingsStore settings, string key, List<ItemIdent> items)
    {
        foreach (var part in settings.Get(key).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id > 0 && Enum.IsDefined((ItemIdent)id))
            {
                items.Add((ItemIdent)id);
                continue;
            }
            SettingsLog.Warn(key + " names an item that does not exist");
            return false;
        }
        return true;
    }
}

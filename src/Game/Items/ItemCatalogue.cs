using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core;

namespace Game.Items;

/// <summary>The item catalogue asset: loaded strictly, checked as a whole, then turned into rows.</summary>
public static class ItemCatalogue
{
    public const string FileName = "items.json";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly Lazy<IReadOnlyList<ItemClass>> _default = new(LoadDefault);

    /// <summary>The shipped asset, "Items/items.json" in the game's assets folder.</summary>
    /// <exception cref="DirectoryNotFoundException">The game's assets folder was not found.</exception>
    public static string DefaultPath => GameAssets.PathOf(Path.Combine("Items", FileName));

    /// <summary>The shipped catalogue, read once per process (rows are never changed at run time).</summary>
    /// <exception cref="ItemCatalogueException">The asset is missing or broken; every problem is listed.</exception>
    public static IReadOnlyList<ItemClass> Default => _default.Value;

    /// <summary>Every fault of the catalogue file at <paramref name="path"/>, each with file, row and field;
    /// empty when the file is usable.</summary>
    public static IReadOnlyList<string> Problems(string path)
    {
        try
        {
            Load(path);
            return [];
        }
        catch (ItemCatalogueException ex)
        {
            return ex.Problems;
        }
    }

    private static IReadOnlyList<ItemClass> LoadDefault()
    {
        string path;
        try
        {
            path = DefaultPath;
        }
        catch (DirectoryNotFoundException ex)
        {
            throw new ItemCatalogueException([$"{FileName}: {ex.Message}"]);
        }
        return Load(path);
    }

    /// <summary>The rows of the catalogue file at <paramref name="path"/>.</summary>
    /// <exception cref="ItemCatalogueException">The file cannot be read, does not parse or breaks a rule.</exception>
    public static IReadOnlyList<ItemClass> Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ItemCatalogueException([$"{Path.GetFileName(path)}: cannot be read at {path} ({ex.Message})"]);
        }
        return Parse(json, Path.GetFileName(path));
    }

    /// <summary>The rows of a catalogue text, in id order, one per item id 0 to 105.</summary>
    /// <exception cref="ItemCatalogueException">The text does not parse, has an unknown field or breaks a rule.</exception>
    public static IReadOnlyList<ItemClass> Parse(string json, string file)
    {
        ItemCatalogueFile? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<ItemCatalogueFile>(json, _json);
        }
        catch (JsonException ex)
        {
            var at = ex.LineNumber is { } line ? $" line {line + 1}" : "";
            throw new ItemCatalogueException([$"{file}{at} ({ex.Path}): {ex.Message}"]);
        }
        if (parsed?.items is null) throw new ItemCatalogueException([$"{file}: no \"items\" list"]);
        var problems = ItemCatalogueChecker.Check(file, parsed.items).ToList();
        if (problems.Count > 0) throw new ItemCatalogueException(problems);
        return parsed.items.Select(r => ToItem(r!)).ToArray();
    }

    private static ItemClass ToItem(ItemRow r) => new()
    {
        itemId = r.itemId!.Value,
        iconId = r.iconId!.Value,
        name = r.name!,
        type = Enum.Parse<ItemTypeIdent>(r.type!),
        maxOwnedNum = r.maxOwnedNum!.Value,
        label = r.label!,
        description = r.description!,
        satietyChange = r.satietyChange,
        healthyChange = r.healthyChange,
        moodChange = r.moodChange,
        literaryChange = r.literaryChange,
        charmChange = r.charmChange,
        studyTimesRequired = r.studyTimesRequired,
        moneyChange = r.moneyChange!.Value,
        price = r.price!.Value,
        speedMultipiler = r.speedMultipiler,
    };
}

using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Xna.Framework;

namespace Desktop.Looks;

/// <summary>How every picture id is drawn, read from <c>assets/Looks/looks.json</c>.</summary>
/// <remarks>
/// A picture's fields come, first found first, from its own entry, the entries its <c>like</c> chain names, the
/// family entry of the longest id prefix ending in "_" or "/" (so "building_" covers "building_bank"), and last the
/// entry "*". An id that neither has an entry nor belongs to a family has no look: it is drawn as a plain rectangle
/// in its tint, is listed in <see cref="Missing"/> and reported once through <see cref="MissingFound"/>.
/// </remarks>
public sealed class LookTable
{
    public const string DefaultId = "*";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>The look of a picture id the table does not know: a plain rectangle in the picture's tint.</summary>
    public static readonly Look Plain = new(LookShape.Rect, Color.White, Color.White, null, 0, 0, null, Color.Black, 0.5f, false);

    private static readonly char[] _separators = ['_', '/'];

    private static readonly Color[] _shirts =
    [
        new(0x6F, 0x9B, 0xD1), new(0xD9, 0x78, 0x6B), new(0x73, 0xB3, 0x8A), new(0x9C, 0x86, 0xC9),
        new(0xE8, 0xC5, 0x47), new(0x5C, 0x6B, 0x7A), new(0xE6, 0xA1, 0x5C), new(0xF2, 0x9E, 0xB8),
    ];

    private static readonly Color[] _hair =
    [
        new(0x3B, 0x3B, 0x3B), new(0x5A, 0x46, 0x32), new(0x6B, 0x4A, 0x2E), new(0x2A, 0x2A, 0x30), new(0x8A, 0x6A, 0x4A),
    ];

    private readonly LookTableFile _file;
    private readonly Dictionary<string, Look> _resolved = new(StringComparer.Ordinal);

    private LookTable(LookTableFile file) => _file = file;

    /// <summary>Ids that were asked for but have no look, in the order first asked.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>Raised the first time an id without a look is asked for.</summary>
    public event Action<string>? MissingFound;

    public bool Contains(string id) => _file.looks.ContainsKey(id);

    /// <summary>True when <paramref name="id"/> has an entry of its own or belongs to a family other than "*".</summary>
    public bool Covers(string id) => Contains(id) || Family(_file, id) != DefaultId;

    public IEnumerable<string> Ids => _file.looks.Keys;

    /// <summary>Reads and checks a table; throws <see cref="LookTableException"/> listing every problem.</summary>
    public static LookTable Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static LookTable Parse(string json, string name)
    {
        LookTableFile? file;
        try
        {
            file = JsonSerializer.Deserialize<LookTableFile>(json, _json);
        }
        catch (JsonException e)
        {
            throw new LookTableException([$"{name}: {e.Message}"]);
        }
        if (file is null)
            throw new LookTableException([$"{name}: empty"]);
        var problems = LookTableChecker.Check(name, file).ToList();
        if (problems.Count > 0)
            throw new LookTableException(problems);
        return new LookTable(file);
    }

    /// <summary>The look of <paramref name="id"/>; never fails for a table that loaded.</summary>
    public Look Resolve(string id)
    {
        if (_resolved.TryGetValue(id, out var look))
            return look;
        if (Covers(id))
        {
            look = Merge(Chain(_file, id).ToList(), _file.palette);
            if (look.Shape == LookShape.Person && !Contains(id))
                look = Dressed(look, id);
        }
        else
        {
            look = Plain;
            Missing.Add(id);
            MissingFound?.Invoke(id);
        }
        _resolved[id] = look;
        return look;
    }

    /// <summary>A person drawn from its family only (an NPC by name) gets a shirt and hair of its own, picked from
    /// the id, so a crowd is not all alike and each person looks the same every time.</summary>
    private static Look Dressed(Look look, string id)
    {
        var hash = 2166136261u;
        foreach (var ch in id)
            hash = (hash ^ ch) * 16777619u;
        return look with { Fill = _shirts[hash % (uint)_shirts.Length], Band = _hair[(hash >> 8) % (uint)_hair.Length] };
    }

    /// <summary>The entries that decide an id's fields, most specific first.</summary>
    internal static IEnumerable<LookEntry> Chain(LookTableFile file, string id)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var next = file.looks.ContainsKey(id) ? id : null;
        var family = Family(file, id);
        while (true)
        {
            while (next is not null && seen.Add(next) && file.looks.TryGetValue(next, out var entry))
            {
                yield return entry;
                next = entry.like;
            }
            if (family is null)
                break;
            next = family;
            family = Family(file, family);
        }
    }

    /// <summary>The family entry of the longest proper prefix of <paramref name="id"/> that ends in "_" or "/",
    /// else "*".</summary>
    private static string? Family(LookTableFile file, string id)
    {
        if (id == DefaultId)
            return null;
        var cut = id.Length - 1;   // a family's own id ends in a separator, which must not match itself
        while ((cut = cut > 0 ? id.LastIndexOfAny(_separators, cut - 1) : -1) >= 0)
        {
            var prefix = id[..(cut + 1)];
            if (file.looks.ContainsKey(prefix))
                return prefix;
        }
        return DefaultId;
    }

    private static Look Merge(List<LookEntry> chain, IReadOnlyDictionary<string, string> palette)
    {
        T? First<T>(Func<LookEntry, T?> field) where T : struct => chain.Select(field).FirstOrDefault(v => v is not null);
        string? FirstText(Func<LookEntry, string?> field) => chain.Select(field).FirstOrDefault(v => v is not null);
        Color ColorOf(Func<LookEntry, string?> field, Color fallback) =>
            FirstText(field) is { } text && LookColors.Parse(text, palette) is { } c ? c : fallback;

        var fill = ColorOf(e => e.fill, Color.LightGray);
        return new Look(
            First(e => e.shape) ?? LookShape.Rounded,
            fill,
            ColorOf(e => e.band, fill),
            FirstText(e => e.border) is { } border ? LookColors.Parse(border, palette) : null,
            First(e => e.borderWidth) ?? 0,
            First(e => e.radius) ?? 0,
            FirstText(e => e.glyph) is { Length: > 0 } glyph ? glyph : null,
            ColorOf(e => e.ink, Color.Black),
            First(e => e.glyphScale) ?? 0.6f,
            First(e => e.shadow) ?? false,
            First(e => e.facing) ?? LookFacing.Right,
            First(e => e.pattern) ?? LookPattern.None,
            First(e => e.glyphAt) ?? 0.5f,
            First(e => e.part) ?? LookPart.None,
            FirstText(e => e.style));
    }
}

/// <summary>The JSON shape of the look table file.</summary>
public sealed class LookTableFile
{
    /// <summary>Colour names to "#RRGGBB" or "#RRGGBBAA".</summary>
    public Dictionary<string, string> palette = new(StringComparer.Ordinal);

    /// <summary>Picture ids (and family prefixes ending in "_" or "/", and "*") to their looks.</summary>
    public Dictionary<string, LookEntry> looks = new(StringComparer.Ordinal);
}

/// <summary>A look table that cannot be used; <see cref="Problems"/> names every fault with its place.</summary>
public sealed class LookTableException(IReadOnlyList<string> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}

/*
 * Gathers picture ids from three sources, each paired with the place it was found. InCode scans
 * the C# sources with regular expressions and a small argument splitter, InAssets walks the JSON
 * files, and InScenes runs the composed scenes and reads their components. The results are lazy
 * and may repeat an id, so callers should enumerate once and remove duplicates themselves. The
 * first two read the source tree through RepoRoot, so the tests must run from inside a checkout.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Desktop.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Desktop.Tests.Looks;

/// <summary>Every picture id the game can ask the host to draw, each with where it was found.</summary>
internal static partial class GameSpriteNames
{
    /// <summary>Keys of JSON assets whose text values are picture ids.</summary>
    private static readonly HashSet<string> _pictureKeys = ["sprite", "look", "picture", "icon", "image"];

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds LifeCity.slnx, and throws when
    /// it passes the drive's root without finding it.
    /// </summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "LifeCity.slnx")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("LifeCity.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Picture ids written as literals in the game's code: assigned to a <c>sprite</c>, passed as the
    /// picture of the UI helpers and the widget functions, named by the icon table, or (in the code that composes
    /// scenes and panels) any literal that starts with one of <paramref name="families"/>, such as "icon_".</summary>
    public static IEnumerable<(string Id, string Where)> InCode(IReadOnlyCollection<string> families)
    {
        // For the family "icon_" this matches "icon_clock" but not a bare "icon_", as at least one
        // more character is required. With no families the alternation would be empty and match
        // any literal made of id characters, hence the null.
        var familyLiteral = families.Count == 0 ? null
            : new Regex("\"((?:" + string.Join('|', families.Select(Regex.Escape)) + ")[A-Za-z0-9_/-]+)\"");
        var root = Path.Combine(RepoRoot, "src", "Game");
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Build folders can hold C# files that are not the game's own source.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            var code = File.ReadAllText(file);
            var where = Path.GetRelativePath(RepoRoot, file);
            foreach (Match m in Assigned().Matches(code))
                yield return (m.Groups[1].Value, $"{where}:{Line(code, m.Index)}");
            // Elsewhere a literal with a family's prefix need not be a picture, so this broad
            // match is kept to files that compose scenes and panels.
            if (familyLiteral is not null && IsComposition(where))
            {
                foreach (Match m in familyLiteral.Matches(code))
                    yield return (m.Groups[1].Value, $"{where}:{Line(code, m.Index)}");
            }
            foreach (var (call, index) in _pictureArguments)
            {
                foreach (var (args, at) in Calls(code, call))
                {
                    // A call may leave out its picture argument, and Literal gives null for a
                    // variable or an expression; both are passed over.
                    if (args.Count > index && Literal(args[index]) is { } id)
                        yield return (id, $"{where}:{Line(code, at)}");
                }
            }
        }
        foreach (var icon in IconPictures.Build())
        {
            // The table may have empty slots, which name no picture.
            if (icon is not null)
                yield return (icon, "IconPictures");
        }
        foreach (var item in ItemPictures.Build())
        {
            if (item is not null)
                yield return (item, "ItemPictures");
        }
    }

    /// <summary>Picture ids named in the data assets (the look table itself aside).</summary>
    public static IEnumerable<(string Id, string Where)> InAssets()
    {
        var root = Path.Combine(RepoRoot, "assets");
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            // Only the immediate parent folder is compared, so a file in a subfolder of Looks
            // would still be read.
            if (Path.GetFileName(Path.GetDirectoryName(file)) == "Looks")
                continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var where = Path.GetRelativePath(RepoRoot, file);
            foreach (var id in Pictures(doc.RootElement))
                yield return (id, where);
        }
    }

    /// <summary>Picture ids on every image and sprite of each scene the game registers, as composed.</summary>
    public static IEnumerable<(string Id, string Where)> InScenes(string dataFolder)
    {
        foreach (var scene in new[] { Game.UI.Kit.SceneNames.Login, Game.UI.Kit.SceneNames.Main })
        {
            // Ids are collected before any is yielded. Yielding inside the block would leave the
            // session open and its context current while the caller's code runs.
            var found = new List<(string, string)>();
            using (var session = new EngineSession(Path.Combine(dataFolder, scene), new EstimatingTextMeasurer(), openLinks: false, GameBootstrap.StartIn(scene)))
            {
                session.SetScreen(1280, 720);
                session.Step(1f / 60);
                session.Step(1f / 60);
                using var _ = session.Context.MakeCurrent();
                foreach (var go in session.Context.Roots)
                {
                    // Inactive objects are included so that panels hidden at the start are covered
                    // as well.
                    foreach (var image in go.GetComponentsInChildren<Image>(includeInactive: true))
                    {
                        if (!string.IsNullOrEmpty(image.sprite))
                            found.Add((image.sprite, $"{scene} {image.gameObject.name}"));
                    }
                    foreach (var sprite in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                    {
                        if (!string.IsNullOrEmpty(sprite.sprite))
                            found.Add((sprite.sprite, $"{scene} {sprite.gameObject.name}"));
                    }
                }
            }
            foreach (var f in found)
                yield return f;
        }
    }

    /// <summary>Calls whose argument at the index is a picture id (positional; named <c>sprite:</c> is caught
    /// by <see cref="Assigned"/>).</summary>
    private static readonly (string Call, int Index)[] _pictureArguments =
    [
        ("Ui.Image", 1), ("Ui.Panel", 4), ("Ui.Button", 5), ("Picture", 1), ("IconButton", 1),
        ("ImageSetImage", 2), ("ButtonSetImage", 1), ("ButtonSet", 2),
    ];

    /// <summary>
    /// Walks the JSON depth first. A picture key yields its value only when that is a non-empty
    /// string; other values are searched further, so { "icon": { "sprite": "a" } } yields "a".
    /// </summary>
    private static IEnumerable<string> Pictures(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    if (_pictureKeys.Contains(p.Name) && p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } id)
                        yield return id;
                    else
                        foreach (var inner in Pictures(p.Value))
                            yield return inner;
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    foreach (var inner in Pictures(item))
                        yield return inner;
                break;
        }
    }

    /// <summary>The top-level arguments of every call of <paramref name="name"/> in the code.</summary>
    private static IEnumerable<(List<string> Args, int At)> Calls(string code, string name)
    {
        // The lookbehind rejects a name that continues a longer one or follows a dot, so "Picture"
        // finds neither SetPicture( nor x.Picture(. Requiring the parenthesis keeps "ButtonSet"
        // from matching ButtonSetImage(.
        var pattern = new Regex(@"(?<![\w.])" + Regex.Escape(name) + @"\s*\(");
        foreach (Match m in pattern.Matches(code))
        {
            var args = new List<string>();
            // Only commas at depth 0 split arguments: (p, F(1, 2), "a") gives p, F(1, 2) and "a".
            // The first closing parenthesis met at depth 0 ends the call.
            var depth = 0;
            var start = m.Index + m.Length;
            var inString = false;
            for (var i = start; i < code.Length; i++)
            {
                var ch = code[i];
                if (inString)
                {
                    // Steps over the escaped character, so \" does not end the string.
                    if (ch == '\\') i++;
                    else if (ch == '"') inString = false;
                    // Brackets and commas inside a string must not affect the depth or split an
                    // argument.
                    continue;
                }
                if (ch == '"') inString = true;
                else if (ch is '(' or '[' or '{') depth++;
                else if (ch is ')' or ']' or '}' && depth > 0) depth--;
                else if (ch == ',' && depth == 0)
                {
                    args.Add(code[start..i].Trim());
                    start = i + 1;
                }
                else if (ch == ')' && depth == 0)
                {
                    // A call without arguments still adds one empty text here, which Literal turns
                    // into null.
                    args.Add(code[start..i].Trim());
                    break;
                }
            }
            yield return (args, m.Index);
        }
    }

    /// <summary>
    /// The path is relative to the repository, so in src/Game/UI/X.cs the third part is "UI". Files
    /// in other folders qualify by their ending, as CityComposer.cs does.
    /// </summary>
    private static bool IsComposition(string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return parts.Length > 2 && parts[2] is "Scenes" or "UI"
            || parts[^1].EndsWith("Composer.cs", StringComparison.Ordinal) || parts[^1].EndsWith("Subsystem.cs", StringComparison.Ordinal);
    }

    /// <summary>
    /// Accepts a whole argument that is one plain string, with or without a parameter name:
    /// "icon_clock" and sprite: "icon_clock" both give icon_clock. "icon_" + kind gives null, since
    /// its full id is not known from the text.
    /// </summary>
    private static string? Literal(string arg)
    {
        var m = PlainLiteral().Match(arg);
        return m.Success ? m.Groups[1].Value : null;
    }

    private static int Line(string code, int index) => code.AsSpan(0, index).Count('\n') + 1;

    /// <summary>
    /// Takes sprite = "a" and sprite: "a". A comparison such as sprite == "a" does not match,
    /// because the quote must follow a single sign.
    /// </summary>
    [GeneratedRegex(@"\bsprite\s*[:=]\s*""([^""\\]+)""")]
    private static partial Regex Assigned();

    [GeneratedRegex(@"^(?:\w+\s*:\s*)?""([^""\\]+)""$")]
    private static partial Regex PlainLiteral();
}

/*
 * Runs the game's own data checks as tests and compares building names across files. Checks
 * supplies one case name per subsystem plus "looks", and Shipped_data_has_no_problems turns each
 * name back into its check. The second test scans sources and data for building paths and looks
 * each name up in the loaded city layout.
 */
using System.Text.RegularExpressions;
using Desktop.Looks;
using Desktop.Tests.Looks;
using Game.City;
using Game.Core;

namespace Desktop.Tests.Assets;

/// <summary>Every data file the game ships passes the checks the game runs at start, and the files agree with
/// each other and with the code.</summary>
public partial class ShippedAssetTests
{
    /// <summary>The start-up checks: one per subsystem that reads data, plus the host's look table.</summary>
    public static TheoryData<string> Checks()
    {
        var data = new TheoryData<string> { "looks" };
        foreach (var s in Game.Boot.Subsystems.All) data.Add(s.GetType().Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Checks))]
    public void Shipped_data_has_no_problems(string check)
    {
        // Single also fails the case if two subsystems share a type name, since the name is the
        // only key.
        var problems = check == "looks"
            ? LookProblems()
            : Game.Boot.Subsystems.All.Single(s => s.GetType().Name == check).AssetProblems().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static List<string> LookProblems()
    {
        // Loading reports a bad table by throwing; the message becomes a list of one, like the
        // subsystems' results. Other exceptions fail the test directly.
        try { LookTable.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Looks", "looks.json")); }
        catch (LookTableException e) { return [e.Message]; }
        return [];
    }

    [Fact]
    public void Every_building_path_the_code_and_the_data_address_stands_in_the_world_file()
    {
        var buildings = CityComposer.LoadLayout().buildings.Select(b => b.name).ToHashSet();
        var world = Path.Combine(GameSpriteNames.RepoRoot, "assets", "City", "world.json");
        // The world file is left out because it is the one being checked against, and build output
        // under obj because it is not source.
        var sources = Directory.EnumerateFiles(Path.Combine(GameSpriteNames.RepoRoot, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(GameSpriteNames.RepoRoot, "assets"), "*.json", SearchOption.AllDirectories))
            .Where(f => f != world && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));
        var addressed = sources.SelectMany(f => BuildingPath().Matches(File.ReadAllText(f))
            .Select(m => (Name: m.Groups[1].Value, Where: Path.GetRelativePath(GameSpriteNames.RepoRoot, f)))).ToList();

        // Without this, a pattern that matches nothing would let the test pass with nothing
        // checked.
        Assert.NotEmpty(addressed);
        var missing = addressed.Where(a => !buildings.Contains(a.Name)).Select(a => $"{a.Name} ({a.Where})").Distinct().ToList();
        Assert.True(missing.Count == 0, "building paths with no building in assets/City/world.json:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// Matches an opening quote, the buildings path and a slash, then captures the name up to the
    /// first other character: "Tower_1/Door" after the slash gives "Tower_1".
    /// </summary>
    [GeneratedRegex("\"" + GamePaths.Buildings + "/([A-Za-z0-9_-]+)")]
    private static partial Regex BuildingPath();
}

/*
 * Compares the picture ids gathered by GameSpriteNames with the shipped looks.json. The theory
 * runs once per source and accepts a look inherited from a family, while the icon and item tests
 * demand an entry of the id's own with a glyph. The last test checks the code scanner against
 * known ids, since a scanner that missed pictures would let the coverage test pass unnoticed.
 */
using Desktop.Looks;

namespace Desktop.Tests.Looks;

/// <summary>Every picture the game names has a look, so nothing is drawn as a bare rectangle.</summary>
public sealed class SpriteCoverageTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-looks-").FullName;
    private readonly LookTable _table = LookTable.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Looks", "looks.json"));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Takes the table's keys that end like a family; InCode uses them as prefixes to search for.
    /// </summary>
    private List<string> Families() => _table.Ids.Where(id => id.Length > 1 && id[^1] is '_' or '/').ToList();

    public static TheoryData<string> Sources => new() { "code", "assets", "scenes" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_picture_the_game_names_has_a_look(string source)
    {
        var names = source switch
        {
            "code" => GameSpriteNames.InCode(Families()),
            "assets" => GameSpriteNames.InAssets(),
            _ => GameSpriteNames.InScenes(_dir),
        };
        // The sources are lazy, and the scene source runs game sessions as it is enumerated, so
        // the result is kept and walked once.
        var found = names.ToList();
        Assert.NotEmpty(found);

        var missing = found.Where(n => !_table.Covers(n.Id)).Select(n => $"{n.Id} ({n.Where})").Distinct().ToList();

        Assert.True(missing.Count == 0, "pictures without a look in assets/Looks/looks.json:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_icon_has_a_look_of_its_own_with_a_sign()
    {
        // OfType drops the table's empty slots. Contains rules out ids that only a family covers.
        var bare = Game.UI.IconPictures.Build().OfType<string>()
            .Where(id => !_table.Contains(id) || _table.Resolve(id).Glyph is null).ToList();

        Assert.True(bare.Count == 0, "icons drawn without a sign of their own:\n" + string.Join("\n", bare));
    }

    [Fact]
    public void Every_item_picture_is_drawn_with_a_sign()
    {
        var bare = Game.UI.ItemPictures.Build().OfType<string>()
            .Where(id => !_table.Contains(id) || _table.Resolve(id).Glyph is null).ToList();

        Assert.True(bare.Count == 0, "item pictures drawn without a sign:\n" + string.Join("\n", bare));
    }

    [Fact]
    public void The_scanner_finds_pictures_passed_to_the_ui_helpers()
    {
        var code = GameSpriteNames.InCode(Families()).Select(n => n.Id).ToHashSet();

        // Known uses: the sign-in screen's backdrop, a grey button, and the default icon ids.
        Assert.Contains("title_background", code);
        Assert.Contains("button_grey", code);
        Assert.Contains("icon/money", code);
        Assert.Contains("icon_clock", code);
        // A quote inside an id would mean that a pattern ran past the end of a literal.
        Assert.DoesNotContain(code, id => id.Contains('"', StringComparison.Ordinal));
    }
}

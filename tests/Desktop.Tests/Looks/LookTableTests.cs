/*
 * Checks how LookTable resolves an id, reports ids it has no look for, and refuses broken tables.
 * One test loads the shipped files; the others parse small inline tables. Tests of the valid
 * inline table each parse it anew, because resolving an unknown id is recorded in the table's
 * Missing list and would leak into other checks.
 */
using Desktop.Looks;
using Microsoft.Xna.Framework;

namespace Desktop.Tests.Looks;

public sealed class LookTableTests
{
    /// <summary>
    /// Keys ending in "/" or "_" are families, "*" is the default, and the rest are single ids. The
    /// values differ by level, such as radius 4 in the default and 16 in "ui/", so an assertion can
    /// tell which level a field came from.
    /// </summary>
    private const string Table = """
        {
          "palette": { "ink": "#101010", "blue": "#0000FF" },
          "looks": {
            "*": { "shape": "rounded", "fill": "#EEEEEE", "ink": "ink", "radius": 4 },
            "ui/": { "radius": 16, "border": "#00FF00" },
            "ui/button": { "shape": "button", "fill": "blue" },
            "ui/button-ok": { "like": "ui/button", "glyph": "好" },
            "city/sub/": { "shape": "building" },
            "npc_": { "shape": "person" }
          }
        }
        """;

    [Fact]
    public void Every_shipped_look_table_loads_and_each_look_resolves()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Looks"), "*.json");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var table = LookTable.Load(file);
            // Resolving each listed id shows that none of them ends up in Missing.
            foreach (var id in table.Ids)
                table.Resolve(id);
            Assert.Empty(table.Missing);
        }
    }

    [Fact]
    public void Fields_come_from_the_entry_then_its_like_chain_then_its_family_then_the_default()
    {
        var table = LookTable.Parse(Table, "t.json");

        // This entry sets only its glyph and its like. Shape and fill come from "ui/button", and
        // radius 16 from "ui/" wins over the default's 4.
        var ok = table.Resolve("ui/button-ok");

        Assert.Equal("好", ok.Glyph);                           // own
        Assert.Equal(LookShape.Button, ok.Shape);              // like
        Assert.Equal(new Color(0, 0, 255), ok.Fill);           // like, through the palette
        Assert.Equal(16, ok.Radius);                           // family
        Assert.Equal(new Color(0, 255, 0), ok.Border);         // family
        Assert.Equal(new Color(0x10, 0x10, 0x10), ok.Ink);     // default
        Assert.Empty(table.Missing);
    }

    [Fact]
    public void Id_of_a_family_takes_the_family_look_and_counts_as_covered()
    {
        var table = LookTable.Parse(Table, "t.json");

        var bank = table.Resolve("city/sub/银行大楼");

        Assert.Equal(LookShape.Building, bank.Shape);
        // Neither the family nor the default sets a glyph, so none appears.
        Assert.Null(bank.Glyph);
        Assert.True(table.Covers("city/sub/银行大楼"));
        Assert.Equal(LookShape.Person, table.Resolve("npc_old_man").Shape);
        Assert.Empty(table.Missing);
    }

    [Fact]
    public void People_of_a_family_are_dressed_by_their_id()
    {
        var table = LookTable.Parse(Table, "t.json");
        var names = Enumerable.Range(0, 12).Select(i => "npc_walker" + i).ToList();

        var shirts = names.Select(n => table.Resolve(n).Fill).ToList();

        // The "npc_" family sets no fill and the default's is one colour, so different shirts can
        // only come from the ids.
        Assert.True(shirts.Distinct().Count() > 3);
        // A fresh table for each name must give the same colours, so they depend neither on the
        // table instance nor on the order of resolving.
        Assert.Equal(shirts, names.Select(n => LookTable.Parse(Table, "t.json").Resolve(n).Fill));
    }

    [Theory]
    [InlineData("no entry and no family", "nowhere")]
    [InlineData("a family covers only longer ids", "npc")]
    [InlineData("the family's separator must follow", "uiX")]
    public void Id_without_a_look_is_a_plain_rectangle_reported_once(string why, string id)
    {
        var table = LookTable.Parse(Table, "t.json");
        var reported = new List<string>();
        // Subscribed before the first Resolve, so the list would show a second report when the
        // same id is resolved again.
        table.MissingFound += reported.Add;

        var look = table.Resolve(id);
        table.Resolve(id);

        // The "*" entry fills gaps in known looks but is not used for an unknown id, which gets
        // the shared Plain instance.
        Assert.Same(LookTable.Plain, look);
        Assert.Null(look.Glyph);
        Assert.False(table.Covers(id), why);
        Assert.Equal([id], reported);
        Assert.Equal([id], table.Missing);
    }

    [Fact]
    public void Broken_table_is_refused_with_every_problem_named()
    {
        // Holds eleven mistakes: one in the palette, a default without ink, five fields in "a", a
        // like cycle reported for both "b" and "c", and two in "d". Parse has to go on past the
        // first to name them all.
        const string broken = """
            {
              "palette": { "blue": "0000FF" },
              "looks": {
                "*": { "shape": "rounded", "fill": "#EEEEEE" },
                "a": { "fill": "bleu", "radius": -1, "glyphScale": 3, "glyph": "五个字太长", "glyphAt": 0.95 },
                "b": { "like": "c" },
                "c": { "like": "b" },
                "d": { "like": "missing", "border": "#12345" }
              }
            }
            """;

        var e = Assert.Throws<LookTableException>(() => LookTable.Parse(broken, "bad.json"));

        string[] expected =
        [
            "palette.blue", "looks.* must set shape, fill and ink", "looks.a.fill", "looks.a.radius",
            "looks.a.glyphScale", "looks.a.glyphAt", "looks.a.glyph", "looks.b.like", "looks.c.like", "looks.d.border", "looks.d.like",
        ];
        foreach (var fragment in expected)
            Assert.Contains(e.Problems, p => p.StartsWith("bad.json", StringComparison.Ordinal) && p.Contains(fragment, StringComparison.Ordinal));
        // The count is needed because "looks.a.glyph" is also part of the glyphScale and glyphAt
        // problems; the search alone would pass if the glyph problem were missing.
        Assert.Equal(expected.Length, e.Problems.Count);
    }

    [Theory]
    [InlineData("unknown field", """{ "looks": { "*": { "shape": "rect", "fill": "#FFFFFF", "ink": "#000000", "colour": "#FFFFFF" } } }""")]
    [InlineData("unknown shape", """{ "looks": { "*": { "shape": "star", "fill": "#FFFFFF", "ink": "#000000" } } }""")]
    [InlineData("unknown pattern", """{ "looks": { "*": { "shape": "rect", "fill": "#FFFFFF", "ink": "#000000", "pattern": "zigzag" } } }""")]
    [InlineData("not JSON", """{ "looks": """)]
    public void Unreadable_table_is_refused_naming_the_file(string why, string json)
    {
        var e = Assert.Throws<LookTableException>(() => LookTable.Parse(json, "bad.json"));
        // Single also demands that one mistake gives one problem. The rows with a bad field
        // therefore set shape, fill and ink, or the incomplete default would be reported as well.
        Assert.True(e.Problems.Single().StartsWith("bad.json: ", StringComparison.Ordinal), why);
    }
}

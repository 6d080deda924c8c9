/*
 * Checks the look table in looks.json against the item table in items.json, both read from the
 * assets folder beside the test assembly. Items lists the type, label and name of each item; a
 * label becomes a look id through SpriteResolver.PictureOf for worn things and
 * PlayerComposer.VehicleLook for vehicles, and LookTable resolves that id. Adding a worn item or
 * bicycle without a distinct look makes these tests fail. The last test parses a small table in
 * memory to check how errors are reported.
 */
using System.Text.Json;
using Desktop.Looks;
using Game.Player;

namespace Desktop.Tests.Rendering;

/// <summary>Every hair, face, top, pair of trousers, bicycle and e-bicycle of the item table is drawn by a look of
/// its own on every sprite part it labels, and no two items of a part look alike.</summary>
public sealed class WornLookTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private readonly LookTable _table = LookTable.Load(Path.Combine(Assets, "Looks", "looks.json"));

    private static List<(string Type, string Label, string Name)> Items()
    {
        // GetProperty throws on a missing field, so an item of any type needs all three.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Items", "items.json")));
        return doc.RootElement.GetProperty("items").EnumerateArray()
            .Select(e => (e.GetProperty("type").GetString()!, e.GetProperty("label").GetString()!, e.GetProperty("name").GetString()!))
            .ToList();
    }

    // Item type, the sprite parts its label goes on (as the player's outlook names them) and the part drawn.
    [Theory]
    [InlineData("Hair", "Hair", LookPart.Hair)]
    [InlineData("Face", "Head", LookPart.Face)]
    [InlineData("Cloth", "Body,LArm,RArm", LookPart.Shirt)]
    [InlineData("Pants", "LLeg,RLeg", LookPart.LeftLeg)]
    public void Every_worn_item_has_its_own_distinct_look_on_each_part(string type, string categories, LookPart first)
    {
        var items = Items().Where(i => i.Type == type).ToList();
        // Keeps the loops below from passing on an empty list, as after a renamed type.
        Assert.True(items.Count >= 5, type);
        foreach (var category in categories.Split(','))
        {
            // Starts anew for each part: an item may look the same on both arms, but two items may
            // not match on one part.
            var looks = new Dictionary<string, string>();
            foreach (var (_, label, name) in items)
            {
                var id = SpriteResolver.PictureOf(category, label);
                Assert.True(_table.Contains(id), $"{name}: no look \"{id}\"");
                var look = _table.Resolve(id);
                Assert.Equal(LookShape.Wear, look.Shape);
                Assert.NotNull(look.Style);
                // Looks match only when all four values agree, so another colour is enough to tell
                // two items apart here.
                var key = $"{look.Fill} {look.Band} {look.Ink} {look.Style}";
                Assert.False(looks.TryGetValue(key, out var twin), $"{name} looks like {twin} on {category}");
                looks[key] = name;
            }
        }
        Assert.Equal(first, _table.Resolve(SpriteResolver.PictureOf(categories.Split(',')[0], items[0].Label)).Part);
    }

    [Fact]
    public void Five_hair_cuts_and_five_faces_are_all_different_cuts()
    {
        foreach (var (type, category) in new[] { ("Hair", "Hair"), ("Face", "Head") })
        {
            // Only the style is compared, so two hair items of one cut in different colours fail
            // here.
            var styles = Items().Where(i => i.Type == type).Select(i => _table.Resolve(SpriteResolver.PictureOf(category, i.Label)).Style).ToList();
            Assert.Equal(styles.Count, styles.Distinct().Count());
        }
    }

    [Fact]
    public void Every_bicycle_and_e_bicycle_has_its_own_look_and_e_bicycles_draw_as_such()
    {
        var bikes = Items().Where(i => i.Type is "Bicycle" or "EBicycle").ToList();
        // An exact count, so adding or removing a vehicle in the item table means changing it.
        Assert.Equal(7, bikes.Count);
        var colours = new HashSet<string>();
        foreach (var (type, label, name) in bikes)
        {
            var id = PlayerComposer.VehicleLook(label);
            Assert.True(_table.Contains(id), $"{name}: no look \"{id}\"");
            var look = _table.Resolve(id);
            Assert.Equal(LookShape.Bicycle, look.Shape);
            Assert.Equal(type == "EBicycle" ? LookStyles.EBike : LookStyles.Bike, look.Style);
            // The set spans both types and leaves out the style, so a bicycle and an e-bicycle may
            // not share fill and band.
            Assert.True(colours.Add($"{look.Fill} {look.Band}"), $"{name} looks like another vehicle");
        }
    }

    [Fact]
    public void A_style_the_painter_does_not_know_is_refused_with_its_place()
    {
        var json = """
            { "palette": {}, "looks": {
              "*": { "shape": "rounded", "fill": "#FFFFFF", "ink": "#000000" },
              "wear/Hair/x": { "shape": "wear", "part": "hair", "style": "mohawk" },
              "wear/Head/y": { "shape": "wear" } } }
            """;
        // Both bad entries must come back in one exception: the first has an unknown style, the
        // second no part.
        var problems = Assert.Throws<LookTableException>(() => LookTable.Parse(json, "looks.json")).Problems;
        Assert.Contains(problems, p => p.Contains("looks.wear/Hair/x.style") && p.Contains("mohawk"));
        Assert.Contains(problems, p => p.Contains("looks.wear/Head/y.part"));
    }
}

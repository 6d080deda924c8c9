/*
 * Checks the item catalogue in three ways: the shipped file's rows and values, the lookups
 * BagClass builds on them, and the faults reported for broken JSON. Lookups go by id, which works
 * because each row's itemId must equal its index. Parse throws an ItemCatalogueException carrying
 * a list of problems, while Problems takes a path and returns such a list, empty when the file is
 * good.
 */
using Game.Items;
using Game.UI;

namespace Game.Tests.Items;

public class ItemCatalogueTests
{
    /// <summary>
    /// Shared by the tests and built without Init, because they only look up catalogue rows and
    /// touch no saved slots.
    /// </summary>
    private static readonly BagClass Bag = new();

    [Fact]
    public void The_shipped_catalogue_has_106_items_in_id_order_then_the_end_row()
    {
        var rows = ItemCatalogue.Default;

        Assert.Empty(ItemCatalogue.Problems(ItemCatalogue.DefaultPath));
        Assert.Equal(106, rows.Count);
        Assert.Equal(Enumerable.Range(0, 106), rows.Select(r => r.itemId));
        // The list is one longer than the catalogue: the end row sits at index 106 but carries id
        // 200, so the rule that id equals index holds for the first 106 rows only.
        Assert.Equal(107, Bag.ItemDataList.Count);
        var end = Bag.ItemDataList[106];
        Assert.Equal((200, "EndItem", ItemTypeIdent.EndItemType, "no", 0), (end.itemId, end.name, end.type, end.label, end.maxOwnedNum));
    }

    [Theory]
    [InlineData(ItemIdent.DefaultCloth, "（默认）帅者T恤", ItemTypeIdent.Cloth, 1, 0, "base")]
    [InlineData(ItemIdent.Bread, "面包", ItemTypeIdent.Food, 10, 33, "bread")]
    [InlineData(ItemIdent.Coral_Blue, "蓝色珊瑚(稀有)", ItemTypeIdent.BeachProduct, 1000, 96, "coral blue")]
    [InlineData(ItemIdent.ADRepV, "广告跳过券", ItemTypeIdent.Coupon, 30, 132, "ADRepV")]
    [InlineData(ItemIdent.DirvingLicense, "机动车驾驶证", ItemTypeIdent.File, 1, 155, "driving license")]
    [InlineData(ItemIdent.Car, "汽车分类", ItemTypeIdent.Car, 1, 0, "car")]
    public void Rows_carry_their_names_types_limits_icons_and_labels(ItemIdent id, string name, ItemTypeIdent type, int max, int icon, string label)
    {
        var row = Bag.getItemData((int)id)!;
        Assert.Equal((name, type, max, icon, label), (row.name, row.type, row.maxOwnedNum, row.iconId, row.label));
    }

    [Fact]
    public void Effects_prices_and_texts_are_kept_as_given()
    {
        // The value is a float widened to double, about 0.800000012, and so not equal to the
        // double 0.8. The two assertions together keep anyone from changing the precision
        // unnoticed.
        Assert.Equal((double)0.8f, Bag.getItemData(26)!.moneyChange);
        Assert.NotEqual(0.8, Bag.getItemData(26)!.moneyChange);
        Assert.Equal(3.5, Bag.getItemData(65)!.moneyChange);
        Assert.Equal(1000, Bag.getItemData(69)!.moneyChange);
        Assert.Equal(1.15f, Bag.getItemData(15)!.speedMultipiler);
        var book = Bag.getItemData((int)ItemIdent.Book_Renshengbixuidebiaodake)!;
        Assert.Equal((1350, 25, -368.0), (book.charmChange, book.studyTimesRequired, book.moneyChange));
        // The quotation opens with a plain quote and closes with a full-width one; the text must
        // come through exactly so, trailing line break included.
        Assert.Equal("俗话说:\"遇事不决问海螺\"，可以卖给海产商人。\n", Bag.getItemData(65)!.description);
        Assert.Equal("喝完的易拉罐，可以卖废品赚钱。\n(垃圾回收点位于工厂大门右侧)", Bag.getItemData(26)!.description);
    }

    [Fact]
    public void An_entry_copies_the_shown_fields_of_its_row()
    {
        var bed = Bag.getItemButtonData(38);
        // moneyChanged differs from the row's price: -10500 against 12000 here, and -20000 against
        // 50000 for item 91. The count is 0 and owned is false because the entry describes a
        // catalogue row, not something held.
        Assert.Equal((38, "高级双人床", -10500.0, 66, (int)ItemTypeIdent.Furniture, 0, false), (bed.id, bed.name, bed.moneyChanged, bed.iconId, bed.type, bed.num, bed.owned));
        Assert.Equal(12000, Bag.getItemData(38)!.price);
        Assert.Equal(-20000, Bag.getItemButtonData(91).moneyChanged);
        Assert.Equal(50000, Bag.getItemData(91)!.price);

        var noodles = Bag.getItemButtonData((int)ItemIdent.InstantNoodles);
        Assert.Equal((50, -5, 3, "泡面"), (noodles.satietyChange, noodles.healthyChange, noodles.moodChange, noodles.name));
    }

    /// <summary>
    /// Both 106, the end row's index, and 200, its id, are refused, so the end row cannot be
    /// reached by lookup. The entry returned has id -1, where the bag's own entry for an unknown
    /// item has id 0.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(106)]
    [InlineData(200)]
    [InlineData(int.MinValue)]
    public void An_id_outside_the_catalogue_is_no_item(int id)
    {
        Assert.Null(Bag.getItemData(id));
        var entry = Bag.getItemButtonData(id);
        Assert.Equal((-1, ButtonData.EndItemName), (entry.id, entry.name));
        Assert.False(entry.IsValid);
    }

    /// <summary>
    /// Unknown fields are errors and are not skipped, which is how a misspelt field name comes to
    /// light. The last argument is a fragment that at least one reported problem must contain.
    /// </summary>
    [Theory]
    [InlineData("not json", "{ \"items\": [ {\"ident\": ", "items.json line")]
    [InlineData("unknown field", "{ \"items\": [], \"extra\": 1 }", "extra")]
    [InlineData("no list", "{}", "no \"items\" list")]
    [InlineData("misspelt field", "{ \"items\": [ {\"ident\": \"DefaultCloth\", \"nmae\": \"x\"} ] }", "nmae")]
    public void A_catalogue_that_does_not_parse_is_refused_with_its_file_and_place(string why, string json, string expected)
    {
        var ex = Assert.Throws<ItemCatalogueException>(() => ItemCatalogue.Parse(json, "items.json"));
        Assert.True(ex.Problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), why + ": " + ex.Message);
    }

    [Fact]
    public void The_checker_lists_every_fault_of_a_broken_catalogue_with_row_and_field()
    {
        // Each Replace breaks one field of the shipped text and must match it to the letter,
        // spacing included. If the catalogue is laid out differently, or a second row gains the
        // same text, the number of problems is no longer five and the test fails.
        var shipped = File.ReadAllText(ItemCatalogue.DefaultPath);
        var broken = shipped
            .Replace("\"ident\": \"Pants1\", \"itemId\": 4,", "\"ident\": \"Pants1\", \"itemId\": 40,")
            .Replace("\"name\": \"面包\"", "\"name\": \"\"")
            .Replace("\"type\": \"Melatonin\"", "\"type\": \"Pill\"")
            .Replace("\"speedMultipiler\": 1.25, ", "")
            .Replace("\"maxOwnedNum\": 30,", "\"maxOwnedNum\": 0,");

        var ex = Assert.Throws<ItemCatalogueException>(() => ItemCatalogue.Parse(broken, "items.json"));

        // Exactly five problems for five broken fields shows that checking goes on after the first
        // fault and that one fault does not set off others.
        Assert.Equal(5, ex.Problems.Count);
        Assert.Contains("items.json row 4 (Pants1).itemId: 40 must equal the row index 4", ex.Problems);
        Assert.Contains(ex.Problems, p => p.StartsWith("items.json row 20 (Bread).name", StringComparison.Ordinal));
        Assert.Contains(ex.Problems, p => p.StartsWith("items.json row 16 (Melatonin).type", StringComparison.Ordinal));
        Assert.Contains(ex.Problems, p => p.StartsWith("items.json row 24 (EBicycle1).speedMultipiler", StringComparison.Ordinal));
        Assert.Contains(ex.Problems, p => p.StartsWith("items.json row 89 (ADRepV).maxOwnedNum", StringComparison.Ordinal));
    }

    [Fact]
    public void A_catalogue_missing_rows_or_its_file_is_refused()
    {
        var ex = Assert.Throws<ItemCatalogueException>(() => ItemCatalogue.Parse("{ \"items\": [] }", "items.json"));
        Assert.Contains("items.json: 0 rows, expected 106 (one per item id 0 to 105)", ex.Problems);

        // The random folder name makes sure the path does not exist. A missing file comes back as
        // a single problem, not as an exception.
        var missing = Path.Combine(Path.GetTempPath(), "no-such-" + Guid.NewGuid().ToString("N"), "items.json");
        Assert.StartsWith("items.json: cannot be read", Assert.Single(ItemCatalogue.Problems(missing)));
    }
}

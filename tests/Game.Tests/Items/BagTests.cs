/*
 * Drives the bag through its public calls and checks both the slots in memory and the JSON file
 * behind them. Each test opens a TestWorld before it builds a bag, because Init reads the bag file
 * from that world's data folder; tests of damaged or older files write the text first and call
 * NewBag afterwards. The slot rules they hold the bag to are 101 slots numbered by index, slot 0
 * holding no item, held items packed from slot 1, and -1 as the id of an empty slot.
 */
using Engine.Testing;
using Game.Core;
using Game.Items;
using Game.UI;

namespace Game.Tests.Items;

public class BagTests
{
    private const string BagFile = "Bag1Data_JsonPath.json";

    /// <summary>
    /// Init loads whatever bag file the current world has, so a second call within one test behaves
    /// like a restart of the game.
    /// </summary>
    private static BagClass NewBag()
    {
        var bag = new BagClass();
        bag.Init();
        return bag;
    }

    /// <summary>
    /// Skips slot 0 and takes as many slots as the bag says it holds, so a gap in the packing would
    /// show up as -1 among the ids. With 22 in slot 1 and 19 in slot 2 the result is { 22, 19 }.
    /// </summary>
    private static int[] HeldIds(BagClass bag) => bag.Data.slotList.Skip(1).Take(bag.getItemNums()).Select(s => s.itemId).ToArray();

    [Fact]
    public void A_new_game_has_an_empty_bag_and_no_file_until_the_first_item()
    {
        using var world = new TestWorld();
        var bag = NewBag();

        Assert.True(bag.NotReadBagData);
        Assert.Equal(0, bag.getItemNums());
        Assert.Null(world.DataFileText(BagFile));

        // The first successful add is what creates the file. It holds all 101 slots, not just the
        // one in use, and each slotNumber equals its index.
        Assert.True(bag.addItem((int)ItemIdent.Bread, 1));
        var saved = Utils.JsonLoadData<BagData>(Utils.JsonGetSavePath(BagFile));
        Assert.Equal(101, saved.slotList.Length);
        Assert.Equal(Enumerable.Range(0, 101), saved.slotList.Select(s => s.slotNumber));
        Assert.Equal(1, saved.itemsTypeNum);
    }

    [Fact]
    public void Adding_raises_a_held_items_count_and_removing_closes_the_gap()
    {
        using var world = new TestWorld();
        var bag = NewBag();

        bag.addItem(20, 1);
        bag.addItem(22, 1);
        // Item 20 is already in slot 1, so this raises its count to 2 and takes no third slot.
        bag.addItem(20, 1);
        Assert.Equal(2, bag.getItemNums());
        Assert.Equal((20, 2), (bag.Data.slotList[1].itemId, bag.Data.slotList[1].itemNum));
        Assert.Equal(22, bag.Data.slotList[2].itemId);

        Assert.True(bag.delItem(20, 5));   // more than held empties the slot
        Assert.Equal(1, bag.getItemNums());
        // Item 22 moves down from slot 2 to slot 1, and the slot it leaves is marked -1.
        Assert.Equal(22, bag.Data.slotList[1].itemId);
        Assert.Equal(-1, bag.Data.slotList[2].itemId);
        Assert.False(bag.CheckItemOwned(20));

        // The bag now reads 22, 16, 19. Dropping 16 takes out the whole entry and pulls 19 down to
        // slot 2, while delItem(19, 1) lowers a count from 4 to 3 and keeps the slot.
        bag.addItem(16, 1);
        bag.addItem(19, 4);
        bag.dropItem(16);
        Assert.Equal(new[] { 22, 19 }, HeldIds(bag));
        Assert.True(bag.delItem(19, 1));
        Assert.Equal(3, bag.getBagItemButtonData(19).num);
    }

    [Fact]
    public void What_is_not_in_the_bag_cannot_be_removed_and_counts_of_zero_or_less_change_nothing()
    {
        using var world = new TestWorld();
        var bag = NewBag();
        bag.addItem(20, 3);
        // Taken after the first add, so that there is a file to compare with once the refused
        // calls are done.
        var before = world.DataFileText(BagFile);

        Assert.False(bag.delItem(22, 1));
        // The outcome of dropping an item that is not held is judged only by the slots and the
        // file text below.
        bag.dropItem(22);
        Assert.False(bag.delItem(20, -4));
        Assert.False(bag.addItem(20, -4));
        Assert.False(bag.addItem(22, 0));

        Assert.Equal(new[] { 20 }, HeldIds(bag));
        Assert.Equal(3, bag.Data.slotList[1].itemNum);
        Assert.Equal(before, world.DataFileText(BagFile));
    }

    [Fact]
    public void Adding_up_to_the_limit_takes_what_fits_and_then_refuses()
    {
        using var world = new TestWorld();
        var bag = NewBag();
        bag.addItem(22, 10);   // mineral water, limit 15

        Assert.Equal(5, bag.GetItemRestNum(22));
        // With 10 held and a limit of 15 only 5 of the 20 fit, yet the answer is true: it means
        // that some were added, not that all were. At 15 nothing fits, and the next call answers
        // false.
        Assert.True(bag.addItemMulti(22, 20));
        Assert.Equal(15, bag.getBagItemButtonData(22).num);
        Assert.True(bag.CheckItemOwnedMaxNum(22));
        Assert.False(bag.addItemMulti(22, 1));
        Assert.Equal(0, bag.GetItemRestNum(22));

        Assert.Equal(10, bag.GetItemRestNum(20));
        Assert.False(bag.CheckItemOwnedMaxNum(20));
        bag.addItem(58, 3);   // a caller that ignored the limit of 1
        // addItem does not cap at the limit, so the remaining room can go negative: limit 1 minus
        // 3 held gives -2. Callers must treat anything at or below zero as full.
        Assert.Equal(-2, bag.GetItemRestNum(58));
        Assert.False(bag.addItemMulti(58, 1));
        Assert.False(bag.addItemMulti(20, 0));
    }

    [Fact]
    public void A_full_bag_of_99_items_refuses_a_new_one_but_takes_more_of_a_held_one()
    {
        using var world = new TestWorld();
        var bag = NewBag();
        // Ids 0 to 98 fill slots 1 to 99. Slot 100 exists but stays empty, because the bag stops
        // at 99 different items.
        for (var id = 0; id < 99; id++) Assert.True(bag.addItem(id, 1));
        var before = world.DataFileText(BagFile);

        Assert.False(bag.addItem(99, 1));
        Assert.False(bag.addItemMulti(100, 1));
        Assert.Equal(before, world.DataFileText(BagFile));
        Assert.Equal(-1, bag.Data.slotList[100].itemId);

        // A held item needs no new slot, so its count goes from 1 to 3 even though the bag is
        // full.
        Assert.True(bag.addItem(20, 2));
        Assert.Equal(3, bag.getBagItemButtonData(20).num);
        Assert.Equal(99, bag.getItemNums());
    }

    /// <summary>
    /// 106 is one past the last item id, and 200 is the id carried by the catalogue's end row,
    /// which does not make it an item.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(106)]
    [InlineData(200)]
    [InlineData(int.MaxValue)]
    public void An_unknown_item_id_is_refused_by_every_operation(int id)
    {
        using var world = new TestWorld();
        var bag = NewBag();

        Assert.False(bag.addItem(id, 1));
        Assert.False(bag.addItemMulti(id, 1));
        // For an unknown id the limit counts as reached and the room left is -1, so a caller that
        // asks either question before adding is turned away.
        Assert.True(bag.CheckItemOwnedMaxNum(id));
        Assert.Equal(-1, bag.GetItemRestNum(id));
        Assert.False(bag.CheckItemOwned(id));
        Assert.False(bag.delItem(id, 1));
        var held = bag.getBagItemButtonData(id);
        // The entry for something not held has id 0, which is also a real item's id, so the end
        // name and the zero count are what tell the two apart.
        Assert.Equal((0, ButtonData.EndItemName, 0), (held.id, held.name, held.num));
        Assert.Equal(0, bag.getItemNums());
        Assert.Null(world.DataFileText(BagFile));
    }

    [Fact]
    public void Lists_by_slot_by_type_and_by_label()
    {
        using var world = new TestWorld();
        var bag = NewBag();
        // The ids are added out of numeric order so that the lists below show slot order, not id
        // order.
        foreach (var id in new[] { 20, 16, 22, 34, 15, 24, 35 }) bag.addItem(id, 1);

        // The array has one entry more than the 100 slots asked for: index 0 is an end entry,
        // indexes 1 to 7 are the seven items, and index 8 is the first empty slot.
        var all = bag.getItemsButtonData(1, 100);
        Assert.Equal(101, all.Length);
        Assert.Equal((0, ButtonData.EndItemName), (all[0].id, all[0].name));
        Assert.Equal(("面包", 1), (all[1].name, all[1].num));
        Assert.Equal(-1, all[8].id);

        // Matches are packed from index 1 and index 0 stays invalid, so 22 moves from slot 3 to
        // index 2.
        var food = bag.getItemsButtonData(1, 100, ItemTypeIdent.Food);
        Assert.Equal(new[] { 20, 22 }, new[] { food[1].id, food[2].id });
        Assert.False(food[3].IsValid);
        Assert.False(food[0].IsValid);

        // The search by label packs its matches from index 0, unlike the search by type, so
        // callers must not share a starting index between the two.
        var beds = bag.getItemsButtonData(1, 100, "bed");
        Assert.Equal(new[] { 34, 35 }, new[] { beds[0].id, beds[1].id });
        Assert.False(beds[2].IsValid);

        var rides = bag.getItemsTypeButtonData(ItemTypeIdent.Bicycle, 5);
        Assert.Equal(6, rides.Length);
        Assert.Equal(new[] { 15, 24 }, new[] { rides[1].id, rides[2].id });
        Assert.False(rides[3].IsValid);
        // A count of 101 exceeds the 100 usable slots and gives only invalid entries, although
        // food is held. A negative count gives an empty array.
        Assert.All(bag.getItemsTypeButtonData(ItemTypeIdent.Food, 101), e => Assert.False(e.IsValid));
        Assert.Empty(bag.getItemsTypeButtonData(ItemTypeIdent.Food, -3));
    }

    [Fact]
    public void The_bag_file_reads_back_as_it_was_saved()
    {
        using var world = new TestWorld();
        var bag = NewBag();
        bag.addItem(26, 250);
        bag.addItem(89, 2);
        bag.addItem(104, 1);
        bag.delItem(26, 50);

        // A second bag in the same world has only the file to go by, so the ids, order and counts
        // checked below must have come through it.
        var again = NewBag();

        Assert.False(again.NotReadBagData);
        Assert.Equal(new[] { 26, 89, 104 }, HeldIds(again));
        Assert.Equal(200, again.getBagItemButtonData(26).num);
        Assert.True(again.CheckItemOwned(104));
        Assert.Equal(101, again.Data.slotList.Length);
    }

    [Theory]
    [InlineData("truncated", "{\n  \"itemsTypeNum\": 2,\n  \"slotList\": [\n    {\"slotNumber\": 0, \"itemId\": -1")]
    [InlineData("garbage", "not a bag")]
    [InlineData("empty", "")]
    public void An_unreadable_bag_file_is_kept_aside_and_the_bag_starts_empty(string why, string content)
    {
        using var world = new TestWorld();
        // Declared before NewBag, since Init is the call that reads the file and reports the
        // error.
        world.ExpectError(BagFile + " unreadable");
        File.WriteAllText(world.DataFile(BagFile), content);

        var bag = NewBag();

        Assert.True(bag.NotReadBagData, why);
        Assert.Equal(0, bag.getItemNums());
        Assert.Equal(101, bag.Data.slotList.Length);
        // The damaged file is kept under a name ending in .bad- and a suffix, and exactly one such
        // copy may exist.
        Assert.Single(world.DataFiles(BagFile + ".bad-*"));
    }

    /// <summary>
    /// Every row breaks one slot rule and gives the ids expected afterwards. The stored count is
    /// not believed: a file that claims 7 items but lists one yields one. An item found in slot 0
    /// is kept and moved into the packed range, so 21 and 20 end up in slots 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("a gap", "[{\"itemId\": -1}, {\"itemId\": 20, \"itemNum\": 2}, {\"itemId\": -1}, {\"itemId\": 22, \"itemNum\": 1}]", 2, new[] { 20, 22 })]
    [InlineData("a repeated item", "[{\"itemId\": -1}, {\"itemId\": 20, \"itemNum\": 2}, {\"itemId\": 20, \"itemNum\": 3}]", 2, new[] { 20 })]
    [InlineData("an unknown item", "[{\"itemId\": -1}, {\"itemId\": 500, \"itemNum\": 2}, {\"itemId\": 22, \"itemNum\": 1}]", 2, new[] { 22 })]
    [InlineData("a wrong item count", "[{\"itemId\": -1}, {\"itemId\": 20, \"itemNum\": 2}]", 7, new[] { 20 })]
    [InlineData("an item in slot 0", "[{\"itemId\": 21, \"itemNum\": 2}, {\"itemId\": 20, \"itemNum\": 1}]", 1, new[] { 21, 20 })]
    [InlineData("a count of zero", "[{\"itemId\": -1}, {\"itemId\": 20, \"itemNum\": 0}, {\"itemId\": 22, \"itemNum\": 1}]", 2, new[] { 22 })]
    public void A_bag_file_that_breaks_the_slot_rules_is_rebuilt_in_its_order(string why, string slots, int count, int[] held)
    {
        using var world = new TestWorld();
        File.WriteAllText(world.DataFile(BagFile), $"{{\"itemsTypeNum\": {count}, \"slotList\": {slots}}}");

        var bag = NewBag();

        Assert.Equal(held, HeldIds(bag));
        Assert.Equal(held.Length, bag.getItemNums());
        // Everything after the last held item must be empty, which catches leftovers of entries
        // that were moved or thrown out.
        Assert.True(bag.Data.slotList.Skip(held.Length + 1).All(s => s.itemId == -1), why);
        Assert.Equal(Enumerable.Range(0, 101), bag.Data.slotList.Select(s => s.slotNumber));
    }

    [Fact]
    public void An_older_file_with_fewer_slots_or_none_fills_the_rest_with_empty_slots()
    {
        using var world = new TestWorld();
        File.WriteAllText(world.DataFile(BagFile), "{\"itemsTypeNum\": 1, \"slotList\": [{\"slotNumber\": 0, \"itemId\": -1}, {\"slotNumber\": 1, \"itemId\": 31, \"itemNum\": 4}]}");
        var bag = NewBag();
        Assert.Equal(new[] { 31 }, HeldIds(bag));
        Assert.Equal(101, bag.Data.slotList.Length);
        // The file had two slots, so slot 2 exists only because loading filled the array up; the
        // new item must land there.
        Assert.True(bag.addItem(32, 1));
        Assert.Equal(32, bag.Data.slotList[2].itemId);

        File.WriteAllText(world.DataFile(BagFile), "{\"itemsTypeNum\": 0}");
        Assert.Equal(0, NewBag().getItemNums());
    }
}

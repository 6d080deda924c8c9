/*
 * Plays the bag as a user would: City starts a world and fills the bag, OpenBag presses the HUD
 * button, and the tests click tabs, slots and card buttons by their UI paths. Results are read
 * from the UI objects and from the player's bag. Slot buttons are numbered from 1, and clicking a
 * filled one opens the item card, whose buttons use or drop that item. Using an item or confirming
 * a drop closes the bag, so a test that goes on has to open it again.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Items;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The bag opened from the HUD: its tabs, its 100 slots, the item card and what using and dropping do.</summary>
public class BagTests
{
    private const string Bag = "MainUI/CanvasPlayerBag";
    /// <summary>
    /// Ends in the bare word Button so that a slot number can be appended; the tab path below works
    /// the same way.
    /// </summary>
    private const string Grid = Bag + "/Slots/ItemsLayoutGroup/Button";
    private const string Tabs = Bag + "/TypeButtonGroup/Button";
    private const string Card = Bag + "/ItemInfoImage/ItemImage";
    private const string Use = Card + "/ButtonLayoutGroup/Button1";
    private const string Drop = Card + "/ButtonLayoutGroup/Button2";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    private static GameWorld City(params int[] items)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        // Adds one piece of each id and fails at once if the bag refuses it, so that a later
        // assert is not blamed for a short bag.
        foreach (var id in items) Assert.True(game.Player.MyBag.addItem(id, 1));
        return game;
    }

    private static void OpenBag(GameWorld game)
    {
        game.World.Click(UiPaths.Absolute(UiPaths.BagButton));
        game.StepFrames(1);
    }

    private static string? Picture(GameWorld game, string path) => game.World.Get(path).GetComponent<Image>()!.sprite;

    /// <summary>
    /// A slot counts as pressable only with a listener attached. An empty slot can still be shown,
    /// so visibility alone would not tell.
    /// </summary>
    private static bool Pressable(GameWorld game, string path) =>
        game.World.Get(path).GetComponent<Button>() is { } b && b.onClick.ListenerCount > 0;

    /// <summary>
    /// The ids run from 3 to 101, so button n must show item n + 2: button 1 has item 3 and button
    /// 99 item 101.
    /// </summary>
    [Fact]
    public void A_bag_of_99_kinds_fills_buttons_1_to_99_and_leaves_button_100_empty()
    {
        using var game = City(Enumerable.Range(3, 99).ToArray());
        OpenBag(game);

        Assert.True(game.World.IsShown(Bag));
        for (var n = 1; n <= 99; n++)
        {
            Assert.True(game.World.IsShown(Grid + n + "/ItemImage"), "button " + n);
            Assert.Equal(game.UI.getItemPicture(n + 2), Picture(game, Grid + n + "/ItemImage"));
            Assert.Equal("1", game.World.TextAt(Grid + n + "/ItemImage/TextBackImage/Text"));
        }
        Assert.True(game.World.IsShown(Grid + 100));
        Assert.False(game.World.IsShown(Grid + 100 + "/ItemImage"));
        Assert.False(Pressable(game, Grid + 100));
        // The grid ends at 100; there is no further button, not even a hidden one.
        Assert.Null(game.World.Find(Grid + 101));
    }

    [Fact]
    public void An_empty_slot_in_the_whole_bag_stays_a_gap_and_counts_show_what_is_held()
    {
        using var game = City(20, 21, 22);
        game.Player.MyBag.addItem(20, 4);
        // Empties the second item's slot by hand. Index 2 belongs to button 2, so the list lines
        // up with the button numbers.
        game.Player.MyBag.Data.slotList[2].itemId = -1;
        OpenBag(game);

        Assert.Equal("5", game.World.TextAt(Grid + "1/ItemImage/TextBackImage/Text"));
        Assert.False(game.World.IsShown(Grid + "2/ItemImage"));
        Assert.False(Pressable(game, Grid + 2));
        // Item 22 stays on button 3: the whole-bag tab shows gaps instead of closing them.
        Assert.True(game.World.IsShown(Grid + "3/ItemImage"));
    }

    /// <summary>
    /// A tab first groups by kind and then keeps bag order within each kind. For tab 2 the bag
    /// holds 4, 3, 7, 20, 5: the tops 3 and 5 come first, then the trousers 4 and 7, and the food
    /// 20 is left out.
    /// </summary>
    [Theory]
    [InlineData("tops before trousers, each in bag order", 2, new[] { 4, 3, 7, 20, 5 }, new[] { 3, 5, 4, 7 })]
    [InlineData("bicycles before e-bicycles", 3, new[] { 24, 20, 15, 25 }, new[] { 15, 25, 24 })]
    [InlineData("food alone", 4, new[] { 3, 21, 20 }, new[] { 21, 20 })]
    [InlineData("furniture alone", 5, new[] { 35, 20, 36 }, new[] { 35, 36 })]
    [InlineData("books before files", 6, new[] { 104, 102, 20 }, new[] { 102, 104 })]
    [InlineData("trash before beach finds", 7, new[] { 63, 26, 64, 27 }, new[] { 26, 27, 63, 64 })]
    [InlineData("the last tab is the whole bag again", 8, new[] { 21, 3 }, new[] { 21, 3 })]
    public void A_tab_packs_its_kinds_from_button_1(string why, int tab, int[] held, int[] listed)
    {
        using var game = City(held);
        OpenBag(game);

        game.World.Click(Tabs + tab);

        for (var n = 1; n <= listed.Length; n++) Assert.Equal(game.UI.getItemPicture(listed[n - 1]), Picture(game, Grid + n + "/ItemImage"));
        // The first button after the list must be blank, which catches extra items as well as
        // leftovers from the tab shown before.
        Assert.False(game.World.IsShown(Grid + (listed.Length + 1) + "/ItemImage"), why);
    }

    [Fact]
    public void The_tabs_carry_their_labels_and_only_the_pressed_one_is_at_full_alpha()
    {
        using var game = City();
        OpenBag(game);
        string[] labels = ["所有物品", "衣物", "载具", "食物/食材", "家具方案", "书/文件", "捡来的", "暂定"];
        for (var n = 1; n <= 8; n++) Assert.Equal(labels[n - 1], game.World.TextAt(Tabs + n + "/Text"));
        Assert.Equal(255, game.World.Get(Tabs + 1).GetComponent<Image>()!.color.a);

        // Two presses in a row show that the tab left behind is dimmed again, not just that the
        // new one lights up.
        game.World.Click(Tabs + 8);
        game.World.Click(Tabs + 2);

        for (var n = 1; n <= 8; n++)
            Assert.Equal(new Color32(255, 255, 143, (byte)(n == 2 ? 255 : 128)), game.World.Get(Tabs + n).GetComponent<Image>()!.color);
    }

    /// <summary>
    /// Entry 0 is a blank in both inputs and in the result, so the 101 entries hold 100 items. All
    /// 60 of the first list fit, then 40 of the second, ids 100 to 139; the other 20 are cut off.
    /// </summary>
    [Fact]
    public void Merging_keeps_entry_0_empty_and_stops_at_100_entries()
    {
        using var game = City();
        // The name is set as well as the id, and the first list starts at id 0, so an entry with
        // id 0 has to survive the merge.
        ButtonData[] List(int first, int count) =>
            [new ButtonData(), .. Enumerable.Range(first, count).Select(i => new ButtonData { id = i, name = "n" + i })];

        var merged = game.UI.btDataListMerge(List(0, 60), List(100, 60));

        Assert.Equal(101, merged.Length);
        Assert.False(merged[0].IsValid);
        Assert.Equal(Enumerable.Range(0, 60).Concat(Enumerable.Range(100, 40)), merged.Skip(1).Select(e => e.id));
    }

    /// <summary>
    /// Whether Use appears depends on the item: 102 and 78 are both books, but only the first can
    /// be used by the player. Drop is offered in each of these cases.
    /// </summary>
    [Theory]
    [InlineData("a top is worn by using it", 3, true)]
    [InlineData("food is eaten", 20, true)]
    [InlineData("a pill is taken", 16, true)]
    [InlineData("a grip trainer is used", 23, true)]
    [InlineData("a voucher is used", 89, true)]
    [InlineData("a book that teaches literary", 102, true)]
    [InlineData("a book for the company's chief teaches the player nothing", 78, false)]
    [InlineData("trash is only dropped", 26, false)]
    [InlineData("furniture is placed at home, not from the bag", 35, false)]
    [InlineData("a lottery ticket waits for the draw", 58, false)]
    public void The_card_offers_use_only_for_what_the_player_can_use_here(string why, int item, bool offered)
    {
        using var game = City(item);
        OpenBag(game);
        Assert.False(game.World.IsShown(Card));

        game.World.Click(Grid + 1);

        Assert.True(game.World.IsShown(Card));
        Assert.Equal(game.UI.getItemPicture(item), Picture(game, Card));
        Assert.Equal("数量：1", game.World.TextAt(Card + "/NumText"));
        Assert.Equal(offered, game.World.IsShown(Use));
        if (offered) Assert.Equal("使用", game.World.TextAt(Use + "/Text"));
        Assert.True(game.World.IsShown(Drop), why);
    }

    [Fact]
    public void A_learned_book_offers_no_use()
    {
        // The same book 102 offers Use in the table above, so the learned mark alone makes the
        // difference. It is set before the bag opens.
        using var game = City(102);
        game.Player.setPlayerHasLearnedBook(102);
        OpenBag(game);
        game.World.Click(Grid + 1);
        Assert.False(game.World.IsShown(Use));
    }

    [Fact]
    public void Food_reads_its_description_and_its_status_changes()
    {
        using var game = City(20);
        OpenBag(game);
        game.World.Click(Grid + 1);

        Assert.Equal("面包", game.World.TextAt(Card + "/NameText"));
        // Gains carry a plus here for satiety too, unlike in the activity summary, so the two
        // texts cannot share one format.
        Assert.Equal("饿了来口面包。\n体力+30\n健康-1", game.World.TextAt(Card + "/DescImage/DescText"));
    }

    /// <summary>
    /// Use stays visible but only as a label: it is greyed out and has no listener. Drop is hidden
    /// altogether, so a worn item cannot leave the bag.
    /// </summary>
    [Fact]
    public void A_worn_top_reads_in_use_and_can_be_neither_used_nor_dropped()
    {
        using var game = City(3);
        game.Player.WearEquipment(4, 3);
        OpenBag(game);
        game.World.Click(Grid + 1);

        Assert.Equal("正在使用", game.World.TextAt(Use + "/Text"));
        Assert.False(game.World.Get(Use).GetComponent<Button>()!.interactable);
        Assert.False(Pressable(game, Use));
        Assert.False(game.World.IsShown(Drop));
    }

    [Fact]
    public void Using_food_eats_one_and_closes_the_bag()
    {
        using var game = City(20);
        game.Player.MyBag.addItem(20, 1);
        // Starts at 50 to leave room for the bread's 30, which gives 80. Two pieces are held, so
        // one must remain.
        game.Player.Satiety = 50;
        OpenBag(game);
        game.World.Click(Grid + 1);

        game.World.Click(Use);

        Assert.Equal(80, game.Player.Satiety);
        Assert.Equal(1, game.Player.getBagItemButtonData(20).num);
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown(Bag));
    }

    [Fact]
    public void A_second_pill_the_same_night_is_refused()
    {
        using var game = City(16);
        // Two pills are needed: the first is taken, and the second has to be still there for the
        // refusal to be tested.
        game.Player.MyBag.addItem(16, 1);
        OpenBag(game);
        game.World.Click(Grid + 1);
        game.World.Click(Use);
        OpenBag(game);
        game.World.Click(Grid + 1);

        game.World.Click(Use);

        Assert.Equal(UIManager.AlreadyUsedText, game.World.TextAt(Toast));
        // The count went from 2 to 1 with the first pill, and the refused one is not taken off.
        // The bag closes all the same.
        Assert.Equal(1, game.Player.getBagItemButtonData(16).num);
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void A_bicycle_is_not_ridden_indoors()
    {
        using var game = City(15);
        // Moves the player to a spot that counts as indoors before the bag opens.
        game.Player.SetPlayerPosition(-250, 0);
        OpenBag(game);
        game.World.Click(Grid + 1);

        game.World.Click(Use);

        Assert.Equal(UIManager.NoVehicleIndoorsText, game.World.TextAt(Toast));
        // A toast alone would not prove the refusal, so the equipment slot is checked as well.
        Assert.NotEqual(15, game.Player.getCharacterEquipmentItemId(6));
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void Dropping_asks_first_then_removes_every_piece_and_closes()
    {
        using var game = City(26);
        // Makes 41 pieces, so that removing just one would leave the item owned.
        game.Player.MyBag.addItem(26, 40);
        OpenBag(game);
        game.World.Click(Grid + 1);

        game.World.Click(Drop);
        Assert.Equal(UIManager.DropQuestion, game.World.TextAt("MainUI/CanvasSelect1/BackgroundImage/InteractiveText"));
        // Still owned while the question is open; nothing may go before the confirming click.
        Assert.True(game.Player.hasOwnedGoods(26));
        game.World.Click("MainUI/CanvasSelect1/BackgroundImage/Button1");

        Assert.False(game.Player.hasOwnedGoods(26));
        Assert.Equal(0, game.Player.getItemsNum());
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown(Bag));
    }

    /// <summary>
    /// Leaves the bag on the food tab with the card open, so that both have something to reset. On
    /// that tab button 1 held item 20; item 3 there after reopening proves that the whole bag is
    /// listed again.
    /// </summary>
    [Fact]
    public void Every_show_starts_on_tab_1_with_the_card_hidden()
    {
        using var game = City(3, 20);
        OpenBag(game);
        game.World.Click(Tabs + 4);
        game.World.Click(Grid + 1);
        game.World.Click(Bag + "/CloseButton");

        OpenBag(game);

        Assert.False(game.World.IsShown(Card));
        Assert.Equal(255, game.World.Get(Tabs + 1).GetComponent<Image>()!.color.a);
        Assert.Equal(128, game.World.Get(Tabs + 4).GetComponent<Image>()!.color.a);
        Assert.Equal(game.UI.getItemPicture(3), Picture(game, Grid + "1/ItemImage"));
        // The scrollbar is back at 1.
        Assert.Equal(1f, game.World.Get(Bag + "/Slots/Scrollbar").GetComponent<Scrollbar>()!.value);
    }
}

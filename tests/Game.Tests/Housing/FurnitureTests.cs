/*
 * Every test starts its own game world, buys and enters a flat through InFlat, and then changes
 * furniture by calling ShelterManager directly or by clicking the placing panel. After a swap,
 * three views of one piece have to agree: the plan read with PlanItem, the bag count read with
 * Held, and the sprite of the object in the scene. The default item of a piece stands outside the
 * bag: it can be put on without being held and does not enter the bag when taken off. Two tests go
 * further, one restarting the game on a hand-written save file and one selling the flat.
 */
using Engine.Core;
using Game.Core;
using Game.Housing;
using Game.Housing.Furniture;
using Game.Items;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing;

/// <summary>Placing furniture in a bought flat: the swaps with the bag, the options, the piece buttons and the plan.</summary>
public class FurnitureTests
{
    /// <summary>
    /// Category numbers as UseFurniture and PlanItem take them. The pieces inside a category count
    /// from 0, so (Floor, 1) is the second floor.
    /// </summary>
    private const int Bed = 1, Floor = 5;
    private const int Flat4 = (int)ShelterIdent.RichHouse1;

    private static ShelterManager Housing(GameWorld game) => game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;

    /// <summary>The city with flat <paramref name="houseId"/> bought and entered, and the bag holding the given items.</summary>
    private static ShelterManager InFlat(GameWorld game, int houseId = Flat4, params (ItemIdent Item, int Count)[] bag)
    {
        game.StepFrames(2);
        game.Player.BuyHouse(houseId, -1);
        foreach (var (item, count) in bag) game.Player.MyBag.addItem((int)item, count);
        game.Hub.GoHome(houseId, false);
        game.StepFrames(1);
        return Housing(game);
    }

    /// <summary>
    /// Reads the count from the bag's button data. The swap checks rely on it giving 0 once the
    /// last item of a kind has left the bag.
    /// </summary>
    private static int Held(GameWorld game, ItemIdent item) => game.Player.MyBag.getBagItemButtonData((int)item).num;

    /// <summary>
    /// Looks only at the first bed of flat 4, so a test in another flat has to fetch its own piece.
    /// </summary>
    private static string? BedPicture(ShelterManager shm) => shm.getHouseFurnitures(Flat4, "HouseBed")[0].sprite;

    [Fact]
    public void Swapping_the_bed_moves_items_between_the_piece_and_the_bag_and_saves_the_plan()
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game, Flat4, (ItemIdent.Bed2, 1), (ItemIdent.Bed3, 1));

        // The piece starts with the default Bed1 and the bag with one Bed2 and one Bed3. Putting
        // Bed2 on takes it out of the bag, so the counts go from (1, 1) to (0, 1).
        Assert.True(shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed2, null));
        Assert.Equal((0, 1), (Held(game, ItemIdent.Bed2), Held(game, ItemIdent.Bed3)));
        // The default bed that was taken off must not turn up among the player's goods, or each
        // swap would hand out a free item.
        Assert.False(game.Player.hasOwnedGoods((int)ItemIdent.Bed1));
        Assert.Equal("furniture/Bed2", BedPicture(shm));
        // No save is asked for here: the swap itself has to write the plan to the data file.
        Assert.Contains("35", game.World.DataFileText(ShelterManager.ShelterDataFileName));

        // Now a bag item comes off the piece, so Bed2 returns (0 to 1) while Bed3 leaves (1 to 0).
        Assert.True(shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed3, null));
        Assert.Equal((1, 0), (Held(game, ItemIdent.Bed2), Held(game, ItemIdent.Bed3)));

        // Bed1 is accepted although the bag holds none, because the default is on offer without
        // being owned.
        Assert.True(shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed1, null));
        Assert.Equal((1, 1), (Held(game, ItemIdent.Bed2), Held(game, ItemIdent.Bed3)));
        Assert.False(game.Player.hasOwnedGoods((int)ItemIdent.Bed1));
        Assert.Equal((int)ItemIdent.Bed1, shm.PlanItem(Flat4, Bed, 0));
        Assert.Equal("furniture/Bed1", BedPicture(shm));
    }

    [Fact]
    public void The_same_item_again_changes_nothing_and_says_so()
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game);
        // A freshly bought flat already has Bed1 on the piece, so this asks for what is there and
        // gets false.
        Assert.False(shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed1, null));
        Assert.Equal(ShelterManager.SameFurnitureNotice, game.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText));
        // Null means the file does not exist: neither entering the flat nor the refused swap has
        // written a plan.
        Assert.Null(game.World.DataFileText(ShelterManager.ShelterDataFileName));
    }

    [Fact]
    public void An_item_taken_off_that_the_bag_cannot_take_back_stays_on_the_piece_and_nothing_is_lost()
    {
        using var game = GameWorld.Start();
        // Bed2 is on the piece and the bag holds the most Bed2 it may (10): taking it off has nowhere to go.
        var shm = InFlat(game, Flat4, (ItemIdent.Bed2, 1), (ItemIdent.Bed3, 1));
        shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed2, null);
        // The only Bed2 left the bag in the swap above, so adding ten brings the count to exactly
        // 10.
        game.Player.MyBag.addItem((int)ItemIdent.Bed2, 10);

        // The refusal has to cover the whole swap. If Bed3 had left the bag before the check on
        // Bed2, the count below would read (10, 0) and a bed would be gone.
        Assert.False(shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed3, null));
        Assert.Equal((int)ItemIdent.Bed2, shm.PlanItem(Flat4, Bed, 0));
        Assert.Equal((10, 1), (Held(game, ItemIdent.Bed2), Held(game, ItemIdent.Bed3)));
        Assert.Equal("furniture/Bed2", BedPicture(shm));
        Assert.Equal(ShelterManager.BagFullForFurnitureNotice, game.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText));
    }

    [Fact]
    public void The_item_taken_off_is_the_plans_not_the_one_the_picture_shows()
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game, Flat4, (ItemIdent.Bed2, 1), (ItemIdent.Bed4, 1));
        shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed2, null);
        // A picture that drifted from the plan (a look shared by two items, a body painted by someone else).
        shm.getHouseFurnitures(Flat4, "HouseBed")[0].sprite = "furniture/Bed1";

        Assert.True(shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed4, null));
        // Going by the picture, the bed taken off would be the default Bed1, nothing would return
        // to the bag and this count would be 0. It is 1 because the plan still names Bed2.
        Assert.Equal(1, Held(game, ItemIdent.Bed2));
        Assert.Equal(0, Held(game, ItemIdent.Bed4));
    }

    [Fact]
    public void The_options_are_the_item_on_the_piece_the_default_and_the_bags_others_once_each()
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game, Flat4, (ItemIdent.Bed2, 3), (ItemIdent.Bed4, 1), (ItemIdent.Kitchen2, 1));
        // One of the three Bed2 goes on the piece and two stay in the bag, so Bed2 could be listed
        // twice.
        shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed2, null);
        // The order is checked too: the item on the piece, then the default, then the rest of the
        // bag. Kitchen2 is missing because it belongs to another category.
        Assert.Equal(new[] { ItemIdent.Bed2, ItemIdent.Bed1, ItemIdent.Bed4 },
            shm.FurnitureOptions(Bed, "bed", 0).Select(o => (ItemIdent)o.id));
    }

    /// <summary>
    /// Each row gives the house, the category and the number of buttons expected for that pair.
    /// </summary>
    [Theory]
    [InlineData("flat 4 beds", 4, 1, 1)]
    [InlineData("flat 4 floors", 4, 5, 2)]
    [InlineData("flat 5 beds", 5, 1, 2)]
    [InlineData("flat 5 floors", 5, 5, 3)]
    [InlineData("flat 6 kitchen", 6, 3, 1)]
    [InlineData("flat 6 bathrooms", 6, 4, 2)]
    public void The_panel_offers_as_many_piece_buttons_as_the_flat_has_pieces(string why, int houseId, int category, int buttons)
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game, houseId);
        shm.PlaceHouseButtonClick();
        var canvas = game.World.Get("MainUI/CanvasList3");
        shm.FurniturePlaceOptionListSet(canvas, category, 0, 0);
        // Counts the buttons that are shown, so a spare button that exists but is hidden does not
        // add to the number.
        var shown = Enumerable.Range(1, 5).Count(n => game.World.IsShown("MainUI/CanvasList3/TopBar/Button" + n));
        Assert.True(buttons == shown, $"{why}: {shown}");
        // Labels count from 1 while pieces count from 0: the button of piece 0 reads the category
        // name followed by 1.
        Assert.Equal(shm.getFurCnName(category) + "1", game.World.TextAt("MainUI/CanvasList3/TopBar/Button1/Text"));
        // Each button needs a piece in the scene to act on, so there must be at least as many
        // pieces as buttons; more are allowed.
        Assert.True(shm.getHouseFurnitures(houseId, FurnitureCatalog.Categories[category].Prefix).Count >= buttons, why);
    }

    [Fact]
    public void The_panel_places_from_the_bag_by_its_buttons_and_pages_stop_at_their_ends()
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game, Flat4, (ItemIdent.GroundBoard3, 1));
        game.World.Click("MainUI/" + UiPaths.HousePlaceButton);
        // The left button's number is the category, so 5 opens the floors. Button2 of the top bar
        // then selects the second floor, which is piece 1 in the plan.
        game.World.Click("MainUI/CanvasList3/LeftButtons/Button5");
        game.World.Click("MainUI/CanvasList3/TopBar/Button2");
        Assert.Equal("地板-默认", game.World.TextAt("MainUI/CanvasList3/OptionList/Button1/Text"));
        Assert.Equal("地板2", game.World.TextAt("MainUI/CanvasList3/OptionList/Button2/Text"));
        // Going back from page 0 must leave the page number at 0.
        game.World.Click("MainUI/CanvasList3/BottomBar/Button1");
        Assert.Equal(0, shm.CurPageNo);
        // Two steps forward end on page 1, so the second one is held at the end. Both floor
        // options fit on page 0, which leaves page 1 without a visible option.
        game.World.Click("MainUI/CanvasList3/BottomBar/Button2");
        game.World.Click("MainUI/CanvasList3/BottomBar/Button2");
        Assert.Equal(1, shm.CurPageNo);
        Assert.False(game.World.IsShown("MainUI/CanvasList3/OptionList/Button1"));
        // The option clicked next is on page 0, so the panel has to be turned back first.
        game.World.Click("MainUI/CanvasList3/BottomBar/Button1");

        // Choosing an option only raises a question; the swap needs the confirm click that
        // follows.
        game.World.Click("MainUI/CanvasList3/OptionList/Button2");
        game.World.Click("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm);
        Assert.Equal((int)ItemIdent.GroundBoard3, shm.PlanItem(Flat4, Floor, 1));
        // The first floor keeps its default, which shows that the swap reached only the piece
        // selected in the top bar.
        Assert.Equal((int)ItemIdent.GroundBoard1, shm.PlanItem(Flat4, Floor, 0));
        Assert.Equal("furniture/GroundBoard3", shm.getHouseFurnitures(Flat4, "GroundBoard")[1].sprite);
        // The placed item now heads the list, so the floor that was on option button 2 has moved
        // to button 1.
        Assert.Equal("地板2", game.World.TextAt("MainUI/CanvasList3/OptionList/Button1/Text"));
    }

    [Fact]
    public void The_plan_comes_back_on_the_next_entry_and_an_older_file_gains_the_missing_cells_and_loses_broken_ones()
    {
        // A fresh folder name for each run keeps a save left by another run from being loaded.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-furniture-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed at the end of this block, before the file is replaced, so
            // the second start reads the text written below.
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                var shm = InFlat(game, Flat4, (ItemIdent.Bed6, 1));
                shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed6, null);
            }
            // An older file: one flat, two categories, with the bed placed.
            File.WriteAllText(Path.Combine(folder, ShelterManager.ShelterDataFileName),
                """{ "richHouseData": [ { "houseFurSetting": [ { "furSetting": [0] }, { "furSetting": [75, 999] }, { "furSetting": [35] } ] } ], "rentOutHouseSumGains": 120 }""");
            // Cells are found by category and then piece. In the text, 75 at category 1, piece 0
            // loads as Bed6, 999 at piece 1 falls back to Bed1, and 35 under category 2 gives way
            // to PCStation1.
            using var again = GameWorld.Start(dataFolder: folder);
            again.StepFrames(2);
            again.Hub.GoHome(Flat4, false);
            var shm2 = Housing(again);
            Assert.Equal("furniture/Bed6", BedPicture(shm2));
            // The file stops at category 2, so the floor cells have to be added with their
            // defaults on loading.
            Assert.Equal((int)ItemIdent.GroundBoard1, shm2.PlanItem(Flat4, Floor, 2));
            // Cells holding no furniture of their category (a damaged file) keep the default.
            Assert.Equal((int)ItemIdent.Bed1, shm2.PlanItem(Flat4, Bed, 1));
            Assert.Equal((int)ItemIdent.PCStation1, shm2.PlanItem(Flat4, 2, 0));
            // Flat 6 has no record in the file at all and still needs a full default plan.
            Assert.Equal((int)ItemIdent.Kitchen1, shm2.PlanItem(6, 3, 0));
            Assert.Equal(120, shm2.getRentOutHouseSumGains());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Resetting_one_piece_gives_its_item_back_and_leaves_the_other_pieces()
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game, 5, (ItemIdent.Bed2, 1), (ItemIdent.Bed3, 1));
        // UseFurniture takes no house id, so the manager is pointed at flat 5 before the swaps
        // that PlanItem(5, ...) checks.
        shm.CurHouseId = 5;
        shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed2, null);
        shm.UseFurniture(Bed, 1, (int)ItemIdent.Bed3, null);
        var second = shm.getHouseFurnitures(5, "HouseBed")[1].gameObject;
        Assert.Equal((5, Bed, 1), shm.PieceOf(second));

        // Only the second bed is reset: Bed3 returns to the bag while Bed2 stays on the first
        // piece, which makes the counts (0, 1).
        shm.ResetFurniture(second);
        Assert.Equal((0, 1), (Held(game, ItemIdent.Bed2), Held(game, ItemIdent.Bed3)));
        Assert.Equal(((int)ItemIdent.Bed2, (int)ItemIdent.Bed1), (shm.PlanItem(5, Bed, 0), shm.PlanItem(5, Bed, 1)));
        Assert.Equal("furniture/Bed1", second.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
        Assert.Equal((int)ItemIdent.Bed1, shm.getFurItemIdByObjName(second));
    }

    [Theory]
    [InlineData("sold from inside", true)]
    [InlineData("sold from the street", false)]
    public void A_sold_flat_gives_its_placed_furniture_back_and_keeps_the_default_plan(string why, bool inside)
    {
        using var game = GameWorld.Start();
        var shm = InFlat(game, Flat4, (ItemIdent.Bed2, 1), (ItemIdent.GroundBoard2, 1));
        shm.UseFurniture(Bed, 0, (int)ItemIdent.Bed2, null);
        shm.UseFurniture(Floor, 1, (int)ItemIdent.GroundBoard2, null);
        // Both rows enter the flat first; the street row leaves it again so that the sale happens
        // with the player outside.
        if (!inside) shm._ExitHouse();

        shm.SellHouse(Flat4);
        // The two items come from different categories, so the sale has to go through the whole
        // plan and not just the beds.
        Assert.True((1, 1) == (Held(game, ItemIdent.Bed2), Held(game, ItemIdent.GroundBoard2)), why);
        Assert.Equal((int)ItemIdent.Bed1, shm.PlanItem(Flat4, Bed, 0));
        Assert.Equal((int)ItemIdent.GroundBoard1, shm.PlanItem(Flat4, Floor, 1));
        Assert.False(game.Player.CheckHouseOwned(Flat4));
        // Selling from inside must also take the player out, so the city is expected in both rows.
        Assert.True(game.World.IsShown(GamePaths.MainCity), why);
        // In both rows the player ends up two units below the community building, wherever the
        // sale was made.
        var gate = game.World.Get(ShelterManager.CommunityBuildingPath).transform.position;
        Assert.Equal((gate.X, gate.Y - 2f), (game.Player.transform.position.X, game.Player.transform.position.Y));
    }
}

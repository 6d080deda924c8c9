/*
 * Checks how street blocks place trash piles and beach finds and how their counts follow when
 * something is picked up. NetBarOnly strips a block down to one building with zeroed counts, and
 * PlaceOne then adds piles to it one at a time, so the tests know the exact numbers. Two counts
 * are kept for a pile, one on its building and one on its block, and both must fall when it is
 * taken. The last two tests use other settings: a small city built by hand with two touching
 * blocks, and a long run of the normal world.
 */
using System.Numerics;
using Engine.Core;
using Game.City;
using Game.Core;
using Game.Items;
using Game.Tests.Harness;
using Game.Tests.Player;
using Game.UI;
using static Game.Tests.City.StreetTests;

namespace Game.Tests.City;

/// <summary>Blocks place trash piles by their buildings and finds on their beach; the player picks them up.</summary>
public class StreetPickupTests
{
    private const string NetBars = GamePaths.Buildings + "/NetBars";

    /// <summary>
    /// Includes inactive objects and skips those already destroyed, which the search could
    /// otherwise still return.
    /// </summary>
    private static List<T> Pickups<T>(StreetBlockControl block) where T : Component =>
        block.gameObject.GetComponentsInChildren<T>(includeInactive: true).Where(c => !c.gameObject.IsDestroyed).ToList();

    /// <summary>The west block with only the net bar on it, its piles cleared and its counts at 0.</summary>
    private static (StreetBlockControl Block, BuildingData Building) NetBarOnly(GameWorld game)
    {
        game.StepFrames(2);
        var block = Block(game, "StreetBlock3");
        var building = game.World.Get(NetBars);
        foreach (var pile in Pickups<StreetTrashControl>(block)) GameObject.Destroy(pile.gameObject);
        game.StepFrames(1);
        // The counts are reset by hand after the piles are gone, and before the building list is
        // cut to one; afterwards the other buildings could no longer be reached through the block.
        foreach (var b in block.Buildings) b.GetComponent<BuildingData>()!.TrashNum = 0;
        block.TrashNum = 0;
        block.Buildings = [building];
        return (block, building.GetComponent<BuildingData>()!);
    }

    private static StreetTrashControl PlaceOne(StreetBlockControl block)
    {
        // GenTrash may fail on a single attempt, so it is tried up to 200 times. It raises the
        // building's count itself but leaves the block's count to its caller, which is why
        // TrashNum is raised here. Last relies on the new pile coming last among the block's
        // children.
        for (var i = 0; i < 200; i++)
        {
            if (!block.GenTrash()) continue;
            block.TrashNum++;
            return Pickups<StreetTrashControl>(block).Last();
        }
        throw new InvalidOperationException("no pile was placed in 200 attempts");
    }

    [Fact]
    public void A_building_takes_three_piles_at_most_and_a_pile_picked_up_makes_room_for_another()
    {
        using var game = GameWorld.Start();
        var (block, building) = NetBarOnly(game);
        var piles = Enumerable.Range(0, 3).Select(_ => PlaceOne(block)).ToList();
        Assert.Equal(3, building.TrashNum);
        // The only building in the block is full, so all 100 further attempts must fail; a single
        // refusal could be mere chance.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.False(block.GenTrash()));

        piles[0].PickUp();
        game.StepFrames(1);
        Assert.Equal((2, 2), (building.TrashNum, block.TrashNum));
        PlaceOne(block);
        Assert.Equal(3, building.TrashNum);

        // Piles lie in front of the door, clear of every wall, where the player can reach them.
        var door = building.transform.position;
        Assert.All(Pickups<StreetTrashControl>(block), p =>
        {
            var at = p.transform.position;
            Assert.InRange(at.X - door.X, -3f, 3f);
            Assert.InRange(door.Y - at.Y, 1f, 5f);
            Assert.True(Street(game).IsClearSpot(new Vector2(at.X, at.Y), StreetBlockControl.PickupSize));
        });
    }

    [Fact]
    public void Each_kind_of_pile_holds_its_item_in_its_own_counts_and_found_money_pays_at_once()
    {
        using var game = GameWorld.Start();
        var (block, building) = NetBarOnly(game);
        // Collects, for each kind of pile, the different counts seen over 400 piles. The exact
        // sets checked below show both that no count leaves its range and that every count in it
        // does occur.
        var seen = new Dictionary<TrashTypeIdent, SortedSet<int>>();
        for (var i = 0; i < 400; i++)
        {
            // Emptied on each pass, or the limit of three piles for a building would stop the loop
            // on the fourth.
            building.TrashNum = 0;
            var pile = PlaceOne(block);
            Assert.Equal(StreetBlockControl.TrashItem(pile.TrashType).ItemId, pile.TrashItemId);
            Assert.Equal(block.StreetController!.GetTrashSprite(pile.TrashType), pile.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
            (seen.TryGetValue(pile.TrashType, out var counts) ? counts : seen[pile.TrashType] = new SortedSet<int>()).Add(pile.TrashNum);
            // Money piles of 2 or more are kept for the payment check below. Paying out the full
            // count can then be told from paying just 1 for a pile.
            if (pile.TrashType != TrashTypeIdent.TrashMoney || pile.TrashNum < 2) GameObject.Destroy(pile.gameObject);
        }
        Assert.Equal([1, 2, 3], seen[TrashTypeIdent.TrashCans]);
        Assert.Equal([1], seen[TrashTypeIdent.TrashMineralWaterBottles]);
        Assert.Equal([1, 2, 3, 4, 5], seen[TrashTypeIdent.TrashBattery]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], seen[TrashTypeIdent.TrashMoney]);
        Assert.Equal([1, 2, 3, 4, 5], seen[TrashTypeIdent.TrashComponent]);
        Assert.Equal([1, 2], seen[TrashTypeIdent.TrashCigaretteButt]);

        var money = Pickups<StreetTrashControl>(block).First(p => p.TrashType == TrashTypeIdent.TrashMoney);
        var before = game.Player.getPlayerMoney();
        money.PickUp();
        // Found money goes straight to the wallet by the pile's count, and the bag must not hold
        // it as an item.
        Assert.Equal(before + money.TrashNum, game.Player.getPlayerMoney());
        Assert.False(game.Player.hasOwnedGoods((int)ItemIdent.TrashMoney));
    }

    [Theory]
    [InlineData("a trash pile", false)]
    [InlineData("a beach find", true)]
    public void A_pickup_the_full_bag_refuses_stays_and_the_toast_says_why(string what, bool beach)
    {
        using var game = GameWorld.Start();
        var (block, building) = NetBarOnly(game);
        // The two delegates hide which kind of pickup is tested, so the refusal and the later
        // success run through the same steps for both.
        Action pickUp;
        Func<bool> lies;
        var itemId = beach ? (int)ItemIdent.SeaShell : (int)ItemIdent.TrashCans;
        if (beach)
        {
            var sea = Block(game, "SeaBlock9");
            var find = Pickups<StreetBeachProductControl>(sea).First();
            find.BeachProductInit(BeachProductTypeIdent.SeaShell, itemId, 2);
            Assert.Equal("贝壳", find.InteractiveButton!.transform.Find("Text")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
            pickUp = find.PickUp;
            lies = () => !find.gameObject.IsDestroyed;
        }
        else
        {
            var pile = PlaceOne(block);
            // PlaceOne leaves the kind to chance, so the pile is set again to a known item.
            // FillBag can then fill the bag without that item.
            pile.TrashInit(TrashTypeIdent.TrashCans, itemId, building, 2);
            pickUp = pile.PickUp;
            lies = () => !pile.gameObject.IsDestroyed;
        }
        GoodsTests.FillBag(game.Player, itemId);

        pickUp();
        game.StepFrames(1);
        Assert.True(lies(), what + " stays");
        Assert.Equal("背包满啦！", game.World.TextAt(UiPaths.MainUI + "/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText));
        Assert.False(game.Player.hasOwnedGoods(itemId));
        // A refused pile is still counted on its building and its block. The beach case placed
        // nothing on this block, so its counts are 0 from the start.
        Assert.Equal(beach ? (0, 0) : (1, 1), (building.TrashNum, block.TrashNum));

        // Removing the whole stack of some other item frees its place; taking only part of the
        // stack would leave the bag full.
        var spare = Enumerable.Range(1, 300).First(id => id != itemId && game.Player.hasOwnedGoods(id));
        game.Player.MyBag.delItem(spare, game.Player.getBagItemButtonData(spare).num);
        pickUp();
        game.StepFrames(1);
        Assert.False(lies(), what + " is taken once the bag has room");
        Assert.True(game.Player.hasOwnedGoods(itemId));
        Assert.Equal((0, 0), (building.TrashNum, block.TrashNum));
    }

    [Fact]
    public void A_building_on_the_edge_of_two_blocks_feeds_and_drains_the_same_block()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var city = new GameObject("EdgeCity").transform;
        var layout = new WorldLayout
        {
            ground = new WorldLayout.Area { name = "G", sprite = "ground" },
            blocks =
            [
                new WorldLayout.BlockRow { name = "Left1", center = [-5, 0], size = [10, 10], sprite = "block_a" },
                new WorldLayout.BlockRow { name = "Right2", center = [5, 0], size = [10, 10], sprite = "block_b" },
            ],
        };
        var street = StreetComposer.Compose(city, layout);
        var buildings = CityComposer.Child(city, "Buildings").transform;
        var shop = CityComposer.Child(buildings, "EdgeShop");
        shop.transform.position = new Vector3(0, 2, 0);
        var data = shop.AddComponent<BuildingData>();
        StreetControl.CalcStreetObjsBelong(street, buildings, null);

        var blocks = new[] { "Left1", "Right2" }.Select(n => street.Find(n)!.gameObject.GetComponent<StreetBlockControl>()!).ToList();
        // Exactly one block may list the shop, and the shop must point back to that same block. If
        // the two disagreed, placing a pile could raise one block's count and picking it up lower
        // the other's, leaving 1 and -1 where the last line expects zeros.
        var holders = blocks.Where(b => b.Buildings.Contains(shop)).ToList();
        Assert.Single(holders);
        Assert.Same(holders[0], data.BelongedStreet);
        Assert.Equal(2, data.StreetBelongedTo);

        var pile = PlaceOne(holders[0]);
        pile.PickUp();
        Assert.Equal((0, 0, 0), (data.TrashNum, blocks[0].TrashNum, blocks[1].TrashNum));
    }

    [Fact]
    public void A_block_holds_fifteen_piles_at_most_and_a_beach_places_fifteen_finds_per_load()
    {
        using var game = GameWorld.Start();
        game.Player.SetPlayerPosition(-40, -2);
        game.Hub.StopAllSystem();
        var land = Block(game, "StreetBlock1");
        var beach = Block(game, "SeaBlock9");
        game.StepFrames(2);
        Assert.True(land.TrashNum is > 0 and <= 5);
        Assert.Equal(5, beach.BeachProductNum);
        Assert.Equal(5, Pickups<StreetBeachProductControl>(beach).Count);

        // 400 seconds in steps of 0.25 make 1600 steps, enough to reach both limits. Checking the
        // objects as well as the counters shows that the two agree.
        game.StepSeconds(400, dt: 0.25);
        Assert.Equal(15, land.TrashNum);
        Assert.Equal(15, Pickups<StreetTrashControl>(land).Count);
        Assert.Equal(15, beach.BeachProductNum);
        Assert.Equal(15, Pickups<StreetBeachProductControl>(beach).Count);

        // Pickups returns a finished list, so taking piles while looping over it does not disturb
        // the loop.
        foreach (var p in Pickups<StreetTrashControl>(land).Take(2)) p.PickUp();
        foreach (var p in Pickups<StreetBeachProductControl>(beach).Take(2)) p.PickUp();
        game.StepSeconds(100, dt: 0.25);
        Assert.Equal(15, Pickups<StreetTrashControl>(land).Count);
        // The two counters differ here. A block's trash count falls with a pickup, so the two
        // piles are replaced and 15 lie there again. The beach counter holds the finds placed so
        // far and stays at 15, so nothing new appears and 15 - 2 = 13 remain.
        Assert.Equal(13, Pickups<StreetBeachProductControl>(beach).Count);
        Assert.Equal(15, beach.BeachProductNum);
    }
}

/*
 * Heaps a chosen number of trash piles on the door of the net bar, stands the player there and
 * presses Enter once per pile. The focus must sit on some remaining pile before each press and end
 * on the door's own button, with the trash in the player's bag.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.City;
using Game.Core;
using Game.Items;
using Game.Tests.Harness;
using static Game.Tests.City.StreetTests;

namespace Game.Tests.UI;

/// <summary>The keyboard at the doors: when a pickup the player stands at is taken, the focus goes on to the next
/// button the player still stands at.</summary>
public class DoorKeyboardTests
{
    private const string NetBars = GamePaths.Buildings + "/NetBars";

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Enter_takes_every_pickup_the_player_stands_on_one_after_another_and_then_the_door_keeps_the_focus(int piles)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var block = Block(game, "StreetBlock3");
        // The block's own piles go first, inactive ones included, so only the piles placed below
        // and the door can compete for the focus.
        foreach (var pile in block.gameObject.GetComponentsInChildren<StreetTrashControl>(includeInactive: true)) GameObject.Destroy(pile.gameObject);
        game.StepFrames(1);
        var building = game.World.Get(NetBars);
        var doorObject = building.GetComponentInChildren<Game.Core.Interaction.InteractiveObject>()!;
        var door = doorObject.transform.position;
        game.Player.SetPlayerPosition(new Vector2(door.X, door.Y));
        var placed = new List<StreetTrashControl>();
        // GenTrash may return false, so the loop allows 200 tries; the count check after it fails
        // the test if they run out.
        for (var i = 0; i < 200 && placed.Count < piles; i++)
        {
            if (!block.GenTrash()) continue;
            block.TrashNum++;
            var pile = block.gameObject.GetComponentsInChildren<StreetTrashControl>().Last(p => !placed.Contains(p));
            pile.TrashInit(TrashTypeIdent.TrashCans, (int)ItemIdent.TrashCans, building.GetComponent<BuildingData>(), 1);
            // Each pile takes the door's x and y but keeps its own z.
            pile.transform.position = new Vector3(door.X, door.Y, pile.transform.position.Z);
            placed.Add(pile);
        }
        Assert.Equal(piles, placed.Count);
        game.StepFrames(5);
        var doorButton = doorObject.InteractiveButton!;
        Assert.True(doorButton.isActiveAndEnabled, "the player stands at the door");

        for (var i = 0; i < piles; i++)
        {
            var focused = game.Context.Ui.focused;
            Assert.NotNull(focused);
            // Which pile comes first is left open; only a pile, not the door, may hold the focus
            // here.
            Assert.Contains(placed, p => p.InteractiveButton == focused);
            game.World.PressKey(Key.Enter);
            game.StepFrames(2);
        }

        Assert.All(placed, p => Assert.True(p.gameObject.IsDestroyed));
        Assert.True(game.Player.hasOwnedGoods((int)ItemIdent.TrashCans));
        Assert.Same(doorButton, game.Context.Ui.focused);
    }
}

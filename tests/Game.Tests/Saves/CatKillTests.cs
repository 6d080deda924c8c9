/*
 * Hands feeding and adopting to KillAtEveryWrite.Check as MoneyActions: SetUp prepares the game,
 * Act does the tapping, and Parts lists the facts that have to agree. Both entries share the same
 * Act, so it is the state left by SetUp that decides whether the cat's button feeds or adopts.
 */
using Game.Core;
using Game.Items;
using Game.Pets;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>Feeding and adopting the stray cat, killed before every write: after the restart the bag, the day's
/// feeding and the cat's record agree.</summary>
public class CatKillTests
{
    private const string CatButton = PetsComposer.CatName + "/" + CatBehaviour.CanvasName + "/InteractiveButton";
    private const string Confirm = "MainUI/CanvasSelect1/" + UiPaths.Select1Confirm;

    private static CatBehaviour Cat(GameWorld game) => game.World.Get("/" + PetsComposer.CatName).GetComponent<CatBehaviour>()!;

    /// <summary>Walks up to the stray and presses its button, then the dialog's confirm.</summary>
    private static void FeedOrAdopt(GameWorld g)
    {
        // The player is put on the cat's own position, and a few frames pass so that its button
        // can appear before it is tapped.
        var at = Cat(g).transform.position;
        g.Player.SetPlayerPosition(at.X, at.Y);
        g.StepFrames(3);
        g.Tap(CatButton);
        g.Tap(Confirm);
    }

    private static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["feed the stray with cat food"] = new(
            SetUp: g => g.Player.MyBag.addItem((int)ItemIdent.CatFood1, 2),
            Act: FeedOrAdopt,
            Parts: g => [
                new("one cat food left", Held(g, ItemIdent.CatFood1) == 1),
                new("fed today", g.Player.CheckFacilityUse(FacilityIdent.FeedCat)),
                new("favour 5", Cat(g).getFavorValue() == CatBehaviour.FavorPerFeed),
            ]),
        ["adopt the stray with a flat bought"] = new(
            SetUp: g =>
            {
                // Adoption needs a home and high favour. One feeding gives only 5, so the favour
                // is raised directly, without using up food.
                g.Player.BuyHouse(4, -1);
                Cat(g).acceptFeedDebug(100);
            },
            Act: FeedOrAdopt,
            Parts: g => [new("adopted", Cat(g).isAdopted())]),
    };

    /// <summary>
    /// Only the names are passed as test data, since a MoneyAction is made of delegates; the test
    /// looks the action up by its key.
    /// </summary>
    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Feeding_or_adopting_the_cat_killed_at_any_write_restarts_with_bag_and_cat_agreeing(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

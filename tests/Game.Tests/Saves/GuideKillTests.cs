using Engine.Storage;
using Game.Items;
using Game.Player;
using Game.Tests.Guide;
using Game.Tests.Harness;

namespace Game.Tests.Saves;

/// <summary>The starter gift, killed before every write: after the restart the bicycle is in the bag exactly when
/// the guide has ended.</summary>
public class GuideKillTests
{
    private static void TapIfShown(GameWorld game, string path)
    {
        if (game.World.IsShown(path)) game.Tap(path);
        game.StepFrames(2);
    }

    public static TheoryData<string, MoneyAction> Actions => new()
    {
        {
            "the starter bicycle at the end of the guide",
            new MoneyAction(
                SetUp: g =>
                {
                    g.Player.NewPlayerGuideStage = 6;
                    PlayerPrefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, 6);
                },
                Act: g =>
                {
                    // Both lines of the last narration paged through; the next tick gives the gift.
                    TapIfShown(g, GuideSteps.Skip);
                    TapIfShown(g, GuideSteps.Next);
                    TapIfShown(g, GuideSteps.Skip);
                    g.StepSeconds(1.2);
                },
                Parts: g =>
                [
                    new("bagged the bicycle", g.Player.MyBag.CheckItemOwned((int)ItemIdent.Bicycle2)),
                    new("the guide ended", g.Player.getNewPlayerGuideStage() == MainCharacterControl.NewPlayerGuideEndStage),
                ],
                Start: f => GameWorld.Start(dataFolder: f, newPlayerGuide: true))
        },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void The_gift_and_the_guide_stage_are_kept_together(string what, MoneyAction action)
    {
        Assert.NotEmpty(what);
        KillAtEveryWrite.Check(action);
    }
}

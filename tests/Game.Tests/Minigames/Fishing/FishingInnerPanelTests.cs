using Engine.Input;
using Game.Minigames;

namespace Game.Tests.Minigames.Fishing;

/// <summary>The cards the fishing panel opens over its own controls (the rod, the gem warehouse, the illustrated
/// guide) are the top panel while up: a tap beside them reaches neither the start button nor the boatman's door
/// button, and Esc closes the card and leaves fishing to the panel again.</summary>
public class FishingInnerPanelTests
{
    private const string P = FishingHarness.Panel;
    private const string BoatmanDoor = FishingPaths.Region + "/" + FishingPaths.BoatMan + "/Interactive/Canvas/InteractiveButton";

    [Theory]
    [InlineData(FishingPaths.RodButton, FishingPaths.RodPanel)]
    [InlineData(FishingPaths.GemButton, FishingPaths.GemCanvas)]
    [InlineData(FishingPaths.IllustratedButton, FishingPaths.GuideCanvas)]
    public void A_card_over_the_fishing_panel_takes_the_pointer_until_Esc_closes_it(string button, string card)
    {
        using var h = FishingHarness.AtSea(1_000_000);
        var game = h.Game;
        h.Sea.Data.FishBaitCountList[1] = 5;
        h.Sea.Data.CurFishBaitIndex = 1;
        h.Click(P + button);
        game.StepFrames(2);
        var panel = game.World.Get(P + card);
        Assert.Same(panel, game.Context.Ui.ModalRoot);

        game.World.TapOn(P + FishingPaths.StartButton);
        game.World.TapOn(BoatmanDoor);
        Assert.False(h.Sea.IsFishing);
        Assert.Same(panel, game.Context.Ui.ModalRoot);

        game.World.PressKey(Key.Escape);
        game.StepFrames(1);
        Assert.False(panel.activeSelf);
        Assert.Null(game.Context.Ui.ModalRoot);
        game.World.TapOn(P + FishingPaths.StartButton);
        Assert.True(h.Sea.IsFishing);
    }
}

/*
 * Compares screen rectangles of the status card, its last bar, the effect icons and the refill
 * button at two window sizes, with Y growing downwards. The size is set before the frames run so
 * that the layout is measured at that size.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The HUD's status card covers no more of the city than its contents need.</summary>
public class StatusCardSizeTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_card_ends_just_under_its_last_bar_and_the_effect_icons_hang_below_it(int width, int height)
    {
        using var game = GameWorld.Start();
        game.Context.Screen.width = width;
        game.Context.Screen.height = height;
        game.StepFrames(2);
        ScreenRect Rect(string path) => game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(UiPaths.Absolute(path)).transform)!.Value;

        var card = Rect(UiPaths.UserDataCanvas);
        var mood = Rect(UiPaths.UserDataCanvas + "/MoodProgress");
        // Pixel allowances are meant for a height of 1080: at 720 the scale is 2/3, so the 24
        // allowed under the last bar become 16.
        var scale = height / 1080f;
        Assert.InRange(card.Bottom - mood.Bottom, 0, 24 * scale);
        Assert.True(Rect(UiPaths.EffectImageLayout).Y >= card.Bottom, "the effect icons hang below the card");
        Assert.True(Rect(UiPaths.UserDataCanvas + "/StateAdButton").Bottom <= card.Bottom + 0.5f, "the refill button stays on the card");
    }
}

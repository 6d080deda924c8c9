/*
 * Opens the phone in a city with services, at two screen sizes, and works with the screen
 * rectangles of the UI objects. The banner must be shown and lie on the screen, and it must share
 * no area with the user data canvas, the time canvas or two parts of the phone. Paths are resolved
 * to rectangles by a local helper, and a shared overlap test judges each pair.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Services;
using Game.Tests.Services;
using Game.UI;

namespace Game.Tests.Core;

/// <summary>The banner shown with the phone covers neither the HUD's day line nor the phone.</summary>
public class PhoneBannerPlaceTests
{
    /// <summary>
    /// Strict comparisons let rectangles touch: if one ends at X 100 and the other starts at 100,
    /// they do not overlap.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_phone_banner_stands_clear_of_the_day_line_the_status_card_and_the_phone(int width, int height)
    {
        using var game = ServiceHarness.CityWithServices();
        game.Context.Screen.width = width;
        game.Context.Screen.height = height;
        game.StepFrames(2);
        game.World.Click("MainUI/ButtonsCanvas/PhoneButton");
        game.StepFrames(2);
        // A path without a screen rectangle throws with its own name, so the failure tells which
        // object was missing.
        ScreenRect Rect(string path) => game.Context.Ui.ScreenRectOf((RectTransform)game.World.Get(path).transform)
            ?? throw new InvalidOperationException(path);

        const string banner = "AdManager/" + AdScreens.BannerCanvas + "/Banner";
        Assert.True(game.World.IsShown(banner));
        var strip = Rect(banner);
        // The bottom edge may pass the screen height by half a unit, such as 720.5 on a 720
        // screen; the sides get no such slack.
        Assert.True(strip.X >= 0 && strip.Right <= width && strip.Bottom <= height + 0.5f, "on screen: " + strip);
        foreach (var covered in new[]
                 {
                     UiPaths.Absolute(UiPaths.UserDataCanvas), UiPaths.Absolute(UiPaths.TimeCanvas),
                     "MainUI/PlayerPhoneCanvas/PutAwayPhoneButton", "MainUI/PlayerPhoneCanvas/PhoneOSCanvas",
                 })
            Assert.False(Overlap(strip, Rect(covered)), "the banner covers " + covered);
    }
}

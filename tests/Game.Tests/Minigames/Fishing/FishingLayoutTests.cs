/*
 * Brings the fishing panel to its most crowded state, with the record card of a fresh catch
 * showing, and compares the screen rectangles of its elements. The screen size is set before the
 * cast, whose stepped frames run at that size. ForceStar makes the catch certain, so the card
 * appears on every run.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Minigames;
using Game.UI;

namespace Game.Tests.Minigames.Fishing;

/// <summary>At sea, at 1280 x 720 and 1920 x 1080, nothing the player reads hides under another element.</summary>
public class FishingLayoutTests
{
    private const string P = FishingHarness.Panel;

    /// <summary>
    /// Paths below the fishing panel; the test adds the panel's prefix and appends the start
    /// button.
    /// </summary>
    private static readonly string[] Column =
    [
        FishingPaths.BaitButton, "ButtonsCanvas/FishingRodButton", "ButtonsCanvas/FishCoinShopButton",
        "ButtonsCanvas/FishingGemButton", "ButtonsCanvas/IllustratedGuideButton", "ButtonsCanvas/GuideButton",
        "ButtonsCanvas/AutoFishingToggle", "ButtonsCanvas/BoatManButton",
    ];

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at
    /// 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    /// <summary>
    /// An element without a screen rectangle throws with its path, so it cannot slip through as not
    /// overlapping.
    /// </summary>
    private static ScreenRect RectOf(FishingHarness h, string path) =>
        h.Game.Context.Ui.ScreenRectOf((RectTransform)h.Game.World.Get(path).transform) ?? throw new InvalidOperationException(path);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_buttons_stay_below_the_money_and_on_screen_and_the_record_card_clears_the_bar_and_the_buttons(int width, int height)
    {
        using var h = FishingHarness.AtSea();
        h.Game.Context.Screen.width = width;
        h.Game.Context.Screen.height = height;
        h.Sea.AddFishBait(1, 5);
        h.ForceStar(3);
        h.CastOnce();
        // Without this check a hidden card could make the comparisons below meaningless.
        Assert.True(h.Game.World.IsShown(P + FishingPaths.Notice));

        var money = RectOf(h, UiPaths.Absolute("MoneyBackImage"));
        var card = RectOf(h, P + FishingPaths.Notice);
        foreach (var b in Column.Select(c => P + c).Append(P + FishingPaths.StartButton))
        {
            var r = RectOf(h, b);
            Assert.False(Overlap(r, money), b + " covers the money");
            Assert.False(Overlap(r, card), "the record card covers " + b);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= width && r.Bottom <= height, b + " leaves the screen: " + r);
        }
        Assert.False(Overlap(card, RectOf(h, P + "FishingProgressBar")), "the record card covers the cast bar");
        Assert.False(Overlap(card, RectOf(h, P + "FishingGameLevelPanel")), "the record card covers the level panel");
    }
}

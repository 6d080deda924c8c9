/*
 * Tests how the bar's popularity is put together: a base of 30, the promotion's share and the
 * super promotion's 100, added up and capped at 100. Hygiene acts on the base only, wearing it
 * down tick by tick while it is zero or less and restoring it once it is positive again. Tests
 * call the bar's methods directly or click the HUD buttons, and use Ticks where wear over time
 * matters.
 */
using Engine.UI;
using Game.NetBar.Scene;
using Game.Tests.Harness;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.Tests.NetBar;

/// <summary>Popularity from its three parts, the promotion button's fifths, the promoters, the super promotion
/// and hygiene with the base popularity it holds up.</summary>
public class ControllerPopularityTests
{
    private static float MaskFill(GameWorld game) =>
        game.World.Get(NetBarsHarness.Root + H.PromoteButton + "/MaskImage").GetComponent<Image>()!.fillAmount;

    /// <summary>
    /// Each press fills a fifth of the mask; the fifth empties it and adds 10. Six presses
    /// therefore leave 0.2 filled and 10 added.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, 0)]
    [InlineData(2, 0.4f, 0)]
    [InlineData(3, 0.6f, 0)]
    [InlineData(4, 0.8f, 0)]
    [InlineData(5, 0f, 10)]
    [InlineData(6, 0.2f, 10)]
    [InlineData(10, 0f, 20)]
    public void Every_fifth_press_of_the_promotion_button_adds_ten(int presses, float fill, int added)
    {
        using var game = NetBarsHarness.Alone();
        for (var i = 0; i < presses; i++) game.BarClick(H.PromoteButton);
        Assert.Equal(fill, MaskFill(game), 4);
        Assert.Equal(added, game.Bar().AddPopularValue);
        if (added > 0) Assert.Equal(30 + added, game.Bar().PopularValue);
    }

    [Fact]
    public void Promotion_stops_at_70_and_the_total_at_100()
    {
        using var game = NetBarsHarness.Alone();
        var bar = game.Bar();
        // Seven promotions of 10 reach the promotion's own limit of 70, and with the base of 30
        // that is exactly 100. An eighth is lost, and the super promotion cannot lift the total
        // further.
        for (var i = 0; i < 7; i++) bar.Promote(10, false);
        Assert.Equal(70, bar.AddPopularValue);
        Assert.Equal(100, bar.PopularValue);
        bar.Promote(10, false);
        Assert.Equal(70, bar.AddPopularValue);
        bar.AdSuperPromoteReward();
        Assert.Equal(100, bar.PopularValue);
    }

    [Fact]
    public void Promotion_wears_off_a_point_a_second_unless_a_promoter_works()
    {
        using var game = NetBarsHarness.Alone();
        var bar = game.Bar();
        bar.Promote(15, false);
        game.Ticks(3);
        // No wear happens in these three ticks, because it starts only after StaffPromoteEnd. From
        // then on each tick takes one point: 15 - 3 = 12, and 30 + 12 = 42.
        Assert.Equal(15, bar.AddPopularValue);
        bar.StaffPromoteEnd();
        game.Ticks(3);
        Assert.Equal(12, bar.AddPopularValue);
        Assert.Equal(42, bar.PopularValue);
        // Twenty ticks are more than the 12 points left, which shows that the wear stops at 0 and
        // does not eat into the base.
        game.Ticks(20);
        Assert.Equal(0, bar.AddPopularValue);
        Assert.Equal(30, bar.PopularValue);
    }

    [Fact]
    public void The_super_promotion_holds_100_until_it_ends_and_disables_both_buttons()
    {
        using var game = NetBarsHarness.Alone();
        var bar = game.Bar();
        bar.AdSuperPromoteReward();
        Assert.Equal(100, bar.PopularValue);
        Assert.Equal(H.SuperPromotingLabel, game.BarText(H.SuperPromoteButton + "/Text"));
        Assert.False(game.World.Get(NetBarsHarness.Root + H.PromoteButton).GetComponent<Button>()!.interactable);
        // The end arrives as a message by method name, so renaming SuperPromoteEnd would break
        // this path without a compile error.
        NetBarsMessages.Send(game.World.Get(NetBarsScenePaths.GameController), "SuperPromoteEnd");
        Assert.Equal(30, bar.PopularValue);
        Assert.Equal(H.SuperPromoteLabel, game.BarText(H.SuperPromoteButton + "/Text"));
        Assert.True(game.World.Get(NetBarsHarness.Root + H.SuperPromoteButton).GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void The_super_promotion_button_does_nothing_without_an_ad_manager()
    {
        using var game = NetBarsHarness.Alone();
        game.BarClick(H.SuperPromoteButton);
        game.StepFrames(3);
        Assert.Equal(0, game.Bar().SuperPopularValue);
    }

    [Fact]
    public void The_super_promotion_button_plays_a_video_and_pays_popularity_when_it_ends()
    {
        using var game = NetBarsHarness.FromCity();
        game.BarClick(H.SuperPromoteButton);
        // The reward comes after the video and not with the click, so the test waits for the value
        // to change.
        game.Until(() => game.Bar().SuperPopularValue == 100, "the super promotion's video paid");
        Assert.Equal(100, game.Bar().PopularValue);
    }

    /// <summary>
    /// Hygiene is capped at 100 but may go below zero. Zero already counts as too low: 5 - 10 = -5
    /// costs the base a point on the next tick, and so does -15 + 10 = -5, because a rise that
    /// stays below zero does not end the wear.
    /// </summary>
    [Theory]
    [InlineData(50, -10, 40, 30)]
    [InlineData(5, -10, -5, 29)]
    [InlineData(0, -10, -10, 29)]
    [InlineData(95, 10, 100, 30)]
    [InlineData(100, 10, 100, 30)]
    [InlineData(-15, 10, -5, 29)]
    public void Hygiene_moves_by_trash_and_a_fall_to_zero_wears_the_base_popularity(int start, int change, int hygiene, int baseAfterTick)
    {
        using var game = NetBarsHarness.Alone();
        var bar = game.Bar();
        bar.HygieneValue = start;
        // The flag is set along with the value so that the bar starts in a consistent state;
        // HygieneChange is then responsible for keeping the two in step.
        bar.HygieneValueTooLow = start <= 0;
        bar.HygieneChange(change);
        Assert.Equal(hygiene, bar.HygieneValue);
        game.Ticks(1);
        Assert.Equal(baseAfterTick, bar.NormalPopularValue);
    }

    [Fact]
    public void Low_hygiene_wears_the_base_to_zero_and_a_pick_up_puts_it_back_at_once()
    {
        using var game = NetBarsHarness.Alone();
        var bar = game.Bar();
        bar.HygieneValue = 5;
        bar.TrashAppear();
        Assert.Equal(-5, bar.HygieneValue);
        Assert.Equal("-5%", game.BarText(H.HygieneText));
        // Forty ticks exceed the base of 30, so this also proves that the wear stops at zero.
        game.Ticks(40);
        Assert.Equal(0, bar.NormalPopularValue);
        Assert.Equal(0, bar.PopularValue);
        bar.TrashAppear();
        Assert.Equal(-15, bar.HygieneValue);
        bar.TrashWasPickedUp();
        // The first pick-up only reaches -5; the second brings hygiene to 5, above zero, and the
        // base jumps back to 30 without waiting for a tick.
        bar.TrashWasPickedUp();
        Assert.Equal(5, bar.HygieneValue);
        Assert.Equal(30, bar.NormalPopularValue);
        Assert.Equal(30, bar.PopularValue);
    }

    [Fact]
    public void A_pick_up_during_the_super_promotion_keeps_the_total_at_100()
    {
        using var game = NetBarsHarness.Alone();
        var bar = game.Bar();
        bar.Promote(50, false);
        bar.AdSuperPromoteReward();
        bar.HygieneValue = -5;
        bar.HygieneValueTooLow = true;
        // Hygiene rises from -5 to 5, which restores the base and recalculates the total. The
        // parts, 30 + 50 + 100, come to 180, so the cap must apply on this path too.
        bar.TrashWasPickedUp();
        Assert.Equal(100, bar.PopularValue);
    }
}

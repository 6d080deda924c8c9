/*
 * Plays shifts in a simulated world, presses the buttons a player would press, and compares the
 * player's balance and saved records with exact figures. EndedShift builds a world whose shift is
 * already over, with 100 on the player, so a balance reads as 100 plus whatever the settlement
 * paid. The order matters: preferences go in through the world-building callback, gains are added
 * before the shift runs, and the buttons are pressed after it. AwaitCity then steps the world
 * until the city scene is active. Tests that act during the shift or read the city's clock build
 * their world themselves.
 */
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.NetBar.Scene;
using Game.Services;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.Tests.NetBar;

/// <summary>The shift's settlement: the wage by role, the double by video, the highest income, leaving early, and
/// one settlement per shift whatever the order of collect, video and its reward.</summary>
public class ControllerSettlementTests
{
    private const double Start = 100;

    /// <summary>
    /// Hands back a world whose shift has just ended; the caller owns it and disposes it. The hook
    /// and the boss flag both run inside the FromCity callback, so extra preferences belong in the
    /// hook and not after the call.
    /// </summary>
    private static GameWorld EndedShift(double revenue, bool boss = false, Action<Engine.Testing.TestWorld>? before = null)
    {
        var game = NetBarsHarness.FromCity(w =>
        {
            before?.Invoke(w);
            if (boss) w.Context.Prefs.SetInt(Game.Player.PlayerPrefKeys.PlayerNetBarsBoss, 1);
        });
        game.Player.setPlayerCurrMoney(Start);
        // The wages expected below are exact, so they hold only if the run adds no revenue of its
        // own to this sum.
        game.Bar().AddGains(revenue);
        game.RunShift();
        return game;
    }

    /// <summary>
    /// Waits on the active scene instead of a fixed number of frames, so the tests don't depend on
    /// how long the return takes.
    /// </summary>
    private static void AwaitCity(GameWorld game) => game.Until(() => ActiveScene(game) == SceneNames.Main, "back in the city", 600);

    /// <summary>
    /// Revenue 100 at scale 0.3 gives 30, and the video makes it 60; at scale 1 the same revenue
    /// gives 100 and 200. The last row, 12.34 × 0.3 = 3.702, shows that the wage is not rounded to
    /// two decimals.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100, 30)]
    [InlineData(false, true, 100, 60)]
    [InlineData(true, false, 100, 100)]
    [InlineData(true, true, 100, 200)]
    [InlineData(false, false, 12.34, 3.702)]
    public void The_wage_is_30_percent_for_the_manager_and_all_of_it_for_the_owner_doubled_by_a_video(bool boss, bool video, double revenue, double wage)
    {
        using var game = EndedShift(revenue, boss);
        Assert.Equal(boss ? 1 : 0.3, game.Bar().SalaryScale, 4);
        Assert.Equal(boss ? H.OwnerRole : H.ManagerRole, game.BarText(H.RoleText));
        // One click must be enough on either path: after the video no collect follows, so the
        // reward has to settle the shift by itself.
        game.BarClick(video ? H.AdButton : H.CollectButton);
        AwaitCity(game);
        Assert.Equal(Start + wage, game.Player.getPlayerMoney(), 4);
    }

    [Fact]
    public void The_end_panel_shows_the_revenue_and_a_coin_landing_after_the_end_still_counts()
    {
        using var game = EndedShift(100);
        Assert.Equal("网吧营收：100.00\n我的工资：30.00\n(工资为网吧营收30%，成为老板后100%)", game.BarText(H.SettleText));
        // The panel is already up when this message arrives. Revenue goes from 100 to 120 and the
        // wage from 30 to 36, so both figures must be redrawn and the later collect must pay the
        // new one.
        NetBarsMessages.Send(game.World.Get(NetBarsScenePaths.GameController), "AddGains", 20.0);
        Assert.Equal("网吧营收：120.00\n我的工资：36.00\n(工资为网吧营收30%，成为老板后100%)", game.BarText(H.SettleText));
        game.BarClick(H.CollectButton);
        AwaitCity(game);
        Assert.Equal(Start + 36, game.Player.getPlayerMoney(), 4);
    }

    /// <summary>
    /// The record follows the revenue, not the wage, and is cut down to a whole number: 123.99 is
    /// stored as 123, and 123.5 does not beat an earlier 123. A lower result, such as 40 against
    /// 50, leaves the record alone.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50)]
    [InlineData(123.99, 0, 123)]
    [InlineData(123.5, 123, 123)]
    [InlineData(40, 50, 50)]
    public void Collecting_records_the_highest_income_as_a_whole_number(double revenue, int before, int after)
    {
        using var game = EndedShift(revenue, before: w => w.Context.Prefs.SetInt(NetBarsPrefKeys.HighestIncome, before));
        game.BarClick(H.CollectButton);
        AwaitCity(game);
        Assert.Equal(after, PlayerPrefs.GetInt(NetBarsPrefKeys.HighestIncome));
        if (revenue == 0) Assert.Equal(Start, game.Player.getPlayerMoney());
    }

    [Fact]
    public void Leaving_early_pays_nothing_costs_nothing_and_leaves_the_city_clock()
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(Start);
        // Read before leaving, so that the final check can show no hours were added to the city's
        // time.
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        var satiety = game.Player.Satiety;
        // Settled normally, this sum would pay a wage of 30, so an unchanged balance proves the
        // wage was given up.
        game.Bar().AddGains(100);
        game.Ticks(30);
        game.BarClick(H.ExitButton);
        Assert.True(game.BarShown(H.ExitCanvas));
        game.BarClick(H.ExitConfirmButton);
        AwaitCity(game);
        Assert.Equal(Start, game.Player.getPlayerMoney());
        Assert.Equal(satiety, game.Player.Satiety);
        Assert.Equal(clock, game.Hub.NowTimeHours, 3);
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_the_panel_stays_for_a_plain_collect()
    {
        using var game = EndedShift(100, before: w => w.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable));
        game.BarClick(H.AdButton);
        // Gives the failure time to come back before checking that the scene, the balance and the
        // panel are unchanged.
        game.StepFrames(30);
        Assert.Equal(SceneNames.NetBars, ActiveScene(game));
        Assert.Equal(Start, game.Player.getPlayerMoney());
        Assert.True(game.BarShown(H.EndGameCanvas));
        game.BarClick(H.CollectButton);
        AwaitCity(game);
        // The failed attempt must not count as the settlement, or this collect would pay nothing.
        Assert.Equal(Start + 30, game.Player.getPlayerMoney(), 4);
    }

    [Fact]
    public void A_collect_while_the_video_is_on_its_way_settles_once_and_the_late_reward_pays_nothing()
    {
        using var game = EndedShift(100);
        var bar = game.Bar();
        var hud = game.World.Get(NetBarsScenePaths.MainUI).GetComponent<CanvasGroup>()!;
        game.BarClick(H.AdButton);
        // Collecting settles at once, before the scene changes, and locks the HUD against further
        // clicks.
        game.BarClick(H.CollectButton);
        Assert.True(bar.Settled);
        Assert.False(hud.interactable);
        // Long enough for the return to the city and for the late reward to arrive. A reward that
        // still counted would raise the balance above 130.
        game.StepFrames(120);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        Assert.Equal(Start + 30, game.Player.getPlayerMoney(), 4);
    }

    [Fact]
    public void The_reward_then_a_collect_in_the_same_frame_pays_once()
    {
        using var game = EndedShift(100);
        var bar = game.Bar();
        // The handlers are called directly, with no frame between them. The first call pays 2 × 30
        // = 60 and the three after it must do nothing.
        bar.AdDoubleReward();
        bar.EndGameButtonClick();
        bar.AdDoubleReward();
        bar.EndGame(false);
        AwaitCity(game);
        Assert.Equal(Start + 60, game.Player.getPlayerMoney(), 4);
    }

    [Fact]
    public void Without_an_ad_manager_the_double_is_granted_at_once()
    {
        using var game = NetBarsHarness.Alone();
        game.Bar().AddGains(80);
        game.RunShift();
        game.BarClick(H.AdButton);
        AwaitCity(game);
        // The record holds the plain revenue of 80, not 160: the video doubles the wage but not
        // the recorded income.
        Assert.Equal(80, PlayerPrefs.GetInt(NetBarsPrefKeys.HighestIncome));
    }

    [Fact]
    public void The_collect_button_does_nothing_while_the_shift_runs()
    {
        using var game = NetBarsHarness.FromCity();
        // Calling the handlers directly gets past the hidden panel, so the refusal must come from
        // the controller's own state.
        game.Bar().EndGameButtonClick();
        game.Bar().EndGameAdButtonClick();
        game.StepFrames(10);
        Assert.Equal(SceneNames.NetBars, ActiveScene(game));
        Assert.False(game.Bar().Settled);
    }

    [Fact]
    public void Esc_on_the_end_panel_asks_whether_to_leave_and_leaving_forfeits_the_wage()
    {
        using var game = EndedShift(100);
        // The key press is handled on the next frame, hence the single step before the check.
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(1);
        Assert.True(game.BarShown(H.ExitCanvas));
        game.BarClick(H.ExitConfirmButton);
        AwaitCity(game);
        Assert.Equal(Start, game.Player.getPlayerMoney());
    }

    [Fact]
    public void After_collecting_the_city_shows_the_player_below_the_bars_door_four_hours_later()
    {
        using var game = NetBarsHarness.FromCity();
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        game.RunShift();
        game.BarClick(H.CollectButton);
        AwaitCity(game);
        // The extra frames let the city place the player and reset the return flag, which is
        // checked to be 0 at the end.
        game.StepFrames(3);
        var at = game.Player.GetPlayerPosition();
        Assert.Equal(NetBarsGameControl.CityReturnPoint.X, at.X, 2);
        Assert.Equal(NetBarsGameControl.CityReturnPoint.Y, at.Y, 2);
        Assert.Equal(clock + 4f, game.Hub.NowTimeHours, 2);
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.ReturnFromNetBarsGame));
    }
}

/*
 * Checks how a day ends through the three ways into the night: GoSleep, the developer's
 * EndTodayDebug and the EndToday button, which only asks. StartAt seeds day 4 by default, and each
 * test steps a few frames first so that the scene is up before it acts. The night takes a few
 * seconds of play, after which TotalDays has grown by one.
 */
using System.Numerics;
using Engine.Storage;
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class HubDayEndTests
{
    private static GameWorld StartAt(float hours, int day = 4) => GameWorld.Start(before: w =>
    {
        PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, hours);
    });

    [Fact]
    public void A_day_ended_inside_the_convenience_store_leaves_the_store_before_the_night()
    {
        using var game = StartAt(21f);
        game.StepFrames(2);
        var store = game.Hub.ConvenienceStoreGame!;
        game.Hub.EnterConvenienceStore(false);
        game.StepFrames(1);
        Assert.False(game.Hub.CheckIfInMainCity());
        // The answer depends on the argument as well as the place: inside the store, false gives
        // yes and true gives no.
        Assert.True(game.Hub.CheckIfNeedGoHome(false));
        Assert.False(game.Hub.CheckIfNeedGoHome(true));

        game.Hub.GoSleep(false);
        // One frame is enough: the player is out, the store instance is gone and the city is shown
        // before the night has run its course.
        game.StepFrames(1);
        var p = game.Player.GetPlayerPosition();
        Assert.False(store.CheckIfPlayerIn(p.X, p.Y));
        Assert.False(((Game.City.InteriorSpaceControl)store).HasStoreInstance);
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        game.StepSeconds(3.2f);
        Assert.Equal(5, game.Hub.TotalDays);
        Assert.True(game.Hub.CheckIfInMainCity());
    }

    [Fact]
    public void The_developer_day_end_leaves_the_player_where_they_stand_even_inside_a_store()
    {
        using var game = StartAt(12f);
        game.StepFrames(2);
        game.Hub.EnterConvenienceStore(false);
        game.StepFrames(1);
        // Kept to compare exactly, since this day end must not move the player at all.
        var inside = game.Player.GetPlayerPosition();

        game.Hub.EndTodayDebug();
        game.StepSeconds(3.2f);
        Assert.Equal(inside, game.Player.GetPlayerPosition());
        Assert.False(game.Hub.CheckIfInMainCity());
        Assert.Equal(5, game.Hub.TotalDays);
        Assert.Equal(6.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1));
    }

    [Fact]
    public void The_end_today_button_clicks_and_asks_before_the_day_ends()
    {
        using var game = StartAt(19f);
        game.StepFrames(2);
        // Drops sounds from the start-up, so the list holds just what EndToday plays.
        game.UI.EffectSoundsPlayed.Clear();
        game.Hub.EndToday();
        game.StepFrames(1);
        Assert.Equal([Game.UI.AudioClipIdent.Click3], game.UI.EffectSoundsPlayed);
        Assert.True(game.UI.CheckCanvasActive(Game.UI.CanvasTypeIdent.CanvasNoticeEndToday));
        Assert.True(game.ClockRuns());
        Assert.Equal(4, game.Hub.TotalDays);
    }

    [Fact]
    public void A_second_day_end_during_the_night_settles_nothing_more()
    {
        using var game = StartAt(21f);
        game.StepFrames(2);
        var settled = 0;
        // Counts settlements. The registration outlives the first night, which is why the count
        // reaches 2 after the second.
        game.Hub.OneDayEndListRegister(new OneDayEndProcessObject("count", () => settled++));
        game.Hub.GoSleep(false);
        game.StepSeconds(1f);
        // Both calls arrive one second into the night and must be ignored. Five more seconds would
        // be enough for a further night to show up in the count or the day.
        game.Hub.GoSleep(true);
        game.Hub.EndTodayDebug();
        game.StepSeconds(5f);
        Assert.Equal(1, settled);
        Assert.Equal(5, game.Hub.TotalDays);

        // With the night over, GoSleep works again, so the block lasts only as long as the night.
        game.Hub.GoSleep(false);
        game.StepSeconds(3.5f);
        Assert.Equal(2, settled);
        Assert.Equal(6, game.Hub.TotalDays);
    }
}

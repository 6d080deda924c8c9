/*
 * Steps a started game through simulated seconds and checks how satiety, mood and health change
 * and when the faint notice appears. Each test sets the player's values directly, lets time pass
 * and reads them back.
 */
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

public class StatusStepTests
{
    private const string FaintNotice = UiPaths.MainUI + "/" + UiPaths.NoticeCanvas;

    [Theory]
    [InlineData(10, 9.5f, 10)]
    [InlineData(10, 10.5f, 9)]
    [InlineData(10, 30.5f, 7)]
    [InlineData(1, 60f, 1)]
    [InlineData(0, 60f, 0)]
    public void Satiety_falls_by_one_every_ten_ticks_and_time_alone_never_takes_it_below_one(int start, float seconds, int expected)
    {
        using var game = GameWorld.Start();
        game.Player.Satiety = start;
        // The interval is counted from here, so 9.5 s holds no fall, 10.5 s one and 30.5 s three
        // (10 to 7).
        game.Hub.LastTime_Satiety = Engine.Timing.Time.time;
        game.StepSeconds(seconds);
        Assert.Equal(expected, game.Player.getPlayerSatiety());
    }

    [Fact]
    public void Satiety_below_zero_faints_the_player_at_the_next_tick()
    {
        using var game = GameWorld.Start();
        Assert.False(game.World.IsShown(FaintNotice));
        game.Player.Satiety = -1;
        game.StepSeconds(1.1f);
        Assert.True(game.World.IsShown(FaintNotice));
    }

    [Fact]
    public void Mood_zero_takes_health_one_a_tick_and_faints_the_player_when_it_is_gone()
    {
        using var game = GameWorld.Start();
        game.Player.Mood = 0;
        game.Player.Healthy = 5;
        // Ticks come once a second, each on the first frame at or after its second.
        game.StepSeconds(5.6f);
        // Five ticks have used up the 5 health without a faint; the sixth, before 6.8 s, brings
        // the notice.
        Assert.Equal(0, game.Player.getPlayerHealthy());
        Assert.False(game.World.IsShown(FaintNotice));
        game.StepSeconds(1.2f);
        Assert.True(game.World.IsShown(FaintNotice));
    }
}

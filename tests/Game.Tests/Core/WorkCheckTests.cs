/*
 * Checks when the player may work: satiety, health and mood must all be at least 45 and the time
 * before 19:30. The conditions are tested in that order and the first one that fails supplies the
 * only message, shown as a toast. Each row starts a game, sets the three values and the clock
 * directly, then compares the answer and the text.
 */
using Engine.Storage;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

public class WorkCheckTests
{
    private const string Toast = UiPaths.MainUI + "/" + UiPaths.NoticeCanvasLite1;

    /// <summary>
    /// The rows sit on the limits: 45 passes and 44 fails, 19:29 passes and 19:30 is too late. With
    /// everything wrong at once, as in the 10, 10, 10 row, satiety is named.
    /// </summary>
    [Theory]
    [InlineData(45, 45, 45, 19.49f, null)]
    [InlineData(44, 45, 45, 19.49f, "填饱肚子才能干活!（体力大于45）")]
    [InlineData(45, 44, 45, 19.49f, "健康值低于45无法工作!")]
    [InlineData(45, 45, 44, 19.49f, "心情低落无法工作!（心情大于45）")]
    [InlineData(45, 45, 45, 19.5f, "太晚了下班了，明天再来！（19:30之前）")]
    [InlineData(10, 10, 10, 21f, "填饱肚子才能干活!（体力大于45）")]
    [InlineData(45, 45, 45, 19f + 29f / 60f, null)]
    [InlineData(150, 150, 150, 6.5f, null)]
    [InlineData(45, 44, 44, 20f, "健康值低于45无法工作!")]
    [InlineData(45, 45, 0, 22f, "心情低落无法工作!（心情大于45）")]
    [InlineData(45, 45, 45, 19f + 31f / 60f, "太晚了下班了，明天再来！（19:30之前）")]
    public void Work_needs_every_status_at_forty_five_and_a_time_before_half_past_seven(int satiety, int health, int mood, float hours, string? refusal)
    {
        // The day and start time go into the preferences before the game starts, because it reads
        // them while loading.
        using var game = GameWorld.Start(before: w =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 2);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 8f);
        });
        game.StepFrames(2);
        game.Player.Satiety = satiety;
        game.Player.Healthy = health;
        game.Player.Mood = mood;
        game.Hub.NowTimeHours = hours;
        Assert.Equal(refusal is null, game.Hub.CheckPlayerCanDoWork());
        if (refusal is null) Assert.False(game.World.IsShown(Toast));
        else Assert.Equal(refusal, game.World.TextAt(Toast));
    }
}

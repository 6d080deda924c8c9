/*
 * Drives the phone's short video and exit apps through clicks and key presses in a running game,
 * then reads the result from the visible objects, the player and the host. Each test begins with
 * OpenPhone, which leaves the phone on its home screen, and addresses objects by scene paths built
 * from the shared constants. The confirm and cancel buttons belong to a question canvas outside
 * the phone, so a test has to raise the question before it clicks either.
 */
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Phone;

public class SmallAppsTests
{
    private const string Canvas = "MainUI/PlayerPhoneCanvas";
    /// <summary>
    /// A prefix: the button's number is appended, "8" for the short videos and "12" for leaving the
    /// game.
    /// </summary>
    private const string AppButton = Canvas + "/PhoneOSCanvas/MainInterface/Apps/Button";
    private const string Video = Canvas + "/PhoneOSCanvas/SoftwareMask/ShortVideoAppInterface";
    private const string Mask = Canvas + "/MaskImage";
    private const string Select1 = "MainUI/" + UiPaths.CanvasSelect1 + "/";

    /// <summary>
    /// Lets two frames pass before clicking the phone button. The caller owns the returned game and
    /// must dispose it.
    /// </summary>
    private static GameWorld OpenPhone()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.World.Click("MainUI/" + UiPaths.PhoneButton);
        return game;
    }

    [Fact]
    public void Watching_short_videos_spends_ten_minutes_and_trades_satiety_and_health_for_mood_even_when_hungry()
    {
        using var game = OpenPhone();
        var w = game.World;
        var p = game.Player;
        // Low enough to show that hunger does not block the app: satiety ends at ExhaustedStatus,
        // while mood still rises from 20 to 30 and health still drops by 2.
        p.Satiety = 3;
        p.Mood = 20;
        var healthy = p.Healthy;
        var hours = game.Hub.MainSceneStartTime;
        w.Click(AppButton + "8");
        Assert.True(w.IsShown(Video));
        Assert.Equal(ShortVideoAppObjControl.InfoText, w.TextAt(Video + "/HomeInterface/InfoText"));
        w.Click(Video + "/HomeInterface/Button");
        Assert.True(w.IsShown(Mask));
        Assert.Equal("刷一会儿短视频，开心一下？", w.TextAt(Select1 + UiPaths.Select1Text));
        w.Click(Select1 + UiPaths.Select1Confirm);

        // The clock counts in hours, so ten minutes are 10/60, about 0.1667; comparing four
        // decimals absorbs the float error of the subtraction.
        Assert.Equal(10f / 60, game.Hub.MainSceneStartTime - hours, 4);
        Assert.Equal(Game.Player.MainCharacterControl.ExhaustedStatus, p.Satiety);
        Assert.Equal(healthy - 2, p.Healthy);
        Assert.Equal(30, p.Mood);
        // The space after the number keeps a text such as "300" from passing.
        Assert.StartsWith("30 ", w.TextAt("MainUI/UserDataCanvas/MoodProgress/Text"));
        Assert.False(w.IsShown(Canvas));

        // Opens the phone again because a mask or app screen left active would be hidden with the
        // canvas and only show up now.
        w.Click("MainUI/" + UiPaths.PhoneButton);
        Assert.False(w.IsShown(Mask));
        Assert.False(w.IsShown(Video));
    }

    [Fact]
    public void Esc_on_an_app_screen_puts_the_phone_away_and_the_next_opening_shows_the_home_screen()
    {
        using var game = OpenPhone();
        var w = game.World;
        w.Click(AppButton + "8");
        // One press closes the whole phone from inside the app; it does not step back to the home
        // screen first.
        w.PressKey(Engine.Input.Key.Escape);
        Assert.False(w.IsShown(Canvas));
        w.Click("MainUI/" + UiPaths.PhoneButton);
        Assert.False(w.IsShown(Video));
        Assert.True(w.IsShown(AppButton + "8"));
    }

    /// <summary>
    /// The exit app asks as soon as its button is clicked, while the short video app needs a second
    /// click inside its own screen.
    /// </summary>
    [Theory]
    [InlineData("short video", "8")]
    [InlineData("exit game", "12")]
    public void Cancelling_the_question_leaves_the_phone_on_the_same_screen_without_the_mask(string app, string button)
    {
        using var game = OpenPhone();
        var w = game.World;
        w.Click(AppButton + button);
        if (app == "short video") w.Click(Video + "/HomeInterface/Button");
        Assert.True(w.IsShown(Mask));
        var mood = game.Player.Mood;
        w.Click(Select1 + UiPaths.Select1Cancel);
        Assert.False(w.IsShown(Mask));
        Assert.True(w.IsShown(Canvas));
        // One line covers both cases: the video screen must stay for the short video app and must
        // be absent for the exit app, whose question is asked over the home screen.
        Assert.Equal(app == "short video", w.IsShown(Video));
        Assert.Equal(mood, game.Player.Mood);
        Assert.False(w.Host.QuitRequested);
    }

    [Fact]
    public void The_short_video_screen_returns_to_the_home_screen_and_the_exit_app_quits_on_confirm()
    {
        using var game = OpenPhone();
        var w = game.World;
        w.Click(AppButton + "8");
        w.Click(Video + "/TitleImage/ReturnButton");
        Assert.False(w.IsShown(Video));
        // The parent of the app screens has to go as well as the video screen itself; the home
        // screen's button 12 is clicked next.
        Assert.False(w.IsShown(Canvas + "/PhoneOSCanvas/SoftwareMask"));
        Assert.True(w.IsShown(AppButton + "12"));

        w.Click(AppButton + "12");
        Assert.Equal("是否退出游戏？", w.TextAt(Select1 + UiPaths.Select1Text));
        w.Click(Select1 + UiPaths.Select1Confirm);
        Assert.True(w.Host.QuitRequested);
    }
}

/*
 * Checks the hub's developer log, the buttons kept for special accounts and the answers of a
 * manual upload on the real clock. The account tests go through TapTapManager.Instance, which has
 * to exist before its flags are set, so they start from the login scene or from CityWithServices.
 * Button visibility is read from the scene after a few frames.
 */
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Core;

public class HubDeveloperTests
{
    private const string LaiCaiButton = "MainUI/ButtonsCanvas/LaiCaiMaxButton";
    private const string DeveloperButtons = "MainUI/ButtonsCanvas/DebugCanvas";

    [Theory]
    [InlineData(LogLevel.Warning, "<color=#FFCC57>x</color>")]
    [InlineData(LogLevel.Error, "<color=#FF0029>x</color>")]
    [InlineData(LogLevel.Info, "x</color>")]
    public void A_log_line_is_coloured_by_its_type(LogLevel level, string line)
    {
        using var game = GameWorld.Start();
        game.Hub.AddLog("x", "", level);
        Assert.Equal(line + "\n", game.Hub.LogSb.ToString());
    }

    [Fact]
    public void The_two_hundred_and_first_line_drops_the_oldest()
    {
        using var game = GameWorld.Start();
        for (var i = 0; i <= GameControl.DebugLogMaxLines; i++) game.Hub.AddLog("line " + i, "", LogLevel.Info);
        var lines = game.Hub.LogSb.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(200, lines.Length);
        Assert.Equal("line 1</color>", lines[0]);
        Assert.Equal("line 200</color>", lines[^1]);
    }

    [Fact]
    public void Without_the_internal_account_the_developer_buttons_stay_hidden()
    {
        using var game = CityWithServices();
        Assert.False(TapTapManager.Instance!.IsInternalAccounts);
        Assert.False(game.World.IsShown(DeveloperButtons));
        Assert.False(game.World.IsShown(LaiCaiButton));
    }

    [Fact]
    public void The_one_time_grant_is_offered_until_it_is_taken_and_never_again()
    {
        using var game = GameWorld.Start(SceneNames.Login);
        // Set while still in the login scene, since the main scene decides on the button as it
        // loads.
        TapTapManager.Instance!.Is200WAccounts = true;
        game.World.Load(SceneNames.Main);
        game.StepFrames(2);
        Assert.True(game.World.IsShown(LaiCaiButton));
        var money = game.Player.getPlayerMoney();

        game.World.Click(LaiCaiButton);
        Assert.Equal(money + 2000000, game.Player.getPlayerMoney());
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.HasLaiCai200W, -1));
        Assert.False(game.World.IsShown(LaiCaiButton));

        // The account flag is still set, so after this reload it is the stored HasLaiCai200W value
        // of 1 that keeps the button hidden.
        game.World.Load(SceneNames.Main);
        game.StepFrames(2);
        Assert.False(game.World.IsShown(LaiCaiButton));
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(0, 10)]
    [InlineData(28, 114)]
    [InlineData(29, 114)]
    public void A_manual_upload_outside_its_window_answers_without_uploading(int minutesAgo, int answer)
    {
        using var game = CityWithServices();
        var tpm = TapTapManager.Instance!;
        // The extra five seconds put the interval just past a whole minute. Three minutes and five
        // seconds count as 3 and answer 10 - 3 = 7, and the test has 55 seconds to run before the
        // count changes.
        var last = DateTime.Now.AddMinutes(-minutesAgo).AddSeconds(-5);
        tpm.LastSaveTime = last;
        Assert.Equal(answer, Await(game, game.Hub.SyncToCloud()));
        Assert.Equal(last, tpm.LastSaveTime);
        Assert.Equal(last.Ticks, game.Hub.GetLastUploadCloudTime());
    }
}

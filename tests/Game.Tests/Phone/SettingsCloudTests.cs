/*
 * Runs the settings app against a cloud kept in a folder, on a device folder that outlives a
 * single game. CityOn signs in, waits for the city and sets money and day to values a new game
 * does not have. The upload test moves the clock and reads the answer; the start-over tests
 * compare the cloud's archives, the device's records and the preferences before and after.
 * Refusals are injected through the static hook FolderArchiveStore.BeforeCall, which has to be
 * cleared before the cloud is read again.
 */
using Engine.Storage;
using Game.Core;
using Game.Phone;
using Game.Services;
using Game.Tests.Harness;
using Game.Tests.Services;
using Game.UI;
using Game.UI.Kit;

using static Game.Tests.Phone.SettingsHarness;
using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Phone;

/// <summary>The settings app against the cloud: the upload's four answers, and the start over, which empties the
/// cloud first and the device only then, as one unit, so the next start is a new game.</summary>
public sealed class SettingsCloudTests : DeviceAndCloud
{
    private const string Mask = "MainUI/" + UiPaths.SceneMask;

    /// <summary>Signed in at noon (the first cloud start stamps noon) and in the city with 5,000 on day 3.</summary>
    private GameWorld CityOn(string device)
    {
        var game = SignIn(device, before: Settled);
        game.StepSeconds(4);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        // A new game has 100 money on day 1, so 5000 and day 3 make it visible whether the
        // progress was kept or wiped.
        game.Player.setPlayerCurrMoney(5000);
        game.Hub.setTotalDays(3);
        game.StepFrames(2);
        return game;
    }

    /// <summary>The shipped settings, with this test's cloud.</summary>
    private void Settled(Engine.Testing.TestWorld w)
    {
        // This call replaces the whole settings object, so it must come first. A cloud folder set
        // before it would be lost.
        LoadSettings(w);
        w.Context.Settings.Set(ServiceSettings.CloudFolder, Cloud);
    }

    /// <summary>The shown copy of the one-button note (each note is a copy of its own).</summary>
    private static string? ShownNote(GameWorld game)
    {
        var ui = game.World.Get("MainUI").transform;
        // Goes from the last child to the first, so if several copies are active the one added
        // last is found. Inactive copies are passed over, and null means that no note is up.
        for (var i = ui.childCount - 1; i >= 0; i--)
        {
            var c = ui.GetChild(i).gameObject;
            if (c.name == "CanvasInfo1" && c.activeInHierarchy) return Game.UI.UIUtils.FindChild(c, "InfoText")?.GetComponent<Engine.UI.Text>()?.text;
        }
        return null;
    }

    /// <summary>
    /// Asks a store of its own, opened on the same folder and account, so the count does not rely
    /// on what the running game remembers.
    /// </summary>
    private int ArchivesInTheCloud(GameWorld game) => Await(game, new FolderArchiveStore(Cloud, _account.openId).GetArchiveList()).Count;

    /// <summary>
    /// Bare file names in ordinal order, so two readings compare equal whatever order the file
    /// system lists them in.
    /// </summary>
    private static string[] RecordsOn(string device) =>
        Directory.GetFiles(device, "*_JsonPath.json").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [InlineData(5, "最近刚刚上传过啦，5分钟之后可继续上传")]
    [InlineData(15, "上传成功!")]
    [InlineData(29, "即将进行自动同步，无需手动同步！")]
    public void The_upload_answers_by_the_minutes_since_the_last_one(int minutes, string answer)
    {
        using var game = CityOn(Device("device"));
        // The last save was stamped at noon, so moving the clock to noon plus 5, 15 or 29 minutes
        // chooses the answer.
        _now = Noon.AddMinutes(minutes);
        OpenOption(game, 2);
        Assert.StartsWith("上次存档时间: 2026-03-02 12:00:00", game.World.TextAt(Info6 + "InfoText"));
        game.World.Click(Info6 + "ConfirmButton");
        // Waits for the result, up to 300 frames: the loop goes on while the upload runs or the
        // notice still shows its opening text.
        for (var i = 0; i < 300 && (Settings(game).isUploadingCloud || NoticeText(game).StartsWith("开始上传", StringComparison.Ordinal)); i++) game.StepFrames(1);

        Assert.Equal(answer, NoticeText(game));
        // Only the accepted upload moves the time, to 12:15. The two refused ones must leave it at
        // noon.
        Assert.Equal(minutes == 15 ? _now : Noon, TapTapManager.Instance!.LastSaveTime);
    }

    [Theory]
    [InlineData("list")]
    [InlineData("delete")]
    public void A_cloud_that_cannot_be_emptied_ends_the_start_over_with_a_message_and_nothing_on_the_device_deleted(string refusedCall)
    {
        var device = Device("device");
        using var game = CityOn(device);
        var records = RecordsOn(device);
        var archives = ArchivesInTheCloud(game);
        // Throws just for the named operation, so the start over fails either while listing the
        // archives or while deleting them.
        FolderArchiveStore.BeforeCall = (op, _) =>
        {
            if (op == refusedCall) throw new CloudArchiveException(FolderArchiveStore.ErrorStorage, "refused by the test");
        };
        OpenOption(game, 4);
        Assert.Equal(SettingsPaths.RestartQuestion, game.World.TextAt(YesNo + UiPaths.Select1Text));
        game.World.Click(Yes);
        game.StepFrames(10);
        // Cleared before the checks, because counting the archives lists them and would be refused
        // as well.
        FolderArchiveStore.BeforeCall = null;

        Assert.False(game.World.IsShown(Mask), "the mask is down");
        Assert.Equal(SettingsPaths.RestartCloudFailed, ShownNote(game));
        Assert.False(game.World.Host.QuitRequested);
        Assert.Equal(records, RecordsOn(device));
        Assert.Equal(5000, game.Player.getPlayerMoney());
        Assert.Equal(3, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        // A refused listing means that no deletion was tried, so the count must be unchanged. It
        // is not compared after a refused delete.
        if (refusedCall == "list") Assert.Equal(archives, ArchivesInTheCloud(game));
        game.UI.CloseAllCanvas();
        game.UI.CanvasInfo1Stack.Peek().GetComponentInChildren<Engine.UI.Button>()!.onClick.Invoke();
        game.StepFrames(1);
        Assert.True(game.PlayerWalks(), "nothing is left up once the note is confirmed");
    }

    [Fact]
    public void The_start_over_empties_the_cloud_and_the_device_and_the_next_start_is_a_new_game()
    {
        var device = Device("device");
        using (var game = CityOn(device))
        {
            // Uses the code up before the start over. Redeeming it once more at the end then shows
            // that the record of used codes went too.
            RedeemTyped(game, "请给三份彩色礼盒");
            game.World.Click(Info6 + "ConfirmButton");
            Assert.NotEqual(0, ArchivesInTheCloud(game));
            OpenOption(game, 4);
            game.World.Click(Yes);
            Assert.True(game.World.IsShown(Mask));
            Assert.Equal(SettingsPaths.RestartMask, game.World.TextAt(Mask + "/SleepText"));
            for (var i = 0; i < 300 && !game.World.Host.QuitRequested; i++) game.StepFrames(1);

            Assert.True(game.World.Host.QuitRequested);
            Assert.Equal(0, ArchivesInTheCloud(game));
            Assert.Empty(RecordsOn(device));
            Assert.False(PlayerPrefs.HasKey(PrefKeys.TotalDays));
            Assert.False(PlayerPrefs.HasKey("PlayerMoney"));
            // Frames after the quit request, and the disposal that follows, give a late save the
            // chance to write records again. The device is therefore checked a second time outside
            // the block.
            game.StepFrames(5);
        }
        Assert.Empty(RecordsOn(device));
        Assert.True(File.Exists(Path.Combine(device, LocalStoreClient.AccountFile)), "the store account stays");

        using var again = SignIn(device, before: Settled);
        again.StepSeconds(4);
        Assert.Equal(SceneNames.Main, ActiveScene(again));
        Assert.Equal(100, again.Player.getPlayerMoney());
        Assert.Equal(1, again.Hub.TotalDays);
        RedeemTyped(again, "请给三份彩色礼盒");
        // The new game's 100 plus the code's 50000.
        Assert.Equal(50100, again.Player.getPlayerMoney());
    }
}

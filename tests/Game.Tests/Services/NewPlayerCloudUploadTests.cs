/*
 * Plays a first run from an empty device folder: sign-in, a manual upload that comes too early, a
 * second one that is let through, and a look into the cloud folder. The clock is the field _now,
 * which moves only when the test sets it, so save times can be compared exactly. The steps build
 * on each other, since the sign-in's own upload starts the wait that the manual ones are measured
 * against.
 */
using Engine.Storage;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

/// <summary>A first run from the sign-in button to the cloud button of the city's HUD, on a stepped device clock.</summary>
public sealed class NewPlayerCloudUploadTests : IDisposable
{
    private const string Box = "MainUI/CanvasSelect1/BackgroundImage";
    private const string Notice = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private static readonly DateTime Evening = new(2026, 5, 1, 19, 0, 0, DateTimeKind.Local);

    private readonly TempFolder _device = new();
    private readonly TempFolder _cloud = new();
    /// <summary>
    /// Read by the clock delegate on each call, so assigning it takes effect at once in the running
    /// game.
    /// </summary>
    private DateTime _now = Evening;

    public void Dispose()
    {
        _device.Dispose();
        _cloud.Dispose();
    }

    /// <summary>
    /// Only asks and confirms. It steps no frames, so the caller can look at the notice before the
    /// upload has moved on.
    /// </summary>
    private void AskForUpload(GameWorld game)
    {
        game.World.Click("MainUI/ButtonsCanvas/SyncCloudButton");
        Assert.Equal(UIManager.SyncCloudQuestion, game.World.TextAt(Box + "/InteractiveText"));
        game.World.Click(Box + "/Button1");
    }

    [Fact]
    public void A_new_player_signs_in_uploads_from_the_HUD_when_the_wait_is_over_and_finds_it_in_the_cloud()
    {
        using var game = GameWorld.Start(SceneNames.Login, _device.Path, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.CloudFolder, _cloud.Path);
            Utils.Clock = () => _now;
        });
        game.StepSeconds(3);
        game.World.Click(LoginButton);
        for (var i = 0; i < 100 && ActiveScene(game) != SceneNames.Main; i++) game.StepSeconds(0.1f);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        game.StepFrames(2);
        var tpm = TapTapManager.Instance!;
        Assert.Equal(Evening, tpm.LastSaveTime);

        // The first upload was the sign-in's own: the next manual one waits ten minutes.
        _now = Evening.AddMinutes(3);
        // Three of the ten minutes have passed, so the notice has to name the remaining 10 - 3 =
        // 7.
        AskForUpload(game);
        game.StepFrames(3);
        Assert.Equal("最近刚刚上传过啦，7分钟之后可继续上传", game.World.TextAt(Notice));
        // An unchanged save time shows that the early request was turned down, not merely answered
        // with a different text.
        Assert.Equal(Evening, tpm.LastSaveTime);

        // Twelve minutes after the first upload the wait of ten is over.
        _now = Evening.AddMinutes(12);
        game.Player.setPlayerMoney(4321);   // on top of the new game's 100
        AskForUpload(game);
        Assert.Equal("开始上传！存档数据正在上传中。。。", game.World.TextAt(Notice));
        // Waits for the success text itself, so a failure notice uses up the 300 frames and is
        // then reported by the assertion.
        for (var i = 0; i < 300 && game.World.TextAt(Notice) != UIManager.CloudUploadText(0); i++) game.StepFrames(1);
        Assert.Equal("上传成功!", game.World.TextAt(Notice));
        Assert.Equal(_now, tpm.LastSaveTime);

        // The test wrote no account file, so the openId has to come from the account the sign-in
        // created.
        var store = new FolderArchiveStore(_cloud.Path, tpm.CurrentAccount!.openId);
        var archives = Await(game, store.GetArchiveList());
        string Data(string name)
        {
            var a = archives.Single(r => r.name == name);
            return System.Text.Encoding.UTF8.GetString(Await(game, store.GetArchiveData(a.uuid, a.fileId)));
        }
        Assert.Equal(TapTapManager.FormatTime(_now), SaveStore.TryParse<CloudGlobalData>(Data("CloudGlobalData_JsonPath"), out var kept, out _) ? kept.lastSaveTime : "");
        Assert.True(SaveStore.TryParse<PlayerPrefsExportData>(Data("PlayerPrefsData_JsonPath"), out var prefs, out _));
        Assert.Equal(PlayerPrefs.GetString("PlayerMoney"), prefs.itemList.Single(i => i.key == "PlayerMoney").stringValue);
        // 100 + 4321 = 4421. The amount is stored as text, and comparing only its start leaves the
        // format of any decimals open.
        Assert.StartsWith("4421", PlayerPrefs.GetString("PlayerMoney"));
        Assert.Contains(archives, a => a.name == "PlayerData_JsonPath");
    }
}

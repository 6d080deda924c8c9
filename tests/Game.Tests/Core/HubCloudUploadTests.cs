/*
 * Checks when the hub's manual and automatic cloud uploads run, what they answer and which time
 * they stamp. City signs a player in through the login scene and points the game's clock at _now,
 * so a test chooses the minutes since LastUpload by assigning that field. Two records are
 * compared: LastSaveTime in the manager and the lastSaveTime text in the cloud data file. A
 * successful upload changes both, while a refused or failed one must leave both alone.
 */
using Engine.Storage;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;
using Game.Tests.Services;
using Game.UI;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Core;

/// <summary>The hub's cloud uploads against a device clock the test steps.</summary>
public sealed class HubCloudUploadTests : IDisposable
{
    private const string Notice = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/Text";
    private static readonly DateTime LastUpload = new(2026, 3, 1, 20, 0, 0);

    private readonly TempFolder _device = new();
    private readonly TempFolder _cloud = new();
    /// <summary>
    /// Read through the lambda set in City, so an assignment takes effect at once. Stepping frames
    /// does not move it.
    /// </summary>
    private DateTime _now = LastUpload;
    private readonly LocalStoreAccount _account = LocalStoreAccount.CreateNew(DateTime.UtcNow);

    public void Dispose()
    {
        _device.Dispose();
        _cloud.Dispose();
    }

    /// <summary>A signed-in player in the city whose last upload was at <see cref="LastUpload"/>.</summary>
    private GameWorld City()
    {
        // The account has to be on disk before the login scene starts, so that the player counts
        // as signed in and the game goes on to the main scene.
        File.WriteAllText(_device.File(LocalStoreClient.AccountFile), SaveStore.ToJson(_account));
        var game = GameWorld.Start(SceneNames.Login, _device.Path, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.CloudFolder, _cloud.Path);
            Utils.Clock = () => _now;
        });
        // Login takes a varying number of frames, so this waits for the main scene, with a limit
        // of 600 frames to keep a stuck login from hanging the test.
        for (var i = 0; i < 600 && ActiveScene(game) != SceneNames.Main; i++) game.StepFrames(1);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        game.StepFrames(2);
        // Set last, so that nothing done during login can replace the starting point the tests
        // count from. It changes the manager only, not the file that SavedTime reads.
        TapTapManager.Instance!.LastSaveTime = LastUpload;
        return game;
    }

    private static string SavedTime(GameWorld game) =>
        Utils.JsonLoadData<CloudGlobalData>(TapTapManager.Instance!.CloudDataJsonPath).lastSaveTime;

    /// <summary>
    /// Below ten minutes the answer is the minutes left, counted from the whole minutes passed: 3.5
    /// gives 10 - 3 = 7 and 9.9 gives 1. From 28 minutes on, or with a negative interval, it is
    /// 114.
    /// </summary>
    [Theory]
    [InlineData("just uploaded", 0.0, 10)]
    [InlineData("3 minutes ago", 3.5, 7)]
    [InlineData("9 minutes ago", 9.9, 1)]
    [InlineData("28 minutes ago: the automatic one is due", 28.0, 114)]
    [InlineData("29 minutes ago", 29.0, 114)]
    [InlineData("clock set back an hour", -60.0, 114)]
    public void Outside_its_window_the_manual_upload_answers_without_uploading(string why, double minutesLater, int answer)
    {
        using var game = City();
        _now = LastUpload.AddMinutes(minutesLater);
        var before = SavedTime(game);

        Assert.True(answer == Await(game, game.Hub.SyncToCloud()), why);

        Assert.Equal(LastUpload, TapTapManager.Instance!.LastSaveTime);
        Assert.Equal(before, SavedTime(game));
    }

    [Theory]
    [InlineData(10.0)]
    [InlineData(27.9)]
    public void Inside_its_window_the_manual_upload_runs_and_stamps_the_time_it_finished(double minutesLater)
    {
        using var game = City();
        _now = LastUpload.AddMinutes(minutesLater);

        // Not awaited yet, because the notice of the start has to be read while the upload is
        // still under way.
        var upload = game.Hub.SyncToCloud();
        Assert.Equal("开始上传！存档数据正在上传中。。。", game.World.TextAt(Notice));
        Assert.Equal(0, Await(game, upload));

        Assert.Equal(_now, TapTapManager.Instance!.LastSaveTime);
        Assert.Equal(TapTapManager.FormatTime(_now), SavedTime(game));
        Assert.Equal(_now.Ticks, game.Hub.GetLastUploadCloudTime());
    }

    /// <summary>
    /// The automatic upload needs a full 30 minutes, so between 28 and 30 neither kind starts. A
    /// clock set back counts as due; otherwise the player would wait until the old time came round
    /// again.
    /// </summary>
    [Theory]
    [InlineData("29 minutes: not yet", 29.0, false)]
    [InlineData("30 minutes: due", 30.0, true)]
    [InlineData("clock set back: due, stamped on the new clock", -90.0, true)]
    public void The_check_every_minute_starts_the_automatic_upload_from_half_an_hour(string why, double minutesLater, bool uploads)
    {
        using var game = City();
        _now = LastUpload.AddMinutes(minutesLater);

        // Longer than a minute, so at least one check falls inside it.
        game.StepSeconds(70);

        Assert.True(uploads == (TapTapManager.Instance!.LastSaveTime == _now), why);
        if (uploads) Assert.Equal("自动同步成功！", game.World.TextAt(Notice));
        Assert.True(TapTapManager.Instance.CalcUploadCloudTimeInterval() >= 0);
    }

    /// <summary>Right after the upload lists the archives, the store's record of the preference snapshot's archive turns
    /// unreadable, so the store refuses that one file (a later listing skips it and the file goes up anew).</summary>
    private void RefuseSnapshotOnce(GameWorld game)
    {
        var folder = new FolderArchiveStore(_cloud.Path, _account.openId).Folder;
        var done = false;
        // Hooks the write of the local snapshot and spoils the matching record just before it. The
        // done flag limits this to one attempt, so the later retry can succeed. It relies on an
        // earlier upload having left such a record in the folder.
        game.Context.Saves.BeforeDiskStep = step =>
        {
            if (done || step != "write " + TapTapManager.PlayerPrefsDataFile) return;
            done = true;
            foreach (var meta in Directory.GetFiles(folder, "*.meta.json"))
                if (File.ReadAllText(meta).Contains("\"PlayerPrefsData_JsonPath\"", StringComparison.Ordinal)) File.WriteAllText(meta, "{");
        };
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_the_store_refuses_fails_the_upload_leaves_the_last_save_time_and_the_next_check_tries_again(bool manual)
    {
        using var game = City();
        var before = SavedTime(game);
        RefuseSnapshotOnce(game);
        // Empties the notice so that the automatic case can prove a failed upload shows the player
        // nothing.
        game.UI.NoticeCanvasLite1Show("");

        if (manual)
        {
            _now = LastUpload.AddMinutes(15);
            Assert.Equal(-1, Await(game, game.Hub.SyncToCloud()));
        }
        else
        {
            _now = LastUpload.AddMinutes(31);
            game.StepSeconds(70);
            Assert.Equal("", game.World.TextAt(Notice));
        }

        Assert.Equal(LastUpload, TapTapManager.Instance!.LastSaveTime);
        Assert.Equal(before, SavedTime(game));

        // The interval still counts from LastUpload, so 40 minutes is due. Had the failure stamped
        // its own time, only 25 or 9 minutes would have passed and no retry would start.
        _now = LastUpload.AddMinutes(40);
        game.StepSeconds(70);
        Assert.Equal(_now, TapTapManager.Instance.LastSaveTime);
        Assert.Equal(TapTapManager.FormatTime(_now), SavedTime(game));
    }
}

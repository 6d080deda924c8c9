/*
 * Checks how save files on a device and archives in the cloud are brought together at sign-in and
 * by later syncs, with temporary folders standing for both sides. Most tests write an account
 * file, plant save files, run SignedIn and then compare what lies in the two folders. Whatever the
 * start-up check is meant to see must be on disk before SignedIn is called. TapTapManager is
 * reached through its static Instance, so a test that needs two runs disposes the first world
 * before it starts the second.
 */
using Engine.Storage;
using Engine.Testing;
using Game.Services;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

public class CloudSaveTests
{
    /// <summary>
    /// This name is one the sync covers, and its archive is called the same without ".json". The
    /// tests put a "marker" value in the file to tell which copy survived.
    /// </summary>
    private const string Marked = "DriveSchoolData_JsonPath.json";

    /// <summary>
    /// The openId of the account selects the folder inside the cloud. Passing an existing account
    /// therefore makes a second device share the first one's archives, while null creates a
    /// separate player. The account is returned so that a test can open the same store itself.
    /// </summary>
    private static LocalStoreAccount WriteAccount(TempFolder device, LocalStoreAccount? account = null)
    {
        account ??= LocalStoreAccount.CreateNew(DateTime.UtcNow);
        File.WriteAllText(device.File(LocalStoreClient.AccountFile), SaveStore.ToJson(account));
        return account;
    }

    /// <summary>A signed-in device, stopped in the sign-in scene right when the start-up check has finished.</summary>
    private static GameWorld SignedIn(TempFolder device, TempFolder cloud, Action<TestWorld>? before = null)
    {
        var game = GameWorld.Start(SceneNames.Login, device.Path, before: w =>
        {
            // The cloud folder is set ahead of the test's own hook, so the hook runs with it in
            // place and could still replace it.
            w.Context.Settings.Set(ServiceSettings.CloudFolder, cloud.Path);
            before?.Invoke(w);
        });
        // The state stays at -1 while the check is running. The limit of 600 frames turns a check
        // that never ends into a failed assertion below instead of a hang.
        for (var i = 0; i < 600 && TapTapManager.Instance!.CheckLoginStateEnd == -1; i++) game.StepFrames(1);
        Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        // Still being in the sign-in scene proves that everything the tests then read was done
        // before the city loaded.
        Assert.Equal(SceneNames.Login, ActiveScene(game));
        return game;
    }

    /// <summary>
    /// Opens a store of its own on the cloud folder, so the list reflects what was written there
    /// and not what the running game remembers.
    /// </summary>
    private static List<ArchiveRecord> CloudArchives(GameWorld game, LocalStoreAccount account, TempFolder cloud) =>
        Await(game, new FolderArchiveStore(cloud.Path, account.openId).GetArchiveList());

    [Fact]
    public void A_new_account_uploads_one_archive_per_listed_file_on_the_device()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        var account = WriteAccount(device);
        File.WriteAllText(device.File(Marked), "{ \"marker\": 1 }");
        // Has the same suffix as a real save file, so only the list of names can keep it out of
        // the cloud.
        File.WriteAllText(device.File("NotListed_JsonPath.json"), "{}");
        using var game = SignedIn(device, cloud);

        var archives = CloudArchives(game, account, cloud);
        // Only the marked file was planted by the test; the bookkeeping and the preferences files
        // come from the sign-in itself. Sorting keeps the order of the store's list out of the
        // comparison.
        Assert.Equal(
            new[] { "CloudGlobalData_JsonPath", "DriveSchoolData_JsonPath", "PlayerPrefsData_JsonPath" },
            archives.Select(a => a.name).OrderBy(n => n, StringComparer.Ordinal));
        Assert.All(archives, a => Assert.Equal(a.uuid, a.summary));
        var local = SaveStore.TryParse<CloudGlobalData>(File.ReadAllText(device.File(TapTapManager.CloudGlobalDataFile)), out var data, out _);
        Assert.True(local);
        // Exact equality holds only while the time in memory carries no more precision than its
        // written form. A stamp with finer fractions than FormatTime writes would break it.
        Assert.Equal(TapTapManager.Instance!.LastSaveTime, TapTapManager.ParseTime(data.lastSaveTime, "test"));
        Assert.InRange(TapTapManager.Instance.CalcUploadCloudTimeInterval(), 0, 1);
    }

    [Fact]
    public void A_second_device_takes_the_newer_cloud_copy_before_the_city_loads()
    {
        using var deviceA = new TempFolder();
        using var deviceB = new TempFolder();
        using var cloud = new TempFolder();
        var account = WriteAccount(deviceA);
        using (var a = SignedIn(deviceA, cloud))
        {
            // Both changes come after the sign-in has already uploaded, so they reach the cloud
            // only through the explicit sync below.
            File.WriteAllText(deviceA.File(Marked), "{ \"marker\": 42 }");
            PlayerPrefs.SetInt("PhoneSkinId", 3);
            Assert.True(Await(a, TapTapManager.Instance!.SyncToCloud()));
        }

        WriteAccount(deviceB, account);
        File.WriteAllText(deviceB.File(Marked), "{ \"marker\": 7 }");
        // Device B synced once, a day before A's upload.
        var older = new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(DateTime.Now.AddDays(-1)) };
        File.WriteAllText(deviceB.File(TapTapManager.CloudGlobalDataFile), SaveStore.ToJson(older));
        // The preference is set in the hook so that device B has a differing value before its
        // check runs. Reading 3 afterwards shows that the cloud's preferences were imported over
        // the local 1.
        using var b = SignedIn(deviceB, cloud, w => w.Context.Prefs.SetInt("PhoneSkinId", 1));
        Assert.Equal("{ \"marker\": 42 }", File.ReadAllText(deviceB.File(Marked)));
        Assert.Equal(3, PlayerPrefs.GetInt("PhoneSkinId", 0));
        // The replaced copy is kept.
        var kept = Directory.GetFiles(Path.Combine(deviceB.Path, TapTapManager.ReplacedFolder), Marked, SearchOption.AllDirectories);
        // The search goes through all subfolders, so it does not depend on the layout below
        // ReplacedFolder. Exactly one kept copy is allowed, and it must hold device B's old
        // content.
        Assert.Equal("{ \"marker\": 7 }", File.ReadAllText(Assert.Single(kept)));
    }

    [Fact]
    public void A_download_takes_only_listed_names_and_content_that_parses()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        var account = WriteAccount(device);
        using (var first = SignedIn(device, cloud))
        {
            var store = new FolderArchiveStore(cloud.Path, account.openId);
            var bad = Path.Combine(device.Path, "bad.tmp");
            // This archive has a listed name, so only its content can get it refused.
            File.WriteAllText(bad, "{ not json");
            Await(first, store.CreateArchive(new ArchiveMetadata("DriveSchoolData_JsonPath", "", "", 0), bad, null));
            var foreign = Path.Combine(device.Path, "foreign.tmp");
            // This content parses, so the two archives made from it can be turned down only for
            // their names. One is not on the list, the other points out of the device folder.
            File.WriteAllText(foreign, "{}");
            Await(first, store.CreateArchive(new ArchiveMetadata("preferences", "", "", 0), foreign, null));
            Await(first, store.CreateArchive(new ArchiveMetadata("../escape", "", "", 0), foreign, null));
        }
        // The device lost its bookkeeping file: everything listed comes down again.
        File.Delete(device.File(TapTapManager.CloudGlobalDataFile));
        File.WriteAllText(device.File(Marked), "{ \"marker\": 5 }");
        using var game = SignedIn(device, cloud);
        Assert.Equal("{ \"marker\": 5 }", File.ReadAllText(device.File(Marked)));
        // "../escape" with ".json" added would land in the parent of the device folder, so that is
        // where the test looks.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(device.Path)!, "escape.json")));
        // The file was deleted before this start, so finding it shows that the second sign-in
        // wrote it anew.
        Assert.True(File.Exists(device.File(TapTapManager.CloudGlobalDataFile)));
    }

    [Fact]
    public void An_unreadable_local_save_time_keeps_the_local_saves_and_does_not_stop_the_sign_in()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        WriteAccount(device);
        File.WriteAllText(device.File(Marked), "{ \"marker\": \"cloud\" }");
        // The sign-in alone is enough here: for a new account it uploads the "cloud" marker, and
        // the world can be closed at once.
        using (SignedIn(device, cloud)) { }
        File.WriteAllText(device.File(Marked), "{ \"marker\": \"local\" }");
        // The JSON and its fields are well formed and only the time text cannot be read. This is a
        // different path from the next test, where the file itself is missing or damaged. SignedIn
        // also asserts that the check still ends with 1.
        File.WriteAllText(device.File(TapTapManager.CloudGlobalDataFile), "{ \"lastSaveTime\": \"yesterday-ish\", \"redeemedCodeList\": [] }");
        using var game = SignedIn(device, cloud);
        Assert.Equal("{ \"marker\": \"local\" }", File.ReadAllText(device.File(Marked)));
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("truncated", "{ \"lastSaveTime\": \"20")]
    [InlineData("wrong shape", "[1, 2]")]
    public void A_damaged_or_missing_bookkeeping_file_never_rolls_the_local_saves_back_to_the_cloud(string why, string? bookkeeping)
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        WriteAccount(device);
        File.WriteAllText(device.File(Marked), "{ \"marker\": \"uploaded\" }");
        using (SignedIn(device, cloud)) { }
        File.WriteAllText(device.File(Marked), "{ \"marker\": \"played on\" }");
        File.Delete(device.File(TapTapManager.CloudGlobalDataFile));
        if (bookkeeping is not null) File.WriteAllText(device.File(TapTapManager.CloudGlobalDataFile), bookkeeping);
        // An error is expected only when a damaged file was planted; a missing one is an ordinary
        // state and announces none.
        using var game = SignedIn(device, cloud, w => { if (bookkeeping is not null) w.ExpectError("unreadable"); });
        // Assert.True is used in place of Assert.Equal because it takes a message, so a failure
        // names the case.
        Assert.True("{ \"marker\": \"played on\" }" == File.ReadAllText(device.File(Marked)), why);
    }

    /// <summary>
    /// Each content is valid JSON, so a syntax check alone would let it through. The refusal has to
    /// come from comparing it with the record that belongs to the file's name.
    /// </summary>
    [Theory]
    [InlineData("an array", "PlayerData_JsonPath.json", "[1, 2, 3]")]
    [InlineData("another record", "PlayerData_JsonPath.json", "{ \"itemList\": [], \"exportTime\": \"\" }")]
    [InlineData("wrong field types", "PlayerData_JsonPath.json", "{ \"Money\": \"lots\", \"name\": 5 }")]
    [InlineData("a bare number", "DriveSchoolData_JsonPath.json", "17")]
    public void A_downloaded_archive_of_the_wrong_shape_is_refused_and_the_local_file_kept(string why, string file, string content)
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        var account = WriteAccount(device);
        using (var first = SignedIn(device, cloud))
        {
            var upload = Path.Combine(device.Path, "upload.tmp");
            File.WriteAllText(upload, content);
            var store = new FolderArchiveStore(cloud.Path, account.openId);
            // The archive name is the file name without its extension, for example
            // "PlayerData_JsonPath", which is how the download finds the local file it belongs to.
            Await(first, store.CreateArchive(new ArchiveMetadata(Path.GetFileNameWithoutExtension(file), "", "", 0), upload, null));
            File.Delete(upload);
        }
        // The cloud's bookkeeping is newer than the device's, so the start downloads.
        var older = new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(DateTime.Now.AddDays(-1)) };
        File.WriteAllText(device.File(TapTapManager.CloudGlobalDataFile), SaveStore.ToJson(older));
        File.WriteAllText(device.File(file), "{ \"local\": true }");
        using var game = SignedIn(device, cloud);
        Assert.True("{ \"local\": true }" == File.ReadAllText(device.File(file)), why);
    }

    [Fact]
    public void Equal_save_times_download_nothing()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        WriteAccount(device);
        // The first sign-in leaves the same save time on the device and in the cloud, which is the
        // state under test.
        using (SignedIn(device, cloud)) { }
        // Changes the content but not the recorded time, so any download would show up as a lost
        // "local" marker.
        File.WriteAllText(device.File(Marked), "{ \"marker\": \"local\" }");
        using var game = SignedIn(device, cloud);
        Assert.Equal("{ \"marker\": \"local\" }", File.ReadAllText(device.File(Marked)));
        // Replaced files are moved into this folder, so its absence shows that no file was
        // exchanged, not just that the marked one survived.
        Assert.False(Directory.Exists(Path.Combine(device.Path, TapTapManager.ReplacedFolder)));
    }

    [Fact]
    public void A_sync_stamps_the_time_keeps_redeemed_codes_and_updates_the_archives_in_place()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        var account = WriteAccount(device);
        using var game = SignedIn(device, cloud);
        var tpm = TapTapManager.Instance!;
        var before = CloudArchives(game, account, cloud).Count;

        var record = Game.Core.Utils.JsonLoadData<CloudGlobalData>(tpm.CloudDataJsonPath);
        // The code is written straight into the file. It survives only if the sync loads the
        // existing record and changes its time, instead of writing a fresh one.
        record.redeemedCodeList.Add("CODE2026");
        Game.Core.Utils.JsonSaveData(tpm.CloudDataJsonPath, record);
        File.WriteAllText(device.File(Marked), "{ \"marker\": 9 }");
        // Moved back so that the interval of 0 after the sync can come only from a new stamp.
        tpm.LastSaveTime = DateTime.Now.AddMinutes(-15);

        Assert.True(Await(game, tpm.SyncToCloud()));
        Assert.Equal(0, tpm.CalcUploadCloudTimeInterval());
        var saved = Game.Core.Utils.JsonLoadData<CloudGlobalData>(tpm.CloudDataJsonPath);
        Assert.Equal(new[] { "CODE2026" }, saved.redeemedCodeList);
        Assert.Equal(tpm.LastSaveTime, TapTapManager.ParseTime(saved.lastSaveTime, "test"));

        var archives = CloudArchives(game, account, cloud);
        // The marked file did not exist at the sign-in, so it adds one archive; the files uploaded
        // earlier must reuse theirs.
        Assert.Equal(before + 1, archives.Count);
        var marked = Assert.Single(archives, a => a.name == "DriveSchoolData_JsonPath");
        var data = Await(game, new FolderArchiveStore(cloud.Path, account.openId).GetArchiveData(marked.uuid, marked.fileId));
        Assert.Equal("{ \"marker\": 9 }", System.Text.Encoding.UTF8.GetString(data));

        // With no new file on the device, a repeated sync must leave the count alone. A growing
        // count would mean that archives are created again instead of updated.
        Assert.True(Await(game, tpm.SyncToCloud()));
        Assert.Equal(before + 1, CloudArchives(game, account, cloud).Count);
    }

    [Fact]
    public void The_city_uploads_on_request_and_by_itself_after_half_an_hour()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        WriteAccount(device);
        using var game = SignedIn(device, cloud);
        // No button is clicked: with the check passed, the sign-in scene moves on to the city by
        // itself within these four seconds.
        game.StepSeconds(4);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        var tpm = TapTapManager.Instance!;

        // Fifteen minutes is short of the automatic half hour, so the upload can only come from
        // the request. The hub answers 0 for success.
        tpm.LastSaveTime = DateTime.Now.AddMinutes(-15);
        Assert.Equal(0, Await(game, game.Hub.SyncToCloud()));
        Assert.Equal(0, tpm.CalcUploadCloudTimeInterval());

        // Thirty-one minutes is past the limit, and 65 seconds of game time give the city's own
        // check time to come round. Without an upload the interval would stay at 31 or more, far
        // outside the accepted range.
        tpm.LastSaveTime = DateTime.Now.AddMinutes(-31);
        game.StepSeconds(65);
        Assert.InRange(tpm.CalcUploadCloudTimeInterval(), 0, 2);
    }

    /// <summary>
    /// Part minutes are cut off, not rounded: 9 * 60 + 59 = 599 seconds gives 9, and only the full
    /// 1800 seconds give 30, the value at which the automatic upload is due.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9 * 60 + 59, 9)]
    [InlineData(29 * 60 + 59, 29)]
    [InlineData(30 * 60, 30)]
    public void The_upload_interval_counts_whole_minutes(int secondsAgo, int expected)
    {
        using var game = GameWorld.Start(SceneNames.Login);
        var tpm = TapTapManager.Instance!;
        // The clock runs on between this line and the next. The 59-second cases therefore hold
        // only while less than a second passes.
        tpm.LastSaveTime = DateTime.Now.AddSeconds(-secondsAgo);
        Assert.Equal(expected, tpm.CalcUploadCloudTimeInterval());
    }

    [Fact]
    public void Without_a_sign_in_a_sync_fails_as_the_hub_expects()
    {
        using var game = GameWorld.Start(SceneNames.Login);
        var task = TapTapManager.Instance!.SyncToCloud();
        // No frame is stepped before this, so the task must already have failed when SyncToCloud
        // returns. The task wraps the exception, hence the look at InnerException.
        Assert.True(task.IsFaulted);
        Assert.IsType<InvalidOperationException>(task.Exception!.InnerException);
    }

    [Fact]
    public void Deleting_everything_empties_the_cloud_and_the_listed_local_files()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        var account = WriteAccount(device);
        File.WriteAllText(device.File(Marked), "{}");
        using var game = SignedIn(device, cloud);
        var tpm = TapTapManager.Instance!;
        // Makes sure there is something to delete, as the empty list below would otherwise prove
        // nothing.
        Assert.NotEmpty(CloudArchives(game, account, cloud));
        Await(game, tpm.DeleteAllArchives());
        Assert.Empty(CloudArchives(game, account, cloud));
        // Cloud and device are cleared by separate calls, and this one works from the list of save
        // files. The account file is not on it, so the device stays signed in.
        tpm.DeleteAllLocalJsonFiles();
        Assert.False(File.Exists(device.File(Marked)));
        Assert.False(File.Exists(device.File(TapTapManager.CloudGlobalDataFile)));
        Assert.True(File.Exists(device.File(LocalStoreClient.AccountFile)));
    }
}

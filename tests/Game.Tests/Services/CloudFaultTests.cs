/*
 * Drives TapTapManager's cloud sync through sign-ins, uploads and downloads, many of them made to
 * fail at a chosen point, then checks what the device folder and the cloud folder hold. Faults
 * come from two hooks: FolderArchiveStore.BeforeCall throws on a chosen store call, and
 * Saves.BeforeDiskStep throws at a chosen disk step. The tests set the shared _now by hand,
 * because the order of the device's and the cloud's save times decides whether a sign-in
 * downloads. Whatever the sign-in itself has to sync must be in the device folder before SignIn
 * runs.
 */
using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Services;
using Game.Tests.Core;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

/// <summary>Cloud uploads and downloads against a failing store, a stepped device clock and kills.</summary>
public sealed class CloudFaultTests : DeviceAndCloud
{
    /// <summary>
    /// The cloud archive of this file carries the same name without the .json ending.
    /// </summary>
    private const string Marked = "DriveSchoolData_JsonPath.json";

    /// <summary>Device "a" signs in, holds the marker file (and the phone skin, when given) and uploads an hour after noon.</summary>
    private void UploadFromDeviceA(int? phoneSkin = null)
    {
        // The world of device "a" closes on return, so the caller can start device "b". The clock
        // stays at 13:00, which leaves the cloud newer than a device whose save time is from the
        // day before.
        var deviceA = Device("a");
        using var a = SignIn(deviceA);
        File.WriteAllText(Path.Combine(deviceA, Marked), "{ \"marker\": 42 }");
        if (phoneSkin is { } skin) PlayerPrefs.SetInt("PhoneSkinId", skin);
        _now = Noon.AddHours(1);
        Assert.True(Await(a, TapTapManager.Instance!.SyncToCloud()));
    }

    private static void DisposeKilled(GameWorld game)
    {
        // A killed process logs nothing more; the errors it logged on the way down do not matter here.
        try { game.Dispose(); } catch (InvalidOperationException) { }
    }

    /// <summary>The archives of the account by name, with their data as text (read in a world of its own).</summary>
    private Dictionary<string, string> CloudContent(string? cloud = null)
    {
        // The random folder name keeps the reader's start away from the device under test and from
        // earlier readers. The world is there because Await needs one to run the store's tasks.
        using var game = GameWorld.Start(SceneNames.Login, RootFile("reader-" + Guid.NewGuid().ToString("N")));
        var store = new FolderArchiveStore(cloud ?? Cloud, _account.openId);
        var content = new Dictionary<string, string>(StringComparer.Ordinal);
        // TryAdd keeps the first listed archive of a name, so the result has one entry per name.
        foreach (var a in Await(game, store.GetArchiveList()))
            content.TryAdd(a.name, System.Text.Encoding.UTF8.GetString(Await(game, store.GetArchiveData(a.uuid, a.fileId))));
        return content;
    }

    /// <summary>
    /// Reads the file and not the manager, so it shows what the next start would find. A file that
    /// does not parse gives a text that equals no formatted time, and so counts as claiming
    /// nothing.
    /// </summary>
    private static string LocalSaveTime(string device) =>
        SaveStore.TryParse<CloudGlobalData>(File.ReadAllText(Path.Combine(device, TapTapManager.CloudGlobalDataFile)), out var d, out _) ? d.lastSaveTime : "(unreadable)";

    /// <summary>
    /// The marker file is in place before SignIn because the sign-in makes the first upload. One
    /// refused archive does not fail the sign-in, but it holds back the global archive, which
    /// carries the save time.
    /// </summary>
    [Fact]
    public void A_first_upload_the_store_refuses_in_part_claims_no_save_time_and_the_city_uploads_again_at_its_next_check()
    {
        var device = Device("device");
        File.WriteAllText(Path.Combine(device, Marked), "{ \"marker\": 1 }");
        var refused = false;
        using var game = SignIn(device, before: w => FolderArchiveStore.BeforeCall = (op, name) =>
        {
            // Refuses only the first attempt to create this one archive; the flag lets the city's
            // later upload through.
            if (refused || op != "create" || name != "DriveSchoolData_JsonPath") return;
            refused = true;
            throw new CloudArchiveException(FolderArchiveStore.ErrorStorage, "refused by the test");
        });
        Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        Assert.True(refused);

        // The cloud's save time never claims a file it does not hold.
        Assert.DoesNotContain(TapTapManager.CloudGlobalArchiveName, CloudContent().Keys);
        Assert.Equal(DateTime.MinValue, TapTapManager.Instance.LastSaveTime);

        // Four seconds take the game from the login scene to the city, whose periodic check makes
        // the second upload. The clock is set to 12:02 before the 70 s of stepping, so the save
        // time must come out as exactly 12:02.
        game.StepSeconds(4);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        _now = Noon.AddMinutes(2);
        game.StepSeconds(70);
        Assert.Equal(_now, TapTapManager.Instance.LastSaveTime);
        var cloud = CloudContent();
        Assert.Equal(File.ReadAllText(Path.Combine(device, Marked)), cloud["DriveSchoolData_JsonPath"]);
        Assert.Contains(TapTapManager.FormatTime(_now), cloud[TapTapManager.CloudGlobalArchiveName]);
    }

    /// <summary>
    /// The answer and the save time are separate results: false says that no listed file went up,
    /// yet the time moves from 10:00 to 12:20, in memory and on disk.
    /// </summary>
    [Fact]
    public void A_sync_with_no_listed_file_on_the_device_answers_false_and_still_moves_the_save_time()
    {
        var device = Device("device");
        using var game = SignIn(device);
        var tpm = TapTapManager.Instance!;
        tpm.jdNConfigList = new jdNConfigList { jdNList = { "NotOnThisDevice_JsonPath.json" } };
        tpm.LastSaveTime = Noon.AddHours(-2);
        _now = Noon.AddMinutes(20);

        Assert.False(Await(game, tpm.SyncToCloud()));

        Assert.Equal(_now, tpm.LastSaveTime);
        // Zero because the save time now equals the clock; with the old time the interval would
        // span 2 h 20 min.
        Assert.Equal(0, tpm.CalcUploadCloudTimeInterval());
        Assert.Equal(TapTapManager.FormatTime(_now), LocalSaveTime(device));
    }

    /// <summary>
    /// Three different skins show which source won: 3 is device A's upload, 1 is device B's old
    /// snapshot file, and 5 is what device B holds live. Only 5 means that the local preferences
    /// were kept.
    /// </summary>
    [Fact]
    public void A_download_without_the_clouds_preference_snapshot_keeps_the_local_preferences()
    {
        var deviceA = Device("a");
        using (var a = SignIn(deviceA))
        {
            PlayerPrefs.SetInt("PhoneSkinId", 3);
            File.WriteAllText(Path.Combine(deviceA, Marked), "{ \"marker\": 42 }");
            _now = Noon.AddHours(1);
            Assert.True(Await(a, TapTapManager.Instance!.SyncToCloud()));
            var store = new FolderArchiveStore(Cloud, _account.openId);
            // Single also proves that the upload did create the snapshot archive; without it there
            // would be nothing to delete and the test would show nothing.
            var snapshot = Await(a, store.GetArchiveList()).Single(r => r.name == "PlayerPrefsData_JsonPath");
            Await(a, store.DeleteArchive(snapshot.uuid));
        }

        // Device B uploaded last yesterday with phone skin 1 and has played on since with skin 5.
        var deviceB = Device("b");
        // A bare TestWorld on the folder gives device B its preferences without a sign-in. The
        // export has to run while the skin is still 1, so that the snapshot file and the live
        // value differ.
        using (new TestWorld(deviceB))
        {
            PlayerPrefs.SetInt("PhoneSkinId", 1);
            PlayerPrefsManager.ExportAllBusinessPlayerPrefsToJson(Path.Combine(deviceB, TapTapManager.PlayerPrefsDataFile));
            PlayerPrefs.SetInt("PhoneSkinId", 5);
            PlayerPrefs.Save();
        }
        // A save time from the day before is older than the cloud's 13:00, so the sign-in
        // downloads.
        var older = new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(Noon.AddDays(-1)) };
        File.WriteAllText(Path.Combine(deviceB, TapTapManager.CloudGlobalDataFile), SaveStore.ToJson(older));

        using var b = SignIn(deviceB);
        Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        // The marker proves that the download took place; without this check, a skin of 5 could
        // simply mean that nothing was fetched.
        Assert.Equal("{ \"marker\": 42 }", File.ReadAllText(Path.Combine(deviceB, Marked)));
        Assert.Equal(5, PlayerPrefs.GetInt("PhoneSkinId", 0));
    }

    /// <summary>
    /// The clock is not moved between the two downloads, so both fall on the same second and a
    /// folder named by time alone would collide. Each download replaces a file that was rewritten
    /// just before it, which gives two distinct copies to look for.
    /// </summary>
    [Fact]
    public void Two_downloads_in_one_second_keep_both_replaced_copies()
    {
        UploadFromDeviceA();
        var deviceB = Device("b");
        using var b = SignIn(deviceB);
        var tpm = TapTapManager.Instance!;
        File.WriteAllText(Path.Combine(deviceB, Marked), "{ \"marker\": \"first\" }");
        Await(b, tpm.DownloadAndUpdateDatas());
        File.WriteAllText(Path.Combine(deviceB, Marked), "{ \"marker\": \"second\" }");
        Await(b, tpm.DownloadAndUpdateDatas());

        // The search covers subfolders and the result is sorted, because the file system promises
        // no order. The comparison is exact, so an extra copy fails as well as a lost one.
        var kept = Directory.GetFiles(Path.Combine(deviceB, TapTapManager.ReplacedFolder), Marked, SearchOption.AllDirectories)
            .Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(new[] { "{ \"marker\": \"first\" }", "{ \"marker\": \"second\" }" }, kept);
    }

    /// <summary>
    /// Codes and save time share one record on disk, so each writer has to carry over the other's
    /// field. The upload sits between the two codes to test both directions: it must keep CODE1,
    /// and adding CODE2 must keep the 12:15 save time.
    /// </summary>
    [Fact]
    public void A_redeemed_code_and_an_upload_each_keep_the_others_field()
    {
        var device = Device("device");
        using var game = SignIn(device);
        var tpm = TapTapManager.Instance!;

        Assert.True(tpm.AddRedeemedCode("CODE1"));
        // Adding a known code again answers true but stores nothing new, as the list of two codes
        // below shows.
        Assert.True(tpm.AddRedeemedCode("CODE1"));
        _now = Noon.AddMinutes(15);
        Assert.True(Await(game, tpm.SyncToCloud()));
        Assert.True(tpm.AddRedeemedCode("CODE2"));

        // Read from disk first and then compared with the manager's copy, so the two cannot drift
        // apart unnoticed.
        var saved = Utils.JsonLoadData<CloudGlobalData>(tpm.CloudDataJsonPath);
        Assert.Equal(new[] { "CODE1", "CODE2" }, saved.redeemedCodeList);
        Assert.Equal(TapTapManager.FormatTime(_now), saved.lastSaveTime);
        Assert.Equal(saved.redeemedCodeList, tpm.Data.redeemedCodeList);
        Assert.True(tpm.HasRedeemedCode("CODE2"));
        // Codes are compared with regard to case.
        Assert.False(tpm.HasRedeemedCode("code2"));
    }

    /// <summary>
    /// The refused read is that of the preference snapshot. Since the marker file, the save time
    /// and the skin must all stay old, the download has to fetch everything before it replaces
    /// anything.
    /// </summary>
    [Fact]
    public void A_download_the_store_fails_part_way_replaces_nothing_and_a_later_sign_in_takes_all_of_it()
    {
        UploadFromDeviceA(phoneSkin: 3);
        var deviceB = Device("b");
        File.WriteAllText(Path.Combine(deviceB, Marked), "{ \"marker\": 7 }");
        var older = SaveStore.ToJson(new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(Noon.AddDays(-1)) });
        File.WriteAllText(Path.Combine(deviceB, TapTapManager.CloudGlobalDataFile), older);

        var failed = false;
        using var b = SignIn(deviceB, before: w =>
        {
            w.ExpectError("获取用户信息失败");
            w.Context.Prefs.SetInt("PhoneSkinId", 1);
            FolderArchiveStore.BeforeCall = (op, name) =>
            {
                // Fails a single read, so that the second sign-in meets a working store.
                if (failed || op != "read" || name != "PlayerPrefsData_JsonPath") return;
                failed = true;
                throw new CloudArchiveException(FolderArchiveStore.ErrorStorage, "refused by the test");
            };
        });
        Assert.True(failed);
        Assert.Equal(0, TapTapManager.Instance!.CheckLoginStateEnd);
        Assert.Equal("{ \"marker\": 7 }", File.ReadAllText(Path.Combine(deviceB, Marked)));
        // The old save time must survive too: if it had moved to 13:00, the next sign-in would
        // find the device up to date and skip the download.
        Assert.Equal(older, File.ReadAllText(Path.Combine(deviceB, TapTapManager.CloudGlobalDataFile)));
        Assert.Equal(1, PlayerPrefs.GetInt("PhoneSkinId", 0));

        b.StepSeconds(3);
        b.World.Click(LoginButton);
        // Steps frame by frame and stops at the first one that reports success, at most 600, so
        // the checks below see the state before the game leaves the login scene. The files and the
        // skin must already be the cloud's by then.
        for (var i = 0; i < 600 && !TapTapManager.Instance.HasLoginSuccess; i++) b.StepFrames(1);
        Assert.True(TapTapManager.Instance.HasLoginSuccess);
        Assert.Equal(SceneNames.Login, ActiveScene(b));
        Assert.Equal("{ \"marker\": 42 }", File.ReadAllText(Path.Combine(deviceB, Marked)));
        Assert.Equal(3, PlayerPrefs.GetInt("PhoneSkinId", 0));
    }

    /// <summary>
    /// Here the read of the global archive fails, so the device cannot tell whether the cloud is
    /// newer. The sign-in must end without success instead of going on with the local files; the
    /// retry reads 13:00, newer than the day before, and downloads.
    /// </summary>
    [Fact]
    public void A_cloud_save_time_the_store_cannot_hand_over_keeps_the_button_and_a_later_sign_in_downloads()
    {
        UploadFromDeviceA();
        var deviceB = Device("b");
        File.WriteAllText(Path.Combine(deviceB, Marked), "{ \"marker\": 7 }");
        File.WriteAllText(Path.Combine(deviceB, TapTapManager.CloudGlobalDataFile),
            SaveStore.ToJson(new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(Noon.AddDays(-1)) }));

        var failed = false;
        using var b = SignIn(deviceB, before: w =>
        {
            w.ExpectError("获取用户信息失败");
            FolderArchiveStore.BeforeCall = (op, name) =>
            {
                // Only the first read of the save time is refused; the retry gets through.
                if (failed || op != "read" || name != TapTapManager.CloudGlobalArchiveName) return;
                failed = true;
                throw new CloudArchiveException(FolderArchiveStore.ErrorStorage, "refused by the test");
            };
        });
        Assert.True(failed);
        Assert.Equal(0, TapTapManager.Instance!.CheckLoginStateEnd);

        b.StepSeconds(3);
        // The click works only if the failed sign-in has left the login button in place.
        b.World.Click(LoginButton);
        for (var i = 0; i < 600 && !TapTapManager.Instance.HasLoginSuccess; i++) b.StepFrames(1);
        Assert.Equal(SceneNames.Login, ActiveScene(b));
        Assert.Equal("{ \"marker\": 42 }", File.ReadAllText(Path.Combine(deviceB, Marked)));
    }

    /// <summary>
    /// The archive list tells an upload which archives exist already. With the list in memory
    /// emptied and the listing refused, it must give up, because going on would create each archive
    /// anew.
    /// </summary>
    [Fact]
    public void An_upload_whose_archive_list_cannot_be_read_sends_nothing_and_makes_no_second_archives()
    {
        var device = Device("device");
        File.WriteAllText(Path.Combine(device, Marked), "{ \"marker\": 1 }");
        using var game = SignIn(device);
        var tpm = TapTapManager.Instance!;
        var before = CloudContent().Count;
        // The list held in memory is lost, as on a device whose first listing came back empty.
        tpm.Archives.Clear();
        var refused = false;
        FolderArchiveStore.BeforeCall = (op, _) =>
        {
            if (refused || op != "list") return;
            refused = true;
            throw new CloudArchiveException(FolderArchiveStore.ErrorStorage, "refused by the test");
        };
        _now = Noon.AddMinutes(15);

        Assert.False(Await(game, tpm.SyncToCloud()));

        // Still the noon of the sign-in's own upload, not 12:15, since nothing was sent.
        Assert.Equal(Noon, tpm.LastSaveTime);
        Assert.Equal(before, CloudContent().Count);
        // The hook is spent, so the same call now reads the list and finds the existing archives
        // again.
        Assert.True(Await(game, tpm.SyncToCloud()));
        Assert.Equal(before, CloudContent().Count);
    }

    [Theory]
    [InlineData("a uuid that walks out of the folder", "{ \"uuid\": \"../../../escape\", \"fileId\": \"f\", \"name\": \"CatData_JsonPath\" }", null)]
    [InlineData("a uuid that is no uuid", "{ \"uuid\": \"CatData\", \"fileId\": \"f\", \"name\": \"CatData_JsonPath\" }", "{}")]
    [InlineData("a name with a folder", "{ \"uuid\": \"$\", \"fileId\": \"f\", \"name\": \"../CatData_JsonPath\" }", "{}")]
    [InlineData("a rooted name", "{ \"uuid\": \"$\", \"fileId\": \"f\", \"name\": \"/tmp/CatData_JsonPath\" }", "{}")]
    [InlineData("a name with a NUL", "{ \"uuid\": \"$\", \"fileId\": \"f\", \"name\": \"Cat\\u0000Data_JsonPath\" }", "{}")]
    [InlineData("a name with a second extension", "{ \"uuid\": \"$\", \"fileId\": \"f\", \"name\": \"CatData_JsonPath.json\" }", "{}")]
    [InlineData("metadata that is no JSON", "{ \"uuid\": ", "{}")]
    [InlineData("metadata that is a list", "[\"CatData_JsonPath\"]", "{}")]
    [InlineData("data that is no UTF-8 text", "{ \"uuid\": \"$\", \"fileId\": \"f\", \"name\": \"CatData_JsonPath\" }", "\u00ff\u00fe{")]
    [InlineData("data of another record", "{ \"uuid\": \"$\", \"fileId\": \"f\", \"name\": \"CatData_JsonPath\" }", "{ \"itemList\": [] }")]
    public void A_hostile_archive_in_the_cloud_is_passed_over_and_the_rest_of_the_download_lands(string why, string meta, string? data)
    {
        // Device A's good upload is what has to arrive in spite of the bad archive placed beside
        // it.
        UploadFromDeviceA();
        var folder = new FolderArchiveStore(Cloud, _account.openId).Folder;
        var uuid = Guid.NewGuid().ToString("N");
        // The file name is a well-formed uuid in each case, so the store lists the entry and only
        // its content is at fault. The $ in the metadata becomes that same uuid where the case
        // needs a matching one.
        File.WriteAllText(Path.Combine(folder, uuid + ".meta.json"), meta.Replace("$", uuid, StringComparison.Ordinal));
        if (data is not null) File.WriteAllBytes(Path.Combine(folder, uuid + ".data"), data.Select(c => (byte)c).ToArray());

        var deviceB = Device("b");
        File.WriteAllText(Path.Combine(deviceB, Marked), "{ \"marker\": 7 }");
        File.WriteAllText(Path.Combine(deviceB, TapTapManager.CloudGlobalDataFile),
            SaveStore.ToJson(new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(Noon.AddDays(-1)) }));
        using var b = SignIn(deviceB, before: w => w.ExpectError("unreadable"));

        // The case's description serves as the failure message, since all the cases share these
        // assertions.
        Assert.True(TapTapManager.Instance!.CheckLoginStateEnd == 1, why);
        Assert.True(File.ReadAllText(Path.Combine(deviceB, Marked)) == "{ \"marker\": 42 }", why);
        Assert.False(File.Exists(Path.Combine(deviceB, "CatData_JsonPath.json")), why);
        Assert.False(File.Exists("/tmp/CatData_JsonPath.json"), why);
        // The uuid with ../ steps could lead out of the test's root, so the folder above it is
        // searched as well.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(RootPath)!, "escape*"));
        Assert.Empty(Directory.GetFiles(RootPath, "CatData*", SearchOption.AllDirectories));
    }

    /// <summary>A kill at every disk step of an upload: the device's records stay as they were, the next start signs
    /// in, the cloud's save time is the new one only when the cloud holds every new file, the device's only when the
    /// cloud's is, and the next upload lands.</summary>
    [Fact]
    public void A_kill_at_any_write_of_an_upload_leaves_the_saves_and_neither_the_device_nor_the_cloud_claims_what_the_other_lacks()
    {
        // The template is signed in once at noon, so its cloud holds "old", and only then does its
        // file change to "new". Each run below starts from copies of this pair, with a real change
        // to upload.
        var template = Device("template");
        File.WriteAllText(Path.Combine(template, Marked), "{ \"marker\": \"old\" }");
        var cloudTemplate = Cloud;
        using (SignIn(template)) { }
        File.WriteAllText(Path.Combine(template, Marked), "{ \"marker\": \"new\" }");
        var uploadTime = Noon.AddMinutes(40);

        // A full upload without a kill records the name of each disk step; their number sets how
        // many kills follow. The hook goes in after the sign-in and comes out before the world
        // closes, so only the upload's steps are listed.
        List<string> steps = new();
        {
            var device = RootFile("whole");
            SaveFixtureTests.Copy(template, device);
            SaveFixtureTests.Copy(cloudTemplate, device + "-cloud");
            using var game = SignIn(device, device + "-cloud");
            _now = uploadTime;
            game.Context.Saves.BeforeDiskStep = steps.Add;
            Assert.True(Await(game, TapTapManager.Instance!.SyncToCloud()));
            game.Context.Saves.BeforeDiskStep = null;
            // Back to noon, so that each kill run signs in at the same time as this one and its
            // steps come in the same order.
            _now = Noon;
        }
        Assert.NotEmpty(steps);

        for (var k = 0; k < steps.Count; k++)
        {
            var device = RootFile("kill" + k);
            var cloud = device + "-cloud";
            SaveFixtureTests.Copy(template, device);
            SaveFixtureTests.Copy(cloudTemplate, cloud);
            var game = SignIn(device, cloud);
            _now = uploadTime;
            var at = 0;
            // Throws before step k, so k steps have been completed: at k = 0 nothing has been
            // written, at the last k only the final step is missing.
            game.Context.Saves.BeforeDiskStep = step => { if (at++ == k) throw new SimulatedCrashException(step); };
            var sync = TapTapManager.Instance!.SyncToCloud();
            // Frames are stepped by hand because a killed upload may never complete; the loop also
            // ends when the save system reports that it has stopped.
            for (var i = 0; i < 600 && !sync.IsCompleted && !game.Context.Saves.Stopped; i++) game.StepFrames(1);
            Assert.True(game.Context.Saves.Stopped, $"the kill before \"{steps[k]}\" was never reached");
            DisposeKilled(game);
            // Ten minutes after the killed upload, so a save time written by the next start or
            // upload cannot be mistaken for the 12:40 under test.
            _now = Noon.AddMinutes(50);

            Assert.Equal("{ \"marker\": \"new\" }", File.ReadAllText(Path.Combine(device, Marked)));
            // Both sides are read before the next sign-in, which may change them. The checks form
            // a chain: a device that claims 12:40 needs a cloud that claims it, and a cloud that
            // claims it needs the new file.
            var content = CloudContent(cloud);
            var cloudIsNew = content[TapTapManager.CloudGlobalArchiveName].Contains(TapTapManager.FormatTime(uploadTime), StringComparison.Ordinal);
            if (cloudIsNew)
                Assert.True(content["DriveSchoolData_JsonPath"] == "{ \"marker\": \"new\" }", $"killed before \"{steps[k]}\": the cloud's save time claims a file it lacks");
            if (LocalSaveTime(device) == TapTapManager.FormatTime(uploadTime))
                Assert.True(cloudIsNew, $"killed before \"{steps[k]}\": the device claims a save time the cloud lacks");

            using var again = SignIn(device, cloud);
            Assert.True(TapTapManager.Instance!.CheckLoginStateEnd == 1, $"killed before \"{steps[k]}\": the next start did not sign in");
            Assert.Equal("{ \"marker\": \"new\" }", File.ReadAllText(Path.Combine(device, Marked)));
            Assert.True(Await(again, TapTapManager.Instance.SyncToCloud()), $"killed before \"{steps[k]}\": the next upload failed");
            Assert.Equal("{ \"marker\": \"new\" }", CloudContent(cloud)["DriveSchoolData_JsonPath"]);
            _now = Noon;
        }
    }
}

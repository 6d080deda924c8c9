/*
 * Makes disk steps fail during deposits, uploads, downloads and sign-ins, then reads the device
 * and cloud folders to see what landed. Faults come in through Saves.BeforeDiskStep, a hook that
 * receives the text of each step and may throw, or through a file or link put where something else
 * belongs. World start, account folder and the clock value _now come from the base class
 * DeviceAndCloud. A typical test brings the game up, breaks the disk, acts, steps frames so that
 * the writes are tried, and compares memory with disk; some then start another world on the same
 * folder.
 */
using Engine.Storage;
using Engine.Testing;
using Game.City;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

/// <summary>A data folder that refuses writes for a while, a cloud folder that cannot be written, links and kills
/// where the cloud's folders are: the player's saves are never lost or held back.</summary>
public sealed class StorageFaultTests : DeviceAndCloud
{
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;

    /// <summary>
    /// Looked up anew on each call, because loading the city again replaces its objects and a kept
    /// reference would point at the former bank.
    /// </summary>
    private static BankControl Bank(GameWorld game) => game.World.Get(GamePaths.Buildings + "/Bank").GetComponent<BankControl>()!;

    /// <summary>
    /// A record that does not parse gives NaN, which equals no expected balance and so fails the
    /// comparison. A missing file throws instead.
    /// </summary>
    private static double BankOnDisk(string folder) =>
        SaveStore.TryParse<BankData>(File.ReadAllText(Path.Combine(folder, BankControl.SaveName)), out var d, out _) ? d.accountMoney : double.NaN;

    /// <summary>
    /// The number of attempts depends on how often the store tries during the stepped frames, so
    /// the test allows for plenty instead of counting them.
    /// </summary>
    private static void ExpectSaveErrors(GameWorld game)
    {
        // Every failed attempt is an error of its own.
        for (var i = 0; i < 400; i++) game.World.ExpectError("could not be written");
    }

    /// <summary>
    /// Sorting makes two snapshots comparable whatever order the file system lists them in. If the
    /// folder is missing, or a file stands in its place, the result is empty.
    /// </summary>
    private static string[] FilesIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>
    /// Follows one balance through memory, a scene change, the disk and a restart. The first
    /// deposit is never written on its own; it has to survive as a pending write.
    /// </summary>
    [Fact]
    public void A_deposit_made_while_the_disk_refuses_survives_a_scene_change_and_lands_with_the_next_one()
    {
        var folder = RootFile("device");
        using (var game = GameWorld.Start(dataFolder: folder))
        {
            game.StepFrames(2);
            game.Player.setPlayerCurrMoney(10000);
            game.StepFrames(1);
            ExpectSaveErrors(game);
            // Refuses every disk step, so the deposit can exist only as a pending write.
            game.Context.Saves.BeforeDiskStep = _ => throw new UnauthorizedAccessException("Read-only file system");
            Bank(game).BankStoreMoney(5000);
            game.StepFrames(2);
            Assert.True(game.Context.Saves.HasPendingWrites);

            // The city loads again and reads the bank's record as the store will leave it, not the old file.
            game.World.Load(SceneNames.Main);
            game.StepFrames(2);
            Assert.Equal(5000, Bank(game).GetAccountMoney());

            game.Context.Saves.BeforeDiskStep = null;
            // The record holds the whole balance, so the write after this deposit carries both:
            // 5000 + 75 = 5075.
            Bank(game).BankStoreMoney(75);
            game.StepFrames(2);
            Assert.False(game.Context.Saves.HasPendingWrites);
            Assert.Equal(5075, BankOnDisk(folder));
        }
        using var again = GameWorld.Start(dataFolder: folder);
        again.StepFrames(2);
        Assert.Equal(5075, Bank(again).GetAccountMoney());
        // The player's side of the transfer must match the bank's after the restart: 10000 - 5075
        // leaves 4925 in hand.
        Assert.Equal(10000 - 5075, again.Player.getPlayerMoney());
    }

    /// <summary>Breaks the account's cloud folder: refused by the disk (through the seam, so it holds for root
    /// too), or a file in its place.</summary>
    private void BreakCloud(string how, GameWorld game)
    {
        // Archive files are told from the device's own saves by the end of the step's text. Other
        // steps pass, so these two faults hit the cloud alone.
        static bool IsArchiveStep(string step) => step.EndsWith(".data", StringComparison.Ordinal) || step.EndsWith(".meta.json", StringComparison.Ordinal);
        switch (how)
        {
            case "read-only":
                game.Context.Saves.BeforeDiskStep = step => { if (IsArchiveStep(step)) throw new UnauthorizedAccessException("Access to the path is denied"); };
                break;
            case "full":
                game.Context.Saves.BeforeDiskStep = step => { if (IsArchiveStep(step)) throw new IOException("No space left on device"); };
                break;
            case "a file in its place":
                // The folder has to go first, since a file cannot be created under a name that a
                // folder still holds.
                Directory.Delete(AccountFolder, recursive: true);
                File.WriteAllText(AccountFolder, "not a folder");
                break;
        }
    }

    /// <summary>
    /// An upload that fails must leave three things untouched: the save time in memory, the save
    /// time on disk, and the writing of the device's own saves.
    /// </summary>
    [Theory]
    [InlineData("read-only")]
    [InlineData("full")]
    [InlineData("a file in its place")]
    public void A_cloud_folder_that_cannot_be_written_fails_the_upload_and_holds_back_no_local_save(string how)
    {
        var device = Device("device");
        using (var game = SignIn(device))
        {
            Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
            game.StepSeconds(4);
            Assert.Equal(SceneNames.Main, ActiveScene(game));
            var tpm = TapTapManager.Instance;
            // Sign-in uses the save time to decide whether the cloud is newer. If a failed upload
            // moved it forward, the device would claim a cloud save that does not exist.
            var lastSave = tpm.LastSaveTime;
            var lastSaveOnDisk = File.ReadAllText(Path.Combine(device, TapTapManager.CloudGlobalDataFile));
            var cloudBefore = FilesIn(AccountFolder);
            game.Player.setPlayerCurrMoney(10000);
            game.StepFrames(1);
            for (var i = 0; i < 20; i++) game.World.ExpectError("could not be written");

            BreakCloud(how, game);
            Bank(game).BankStoreMoney(5000);
            game.StepFrames(1);
            // Moves the clock on by an hour, so a save time taken during the failed upload would
            // differ from the one noted above. Without this the equality checks below would prove
            // little.
            _now = Noon.AddHours(1);
            Await(game, game.Hub.SyncToCloudInvoke());
            game.StepFrames(2);

            Assert.NotEqual("自动同步成功！", game.World.IsShown(Toast) ? game.World.TextAt(Toast) : "");
            // A failure count is demanded only for the two refusals by the disk; with a file in
            // the folder's place the upload may fail without counting one.
            Assert.True(tpm.LastSyncFailures > 0 || how == "a file in its place");
            Assert.Equal(lastSave, tpm.LastSaveTime);
            Assert.Equal(lastSaveOnDisk, File.ReadAllText(Path.Combine(device, TapTapManager.CloudGlobalDataFile)));
            // The device's own saves landed and wait for nothing.
            Assert.False(game.Context.Saves.HasPendingWrites);
            Assert.Null(game.Context.Saves.UnreportedFailure);
            Assert.Equal(5000, BankOnDisk(device));

            // The cloud takes writes again: the refused archive does not land later behind the player's back.
            game.Context.Saves.BeforeDiskStep = null;
            // This second deposit gives the store a reason to write again: 5000 + 100 = 5100 must
            // land, and no leftover archive with it.
            Bank(game).BankStoreMoney(100);
            game.StepFrames(2);
            Assert.Equal(5100, BankOnDisk(device));
            // With a file in its place there is no account folder left to compare, so that row is
            // left out.
            if (how != "a file in its place") Assert.Equal(cloudBefore, FilesIn(AccountFolder));
        }
        using var again = GameWorld.Start(dataFolder: device);
        again.StepFrames(2);
        Assert.Equal(5100, Bank(again).GetAccountMoney());
    }

    /// <summary>
    /// The first sign-in fills the account's cloud folder; the second meets the planted link while
    /// going through the archives there.
    /// </summary>
    [Fact]
    public void A_dangling_link_in_place_of_an_archives_metadata_is_kept_aside_and_the_sign_in_goes_on()
    {
        var device = Device("device");
        using (var first = SignIn(device)) Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        var uploaded = FilesIn(AccountFolder).Length;
        var link = Path.Combine(AccountFolder, "0123456789abcdef0123456789abcdef.meta.json");
        File.CreateSymbolicLink(link, Path.Combine(RootPath, "gone", "nowhere.meta.json"));

        using var game = SignIn(device, before: w => w.ExpectError("is not a regular file"));

        Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        // Neither a file nor the link itself may remain under this name. The link target is asked
        // for separately because the link points at nothing.
        Assert.False(File.Exists(link) || new FileInfo(link).LinkTarget is not null);
        Assert.Single(Directory.GetFileSystemEntries(AccountFolder, "*.meta.json.bad-*"));
        // The name of the entry kept aside no longer ends in ".meta.json", so neither pattern
        // counts it and the total must equal that of the first sign-in.
        Assert.Equal(uploaded, Directory.GetFiles(AccountFolder, "*.data").Length + Directory.GetFiles(AccountFolder, "*.meta.json").Length);
    }

    /// <summary>Device A uploads a marker (42) an hour after noon; device B holds marker 7 and a save time a day
    /// behind, so its sign-in downloads.</summary>
    private string CloudAheadOfDeviceB(string marked)
    {
        var deviceA = Device("a");
        using (var a = SignIn(deviceA))
        {
            File.WriteAllText(Path.Combine(deviceA, marked), "{ \"marker\": 42 }");
            _now = Noon.AddHours(1);
            Assert.True(Await(a, TapTapManager.Instance!.SyncToCloud()));
        }
        var deviceB = Device("b");
        File.WriteAllText(Path.Combine(deviceB, marked), "{ \"marker\": 7 }");
        // The cloud's save is from an hour after noon and this one from noon the day before, which
        // puts device B 25 hours behind.
        File.WriteAllText(Path.Combine(deviceB, TapTapManager.CloudGlobalDataFile),
            SaveStore.ToJson(new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(Noon.AddDays(-1)) }));
        return deviceB;
    }

    /// <summary>
    /// The download must first copy the files it will replace into ReplacedFolder. A file under
    /// that name makes this impossible, so the whole download has to stop and marker 7 stays.
    /// </summary>
    [Fact]
    public void A_download_that_cannot_keep_the_files_it_replaces_replaces_none_of_them()
    {
        const string marked = "DriveSchoolData_JsonPath.json";
        var deviceB = CloudAheadOfDeviceB(marked);
        File.WriteAllText(Path.Combine(deviceB, TapTapManager.ReplacedFolder), "a file where the folder goes");

        using var b = SignIn(deviceB, before: w =>
        {
            w.ExpectError("获取用户信息失败");
            w.ExpectError("could not be written");
        });

        Assert.Equal(0, TapTapManager.Instance!.CheckLoginStateEnd);
        Assert.Equal("{ \"marker\": 7 }", File.ReadAllText(Path.Combine(deviceB, marked)));
        Assert.False(b.Context.Saves.HasPendingWrites);
    }

    [Fact]
    public void A_kill_while_a_download_keeps_the_replaced_files_leaves_no_temporary_file_after_the_next_start()
    {
        const string marked = "DriveSchoolData_JsonPath.json";
        var deviceB = CloudAheadOfDeviceB(marked);
        var replaced = Path.Combine(deviceB, TapTapManager.ReplacedFolder);

        // Killed at the rename of the first copy kept: its temporary file is in CloudReplaced/<time>/.
        var killed = SignIn(deviceB, before: w => w.Context.Saves.BeforeDiskStep = step =>
        {
            // Renames of ordinary saves pass, because the folder for replaced files does not exist
            // until the download begins to keep copies.
            if (step.StartsWith("rename ", StringComparison.Ordinal) && Directory.Exists(replaced)) throw new SimulatedCrashException(step);
        });
        Assert.True(killed.Context.Saves.Stopped);
        // Ending a killed world may throw InvalidOperationException. It is ignored, since only the
        // files left behind matter from here on.
        try { killed.Dispose(); } catch (InvalidOperationException) { }
        // Proves that the kill did leave a temporary file; otherwise the last assertion could pass
        // with nothing to clean up.
        Assert.NotEmpty(Directory.GetFiles(replaced, "*.tmp", SearchOption.AllDirectories));

        // Starting a world on the folder is enough to clear the leftovers; no sign-in is needed.
        using (new TestWorld(deviceB))
            Assert.Empty(Directory.GetFiles(deviceB, "*.tmp", SearchOption.AllDirectories));
    }
}

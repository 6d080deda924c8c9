/*
 * Stops the save store between single disk steps, or makes its writes fail, and checks that the
 * disk still holds one complete state. A kill test first runs the operation undisturbed while
 * BeforeDiskStep records the name of each step. It then repeats the operation in a new folder for
 * each index k and throws before step k. After that the folder is opened again, as at the next
 * start, and compared with the states before and after the operation. The refusing disk is tested
 * through the same hook with an ordinary IOException.
 */
using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;
using Game.Tests.Services;
using Game.UI.Kit;

namespace Game.Tests.Core;

/// <summary>Kills between the writes of the day end and of a cloud download, a disk that refuses writes: the saves
/// stay whole.</summary>
public class FaultInjectionTests
{
    /// <summary>
    /// Only builds a path, with a new Guid so that no two runs share a folder; the caller deletes
    /// the folder in a finally.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "lifecity-fault-" + Guid.NewGuid().ToString("N"));

    /// <summary>The record files and the preferences of a data folder, by name.</summary>
    private static SortedDictionary<string, string> Saves(string folder) => new(
        Directory.GetFiles(folder)
            .Where(f => Path.GetFileName(f) is var n && (n == PreferenceStore.FileName || n.EndsWith("_JsonPath.json", StringComparison.Ordinal)))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText), StringComparer.Ordinal);

    /// <summary>A city on day 1 with 10 yuan, every file saved: the state before the night.</summary>
    private static GameWorld CityBeforeTheNight(string folder)
    {
        var game = GameWorld.Start(dataFolder: folder);
        game.Player.setPlayerCurrMoney(10);
        game.Player.ManualSaveData();
        // This happens before a caller sets BeforeDiskStep, so the writes of the setup are not
        // counted as steps of the night.
        Engine.Storage.PlayerPrefs.Save();
        return game;
    }

    /// <summary>
    /// Swallows only InvalidOperationException; any other exception from Dispose still fails the
    /// test.
    /// </summary>
    private static void DisposeKilled(GameWorld game)
    {
        // A killed process logs nothing more; the errors it logged on the way down do not matter here.
        try { game.Dispose(); } catch (InvalidOperationException) { }
    }

    /// <summary>
    /// Plays one undisturbed night and returns its disk steps in order, with the files as they were
    /// on either side of it. The number of steps gives the caller its range of kill points.
    /// </summary>
    private static List<string> DayEndSteps(out SortedDictionary<string, string> before, out SortedDictionary<string, string> after)
    {
        var folder = NewFolder();
        try
        {
            var steps = new List<string>();
            using (var game = CityBeforeTheNight(folder))
            {
                before = Saves(folder);
                game.Context.Saves.BeforeDiskStep = steps.Add;
                game.Hub.GoSleep(false);
                // Taken off before the game is disposed, so writes made while closing do not add
                // steps that GoSleep itself never reaches.
                game.Context.Saves.BeforeDiskStep = null;
                after = Saves(folder);
            }
            return steps;
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_kill_at_any_write_of_the_day_end_leaves_the_whole_night_or_none_of_it()
    {
        var steps = DayEndSteps(out var before, out var after);
        // These two checks keep the loop from passing without proof: with no steps it would not
        // run, and with equal snapshots a half-finished night could not be told from a whole one.
        Assert.True(steps.Count >= 4, "the night writes several files through one journal: " + string.Join(", ", steps));
        Assert.NotEqual(before, after);
        for (var k = 0; k < steps.Count; k++)
        {
            var folder = NewFolder();
            try
            {
                var game = CityBeforeTheNight(folder);
                var at = 0;
                // Counts the steps from 0 and throws before step k touches the disk: with k = 2
                // the first two steps are done and the third is not. The counter moves on even
                // when it throws, so the kill happens once.
                game.Context.Saves.BeforeDiskStep = step => { if (at++ == k) throw new SimulatedCrashException(step); };
                Assert.Throws<SimulatedCrashException>(() => game.Hub.GoSleep(false));
                DisposeKilled(game);

                // Opening a world on the folder plays the next start. A journal left by the kill
                // must be settled by the time the constructor returns, because the files are
                // compared straight away.
                using (new TestWorld(folder))
                {
                    var found = Saves(folder);
                    Assert.True(found.SequenceEqual(before) || found.SequenceEqual(after),
                        $"killed before \"{steps[k]}\": the files are neither the evening's nor the morning's");
                    Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
                    Assert.False(File.Exists(Path.Combine(folder, SaveStore.JournalName)));
                }
            }
            finally { Directory.Delete(folder, true); }
        }
    }

    /// <summary>Day 1 in the evening inside the convenience store, with a rented room: every file saved.</summary>
    private static GameWorld InsideTheStoreWithARoom(string folder)
    {
        var game = GameWorld.Start(dataFolder: folder);
        game.StepFrames(2);
        game.Player.BuyHouse((int)Game.Housing.ShelterIdent.RentalHouseSecondBedroom, 5);
        game.Player.setCurrShelter(Game.Housing.ShelterIdent.RentalHouseSecondBedroom, 5, true, Game.Housing.UnHSIdent.No);
        game.Hub.EnterConvenienceStore(false);
        game.StepFrames(2);
        // Saves the spot inside the store. The test relies on it: when the evening comes back
        // after a kill, the player must stand here again.
        game.Player.SavePlayerPos();
        Engine.Storage.PlayerPrefs.Save();
        return game;
    }

    /// <summary>
    /// Restarts the whole game after the kill and checks the loaded values, not the files. Day 1
    /// must come with the store and 5 rented days, day 2 with the bed, the 6.5 clock and 4 rented
    /// days; a mix of the two fails.
    /// </summary>
    [Fact]
    public void A_kill_at_any_write_of_a_night_begun_in_a_store_resumes_with_day_and_place_agreeing()
    {
        var steps = new List<string>();
        var folder = NewFolder();
        try
        {
            // Declared inside the try, so the game is disposed before the finally deletes its
            // folder.
            using var game = InsideTheStoreWithARoom(folder);
            game.Context.Saves.BeforeDiskStep = steps.Add;
            game.Hub.GoSleep(false);
            game.Context.Saves.BeforeDiskStep = null;
        }
        finally { Directory.Delete(folder, true); }
        Assert.NotEmpty(steps);

        // Runs one pass more than there are steps. With k equal to steps.Count the whole night is
        // written, and only a further write, such as one made while closing, would be stopped.
        for (var k = 0; k <= steps.Count; k++)
        {
            folder = NewFolder();
            try
            {
                var game = InsideTheStoreWithARoom(folder);
                var at = 0;
                game.Context.Saves.BeforeDiskStep = step => { if (at++ == k) throw new SimulatedCrashException(step); };
                if (k < steps.Count) Assert.Throws<SimulatedCrashException>(() => game.Hub.GoSleep(false));
                else game.Hub.GoSleep(false);
                DisposeKilled(game);

                using var again = GameWorld.Start(dataFolder: folder);
                again.StepFrames(2);
                var what = k < steps.Count ? $"killed before \"{steps[k]}\"" : "quit during the night";
                var p = again.Player.GetPlayerPosition();
                var inStore = again.Hub.ConvenienceStoreGame!.CheckIfPlayerIn(p.X, p.Y);
                // Either day is a correct outcome of a kill, so the loaded day decides which place
                // and which remaining rent to expect.
                if (again.Hub.TotalDays == 1)
                {
                    Assert.True(inStore, what + ": the evening came back, so the player should be in the store");
                    Assert.Equal(5, again.Player.getHouseRemainderDays((int)Game.Housing.ShelterIdent.RentalHouseSecondBedroom));
                }
                else
                {
                    Assert.True(2 == again.Hub.TotalDays, what + ": day " + again.Hub.TotalDays);
                    Assert.Equal(Game.UI.UIManager.CityBedPosition, p);
                    Assert.Equal(6.5f, again.Hub.MainSceneStartTime);
                    Assert.Equal(4, again.Player.getHouseRemainderDays((int)Game.Housing.ShelterIdent.RentalHouseSecondBedroom));
                }
            }
            finally { Directory.Delete(folder, true); }
        }
    }

    [Fact]
    public void A_disk_that_refuses_writes_is_told_once_the_clock_goes_on_and_the_saves_land_once_it_accepts_again()
    {
        var folder = NewFolder();
        try
        {
            using var game = CityBeforeTheNight(folder);
            var evening = Saves(folder);
            var told = 0;
            game.Context.Saves.WriteFailed += _ => told++;
            // An IOException counts as a failed write: GoSleep returns and the store keeps the
            // data pending. A SimulatedCrashException would come out of GoSleep instead.
            game.Context.Saves.BeforeDiskStep = step => throw new IOException("No space left on device");
            // Every failed attempt is an error of its own; the store tries again with each save.
            for (var i = 0; i < 20; i++) game.World.ExpectError("could not be written");
            game.Hub.GoSleep(false);
            game.StepSeconds(4);
            Assert.Equal(evening, Saves(folder));
            Assert.True(game.Context.Saves.HasPendingWrites);
            Assert.Equal(1, told);
            Assert.Equal(GameControl.SaveFailedNotice, game.World.TextAt("MainUI/" + Game.UI.UiPaths.NoticeCanvasLite1));

            // The next morning's clock still runs and saves (and fails) every 5 s without stopping the game.
            var clock = game.Hub.getNowGameTime();
            // Twelve seconds hold at least two more failed saves, so the count staying at 1 shows
            // that the player is not told again.
            game.StepSeconds(12);
            Assert.True(game.Hub.getNowGameTime() > clock);
            Assert.Equal(1, told);

            game.Context.Saves.BeforeDiskStep = null;
            // Longer than the 5 s between saves, so at least one attempt falls after the disk
            // accepts writes again.
            game.StepSeconds(6);
            Assert.False(game.Context.Saves.HasPendingWrites);
            Assert.Equal(2, game.Hub.getTotalDays());
            // A new store on the same folder reads what is on the disk, not what the running game
            // holds in memory; -1 would mean that the day was not saved.
            Assert.Equal(2, new PreferenceStore(new SaveStore(folder)).GetInt("TotalDays", -1));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The record whose marker tells whose data a device holds: 42 is device A's upload, 7 is
    /// device B's own older copy.
    /// </summary>
    private const string Marked = "DriveSchoolData_JsonPath.json";
    /// <summary>
    /// Each sign-in sees this same time, so times taken from the clock do not differ between runs
    /// and the states can be compared as plain text.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Local);

    /// <summary>What a download changes on the device: the downloaded record, the bookkeeping, the preference
    /// snapshot and a preference it imports.</summary>
    private static string DownloadState(string device)
    {
        string Read(string name) => File.Exists(Path.Combine(device, name)) ? File.ReadAllText(Path.Combine(device, name)) : "(none)";
        var skin = new PreferenceStore(new SaveStore(device)).GetInt("PhoneSkinId", -1);
        return $"{Read(Marked)} | {Read(TapTapManager.CloudGlobalDataFile)} | {Read(TapTapManager.PlayerPrefsDataFile)} | skin {skin}";
    }

    /// <summary>Starts the sign-in scene on <paramref name="device"/> with the clock at noon and steps until the
    /// start-up check ended (or a simulated kill stopped the store).</summary>
    private static GameWorld SignIn(string device, string cloud, Action<Engine.Storage.SaveStore>? seam = null)
    {
        // The cloud folder, the clock and the hook are set in the before callback because the
        // check starts with the scene; set after Start, the hook could miss the first disk steps.
        var game = GameWorld.Start(SceneNames.Login, device, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.CloudFolder, cloud);
            Utils.Clock = () => Noon;
            seam?.Invoke(w.Context.Saves);
        });
        // The value -1 means that the check has not ended. The limit of 600 frames keeps a stuck
        // check from hanging the run, and callers assert the outcome themselves. A simulated kill
        // is not thrown to the caller here; it shows as Stopped.
        for (var i = 0; i < 600 && TapTapManager.Instance!.CheckLoginStateEnd == -1 && !game.Context.Saves.Stopped; i++) game.StepFrames(1);
        return game;
    }

    /// <summary>A cloud holding device A's upload (marker 42, phone skin 3) and device B a day behind it (marker 7,
    /// phone skin 1), both of one account.</summary>
    private static void CloudAheadOfDevice(string cloud, string deviceB)
    {
        var deviceA = deviceB + "-a";
        Directory.CreateDirectory(deviceA);
        Directory.CreateDirectory(deviceB);
        // Both devices get the same account text, so device B finds device A's upload when it
        // signs in.
        var account = SaveStore.ToJson(LocalStoreAccount.CreateNew(DateTime.UtcNow));
        File.WriteAllText(Path.Combine(deviceA, LocalStoreClient.AccountFile), account);
        File.WriteAllText(Path.Combine(deviceB, LocalStoreClient.AccountFile), account);
        using (var a = SignIn(deviceA, cloud))
        {
            Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
            // Written after the sign-in check has ended, so the upload below is what carries the
            // 42 and the skin 3 to the cloud.
            File.WriteAllText(Path.Combine(deviceA, Marked), "{ \"marker\": 42 }");
            Engine.Storage.PlayerPrefs.SetInt("PhoneSkinId", 3);
            Assert.True(ServiceHarness.Await(a, TapTapManager.Instance!.SyncToCloud()));
        }
        Directory.Delete(deviceA, true);
        File.WriteAllText(Path.Combine(deviceB, Marked), "{ \"marker\": 7 }");
        // A save time one day before noon makes the cloud copy the newer one, which is what leads
        // device B to download at sign-in.
        var older = new CloudGlobalData { lastSaveTime = TapTapManager.FormatTime(Noon.AddDays(-1)) };
        File.WriteAllText(Path.Combine(deviceB, TapTapManager.CloudGlobalDataFile), SaveStore.ToJson(older));
        var prefs = new PreferenceStore(new SaveStore(deviceB));
        prefs.SetInt("PhoneSkinId", 1);
        prefs.Save();
    }

    [Fact]
    public void A_kill_at_any_write_of_a_cloud_download_leaves_all_of_it_or_none_and_the_next_start_finishes_it()
    {
        var root = NewFolder();
        try
        {
            var cloudTemplate = Path.Combine(root, "cloud");
            var deviceTemplate = Path.Combine(root, "device");
            CloudAheadOfDevice(cloudTemplate, deviceTemplate);
            var before = DownloadState(deviceTemplate);

            // The whole sign-in once, every disk step recorded: the download is among them.
            var steps = new List<string>();
            string after;
            var whole = Path.Combine(root, "whole");
            // Each run works on its own copies of device and cloud, so nothing a sign-in writes
            // can reach a later run through the templates.
            SaveFixtureTests.Copy(deviceTemplate, whole);
            SaveFixtureTests.Copy(cloudTemplate, whole + "-cloud");
            using (var game = SignIn(whole, whole + "-cloud", saves => saves.BeforeDiskStep = steps.Add))
            {
                Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
                game.Context.Saves.BeforeDiskStep = null;
                after = DownloadState(whole);
            }
            // Proves that the recorded run really downloaded and went through the journal.
            // Otherwise before and after could be equal, and the kills would test nothing.
            Assert.Contains("marker\": 42", after);
            Assert.Contains("skin 3", after);
            Assert.Contains(steps, s => s == "write " + SaveStore.JournalName);

            var outcomes = new HashSet<string>(StringComparer.Ordinal);
            // The steps cover the whole sign-in, not just the download, so the first kills may
            // come before the download has begun.
            for (var k = 0; k < steps.Count; k++)
            {
                var device = Path.Combine(root, "kill" + k);
                var cloud = device + "-cloud";
                SaveFixtureTests.Copy(deviceTemplate, device);
                SaveFixtureTests.Copy(cloudTemplate, cloud);
                var at = 0;
                var game = SignIn(device, cloud, saves => saves.BeforeDiskStep = step => { if (at++ == k) throw new SimulatedCrashException(step); });
                // Without this check a run that never got as far as step k would finish the
                // download and pass as a survived kill.
                Assert.True(game.Context.Saves.Stopped, $"the kill before \"{steps[k]}\" was never reached");
                DisposeKilled(game);

                using (new TestWorld(device))
                {
                    var found = DownloadState(device);
                    Assert.True(found == before || found == after,
                        $"killed before \"{steps[k]}\": the device holds part of the download: {found}");
                    outcomes.Add(found);
                    Assert.Empty(Directory.GetFiles(device, "*.tmp"));
                    Assert.False(File.Exists(Path.Combine(device, SaveStore.JournalName)));
                }

                // The bookkeeping said "up to date" only with every file down: the next start ends with all of it.
                using (var again = SignIn(device, cloud))
                {
                    Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
                    Assert.True(after == DownloadState(device), $"after a kill before \"{steps[k]}\" the next start did not finish the download");
                }
            }
            // Kills before the journal left none of it, kills after it all of it (finished at the next start).
            Assert.Equal(2, outcomes.Count);
        }
        finally { Directory.Delete(root, true); }
    }
}

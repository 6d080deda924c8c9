/*
 * Finds every disk step of the local deletion by running it once with a recording hook, then
 * repeats the deletion in a new folder per step and throws from the hook just before that step.
 * After each simulated crash the killed game is disposed and a TestWorld is opened on the same
 * folder, so the assertions judge the state after a restart and not the raw state at the crash.
 * The snapshot from the first run serves as the yardstick for the later ones, which therefore need
 * PlayedGame to write the same files with the same contents each time.
 */
using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Phone;

/// <summary>The device's part of the start over, killed before each of its writes: the device keeps the whole old
/// game or none of it, never a new game mixed with old records.</summary>
public class SettingsStartOverKillTests
{
    /// <summary>
    /// Only makes a unique name; each user must delete the folder in a finally block so that a
    /// failed assertion leaves nothing behind.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "lifecity-startover-" + Guid.NewGuid().ToString("N"));

    /// <summary>The record files and the preferences of a data folder, by name.</summary>
    private static SortedDictionary<string, string> Saves(string folder) => new(
        Directory.GetFiles(folder)
            .Where(f => Path.GetFileName(f) is var n && (n == PreferenceStore.FileName || n.EndsWith("_JsonPath.json", StringComparison.Ordinal)))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText), StringComparer.Ordinal);

    /// <summary>The city with the store manager, 5,000 yuan on day 4, a bookkeeping record and every file saved.</summary>
    private static GameWorld PlayedGame(string folder)
    {
        var game = CityWithServices(dataFolder: folder);
        game.Player.setPlayerCurrMoney(5000);
        game.Hub.setTotalDays(4);
        game.Player.ManualSaveData();
        // Goes straight to disk, so the redeemed code exists as a file before JsonFileDataInit
        // runs.
        File.WriteAllText(Path.Combine(folder, TapTapManager.CloudGlobalDataFile), SaveStore.ToJson(new CloudGlobalData { redeemedCodeList = ["OLD"] }));
        PlayerPrefs.Save();
        TapTapManager.Instance!.JsonFileDataInit();
        return game;
    }

    /// <summary>
    /// The crash can leave the game in a state where Dispose throws InvalidOperationException; that
    /// is swallowed, while another kind of exception still fails the test.
    /// </summary>
    private static void DisposeKilled(GameWorld game)
    {
        try { game.Dispose(); } catch (InvalidOperationException) { }
    }

    [Fact]
    public void A_kill_at_any_write_of_the_local_deletion_keeps_the_old_game_whole_or_deletes_all_of_it()
    {
        var steps = new List<string>();
        SortedDictionary<string, string> before;
        var folder = NewFolder();
        try
        {
            using var game = PlayedGame(folder);
            before = Saves(folder);
            game.Context.Saves.BeforeDiskStep = steps.Add;
            TapTapManager.Instance!.DeleteLocalGame();
            // Cleared before the game is disposed, because a step recorded from outside
            // DeleteLocalGame would give the loop below a k that the deletion never reaches, and
            // Assert.Throws would fail.
            game.Context.Saves.BeforeDiskStep = null;
            Assert.DoesNotContain(Saves(folder).Keys, n => n.EndsWith("_JsonPath.json", StringComparison.Ordinal));
        }
        finally { Directory.Delete(folder, true); }
        Assert.True(before.Count >= 4, "a played game holds several records: " + string.Join(", ", before.Keys));
        Assert.True(steps.Count >= 4, "the deletion goes through one journal: " + string.Join(", ", steps));

        for (var k = 0; k < steps.Count; k++)
        {
            folder = NewFolder();
            try
            {
                var game = PlayedGame(folder);
                var at = 0;
                // Throws once only: with k = 2 the calls see at = 0, 1, 2 and the third throws.
                // Later steps, such as those during disposal, see a larger number and pass.
                game.Context.Saves.BeforeDiskStep = step => { if (at++ == k) throw new SimulatedCrashException(step); };
                Assert.Throws<SimulatedCrashException>(() => TapTapManager.Instance!.DeleteLocalGame());
                DisposeKilled(game);

                using (new TestWorld(folder))
                {
                    var found = Saves(folder);
                    var what = $"killed before \"{steps[k]}\": " + string.Join(", ", found.Keys);
                    var records = found.Keys.Count(n => n.EndsWith("_JsonPath.json", StringComparison.Ordinal));
                    // Two outcomes are allowed: the same names and contents as before, or no
                    // record file together with no stored day. Records gone while the day remains
                    // would be a mixed state.
                    Assert.True(found.SequenceEqual(before) || records == 0 && !PlayerPrefs.HasKey(PrefKeys.TotalDays), what);
                    // Reopening must also clear up after the interrupted step, leaving neither
                    // temporary files nor the journal.
                    Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
                    Assert.False(File.Exists(Path.Combine(folder, SaveStore.JournalName)));
                }
            }
            finally { Directory.Delete(folder, true); }
        }
    }
}

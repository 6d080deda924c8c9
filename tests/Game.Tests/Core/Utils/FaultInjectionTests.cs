using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>Kills between the writes of the day end, a disk that refuses writes: the saves stay whole.</summary>
public class FaultInjectionTests
{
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
        Engine.Storage.PlayerPrefs.Save();
        return game;
    }

    private static void DisposeKilled(GameWorld game)
    {
        // A killed process logs nothing more; the errors it logged on the way down do not matter here.
        try { game.Dispose(); } catch (InvalidOperationException) { }
    }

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
        Assert.True(steps.Count >= 4, "the night writes several files through one journal: " + string.Join(", ", steps));
        Assert.NotEqual(before, after);
        for (var k = 0; k < steps.Count; k++)
        {
            var folder = NewFolder();
            try
            {
                var game = CityBeforeTheNight(folder);
                var at = 0;
                game.Context.Saves.BeforeDiskStep = step => { if (at++ == k) throw new SimulatedCrashException(step); };
                Assert.Throws<SimulatedCrashException>(() => game.Hub.GoSleep(false));
                DisposeKilled(game);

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
            game.StepSeconds(12);
            Assert.True(game.Hub.getNowGameTime() > clock);
            Assert.Equal(1, told);

            game.Context.Saves.BeforeDiskStep = null;
            game.StepSeconds(6);
            Assert.False(game.Context.Saves.HasPendingWrites);
            Assert.Equal(2, game.Hub.getTotalDays());
            Assert.Equal(2, new PreferenceStore(new SaveStore(folder)).GetInt("TotalDays", -1));
        }
        finally { Directory.Delete(folder, true); }
    }
}

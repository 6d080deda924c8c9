/*
 * Runs the game on a temporary copy of each fixture folder, so whatever it writes or moves aside
 * leaves the fixture itself unchanged. After six seconds of play it compares the day reached and
 * the number of entries kept aside, and checks that the start time lies within the day's limits.
 */
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>Old, partial, truncated and hostile data folders, kept verbatim under Saves/Fixtures: the city starts
/// from each, keeping aside what it cannot use.</summary>
public class SaveFixtureTests
{
    /// <summary>
    /// Only partial-player loads with nothing kept aside. An error text of null means that no error
    /// is announced beforehand.
    /// </summary>
    [Theory]
    [InlineData("partial-player", 4, 0, null)]
    [InlineData("truncated-player", 1, 1, "unreadable")]
    [InlineData("hostile-preferences", Game.Core.GameControl.MaxLoadedDays, 1, "malformed")]
    [InlineData("garbage-bag", 1, 1, "unreadable")]
    [InlineData("folder-in-place", 1, 1, "could not be read")]
    public void The_city_starts_from_every_fixture_and_keeps_aside_what_it_cannot_use(string fixture, int day, int keptAside, string? error)
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-fixture-" + Guid.NewGuid().ToString("N"));
        try
        {
            Copy(Path.Combine(AppContext.BaseDirectory, "Saves", "Fixtures", fixture), folder);
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its folder.
            using var game = GameWorld.Start(dataFolder: folder, before: w => { if (error is not null) w.ExpectError(error); });
            game.StepSeconds(6);
            Assert.Equal(day, game.Hub.getTotalDays());
            // Counts folders as well as files, since in one fixture a folder stands where a file
            // belongs.
            Assert.Equal(keptAside, Directory.GetFileSystemEntries(folder, "*.bad-*").Length);
            Assert.InRange(game.Hub.MainSceneStartTime, game.Hub.GameOneDayStartTime, game.Hub.GameOneDayEndTime);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>Copies a folder with everything in it.</summary>
    internal static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        // The folders are made first because File.Copy does not create them.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}

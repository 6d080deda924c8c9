/*
 * Checks what reaches the data folder and what comes back from it: preferences, saved records and
 * the lock that keeps two games off one folder. Restarts are played by disposing one TestWorld and
 * opening another on the same folder, so values in the second can only have come from disk.
 * Damaged files are planted as raw text, and the tests then expect a logged error, a copy kept
 * under a ".bad-" name and usable values in memory. Tests that make their own folder delete it in
 * a finally block, after the worlds using it are disposed.
 */
using System.Globalization;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Core;

public class StorageTests
{
    /// <summary>
    /// Only builds a path and creates nothing; the GUID keeps tests that run side by side out of
    /// each other's folders.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>A new data folder whose preferences file holds <paramref name="content"/>.</summary>
    private static string FolderWithPreferences(string content)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), content);
        return folder;
    }

    [Fact]
    public void Preferences_answer_defaults_for_missing_or_mistyped_keys_and_survive_a_restart()
    {
        var folder = NewFolder();
        try
        {
            using (var world = new TestWorld(folder))
            {
                Assert.Equal(-1, PlayerPrefs.GetInt("TotalDays", -1));
                PlayerPrefs.SetInt("TotalDays", 3);
                PlayerPrefs.SetFloat("Clock", 18.5f);
                // 0.8 has no exact binary form, so the exact comparison after the restart shows
                // that the stored text keeps every bit of the float.
                PlayerPrefs.SetFloat("Odd", 0.8f);
                PlayerPrefs.SetString("Name", "锦程");
                // Clock was stored as a float, so asking for it as an int gives the caller's
                // default, 7, and not a converted 18.
                Assert.Equal(7, PlayerPrefs.GetInt("Clock", 7));
                PlayerPrefs.Save();
            }
            using (var world = new TestWorld(folder))
            {
                Assert.Equal(3, PlayerPrefs.GetInt("TotalDays", -1));
                Assert.Equal(18.5f, PlayerPrefs.GetFloat("Clock", -1));
                Assert.Equal(0.8f, PlayerPrefs.GetFloat("Odd", -1));
                Assert.Equal("锦程", PlayerPrefs.GetString("Name"));
                PlayerPrefs.DeleteKey("Name");
                Assert.False(PlayerPrefs.HasKey("Name"));
                PlayerPrefs.DeleteAll();
                Assert.False(PlayerPrefs.HasKey("TotalDays"));
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("truncated", "{ \"TotalDays\": { \"int\": 3 ")]
    [InlineData("garbage", "\u0000\u0001not json")]
    [InlineData("wrong shape", "[1,2,3]")]
    public void Unreadable_preferences_are_kept_aside_and_the_store_starts_empty(string why, string content)
    {
        var folder = FolderWithPreferences(content);
        try
        {
            using var world = new TestWorld(folder);
            world.ExpectError("unreadable");
            Assert.False(PlayerPrefs.HasKey("TotalDays"), why);
            var aside = Assert.Single(world.DataFiles(PreferenceStore.FileName + ".bad-*"));
            // The kept file must match what was planted character for character, so nothing a
            // player had is lost when the store starts empty.
            Assert.Equal(content, File.ReadAllText(world.DataFile(aside)));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("int null", "{\"int\": null}")]
    [InlineData("float null", "{\"float\": null}")]
    [InlineData("string null", "{\"string\": null}")]
    [InlineData("int as text", "{\"int\": \"1280\"}")]
    [InlineData("int too big", "{\"int\": 99999999999}")]
    [InlineData("float not a number text", "{\"float\": \"abc\"}")]
    [InlineData("string as number", "{\"string\": 5}")]
    [InlineData("entry not an object", "7")]
    [InlineData("entry null", "null")]
    [InlineData("two kinds", "{\"int\": 1, \"string\": \"a\"}")]
    [InlineData("unknown kind", "{\"long\": 1}")]
    [InlineData("nested object", "{\"int\": {\"int\": 1}}")]
    public void A_malformed_preference_entry_is_skipped_alone_and_the_file_kept_aside(string why, string entry)
    {
        // The bad entry stands between two good ones, so the test passes only if reading carries
        // on past it to PlayerMoney.
        var content = "{\"TotalDays\": {\"int\": 2}, \"ScreenWidth\": " + entry + ", \"PlayerMoney\": {\"string\": \"-40.00\"}}";
        var folder = FolderWithPreferences(content);
        try
        {
            using (var world = new TestWorld(folder))
            {
                world.ExpectError("malformed");
                Assert.Equal(2, PlayerPrefs.GetInt("TotalDays", -1));
                Assert.Equal("-40.00", PlayerPrefs.GetString("PlayerMoney"));
                Assert.False(PlayerPrefs.HasKey("ScreenWidth"), why);
                var aside = Assert.Single(world.DataFiles(PreferenceStore.FileName + ".bad-*"));
                // The file set aside is the whole file as it was found, good entries included, not
                // just the entry that was skipped.
                Assert.Equal(content, File.ReadAllText(world.DataFile(aside)));
            }
            // The repaired store was written back without the bad entry.
            using (var again = new TestWorld(folder))
                Assert.Equal(2, PlayerPrefs.GetInt("TotalDays", -1));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The field initialisers are the first-game values: a field absent from the file keeps what
    /// the constructor gave it.
    /// </summary>
    public sealed class Record : IFillMissing
    {
        public int money = 100;
        public string name = "新人";
        public List<int> items = new() { 1, 2 };
        public float rate = 0.8f;
        /// <summary>
        /// Initialisers cover absent fields only. An explicit "items": null in the file overwrites
        /// the list with null, and this step puts { 1, 2 } back.
        /// </summary>
        public void FillMissing() => items ??= new List<int> { 1, 2 };
    }

    [Fact]
    public void Records_are_written_indented_with_declared_field_names_in_order()
    {
        using var world = new TestWorld();
        world.Context.Saves.Save("R_JsonPath.json", new Record());
        var text = world.DataFileText("R_JsonPath.json")!;
        // The newline and two spaces before the name pin the indented layout; a record written on
        // one line would fail here.
        Assert.Contains("\n  \"money\": 100", text);
        Assert.Contains("\"name\": \"新人\"", text);
        Assert.True(text.IndexOf("money", StringComparison.Ordinal) < text.IndexOf("rate", StringComparison.Ordinal));
        // No temporary file may remain once Save has returned.
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*.tmp"));
    }

    [Theory]
    [InlineData("truncated", "{ \"money\": 5, \"na")]
    [InlineData("not json", "hello")]
    [InlineData("wrong type", "{ \"money\": \"lots\" }")]
    public void Unreadable_record_is_kept_aside_and_first_game_values_are_used(string why, string content)
    {
        using var world = new TestWorld();
        world.ExpectError("unreadable");
        // The damaged file is planted after the world has started, which works because Load reads
        // the file when it is called.
        File.WriteAllText(world.DataFile("R.json"), content);
        var r = world.Context.Saves.Load<Record>("R.json", out var wasRead);
        Assert.False(wasRead, why);
        Assert.Equal(100, r.money);
        Assert.Single(world.DataFiles("R.json.bad-*"));
        // The damaged record is moved, not copied: its old name is free again and the content
        // lives on under the ".bad-" name.
        Assert.False(File.Exists(world.DataFile("R.json")));
    }

    [Fact]
    public void Partial_record_keeps_first_game_values_for_missing_fields_and_null_lists()
    {
        using var world = new TestWorld();
        // Three cases in one file: money is present and wins, name is absent and keeps its initial
        // value, and items is null and is refilled. None of them counts as unreadable, so wasRead
        // stays true.
        File.WriteAllText(world.DataFile("R.json"), "{ \"money\": 5, \"items\": null }");
        var r = world.Context.Saves.Load<Record>("R.json", out var wasRead);
        Assert.True(wasRead);
        Assert.Equal(5, r.money);
        Assert.Equal("新人", r.name);
        Assert.Equal(new[] { 1, 2 }, r.items);
    }

    /// <summary>
    /// The three names climb out of the folder, start from the root, and name no file; each must
    /// throw instead of returning false.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Save_names_that_leave_the_data_folder_are_refused(string name)
    {
        using var world = new TestWorld();
        Assert.Throws<ArgumentException>(() => world.Context.Saves.Save(name, new Record()));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    public void Float_preferences_round_trip_under_any_thread_culture(string culture)
    {
        var folder = NewFolder();
        var old = CultureInfo.CurrentCulture;
        try
        {
            // Set before either world opens, so both writing and reading run under it. German
            // writes 18.25 as "18,25", so formatting with the thread's culture would not give
            // valid JSON or read back the same.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            using (new TestWorld(folder)) { PlayerPrefs.SetFloat("MainSceneStartTime", 18.25f); PlayerPrefs.Save(); }
            using (new TestWorld(folder)) Assert.Equal(18.25f, PlayerPrefs.GetFloat("MainSceneStartTime"));
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use after this one.
            CultureInfo.CurrentCulture = old;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_until_the_first_ends()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lock-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = DataFolderLock.TryAcquire(folder))
            {
                Assert.NotNull(first);
                // A refused lock is answered with null and not an exception, even when the holder
                // is in the same process.
                Assert.Null(DataFolderLock.TryAcquire(folder));
            }
            // Disposed at the end of the try block, before the finally block deletes the folder
            // the lock is held on.
            using var again = DataFolderLock.TryAcquire(folder);
            Assert.NotNull(again);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Leftover_temporary_files_are_removed_at_start_and_a_folder_in_place_of_a_file_is_moved_aside()
    {
        using var world = new TestWorld();
        File.WriteAllText(world.DataFile(".R.json.1a2b3c4d.tmp"), "{ \"money\": 1");
        // A directory under the record's own name makes the read fail in a way that no file
        // content could.
        Directory.CreateDirectory(world.DataFile("R.json"));
        world.Context.Saves.Recover();
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*.tmp"));
        world.ExpectError("could not be read");
        var r = world.Context.Saves.Load<Record>("R.json", out var read);
        Assert.False(read);
        // Saving succeeds only once the directory no longer occupies the name; the last assertion
        // finds it under a ".bad-" name.
        Assert.True(world.Context.Saves.Save("R.json", r));
        Assert.Single(Directory.GetDirectories(world.DataFolder, "R.json.bad-*"));
    }
}

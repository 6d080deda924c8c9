/*
 * Lays out a data folder by hand, journal included, opens a TestWorld on it and then looks at what
 * is left on disk. A journal is a JSON list of changes: an entry with a temporary name is a rename
 * onto its target, and one with an empty name is a delete. Recovery runs while the world is being
 * constructed, so the files must be in place before that. Folder and Entry build the starting
 * state, and the asserts read the files directly.
 */
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>The journal found at start is finished only when a commit could have written it; anything else is
/// moved aside and nothing it names is touched.</summary>
public sealed class JournalRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-journal-").FullName;

    /// <summary>
    /// A test's world is a using variable and is closed when the method ends, before this deletes
    /// the folder under it.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private const string Prefs = "preferences.json";
    private const string Account = "StoreAccount.json";
    private const string Player = "PlayerData_JsonPath.json";
    private const string Bank = "BankData_JsonPath.json";

    // A preferences file the world reads at start without complaint.
    private const string PrefsText = "{ \"TotalDays\": { \"int\": 3 } }";

    private string FileIn(string name) => Path.Combine(_dir, name);

    /// <summary>Three save files as the last clean run left them, and the journal given.</summary>
    private void Folder(string journal, params string[] extraFiles)
    {
        // BankData_JsonPath.json is not created here, so an entry that deletes it names a target
        // that is absent. Extra files hold "new " plus their own name, which shows after a rename
        // where the target's text came from.
        File.WriteAllText(FileIn(Prefs), PrefsText);
        File.WriteAllText(FileIn(Account), "account");
        File.WriteAllText(FileIn(Player), "player");
        foreach (var name in extraFiles) File.WriteAllText(FileIn(name), "new " + name);
        File.WriteAllText(FileIn(SaveStore.JournalName), journal);
    }

    /// <summary>
    /// Pass an empty tmp for a delete. The temporary names that recovery accepts below are a dot,
    /// the target's name, eight lowercase hex digits and ".tmp".
    /// </summary>
    private static string Entry(string tmp, string target) => $"{{ \"tmp\": \"{tmp}\", \"target\": \"{target}\" }}";

    /// <summary>
    /// A list with a single delete is a refused case of its own, so the other list cases carry two
    /// entries to keep the named defect the one under test. Null and empty temporary names differ:
    /// empty is a delete, null is refused.
    /// </summary>
    [Theory]
    [InlineData("another save file as the temporary file", "[" + "{ \"tmp\": \"" + Account + "\", \"target\": \"" + Prefs + "\" }, { \"tmp\": \"\", \"target\": \"" + Bank + "\" }]")]
    [InlineData("a lone delete", "[{ \"tmp\": \"\", \"target\": \"" + Player + "\" }]")]
    [InlineData("the temporary file of another target", "[{ \"tmp\": \".PlayerData_JsonPath.json.0123abcd.tmp\", \"target\": \"" + Prefs + "\" }, { \"tmp\": \"\", \"target\": \"" + Bank + "\" }]")]
    [InlineData("a temporary name in capitals", "[{ \"tmp\": \".preferences.json.0123ABCD.tmp\", \"target\": \"" + Prefs + "\" }, { \"tmp\": \"\", \"target\": \"" + Bank + "\" }]")]
    [InlineData("a temporary file outside the folder", "[{ \"tmp\": \"../.preferences.json.0123abcd.tmp\", \"target\": \"" + Prefs + "\" }, { \"tmp\": \"\", \"target\": \"" + Player + "\" }]")]
    [InlineData("a null temporary name", "[{ \"tmp\": null, \"target\": \"" + Player + "\" }, { \"tmp\": \"\", \"target\": \"" + Bank + "\" }]")]
    [InlineData("a missing target", "[{ \"tmp\": \"\" }, { \"tmp\": \"\", \"target\": \"" + Player + "\" }]")]
    [InlineData("a null entry", "[null, { \"tmp\": \"\", \"target\": \"" + Player + "\" }]")]
    [InlineData("the same target twice", "[{ \"tmp\": \"\", \"target\": \"" + Player + "\" }, { \"tmp\": \"\", \"target\": \"" + Player + "\" }]")]
    [InlineData("the lock as target", "[{ \"tmp\": \"\", \"target\": \"game.lock\" }, { \"tmp\": \"\", \"target\": \"" + Player + "\" }]")]
    [InlineData("the journal as target", "[{ \"tmp\": \"\", \"target\": \".saves.journal\" }, { \"tmp\": \"\", \"target\": \"" + Player + "\" }]")]
    [InlineData("not a list", "{ \"tmp\": \"\", \"target\": \"" + Player + "\" }")]
    public void A_journal_no_commit_could_write_is_moved_aside_and_nothing_is_renamed_or_deleted(string why, string journal)
    {
        Folder(journal);
        // Noted before the world opens. The journal is left out because it is the one file
        // expected to move.
        var before = Directory.GetFiles(_dir).Where(f => !f.EndsWith(SaveStore.JournalName, StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

        using var world = new TestWorld(_dir);

        // Only files noted earlier are compared, so files that the start itself adds don't matter.
        foreach (var (name, text) in before)
            Assert.True(File.Exists(FileIn(name)) && File.ReadAllText(FileIn(name)) == text, why + ": " + name + " changed");
        Assert.False(File.Exists(FileIn(SaveStore.JournalName)), why);
        var aside = Assert.Single(Directory.GetFiles(_dir, SaveStore.JournalName + ".bad-*"));
        Assert.Equal(journal, File.ReadAllText(aside));
        Assert.Contains(world.Context.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("nothing it names was renamed or deleted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_journal_whose_later_change_landed_before_an_earlier_one_is_refused()
    {
        // Renames happen in order: the second entry's file gone while the first's waits is no commit's trace.
        const string tmpPrefs = ".preferences.json.0123abcd.tmp";
        Folder("[" + Entry(tmpPrefs, Prefs) + ", " + Entry(".BankData_JsonPath.json.89abcdef.tmp", Bank) + "]", tmpPrefs);

        using var world = new TestWorld(_dir);

        // Had the first entry been carried out, this would read "new
        // .preferences.json.0123abcd.tmp".
        Assert.Equal(PrefsText, File.ReadAllText(FileIn(Prefs)));
        Assert.Single(Directory.GetFiles(_dir, SaveStore.JournalName + ".bad-*"));
    }

    [Fact]
    public void A_journal_a_commit_wrote_is_finished_from_where_the_kill_stopped_it()
    {
        // The first rename landed before the kill; the second and the delete are owed.
        const string tmpPlayer = ".PlayerData_JsonPath.json.89abcdef.tmp";
        // Only tmpPlayer exists on disk, and that is how recovery can tell where to resume: a
        // missing temporary file at the head of the list counts as renamed, a present one is still
        // to be renamed.
        Folder("[" + Entry(".preferences.json.0123abcd.tmp", Prefs) + ", " + Entry(tmpPlayer, Player) + ", " + Entry("", Account) + "]", tmpPlayer);

        using var world = new TestWorld(_dir);

        Assert.Equal(PrefsText, File.ReadAllText(FileIn(Prefs)));
        Assert.Equal("new " + tmpPlayer, File.ReadAllText(FileIn(Player)));
        Assert.False(File.Exists(FileIn(Account)));
        Assert.False(File.Exists(FileIn(SaveStore.JournalName)));
        // With no ".bad-" file the journal was accepted and used up, not moved aside.
        Assert.Empty(Directory.GetFiles(_dir, "*.bad-*"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void Temporary_files_a_kill_left_in_the_folders_the_store_writes_below_the_data_folder_are_removed()
    {
        // Both folders lie two levels below the data folder, so clearing the data folder alone
        // would miss them.
        var replaced = Directory.CreateDirectory(Path.Combine(_dir, "CloudReplaced", "20260301T120000")).FullName;
        var archives = Directory.CreateDirectory(Path.Combine(_dir, "CloudArchives", "0123456789abcdef0123456789abcdef")).FullName;
        File.WriteAllText(Path.Combine(replaced, ".BankData_JsonPath.json.0123abcd.tmp"), "{ \"accountMoney\": 1");
        File.WriteAllText(Path.Combine(replaced, "BankData_JsonPath.json"), "kept");
        File.WriteAllText(Path.Combine(archives, ".x.meta.json.89abcdef.tmp"), "{");
        // The ending alone must not be enough: this name has no target and no hex digits, so it
        // has to survive.
        File.WriteAllText(Path.Combine(replaced, ".notes.tmp"), "not the store's");

        using var world = new TestWorld(_dir);

        // Ordinal order puts the dot before the letter B, which fixes the order of the expected
        // names.
        Assert.Equal([".notes.tmp", "BankData_JsonPath.json"], Directory.GetFiles(replaced).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFiles(archives));
    }
}

/*
 * Puts something other than a regular file where a save, the preferences, the settings or the lock
 * belongs, then runs the code that would read it. Place makes the obstacle and Aside finds what
 * was moved out of the way. Preferences are read while the world is constructed, so their obstacle
 * must exist before that; a save is met on Load. Tests that use Place return at once outside
 * Linux, which xUnit counts as a pass.
 */
using System.Runtime.InteropServices;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>A FIFO, a folder or a dangling link where a data file belongs is refused like a damaged file (kept
/// aside, logged) and never opened; the lock takes over a lock file whose game is gone.</summary>
public sealed class NonRegularFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-kinds-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

#pragma warning disable SYSLIB1054
    /// <summary>
    /// Returns 0 on success and -1 on failure. The runtime has no call of its own for making a
    /// FIFO.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
#pragma warning restore SYSLIB1054

    private sealed class Record
    {
        public int money;
    }

    /// <summary>Puts a FIFO, a folder or a dangling link at <paramref name="path"/>.</summary>
    private static void Place(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                // C# has no octal literals, so the mode is parsed: "644" in base 8 is 420, read
                // and write for the owner and read for others.
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("644", 8)));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "dangling link":
                // The folder "gone" doesn't exist either, so following the link fails.
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "gone", "nowhere.json"));
                break;
        }
    }

    /// <summary>The entries kept aside as "name.bad-*", files or folders.</summary>
    private static string[] Aside(string folder, string name) => Directory.GetFileSystemEntries(folder, name + ".bad-*");

    public static TheoryData<string> Kinds => new() { "fifo", "folder", "dangling link" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_save_file_that_is_not_a_regular_file_is_kept_aside_and_first_game_values_are_used(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        Place(kind, Path.Combine(_dir, "R.json"));
        using var world = new TestWorld(_dir);
        world.ExpectError("R.json");

        // Exists answers true for all three kinds, a folder included: the name is taken, and it is
        // Load that refuses what is there.
        Assert.True(world.Context.Saves.Exists("R.json"));
        var record = world.Context.Saves.Load<Record>("R.json", out var read);

        Assert.False(read);
        // Zero is what a new Record holds, so nothing was taken from the obstacle.
        Assert.Equal(0, record.money);
        Assert.Single(Aside(_dir, "R.json"));
        // The obstacle was moved, not copied, which frees the name for the save that follows.
        Assert.Equal(EntryKind.Missing, AtomicFile.KindOf(world.DataFile("R.json")));
        Assert.True(world.Context.Saves.Save("R.json", new Record { money = 5 }));
        Assert.Equal(5, world.Context.Saves.Load<Record>("R.json", out _).money);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Preferences_that_are_not_a_regular_file_start_empty_and_are_kept_aside(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        Place(kind, Path.Combine(_dir, PreferenceStore.FileName));

        using var world = new TestWorld(_dir);

        Assert.Empty(world.Context.Prefs.Keys);
        Assert.Single(Aside(_dir, PreferenceStore.FileName));
        // The error is logged during construction, before ExpectError could be called, so it is
        // looked up in the log afterwards.
        Assert.Contains(world.Context.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(PreferenceStore.FileName, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_settings_file_that_is_not_a_regular_file_is_ignored_and_kept_aside(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var file = Path.Combine(_dir, "settings.json");
        Place(kind, file);
        var defaults = Path.Combine(_dir, "defaults.json");
        File.WriteAllText(defaults, "{ \"a\": \"1\" }");

        var settings = SettingsStore.Load(defaults, file, "TEST_", new Dictionary<string, string?>());

        // The defaults file is the only place that sets "a", so the refused settings file didn't
        // stop the defaults from loading.
        Assert.Equal("1", settings.Get("a"));
        Assert.Single(Aside(_dir, "settings.json"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("dangling link")]
    public void A_lock_file_that_is_not_a_regular_file_is_taken_over_and_said_so(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        Place(kind, Path.Combine(_dir, DataFolderLock.FileName));

        // Held until the method ends, which the last assert relies on.
        using var taken = DataFolderLock.TryAcquire(_dir);

        Assert.NotNull(taken);
        Assert.Contains("not a regular file", taken.TakeOverNote);
        Assert.Single(Aside(_dir, DataFolderLock.FileName));
        // The lock taken over is a real one: a second attempt gets null while the first is held,
        // even within the same process.
        Assert.Null(DataFolderLock.TryAcquire(_dir));
    }

    [Fact]
    public void A_lock_file_left_by_a_game_that_is_gone_is_taken_over_and_a_clean_exit_leaves_none_to_take_over()
    {
        // Linux process ids stop at 4194304, so no running process there can have this one.
        File.WriteAllText(Path.Combine(_dir, DataFolderLock.FileName), "999999999");

        // Leaving this block disposes the lock, which plays the part of the clean exit.
        using (var taken = DataFolderLock.TryAcquire(_dir))
        {
            Assert.NotNull(taken);
            Assert.Contains("process 999999999, which is gone, was taken over", taken.TakeOverNote);
        }
        using var again = DataFolderLock.TryAcquire(_dir);
        Assert.NotNull(again);
        Assert.Null(again.TakeOverNote);
    }
}

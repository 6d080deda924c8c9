/*
 * Makes disk steps fail through BeforeDiskStep and checks what the store answers in the meantime.
 * Refuse installs a hook that throws, which leaves the change waiting in memory; clearing the hook
 * and calling RetryPending lets it land. Stores made with For run the same hook but keep their own
 * waiting writes and failures.
 */
using System.Text;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>Writes a refusing disk keeps waiting are what every read answers, and each folder's failures stay its own.</summary>
public sealed class PendingWriteTests
{
    private sealed class Record
    {
        public int money;
    }

    /// <summary>
    /// A step reads like "rename R.json". The space in front of the file name keeps "a.data" from
    /// also matching a longer name such as "extra.data". Without a name, every step is refused.
    /// </summary>
    private static void Refuse(SaveStore saves, string? onlyFile = null) =>
        saves.BeforeDiskStep = step =>
        {
            if (onlyFile is null || step.EndsWith(" " + onlyFile, StringComparison.Ordinal))
                throw new UnauthorizedAccessException("Read-only file system");
        };

    [Theory]
    [InlineData("ReadText")]
    [InlineData("ReadBytes")]
    [InlineData("Exists")]
    [InlineData("Load")]
    public void Every_read_sees_a_write_waiting_to_be_tried_again_and_a_waiting_delete(string read)
    {
        using var world = new TestWorld();
        for (var i = 0; i < 3; i++) world.ExpectError("could not be written");
        var saves = world.Context.Saves;
        // This save lands, so a read that went past the waiting write would find 1 instead of
        // 5075.
        Assert.True(saves.Save("R.json", new Record { money = 1 }));
        Refuse(saves);

        Assert.False(saves.Save("R.json", new Record { money = 5075 }));
        Assert.True(saves.HasPendingWrites);
        // Turns each way of reading into the record's JSON, or null when nothing is found, so the
        // same asserts serve all four. Exists has no content to give and stands in with the
        // expected text.
        string? Seen() => read switch
        {
            "ReadText" => saves.ReadText("R.json"),
            "ReadBytes" => saves.ReadBytes("R.json") is { } bytes ? Encoding.UTF8.GetString(bytes) : null,
            "Exists" => saves.Exists("R.json") ? SaveStore.ToJson(new Record { money = 5075 }) : null,
            _ => saves.Load<Record>("R.json", out var wasRead) is var r && wasRead ? SaveStore.ToJson(r) : null,
        };
        Assert.Equal(SaveStore.ToJson(new Record { money = 5075 }), Seen());

        // False means the delete hasn't reached the disk. Reads already answer null while the file
        // from the first save is still there.
        Assert.False(saves.Delete("R.json"));
        Assert.Null(Seen());
        Assert.True(File.Exists(world.DataFile("R.json")));

        saves.BeforeDiskStep = null;
        // The delete replaced the waiting save, so the retry removes the file and 5075 is never
        // written.
        Assert.True(saves.RetryPending());
        Assert.False(File.Exists(world.DataFile("R.json")));
    }

    [Fact]
    public void Preferences_read_again_see_the_values_a_refusing_disk_keeps_waiting()
    {
        using var world = new TestWorld();
        world.ExpectError("could not be written");
        Refuse(world.Context.Saves);
        world.Context.Prefs.SetInt("TotalDays", 9);
        world.Context.Prefs.Save();
        Assert.True(world.Context.Prefs.IsDirty);

        // A new PreferenceStore has no values in memory, so 9 can only come through the
        // SaveStore's waiting write; -1 would mean it was missed.
        Assert.Equal(9, new PreferenceStore(world.Context.Saves).GetInt("TotalDays", -1));
    }

    [Fact]
    public void A_folder_that_refuses_writes_holds_back_and_reports_nothing_of_another_folder()
    {
        using var world = new TestWorld();
        world.ExpectError("could not be written");
        var saves = world.Context.Saves;
        var other = saves.For(Path.Combine(world.DataFolder, "archives"));
        var told = new List<string>();
        saves.WriteFailed += told.Add;
        Refuse(saves, "a.data");

        Assert.False(other.WriteText("a.data", "archive"));
        Assert.True(other.HasPendingWrites);

        Assert.False(saves.HasPendingWrites);
        Assert.Null(saves.UnreportedFailure);
        Assert.Empty(told);
        saves.BeforeDiskStep = null;
        // A write that succeeds here must not carry the other folder's waiting a.data along with
        // it.
        Assert.True(saves.WriteText("b.json", "{}"));
        Assert.False(File.Exists(Path.Combine(world.DataFolder, "archives", "a.data")));

        // A caller that answers the failure itself drops it: nothing lands later.
        other.DropPending();
        // With nothing left waiting, a retry counts as a success.
        Assert.True(other.RetryPending());
        Assert.False(File.Exists(Path.Combine(world.DataFolder, "archives", "a.data")));
    }
}

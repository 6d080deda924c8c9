/*
 * Checks on which thread, in what order and in how many commits a frame's saves reach the disk.
 * FrameThatSaves runs the saves inside a stepped frame, and BeforeDiskStep is used to record,
 * block or fail the writer's steps. That hook runs on the writer's thread, so what it records goes
 * into concurrent queues. WaitForWrites or Flush must come before a test expects new values in the
 * files.
 */
using System.Collections.Concurrent;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>A frame's saves land on the writer's thread: the frame does no disk step itself, reads see what waits,
/// a busy writer lands the frames queued behind it as one, and nothing is lost at the end.</summary>
public sealed class WriteBehindTests
{
    private sealed class Record
    {
        public int money;
    }

    /// <summary>Steps one frame whose work saves the record and the preferences with <paramref name="money"/>.</summary>
    private static void FrameThatSaves(TestWorld world, int money)
    {
        // Posted work runs inside StepFrames, so both saves belong to one frame. Saving straight
        // from the test would happen outside any frame.
        world.Context.MainThread.Post(() =>
        {
            world.Context.Saves.Save("R.json", new Record { money = money });
            PlayerPrefs.SetInt("money", money);
            PlayerPrefs.Save();
        });
        world.StepFrames(1);
    }

    /// <summary>
    /// Reads the file itself, because the store would answer with a write that is still waiting.
    /// </summary>
    private static int OnDisk(TestWorld world) =>
        System.Text.Json.JsonSerializer.Deserialize<Record>(File.ReadAllText(world.DataFile("R.json")), SaveStore.Options)!.money;

    /// <summary>
    /// The same asserts hold for both values: even with FramesWriteBehind off, no disk step may run
    /// on the test's thread.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_that_saves_flushes_and_renames_nothing_on_its_own_thread(bool behind)
    {
        using var world = new TestWorld();
        var saves = world.Context.Saves;
        saves.FramesWriteBehind = behind;
        var steps = new ConcurrentQueue<(string step, int thread)>();
        saves.BeforeDiskStep = step => steps.Enqueue((step, Environment.CurrentManagedThreadId));

        FrameThatSaves(world, 42);
        saves.WaitForWrites();

        var main = Environment.CurrentManagedThreadId;
        // Assert.All passes on an empty collection, so these two checks first prove that steps
        // were recorded.
        Assert.Contains(steps, s => s.step == "rename R.json");
        Assert.Contains(steps, s => s.step == "write " + PreferenceStore.FileName);
        Assert.All(steps, s => Assert.NotEqual(main, s.thread));
        Assert.Equal(42, OnDisk(world));
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*.tmp"));
        Assert.False(File.Exists(world.DataFile(SaveStore.JournalName)));
    }

    [Fact]
    public void Frames_queued_behind_a_busy_writer_are_read_at_once_and_land_as_one_in_order()
    {
        using var world = new TestWorld();
        var saves = world.Context.Saves;
        saves.FramesWriteBehind = true;
        // Puts 1 on disk before the hook is set, so old and new values can be told apart later.
        FrameThatSaves(world, 1);
        saves.WaitForWrites();

        using var held = new ManualResetEventSlim(false);
        using var reached = new ManualResetEventSlim(false);
        var steps = new ConcurrentQueue<string>();
        // Reports that the writer has arrived, then blocks it. Once held is set it stays set, so
        // later steps pass straight through. The time limit turns a stuck test into a failure.
        saves.BeforeDiskStep = step =>
        {
            steps.Enqueue(step);
            reached.Set();
            Assert.True(held.Wait(TimeSpan.FromSeconds(30)), "the writer was never let go");
        };
        FrameThatSaves(world, 2);
        // The writer must have taken frame 2 before more are queued; otherwise they could be
        // merged with it and the counts below would change.
        Assert.True(reached.Wait(TimeSpan.FromSeconds(30)), "the writer never took the frame");
        for (var money = 3; money <= 5; money++) FrameThatSaves(world, money);

        // Every frame returned while the writer held the first of them; the files still hold the old values.
        Assert.Equal(1, OnDisk(world));
        Assert.True(saves.WritesInFlight);
        Assert.Equal(5, saves.Load<Record>("R.json", out _).money);
        Assert.Equal(5, new PreferenceStore(saves).GetInt("money"));

        held.Set();
        saves.WaitForWrites();
        Assert.Equal(5, OnDisk(world));
        // A new SaveStore knows nothing of waiting writes, so this value comes from the disk.
        Assert.Equal(5, new PreferenceStore(new SaveStore(world.DataFolder)).GetInt("money"));
        // The frame the writer held landed alone; the three behind it landed together.
        Assert.Equal(2, steps.Count(s => s == "write " + PreferenceStore.FileName));
        // Each commit here writes the journal once, so this counts commits: frame 2, then frames
        // 3, 4 and 5 together.
        Assert.Equal(2, steps.Count(s => s == "write " + SaveStore.JournalName));
    }

    [Fact]
    public void A_refused_frame_is_reported_on_the_main_thread_and_lands_with_a_later_one()
    {
        using var world = new TestWorld();
        world.ExpectError("could not be written");
        var saves = world.Context.Saves;
        saves.FramesWriteBehind = true;
        var told = new List<(string file, int thread)>();
        saves.WriteFailed += f => told.Add((f, Environment.CurrentManagedThreadId));
        saves.BeforeDiskStep = _ => throw new IOException("No space left on device");

        FrameThatSaves(world, 7);
        saves.WaitForWrites();
        Assert.True(saves.HasPendingWrites);
        // The frame saved two files, yet one failure is told, and it has arrived by the time
        // WaitForWrites returns. The handler ran on this thread, so a plain list is enough.
        Assert.Equal([("R.json", Environment.CurrentManagedThreadId)], told);
        Assert.Equal(7, saves.Load<Record>("R.json", out _).money);

        saves.BeforeDiskStep = null;
        FrameThatSaves(world, 8);
        world.Context.MainThread.Post(() => saves.Save("Other.json", new Record()));
        world.StepFrames(1);
        saves.WaitForWrites();
        Assert.False(saves.HasPendingWrites);
        Assert.Equal(8, OnDisk(world));
        // The later frames landed without another failure being told.
        Assert.Single(told);
    }

    [Fact]
    public void Flush_and_the_end_of_the_world_land_what_the_writer_holds()
    {
        // The test names the folder itself because it must outlive the world to be read again.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var world = new TestWorld(folder))
            {
                world.Context.Saves.FramesWriteBehind = true;
                FrameThatSaves(world, 3);
                Assert.True(world.Context.Saves.Flush());
                Assert.False(world.Context.Saves.WritesInFlight);
                Assert.Equal(3, OnDisk(world));
                // No Flush or wait follows, so closing the world is what has to land the 4.
                FrameThatSaves(world, 4);
            }
            var again = new SaveStore(folder);
            Assert.Equal(4, again.Load<Record>("R.json", out _).money);
            Assert.Equal(4, new PreferenceStore(again).GetInt("money"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

/*
 * Queues key changes between frames and checks what a behaviour polling in Update sees on each
 * frame. A key changes at most once per frame, and changes are taken in queue order, so a second
 * change to the same key waits for the next frame along with whatever is queued behind it.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;

namespace Engine.Tests.Input;

public class KeyQueueTests
{
    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void Update()
        {
            var line = new List<string>();
            foreach (var key in new[] { Key.Enter, Key.A })
            {
                // A key's states are added in a fixed order, and Enter comes before A, because the
                // tests compare whole strings.
                if (Engine.Input.Input.GetKeyDown(key)) line.Add(key + " pressed");
                if (Engine.Input.Input.GetKeyUp(key)) line.Add(key + " released");
                if (Engine.Input.Input.GetKey(key)) line.Add(key + " held");
            }
            Seen.Add(string.Join(", ", line));
        }
    }

    // Taps that come and go between two frames: each key is down for a frame and up the next; other keys
    // changing in the same gap change in the same frame.
    [Fact]
    public void A_tap_between_two_frames_is_pressed_for_one_frame_and_released_the_next()
    {
        using var world = new TestWorld();
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        world.StepFrames(1);
        var input = world.Context.Input;
        input.QueueKey(Key.Enter, true);
        input.QueueKey(Key.A, true);
        input.QueueKey(Key.Enter, false);
        input.QueueKey(Key.Enter, true);
        input.QueueKey(Key.Enter, false);
        // Last in the queue, behind Enter's second release, so A stays held until the fourth frame
        // after queueing even though its own release was never in conflict.
        input.QueueKey(Key.A, false);

        world.StepFrames(5);

        Assert.Equal(new[]
        {
            "",
            "Enter pressed, Enter held, A pressed, A held",
            "Enter released, A held",
            "Enter pressed, Enter held, A held",
            "Enter released, A released",
            "",
        }, watcher.Seen);
        Assert.Equal(0, input.QueuedKeyChanges);
    }

    [Fact]
    public void A_queued_release_of_a_key_that_is_up_takes_no_frame()
    {
        using var world = new TestWorld();
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        var input = world.Context.Input;
        // Enter is already up, so this changes nothing and must not use up Enter's one change for
        // the frame; the press behind it still lands on the first.
        input.QueueKey(Key.Enter, false);
        input.QueueKey(Key.Enter, true);
        world.StepFrames(1);
        Assert.Equal(new[] { "Enter pressed, Enter held" }, watcher.Seen);
    }
}

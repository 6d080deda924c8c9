/*
 * Steps a TestWorld by frames of known length and checks when delayed calls, repeating calls,
 * coroutines and async continuations run. Small behaviours record a count, a frame number or a
 * line of text, and the tests compare these with times worked out by hand. Work falls due on the
 * first frame whose clock has reached its time, so the expected values are frame times and not the
 * delays themselves. StepFrames without a length advances a sixtieth of a second per frame.
 */
using System.Collections;
using Engine.Core;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Core;

public class TimingTests
{
    private sealed class Caller : Behaviour
    {
        public int Count;
        public List<float> Times = new();
        public void Tick() { Count++; Times.Add(Time.time); }
        public void Other() { }
    }

    [Fact]
    public void Delayed_call_runs_on_the_first_frame_at_or_after_its_delay()
    {
        using var world = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(c.Tick, 0.1f);
        Assert.True(c.IsInvoking(c.Tick));
        Assert.False(c.IsInvoking(c.Other));
        // The clock stands at 0.05 after this frame, short of the 0.1 delay; the next frame brings
        // it to 0.1 and the call runs.
        world.StepFrames(1, 0.05f);
        Assert.Equal(0, c.Count);
        world.StepFrames(1, 0.05f);
        Assert.Equal(1, c.Count);
        Assert.False(c.IsInvoking(c.Tick));
    }

    [Fact]
    public void Repeated_call_runs_every_rate_until_cancelled_by_method()
    {
        using var world = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        // Due at 0.1, 1.1 and 2.1. The 25 frames reach 2.5 and so give three calls; the 20 after
        // the cancel reach 4.5 and would have added those at 3.1 and 4.1.
        c.InvokeRepeating(c.Tick, 0.1f, 1f);
        world.StepFrames(25, 0.1f);
        Assert.Equal(3, c.Count);
        c.CancelInvoke(c.Tick);
        world.StepFrames(20, 0.1f);
        Assert.Equal(3, c.Count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void A_throwing_repeated_call_is_logged_with_its_stack_and_keeps_repeating_beside_other_calls()
    {
        using var world = new TestWorld();
        // One expected error for each throw, at 0.1, 1.1 and 2.1.
        for (var i = 0; i < 3; i++) world.ExpectError("kaput");
        var bad = new GameObject("bad").AddComponent<Caller>();
        var good = new GameObject("good").AddComponent<Caller>();
        // The count goes up before the throw, so it counts attempts and shows that a failure does
        // not end the repetition.
        bad.InvokeRepeating(() => { bad.Count++; throw new InvalidOperationException("kaput"); }, 0.1f, 1f);
        good.InvokeRepeating(good.Tick, 0.1f, 1f);
        world.StepFrames(25, 0.1f);
        Assert.Equal(3, bad.Count);
        Assert.Equal(3, good.Count);
        var error = world.Errors[0];
        Assert.Contains("kaput", error.Message);
        // The lambda is declared in this class, so its name in the trace shows that the stack of
        // the throw itself was kept.
        Assert.Contains("TimingTests", error.StackTrace);
    }

    [Fact]
    public void Delayed_calls_follow_scaled_time()
    {
        using var world = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        world.Context.Time.timeScale = 0.5f;
        c.Invoke(c.Tick, 1f);
        // At half speed each 0.1 frame adds 0.05 of scaled time: 19 frames give 0.95, too early
        // for a delay of 1, and two more give 1.05.
        world.StepFrames(19, 0.1f);
        Assert.Equal(0, c.Count);
        world.StepFrames(2, 0.1f);
        Assert.Equal(1, c.Count);
    }

    private sealed class RoutineHost : Behaviour
    {
        public List<string> Log = new();

        /// <summary>
        /// Passes through each kind of wait in turn and logs the clock after it, so the log shows
        /// the frame on which each wait ended.
        /// </summary>
        public IEnumerator Waits()
        {
            Log.Add($"begin {Time.time:0.00}");
            yield return new WaitForSeconds(1f);
            Log.Add($"after 1s {Time.time:0.00}");
            yield return null;
            Log.Add($"next frame {Time.time:0.00}");
            yield return Nested();
            Log.Add("after nested");
            yield return new WaitForSecondsRealtime(0.5f);
            Log.Add($"real {Time.unscaledTime:0.00}");
        }

        private IEnumerator Nested()
        {
            yield return new WaitForSeconds(0.25f);
            Log.Add($"nested {Time.time:0.00}");
        }

        public IEnumerator Throws()
        {
            // Yielding first moves the throw into a later frame, where the runner has to deal with
            // it, and out of the StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    [Fact]
    public void Routine_waits_resume_on_the_first_frame_at_or_after_their_time()
    {
        using var world = new TestWorld();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        var r = h.StartCoroutine(h.Waits());
        world.StepFrames(60, 0.3f);
        // Frames fall every 0.3. The start runs at once, at 0.00; one second is reached at 1.20;
        // the null wait takes one frame, to 1.50; the nested 0.25 is due at 1.75 and ends at 1.80.
        // The outer routine resumes in that same frame, so its half second is due at 2.30 and ends
        // at 2.40.
        Assert.Equal(new[] { "begin 0.00", "after 1s 1.20", "next frame 1.50", "nested 1.80", "after nested", "real 2.40" }, h.Log);
        Assert.True(r.IsFinished);
    }

    [Fact]
    public void Routine_stops_when_its_object_is_hidden_and_an_exception_ends_only_that_routine()
    {
        using var world = new TestWorld();
        world.ExpectError("routine broke");
        var h = new GameObject("h").AddComponent<RoutineHost>();
        var broken = h.StartCoroutine(h.Throws());
        var waits = h.StartCoroutine(h.Waits());
        world.StepFrames(2);
        Assert.True(broken.IsFinished);
        Assert.False(waits.IsFinished);
        h.gameObject.SetActive(false);
        world.StepFrames(1);
        Assert.True(waits.IsFinished);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Hiding_stops_the_routines_of_every_object_beneath_even_after_earlier_ones_there_ended(bool hideParent, bool earlierEnded)
    {
        using var world = new TestWorld();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var h = child.AddComponent<RoutineHost>();
        var other = new GameObject("other").AddComponent<RoutineHost>();
        // Runs on an object outside the hidden branch, as the control: hiding must not stop it.
        var beside = other.StartCoroutine(other.Waits());
        if (earlierEnded)
        {
            // One routine runs out and leaves the runner; the object then starts another.
            var once = h.StartCoroutine(h.Waits());
            // 18 seconds, enough for both routines to run out, which is why beside has to be
            // started again below.
            world.StepFrames(60, 0.3f);
            Assert.True(once.IsFinished);
            beside = other.StartCoroutine(other.Waits());
        }
        var waits = h.StartCoroutine(h.Waits());
        world.StepFrames(1);
        (hideParent ? parent : child).SetActive(false);
        // With the frame before, eleven frames come to under 0.2 seconds, so beside is still in
        // its first one-second wait and can only be finished if hiding stopped it by mistake.
        world.StepFrames(10);
        Assert.True(waits.IsFinished);
        Assert.False(beside.IsFinished);
    }

    [Fact]
    public void Async_continuations_run_on_the_main_thread_during_a_frame()
    {
        using var world = new TestWorld();
        var mainThread = Environment.CurrentManagedThreadId;
        int? continuedOn = null;
        var tcs = new TaskCompletionSource();
        async Task Work()
        {
            await tcs.Task;
            continuedOn = Environment.CurrentManagedThreadId;
        }
        var work = Work();
        var done = new ManualResetEventSlim();
        new Thread(() => { tcs.SetResult(); done.Set(); }).Start();
        // Waits until SetResult has returned on the other thread. A continuation run inline there
        // would already have set continuedOn, so the null check shows that it was queued for a
        // frame.
        done.Wait();
        Assert.Null(continuedOn);
        world.StepFrames(1);
        Assert.True(work.IsCompleted);
        Assert.Equal(mainThread, continuedOn);
    }

    private sealed class SecondTicker : Behaviour
    {
        public readonly List<int> Frames = new();
        public readonly List<int> Repeats = new();

        public IEnumerator EverySecond()
        {
            while (true)
            {
                // Recorded before the wait, so the first entry is the frame on which the routine
                // was started.
                Frames.Add(Time.frameCount);
                yield return new WaitForSeconds(1f);
            }
        }

        public void Repeat() => Repeats.Add(Time.frameCount);
    }

    // The clocks must not drift however long the game runs: a frame time summed into a float loses a little
    // every frame, more the later it is, and once-a-second work slips to every 61st frame.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    public void Once_a_second_work_runs_every_sixtieth_frame_of_a_sixtieth_at_any_running_time(int hoursAlready)
    {
        using var world = new TestWorld();
        // Whole-second frames bring the clock to the wanted hour in 3600 steps per hour, where
        // sixtieths would take 216,000.
        world.StepFrames(hoursAlready * 3600, 1f);
        var ticker = new GameObject("t").AddComponent<SecondTicker>();
        ticker.StartCoroutine(ticker.EverySecond());
        ticker.InvokeRepeating(ticker.Repeat, 1f, 1f);
        var start = world.Context.Time.frameCount;
        world.StepFrames(10 * 60 * 60);

        // 36,000 frames make 600 seconds. The routine records at second 0 as well, which gives 601
        // entries; the repeating call first runs after one second, which gives 600.
        Assert.Equal(Enumerable.Range(0, 601).Select(s => start + s * 60), ticker.Frames);
        Assert.Equal(Enumerable.Range(1, 600).Select(s => start + s * 60), ticker.Repeats);
        Assert.Equal(hoursAlready * 3600.0 + 600.0, world.Context.Time.timeAsDouble);
        Assert.Equal(hoursAlready * 3600.0 + 600.0, world.Context.Time.unscaledTimeAsDouble);
    }

    [Fact]
    public void A_sixtieth_of_a_second_sixty_times_is_exactly_one_second_on_every_clock()
    {
        using var world = new TestWorld();
        world.StepFrames(60);
        var t = world.Context.Time;
        // Compared without a tolerance: a sixtieth has no exact binary form, so a clock that
        // merely sums rounded frame times may miss 1.
        Assert.Equal(1.0, t.timeAsDouble);
        Assert.Equal(1f, t.time);
        Assert.Equal(1f, t.unscaledTime);
        Assert.Equal(1f, t.realtimeSinceStartup);
        Assert.Equal(1f / 60, t.deltaTime);
        // Fixed steps of 0.02f s: fifty to the second.
        Assert.Equal(1.0, t.fixedTimeAsDouble, 6);
    }

    private sealed class OneWait : Behaviour
    {
        public int? ResumedAt;

        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            ResumedAt = Time.frameCount;
        }
    }

    // Float seconds count as the decimal they are written as: 0.1f is six frames of 1/60 s, not seven.
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(9.6f, 576)]
    [InlineData(0.7f, 42)]
    public void A_wait_written_in_float_seconds_resumes_after_the_whole_frames_it_spans(float seconds, int frames)
    {
        using var world = new TestWorld();
        var w = new GameObject("w").AddComponent<OneWait>();
        w.StartCoroutine(w.Wait(seconds));
        // One frame short must leave the routine waiting and the next must resume it, so a wait
        // that is a frame too short fails as well as one too long.
        world.StepFrames(frames - 1);
        Assert.Null(w.ResumedAt);
        world.StepFrames(1);
        Assert.Equal(frames, w.ResumedAt);
    }
}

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
        for (var i = 0; i < 3; i++) world.ExpectError("kaput");
        var bad = new GameObject("bad").AddComponent<Caller>();
        var good = new GameObject("good").AddComponent<Caller>();
        bad.InvokeRepeating(() => { bad.Count++; throw new InvalidOperationException("kaput"); }, 0.1f, 1f);
        good.InvokeRepeating(good.Tick, 0.1f, 1f);
        world.StepFrames(25, 0.1f);
        Assert.Equal(3, bad.Count);
        Assert.Equal(3, good.Count);
        var error = world.Errors[0];
        Assert.Contains("kaput", error.Message);
        Assert.Contains("TimingTests", error.StackTrace);
    }

    [Fact]
    public void Delayed_calls_follow_scaled_time()
    {
        using var world = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        world.Context.Time.timeScale = 0.5f;
        c.Invoke(c.Tick, 1f);
        world.StepFrames(19, 0.1f);
        Assert.Equal(0, c.Count);
        world.StepFrames(2, 0.1f);
        Assert.Equal(1, c.Count);
    }

    private sealed class RoutineHost : Behaviour
    {
        public List<string> Log = new();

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
        done.Wait();
        Assert.Null(continuedOn);
        world.StepFrames(1);
        Assert.True(work.IsCompleted);
        Assert.Equal(mainThread, continuedOn);
    }
}

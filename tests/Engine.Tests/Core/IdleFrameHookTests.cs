using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>A frame passes over components without update hooks and pending starts nothing could have changed,
/// and still calls every hook a class or its base overrides, and starts what is shown or enabled later.</summary>
public sealed class IdleFrameHookTests
{
    private class Counting : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Start() => Calls.Add("start");
        protected override void Update() => Calls.Add("update");
        protected override void FixedUpdate() => Calls.Add("fixed");
        protected override void LateUpdate() => Calls.Add("late");
    }

    // Overrides nothing itself: its hooks are its base's.
    private sealed class Inheriting : Counting;

    private sealed class Still : Behaviour
    {
        public int Starts;
        protected override void Start() => Starts++;
    }

    [Fact]
    public void Hooks_a_base_class_overrides_run_and_a_component_without_hooks_still_starts()
    {
        using var world = new TestWorld();
        var go = new GameObject("a");
        var inheriting = go.AddComponent<Inheriting>();
        var still = go.AddComponent<Still>();
        world.StepFrames(2);
        Assert.Equal(["start", "update", "late", "fixed", "update", "late"], inheriting.Calls);
        Assert.Equal(1, still.Starts);
    }

    [Theory]
    [InlineData("shown")]
    [InlineData("enabled")]
    [InlineData("moved under a shown parent")]
    public void A_component_waiting_hidden_for_frames_starts_the_frame_it_can(string how)
    {
        using var world = new TestWorld();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var go = new GameObject("go");
        go.transform.SetParent(hidden.transform);
        var shown = new GameObject("shown");
        var counting = go.AddComponent<Counting>();
        // Awoken while shown, then hidden or disabled before its first frame: it waits for its start.
        hidden.SetActive(true);
        if (how == "enabled") counting.enabled = false; else hidden.SetActive(false);
        world.StepFrames(30);
        Assert.DoesNotContain("start", counting.Calls);

        switch (how)
        {
            case "shown": hidden.SetActive(true); break;
            case "enabled": counting.enabled = true; break;
            default: go.transform.SetParent(shown.transform); break;
        }
        world.StepFrames(1);
        Assert.Equal(["start", "update", "late"], counting.Calls.Where(c => c != "fixed"));
    }

    private sealed class Starter : Behaviour
    {
        public List<string>? Log;
        public Action? OnStart;
        protected override void Start() { Log!.Add(name); OnStart?.Invoke(); }
    }

    [Fact]
    public void Starts_keep_the_awake_order_and_what_a_start_shows_starts_in_its_pass_only_when_it_comes_later()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        Starter Make(string name, GameObject? parent = null)
        {
            var go = new GameObject(name);
            if (parent is not null) go.transform.SetParent(parent.transform);
            var s = go.AddComponent<Starter>();
            s.Log = log;
            return s;
        }
        // Awoken in the order a, b, c, d, e, f; b, d, e are then hidden and wait.
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        var d = Make("d");
        var e = Make("e");
        var f = Make("f");
        foreach (var s in new[] { b, d, e }) s.gameObject.SetActive(false);
        world.StepFrames(1);
        Assert.Equal(["a", "c", "f"], log);

        log.Clear();
        // Shown in the reverse order, they still start in awake order; b's start shows e, later in the order (it
        // starts in the same pass), and makes a new one (it starts the next frame).
        b.OnStart = () =>
        {
            e.gameObject.SetActive(true);
            Make("new");
        };
        d.gameObject.SetActive(true);
        b.gameObject.SetActive(true);
        world.StepFrames(1);
        Assert.Equal(["b", "d", "e"], log);
        world.StepFrames(1);
        Assert.Equal(["b", "d", "e", "new"], log);

        log.Clear();
        // A start that shows a pending one earlier in the order: that one waits for the next pass.
        var g = Make("g");
        var h = Make("h");
        g.gameObject.SetActive(false);
        h.OnStart = () => g.gameObject.SetActive(true);
        world.StepFrames(1);
        Assert.Equal(["h"], log);
        world.StepFrames(1);
        Assert.Equal(["h", "g"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_of_a_template_waiting_for_its_start_starts_when_shown(bool templateQueued)
    {
        using var world = new TestWorld();
        var template = new GameObject("template");
        var counting = template.AddComponent<Counting>();
        // Awoken, then hidden: waiting for its start, queued for the next pass or already passed over.
        template.SetActive(false);
        if (!templateQueued) world.StepFrames(1);
        var copy = GameObject.Instantiate(template);
        copy.SetActive(true);
        world.StepFrames(1);
        Assert.Equal(["start", "update", "late"], copy.GetComponent<Counting>()!.Calls.Where(c => c != "fixed"));
        Assert.False(counting.Started);
    }
}

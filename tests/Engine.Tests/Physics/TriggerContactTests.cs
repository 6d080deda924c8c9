/*
 * Checks which contact hooks fire, on which objects and in which fixed step, as colliders meet,
 * stay together and part. ContactLog components write what they hear as text lines into a shared
 * list; a test moves or changes one side, runs steps of one physics step per frame, and compares
 * the lines. Lines are mostly sorted before comparing, since which side hears first is not part of
 * the rule under test. The lines of an earlier phase are taken or cleared before the next is
 * checked, because the list keeps growing otherwise. Small behaviours here throw, probe, count or
 * build objects where a log is not enough.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>A trigger zone at the origin and a walker body far to its right, both logging into one list.</summary>
    private sealed class Scene
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// The field initialisers already create game objects, so the tests open their TestWorld
        /// before making a Scene. The zone covers [-1, 1] and the walker starts at [4.5, 5.5],
        /// clear of it.
        /// </summary>
        public readonly BoxCollider2D Zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        public readonly Rigidbody2D Walker = Body("walker", new Vector2(5, 0));

        public Scene()
        {
            Zone.gameObject.AddComponent<ContactLog>().Lines = Log;
            Walker.gameObject.AddComponent<ContactLog>().Lines = Log;
        }

        /// <summary>
        /// Moves the body only; the hooks for the new overlap come with the next physics step.
        /// </summary>
        public void WalkIn() => Walker.position = Vector2.Zero;

        /// <summary>
        /// Hands over the lines gathered since the last call and empties the list. The copy is
        /// needed because clearing would also empty a returned Log, which the two ContactLogs go on
        /// writing to.
        /// </summary>
        public string[] Take()
        {
            var lines = Log.ToArray();
            Log.Clear();
            return lines;
        }
    }

    [Fact]
    public void Walking_through_a_zone_enters_stays_every_step_and_exits_on_both_sides()
    {
        using var world = new TestWorld();
        var s = new Scene();
        world.Steps();
        Assert.Empty(s.Take());

        var walker = s.Walker.GetComponent<BoxCollider2D>()!;
        s.WalkIn();
        world.Steps();
        // The exact list also shows that the step that reports enter does not report stay as well.
        Assert.Equal(new[] { "walker enter zone", "zone enter walker" }, s.Take().Order());
        Assert.True(s.Zone.IsTouching(walker) && walker.IsTouching(s.Zone));
        // The pair is one contact, even though both sides are told about it.
        Assert.Equal(1, world.Context.Physics.ContactCount);
        world.Steps(3);
        Assert.Equal(3, s.Log.Count(l => l == "zone stay walker"));
        Assert.Equal(3, s.Log.Count(l => l == "walker stay zone"));
        // Drops the stays, so that the next Take holds only what the leaving step reports.
        s.Take();

        s.Walker.position = new Vector2(5, 0);
        world.Steps();
        // The leaving step reports exit alone, without a last stay.
        Assert.Equal(new[] { "walker exit zone", "zone exit walker" }, s.Take().Order());
        Assert.False(s.Zone.IsTouching(walker));
        Assert.Equal(0, world.Context.Physics.ContactCount);
        world.Steps();
        Assert.Empty(s.Take());
    }

    // Who ends the contact, and who is still there to hear about it: a hidden or destroyed side is not told.
    [Theory]
    [InlineData("hide walker", new[] { "zone exit walker" })]
    [InlineData("hide zone", new[] { "walker exit zone" })]
    [InlineData("disable walker collider", new[] { "walker exit zone", "zone exit walker" })]
    [InlineData("disable zone collider", new[] { "walker exit zone", "zone exit walker" })]
    [InlineData("destroy walker", new[] { "zone exit walker" })]
    [InlineData("destroy zone", new[] { "walker exit zone" })]
    [InlineData("destroy walker collider only", new[] { "walker exit zone", "zone exit walker" })]
    [InlineData("destroy zone collider only", new[] { "walker exit zone", "zone exit walker" })]
    [InlineData("disable walker body", new[] { "walker exit zone", "zone exit walker" })]
    public void Ending_a_side_reports_exit_within_the_frame(string how, string[] expected)
    {
        using var world = new TestWorld();
        var s = new Scene();
        s.WalkIn();
        // The first step brings the enter and the second a stay; both are taken away so that only
        // the ending is left to check.
        world.Steps(2);
        s.Take();

        var walker = s.Walker.gameObject;
        var zone = s.Zone.gameObject;
        // Hiding or destroying the object silences its own log, while switching off or destroying
        // only a collider or the body leaves the object able to hear its exit.
        switch (how)
        {
            case "hide walker": walker.SetActive(false); break;
            case "hide zone": zone.SetActive(false); break;
            case "disable walker collider": walker.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case "disable zone collider": s.Zone.enabled = false; break;
            case "destroy walker": GameObject.Destroy(walker); break;
            case "destroy zone": GameObject.Destroy(zone); break;
            case "destroy walker collider only": GameObject.Destroy(walker.GetComponent<BoxCollider2D>()); break;
            case "destroy zone collider only": GameObject.Destroy(s.Zone); break;
            case "disable walker body": s.Walker.enabled = false; break;
        }
        world.Steps();
        // A destroy takes effect at the end of the frame, after that frame's stays.
        Assert.Equal(expected, s.Take().Where(l => !l.Contains(" stay ", StringComparison.Ordinal)).Order());
        // Further steps must stay silent: the exit is not repeated, and the pair does not start
        // again.
        world.Steps(2);
        Assert.Empty(s.Take());
    }

    [Theory]
    [InlineData("walker")]
    [InlineData("zone")]
    public void A_side_hidden_and_shown_again_enters_again(string hidden)
    {
        using var world = new TestWorld();
        var s = new Scene();
        s.WalkIn();
        world.Steps(2);
        var go = hidden == "walker" ? s.Walker.gameObject : s.Zone.gameObject;
        // Hiding ends the contact. The step and the Take below remove that exit, so the later
        // check sees only what showing the object again brings.
        go.SetActive(false);
        world.Steps();
        s.Take();

        go.SetActive(true);
        world.Steps();
        Assert.Equal(new[] { "walker enter zone", "zone enter walker" }, s.Take().Order());
    }

    [Fact]
    public void Exit_reported_on_disable_hands_over_a_live_collider()
    {
        using var world = new TestWorld();
        var s = new Scene();
        Collider2D? seen = null;
        // The probe passes a collider on only if it compares unequal to null, so seen stays null
        // if the walker already reads as destroyed inside the hook.
        s.Zone.gameObject.AddComponent<ExitProbe>().Seen = c => seen = c;
        s.WalkIn();
        world.Steps();
        GameObject.Destroy(s.Walker.gameObject);
        world.Steps();
        Assert.NotNull(seen);
        // The name is read after the frame that destroyed the walker, so the kept reference must
        // still lead to its game object.
        Assert.Equal("walker", seen!.gameObject.name);
    }

    private sealed class ExitProbe : Behaviour
    {
        /// <summary>
        /// The empty default lets the hook run harmlessly before a test sets its own action.
        /// </summary>
        public Action<Collider2D> Seen = _ => { };
        // Runs while the walker is being destroyed: it must still read as alive here.
        protected internal override void OnTriggerExit2D(Collider2D other) { if (other != null) Seen(other); }
    }

    // The zone is 2 x 2 and the walker a unit box, both at the origin; "parent" puts a dynamic body on a parent
    // of the walker's collider.
    [Theory]
    [InlineData("a static zone and a static solid", "", "", true, false, "")]
    [InlineData("two static solids", "", "", false, false, "")]
    [InlineData("two static zones", "", "", true, true, "")]
    [InlineData("a static body's zone and a static solid", "", "Static", true, false, "")]
    [InlineData("a kinematic body's solid and a static solid", "", "Kinematic", false, false, "")]
    [InlineData("a dynamic body's solid and a static solid", "", "Dynamic", false, false, "collision")]
    [InlineData("a dynamic body on the parent of the walker's collider", "parent", "", true, false, "trigger")]
    [InlineData("a kinematic body's zone and a static solid", "", "Kinematic", true, false, "trigger")]
    [InlineData("a kinematic body's solid and a static trigger", "", "Kinematic", false, true, "trigger")]
    [InlineData("a dynamic body's solid and a kinematic body's solid", "parent", "Kinematic", false, false, "collision")]
    public void A_pair_counts_only_with_a_moving_body_and_a_collision_only_with_a_dynamic_one(
        string why, string walkerBody, string zoneBody, bool zoneIsTrigger, bool walkerIsTrigger, string expected)
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: zoneIsTrigger);
        zone.gameObject.AddComponent<ContactLog>().Lines = log;
        // An empty string means no body at all, which is a different case from a body of type
        // Static.
        if (zoneBody != "") zone.gameObject.AddComponent<Rigidbody2D>().bodyType = Enum.Parse<RigidbodyType2D>(zoneBody);
        var walker = Box("walker", Vector2.Zero, Vector2.One, trigger: walkerIsTrigger);
        walker.gameObject.AddComponent<ContactLog>().Lines = log;
        if (walkerBody == "parent")
        {
            var parent = new GameObject("parent");
            parent.AddComponent<Rigidbody2D>();
            // The walker has no body of its own here, so its collider has to be matched to the one
            // on its parent. The parent stands at the origin, which leaves the walker in place.
            walker.transform.SetParent(parent.transform);
        }
        // For a trigger pair the first step gives the enter and the other two a stay each, which
        // is the count of 2 checked at the end.
        world.Steps(3);
        // What both sides heard: trigger hooks, collision hooks or nothing.
        var heard = string.Join(" ", new[] { "enter", "stay", "hit" }.Where(e => log.Contains($"zone {e} walker") && log.Contains($"walker {e} zone")));
        // An event counts as heard only if both sides logged it, so a hook that reached one side
        // alone shows up as a mismatch.
        var wanted = expected switch { "trigger" => "enter stay", "collision" => "hit", _ => "" };
        Assert.True(wanted == heard, $"{why}: {string.Join(", ", log)}");
        if (expected == "trigger") Assert.Equal(2, log.Count(l => l == "zone stay walker"));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void A_body_moving_by_velocity_through_a_static_zone_enters_on_the_first_overlapping_step_and_exits_after(RigidbodyType2D type)
    {
        using var world = new TestWorld();
        var s = new Scene();
        s.Walker.bodyType = type;
        // 0.2 units a step from x = 5: the unit box first overlaps the zone ([-1, 1]) at step 18 (x = 1.4)
        // and last at step 32 (x = -1.4).
        s.Walker.velocity = new Vector2(-10, 0);
        // After 17 steps the walker is at x = 1.6 and its left edge at 1.1, still 0.1 short of the
        // zone. That margin of half a step keeps float rounding from shifting the result.
        world.Steps(17);
        Assert.Empty(s.Take());
        world.Steps();
        Assert.Equal(new[] { "walker enter zone", "zone enter walker" }, s.Take().Order());
        world.Steps(14);
        // Distinct folds the 14 stays of each side into one line, and the exact list shows that no
        // exit or second enter slipped in between.
        Assert.Equal(new[] { "walker stay zone", "zone stay walker" }, s.Take().Distinct().Order());
        // Step 33 puts the walker at x = -1.6 with its right edge at -1.1, outside the zone.
        world.Steps();
        Assert.Equal(new[] { "walker exit zone", "zone exit walker" }, s.Take().Order());
        // A trigger only reports: crossing the zone leaves the velocity exactly as it was set.
        Assert.Equal(new Vector2(-10, 0), s.Walker.velocity);
    }

    [Theory]
    [InlineData("three steps in one frame", 1, 0.75f, 3)]
    [InlineData("one step over four frames", 4, 0.0625f, 1)]
    [InlineData("a frame too short for a step", 1, 0.125f, 0)]
    public void Trigger_stay_is_reported_once_per_fixed_step(string why, int frames, float frameTime, int expectedSteps)
    {
        using var world = new TestWorld();
        // The step and the frame times are sums of powers of two, so they add up exactly in
        // floating point and no step is gained or lost by rounding: 0.75 / 0.25 is 3, and 4 x
        // 0.0625 is one step.
        world.Context.Time.fixedDeltaTime = 0.25f;
        var s = new Scene();
        s.WalkIn();
        // This frame uses up exactly one step, so no time is carried over into the frames measured
        // below.
        world.StepFrames(1, 0.25f);
        Assert.Equal(new[] { "walker enter zone", "zone enter walker" }, s.Take().Order());

        // Steps already taken are subtracted, so only those of the frames under test count.
        var before = world.Context.Physics.StepCount;
        world.StepFrames(frames, frameTime);
        Assert.Equal(expectedSteps, world.Context.Physics.StepCount - before);
        var lines = s.Take();
        Assert.True(expectedSteps == lines.Count(l => l == "zone stay walker"), why);
        Assert.True(expectedSteps == lines.Count(l => l == "walker stay zone"), why);
        // With three steps this is 6 lines: a stay for each side per step and nothing else.
        Assert.Equal(2 * expectedSteps, lines.Length);
    }

    [Fact]
    public void A_collider_added_at_run_time_takes_part_from_the_next_fixed_step()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var walker = Body("walker", Vector2.Zero);
        walker.gameObject.AddComponent<ContactLog>().Lines = log;
        world.Steps(2);
        var builder = new GameObject("builder").AddComponent<ZoneBuilder>();
        // The log can still be handed over here, because the builder's first Update comes only
        // with the next frame.
        builder.Log = log;

        // The zone is made in this frame's update, after the frame's physics step.
        world.Steps();
        // Queries find the new collider at once, whereas its contacts wait for the next physics
        // step, so the log is still empty.
        Assert.True(builder.SeenAtOnce);
        Assert.Empty(log);
        world.Steps();
        Assert.Equal(new[] { "walker enter zone", "zone enter walker" }, log.Order());
    }

    private sealed class ZoneBuilder : Behaviour
    {
        public List<string> Log = new();
        public bool SeenAtOnce;
        /// <summary>
        /// Without this flag each frame would add another zone with its own log, and the enter
        /// lines would come in more than once.
        /// </summary>
        private bool _built;

        protected override void Update()
        {
            if (_built) return;
            _built = true;
            var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
            zone.gameObject.AddComponent<ContactLog>().Lines = Log;
            SeenAtOnce = Physics2D.OverlapPointAll(Vector2.Zero).Contains(zone);
        }
    }

    [Fact]
    public void A_body_made_of_child_colliders_hears_their_contacts_on_its_own_object()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        zone.gameObject.AddComponent<ContactLog>().Lines = log;
        var player = new GameObject("player");
        player.transform.position = new Vector3(5, 0, 0);
        var body = player.AddComponent<Rigidbody2D>();
        player.AddComponent<ContactLog>().Lines = log;
        // The feet are built at the player's own place, so moving the player's body to the origin
        // carries them into the zone.
        var feet = Box("feet", new Vector2(5, 0), Vector2.One);
        feet.transform.SetParent(player.transform);
        feet.gameObject.AddComponent<ContactLog>().Lines = log;
        world.Steps();

        body.position = Vector2.Zero;
        world.Steps();
        // The player has no collider but hears the contact through its body. The zone is told of
        // the collider that touched it, so it names the feet and not the player.
        Assert.Equal(new[] { "feet enter zone", "player enter zone", "zone enter feet" }, log.Order());
        log.Clear();

        GameObject.Destroy(feet.gameObject);
        world.Steps();
        // The feet are gone and hear nothing, but the player still owns the body and is told.
        // Stays are filtered out because the destroy waits for the end of the frame.
        Assert.Equal(new[] { "player exit zone", "zone exit feet" }, log.Where(l => !l.Contains(" stay ", StringComparison.Ordinal)).Order());
        log.Clear();
        world.Steps(2);
        Assert.Empty(log);
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var body = Body("walker", Vector2.Zero);
        // The sensor surrounds the walker's unit box and is a trigger under a dynamic body, so the
        // pair would report an enter if the colliders did not share that body.
        var child = Box("sensor", Vector2.Zero, new Vector2(3, 3), trigger: true);
        child.transform.SetParent(body.transform);
        body.gameObject.AddComponent<ContactLog>().Lines = log;
        child.gameObject.AddComponent<ContactLog>().Lines = log;
        world.Steps(2);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("stay")]
    [InlineData("exit")]
    public void A_throwing_hook_is_logged_with_its_stack_and_every_other_hook_and_the_frame_go_on(string hook)
    {
        using var world = new TestWorld();
        var s = new Scene();
        world.ExpectError("boom in " + hook);
        var thrower = s.Zone.gameObject.AddComponent<Thrower>();
        thrower.Hook = hook;
        // The zone now has a log before the thrower and one after it. Both must write their line,
        // which is why the zone's lines are counted as 2 below.
        var after = s.Zone.gameObject.AddComponent<ContactLog>();
        after.Lines = s.Log;
        // A second zone on the walker's way, whose object is told after the throwing one.
        var other = Box("other", Vector2.Zero, new Vector2(3, 3), trigger: true);
        other.gameObject.AddComponent<ContactLog>().Lines = s.Log;
        var counter = new GameObject("counter").AddComponent<UpdateCounter>();

        s.WalkIn();
        // Enter comes in the first step and stay in the second, then the move away brings the exit
        // in the third, so each of the three hooks gets its chance to throw.
        world.Steps(2);
        s.Walker.position = new Vector2(9, 0);
        world.Steps();
        world.Steps();

        var lines = s.Take();
        foreach (var e in new[] { "enter", "exit" })
        {
            Assert.Equal(2, lines.Count(l => l == $"zone {e} walker"));
            Assert.Single(lines, $"other {e} walker");
            // The walker meets both "zone" and "other", so it logs two enters and two exits.
            Assert.Equal(2, lines.Count(l => l.StartsWith($"walker {e} ", StringComparison.Ordinal)));
        }
        // Only the second step reports a stay, and the zone's two logs each write it once.
        Assert.Equal(2, lines.Count(l => l == "zone stay walker"));
        // One update for each of the four frames: the throw must not cut short the frame it
        // happens in.
        Assert.Equal(4, counter.Updates);
        var error = Assert.Single(world.Errors);
        Assert.Contains($"Thrower.{Thrower.HookName(hook)} on zone", error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(Thrower.Throw), error.StackTrace, StringComparison.Ordinal);
    }

    private sealed class Thrower : Behaviour
    {
        public string Hook = "enter";

        /// <summary>
        /// These names have to match the overridden hooks below, because the logged error is
        /// expected to name the hook that threw.
        /// </summary>
        public static string HookName(string hook) => hook switch
        {
            "enter" => "OnTriggerEnter2D",
            "stay" => "OnTriggerStay2D",
            _ => "OnTriggerExit2D",
        };

        /// <summary>
        /// The flag is set before the throw, since nothing after a throw would run. The method's
        /// own name is looked for in the logged stack trace.
        /// </summary>
        public void Throw(string hook)
        {
            // Stays come every step; throw in the first only.
            if (hook == Hook && !_thrown) { _thrown = true; throw new InvalidOperationException("boom in " + hook); }
        }

        private bool _thrown;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Throw("enter");
        protected internal override void OnTriggerStay2D(Collider2D other) => Throw("stay");
        protected internal override void OnTriggerExit2D(Collider2D other) => Throw("exit");
    }

    private sealed class UpdateCounter : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void Two_bodies_report_one_contact_and_a_disabled_behaviour_still_hears_it()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var a = Body("a", Vector2.Zero);
        // Making one side a trigger turns the overlap of [-0.5, 0.5] and [0, 1] into a trigger
        // contact; two solid dynamic bodies would collide instead.
        a.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var b = Body("b", new Vector2(0.5f, 0));
        a.gameObject.AddComponent<ContactLog>().Lines = log;
        var quiet = b.gameObject.AddComponent<ContactLog>();
        quiet.Lines = log;
        // Disabling the behaviour does not stop it from receiving contact hooks, so its line is
        // still expected.
        quiet.enabled = false;
        world.Steps();
        // Both sides have a body, yet the pair is reported once to each and not once per body.
        Assert.Equal(new[] { "a enter b", "b enter a" }, log.Order());
    }

    [Fact]
    public void A_solid_bump_reports_collision_enter_and_exit_but_no_trigger_hooks()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var wall = Box("wall", new Vector2(3, 0), new Vector2(1, 4));
        wall.gameObject.AddComponent<ContactLog>().Lines = log;
        var walker = Body("walker", Vector2.Zero);
        walker.gameObject.AddComponent<ContactLog>().Lines = log;
        walker.velocity = new Vector2(10, 0);
        // The walker's right edge starts at 0.5 and the wall's near face is at 2.5; at 0.2 units a
        // step, ten steps close that gap of 2.
        world.Steps(10);
        // ContactLog also writes trigger hooks, so the exact list shows that none of them fired
        // for two solids.
        Assert.Equal(new[] { "walker hit wall", "wall hit walker" }, log.Order());
        log.Clear();
        walker.velocity = new Vector2(-10, 0);
        world.Steps();
        Assert.Equal(new[] { "walker part wall", "wall part walker" }, log.Order());
    }

    [Fact]
    public void A_scene_load_ends_the_contacts_of_a_kept_object()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        // The zone gets no log, so only the walker's lines can appear in the lists below.
        world.Context.Scenes.Register("Town", () => Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true));
        world.Context.Scenes.Register("Other", () => { });
        world.Load("Town");
        var walker = Body("walker", Vector2.Zero);
        walker.gameObject.AddComponent<ContactLog>().Lines = log;
        // Keeps the walker through the next load, which removes the zone from under it.
        GameObject.DontDestroyOnLoad(walker.gameObject);
        world.Steps();
        Assert.Equal(new[] { "walker enter zone" }, log);
        world.Load("Other");
        // The exit is already logged when Load returns, with no Steps call in between.
        Assert.Equal(new[] { "walker enter zone", "walker exit zone" }, log);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class TriggerContactTests
{
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom in enter");
    }

    /// <summary>A trigger zone at the origin and a walker body far to its right, both logging into one list.</summary>
    private sealed class Scene
    {
        public readonly List<string> Log = new();
        public readonly BoxCollider2D Zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        public readonly Rigidbody2D Walker = Body("walker", new Vector2(5, 0));

        public Scene()
        {
            Zone.gameObject.AddComponent<ContactLog>().Lines = Log;
            Walker.gameObject.AddComponent<ContactLog>().Lines = Log;
        }

        public void WalkIn() => Walker.position = Vector2.Zero;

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

        s.WalkIn();
        world.Steps();
        Assert.Equal(new[] { "walker enter zone", "zone enter walker" }, s.Take().Order());
        world.Steps(3);
        Assert.Equal(3, s.Log.Count(l => l == "zone stay walker"));
        Assert.Equal(3, s.Log.Count(l => l == "walker stay zone"));
        s.Take();

        s.Walker.position = new Vector2(5, 0);
        world.Steps();
        Assert.Equal(new[] { "walker exit zone", "zone exit walker" }, s.Take().Order());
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
    [InlineData("disable walker body", new[] { "walker exit zone", "zone exit walker" })]
    public void Ending_a_side_reports_exit_within_the_frame(string how, string[] expected)
    {
        using var world = new TestWorld();
        var s = new Scene();
        s.WalkIn();
        world.Steps(2);
        s.Take();

        var walker = s.Walker.gameObject;
        var zone = s.Zone.gameObject;
        switch (how)
        {
            case "hide walker": walker.SetActive(false); break;
            case "hide zone": zone.SetActive(false); break;
            case "disable walker collider": walker.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case "disable zone collider": s.Zone.enabled = false; break;
            case "destroy walker": GameObject.Destroy(walker); break;
            case "destroy zone": GameObject.Destroy(zone); break;
            case "disable walker body": s.Walker.enabled = false; break;
        }
        world.Steps();
        // A destroy takes effect at the end of the frame, after that frame's stays.
        Assert.Equal(expected, s.Take().Where(l => !l.Contains(" stay ", StringComparison.Ordinal)).Order());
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
        s.Zone.gameObject.AddComponent<ExitProbe>().Seen = c => seen = c;
        s.WalkIn();
        world.Steps();
        GameObject.Destroy(s.Walker.gameObject);
        world.Steps();
        Assert.NotNull(seen);
        Assert.Equal("walker", seen!.gameObject.name);
    }

    private sealed class ExitProbe : Behaviour
    {
        public Action<Collider2D> Seen = _ => { };
        // Runs while the walker is being destroyed: it must still read as alive here.
        protected internal override void OnTriggerExit2D(Collider2D other) { if (other != null) Seen(other); }
    }

    [Theory]
    [InlineData("no body on either side", false, false, true)]
    [InlineData("neither is a trigger and no body", false, false, false)]
    [InlineData("body on the parent of the walker's collider", true, false, true)]
    [InlineData("body on the zone", false, true, true)]
    public void A_pair_counts_only_with_a_body_and_a_trigger(string why, bool bodyOnParent, bool bodyOnZone, bool zoneIsTrigger)
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var zone = Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: zoneIsTrigger);
        zone.gameObject.AddComponent<ContactLog>().Lines = log;
        if (bodyOnZone) zone.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var walker = Box("walker", Vector2.Zero, Vector2.One);
        walker.gameObject.AddComponent<ContactLog>().Lines = log;
        if (bodyOnParent)
        {
            var parent = new GameObject("parent");
            parent.AddComponent<Rigidbody2D>();
            walker.transform.SetParent(parent.transform);
        }
        world.Steps();
        var expectContact = (bodyOnParent || bodyOnZone) && zoneIsTrigger;
        Assert.True(expectContact == log.Contains("zone enter walker"), why);
        Assert.True(expectContact == log.Contains("walker enter zone"), why);
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var body = Body("walker", Vector2.Zero);
        var child = Box("sensor", Vector2.Zero, new Vector2(3, 3), trigger: true);
        child.transform.SetParent(body.transform);
        body.gameObject.AddComponent<ContactLog>().Lines = log;
        child.gameObject.AddComponent<ContactLog>().Lines = log;
        world.Steps(2);
        Assert.Empty(log);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_every_other_hook_still_runs()
    {
        using var world = new TestWorld();
        world.ExpectError("boom in enter");
        var s = new Scene();
        s.Zone.gameObject.AddComponent<Thrower>();
        var after = s.Zone.gameObject.AddComponent<ContactLog>();
        after.Lines = s.Log;
        s.WalkIn();
        world.Steps();
        Assert.Equal(new[] { "walker enter zone", "zone enter walker", "zone enter walker" }, s.Take().Order());
        Assert.Contains(world.Errors, e => e.Message.Contains("Thrower.OnTriggerEnter2D on zone", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_bodies_report_one_contact_and_a_disabled_behaviour_still_hears_it()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var a = Body("a", Vector2.Zero);
        a.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var b = Body("b", new Vector2(0.5f, 0));
        a.gameObject.AddComponent<ContactLog>().Lines = log;
        var quiet = b.gameObject.AddComponent<ContactLog>();
        quiet.Lines = log;
        quiet.enabled = false;
        world.Steps();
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
        world.Steps(10);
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
        world.Context.Scenes.Register("Town", () => Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true));
        world.Context.Scenes.Register("Other", () => { });
        world.Load("Town");
        var walker = Body("walker", Vector2.Zero);
        walker.gameObject.AddComponent<ContactLog>().Lines = log;
        GameObject.DontDestroyOnLoad(walker.gameObject);
        world.Steps();
        Assert.Equal(new[] { "walker enter zone" }, log);
        world.Load("Other");
        Assert.Equal(new[] { "walker enter zone", "walker exit zone" }, log);
    }
}

/*
 * Checks the 2D overlap queries against small layouts whose answers can be worked out by hand, and
 * against a slow reference over random layouts. The tests open a TestWorld first, place colliders
 * through the fixture builders, then ask the static Physics2D, which is passed no world. Matches
 * are expected oldest first, and Names keeps the order it is given, so the list comparisons check
 * order as well as content. Other tests pin down when a change becomes visible: a transform edit
 * waits for a later frame or a sync, while a move through the rigid body does not.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class OverlapQueryTests
{
    private static string[] Names(IEnumerable<Collider2D> found) => found.Select(c => c.gameObject.name).ToArray();

    /// <summary>Four unit boxes side by side at x = 0, 2, 4, 6 on the layers Default, Obstacle, NPC, Interactive.</summary>
    private static void Row()
    {
        Box("default", new Vector2(0, 0), Vector2.One, layer: 0);
        Box("wall", new Vector2(2, 0), Vector2.One, layer: 8);
        Box("npc", new Vector2(4, 0), Vector2.One, layer: 10);
        Box("zone", new Vector2(6, 0), Vector2.One, trigger: true, layer: 11);
    }

    /// <summary>
    /// The query box spans x = -1 to 7 and so covers the whole row, from -0.5 to 6.5. Only the mask
    /// can therefore leave a collider out.
    /// </summary>
    [Theory]
    [InlineData("every layer", new string[0], "default wall npc zone")]
    [InlineData("one layer", new[] { "Obstacle" }, "wall")]
    [InlineData("two layers", new[] { "Obstacle", "Interactive" }, "wall zone")]
    [InlineData("a layer nobody is on", new[] { "Player" }, "")]
    public void Box_query_finds_overlapping_colliders_on_the_masked_layers_oldest_first(string why, string[] layers, string expected)
    {
        using var world = new TestWorld();
        Row();
        // An empty list in the row data stands for all layers, not for an empty mask.
        var mask = layers.Length == 0 ? Physics2D.AllLayers : LayerMask.GetMask(layers);
        var all = Physics2D.OverlapBoxAll(new Vector2(3, 0), new Vector2(8, 1), 0f, mask);
        Assert.True(expected == string.Join(" ", Names(all)), $"{why}: {string.Join(" ", Names(all))}");
        // The single query must return the first entry of the full list; when nothing matches,
        // both sides are null.
        Assert.Equal(all.FirstOrDefault(), Physics2D.OverlapBox(new Vector2(3, 0), new Vector2(8, 1), 0f, mask));
    }

    // Queries in later frames see a collider where its last change put it, whatever changed: its own place, a
    // parent's place, turn or scale, a new parent, its size, offset or radius.
    [Theory]
    [InlineData("moved itself")]
    [InlineData("parent moved")]
    [InlineData("parent scaled")]
    [InlineData("parent turned")]
    [InlineData("given a parent")]
    [InlineData("box grew")]
    [InlineData("offset")]
    [InlineData("circle grew")]
    public void A_query_in_a_later_frame_finds_a_collider_where_its_change_put_it(string change)
    {
        using var world = new TestWorld();
        var holder = new GameObject("holder");
        var box = Box("box", new Vector2(0, 0), Vector2.One);
        box.transform.SetParent(holder.transform);
        var ball = Circle("ball", new Vector2(0, 20), 0.5f);
        var away = new GameObject("away");
        away.transform.position = new Vector3(10, 0, 0);
        // The frames run and the query below succeeds before anything changes, so the box is
        // already known at its old place when the change comes.
        world.StepFrames(2);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 0)));

        // The probes are points that only the changed collider covers. Scaled by 4, the box
        // reaches x = 2 instead of 0.5, so 1.5 hits; grown to width 5 it reaches 2.5, so 2 hits;
        // the ball at y = 20 with radius 3 reaches 23, so 22 hits.
        var (probe, expected) = change switch
        {
            "moved itself" => (new Vector2(5, 0), "box"),
            "parent moved" => (new Vector2(5, 0), "box"),
            "parent scaled" => (new Vector2(1.5f, 0), "box"),
            "parent turned" => (new Vector2(0, 5), "box"),
            "given a parent" => (new Vector2(10, 0), "box"),
            "box grew" => (new Vector2(2, 0), "box"),
            "offset" => (new Vector2(3, 0), "box"),
            _ => (new Vector2(0, 22), "ball"),
        };
        switch (change)
        {
            case "moved itself": box.transform.localPosition = new Vector3(5, 0, 0); break;
            case "parent moved": holder.transform.position = new Vector3(5, 0, 0); break;
            case "parent scaled": holder.transform.localScale = new Vector3(4, 1, 1); break;
            case "parent turned":
                box.transform.localPosition = new Vector3(5, 0, 0);
                // Frames between the two edits let the box settle at (5, 0), so the parent's turn
                // is the only change left to notice. Turning by 90 degrees carries the box to (0,
                // 5).
                world.StepFrames(2);
                holder.transform.localRotationZ = 90;
                break;
            // With worldPositionStays false the box keeps its local place (0, 0) under the new
            // parent and so jumps to (10, 0).
            case "given a parent": box.transform.SetParent(away.transform, worldPositionStays: false); break;
            case "box grew": box.size = new Vector2(5, 1); break;
            case "offset": box.offset = new Vector2(3, 0); break;
            case "circle grew": ball.radius = 3; break;
        }
        world.StepFrames(2);

        // The ?. turns a miss into null, which fails the comparison with a readable message
        // instead of a null reference exception.
        Assert.True(Physics2D.OverlapPoint(probe)?.gameObject.name == expected, $"{change}: nothing at {probe}");
    }

    [Fact]
    public void Hidden_disabled_and_merely_touching_colliders_are_not_found()
    {
        using var world = new TestWorld();
        Row();
        world.Get("npc").SetActive(false);
        world.Get("zone").GetComponent<BoxCollider2D>()!.enabled = false;
        // The box [0.5, 1.5] touches "default" on its right edge and "wall" on its left edge.
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(1, 0), new Vector2(1, 1), 0f));
        // This box spans x = 3.5 to 6.5 and covers "npc" and "zone" entirely, so the empty result
        // comes from the hidden object and the disabled collider, not from their places.
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(5, 0), new Vector2(3, 1), 0f));
        world.Get("npc").SetActive(true);
        // No frame is stepped after showing the object again: the query must see it at once, while
        // "zone" stays out because its collider is still disabled.
        Assert.Equal(new[] { "npc" }, Names(Physics2D.OverlapBoxAll(new Vector2(5, 0), new Vector2(3, 1), 0f)));
    }

    [Fact]
    public void Circle_point_and_turned_box_queries_follow_the_shapes()
    {
        using var world = new TestWorld();
        Row();
        // The ball's bounds, [-1, 1] by [4, 6], contain the point (0.9, 4.1) queried next. That
        // point lies about 1.27 from the centre, more than the radii 1 + 0.2, so a test on bounds
        // alone would wrongly report a hit.
        Circle("ball", new Vector2(0, 5), 1f);
        // The corner gap between the ball and the box diagonal to it.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0.9f, 4.1f), 0.2f));
        // The centres are 1.5 apart and the radii add up to 1.6, so this one overlaps.
        Assert.Equal("ball", Physics2D.OverlapCircle(new Vector2(1.5f, 5), 0.6f)!.gameObject.name);
        // This is the exact corner of "wall": a point on the edge counts as inside, although a box
        // that merely touches an edge does not overlap.
        Assert.Equal("wall", Physics2D.OverlapPoint(new Vector2(2.5f, 0.5f))!.gameObject.name);
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(1f, 0)));
        // A thin box from (0, 0) to (4, 4): turned 45 degrees it reaches "default" and "ball"-free diagonal cells only.
        var diagonal = Physics2D.OverlapBoxAll(new Vector2(2, 2), new Vector2(5.6f, 0.1f), 45f);
        // The bounds of the turned box also overlap "wall", "npc" and "ball", so this result needs
        // a test against the turned shape itself.
        Assert.Equal(new[] { "default" }, Names(diagonal));
        // Unturned, the same box spans x = -0.8 to 4.8 and stops short of "zone", which begins at
        // 5.5.
        Assert.Equal(new[] { "default", "wall", "npc" }, Names(Physics2D.OverlapBoxAll(new Vector2(2, 0), new Vector2(5.6f, 0.1f), 0f)));
    }

    [Fact]
    public void Non_alloc_query_fills_at_most_the_array()
    {
        using var world = new TestWorld();
        Row();
        var results = new Collider2D[2];
        // Four colliders match but the array has two slots, so the count returned is the number
        // written, and the oldest two are kept.
        Assert.Equal(2, Physics2D.OverlapBoxNonAlloc(new Vector2(3, 0), new Vector2(8, 1), 0f, results));
        Assert.Equal(new[] { "default", "wall" }, Names(results));
    }

    [Fact]
    public void Layer_names_have_defaults_can_be_changed_and_unknown_names_warn()
    {
        using var world = new TestWorld();
        var warnings = new List<string>();
        world.Context.Log.MessageReceived += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        Assert.Equal(new[] { 0, 5, 8, 9, 10, 11 },
            new[] { "Default", "UI", "Obstacle", "Player", "NPC", "Interactive" }.Select(LayerMask.NameToLayer));
        // Lookup is case-sensitive, and an unknown name gives -1.
        Assert.Equal(-1, LayerMask.NameToLayer("obstacle"));
        Assert.Equal((1 << 8) | (1 << 10), LayerMask.GetMask("Obstacle", "NPC"));

        world.Context.Physics.SetLayerName(20, "Water");
        Assert.Equal(1 << 20, LayerMask.GetMask("Water"));
        Assert.Equal("Water", LayerMask.LayerToName(20));

        // The misspelt name adds no bit to the mask, and the known name beside it still counts.
        Assert.Equal(1 << 8, LayerMask.GetMask("Obstacle", "Obstacel"));
        LayerMask.GetMask("Obstacel");
        // The unknown name was asked for twice but may warn only once.
        Assert.Single(warnings, w => w.Contains("\"Obstacel\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Queries_see_a_moved_object_from_the_next_frame_or_after_a_sync()
    {
        using var world = new TestWorld();
        var box = Box("crate", Vector2.Zero, Vector2.One);
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
        box.transform.position = new Vector3(10, 0, 0);
        // The transform has moved, yet the query still answers from the old place until a sync or
        // a new frame.
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
        Physics2D.SyncTransforms();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        box.transform.position = new Vector3(20, 0, 0);
        world.StepFrames(1);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(20, 0)));
    }

    [Fact]
    public void A_body_moved_through_its_rigid_body_is_seen_at_once()
    {
        using var world = new TestWorld();
        var body = Body("walker", Vector2.Zero);
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
        // Unlike a write to the transform, this needs neither SyncTransforms nor a step before the
        // queries below see it.
        body.MovePosition(new Vector2(10, 0));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10, 0)));
    }

    /// <summary>
    /// The cell size may affect speed but never results. The values put it far below, near and far
    /// above typical collider sizes, which run from 0.1 to 12 units.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(0.25f)]
    [InlineData(50f)]
    public void The_broad_phase_finds_exactly_what_testing_every_collider_finds(float cellSize)
    {
        using var world = new TestWorld();
        world.Context.Physics.BroadPhaseCellSize = cellSize;
        // The fixed seed gives the same layout and queries on each run, so a failure can be
        // repeated.
        var rng = new Random(7);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        var colliders = new List<Collider2D>();
        for (var i = 0; i < 300; i++)
        {
            var at = new Vector2(R(-100, 100), R(-100, 100));
            colliders.Add(i % 3 == 0
                ? Circle($"c{i}", at, R(0.1f, 4f), layer: i % 4)
                : Box($"b{i}", at, new Vector2(R(0.1f, 12f), R(0.1f, 12f)), trigger: i % 5 == 0, layer: i % 4));
        }
        // At 400 units wide, this box reaches past the whole query area and crosses a great many
        // cells; at cell size 0.25 it is 1600 cells long.
        colliders.Add(Box("border", Vector2.Zero, new Vector2(400, 1)));
        // Hides indices 0, 7, 14 up to 203, after they were added, so the queries must drop them
        // again. The border, at index 300, stays active.
        for (var i = 0; i < 30; i++) colliders[i * 7].gameObject.SetActive(false);

        for (var q = 0; q < 500; q++)
        {
            var at = new Vector2(R(-110, 110), R(-110, 110));
            var size = new Vector2(R(0.1f, 20f), R(0.1f, 20f));
            // Odd queries keep only layers 0 and 2; the colliders lie on layers 0 to 3.
            var mask = q % 2 == 0 ? ~0 : 0b0101;
            // The list is walked in creation order, so the comparison also demands oldest first
            // from the real query.
            var expected = colliders
                .Where(c => c.isActiveAndEnabled && PhysicsWorld.InMask(c.gameObject.layer, mask))
                .Where(c => Overlaps(c.Bounds, at - size / 2, at + size / 2, c))
                .Select(c => c.gameObject.name);
            Assert.Equal(expected, Names(Physics2D.OverlapBoxAll(at, size, 0f, mask)));
        }
    }

    /// <summary>The box test done the slow way, from the collider's public shape.</summary>
    private static bool Overlaps((Vector2 min, Vector2 max) b, Vector2 min, Vector2 max, Collider2D c)
    {
        // A circle needs its own test, because its bounds include corners that the circle does not
        // fill.
        if (c is CircleCollider2D circle)
        {
            var centre = circle.WorldCenter;
            // Clamping the centre to the box gives the box's nearest point to it; they overlap
            // when that point is closer than the radius. Squared lengths avoid a square root.
            var nearest = Vector2.Clamp(centre, min, max);
            var inside = centre.X > min.X && centre.X < max.X && centre.Y > min.Y && centre.Y < max.Y;
            return inside || Vector2.DistanceSquared(nearest, centre) < circle.WorldRadius * circle.WorldRadius;
        }
        // The comparisons are strict, so shapes that only share an edge do not overlap. Bounds are
        // exact for the boxes here because none is turned.
        return b.min.X < max.X && b.max.X > min.X && b.min.Y < max.Y && b.max.Y > min.Y;
    }
}

/*
 * Moves bodies against walls built by PhysicsFixture and checks where they stop, slide or pass.
 * Most walls have their left face at x = 2 and most bodies reach 0.5 from their centre, so a
 * blocked body ends near x = 1.5. MovePosition is checked straight after the call, while velocity
 * needs the world to be stepped. The remaining tests cover which colliders block, hidden bodies,
 * and targets that are not finite.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class BlockingTests
{
    /// <summary>
    /// The allowed distance from the exact contact position, since a stopped body need not rest at
    /// precisely 1.5.
    /// </summary>
    private const float Near = 2e-3f;

    // A wall whose left face is at x = 2, from y = -5 to 5; the body's right edge starts at x = 0.5.
    [Theory]
    [InlineData("box body, box wall", false, false)]
    [InlineData("circle body, box wall", true, false)]
    [InlineData("box body, round pillar", false, true)]
    [InlineData("circle body, round pillar", true, true)]
    public void Body_pushed_into_a_wall_stops_touching_it(string why, bool circleBody, bool roundWall)
    {
        using var world = new TestWorld();
        // Centre 7 less radius 5 puts the pillar's nearest point at x = 2, the same as the box's
        // face at 4.5 less 2.5, so one expected value serves all four cases.
        if (roundWall) Circle("wall", new Vector2(7, 0), 5f);
        else Box("wall", new Vector2(4.5f, 0), new Vector2(5, 10));
        var body = Body("walker", Vector2.Zero, circle: circleBody);

        body.MovePosition(new Vector2(10, 0));

        Assert.True(MathF.Abs(body.position.X - 1.5f) < Near, $"{why}: x = {body.position.X}");
        Assert.Equal(0f, body.position.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Body_moving_diagonally_into_a_wall_of_tiles_slides_along_it_without_snagging_on_joints(bool circleBody)
    {
        using var world = new TestWorld();
        // Ten unit tiles form one face at x = 2 from y = -5 to 5, with a joint at every whole y
        // for a sliding body to catch on.
        for (var y = -5; y < 5; y++) Box($"tile{y}", new Vector2(2.5f, y + 0.5f), Vector2.One);
        var body = Body("walker", Vector2.Zero, circle: circleBody);
        body.MovePosition(new Vector2(3, 0));
        Assert.True(MathF.Abs(body.position.X - 1.5f) < Near);

        // Pressed against the wall, a move up and into it keeps only its upward part.
        for (var i = 0; i < 8; i++) body.MovePosition(body.position + new Vector2(0.3f, 0.5f));
        Assert.True(MathF.Abs(body.position.X - 1.5f) < Near, $"x = {body.position.X}");
        // Eight moves of 0.5 give 4 exactly if no joint held the body back. Its top is then at
        // 4.5, still below the end of the wall at 5, so it was pressed against tiles all the way.
        Assert.Equal(4f, body.position.Y, 4);
        // And a move away from the wall is free.
        body.MovePosition(body.position + new Vector2(-1, 0));
        Assert.True(MathF.Abs(body.position.X - 0.5f) < Near);
    }

    [Fact]
    public void Velocity_into_a_wall_stops_at_it_loses_that_part_and_keeps_the_rest()
    {
        using var world = new TestWorld();
        Box("wall", new Vector2(4.5f, 0), new Vector2(5, 100));
        var body = Body("walker", Vector2.Zero);
        body.velocity = new Vector2(5, 1);
        // Fifty steps of 0.02 make one second: the upward speed of 1 carries the body to y = 1,
        // while the sideways speed drops to 0 at the wall.
        world.Steps(50);
        Assert.True(MathF.Abs(body.position.X - 1.5f) < Near, $"x = {body.position.X}");
        Assert.Equal(1f, body.position.Y, 3);
        Assert.Equal(new Vector2(0, 1), body.velocity);
    }

    [Fact]
    public void A_body_placed_through_its_transform_is_blocked_from_where_it_now_stands()
    {
        using var world = new TestWorld();
        Box("wall", new Vector2(4.5f, 0), new Vector2(5, 10));
        var body = Body("walker", new Vector2(-20, 0));
        world.Steps();

        // No step runs between this write and the move, so MovePosition itself has to start from
        // the transform's new place.
        body.transform.position = Vector3.Zero;
        body.MovePosition(new Vector2(10, 0));

        Assert.True(MathF.Abs(body.position.X - 1.5f) < Near, $"x = {body.position.X}");
    }

    [Fact]
    public void A_hidden_body_neither_moves_nor_touches_until_shown_again()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var zone = Box("zone", new Vector2(2, 0), new Vector2(2, 2), trigger: true);
        zone.gameObject.AddComponent<ContactLog>().Lines = log;
        var body = Body("walker", Vector2.Zero);
        body.velocity = new Vector2(10, 0);
        body.gameObject.SetActive(false);

        world.Steps(10);
        Assert.Equal(Vector2.Zero, body.position);
        // Puts the hidden body inside the zone. Two steps must bring no contact, and the point
        // query below must find the zone alone.
        body.position = new Vector2(2, 0);
        world.Steps(2);
        Assert.Empty(log);
        Assert.Equal(new Collider2D[] { zone }, Physics2D.OverlapPointAll(new Vector2(2, 0)));

        body.gameObject.SetActive(true);
        world.Steps();
        Assert.Equal(new[] { "zone enter walker" }, log);
        // Counted from the position set while hidden: one step of 0.02 at speed 10 adds 0.2 to 2.
        // None of the steps taken while hidden are made up for.
        Assert.Equal(2.2f, body.position.X, 3);
    }

    [Fact]
    public void One_long_move_does_not_pass_through_a_thin_wall()
    {
        using var world = new TestWorld();
        // Only 0.1 thick and halfway along a move of 100, so a check of the end point alone would
        // miss it.
        Box("wall", new Vector2(50, 0), new Vector2(0.1f, 3));
        var body = Body("walker", Vector2.Zero);
        body.MovePosition(new Vector2(100, 0));
        Assert.True(body.position.X < 50, $"x = {body.position.X}");
    }

    [Theory]
    [InlineData("a trigger zone", "trigger", true)]
    [InlineData("a disabled collider", "disabled", true)]
    [InlineData("a hidden wall", "hidden", true)]
    [InlineData("another dynamic body", "dynamic", true)]
    [InlineData("a kinematic body", "kinematic", false)]
    [InlineData("a wall under a static body", "static", false)]
    public void What_blocks_a_dynamic_body(string why, string kind, bool passes)
    {
        using var world = new TestWorld();
        var wall = Box("wall", new Vector2(4.5f, 0), new Vector2(5, 10));
        switch (kind)
        {
            case "trigger": wall.isTrigger = true; break;
            case "disabled": wall.enabled = false; break;
            case "hidden": wall.gameObject.SetActive(false); break;
            // Left at the body type a new Rigidbody2D starts with, which this case relies on being
            // dynamic.
            case "dynamic": wall.gameObject.AddComponent<Rigidbody2D>(); break;
            case "kinematic": wall.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic; break;
            case "static": wall.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static; break;
        }
        var body = Body("walker", Vector2.Zero);
        body.MovePosition(new Vector2(10, 0));
        // A body that passes lands on exactly 10. For the blocking kinds this asks only that it
        // fell short, not where it stopped.
        Assert.True(passes == (body.position.X == 10f), $"{why}: x = {body.position.X}");
    }

    [Fact]
    public void A_body_held_inside_a_wall_can_walk_out()
    {
        using var world = new TestWorld();
        // The wall reaches 2 from the origin on every side, so the body starts wholly inside it.
        // Overlap at the start must not block, or the body could never leave.
        Box("wall", Vector2.Zero, new Vector2(4, 4));
        var body = Body("walker", Vector2.Zero);
        body.MovePosition(new Vector2(-10, 0));
        Assert.Equal(-10f, body.position.X);
    }

    [Fact]
    public void Kinematic_bodies_and_set_positions_go_through_walls()
    {
        using var world = new TestWorld();
        Box("wall", new Vector2(4.5f, 0), new Vector2(5, 10));
        var kinematic = Body("car", Vector2.Zero, type: RigidbodyType2D.Kinematic);
        kinematic.velocity = new Vector2(50, 0);
        // Ten steps of 0.02 at speed 50 cover 10 units, straight through the wall that would stop
        // a dynamic body at 1.5.
        world.Steps(10);
        Assert.Equal(10f, kinematic.position.X, 3);

        var walker = Body("walker", new Vector2(0, 20));
        walker.position = new Vector2(10, 20);
        Assert.Equal(10f, walker.position.X);
    }

    [Fact]
    public void A_child_collider_of_the_body_is_blocked_too()
    {
        using var world = new TestWorld();
        Box("wall", new Vector2(4.5f, 0), new Vector2(5, 10));
        var player = new GameObject("player");
        var body = player.AddComponent<Rigidbody2D>();
        // The player has no collider of its own. The car's right edge is at 1.5, so the pair can
        // travel only 0.5 before it meets the wall at 2.
        var car = Box("car", new Vector2(1, 0), Vector2.One);
        car.transform.SetParent(player.transform);

        body.MovePosition(new Vector2(10, 0));

        Assert.True(MathF.Abs(body.position.X - 0.5f) < Near, $"x = {body.position.X}");
    }

    [Fact]
    public void A_non_finite_target_leaves_the_body_in_place_and_warns()
    {
        using var world = new TestWorld();
        var warnings = new List<string>();
        // Subscribed before the move, so the warning is caught as it is written.
        world.Context.Log.MessageReceived += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        var body = Body("walker", new Vector2(1, 1));
        body.MovePosition(new Vector2(float.NaN, 0));
        Assert.Equal(new Vector2(1, 1), body.position);
        // Exactly one warning must name the object, so that a reader of the log can tell which
        // body was given the bad target.
        Assert.Single(warnings, w => w.Contains("walker", StringComparison.Ordinal));
    }
}

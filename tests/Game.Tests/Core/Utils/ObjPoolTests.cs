/*
 * Checks which objects ObjPool hands out, where it places them and how many it keeps, with each
 * test opening a TestWorld before it makes the template and the spawn point.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class ObjPoolTests
{
    /// <summary>
    /// The spawn point is moved and turned away from the origin, so a copy that was not placed
    /// there would be noticed.
    /// </summary>
    private static (ObjPool pool, GameObject template, Transform spawn) MakePool()
    {
        var template = new GameObject("Customer");
        var spawn = new GameObject("Door").transform;
        spawn.position = new Vector3(4, -2, 0);
        spawn.rotationZ = 90;
        return (new ObjPool(template, spawn), template, spawn);
    }

    [Fact]
    public void An_empty_pool_makes_a_copy_at_the_spawn_point_and_a_full_one_hands_out_the_longest_waiting()
    {
        using var world = new TestWorld();
        var (pool, template, _) = MakePool();

        var made = pool.GetObj();
        Assert.NotSame(template, made);
        Assert.Equal(new Vector3(4, -2, 0), made.transform.position);
        Assert.Equal(90, made.transform.rotationZ);

        var first = pool.GetObj();
        var second = pool.GetObj();
        // Moved away on purpose: the pool has to put a reused object back at the spawn point as
        // well.
        first.transform.position = new Vector3(10, 10, 0);
        pool.ReturnObj(first);
        pool.ReturnObj(second);

        var again = pool.GetObj();
        Assert.Same(first, again);
        Assert.Equal(new Vector3(4, -2, 0), again.transform.position);
        Assert.Same(second, pool.GetObj());
    }

    [Fact]
    public void Returning_150_objects_keeps_101_waiting_and_destroys_49()
    {
        using var world = new TestWorld();
        var (pool, _, _) = MakePool();
        var objects = Enumerable.Range(0, 150).Select(_ => pool.GetObj()).ToList();

        foreach (var o in objects) pool.ReturnObj(o);
        // Destroyed objects are counted only after a frame has passed, as destruction is not
        // complete at the call. Of 150 objects 101 stay, so 49 go.
        world.StepFrames(1);

        Assert.Equal(101, pool.poolQueue.Count);
        Assert.Equal(49, objects.Count(o => !EngineObject.IsAlive(o)));
        Assert.All(pool.poolQueue, o => Assert.True(EngineObject.IsAlive(o)));
    }

    [Fact]
    public void An_object_returned_twice_is_handed_out_once_and_a_destroyed_one_never()
    {
        using var world = new TestWorld();
        var (pool, _, _) = MakePool();
        var a = pool.GetObj();
        var b = pool.GetObj();

        pool.ReturnObj(a);
        pool.ReturnObj(a);
        pool.ReturnObj(b);
        GameObject.Destroy(b);
        world.StepFrames(1);

        Assert.Same(a, pool.GetObj());
        // The second return of a and the destroyed b must both yield nothing, so the pool has to
        // make a new copy here.
        var fresh = pool.GetObj();
        Assert.NotSame(a, fresh);
        Assert.True(EngineObject.IsAlive(fresh));
    }
}

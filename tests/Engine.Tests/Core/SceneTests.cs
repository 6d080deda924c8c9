/*
 * Runs scene loads in a TestWorld, where each scene is registered as a delegate that builds its
 * objects and LoadScene only asks for a load that a later frame carries out. The tests check which
 * objects outlive a load, how an asynchronous load waits for permission, and that an unknown name
 * throws. Asserting both before and after StepFrames is what separates a requested load from a
 * finished one.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public class SceneTests
{
    private sealed class Singleton : Behaviour
    {
        public static Singleton? Instance;
        protected override void Awake()
        {
            // A second copy destroys its own object and returns before DontDestroyOnLoad, so
            // Instance goes on pointing at the first.
            if (Instance != null) { GameObject.Destroy(gameObject); return; }
            Instance = this;
            GameObject.DontDestroyOnLoad(gameObject);
        }
    }

    [Fact]
    public void Load_replaces_scene_objects_and_keeps_kept_roots_whose_second_copy_destroys_itself()
    {
        using var world = new TestWorld();
        // Static state outlives a world, so an Instance left by an earlier one could make this
        // world's first Keep destroy itself.
        Singleton.Instance = null;
        world.Context.Scenes.Register("A", () =>
        {
            new GameObject("Keep").AddComponent<Singleton>();
            new GameObject("OnlyA");
        });
        world.Context.Scenes.Register("B", () => new GameObject("OnlyB"));
        world.Load("A");
        var kept = world.Get("Keep");
        world.Context.Scenes.LoadScene("B");
        Assert.NotNull(world.Find("OnlyA"));
        world.StepFrames(1);
        Assert.Null(world.Find("OnlyA"));
        Assert.NotNull(world.Find("OnlyB"));
        Assert.Same(kept, world.Find("Keep"));
        Assert.Equal("B", world.Context.Scenes.ActiveSceneName);

        world.Context.Scenes.LoadScene("A");
        // Composing A again builds a second Keep whose Awake finds Instance set; stepping lets its
        // destruction take effect, which leaves the first.
        world.StepFrames(2);
        Assert.Single(world.Context.Roots, r => r.name == "Keep");
        Assert.Same(kept, world.Find("Keep"));
    }

    [Fact]
    public void Async_load_holds_at_point_nine_until_activation_is_allowed()
    {
        using var world = new TestWorld();
        world.Context.Scenes.Register("A", () => new GameObject("InA"));
        world.Context.Scenes.Register("B", () => new GameObject("InB"));
        world.Load("A");
        var op = world.Context.Scenes.LoadSceneAsync("B");
        op.allowSceneActivation = false;
        world.StepFrames(10);
        // Once allowed, the load needs a single frame, so 0.9 after ten frames is a hold and not a
        // stage in passing.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.NotNull(world.Find("InA"));
        op.allowSceneActivation = true;
        world.StepFrames(1);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Null(world.Find("InA"));
        Assert.NotNull(world.Find("InB"));
    }

    [Fact]
    public void Unknown_scene_name_is_refused()
    {
        using var world = new TestWorld();
        Assert.Throws<ArgumentException>(() => world.Context.Scenes.LoadScene("Nope"));
    }

    [Fact]
    public void A_load_that_collects_leaves_none_of_the_composers_garbage_behind()
    {
        using var world = new TestWorld();
        world.Context.Scenes.CollectAfterLoad = true;
        WeakReference? garbage = null;
        world.Context.Scenes.Register("A", () =>
        {
            new GameObject("InA");
            // Only a weak reference leaves the composer, so the test itself does not keep the
            // array alive.
            garbage = MakeGarbage();
        });
        world.Context.Scenes.LoadScene("A");
        world.StepFrames(1);
        Assert.NotNull(world.Find("InA"));
        Assert.False(garbage!.IsAlive);
    }

    // Out of line, so no local of the test's own frame keeps the array reachable.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference MakeGarbage() => new(new byte[1024]);
}

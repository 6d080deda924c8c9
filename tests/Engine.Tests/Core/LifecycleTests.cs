/*
 * Pins down the order in which components wake, start, update and go away, and how objects are
 * found, listed and copied. Most tests build a few objects in a TestWorld, step it frame by frame
 * and compare the calls noted by small recording components. Recorder notes them in a static list,
 * so a test must put in a list of its own before the calls it wants to see.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders so that calls from different objects land in one order. xUnit
        /// runs the tests of one class one after another, so they do not mix their lists.
        /// </summary>
        public static List<string> Calls = new();
        private string Tag => gameObject.name;
        /// <summary>
        /// Runs inside Start, after the start is noted, and lets a test create objects in the
        /// middle of the start pass.
        /// </summary>
        public Action? OnStartAction;
        protected override void Awake() => Calls.Add($"awake {Tag}");
        protected override void OnEnable() => Calls.Add($"enable {Tag}");
        protected override void Start() { Calls.Add($"start {Tag}"); OnStartAction?.Invoke(); }
        protected override void Update() => Calls.Add($"update {Tag}");
        protected override void OnDisable() => Calls.Add($"disable {Tag}");
        protected override void OnDestroy() => Calls.Add($"destroy {Tag}");
    }

    private sealed class Thrower : Behaviour
    {
        public int Updates;
        /// <summary>
        /// Counts before it throws, so the count shows that the hook is called again in the frame
        /// after a failure.
        /// </summary>
        protected override void Update() { Updates++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void Scene_objects_all_wake_before_any_starts_and_later_objects_start_next_frame()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        Recorder.Calls = calls;
        world.Context.Scenes.Register("S", () =>
        {
            new GameObject("a").AddComponent<Recorder>();
            var b = new GameObject("b").AddComponent<Recorder>();
            b.OnStartAction = () => new GameObject("c").AddComponent<Recorder>();
        });
        world.Load("S");
        // Loading alone wakes and enables, object by object; starts wait for the first frame. A
        // start can therefore rely on every object of the scene being awake.
        Assert.Equal(new[] { "awake a", "enable a", "awake b", "enable b" }, calls);
        calls.Clear();
        world.StepFrames(1);
        // c is made during b's start: it wakes and is enabled on the spot, but gets neither start
        // nor update in this frame.
        Assert.Equal(new[] { "start a", "start b", "awake c", "enable c", "update a", "update b" }, calls);
        calls.Clear();
        world.StepFrames(1);
        Assert.Equal(new[] { "start c", "update a", "update b", "update c" }, calls);
    }

    [Fact]
    public void Hidden_objects_get_no_updates_and_wake_when_first_shown()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        Recorder.Calls = calls;
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // The child is itself active, but its parent is hidden when the component is added, so not
        // even Awake runs until the parent is shown.
        child.AddComponent<Recorder>();
        world.StepFrames(2);
        Assert.Empty(calls);
        parent.SetActive(true);
        world.StepFrames(1);
        Assert.Equal(new[] { "awake c", "enable c", "start c", "update c" }, calls);
        calls.Clear();
        parent.SetActive(false);
        world.StepFrames(1);
        // Hiding calls OnDisable at once, and the frame that follows adds no update.
        Assert.Equal(new[] { "disable c" }, calls);
    }

    [Fact]
    public void Destroyed_object_and_its_components_read_as_absent_after_the_frame()
    {
        using var world = new TestWorld();
        var go = new GameObject("x");
        var rec = go.AddComponent<Recorder>();
        // A fresh list, put in after the component woke, so that it holds only what the
        // destruction brings.
        Recorder.Calls = new List<string>();
        GameObject.Destroy(go);
        // Destroy takes effect with the frame, so until then the object still compares as present.
        Assert.True(go != null);
        world.StepFrames(1);
        // The variables still hold their references; it is the engine's comparison that reads a
        // destroyed object as null.
        Assert.True(go == null);
        Assert.True(rec == null);
        Assert.False(EngineObject.IsAlive(rec));
        Assert.Null(GameObject.Find("x"));
        Assert.Contains("destroy x", Recorder.Calls);
    }

    [Fact]
    public void Exception_in_one_update_is_logged_and_others_keep_running()
    {
        using var world = new TestWorld();
        // Expected twice because the component throws in both of the two frames stepped below.
        world.ExpectError("boom");
        world.ExpectError("boom");
        // Made before the recorder, so its exception comes first in the frame and would keep g
        // from updating if it were not caught per component.
        var thrower = new GameObject("bad").AddComponent<Thrower>();
        Recorder.Calls = new List<string>();
        new GameObject("g").AddComponent<Recorder>();
        world.StepFrames(2);
        Assert.Equal(2, thrower.Updates);
        Assert.Equal(2, Recorder.Calls.Count(c => c == "update g"));
        // Two errors were logged, one per frame; Take(1) looks at the first only.
        var error = Assert.Single(world.Errors.Take(1));
        Assert.Contains("Thrower.Update on bad", error.Message);
        Assert.Contains("LifecycleTests", error.StackTrace);
    }

    private sealed class Labelled : Component
    {
        public string Label = "";
    }

    /// <summary>
    /// Without includeInactive a hidden root gives nothing at all, its own components included.
    /// With it, the result is the same whether or not the root is hidden.
    /// </summary>
    [Theory]
    [InlineData(false, false, "root a, root b, shown")]
    [InlineData(false, true, "root a, root b, hidden, under hidden, shown")]
    [InlineData(true, false, "")]
    [InlineData(true, true, "root a, root b, hidden, under hidden, shown")]
    public void Components_in_children_come_in_tree_order_without_hidden_branches_unless_asked(bool rootHidden, bool includeInactive, string expected)
    {
        using var world = new TestWorld();
        GameObject Make(string name, GameObject? parent, params string[] labels)
        {
            var go = new GameObject(name);
            if (parent is not null) go.transform.SetParent(parent.transform);
            foreach (var l in labels) go.AddComponent<Labelled>().Label = l;
            return go;
        }
        var root = Make("root", null, "root a", "root b");
        var hidden = Make("hidden", root, "hidden");
        // Active itself, but left out with its hidden parent: the state of the whole branch
        // counts.
        Make("under hidden", hidden, "under hidden");
        hidden.SetActive(false);
        Make("shown", root, "shown");
        // Only the component is destroyed, at once; the child object stays in the tree and must
        // add nothing to the result.
        GameObject.DestroyImmediate(Make("gone", root).AddComponent<Labelled>());
        root.SetActive(!rootHidden);

        var array = root.GetComponentsInChildren<Labelled>(includeInactive);
        // Starts with a stray element, so the final comparison also proves that the list is
        // cleared before it is filled.
        var list = new List<Labelled> { new() };
        root.GetComponentsInChildren(includeInactive, list);
        Assert.Equal(expected, string.Join(", ", array.Select(l => l.Label)));
        Assert.Equal(array, list);
    }

    /// <summary>
    /// A hidden object in the middle of a path does not block the search, and it is itself found by
    /// bare name or by tag. A path with a missing step gives null.
    /// </summary>
    [Fact]
    public void Paths_reach_inactive_children_and_names_and_tags_are_found()
    {
        using var world = new TestWorld();
        var root = new GameObject("Managers");
        var mid = new GameObject("Shelter") { tag = "Respawn" };
        mid.transform.SetParent(root.transform);
        mid.SetActive(false);
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(mid.transform);
        Assert.Same(leaf, GameObject.Find("Managers/Shelter/Leaf"));
        // Relative to the transform, so the path leaves out the root's own name, which
        // GameObject.Find needs.
        Assert.Same(leaf, root.transform.Find("Shelter/Leaf")!.gameObject);
        Assert.Null(GameObject.Find("Managers/Nope/Leaf"));
        Assert.Same(mid, GameObject.Find("Shelter"));
        Assert.Same(mid, GameObject.FindWithTag("Respawn"));
        Assert.Equal("Managers/Shelter/Leaf", leaf.Path);
    }

    [Fact]
    public void Copy_of_a_template_remaps_references_inside_it()
    {
        using var world = new TestWorld();
        var template = new GameObject("T");
        var child = new GameObject("Child");
        child.transform.SetParent(template.transform);
        var holder = template.AddComponent<Holder>();
        holder.Target = child;
        // Despite the field's name this points at the template's own root, which counts as inside:
        // the copy's field must lead to the copy.
        holder.Outside = template;
        holder.Items.Add(1);
        var copy = GameObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        Assert.Same(copy.transform.Find("Child")!.gameObject, copied.Target);
        Assert.Same(copy, copied.Outside);
        copied.Items.Add(2);
        // The copy got a list of its own; were it shared, the 2 added above would show up here as
        // a second item.
        Assert.Single(holder.Items);
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? Target;
        public GameObject? Outside;
        public List<int> Items = new();
    }
}

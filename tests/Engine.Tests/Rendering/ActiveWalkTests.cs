/*
 * Checks which objects a world walks as active and which camera it is drawn through. One test
 * compares Objects.Active() with a filter over Objects.All() after random toggling and destroying;
 * the other builds short lists of cameras and checks MainCamera and the background that the draw
 * list takes from it. Both open a TestWorld before creating objects and step a frame before they
 * look.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class ActiveWalkTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_active_walk_is_every_object_active_in_the_hierarchy_in_the_same_order(int seed)
    {
        using var world = new TestWorld(seed: seed);
        var random = new Random(seed);
        var objects = new List<GameObject>();
        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject($"o{i}");
            // About one object in five stays a root. The rest hang under an object made earlier,
            // so the tree can grow deep but can't hold a cycle.
            if (objects.Count > 0 && random.Next(5) != 0)
                go.transform.SetParent(objects[random.Next(objects.Count)].transform, false);
            objects.Add(go);
        }
        for (var round = 0; round < 20; round++)
        {
            foreach (var go in objects)
                if (random.Next(6) == 0) go.SetActive(!go.activeSelf);
            // A destroyed object stays in the list, so later rounds may toggle or destroy it
            // again.
            if (random.Next(4) == 0) GameObject.Destroy(objects[random.Next(objects.Count)]);
            world.StepFrames(1);

            var expected = world.Context.Objects.All().Where(g => g.activeInHierarchy).ToList();
            // Comparing lists checks the order as well as the members.
            Assert.Equal(expected, world.Context.Objects.Active().ToList());
        }
    }

    public static TheoryData<string, string[], string> Cameras => new()
    {
        // cameras in walk order ("tag:state"), the one the world is drawn through
        { "the tagged camera wins over an earlier one", ["Untagged:on", "MainCamera:on"], "1" },
        { "the first camera without a tagged one", ["Untagged:on", "Untagged:on"], "0" },
        { "a disabled camera is passed over", ["MainCamera:disabled", "Untagged:on"], "1" },
        { "a camera under an inactive parent is passed over", ["MainCamera:hidden", "Untagged:on"], "1" },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_world_is_drawn_through_the_main_camera(string name, string[] cameras, string expected)
    {
        using var world = new TestWorld();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        for (var i = 0; i < cameras.Length; i++)
        {
            var (tag, state) = (cameras[i].Split(':')[0], cameras[i].Split(':')[1]);
            var go = new GameObject($"cam{i}") { tag = tag };
            if (state == "hidden") go.transform.SetParent(hidden.transform, false);
            var cam = go.AddComponent<Camera>();
            cam.enabled = state != "disabled";
            // The red channel carries the camera's index, so cam1 clears to (1, 0, 0) and the
            // background tells which camera was used.
            cam.backgroundColor = new Color32((byte)i, 0, 0);
        }
        world.StepFrames(1);

        Assert.True(world.Context.MainCamera!.gameObject.name == $"cam{expected}", name);
        Assert.Equal(world.Context.MainCamera.backgroundColor, world.Context.BuildDrawList().Background);
    }
}

/*
 * Checks the order in which sprites reach the draw list, using each sprite's look as its label so
 * that DrawnLooks() can be compared with a plain list of names.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

public class SpriteOrderTests
{
    private static void Sprite(string look, float y, int order = 0)
    {
        var go = new GameObject(look);
        go.transform.position = new Vector3(0, y, 0);
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = look;
        s.sortingOrder = order;
    }

    [Fact]
    public void Sprites_draw_by_order_then_higher_behind_lower_then_creation_order_every_frame()
    {
        using var world = new TestWorld();
        UiFixture.MainCamera(Vector2.Zero);
        Sprite("front", y: 0, order: 5);
        Sprite("low", y: -1);
        Sprite("high", y: 1);
        // These six share order and height, so nothing but creation order can separate them.
        for (var i = 0; i < 6; i++) Sprite($"same{i}", y: 0);
        Sprite("back", y: -2, order: -3);
        world.StepFrames(1);

        string?[] expected = ["back", "high", "same0", "same1", "same2", "same3", "same4", "same5", "low", "front"];
        // Looking at three frames catches ties that would swap places from one frame to the next.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(expected, world.DrawnLooks());
            world.StepFrames(1);
        }
    }
}

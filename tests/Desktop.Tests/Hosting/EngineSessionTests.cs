/*
 * Tests EngineSession as the link between the host window and the engine. Each test starts a
 * session with a small scene built by its boot callback, feeds it keys or pointer positions, and
 * steps it where layout or clicks need a frame. Locate and Describe turn an object path into
 * window pixels, which scripts use to aim their clicks. The expected positions are worked out by
 * hand for a 1280 x 720 window.
 */
using System.Numerics;
using Desktop.Hosting;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Desktop.Tests.Hosting;

public sealed class EngineSessionTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-session-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Every_engine_key_can_be_pressed_from_the_keyboard()
    {
        // Collects the engine side of the key map, so a key added to the enum without a host key
        // fails the next check. None is exempt as it stands for no key.
        var mapped = KeyMap.Pairs.Select(p => p.Engine).ToHashSet();
        Assert.DoesNotContain(Enum.GetValues<Key>(), k => k != Key.None && !mapped.Contains(k));
    }

    [Fact]
    public void Held_host_keys_reach_the_engine_and_released_ones_leave_it()
    {
        using var session = Start(_ => { });
        // The numeric keypad's 3 must arrive as Digit3, and W must push the vertical axis to +1.
        var held = new HashSet<Keys> { Keys.NumPad3, Keys.W };

        session.FeedKeys(held.Contains);
        Assert.True(session.Context.Input.GetKey(Key.Digit3));
        Assert.Equal(1f, session.Context.Input.GetAxisRaw("Vertical"));

        // The delegate reads this same set, so clearing it makes the next feed report both keys as
        // released.
        held.Clear();
        session.FeedKeys(held.Contains);
        Assert.False(session.Context.Input.GetKey(Key.Digit3));
        // The release is visible right after the feed, with no step in between.
        Assert.True(session.Context.Input.GetKeyUp(Key.W));
    }

    [Fact]
    public void Scripts_find_ui_elements_and_world_objects_in_window_pixels_while_shown()
    {
        using var session = Start(_ =>
        {
            var canvas = new GameObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var button = new GameObject("Ok", ui: true);
            button.transform.SetParent(canvas.transform, false);
            ((RectTransform)button.transform).anchoredPosition = new Vector2(300, -120);
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>().orthographicSize = 5;
            new GameObject("Tree").transform.position = new Vector3(2, 1, 0);
        });
        // The window size comes before the step, so the frame is laid out for 1280 x 720 before
        // positions are asked for.
        session.SetScreen(1280, 720);
        session.Step(1f / 60);

        // The 1920 x 1080 canvas is drawn at 2/3 scale: its centre (960, 540) plus (300, -120) lands at 840, 440.
        AssertNear(new Vector2(840, 440), session.Locate("Canvas/Ok"));
        // 5 world units are 360 pixels, so (2, 1) is 144 pixels right and 72 up of the window's centre.
        AssertNear(new Vector2(640 + 144, 360 - 72), session.Locate("Tree"));
        Assert.Null(session.Locate("Canvas/Missing"));
        AssertNear(new Vector2(840, 440), session.Locate("Ok"));   // the end of a path will do
        // The figures are the rounded window position from above: 640 + 144 = 784 and 360 - 72 =
        // 288.
        Assert.Equal("where Tree: world (2, 1), shown, window (784, 288)", session.Describe("Tree"));
        Assert.Equal("where Canvas/Missing: no such object", session.Describe("Canvas/Missing"));

        // GameObject.Find is static and needs this session's context. The block ends before Locate
        // is called again.
        using (session.Context.MakeCurrent())
            GameObject.Find("Canvas")!.SetActive(false);
        // The button still exists, but its hidden parent means it is not shown, so there is no
        // position to click.
        Assert.Null(session.Locate("Canvas/Ok"));
    }

    [Fact]
    public void A_scripted_click_on_a_world_canvas_button_presses_it_where_the_camera_shows_it()
    {
        var clicks = 0;
        using var session = Start(_ =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>().orthographicSize = 5;
            var holder = new GameObject("Door");
            holder.transform.position = new Vector3(2, 1, 0);
            var canvas = new GameObject("Canvas", ui: true);
            canvas.transform.SetParent(holder.transform, false);
            ((RectTransform)canvas.transform).sizeDelta = new Vector2(200, 100);
            // At scale 0.01 the 200 x 100 canvas measures 2 x 1 world units. With 72 pixels per
            // unit it covers 144 x 72 pixels around the door.
            var c = canvas.AddComponent<Canvas>();
            c.worldSpace = true;
            c.worldScale = 0.01f;
            var button = new GameObject("Enter", ui: true);
            button.transform.SetParent(canvas.transform, false);
            ((RectTransform)button.transform).sizeDelta = new Vector2(200, 100);
            button.AddComponent<Image>();
            button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        session.SetScreen(1280, 720);
        session.Step(1f / 60);

        var at = session.Locate("Door/Canvas/Enter");
        AssertNear(new Vector2(640 + 144, 360 - 72), at);
        // Press and release each get their own step, so the engine sees the button go down in one
        // frame and up in the next; together they must count as one click.
        session.FeedPointer(at!.Value, true, 0);
        session.Step(1f / 60);
        session.FeedPointer(at.Value, false, 0);
        session.Step(1f / 60);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The estimating measurer avoids the need for a real font, and links are kept from opening
    /// during tests.
    /// </summary>
    private EngineSession Start(Action<Engine.EngineContext> boot) =>
        new(_dir, new EstimatingTextMeasurer(), openLinks: false, boot);

    /// <summary>
    /// Allows 0.01 pixel for rounding in the scaling. A null position fails first, with a clear
    /// message.
    /// </summary>
    private static void AssertNear(Vector2 expected, Microsoft.Xna.Framework.Vector2? actual)
    {
        Assert.NotNull(actual);
        Assert.InRange(actual.Value.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(actual.Value.Y, expected.Y - 0.01f, expected.Y + 0.01f);
    }
}

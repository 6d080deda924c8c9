/*
 * Tests the headless host on small worlds built in the session's start callback, without the real
 * game. The first test composes a camera, a Walker and a button on a canvas parented to the
 * walker, then lets a script hold a key and click. It thereby covers input, frame time and the
 * finding of a moving button together. The second runs a click that has no target.
 */
using System.Numerics;
using Desktop.Hosting;
using Desktop.Scripting;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace Desktop.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-headless-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_script_walks_with_held_keys_then_clicks_the_button_that_follows_the_walker()
    {
        // Captured by the button's listener inside the start callback and read after the run, so
        // it counts clicks across the whole script.
        var clicks = 0;
        using var session = new EngineSession(_dir, new EstimatingTextMeasurer(), openLinks: false, _ =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>().orthographicSize = 5;
            var walker = new GameObject("player");
            walker.AddComponent<Walker>();
            var canvas = new GameObject("Canvas", ui: true);
            canvas.transform.SetParent(walker.transform, false);
            ((RectTransform)canvas.transform).sizeDelta = new Vector2(200, 100);
            var c = canvas.AddComponent<Canvas>();
            // A world-space canvas moves with its parent, so the button is somewhere else on
            // screen once the walker has moved.
            c.worldSpace = true;
            canvas.transform.localPosition = new Vector3(0, 1, 0);
            var button = new GameObject("Talk", ui: true);
            button.transform.SetParent(canvas.transform, false);
            ((RectTransform)button.transform).sizeDelta = new Vector2(200, 100);
            button.AddComponent<Image>();
            button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        });
        // The key is released before the click, so the walker stands still by then, and the two
        // frames let the world settle at its new place.
        var script = new ScriptPlayer(InputScript.Parse(["key down Right", "wait 1", "key up Right", "frames 2", "click player/Canvas/Talk", "quit"]));

        var exit = HeadlessHost.Run(new HostOptions { Headless = true }, session, script);

        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        // One second at 4 units a second ends near X = 4; the 0.1 either way allows for 0.025 s
        // more or less of held time.
        Assert.InRange(GameObject.Find("player")!.transform.position.X, 3.9f, 4.1f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_on_a_path_that_is_not_shown_fails_the_run()
    {
        using var session = new EngineSession(_dir, new EstimatingTextMeasurer(), openLinks: false, _ => { });
        // There is no quit after the click, and the world is empty, so the path can't be found.
        var script = new ScriptPlayer(InputScript.Parse(["frames 2", "click Canvas/Nothing"]));

        Assert.NotEqual(0, HeadlessHost.Run(new HostOptions { Headless = true }, session, script));
    }

    /// <summary>Walks 4 world units a second along the keyboard axes.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Scaling by deltaTime makes the distance depend on how long the key is held, not on the
        /// number of frames.
        /// </summary>
        protected override void Update() =>
            transform.position += new Vector3(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"), 0) * 4 * Time.deltaTime;
    }
}

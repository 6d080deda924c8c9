/*
 * Checks how a press reaches a button's listeners: their order, what a copy keeps, when a press is
 * ignored, and what happens when a listener throws. Press acts on the button directly, while Tap
 * goes through a point on the screen, so those tests step a frame before asking for the button's
 * centre. Persistent listeners survive RemoveAllListeners and Instantiate; those added with
 * AddListener don't. The last test looks at the draw list instead of at clicks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ButtonListenerTests
{
    [Fact]
    public void RemoveAllListeners_drops_code_listeners_and_keeps_scene_bound_ones_which_run_first()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var button = Button(canvas, "Buy", Vector2.Zero, new Vector2(200, 80));
        var calls = new List<string>();
        // Added before the scene listener yet expected after it, which shows that the kind decides
        // the order and not the time of adding.
        button.onClick.AddListener(() => calls.Add("code 1"));
        button.onClick.AddPersistentListener(() => calls.Add("scene"));

        button.Press();
        Assert.Equal(new[] { "scene", "code 1" }, calls);

        calls.Clear();
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => calls.Add("code 2"));
        button.Press();
        Assert.Equal(new[] { "scene", "code 2" }, calls);
        Assert.Equal(1, button.onClick.PersistentListenerCount);
    }

    [Fact]
    public void Copy_of_a_template_keeps_scene_listeners_aimed_at_its_own_objects_and_no_code_listeners()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var template = Rect(canvas, "Row", Vector2.Zero, new Vector2(400, 80));
        var button = Button(template, "Button", Vector2.Zero, new Vector2(200, 80));
        var label = Rect(template, "Label", Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Text>();
        // The label is passed as an argument so that a copy can be given its own. A lambda that
        // captured the variable would go on changing the template's label.
        button.onClick.AddPersistentListener(label, l => l.text = "pressed");
        var codeCalls = 0;
        button.onClick.AddListener(() => codeCalls++);

        var copy = GameObject.Instantiate(template.gameObject, canvas.transform);
        var copiedButton = copy.transform.Find("Button")!.gameObject.GetComponent<Button>()!;
        copiedButton.Press();

        Assert.Equal("pressed", copy.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);
        // Pressing the copy must leave the template's label as it was.
        Assert.Equal("", label.text);
        Assert.Equal(0, codeCalls);
        Assert.Equal(1, copiedButton.onClick.ListenerCount);

        // Clearing the copy must not reach back to the template, whose code listener and scene
        // listener both still run.
        copiedButton.onClick.RemoveAllListeners();
        button.Press();
        Assert.Equal((1, "pressed"), (codeCalls, label.text));
    }

    [Fact]
    public void Button_that_is_not_interactable_or_hidden_does_not_press()
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var clicks = 0;
        var button = Button(canvas, "Ok", Vector2.Zero, new Vector2(200, 80), () => clicks++);
        world.StepFrames(1);
        // Taken while the button is visible and usable, then used for every tap, so only the
        // button's state changes between them.
        var at = world.Centre(button);

        button.interactable = false;
        world.Tap(at);
        button.Press();
        // Click by path throws where Tap and Press quietly do nothing, so a scripted click can't
        // miss unnoticed.
        Assert.Throws<InvalidOperationException>(() => world.Click("Canvas/Ok"));
        button.interactable = true;
        // The button itself is interactable again here; the group on its parent is what blocks it.
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        world.Tap(at);
        group.interactable = true;
        button.gameObject.SetActive(false);
        button.Press();
        // One check covers all five attempts: two taps, two presses and the click by path.
        Assert.Equal(0, clicks);

        // The same tap now counts, so the earlier zero wasn't caused by tapping the wrong spot.
        button.gameObject.SetActive(true);
        world.Tap(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_click_listener_is_logged_with_its_stack_and_the_others_and_the_loop_go_on()
    {
        using var world = new TestWorld();
        world.ExpectError("boom");
        var canvas = Canvas("Canvas");
        var after = 0;
        var button = Button(canvas, "Broken", Vector2.Zero, new Vector2(200, 80), ThrowBoom);
        button.onClick.AddListener(() => after++);
        var other = 0;
        // Placed 300 away with a height of 80, so the two buttons can't overlap and each tap hits
        // just one.
        var next = Button(canvas, "Next", new Vector2(0, 300), new Vector2(200, 80), () => other++);
        world.StepFrames(1);

        world.Tap(world.Centre(button));
        world.Tap(world.Centre(next));

        var error = Assert.Single(world.Errors);
        Assert.Contains("Button.onClick on Canvas/Broken", error.Message);
        Assert.Contains(nameof(ThrowBoom), error.StackTrace);
        // The listener behind the throwing one still ran, and so did the next button's.
        Assert.Equal((1, 1), (after, other));
    }

    /// <summary>
    /// A named method instead of a lambda, so the stack trace holds a name the test can look for.
    /// </summary>
    private static void ThrowBoom() => throw new InvalidOperationException("boom");

    [Theory]
    [InlineData(true, Engine.Rendering.PressState.Normal)]
    [InlineData(false, Engine.Rendering.PressState.Disabled)]
    public void The_icon_inside_a_button_greys_with_it_when_it_cannot_be_used(bool interactable, Engine.Rendering.PressState expected)
    {
        using var world = new TestWorld();
        var canvas = Canvas("Canvas");
        var button = Button(canvas, "Key", Vector2.Zero, new Vector2(200, 200));
        // Only the button's own flag is changed below, so the icon's state has to come from its
        // parent.
        Image(button, "Icon", Vector2.Zero, new Vector2(80, 80), "icon_bag");
        button.interactable = interactable;
        world.StepFrames(1);

        // Single also fails if the icon is drawn twice or not at all.
        var icon = world.Context.BuildDrawList().Commands.Single(c => c.Look == "icon_bag");

        Assert.Equal(expected, icon.State);
    }
}

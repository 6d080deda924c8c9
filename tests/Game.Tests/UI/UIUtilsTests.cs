/*
 * Tests the static UI helpers on small node trees built by hand inside a TestWorld, without
 * starting the game. They cover rebinding a button, making list buttons from a template, showing
 * one child of a group, sizing a progress bar and moving through a stack of canvases. The helpers
 * take paths relative to the root they are given, while the world's lookups begin with the root's
 * name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.UI;
using Game.UI.Kit;

namespace Game.Tests.UI;

public class UIUtilsTests
{
    /// <summary>
    /// Gives the smallest tree the button helpers need: a root, a back image and one captioned
    /// button that also serves as the template.
    /// </summary>
    private static GameObject Panel()
    {
        var root = Ui.Canvas("Panel", 0);
        var back = Ui.Panel(root.transform, "BackImage", Vector2.Zero, new Vector2(600, 400));
        Ui.Button(back.transform, "Button1", "原来的", Vector2.Zero, new Vector2(200, 80));
        return root;
    }

    [Fact]
    public void Binding_a_button_again_and_again_leaves_only_the_last_handler()
    {
        using var world = new TestWorld();
        var panel = Panel();
        var calls = new List<int>();
        for (var i = 1; i <= 3; i++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so a handler
            // capturing i would add 4 once the loop is over.
            var n = i;
            UIUtils.ButtonSet(panel, "BackImage/Button1", "icon_money", "第" + i, () => calls.Add(n));
        }
        var button = UIUtils.FindChild(panel, "BackImage/Button1")!.GetComponent<Button>()!;
        // Binding replaces the handler instead of adding to it; otherwise one press would run all
        // three.
        Assert.Equal(1, button.onClick.ListenerCount);
        button.Press();
        Assert.Equal(new[] { 3 }, calls);
        Assert.Equal("第3", world.TextAt("Panel/BackImage/Button1/Text"));

        // A null picture and UseOrigin leave the icon and the caption as they are, while the
        // handler is still exchanged.
        UIUtils.ButtonSet(panel, "BackImage/Button1", null, UIUtils.UseOrigin, () => calls.Add(4));
        Assert.Equal("第3", world.TextAt("Panel/BackImage/Button1/Text"));
        Assert.Equal("icon_money", button.gameObject.GetComponent<Image>()!.sprite);
        button.Press();
        Assert.Equal(new[] { 3, 4 }, calls);

        // With ClearBtFunc and no handler the button ends up with no listener, so pressing it does
        // nothing.
        UIUtils.ButtonSet(panel, "BackImage/Button1", null, "已拥有", ClearBtFunc: true);
        Assert.Equal(0, button.onClick.ListenerCount);
    }

    /// <summary>
    /// A missing button is created under the parent named in the path and takes the last part as
    /// its name. A second call finds that same object and shows it again if it was hidden. When the
    /// parent does not exist the result is null.
    /// </summary>
    [Fact]
    public void A_missing_list_button_is_made_from_the_template_once_and_shown()
    {
        using var world = new TestWorld();
        var panel = Panel();
        var template = UIUtils.FindChild(panel, "BackImage/Button1")!;
        var made = UIUtils.ButtonCheckAndInstantiate(panel, "BackImage/Button2", template)!;
        Assert.Equal("Button2", made.name);
        Assert.Same(UIUtils.FindChild(panel, "BackImage"), made.transform.parent!.gameObject);
        made.SetActive(false);
        Assert.Same(made, UIUtils.ButtonCheckAndInstantiate(panel, "BackImage/Button2", template));
        Assert.True(made.activeSelf);
        Assert.Null(UIUtils.ButtonCheckAndInstantiate(panel, "NoSuchList/Button1", template));
    }

    /// <summary>
    /// The index counts from 1, so 2 shows the middle child. 0 and 4 match no child and hide all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, true, false })]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(4, new[] { false, false, false })]
    public void One_child_of_a_group_shows_by_position(int index, bool[] shown)
    {
        using var world = new TestWorld();
        var group = Ui.Canvas("Group", 0);
        for (var i = 1; i <= 3; i++) Ui.Node(group.transform, "Child" + i);
        UIUtils.GObjGroupSetActive(group, index);
        for (var i = 0; i < 3; i++) Assert.Equal(shown[i], group.transform.GetChild(i).gameObject.activeSelf);
    }

    [Fact]
    public void A_progress_bar_shortens_by_the_missing_part_until_it_is_complete()
    {
        using var world = new TestWorld();
        var root = Ui.Canvas("Bars", 0);
        var bar = Ui.Rect(root.transform, "Progress", Vector2.Zero, new Vector2(200, 30));
        var value = Ui.Node(bar.transform, "Value");
        Ui.Label(bar.transform, "ProgressText", "");

        Assert.False(UIUtils.SliderSetProgress(30, 100, bar, 200));
        // The size is the missing part of the full width as a negative number: 30 of 100 leaves 70
        // percent of 200, which is -140.
        Assert.Equal(-140f, ((RectTransform)value.transform).sizeDelta.X, 3);
        Assert.Equal("进度: 30/100", world.TextAt("Bars/Progress/ProgressText"));

        // Reaching the maximum returns true and leaves bar and label untouched, so they still show
        // the 30 from before. A caller has to show completion itself.
        Assert.True(UIUtils.SliderSetProgress(100, 100, bar, 200));
        Assert.Equal(-140f, ((RectTransform)value.transform).sizeDelta.X, 3);
        Assert.Equal("进度: 30/100", world.TextAt("Bars/Progress/ProgressText"));

        // A bar without the value and text children is tolerated and returns false.
        var noBar = Ui.Rect(root.transform, "Empty", Vector2.Zero, new Vector2(200, 30));
        Assert.False(UIUtils.SliderSetProgress(10, 100, noBar, 200));
    }

    [Fact]
    public void A_canvas_stack_returns_in_order_and_holds_at_most_six()
    {
        using var world = new TestWorld();
        var root = Ui.Canvas("Stack", 0);
        var canvases = Enumerable.Range(1, 7).Select(i => Ui.Node(root.transform, "C" + i)).ToArray();
        // All start hidden, so a canvas that is active later was shown by the stack.
        foreach (var c in canvases) c.SetActive(false);

        var stack = UIUtils.CanvasStackInit();
        UIUtils.EnterCanvas(ref stack, canvases[0]);
        UIUtils.EnterCanvas(ref stack, canvases[1]);
        // Returning hides the current canvas and shows the one before it. Returning from the last
        // one hides it too and gives null, leaving no current canvas.
        Assert.Same(canvases[0], UIUtils.ReturnCanvas(ref stack));
        Assert.True(canvases[0].activeSelf);
        Assert.False(canvases[1].activeSelf);
        Assert.Null(UIUtils.ReturnCanvas(ref stack));
        Assert.False(canvases[0].activeSelf);
        Assert.Null(stack.CurCanvas);

        // The first six are accepted, one current and five waiting beneath it. The seventh is
        // refused: it stays hidden and the sixth remains current.
        foreach (var c in canvases) UIUtils.EnterCanvas(ref stack, c);
        Assert.False(canvases[6].activeSelf);
        Assert.Same(canvases[5], stack.CurCanvas);
        Assert.Equal(5, stack.canvasStack.Count);
        UIUtils.CloseAllCanvas(ref stack);
        Assert.All(canvases, c => Assert.False(c.activeSelf));
        Assert.Empty(stack.canvasStack);
        Assert.Null(stack.CurCanvas);
    }
}

/*
 * Runs a dropdown with nine options in a test world and checks its value, its caption and the list
 * it opens on the canvas. MakeDropdown builds the control and records the changes it reports; the
 * tests then set values or tap, and read the result back from the dropdown and from scene paths
 * such as Canvas/Dropdown List. The world is created before the dropdown, and a frame is stepped
 * before the first tap.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class DropdownTests
{
    private static readonly string[] Percents = { "90%", "80%", "70%", "60%", "50%", "40%", "30%", "20%", "10%" };

    private static Dropdown MakeDropdown(List<int> changes)
    {
        var canvas = Canvas("Canvas");
        var box = Image(canvas, "ValueDropdown", new Vector2(0, 200), new Vector2(300, 60));
        var dropdown = box.gameObject.AddComponent<Dropdown>();
        dropdown.captionText = Rect(box, "Label", Vector2.Zero, new Vector2(280, 60)).gameObject.AddComponent<Text>();
        dropdown.AddOptions(Percents);
        // Added after the options, so only changes made by the test itself reach the list.
        dropdown.onValueChanged.AddListener(changes.Add);
        return dropdown;
    }

    private static Engine.Core.GameObject Row(TestWorld world, int index) =>
        world.Get("Canvas/Dropdown List/Content/Item " + index);

    [Fact]
    public void Value_set_by_code_is_kept_within_the_options_and_shown_in_the_caption()
    {
        using var world = new TestWorld();
        var changes = new List<int>();
        var dropdown = MakeDropdown(changes);

        dropdown.value = 5;
        // Nine options give the indices 0 to 8, so 99 is stored and reported as 8, and -3 as 0.
        dropdown.value = 99;
        dropdown.value = -3;
        // Reports nothing, which is why changes ends with 0 while the caption shows index 2, 70%.
        dropdown.SetValueWithoutNotify(2);

        Assert.Equal(new[] { 5, 8, 0 }, changes);
        Assert.Equal("70%", dropdown.captionText!.text);
        dropdown.ClearOptions();
        Assert.Equal((0, ""), (dropdown.value, dropdown.captionText.text));
    }

    [Fact]
    public void Click_opens_the_list_over_the_canvas_and_a_row_click_chooses_and_closes_it()
    {
        using var world = new TestWorld();
        var changes = new List<int>();
        var dropdown = MakeDropdown(changes);
        world.StepFrames(1);

        world.Tap(world.Centre(dropdown));
        Assert.True(dropdown.IsExpanded);
        world.StepFrames(1);
        var row = (Engine.Core.RectTransform)Row(world, 2).transform;
        // Rows are 60 high and hang from the bottom edge of the box, with y growing upwards, so
        // the bottom of row 2 lies three rows, 180 units, below it.
        Assert.Equal(((Engine.Core.RectTransform)dropdown.transform).CanvasRect.y - 3 * 60, row.CanvasRect.y, 2);
        Assert.Equal("Item 2", world.Context.Ui.Raycast(world.Centre(row))!.name);

        world.Tap(world.Centre(row));
        world.StepFrames(1);

        Assert.False(dropdown.IsExpanded);
        Assert.Null(world.Find("Canvas/Dropdown List"));
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal("70%", dropdown.captionText!.text);
    }

    [Fact]
    public void Press_outside_the_open_list_closes_it_and_changes_nothing_underneath()
    {
        using var world = new TestWorld();
        var changes = new List<int>();
        var dropdown = MakeDropdown(changes);
        var clicks = 0;
        var other = Button(dropdown.GetComponentInParent<Canvas>()!, "Other", new Vector2(-600, -400), new Vector2(100, 100), () => clicks++);
        world.StepFrames(1);

        world.Tap(world.Centre(dropdown));
        world.StepFrames(1);
        // The tap is aimed at the other button, but the open list takes it: clicks stays 0 and no
        // value is reported.
        world.Tap(world.Centre(other));
        world.StepFrames(1);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Empty(changes);
    }

    [Fact]
    public void Long_list_shows_at_most_the_visible_rows_and_opens_at_the_chosen_one()
    {
        using var world = new TestWorld();
        var dropdown = MakeDropdown(new List<int>());
        dropdown.maxVisibleOptions = 4;
        dropdown.value = 7;
        world.StepFrames(1);

        world.Tap(world.Centre(dropdown));
        world.StepFrames(1);

        var list = (Engine.Core.RectTransform)world.Get("Canvas/Dropdown List").transform;
        Assert.Equal(4 * 60, list.rect.height, 2);
        // Nine rows of 60 make 540 units in a window of 240, so scrolling ends at 300 and row 5
        // comes first although row 7 is chosen. The margin of 1 leaves out rows that only touch an
        // edge.
        var shown = Enumerable.Range(0, 9).Where(i =>
        {
            var r = ((Engine.Core.RectTransform)Row(world, i).transform).CanvasRect;
            return r.yMax > list.CanvasRect.y + 1 && r.y < list.CanvasRect.yMax - 1;
        }).ToArray();
        Assert.Equal(new[] { 5, 6, 7, 8 }, shown);
    }

    [Fact]
    public void Hiding_the_dropdown_closes_its_list()
    {
        using var world = new TestWorld();
        var dropdown = MakeDropdown(new List<int>());
        world.StepFrames(1);
        world.Tap(world.Centre(dropdown));

        dropdown.gameObject.SetActive(false);
        world.StepFrames(1);

        // List and blocker sit directly under the canvas, so deactivating the dropdown does not
        // hide them by itself; they have to be removed.
        Assert.Null(world.Find("Canvas/Dropdown List"));
        Assert.Null(world.Find("Canvas/Blocker"));
    }
}

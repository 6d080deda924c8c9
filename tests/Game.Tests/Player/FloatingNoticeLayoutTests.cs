/*
 * Starts a game world, stands the player at a restaurant door and raises status changes through
 * setPlayerStatusData, then reads the resulting notice canvases back as screen rectangles or draw
 * commands. AtBurgerDoor prepares the scene and Notices collects what is on screen, so the tests
 * compare laid-out pixels rather than internal state. The last test needs no world, because it
 * calls the stacking function directly with made-up heights.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Player;

/// <summary>The floating notices of status changes read at 1280 x 720: big enough, one above another, clear of
/// the door button, and only for a real change.</summary>
public class FloatingNoticeLayoutTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && a.Right > b.X && a.Y < b.Bottom && a.Bottom > b.Y;

    /// <summary>
    /// The screen size is set before the player moves and frames run, so layout and the door button
    /// react to the final size and position.
    /// </summary>
    private static GameWorld AtBurgerDoor(float offsetX = 0)
    {
        var game = GameWorld.Start();
        game.Context.Screen.width = 1280;
        game.Context.Screen.height = 720;
        var door = game.World.Get(GamePaths.Buildings + "/MaidelaoRestaurant").transform.position;
        game.Player.SetPlayerPosition(door.X + offsetX, door.Y + 0.5f - PlayerComposer.ColliderSize.Y / 2);
        game.StepFrames(3);
        return game;
    }

    /// <summary>
    /// Child order is kept. A notice without a rectangle throws instead of being dropped, which
    /// would let the overlap checks pass unnoticed.
    /// </summary>
    private static List<(string Text, ScreenRect Rect)> Notices(GameWorld game) =>
        Enumerable.Range(0, game.Player.transform.childCount)
            .Select(i => game.Player.transform.GetChild(i).gameObject)
            .Where(c => !c.IsDestroyed && c.activeInHierarchy && c.GetComponent<NoticeCanvasTempBehaviour>() is not null)
            .Select(c => (c.GetComponentInChildren<Engine.UI.Text>()!.text,
                game.Context.Ui.ScreenRectOf((RectTransform)c.transform) ?? throw new InvalidOperationException("not laid out")))
            .ToList();

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.2, 0f)]
    [InlineData(0.7, 0f)]
    [InlineData(0.2, -1.2f)]
    [InlineData(0.2, 1.2f)]
    public void Notices_shown_a_moment_apart_stand_apart_and_clear_of_the_door_button(double gap, float offsetX)
    {
        using var game = AtBurgerDoor(offsetX);
        Assert.True(game.World.IsShown(GamePaths.Buildings + "/MaidelaoRestaurant/Interactive/Canvas/InteractiveButton"), "at the door");
        var button = game.Context.Ui.ScreenRectOf((RectTransform)game.World
            .Get(GamePaths.Buildings + "/MaidelaoRestaurant/Interactive/Canvas/InteractiveButton").transform)!.Value;
        // None of the six changes in the two calls is zero, so six notices are due, and the first
        // three must still be alive after the longest gap of 0.7 seconds.
        game.Player.setPlayerStatusData(60, -2, 5, true);
        game.StepSeconds(gap, Engine.Testing.TestWorld.FrameTime);
        game.Player.setPlayerStatusData(-3, 4, -1, true);
        game.StepFrames(1);

        var shown = Notices(game);
        Assert.Equal(6, shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.False(Overlap(shown[i].Rect, button), shown[i].Text + " covers the door button");
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(Overlap(shown[i].Rect, shown[j].Rect), shown[i].Text + " overlaps " + shown[j].Text);
        }
        // Nor while they rise.
        game.StepSeconds(1.3, Engine.Testing.TestWorld.FrameTime);
        // The list is read again because the rectangles have moved; notices that have removed
        // themselves meanwhile drop out.
        foreach (var (text, rect) in Notices(game)) Assert.False(Overlap(rect, button), text + " rises over the door button");
    }

    [Fact]
    public void Notice_text_is_drawn_at_18_pixels_or_more()
    {
        using var game = AtBurgerDoor();
        game.Player.setPlayerStatusData(60, 0, 0, true);
        game.StepFrames(1);
        var run = Assert.Single(game.Context.BuildDrawList().Commands, c => c.Kind == DrawKind.Text && c.Text == "体力+60");
        Assert.True(run.FontSize >= 18, "font " + run.FontSize + " px");
        // Health and mood were changed by 0, which must not produce a "+0" notice.
        Assert.DoesNotContain(Notices(game), n => n.Text.EndsWith("+0", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_notice_takes_the_lowest_free_line()
    {
        var start = new System.Numerics.Vector3(1, 0, 0);
        Assert.Equal(0f, MainCharacterControl.StackedNoticePosition(start, []).Y);
        Assert.Equal(0.6f, MainCharacterControl.StackedNoticePosition(start, [0f]).Y, 3);
        Assert.Equal(0f, MainCharacterControl.StackedNoticePosition(start, [0.7f]).Y, 3);
        // Lines lie 0.6 apart. Height 0 is blocked by 0.1, 0.6 by 0.1 and 0.7, and 1.2 by 0.7 and
        // 1.2, while 1.8 is a full line above 1.2 and therefore free.
        Assert.Equal(1.8f, MainCharacterControl.StackedNoticePosition(start, [0.1f, 0.7f, 1.2f]).Y, 3);
    }
}

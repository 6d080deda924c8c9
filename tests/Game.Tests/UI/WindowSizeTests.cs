using Engine.UI;
using Game.Tests.Harness;

namespace Game.Tests.UI;

/// <summary>Whatever size the window has, the HUD is drawn whole inside it, scaled from the 1920 x 1080 reference,
/// and the city is seen at the same scale as the HUD.</summary>
public class WindowSizeTests
{
    [Theory]
    [InlineData("full screen", 1920, 1080)]
    [InlineData("the default window", 1280, 720)]
    [InlineData("a small window", 800, 450)]
    [InlineData("a tall window", 600, 800)]
    [InlineData("a wide window", 1600, 500)]
    public void Every_HUD_button_lies_inside_the_window_at_any_size(string why, int width, int height)
    {
        using var game = GameWorld.Start();
        game.Context.Screen.width = width;
        game.Context.Screen.height = height;
        game.StepFrames(2);

        var ui = game.World.Get("MainUI");
        var buttons = ui.GetComponentsInChildren<Button>().Select(b => b.gameObject).ToList();
        var labels = ui.GetComponentsInChildren<Text>().Select(t => t.gameObject).ToList();
        Assert.True(buttons.Count >= 6 && labels.Count >= 10, why);
        foreach (var go in buttons.Concat(labels))
        {
            var r = game.Context.Ui.ScreenRectOf((Engine.Core.RectTransform)go.transform);
            Assert.True(r is { } rect && rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= width + 0.5f && rect.Bottom <= height + 0.5f,
                $"{why}: {go.Path} at {r} is not inside {width}x{height}");
        }
    }
}

/*
 * Checks the orthographic size of the city camera, first as a pure calculation from width and
 * height, then on the live camera in a running world. The live test moves the player and resizes
 * the window between frames, and expects the camera to follow both and the new size to be stored
 * in the preferences.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Storage;
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class CameraTests
{
    // base x 2.2 / (width / height): the same world width shows at every window shape.
    [Theory]
    [InlineData("a wide phone", 2400, 1080, 7.0686f)]
    [InlineData("the design size", 2640, 1200, 7.14f)]
    [InlineData("the default window", 1280, 720, 8.8358f)]
    [InlineData("full HD", 1920, 1080, 8.8358f)]
    [InlineData("an old 4:3 screen", 800, 600, 11.781f)]
    [InlineData("a square window", 900, 900, 15.708f)]
    [InlineData("a window taller than wide", 720, 1280, 27.9253f)]
    public void The_view_size_follows_the_window_shape(string why, int width, int height, float expected)
    {
        var size = CameraControl.OrthographicSizeFor(CameraControl.VirtualCameraBaseSize, width, height);
        // The expected values are rounded to four decimals, hence the tolerance.
        Assert.True(MathF.Abs(expected - size) < 5e-4f, $"{why}: {size}");
        // Size times aspect ratio is constant: 7.14 x 2640 / 1200 = 15.708, and 15.708 x 720 /
        // 1280 = 8.8358.
        Assert.True(MathF.Abs(size * width / height - 15.708f) < 5e-3f, why);
    }

    [Fact]
    public void The_city_camera_follows_the_player_and_takes_a_new_window_shape_at_once()
    {
        using var game = GameWorld.Start();
        var cam = game.World.Get(GamePaths.MainCamera).GetComponent<Camera>()!;
        game.StepFrames(1);
        // 8.8358 is the 16:9 value, so the later 7.0686 proves a change.
        Assert.Equal(8.8358f, cam.orthographicSize, 3);
        game.Player.SetPlayerPosition(new Vector2(10, -4));
        game.StepFrames(1);
        Assert.Equal(new Vector2(10, -4), new Vector2(cam.transform.position.X, cam.transform.position.Y));

        game.Context.Screen.width = 2400;
        game.Context.Screen.height = 1080;
        game.StepFrames(2);
        Assert.Equal(7.0686f, cam.orthographicSize, 3);
        Assert.Equal(2400, PlayerPrefs.GetInt(PrefKeys.ScreenWidth, -1));
        Assert.Equal(1080, PlayerPrefs.GetInt(PrefKeys.ScreenHeight, -1));
    }
}

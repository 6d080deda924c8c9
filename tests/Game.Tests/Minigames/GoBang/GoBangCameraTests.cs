/*
 * Checks the view size from GoBangCamera.HalfHeightFor by turning it into pixels per world unit
 * and comparing the board's width with the room the side panels leave.
 */
using Game.Minigames.GoBang;

namespace Game.Tests.Minigames.GoBang;

public sealed class GoBangCameraTests
{
    [Theory]
    [InlineData("16:9", 1280, 720)]
    [InlineData("4:3", 1024, 768)]
    [InlineData("portrait", 720, 1280)]
    [InlineData("21:9", 2560, 1080)]
    public void Board_fits_between_the_side_panels_at_any_window_shape(string why, int width, int height)
    {
        var half = GoBangCamera.HalfHeightFor(width, height);
        var pixelsPerUnit = height / (2 * half);
        var boardPixels = 13.8f * pixelsPerUnit;
        // At 1280 x 720 the scale is 0.667, which leaves 1280 - 2 * 428 * 0.667, about 709 px; at
        // 2560 x 1080 it leaves 1704 px, so there the height is the tighter limit.
        var canvasScale = MathF.Min(width / 1920f, height / 1080f);
        var freePixels = width - 2 * 428 * canvasScale;
        Assert.True(boardPixels <= freePixels + 0.5f, $"{why}: board {boardPixels} px, free {freePixels} px");
        Assert.True(boardPixels <= height, $"{why}: the board fits the height");
    }
}

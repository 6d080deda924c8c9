using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>Finds out whether the window's back buffer still holds the frame last presented when the next frame
/// starts (a driver that copies the back buffer to the window at a swap, as the software rasteriser does), rather
/// than an older frame or nothing (a driver that flips between buffers).</summary>
public static class BackBufferProbe
{
    /// <summary>Set to "0" to keep the picture in a texture of its own whatever the driver does.</summary>
    public const string Variable = "LIFECITY_KEEP_BACK_BUFFER";

    private static readonly Color[] Colours = [new(200, 40, 60), new(30, 170, 90), new(60, 80, 210)];

    /// <summary>Presents three frames of different colours and reads back a few pixels: true when each holds the
    /// last colour presented. Leaves the back buffer in an undefined state (the next frame paints it whole).</summary>
    public static bool Keeps(GraphicsDevice device)
    {
        if (Environment.GetEnvironmentVariable(Variable) == "0")
            return false;
        var (w, h) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        if (w < 4 || h < 4)
            return false;
        try
        {
            device.SetRenderTarget(null);
            foreach (var colour in Colours)
            {
                device.Clear(colour);
                device.Present();
            }
            var pixel = new Color[1];
            foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (w / 2, h / 2), (0, h - 1), (w - 1, h - 1) })
            {
                device.GetBackBufferData(new Rectangle(x, y, 1, 1), pixel, 0, 1);
                if (pixel[0] != Colours[^1])
                    return false;
            }
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or NotImplementedException)
        {
            return false;
        }
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>Writes the back buffer as PNG; call after the frame was drawn and before it is presented.</summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, string file)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        // The window is opaque whatever blending left in the alpha channel.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;

        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp";
        using (var texture = new Texture2D(device, width, height))
        {
            texture.SetData(pixels);
            using var stream = File.Create(temporary);
            texture.SaveAsPng(stream, width, height);
        }
        // Written aside and renamed, so a reader never sees half a picture.
        File.Move(temporary, full, overwrite: true);
    }
}

/*
 * Feeds PixelTextures.ToTexels a 2 x 2 picture of four different pixels, so a missed row flip or
 * alpha step shows up in a texel.
 */
using Desktop.Rendering;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Desktop.Tests.Rendering;

public class PixelTexturesTests
{
    [Fact]
    public void Pixels_turn_into_texels_with_the_bottom_row_last_and_alpha_premultiplied()
    {
        // 2 x 2: bottom row red and half-clear blue, top row green and clear white.
        Color32[] pixels = [new(255, 0, 0), new(0, 0, 200, 128), new(0, 255, 0), new(255, 255, 255, 0)];
        var texels = new Color[4];
        PixelTextures.ToTexels(pixels, 2, 2, texels);
        Assert.Equal(new Color(0, 255, 0, 255), texels[0]);
        Assert.Equal(new Color(0, 0, 0, 0), texels[1]);
        Assert.Equal(new Color(255, 0, 0, 255), texels[2]);
        // Blue is scaled by its alpha: 200 * 128 / 255 is about 100.4, stored as 100.
        Assert.Equal(new Color(0, 0, 100, 128), texels[3]);
    }
}

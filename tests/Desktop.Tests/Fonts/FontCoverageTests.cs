/*
 * Checks FontCoverage.Covers against tiny fonts built by TestFonts, in both cmap formats, so no
 * installed font affects the result. Each case passes its description as the assertion message.
 */
using Desktop.Fonts;

using static Desktop.Tests.Fonts.TestFonts;

namespace Desktop.Tests.Fonts;

public sealed class FontCoverageTests
{
    [Theory]
    [InlineData("format 4, direct and array segments", 4, "AB锦程", "锦程AB", true)]
    [InlineData("format 4, one character missing", 4, "AB锦", "锦程", false)]
    [InlineData("format 4, beyond the BMP", 4, "AB", "A😀", false)]
    [InlineData("format 12, CJK and beyond the BMP", 12, "A锦😀", "😀锦", true)]
    [InlineData("format 12, one character missing", 12, "A锦", "A年", false)]
    public void Covers_only_text_whose_every_character_is_mapped(string why, int format, string mapped, string text, bool expected)
    {
        var cmap = format == 4 ? Cmap4(mapped) : Cmap12(mapped);
        Assert.True(expected == FontCoverage.Covers(Font(Head(), cmap), text), why);
    }

    [Theory]
    [InlineData("no cmap table", false)]
    [InlineData("cut short", true)]
    public void Unreadable_font_covers_nothing(string why, bool withCmap)
    {
        // The cmap comes last and needs no padding, so dropping 8 bytes removes the end code and
        // glyph id of its single group.
        var font = withCmap ? Font(Head(), Cmap12("锦"))[..^8] : Font(Head());
        Assert.False(FontCoverage.Covers(font, "锦"), why);
    }
}

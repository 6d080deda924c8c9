/*
 * Covers locates the cmap table through the font's table directory, picks one Unicode subtable
 * from it, then looks up each code point there until one yields glyph 0, which means missing. The
 * lookup follows the subtable's format, 12 or 4. Positions are absolute offsets into the font
 * bytes, with -1 for not found, and no state is kept between calls.
 */
namespace Desktop.Fonts;

/// <summary>Answers whether a standalone font maps a character to a glyph, from its Unicode cmap.</summary>
/// <remarks>fontconfig returns its best match even when that font lacks the asked-for script, so every candidate
/// font is checked here before it is used.</remarks>
public static class FontCoverage
{
    private const uint CmapTag = 0x636D6170;   // 'cmap'

    /// <summary>True when every character of <paramref name="text"/> has a glyph; false for unreadable data.</summary>
    public static bool Covers(byte[] font, string text)
    {
        try
        {
            var cmap = FindUnicodeSubtable(font);
            if (cmap < 0)
                return false;
            // A surrogate pair is one code point, so it advances two chars; empty text passes once
            // a usable subtable exists.
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                if (GlyphIndex(font, cmap, char.ConvertToUtf32(text, i)) == 0)
                    return false;
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    // Prefers a full-range table (format 12) over a BMP one (format 4).
    private static long FindUnicodeSubtable(ReadOnlySpan<byte> font)
    {
        var cmap = FindTable(font, CmapTag);
        if (cmap < 0)
            return -1;
        int count = BigEndian.U16(font, cmap + 2);
        long best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8L * i;
            int platform = BigEndian.U16(font, record);
            int encoding = BigEndian.U16(font, record + 2);
            var subtable = cmap + BigEndian.U32(font, record + 4);
            int format = BigEndian.U16(font, subtable);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Rank 0 never beats the initial bestRank, so only formats 12 and 4 reach GlyphIndex;
            // on a tie the earlier record stays.
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank)
            {
                best = subtable;
                bestRank = rank;
            }
        }
        return best;
    }

    /// <summary>
    /// Table offsets count from the start of the data, so the bytes must hold a single face, not a
    /// collection.
    /// </summary>
    private static long FindTable(ReadOnlySpan<byte> font, uint tag)
    {
        int count = BigEndian.U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16L * i;
            if (BigEndian.U32(font, record) == tag)
                return BigEndian.U32(font, record + 8);
        }
        return -1;
    }

    private static int GlyphIndex(ReadOnlySpan<byte> font, long subtable, int codepoint) =>
        BigEndian.U16(font, subtable) == 12 ? Format12(font, subtable, codepoint) : Format4(font, subtable, codepoint);

    private static int Format12(ReadOnlySpan<byte> font, long table, int codepoint)
    {
        var groups = BigEndian.U32(font, table + 12);
        for (long g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * g;
            var start = BigEndian.U32(font, group);
            var end = BigEndian.U32(font, group + 4);
            // Glyphs run in step with code points: a group starting at 0x4E00 with glyph 100 maps
            // 0x4E02 to 102.
            if (codepoint >= start && codepoint <= end)
                return (int)(BigEndian.U32(font, group + 8) + (uint)codepoint - start);
        }
        return 0;
    }

    private static int Format4(ReadOnlySpan<byte> font, long table, int codepoint)
    {
        if (codepoint > 0xFFFF)
            return 0;
        // The field holds twice the segment count.
        var segments = BigEndian.U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word between the end and start arrays.
        var starts = ends + 2L * segments + 2;
        var deltas = starts + 2L * segments;
        var rangeOffsets = deltas + 2L * segments;
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one ending at or after the code point
            // is the only one that can hold it.
            if (BigEndian.U16(font, ends + 2L * s) < codepoint)
                continue;
            int start = BigEndian.U16(font, starts + 2L * s);
            if (start > codepoint)
                return 0;
            int delta = BigEndian.S16(font, deltas + 2L * s);
            int rangeOffset = BigEndian.U16(font, rangeOffsets + 2L * s);
            // The sum wraps at 16 bits: code point 65 with delta -29 gives glyph 36.
            if (rangeOffset == 0)
                return (codepoint + delta) & 0xFFFF;
            // rangeOffset counts bytes from its own array entry, hence that entry's position is
            // added back, plus two bytes per character into the segment.
            int glyph = BigEndian.U16(font, rangeOffsets + 2L * s + rangeOffset + 2L * (codepoint - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }
}

/*
 * Tests cutting single faces out of a font collection. Two faces with different tables and one
 * shared table are packed by TestFonts.Collection, extracted by index or by predicate, and read
 * back with TestFonts.Tables. Further cases damage a collection or ask for an index it does not
 * have, and check which exception results.
 */
using System.Buffers.Binary;
using Desktop.Fonts;

using static Desktop.Tests.Fonts.TestFonts;

namespace Desktop.Tests.Fonts;

public sealed class TrueTypeCollectionTests
{
    /// <summary>
    /// The same object sits in both faces, so the collection stores it once and both directories
    /// point to it. Its 37 bytes also force padding.
    /// </summary>
    private static readonly Table SharedGlyphs = Filler("glyf", 37, 1);
    private static readonly Table[] Regular = [Head(), Cmap12("锦A"), SharedGlyphs, Filler("name", 5, 9)];
    private static readonly Table[] Bold = [Head(), Cmap4("B"), SharedGlyphs, Filler("name", 11, 40), Filler("OS/2", 3, 7)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Extracted_face_holds_exactly_that_faces_tables(int index)
    {
        var face = new[] { Regular, Bold }[index];
        var font = TrueTypeCollection.ExtractFace(Collection(Regular, Bold), index);

        var tables = TestFonts.Tables(font);
        Assert.Equal(face.Select(t => t.Tag).Order(), tables.Keys.Order());
        // The 'head' table is left out because extraction rewrites its checkSumAdjustment, so its
        // bytes differ from the input.
        foreach (var t in face.Where(t => t.Tag != "head"))
            Assert.Equal(t.Data, tables[t.Tag]);
        Assert.False(TrueTypeCollection.IsCollection(font));
    }

    [Fact]
    public void Extracted_face_is_laid_out_as_a_valid_standalone_font()
    {
        var font = TrueTypeCollection.ExtractFace(Collection(Regular, Bold), 1);

        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        Assert.Equal(Bold.Length, count);
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        for (var i = 0; i < count; i++)
        {
            var record = font.AsSpan(12 + 16 * i);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.Equal(0u, offset % 4);
            // Tables must lie behind the directory, which for five tables ends at 12 + 16 * 5 =
            // 92, and inside the file.
            Assert.InRange(offset + length, 12u + 16u * count, (uint)font.Length);
        }
        // checkSumAdjustment is set so the whole file sums to the magic value fonts are checked against.
        Assert.Equal(0xB1B0AFBAu, TrueTypeCollection.Checksum(font));
        // The magic number next to the rewritten adjustment must survive.
        Assert.Equal(0x5F0F3CF5u, BinaryPrimitives.ReadUInt32BigEndian(TestFonts.Tables(font)["head"].AsSpan(12)));
    }

    [Fact]
    public void First_face_picks_the_face_with_the_glyphs_asked_for()
    {
        // Bold comes first and lacks the character, so the search has to pass over face 0.
        var collection = Collection(Bold, Regular);

        var face = TrueTypeCollection.FirstFace(collection, f => FontCoverage.Covers(f, "锦"));

        Assert.NotNull(face);
        Assert.Equal(Regular[1].Data, TestFonts.Tables(face)["cmap"]);
        Assert.Null(TrueTypeCollection.FirstFace(collection, f => FontCoverage.Covers(f, "钱")));
    }

    /// <summary>
    /// Offset 8 holds the face count and offset 12 the first face's directory offset. Cutting at 14
    /// splits that first offset. Removing the last 4 bytes takes 3 bytes of padding and the final
    /// byte of the 5-byte 'name' table.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "not a collection", Font(Regular) },
        { "cut inside the face list", Collection(Regular, Bold)[..14] },
        { "cut inside the tables", Collection(Regular)[..^4] },
        { "face count of zero", WithUInt32(Collection(Regular), 8, 0) },
        { "face directory beyond the end", WithUInt32(Collection(Regular), 12, 1_000_000) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_collection_is_refused_as_invalid_data(string why, byte[] data)
    {
        // Record.Exception returns null when nothing is thrown, so the message can tell a missing
        // exception from one of the wrong type.
        var e = Record.Exception(() => TrueTypeCollection.ExtractFace(data, 0));
        Assert.True(e is InvalidDataException, $"{why}: {e?.GetType().Name ?? "no exception"}");
    }

    /// <summary>
    /// The collection has faces 0 and 1, so these are the nearest indices on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Face_index_outside_the_collection_is_refused(int index) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(Collection(Regular, Bold), index));

    /// <summary>
    /// Overwrites the array in place and returns the same one; callers pass a freshly built
    /// collection.
    /// </summary>
    private static byte[] WithUInt32(byte[] data, int offset, uint value)
    {
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(offset), value);
        return data;
    }
}

/*
 * Assembles font bytes in memory for the font tests. Cmap4 and Cmap12 encode a character map,
 * which CmapWith wraps into a table; Head and Filler supply the other tables. Font and Collection
 * first give each table an offset, then let WriteDirectory write the directories that point to
 * them. Tables reads a finished font back so that tests can compare its contents. Numbers are
 * big-endian throughout, and table data starts on 4-byte boundaries.
 */
using System.Buffers.Binary;
using System.Text;

namespace Desktop.Tests.Fonts;

/// <summary>Builds tiny, structurally valid font files and collections, so font code is tested without system fonts.</summary>
internal static class TestFonts
{
    public sealed record Table(string Tag, byte[] Data);

    /// <summary>A 'head' table of 54 bytes with a recognisable magic number and a non-zero adjustment to be fixed.</summary>
    public static Table Head()
    {
        var data = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 0x12345678);   // stale checkSumAdjustment
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), 0x5F0F3CF5);  // magicNumber
        return new Table("head", data);
    }

    /// <summary>
    /// Bytes count up from the seed and wrap at 256, so a shifted or mixed-up table differs from
    /// the expected one.
    /// </summary>
    public static Table Filler(string tag, int length, byte seed) =>
        new(tag, Enumerable.Range(0, length).Select(i => (byte)(seed + i)).ToArray());

    /// <summary>A cmap with one Unicode subtable of format 4 mapping each character of <paramref name="chars"/>
    /// (BMP only); every other segment goes through the glyph id array, so both lookup paths are used.</summary>
    public static Table Cmap4(string chars)
    {
        var codes = chars.Select(c => (int)c).Distinct().Order().ToList();
        var body = new List<byte>();
        // One segment per character, in ascending order, closed by the 0xFFFF segment that format
        // 4 requires at the end.
        var segments = codes.Select(c => (Start: c, End: c)).Append((Start: 0xFFFF, End: 0xFFFF)).ToList();
        var n = segments.Count;
        void U16(int v) { body.Add((byte)(v >> 8)); body.Add((byte)v); }
        // Format, length, language, twice the segment count, then three search fields left at
        // zero. The length is unknown here and is filled in once the body is complete.
        U16(4); U16(0); U16(0); U16(n * 2); U16(0); U16(0); U16(0);
        foreach (var s in segments) U16(s.End);
        // The reserved word between the end codes and the start codes.
        U16(0);
        foreach (var s in segments) U16(s.Start);
        // Even segments reach glyph i + 1 by adding a delta modulo 65536: for "A" (65) at i = 0
        // the delta is 65472, and 65 + 65472 wraps to 1. Odd segments use delta 0 because the
        // array holds their glyph. The closing segment's delta of 1 wraps 0xFFFF to glyph 0,
        // meaning no glyph.
        for (var i = 0; i < n; i++) U16(i == n - 1 ? 1 : i % 2 == 0 ? (1 - segments[i].Start + i) & 0xFFFF : 0);
        // Odd segments map through the array: offset from their idRangeOffset entry to their array slot.
        var arraySlots = Enumerable.Range(0, n - 1).Where(i => i % 2 == 1).ToList();
        for (var i = 0; i < n; i++)
        {
            var slot = arraySlots.IndexOf(i);
            // Zero means the delta alone decides. Otherwise the distance covers the remaining
            // offset entries plus the earlier array slots, 2 bytes each: for "AB", n = 3 and i = 1
            // give 4, which skips entries 1 and 2 and lands on slot 0.
            U16(slot < 0 ? 0 : 2 * (n - i) + 2 * slot);
        }
        foreach (var i in arraySlots) U16(100 + i);
        var subtable = body.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(subtable.AsSpan(2), (ushort)subtable.Length);
        return new Table("cmap", CmapWith(3, 1, subtable));
    }

    /// <summary>A cmap with one format-12 subtable, one group per character.</summary>
    public static Table Cmap12(string chars)
    {
        var codes = CodePoints(chars).Distinct().Order().ToList();
        // A 16-byte header and 12 bytes per group. The reserved and language fields are not
        // written and stay zero.
        var subtable = new byte[16 + 12 * codes.Count];
        var s = subtable.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 12);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], (uint)subtable.Length);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], (uint)codes.Count);
        for (var i = 0; i < codes.Count; i++)
        {
            // Start and end code are equal, so a group covers a single character; glyph ids start
            // at 1 because 0 stands for a missing glyph.
            BinaryPrimitives.WriteUInt32BigEndian(s[(16 + 12 * i)..], (uint)codes[i]);
            BinaryPrimitives.WriteUInt32BigEndian(s[(20 + 12 * i)..], (uint)codes[i]);
            BinaryPrimitives.WriteUInt32BigEndian(s[(24 + 12 * i)..], (uint)(i + 1));
        }
        return new Table("cmap", CmapWith(3, 10, subtable));
    }

    /// <summary>A standalone font of the given tables, laid out as a font file should be.</summary>
    public static byte[] Font(params Table[] tables) => Standalone(tables);

    /// <summary>A collection of faces; tables that are the same object in several faces are stored once.</summary>
    public static byte[] Collection(params Table[][] faces)
    {
        // Layout is the header with one 4-byte offset per face, then the face directories, then
        // the table data. Both leading parts are multiples of 4 long, so padding the data alone
        // keeps the tables aligned.
        var header = 12 + 4 * faces.Length;
        var directories = faces.Sum(f => 12 + 16 * f.Length);
        // Compares by object identity, so two separate Head() tables are stored separately while
        // one shared instance gets one offset.
        var offsets = new Dictionary<Table, int>(ReferenceEqualityComparer.Instance);
        var tableBytes = new List<byte>();
        // The filter runs lazily, between passes of the loop body, so each new offset sees the
        // bytes and padding of the tables before it. Materialising the sequence first would give
        // all tables the same offset.
        foreach (var table in faces.SelectMany(f => f).Where(t => offsets.TryAdd(t, header + directories + tableBytes.Count)))
        {
            tableBytes.AddRange(table.Data);
            while (tableBytes.Count % 4 != 0) tableBytes.Add(0);
        }

        var file = new byte[header + directories + tableBytes.Count];
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes("ttcf").CopyTo(span);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(span[8..], (uint)faces.Length);
        var at = header;
        for (var f = 0; f < faces.Length; f++)
        {
            // Face offsets and table offsets both count from the start of the file, not from the
            // face's directory.
            BinaryPrimitives.WriteUInt32BigEndian(span[(12 + 4 * f)..], (uint)at);
            WriteDirectory(span[at..], faces[f], t => offsets[t]);
            at += 12 + 16 * faces[f].Length;
        }
        tableBytes.ToArray().CopyTo(span[(header + directories)..]);
        return file;
    }

    /// <summary>Tag to bytes of every table a standalone font's directory names.</summary>
    public static Dictionary<string, byte[]> Tables(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var result = new Dictionary<string, byte[]>();
        for (var i = 0; i < count; i++)
        {
            // Records are 16 bytes after a 12-byte header: tag, checksum, offset, length. The
            // checksum is not read.
            var record = font.AsSpan(12 + 16 * i);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            result[Encoding.ASCII.GetString(record[..4])] = font.AsSpan(offset, length).ToArray();
        }
        return result;
    }

    private static byte[] Standalone(Table[] tables)
    {
        var directory = 12 + 16 * tables.Length;
        var offsets = new Dictionary<Table, int>(ReferenceEqualityComparer.Instance);
        var size = directory;
        foreach (var t in tables)
        {
            offsets[t] = size;
            // Rounds up to a multiple of 4, so a 54-byte table takes 56; the gap stays zero.
            size += (t.Data.Length + 3) & ~3;
        }
        var file = new byte[size];
        WriteDirectory(file, tables, t => offsets[t]);
        foreach (var t in tables)
            t.Data.CopyTo(file, offsets[t]);
        return file;
    }

    private static void WriteDirectory(Span<byte> at, Table[] tables, Func<Table, int> offsetOf)
    {
        BinaryPrimitives.WriteUInt32BigEndian(at, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(at[4..], (ushort)tables.Length);
        var power = 1;
        var log = 0;
        // Finds the largest power of two not above the table count for the binary search fields.
        // Five tables give power 4 and log 2, hence the values 64, 2 and 80 - 64 = 16.
        while (power * 2 <= tables.Length) { power *= 2; log++; }
        BinaryPrimitives.WriteUInt16BigEndian(at[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(at[8..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(at[10..], (ushort)(tables.Length * 16 - power * 16));
        // Records are sorted by tag in byte order, which puts "OS/2" before "cmap"; the table data
        // keeps the caller's order.
        foreach (var (t, i) in tables.OrderBy(t => t.Tag, StringComparer.Ordinal).Select((t, i) => (t, i)))
        {
            var record = at[(12 + 16 * i)..];
            Encoding.ASCII.GetBytes(t.Tag).CopyTo(record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Desktop.Fonts.TrueTypeCollection.Checksum(t.Data));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offsetOf(t));
            // The recorded length excludes padding.
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)t.Data.Length);
        }
    }

    private static byte[] CmapWith(int platform, int encoding, byte[] subtable)
    {
        // A 4-byte header and one 8-byte encoding record come first, which is why the subtable
        // offset is 12.
        var cmap = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), (ushort)platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), (ushort)encoding);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        return cmap;
    }

    private static IEnumerable<int> CodePoints(string text)
    {
        // A surrogate pair advances by two and yields one code point. An unpaired surrogate makes
        // ConvertToUtf32 throw.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            yield return char.ConvertToUtf32(text, i);
    }
}

using System.Buffers.Binary;

namespace Desktop.Fonts;

/// <summary>Cuts single faces out of a TrueType collection (.ttc), which FontStashSharp cannot open.</summary>
/// <remarks>A collection is a header listing the offset of each face's table directory; the tables themselves may
/// be shared between faces. A face becomes a standalone font by copying its directory and the tables it names,
/// laid out again from offset zero.</remarks>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366;   // 'ttcf'
    private const uint HeadTag = 0x68656164;         // 'head'
    private const int DirectoryHeaderSize = 12;
    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>Number of faces in the collection.</summary>
    /// <exception cref="InvalidDataException">The data is not a collection or is cut short.</exception>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data))
            throw new InvalidDataException("not a TrueType collection (no 'ttcf' tag)");
        var count = BigEndian.U32(data, 8);
        if (count == 0 || count > (data.Length - 12) / 4)
            throw new InvalidDataException($"TrueType collection claims {count} faces");
        return (int)count;
    }

    /// <summary>Returns face <paramref name="index"/> as a standalone font file.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such face.</exception>
    /// <exception cref="InvalidDataException">A directory or table lies outside the data.</exception>
    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int index)
    {
        var count = FaceCount(data);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);

        long directory = BigEndian.U32(data, 12 + 4L * index);
        var sfntVersion = BigEndian.U32(data, directory);
        int tableCount = BigEndian.U16(data, directory + 4);
        if (tableCount == 0)
            throw new InvalidDataException($"face {index} has no tables");

        var tables = new (uint Tag, uint Checksum, long Offset, int Length)[tableCount];
        long size = DirectoryHeaderSize + (long)TableRecordSize * tableCount;
        for (var t = 0; t < tableCount; t++)
        {
            var record = directory + DirectoryHeaderSize + (long)TableRecordSize * t;
            var offset = BigEndian.U32(data, record + 8);
            var length = BigEndian.U32(data, record + 12);
            BigEndian.Slice(data, offset, length);   // the table must lie inside the collection
            tables[t] = (BigEndian.U32(data, record), BigEndian.U32(data, record + 4), offset, (int)length);
            size += Align4(length);
        }

        var font = new byte[size];
        var span = font.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, sfntVersion);
        // searchRange, entrySelector and rangeShift depend only on the table count, so they carry over.
        BigEndian.Slice(data, directory + 4, 8).CopyTo(span[4..]);

        long next = DirectoryHeaderSize + (long)TableRecordSize * tableCount;
        long headAt = -1;
        for (var t = 0; t < tableCount; t++)
        {
            var (tag, checksum, offset, length) = tables[t];
            var record = span.Slice(DirectoryHeaderSize + TableRecordSize * t, TableRecordSize);
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)next);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
            data.Slice((int)offset, length).CopyTo(span[(int)next..]);
            if (tag == HeadTag && length >= 12)
                headAt = next;
            next += Align4((uint)length);
        }

        if (headAt >= 0)
            FixChecksumAdjustment(span, (int)headAt);
        return font;
    }

    /// <summary>Returns the first face whose glyphs <paramref name="accept"/> takes, or null.</summary>
    public static byte[]? FirstFace(byte[] data, Func<byte[], bool> accept)
    {
        for (var i = 0; i < FaceCount(data); i++)
        {
            var face = ExtractFace(data, i);
            if (accept(face))
                return face;
        }
        return null;
    }

    /// <summary>Sum of big-endian 32-bit words, the last one zero-padded, as font checksums are defined.</summary>
    internal static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint sum = 0;
        var i = 0;
        for (; i + 4 <= bytes.Length; i += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(bytes[i..]);
        if (i < bytes.Length)
        {
            Span<byte> last = stackalloc byte[4];
            bytes[i..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }

    // The head table's checkSumAdjustment covers the whole file, which has just changed.
    private static void FixChecksumAdjustment(Span<byte> font, int headAt)
    {
        var adjustment = font.Slice(headAt + 8, 4);
        adjustment.Clear();
        BinaryPrimitives.WriteUInt32BigEndian(adjustment, 0xB1B0AFBA - Checksum(font));
    }

    private static long Align4(uint length) => (length + 3L) & ~3L;
}

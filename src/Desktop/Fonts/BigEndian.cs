/*
 * Each numeric read goes through Slice, so one range check guards them all and bad offsets surface
 * as InvalidDataException, which FontCoverage.Covers turns into false.
 */
using System.Buffers.Binary;

namespace Desktop.Fonts;

/// <summary>Bounds-checked big-endian reads of font files; a short or corrupt file throws <see cref="InvalidDataException"/>.</summary>
internal static class BigEndian
{
    public static ushort U16(ReadOnlySpan<byte> data, long offset) =>
        BinaryPrimitives.ReadUInt16BigEndian(Slice(data, offset, 2));

    public static short S16(ReadOnlySpan<byte> data, long offset) =>
        BinaryPrimitives.ReadInt16BigEndian(Slice(data, offset, 2));

    public static uint U32(ReadOnlySpan<byte> data, long offset) =>
        BinaryPrimitives.ReadUInt32BigEndian(Slice(data, offset, 4));

    public static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long offset, long length)
    {
        // Offsets stay long so that adding a 32-bit file offset to a table position cannot wrap
        // before this comparison; passing it also means both values fit the int casts below.
        if (offset < 0 || length < 0 || offset + length > data.Length)
            throw new InvalidDataException($"font data ends early: needs bytes {offset}..{offset + length}, has {data.Length}");
        return data.Slice((int)offset, (int)length);
    }
}

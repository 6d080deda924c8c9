using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>The format of a PCM WAV file: 16-bit samples, one or two channels.</summary>
/// <param name="SampleRate">Frames a second.</param>
/// <param name="Channels">1 (mono) or 2 (stereo).</param>
/// <param name="DataOffset">Where the samples start in the file, in bytes.</param>
/// <param name="DataLength">Bytes of samples (whole frames).</param>
public readonly record struct WavFormat(int SampleRate, int Channels, long DataOffset, int DataLength)
{
    /// <summary>Bytes of one frame (a sample of every channel).</summary>
    public int FrameBytes => 2 * Channels;

    public int Frames => DataLength / FrameBytes;
}

/// <summary>Reads the 16-bit PCM WAV files the game's clips are made of.</summary>
public static class WavFile
{
    /// <summary>Longest clip accepted, in bytes of samples (about ten minutes of 44.1 kHz stereo).</summary>
    public const int MaxDataBytes = 100 * 1024 * 1024;

    /// <summary>The format of the file at <paramref name="path"/>, read from its header.</summary>
    /// <exception cref="InvalidDataException">It is not a 16-bit PCM WAV of one or two channels, or it is empty
    /// or cut short.</exception>
    public static WavFormat ReadFormat(string path)
    {
        using var stream = File.OpenRead(path);
        return ReadFormat(stream);
    }

    /// <summary>The format and the samples of the file at <paramref name="path"/> (little-endian 16-bit frames).</summary>
    public static (WavFormat Format, byte[] Samples) Read(string path)
    {
        using var stream = File.OpenRead(path);
        var format = ReadFormat(stream);
        stream.Position = format.DataOffset;
        var samples = new byte[format.DataLength];
        stream.ReadExactly(samples);
        return (format, samples);
    }

    public static WavFormat ReadFormat(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file (no RIFF/WAVE header)");
        int? rate = null, channels = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var next = stream.Position + size + (size & 1);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                    throw new InvalidDataException("its fmt chunk is cut short");
                var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (tag != 1) throw new InvalidDataException($"its samples are not PCM (format {tag})");
                if (bits != 16) throw new InvalidDataException($"its samples have {bits} bits, not 16");
                if (channels is not (1 or 2)) throw new InvalidDataException($"it has {channels} channels, not 1 or 2");
                if (rate is < 8000 or > 48000) throw new InvalidDataException($"its rate {rate} Hz is outside 8000 to 48000");
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (rate is null || channels is null) throw new InvalidDataException("its data comes before its fmt chunk");
                var frameBytes = 2 * channels.Value;
                var available = Math.Min(size, stream.Length - stream.Position);
                if (available < size) throw new InvalidDataException($"its data is cut short ({available} of {size} bytes)");
                if (size > MaxDataBytes) throw new InvalidDataException($"its data of {size} bytes is longer than {MaxDataBytes}");
                var length = (int)(size - size % (uint)frameBytes);
                if (length == 0) throw new InvalidDataException("it holds no samples");
                return new WavFormat(rate.Value, channels.Value, stream.Position, length);
            }
            stream.Position = next;
        }
        throw new InvalidDataException(rate is null ? "it has no fmt chunk" : "it has no data chunk");
    }

    /// <summary>A 16-bit PCM WAV file of <paramref name="samples"/> (frames of <paramref name="channels"/> samples).</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], samples[i]);
        return bytes;
    }
}

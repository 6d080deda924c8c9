/*
 * Checks writing and reading of 16-bit PCM WAV files. One test takes a stereo file through disk
 * and back, by way of WavFile and then AudioClip; the other feeds ReadFormat damaged or
 * unsupported bytes and expects the reason in the message. Most bad files start as a good one from
 * Wav and have single header bytes changed or the end cut off.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class WavFileTests
{
    /// <summary>
    /// Without samples it falls back to four, which makes a mono file of 52 bytes: a 44-byte header
    /// and 8 bytes of data. The offsets in the broken cases rely on that layout.
    /// </summary>
    private static byte[] Wav(int rate = 22050, int channels = 1, params short[] samples) =>
        WavFile.Encode(samples.Length == 0 ? [1, -1, 2, -2] : samples, rate, channels);

    [Fact]
    public void A_written_file_reads_back_with_its_format_and_samples()
    {
        var path = Path.Combine(Path.GetTempPath(), $"wav-{Guid.NewGuid():N}.wav");
        try
        {
            File.WriteAllBytes(path, Wav(44100, 2, 100, -100, 200, -200, 300, -300));
            var (format, samples) = WavFile.Read(path);
            // Data starts at byte 44 and is 12 bytes long: six samples of two bytes. Over two
            // channels that makes 3 frames.
            Assert.Equal(new WavFormat(44100, 2, 44, 12), format);
            Assert.Equal(3, format.Frames);
            // The samples come back as raw little-endian bytes, so the sixth one starts at byte
            // 10.
            Assert.Equal((short)-300, BinaryPrimitives.ReadInt16LittleEndian(samples.AsSpan(10)));
            var clip = AudioClip.FromWav("stereo", path);
            // The clip counts samples per channel: 3, not 6.
            Assert.Equal((3, 2, 44100), (clip.samples, clip.channels, clip.frequency));
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Byte 20 holds the format code, byte 34 the bits per sample and byte 40 the data size.
    /// Cutting at 46 leaves 2 of the 8 data bytes the header promises; cutting at 36 ends the file
    /// just before the data chunk. Each case is a function, so changing its bytes touches no other
    /// case.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Broken => new()
    {
        { "empty", () => [], "not a WAV" },
        { "not RIFF", () => { var b = Wav(); b[0] = (byte)'X'; return b; }, "not a WAV" },
        { "8-bit", () => { var b = Wav(); b[34] = 8; return b; }, "8 bits" },
        { "compressed", () => { var b = Wav(); b[20] = 3; return b; }, "not PCM" },
        { "three channels", () => Wav(channels: 3, samples: [1, 2, 3]), "3 channels" },
        { "rate too low", () => Wav(rate: 4000), "4000 Hz" },
        { "data cut short", () => Wav()[..46], "cut short" },
        { "no samples", () => { var b = Wav()[..44]; BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), 0); return b; }, "no samples" },
        { "header only", () => Wav()[..36], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_that_is_no_16_bit_pcm_wav_is_refused_saying_why(string name, Func<byte[]> bytes, string reason)
    {
        // Assert.Throws accepts this exact exception type only, so a read past the end that
        // surfaces as another exception fails the case.
        var error = Assert.Throws<InvalidDataException>(() => WavFile.ReadFormat(new MemoryStream(bytes())));
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{name}: {error.Message}");
    }
}

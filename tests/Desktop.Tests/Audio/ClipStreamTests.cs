/*
 * Checks which samples ClipStream returns, using a small WAV file written for each test and
 * deleted afterwards. Samples decodes a piece, and ReadAll joins pieces until the stream ends.
 */
using Desktop.Audio;
using Engine.Audio;

namespace Desktop.Tests.Audio;

/// <summary>The pieces a streamed voice submits: the clip's samples from the start frame on, in order, going round
/// while it loops.</summary>
public sealed class ClipStreamTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "clip-stream-" + Guid.NewGuid().ToString("N") + ".wav");

    /// <summary>
    /// Ten mono samples with the values 1 to 10, so a frame is 2 bytes and frame f holds the value
    /// f + 1.
    /// </summary>
    public ClipStreamTests() => File.WriteAllBytes(_file, WavFile.Encode(Enumerable.Range(1, 10).Select(i => (short)i).ToArray(), 22050, 1));

    public void Dispose() => File.Delete(_file);

    private static short[] Samples(byte[] piece) =>
        Enumerable.Range(0, piece.Length / 2).Select(i => BitConverter.ToInt16(piece, 2 * i)).ToArray();

    /// <summary>
    /// The limit on pieces stops a stream that does not end from hanging the test. Reading is lazy:
    /// nothing is taken until the result is enumerated.
    /// </summary>
    private IEnumerable<short> ReadAll(ClipStream stream, int pieceBytes, int pieces)
    {
        for (var i = 0; i < pieces && !stream.Ended; i++)
            foreach (var s in Samples(stream.Next(pieceBytes))) yield return s;
    }

    /// <summary>
    /// Start frame 7 begins with the value 8; frame 12 lies past the ten frames and falls back to
    /// the start. Pieces of 5 bytes must not split a 2-byte frame.
    /// </summary>
    [Theory]
    [InlineData("from the start, in pieces", 0, 6, new short[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData("from inside the clip", 7, 4, new short[] { 8, 9, 10 })]
    [InlineData("from past the end: the start", 12, 8, new short[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData("an odd piece size keeps whole frames", 0, 5, new short[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void A_clip_that_does_not_loop_is_read_once_to_its_end(string why, long startFrame, int pieceBytes, short[] expected)
    {
        using var stream = new ClipStream(_file, WavFile.ReadFormat(_file), startFrame, loop: false);
        Assert.True(expected.SequenceEqual(ReadAll(stream, pieceBytes, 100)), why);
        Assert.True(stream.Ended, why);
        Assert.Empty(stream.Next(8));
    }

    [Fact]
    public void A_looping_clip_goes_round_to_its_start_until_the_loop_is_turned_off()
    {
        using var stream = new ClipStream(_file, WavFile.ReadFormat(_file), 8, loop: true);
        // 28 bytes are 14 samples: 9 and 10, one full round of ten, then 1 and 2.
        Assert.Equal(new short[] { 9, 10, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 1, 2 }, Samples(stream.Next(28)));
        Assert.False(stream.Ended);
        stream.Loop = false;
        // With the loop off, the stream goes on from 3, where the last piece stopped, and ends
        // after 10. ToArray forces the reading before Ended is checked.
        Assert.Equal(new short[] { 3, 4, 5, 6, 7, 8, 9, 10 }, ReadAll(stream, 100, 10).ToArray());
        Assert.True(stream.Ended);
    }
}

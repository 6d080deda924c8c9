using Engine.Audio;

namespace Desktop.Audio;

/// <summary>Reads a WAV clip's samples piece by piece from its file, from a start frame on, going round to the
/// clip's start while it loops; what a streamed voice submits to the device.</summary>
internal sealed class ClipStream : IDisposable
{
    private readonly FileStream _file;
    private readonly WavFormat _format;
    private long _position;

    /// <param name="startFrame">The frame to start at; outside the clip counts as its start.</param>
    public ClipStream(string path, WavFormat format, long startFrame, bool loop)
    {
        _file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 14);
        _format = format;
        _position = startFrame > 0 && startFrame < format.Frames ? startFrame * format.FrameBytes : 0;
        Loop = loop;
    }

    /// <summary>Whether the end of the clip goes on at its start; may change while it plays.</summary>
    public bool Loop { get; set; }

    /// <summary>True once a clip that does not loop has been read to its end.</summary>
    public bool Ended => !Loop && _position >= _format.DataLength;

    /// <summary>The next samples, at most <paramref name="maxBytes"/> (whole frames); empty once <see cref="Ended"/>.</summary>
    public byte[] Next(int maxBytes)
    {
        var want = Math.Max(_format.FrameBytes, maxBytes - maxBytes % _format.FrameBytes);
        var chunk = new byte[want];
        var filled = 0;
        while (filled < want)
        {
            if (_position >= _format.DataLength)
            {
                if (!Loop) break;
                _position = 0;
            }
            var n = (int)Math.Min(want - filled, _format.DataLength - _position);
            _file.Position = _format.DataOffset + _position;
            _file.ReadExactly(chunk, filled, n);
            filled += n;
            _position += n;
        }
        return filled == want ? chunk : chunk[..filled];
    }

    public void Dispose() => _file.Dispose();
}

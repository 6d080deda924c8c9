using Engine.Timing;

namespace Engine.Audio;

/// <summary>A sound the game can play: its name, its format and the WAV file the host reads its samples from.
/// The engine keeps no samples; a clip without a file is silent on every host (tests make such clips).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int frequency, int channels, int samples, string? file = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 0);
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
        File = file;
        LengthTicks = (long)Math.Round(samples * (double)TimeState.TicksPerSecond / frequency);
    }

    /// <summary>The clip's id in the game's clip table.</summary>
    public string name { get; }

    /// <summary>Frames a second.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Frames of the clip.</summary>
    public int samples { get; }

    /// <summary>Seconds the clip lasts.</summary>
    public float length => (float)TimeState.ToSeconds(LengthTicks);

    /// <summary>The WAV file of its samples, or null.</summary>
    public string? File { get; }

    internal long LengthTicks { get; }

    /// <summary>The clip of the WAV file at <paramref name="path"/>, its format read from the header.</summary>
    /// <exception cref="InvalidDataException">The file is not a usable WAV (<see cref="WavFile.ReadFormat(string)"/>).</exception>
    public static AudioClip FromWav(string name, string path)
    {
        var format = WavFile.ReadFormat(path);
        return new AudioClip(name, format.SampleRate, format.Channels, format.Frames, Path.GetFullPath(path));
    }

    public override string ToString() => name;
}

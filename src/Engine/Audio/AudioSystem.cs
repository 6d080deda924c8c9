namespace Engine.Audio;

/// <summary>The world's audio: the output the host gives, the listener's volume, and the sources that play,
/// whose positions move with unscaled time at the end of every frame.</summary>
public sealed class AudioSystem
{
    private readonly HashSet<AudioSource> _active = new();
    private readonly List<AudioSource> _frame = new();
    private IAudioOutput _output;
    private float _volume = 1f;
    private int _voices;

    internal AudioSystem(IAudioOutput? output) => _output = output ?? new RecordingAudioOutput();

    /// <summary>Where the sound goes. A recording output (nothing heard) until the host sets its device; sources
    /// that play when it changes go on, from where they are, on the new output.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _output)) return;
            foreach (var s in _active) _output.Stop(SourceVoice(s));
            _output = value;
            foreach (var s in _active)
            {
                if (s.clip is not { } clip) continue;
                value.Play(SourceVoice(s), clip, s.time, s.loop, s.volume * _volume);
                if (!s.isPlaying) value.Pause(SourceVoice(s));
            }
        }
    }

    /// <summary>The listener's volume, 0 (muted) to 1, applied over every source's own.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            foreach (var s in _active) s.RefreshVolume();
        }
    }

    /// <summary>The sources started and not yet stopped (playing or paused).</summary>
    public int ActiveSources => _active.Count;

    internal int NewVoice() => ++_voices;

    internal void Started(AudioSource source) => _active.Add(source);

    internal void Stopped(AudioSource source) => _active.Remove(source);

    /// <summary>Moves every playing source by the frame's unscaled time, then closes the output's frame.</summary>
    internal void EndFrame(long unscaledTicks)
    {
        if (_active.Count > 0)
        {
            _frame.Clear();
            _frame.AddRange(_active);
            foreach (var s in _frame) s.Advance(unscaledTicks);
        }
        _output.EndFrame();
    }

    private static int SourceVoice(AudioSource s) => s.Voice;
}

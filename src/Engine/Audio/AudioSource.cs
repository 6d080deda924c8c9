using Engine.Core;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>A sound source on an object: a clip played from a position, once or looping, at a volume, and
/// one-shot effects beside it. The engine keeps its state and moves its position with unscaled time; the world's
/// audio output makes the sound.</summary>
/// <remarks>
/// <see cref="Play"/> starts from the position <see cref="time"/> was set to since the last start, else from the
/// clip's start (a playing source restarts). A clip that is not looping stops at its end and goes back to 0.
/// Hiding or destroying the object stops the source; changing the clip stops it too.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private long _position;
    private bool _seekPending;
    private AudioSourceState _state;
    private int _voice;

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    public bool loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (_state != AudioSourceState.Stopped) Output?.SetLoop(_voice, value);
        }
    }

    /// <summary>The source's volume, 0 to 1 (NaN counts as 0).</summary>
    public float volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_volume == v) return;
            _volume = v;
            if (_state != AudioSourceState.Stopped) Output?.SetVolume(_voice, Audible(v));
        }
    }

    /// <summary>True while the clip plays (not while paused or stopped).</summary>
    public bool isPlaying => _state == AudioSourceState.Playing;

    /// <summary>The playback position in seconds. Setting it seeks (clamped to the clip); a playing source goes on
    /// from there, a paused one when it resumes, a stopped one at its next <see cref="Play"/>.</summary>
    public float time
    {
        get => (float)TimeState.ToSeconds(_position);
        set
        {
            var length = _clip?.LengthTicks ?? 0;
            var ticks = float.IsFinite(value) ? TimeState.ToTicks(value) : 0;
            _position = length <= 0 ? 0 : Math.Clamp(ticks, 0, length - 1);
            if (_state == AudioSourceState.Playing) StartVoice();
            else _seekPending = true;
        }
    }

    /// <summary>Starts the clip (see the class remarks); nothing without a clip.</summary>
    public void Play()
    {
        if (_clip is null || !isActiveAndEnabled) return;
        if (!_seekPending) _position = 0;
        _seekPending = false;
        if (_clip.LengthTicks <= 0) { _position = 0; return; }
        _state = AudioSourceState.Playing;
        Context.Audio.Started(this);
        StartVoice();
    }

    /// <summary>Plays <paramref name="oneShot"/> once at the source's volume times <paramref name="volumeScale"/>,
    /// beside whatever the source plays; the source's own state does not change.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled) return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        Context.Audio.Output.PlayOneShot(oneShot, Audible(Math.Min(1f, _volume * scale)));
    }

    public void Pause()
    {
        if (_state != AudioSourceState.Playing) return;
        _state = AudioSourceState.Paused;
        Output?.Pause(_voice);
    }

    public void UnPause()
    {
        if (_state != AudioSourceState.Paused) return;
        _state = AudioSourceState.Playing;
        if (_seekPending)
        {
            _seekPending = false;
            StartVoice();
        }
        else Output?.Resume(_voice);
    }

    /// <summary>Stops the clip and goes back to its start.</summary>
    public void Stop()
    {
        _position = 0;
        _seekPending = false;
        if (_state == AudioSourceState.Stopped) return;
        _state = AudioSourceState.Stopped;
        if (World is { } world)
        {
            world.Audio.Output.Stop(_voice);
            world.Audio.Stopped(this);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    /// <summary>Moves the position by a frame; the end of a clip that does not loop stops it.</summary>
    internal void Advance(long ticks)
    {
        if (_state != AudioSourceState.Playing || _clip is null) return;
        var length = _clip.LengthTicks;
        _position += ticks;
        if (_position < length) return;
        if (_loop) _position %= length;
        else Stop();
    }

    /// <summary>Sends the volume again (the listener's volume changed).</summary>
    internal void RefreshVolume()
    {
        if (_state != AudioSourceState.Stopped) Output?.SetVolume(_voice, Audible(_volume));
    }

    private void StartVoice()
    {
        if (_clip is null || Output is not { } output) return;
        if (_voice == 0) _voice = Context.Audio.NewVoice();
        output.Play(_voice, _clip, TimeState.ToSeconds(_position), _loop, Audible(_volume));
    }

    internal int Voice => _voice;

    private float Audible(float v) => v * (World?.Audio.Volume ?? 0f);

    private IAudioOutput? Output => World?.Audio.Output;

    private EngineContext? World => gameObject?.Context;
}

internal enum AudioSourceState
{
    Stopped,
    Playing,
    Paused,
}

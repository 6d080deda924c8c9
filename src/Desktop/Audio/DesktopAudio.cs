using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>Plays the engine's audio through MonoGame (OpenAL Soft): one-shots as fire-and-forget effects, each
/// source's voice as a sound instance. Short clips are read from their WAV files when first played and kept; long
/// ones (music) are streamed from their files while they play.</summary>
/// <remarks>
/// MonoGame's buffered instances cannot seek, so a voice that starts inside a short clip plays the rest of the clip
/// as an effect of its own; a looping voice then goes on with the whole clip looped (<see cref="EndFrame"/>). A
/// streamed voice starts wherever it is asked and keeps <see cref="QueuedBuffers"/> pieces of
/// <see cref="BufferSeconds"/> queued, topped up at the end of every frame. Faults of the device after it opened are
/// logged once each and the sound is dropped; the game goes on.
/// </remarks>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    /// <summary>Clips longer than this are streamed rather than held in memory.</summary>
    public const double StreamAboveSeconds = 8;

    /// <summary>Seconds of samples in each piece a streamed voice queues.</summary>
    public const double BufferSeconds = 0.5;

    /// <summary>Pieces a streamed voice keeps queued: enough to ride out a long frame.</summary>
    public const int QueuedBuffers = 3;

    private readonly Action<string> _warn;
    private readonly Dictionary<string, Loaded?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<int> _ended = new();
    private bool _disposed;

    private DesktopAudio(Action<string> warn) => _warn = warn;

    /// <summary>The device's output, or null when there is no sound device (the game then runs silent; the reason
    /// goes to <paramref name="info"/> once).</summary>
    public static DesktopAudio? Open(Action<string> info, Action<string> warn)
    {
        try
        {
            // Making an effect opens the device; one of a single silent frame costs nothing.
            using var probe = new SoundEffect(new byte[2], 22050, AudioChannels.Mono);
            info("sound through OpenAL");
            return new DesktopAudio(warn);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            info($"no sound device ({e.GetType().Name}: {e.Message}); the game runs silent");
            return null;
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (volume <= 0 || Load(clip) is not { Whole: { } whole }) return;
        Guarded("a one-shot", () => whole.Play(volume, 0f, 0f));
    }

    public void Play(int voice, AudioClip clip, double from, bool loop, float volume)
    {
        Stop(voice);
        if (Load(clip) is not { } loaded) return;
        if (loaded.Whole is null)
        {
            Guarded("a stream", () => StartStream(voice, loaded, from, loop, volume));
            return;
        }
        Guarded("a sound", () =>
        {
            var offset = (int)Math.Round(from * loaded.Rate) * loaded.FrameBytes;
            SoundEffect? tail = null;
            SoundEffectInstance instance;
            if (offset > 0 && offset < loaded.Pcm!.Length)
            {
                tail = new SoundEffect(loaded.Pcm!, offset, loaded.Pcm!.Length - offset, loaded.Rate, loaded.Channels, 0, 0);
                instance = tail.CreateInstance();
            }
            else
            {
                instance = loaded.Whole.CreateInstance();
                instance.IsLooped = loop;
            }
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            _voices[voice] = new Voice(loaded, instance, tail, loop, instance.Volume);
            instance.Play();
        });
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Guarded("a pause", v.Instance.Pause);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Guarded("a resume", v.Instance.Resume);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Guarded("a stop", () =>
        {
            v.Instance.Stop();
            v.Dispose();
        });
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        Guarded("a volume", () => v.Instance.Volume = v.Volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        if (v.Stream is { } stream) stream.Loop = loop;
        else if (v.Tail is null) Guarded("a loop", () => v.Instance.IsLooped = loop);
    }

    /// <summary>Frees finished voices; a looping voice that played the rest of its clip goes on from the start.</summary>
    public void EndFrame()
    {
        if (_voices.Count == 0) return;
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Stream is not null)
            {
                if (!Feed(v)) _ended.Add(id);
                continue;
            }
            if (v.Instance.State != SoundState.Stopped) continue;
            if (v.Tail is not null && v.Loop)
            {
                Guarded("a loop", () =>
                {
                    v.Dispose();
                    var whole = v.Clip.Whole!.CreateInstance();
                    whole.IsLooped = true;
                    whole.Volume = v.Volume;
                    v.Restart(whole);
                    whole.Play();
                });
            }
            else _ended.Add(id);
        }
        foreach (var id in _ended)
        {
            if (_voices.Remove(id, out var v)) v.Dispose();
        }
    }

    public void Dispose()
    {
        _disposed = true;
        foreach (var v in _voices.Values) v.Dispose();
        _voices.Clear();
        foreach (var c in _clips.Values) c?.Whole?.Dispose();
        _clips.Clear();
    }

    private void StartStream(int voice, Loaded clip, double from, bool loop, float volume)
    {
        var stream = new ClipStream(clip.File, clip.Format, (long)Math.Round(from * clip.Rate), loop);
        var instance = new DynamicSoundEffectInstance(clip.Rate, clip.Channels) { Volume = Math.Clamp(volume, 0f, 1f) };
        var v = new Voice(clip, instance, null, loop, instance.Volume) { Stream = stream };
        _voices[voice] = v;
        Feed(v);
        instance.Play();
    }

    /// <summary>Tops up a streamed voice's queue; false once it has played to its end (or stopped).</summary>
    private bool Feed(Voice v)
    {
        if (v.Instance is not DynamicSoundEffectInstance instance || v.Stream is not { } stream) return false;
        var alive = true;
        Guarded("a stream", () =>
        {
            var piece = (int)(BufferSeconds * v.Clip.Rate) * v.Clip.FrameBytes;
            while (instance.PendingBufferCount < QueuedBuffers && !stream.Ended)
            {
                var chunk = stream.Next(piece);
                if (chunk.Length == 0) break;
                instance.SubmitBuffer(chunk);
            }
            alive = !(stream.Ended && instance.PendingBufferCount == 0);
        });
        return alive;
    }

    private Loaded? Load(AudioClip clip)
    {
        if (_disposed) return null;
        if (_clips.TryGetValue(clip.name, out var known)) return known;
        Loaded? loaded = null;
        if (clip.File is null) Report($"clip {clip.name}", "it has no file");
        else
        {
            try
            {
                var format = WavFile.ReadFormat(clip.File);
                var channels = format.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
                if (format.DataLength > StreamAboveSeconds * format.SampleRate * format.FrameBytes)
                    loaded = new Loaded(null, null, clip.File, format, channels);
                else
                {
                    var (_, pcm) = WavFile.Read(clip.File);
                    loaded = new Loaded(new SoundEffect(pcm, format.SampleRate, channels), pcm, clip.File, format, channels);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
            {
                Report($"clip {clip.name}", $"{clip.File} cannot be played: {e.Message}");
            }
        }
        _clips[clip.name] = loaded;
        return loaded;
    }

    private void Guarded(string what, Action action)
    {
        try { action(); }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException or ArgumentException or ObjectDisposedException
                                       or IOException or UnauthorizedAccessException)
        {
            Report(what + " " + e.GetType().Name, e.Message);
        }
    }

    // Each kind of fault once, so a broken device does not fill the log every frame.
    private void Report(string key, string message)
    {
        if (_reported.Add(key)) _warn($"sound: {key}: {message}");
    }

    /// <summary>A clip ready to play: held whole (<see cref="Whole"/>, <see cref="Pcm"/>), or streamed from its file.</summary>
    private sealed record Loaded(SoundEffect? Whole, byte[]? Pcm, string File, WavFormat Format, AudioChannels Channels)
    {
        public int Rate => Format.SampleRate;
        public int FrameBytes => Format.FrameBytes;
    }

    private sealed class Voice(Loaded clip, SoundEffectInstance instance, SoundEffect? tail, bool loop, float volume)
    {
        public Loaded Clip { get; } = clip;
        public SoundEffectInstance Instance { get; private set; } = instance;
        public SoundEffect? Tail { get; private set; } = tail;
        public bool Loop { get; set; } = loop;
        public float Volume { get; set; } = volume;

        /// <summary>The file a streamed voice reads from; null for a clip held whole.</summary>
        public ClipStream? Stream { get; init; }

        public void Restart(SoundEffectInstance whole)
        {
            Instance = whole;
            Tail = null;
        }

        public void Dispose()
        {
            Instance.Dispose();
            Tail?.Dispose();
            Stream?.Dispose();
        }
    }
}

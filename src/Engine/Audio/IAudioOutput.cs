namespace Engine.Audio;

/// <summary>What makes the sound: the host's audio device. The engine keeps every source's state (clip, position,
/// loop, volume) and tells the output what changes; a voice is one source's playback, numbered by the engine.</summary>
/// <remarks>Volumes given here already include the listener's volume. Calls come on the main thread during a
/// frame; <see cref="EndFrame"/> closes each frame.</remarks>
public interface IAudioOutput
{
    /// <summary>Plays <paramref name="clip"/> once from its start, independent of every voice.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts (or restarts) <paramref name="voice"/> on <paramref name="clip"/> at <paramref name="from"/>
    /// seconds; a looping voice goes on from the clip's start after its end.</summary>
    void Play(int voice, AudioClip clip, double from, bool loop, float volume);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Ends the voice; an unknown or already finished voice is ignored.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    /// <summary>The end of a frame: a chance to release finished sounds and go on with looping ones.</summary>
    void EndFrame() { }
}

/// <summary>What an output was asked to do, in order (<see cref="RecordingAudioOutput"/>).</summary>
public enum AudioCall
{
    OneShot,
    Play,
    Pause,
    Resume,
    Stop,
    Volume,
    Loop,
}

/// <summary>One request to the output. <see cref="Voice"/> is -1 for a one-shot; <see cref="Clip"/> is null where
/// the call names none.</summary>
public readonly record struct AudioRequest(AudioCall Call, int Voice, string? Clip, double From, bool Loop, float Volume);

/// <summary>An output that plays nothing and records what it was asked (tests and runs without a sound device).
/// It keeps the latest <see cref="Capacity"/> requests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public const int Capacity = 1024;

    private readonly List<AudioRequest> _requests = new();

    /// <summary>The requests so far, oldest first.</summary>
    public IReadOnlyList<AudioRequest> Requests => _requests;

    /// <summary>The clips played as one-shots, in order.</summary>
    public IEnumerable<string> OneShots => _requests.Where(r => r.Call == AudioCall.OneShot).Select(r => r.Clip!);

    public void Clear() => _requests.Clear();

    public void PlayOneShot(AudioClip clip, float volume) => Add(new(AudioCall.OneShot, -1, clip.name, 0, false, volume));

    public void Play(int voice, AudioClip clip, double from, bool loop, float volume) => Add(new(AudioCall.Play, voice, clip.name, from, loop, volume));

    public void Pause(int voice) => Add(new(AudioCall.Pause, voice, null, 0, false, 0));

    public void Resume(int voice) => Add(new(AudioCall.Resume, voice, null, 0, false, 0));

    public void Stop(int voice) => Add(new(AudioCall.Stop, voice, null, 0, false, 0));

    public void SetVolume(int voice, float volume) => Add(new(AudioCall.Volume, voice, null, 0, false, volume));

    public void SetLoop(int voice, bool loop) => Add(new(AudioCall.Loop, voice, null, 0, loop, 0));

    private void Add(AudioRequest request)
    {
        if (_requests.Count >= Capacity) _requests.RemoveRange(0, Capacity / 4);
        _requests.Add(request);
    }
}

using Engine.Core;

namespace Engine.Audio;

/// <summary>A sound player on an object: one clip of its own (music, a loop) and any number of one-shots over it.</summary>
/// <remarks>Clips are ids the host maps to sounds. Requests go to the world's <see cref="AudioState"/> at once, in
/// call order. The engine does not know clip lengths: <see cref="isPlaying"/> is true from <see cref="Play"/> until
/// <see cref="Stop"/> (or until the source is disabled or destroyed, which stops it).</remarks>
public sealed class AudioSource : Component
{
    private int _number;

    /// <summary>The source's own clip id, or null.</summary>
    public string? clip;

    public bool loop;

    /// <summary>0-1; values outside are clamped when a request is made.</summary>
    public float volume = 1f;

    /// <summary>Where <see cref="Play"/> starts, in seconds; negative or NaN counts as 0.</summary>
    public float time;

    public bool isPlaying { get; private set; }

    /// <summary>Number of this source in its world's requests.</summary>
    public int Number => _number == 0 ? _number = Context.Audio.NewSourceNumber() : _number;

    /// <summary>Plays <see cref="clip"/> from <see cref="time"/>; nothing without a clip.</summary>
    public void Play()
    {
        if (clip is null) return;
        isPlaying = true;
        var start = time > 0 ? time : 0f;
        Context.Audio.Add(new AudioRequest(AudioRequestKind.Play, clip, loop, start, Clamp(volume), Number));
    }

    /// <summary>Plays <paramref name="oneShot"/> once at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(string oneShot, float volumeScale = 1f) =>
        Context.Audio.Add(new AudioRequest(AudioRequestKind.OneShot, oneShot, false, 0f, Clamp(volume * volumeScale), Number));

    /// <summary>Stops the clip and the one-shots of this source.</summary>
    public void Stop()
    {
        isPlaying = false;
        Context.Audio.Add(new AudioRequest(AudioRequestKind.Stop, null, false, 0f, 0f, Number));
    }

    protected override void OnDisable()
    {
        if (isPlaying) Stop();
    }

    protected override void OnDestroy()
    {
        if (isPlaying) Stop();
    }

    private static float Clamp(float v) => v > 0 ? MathF.Min(v, 1f) : 0f;
}

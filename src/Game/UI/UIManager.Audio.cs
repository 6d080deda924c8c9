using Engine.Audio;
using Game.Audio;

namespace Game.UI;

// The UI's own sound source on "MainUI": the effect sounds as one-shots and the event cards' music, looped.
public partial class UIManager
{
    private AudioClip?[]? _audioClipList;
    private AudioSource? _effectSource;

    /// <summary>The effect sounds' clips, by <see cref="AudioClipIdent"/> (from the clip table).</summary>
    public AudioClip?[] AudioClipList => _audioClipList ??=
        Enumerable.Range(0, (int)AudioClipIdent.End).Select(i => AudioClips.Get((AudioClipIdent)i)).ToArray();

    /// <summary>The UI's sound source (the one on "MainUI", added when the composer gave none).</summary>
    public AudioSource MainUIEffectAudioSource => _effectSource ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    private void PlayEffectClip(AudioClipIdent audio) => MainUIEffectAudioSource.PlayOneShot(AudioClipList[(int)audio]);

    /// <summary>Loops the event's music on the UI's source from <paramref name="startTime"/>; an id the clip table
    /// lacks leaves the music off.</summary>
    private void PlayEventClip(string clip, float startTime)
    {
        var source = MainUIEffectAudioSource;
        source.loop = true;
        source.clip = AudioClips.Get(clip);
        if (source.clip is null) return;
        if (startTime > 0) source.time = startTime;
        source.Play();
    }

    private void StopEventClip() => _effectSource?.Stop();
}

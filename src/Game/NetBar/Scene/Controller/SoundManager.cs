using Engine.Audio;
using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The net bar's background music on "Managers/SoundManager": a random track whenever none plays.</summary>
public class SoundManager : Behaviour
{
    public List<AudioClip?> bgmList = [];
    public AudioSource? ADS;
    public bool isStop;

    /// <summary>Plays a uniformly random track of <see cref="bgmList"/>.</summary>
    public void PlayRandomMusic() { }

    /// <summary>True while the audio source plays.</summary>
    public bool IsPlaying() => false;

    /// <summary>Plays (true) or pauses (false) the music.</summary>
    public void ToggleMusic(bool turnOn) { }
}

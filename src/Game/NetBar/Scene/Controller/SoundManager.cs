using Engine.Audio;
using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The net bar's background music on "Managers/SoundManager": a random track whenever none plays.</summary>
public class SoundManager : Behaviour
{
    public List<AudioClip?> bgmList = [];
    public AudioSource? ADS;
    public bool isStop;

    protected override void Awake() => ADS = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    protected override void Update()
    {
        if (!isStop && !IsPlaying()) PlayRandomMusic();
    }

    /// <summary>Plays a uniformly random track of <see cref="bgmList"/>; nothing when the list is empty.</summary>
    public void PlayRandomMusic()
    {
        if (ADS is null || bgmList.Count == 0) return;
        ADS.clip = bgmList[GameRandom.Range(0, bgmList.Count)];
        if (ADS.clip is not null) ADS.Play();
    }

    /// <summary>True while the audio source plays.</summary>
    public bool IsPlaying() => ADS is { isPlaying: true };

    /// <summary>Plays (true) or pauses (false) the music.</summary>
    public void ToggleMusic(bool turnOn)
    {
        if (turnOn)
        {
            ADS?.UnPause();
            if (ADS is { isPlaying: false, clip: not null }) ADS.Play();
            isStop = false;
        }
        else
        {
            ADS?.Pause();
            isStop = true;
        }
    }
}

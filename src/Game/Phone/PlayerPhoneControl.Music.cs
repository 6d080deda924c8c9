using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;
using Game.Audio;

namespace Game.Phone;

/// <summary>The phone's music player: up to 25 tracks (eight built in, more added by the video company), one after
/// another through the phone's own audio source. Whether music is on and which track is current live in the
/// player's record, so the choice survives a restart.</summary>
public partial class PlayerPhoneControl
{
    public const int MaxMusicNum = 25;

    /// <summary>Entries of the list offered before any track is added: the built-in tracks and one empty entry.</summary>
    public const int FirstMusicNum = 9;

    public const string HomeSceneName = "HouseRoomScene";
    public const string ListFullWarning = "PlayerPhoneControl: MusicNameList 已满，无法添加歌曲";

    public static readonly string[] BuiltInMusicNames =
        ["我独自闯荡", "都市轻语", "午后微风", "我来自平凡", "打工的艰辛", "热血赚钱路", "Path to Lake Land", "Snowfall"];

    /// <summary>Clip ids of the built-in tracks in the clip table, by track index.</summary>
    public static readonly string[] BuiltInMusicClips =
        ["music/phone-0", "music/phone-1", "music/phone-2", "music/phone-3", "music/phone-4", "music/phone-5", "music/phone-6", "music/phone-7"];

    /// <summary>Track names by index; an empty name is a free slot.</summary>
    public string[] MusicNameList = NewMusicNameList();

    /// <summary>Entries of the track list offered.</summary>
    public int MusicNum = FirstMusicNum;

    public int CurrMusicIndex;

    /// <summary>Music was on when the last scene of its own was entered.</summary>
    public bool PlayingMusicBeforeEnterSubScene;

    /// <summary>True after a pause, false after a start.</summary>
    public bool MusicHasPause;

    /// <summary>The built-in clips by track index.</summary>
    public AudioClip?[] BGMList = BuiltInMusicClips.Select(AudioClips.Get).ToArray();

    /// <summary>Clips added at run time, at the index of their name.</summary>
    public AudioClip?[] DynamicBGMList = new AudioClip?[MaxMusicNum];

    public AudioSource? BGMAudioSource;

    private Routine? _musicWatch;

    /// <summary>Music to play on at the city's start: it was on before a scene of its own, and its track is a
    /// run-time one the video company has yet to add again.</summary>
    private bool _resumeAtStart;

    private static string[] NewMusicNameList()
    {
        var list = new string[MaxMusicNum];
        for (var i = 0; i < list.Length; i++) list[i] = i < BuiltInMusicNames.Length ? BuiltInMusicNames[i] : "";
        return list;
    }

    /// <summary>The name as the list keeps it: without the book-title brackets 《》.</summary>
    public static string MusicTitle(string? name) => (name ?? "").Replace("《", "").Replace("》", "");

    #region Start-up and scenes

    /// <summary>Rebuilds the list from the built-in tracks and plays on what played before a scene of its own.</summary>
    /// <remarks>The run-time tracks are dropped with their clips; the video company adds them again at the city's
    /// start, so a stale clip never plays under an empty name.</remarks>
    private void InitMusic()
    {
        BGMAudioSource ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        MusicNameList = NewMusicNameList();
        Array.Clear(DynamicBGMList);
        MusicNum = FirstMusicNum;
        if (Player is null) return;
        CurrMusicIndex = SavedMusicIndex();
        var resume = (isPlayingMusic() || PlayingMusicBeforeEnterSubScene) && !BGMAudioSource.isPlaying;
        PlayingMusicBeforeEnterSubScene = false;
        _resumeAtStart = resume && !PlayMusic(CurrMusicIndex);
        if (resume && !_resumeAtStart) SetMusicOn(true);
    }

    /// <summary>The city's start: the current track from the player's record plays when music is on and silent.</summary>
    private void StartMusic()
    {
        if (Player is null) return;
        CurrMusicIndex = SavedMusicIndex();
        var resume = (isPlayingMusic() || _resumeAtStart) && BGMAudioSource is { isPlaying: false };
        _resumeAtStart = false;
        if (resume && PlayMusic(CurrMusicIndex)) SetMusicOn(true);
    }

    private int SavedMusicIndex() => Math.Clamp(Player?.Data.state.currentMusicId ?? 0, 0, MaxMusicNum - 1);

    /// <summary>Remembers whether music was on; the music pauses except for the home scene. The city's UI goes
    /// with the scene, so the apps are wired again at the next entry.</summary>
    public void EnterSubScene(string sceneName)
    {
        _started = false;
        PlayingMusicBeforeEnterSubScene = isPlayingMusic();
        if (sceneName != HomeSceneName) PausePlayMusic();
    }

    #endregion

    #region Playing

    public bool isPlayingMusic() => Player?.Data.state.isPlayingMusic ?? false;

    public int getCurrMusic() => CurrMusicIndex;

    public string getCurrMusicName() => CurrMusicIndex >= 0 && CurrMusicIndex < MusicNameList.Length ? MusicNameList[CurrMusicIndex] : "";

    public string[] getMusicNameList() => MusicNameList;

    public int getMusicNum() => MusicNum;

    /// <summary>Plays track <paramref name="musicId"/> from its start. An index without a clip plays nothing (the
    /// index moves to it all the same, and what played goes on).</summary>
    /// <returns>Whether the track started.</returns>
    public bool PlayMusic(int musicId)
    {
        CurrMusicIndex = musicId;
        if (ClipAt(musicId) is not { } clip || BGMAudioSource is not { } source || !source.isActiveAndEnabled) return false;
        source.clip = clip;
        source.loop = false;
        source.Play();
        MusicHasPause = false;
        Player?.setPlayedMusic(musicId);
        StopMusicWatch();
        _musicWatch = StartCoroutine(MusicProgress(source));
        return true;
    }

    /// <summary>Plays the current track; music is on when something plays.</summary>
    public void PlayCurrMusic()
    {
        if (PlayMusic(CurrMusicIndex) || BGMAudioSource is { isPlaying: true }) SetMusicOn(true);
    }

    public void setPlayCurrMusic(int musicIndex)
    {
        CurrMusicIndex = musicIndex;
        PlayCurrMusic();
    }

    public void PausePlayMusic()
    {
        BGMAudioSource?.Pause();
        MusicHasPause = true;
        StopMusicWatch();
        SetMusicOn(false);
    }

    public void StopPlayMusic()
    {
        BGMAudioSource?.Stop();
        StopMusicWatch();
        SetMusicOn(false);
    }

    private AudioClip? ClipAt(int index) =>
        index >= 0 && index < BGMList.Length && BGMList[index] is { } builtIn ? builtIn
        : index >= 0 && index < DynamicBGMList.Length ? DynamicBGMList[index] : null;

    /// <summary>Music on or off with the current track, saved in the player's record.</summary>
    private void SetMusicOn(bool on)
    {
        if (Player is null) return;
        Player.Data.state.isPlayingMusic = on;
        Player.Data.state.currentMusicId = CurrMusicIndex;
        Player.ManualSaveData();
    }

    #endregion

    #region Moving on

    /// <summary>Once a second: a track that is neither playing nor paused has ended (a time sampled a second
    /// before the end says nothing, and a pause in the last second is not an end).</summary>
    private IEnumerator MusicProgress(AudioSource source)
    {
        var curTime = 0f;
        while (!source.isPlaying) yield return null;
        PhoneLog.Info("Music len: " + (source.clip?.length ?? 0f).ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ", curTime: " + curTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        while (source.isPlaying || MusicHasPause)
        {
            curTime = source.time;
            yield return new WaitForSeconds(1f);
        }
        _musicWatch = null;
        MusicPlayEnd();
    }

    private void StopMusicWatch()
    {
        CancelInvoke(PlayNextMusic);
        if (_musicWatch is null) return;
        StopCoroutine(_musicWatch);
        _musicWatch = null;
    }

    public void MusicPlayEnd()
    {
        PhoneLog.Info("MusicPlayEnd.");
        Invoke(PlayNextMusic, 1f);
    }

    /// <summary>The next track that has a clip, after the last entry the first: the list goes round for good.</summary>
    public void PlayNextMusic()
    {
        if (!isPlayingMusic() || MusicHasPause) return;
        var count = Math.Clamp(MusicNum, 1, MaxMusicNum);
        for (var step = 1; step <= count; step++)
        {
            var next = ((CurrMusicIndex + step) % count + count) % count;
            if (ClipAt(next) is null) continue;
            PlayMusic(next);
            return;
        }
    }

    #endregion

    #region Run-time tracks

    /// <summary>Adds a track at the first free index (the name without 《》). The caller looks for duplicates.</summary>
    public void AddMusic(string name, AudioClip? clip)
    {
        var title = MusicTitle(name);
        if (title == "") return;
        var index = Array.FindIndex(MusicNameList, string.IsNullOrEmpty);
        if (index < 0)
        {
            PhoneLog.Warn(ListFullWarning);
            return;
        }
        MusicNameList[index] = title;
        DynamicBGMList[index] = clip;
        MusicNum = Math.Max(MusicNum, index + 1);
    }

    /// <summary>Removes a run-time track by name (with or without 《》); the later ones move down one index. The
    /// current track stays current wherever it moves; when it is the one removed, the track that takes its place
    /// plays on if music was on.</summary>
    public void RemoveMusic(string name)
    {
        var title = MusicTitle(name);
        var index = Array.FindIndex(MusicNameList, BuiltInMusicNames.Length, n => n == title && n != "");
        if (index < 0) return;
        for (var i = index; i < MaxMusicNum - 1; i++)
        {
            MusicNameList[i] = MusicNameList[i + 1];
            DynamicBGMList[i] = DynamicBGMList[i + 1];
        }
        MusicNameList[MaxMusicNum - 1] = "";
        DynamicBGMList[MaxMusicNum - 1] = null;
        MusicNum = Array.FindLastIndex(MusicNameList, n => !string.IsNullOrEmpty(n)) + 1;
        if (CurrMusicIndex > index) KeepCurrentAt(CurrMusicIndex - 1);
        else if (CurrMusicIndex == index) FollowRemoved(index);
    }

    private void KeepCurrentAt(int index)
    {
        CurrMusicIndex = index;
        if (Player is null || Player.Data.state.currentMusicId == index) return;
        Player.Data.state.currentMusicId = index;
        Player.ManualSaveData();
    }

    private void FollowRemoved(int index)
    {
        var playing = BGMAudioSource is { isPlaying: true };
        BGMAudioSource?.Stop();
        StopMusicWatch();
        KeepCurrentAt(index < MusicNum ? index : 0);
        if (!playing) return;
        CurrMusicIndex--;
        PlayNextMusic();
    }

    #endregion
}

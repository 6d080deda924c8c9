using Engine;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Phone;

/// <summary>The phone, child "Phone" of the player: its home screen and the music player.</summary>
/// <remarks>No app is installed yet, so the home screen shows only the button that puts the phone away. The
/// music choice (on or off, current track) lives in the player's record so it survives a restart.</remarks>
public partial class PlayerPhoneControl : Behaviour
{
    public const int MaxMusicNum = 25;

    private static readonly Logger PhoneLog = Log.For("phone");

    /// <summary>Track names by index; an empty name is a free slot.</summary>
    public string[] MusicNameList = NewMusicNameList();

    /// <summary>Entries of the track list offered.</summary>
    public int MusicNum = 9;

    public int CurrMusicIndex;

    /// <summary>Music was on when the last scene of its own was entered.</summary>
    public bool PlayingMusicBeforeEnterSubScene;

    public UIManager? MainUI;
    public GameObject? PhoneCanvas;
    public MainCharacterControl? Player;

    /// <summary>Whether the phone's music source plays a track now.</summary>
    public bool IsSourcePlaying { get; private set; }

    /// <summary>The phone skin from the preference "PhoneSkinId".</summary>
    public int PhoneSkinId { get; private set; }

    private static string[] NewMusicNameList()
    {
        var list = new string[MaxMusicNum];
        string[] builtIn = ["我独自闯荡", "都市轻语", "午后微风", "我来自平凡", "打工的艰辛", "热血赚钱路", "Path to Lake Land", "Snowfall"];
        for (var i = 0; i < list.Length; i++) list[i] = i < builtIn.Length ? builtIn[i] : "";
        return list;
    }

    #region Start-up

    public void PhoneInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        Player = transform.parent?.gameObject.GetComponent<MainCharacterControl>();
        PhoneCanvas = FindPhoneCanvas();
        PhoneSkinId = PlayerPrefs.GetInt("PhoneSkinId", 0);
        if (Player is not null) CurrMusicIndex = Player.Data.state.currentMusicId;
        if ((isPlayingMusic() || PlayingMusicBeforeEnterSubScene) && !IsSourcePlaying) PlayCurrMusic();
    }

    public void PhoneStart()
    {
        PhoneLog.Info("Phone Start.");
        PhoneCanvas = FindPhoneCanvas();
        UIUtils.ButtonSetFunc(PhoneCanvas, "PutAwayPhoneButton", PutAwayPhone);
        if (isPlayingMusic() && !IsSourcePlaying) PlayCurrMusic();
    }

    /// <summary>Fits a phone look (0 the stock look) and keeps it in the preference "PhoneSkinId".</summary>
    public void SetPhoneSkin(int skinId)
    {
        PhoneSkinId = skinId;
        PlayerPrefs.SetInt("PhoneSkinId", skinId);
        PlayerPrefs.Save();
    }

    private GameObject? FindPhoneCanvas() => MainUI is null ? null : UIUtils.FindChild(MainUI.gameObject, "PlayerPhoneCanvas");

    /// <summary>Remembers whether music was on; the music pauses except for the home scene.</summary>
    public void EnterSubScene(string sceneName)
    {
        PlayingMusicBeforeEnterSubScene = isPlayingMusic();
        if (sceneName != "HouseRoomScene") IsSourcePlaying = false;
    }

    #endregion

    #region Home screen

    /// <summary>Opens the home screen; nothing happens without the phone canvas.</summary>
    public void EnterMainInterface()
    {
        PhoneCanvas = FindPhoneCanvas();
        if (PhoneCanvas is null) return;
        UIUtils.GObjSetActive(PhoneCanvas, "PutAwayPhoneButton", true);
        UIUtils.GObjSetActive(PhoneCanvas, "PhoneOSCanvas/MainInterface", true);
    }

    /// <summary>Hides every app screen and closes the phone.</summary>
    public void PutAwayPhone()
    {
        if (UIUtils.FindChild(PhoneCanvas, "PhoneOSCanvas/SoftwareMask") is { } apps) UIUtils.HideAllChild(apps);
        UIUtils.GObjSetActive(PhoneCanvas, "MaskImage", false);
        MainUI?.CloseAllCanvas();
    }

    #endregion

    #region Music

    public bool isPlayingMusic() => Player?.Data.state.isPlayingMusic ?? false;

    public int getCurrMusic() => CurrMusicIndex;

    public string getCurrMusicName() => CurrMusicIndex >= 0 && CurrMusicIndex < MusicNameList.Length ? MusicNameList[CurrMusicIndex] : "";

    public void StopPlayMusic()
    {
        IsSourcePlaying = false;
        SetMusicOn(false);
    }

    /// <summary>Plays the current track when the list holds it; it becomes the player's track and music is on.</summary>
    public void PlayCurrMusic()
    {
        if (getCurrMusicName() == "") return;
        IsSourcePlaying = true;
        SetMusicOn(true);
    }

    private void SetMusicOn(bool on)
    {
        if (Player is null) return;
        if (Player.Data.state.isPlayingMusic == on && Player.Data.state.currentMusicId == CurrMusicIndex) return;
        Player.Data.state.isPlayingMusic = on;
        Player.Data.state.currentMusicId = CurrMusicIndex;
        Player.ManualSaveData();
    }

    #endregion
}

using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.UI;
using Game.UI.Kit;

namespace Game.Phone;

/// <summary>The phone, child "Phone" of the player: its home screen and the music player.</summary>
/// <remarks>The registry, the home screen and the screen stack are in the shell's own file. The music choice (on or
/// off, current track) lives in the player's record so it survives a restart.</remarks>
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

    /// <summary>The phone front in use (preference "PhoneSkinId").</summary>
    public int CurPhoneSkinId { get; private set; }

    /// <summary>Frame looks by skin id; 0 is the stock look.</summary>
    public string[] PhoneFrontSkinList = [LookIds.Phone, "phone_skin1", "phone_skin2", "phone_skin3"];

    public Image? PhoneBoxImg;
    public AdManager? ADM;

    private static string[] NewMusicNameList()
    {
        var list = new string[MaxMusicNum];
        string[] builtIn = ["我独自闯荡", "都市轻语", "午后微风", "我来自平凡", "打工的艰辛", "热血赚钱路", "Path to Lake Land", "Snowfall"];
        for (var i = 0; i < list.Length; i++) list[i] = i < builtIn.Length ? builtIn[i] : "";
        return list;
    }

    #region Start-up

    public PlayerPhoneControl() => PhoneLog.Info("PlayerPhoneControl created.");

    public void PhoneInit()
    {
        PhoneStack = new Stack<GameObject>();
        CurrCanvas = null;
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        Player = transform.parent?.gameObject.GetComponent<MainCharacterControl>();
        PhoneCanvas = FindPhoneCanvas();
        PhoneLog.Info("1 PhoneCanvas: " + PhoneCanvas?.name);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, SoftwareMaskPath);
        SoftwareMask?.SetActive(false);
        PhoneLog.Info("2 PhoneCanvas: " + PhoneCanvas?.name);
        MaskImage = UIUtils.FindChild(PhoneCanvas, "MaskImage");
        PhoneBoxImg = UIUtils.FindChild(PhoneCanvas, "PhoneBoxImage")?.GetComponent<Image>();
        SetPhoneSkin(PlayerPrefs.GetInt(SkinKey, 0));
        if (Player is not null) CurrMusicIndex = Player.Data.state.currentMusicId;
        if ((isPlayingMusic() || PlayingMusicBeforeEnterSubScene) && !IsSourcePlaying) PlayCurrMusic();
    }

    public void PhoneStart()
    {
        PhoneLog.Info("Phone Start.");
        PhoneStack.Clear();
        PhoneCanvas = FindPhoneCanvas();
        // The banner shown with the phone goes a little after the phone is put away.
        UIUtils.ButtonSetFunc(PhoneCanvas, "PutAwayPhoneButton", () =>
        {
            PutAwayPhone();
            GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>()?.PutAwayPhone();
        });
        AppsInit();
        _started = true;
        if (isPlayingMusic() && !IsSourcePlaying) PlayCurrMusic();
    }

    /// <summary>Fits a phone front (0 the stock look) and keeps it in the preference "PhoneSkinId" at once.</summary>
    /// <remarks>An id with no front (a damaged or older preference) fits the stock look and is kept as 0, so the
    /// phone never holds a skin it cannot show.</remarks>
    public void SetPhoneSkin(int skinId)
    {
        if (skinId < 0 || skinId >= PhoneFrontSkinList.Length)
        {
            Ranges.Warn(PreferenceStore.FileName, SkinKey, skinId.ToString(System.Globalization.CultureInfo.InvariantCulture), "0");
            skinId = 0;
        }
        var look = PhoneFrontSkinList[skinId];
        if (PhoneBoxImg is { } frame && frame) frame.sprite = look;
        CurPhoneSkinId = skinId;
        PlayerPrefs.SetInt(SkinKey, skinId);
        PlayerPrefs.Save();
    }

    private GameObject? FindPhoneCanvas() => MainUI is { } ui && ui ? UIUtils.FindChild(ui.gameObject, "PlayerPhoneCanvas") : null;

    /// <summary>Remembers whether music was on; the music pauses except for the home scene. The city's UI goes
    /// with the scene, so the apps are wired again at the next entry.</summary>
    public void EnterSubScene(string sceneName)
    {
        _started = false;
        PlayingMusicBeforeEnterSubScene = isPlayingMusic();
        if (sceneName != "HouseRoomScene") IsSourcePlaying = false;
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

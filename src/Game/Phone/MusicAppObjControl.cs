/*
 * Shows the phone's music on its own screen: up to fifteen track rows, the current name and one
 * button that plays or pauses. Awake hands the phone three callbacks, MusicAppInit finds the
 * screen, and MusicAppButtonClick redraws it and enters it. Until the screen has been found, the
 * drawing methods and Update return without doing anything. Track index, playing flag and names
 * are held by PlayerPhoneControl; this class keeps just a snapshot of what it last drew, which
 * Update compares with the phone to catch changes made elsewhere.
 */
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.VideoCompany;

namespace Game.Phone;

/// <summary>"治愈云音乐": the phone's track list and its play/pause button. The player itself is the phone's.</summary>
public sealed class MusicAppObjControl : Behaviour
{
    public const string ScreenName = "MusicAppInterface";
    public const string RowPath = "MusicListScroll/MusicList/Music";
    public const string NamePath = "BottomPlaySoundBar/MusicNameText";
    public const string PlayPath = "BottomPlaySoundBar/Play";

    /// <summary>Rows of the list; tracks past the fifteenth are reached only by moving on.</summary>
    public const int RowNum = 15;

    public const string PlayLook = "music_play";
    public const string PauseLook = "music_pause";
    public const string RowLook = "music_row";
    public const string CurrentRowLook = "music_row_on";

    private static readonly Logger AppLog = Log.For("phone");

    /// <summary>0 the play picture (music off), 1 the pause picture (music on).</summary>
    public string[] MusicSpriteList = [PlayLook, PauseLook];

    public UIManager? MainUI;
    public PlayerPhoneControl? PhoneController;
    public CompanyVideoGameControl? CVGameController;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;
    public GameObject? MusicAppInterface;

    /// <summary>
    /// Compared by reference in Update, so the list scrolls when the focus moves and is left where
    /// the user dragged it while the focus stays.
    /// </summary>
    private Selectable? _lastFocused;
    /// <summary>
    /// Written by PlayMusicButtonUpdate once it has drawn. The index -1 matches no row, so it
    /// stands for nothing drawn yet.
    /// </summary>
    private (int Index, bool On, int Num) _shown = (-1, false, 0);

    /// <summary>
    /// The phone control must sit on the same game object; without it the app is not registered and
    /// no error is raised.
    /// </summary>
    protected override void Awake()
    {
        PhoneController = GetComponent<PlayerPhoneControl>();
        AppLog.Info("MusicApp register.");
        PhoneController?.AppRegister(new AppClass(AppIdent.MusicApp, "muisc", "<size=30>治愈云音乐</size>",
            MusicAppInit, MusicAppButtonClick, MusicAppHide));
    }

    /// <summary>
    /// The lookups form a chain, hub to phone canvas to mask to screen, so their order matters. The
    /// button and list are filled last because they need the screen.
    /// </summary>
    public void MusicAppInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        CVGameController = GameObject.Find(GamePaths.CompanyVideoSpace)?.GetComponent<CompanyVideoGameControl>();
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        MusicAppInterface = UIUtils.FindChild(SoftwareMask, ScreenName);
        MusicAppInterface?.SetActive(false);
        UIUtils.ButtonSetFunc(MusicAppInterface, "TitleImage/ReturnButton", () => PhoneController?.AppReturnLastLevelClick());
        PlayMusicButtonUpdate();
        RefreshMusicList();
    }

    public void MusicAppButtonClick()
    {
        AppLog.Info("MusicAppButtonClick.");
        // Comes before the redraw so that the rows are read from the phone's list after the sync.
        CVGameController?.SyncSuxiaoPlaylistToPhone();
        RefreshMusicList();
        PlayMusicButtonUpdate();
        PhoneController?.EnterPhoneUI(MusicAppInterface);
        if (MusicAppInterface?.transform.Find("MusicListScroll")?.gameObject.GetComponent<ScrollRect>() is { } scroll)
            scroll.verticalNormalizedPosition = 1;
    }

    /// <summary>
    /// Leaves the phone's player alone, so this callback does not stop the music.
    /// </summary>
    public void MusicAppHide() { }

    /// <summary>Rows 1 to 15 for the entries offered: each names its track and plays it when pressed.</summary>
    public void RefreshMusicList()
    {
        if (MusicAppInterface is null || PhoneController is not { } phone) return;
        var names = phone.getMusicNameList();
        for (var k = 1; k <= RowNum; k++)
        {
            if (UIUtils.FindChild(MusicAppInterface, RowPath + k) is not { } row) continue;
            // A copy for the handler below: a for loop's k is shared by its closures, so after a
            // full loop k - 1 would give 15 for whichever row was pressed.
            var index = k - 1;
            row.SetActive(k <= phone.getMusicNum());
            if (k > phone.getMusicNum()) continue;
            // The count and the name array are separate answers from the phone; an index past the
            // array gives a blank name instead of an exception.
            UIUtils.TextSetText(row, "Text", "      " + (index < names.Length ? names[index] : ""));
            UIUtils.ImageSetImage(row, "", index == phone.getCurrMusic() ? CurrentRowLook : RowLook);
            UIUtils.ButtonSetFunc(row.GetComponent<Button>(), () =>
            {
                // Set first, because PlayCurrMusic takes no track and plays the one chosen here.
                phone.CurrMusicIndex = index;
                phone.PlayCurrMusic();
                PlayMusicButtonUpdate();
            });
        }
    }

    /// <summary>The current track's name, and the button: pause while music is on, play while it is off.</summary>
    public void PlayMusicButtonUpdate()
    {
        if (MusicAppInterface is null || PhoneController is not { } phone) return;
        UIUtils.TextSetText(MusicAppInterface, NamePath, "   " + phone.getCurrMusicName());
        var on = phone.isPlayingMusic();
        UIUtils.ImageSetImage(MusicAppInterface, PlayPath, MusicSpriteList[on ? 1 : 0]);
        UIUtils.ButtonSetFunc(MusicAppInterface, PlayPath, () =>
        {
            // Asks again at the press instead of using the value from drawing time, since the
            // music may have stopped in between.
            if (phone.isPlayingMusic()) phone.PausePlayMusic();
            else phone.PlayCurrMusic();
            PlayMusicButtonUpdate();
        });
        RefreshMusicList();
        // Taken after drawing, so the next Update finds no difference and does not redraw.
        _shown = (phone.getCurrMusic(), phone.isPlayingMusic(), phone.getMusicNum());
    }

    /// <summary>While the screen shows: a track that moved on or stopped shows at once, and the keyboard's focus
    /// on a row scrolls the list so the row shows.</summary>
    protected override void Update()
    {
        if (MusicAppInterface is not { activeInHierarchy: true } screen || PhoneController is not { } shown) return;
        var state = (shown.getCurrMusic(), shown.isPlayingMusic(), shown.getMusicNum());
        if (state != _shown) PlayMusicButtonUpdate();
        var focused = EngineContext.Current.Ui.focused;
        if (ReferenceEquals(focused, _lastFocused)) return;
        _lastFocused = focused;
        if (focused is null || PhoneController is not { } phone) return;
        var rows = Math.Min(RowNum, phone.getMusicNum());
        for (var k = 1; k <= rows; k++)
        {
            if (!ReferenceEquals(UIUtils.FindChild(screen, RowPath + k)?.GetComponent<Button>(), focused)) continue;
            // The scroll position runs from 1 at the top to 0 at the bottom. With 15 rows, row 1
            // gives 1, row 8 gives 1 - 7/14 = 0.5 and row 15 gives 0. A single row is skipped, as
            // it would divide by zero.
            if (screen.transform.Find("MusicListScroll")?.gameObject.GetComponent<ScrollRect>() is { } scroll && rows > 1)
                scroll.verticalNormalizedPosition = 1f - (k - 1) / (float)(rows - 1);
            return;
        }
    }
}

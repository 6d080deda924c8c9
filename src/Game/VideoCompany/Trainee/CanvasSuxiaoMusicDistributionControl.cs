/*
 * Lists the trainee's songs and carries a release from the click to the record. Awake copies the
 * row "Music1" once per song and binds its buttons; RefreshPanel then sets each row from the
 * controller's data. A release click stores PendingMusicIndex, plays the dialogue through
 * MusicDialogNext and ends in ShowDistributeConfirm, whose callback calls DistributeMusic. The
 * dialogue steps share MusicTextList and MusicWordIndex, so one dialogue runs at a time. Playlist
 * clicks change the company's record and the phone together.
 */
using Engine.Core;
using Engine.UI;
using Game.Audio;
using Game.Core;
using Game.NPC.Story;
using Game.Phone;
using Game.UI;

using T = Game.VideoCompany.Trainee.CompanyVideoTraineeComposer;

namespace Game.VideoCompany.Trainee;

/// <summary>The trainee's music panel: her five songs, each unlocked by level and by the song before it, released
/// after its dialogue for 50000, then told about and put into or out of the phone's playlist.</summary>
public class CanvasSuxiaoMusicDistributionControl : Behaviour
{
    public const int DistributeCost = 50000;
    public const int IncomeBonusPerMusic = 1000;
    public const string RowsPath = "MainPanel/Musics/Content";

    public const string AlreadyNotice = "该音乐已发行！";
    /// <summary>
    /// The price and the daily bonus are written out in this text, so it has to be edited along
    /// with DistributeCost and IncomeBonusPerMusic.
    /// </summary>
    public const string ConfirmText = "发行音乐需要5万费用，发行后苏晓直播收入永久增加1000/天。";
    public const string DescTitle = "创作背景";
    public const string AddedNotice = "已添加至[手机-治愈云APP]！", RemovedNotice = "已从[手机-治愈云APP]移除！";

    /// <summary>
    /// The length of this array sets the number of rows, clips and dialogue files. UnlockLevels and
    /// MusicBackgrounds use the same song index and need an entry for each name; RefreshPanel reads
    /// UnlockLevels without a bounds check.
    /// </summary>
    public static readonly string[] MusicNames = CompanyVideoGameControl.SuxiaoMusicNames;
    public static readonly int[] UnlockLevels = [0, 20, 40, 70, 100];
    public static readonly string[] MusicBackgrounds =
    [
        "19岁的某天苏晓在回家的路上，望着天空洁白的云彩，觉得一切都是那么的美好，心生感触，写下了这首歌。",
        "苏晓说，它诞生于某个闷热的午后，她趴在窗边看远处山脊的轮廓，忽然幻想自己变成一只白鸟，被山风托着翅膀，掠过松林与溪谷。",
        "歌曲记录了苏晓年轻时逃课出来玩的经历，歌曲中带有了青春、叛逆、活力的元素。",
        "写于某个失眠的夜晚。苏晓盯着天花板，忽然想起小时候在外婆家看到的银河——那么亮，那么远，却让人莫名安心。无论发生什么事，一切都会好的，晚安。",
        "不知不觉，苏晓的直播间已经人气满满了，一路以来，是粉丝们支持着她的梦想，因此苏晓写下这首歌，送给所有的粉丝观众，表达对所有支持她的人的感谢！",
    ];

    public string[] SuxiaoMusicClips = Enumerable.Range(0, MusicNames.Length).Select(i => "music/suxiao-song-" + i).ToArray();
    /// <summary>One dialogue file (under "NPC/Talk") per song.</summary>
    public string[] MusicTalkFiles = Enumerable.Range(0, MusicNames.Length).Select(i => "SuxiaoMusic" + i + ".txt").ToArray();
    public List<TalkWordData> MusicTextList = [];
    /// <summary>
    /// Index of the dialogue line now on screen; back to 0 once the dialogue is over.
    /// </summary>
    public int MusicWordIndex;
    /// <summary>
    /// The song the dialogue and the question are about, or -1 before the first release click. It
    /// is kept in a field because the dialogue callback takes no argument.
    /// </summary>
    public int PendingMusicIndex = -1;

    public CompanyVideoGameControl? CVGameController;
    public UIManager? MainUI;
    /// <summary>
    /// Parent of the song rows, found in Awake; while it is null, RefreshPanel does nothing.
    /// </summary>
    private GameObject? _rows;

    protected override void Awake()
    {
        CVGameController = GameObject.Find(GamePaths.CompanyVideoSpace)?.GetComponent<CompanyVideoGameControl>();
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        UIUtils.ButtonSetFunc(gameObject, "CloseButton", ClosePanel);
        UIUtils.ButtonSetFunc(gameObject, "MainPanel/CloseButton", ClosePanel);
        _rows = UIUtils.FindChild(gameObject, RowsPath);
        if (_rows is null || UIUtils.FindChild(_rows, "Music1") is not { } template) return;
        for (var i = 0; i < MusicNames.Length; i++)
        {
            // The lambdas need a copy for each pass: they would all share the loop variable i,
            // which equals the song count once the loop is over.
            var index = i;
            if (UIUtils.ButtonCheckAndInstantiate(_rows, "Music" + (i + 1), template) is not { } row) continue;
            UIUtils.TextSetText(row, "NameText", MusicNames[i]);
            UIUtils.ButtonSetFunc(row, "DistributionButton", () => OnDistributeClick(index));
            UIUtils.ButtonSetFunc(row, "DescButton", () => OnDescClick(index));
            UIUtils.ButtonSetFunc(row, "AddButton", () => OnAddClick(index));
        }
    }

    protected override void OnEnable()
    {
        CVGameController?.SyncSuxiaoPlaylistToPhone();
        RefreshPanel();
    }

    /// <summary>Whether song <paramref name="index"/> may be released: her level reaches its unlock level, and the
    /// song before it (if any) is out.</summary>
    public bool IsUnlocked(int index, int level) =>
        CVGameController is { } c && level >= UnlockLevels[index] && (index == 0 || c.IsMusicDistributed(index - 1));

    /// <summary>
    /// Puts each row into one of three states: locked (lock shown), ready (release button usable),
    /// or released (background and playlist buttons shown). It has to run after any change of
    /// level, release or playlist, since the rows do not update themselves.
    /// </summary>
    public void RefreshPanel()
    {
        if (CVGameController is not { } company || _rows is null) return;
        var level = company.GetSuxiaoData().level;
        for (var i = 0; i < MusicNames.Length; i++)
        {
            if (UIUtils.FindChild(_rows, "Music" + (i + 1)) is not { } row) continue;
            var released = company.IsMusicDistributed(i);
            var unlocked = IsUnlocked(i, level);
            UIUtils.GObjSetActive(row, "UnlockImage", !unlocked);
            UIUtils.GObjSetActive(row, "UnlockImage/UnlockText", !unlocked);
            // A level that is too low is named before a missing earlier song. At level 75 with
            // only the first two songs out, the fourth row (level 70) asks for the song before it,
            // while the fifth shows "Lv.100".
            UIUtils.TextSetText(row, "UnlockImage/UnlockText", level < UnlockLevels[i] ? "Lv." + UnlockLevels[i] + " 解锁" : "上一首歌曲发行后解锁");
            UIUtils.ButtonSetInteractable(row, "DistributionButton", unlocked && !released);
            UIUtils.GObjSetActive(row, "DistributionButton/Text", unlocked && !released);
            UIUtils.GObjSetActive(row, "DistributionButton/HasDisText", released);
            UIUtils.GObjSetActive(row, "DescButton", released);
            UIUtils.GObjSetActive(row, "AddButton", released);
            UIUtils.ButtonSetInteractable(row, "AddButton", released);
            UIUtils.TextSetText(row, "AddButton/Text", company.IsMusicInPlaylist(i) ? T.RemoveLabel : T.AddLabel);
        }
    }

    public void OnDistributeClick(int index)
    {
        if (CVGameController is not { } company || index < 0 || index >= MusicNames.Length) return;
        if (company.IsMusicDistributed(index))
        {
            MainUI?.NoticeCanvasLite1Show(AlreadyNotice);
            return;
        }
        if (company.GetSuxiaoData().level < UnlockLevels[index])
        {
            MainUI?.NoticeCanvasLite1Show("苏晓等级不足" + UnlockLevels[index] + "级，无法发行该音乐！");
            return;
        }
        // Set before the dialogue starts, because the release callback reads it only when the
        // player confirms.
        PendingMusicIndex = index;
        PlayMusicDialog(index);
    }

    /// <summary>The song's dialogue line by line in the dialog box, then the release question; without lines the
    /// question at once.</summary>
    public void PlayMusicDialog(int index)
    {
        var file = index >= 0 && index < MusicTalkFiles.Length ? JiangyuTalk.Read(MusicTalkFiles[index]) : null;
        Utils.TalkWordsInit(file, ref MusicTextList, ref MusicWordIndex);
        // Without a main UI the question cannot appear either, so the click then ends with nothing
        // released.
        if (MusicTextList.Count == 0 || MainUI is not { } ui)
        {
            ShowDistributeConfirm();
            return;
        }
        ui.CanvasDialogStart();
        ui.CanvasDialogSetFunc(MusicDialogNext);
        ShowLine(ui, MusicTextList[0]);
    }

    private void ShowLine(UIManager ui, TalkWordData line) =>
        ui.CanvasDialogType1SetWord(line.dialogSubject, line.wordStr, MusicDialogSpeakerName(line.dialogSubject));

    public void MusicDialogNext()
    {
        if (MainUI is not { } ui) return;
        MusicWordIndex++;
        if (MusicWordIndex < MusicTextList.Count)
        {
            ShowLine(ui, MusicTextList[MusicWordIndex]);
            return;
        }
        ui.CanvasDialogEnd();
        MusicWordIndex = 0;
        ShowDistributeConfirm();
    }

    public void ShowDistributeConfirm() => MainUI?.ShowCanvasSelect1(ConfirmText, () =>
    {
        // When DistributeMusic returns false, neither the success notice nor a refresh follows.
        if (CVGameController is not { } company || !company.DistributeMusic(PendingMusicIndex)) return;
        MainUI?.NoticeCanvasLite1Show("发行成功！苏晓直播收入+" + IncomeBonusPerMusic + "/天");
        RefreshPanel();
        // The management panel's income includes the song bonus, so it is refreshed too. It is
        // found by the name ShowSuxiaoManPanel gives its copy; if it is not there, the chain stops
        // quietly.
        MainUI?.transform.Find(UiPaths.SecondSpaceCanvases)?.Find(T.ManPanelName)?.gameObject.GetComponent<CanvasSuxiaoManControl>()?.RefreshPanel();
    }, false);

    public string MusicDialogSpeakerName(DialogSubjectIdent subject) => subject == DialogSubjectIdent.Me ? "我" : "苏晓";

    public void OnDescClick(int index)
    {
        if (index < 0 || index >= MusicBackgrounds.Length) return;
        MainUI?.CanvasInfo1_1Show(MusicBackgrounds[index], DescTitle);
    }

    /// <summary>Puts the song into her playlist and the phone's music list, or takes it out of both.</summary>
    public void OnAddClick(int index)
    {
        // Without a phone nothing is changed at all, which keeps the record and the phone's list
        // from drifting apart here.
        if (CVGameController is not { } company || GetPhoneController() is not { } phone) return;
        if (index < 0 || index >= MusicNames.Length) return;
        if (company.IsMusicInPlaylist(index))
        {
            company.SetMusicInPlaylist(index, false);
            phone.RemoveMusic(MusicNames[index]);
            MainUI?.NoticeCanvasLite1Show(RemovedNotice);
        }
        else
        {
            company.SetMusicInPlaylist(index, true);
            // The phone's list is searched by the result of MusicTitle, so the name must go
            // through the same conversion; the test prevents a second entry for a song already
            // there.
            if (!phone.MusicNameList.Contains(PlayerPhoneControl.MusicTitle(MusicNames[index])))
                phone.AddMusic(MusicNames[index], index < SuxiaoMusicClips.Length ? AudioClips.Get(SuxiaoMusicClips[index]) : null);
            MainUI?.NoticeCanvasLite1Show(AddedNotice);
        }
        RefreshPanel();
        phone.GetComponent<MusicAppObjControl>()?.RefreshMusicList();
    }

    public PlayerPhoneControl? GetPhoneController() => CompanyVideoGameControl.FindPlayerPhone();

    public void ClosePanel() => GameObject.Destroy(gameObject);
}

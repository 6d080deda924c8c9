using Engine.Core;
using Game.Core;
using Game.Phone;

namespace Game.VideoCompany.Trainee;

/// <summary>The trainee's music panel: her five songs, their release and her playlist.</summary>
public class CanvasSuxiaoMusicDistributionControl : Behaviour
{
    public const int DistributeCost = 50000;
    public const int IncomeBonusPerMusic = 1000;

    public static readonly string[] MusicNames = ["《云和十九岁少年》", "《山风与白鸟》", "《第一次看海》", "《晚安星河》", "《星光不问赶路人》"];
    public static readonly int[] UnlockLevels = [0, 20, 40, 70, 100];
    public static readonly string[] MusicBackgrounds = ["", "", "", "", ""];

    public string[] SuxiaoMusicClips = [];
    public string[] MusicTalkFiles = [];
    public List<TalkWordData> MusicTextList = [];
    public int MusicWordIndex;
    public int PendingMusicIndex = -1;

    public void RefreshPanel() { }

    public void OnDistributeClick(int index) { }

    public void PlayMusicDialog(int index) { }

    public void MusicDialogNext() { }

    public void ShowDistributeConfirm() { }

    public string MusicDialogSpeakerName(DialogSubjectIdent subject) => "";

    public void OnDescClick(int index) { }

    public void OnAddClick(int index) { }

    public PlayerPhoneControl? GetPhoneController() => null;

    public void ClosePanel() { }
}

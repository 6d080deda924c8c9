using Engine.Core;
using Game.Core.Interaction;
using Game.UI;

namespace Game.VideoCompany.LiveRooms;

/// <summary>One live room of the boss floor: its streamer figure with chatter, the job-seeker list and the
/// streamer panel.</summary>
public class CVLiveBroadCastRoomBehaviour : InteractiveObject2
{
    /// <summary>The room's number, 1-6.</summary>
    public int RoomIndex;
    /// <summary>The row of the chatter table, 1-6.</summary>
    public int VTuberType;

    public UIManager? MainUI;
    public GameObject? CanvasList1;
    public GameObject? CanvasInfo4;
    public CompanyVideoGameControl? CVGameController;
    public GameObject? VTuber;
    public GameObject? CanvasWord;

    public float LastSpeakTime;
    public float SpeakTimeInterval = 1.5f;

    /// <summary>The chatter table, 6 rows of 5 lines.</summary>
    public string[][] VTuberStr = [];

    public const string VTuberGuideStr =
        "<color=#8A6C38>! 推荐聘用CEO管理公司，CEO每日自动给所有主播画饼。</color>\n\n<size=40><color=#8A6C38>) 画饼：</color></size>主播工作热情每日会下降到50%，通过画饼将工作热情提升至100%。工作热情不满时，主播当日收益减半。\n<size=40><color=#8A6C38>) 购买流量：</color></size>提升主播人气，增加每日直播收益。\n<size=40><color=#8A6C38>) 解约：</color></size>与该主播结束合作，可以重新招聘新的主播。\n";

    /// <summary>Shows or hides the figure and sets the button for a signed or an empty room.</summary>
    public void RefreshRoomDisplay() { }

    /// <summary>Opens the job-seeker list panel.</summary>
    public void InteractiveButtonClicked(bool noHide, Delegate_PanelRefresh? panelRefresh) { }

    /// <summary>Fills the job-seeker list.</summary>
    public void JobSeekerListRefresh(GameObject canvas, bool forceRefresh, bool noHide, Delegate_PanelRefresh? panelRefresh) { }

    /// <summary>Opens the streamer panel.</summary>
    public void ShowVTuberInfo(bool noHide, Delegate_PanelRefresh? panelRefresh) { }

    /// <summary>Hides a panel; with <paramref name="noHide"/> runs <paramref name="panelRefresh"/>.</summary>
    public void HideCanvasChosen(GameObject panel, bool noHide, Delegate_PanelRefresh? panelRefresh) { }

    /// <summary>The cost of an action to the player.</summary>
    public void DoneThings() { }

    /// <summary>The boss PC's entry for an empty room.</summary>
    public void NoSignedButtonClickProcess(bool noHideLast, Delegate_PanelRefresh? panelRefresh) { }

    /// <summary>The boss PC's entry for a signed room.</summary>
    public void SignedButtonClickProcess(bool noHideLast, Delegate_PanelRefresh? panelRefresh) { }

    public void SignedButtonSet() { }

    public void NoSignedButtonSet(Delegate_PanelRefresh? panelRefresh) { }

    /// <summary>The room type's text.</summary>
    public string MakeCVLRoomStr() => "";
}

using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.NPC.Story;
using Game.Player;
using Game.Tasks;
using Game.UI;

using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.VideoCompany.Ceo;

// The four steps of the trainee's story that the CEO plays at the desk: the talk about her (stage 2), the
// 100,000 for her floor (3), the talk a day later (4), and the visit to her first live show (6).
public partial class CEOStationControl
{
    private static Task_Suxiao_1? StoryTask => TaskManager.Instance?.GetTask(Task_Suxiao_1.Id) as Task_Suxiao_1;

    /// <summary>Plays the story's step at the desk when one is due; true when it took the tap. Only a live,
    /// accepted, unfinished story with a CEO employed has steps here, at stages 2, 3, 4 and 6.</summary>
    public bool HandleSuxiaoTaskInteraction()
    {
        if (StoryTask is not { IsAccepted: true, IsCompleted: false } task || !HasCEO || MainUI is not { } ui) return false;
        switch (task.Stage)
        {
            case 2:
                if (GameController is { } gc2) PlaySuxiaoDialog(gc2, task);
                return true;
            case 3:
                ui.ShowCanvasSelect1(P.StoryPayQuestion, PayForFloor, () => { });
                return true;
            case 4:
                if (GameController is not { } gc4) return true;
                if (gc4.TotalDays <= task.GetStage4EnterDay()) ui.NoticeCanvasLite1Show(P.StoryBuilding);
                else PlaySuxiaoDialog(gc4, task);
                return true;
            case 6:
                if (GameController is { } gc6) PlaySuxiaoDialog(gc6, task);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The 100,000 for the top streamers' floor; only a paid sum moves the story on (no video offer).</summary>
    private void PayForFloor()
    {
        if (Player is null || MainUI is null) return;
        if (Player.setPlayerMoney(-P.StoryPayPrice, false) != PlayerInteractiveStatusIdent.OK)
        {
            MainUI.NoticeCanvasLite1Show(P.StoryPayRefused);
            return;
        }
        TaskManager.Instance?.Check(CheckPoint.Pay, new CollectCtx(P.StoryPayItem));
        MainUI.NoticeCanvasLite1Show(P.StoryPaid);
    }

    /// <summary>Plays the desk's dialog of the story's stage from its first line (its file read when none is cached).</summary>
    public void PlaySuxiaoDialog(GameControl gc, ITask task)
    {
        if (SuxiaoTextList.Count == 0)
        {
            var index = task.Stage switch { 2 => 0, 4 => 1, _ => 2 };
            var text = index < SuxiaoTaskTalkFiles.Length ? JiangyuTalk.Read(SuxiaoTaskTalkFiles[index]) : null;
            Utils.TalkWordsInit(text, ref SuxiaoTextList, ref SuxiaoWordIndex);
            if (SuxiaoTextList.Count == 0)
            {
                Utils.PrintWF("PlaySuxiaoDialog: dialog file not assigned for stage " + task.Stage, nameof(PlaySuxiaoDialog));
                return;
            }
            isPlayingSuxiaoDialog = true;
        }
        if (SuxiaoWordIndex >= SuxiaoTextList.Count || MainUI is not { } ui) return;
        ui.CanvasDialogStart();
        ShowLine(ui);
        ui.CanvasDialogSetFunc(CEO_SuxiaoDialogNext);
    }

    private void ShowLine(UIManager ui)
    {
        var line = SuxiaoTextList[SuxiaoWordIndex++];
        ui.CanvasDialogType1SetWord(line.dialogSubject, line.wordStr, CEO_SuxiaoSpeakerName(line.dialogSubject));
    }

    /// <summary>The next line; after the last the box closes and the story goes on (the visit question at stage 6).</summary>
    public void CEO_SuxiaoDialogNext()
    {
        if (MainUI is not { } ui) return;
        if (SuxiaoWordIndex < SuxiaoTextList.Count)
        {
            ShowLine(ui);
            return;
        }
        ui.CanvasDialogEnd();
        isPlayingSuxiaoDialog = false;
        SuxiaoWordIndex = 0;
        if (StoryTask is { Stage: 6 }) ui.ShowCanvasSelect1(P.StoryVisitQuestion, VisitLiveShow, () => { });
        else TaskManager.Instance?.Check(CheckPoint.Talk, new TalkCtx(Task_Suxiao_1.SuxiaoNpcId));
    }

    public string CEO_SuxiaoSpeakerName(DialogSubjectIdent subject) => subject == DialogSubjectIdent.Me ? "我" : "CEO";

    /// <summary>The visit's event card; on its confirm three hours pass, the story moves on and the player stands
    /// on the top streamers' floor facing left.</summary>
    private void VisitLiveShow() =>
        MainUI?.ShowCanvasEvent(EventTypeIdent.SuxiaoTaskEvent, "", () =>
        {
            GameController?.UseTime(3f);
            MainUI?.ShowDoingThings(P.StoryVisitBusy);
            TaskManager.Instance?.Check(CheckPoint.Talk, new TalkCtx(Task_Suxiao_1.SuxiaoNpcId));
            if (CVGameController is not { } company) return;
            var city = company.MainCity ?? GameController?.MainCity;
            if (city is not null) company.EnterCompany(city, CompanyVideoGameControl.TopVFloorIndex, true);
            if (PlayerPoint() is { } point) Player?.SetPlayerPosition(point.position.X, point.position.Y);
            Player?.SetPlayerHoriTowards(false);
        });

    private Transform? PlayerPoint() =>
        CVGameController?.transform.Find(CompanyVideoGameControl.Floor2Name + "/Objs/" + P.PlayerPoint)
        ?? CVGameController?.transform.Find(CompanyVideoGameControl.Floor2Name + "/" + P.PlayerPoint)
        ?? GameObject.Find(P.PlayerPoint)?.transform;

    /// <summary>A new stage of the story reads its own dialog file next time.</summary>
    public void OnTaskStageChanged(ITask task)
    {
        if (task.TaskId == Task_Suxiao_1.Id) SuxiaoTextList.Clear();
    }
}

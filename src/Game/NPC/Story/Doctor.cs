using Game.Core;
using Game.Player;
using Game.Tasks;

namespace Game.NPC.Story;

/// <summary>The doctor in the hospital ward: at stage 7 of Jiangyu's story he asks for the 20,000 surgery fee.</summary>
public sealed class NPC_Doctor_Control : StoryNpcControl
{
    public const double SurgeryFee = 20000;
    public const string FeeLine = "手术费需要2万。";
    public const string PayQuestion = "是否为江屿父亲支付2万手术费用？";
    public const string PaidNotice = "支付成功！";
    public const string ShortNotice = "余额不足！";
    public const string Name = "医生";

    public NPC_Doctor_Control() => InteractiveStr = Name;

    public override void InteractUpdate()
    {
        if (Tasks?.GetTask(Task_Jiangyu_1.Id) is not { IsAccepted: true, IsCompleted: false, Stage: 7 })
        {
            Notice(NotYetNotice);
            return;
        }
        if (TextList.Count == 0)
        {
            TextList.Add(new TalkWordData { dialogSubject = DialogSubjectIdent.Opposite4, wordStr = FeeLine });
            WordIndex = 0;
        }
        PlayDialogue();
    }

    protected override string NamePlate(DialogSubjectIdent subject) => Name;

    protected override void OnDialogFinished()
    {
        TextList.Clear();
        MainUI?.ShowCanvasSelect1(PayQuestion, Pay, () => { });
    }

    /// <summary>Pays the fee and reports it in the same frame; a short purse changes nothing.</summary>
    public void Pay()
    {
        if (Player?.checkPlayerMoney(-SurgeryFee) != PlayerInteractiveStatusIdent.OK)
        {
            Notice(ShortNotice);
            return;
        }
        Player.setPlayerMoney(-SurgeryFee);
        Tasks?.Check(CheckPoint.Pay, new CollectCtx(Task_Jiangyu_1.SurgeryItemId));
        Notice(PaidNotice);
    }
}

using Game.Tasks;
using Game.Tests.Harness;
using Game.VideoCompany;
using Game.VideoCompany.Record;

namespace Game.Tests.VideoCompany;

// The trainee streamer: her story completed, her record set by hand.
internal static partial class VideoCompanyHarness
{
    /// <summary>Completes the trainee's story: accepted and at its last talk, then that talk.</summary>
    public static void CompleteSuxiaoStory(this GameWorld game)
    {
        var tasks = TaskManager.Instance ?? throw new InvalidOperationException("no task manager");
        tasks.Register(new Task_Suxiao_1 { IsAccepted = true, Stage = 7 });
        tasks.Check(CheckPoint.Talk, new TalkCtx(Task_Suxiao_1.SuxiaoNpcId));
        if (!TaskManager.IsTaskCompleted(CompanyVideoGameControl.SuxiaoTaskId)) throw new InvalidOperationException("the story did not complete");
    }

    /// <summary>Sets the trainee's level and experience, and every later training's gain.</summary>
    public static CVSuxiaoData Trainee(this GameWorld game, int level = 1, int exp = 0, int gain = 50)
    {
        var company = game.Company();
        company.Data.suxiaoData.level = level;
        company.Data.suxiaoData.exp = exp;
        company.SuxiaoExpDraw = (_, _) => gain;
        return company.Data.suxiaoData;
    }
}

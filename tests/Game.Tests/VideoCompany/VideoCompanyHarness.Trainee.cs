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

internal static partial class VideoCompanyHarness
{
    public const string WorkStation = Floor2 + "/Objs/" + Game.VideoCompany.Trainee.CompanyVideoTraineeComposer.WorkStationName;
    public const string Panels = "MainUI/" + Game.UI.UiPaths.SecondSpaceCanvases + "/";
    public const string ManPanel = Panels + Game.VideoCompany.Trainee.CompanyVideoTraineeComposer.ManPanelName;
    public const string MusicPanel = Panels + Game.VideoCompany.Trainee.CompanyVideoTraineeComposer.MusicPanelName;
    public const string YesNoConfirm = "MainUI/" + Game.UI.UiPaths.CanvasSelect1 + "/" + Game.UI.UiPaths.Select1Confirm;

    /// <summary>Walks to the trainee's work station on floor 2 and taps its button.</summary>
    public static void TapWorkStation(this GameWorld game)
    {
        var at = game.World.Get(WorkStation).transform.position;
        game.Player.SetPlayerPosition(at.X, at.Y - 2f);
        game.StepFrames(3);
        game.Tap(WorkStation + "/Interactive/Canvas/" + Game.Core.Interaction.InteractionCanvas.ButtonName);
    }

    /// <summary>The path of a song row's part (song index 0-4).</summary>
    public static string Song(int index, string part) => MusicPanel + "/" + Game.VideoCompany.Trainee.CanvasSuxiaoMusicDistributionControl.RowsPath
        + "/Music" + (index + 1) + "/" + part;
}

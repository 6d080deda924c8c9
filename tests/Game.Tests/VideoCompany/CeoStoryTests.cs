/*
 * Plays the trainee's story at the CEO desk by putting its task at a stage and pressing the desk's
 * button. WithCeo supplies the CEO, without whom the desk asks the hiring question instead,
 * AtStage supplies the task, and ReadToEnd taps the dialog away. The talks of stages 2 and 4 move
 * the story on once read, while the payment and the visit also need a yes in the question box. The
 * tests then read the stage from the task that AtStage returned.
 */
using Game.NPC.Story;
using Game.Tasks;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany;
using Game.VideoCompany.Ceo;

using static Game.Tests.VideoCompany.VideoCompanyHarness;
using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.Tests.VideoCompany;

/// <summary>The trainee's story at the CEO desk: the talk at stage 2, the 100,000 at stage 3, the talk a day later at
/// stage 4 and the visit to her first live show at stage 6, which ends on floor 2.</summary>
public class CeoStoryTests
{
    private const string Box = "MainUI/" + UiPaths.DialogBoxType1;
    private const string Next = Box + "/" + UiPaths.DialogNextButton;
    private const string Skip = Box + "/" + UiPaths.DialogSkipButton;
    private const string Line = Box + "/" + UiPaths.DialogText;

    /// <summary>
    /// Registers an accepted task and puts it straight at the stage, skipping those before it. The
    /// save comes last so that it covers the stage as well.
    /// </summary>
    private static Task_Suxiao_1 AtStage(GameWorld game, int stage)
    {
        var task = new Task_Suxiao_1 { IsAccepted = true };
        TaskManager.Instance!.Register(task);
        task.Stage = stage;
        TaskManager.Instance.Save();
        return task;
    }

    private static GameWorld WithCeo(double money = 1_000_000)
    {
        var game = OnFloor3(money: money);
        game.HireCeo();
        return game;
    }

    /// <summary>Presses through the dialog box to its end, as the player does.</summary>
    private static void ReadToEnd(GameWorld g)
    {
        // The limit of 600 rounds keeps a dialog that never closes from hanging the run; the
        // assertion after the loop then reports it.
        for (var i = 0; i < 600 && g.World.IsShown(Box); i++)
        {
            // Skip is tapped only while Next is hidden. With neither shown the loop just lets two
            // frames pass and looks again.
            if (g.World.IsShown(Next)) g.Tap(Next);
            else if (g.World.IsShown(Skip)) g.Tap(Skip);
            g.StepFrames(2);
        }
        Assert.False(g.World.IsShown(Box), "the dialog ended");
    }

    [Theory]
    [InlineData(2, "SuxiaoCeo2.txt")]
    [InlineData(4, "SuxiaoCeo4.txt")]
    public void The_desk_talk_of_a_stage_plays_its_file_and_moves_the_story_on(int stage, string file)
    {
        using var game = WithCeo();
        var task = AtStage(game, stage);
        // The talk of stage 4 is held back on the day the stage was entered, when the desk only
        // says that the floor is being built, so a day has to pass first.
        if (stage == 4) game.AddDays(1);
        game.Press(DeskButton);
        Assert.True(game.World.IsShown(Box), "the desk's dialog plays");
        // Compares the number of lines and not their words, which is enough to tell that the desk
        // has loaded a talk of this file's length.
        Assert.Equal(JiangyuTalk.Lines(file).Count, game.Desk().SuxiaoTextList.Count);
        ReadToEnd(game);
        Assert.Equal(stage + 1, task.Stage);
        // CeoPanel ends in a slash so that child names can be appended; the panel's own path needs
        // it removed.
        Assert.False(game.World.IsShown(CeoPanel.TrimEnd('/')), "the story's tap opens no panel");
    }

    /// <summary>
    /// The price is 100,000, so 150,000 leaves 50,000. With 95,000 the gap is small, yet no video
    /// is offered to fill it: the payment is refused, and money and stage stay as they were.
    /// </summary>
    [Theory]
    [InlineData("paid", 150_000, 50_000, 4, P.StoryPaid)]
    [InlineData("a tenth short: no video", 95_000, 95_000, 3, P.StoryPayRefused)]
    public void The_floor_is_paid_for_at_stage_3_only_with_the_whole_sum(string why, double money, double after, int stage, string notice)
    {
        using var game = WithCeo(money);
        var task = AtStage(game, 3);
        game.Press(DeskButton);
        Assert.Equal(P.StoryPayQuestion, game.World.TextAt(YesNo + "InteractiveText"));
        game.Press(Confirm);
        Assert.True(after == game.Player.getPlayerMoney(), why);
        Assert.Equal(stage, task.Stage);
        Assert.Equal(notice, game.Toast());
        // Paying records the day on which stage 4 began, and the wait for the next talk counts
        // from it.
        if (stage == 4) Assert.Equal(game.Hub.TotalDays, task.GetStage4EnterDay());
    }

    [Fact]
    public void On_the_day_of_the_payment_the_floor_is_still_being_built()
    {
        using var game = WithCeo();
        var task = AtStage(game, 3);
        game.Press(DeskButton);
        game.Press(Confirm);
        // The second press falls on the same day as the payment, so it brings the notice and
        // neither the talk nor a new stage.
        game.Press(DeskButton);
        Assert.Equal(P.StoryBuilding, game.Toast());
        Assert.False(game.World.IsShown(Box));
        Assert.Equal(4, task.Stage);
    }

    [Fact]
    public void Declining_the_visit_keeps_stage_6_and_the_next_tap_plays_the_talk_from_its_start()
    {
        using var game = WithCeo();
        var task = AtStage(game, 6);
        game.Press(DeskButton);
        ReadToEnd(game);
        Assert.Equal(P.StoryVisitQuestion, game.World.TextAt(YesNo + "InteractiveText"));
        game.Press(Cancel);
        Assert.Equal(6, task.Stage);
        game.Press(DeskButton);
        Assert.True(game.World.IsShown(Box));
        // An index of 1 straight after the tap means that only the first line has been handed out;
        // an index kept from the first reading would stand at the end of the talk.
        Assert.Equal(1, game.Desk().SuxiaoWordIndex);
    }

    [Fact]
    public void The_visit_takes_three_hours_moves_the_story_to_stage_7_and_the_player_to_floor_2()
    {
        using var game = WithCeo();
        var task = AtStage(game, 6);
        // Read before the talk, so the range below allows up to 0.3 hours on top of the visit's
        // three for the time that runs during dialog and waiting.
        var clock = game.Hub.NowTimeHours;
        game.Press(DeskButton);
        ReadToEnd(game);
        game.Press(Confirm);
        for (var i = 0; i < 600 && !game.World.IsShown("MainUI/" + UiPaths.CanvasEvent + "/ConfirmButton"); i++) game.StepFrames(5);
        // The story must still be at stage 6 while the event is shown; only its confirm button
        // moves it on.
        Assert.Equal(6, task.Stage);
        game.Press("MainUI/" + UiPaths.CanvasEvent + "/ConfirmButton");
        game.StepSeconds(1.2);
        Assert.Equal(7, task.Stage);
        Assert.InRange(game.Hub.NowTimeHours - clock, 3f, 3.3f);
        // The new floor must be in the save as well as in the live record, or a reload would put
        // the player back on the old one.
        Assert.Equal(CompanyVideoGameControl.TopVFloorIndex, game.SavedRecord()!.curFloorPlayerIn);
        Assert.Equal(CompanyVideoGameControl.TopVFloorIndex, game.Record().curFloorPlayerIn);
    }

    /// <summary>
    /// Stage 5 lies between two desk talks and stage 7 after the last, so here the button does its
    /// ordinary work.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void At_the_stages_the_desk_does_not_play_a_tap_opens_the_CEO_panel(int stage)
    {
        using var game = WithCeo();
        AtStage(game, stage);
        game.Press(DeskButton);
        Assert.True(game.World.IsShown(CeoPanel.TrimEnd('/')));
        Assert.False(game.World.IsShown(Box));
    }

    [Fact]
    public void Without_a_CEO_no_story_step_runs_and_the_tap_offers_the_hiring()
    {
        using var game = OnFloor3();
        var task = AtStage(game, 2);
        game.StandAt(DeskPath);
        game.Press(DeskButton);
        // Stage 2 would play a talk if there were a CEO, so a hidden box shows that the missing
        // CEO decides before the stage does.
        Assert.False(game.World.IsShown(Box));
        Assert.StartsWith(P.HireQuestionHead, game.World.TextAt(YesNo + "InteractiveText"));
        Assert.Equal(2, task.Stage);
    }

    [Fact]
    public void The_desk_talk_files_are_whole() => Assert.Empty(JiangyuTalk.FileProblems(CEOStationControl.TalkFiles));
}

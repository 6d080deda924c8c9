/*
 * Plays the Jiangyu task from offer to completion and checks its stage at each step. Accepting
 * gives stage 1, the managed shift 2, the next talk 3, the quarrel 4, reaching the father 5,
 * entering the ward 6, the talk there 7, paying 8, another talk 9, leaving 10, and the last talk
 * completes it. Tests of later steps jump to their stage with At instead of playing the earlier
 * ones. Shown dialogue is compared with FileLines, whose indexes 0 to 5 follow the talks in that
 * order.
 */
using System.Numerics;
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Tests.Harness;
using Game.NPC.Story;
using Game.Player;
using Game.Tasks;
using Game.UI;

namespace Game.Tests.NPC;

public class JiangyuStoryTests
{
    [Fact]
    public void Jiangyu_stands_by_the_net_bar_only_for_its_owner()
    {
        // This using statement ends with the assertion, so the stranger's world is disposed before
        // the owner's world starts.
        using (var stranger = JiangyuStory.Start(owner: false))
            Assert.False(stranger.JiangyuObj.activeSelf);
        using var story = JiangyuStory.Start();
        Assert.True(story.JiangyuObj.activeSelf);
        Assert.Equal(JiangyuPlaces.Jiangyu, story.JiangyuObj.transform.position);
        Assert.False(story.Father.activeSelf);
        Assert.False(story.Mother.activeSelf);
    }

    [Fact]
    public void The_offer_refused_replays_from_its_first_line_and_accepting_starts_the_task_at_stage_1()
    {
        using var story = JiangyuStory.Start();
        var offer = JiangyuStory.FileLines(0);
        story.TapJiangyu();
        Assert.Equal(NPC_JiangyuTask_Control.OfferPreview, story.World.TextAt(JiangyuStory.TaskBar + "/Task1/Text"));
        Assert.True(story.World.IsShown(JiangyuStory.TaskBar));
        Assert.Equal(offer, story.PlayToEnd());
        // The question comes up only after the last line closes the box, so the offer has to be
        // played out before a choice can be tapped.
        Assert.Equal(NPC_JiangyuTask_Control.OfferQuestion, story.World.TextAt(JiangyuStory.Question));

        story.Game.Tap(JiangyuStory.No);
        Assert.False(story.World.IsShown(JiangyuStory.TaskBar));
        Assert.Null(story.Task);

        // The list stays loaded, so the preview is not written again.
        story.TapJiangyu();
        Assert.False(story.World.IsShown(JiangyuStory.TaskBar));
        Assert.Equal(offer, story.PlayToEnd());
        story.Game.Tap(JiangyuStory.Yes);

        Assert.Equal(1, story.Task!.Stage);
        Assert.True(story.Task.IsAccepted);
        Assert.Equal(NPC_JiangyuTask_Control.AcceptedNotice, story.ToastText);
        Assert.Equal("经营一次网吧，指派江屿为网管", story.World.TextAt(JiangyuStory.TaskBar + "/Task1/Text"));
        // Accepting must already have written the save file. The match includes the space after
        // the colon, so it depends on how the JSON is formatted.
        Assert.Contains("\"Stage\": 1", story.World.DataFileText(TaskManager.SaveFileName));

        // Stage 1 waits for a managed shift: a tap only says so.
        story.TapJiangyu();
        Assert.False(story.BoxShown);
        Assert.Equal(StoryNpcControl.NotYetNotice, story.ToastText);
    }

    [Fact]
    public void The_talk_after_the_shift_ends_on_day_5_so_jiangyu_is_ready_on_day_6_not_before()
    {
        using var story = JiangyuStory.Start(day: 5);
        story.At(1);
        // The checkpoint is raised directly with the manager's work id, which moves stage 1 to 2
        // without playing a shift.
        story.Tasks.Check(CheckPoint.Work, new WorkCtx(Task_Jiangyu_1.ManagerWorkId));
        Assert.Equal(2, story.Task!.Stage);

        Assert.Equal(JiangyuStory.FileLines(1), story.Talk());
        Assert.Equal(3, story.Task.Stage);
        // The day is stored when stage 3 begins. Here it is 5, and readiness is judged against it:
        // a tap on day 5 is refused, one on day 6 is taken.
        Assert.Equal(5, story.Task.Data.Stage3EnterDay);
        Assert.False(story.Father.activeSelf);

        story.TapJiangyu();
        Assert.Equal(NPC_JiangyuTask_Control.TomorrowNotice, story.ToastText);
        Assert.False(story.BoxShown);
        Assert.Equal(3, story.Task.Stage);

        // That evening the parents come; the next morning the tap reports at once and plays the quarrel.
        story.Game.Hub.OneDayEndAllProcess();
        Assert.True(story.Father.activeSelf);
        Assert.True(story.Mother.activeSelf);
        // The test sets the day itself, so the tap sees 6 against the stored 5.
        story.Day(6);
        story.TapJiangyu();
        Assert.Equal(4, story.Task.Stage);
        // ShownLine only finishes the typing and does not press next, so stage 4 is shown to be
        // reached while the first line is still up.
        Assert.Equal(JiangyuStory.FileLines(2)[0], story.ShownLine());
    }

    [Fact]
    public void The_father_collapses_at_his_line_and_the_stage_4_report_waits_for_jiangyu_to_reach_him()
    {
        using var story = JiangyuStory.Start(day: 6);
        // At refreshes the scene objects, so the parents are already present here without a day
        // end.
        story.At(3, stage3Day: 5);
        Assert.True(story.Father.activeSelf);
        var fatherLook = story.Father.transform.Find("OutLook")!.gameObject.GetComponent<CharacterAnimator>()!;
        var motherLook = story.Mother.transform.Find("OutLook")!.gameObject.GetComponent<SpriteRenderer>()!;
        story.TapJiangyu();
        Assert.Equal(4, story.Task!.Stage);

        var quarrel = JiangyuStory.FileLines(2);
        var collapse = quarrel.FindIndex(l => l.Contains(JiangyuTalk.CollapseWord));
        for (var i = 0; i < collapse; i++) story.NextLine();
        Assert.Equal(quarrel[collapse], story.ShownLine());
        Assert.True(fatherLook.GetBool("Collapse"));
        Assert.True(story.World.IsShown(JiangyuPlaces.FatherPath + "/" + NPC_JiangyuTask_Control.CollapsedName));
        Assert.False(fatherLook.GetBool("Argument"));
        Assert.False(story.Jiangyu.IsWalkingToFather);

        // The line after it sends Jiangyu to his father; carry the father off so the walk outlasts the dialogue.
        story.NextLine();
        Assert.True(story.Jiangyu.IsWalkingToFather);
        Assert.False(motherLook.flipX);
        story.Father.transform.position += new Vector3(8, 0, 0);
        story.PlayToEnd();
        // The dialogue is over but the walk is not, so the stage holds at 4 and the flag remembers
        // that the report is still owed.
        Assert.Equal(4, story.Task.Stage);
        Assert.True(story.Jiangyu.DialogFinishedWhileWalking);

        // Three seconds let him cover the extra 8 units; arriving then makes the delayed report,
        // which gives stage 5 and hides all three.
        story.Game.StepSeconds(3);
        Assert.False(story.Jiangyu.IsWalkingToFather);
        Assert.Equal(5, story.Task.Stage);
        Assert.True(motherLook.flipX, "the mother turns away at the end of the quarrel");
        Assert.False(story.Father.activeSelf);
        Assert.False(story.Mother.activeSelf);
        Assert.False(story.JiangyuObj.activeSelf);
    }

    /// <summary>
    /// Columns are money before, money after, stage and toast. 19999.99 is one cent short, so
    /// nothing is taken and stage 7 stays; exactly 20000 is enough and leaves 0; 25000 leaves 5000.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 7, "余额不足！")]
    [InlineData(19999.99, 19999.99, 7, "余额不足！")]
    [InlineData(20000, 0, 8, "支付成功！")]
    [InlineData(25000, 5000, 8, "支付成功！")]
    public void The_doctor_takes_the_20000_fee_only_when_it_is_there(double money, double after, int stage, string toast)
    {
        using var story = JiangyuStory.Start();
        story.At(5);
        // Entering the ward is itself the step from stage 5 to 6.
        story.Game.Hub.EnterHospitalRoom(false);
        story.Game.StepFrames(2);
        Assert.Equal(6, story.Task!.Stage);
        Assert.Equal(JiangyuStory.FileLines(3), story.Talk());
        Assert.Equal(7, story.Task.Stage);

        // The balance is set just before the doctor is tapped, so nothing earlier in the test can
        // alter the sum being checked.
        story.Game.Player.setPlayerCurrMoney(money);
        story.TapPerson(JiangyuStory.Doctor);
        Assert.Equal(NPC_Doctor_Control.FeeLine, story.ShownLine());
        story.PlayToEnd();
        Assert.Equal(NPC_Doctor_Control.PayQuestion, story.World.TextAt(JiangyuStory.Question));
        story.Game.Tap(JiangyuStory.Yes);

        Assert.Equal(stage, story.Task.Stage);
        // Both sums are compared as the game's money text, so a tiny floating point difference in
        // the double does not matter.
        Assert.Equal(MainCharacterControl.MoneyText(after), MainCharacterControl.MoneyText(story.Game.Player.getPlayerMoney()));
        Assert.Equal(toast, story.ToastText);
    }

    [Fact]
    public void The_doctor_asks_nothing_outside_the_payment_stage()
    {
        using var story = JiangyuStory.Start();
        story.At(6);
        // More than the fee is at hand, so an unchanged balance shows that the stage, not a lack
        // of money, stops the charge.
        story.Game.Player.setPlayerCurrMoney(50000);
        story.Game.Hub.EnterHospitalRoom(false);
        story.Game.StepFrames(2);
        story.TapPerson(JiangyuStory.Doctor);
        Assert.False(story.BoxShown);
        Assert.Equal(StoryNpcControl.NotYetNotice, story.ToastText);
        Assert.Equal(50000, story.Game.Player.getPlayerMoney());
    }

    [Fact]
    public void After_the_ward_jiangyu_waits_at_his_place_for_the_last_talk_which_completes_the_story()
    {
        using var story = JiangyuStory.Start();
        story.At(8);
        story.Game.Hub.EnterHospitalRoom(false);
        story.Game.StepFrames(2);
        // In the ward he hangs under its point, so his own active flag is not enough: his parents
        // must be active too.
        Assert.True(story.JiangyuObj.activeInHierarchy);
        Assert.Equal(JiangyuStory.FileLines(4), story.Talk());
        Assert.Equal(9, story.Task!.Stage);
        story.TapJiangyu();
        Assert.Equal(NPC_JiangyuTask_Control.BackToBarNotice, story.ToastText);

        var ward = story.World.Get(GamePaths.HospitalRoomSpace).GetComponent<HospitalRoomGameControl>()!;
        // Leaving through the ward's own control is what raises stage 9 to 10 and brings him back
        // to his city place.
        ward.ExitSpace();
        story.Game.StepFrames(2);
        Assert.Equal(10, story.Task.Stage);
        Assert.True(story.JiangyuObj.activeSelf);
        Assert.Equal(JiangyuPlaces.Jiangyu, story.JiangyuObj.transform.position);

        Assert.Equal(JiangyuStory.FileLines(5), story.Talk());
        // Completion is asked of the manager's record by id, not read from the stage of the live
        // task.
        Assert.True(TaskManager.IsTaskCompleted(Task_Jiangyu_1.Id));
        Assert.Equal(NPC_JiangyuTask_Control.DoneTitle, story.World.TextAt("MainUI/" + UiPaths.CanvasInfo6 + "/TitleText"));
        Assert.False(story.JiangyuObj.activeSelf);
        Assert.False(story.World.IsShown(JiangyuStory.TaskBar));
    }
}

/*
 * Sends reports to Jiangyu's task through TaskManager.Check and verifies which of them move it on.
 * A report is a CheckPoint with a context object, and both have to suit the current stage.
 * JiangyuStory supplies the world and puts the task at a stage with At.
 * TaskManager.OnTaskStageChanged is static, so each test that listens removes its handler in a
 * finally block.
 */
using Game.City;
using Game.Tasks;
using Game.Tests.NPC;

namespace Game.Tests.Tasks;

/// <summary>Jiangyu's stage table: which report each stage takes, and the task bar that follows it.</summary>
public class JiangyuTaskTests
{
    /// <summary>
    /// The columns are the stage, the check point, its context and whether the task advances. The
    /// refusals cover a wrong value, a wrong point, a context of the wrong type, such as a ReachCtx
    /// sent with Talk, and null. Stage 3 is absent because its answer depends on the day, which has
    /// a test of its own. Stage 11 follows the last advance and refuses the talk that stage 10
    /// took.
    /// </summary>
    public static TheoryData<int, CheckPoint, object?, bool> Reports => new()
    {
        { 0, CheckPoint.Talk, new TalkCtx(12), true },
        { 0, CheckPoint.Talk, new TalkCtx(13), false },
        { 1, CheckPoint.Work, new WorkCtx(Task_Jiangyu_1.ManagerWorkId), true },
        { 1, CheckPoint.Work, new WorkCtx("FactoryWork"), false },
        { 1, CheckPoint.Talk, new TalkCtx(12), false },
        { 2, CheckPoint.Work, new WorkCtx(Task_Jiangyu_1.ManagerWorkId), false },
        { 2, CheckPoint.Talk, new TalkCtx(12), true },
        { 2, CheckPoint.Talk, new ReachCtx("12"), false },
        { 4, CheckPoint.Talk, new TalkCtx(12), true },
        { 5, CheckPoint.Reach, new ReachCtx("NetBarsEntrance"), false },
        { 5, CheckPoint.Reach, new ReachCtx(HospitalRoomGameControl.ReachAreaId), true },
        { 5, CheckPoint.Leave, new ReachCtx(HospitalRoomGameControl.LeaveAreaId), false },
        { 6, CheckPoint.Talk, new TalkCtx(12), true },
        { 7, CheckPoint.Pay, new CollectCtx("SuxiaoTopVFloorPay"), false },
        { 7, CheckPoint.Pay, new CollectCtx(Task_Jiangyu_1.SurgeryItemId), true },
        { 7, CheckPoint.Pay, null, false },
        { 8, CheckPoint.Talk, new TalkCtx(12), true },
        { 9, CheckPoint.Leave, new ReachCtx(HospitalRoomGameControl.ReachAreaId), false },
        { 9, CheckPoint.Leave, new ReachCtx(HospitalRoomGameControl.LeaveAreaId), true },
        { 10, CheckPoint.Talk, new TalkCtx(12), true },
        { 11, CheckPoint.Talk, new TalkCtx(12), false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_stage_takes_only_its_own_report(int stage, CheckPoint point, object? context, bool advances)
    {
        using var story = JiangyuStory.Start();
        var task = story.At(stage);
        var events = 0;
        Action<ITask> count = _ => events++;
        TaskManager.OnTaskStageChanged += count;
        try
        {
            story.Tasks.Check(point, context);
        }
        finally
        {
            // A handler left on the static event would go on counting stage changes of worlds
            // started by later tests.
            TaskManager.OnTaskStageChanged -= count;
        }
        // An accepted report moves exactly one stage, raises one event and writes the save file. A
        // refused one does none of this, not even the write.
        Assert.Equal(advances ? stage + 1 : stage, task.Stage);
        Assert.Equal(advances ? 1 : 0, events);
        Assert.Equal(advances, story.World.DataFileText(TaskManager.SaveFileName) is not null);
    }

    /// <summary>
    /// The day must be later than the recorded one, not merely different from the start: a stage
    /// ended on day 5 refuses the talk on day 5 and takes it on day 6 or 9.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, true)]
    [InlineData(5, 9, true)]
    public void The_stage_3_talk_is_taken_only_after_the_day_stage_2_ended(int endedOn, int today, bool advances)
    {
        using var story = JiangyuStory.Start(day: endedOn);
        var task = story.At(2);
        story.Tasks.Check(CheckPoint.Talk, new TalkCtx(12));
        // The talk that ends stage 2 records the current day, and the next talk is measured
        // against it.
        Assert.Equal((3, endedOn), (task.Stage, task.Data.Stage3EnterDay));
        story.Day(today);
        story.Tasks.Check(CheckPoint.Talk, new TalkCtx(12));
        Assert.Equal(advances ? 4 : 3, task.Stage);
    }

    /// <summary>A second story waiting for a talk with NPC 13.</summary>
    private sealed class OtherTalk : TaskBase<object>
    {
        public override string TaskId => "Task_Other";
        public override int Stage { get; set; }
        public override StageDef[] StageTable { get; } = [new(0, CheckPoint.Talk, "与苏晓对话")];
        public override void OnRegister() { }
        public override void OnUnregister() { }
        /// <summary>
        /// Looks at the context alone; null, another NPC or another context type gives false and
        /// leaves the stage as it is.
        /// </summary>
        public override bool Check(CheckPoint point, object? context)
        {
            if (context is not TalkCtx { NpcId: 13 }) return false;
            Stage++;
            return true;
        }
    }

    [Fact]
    public void A_talk_with_jiangyu_is_offered_to_both_waiting_stories_and_advances_only_his()
    {
        using var story = JiangyuStory.Start();
        var jiangyu = story.At(2);
        var other = new OtherTalk();
        story.Tasks.Register(other);
        var changed = new List<string>();
        Action<ITask> note = t => changed.Add(t.TaskId);
        TaskManager.OnTaskStageChanged += note;
        try
        {
            story.Tasks.Check(CheckPoint.Talk, new TalkCtx(12));
        }
        finally
        {
            TaskManager.OnTaskStageChanged -= note;
        }
        // Comparing the whole list shows that there was one event and that it was Jiangyu's.
        Assert.Equal(new[] { Task_Jiangyu_1.Id }, changed);
        Assert.Equal((3, 0), (jiangyu.Stage, other.Stage));
        Assert.Same(jiangyu, story.Tasks.CurrentTask);
        // The index counts talk stages only, from zero: stage 0 is 0, stage 1 is work and is
        // skipped, stage 2 is 1, so stage 3 gives 2.
        Assert.Equal(2, story.Tasks.GetTalkStageIndex(Task_Jiangyu_1.Id));
    }
}

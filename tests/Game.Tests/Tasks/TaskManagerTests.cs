/*
 * Drives TaskManager inside a running GameWorld with VisitTask, a two-stage task made for these
 * tests. A check goes through TaskManager.Check to VisitTask.Check, and a step taken there shows
 * up in the stage event, the task bar text and the save file, which the tests then read back. The
 * reload test runs two worlds one after the other over the same data folder, so the save file
 * carries the progress between them. TaskManager's events are static, while its Instance is
 * fetched again after each start.
 */
using System.Text.Json;
using Game.Core;
using Game.Tasks;
using Game.Tests.Harness;
using Game.VideoCompany;

namespace Game.Tests.Tasks;

public class TaskManagerTests
{
    /// <summary>
    /// The task's own record, saved with it: the first test finds lastArea again in the file.
    /// </summary>
    private sealed class VisitData
    {
        public int stage;
        public bool accepted = true;
        public string lastArea = "";
    }

    /// <summary>Two stages: reach the ward, then leave it.</summary>
    private sealed class VisitTask : TaskBase<VisitData>
    {
        public readonly string Id;
        public int DayEnds;

        public VisitTask(string id) => Id = id;

        public override string TaskId => Id;
        /// <summary>
        /// Stage is kept in the record, so Stage++ in Check writes straight to Data.stage.
        /// </summary>
        public override int Stage { get => Data.stage; set => Data.stage = value; }
        public override bool IsAccepted { get => Data.accepted; set => Data.accepted = value; }
        /// <summary>
        /// Pairs each stage number with the point it waits for. Stage 2 has no entry, and that is
        /// where a finished visit ends up.
        /// </summary>
        public override StageDef[] StageTable { get; } =
            [new(0, CheckPoint.Reach, "去病房"), new(1, CheckPoint.Leave, "离开医院")];
        public override string TaskBarText => GetCurrentStageDef()?.Description ?? "";

        /// <summary>
        /// The day-end entry is named after the task id and OnUnregister removes it by the same id.
        /// If no GameControl is found, both do nothing.
        /// </summary>
        public override void OnRegister() => Hub()?.OneDayEndListRegister(new OneDayEndProcessObject(Id, () => DayEnds++));
        public override void OnUnregister() => Hub()?.OneDayEndListUnregister(Id);

        /// <summary>
        /// Ignores point, so TaskManager must compare it with the stage table before calling. A
        /// null context, another context type or another area returns false and leaves the record
        /// untouched.
        /// </summary>
        public override bool Check(CheckPoint point, object? context)
        {
            if (context is not ReachCtx { AreaId: "HospitalRoom" or "HospitalExit" } reach) return false;
            Data.lastArea = reach.AreaId;
            Stage++;
            return true;
        }

        private static GameControl? Hub() =>
            Engine.Core.GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
    }

    [Fact]
    public void A_task_advances_once_per_awaited_point_and_each_step_is_saved_and_announced()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var tasks = TaskManager.Instance!;
        var changed = new List<string>();
        Action<ITask> onChanged = t => changed.Add(t.TaskId + ":" + t.Stage);
        TaskManager.OnTaskStageChanged += onChanged;
        try
        {
            // No task is registered yet, so this check must not create a save file.
            tasks.Check(CheckPoint.Reach, new ReachCtx("HospitalRoom"));
            Assert.Null(game.World.DataFileText(TaskManager.SaveFileName));

            var task = new VisitTask("Task_Visit");
            tasks.Register(task);
            Assert.Contains(game.Hub.OneDayEndList, o => o.name == "Task_Visit");
            // Stage 0 waits for Reach. VisitTask.Check would accept this area, so the missing file
            // shows that TaskManager held the Leave check back; the next check has the right point
            // but is refused by the task for its area.
            tasks.Check(CheckPoint.Leave, new ReachCtx("HospitalExit"));
            tasks.Check(CheckPoint.Reach, new ReachCtx("NetBarsEntrance"));
            Assert.Null(game.World.DataFileText(TaskManager.SaveFileName));

            tasks.Check(CheckPoint.Reach, new ReachCtx("HospitalRoom"));
            // One entry proves that the two fruitless checks raised no event, and the 1 that the
            // event comes after the stage has moved.
            Assert.Equal(new[] { "Task_Visit:1" }, changed);
            Assert.Same(task, tasks.CurrentTask);
            Assert.Equal("离开医院", task.TaskBarText);
            var file = game.World.DataFileText(TaskManager.SaveFileName)!;
            Assert.Contains("\"CurrentTaskId\": \"Task_Visit\"", file);
            using var saved = JsonDocument.Parse(file);
            // Data is a string that itself holds JSON, so it needs a second parse.
            using var own = JsonDocument.Parse(saved.RootElement.GetProperty("Tasks")[0].GetProperty("Data").GetString()!);
            Assert.Equal("HospitalRoom", own.RootElement.GetProperty("lastArea").GetString());

            game.Hub.OneDayEndAllProcess();
            Assert.Equal(1, task.DayEnds);
        }
        finally
        {
            // The event is static and would otherwise keep this handler after the test.
            TaskManager.OnTaskStageChanged -= onChanged;
        }
    }

    [Fact]
    public void Tasks_in_progress_come_back_after_a_reload_and_completed_ones_only_count_as_completed()
    {
        var folder = Directory.CreateTempSubdirectory("seams-tasks").FullName;
        try
        {
            void Types(Engine.Testing.TestWorld _)
            {
                TaskManager.RegisterTaskType("Task_Visit", () => new VisitTask("Task_Visit"));
                TaskManager.RegisterTaskType(CompanyVideoGameControl.SuxiaoTaskId, () => new VisitTask(CompanyVideoGameControl.SuxiaoTaskId));
            }

            using (var first = GameWorld.Start(dataFolder: folder, before: Types))
            {
                first.StepFrames(2);
                var tasks = TaskManager.Instance!;
                tasks.Register(new VisitTask("Task_Visit"));
                tasks.Register(new VisitTask(CompanyVideoGameControl.SuxiaoTaskId));
                // One check moves both tasks, as both wait for Reach at stage 0. The Leave check
                // then takes both from stage 1 to 2, which completes them.
                tasks.Check(CheckPoint.Reach, new ReachCtx("HospitalRoom"));
                tasks.Check(CheckPoint.Leave, new ReachCtx("HospitalExit"));
                Assert.True(TaskManager.IsTaskCompleted("Task_Visit"));
                // Registering a completed id again must not bring it back as a task in progress:
                // the second world finds no such task, yet still counts it as completed.
                tasks.Register(new VisitTask("Task_Visit"));
                tasks.Check(CheckPoint.Reach, new ReachCtx("NetBarsEntrance"));
            }

            ITask? restored = null;
            // The event is expected to pass null, which is also the starting value of restored, so
            // only this flag tells a raised event from a silent one.
            var restoredRaised = false;
            using (var second = GameWorld.Start(dataFolder: folder, before: w =>
                   {
                       Types(w);
                       // Subscribed in the before callback, ahead of the start that raises the
                       // event.
                       TaskManager.OnTaskRestored += t => { restored = t; restoredRaised = true; };
                   }))
            {
                second.StepFrames(2);
                var tasks = TaskManager.Instance!;
                Assert.True(restoredRaised);
                Assert.Null(restored);
                Assert.Null(tasks.GetTask("Task_Visit"));
                Assert.True(TaskManager.IsTaskCompleted("Task_Visit"));
                Assert.True(TaskManager.IsTaskCompleted(CompanyVideoGameControl.SuxiaoTaskId));
                Assert.True(second.World.Get(GamePaths.CompanyVideoSpace).GetComponent<CompanyVideoGameControl>()!.IsFloor2Unlocked());

                // Deleting one task clears its completed mark; deleting all of them also removes
                // the file.
                tasks.DeleteTaskData(CompanyVideoGameControl.SuxiaoTaskId);
                Assert.False(TaskManager.IsTaskCompleted(CompanyVideoGameControl.SuxiaoTaskId));
                tasks.DeleteAllTaskData();
                Assert.False(TaskManager.IsTaskCompleted("Task_Visit"));
                Assert.Null(second.World.DataFileText(TaskManager.SaveFileName));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_task_without_an_id_is_refused_and_a_second_task_of_one_id_replaces_the_first()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var tasks = TaskManager.Instance!;
        tasks.Register(new VisitTask(""));
        tasks.Register(null);
        Assert.Empty(tasks.GetAll());
        var first = new VisitTask("Task_Visit");
        var second = new VisitTask("Task_Visit");
        tasks.Register(first);
        tasks.Register(second);
        Assert.Same(second, tasks.GetTask("Task_Visit"));
        Assert.Single(tasks.GetAll());
        // Both tasks share one entry name, so a single entry means the replaced task's
        // registration did not stay behind next to the new one.
        Assert.Single(game.Hub.OneDayEndList, o => o.name == "Task_Visit");
    }
}

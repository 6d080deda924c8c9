/*
 * Writes hand-made task files into a temporary folder, starts Jiangyu's story on them and compares
 * the live tasks with what is saved afterwards. Row, Meta and File build the JSON text, StartWith
 * puts it in place before the world starts, and Saved and Ids read the result back. A task's
 * progress sits in its row under Tasks, while its completed mark sits apart under TaskMetas, so
 * most cases supply both.
 */
using System.Text.Json;
using Game.NPC.Story;
using Game.Tasks;
using Game.Tests.Harness;
using Game.Tests.NPC;

namespace Game.Tests.Tasks;

/// <summary>The task file across restarts: rows of types nobody registered, completed tasks, deletions and repairs.</summary>
public class TaskSaveTests
{
    /// <summary>
    /// Serializing data a second time turns it into a quoted, escaped JSON string, which is the
    /// form the Data field has in the file.
    /// </summary>
    private static string Row(string id, int stage, string data) =>
        $$"""{ "TaskId": "{{id}}", "Stage": {{stage}}, "Data": {{JsonSerializer.Serialize(data)}} }""";

    /// <summary>
    /// Inside this class the name File means this method, which is why StartWith spells out
    /// System.IO.File.
    /// </summary>
    private static string File(string tasks, string metas, string current) =>
        $$"""{ "Version": 1, "Tasks": [ {{tasks}} ], "CurrentTaskId": "{{current}}", "TaskMetas": [ {{metas}} ] }""";

    /// <summary>
    /// Written out by hand because bool.ToString gives "True", which is not valid JSON.
    /// </summary>
    private static string Meta(string id, bool done) => $$"""{ "TaskId": "{{id}}", "IsCompleted": {{(done ? "true" : "false")}} }""";

    /// <summary>
    /// Of the three closing braces after day, two end the placeholder and the last belongs to the
    /// text: day 5 gives {"IsAccepted":true,"Stage3EnterDay":5}.
    /// </summary>
    private static string Jiangyu(int stage, int day = 0) => Row(Task_Jiangyu_1.Id, stage, $$"""{"IsAccepted":true,"Stage3EnterDay":{{day}}}""");

    private static JiangyuStory StartWith(string folder, string file, int day = 1)
    {
        // The file must be there before the start, because the tasks are restored from it while
        // the world comes up.
        System.IO.File.WriteAllText(Path.Combine(folder, TaskManager.SaveFileName), file);
        return JiangyuStory.Start(folder: folder, day: day);
    }

    private static JsonElement Saved(JiangyuStory story) =>
        JsonDocument.Parse(story.World.DataFileText(TaskManager.SaveFileName)!).RootElement;

    /// <summary>
    /// Keeps the order of the file, which the first test relies on.
    /// </summary>
    private static string[] Ids(JsonElement saved, string list) =>
        saved.GetProperty(list).EnumerateArray().Select(r => r.GetProperty("TaskId").GetString()!).ToArray();

    [Fact]
    public void A_row_of_a_type_not_registered_survives_saves_and_comes_back_when_its_type_registers()
    {
        var folder = Directory.CreateTempSubdirectory("tasks-unknown").FullName;
        try
        {
            var unknown = Row("Task_Later", 2, """{"note":"kept"}""");
            using var story = StartWith(folder, File(unknown + "," + Jiangyu(1), Meta("Task_Later", false) + "," + Meta(Task_Jiangyu_1.Id, false), Task_Jiangyu_1.Id));
            Assert.Equal(1, story.Task!.Stage);
            Assert.Null(story.Tasks.GetTask("Task_Later"));

            // This check and the explicit Save after it show that the unknown row outlives
            // repeated writes, not just the first.
            story.Tasks.Check(CheckPoint.Work, new WorkCtx(Task_Jiangyu_1.ManagerWorkId));
            story.Tasks.Save();
            var saved = Saved(story);
            // The unknown row came first in the input but is written after the live task, so it is
            // found at index 1 below.
            Assert.Equal(new[] { Task_Jiangyu_1.Id, "Task_Later" }, Ids(saved, "Tasks"));
            Assert.Contains("Task_Later", Ids(saved, "TaskMetas"));
            Assert.Equal("""{"note":"kept"}""", saved.GetProperty("Tasks")[1].GetProperty("Data").GetString());

            // Registering the type while the game runs is enough to revive the kept row; no
            // restart or further call is needed.
            TaskManager.RegisterTaskType("Task_Later", () => new LaterTask());
            Assert.Equal(2, story.Tasks.GetTask("Task_Later")!.Stage);
            Assert.Equal("kept", ((LaterTask)story.Tasks.GetTask("Task_Later")!).Data.note);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class LaterData
    {
        public string note = "";
    }

    /// <summary>
    /// Stage is a plain property outside the record, so the 2 the test finds must come from the
    /// row's Stage field. The table reaches stage 2 to keep that value in range.
    /// </summary>
    private sealed class LaterTask : TaskBase<LaterData>
    {
        public override string TaskId => "Task_Later";
        public override int Stage { get; set; }
        public override StageDef[] StageTable { get; } = [new(0, CheckPoint.Talk, ""), new(1, CheckPoint.Talk, ""), new(2, CheckPoint.Talk, "")];
        public override void OnRegister() { }
        public override void OnUnregister() { }
        public override bool Check(CheckPoint point, object? context) => false;
    }

    [Fact]
    public void Jiangyus_task_comes_back_from_the_file_although_no_building_registered_its_type()
    {
        var folder = Directory.CreateTempSubdirectory("tasks-known").FullName;
        try
        {
            // Stage 3 was entered on day 5 and the story starts on day 6, so the start itself has
            // to show the parents.
            using var story = StartWith(folder, File(Jiangyu(3, 5), Meta(Task_Jiangyu_1.Id, false), Task_Jiangyu_1.Id), day: 6);
            Assert.Equal(3, story.Task!.Stage);
            Assert.Equal(5, story.Task.Data.Stage3EnterDay);
            Assert.True(story.Father.activeSelf, "a start on a later day shows the parents");
            Assert.Equal("等待明天，到网吧门口和江屿对话", story.World.TextAt(JiangyuStory.TaskBar + "/Task1/Text"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_completed_task_is_only_remembered_as_completed_and_can_be_deleted_to_be_offered_again()
    {
        var folder = Directory.CreateTempSubdirectory("tasks-done").FullName;
        try
        {
            // The row and CurrentTaskId still name the task, yet the completed mark wins: no live
            // task, no current task and no bar.
            using var story = StartWith(folder, File(Jiangyu(11), Meta(Task_Jiangyu_1.Id, true), Task_Jiangyu_1.Id));
            Assert.Null(story.Task);
            Assert.True(TaskManager.IsTaskCompleted(Task_Jiangyu_1.Id));
            Assert.Null(story.Tasks.CurrentTask);
            Assert.False(story.World.IsShown(JiangyuStory.TaskBar));
            Assert.False(story.JiangyuObj.activeSelf, "no Jiangyu after his story");

            story.Tasks.DeleteTaskData(Task_Jiangyu_1.Id);
            Assert.False(TaskManager.IsTaskCompleted(Task_Jiangyu_1.Id));
            var saved = Saved(story);
            Assert.Empty(Ids(saved, "Tasks"));
            Assert.Equal("", saved.GetProperty("CurrentTaskId").GetString());
            // Deleting the data does not by itself prove that Jiangyu is back, so his visibility
            // is worked out again before the check.
            story.Jiangyu.ShowAndHideProcess();
            Assert.True(story.JiangyuObj.activeSelf);

            story.Tasks.DeleteAllTaskData();
            Assert.Null(story.World.DataFileText(TaskManager.SaveFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// stage is the saved row's stage, with 0 also standing for no row; liveStage is that of the
    /// running task, or null if none runs. Unusable Data leaves the row at stage 2 but starts no
    /// task. One field of the wrong type costs only that field: IsAccepted survives and the task
    /// runs at stage 3. Stage -7 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("no lists", """{ "Version": 1 }""", 0, null)]
    [InlineData("null lists", """{ "Tasks": null, "TaskMetas": null, "CurrentTaskId": null }""", 0, null)]
    [InlineData("a null row and a null data", """{ "Tasks": [ null, { "TaskId": "Task_Jiangyu_1", "Stage": 2, "Data": null } ] }""", 2, null)]
    [InlineData("a stage out of range", """{ "Tasks": [ { "TaskId": "Task_Jiangyu_1", "Stage": -7, "Data": "{\"IsAccepted\":true}" } ] }""", 0, 0)]
    [InlineData("a record that is no JSON", """{ "Tasks": [ { "TaskId": "Task_Jiangyu_1", "Stage": 2, "Data": "{broken" } ] }""", 2, null)]
    [InlineData("a record field of the wrong type", """{ "Tasks": [ { "TaskId": "Task_Jiangyu_1", "Stage": 3, "Data": "{\"IsAccepted\":true,\"Stage3EnterDay\":\"x\"}" } ] }""", 3, 3)]
    public void A_partial_task_file_is_repaired_with_first_game_values(string why, string file, int stage, int? liveStage)
    {
        var folder = Directory.CreateTempSubdirectory("tasks-repair").FullName;
        try
        {
            using var story = StartWith(folder, file);
            // Read through the game's own loader, so the asserts see the container it returns
            // rather than the raw text.
            var saved = Game.Core.Utils.JsonLoadData<SaveContainer>(Game.Core.Utils.JsonGetSavePath(TaskManager.SaveFileName));
            Assert.NotNull(saved.Tasks);
            Assert.NotNull(saved.TaskMetas);
            Assert.NotNull(saved.CurrentTaskId);
            // Reading r.Data would throw on a null row, so this also proves that the null entry is
            // gone.
            Assert.All(saved.Tasks, r => Assert.NotNull(r.Data));
            Assert.Equal(stage, saved.Tasks.FirstOrDefault(r => r.TaskId == Task_Jiangyu_1.Id)?.Stage ?? 0);
            Assert.Equal(liveStage, story.Task?.Stage);
            Assert.True(story.World.UnexpectedErrors().Count == 0, why);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/*
 * Checks the task bar of the main UI through JiangyuStory, which starts a world and puts Jiangyu's
 * task at a chosen stage. One test follows the bar through a finished stage and the end of the
 * task, the other looks for it after restarts over the same data folder.
 */
using Game.Tasks;
using Game.Tests.Harness;
using Game.Tests.NPC;
using Game.UI;
using Game.UI.Kit;

namespace Game.Tests.Tasks;

public class TaskPanelTests
{
    private const string Bar = "MainUI/" + TaskPanelUIControl.PanelName;

    [Fact]
    public void A_finished_stage_rises_out_of_the_bar_while_the_bar_shows_the_next_one()
    {
        using var story = JiangyuStory.Start();
        Assert.False(story.World.IsShown(Bar));
        var task = story.At(4);
        // A single check changes two texts: the bar moves on to the new stage while the animated
        // image carries the finished one.
        story.Tasks.Check(CheckPoint.Talk, new TalkCtx(12));

        Assert.Equal("去医院看望江屿父亲", story.World.TextAt(Bar + "/" + TaskPanelUIControl.TaskTextPath));
        Assert.True(story.World.IsShown(Bar + "/" + TaskPanelUIControl.AnimImagePath));
        Assert.Equal("完成对话", story.World.TextAt(Bar + "/" + TaskPanelUIControl.AnimTaskTextPath));
        // The extra 0.2 seconds carry the clock past the end of the animation.
        story.Game.StepSeconds(TaskPanelUIControl.FinishSeconds + 0.2);
        Assert.False(story.World.IsShown(Bar + "/" + TaskPanelUIControl.AnimImagePath));

        // Jumps straight to the last stage, so that the next check ends the task.
        task.Stage = 10;
        story.Tasks.Check(CheckPoint.Talk, new TalkCtx(12));
        Assert.False(story.World.IsShown(Bar), "the bar hides with the last stage");
    }

    [Fact]
    public void The_bar_comes_back_with_the_saved_task_in_the_city_and_at_home()
    {
        var folder = Directory.CreateTempSubdirectory("task-bar").FullName;
        try
        {
            // The block disposes the first world before the next one opens the same folder.
            using (var story = JiangyuStory.Start(folder: folder))
            {
                story.At(1);
                story.Tasks.Check(CheckPoint.Work, new WorkCtx(Task_Jiangyu_1.ManagerWorkId));
            }
            using (var again = JiangyuStory.Start(folder: folder))
            {
                Assert.True(again.World.IsShown(Bar));
                Assert.Equal("和江屿完成对话", again.World.TextAt(Bar + "/" + TaskPanelUIControl.TaskTextPath));
            }
            // Disposed at the end of the try block, before finally deletes the folder it uses.
            using var home = GameWorld.Start(SceneNames.HouseRoom, dataFolder: folder);
            home.StepFrames(2);
            Assert.True(home.World.IsShown(Bar));
            Assert.Equal("和江屿完成对话", home.World.TextAt(Bar + "/" + TaskPanelUIControl.TaskTextPath));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

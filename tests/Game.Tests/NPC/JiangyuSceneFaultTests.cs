/*
 * Checks that the Jiangyu story carries on when its people are missing or misplaced, with a single
 * logged warning where someone is missing. Each test disturbs the scene first and only then
 * registers the task with At, so the task meets the disturbed scene from the start. Day ends,
 * space events, a checkpoint or a tap then drive it, and the stage, position or log shows the
 * result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.City;
using Game.Core;
using Game.NPC;
using Game.NPC.Story;
using Game.Tasks;

namespace Game.Tests.NPC;

/// <summary>Jiangyu's scene objects when they are missing or stand elsewhere than their place.</summary>
public class JiangyuSceneFaultTests
{
    /// <summary>
    /// Matches on part of the message, so a warning repeated by a later event raises the count
    /// above 1.
    /// </summary>
    private static int Warnings(JiangyuStory story, string fragment) =>
        story.Game.Context.Log.Recent.Count(e => e.Level == Engine.LogLevel.Warning && e.Message.Contains(fragment));

    [Fact]
    public void Leaving_the_ward_puts_jiangyu_at_his_place_in_the_city_wherever_he_stood_when_the_task_came_back()
    {
        using var story = JiangyuStory.Start();
        // As a game saved in the ward comes back: Jiangyu stands at the ward's point when his task registers.
        story.JiangyuObj.transform.position = new Vector3(-398, 400, 0);
        var task = story.At(9);
        Assert.Equal(JiangyuPlaces.Jiangyu, task.jiangyuOriginPos);

        // Leaving moves stage 9 to 10 and must use the fixed city place, not the ward point where
        // he stood at registration.
        story.Tasks.Check(CheckPoint.Leave, new ReachCtx(HospitalRoomGameControl.LeaveAreaId));
        Assert.Equal(10, task.Stage);
        Assert.Equal(JiangyuPlaces.Jiangyu, story.JiangyuObj.transform.position);
    }

    [Fact]
    public void Missing_parents_are_skipped_with_one_warning_by_the_day_end_and_the_quarrel()
    {
        using var story = JiangyuStory.Start(day: 6);
        GameObject.DestroyImmediate(story.Father);
        GameObject.DestroyImmediate(story.Mother);
        // Stage 3 entered on day 5 with today at 6 means the quarrel is already due.
        var task = story.At(3, stage3Day: 5);
        story.Game.Hub.OneDayEndAllProcess();
        story.Game.Hub.OneDayEndAllProcess();
        Assert.Equal(1, Warnings(story, "[Task_Jiangyu_1] missing scene objects"));

        story.TapJiangyu();
        Assert.Equal(4, task.Stage);
        story.PlayToEnd();
        Assert.Equal(5, task.Stage);
        Assert.Empty(story.World.UnexpectedErrors());
    }

    [Fact]
    public void A_missing_jiangyu_is_skipped_with_one_warning_by_the_space_events()
    {
        using var story = JiangyuStory.Start();
        GameObject.DestroyImmediate(story.JiangyuObj);
        story.At(2);
        var roster = story.World.Get(GamePaths.NPCManager).GetComponent<NPCManager>()!;
        roster.EnterSecondSpace();
        roster.ExitToMainCity();
        // The second exit repeats the event, so the single warning also covers repeats of the same
        // call.
        roster.ExitToMainCity();
        story.Game.Hub.OneDayEndAllProcess();
        Assert.Equal(1, Warnings(story, "MainCity/NPCs/NPC-Jiangyu (Jiangyu) is missing; the NPC events skip it"));
        Assert.Empty(story.World.UnexpectedErrors());
    }
}

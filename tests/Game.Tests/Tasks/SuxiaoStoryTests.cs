/*
 * Plays Suxiao's story in a running city, from her offer by the tower through chats, talks and the
 * paid floor to her last talk on the company's second floor. SuxiaoStory wraps a JiangyuStory,
 * prepares the company and finds her objects anew on each access. Tests either play on from the
 * offer or place the task with At, then report through Talk and Tasks.Check. Two steps wait for a
 * later day, so the order of talks and Day calls matters: the hub's day count is compared with the
 * days stored in the task's data.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Harness;
using Game.Core;
using Game.NPC;
using Game.NPC.Story;
using Game.Phone.Chat;
using Game.Tasks;
using Game.Tests.NPC;
using Game.Tests.Phone;
using Game.VideoCompany;

namespace Game.Tests.Tasks;

/// <summary>A city whose player founded the video company, with its fame, Suxiao and her task at hand.</summary>
internal sealed class SuxiaoStory : IDisposable
{
    public JiangyuStory Story { get; }

    private SuxiaoStory(JiangyuStory story) => Story = story;

    /// <summary>
    /// The defaults just meet her conditions: a company owner with a fame of 10000. Ownership and
    /// fame are set when the city is already running, so ShowAndHideProcess has to be called
    /// afterwards to decide again whether she is visible.
    /// </summary>
    public static SuxiaoStory Start(int fame = 10000, int day = 1, bool boss = true)
    {
        var story = JiangyuStory.Start(owner: false, day: day);
        var s = new SuxiaoStory(story);
        if (boss) s.Game.Player.becomeOldCVBoss();
        s.Company.CompanyFame = fame;
        s.Suxiao.ShowAndHideProcess();
        return s;
    }

    public Harness.GameWorld Game => Story.Game;
    public GameObject SuxiaoObj => Game.World.Get(SuxiaoPlaces.SuxiaoPath);
    public NPC_SuxiaoTask_Control Suxiao => SuxiaoObj.GetComponent<NPC_SuxiaoTask_Control>()!;
    public CompanyVideoGameControl Company => Game.World.Get(Task_Suxiao_1.CompanyPath).GetComponent<CompanyVideoGameControl>()!;
    public MessageManager Chat => ChatAppTests.Engine(Game);
    public TaskManager Tasks => TaskManager.Instance!;
    /// <summary>
    /// Null until a task with her id is registered, which is the case before the player accepts.
    /// </summary>
    public Task_Suxiao_1? Task => Tasks.GetTask(Task_Suxiao_1.Id) as Task_Suxiao_1;
    /// <summary>
    /// Null until the company has made the second-floor copy.
    /// </summary>
    public GameObject? Copy => Company.SuxiaoFloor2Obj;

    /// <summary>
    /// Changes only the day number. What she does in the morning does not follow from it, so a test
    /// that needs it calls OneDayStart itself.
    /// </summary>
    public void Day(int day) => Game.Hub.setTotalDays(day);

    public void Talk(int npc = Task_Suxiao_1.SuxiaoNpcId) => Tasks.Check(CheckPoint.Talk, new TalkCtx(npc));

    /// <summary>
    /// Jumps straight to a stage. The days belong in the data because the reports that would have
    /// recorded them are skipped, and RefreshSceneObjects brings the scene in line with a stage
    /// that was assigned and not reached by a report.
    /// </summary>
    public Task_Suxiao_1 At(int stage, int day1 = 0, int day4 = 0)
    {
        var task = new Task_Suxiao_1 { IsAccepted = true };
        task.Data.Stage1EnterDay = day1;
        task.Data.Stage4EnterDay = day4;
        Tasks.Register(task);
        task.Stage = stage;
        task.RefreshSceneObjects(false);
        return task;
    }

    /// <summary>Opens Suxiao's conversation in the chat app (her contact is the second, after the guide NPC).</summary>
    public void OpenHerChat()
    {
        ChatAppTests.OpenApp(Game);
        Game.World.Click(ChatAppTests.Contact + "2");
    }

    public void Dispose() => Story.Dispose();
}

public class SuxiaoStoryTests
{
    /// <summary>
    /// Both conditions are needed: 9999 is one short for an owner, and 50000 does not help a player
    /// without the company. Her position is the same whether she is shown or hidden.
    /// </summary>
    [Theory]
    [InlineData(9999, true, false)]
    [InlineData(10000, true, true)]
    [InlineData(50000, false, false)]
    public void Suxiao_waits_by_the_tower_for_a_company_owner_once_its_fame_is_above_9999(int fame, bool boss, bool shown)
    {
        using var s = SuxiaoStory.Start(fame, boss: boss);
        Assert.Equal(shown, s.SuxiaoObj.activeSelf);
        Assert.Equal(SuxiaoPlaces.Suxiao, s.SuxiaoObj.transform.position);
    }

    /// <summary>
    /// Runs the opening as a player would, by taps and chat clicks, with the day as the gate
    /// between the offer and the chat.
    /// </summary>
    [Fact]
    public void Accepted_on_day_3_her_chat_opens_on_day_4_and_reading_it_to_its_end_sends_the_player_to_the_ceo()
    {
        using var s = SuxiaoStory.Start(day: 3);
        s.Story.TapPerson(s.SuxiaoObj);
        Assert.Equal(NPC_SuxiaoTask_Control.OfferPreview, s.Game.World.TextAt(JiangyuStory.TaskBar + "/Task1/Text"));
        var lines = s.Story.PlayToEnd();
        Assert.Equal(JiangyuTalk.Lines(SuxiaoTalk.Files[0]).Select(l => l.wordStr), lines);
        Assert.Equal(NPC_SuxiaoTask_Control.OfferQuestion, s.Game.World.TextAt(JiangyuStory.Question));
        s.Game.Tap(JiangyuStory.Yes);

        // Accepting already takes the task past stage 0, and the day stored here is what keeps the
        // chat closed until day 4.
        Assert.Equal(1, s.Task!.Stage);
        Assert.Equal(3, s.Task.Data.Stage1EnterDay);
        Assert.Equal(NPC_SuxiaoTask_Control.FriendNotice, s.Story.ToastText);
        Assert.Contains(ChatAppTests.App(s.Game).Contacts, c => c.id == NPCIdent.Suxiao);
        Assert.False(s.SuxiaoObj.activeSelf);

        // Day 3: neither the chat nor a talk moves her on.
        Assert.False(s.Chat.IsDialogUnlocked(s.Chat.GetNpcConfig(NPCIdent.Suxiao)!.dialogNodes[0]));
        s.Talk();
        Assert.Equal(1, s.Task.Stage);
        // The morning routine is run on day 3 as well, to show that the day and not the call
        // releases her message.
        s.Suxiao.OneDayStart();
        Assert.Empty(s.Chat.GetMessages(NPCIdent.Suxiao));

        // Day 4: her message is waiting in the morning, with the dot on her contact.
        s.Day(4);
        s.Suxiao.OneDayStart();
        Assert.Equal(3, s.Chat.GetMessageCount(NPCIdent.Suxiao));
        Assert.True(s.Chat.getHasMsgNPCList()[(int)NPCIdent.Suxiao]);
        s.OpenHerChat();
        Assert.Equal("别灰心，我的直播公司正缺有梦想的人。我去和CEO商量一下。", s.Game.World.TextAt(ChatAppTests.Reply + "1/Text"));
        s.Game.World.Click(ChatAppTests.Reply + "1");
        // The chat is complete only some time after the click: not yet after 0.5 s, but by 1.2 s
        // in total. The stage must wait for that end and not follow the click itself.
        s.Game.StepSeconds(0.5);
        Assert.Equal(1, s.Task.Stage);
        s.Game.StepSeconds(0.7);
        Assert.Equal(2, s.Task.Stage);
        Assert.Equal("和直播公司CEO聊聊这件事", s.Task.TaskBarText);
    }

    [Fact]
    public void The_floor_paid_on_day_7_is_asked_after_on_day_8_and_her_stage_5_chat_starts_when_her_contact_opens()
    {
        using var s = SuxiaoStory.Start(day: 7);
        // At skips the acceptance that would have added her as a contact, so she is added by hand;
        // OpenHerChat needs the entry.
        ChatAppTests.App(s.Game).ChatAppContractPeopleAdd(13);
        var task = s.At(2, day1: 3);
        s.Talk();
        // A payment for anything other than the floor must leave the task at stage 3.
        s.Tasks.Check(CheckPoint.Pay, new CollectCtx("OtherPay"));
        Assert.Equal(3, task.Stage);
        s.Tasks.Check(CheckPoint.Pay, new CollectCtx(Task_Suxiao_1.FloorPayItemId));
        Assert.Equal(4, task.Stage);
        Assert.Equal(7, task.GetStage4EnterDay());
        // The floor was paid on day 7, so this talk on the same day is refused and the same talk
        // on day 8 is taken.
        s.Talk();
        Assert.Equal(4, task.Stage);
        s.Day(8);
        s.Talk();
        Assert.Equal(5, task.Stage);

        // Collects each completed conversation, to show that completion is raised once and only
        // after the second reply.
        var done = new List<NPCIdent>();
        s.Chat.OnDialogComplete += done.Add;
        s.OpenHerChat();
        Assert.Equal("苏晓，公司二楼的头牌主播楼层已经搭好了，专门给你准备的。", s.Game.World.TextAt(ChatAppTests.Reply + "1/Text"));
        s.Game.World.Click(ChatAppTests.Reply + "1");
        s.Game.StepSeconds(1.2);
        Assert.Equal(4, s.Chat.GetMessageCount(NPCIdent.Suxiao));
        Assert.Equal("就像平时聊天一样，做你自己就好。", s.Game.World.TextAt(ChatAppTests.Reply + "2/Text"));
        // The first reply does not finish the conversation, so the stage must not have moved yet.
        Assert.Equal(5, task.Stage);
        Assert.Empty(done);
        s.Game.World.Click(ChatAppTests.Reply + "2");
        Assert.Equal("明天开播，记得和CEO一起来看哦！", s.Chat.GetMessages(NPCIdent.Suxiao)[^1]);
        Assert.Equal([NPCIdent.Suxiao], done);
        Assert.Equal(6, task.Stage);
    }

    /// <summary>
    /// Covers the last step: the talk at stage 6 makes the copy, and the talk with the copy ends
    /// the story.
    /// </summary>
    [Fact]
    public void Her_floor_2_copy_comes_with_stage_7_and_her_last_talk_there_completes_the_story()
    {
        using var s = SuxiaoStory.Start();
        var task = s.At(6);
        Assert.Null(s.Copy);
        s.Talk();
        Assert.Equal(7, task.Stage);
        Assert.NotNull(s.Copy);
        Assert.Equal(CompanyVideoGameControl.SuxiaoCopyName, s.Copy!.name);
        Assert.True(s.Copy.activeSelf);
        var copy = s.Copy.GetComponent<NPC_SuxiaoTask_Control>()!;
        Assert.True(copy.IsOnFloor2);
        // Only one of the two may be visible, so the one by the tower hides while the copy is
        // shown.
        Assert.False(s.SuxiaoObj.activeSelf);

        copy.InteractUpdate();
        Assert.Equal(JiangyuTalk.Lines(SuxiaoTalk.Files[1]).Select(l => l.wordStr), s.Story.PlayToEnd());
        Assert.True(task.IsCompleted);
        Assert.True(TaskManager.IsTaskCompleted(Task_Suxiao_1.Id));
        // Completion hides the copy without removing it, which is why it can still be used below.
        Assert.False(s.Copy.activeSelf);
        // The finished task must also have taken its entry out of the day-end slots, or it would
        // still be called when a day ends.
        Assert.DoesNotContain(s.Game.Hub.DayEnds.Slots, e => e.name == Task_Suxiao_1.Id);

        copy.InteractUpdate();
        Assert.Equal(NPC_SuxiaoTask_Control.StreamingNotice, s.Story.ToastText);
    }

    /// <summary>
    /// On day 9, with both stored days at 1, the day gates are open. A refusal can therefore only
    /// come from the wrong NPC.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_talk_with_jiangyu_or_a_chat_of_another_npc_never_moves_her_story(int stage)
    {
        using var s = SuxiaoStory.Start(day: 9);
        var task = s.At(stage, day1: 1, day4: 1);
        s.Talk(12);
        task.OnChatDialogComplete(NPCIdent.Lushanke);
        Assert.Equal(stage, task.Stage);
    }

    /// <summary>
    /// The first world moves the task to stage 1 on day 5 and ends; the second has to rebuild it
    /// from the folder alone.
    /// </summary>
    [Fact]
    public void A_saved_task_comes_back_with_its_days_and_her_chat_conditions()
    {
        var folder = Directory.CreateTempSubdirectory("lifecity-suxiao-").FullName;
        try
        {
            // The day is put into the preferences before the start, so the world comes up on day
            // 5.
            using (var game = Harness.GameWorld.Start(dataFolder: folder, before: _ => PlayerPrefs.SetInt(PrefKeys.TotalDays, 5)))
            {
                game.StepFrames(2);
                var task = new Task_Suxiao_1 { IsAccepted = true };
                TaskManager.Instance!.Register(task);
                TaskManager.Instance.Check(CheckPoint.Talk, new TalkCtx(13));
            }
            using (var game = Harness.GameWorld.Start(dataFolder: folder))
            {
                game.StepFrames(2);
                var task = Assert.IsType<Task_Suxiao_1>(TaskManager.Instance!.GetTask(Task_Suxiao_1.Id));
                Assert.Equal((1, 5), (task.Stage, task.Data.Stage1EnterDay));
                var chat = ChatAppTests.Engine(game);
                // Conditions are functions, so the loaded task has to register them again. Each
                // call reads the current day: false on day 5, when the stage was entered, and true
                // on day 6.
                Assert.False(chat.ConditionRegistry[Task_Suxiao_1.Stage1Condition]());
                game.Hub.setTotalDays(6);
                Assert.True(chat.ConditionRegistry[Task_Suxiao_1.Stage1Condition]());
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Builds a minimal company building by hand: the second floor, its "Objs" child, the work
    /// station and, in one row, the marker.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_company_copies_suxiao_once_onto_its_second_floor_at_her_marker_and_sets_her_work_station(bool marker)
    {
        using var s = SuxiaoStory.Start();
        var company = Compose.Child(s.Company.transform, "Company");
        s.Company.Company = company;
        var floor = Compose.Child(company.transform, CompanyVideoGameControl.Floor2Name);
        floor.transform.position = new System.Numerics.Vector3(500, 40, 0);
        var objs = Compose.Child(floor.transform, "Objs");
        if (marker) Compose.Child(objs.transform, "SuxiaoPoint").transform.position = new System.Numerics.Vector3(503, 42, 0);
        var station = Compose.Child(objs.transform, "VTuberWorkStation").AddComponent<Engine.Rendering.SpriteRenderer>();

        s.Company.ShowSuxiaoOnFloor2(true);
        var copy = s.Copy!;
        Assert.Same(floor.transform, copy.transform.parent);
        // With the marker the copy stands exactly on it. Without one it stands one unit below the
        // floor's own position: (500, 40) becomes (500, 39).
        Assert.Equal(marker ? new System.Numerics.Vector3(503, 42, 0) : new System.Numerics.Vector3(500, 39, 0), copy.transform.position);
        Assert.True(copy.GetComponent<NPC_SuxiaoTask_Control>()!.IsOnFloor2);
        Assert.False(s.Suxiao.IsOnFloor2);
        s.Company.ShowSuxiaoOnFloor2(false);
        Assert.False(copy.activeSelf);
        s.Company.ShowSuxiaoOnFloor2(true);
        // Hiding and showing again must reuse the first copy and not make a second.
        Assert.Same(copy, s.Copy);
        Assert.True(copy.activeSelf);

        s.Company.SetVTuberWorkStationSprite(true);
        Assert.Equal(s.Company.VTuberWorkStationWorkingSprite, station.sprite);
        s.Company.SetVTuberWorkStationSprite(false);
        Assert.Equal(s.Company.VTuberWorkStationSprite, station.sprite);
    }

    [Fact]
    public void Without_the_video_company_her_task_runs_on_and_she_stays_hidden()
    {
        using var s = SuxiaoStory.Start();
        // Destroyed at once and not at the end of the frame, so the company is already gone when
        // At refreshes the scene. The harness's Company and Copy cannot be used from here on.
        GameObject.DestroyImmediate(s.Company.gameObject);
        var task = s.At(6);
        s.Talk();
        // Stage 7 normally brings the copy. Without a company the stage still advances, and there
        // is simply no copy.
        Assert.Equal(7, task.Stage);
        Assert.Null(task.CVGameController);
        s.Suxiao.ShowAndHideProcess();
        Assert.False(s.SuxiaoObj.activeSelf);
    }
}

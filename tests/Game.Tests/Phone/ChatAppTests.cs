/*
 * Plays the phone's chat app end to end in a full game world: the contact list, the conversation
 * view, the replies and what a saved data folder brings back. A test gets its world from Start,
 * reaches the app with OpenApp, clicks UI paths, steps time, and compares the bubbles with the
 * state of the MessageManager behind them. A test with its own script must call Replace before
 * that conversation starts. ChatAppKeyboardTests uses the same paths and helpers, but follows the
 * focus instead of clicking. Worlds are disposed by the test that starts them, and temporary
 * folders are deleted in a finally block.
 */
using Engine.Core;
using Game.NPC;
using Game.Phone;
using Game.Phone.Chat;
using Game.Tests.Harness;
using Game.Core;
using Game.UI;

namespace Game.Tests.Phone;

public class ChatAppTests
{
    /// <summary>
    /// The paths build on one another, so a renamed canvas is changed once. AppButton, Contact and
    /// Reply stop short of their number, which the caller appends: Contact + "1" is the first row.
    /// </summary>
    internal const string Canvas = "MainUI/PlayerPhoneCanvas";
    internal const string AppButton = Canvas + "/PhoneOSCanvas/MainInterface/Apps/Button";
    internal const string Screen = Canvas + "/PhoneOSCanvas/SoftwareMask/ChatLevel1Interface";
    internal const string Contact = Screen + "/ContractListInterface/Content/Button";
    internal const string Dialog = Screen + "/ChatDialog";
    internal const string Reply = Dialog + "/InputField/InpuSelect";
    internal const string Bubbles = Dialog + "/OppositeMsgLayout";

    /// <summary>
    /// The caller disposes the world. Starting two worlds in turn on one folder imitates a restart
    /// of the game.
    /// </summary>
    internal static GameWorld Start(string? folder = null)
    {
        var game = GameWorld.Start(dataFolder: folder);
        game.StepFrames(2);
        return game;
    }

    /// <summary>
    /// The phone button is clicked only while the canvas is hidden, so the call also works with the
    /// phone already out.
    /// </summary>
    internal static void OpenApp(GameWorld game)
    {
        if (!game.World.IsShown(Canvas)) game.World.Click("MainUI/" + UiPaths.PhoneButton);
        game.World.Click(AppButton + (int)AppIdent.ChatApp);
    }

    /// <summary>
    /// Looked up afresh on each call, so the component belongs to the world passed in; that matters
    /// where a test runs several worlds in turn.
    /// </summary>
    internal static MessageManager Engine(GameWorld game) => game.World.Get(ChatSubsystem.ManagerPath).GetComponent<MessageManager>()!;

    internal static ChatAppObjControl App(GameWorld game) => game.World.Get(GamePaths.Player + "/Phone").GetComponent<ChatAppObjControl>()!;

    /// <summary>The texts of the bubbles on screen, the player's marked "我:".</summary>
    internal static string[] BubbleTexts(GameWorld game) =>
        game.World.Get(Bubbles).transform.Children.Select(t => t.gameObject).Where(g => g.activeSelf)
            .Select(g => (g.name == "MeMsg" ? "我:" : "") + g.transform.Find("HeadShow/MsgImage/MsgText")!.GetComponent<Engine.UI.Text>()!.text).ToArray();

    /// <summary>
    /// Swaps the nodes in the live config and leaves its message log alone, so a test can fill the
    /// log first and let its script go on from there.
    /// </summary>
    internal static void Replace(GameWorld game, NPCIdent npc, params DialogNode[] nodes)
    {
        var config = Engine(game).GetNpcConfig(npc)!;
        config.dialogNodes = nodes;
    }

    [Fact]
    public void A_first_run_lists_the_guide_npc_alone_and_saves_him()
    {
        using var game = Start();
        OpenApp(game);
        Assert.True(game.World.IsShown(Screen));
        Assert.Equal("鲁山客", game.World.TextAt(Contact + "1/Text"));
        Assert.False(game.World.IsShown(Contact + "2"));
        Assert.False(game.World.IsShown(Dialog));
        // The save is compared as indented JSON text, so line endings are made uniform first. Id 1
        // must be the sole entry.
        Assert.Contains("\"contactNpcIds\": [\n    1\n  ]", game.World.DataFileText(ChatAppObjControl.SaveName)!.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Saved_contacts_keep_their_order_a_new_one_is_appended_and_a_listed_one_changes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("lifecity-chat-").FullName;
        try
        {
            // Five saved ids come down to two: 0 and 99 give no contact and the second 12 is a
            // repeat, which leaves 12 and then 1.
            File.WriteAllText(Path.Combine(folder, ChatAppObjControl.SaveName), "{ \"contactNpcIds\": [12, 0, 1, 99, 12] }");
            using var game = Start(folder);
            OpenApp(game);
            Assert.Equal("江屿", game.World.TextAt(Contact + "1/Text"));
            Assert.Equal("鲁山客", game.World.TextAt(Contact + "2/Text"));
            Assert.False(game.World.IsShown(Contact + "3"));

            App(game).ChatAppContractPeopleAdd(13);
            App(game).ContactListRefresh();
            Assert.Equal("苏晓", game.World.TextAt(Contact + "3/Text"));
            var file = Path.Combine(folder, ChatAppObjControl.SaveName);
            // By now the file has been rewritten from the cleaned list: the dropped ids are gone
            // from it and 13 stands last.
            Assert.Equal([12, 1, 13], System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement
                .GetProperty("contactNpcIds").EnumerateArray().Select(e => e.GetInt32()));
            File.WriteAllText(file, "untouched");
            App(game).ChatAppContractPeopleAdd(12);
            // Id 4 is new and becomes the last contact under a placeholder name. Had it been
            // dropped, the last one would still be 13.
            App(game).ChatAppContractPeopleAdd(4);
            Assert.Equal("未知", App(game).Contacts.Last().name);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_guide_npcs_first_chat_waits_for_the_players_line_then_offers_two_replies_whose_second_plays_its_follow_up()
    {
        using var game = Start();
        var done = new List<NPCIdent>();
        Engine(game).OnDialogComplete += done.Add;
        OpenApp(game);
        game.World.Click(Contact + "1");
        // The NPC's three opening lines arrive with the click; the script then halts at the
        // player's line, which is offered as the first reply.
        Assert.Equal(3, BubbleTexts(game).Length);
        Assert.Equal("谢谢鲁叔，我记住了。那我现在该从哪儿下手赚钱呢？", game.World.TextAt(Reply + "1/Text"));
        Assert.False(game.World.IsShown(Reply + "2"));

        game.World.Click(Reply + "1");
        Assert.Equal("我:谢谢鲁叔，我记住了。那我现在该从哪儿下手赚钱呢？", BubbleTexts(game)[^1]);
        Assert.False(game.World.IsShown(Reply + "1"));
        // A second passes between a sent line and what follows it, so 1.2 seconds brings both the
        // answer and the choices.
        game.StepSeconds(1.2);
        // Six lines are logged by now, three, the sent one and two answers, but the view shows
        // just the last five.
        Assert.Equal(5, BubbleTexts(game).Length);
        Assert.Equal("先赚钱：有什么踏实的活儿？", game.World.TextAt(Reply + "1/Text"));
        Assert.Equal("先安家：晚上住哪儿好？", game.World.TextAt(Reply + "2/Text"));
        Assert.Empty(done);

        game.World.Click(Reply + "2");
        Assert.False(game.World.IsShown(Reply + "1"));
        // The choice posts its own text and its two-line follow-up at once, so the player's bubble
        // is third from the end.
        Assert.Equal("我:先安家：晚上住哪儿好？", BubbleTexts(game)[^3]);
        Assert.StartsWith("床睡得好", BubbleTexts(game)[^1]);
        Assert.Equal([NPCIdent.Lushanke], done);
        Assert.True(Engine(game).HasFinishedFirstDialog(NPCIdent.Lushanke));
    }

    [Fact]
    public void A_long_log_opens_with_its_last_five_bubbles_and_each_new_line_pushes_the_oldest_out()
    {
        using var game = Start();
        var config = Engine(game).GetNpcConfig(NPCIdent.Lushanke)!;
        // Entries 4, 8 and 12 carry the "Player: " prefix that marks the player's lines in the
        // log. They are written straight into the log without being read, so the contact shows its
        // unread dot.
        config.Messages.AddRange(Enumerable.Range(1, 12).Select(i => i % 4 == 0 ? "Player: " + i : i.ToString()));
        Replace(game, NPCIdent.Lushanke, ChatEngineTests.Node(ChatEngineTests.Script("t.txt", "A\n再见\nB\n13")));
        OpenApp(game);
        Assert.True(game.World.IsShown(Contact + "1/HeadShowImage/HasMessageImage"));
        game.World.Click(Contact + "1");
        // Of twelve entries, 8 to 12 show. The script opens on a player's line, which waits as a
        // reply and is not yet logged, so opening adds no bubble.
        Assert.Equal(["我:8", "9", "10", "11", "我:12"], BubbleTexts(game).Take(5));
        Assert.Equal(5, BubbleTexts(game).Length);
        game.World.Click(Reply + "1");
        game.StepSeconds(1.2);
        // Two new lines push out two old ones: the log holds 14 entries and the view shows the
        // 10th to the 14th.
        Assert.Equal(["10", "11", "我:12", "我:再见", "13"], BubbleTexts(game));

        game.World.Click(Dialog + "/TitleImage/ReturnButton");
        Assert.False(game.World.IsShown(Dialog));
        Assert.False(game.World.IsShown(Contact + "1/HeadShowImage/HasMessageImage"));
        Assert.False(Engine(game).HasListener);
    }

    [Fact]
    public void A_script_played_while_the_view_is_closed_lights_the_dots_and_reopening_an_interrupted_one_resumes_it()
    {
        using var game = Start();
        Replace(game, NPCIdent.Lushanke, ChatEngineTests.Node(ChatEngineTests.Script("t.txt", "B\n一\nA\n回\nB\n二\nB\n三")));
        // Started on the engine with no conversation open: the first line goes to the log, then
        // the script stops at the player's line and stays there.
        Engine(game).StartDialog(NPCIdent.Lushanke);
        Assert.True(App(game).ChatAppCheckMsg());
        OpenApp(game);
        Assert.True(game.World.IsShown(Contact + "1/HeadShowImage/HasMessageImage"));
        // Waiting on the player's line: only the send button shows.
        game.World.Click(Contact + "1");
        Assert.Equal(["一"], BubbleTexts(game));
        Assert.Equal("回", game.World.TextAt(Reply + "1/Text"));
        game.World.Click(Reply + "1");
        game.StepSeconds(1.2);
        // Both remaining NPC lines follow together after the one-second pause. The conversation is
        // open, so they count as read and the check below finds nothing.
        Assert.Equal(["一", "我:回", "二", "三"], BubbleTexts(game));
        Assert.False(App(game).ChatAppCheckMsg());
    }

    [Fact]
    public void Leaving_the_conversation_within_the_second_after_a_sent_line_still_delivers_the_completion()
    {
        using var game = Start();
        // The script ends on the player's line, so its completion is due a second after that line
        // is sent.
        Replace(game, NPCIdent.Lushanke, ChatEngineTests.Node(ChatEngineTests.Script("t.txt", "B\n在吗\nA\n在的")));
        var done = new List<NPCIdent>();
        Engine(game).OnDialogComplete += done.Add;
        OpenApp(game);
        game.World.Click(Contact + "1");
        game.World.Click(Reply + "1");
        // Half a second in, the pause is still running when the view closes. The further second
        // carries the engine past its end.
        game.StepSeconds(0.5);
        game.World.Click(Dialog + "/TitleImage/ReturnButton");
        game.StepSeconds(1);
        Assert.Equal([NPCIdent.Lushanke], done);
        Assert.Null(Engine(game).GetNpcConfig(NPCIdent.Lushanke)!.CurrentDialogFile);
    }

    [Fact]
    public void Logs_read_marks_played_scripts_offered_choices_and_a_waiting_line_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("lifecity-chat-").FullName;
        try
        {
            // This world is disposed before the next one starts on the same folder, so the second
            // run has just the saved data to go by.
            using (var game = Start(folder))
            {
                OpenApp(game);
                game.World.Click(Contact + "1");
                game.World.Click(Reply + "1");
                game.StepSeconds(1.2);
                game.World.Click(Dialog + "/TitleImage/ReturnButton");
                // Registering the condition here makes the stage 5 script eligible. It stops at a
                // player's line, and that waiting state is what the next run must find.
                Engine(game).RegisterCondition("SuxiaoStage5", () => true);
                Engine(game).StartDialog(NPCIdent.Suxiao);
                game.StepFrames(1);
            }
            using (var game = Start(folder))
            {
                var config = Engine(game).GetNpcConfig(NPCIdent.Lushanke)!;
                // Three opening lines, the sent one and two answers make six. The read mark is the
                // zero-based index of the last entry read, so 5 means nothing is unread.
                Assert.Equal(6, config.Messages.Count);
                Assert.Equal(5, config.LastReadIndex);
                Assert.False(Engine(game).getHasMsgNPCList()[(int)NPCIdent.Lushanke]);
                var suxiao = Engine(game).GetNpcConfig(NPCIdent.Suxiao)!;
                Assert.Equal("Suxiao/SuxiaoStage5.txt", suxiao.CurrentDialogFile?.Name);
                Assert.Equal("苏晓，公司二楼的头牌主播楼层已经搭好了，专门给你准备的。", suxiao.PendingOptionText);
                OpenApp(game);
                game.World.Click(Contact + "1");
                // Nothing plays again: the offered replies stand where they stood.
                Assert.Equal(5, BubbleTexts(game).Length);
                Assert.Equal("先安家：晚上住哪儿好？", game.World.TextAt(Reply + "2/Text"));
                game.World.Click(Reply + "2");
                game.StepFrames(1);
            }
            using (var game = Start(folder))
            {
                var config = Engine(game).GetNpcConfig(NPCIdent.Lushanke)!;
                // Six restored entries, the chosen reply and the two lines of its follow-up.
                Assert.Equal(9, config.Messages.Count);
                Assert.Null(config.CurrentDialogFile);
                Assert.True(Engine(game).HasFinishedFirstDialog(NPCIdent.Lushanke));
                OpenApp(game);
                game.World.Click(Contact + "1");
                // The script is finished, so opening the conversation again replays nothing and
                // the log stays at nine.
                Assert.Equal(9, config.Messages.Count);
                Assert.False(game.World.IsShown(Reply + "1"));
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_pending_line_left_in_a_script_with_choices_gives_way_to_the_choices_when_the_conversation_opens_again()
    {
        using var game = Start();
        OpenApp(game);
        game.World.Click(Contact + "1");
        // Leaves before the line is sent, so the script is interrupted with that line pending and
        // its choices not yet offered.
        game.World.Click(Dialog + "/TitleImage/ReturnButton");
        game.World.Click(Contact + "1");
        // A script without choices resumes at its pending line; one with choices goes straight to
        // them. The skipped line never enters the log, hence still three bubbles.
        Assert.Equal("先赚钱：有什么踏实的活儿？", game.World.TextAt(Reply + "1/Text"));
        Assert.Equal(3, BubbleTexts(game).Length);
        game.World.Click(Reply + "1");
        Assert.StartsWith("先去工地", BubbleTexts(game)[^2]);
        Assert.Null(Engine(game).GetNpcConfig(NPCIdent.Lushanke)!.PendingOptionText);
    }
}

public class ChatAppKeyboardTests
{
    [Fact]
    public void The_guide_npcs_first_chat_is_read_to_its_end_and_left_by_the_keyboard_alone()
    {
        using var game = ChatAppTests.Start();
        var w = game.World;
        // Returns the path, or "none" without a focus, so a failed assertion names where the focus
        // went.
        string Focused() => Engine.EngineContext.Current.Ui.focused?.gameObject.Path ?? "none";
        // The phone is opened by a click and keys do the rest. Focus lands on the chat's button,
        // so Enter leads to the contact list.
        w.Click("MainUI/" + UiPaths.PhoneButton);
        Assert.EndsWith("Apps/Button3", Focused());
        w.PressKey(Engine.Input.Key.Enter);
        Assert.Equal(ChatAppTests.Contact + "1", Focused());
        w.PressKey(Engine.Input.Key.Enter);
        Assert.Equal(ChatAppTests.Reply + "1", Focused());
        w.PressKey(Engine.Input.Key.Enter);
        game.StepSeconds(1.2);
        // Sending hides the reply; once the choices appear the focus is on the first of them, and
        // Down moves it to the second.
        Assert.Equal(ChatAppTests.Reply + "1", Focused());
        w.PressKey(Engine.Input.Key.Down);
        w.PressKey(Engine.Input.Key.Enter);
        Assert.StartsWith("床睡得好", ChatAppTests.BubbleTexts(game)[^1]);
        // With no reply left to give, the focus goes to the return button, so Enter leaves the
        // conversation.
        Assert.Equal(ChatAppTests.Dialog + "/TitleImage/ReturnButton", Focused());
        w.PressKey(Engine.Input.Key.Enter);
        Assert.False(w.IsShown(ChatAppTests.Dialog));
        Assert.True(w.IsShown(ChatAppTests.Contact + "1"));
        // From the contact list Escape closes the whole phone, not just the app.
        w.PressKey(Engine.Input.Key.Escape);
        Assert.False(w.IsShown(ChatAppTests.Canvas));
    }
}

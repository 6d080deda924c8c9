/*
 * Pins down the chat scripts and the engine that plays them, without any phone UI.
 * ChatScriptParserTests turns script text into speaker lines; ChatEngineTests runs such scripts
 * through a MessageManager in a bare TestWorld. Its Fixture stands in for the view by setting
 * HasListener and recording events. A test starts a dialog, sends or chooses replies, steps time,
 * and reads the outcome from the log, the pending line and the current script in the config.
 */
using Engine.Core;
using Engine.Testing;
using Game.NPC;
using Game.Phone.Chat;

namespace Game.Tests.Phone;

public class ChatScriptParserTests
{
    /// <summary>
    /// Expected lines are written as speaker, colon and text, B for the NPC and A for the player.
    /// Markers are case-sensitive: in the fifth script the small b is skipped like any stray line.
    /// </summary>
    public static TheoryData<string, string[]> Scripts => new()
    {
        // B greeting, an empty line, A reply: two lines.
        { "B\n你好\n\nA\n谢谢", ["B:你好", "A:谢谢"] },
        // Carriage returns and blanks around markers and texts are trimmed.
        { "  B \r\n  早上好 \r\nA\r\n好\r\n", ["B:早上好", "A:好"] },
        // The piece after a marker is taken as it is, even a marker or an empty line.
        { "B\nA\nA\nB", ["B:A", "A:B"] },
        { "B\n\nA\nx", ["B:", "A:x"] },
        // Anything else is skipped; a marker on the last line adds nothing.
        { "hello\nb\nB\n一\nC\nA", ["B:一"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_reads_as_its_npc_and_player_lines(string text, string[] expected)
    {
        var lines = ChatScriptParser.ParseDialog(text).Select(l => (l.IsNpc ? "B:" : "A:") + l.Text);
        Assert.Equal(expected, lines);
    }
}

public class ChatEngineTests
{
    /// <summary>A chat engine with NPC 13 configured by the given nodes, the view listening.</summary>
    internal sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the test world exists by the time
        /// the constructor makes its GameObject.
        /// </summary>
        public readonly TestWorld World = new();
        public readonly MessageManager Engine;
        public readonly NpcDialogConfig Config;
        /// <summary>
        /// Holds both kinds of event in the order they were raised, such as "new 13" and "done 13",
        /// so the last entry tells whether a completion came after the messages.
        /// </summary>
        public readonly List<string> Events = new();

        public Fixture(params DialogNode[] nodes)
        {
            Engine = new GameObject("MessageManager").AddComponent<MessageManager>();
            Config = new NpcDialogConfig { npcId = NPCIdent.Suxiao, dialogNodes = nodes };
            Engine.NpcDialogConfigs = [Config];
            // Plays the part of an open conversation. When this is false, lines are logged without
            // a new-message event, while completions are still raised.
            Engine.HasListener = true;
            Engine.OnNewMessage += id => Events.Add("new " + (int)id);
            Engine.OnDialogComplete += id => Events.Add("done " + (int)id);
        }

        public void Dispose() => World.Dispose();
    }

    internal static ChatScript Script(string name, string text) => new(name, text);

    /// <summary>
    /// By default a node has no condition, plays once and offers no choices. Choices come last as
    /// params, so a caller passing them positionally also gives the condition and the once flag.
    /// </summary>
    internal static DialogNode Node(ChatScript file, string condition = "", bool once = true, params DialogChoice[] choices) =>
        new() { dialogFile = file, unlockConditionId = condition, playOnce = once, choices = choices };

    private static readonly ChatScript ThreeThenReply = Script("a.txt", "B\n一\nB\n二\nB\n三\nA\n回\nB\n四");

    [Fact]
    public void Npc_lines_show_at_once_a_player_line_waits_for_the_send_signal_and_the_next_line_follows_a_second_later()
    {
        using var f = new Fixture(Node(ThreeThenReply));
        f.Engine.StartDialog(NPCIdent.Suxiao);
        // The three NPC lines are in the log as soon as StartDialog returns, with no frame
        // stepped.
        Assert.Equal(["一", "二", "三"], f.Config.Messages);
        Assert.Equal("回", f.Config.PendingOptionText);
        // Time alone never moves a waiting script on: after three seconds the log still holds
        // three lines.
        f.World.StepSeconds(3);
        Assert.Equal(3, f.Config.Messages.Count);

        f.Engine.PlayerSendOption(NPCIdent.Suxiao);
        // The line is posted within a frame of the signal, with the "Player: " prefix that tells
        // it from the NPC's lines.
        f.World.StepFrames(1);
        Assert.Equal(["一", "二", "三", "Player: 回"], f.Config.Messages);
        Assert.Null(f.Config.PendingOptionText);
        // At 0.9 seconds the pause is not over; the next 0.2 take it past one second, and the last
        // line and the completion come together.
        f.World.StepSeconds(0.9);
        Assert.Equal(4, f.Config.Messages.Count);
        f.World.StepSeconds(0.2);
        Assert.Equal("四", f.Config.Messages[^1]);
        Assert.Null(f.Config.CurrentDialogFile);
        Assert.Equal("done 13", f.Events[^1]);
    }

    [Fact]
    public void A_script_ending_on_a_player_line_completes_a_second_after_it_is_sent()
    {
        using var f = new Fixture(Node(Script("b.txt", "B\n在吗\nA\n在")));
        f.Engine.StartDialog(NPCIdent.Suxiao);
        f.Engine.PlayerSendOption(NPCIdent.Suxiao);
        f.World.StepFrames(1);
        Assert.DoesNotContain("done 13", f.Events);
        f.World.StepSeconds(1.1);
        Assert.Equal("done 13", f.Events[^1]);
        // Completion sets the line index back to the start of a script.
        Assert.Equal(0, f.Config.CurrentLineIndex);
    }

    [Fact]
    public void With_the_view_closed_a_script_fills_the_log_silently_but_still_reports_its_completion()
    {
        using var f = new Fixture(Node(Script("c.txt", "B\n一\nB\n二")));
        f.Engine.HasListener = false;
        // An empty log counts as read, so nothing is reported before the script has played.
        Assert.False(f.Engine.checkChatAppHasMsg());
        f.Engine.StartDialog(NPCIdent.Suxiao);
        Assert.Equal(["一", "二"], f.Config.Messages);
        Assert.Null(f.Config.CurrentDialogFile);
        // Quests wait on completions: they arrive whether or not the conversation is open.
        Assert.Equal(["done 13"], f.Events);
        Assert.True(f.Engine.checkChatAppHasMsg());
        Assert.True(f.Engine.getHasMsgNPCList()[13]);
        // The read mark is an index, not a count: 1 covers both entries of a two-line log.
        f.Engine.setChatAppHasReadMsg(NPCIdent.Suxiao, 1);
        Assert.False(f.Engine.checkChatAppHasMsg());
    }

    [Fact]
    public void Nodes_are_picked_in_order_once_started_and_by_their_registered_conditions()
    {
        var first = Script("1.txt", "B\n一\nA\n回");
        var second = Script("2.txt", "B\n二");
        var gated = Script("3.txt", "B\n三");
        var again = Script("4.txt", "B\n四");
        // Order matters: the gated node stands first and wins as soon as its condition holds,
        // while the repeatable one stands last and plays when nothing before it is eligible.
        using var f = new Fixture(Node(gated, "Open"), Node(first), Node(second), Node(again, once: false));
        f.Engine.StartDialog(NPCIdent.Suxiao);
        // No condition named "Open" is registered yet, which counts as not met, so the gated node
        // is passed over.
        Assert.Equal(first, f.Config.CurrentDialogFile);
        // Interrupted at its player line, it still counts as played.
        f.Engine.StopDialog();
        f.Engine.StartDialog(NPCIdent.Suxiao);
        Assert.Equal(["一", "二"], f.Config.Messages);
        var open = false;
        // The condition is asked again on each start, so changing the captured variable is enough
        // to open the gate later.
        f.Engine.RegisterCondition("Open", () => open);
        f.Engine.StartDialog(NPCIdent.Suxiao);
        Assert.Equal("四", f.Config.Messages[^1]);
        open = true;
        f.Engine.StartDialog(NPCIdent.Suxiao);
        Assert.Equal("三", f.Config.Messages[^1]);
        // A node that plays more than once is found every time.
        f.Engine.StartDialog(NPCIdent.Suxiao);
        f.Engine.StartDialog(NPCIdent.Suxiao);
        Assert.Equal(["一", "二", "四", "三", "四", "四"], f.Config.Messages);
    }

    [Fact]
    public void Without_an_eligible_node_the_default_plays_and_without_one_nothing_happens()
    {
        var only = Script("1.txt", "B\n一");
        using var f = new Fixture(Node(only));
        f.Engine.StartDialog(NPCIdent.Suxiao);
        // The sole node has played and there is no default, so this second start adds nothing to
        // the log.
        f.Engine.StartDialog(NPCIdent.Suxiao);
        Assert.Equal(["一"], f.Config.Messages);
        f.Config.defaultDialogFile = Script("d.txt", "B\n默认");
        f.Engine.StartDialog(NPCIdent.Suxiao);
        Assert.Equal(["一", "默认"], f.Config.Messages);
        // Unknown NPCs make every operation a no-op.
        f.Engine.StartDialog(NPCIdent.Jiangyu);
        Assert.Empty(f.Engine.GetMessages(NPCIdent.Jiangyu));
        Assert.Equal(0, f.Engine.GetMessageCount(NPCIdent.Jiangyu));
    }

    [Fact]
    public void A_script_with_choices_waits_for_one_and_its_follow_up_completes()
    {
        var next = Script("n.txt", "B\n好的");
        var ask = Script("q.txt", "B\n选哪个？");
        using var f = new Fixture(Node(ask, "", true,
            new DialogChoice { optionText = "甲", nextDialogFile = next },
            new DialogChoice { optionText = "乙" }));
        f.Engine.StartDialog(NPCIdent.Suxiao);
        // The NPC line is out, but a script with choices stays current until a choice with a
        // follow-up is made, so no completion is raised yet.
        Assert.Equal(ask, f.Config.CurrentDialogFile);
        Assert.DoesNotContain("done 13", f.Events);

        // Choice indexes start at zero, so 2 is one past the two offered. Neither this call nor
        // the next, whose script belongs to no node, posts anything.
        f.Engine.PlayerChooseOption(NPCIdent.Suxiao, ask, 2);   // out of range
        f.Engine.PlayerChooseOption(NPCIdent.Suxiao, next, 0);  // no node
        Assert.Single(f.Config.Messages);
        // A reply without follow-up only posts: the choices stay offered, nothing completes.
        f.Engine.PlayerChooseOption(NPCIdent.Suxiao, ask, 1);
        Assert.Equal(ask, f.Config.CurrentDialogFile);
        Assert.DoesNotContain("done 13", f.Events);
        f.Engine.PlayerChooseOption(NPCIdent.Suxiao, ask, 0);
        // Both replies are in the log in the order they were chosen, and the follow-up plays after
        // the second without a pause.
        Assert.Equal(["选哪个？", "Player: 乙", "Player: 甲", "好的"], f.Config.Messages);
        Assert.Null(f.Config.CurrentDialogFile);
        Assert.Equal("done 13", f.Events[^1]);
    }

    [Fact]
    public void Starting_another_npc_interrupts_the_first_and_resuming_goes_on_at_its_line()
    {
        using var f = new Fixture(Node(Script("x.txt", "B\n一\nA\n回\nB\n二")));
        var other = new NpcDialogConfig { npcId = NPCIdent.Jiangyu, dialogNodes = [Node(Script("j.txt", "A\n喂\nB\n嗯"))] };
        f.Engine.NpcDialogConfigs.Add(other);
        f.Engine.StartDialog(NPCIdent.Suxiao);
        // One dialog plays at a time, so this start stops Suxiao's. The second script opens on a
        // player's line, so it has a pending line at once.
        f.Engine.StartDialog(NPCIdent.Jiangyu);
        Assert.Equal("喂", other.PendingOptionText);
        // Goes to the stopped dialog, so it has no effect, not even after the two seconds stepped
        // next.
        f.Engine.PlayerSendOption(NPCIdent.Suxiao);
        f.World.StepSeconds(2);
        // Suxiao's playback was stopped: her pending line stays and nothing moves.
        Assert.Equal("回", f.Config.PendingOptionText);
        Assert.Single(f.Config.Messages);
        // Picks up at the pending line without logging the first line again, and from here the
        // send signal counts.
        f.Engine.ResumeDialog(NPCIdent.Suxiao);
        f.Engine.PlayerSendOption(NPCIdent.Suxiao);
        f.World.StepSeconds(1.2);
        Assert.Equal(["一", "Player: 回", "二"], f.Config.Messages);
    }

    [Fact]
    public void The_unread_list_leaves_out_ids_beyond_its_size_and_an_empty_log_is_never_unread()
    {
        using var f = new Fixture();
        // Its one message is unread, yet the list has 15 slots, 0 to 14, so id 20 must be left out
        // rather than overrun the array.
        var far = new NpcDialogConfig { npcId = (NPCIdent)20, Messages = ["x"] };
        f.Engine.NpcDialogConfigs.Add(far);
        Assert.Equal(15, f.Engine.getHasMsgNPCList().Length);
        Assert.DoesNotContain(true, f.Engine.getHasMsgNPCList());
        Assert.False(MessageManager.HasUnread(f.Config));
        // A message added directly, outside any script, makes the NPC unread just as a played line
        // does.
        f.Engine.addChatAppMsg(NPCIdent.Suxiao, "hi");
        Assert.True(f.Engine.getHasMsgNPCList()[13]);
    }
}

/*
 * Checks the chat configuration from two sides: broken data built by hand must be reported by
 * ChatConfigFile.Check, and the shipped file must load, build and cover the roster. Row and Node
 * give valid data by default, so an entry of Broken goes wrong in one chosen place.
 */
using Game.Core;
using Game.NPC;
using Game.Phone.Chat;

namespace Game.Tests.Phone;

public class ChatConfigTests
{
    private const string Script = "Lushanke/LushankeFirst.txt";

    private static ChatConfigFile.ConfigRow Row(int npc, params ChatConfigFile.NodeRow[] nodes) => new() { npcId = npc, dialogNodes = [.. nodes] };

    private static ChatConfigFile.NodeRow Node(string file = Script, int choices = 0, string text = "好") => new()
    {
        dialogFile = file,
        choices = Enumerable.Range(0, choices).Select(_ => new ChatConfigFile.ChoiceRow { optionText = text, nextDialogFile = Script }).ToList(),
    };

    /// <summary>
    /// Numbers sit one past their limit: 14 for ids up to 13, four choices for three. A single
    /// space counts as an empty option text.
    /// </summary>
    public static TheoryData<string, ChatConfigFile> Broken => new()
    {
        { "npcId must be 1 to 13", new ChatConfigFile { configs = [Row(14, Node())] } },
        { "npcId is used twice", new ChatConfigFile { configs = [Row(3, Node()), Row(3, Node())] } },
        { "\"Nobody/Missing.txt\" is missing", new ChatConfigFile { configs = [Row(2, Node("Nobody/Missing.txt"))] } },
        { "must name a .txt file under assets/Chat", new ChatConfigFile { configs = [Row(2, Node("../NPC/city.json"))] } },
        { "at most 3 choices", new ChatConfigFile { configs = [Row(2, Node(choices: 4))] } },
        { "optionText is empty", new ChatConfigFile { configs = [Row(2, Node(choices: 1, text: " "))] } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_chat_configuration_is_reported_at_start(string problem, ChatConfigFile data)
    {
        // Looks for the expected problem among those reported, so further ones do not fail the
        // test.
        Assert.Contains(ChatConfigFile.Check("chat.json", data), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_configuration_gives_every_roster_npc_a_chat_and_every_story_script_a_player_line()
    {
        Assert.Empty(new ChatSubsystem().AssetProblems());
        var configs = ChatConfigFile.Load().Build();
        // Sorted before comparing, so the file may list NPCs in a different order, but a missing,
        // extra or repeated id fails.
        Assert.Equal(Enumerable.Range(1, 13), configs.Select(c => (int)c.npcId).Order());
        // ToDictionary throws on a repeated key, so two nodes sharing one script fail here as
        // well.
        var scripts = configs.SelectMany(c => c.dialogNodes).ToDictionary(n => n.dialogFile.Name, n => n.dialogFile);
        foreach (var name in new[] { "Lushanke/LushankeFirst.txt", "Suxiao/SuxiaoStage1.txt", "Suxiao/SuxiaoStage5.txt", "Jiangyu/JiangyuAfterStory.txt" })
            Assert.True(ChatScriptParser.ParseDialog(scripts[name].Text).Exists(l => !l.IsNpc), name + " holds no player line");
        var suxiao = configs.Single(c => c.npcId == NPCIdent.Suxiao);
        Assert.Equal(["SuxiaoStage1", "SuxiaoStage5"], suxiao.dialogNodes.Select(n => n.unlockConditionId).Where(c => c.StartsWith("SuxiaoStage")));
        // Without a default, StartDialog plays nothing once no node is eligible.
        Assert.Null(suxiao.defaultDialogFile);
    }
}

/*
 * Drives the trainee's panels and the boss PC through `Walk`, which gathers rule breaches into a
 * list. A test founds a company, enters the floor and defines a local function that reopens its
 * panel from scratch and tells whether one is up. That function is asserted once, then handed to
 * `Walk`, and `Report` fails the test at the end.
 */
using Game.Tests.Harness;
using Game.Tests.UI;
using Xunit.Abstractions;

using static Game.Tests.UI.PanelRuleHarness;
using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The trainee's two panels and the boss PC with its boards, held to the panel rule (focus on an action, Tab
/// inside, nothing beneath, Esc or the close closing), with the panels their buttons open over them.</summary>
public class TraineeAndBossPcPanelRuleTests(ITestOutputHelper output)
{
    /// <summary>
    /// Writes the breaches to the test output first, because the assert throws and ends the test.
    /// </summary>
    private void Report(List<string> failures)
    {
        foreach (var f in failures) output.WriteLine(f);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_trainee_panels_hold_to_the_rule()
    {
        using var g = Founded(money: 10_000_000);
        g.CompleteSuxiaoStory();
        g.Trainee(30, 0, 40);
        // With song 0 released, its playlist button is on show in the songs panel.
        g.Record().suxiaoData.musicDistributed[0] = true;
        g.Enter(2);
        var failures = new List<string>();
        var seen = new HashSet<string>();
        // Closing everything first makes this callable from whatever state the last step left.
        bool OpenMan()
        {
            CloseAll(g);
            g.TapWorkStation();
            return PanelUp(g) is not null;
        }
        Assert.True(OpenMan());
        Walk(g, "trainee", failures, OpenMan, seen);
        bool OpenMusic()
        {
            if (!OpenMan()) return false;
            g.Tap(ManPanel + "/MainPanel/MusicDistributionButton");
            g.StepFrames(1);
            return PanelUp(g) is not null;
        }
        Assert.True(OpenMusic());
        Walk(g, "songs", failures, OpenMusic, seen);
        Report(failures);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_boss_pc_holds_to_the_rule_on_each_board(int board)
    {
        using var g = Founded(money: 10_000_000);
        g.Enter();
        var failures = new List<string>();
        bool Open()
        {
            CloseAll(g);
            g.OpenBoard(board);
            return PanelUp(g) is not null;
        }
        Assert.True(Open());
        Walk(g, "boss pc board " + board, failures, Open, new HashSet<string>());
        Report(failures);
    }
}

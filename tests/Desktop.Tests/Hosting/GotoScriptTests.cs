/*
 * Feeds inline scripts to the real game through Run, which opens a session over the test's
 * temporary folder and hands it back with the exit code. Both tests put SignIn before their own
 * steps, so the city is loaded when those begin. One test follows a script to its quit and reads
 * the world afterwards; the other expects a single step to stop the run.
 */
using Desktop.Hosting;
using Desktop.Scripting;
using Engine.Core;
using Engine.Rendering;

namespace Desktop.Tests.Hosting;

/// <summary>The script's goto and expect drive the real game headless: a place is reached without a route, its
/// door is entered the normal way, and a label that reads otherwise ends the run with exit 3.</summary>
public sealed class GotoScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-goto-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Past the new-player guide, whose narration would stand in front of the doors.
    private const string SignIn = "pref NewPlayerGuideStage 7\nwait 5\nclick MainUI/CanvasTapTap/LoginButton\nwait 4\n";

    /// <summary>
    /// The session is still open on return, so the caller can read its world and must dispose it
    /// before the folder is deleted.
    /// </summary>
    private int Run(string script, out EngineSession session)
    {
        session = new EngineSession(_dir, new EstimatingTextMeasurer(), openLinks: false, GameBootstrap.StartIn(null));
        var player = new ScriptPlayer(InputScript.Parse(script.Split('\n')));
        return HeadlessHost.Run(new HostOptions { Headless = true }, session, player);
    }

    [Fact]
    public void Goto_reaches_a_door_whose_button_then_opens_the_menu_and_expect_reads_the_labels()
    {
        // SignIn ends with a line break, so the first goto starts on a line of its own when Run
        // splits the text.
        var exit = Run(SignIn + """
            goto MainCity/Buildings/NetBars
            frames 2
            expect MainCity/Buildings/NetBars/Interactive/Canvas/InteractiveButton 网吧
            click Buildings/NetBars/Interactive/Canvas/InteractiveButton
            wait 1
            expect MainUI/CanvasType1/BackgroundImage/InteractiveText 网吧：欢迎光临本网吧，各种热门游戏期待您的游玩。
            goto Buildings/Hospital
            frames 2
            expect MainCity/Buildings/Hospital/Sign 医院
            quit
            """, out var session);

        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            var door = GameObject.Find("MainCity/Buildings/Hospital")!.transform.position;
            var player = GameObject.Find("player")!.transform.position;
            // Equal to three decimals: goto puts the player on the building's own position, not
            // beside it.
            Assert.Equal(door.X, player.X, 3);
            Assert.Equal(door.Y, player.Y, 3);
        }
    }

    [Theory]
    [InlineData("a label that reads otherwise", "goto MainCity/Buildings/NetBars\nframes 2\nexpect Buildings/NetBars/Interactive/Canvas/InteractiveButton 银行")]
    [InlineData("a place that does not exist", "goto MainCity/Buildings/Nowhere")]
    [InlineData("a button that is not shown yet", "expect MainCity/Buildings/NetBars/Interactive/Canvas/InteractiveButton 网吧")]
    public void A_failing_step_ends_the_run_with_exit_3(string failure, string steps)
    {
        // The trailing quit matters: if the failing step were passed over, the script would run on
        // to it and end with 0, as the test above does, instead of 3.
        var exit = Run(SignIn + steps + "\nwait 30\nquit", out var session);
        // Disposed before the assertion, so a failed case still closes its session.
        session.Dispose();

        Assert.True(exit == 3, failure);
    }
}

using Desktop.Hosting;
using Desktop.Scripting;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host drives the real game with the shipped walk script.</summary>
public sealed class RealGameScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-walk-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string ScriptFile()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, "scripts", "walk-to-net-bar.txt");
            if (File.Exists(f)) return f;
        }
        throw new FileNotFoundException("scripts/walk-to-net-bar.txt");
    }

    [Fact]
    public void The_walk_script_signs_in_walks_to_the_net_bar_and_opens_its_menu()
    {
        using var session = new EngineSession(_dir, new EstimatingTextMeasurer(), openLinks: false, GameBootstrap.StartIn(null));
        var script = new ScriptPlayer(InputScript.Parse(File.ReadAllLines(ScriptFile())));

        var exit = HeadlessHost.Run(new HostOptions { Headless = true }, session, script);

        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var menu = GameObject.Find("MainUI/CanvasType1");
        Assert.True(menu is { activeInHierarchy: true }, "the net bar's menu is open");
        Assert.Contains(menu!.GetComponentsInChildren<Text>(), t => t.text.Contains("网吧正在装修中"));
    }
}

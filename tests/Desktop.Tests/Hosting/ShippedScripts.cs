using Desktop.Hosting;
using Desktop.Scripting;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;

namespace Desktop.Tests.Hosting;

/// <summary>Plays the scripts shipped under scripts/ on the real game in the headless host.</summary>
internal static class ShippedScripts
{
    public static string File(string name) => RepositoryFile("scripts/" + name);

    /// <summary>The file at <paramref name="relative"/> from the repository's root.</summary>
    public static string RepositoryFile(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var f = Path.Combine(d.FullName, relative);
            if (System.IO.File.Exists(f)) return f;
        }
        throw new FileNotFoundException(relative);
    }

    /// <summary>Runs the script <paramref name="name"/> on a game over <paramref name="dataFolder"/>; the session stays
    /// open for the caller to read and dispose.</summary>
    public static int Run(string dataFolder, string name, out EngineSession session)
    {
        return RunSteps(dataFolder, System.IO.File.ReadAllLines(File(name)), out session);
    }

    /// <summary>Runs the script <paramref name="lines"/> as <see cref="Run"/> runs a shipped one.</summary>
    public static int RunSteps(string dataFolder, IEnumerable<string> lines, out EngineSession session)
    {
        session = new EngineSession(dataFolder, new EstimatingTextMeasurer(), openLinks: false, GameBootstrap.StartIn(null));
        var script = new ScriptPlayer(InputScript.Parse(lines));
        return HeadlessHost.Run(new HostOptions { Headless = true }, session, script);
    }

    /// <summary>The player of the world current on this thread.</summary>
    public static MainCharacterControl ThePlayer() => GameObject.Find(GamePaths.Player)!.GetComponent<MainCharacterControl>()!;
}

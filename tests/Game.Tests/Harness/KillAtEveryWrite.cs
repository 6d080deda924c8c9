using Engine.Storage;
using Engine.Testing;

namespace Game.Tests.Harness;

/// <summary>What a restarted game says about one part of a player's action: the money moved, the goods arrived,
/// the clock went on. An action kept whole has every part done or none.</summary>
public readonly record struct Part(string What, bool Done)
{
    public override string ToString() => (Done ? "+" : "-") + What;
}

/// <summary>One player action that moves money, as the player does it in a game on a fresh data folder.</summary>
/// <param name="SetUp">Writes what the action needs (money, a lease, a flat) in the game that makes the folder;
/// everything is saved afterwards.</param>
/// <param name="Start">Starts the game the action runs in (the city by default).</param>
/// <param name="Act">The action: clicks, key presses, frames.</param>
/// <param name="Parts">What a game restarted on the folder shows of the action, each part done or not.</param>
public sealed record MoneyAction(
    Action<GameWorld> SetUp,
    Action<GameWorld> Act,
    Func<GameWorld, IReadOnlyList<Part>> Parts,
    Func<string, GameWorld>? Start = null)
{
    public GameWorld StartIn(string folder) => (Start ?? (f => GameWorld.Start(dataFolder: f)))(folder);
}

/// <summary>Kills a game before every disk step of a player's action in turn, restarts on the same folder and checks
/// that what was paid and what it bought agree: every part of the action done, or none.</summary>
public static class KillAtEveryWrite
{
    /// <summary>Frames the game runs on after the action, before it is killed for the last run.</summary>
    public const int FramesAfter = 3;

    /// <summary>Runs the action once recording its disk steps, then once for each step killed before it; returns
    /// the steps. The whole action, killed only after it, must be kept whole; a kill before its first step keeps
    /// none of it.</summary>
    public static IReadOnlyList<string> Check(MoneyAction action)
    {
        var root = Path.Combine(Path.GetTempPath(), "lifecity-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var template = Path.Combine(root, "set-up");
            MakeFolder(action, template);

            var steps = new List<string>();
            var parts = Run(action, template, Path.Combine(root, "whole"), steps.Add, out _);
            Assert.True(parts.All(p => p.Done), "the action, killed only after it: " + string.Join(" ", parts));
            Assert.NotEmpty(steps);

            for (var k = 0; k < steps.Count; k++)
            {
                var at = 0;
                var kill = k;
                parts = Run(action, template, Path.Combine(root, "kill" + k), step => { if (at++ == kill) throw new SimulatedCrashException(step); }, out var stopped);
                var what = $"killed before \"{steps[k]}\" (step {k + 1} of {steps.Count}: {string.Join(", ", steps)})";
                Assert.True(stopped, what + ": the kill was never reached");
                Assert.True(parts.All(p => p.Done) || parts.All(p => !p.Done), what + ": " + string.Join(" ", parts));
                if (k == 0) Assert.True(parts.All(p => !p.Done), what + ": " + string.Join(" ", parts));
            }
            return steps;
        }
        finally
        {
            try { Directory.Delete(root, true); }
            catch (IOException) { }
        }
    }

    private static void MakeFolder(MoneyAction action, string folder)
    {
        using var game = action.StartIn(folder);
        game.StepFrames(2);
        action.SetUp(game);
        game.StepFrames(2);
        game.Player.ManualSaveData();
        PlayerPrefs.Save();
    }

    /// <summary>Copies the set-up, runs the action with <paramref name="seam"/> on every disk step, kills the game
    /// after it and reads the parts from a game restarted on the folder.</summary>
    private static IReadOnlyList<Part> Run(MoneyAction action, string template, string folder, Action<string> seam, out bool stopped)
    {
        Copy(template, folder);
        var game = action.StartIn(folder);
        try
        {
            game.StepFrames(2);
            Assert.True(action.Parts(game).All(p => !p.Done), "the set-up already shows the action done: " + string.Join(" ", action.Parts(game)));
            game.Context.Saves.BeforeDiskStep = seam;
            try
            {
                action.Act(game);
                game.StepFrames(FramesAfter);
            }
            // A kill outside a frame (a write made straight from a test) ends the action there, as a killed process.
            catch (SimulatedCrashException) { }
            stopped = game.Context.Saves.Stopped;
            // The process dies here: nothing it would save on the way out reaches the disk.
            game.Context.Saves.BeforeDiskStep = step => throw new SimulatedCrashException(step);
        }
        finally { DisposeKilled(game); }

        using var again = action.StartIn(folder);
        again.StepFrames(2);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.False(File.Exists(Path.Combine(folder, SaveStore.JournalName)), "a journal is left after the restart");
        return action.Parts(again);
    }

    private static void DisposeKilled(GameWorld game)
    {
        // A killed process logs nothing more; the errors it logged on the way down do not matter here.
        try { game.Dispose(); }
        catch (Exception ex) when (ex is InvalidOperationException or SimulatedCrashException) { }
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>Taps the button at the path with the pointer, as the player does, so its work runs inside a frame.
    /// A killed game takes no more taps.</summary>
    public static void Tap(this GameWorld game, string path)
    {
        if (game.Context.Saves.Stopped) return;
        var go = game.World.Get(path);
        Assert.True(go.activeInHierarchy, $"\"{path}\" is hidden");
        game.World.TapOn(path);
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine;
using Engine.Core;
using Engine.Testing;
using Game.Boot;

namespace Bench;

/// <summary>Saves every record of a running city headless, through the game's own save routine, and then the
/// same bytes with a plain write and rename, the floor any save has to pay.</summary>
/// <remarks>A record is found the way its owner keeps it: a component with a "…JsonPath" field naming a file in
/// the data folder and the record beside it ("PlayerPrefsDataJsonPath" with "PlayerPrefsDatas", else "Data"). The preference store is saved too. Files in the
/// data folder that a round did not rewrite are named in the note, so a record the walk misses shows.</remarks>
internal static class SaveBench
{
    private const int Rounds = 20;

    public static int Run()
    {
        using var world = new TestWorld(seed: 7);
        GameBoot.Register(world.Context);
        world.Load("MainScene");
        world.StepFrames(120);
        var ctx = world.Context;
        var records = Records(ctx).ToList();
        var save = typeof(Game.Core.Utils).GetMethod("JsonSaveData", BindingFlags.Public | BindingFlags.Static)!;

        void SaveAll()
        {
            using var _ = ctx.MakeCurrent();
            foreach (var (path, data) in records)
                save.MakeGenericMethod(data.GetType()).Invoke(null, [path, data]);
            ctx.Prefs.Save();
        }

        SaveAll();
        var started = DateTime.UtcNow;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++)
            SaveAll();
        var gameMs = watch.Elapsed.TotalMilliseconds / Rounds;

        var files = Directory.GetFiles(ctx.DataFolder, "*.json");
        var missed = files.Where(f => File.GetLastWriteTimeUtc(f) < started).Select(Path.GetFileName).ToList();
        var bytes = files.Select(File.ReadAllBytes).ToArray();
        watch.Restart();
        for (var i = 0; i < Rounds; i++)
        {
            for (var f = 0; f < files.Length; f++)
            {
                var temporary = files[f] + ".bench";
                File.WriteAllBytes(temporary, bytes[f]);
                File.Move(temporary, files[f], overwrite: true);
            }
        }
        var plainMs = watch.Elapsed.TotalMilliseconds / Rounds;

        Console.WriteLine(gameMs.ToString("0.000", CultureInfo.InvariantCulture));
        Console.WriteLine(plainMs.ToString("0.000", CultureInfo.InvariantCulture));
        var names = string.Join(", ", files.Select(Path.GetFileName).Where(n => !missed.Contains(n)).Order());
        Console.WriteLine($"{files.Length - missed.Count} of {files.Length} files rewritten each round ({names})"
            + (missed.Count > 0 ? $"; not rewritten: {string.Join(", ", missed)}" : ""));
        return 0;
    }

    private static IEnumerable<(string Path, object Data)> Records(EngineContext ctx)
    {
        var seen = new HashSet<string>();
        var folder = Path.GetFullPath(ctx.DataFolder);
        foreach (var root in ctx.Roots)
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                var type = component.GetType();
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (field.FieldType != typeof(string) || !field.Name.EndsWith("JsonPath", StringComparison.Ordinal))
                        continue;
                    if (field.GetValue(component) is not string { Length: > 0 } path || !Path.GetFullPath(path).StartsWith(folder, StringComparison.Ordinal))
                        continue;
                    var prefix = field.Name[..^"JsonPath".Length];
                    var data = Member(type, component, prefix + "s") ?? Member(type, component, prefix) ?? Member(type, component, "Data");
                    if (data is not null && seen.Add(path))
                        yield return (path, data);
                }
            }
        }
    }

    private static object? Member(Type type, object owner, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(owner)
        ?? type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(owner);
}

using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine;
using Engine.Core;
using Engine.Testing;
using Game.Boot;
using Game.Core;
using Game.Services;
using Game.Tasks;

namespace Bench;

/// <summary>Saves every record of a running city headless, through the game's own save routine, and then the
/// same bytes with a plain write and rename, the floor any save has to pay.</summary>
/// <remarks>A record is found the way its owner keeps it: a component with a "…Path" field naming a JSON file in
/// the data folder and the record beside it ("PlayerPrefsDataJsonPath" with "PlayerPrefsDatas", else "Data"); then
/// every other record file the game knows (its owner asleep, or written whole from elsewhere: the settings, the
/// tasks, the cloud bookkeeping, the preference snapshot). The preference store is saved too. The yardstick writes
/// the same bytes to the same files as the store does: a temporary file flushed to the disk, renamed into place, the
/// folder flushed. Then the main thread's time of a city frame that saves, handed to the writer and waiting for it.
/// Files in the data folder that a round did not rewrite are named in the note, so a record the walk misses shows.</remarks>
internal static class SaveBench
{
    private const int Rounds = 20;
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    public static int Run()
    {
        using var world = new TestWorld(seed: 7);
        GameBoot.Register(world.Context);
        world.Load("MainScene");
        world.StepFrames(120);
        var ctx = world.Context;
        List<(string Name, Action Save)> records;
        using (ctx.MakeCurrent())
            records = Records(ctx).ToList();

        void SaveAll()
        {
            using var _ = ctx.MakeCurrent();
            foreach (var (_, save) in records)
                save();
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
                WriteAndRename(files[f], bytes[f]);
        }
        var plainMs = watch.Elapsed.TotalMilliseconds / Rounds;

        var (behindMs, waitingMs) = FrameFigures(world, SaveAll);
        var (prefsBehindMs, prefsWaitingMs) = FrameFigures(world, () =>
        {
            using var _ = ctx.MakeCurrent();
            ctx.Prefs.SetFloat("BenchClock", (float)Stopwatch.GetTimestamp());
            ctx.Prefs.Save();
        });

        Console.WriteLine(gameMs.ToString("0.000", CultureInfo.InvariantCulture));
        Console.WriteLine(plainMs.ToString("0.000", CultureInfo.InvariantCulture));
        var (aloneMs, _) = FrameFigures(world, () => { });
        foreach (var ms in new[] { behindMs, waitingMs, prefsBehindMs, prefsWaitingMs, aloneMs })
            Console.WriteLine(ms.ToString("0.000", CultureInfo.InvariantCulture));
        var names = string.Join(", ", files.Select(Path.GetFileName).Where(n => !missed.Contains(n)).Order());
        Console.WriteLine($"{files.Length - missed.Count} of {files.Length} files rewritten each round ({names})"
            + (missed.Count > 0 ? $"; not rewritten: {string.Join(", ", missed)}" : ""));
        return 0;
    }

    // The main thread's time of a city frame whose work saves (the median of the rounds): with the frame's unit
    // handed to the writer, as the window runs, and with the frame waiting until it has landed. A round without
    // saves runs between, and the writer is let finish before the next round, so each frame finds it idle.
    private static (double Behind, double Waiting) FrameFigures(TestWorld world, Action save)
    {
        var saves = world.Context.Saves;
        double Median(bool behind)
        {
            saves.FramesWriteBehind = behind;
            var times = new List<double>();
            for (var i = 0; i < Rounds; i++)
            {
                world.StepFrames(1);
                saves.WaitForWrites();
                world.Context.MainThread.Post(save);
                var watch = Stopwatch.StartNew();
                world.StepFrames(1);
                times.Add(watch.Elapsed.TotalMilliseconds);
                saves.WaitForWrites();
            }
            times.Sort();
            return times[times.Count / 2];
        }
        var behind = Median(true);
        var waiting = Median(false);
        saves.FramesWriteBehind = false;
        return (behind, waiting);
    }

    // The floor of a safe save, as the game's store writes each file: a new temporary file flushed to the disk,
    // renamed over the old one, and the folder flushed.
    private static void WriteAndRename(string file, byte[] bytes)
    {
        var temporary = file + ".bench";
        using (var fs = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
        Engine.Storage.AtomicFile.SyncFolder(Path.GetDirectoryName(file)!);
    }

    // Every record file of the game, each saved the way its owner saves it.
    private static IEnumerable<(string Name, Action Save)> Records(EngineContext ctx)
    {
        var save = typeof(Utils).GetMethod(nameof(Utils.JsonSaveData), BindingFlags.Public | BindingFlags.Static)!;
        var load = typeof(Utils).GetMethod(nameof(Utils.JsonLoadData), BindingFlags.Public | BindingFlags.Static)!;
        Action Saving(string path, object data) => () => save.MakeGenericMethod(data.GetType()).Invoke(null, [path, data]);

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var folder = Path.GetFullPath(ctx.DataFolder);
        var components = ctx.Roots.SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: true)).ToList();
        foreach (var component in components)
        {
            var type = component.GetType();
            foreach (var field in Fields(type))
            {
                if (field.FieldType != typeof(string) || !field.Name.EndsWith("Path", StringComparison.Ordinal))
                    continue;
                if (field.GetValue(component) is not string { Length: > 0 } path || !path.EndsWith(".json", StringComparison.Ordinal)
                    || !Path.GetFullPath(path).StartsWith(folder, StringComparison.Ordinal))
                    continue;
                var prefix = field.Name.TrimStart('_')[..^"Path".Length];
                if (prefix.EndsWith("Json", StringComparison.Ordinal)) prefix = prefix[..^"Json".Length];
                var data = Member(type, component, prefix + "s") ?? Member(type, component, prefix) ?? Member(type, component, "Data");
                if (data is not null && data is not string && seen.Add(Path.GetFileName(path)))
                    yield return (Path.GetFileName(path), Saving(path, data));
            }
        }

        // The records whose owners were not awake to name their files (they live in scenes and panels not open now),
        // or that are written whole from elsewhere: the live record where an owner holds one, else the file's own.
        var shapes = CloudArchiveShapes.KnownRecords;
        foreach (var (name, recordType) in shapes.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            if (!seen.Add(name))
                continue;
            var path = Utils.JsonGetSavePath(name);
            if (name == TapTapManager.PlayerPrefsDataFile)
            {
                yield return (name, () => PlayerPrefsManager.ExportAllBusinessPlayerPrefsToJson(path));
                continue;
            }
            if (recordType == typeof(SaveContainer) && components.OfType<TaskManager>().FirstOrDefault() is { } tasks)
            {
                yield return (name, () => { using var _ = ctx.MakeCurrent(); tasks.Save(); });
                continue;
            }
            var live = components.Select(c => Member(c.GetType(), c, "Data")).FirstOrDefault(d => d?.GetType() == recordType);
            var data = live ?? load.MakeGenericMethod(recordType).Invoke(null, [path])!;
            yield return (name, Saving(path, data));
        }
    }

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(Members | BindingFlags.DeclaredOnly))
                yield return f;
    }

    private static object? Member(Type type, object owner, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var value = t.GetField(name, Members | BindingFlags.DeclaredOnly)?.GetValue(owner)
                ?? t.GetProperty(name, Members | BindingFlags.DeclaredOnly)?.GetValue(owner);
            if (value is not null) return value;
        }
        return null;
    }
}

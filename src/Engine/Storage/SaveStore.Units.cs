using System.Text.Json;

namespace Engine.Storage;

// Units of writes that land together, the journal that makes them survive a kill, the retry of failed writes and
// the clean-up at start.
public sealed partial class SaveStore
{
    /// <summary>The journal of a unit being committed: while it exists, its renames are owed.</summary>
    public const string JournalName = ".saves.journal";

    /// <summary>Starts a unit: every write until the scope ends is held back and then lands as one, so after a
    /// kill either all of them happened or none. Reads inside the unit see the held writes. Units nest; the
    /// outermost one commits.</summary>
    public IDisposable BeginUnit()
    {
        var unit = _state.Unit ??= new Unit();
        unit.Depth++;
        return new UnitScope(this, unit);
    }

    /// <summary>Whether a unit is open and holds writes.</summary>
    public bool InUnitWithChanges => _state.Unit is { Changes.Count: > 0 };

    private sealed class UnitScope(SaveStore store, Unit unit) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--unit.Depth > 0) return;
            store._state.Unit = null;
            // An empty unit tries nothing again: failed writes are retried with the next write.
            if (!store._shared.Stopped && unit.Changes.Count > 0) store.Commit(unit.Changes);
        }
    }

    /// <summary>Lands what the open unit holds so far (the unit stays open for later writes), for work that reads
    /// the files themselves from disk, such as an upload. False when that write failed (kept, tried again).</summary>
    public bool Flush()
    {
        if (_shared.Stopped || _state.Unit is not { Changes.Count: > 0 } unit) return !_shared.Stopped;
        var changes = unit.Changes.ToList();
        unit.Clear();
        return Commit(changes);
    }

    /// <summary>Finishes a unit a kill interrupted after its journal was written, then removes temporary files
    /// left by writes that never landed. Runs at start, before anything is read.</summary>
    public void Recover()
    {
        if (!Directory.Exists(Folder)) return;
        var journal = Path.Combine(Folder, JournalName);
        if (File.Exists(journal)) FinishJournal(journal);
        var removed = 0;
        foreach (var tmp in Directory.GetFiles(Folder, ".*.tmp"))
        {
            try { File.Delete(tmp); removed++; }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                SaveLog.Warn($"left-over {Path.GetFileName(tmp)} could not be removed ({ex.Message})");
            }
        }
        if (removed > 0) SaveLog.Info($"removed {removed} temporary file(s) of writes that never landed");
    }

    private void FinishJournal(string journal)
    {
        List<JournalEntry>? entries = null;
        try { entries = JsonSerializer.Deserialize<List<JournalEntry>>(File.ReadAllText(journal), Options); }
        catch (JsonException) { }
        if (entries is null || entries.Any(e => e is null || !IsSafeName(e.target) || (e.tmp.Length > 0 && !IsSafeName(e.tmp))))
        {
            MoveAside(JournalName, "unreadable");
            return;
        }
        foreach (var e in entries)
        {
            var tmp = e.tmp.Length == 0 ? null : Path.Combine(Folder, e.tmp);
            // A rename done before the kill left no temporary file: that entry has landed already.
            if (tmp is not null && !File.Exists(tmp)) continue;
            Land(tmp, Path.Combine(Folder, e.target));
        }
        File.Delete(journal);
        SaveLog.Info($"finished an interrupted save of {entries.Count} file(s): {string.Join(", ", entries.Select(e => e.target))}");
    }

    /// <summary>One change of a unit reaches the disk: the temporary file is renamed over the target, or (with no
    /// temporary file) the target is deleted.</summary>
    private static void Land(string? tmp, string target)
    {
        if (tmp is null)
        {
            if (File.Exists(target)) File.Delete(target);
        }
        else File.Move(tmp, target, overwrite: true);
    }

    /// <summary>One line of the journal: rename <see cref="tmp"/> over <see cref="target"/> (both plain names in
    /// the folder), or delete the target when <see cref="tmp"/> is empty.</summary>
    private sealed class JournalEntry
    {
        public string tmp = "";
        public string target = "";
    }

    private readonly record struct Change(string Path, string? Text);

    private sealed class Unit
    {
        private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
        public readonly List<Change> Changes = new();
        public int Depth;

        public void Stage(string path, string? text)
        {
            if (_index.TryGetValue(path, out var i)) Changes[i] = new Change(path, text);
            else
            {
                _index[path] = Changes.Count;
                Changes.Add(new Change(path, text));
            }
        }

        public Change? Staged(string path) => _index.TryGetValue(path, out var i) ? Changes[i] : null;

        public void Clear()
        {
            _index.Clear();
            Changes.Clear();
        }
    }

    /// <summary>Writes the pending changes and these as one; false (all kept pending) when that failed.</summary>
    private bool Commit(IReadOnlyList<Change> changes)
    {
        var state = _state;
        var merged = Merge(state.Pending, changes);
        if (merged.Count == 0) return true;
        try
        {
            _shared.CommitNow(merged, Folder);
            state.Pending = new List<Change>();
            if (state.Failing) SaveLog.Info("saves are written again: " + Names(merged));
            state.Failing = false;
            return true;
        }
        catch (SimulatedCrashException)
        {
            _shared.Stopped = true;
            throw;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            state.Pending = merged;
            SaveLog.Error($"{Names(merged)} could not be written ({ex.Message}); the previous files are unchanged; tried again with the next save");
            if (!state.Failing)
            {
                state.Failing = true;
                var first = Path.GetFileName(merged[0].Path);
                state.UnreportedFailure = first;
                state.WriteFailed?.Invoke(first);
            }
            return false;
        }
    }

    private static string Names(List<Change> changes) => string.Join(", ", changes.Select(c => Path.GetFileName(c.Path)));

    private static List<Change> Merge(List<Change> first, IReadOnlyList<Change> then)
    {
        var list = new List<Change>(first);
        foreach (var c in then)
        {
            list.RemoveAll(p => p.Path == c.Path);
            list.Add(c);
        }
        return list;
    }

    /// <summary>The units, failed writes and failure reports of one folder.</summary>
    private sealed class FolderState
    {
        public Unit? Unit;
        public List<Change> Pending = new();
        public bool Failing;
        public string? UnreportedFailure;
        public Action<string>? WriteFailed;

        /// <summary>The newest change of the path not yet on disk: the open unit's, else a failed write's.</summary>
        public Change? Latest(string path)
        {
            if (Unit?.Staged(path) is { } staged) return staged;
            for (var i = Pending.Count - 1; i >= 0; i--)
                if (Pending[i].Path == path) return Pending[i];
            return null;
        }
    }

    /// <summary>What every store of one world shares: the test seam and the stop of a simulated kill.</summary>
    private sealed class Shared
    {
        public bool Stopped;
        public Action<string>? BeforeDiskStep;

        private void Step(string step)
        {
            if (Stopped) throw new SimulatedCrashException(step);
            BeforeDiskStep?.Invoke(step);
        }

        public void CommitNow(List<Change> changes, string journalFolder)
        {
            if (changes.Count == 1)
            {
                var only = changes[0];
                var name = System.IO.Path.GetFileName(only.Path);
                if (only.Text is null)
                {
                    Step("delete " + name);
                    Land(null, only.Path);
                    return;
                }
                Step("write " + name);
                var tmp = AtomicFile.WriteTemp(only.Path, only.Text);
                Replace(tmp, only.Path, name);
                return;
            }
            // Several files: every new content is on disk before the journal says to use it, and the journal is
            // on disk before the first rename, so a kill anywhere leaves the old set or (after recovery) the new.
            var staged = new List<(string? tmp, Change change)>();
            try
            {
                foreach (var c in changes)
                {
                    if (c.Text is null) { staged.Add((null, c)); continue; }
                    Step("write " + System.IO.Path.GetFileName(c.Path));
                    staged.Add((AtomicFile.WriteTemp(c.Path, c.Text), c));
                }
                var sameFolder = staged.All(s => string.Equals(System.IO.Path.GetDirectoryName(s.change.Path), journalFolder, StringComparison.Ordinal));
                if (!sameFolder) throw new NotSupportedException("a unit spans more than one folder");
                var journal = System.IO.Path.Combine(journalFolder, JournalName);
                var entries = staged.Select(s => new JournalEntry
                {
                    tmp = s.tmp is null ? "" : System.IO.Path.GetFileName(s.tmp),
                    target = System.IO.Path.GetFileName(s.change.Path),
                }).ToList();
                Step("write " + JournalName);
                var journalTmp = AtomicFile.WriteTemp(journal, JsonSerializer.Serialize(entries, Options));
                Replace(journalTmp, journal, JournalName);
            }
            catch (Exception ex) when (ex is not SimulatedCrashException)
            {
                foreach (var (tmp, _) in staged)
                    if (tmp is not null) TryDelete(tmp);
                throw;
            }
            foreach (var (tmp, c) in staged)
            {
                Step((tmp is null ? "delete " : "rename ") + System.IO.Path.GetFileName(c.Path));
                Land(tmp, c.Path);
            }
            Step("delete " + JournalName);
            File.Delete(System.IO.Path.Combine(journalFolder, JournalName));
        }

        private void Replace(string tmp, string path, string name)
        {
            try
            {
                Step("rename " + name);
                Land(tmp, path);
            }
            catch (Exception ex) when (ex is not SimulatedCrashException)
            {
                TryDelete(tmp);
                throw;
            }
        }

        private static void TryDelete(string path)
        {
            try { if (File.Exists(path)) File.Delete(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }
}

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
        EnterUnit();
        return new UnitScope(this, _state.Unit!);
    }

    /// <summary>Whether a unit is open and holds writes.</summary>
    public bool InUnitWithChanges => _state.Unit is { Changes.Count: > 0 };

    /// <summary>Opens (or nests into) the unit without a scope object: the frame's unit, entered every frame.</summary>
    internal void EnterUnit()
    {
        if (_state.Unit is null) Deliver();
        var unit = _state.Unit ??= _state.SpareUnit ?? new Unit();
        _state.SpareUnit = null;
        unit.Depth++;
    }

    /// <summary>Closes the innermost level of the open unit; the outermost commits what it holds, at once.</summary>
    internal void ExitUnit() => ExitUnit(frame: false);

    /// <summary>Closes the frame's level of the open unit; when it is the outermost, what it holds goes to the
    /// writer (<see cref="FramesWriteBehind"/>) rather than landing on the calling thread.</summary>
    internal void ExitFrameUnit() => ExitUnit(frame: true);

    private void ExitUnit(bool frame)
    {
        if (_state.Unit is not { } unit) return;
        if (unit.Depth == 1) StageDeferred();
        if (--unit.Depth > 0) return;
        _state.Unit = null;
        // An empty unit tries nothing again: failed writes are retried with the next write.
        if (!_shared.Stopped && unit.Changes.Count > 0)
        {
            if (frame) CommitBehind(unit.Changes.ToList());
            else
            {
                WaitBeforeWriting();
                Commit(unit.Changes);
            }
        }
        // The commit keeps no reference to the unit's lists, so the next unit reuses them.
        unit.Clear();
        _state.SpareUnit = unit;
    }

    /// <summary>Whether a unit is open (a write now is held back until it ends).</summary>
    internal bool InUnit => _state.Unit is not null;

    private readonly List<Action> _deferred = new();

    /// <summary>Has <paramref name="stage"/> called (once) before the open unit lands or a file is read, for a
    /// writer that holds its content back until then (the preferences) so it is written once per unit.</summary>
    internal void Defer(Action stage)
    {
        if (!_deferred.Contains(stage)) _deferred.Add(stage);
    }

    private void StageDeferred()
    {
        if (_deferred.Count == 0) return;
        var stages = _deferred.ToArray();
        _deferred.Clear();
        foreach (var stage in stages) stage();
    }

    private sealed class UnitScope(SaveStore store, Unit unit) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done || !ReferenceEquals(store._state.Unit, unit)) return;
            _done = true;
            store.ExitUnit();
        }
    }

    /// <summary>Lands what the open unit holds so far (the unit stays open for later writes), for work that reads
    /// the files themselves from disk, such as an upload. False when that write failed (kept, tried again).</summary>
    public bool Flush()
    {
        StageDeferred();
        WaitBeforeWriting();
        if (_shared.Stopped || _state.Unit is not { Changes.Count: > 0 } unit) return !_shared.Stopped;
        var changes = unit.Changes.ToList();
        unit.Clear();
        return Commit(changes);
    }

    /// <summary>Finishes a unit a kill interrupted after its journal was written, then removes temporary files
    /// left by writes that never landed: in the folder and in the folders of it the store writes through
    /// <see cref="For"/> (two levels down, links not followed). Runs at start, before anything is read.</summary>
    public void Recover()
    {
        if (!Directory.Exists(Folder)) return;
        RecoverFolder(Folder);
        foreach (var sub in SubFolders(Folder, depth: 2)) RecoverFolder(sub);
    }

    private static IEnumerable<string> SubFolders(string folder, int depth)
    {
        if (depth == 0) yield break;
        string[] subs;
        try { subs = Directory.GetDirectories(folder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { yield break; }
        foreach (var sub in subs)
        {
            if (new DirectoryInfo(sub).LinkTarget is not null) continue;
            yield return sub;
            foreach (var deeper in SubFolders(sub, depth - 1)) yield return deeper;
        }
    }

    private void RecoverFolder(string folder)
    {
        var journal = Path.Combine(folder, JournalName);
        var kind = AtomicFile.KindOf(journal);
        if (kind == EntryKind.File) FinishJournal(folder, journal);
        else if (kind != EntryKind.Missing) RefuseJournal(folder, "is not a regular file");
        var removed = 0;
        string[] files;
        try { files = Directory.GetFiles(folder, ".*.tmp"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return; }
        foreach (var tmp in files)
        {
            if (!AtomicFile.IsTempName(Path.GetFileName(tmp))) continue;
            try { File.Delete(tmp); removed++; }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                SaveLog.Warn($"left-over {Path.GetFileName(tmp)} could not be removed ({ex.Message})");
            }
        }
        if (removed > 0)
            SaveLog.Info($"removed {removed} temporary file(s) of writes that never landed" + (folder == Folder ? "" : " in " + Path.GetRelativePath(Folder, folder)));
    }

    private void FinishJournal(string folder, string journal)
    {
        List<JournalEntry?>? entries = null;
        try { entries = JsonSerializer.Deserialize<List<JournalEntry?>>(File.ReadAllText(journal), Options); }
        catch (JsonException) { }
        if (entries is null)
        {
            RefuseJournal(folder, "is unreadable");
            return;
        }
        if (JournalProblem(folder, entries) is { } problem)
        {
            RefuseJournal(folder, problem);
            return;
        }
        foreach (var e in entries)
        {
            var tmp = e!.tmp!.Length == 0 ? null : Path.Combine(folder, e.tmp);
            // A rename done before the kill left no temporary file: that entry has landed already.
            if (tmp is not null && AtomicFile.KindOf(tmp) == EntryKind.Missing) continue;
            Land(tmp, Path.Combine(folder, e.target!));
        }
        File.Delete(journal);
        SaveLog.Info($"finished an interrupted save of {entries.Count} file(s): {string.Join(", ", entries.Select(e => e!.target))}");
    }

    /// <summary>Why the journal is not one a commit wrote, or null. A commit journals two or more changes of
    /// distinct plain files of the folder; each names for its new content a temporary file made for that very
    /// target (or nothing, for a delete); renames happen in order, so the temporary files still there are those of
    /// the last entries.</summary>
    private static string? JournalProblem(string folder, List<JournalEntry?> entries)
    {
        if (entries.Count < 2) return "holds fewer than two changes";
        var targets = new HashSet<string>(StringComparer.Ordinal);
        var landedAfterPending = false;
        var pendingSeen = false;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not { tmp: { } tmp, target: { } target }) return $"entry {i} is incomplete";
            if (!IsSafeName(target) || target == JournalName || target == DataFolderLock.FileName || AtomicFile.IsTempName(target))
                return $"entry {i} names \"{target}\", which no save writes";
            if (!targets.Add(target)) return $"entry {i} names {target} twice";
            if (tmp.Length == 0) continue;
            if (!AtomicFile.IsTempNameOf(tmp, target)) return $"entry {i} names \"{tmp}\", which is not a temporary file of {target}";
            var kind = AtomicFile.KindOf(Path.Combine(folder, tmp));
            if (kind is EntryKind.Folder or EntryKind.Other) return $"entry {i}: {tmp} is not a regular file";
            if (kind == EntryKind.File) pendingSeen = true;
            else if (pendingSeen) landedAfterPending = true;
        }
        return landedAfterPending ? "has a later change landed before an earlier one" : null;
    }

    /// <summary>Moves a journal that cannot be trusted aside, logged; nothing it names is renamed or deleted.</summary>
    private void RefuseJournal(string folder, string why)
    {
        var journal = Path.Combine(folder, JournalName);
        var where = folder == Folder ? JournalName : Path.Combine(Path.GetRelativePath(Folder, folder), JournalName);
        try
        {
            var aside = AtomicFile.MoveAside(journal, DateTime.UtcNow);
            SaveLog.Error($"{where} {why}; nothing it names was renamed or deleted; kept as {Path.GetFileName(aside)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveLog.Error($"{where} {why}; nothing it names was renamed or deleted; it could not be moved aside ({ex.Message})");
        }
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
        public string? tmp = "";
        public string? target = "";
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
    /// <remarks>Runs on the calling thread, after the units handed to the writer (see <see cref="WaitBeforeWriting"/>).</remarks>
    private bool Commit(IReadOnlyList<Change> changes)
    {
        var state = _state;
        List<Change> merged;
        lock (_shared.Gate) merged = Merge(state.Pending, changes);
        if (merged.Count == 0) return true;
        try
        {
            _shared.CommitNow(merged, Folder);
            lock (_shared.Gate) state.Pending = new List<Change>();
            Landed(merged);
            return true;
        }
        catch (SimulatedCrashException)
        {
            _shared.Stopped = true;
            throw;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            lock (_shared.Gate) state.Pending = merged;
            Refused(merged, ex.Message);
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
    /// <remarks>The open unit, the failure spell and the reports belong to the main thread; <see cref="Queued"/>,
    /// <see cref="Pending"/> and <see cref="Outcomes"/> are shared with the writer under <see cref="Shared.Gate"/>.</remarks>
    private sealed class FolderState
    {
        public Unit? Unit;
        public Unit? SpareUnit;
        public List<Change> Pending = new();
        /// <summary>Frames' units handed to the writer and not landed yet, oldest first.</summary>
        public readonly List<List<Change>> Queued = new();
        public List<Outcome> Outcomes = new();
        public bool Failing;
        public string? UnreportedFailure;
        public Action<string>? WriteFailed;

        /// <summary>The newest change of the path not yet on disk: the open unit's, else a queued unit's, else a
        /// failed write's.</summary>
        public Change? Latest(string path, object gate)
        {
            if (Unit?.Staged(path) is { } staged) return staged;
            lock (gate)
            {
                for (var q = Queued.Count - 1; q >= 0; q--)
                    if (Newest(Queued[q], path) is { } queued) return queued;
                return Newest(Pending, path);
            }
        }

        private static Change? Newest(List<Change> changes, string path)
        {
            for (var i = changes.Count - 1; i >= 0; i--)
                if (changes[i].Path == path) return changes[i];
            return null;
        }
    }

    /// <summary>What every store of one world shares: the test seam and the stop of a simulated kill.</summary>
    private sealed class Shared
    {
        public readonly object Gate = new();
        private Writer? _writer;
        public volatile bool Stopped;
        public bool Behind;
        public Action<string>? BeforeDiskStep;

        public bool HasWork => _writer?.HasWork ?? false;

        public void Enqueue(SaveStore store) => (_writer ??= new Writer(Gate)).Enqueue(store, Behind);

        public void WaitIdle() => _writer?.WaitIdle();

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
                    AtomicFile.SyncFolder(journalFolder);
                    return;
                }
                Step("write " + name);
                var tmp = AtomicFile.WriteTemp(only.Path, only.Text);
                Replace(tmp, only.Path, name);
                AtomicFile.SyncFolder(System.IO.Path.GetDirectoryName(only.Path)!);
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
                // The journal's name is on disk before any target is renamed.
                AtomicFile.SyncFolder(journalFolder);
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
            // The renames are on disk before the journal that owes them goes.
            AtomicFile.SyncFolder(journalFolder);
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

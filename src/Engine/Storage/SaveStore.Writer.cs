namespace Engine.Storage;

// The background writer: a frame's unit is handed to it whole, and its temporary files, flushes, journal, renames
// and folder flushes happen on the writer's thread, in the order the frames ended.
public sealed partial class SaveStore
{
    /// <summary>Whether a frame's unit lands on the writer's thread while the next frames run (the window), or
    /// the frame waits until it has landed (tests, so every frame ends with its saves on disk). Either way the
    /// writer's thread does the disk work, in the order the frames ended.</summary>
    public bool FramesWriteBehind
    {
        get => _shared.Behind;
        set => _shared.Behind = value;
    }

    /// <summary>Waits until every unit handed to the writer has landed or failed, and reports what happened to
    /// them (the failures are logged and kept to be tried again).</summary>
    public void WaitForWrites()
    {
        _shared.WaitIdle();
        Deliver();
    }

    /// <summary>Whether units handed to the writer have not landed yet.</summary>
    public bool WritesInFlight
    {
        get { lock (_shared.Gate) return _state.Queued.Count > 0; }
    }

    /// <summary>Hands the frame's unit to the writer (and waits for it unless frames write behind).</summary>
    private void CommitBehind(List<Change> changes)
    {
        lock (_shared.Gate) _state.Queued.Add(changes);
        _shared.Enqueue(this);
        if (!_shared.Behind) WaitForWrites();
    }

    /// <summary>Lands queued units before a write made at once, so a folder's writes keep their order.</summary>
    private void WaitBeforeWriting()
    {
        if (_shared.HasWork) _shared.WaitIdle();
        // What the writer reported comes first, so failures and recoveries are told in the order they happened.
        Deliver();
    }

    // Runs on the writer's thread: the oldest queued units of the store, with the writes waiting to be tried
    // again, land as one.
    private void LandQueued()
    {
        List<Change> merged;
        int taken;
        lock (_shared.Gate)
        {
            taken = _state.Queued.Count;
            if (taken == 0) return;
            merged = _state.Pending;
            foreach (var unit in _state.Queued) merged = Merge(merged, unit);
        }
        Outcome outcome;
        if (_shared.Stopped) outcome = new Outcome(merged, null, Crashed: true);
        else
        {
            try
            {
                if (merged.Count > 0) _shared.CommitNow(merged, Folder);
                outcome = new Outcome(merged, null, Crashed: false);
            }
            catch (SimulatedCrashException)
            {
                _shared.Stopped = true;
                outcome = new Outcome(merged, null, Crashed: true);
            }
            // Whatever went wrong, the files stay as they were and the writes wait to be tried again.
            catch (Exception ex)
            {
                outcome = new Outcome(merged, ex.Message, Crashed: false);
            }
        }
        lock (_shared.Gate)
        {
            _state.Queued.RemoveRange(0, taken);
            if (!outcome.Crashed) _state.Pending = outcome.Error is null ? new List<Change>() : merged;
            _state.Outcomes.Add(outcome);
        }
    }

    /// <summary>Logs and reports, on the calling (main) thread, how the units the writer took have ended.</summary>
    private void Deliver()
    {
        List<Outcome> outcomes;
        lock (_shared.Gate)
        {
            if (_state.Outcomes.Count == 0) return;
            outcomes = _state.Outcomes;
            _state.Outcomes = new List<Outcome>();
        }
        foreach (var o in outcomes)
        {
            if (o.Crashed || o.Changes.Count == 0) continue;
            if (o.Error is null) Landed(o.Changes);
            else Refused(o.Changes, o.Error);
        }
    }

    private void Landed(List<Change> merged)
    {
        if (_state.Failing) SaveLog.Info("saves are written again: " + Names(merged));
        _state.Failing = false;
    }

    private void Refused(List<Change> merged, string error)
    {
        SaveLog.Error($"{Names(merged)} could not be written ({error}); the previous files are unchanged; tried again with the next save");
        if (_state.Failing) return;
        _state.Failing = true;
        var first = Path.GetFileName(merged[0].Path);
        _state.UnreportedFailure = first;
        _state.WriteFailed?.Invoke(first);
    }

    /// <summary>How a unit the writer took ended: landed, refused (with the reason) or stopped by a simulated kill.</summary>
    private readonly record struct Outcome(List<Change> Changes, string? Error, bool Crashed);

    /// <summary>One thread per world that lands the stores' queued units in the order they were queued; it ends
    /// when it has had nothing to do for a while (a second, a minute for frames that write behind) and starts again
    /// with the next unit.</summary>
    private sealed class Writer
    {
        private readonly object _gate;
        private readonly Queue<SaveStore> _work = new();
        private bool _running;
        private bool _busy;

        public Writer(object gate) => _gate = gate;

        public bool HasWork
        {
            get { lock (_gate) return _work.Count > 0 || _busy; }
        }

        public void Enqueue(SaveStore store, bool behindFrames)
        {
            lock (_gate)
            {
                _work.Enqueue(store);
                // Frames that write behind (the window's) keep the thread for a minute between saves: starting it
                // takes about a millisecond of the frame that saves, and the clock saves every 5 s.
                _idle = TimeSpan.FromSeconds(behindFrames ? 60 : 1);
                if (_running) { Monitor.PulseAll(_gate); return; }
                _running = true;
            }
            new Thread(Run) { IsBackground = true, Name = "save writer" }.Start();
        }

        private TimeSpan _idle = TimeSpan.FromSeconds(1);

        public void WaitIdle()
        {
            lock (_gate)
                while (_work.Count > 0 || _busy) Monitor.Wait(_gate);
        }

        private void Run()
        {
            while (true)
            {
                SaveStore store;
                lock (_gate)
                {
                    while (_work.Count == 0)
                    {
                        if (!Monitor.Wait(_gate, _idle) && _work.Count == 0)
                        {
                            _running = false;
                            return;
                        }
                    }
                    store = _work.Dequeue();
                    _busy = true;
                }
                try { store.LandQueued(); }
                finally
                {
                    lock (_gate)
                    {
                        _busy = false;
                        Monitor.PulseAll(_gate);
                    }
                }
            }
        }
    }
}

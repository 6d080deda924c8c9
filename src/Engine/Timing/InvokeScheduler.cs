using Engine.Core;

namespace Engine.Timing;

/// <summary>Delayed and repeated calls keyed by owner and method, on scaled time.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required Action Method;
        public long Due;
        public long Rate;
        public long Seq;
        public bool Cancelled;
    }

    private readonly EngineContext _ctx;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private long _seq;

    public InvokeScheduler(EngineContext ctx) => _ctx = ctx;

    public void Add(Behaviour owner, Action method, float delay, float rate)
    {
        _entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Due = _ctx.Time.TimeTicks + TimeState.ToTicks(delay),
            Rate = TimeState.ToTicks(rate) is > 0 and var ticks ? ticks : -1,
            Seq = _seq++,
        });
    }

    public void Cancel(Behaviour owner, Action? method)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Owner, owner) && (method is null || e.Method.Equals(method))) e.Cancelled = true;
        _entries.RemoveAll(e => e.Cancelled);
    }

    public bool IsPending(Behaviour owner, Action? method) =>
        _entries.Any(e => !e.Cancelled && ReferenceEquals(e.Owner, owner) && (method is null || e.Method.Equals(method)));

    /// <summary>Runs every call that has fallen due, earliest first. Calls made while running wait for a later frame.</summary>
    public void RunDue()
    {
        var now = _ctx.Time.TimeTicks;
        _due.Clear();
        foreach (var e in _entries)
            if (e.Due <= now && !e.Cancelled) _due.Add(e);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        foreach (var e in _due)
        {
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Rate > 0) e.Due += e.Rate;
            else e.Cancelled = true;
            _ctx.Guard(e.Owner, e.Method.Method.Name, e.Method);
        }
        _due.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }
}

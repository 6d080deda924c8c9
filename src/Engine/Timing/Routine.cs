using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running routine: a C# iterator stepped by the loop. Yield it from another routine to wait for it.</summary>
public sealed class Routine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly Behaviour Owner;
    internal YieldInstruction? Waiting;
    internal int ResumeFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>True once the routine finished, was stopped or failed.</summary>
    public bool IsFinished { get; internal set; }

    internal override bool IsDone(TimeState time) => IsFinished;
}

/// <summary>Steps every routine of a world once per frame, after Update.</summary>
internal sealed class RoutineRunner
{
    private readonly EngineContext _ctx;
    private readonly List<Routine> _routines = new();

    public RoutineRunner(EngineContext ctx) => _ctx = ctx;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.gameObject.activeInHierarchy)
        {
            _ctx.Log.Write(LogLevel.Warning, "engine", $"routine not started: {owner.gameObject.Path} is inactive");
            r.IsFinished = true;
            return r;
        }
        _routines.Add(r);
        owner.gameObject.RoutineCount++;
        Advance(r);
        return r;
    }

    public void Stop(Routine r) => r.IsFinished = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (ReferenceEquals(r.Owner, owner)) r.IsFinished = true;
    }

    public void StopAllOn(GameObject go)
    {
        if (go.RoutineCount == 0) return;
        foreach (var r in _routines) if (ReferenceEquals(r.Owner.gameObject, go)) r.IsFinished = true;
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during the pass run from the next frame.</summary>
    public void RunFrame()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) continue;
            if (r.Owner.IsDestroyed) { r.IsFinished = true; continue; }
            if (r.Waiting is null ? r.ResumeFrame > _ctx.Time.frameCount : !r.Waiting.IsDone(_ctx.Time)) continue;
            Advance(r);
        }
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) r.Owner.gameObject.RoutineCount--;
            else _routines[kept++] = r;
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Advance(Routine r)
    {
        while (!r.IsFinished)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _ctx.ReportException(r.Owner, "routine", ex);
                r.IsFinished = true;
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsFinished = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.Waiting = null;
                    r.ResumeFrame = _ctx.Time.frameCount + 1;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case YieldInstruction wait:
                    wait.Begin(_ctx.Time);
                    r.Waiting = wait;
                    return;
                case Task task:
                    r.Waiting = new WaitForTask(task);
                    return;
                default:
                    r.Waiting = null;
                    r.ResumeFrame = _ctx.Time.frameCount + 1;
                    return;
            }
        }
    }
}

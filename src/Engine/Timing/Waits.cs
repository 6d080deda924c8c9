namespace Engine.Timing;

/// <summary>Something a routine can yield to wait on. Yielding null waits one frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the routine yields this; returns the wait's state for <see cref="IsDone"/>.</summary>
    internal virtual void Begin(TimeState time) { }

    internal abstract bool IsDone(TimeState time);
}

/// <summary>Resumes on the first frame whose scaled time is at or after the yield time plus the seconds.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private long _until;
    internal override void Begin(TimeState time) => _until = time.TimeTicks + TimeState.ToTicks(seconds);
    internal override bool IsDone(TimeState time) => time.TimeTicks >= _until;
}

/// <summary>Resumes on the first frame at or after the given real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private long _until;
    internal override void Begin(TimeState time) => _until = time.UnscaledTicks + TimeState.ToTicks(seconds);
    internal override bool IsDone(TimeState time) => time.UnscaledTicks >= _until;
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool IsDone(TimeState time) => condition();
}

/// <summary>Resumes on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool IsDone(TimeState time) => !condition();
}

/// <summary>Resumes after the current frame's updates (next routine pass).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool IsDone(TimeState time) => true;
}

/// <summary>Resumes once the task has finished (in any state).</summary>
public sealed class WaitForTask(Task task) : YieldInstruction
{
    internal override bool IsDone(TimeState time) => task.IsCompleted;
}

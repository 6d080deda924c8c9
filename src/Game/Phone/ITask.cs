namespace Game.Phone;

/// <summary>A task the task manager keeps: it advances one stage per accepted check point.</summary>
public interface ITask
{
    /// <summary>The task's id; also the name of its day-end slot.</summary>
    string TaskId { get; }

    bool IsAccepted { get; }

    /// <summary>The current stage, counted from 0.</summary>
    int Stage { get; }

    bool IsCompleted { get; }

    /// <summary>Whether the current stage waits for <paramref name="point"/>.</summary>
    bool WaitsFor(CheckPoint point);

    /// <summary>Offers a check to the current stage; true when it was accepted and the task moved on a stage.</summary>
    bool Check(CheckPoint point, object? context);

    /// <summary>The task's work at the day end.</summary>
    void OneDayEnd();
}

namespace Game.Tasks;

/// <summary>A story task: a stage number and a table of what each stage waits for.</summary>
public interface ITask
{
    /// <summary>The task's fixed id; its key in the registry and in the save file.</summary>
    string TaskId { get; }

    int Stage { get; set; }

    bool IsAccepted { get; }

    bool IsCompleted { get; }

    /// <summary>The text the task bar shows for the current stage.</summary>
    string TaskBarText { get; }

    StageDef[]? StageTable { get; }

    /// <summary>The points the current stage waits for, or null when it waits for nothing.</summary>
    CheckPoint[]? GetCurrentCheckPoints();

    /// <summary>The task became live: find scene objects, register hooks (such as its day-end slot).</summary>
    void OnRegister();

    /// <summary>The task stops being live: undo the hooks.</summary>
    void OnUnregister();

    /// <summary>Offers a reported point; true only when the task advanced its stage.</summary>
    bool Check(CheckPoint point, object? context);

    string GetTextForStage(int stage);

    /// <summary>The task's own record as compact JSON text.</summary>
    string GetSaveData();

    /// <summary>Overwrites the task's own record from JSON text; fields the text lacks keep their values.</summary>
    void LoadSaveData(string json);
}

using System.Reflection;
using System.Text.Json;

namespace Game.Tasks;

/// <summary>The base of the story tasks, with the task's own saved record <typeparamref name="TData"/>.</summary>
/// <remarks>A task is completed once its stage has run past the last row of its table.</remarks>
public abstract class TaskBase<TData> : ITask where TData : class, new()
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true, WriteIndented = false };

    public TData Data = new();

    public abstract string TaskId { get; }
    public abstract int Stage { get; set; }
    public virtual bool IsAccepted { get => true; set { } }
    public virtual string TaskBarText => "";
    public abstract StageDef[]? StageTable { get; }

    public StageDef? GetCurrentStageDef() => StageTable?.FirstOrDefault(r => r.Stage == Stage);

    public virtual CheckPoint[]? GetCurrentCheckPoints() => GetCurrentStageDef() is { } row ? [row.Point] : null;

    public bool IsCompleted => GetCurrentCheckPoints() is not { Length: > 0 };

    public abstract void OnRegister();
    public abstract void OnUnregister();
    public abstract bool Check(CheckPoint point, object? context);
    public virtual string GetTextForStage(int stage) => "";

    public string GetSaveData() => JsonSerializer.Serialize(Data, Compact);

    public void LoadSaveData(string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        using var doc = JsonDocument.Parse(json);
        foreach (var prop in doc.RootElement.EnumerateObject())
        {
            var field = typeof(TData).GetField(prop.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null) continue;
            field.SetValue(Data, prop.Value.Deserialize(field.FieldType, Compact));
        }
    }
}

using System.Reflection;
using System.Text.Json;

namespace Game.Tasks;

/// <summary>The base of the story tasks, with the task's own saved record <typeparamref name="TData"/>.</summary>
/// <remarks>A task is completed once its stage has run past the last row of its table.</remarks>
public abstract class TaskBase<TData> : ITask where TData : class, new()
{
    private static readonly Engine.Logger TaskLog = Engine.Log.For("task");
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

    /// <remarks>Text that is not a JSON object changes nothing, and a field whose value does not fit its type keeps
    /// its value; both are logged as warnings.</remarks>
    public void LoadSaveData(string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            TaskLog.Warn($"[{TaskId}] saved record is not JSON, first-game values kept: {e.Message}");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                TaskLog.Warn($"[{TaskId}] saved record is not an object, first-game values kept");
                return;
            }
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                var field = typeof(TData).GetField(prop.Name, BindingFlags.Public | BindingFlags.Instance);
                if (field is null) continue;
                try
                {
                    field.SetValue(Data, prop.Value.Deserialize(field.FieldType, Compact));
                }
                catch (JsonException)
                {
                    TaskLog.Warn($"[{TaskId}] saved field {prop.Name} does not fit its type, kept as it was");
                }
            }
        }
    }
}

using System.Text.Json;
using Engine;
using Engine.Storage;

namespace Game.Core;

// Types of the Utils folder live in Game.Core on purpose: a namespace "Game.Core.Utils" would hide the class
// Utils from every file in Game.Core and below ("Utils.JsonSaveData" would name the namespace).

/// <summary>Shared static functions: save files, texts, dialogue lines, movement, random pools, offline earnings.</summary>
public static partial class Utils
{
    private static readonly Logger SaveLog = Log.For("save");

    /// <summary>The full path of a save file: the data folder joined with <paramref name="jFilePath"/> (a plain name).</summary>
    /// <exception cref="ArgumentException">The name could leave the data folder (see <see cref="IsSafeSaveName"/>).</exception>
    public static string JsonGetSavePath(string jFilePath) => EngineContext.Current.Saves.PathOf(CheckSaveName(jFilePath));

    /// <summary>Whether <paramref name="name"/> is a plain file name that stays in the data folder: not empty, no
    /// path separator, drive or stream colon, "..", control character or character the file system refuses.</summary>
    public static bool IsSafeSaveName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.Contains("..", StringComparison.Ordinal)
        && name != "."
        && !name.Any(char.IsControl)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !Path.IsPathRooted(name);

    private static string CheckSaveName(string? name) => IsSafeSaveName(name)
        ? name!
        : throw new ArgumentException($"not a plain save file name: \"{name}\"", nameof(name));

    /// <summary>The record in the file, or a new record when the file is missing or unusable.</summary>
    /// <remarks>A file that cannot be read or parsed is moved aside (kept), logged as an error and treated as
    /// missing. Missing members keep the record's field initialisers; <see cref="IFillMissing"/> repairs the rest.
    /// Loading never creates the file.</remarks>
    public static T JsonLoadData<T>(string savePath) where T : new() => Load<T>(savePath, out _);

    /// <summary>Loads as <see cref="JsonLoadData{T}"/>; <paramref name="NotReadData"/> is true when no file could
    /// be used (missing, or unusable and moved aside), so the owner fills first-game values.</summary>
    public static T JsonDataObjInit<T>(string savePath, ref bool NotReadData) where T : new()
    {
        var data = Load<T>(savePath, out var read);
        NotReadData = !read;
        return data;
    }

    /// <summary>Writes the whole record atomically (temporary file, then rename). A failed write is logged as an
    /// error and answered false; the old file stays as it was.</summary>
    public static bool JsonSaveData<T>(string savePath, T data)
    {
        var saves = EngineContext.Current.Saves;
        var name = FileNameIn(saves, savePath);
        try
        {
            saves.Save(name, data);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SaveLog.Error($"{name} could not be written ({ex.Message}); the previous file is unchanged");
            return false;
        }
    }

    /// <summary>A new record with the type's own defaults (constructor and field initialisers).</summary>
    public static T CreateTemplateInstance<T>() where T : new() => new();

    /// <summary>Moves every element one place towards the end; the last is lost and element 0 becomes an empty
    /// value of the element type. Arrays shorter than 2 are left alone.</summary>
    public static void ShiftArrayRight<T>(T[]? array)
    {
        if (array is null || array.Length < 2) return;
        for (var i = array.Length - 1; i >= 1; i--) array[i] = array[i - 1];
        array[0] = EmptyValue<T>();
    }

    private static T EmptyValue<T>()
    {
        if (typeof(T).IsValueType) return Activator.CreateInstance<T>();
        if (typeof(T) == typeof(string)) return (T)(object)"";
        return typeof(T).GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance<T>() : default!;
    }

    private static T Load<T>(string savePath, out bool read) where T : new()
    {
        var saves = EngineContext.Current.Saves;
        var name = FileNameIn(saves, savePath);
        read = false;
        if (!saves.Exists(name))
        {
            SaveLog.Info("JsonLoadData - Not found file.");
            return CreateTemplateInstance<T>();
        }
        string? text;
        try
        {
            text = saves.ReadText(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            MoveAside(saves, name, $"could not be read ({ex.Message})");
            return CreateTemplateInstance<T>();
        }
        if (text is null) return CreateTemplateInstance<T>();
        if (!TryParse<T>(text, out var record, out var error))
        {
            MoveAside(saves, name, $"unreadable ({error})");
            return CreateTemplateInstance<T>();
        }
        WarnUnknownFields<T>(name, text);
        read = true;
        return record;
    }

    private static readonly JsonSerializerOptions StrictOptions = new(SaveStore.Options)
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Fields this version does not know (a newer file, or a renamed field) are ignored; the load says so
    /// once, naming the first of them, so a lost value can be traced.</summary>
    private static void WarnUnknownFields<T>(string name, string text)
    {
        try
        {
            JsonSerializer.Deserialize<T>(text, StrictOptions);
        }
        catch (JsonException ex)
        {
            SaveLog.Warn($"{name} has fields this version does not know; they are ignored ({ex.Message})");
        }
    }

    private static bool TryParse<T>(string text, out T record, out string error) where T : new()
    {
        record = default!;
        try
        {
            var parsed = JsonSerializer.Deserialize<T>(text, SaveStore.Options);
            if (parsed is null)
            {
                error = "empty record";
                return false;
            }
            if (parsed is IFillMissing fill)
            {
                // A value record is boxed here: take the repaired copy back.
                if (!TryFill(fill, out error)) return false;
                parsed = (T)fill;
            }
            record = parsed;
            error = "";
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.LineNumber is { } line ? $"line {line + 1}, col {ex.BytePositionInLine + 1}: {ex.Message}" : ex.Message;
            return false;
        }
        catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Repairs a parsed record. A record its own repair cannot cope with (a value missing where the repair
    /// expects one) counts as unreadable, so a damaged file never stops the game.</summary>
    private static bool TryFill(IFillMissing fill, out string error)
    {
        try
        {
            fill.FillMissing();
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is NullReferenceException or IndexOutOfRangeException or ArgumentException or InvalidCastException)
        {
            error = $"cannot be repaired: {ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    private static void MoveAside(SaveStore saves, string name, string why)
    {
        try
        {
            var aside = AtomicFile.MoveAside(saves.PathOf(name), DateTime.UtcNow);
            SaveLog.Error($"{name} {why}; kept as {Path.GetFileName(aside)}; using first-game values");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveLog.Error($"{name} {why} and could not be moved aside ({ex.Message}); using first-game values");
        }
    }

    /// <summary>The plain file name of a path in the data folder; other folders are refused.</summary>
    private static string FileNameIn(SaveStore saves, string savePath)
    {
        var full = Path.GetFullPath(Path.IsPathRooted(savePath) ? savePath : Path.Combine(saves.Folder, savePath));
        var dir = Path.GetDirectoryName(full);
        if (!string.Equals(dir, Path.GetFullPath(saves.Folder).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
            throw new ArgumentException($"save files live in the data folder, not at \"{savePath}\"", nameof(savePath));
        return SaveStore.SafeName(CheckSaveName(Path.GetFileName(full)));
    }
}

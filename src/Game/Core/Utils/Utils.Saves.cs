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

    /// <summary>Whether <paramref name="name"/> is a plain file name that stays in the data folder (the save
    /// store's one rule).</summary>
    public static bool IsSafeSaveName(string? name) => SaveStore.IsSafeName(name);

    private static string CheckSaveName(string? name) => SaveStore.SafeName(name);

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
    /// error, tried again with the next save and answered false; the old file stays as it was.</summary>
    public static bool JsonSaveData<T>(string savePath, T data)
    {
        var saves = EngineContext.Current.Saves;
        return saves.Save(FileNameIn(saves, savePath), data);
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
        if (!saves.Exists(name))
        {
            read = false;
            SaveLog.Info("JsonLoadData - Not found file.");
            return CreateTemplateInstance<T>();
        }
        return saves.Load<T>(name, out read);
    }

    /// <summary>The plain file name of a path in the data folder; other folders are refused.</summary>
    private static string FileNameIn(SaveStore saves, string savePath)
    {
        var full = Path.GetFullPath(Path.IsPathRooted(savePath) ? savePath : Path.Combine(saves.Folder, savePath));
        var dir = Path.GetDirectoryName(full);
        if (!string.Equals(dir, Path.GetFullPath(saves.Folder).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
            throw new ArgumentException($"save files live in the data folder, not at \"{savePath}\"", nameof(savePath));
        return CheckSaveName(Path.GetFileName(full));
    }
}

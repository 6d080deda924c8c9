using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core;

/// <summary>Reads the game's authored data files strictly: an unknown field is an error (usually a typo), comments
/// and trailing commas are allowed, and a checker lists every problem of the parsed rows.</summary>
public static class StrictJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses <paramref name="path"/> and runs <paramref name="check"/> over it.</summary>
    /// <exception cref="InvalidDataException">The file is missing, unreadable, not valid or has problems; the message
    /// lists every one, each starting with the file's name.</exception>
    public static T Load<T>(string path, Func<string, T, IEnumerable<string>> check) where T : class
    {
        var file = Path.GetFileName(path);
        T? value;
        try { value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options); }
        catch (JsonException ex) { throw new InvalidDataException($"{file}: {ex.Message}", ex); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file}: cannot be read ({ex.Message})", ex);
        }
        if (value is null) throw new InvalidDataException($"{file}: empty");
        var problems = check(file, value).ToList();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("\n", problems));
        return value;
    }

    /// <summary>The problems <see cref="Load{T}"/> would throw for, as lines (empty when the file is sound).</summary>
    public static IEnumerable<string> ProblemsOf(Action load)
    {
        try { load(); }
        catch (InvalidDataException ex) { return ex.Message.Split('\n'); }
        return [];
    }
}

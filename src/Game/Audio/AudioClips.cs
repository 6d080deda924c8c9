using Engine.Audio;
using Game.Core;
using Game.UI;

namespace Game.Audio;

/// <summary>The clip table <c>assets/Audio/clips.json</c>: every sound the game plays, by id, with its WAV file.</summary>
public sealed class AudioClips
{
    public const string File = "Audio/clips.json";

    /// <summary>Clip id -> WAV file, relative to the table's folder.</summary>
    public Dictionary<string, string> clips = new();

    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Shared = new(() => Load().Open());

    /// <summary>The clip of <paramref name="id"/>, or null when the table has none. The table is read once.</summary>
    public static AudioClip? Get(string? id) => id is not null && Shared.Value.TryGetValue(id, out var clip) ? clip : null;

    /// <summary>The clip of a UI effect sound.</summary>
    public static AudioClip? Get(AudioClipIdent id) => Get(id.ToString());

    public static AudioClips Load() => StrictJson.Load<AudioClips>(GameAssets.PathOf(File), Check);

    /// <summary>Every problem of the table: a UI sound without a row, a file outside the folder, missing, or not a
    /// 16-bit PCM WAV.</summary>
    public static IEnumerable<string> Check(string file, AudioClips table) => Check(file, table, GameAssets.PathOf("Audio"));

    internal static IEnumerable<string> Check(string file, AudioClips table, string folder)
    {
        for (var id = (AudioClipIdent)0; id < AudioClipIdent.End; id++)
            if (!table.clips.ContainsKey(id.ToString())) yield return $"{file}: no clip for the UI sound {id}";
        foreach (var (id, wav) in table.clips)
        {
            var where = $"{file} clip {id}";
            if (string.IsNullOrWhiteSpace(id)) { yield return $"{file}: a clip has an empty id"; continue; }
            if (PathOf(folder, wav) is not { } path) { yield return $"{where}: \"{wav}\" must be a relative path inside the Audio folder"; continue; }
            if (!System.IO.File.Exists(path)) { yield return $"{where}: {wav} is missing"; continue; }
            string? problem = null;
            try { WavFile.ReadFormat(path); }
            catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException) { problem = ex.Message; }
            if (problem is not null) yield return $"{where}: {wav} cannot be played: {problem}";
        }
    }

    private IReadOnlyDictionary<string, AudioClip> Open() =>
        clips.ToDictionary(kv => kv.Key, kv => AudioClip.FromWav(kv.Key, PathOf(GameAssets.PathOf("Audio"), kv.Value)!), StringComparer.Ordinal);

    private static string? PathOf(string audioFolder, string? wav)
    {
        if (string.IsNullOrWhiteSpace(wav) || Path.IsPathRooted(wav)) return null;
        var folder = Path.GetFullPath(audioFolder);
        var full = Path.GetFullPath(Path.Combine(folder, wav));
        return full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}

using Engine;
using Game.Core;

namespace Game.Audio;

/// <summary>The game's sounds: the clip table, checked at start, and the listener's volume from the settings.</summary>
public sealed class AudioSubsystem : ISubsystem
{
    /// <summary>The setting of the volume over every sound, 0 (muted) to 1.</summary>
    public const string VolumeSetting = "audio.volume";

    public IEnumerable<string> AssetProblems() => StrictJson.ProblemsOf(() => AudioClips.Load());

    /// <summary>Sets the world's listener volume from <see cref="VolumeSetting"/> (1 when unset or not a number).</summary>
    public static void ApplySettings(EngineContext ctx) => ctx.Audio.Volume = ctx.Settings.GetFloat(VolumeSetting, 1f);
}

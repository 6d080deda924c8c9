namespace Engine.Audio;

/// <summary>The listener of the world current on this thread.</summary>
public static class AudioListener
{
    /// <summary>The volume over every source, 0 (muted) to 1.</summary>
    public static float volume
    {
        get => EngineContext.Current.Audio.Volume;
        set => EngineContext.Current.Audio.Volume = value;
    }
}

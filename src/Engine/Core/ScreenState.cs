namespace Engine.Core;

/// <summary>The window as the game sees it: size in pixels and the display requests of the game.</summary>
public sealed class ScreenState
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
    public bool fullScreen { get; set; }

    /// <summary>True when the game asked that the screen never sleep.</summary>
    public bool neverSleep { get; set; }

    public bool vSync { get; set; } = true;

    /// <summary>True while the game wants a portrait screen (during a rewarded video).</summary>
    public bool portrait { get; set; }
}

namespace Engine.Core;

/// <summary>The window as the game sees it: size in pixels and the display requests of the game.</summary>
/// <remarks>The host sets the size from the window before every frame and follows the requests at the end of it.</remarks>
public sealed class ScreenState
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;

    /// <summary>True while the window covers the whole display; the game may set it to ask for full screen.</summary>
    public bool fullScreen { get; set; }

    /// <summary>True when the game asked that the screen never sleep.</summary>
    public bool neverSleep { get; set; }

    /// <summary>True when the game wants frames to wait for the display's refresh; the host's frame cap holds either way.</summary>
    public bool vSync { get; set; } = true;

    /// <summary>True while the game wants a portrait screen (during a rewarded video).</summary>
    public bool portrait { get; set; }
}

namespace Engine.Core;

/// <summary>What only the host can do for the game.</summary>
public interface IHost
{
    /// <summary>Opens an address in the system browser. Only called for http and https addresses.</summary>
    void OpenUrl(string url);

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
}

/// <summary>A host that records requests instead of acting on them (tests and headless runs).</summary>
public sealed class RecordingHost : IHost
{
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}

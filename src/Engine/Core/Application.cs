namespace Engine.Core;

/// <summary>Application-level requests for the world current on this thread.</summary>
public static class Application
{
    /// <summary>Opens a link in the system browser, only for http and https addresses; other addresses are refused
    /// and logged. Returns whether the link was handed to the host.</summary>
    public static bool OpenURL(string url)
    {
        var ctx = EngineContext.Current;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            ctx.Log.Write(LogLevel.Warning, "engine", $"link refused (only http and https open): {url}");
            return false;
        }
        ctx.Host.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    public static void Quit() => EngineContext.Current.Host.Quit();

    /// <summary>The folder save files and preferences live in.</summary>
    public static string persistentDataPath => EngineContext.Current.DataFolder;

    public static int targetFrameRate
    {
        get => EngineContext.Current.Time.targetFrameRate;
        set => EngineContext.Current.Time.targetFrameRate = value;
    }
}

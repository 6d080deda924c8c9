using System.ComponentModel;
using System.Diagnostics;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>What the game asks of the desktop: links in the system browser, and quitting.</summary>
public sealed class DesktopHost : IHost
{
    private readonly bool _openLinks;

    /// <param name="openLinks">False in headless and automated runs, which only log the address.</param>
    public DesktopHost(bool openLinks) => _openLinks = openLinks;

    public bool QuitRequested { get; private set; }

    /// <remarks>The engine has already refused anything but http and https.</remarks>
    public void OpenUrl(string url)
    {
        if (!_openLinks)
        {
            Console.Error.WriteLine($"link not opened in an automated run: {url}");
            return;
        }
        try
        {
            using var _ = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"could not open {url}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;
}

using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Tunes Mesa's software rasteriser (llvmpipe) for the window, before its GL context is made.</summary>
/// <remarks>llvmpipe starts a rasteriser thread per core and wakes every one of them each frame. A city frame is
/// a few milliseconds of its work, so on a machine with many cores most of what the threads cost is waking and
/// waiting: on 15 cores the idle city took about 0.76 cores with 15 threads and 0.63 with 4, at the same 60 frames
/// a second (a 1920 x 1080 frame still rasterises in a few milliseconds). The count goes through the process
/// environment (<c>LP_NUM_THREADS</c>, read by Mesa when it starts); a value already set there is left alone, and a
/// GPU driver ignores it.</remarks>
public static partial class SoftwareRasteriser
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int Threads = 4;

    /// <summary>What <see cref="LimitThreads"/> did, for the log; null when it did nothing.</summary>
    public static string? Note { get; private set; }

    /// <summary>Sets the rasteriser's thread count unless the environment has one; call before the window is made.</summary>
    public static void LimitThreads() => Note = Limit();

    private static string? Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) is not null)
            return null;
        var threads = Math.Min(Threads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            // The native environment, which Mesa reads; Environment.SetEnvironmentVariable changes only .NET's copy.
            return setenv(ThreadsVariable, threads, 0) == 0 ? $"software GL rasterises on at most {threads} threads" : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

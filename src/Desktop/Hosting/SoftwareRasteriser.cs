using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Tunes Mesa's GL (here its software rasteriser, llvmpipe) for the window, before its GL context is made.</summary>
/// <remarks>Both settings go through the process environment, which Mesa reads when it starts; a value already set
/// there is left alone, and other GL drivers ignore them.
/// <list type="bullet">
/// <item><c>LP_NUM_THREADS</c>: llvmpipe starts a rasteriser thread per core and wakes every one of them each frame.
/// A city frame is a few milliseconds of its work, so on a machine with many cores most of what the threads cost is
/// waking and waiting (on 15 cores the idle city took about 0.76 cores with 15 threads and 0.63 with 4). Eight keep a
/// walking frame at full screen (1920 x 1080, the whole window painted) within a 60 Hz frame: its present took 11 ms
/// with 4 threads, longest frame 21 ms, and 5.6 ms with 8, longest 14 ms, for 0.55 cores idle at full screen
/// against 0.41.</item>
/// <item><c>mesa_glthread</c>: Mesa's GL thread takes the game's GL calls from a queue and runs the driver's part of
/// them (state, vertices, binning triangles for the rasteriser) on a thread of its own, so the main thread only
/// queues them. The quad batch writes its vertices in slices small enough for the queue to copy
/// (<see cref="Rendering.QuadBatch"/>); presenting and reading pixels wait for the queue, so what is drawn is the
/// same. Mesa prints a line on the console when an option comes from the environment unless <c>MESA_DEBUG</c> says
/// <c>silent</c>, so that is set too when it is not set.</item>
/// </list></remarks>
public static partial class SoftwareRasteriser
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int Threads = 8;
    public const string GlThreadVariable = "mesa_glthread";
    private const string DebugVariable = "MESA_DEBUG";

    /// <summary>What <see cref="Tune"/> did, for the log; null when it did nothing.</summary>
    public static string? Note { get; private set; }

    /// <summary>Sets the rasteriser's thread count and Mesa's GL thread unless the environment has them; call before
    /// the window is made.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var notes = new List<string>();
        var threads = Math.Min(Threads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Set(ThreadsVariable, threads))
            notes.Add($"software GL rasterises on at most {threads} threads");
        if (Set(GlThreadVariable, "true"))
        {
            Set(DebugVariable, "silent");
            notes.Add("GL calls run on Mesa's GL thread");
        }
        Note = notes.Count > 0 ? string.Join("; ", notes) : null;
    }

    // Sets a variable of the native environment, which Mesa reads, unless it is set; Environment.SetEnvironmentVariable
    // changes only .NET's copy.
    private static bool Set(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) is not null)
            return false;
        try
        {
            return setenv(name, value, 0) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Tunes glibc's heap for the window loop (Linux only).</summary>
/// <remarks>The software rasteriser (Mesa llvmpipe) and the GL driver free and allocate a few megabytes at the top
/// of the C heap every frame. With glibc's default trim threshold each free hands the memory back to the kernel and
/// the next frame faults it in again: about 1,500 <c>brk</c> calls and 69,000 page faults a second in the idle city.
/// Keeping up to 128 MiB of freed heap brings that to none and about 170 faults a second, and a fifth of a core less
/// system time. Done in the process, so it holds however the game is started; an explicit
/// <c>MALLOC_TRIM_THRESHOLD_</c> in the environment is left to glibc.</remarks>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    public const int KeptBytes = 128 * 1024 * 1024;

    /// <summary>Raises the trim threshold; returns what was done, for the log, or null when nothing was.</summary>
    public static string? KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_TRIM_THRESHOLD_") is not null)
            return null;
        try
        {
            return mallopt(TrimThreshold, KeptBytes) == 1 ? $"C heap keeps up to {KeptBytes >> 20} MiB of freed memory" : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // not glibc
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}

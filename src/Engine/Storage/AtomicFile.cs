using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Storage;

/// <summary>What a path of a data folder is, by the entry itself (links followed).</summary>
public enum EntryKind
{
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>A regular file (or a link to one).</summary>
    File,
    /// <summary>A folder (or a link to one).</summary>
    Folder,
    /// <summary>Anything else: a FIFO, a socket, a device, a dangling or looping link. Never opened.</summary>
    Other,
}

/// <summary>The file steps under <see cref="SaveStore"/>: temporary writes that are flushed before they are
/// renamed into place, and the keeping aside of unusable files.</summary>
public static partial class AtomicFile
{
    /// <summary>What <paramref name="path"/> is, found without opening it (opening a FIFO waits for a writer).</summary>
    public static EntryKind KindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            FileSystemInfo? target;
            try { target = info.ResolveLinkTarget(returnFinalTarget: true); }
            catch (IOException) { return EntryKind.Other; }
            if (target is null || !target.Exists) return EntryKind.Other;
            path = target.FullName;
        }
        else if (!info.Exists)
        {
            return Directory.Exists(path) ? EntryKind.Folder : EntryKind.Missing;
        }
        if (NativeFileType(path) is { } type)
            return type switch
            {
                0x8000 => EntryKind.File,
                0x4000 => EntryKind.Folder,
                _ => EntryKind.Other,
            };
        if (Directory.Exists(path)) return EntryKind.Folder;
        return System.IO.File.Exists(path) ? EntryKind.File : EntryKind.Missing;
    }

    /// <summary>Refuses to read a path that is not a regular file.</summary>
    /// <exception cref="IOException">The path is a folder or not a regular file.</exception>
    public static void RequireRegularFile(string path)
    {
        switch (KindOf(path))
        {
            case EntryKind.Folder: throw new IOException($"{Path.GetFileName(path)} is a folder");
            case EntryKind.Other: throw new IOException($"{Path.GetFileName(path)} is not a regular file (a FIFO, device, socket or dangling link)");
        }
    }

    /// <summary>The name <see cref="WriteTemp"/> gives a temporary file of <paramref name="targetName"/>: exactly
    /// ".target.xxxxxxxx.tmp" with eight lowercase hexadecimal digits.</summary>
    public static bool IsTempNameOf(string tempName, string targetName) =>
        tempName.Length == targetName.Length + 14
        && tempName.StartsWith("." + targetName + ".", StringComparison.Ordinal)
        && TempPattern().IsMatch(tempName);

    /// <summary>Whether <paramref name="name"/> has the shape of a temporary file <see cref="WriteTemp"/> makes.</summary>
    public static bool IsTempName(string name) => TempPattern().IsMatch(name);

    [GeneratedRegex(@"^\..+\.[0-9a-f]{8}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TempPattern();

    // The file type bits (S_IFMT) of the path's status, links followed; null where the system cannot tell.
    private static int? NativeFileType(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            // struct statx is the same on every Linux architecture: the 16-bit mode sits at byte 28.
            var buffer = new byte[256];
            const int atFdCwd = -100, statxType = 0x1;
            if (Statx(atFdCwd, path, 0, statxType, buffer) != 0) return null;
            return BitConverter.ToUInt16(buffer, 28) & 0xF000;
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

#pragma warning disable SYSLIB1054 // the generated form needs unsafe code
    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
#pragma warning restore SYSLIB1054

    /// <summary>Writes <paramref name="text"/> (UTF-8, no BOM) to a new temporary file ".name.xxxxxxxx.tmp" beside
    /// <paramref name="path"/>, flushed to disk, and answers its path. Nothing is left behind when it fails.</summary>
    public static string WriteTemp(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            using var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            fs.Write(new UTF8Encoding(false).GetBytes(text));
            fs.Flush(flushToDisk: true);
        }
        catch
        {
            if (File.Exists(tmp)) File.Delete(tmp);
            throw;
        }
        return tmp;
    }

    /// <summary>Flushes the folder's entries to disk, so a rename or delete in it survives a power loss (on Linux
    /// and macOS; elsewhere the rename itself is relied on). A folder that cannot be opened is left alone.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            // A folder opens read-only (O_RDONLY is 0 on both).
            var fd = Open(folder, 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException) { }
    }

#pragma warning disable SYSLIB1054 // the generated form needs unsafe code
    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
#pragma warning restore SYSLIB1054

    /// <summary>Moves an unreadable file aside as "name.bad-yyyyMMddTHHmmss" (with a counter when taken) and
    /// returns the new name; the old content is never overwritten.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var target = AsideName(path, utcNow);
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }

    /// <summary>Copies a file aside as <see cref="MoveAside"/> names it, leaving the file in place.</summary>
    public static string CopyAside(string path, DateTime utcNow)
    {
        var target = AsideName(path, utcNow);
        File.Copy(path, target);
        return target;
    }

    private static string AsideName(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.bad-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.bad-{stamp}-{n}";
        return target;
    }
}

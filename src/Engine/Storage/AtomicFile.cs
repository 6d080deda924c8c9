using System.Text;

namespace Engine.Storage;

/// <summary>The file steps under <see cref="SaveStore"/>: temporary writes that are flushed before they are
/// renamed into place, and the keeping aside of unusable files.</summary>
public static class AtomicFile
{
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

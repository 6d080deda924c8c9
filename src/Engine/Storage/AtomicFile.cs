using System.Text;

namespace Engine.Storage;

/// <summary>Whole-file writes that never leave half a file behind, and the moving aside of unreadable files.</summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="text"/> (UTF-8, no BOM) to a temporary file in the same folder, flushes it
    /// to disk and renames it over <paramref name="path"/>.</summary>
    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(text);
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    /// <summary>Moves an unreadable file aside as "name.bad-yyyyMMddTHHmmss" (with a counter when taken) and
    /// returns the new name; the old content is never overwritten.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.bad-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.bad-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}

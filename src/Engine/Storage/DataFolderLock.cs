using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>The one game allowed on a data folder: an exclusive lock on "game.lock" in it, held while the game runs.</summary>
/// <remarks>The lock is released by the system when the process ends, also when it is killed; the file holds the
/// holder's process id while it runs and is emptied at a clean exit. A lock file left by a game that is gone, or
/// anything but a regular file in its place (a dangling link, a FIFO), is taken over and said so in
/// <see cref="TakeOverNote"/>.</remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string? note)
    {
        _stream = stream;
        TakeOverNote = note;
    }

    /// <summary>What was taken over when the lock was taken (a stale lock, or a non-file moved aside), or null.</summary>
    public string? TakeOverNote { get; }

    /// <summary>Takes the lock; null when another running game holds it.</summary>
    /// <exception cref="IOException">The folder cannot be made or written (a file of that name, a full disk).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is read-only.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        string? note = null;
        // Only a regular file is locked: a link would lock (or create) a file elsewhere, a FIFO cannot be locked.
        if (new FileInfo(path).LinkTarget is not null || AtomicFile.KindOf(path) is EntryKind.Other or EntryKind.Folder)
        {
            var aside = AtomicFile.MoveAside(path, DateTime.UtcNow);
            note = $"{FileName} was not a regular file; kept as {Path.GetFileName(aside)} and taken over";
        }
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && !(new FileInfo(path).Attributes.HasFlag(FileAttributes.ReadOnly)) && IsHeld(path))
        {
            return null;
        }
        try
        {
            var holder = ReadHolder(stream);
            if (holder.Length > 0)
                note ??= $"{FileName} of process {holder}, which is gone, was taken over (that game did not exit cleanly)";
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // The lock is held; only the note of the holder could not be written (a full disk).
        }
        return new DataFolderLock(stream, note);
    }

    private static string ReadHolder(FileStream stream)
    {
        var buffer = new byte[32];
        stream.Position = 0;
        var read = stream.Read(buffer, 0, buffer.Length);
        var text = Encoding.ASCII.GetString(buffer, 0, read).Trim();
        return text.All(char.IsAsciiDigit) ? text : "(unknown)";
    }

    // Distinguishes "held by another game" from other failures: a read-only open is refused only when locked.
    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return false; }
    }

    public void Dispose()
    {
        try
        {
            _stream.SetLength(0);
            _stream.Flush(flushToDisk: true);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
        _stream.Dispose();
    }
}

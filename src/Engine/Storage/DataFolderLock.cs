namespace Engine.Storage;

/// <summary>The one game allowed on a data folder: an exclusive lock on "game.lock" in it, held while the game runs.</summary>
/// <remarks>The lock is released by the system when the process ends, also when it is killed.</remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock; null when another game holds it.</summary>
    /// <exception cref="IOException">The folder cannot be made or written (a file of that name, a full disk).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is read-only.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && !(new FileInfo(path).Attributes.HasFlag(FileAttributes.ReadOnly)) && IsHeld(path))
        {
            return null;
        }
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

    public void Dispose() => _stream.Dispose();
}

using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Core;
using Engine.Storage;

namespace Game.Services;

/// <summary>One cloud-save archive as the store lists it.</summary>
public sealed class ArchiveRecord
{
    public string uuid = "";
    public string fileId = "";
    public string name = "";
    public string summary = "";
    public string extra = "";
    public long playtime;
    public long fileSize;
    public long coverSize;
    /// <summary>Milliseconds since 1970 (UTC).</summary>
    public long createdTime;
    public long modifiedTime;
}

/// <summary>What the game writes into an archive besides its data.</summary>
public readonly record struct ArchiveMetadata(string Name, string Summary, string Extra, long Playtime);

/// <summary>An error answered by the cloud-save service, with its code.</summary>
public sealed class CloudArchiveException(int code, string message) : IOException(message)
{
    public int Code { get; } = code;
}

/// <summary>The store's cloud-save service on the desktop: one folder per account, each archive a data file and a
/// metadata file named by its uuid.</summary>
/// <remarks>Each call finishes on a later frame of the main thread, like a call to a remote service. Uuids are
/// checked before they become file names; every failure is answered as a <see cref="CloudArchiveException"/>. An
/// archive's data and metadata land as one unit; a unit a kill interrupted is finished before the folder is read.</remarks>
public sealed class FolderArchiveStore
{
    public const int ErrorNotFound = 404;
    public const int ErrorStorage = 500;
    public const string DefaultFolderName = "CloudArchives";

    private static readonly Logger CloudLog = Log.For("cloud");
    private static readonly PerWorld<Action<string, string>> _beforeCall = new();

    public string Folder { get; }

    /// <summary>Test seam: called with the operation ("list", "create", "update", "read", "delete") and the archive's
    /// name (empty for "list") before every call to this world's stores. A <see cref="CloudArchiveException"/>
    /// thrown here is the call's answer, as a failing service gives it.</summary>
    public static Action<string, string>? BeforeCall
    {
        get => _beforeCall.Value;
        set => _beforeCall.Value = value;
    }

    public FolderArchiveStore(string root, string openId)
    {
        Folder = Path.Combine(root, AccountFolder(openId));
    }

    /// <summary>The folder of the archives: the setting, else "CloudArchives" in the data folder.</summary>
    public static string RootFolder()
    {
        var ctx = EngineContext.Current;
        var setting = ServiceSettings.Get(ServiceSettings.CloudFolder);
        // A relative folder is one inside the data folder, wherever the game was started from.
        return Path.GetFullPath(Path.Combine(ctx.DataFolder, string.IsNullOrWhiteSpace(setting) ? DefaultFolderName : setting));
    }

    /// <summary>A folder name from the open id (which may hold '/' and '+').</summary>
    public static string AccountFolder(string openId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(openId)))[..32].ToLowerInvariant();

    public async Task<List<ArchiveRecord>> GetArchiveList()
    {
        await Task.Yield();
        return Guard(() =>
        {
            BeforeCall?.Invoke("list", "");
            var list = new List<ArchiveRecord>();
            if (File.Exists(Folder)) throw new IOException("the archive folder is a file");
            if (!Directory.Exists(Folder)) return list;
            var files = Files();
            foreach (var meta in Directory.GetFiles(Folder, "*.meta.json"))
            {
                if (AtomicFile.KindOf(meta) != EntryKind.File)
                {
                    // A dangling link or a FIFO is never opened: kept aside, the other archives are listed.
                    files.MoveAside(Path.GetFileName(meta), "is not a regular file");
                    CloudLog.Warn("archive " + Path.GetFileName(meta) + " skipped: not a regular file");
                    continue;
                }
                var ok = SaveStore.TryParse<ArchiveRecord>(File.ReadAllText(meta), out var record, out var error);
                if (!ok || !IsUuid(record.uuid) || AtomicFile.KindOf(DataPath(record.uuid)) != EntryKind.File)
                {
                    CloudLog.Warn("archive " + Path.GetFileName(meta) + " skipped: " + (error ?? "no data"));
                    continue;
                }
                list.Add(record);
            }
            list.Sort((a, b) => a.createdTime != b.createdTime ? a.createdTime.CompareTo(b.createdTime) : string.CompareOrdinal(a.uuid, b.uuid));
            return list;
        });
    }

    public async Task<ArchiveRecord> CreateArchive(ArchiveMetadata metadata, string archiveFilePath, string? archiveCoverPath)
    {
        await Task.Yield();
        return Guard(() =>
        {
            BeforeCall?.Invoke("create", metadata.Name);
            var data = ReadArchiveFile(archiveFilePath);
            var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            var record = new ArchiveRecord
            {
                uuid = Guid.NewGuid().ToString("N"),
                fileId = Guid.NewGuid().ToString("N"),
                createdTime = now,
            };
            Fill(record, metadata, data, now);
            Write(record, data);
            return record;
        });
    }

    public async Task<ArchiveRecord> UpdateArchive(string uuid, ArchiveMetadata metadata, string archiveFilePath, string? archiveCoverPath)
    {
        await Task.Yield();
        return Guard(() =>
        {
            var record = ReadRecord(uuid);
            BeforeCall?.Invoke("update", record.name);
            var data = ReadArchiveFile(archiveFilePath);
            record.fileId = Guid.NewGuid().ToString("N");
            Fill(record, metadata, data, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
            Write(record, data);
            return record;
        });
    }

    public async Task<byte[]> GetArchiveData(string uuid, string fileId)
    {
        await Task.Yield();
        return Guard(() =>
        {
            var record = ReadRecord(uuid);
            BeforeCall?.Invoke("read", record.name);
            if (record.fileId != fileId) throw new CloudArchiveException(ErrorNotFound, "no such file in archive " + uuid);
            AtomicFile.RequireRegularFile(DataPath(uuid));
            return File.ReadAllBytes(DataPath(uuid));
        });
    }

    public async Task<ArchiveRecord> DeleteArchive(string uuid)
    {
        await Task.Yield();
        return Guard(() =>
        {
            var record = ReadRecord(uuid);
            BeforeCall?.Invoke("delete", record.name);
            var files = Files();
            using (files.BeginUnit())
            {
                files.Delete(uuid + ".meta.json");
                files.Delete(uuid + ".data");
            }
            return record;
        });
    }

    private static void Fill(ArchiveRecord record, ArchiveMetadata metadata, byte[] data, long now)
    {
        record.name = metadata.Name;
        record.summary = metadata.Summary;
        record.extra = metadata.Extra;
        record.playtime = metadata.Playtime;
        record.fileSize = data.Length;
        record.coverSize = 0;
        record.modifiedTime = now;
    }

    private void Write(ArchiveRecord record, byte[] data)
    {
        var files = Files();
        // Data and metadata land together: a record is listed only with the data it describes.
        using (files.BeginUnit())
        {
            files.WriteText(record.uuid + ".data", Encoding.UTF8.GetString(data));
            files.WriteText(record.uuid + ".meta.json", SaveStore.ToJson(record));
        }
        if (!files.HasPendingWrites) return;
        // The caller is told and tries again itself: the refused archive never lands later behind its back.
        files.DropPending();
        throw new CloudArchiveException(ErrorStorage, "archive " + record.uuid + " could not be written");
    }

    /// <summary>The archive folder through the game's one save path (atomic writes, failures reported once).</summary>
    private SaveStore Files()
    {
        var files = EngineContext.Current.Saves.For(Folder);
        if (!_recovered)
        {
            files.Recover();
            _recovered = true;
        }
        return files;
    }

    private bool _recovered;

    private ArchiveRecord ReadRecord(string uuid)
    {
        // An archive write a kill interrupted is finished before anything of the folder is read.
        if (Directory.Exists(Folder)) Files();
        if (!IsUuid(uuid) || AtomicFile.KindOf(MetaPath(uuid)) == EntryKind.Missing) throw new CloudArchiveException(ErrorNotFound, "no archive " + uuid);
        AtomicFile.RequireRegularFile(MetaPath(uuid));
        if (!SaveStore.TryParse<ArchiveRecord>(File.ReadAllText(MetaPath(uuid)), out var record, out var error))
            throw new CloudArchiveException(ErrorStorage, "archive " + uuid + " unreadable: " + error);
        return record;
    }

    private static byte[] ReadArchiveFile(string path)
    {
        switch (AtomicFile.KindOf(path))
        {
            case EntryKind.Missing: throw new CloudArchiveException(ErrorNotFound, "no file " + Path.GetFileName(path));
            case EntryKind.File: return File.ReadAllBytes(path);
            default: throw new CloudArchiveException(ErrorStorage, Path.GetFileName(path) + " is not a regular file");
        }
    }

    private string DataPath(string uuid) => Path.Combine(Folder, uuid + ".data");

    private string MetaPath(string uuid) => Path.Combine(Folder, uuid + ".meta.json");

    /// <summary>32 lowercase hexadecimal digits.</summary>
    public static bool IsUuid(string? s) => s is { Length: 32 } && s.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    private static T Guard<T>(Func<T> work)
    {
        try { return work(); }
        catch (CloudArchiveException) { throw; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new CloudArchiveException(ErrorStorage, ex.Message);
        }
    }
}

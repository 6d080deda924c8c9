using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Storage;
using Game.Core;

namespace Game.Services;

// Cloud save: each save file of the file list is one archive of the signed-in account. At start-up a newer cloud
// copy replaces the local files before the city reads them; in the city the files go up on request.
public sealed partial class TapTapManager
{
    public const string CloudGlobalDataFile = "CloudGlobalData_JsonPath.json";
    public const string PlayerPrefsDataFile = "PlayerPrefsData_JsonPath.json";
    public const string CloudGlobalArchiveName = "CloudGlobalData_JsonPath";
    public const string NewArchiveSummary = "存档描述";
    public const string ArchiveExtra = "额外信息";
    /// <summary>The stamped bookkeeping record on its way up, named so that it goes up as the bookkeeping archive.</summary>
    public const string StagedSaveTimeFile = "CloudGlobalData_JsonPath.upload";
    /// <summary>Folder in the data folder where files replaced by a download are kept.</summary>
    public const string ReplacedFolder = "CloudReplaced";

    private static readonly Logger CloudLog = Log.For("cloud");

    /// <summary>The cloud file list's JSON text ({"jdNList": [...]}); read from the assets at creation.</summary>
    public string? jsonDataConfigAsset;
    public List<ArchiveRecord> Archives = new();
    public jdNConfigList? jdNConfigList;
    public string CloudDataJsonPath = "";
    public CloudGlobalData Data = new();
    public bool NotReadCloudGlobalData;
    public DateTime LastSaveTime = DateTime.MinValue;
    public string PlayerPrefsDataJsonPath = "";
    public bool NotReadPlayerPrefsData;
    public PlayerPrefsExportData PlayerPrefsDatas = new();

    private FolderArchiveStore? _store;

    /// <summary>Files the last sync handed to the store that it refused (logged as warnings).</summary>
    public int LastSyncFailures { get; private set; }
    private Task<bool>? _sync;

    #region Immediate operations

    /// <summary>Minutes after the last cloud save at which the automatic upload is due.</summary>
    public const int AutoUploadMinutes = 30;

    /// <summary>Whole minutes from the last cloud save to now, cut toward zero. A last save later than now (the
    /// device clock was set back) says nothing about how long ago it was: it counts as due for the automatic
    /// upload, which then stamps a time on the new clock, rather than as a negative wait.</summary>
    public int CalcUploadCloudTimeInterval()
    {
        var minutes = (Utils.Clock() - LastSaveTime).TotalMinutes;
        if (minutes < 0)
        {
            CloudLog.Warn("the last cloud save is later than the device clock; the upload counts as due");
            return AutoUploadMinutes;
        }
        return minutes >= int.MaxValue ? int.MaxValue : (int)minutes;
    }

    public DateTime GetLastSaveTime() => LastSaveTime;

    /// <summary>Reads the file list from <see cref="jsonDataConfigAsset"/>; without it the list stays none.</summary>
    public void JsonFileDataInit()
    {
        if (jsonDataConfigAsset is null) return;
        if (SaveStore.TryParse<jdNConfigList>(jsonDataConfigAsset, out var list, out var error)) jdNConfigList = list;
        else CloudLog.Error("cloud file list unreadable: " + error);
    }

    public string GetArchiveUuid(string archiveFilePath) => FindArchive(archiveFilePath)?.uuid ?? "no";

    public string GetArchiveFileId(string archiveFilePath) => FindArchive(archiveFilePath)?.fileId ?? "";

    public bool CheckHasCloudArchive(string archiveFilePath) => FindArchive(archiveFilePath) is not null;

    /// <summary>The first listed archive named like the file (its name without ".json").</summary>
    private ArchiveRecord? FindArchive(string archiveFilePath)
    {
        var name = ArchiveNameOf(archiveFilePath);
        return Archives.FirstOrDefault(a => a.name == name);
    }

    private static string ArchiveNameOf(string archiveFilePath) => Path.GetFileNameWithoutExtension(archiveFilePath);

    /// <summary>Deletes the listed local save files, as one unit of the save store.</summary>
    public void DeleteAllLocalJsonFiles()
    {
        if (jdNConfigList is null || jdNConfigList.jdNList.Count == 0)
        {
            CloudLog.Error("DeleteAllLocalJsonFiles> DeleteAllLocalJsonFiles - jdNConfigList is null or empty.");
            return;
        }
        var saves = EngineContext.Current.Saves;
        using var unit = saves.BeginUnit();
        foreach (var name in jdNConfigList.jdNList)
        {
            if (!IsPlainName(name)) continue;
            if (saves.Exists(name)) saves.Delete(name);
            else Utils.PrintWF("Delete local json skipped, file not found: " + saves.PathOf(name), "DeleteAllLocalJsonFiles");
        }
    }

    /// <summary>Deletes the game on this device as one unit of the save store: every listed save file, every
    /// other record file, the upload's staged copy and every preference. The store account stays.</summary>
    public void DeleteLocalGame()
    {
        var saves = EngineContext.Current.Saves;
        var names = ListedNames().Append(StagedSaveTimeFile);
        if (Directory.Exists(saves.Folder))
            names = names.Concat(Directory.GetFiles(saves.Folder, "*" + Utils.OfflineFileSuffix).Select(Path.GetFileName).OfType<string>());
        using (saves.BeginUnit())
        {
            foreach (var name in names.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
                if (saves.Exists(name)) saves.Delete(name);
            Engine.Storage.PlayerPrefs.DeleteAll();
            Engine.Storage.PlayerPrefs.Save();
        }
        CloudLog.Info("the game on this device was deleted: every save file and preference");
        Data = new CloudGlobalData();
        LastSaveTime = DateTime.MinValue;
    }

    /// <summary>Whether the code is among the redeemed codes, as the bookkeeping file holds them now.</summary>
    public bool HasRedeemedCode(string code) =>
        Utils.JsonLoadData<CloudGlobalData>(CloudDataJsonPath).redeemedCodeList.Contains(code, StringComparer.Ordinal);

    /// <summary>Records a redeemed code for the settings app: starts from the bookkeeping record as the file holds it
    /// (so the last save time of an upload stays), adds the code once and saves; the record in memory is then the
    /// saved one. False when the file could not be written.</summary>
    public bool AddRedeemedCode(string code)
    {
        var record = Utils.JsonLoadData<CloudGlobalData>(CloudDataJsonPath);
        if (!record.redeemedCodeList.Contains(code, StringComparer.Ordinal)) record.redeemedCodeList.Add(code);
        if (!Utils.JsonSaveData(CloudDataJsonPath, record)) return false;
        Data = record;
        return true;
    }

    #endregion

    #region Cloud start

    /// <summary>The cloud start after a sign-in: a new account uploads its files; an older local copy is replaced
    /// by the cloud's. A failed listing ends it with an error, so an unreachable cloud never counts as empty.</summary>
    public async Task CloudSaveInit()
    {
        JsonFileDataInit();
        if (!await GetAllArchives()) throw new IOException("the cloud archive list could not be read");
        if (Archives.Count == 0)
        {
            Utils.PrintWF("新用户，云端无存档", "CloudSaveInit");
            await CloudSaveFirstInit();
            return;
        }
        Utils.PrintWF("老用户，云端已有存档", "CloudSaveInit");
        if (await CheckIfLocalBackward())
        {
            Utils.PrintWF("local store is backward, need download.", "CloudSaveInit");
            await DownloadAndUpdateDatas();
        }
        else
        {
            Utils.PrintWF("local store is up-to-date. no need download.", "CloudSaveInit");
        }
    }

    /// <summary>Replaces <see cref="Archives"/> by the account's list; a store error is logged and leaves it as it was.</summary>
    public async Task<bool> GetAllArchives()
    {
        var store = RequireStore();
        try
        {
            Archives = await store.GetArchiveList();
            CloudLog.Info("Archives.Count: " + Archives.Count.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        catch (CloudArchiveException ex)
        {
            Utils.PrintWF(StoreError(ex), "GetAllArchives");
            return false;
        }
    }

    /// <summary>The first cloud start of an account without archives: exports the preferences and uploads every
    /// listed file present on the device.</summary>
    /// <remarks>As in every upload, the save time is stamped (into the bookkeeping record, which then goes up) only
    /// after every other file went up: a first upload that failed in part leaves no save time, so the city's next
    /// check tries it again at once.</remarks>
    public async Task CloudSaveFirstInit()
    {
        Utils.PrintWF(".", "CloudSaveFirstInit");
        Data = Utils.JsonDataObjInit<CloudGlobalData>(CloudDataJsonPath, ref NotReadCloudGlobalData);
        PlayerPrefsDatas = Utils.JsonDataObjInit<PlayerPrefsExportData>(PlayerPrefsDataJsonPath, ref NotReadPlayerPrefsData);
        PlayerPrefsManager.ExportAllBusinessPlayerPrefsToJson(PlayerPrefsDataJsonPath);
        LastSyncFailures = 0;
        await CreateNewCloudArchives();
        if (LastSyncFailures == 0) await StampSaveTime();
        else WarnNotUploaded();
    }

    /// <summary>One archive per listed file present on the device (the bookkeeping record aside: it goes up with the
    /// save time), one store call at a time.</summary>
    public async Task<int> CreateNewCloudArchives()
    {
        var count = 0;
        foreach (var name in ListedNames().Where(n => n != CloudGlobalDataFile))
        {
            var path = Utils.JsonGetSavePath(name);
            if (!EngineContext.Current.Saves.Exists(name)) continue;
            await CreateAndUpload(path);
            count++;
        }
        return count;
    }

    private async Task CreateAndUpload(string path)
    {
        EngineContext.Current.Saves.Flush();
        var created = await CreateCloudArchive(path, null);
        // A refused creation is counted already; an update with no archive behind it would only fail again.
        if (created.uuid.Length == 0) return;
        await UploadNewCloudArchive(created.uuid, path, null);
    }

    /// <summary>Whether the local files are older than the cloud's, by the bookkeeping record's save times. A store
    /// error reading the cloud's record ends it with an error; a record that does not parse counts as no save time.</summary>
    public async Task<bool> CheckIfLocalBackward()
    {
        var cloudTime = DateTime.MinValue;
        await GetAllArchives();
        var archive = Archives.FirstOrDefault(a => a.name == CloudGlobalArchiveName);
        if (archive is not null)
        {
            try
            {
                var bytes = await RequireStore().GetArchiveData(archive.uuid, archive.fileId);
                if (SaveStore.TryParse<CloudGlobalData>(Encoding.UTF8.GetString(bytes), out var cloud, out var error))
                {
                    cloudTime = ParseTime(cloud.lastSaveTime, "cloud");
                    LastSaveTime = cloudTime;
                }
                else
                {
                    Utils.PrintWF("cloud CloudGlobalData unreadable: " + error, "CheckIfLocalBackward");
                }
            }
            catch (CloudArchiveException ex)
            {
                Utils.PrintWF(StoreError(ex), "CheckIfLocalBackward");
                // Without the cloud's save time this start cannot tell a newer cloud; going on with the local
                // saves would let the next upload overwrite it. The cloud start ends and the sign-in is tried again.
                throw new IOException("the cloud's save time could not be read", ex);
            }
        }
        else
        {
            Utils.PrintWF("No CloudGlobalData Archive.", "CheckIfLocalBackward");
        }
        Data = Utils.JsonDataObjInit<CloudGlobalData>(CloudDataJsonPath, ref NotReadCloudGlobalData);
        var localTime = NotReadCloudGlobalData ? DateTime.MinValue : ParseTime(Data.lastSaveTime, "local");
        if (localTime == DateTime.MinValue && HasLocalProgress())
        {
            // Without a readable local save time the cloud's copy cannot be shown to be newer: the local
            // saves are kept (and go up with the next upload) rather than rolled back to an older upload.
            CloudLog.Warn(CloudGlobalDataFile + " missing or unreadable while local saves exist; the local saves are kept");
            Data.lastSaveTime = FormatTime(Utils.Clock());
            SaveCloudGlobalData(Data);
            return false;
        }
        if (NotReadCloudGlobalData)
        {
            Data.lastSaveTime = FormatTime(Utils.Clock());
            SaveCloudGlobalData(Data);
            return true;
        }
        if (localTime >= cloudTime)
        {
            LastSaveTime = localTime;
            return false;
        }
        return true;
    }

    /// <summary>Replaces the local files by the archives of the file list. Every archive is read and checked
    /// first (it must be the record of its file); then the files, the imported preferences and the bookkeeping
    /// land as one, so a kill leaves either the whole download or none of it. Replaced files are kept in
    /// "CloudReplaced/&lt;time&gt;/".</summary>
    /// <remarks>An archive the store fails to hand over ends the download with an error and nothing replaced: the
    /// device keeps one game, not the cloud's records mixed with its own, and the sign-in can be tried again. An
    /// archive that is not a record of its file is refused alone (logged); the local file stays.</remarks>
    public async Task DownloadAndUpdateDatas()
    {
        await GetAllArchives();
        var listed = new HashSet<string>(ListedNames(), StringComparer.Ordinal);
        var fetched = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var archive in Archives.ToList())
        {
            var fileName = archive.name + ".json";
            if (!listed.Contains(fileName))
            {
                CloudLog.Warn("cloud archive \"" + archive.name + "\" is not in the file list; skipped");
                continue;
            }
            if (fetched.ContainsKey(fileName)) continue;
            if (await FetchChecked(archive, fileName, storeErrorEnds: true) is { } text) fetched[fileName] = text;
        }
        var saves = EngineContext.Current.Saves;
        KeepReplaced(saves, fetched.Keys);
        using (saves.BeginUnit())
        {
            foreach (var (fileName, text) in fetched) saves.WriteText(fileName, text);
            // Only a snapshot that came down now is the cloud's: the one a past upload left on this device is older
            // than the preferences and would roll them back.
            if (fetched.ContainsKey(PlayerPrefsDataFile)) PlayerPrefsManager.ImportAllBusinessPlayerPrefsFromJson(PlayerPrefsDataJsonPath);
            else if (!saves.Exists(PlayerPrefsDataFile)) PlayerPrefsManager.ExportAllBusinessPlayerPrefsToJson(PlayerPrefsDataJsonPath);
            else CloudLog.Warn("the cloud holds no usable " + PlayerPrefsDataFile + "; the local preferences are kept");
            Data = Utils.JsonDataObjInit<CloudGlobalData>(CloudDataJsonPath, ref NotReadCloudGlobalData);
        }
    }

    /// <summary>Copies the files the download replaces into a folder of their own; a copy that cannot be kept (a
    /// full disk, a file where the folder goes) ends the download with an error before anything is replaced.</summary>
    private static void KeepReplaced(SaveStore saves, IEnumerable<string> fileNames)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        // A folder of its own per download: a copy kept earlier is never overwritten.
        var folder = Path.Combine(saves.Folder, ReplacedFolder, stamp);
        for (var n = 2; Directory.Exists(folder); n++) folder = Path.Combine(saves.Folder, ReplacedFolder, stamp + "-" + n.ToString(CultureInfo.InvariantCulture));
        var keep = saves.For(folder);
        foreach (var name in fileNames)
        {
            string? old;
            try { old = saves.ReadText(name); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A file that cannot be read holds nothing to keep.
                CloudLog.Warn(name + " could not be kept before the download replaced it: " + ex.Message);
                continue;
            }
            if (old is null || keep.WriteText(name, old)) continue;
            keep.DropPending();
            throw new IOException(name + " could not be kept in " + ReplacedFolder + "; nothing was downloaded");
        }
    }

    /// <summary>Whether this device holds a game of its own: a listed record besides the bookkeeping, or a day.</summary>
    private bool HasLocalProgress()
    {
        var saves = EngineContext.Current.Saves;
        return Engine.Storage.PlayerPrefs.HasKey("TotalDays")
            || ListedNames().Any(n => n != CloudGlobalDataFile && n != PlayerPrefsDataFile && saves.Exists(n));
    }

    /// <summary>Downloads one archive's data as the file named by the path, when it is in the file list.</summary>
    public async Task DownloadCloudData(string filePath)
    {
        var archive = FindArchive(filePath);
        var fileName = ArchiveNameOf(filePath) + ".json";
        if (archive is null || !ListedNames().Contains(fileName)) return;
        if (await FetchChecked(archive, fileName) is { } text) EngineContext.Current.Saves.WriteText(fileName, text);
    }

    /// <summary>The archive's data as the text of <paramref name="fileName"/>, or null (logged; the local file is
    /// kept) when the store fails, the data is no UTF-8 text or it is not that file's record.</summary>
    private async Task<string?> FetchChecked(ArchiveRecord archive, string fileName, bool storeErrorEnds = false)
    {
        byte[] bytes;
        try { bytes = await RequireStore().GetArchiveData(archive.uuid, archive.fileId); }
        catch (CloudArchiveException ex)
        {
            Utils.PrintWF(archive.name + StoreError(ex), "GetArchiveData");
            if (storeErrorEnds) throw new IOException("cloud archive \"" + archive.name + "\" could not be read; nothing was downloaded", ex);
            return null;
        }
        string text;
        try { text = new UTF8Encoding(false, true).GetString(bytes); }
        catch (Exception ex) when (ex is DecoderFallbackException or ArgumentException)
        {
            CloudLog.Warn("cloud archive \"" + archive.name + "\" is not UTF-8 text; the local file is kept");
            return null;
        }
        if (CloudArchiveShapes.Problem(fileName, text) is { } problem)
        {
            CloudLog.Warn("cloud archive \"" + archive.name + "\" refused (" + problem + "); the local file is kept");
            return null;
        }
        return text;
    }

    #endregion

    #region Upload

    /// <summary>Uploads every listed save file present on the device, with the preference snapshot and the new save
    /// time; true only when every one of them reached the store. A sync asked for while one runs joins it.</summary>
    /// <remarks>The bookkeeping record, which carries the save time, goes up last and only after every other file
    /// went up; the save time is stamped then, so a failed or partial upload leaves the last save time (and the
    /// 30-minute rule) where it was, and the cloud's save time never claims files it does not hold.</remarks>
    public Task<bool> SyncToCloud()
    {
        if (_sync is { IsCompleted: false }) return _sync;
        _sync = RunSync();
        return _sync;
    }

    private async Task<bool> RunSync()
    {
        RequireStore();
        if (jdNConfigList is null) throw new InvalidOperationException("the cloud file list is missing");
        LastSyncFailures = 0;
        if (!await GetAllArchives())
        {
            // By an old list the upload could make second archives of files the cloud holds already.
            CloudLog.Warn("the archive list could not be read; nothing was uploaded and the last save time stays " + FormatTime(LastSaveTime));
            return false;
        }
        PlayerPrefsManager.ExportAllBusinessPlayerPrefsToJson(PlayerPrefsDataJsonPath);
        var count = 0;
        foreach (var name in ListedNames().Where(n => n != CloudGlobalDataFile))
        {
            var path = Utils.JsonGetSavePath(name);
            if (!EngineContext.Current.Saves.Exists(name)) continue;
            await Upload(path);
            count++;
        }
        if (LastSyncFailures == 0) count += await StampSaveTime();
        CloudLog.Info("uploadCount: " + count.ToString(CultureInfo.InvariantCulture));
        if (LastSyncFailures > 0) WarnNotUploaded();
        return count > 0 && LastSyncFailures == 0;
    }

    private void WarnNotUploaded() =>
        CloudLog.Warn(LastSyncFailures.ToString(CultureInfo.InvariantCulture) + " file(s) were not uploaded; the last save time stays " + FormatTime(LastSaveTime));

    private async Task Upload(string path)
    {
        // The archive store reads the file from disk: what this frame saved so far lands first.
        EngineContext.Current.Saves.Flush();
        if (CheckHasCloudArchive(path)) await UploadCloudArchive(path, null);
        else await CreateAndUpload(path);
    }

    /// <summary>Stamps the save time into the bookkeeping record (as the file holds it, so the redeemed codes stay)
    /// and, when the file list carries it, uploads it first. Answers the files sent (0 or 1).</summary>
    /// <remarks>The stamped record goes up from a copy beside it; the device's own record takes the new time only
    /// once the cloud holds it. A refused upload, or a kill before it, leaves the device's time as it was, so the
    /// device never claims a save the cloud lacks; a kill after it leaves the device one save behind the cloud,
    /// which the next start brings down.</remarks>
    private async Task<int> StampSaveTime()
    {
        var stamp = Utils.Clock();
        var record = Utils.JsonLoadData<CloudGlobalData>(CloudDataJsonPath);
        record.lastSaveTime = FormatTime(stamp);
        var sent = 0;
        if (ListedNames().Contains(CloudGlobalDataFile))
        {
            var staged = Utils.JsonGetSavePath(StagedSaveTimeFile);
            if (!Utils.JsonSaveData(staged, record)) throw new IOException(StagedSaveTimeFile + " could not be written");
            var failures = LastSyncFailures;
            await Upload(staged);
            EngineContext.Current.Saves.Delete(StagedSaveTimeFile);
            if (LastSyncFailures != failures) return 1;
            sent = 1;
        }
        // Codes redeemed while the record was on its way stay: the time goes into the file as it is now.
        Data = Utils.JsonLoadData<CloudGlobalData>(CloudDataJsonPath);
        Data.lastSaveTime = record.lastSaveTime;
        SaveCloudGlobalData(Data);
        LastSaveTime = stamp;
        return sent;
    }

    public async Task<ArchiveRecord> CreateCloudArchive(string archiveFilePath, string? archiveCoverPath)
    {
        try
        {
            var meta = new ArchiveMetadata(ArchiveNameOf(archiveFilePath), NewArchiveSummary, ArchiveExtra, 0);
            var record = await RequireStore().CreateArchive(meta, archiveFilePath, archiveCoverPath);
            Archives.Add(record);
            return record;
        }
        catch (CloudArchiveException ex)
        {
            Utils.PrintWF(StoreError(ex), "CreateCloudArchive");
            UploadFailed(archiveFilePath, ex);
            return new ArchiveRecord();
        }
    }

    public async Task UploadNewCloudArchive(string archiveUuid, string archiveFilePath, string? archiveCoverPath)
    {
        try
        {
            var meta = new ArchiveMetadata(ArchiveNameOf(archiveFilePath), archiveUuid, ArchiveExtra, 0);
            Replace(await RequireStore().UpdateArchive(archiveUuid, meta, archiveFilePath, archiveCoverPath));
        }
        catch (CloudArchiveException ex)
        {
            Utils.PrintWF(StoreError(ex), "UploadNewCloudArchive");
            UploadFailed(archiveFilePath, ex);
        }
    }

    /// <summary>Uploads the file into the archive listed under its name.</summary>
    public Task UploadCloudArchive(string archiveFilePath, string? archiveCoverPath) =>
        UploadNewCloudArchive(GetArchiveUuid(archiveFilePath), archiveFilePath, archiveCoverPath);

    /// <summary>Deletes every archive of the account; the first store error ends it and reaches the caller.</summary>
    /// <remarks>A list that cannot be read ends it too: by an old list the cloud could keep archives and answer as
    /// if it were empty.</remarks>
    public async Task DeleteAllArchives()
    {
        var store = RequireStore();
        if (!await GetAllArchives()) throw new IOException("the cloud archive list could not be read; no archive was deleted");
        foreach (var archive in Archives.ToList()) await store.DeleteArchive(archive.uuid);
    }

    #endregion

    private void UploadFailed(string archiveFilePath, CloudArchiveException ex)
    {
        LastSyncFailures++;
        CloudLog.Warn(Path.GetFileName(archiveFilePath) + " was not uploaded (code " + ex.Code.ToString(CultureInfo.InvariantCulture) + ": " + ex.Message + ")");
    }

    private FolderArchiveStore RequireStore() =>
        _store ?? throw new InvalidOperationException("no account is signed in to the store");

    private void Replace(ArchiveRecord updated)
    {
        var i = Archives.FindIndex(a => a.uuid == updated.uuid);
        if (i >= 0) Archives[i] = updated;
    }

    private List<string> ListedNames() =>
        jdNConfigList?.jdNList.Where(IsPlainName).ToList() ?? new List<string>();

    private static bool IsPlainName(string name)
    {
        try { SaveStore.SafeName(name); return name.EndsWith(".json", StringComparison.Ordinal); }
        catch (ArgumentException) { return false; }
    }

    /// <summary>Writes the bookkeeping record; a failed write ends the running operation.</summary>
    private void SaveCloudGlobalData(CloudGlobalData data)
    {
        if (!Utils.JsonSaveData(CloudDataJsonPath, data)) throw new IOException(CloudGlobalDataFile + " could not be written");
    }

    private static string StoreError(CloudArchiveException ex) =>
        string.Format(CultureInfo.InvariantCulture, " ex.Code: {0}, ", ex.Code) + "ex.Message: " + ex.Message;

    public static string FormatTime(DateTime t) => t.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>A save time as written by <see cref="FormatTime"/> (or an older general date text); an unreadable
    /// one counts as the smallest date, so it never wins over a readable one.</summary>
    public static DateTime ParseTime(string? text, string which)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)) return t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : t;
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out t)) return t;
        }
        CloudLog.Warn(which + " save time \"" + (text ?? "") + "\" unreadable; counted as never saved");
        return DateTime.MinValue;
    }
}

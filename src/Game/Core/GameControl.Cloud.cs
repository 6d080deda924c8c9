/*
 * Runs the hub's timed saves, the manual cloud upload and the on-screen developer log.
 * PlayerPosSaveProcess and CloudSaveProcess are meant to be called repeatedly; each returns early
 * until its interval has passed since its own LastTime field. Automatic and manual uploads both
 * end in TPM.SyncToCloud, but the automatic one toasts only on success, while the manual one
 * returns a code and leaves its reason in LastUploadFailure. InitDebugLog must run before log
 * lines are collected; AddLog then fills the queue and LogSb, and DebugLogOpenButton copies that
 * text to the panel.
 */
using System.Text;
using Engine;
using Engine.Core;
using Engine.Timing;
using Engine.Storage;
using Game.Services;

namespace Game.Core;

public partial class GameControl
{
    /// <summary>At most this many lines stay in the developer log.</summary>
    public const int DebugLogMaxLines = 200;

    public Engine.UI.Text? DebugLogText;
    public Queue<string> DebugLogStrQueue = new();
    public StringBuilder LogSb = new();

    /// <summary>
    /// Set only when InitDebugLog subscribed, so OnDestroy detaches the handler just in that case.
    /// </summary>
    private bool _logSubscribed;

    #region Periodic saves

    /// <summary>Every 5 s the player's position goes to the preference store, so a restart resumes in place.</summary>
    public void PlayerPosSaveProcess()
    {
        if (Time.time - LastTime_PlayerPos < 5f) return;
        Player?.SavePlayerPos();
        LastTime_PlayerPos = Time.time;
    }

    /// <summary>Every 60 s: when the last cloud upload is 30 minutes old or more, an automatic upload starts.</summary>
    public void CloudSaveProcess()
    {
        if (Time.time - LastTime_CloudSaveCheck < 60f) return;
        HubLog.Info("CheckCloud interval.");
        if (TPM != null && TPM.CalcUploadCloudTimeInterval() >= TapTapManager.AutoUploadMinutes)
        {
            // Dropping a pending call first keeps at most one automatic upload queued.
            CancelInvoke(SyncToCloudInvokeCall);
            Invoke(SyncToCloudInvokeCall, 0f);
        }
        // Stamped whether or not an upload started, so the next check is a full 60 s away either
        // way.
        LastTime_CloudSaveCheck = Time.time;
    }

    /// <summary>
    /// Gives Invoke and CancelInvoke the same void method to refer to; the task is discarded, so
    /// nothing waits for the upload.
    /// </summary>
    private void SyncToCloudInvokeCall() => _ = SyncToCloudInvoke();

    public async Task SyncToCloudInvoke()
    {
        if (TPM == null) return;
        try
        {
            if (!await TPM.SyncToCloud()) return;
            HubLog.Info("automatic cloud upload done");
            MainUI?.NoticeCanvasLite1Show("自动同步成功！");
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            HubLog.Warn("automatic cloud upload failed: " + ex.Message);
        }
    }

    /// <summary>Why the last manual upload failed, in the player's words ("" after one that did not fail).</summary>
    public string LastUploadFailure { get; private set; } = "";

    public const string UploadNotSignedIn = "未登录，无法上传";
    public const string UploadStoreUnreachable = "云端暂时无法访问，稍后会自动重试";
    public const string UploadFileError = "存档读写出错，稍后会自动重试";

    public static string UploadFilesLeft(int files) =>
        files.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个文件未能上传，稍后会自动重试";

    /// <summary>The manual upload: 0 when done, negative when it failed (<see cref="LastUploadFailure"/> says why),
    /// the minutes still to wait below 10 minutes, 114 from 28 minutes on (the automatic upload is due).</summary>
    public async Task<int> SyncToCloud()
    {
        // Cleared first, so the "wait" and 114 results leave no reason from an earlier attempt.
        LastUploadFailure = "";
        if (TPM == null)
        {
            LastUploadFailure = UploadNotSignedIn;
            return -1;
        }
        var minutes = TPM.CalcUploadCloudTimeInterval();
        // An upload 4 minutes ago returns 6 and one 9 minutes ago returns 1; only 10 to 27 minutes
        // go on to upload.
        if (minutes < 10) return 10 - minutes;
        if (minutes >= 28) return 114;
        MainUI?.NoticeCanvasLite1Show("开始上传！存档数据正在上传中。。。");
        // Any fault of the store or the disk is a failure the player is told about, never a silent end.
        try
        {
            if (await TPM.SyncToCloud()) return 0;
            // A false result without counted file failures is reported as an unreachable store.
            LastUploadFailure = TPM.LastSyncFailures > 0 ? UploadFilesLeft(TPM.LastSyncFailures) : UploadStoreUnreachable;
            return -1;
        }
        catch (Exception ex)
        {
            HubLog.Warn("manual cloud upload failed: " + ex.GetType().Name + ": " + ex.Message);
            LastUploadFailure = ex is IOException or UnauthorizedAccessException ? UploadFileError : UploadStoreUnreachable;
            return -1;
        }
    }

    /// <summary>
    /// Without TPM this is 0, the tick count of DateTime.MinValue.
    /// </summary>
    public long GetLastUploadCloudTime() => TPM?.LastSaveTime.Ticks ?? DateTime.MinValue.Ticks;

    #endregion

    #region Developer log

    /// <summary>
    /// Hides the log panel and both developer buttons first, then shows again only what the
    /// signed-in account may use; without TPM all stay hidden.
    /// </summary>
    private void InitDebugLog()
    {
        var ui = MainUI?.transform;
        ui?.Find("DebugCanvas")?.gameObject.SetActive(false);
        DebugLogText = ui?.Find("DebugCanvas/LogPanel/LogText")?.gameObject.GetComponent<Engine.UI.Text>();
        DebugLogStrQueue = new Queue<string>();
        ui?.Find("ButtonsCanvas/DebugCanvas")?.gameObject.SetActive(false);
        ui?.Find("ButtonsCanvas/LaiCaiMaxButton")?.gameObject.SetActive(false);
        if (TPM == null) return;
        if (TPM.IsInternalAccounts)
        {
            EngineContext.Current.Log.MessageReceived += OnEngineLog;
            _logSubscribed = true;
            ui?.Find("ButtonsCanvas/DebugCanvas")?.gameObject.SetActive(true);
        }
        // A missing preference reads as -1, so the button shows until Debug_LaiCai200WButton has
        // stored 1.
        if (TPM.Is200WAccounts && PlayerPrefs.GetInt(PrefKeys.HasLaiCai200W, -1) == -1)
            ui?.Find("ButtonsCanvas/LaiCaiMaxButton")?.gameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // TryGetCurrent with the null check lets teardown pass when no engine context is left.
        if (_logSubscribed) EngineContext.TryGetCurrent()?.Log.Unsubscribe(OnEngineLog);
        _logSubscribed = false;
    }

    private void OnEngineLog(LogEntry e) =>
        AddLog(e.Message, e.StackTrace ?? "", e.Level);

    public void AddLog(string logText, string stackTrace, LogLevel logType)
    {
        var prefix = logType switch
        {
            LogLevel.Error => "<color=#FF0029>",
            LogLevel.Warning => "<color=#FFCC57>",
            _ => "",
        };
        DebugLogStrQueue.Enqueue(prefix + logText + "</color>");
        while (DebugLogStrQueue.Count > DebugLogMaxLines) DebugLogStrQueue.Dequeue();
        // Rebuilt from the queue on each message, because the oldest line may just have dropped
        // out: message 201 pushes out message 1. The panel's text is not touched here.
        LogSb.Clear();
        foreach (var line in DebugLogStrQueue) LogSb.Append(line).Append('\n');
    }

    /// <summary>
    /// The panel shows a snapshot: Button1 copies the hub's log again, Button2 shows the one kept
    /// by ADM.
    /// </summary>
    public void DebugLogOpenButton()
    {
        var ui = MainUI?.transform;
        ui?.Find("DebugCanvas")?.gameObject.SetActive(true);
        if (DebugLogText is not null) DebugLogText.text = LogSb.ToString();
        BindKeepLabel(ui?.Find("DebugCanvas/Button1"), () => { if (DebugLogText is not null) DebugLogText.text = LogSb.ToString(); });
        BindKeepLabel(ui?.Find("DebugCanvas/Button2"), () => { if (DebugLogText is not null) DebugLogText.text = ADM?.LogSb.ToString() ?? ""; });
    }

    private static void BindKeepLabel(Transform? t, Action action)
    {
        var button = t?.gameObject.GetComponent<Engine.UI.Button>();
        if (button is null) return;
        // Opening the panel binds the buttons each time; without this, one click would run every
        // earlier binding too.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    public void Debug_StateFillUpButton() => Player?.FillStatusToMaximum();

    public void Debug_LaiCaiButton() => Player?.setPlayerMoney(100000);

    public void Debug_LaiCai200WButton()
    {
        Player?.setPlayerMoney(2000000);
        PlayerPrefs.SetInt(PrefKeys.HasLaiCai200W, 1);
        // Written at once, so the button stays hidden after a restart.
        PlayerPrefs.Save();
        MainUI?.transform.Find("ButtonsCanvas/LaiCaiMaxButton")?.gameObject.SetActive(false);
    }

    /// <summary>The developer's day end: the day ends where the player stands.</summary>
    public void EndTodayDebug()
    {
        MainUI?.PlayEffectSound(Game.UI.AudioClipIdent.Click3);
        MainUI?.EndTodayDebug();
        // With debug set, the go-home check is skipped; the call is ignored while a GetUp is still
        // pending.
        GoSleep(debug: true, movPos: false);
    }

    #endregion
}

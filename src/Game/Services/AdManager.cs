using System.Collections;
using System.Text;
using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Kit;

namespace Game.Services;

/// <summary>The game's link to the ad network: rewarded videos that pay for optional bonuses, the ad-replacement
/// voucher, the minimum interval between two videos, the mask over the game while a video plays, and one banner.</summary>
/// <remarks>Lives on "AdManager" of the sign-in scene and is kept across loads; a second copy destroys itself.
/// Every request answers at once with an <see cref="AdStatusIdent"/>; a reward arrives later on the main thread and
/// runs once.</remarks>
public sealed partial class AdManager : Behaviour
{
    public const string NotReadyText = "广告准备中，请稍后再试。";
    public const string PreparingLabel = "广告准备中...";
    public const string BusyText = "广告播放中，请稍后再试。";
    /// <summary>Real seconds the ad layer's own toast stays up.</summary>
    public const float ToastSeconds = 1.5f;
    public const string PrefUsingADRepV = "UsingADRepV";
    public const int MaxLogLines = 1000;

    private static readonly PerWorld<AdManager> _instance = new();
    private static readonly Logger AdLog = Log.For("ads");

    public static AdManager? Instance => _instance.Value;

    public string AppId = "no";
    public string AppKey = "no";
    public string RewardAdId = "no";
    public string BannerAdId = "no";
    public string TestRewardAdId = "no";
    public string TestBannerAdId = "no";

    public GameObject? MainUI;
    public Button? CurrAdButton;
    public string OriAdButtonStr = "";
    public bool CurAdNeedResume;
    public bool CurRewardIsMainThreadStrict;
    public Action? CurAdButtonFunc;
    public Action? CurClosedFunc;
    public int BannerWidth = 200;
    public int BannerHeight = 100;
    public int mainThread;
    public GameObject? CanvasAdMask;
    public float LastAdTime = float.NegativeInfinity;
    public int UsingADRepV;
    public float AdIntervalTime = 5f;
    public bool RewardAutoLoadRegistered;
    public bool TestRewardAutoLoadRegistered;
    public StringBuilder LogSb = new();

    private Routine? _handOff;
    private LocalAdNetwork? _network;
    private GameObject? _ownMask;
    private GameObject? _toast;
    private float _toastLeft;

    public LocalAdNetwork? Network => _network;

    protected override void Awake()
    {
        if (!KeptInstance.Claim(_instance, this)) return;
        AppId = ServiceSettings.Get(ServiceSettings.AdAppId);
        AppKey = ServiceSettings.Get(ServiceSettings.AdAppKey);
        RewardAdId = ServiceSettings.Get(ServiceSettings.RewardAdId);
        BannerAdId = ServiceSettings.Get(ServiceSettings.BannerAdId);
        TestRewardAdId = ServiceSettings.Get(ServiceSettings.TestRewardAdId);
        TestBannerAdId = ServiceSettings.Get(ServiceSettings.TestBannerAdId);
        _network = gameObject.AddComponent<LocalAdNetwork>();
        _ownMask = AdScreens.BuildMask(transform).transform.Find("AdMask")?.gameObject;
        CanvasAdMask = _ownMask;
        _toast = AdScreens.BuildToast(transform).transform.Find("Toast")?.gameObject;
    }

    // The toast counts real time: the game stands still while a video plays.
    protected override void Update()
    {
        if (_toastLeft <= 0) return;
        _toastLeft -= Time.unscaledDeltaTime;
        if (_toastLeft <= 0) _toast?.SetActive(false);
    }

    protected override void OnDestroy() => KeptInstance.Release(_instance, this);

    protected override void Start()
    {
        mainThread = Environment.CurrentManagedThreadId;
        if (_network is null || !ReferenceEquals(Instance, this)) return;
        if (AppId != "no") _network.Init(AppId, AppKey);
        if (AppId != "no")
        {
            SubscribeRewardEvents(_network);
            AddLogToSb("AdRewardInit auto client: " + LocalAdNetwork.ClientIdentity + ", placement: " + RewardAdId);
            EnsureRewardAutoLoadRegistered();
            var stored = PlayerPrefs.GetInt(PrefUsingADRepV, -1);
            if (stored > 0) UsingADRepV = stored;
        }
        if (AppId != "no")
        {
            _network.BannerEvent += (name, placement) =>
                AdLog.Info("Developer callback " + name + " :" + placement + (name == "onAdBannerAutoRefreshFail" ? " : " : ""));
            BannerWidth = 300;
            BannerHeight = 45;
            if (BannerAdId != "no") _network.LoadBanner(BannerAdId, 300, 45);
        }
        if (CanvasAdMask is not null)
        {
            CanvasAdMask.transform.Find("Text")?.gameObject.SetActive(false);
            CanvasAdMask.SetActive(false);
        }
    }

    private void EnsureRewardAutoLoadRegistered()
    {
        if (RewardAutoLoadRegistered || RewardAdId == "no" || _network is null) return;
        _network.AddAutoLoadPlacement(RewardAdId);
        RewardAutoLoadRegistered = true;
        AddLogToSb("EnsureRewardAutoLoadRegistered: " + RewardAdId);
    }

    /// <summary>Binds the UI root of the city ("MainUI") or the net bar ("MainUINetBars") and its ad mask.</summary>
    public void EnterScene()
    {
        var scene = EngineContext.Current.Scenes.ActiveSceneName;
        GameObject? root = scene switch
        {
            SceneNames.Main => GameObject.Find("MainUI"),
            SceneNames.NetBars => GameObject.Find("MainUINetBars"),
            _ => null,
        };
        if (root is null) return;
        MainUI = root;
        // A scene may author its own mask; otherwise the manager's own one covers the game.
        CanvasAdMask = root.transform.Find("AdMask")?.gameObject ?? _ownMask;
        CanvasAdMask?.transform.Find("Text")?.gameObject.SetActive(false);
        var line = "MainUI: " + root.name + ", CanvasAdMask: " + (CanvasAdMask?.name ?? "null");
        AddLogToSb(scene == SceneNames.NetBars ? "NetBarsScene - " + line : line);
    }

    #region Requests

    /// <summary>Asks for a rewarded video; <paramref name="AdButtonAction"/> runs when the video pays its reward.</summary>
    public AdStatusIdent LoadAndPlayVideo(Button? bt, Action? AdButtonAction, bool needResume) =>
        PrepareRewardVideoRequest(bt, AdButtonAction, null, needResume, false);

    /// <summary>As the plain request, with an action run when the video closes (rewarded or not).</summary>
    public AdStatusIdent LoadAndPlayVideo(Button? bt, Action? AdButtonAction, Action? AdClosedAction, bool needResume) =>
        PrepareRewardVideoRequest(bt, AdButtonAction, AdClosedAction, needResume, false);

    /// <summary>As the plain request; the reward is handed to the main thread before it runs.</summary>
    public AdStatusIdent LoadAndPlayVideoMainThread(Button? bt, Action? AdButtonAction, bool needResume) =>
        PrepareRewardVideoRequest(bt, AdButtonAction, null, needResume, true);

    /// <summary>Whether a video is on its way (the moment before it shows) or on screen.</summary>
    public bool VideoBusy => IsInvoking(DoingLoadAndPlayVideo) || _network?.Playing is not null;

    public bool BusyToastShown => _toast is { activeSelf: true };

    /// <param name="toastWhenNotReady">False for a caller that grants the reward itself when no video is ready: the
    /// player then gets the reward without being told to try again later.</param>
    public AdStatusIdent PrepareRewardVideoRequest(Button? button, Action? onReward, Action? onClosed, bool needResume, bool rewardInMainThread,
        bool toastWhenNotReady = true)
    {
        if (RewardAdId == "no") return AdStatusIdent.NoId;
        // A request while a video is busy is dropped: it is answered as a video on its way, so no caller grants
        // its reward at once, and that video pays only the request that started it.
        if (VideoBusy)
        {
            AdLog.Info("PrepareRewardVideoRequest while a video is busy: dropped");
            ShowToast(BusyText);
            return AdStatusIdent.Ok;
        }
        if (CheckAdIntervalTooShort()) return AdStatusIdent.IntervalIsTooShort;
        if (UsingADRepV > 0) return AdStatusIdent.UsedAdReplacementVoucher;
        var ready = _network is not null && _network.AutoLoadRewardedVideoReady(RewardAdId);
        AdLog.Info("PrepareRewardVideoRequest client: " + LocalAdNetwork.ClientIdentity + ", placement: " + RewardAdId + ", ready: " + (ready ? "True" : "False"));
        if (!ready)
        {
            if (toastWhenNotReady) ShowNotice(NotReadyText);
            return AdStatusIdent.Failed;
        }
        CurAdButtonFunc = onReward;
        CurClosedFunc = onClosed;
        CurAdNeedResume = needResume;
        CurRewardIsMainThreadStrict = rewardInMainThread;
        if (InAdScene())
        {
            CanvasAdMask?.SetActive(true);
            EngineContext.Current.Screen.portrait = true;
        }
        CurrAdButton = button;
        if (button is not null)
        {
            UIUtils.ButtonSetInteractable(button.gameObject, "", false);
            OriAdButtonStr = button.transform.Find("Text")?.gameObject.GetComponent<Text>()?.text ?? "";
            UIUtils.TextSetText(button.gameObject, "Text", PreparingLabel);
        }
        CancelInvoke(DoingLoadAndPlayVideo);
        Invoke(DoingLoadAndPlayVideo, 0.5f);
        return AdStatusIdent.Ok;
    }

    private bool CheckAdIntervalTooShort()
    {
        var now = Time.time;
        var tooShort = now - LastAdTime <= AdIntervalTime;
        AdLog.Info("CheckAdIntervalTooShort(): " + (tooShort ? "True" : "False") + ", now: " + Fmt(now) + ", LastAdTime: " + Fmt(LastAdTime));
        return tooShort;
    }

    public void DoingLoadAndPlayVideo()
    {
        CanvasAdMask?.transform.Find("Text")?.gameObject.SetActive(true);
        _network?.ShowAutoAd(RewardAdId);
        AdLog.Info("ShowAutoAd client: " + LocalAdNetwork.ClientIdentity + ", placement: " + RewardAdId);
    }

    /// <summary>The cool-down seconds left; negative once a new video may start.</summary>
    public float getRemaindTime() => AdIntervalTime - (Time.time - LastAdTime);

    public void UseAdReplacementVoucher()
    {
        UsingADRepV = 1;
        PlayerPrefs.SetInt(PrefUsingADRepV, 1);
        PlayerPrefs.Save();
    }

    public void UsedAdReplacementVoucher()
    {
        UsingADRepV = 0;
        PlayerPrefs.SetInt(PrefUsingADRepV, 0);
        PlayerPrefs.Save();
    }

    public bool IsUsingAdReplacementVoucher() => UsingADRepV > 0;

    public void Debug_RecordLastAdTime() => LastAdTime = Time.time;

    /// <summary>Plays the test placement's video (no actions of its own), or says none is ready.</summary>
    public void TestLoadRewardAd()
    {
        if (_network is null || TestRewardAdId == "no")
        {
            ShowNotice(NotReadyText);
            return;
        }
        if (!TestRewardAutoLoadRegistered && AppId != "no")
        {
            _network.AddAutoLoadPlacement(TestRewardAdId);
            TestRewardAutoLoadRegistered = true;
        }
        var ready = _network.AutoLoadRewardedVideoReady(TestRewardAdId);
        AddLogToSb(ready ? "测试广告有自动缓存" : "测试广告无自动缓存");
        if (ready) _network.ShowAutoAd(TestRewardAdId);
        else ShowNotice(NotReadyText);
    }

    #endregion

    #region Network events

    private void SubscribeRewardEvents(LocalAdNetwork n)
    {
        n.AdLoaded += p => AddLogToSb("OnAdLoadEnd> placement: " + p + ", client: " + LocalAdNetwork.ClientIdentity);
        n.AdLoadFailed += (p, code, msg) =>
        {
            AddLogToSb("onAdLoadFail> :" + p + "--erg.code:" + code + "--msg:" + msg);
            ResumeButtonIfNeeded();
            ScreenResume();
        };
        n.AdSourceLoadFailed += (p, code, msg) =>
        {
            AddLogToSb("onAdSourceLoadFail> :" + p + "--erg.code:" + code + "--msg:" + msg);
            ResumeButtonIfNeeded();
            ScreenResume();
        };
        n.VideoStarted += (p, info) =>
        {
            AddLogToSb("onAdVideoStartEvent> placement: " + p + ", client: " + LocalAdNetwork.ClientIdentity + ", callback: " + info);
            ResumeButton();
        };
        n.VideoEnded += (p, info) =>
        {
            AddLogToSb("onAdVideoEndEvent> placement: " + p + ", callback: " + info);
            ResumeButtonIfNeeded();
            ScreenResume();
        };
        n.VideoPlayFailed += err =>
        {
            AddLogToSb("onAdVideoPlayFail> ------->" + err);
            ResumeButton();
            ScreenResume();
        };
        n.AdClicked += p => AddLogToSb("onAdClick> :" + p);
        n.Rewarded += OnReward;
        n.Closed += (p, rewarded, info) =>
        {
            AddLogToSb("onAdVideoClosedEvent> placement: " + p + ", client: " + LocalAdNetwork.ClientIdentity + ", rewarded: " + (rewarded ? "True" : "False") + ", callback: " + info);
            var closed = CurClosedFunc;
            CurClosedFunc = null;
            closed?.Invoke();
            ResumeButtonIfNeeded();
            ScreenResume();
        };
    }

    private void OnReward(string placement, string info)
    {
        AddLogToSb("onReward> placement: " + placement + ", client: " + LocalAdNetwork.ClientIdentity + ", callback: " + info
            + ", CurAdButtonFunc: " + (CurAdButtonFunc?.Method.Name ?? "null"));
        if (CurAdButtonFunc is not null)
        {
            AddLogToSb("CurRewardIsMainThreadStrict: " + (CurRewardIsMainThreadStrict ? "True" : "False"));
            if (CurRewardIsMainThreadStrict)
            {
                CurRewardIsMainThreadStrict = false;
                StopCoroutine(_handOff);
                if (gameObject.activeInHierarchy) _handOff = StartCoroutine(RunRewardOnMainThread());
                else AddLogToSb("reward hand-off could not start: the ad manager is inactive");
            }
            else
            {
                RunRewardOnce();
            }
        }
        ResumeButtonIfNeeded();
        ScreenResume();
        LastAdTime = Time.time;
        AdLog.Info("LastAdTime: " + Fmt(LastAdTime));
    }

    private IEnumerator RunRewardOnMainThread()
    {
        while (Environment.CurrentManagedThreadId != mainThread) yield return new WaitForSeconds(0.3f);
        RunRewardOnce();
    }

    /// <summary>Runs the stored reward and forgets it, so one video pays one reward.</summary>
    private void RunRewardOnce()
    {
        var reward = CurAdButtonFunc;
        CurAdButtonFunc = null;
        reward?.Invoke();
    }

    private void ResumeButton()
    {
        if (CurrAdButton is null || !IsAlive(CurrAdButton)) return;
        UIUtils.ButtonSetInteractable(CurrAdButton.gameObject, "", true);
        UIUtils.TextSetText(CurrAdButton.gameObject, "Text", OriAdButtonStr);
    }

    private void ResumeButtonIfNeeded()
    {
        if (CurAdNeedResume) ResumeButton();
    }

    public void ScreenResume()
    {
        AddLogToSb("ScreenResume> .");
        if (!InAdScene()) return;
        if (CanvasAdMask is not null && IsAlive(CanvasAdMask))
        {
            CanvasAdMask.transform.Find("Text")?.gameObject.SetActive(false);
            CanvasAdMask.SetActive(false);
        }
        EngineContext.Current.Screen.portrait = false;
    }

    #endregion

    #region Banner

    public bool showBannerAd(int x, int y)
    {
        if (BannerAdId == "no") return false;
        _network?.ShowBanner(BannerAdId, x, y, BannerWidth, BannerHeight);
        return true;
    }

    public bool showBannerAd() => showBannerAd(0, 540);

    /// <summary>1 shows the banner at the top, 2 at the bottom; other values show nothing.</summary>
    public bool showBannerAd(int posType)
    {
        if (BannerAdId == "no") return false;
        if (posType is 1 or 2) _network?.ShowBanner(BannerAdId, posType, BannerWidth, BannerHeight);
        return true;
    }

    public bool hideBannerAd()
    {
        if (BannerAdId == "no") return false;
        _network?.HideBanner();
        return true;
    }

    public bool cleanBannerAd()
    {
        if (BannerAdId == "no") return false;
        _network?.CleanBanner();
        return true;
    }

    public void loadBannerAd(int width, int height)
    {
        if (BannerAdId == "no") return;
        _network?.LoadBanner(BannerAdId, width, height);
        showBannerAd();
    }

    public void loadBannerAd(int width, int height, int x, int y)
    {
        if (BannerAdId == "no") return;
        _network?.LoadBanner(BannerAdId, width, height);
        showBannerAd(x, y);
    }

    /// <summary>The test banner at the top left, in the stored size.</summary>
    public void TestLoadBannerAd()
    {
        if (TestBannerAdId == "no") return;
        _network?.ShowBanner(TestBannerAdId, 0, 0, BannerWidth, BannerHeight);
    }

    #endregion

    #region Log

    public StringBuilder GetLogSb() => LogSb;

    /// <summary>Appends a line to the ad log; once it holds more than 1000 lines further lines are dropped.</summary>
    public void AddLogToSb(string text, LogLevel logType = LogLevel.Info)
    {
        if (Utils.SbGetLineCount(LogSb) > MaxLogLines) return;
        var tag = logType switch
        {
            LogLevel.Error => "<color=#FF0029>",
            LogLevel.Warning => "<color=#FFCC57>",
            _ => "",
        };
        LogSb.Append("    ").Append(tag).Append(text).Append("</color>").Append('\n');
    }

    #endregion

    private static bool InAdScene()
    {
        var scene = EngineContext.Current.Scenes.ActiveSceneName;
        return scene is SceneNames.Main or SceneNames.NetBars;
    }

    private void ShowNotice(string text)
    {
        if (MainUI is null || !IsAlive(MainUI)) return;
        MainUI.GetComponent<UIManager>()?.NoticeCanvasLite1Show(text);
    }

    private void ShowToast(string text)
    {
        if (_toast is null) return;
        UIUtils.TextSetText(_toast, "Text", text);
        _toast.SetActive(true);
        _toastLeft = ToastSeconds;
    }

    private static string Fmt(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}

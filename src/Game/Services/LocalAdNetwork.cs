using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;

namespace Game.Services;

/// <summary>The ad network on the desktop: auto-loading rewarded videos per placement and one banner. A video is a
/// full-screen countdown panel; when it runs out the network reports end, reward and close, in that order.</summary>
/// <remarks>Every event is raised from this component's frame step, so listeners run on the main thread. While a
/// video plays the game is paused (time scale 0), as a phone pauses the game behind a full-screen ad; the countdown
/// runs on real time, and the keyboard belongs to the video (Tab and the direction keys move over its two buttons,
/// Esc closes it early). With the network set "unavailable" no placement ever loads.</remarks>
public sealed class LocalAdNetwork : Behaviour, IFocusScopeProvider
{
    /// <summary>Identity number of the rewarded-video client, as the ad log shows it.</summary>
    public const int ClientIdentity = 1;

    private static readonly Logger AdNetLog = Log.For("ads");

    public const int ErrorNotReady = 4001;
    public const int ErrorUnavailable = 4002;
    public const int ErrorBusy = 4003;
    /// <summary>Seconds a shown banner stays before the network loads the next one into it.</summary>
    public const float BannerRefreshSeconds = 30f;
    /// <summary>The one ad source behind every placement, as the network's source events name it.</summary>
    public const string AdSource = "local";

    public event Action<string>? AdLoaded;
    public event Action<string, int, string>? AdLoadFailed;
    /// <summary>An ad source of the placement failed to load (raised before the placement's own load failure).</summary>
    public event Action<string, int, string>? AdSourceLoadFailed;
    public event Action<string, string>? VideoStarted;
    public event Action<string, string>? VideoEnded;
    public event Action<string>? VideoPlayFailed;
    public event Action<string>? AdClicked;
    public event Action<string, string>? Rewarded;
    public event Action<string, bool, string>? Closed;

    public event Action<string, string>? BannerEvent;

    private readonly Queue<Action> _pending = new();
    private readonly HashSet<string> _autoLoad = new(StringComparer.Ordinal);
    private GameObject? _videoCanvas;
    private GameObject? _bannerCanvas;
    private string? _playing;
    private float _secondsLeft;
    private bool _started;
    private string? _bannerPlacement;
    private float _pausedTimeScale = 1f;
    private IFocusScopeProvider? _keysBefore;
    private int _closedFrame = -1;
    private float _bannerShownFor;

    public bool Initialised { get; private set; }

    public bool Available { get; private set; } = true;

    /// <summary>The placement whose video is on screen, or null.</summary>
    public string? Playing => _playing;

    public float SecondsLeft => _secondsLeft;

    public GameObject? VideoCanvas => _videoCanvas;

    public GameObject? BannerCanvas => _bannerCanvas;

    /// <summary>Starts the network with the application's id and key (the key is checked for form only).</summary>
    public void Init(string appId, string appKey)
    {
        Initialised = true;
        Available = ServiceSettings.Get(ServiceSettings.AdNetwork) != ServiceSettings.NetworkUnavailable
            && appId.Length > 1 && appKey.Length > 1;
    }

    /// <summary>Hands a rewarded-video placement to auto-loading; the network reports it loaded (or failed) soon after.</summary>
    public void AddAutoLoadPlacement(string placement)
    {
        if (!_autoLoad.Add(placement)) return;
        if (Available)
        {
            Post(() => AdLoaded?.Invoke(placement));
            return;
        }
        Post(() => AdSourceLoadFailed?.Invoke(placement, ErrorUnavailable, "ad source " + AdSource + " unavailable"));
        Post(() => AdLoadFailed?.Invoke(placement, ErrorUnavailable, "ad network unavailable"));
    }

    public bool IsAutoLoadRegistered(string placement) => _autoLoad.Contains(placement);

    /// <summary>Whether a video of the placement is loaded: auto-loading keeps one ready while the network is available.</summary>
    public bool AutoLoadRewardedVideoReady(string placement) =>
        Initialised && Available && _autoLoad.Contains(placement) && _playing is null;

    /// <summary>Shows the loaded video of the placement; a placement with no video reports a play failure.</summary>
    public void ShowAutoAd(string placement)
    {
        if (_playing is not null)
        {
            Post(() => VideoPlayFailed?.Invoke("{\"code\":" + ErrorBusy + ",\"message\":\"a video is already playing\"}"));
            return;
        }
        if (!AutoLoadRewardedVideoReady(placement))
        {
            Post(() => VideoPlayFailed?.Invoke("{\"code\":" + ErrorNotReady + ",\"message\":\"no video loaded for " + placement + "\"}"));
            return;
        }
        _playing = placement;
        _secondsLeft = ServiceSettings.GetVideoSeconds();
        _started = false;
        _pausedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        _videoCanvas ??= AdScreens.BuildVideo(transform, CloseVideo, ClickVideo);
        _videoCanvas.SetActive(true);
        ShowSecondsLeft();
        TakeKeys();
    }

    /// <summary>True while a video is up, and in the frame it was closed: the key that closed it is not also the
    /// game's.</summary>
    public bool HoldsKeys => _playing is not null || _closedFrame == Time.frameCount;

    public FocusScope CurrentFocusScope() => new(_videoCanvas?.transform.Find("Panel")?.gameObject, true);

    /// <summary>Nothing is focused until Tab, so a stray Enter neither closes the video nor opens the link.</summary>
    public Selectable? DefaultFocus(GameObject? root) => null;

    private void TakeKeys()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) return;
        _keysBefore = ui.FocusScopeProvider;
        ui.FocusScopeProvider = this;
    }

    private void GiveKeysBack()
    {
        var ui = EngineContext.Current.Ui;
        // A scene loaded meanwhile has set its own provider; the old one may be gone with its scene.
        if (ReferenceEquals(ui.FocusScopeProvider, this))
            ui.FocusScopeProvider = _keysBefore is EngineObject o && !EngineObject.IsAlive(o) ? null : _keysBefore;
        _keysBefore = null;
    }

    /// <summary>The player taps the advertiser's link on the video.</summary>
    public void ClickVideo()
    {
        if (_playing is { } placement) AdClicked?.Invoke(placement);
    }

    /// <summary>The player closes the video before its end: no reward.</summary>
    public void CloseVideo()
    {
        if (_playing is not { } placement) return;
        EndVideo();
        Raise("close", () => Closed?.Invoke(placement, false, Details(placement)));
    }

    protected override void Update()
    {
        var n = _pending.Count;
        for (var i = 0; i < n && _pending.TryDequeue(out var e); i++) Raise("network", e);
        RefreshBanner();
        if (_playing is not { } placement) return;
        if (!_started)
        {
            _started = true;
            Raise("video start", () => VideoStarted?.Invoke(placement, Details(placement)));
            if (_playing is null) return;
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            CloseVideo();
            return;
        }
        _secondsLeft -= Time.unscaledDeltaTime;
        ShowSecondsLeft();
        if (_secondsLeft > 0) return;
        EndVideo();
        Raise("video end", () => VideoEnded?.Invoke(placement, Details(placement)));
        Raise("reward", () => Rewarded?.Invoke(placement, Details(placement)));
        Raise("close", () => Closed?.Invoke(placement, true, Details(placement)));
    }

    protected override void OnDestroy()
    {
        if (_playing is null) return;
        Time.timeScale = _pausedTimeScale;
        GiveKeysBack();
    }

    private void EndVideo()
    {
        _playing = null;
        _secondsLeft = 0;
        _closedFrame = Time.frameCount;
        Time.timeScale = _pausedTimeScale;
        _videoCanvas?.SetActive(false);
        GiveKeysBack();
    }

    private void ShowSecondsLeft()
    {
        var label = _videoCanvas?.transform.Find("Panel/Seconds")?.gameObject.GetComponent<Text>();
        if (label is not null) label.text = AdScreens.SecondsLeftText(_secondsLeft);
    }

    /// <summary>Raises one event; a listener that throws is logged and the events after it still come, so a failing
    /// reward never keeps the close (and with it the mask and the paused game) from arriving.</summary>
    private static void Raise(string name, Action raise)
    {
        try { raise(); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            AdNetLog.Error("a listener of the " + name + " event failed: " + ex);
        }
    }

    private static string Details(string placement) =>
        "{\"placementId\":\"" + placement + "\",\"networkName\":\"local\",\"clientId\":" + ClientIdentity + "}";

    private void Post(Action e) => _pending.Enqueue(e);

    #region Banner

    public bool BannerLoaded => _bannerPlacement is not null;

    public bool BannerShown => _bannerCanvas is { activeSelf: true };

    public void LoadBanner(string placement, int width, int height)
    {
        if (!Initialised || !Available)
        {
            Post(() => BannerEvent?.Invoke("onAdBannerLoadFail", placement));
            return;
        }
        _bannerPlacement = placement;
        _bannerCanvas ??= AdScreens.BuildBanner(transform, ClickBanner);
        Post(() => BannerEvent?.Invoke("onAdBannerLoad", placement));
    }

    /// <summary>Shows the loaded banner in a window rectangle (pixels from the top left).</summary>
    public void ShowBanner(string placement, float x, float y, float width, float height)
    {
        if (!PrepareBanner(placement)) return;
        AdScreens.PlaceBanner(_bannerCanvas!, x, y, width, height);
        _bannerCanvas!.SetActive(true);
        Post(() => BannerEvent?.Invoke("onAdBannerImpression", placement));
    }

    /// <summary>Shows the loaded banner at the top (1) or bottom (2) of the window.</summary>
    public void ShowBanner(string placement, int posType, float width, float height)
    {
        if (!PrepareBanner(placement)) return;
        AdScreens.PlaceBanner(_bannerCanvas!, posType, width, height);
        _bannerCanvas!.SetActive(true);
        Post(() => BannerEvent?.Invoke("onAdBannerImpression", placement));
    }

    public void HideBanner() => _bannerCanvas?.SetActive(false);

    /// <summary>The player taps the banner.</summary>
    public void ClickBanner()
    {
        if (BannerShown && _bannerPlacement is { } placement) BannerEvent?.Invoke("onAdBannerClick", placement);
    }

    /// <summary>A shown banner gets a new ad every <see cref="BannerRefreshSeconds"/> of real time.</summary>
    private void RefreshBanner()
    {
        if (!BannerShown || _bannerPlacement is not { } placement)
        {
            _bannerShownFor = 0;
            return;
        }
        _bannerShownFor += Time.unscaledDeltaTime;
        if (_bannerShownFor < BannerRefreshSeconds) return;
        _bannerShownFor = 0;
        BannerEvent?.Invoke("onAdBannerAutoRefresh", placement);
        BannerEvent?.Invoke("onAdBannerImpression", placement);
    }

    public void CleanBanner()
    {
        HideBanner();
        _bannerPlacement = null;
    }

    private bool PrepareBanner(string placement)
    {
        if (!Initialised || !Available) return false;
        // A placement shown without an explicit load is loaded on the way, as the SDK does.
        if (_bannerPlacement != placement) LoadBanner(placement, 300, 45);
        return _bannerCanvas is not null;
    }

    #endregion
}

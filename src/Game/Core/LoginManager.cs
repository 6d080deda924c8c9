using Engine;
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Services;
using Game.UI.Kit;

namespace Game.Core;

/// <summary>The sign-in scene's controller: waits for the store manager's sign-in, offers the sign-in button when
/// nobody is signed in, then loads "MainScene" in the background and lets it take over at 90 %.</summary>
/// <remarks>The stages advance at most one step per real second, polled from the frame step. The keyboard works
/// the screen too: the sign-in button takes the focus when it appears (and again after a click elsewhere), Tab and
/// the direction keys move to the quit button and back, Enter or Space press.</remarks>
public sealed class LoginManager : Behaviour, IFocusScopeProvider
{
    private static readonly Logger LoginLog = Log.For("login");

    public const string LoadingText = "<size=60>锦程年华启动中......</size>";

    public GameObject? MainUI;
    public GameObject? CanvasTaptap;
    public TapTapManager? TPM;
    public AdManager? ADM;
    public TPLoginStageIdent TPLoginStage = TPLoginStageIdent.Checking;
    public float LastTime;
    public bool NotLoadedMainScene = true;
    public SceneLoadOperation? operation;

    protected override void Awake()
    {
        LoginLog.Info("LoginManager start.");
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        TPM = GameObject.Find(GamePaths.TapTapManager)?.GetComponent<TapTapManager>();
        if (TPM is null) LoginLog.Warn("no store manager in the sign-in scene; the sign-in check cannot end");
        MainUI = GameObject.Find(LoginPaths.MainUI);
        CanvasTaptap = MainUI?.transform.Find(LoginPaths.CanvasTapTap)?.gameObject;
        // The camera measures the screen again in the city.
        PlayerPrefs.DeleteKey(PrefKeys.ScreenWidth);
        PlayerPrefs.DeleteKey(PrefKeys.ScreenHeight);
    }

    protected override void Start()
    {
        MainUI?.transform.Find(LoginPaths.LoadingTextBackImage)?.gameObject.SetActive(false);
        CanvasTaptap?.SetActive(true);
        LoginButton()?.SetActive(false);
        LastTime = Time.unscaledTime;
    }

    protected override void Update()
    {
        if (Time.unscaledTime - LastTime < 1f) return;
        switch (TPLoginStage)
        {
            case TPLoginStageIdent.Checking:
                var state = TPM?.CheckLoginStateEnd ?? -1;
                if (state == 1) TPLoginStage = TPLoginStageIdent.LoginSucc;
                else if (state == 0) TPLoginStage = TPLoginStageIdent.NotLogin;
                break;
            case TPLoginStageIdent.NotLogin:
                LoginButton()?.SetActive(true);
                LoginButton()?.GetComponent<Button>()?.Select();
                TPLoginStage = TPLoginStageIdent.Logging;
                break;
            case TPLoginStageIdent.Logging:
                if (TPM?.HasLoginSuccess == true) TPLoginStage = TPLoginStageIdent.LoginSucc;
                break;
            case TPLoginStageIdent.LoginSucc:
                StartGame();
                break;
        }
        LastTime = Time.unscaledTime;
    }

    public FocusScope CurrentFocusScope() => new(null, DirectionKeys: true);

    public Selectable? DefaultFocus(GameObject? root) => LoginButton() is { activeInHierarchy: true } b ? b.GetComponent<Button>() : null;

    protected override void OnEnable() => EngineContext.Current.Ui.FocusScopeProvider = this;

    protected override void OnDisable()
    {
        var ui = EngineContext.Current.Ui;
        if (ReferenceEquals(ui.FocusScopeProvider, this)) ui.FocusScopeProvider = null;
    }

    private GameObject? LoginButton() => CanvasTaptap?.transform.Find(LoginPaths.LoginButton)?.gameObject;

    /// <summary>Starts the main scene's load; later calls do nothing.</summary>
    public void StartGame()
    {
        if (!NotLoadedMainScene) return;
        LoginButton()?.SetActive(false);
        var label = CanvasTaptap?.transform.Find(LoginPaths.LoadingTextLabel)?.gameObject.GetComponent<Text>();
        if (label is not null) label.text = LoadingText;
        StartCoroutine(LoadMainScene());
        NotLoadedMainScene = false;
    }

    public System.Collections.IEnumerator LoadMainScene()
    {
        operation = EngineContext.Current.Scenes.LoadSceneAsync(SceneNames.Main);
        operation.allowSceneActivation = false;
        InvokeRepeating(CheckProgress, 0.1f, 1f);
        yield return operation;
    }

    /// <summary>Lets the loaded scene take over once the load reports 90 %.</summary>
    public void CheckProgress()
    {
        if (operation is null || operation.progress < 0.9f) return;
        LoginLog.Info("Loading MainScene OK!");
        operation.allowSceneActivation = true;
        CancelInvoke(CheckProgress);
    }

    public void QuitGame() => Application.Quit();
}

/// <summary>Object paths of the sign-in scene.</summary>
public static class LoginPaths
{
    public const string MainUI = "MainUI";
    public const string CanvasTapTap = "CanvasTapTap";
    public const string LoginButton = "LoginButton";
    public const string LoadingTextBackImage = "LoadingTextBackImage";
    public const string LoadingTextLabel = "LoadingTextBackImage/LoadingText";
    public const string QuitButton = "QuitButton";
}

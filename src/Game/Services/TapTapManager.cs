using Engine;
using Engine.Core;
using Game.Boot;
using Game.Core;

namespace Game.Services;

/// <summary>The store manager: signs the player in before the city loads, marks the makers' internal account and
/// brings the local save files up to date from the cloud; it also carries the cloud-save operations.</summary>
/// <remarks>Lives on "TapTapManager" of the sign-in scene and is kept across loads; a second copy destroys itself.
/// The sign-in scene polls <see cref="CheckLoginStateEnd"/> and <see cref="HasLoginSuccess"/>. Every step of the
/// asynchronous work continues on the main thread.</remarks>
public sealed partial class TapTapManager : Behaviour
{
    public const string LoginScope = "public_profile";
    public const string CloudFileListAsset = "Services/CloudFileList.json";

    private static readonly PerWorld<TapTapManager> _instance = new();
    private static readonly Logger StoreLog = Log.For("store");

    public static TapTapManager? Instance => _instance.Value;

    public string clientId = "";
    private string _clientToken = "";

    /// <summary>-1 while the start-up check runs, 0 when nobody is signed in, 1 when signed in and the cloud
    /// start has finished.</summary>
    public int CheckLoginStateEnd = -1;
    /// <summary>Set once a sign-in started from the button has finished, cloud start included.</summary>
    public bool HasLoginSuccess;
    public bool IsInternalAccounts;
    /// <summary>Offers the one-time money button; set by the scene only.</summary>
    public bool Is200WAccounts;

    private LocalStoreClient? _client;
    private readonly LocalCompliance _compliance = new();
    private bool _loggingIn;

    /// <summary>The signed-in account, or null.</summary>
    public LocalStoreAccount? CurrentAccount { get; private set; }

    public LocalCompliance Compliance => _compliance;

    protected override void Awake()
    {
        if (!KeptInstance.Claim(_instance, this)) return;
        PlayerPrefsDataJsonPath = Utils.JsonGetSavePath(PlayerPrefsDataFile);
        CloudDataJsonPath = Utils.JsonGetSavePath(CloudGlobalDataFile);
        jsonDataConfigAsset ??= ReadFileListAsset();
    }

    protected override void OnDestroy() => KeptInstance.Release(_instance, this);

    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        clientId = ServiceSettings.Get(ServiceSettings.StoreClientId);
        _clientToken = ServiceSettings.Get(ServiceSettings.StoreClientToken);
        _client = new LocalStoreClient(clientId, _clientToken);
        _ = checkHasLogin();
    }

    private static string? ReadFileListAsset()
    {
        try
        {
            var path = GameAssets.PathOf(CloudFileListAsset);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DirectoryNotFoundException)
        {
            StoreLog.Warn("cloud file list not readable: " + ex.Message);
            return null;
        }
    }

    /// <summary>The sign-in button: starts the sign-in without waiting for it.</summary>
    public void LoginButtonClick() => _ = LogIn();

    /// <summary>The start-up check: an account signed in earlier goes straight through (after the cloud start);
    /// none, or a check that fails, leaves 0 so the sign-in button shows.</summary>
    public async Task checkHasLogin()
    {
        try
        {
            _client ??= new LocalStoreClient(ServiceSettings.Get(ServiceSettings.StoreClientId), ServiceSettings.Get(ServiceSettings.StoreClientToken));
            var account = await _client.GetCurrentUser();
            if (account is null)
            {
                StoreLog.Info("用户未登录，需要显示登陆按钮。");
                CheckLoginStateEnd = 0;
                return;
            }
            StoreLog.Info("用户已登录。");
            StoreLog.Info("HasLogin ：" + account.name + ", " + account.openId + ", " + account.unionId);
            SignedIn(account);
            await CloudSaveInit();
            CheckLoginStateEnd = 1;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            StoreLog.Error("获取用户信息失败 " + ex.Message);
            // The player is offered the sign-in button instead of waiting for ever.
            CheckLoginStateEnd = 0;
        }
    }

    /// <summary>The sign-in from the button. A tap while one runs, or after one succeeded, does nothing.</summary>
    public async Task LogIn()
    {
        if (_loggingIn || HasLoginSuccess) return;
        _loggingIn = true;
        try
        {
            _client ??= new LocalStoreClient(ServiceSettings.Get(ServiceSettings.StoreClientId), ServiceSettings.Get(ServiceSettings.StoreClientToken));
            var account = await _client.LoginWithScopes(new[] { LoginScope });
            StoreLog.Info("登录成功，当前用户 ID：" + account.unionId);
            SignedIn(account);
            await CloudSaveInit();
            HasLoginSuccess = true;
        }
        catch (StoreLoginCancelledException)
        {
            StoreLog.Info("用户取消登录");
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            StoreLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "登录失败，出现异常：{0}", ex.GetType().Name + ": " + ex.Message));
        }
        finally
        {
            _loggingIn = false;
        }
    }

    private void SignedIn(LocalStoreAccount account)
    {
        CurrentAccount = account;
        _compliance.Startup(account.openId);
        var internalId = ServiceSettings.Get(ServiceSettings.InternalAccountId);
        if (internalId.Length > 0 && string.Equals(account.openId, internalId, StringComparison.Ordinal))
        {
            StoreLog.Info("IsInternalAccounts.");
            IsInternalAccounts = true;
        }
        _store = new FolderArchiveStore(FolderArchiveStore.RootFolder(), account.openId);
    }

    public int checkLoginEnd() => CheckLoginStateEnd;

    public bool hasLoginSuccess() => HasLoginSuccess;

    public bool IsCurrInternalAccounts() => IsInternalAccounts;

    /// <summary>Ends the play-time compliance state (its cached verification).</summary>
    public void ClearComplianceCache() => _compliance.Exit();
}

using System.Security.Cryptography;
using Engine;
using Engine.Storage;

namespace Game.Services;

/// <summary>The store account kept on this device: created at the first sign-in.</summary>
public sealed class LocalStoreAccount : IFillMissing
{
    public string name = "";
    /// <summary>24 characters in Base64 form, like a store open id.</summary>
    public string openId = "";
    public string unionId = "";
    /// <summary>ISO 8601 round-trip text (UTC).</summary>
    public string createdTime = "";

    public bool IsValid => openId.Length == 24 && unionId.Length > 0;

    public void FillMissing()
    {
        name ??= "";
        openId ??= "";
        unionId ??= "";
        createdTime ??= "";
    }

    public static LocalStoreAccount CreateNew(DateTime utcNow)
    {
        var number = RandomNumberGenerator.GetInt32(1000, 10000);
        return new LocalStoreAccount
        {
            name = "玩家" + number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            openId = Convert.ToBase64String(RandomNumberGenerator.GetBytes(18)),
            unionId = Convert.ToBase64String(RandomNumberGenerator.GetBytes(18)),
            createdTime = utcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
        };
    }
}

/// <summary>Raised when a sign-in is cancelled by the player.</summary>
public sealed class StoreLoginCancelledException() : Exception("sign-in cancelled");

/// <summary>The store's account service on the desktop: the account file in the data folder.</summary>
/// <remarks>Each call finishes on a later frame of the main thread, like a call to a remote service.</remarks>
public sealed class LocalStoreClient
{
    public const string AccountFile = "StoreAccount.json";

    private static readonly Logger StoreLog = Log.For("store");

    public string ClientId { get; }
    private readonly string _clientToken;

    public LocalStoreClient(string clientId, string clientToken)
    {
        ClientId = clientId;
        _clientToken = clientToken;
    }

    public bool Configured => ClientId.Length > 0 && _clientToken.Length > 0;

    /// <summary>The account signed in earlier on this device, or null. An unreadable or damaged account file is
    /// moved aside (kept) and counts as no account.</summary>
    public async Task<LocalStoreAccount?> GetCurrentUser()
    {
        await Task.Yield();
        var saves = EngineContext.Current.Saves;
        if (!saves.Exists(AccountFile)) return null;
        var account = saves.Load<LocalStoreAccount>(AccountFile, out var read);
        if (!read) return null;
        if (account.IsValid) return account;
        // The next sign-in makes a new account; the damaged file is kept.
        saves.MoveAside(AccountFile, "holds no usable account");
        return null;
    }

    /// <summary>Signs in with the given scopes: the account of this device, created when there is none.</summary>
    public async Task<LocalStoreAccount> LoginWithScopes(string[] scopes)
    {
        if (!Configured) throw new InvalidOperationException("the store client id or token is not set");
        var current = await GetCurrentUser();
        if (current is not null) return current;
        var account = LocalStoreAccount.CreateNew(DateTime.UtcNow);
        EngineContext.Current.Saves.Save(AccountFile, account);
        StoreLog.Info("local store account created");
        return account;
    }
}

/// <summary>The store's play-time compliance check on the desktop: the player is of age, nothing is limited;
/// the state is kept only to be started and cleared.</summary>
public sealed class LocalCompliance
{
    public string? StartedFor { get; private set; }

    public void Startup(string openId) => StartedFor = openId;

    public void Exit() => StartedFor = null;
}

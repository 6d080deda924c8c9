using Engine;

namespace Game.Services;

/// <summary>Setting keys of the ad, store and cloud services, with the values used when no settings file names
/// them (the same as the shipped assets/settings.json).</summary>
/// <remarks>Some of these are secrets (the ad key, the store token): read them, never log or show them.</remarks>
public static class ServiceSettings
{
    public const string AdAppId = "ads.appId";
    public const string AdAppKey = "ads.appKey";
    public const string RewardAdId = "ads.rewardAdId";
    public const string BannerAdId = "ads.bannerAdId";
    public const string TestRewardAdId = "ads.testRewardAdId";
    public const string TestBannerAdId = "ads.testBannerAdId";
    /// <summary>Length of a rewarded video in seconds.</summary>
    public const string VideoSeconds = "ads.videoSeconds";
    /// <summary>"local" plays videos; "unavailable" answers every show as not ready, to exercise the failure paths.</summary>
    public const string AdNetwork = "ads.network";

    public const string StoreClientId = "store.clientId";
    public const string StoreClientToken = "store.clientToken";
    /// <summary>Open id of the makers' internal account (developer log and console); empty for none.</summary>
    public const string InternalAccountId = "store.internalAccountId";

    /// <summary>Folder of the cloud-save archives; empty for "CloudArchives" in the data folder.</summary>
    public const string CloudFolder = "cloud.folder";

    public const string NetworkUnavailable = "unavailable";
    public const float DefaultVideoSeconds = 15f;

    private static readonly Dictionary<string, string> Defaults = new(StringComparer.Ordinal)
    {
        [AdAppId] = "a64f1c2e9b7d30",
        [AdAppKey] = "a3c9e1f0b7d24a6e8f5c1b9d0e2a7f4c6",
        [RewardAdId] = "b64f1c3a5d8e21",
        [BannerAdId] = "b64f1c3b6e9f32",
        [TestRewardAdId] = "b64f1c3c7fa043",
        [TestBannerAdId] = "b64f1c3d80b154",
        [AdNetwork] = "local",
        [StoreClientId] = "lc7k2m9q4x8w1z5r3t",
        [StoreClientToken] = "Lc7K2m9Q4x8W1z5R3tYb6N0vHs2Jd8Fp4Ge7Ua1C",
        [InternalAccountId] = "",
        [CloudFolder] = "",
    };

    /// <summary>The setting of the current world, else the built-in value.</summary>
    public static string Get(string key)
    {
        var fallback = Defaults.TryGetValue(key, out var d) ? d : "";
        return EngineContext.TryGetCurrent()?.Settings.Get(key, fallback) ?? fallback;
    }

    public static float GetVideoSeconds()
    {
        var s = EngineContext.TryGetCurrent()?.Settings.GetFloat(VideoSeconds, DefaultVideoSeconds) ?? DefaultVideoSeconds;
        return s < 0 ? 0 : MathF.Min(s, 600f);
    }
}

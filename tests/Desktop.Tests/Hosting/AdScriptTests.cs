/*
 * Runs watch-an-ad.txt in a fresh temporary data folder, then inspects the session it leaves: the
 * reward is granted and logged, no video is playing, the mask is hidden and time runs at normal
 * speed.
 */
using Desktop.Hosting;
using Engine.Core;
using Game.Services;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays the shipped rewarded-video script on the real game, with the default video length.</summary>
public sealed class AdScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-ad-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_ad_script_watches_the_whole_video_and_gets_the_double_price()
    {
        var exit = ShippedScripts.Run(_dir, "watch-an-ad.txt", out var started);
        using var session = started;

        Assert.Equal(0, exit);
        // Static lookups such as AdManager.Instance need this session's context. It is released
        // before the session, as using variables are disposed in reverse order.
        using var _ = session.Context.MakeCurrent();
        Assert.True(ShippedScripts.ThePlayer().getDoubleTrashSellState());
        var adm = AdManager.Instance!;
        Assert.Null(adm.Network!.Playing);
        Assert.False(adm.CanvasAdMask!.activeInHierarchy);
        Assert.Equal(1f, Engine.Timing.Time.timeScale);
        Assert.Contains("onReward> placement: " + adm.RewardAdId, adm.LogSb.ToString());
    }
}

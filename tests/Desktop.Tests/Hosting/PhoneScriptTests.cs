/*
 * Runs the shipped phone script to its end in a temporary data folder, then reads the player's
 * status and the phone's objects from the session's world, which must be made current first.
 */
using Engine.Core;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays the shipped phone script on the real game.</summary>
public sealed class PhoneScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-phone-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_phone_script_watches_short_videos_and_puts_the_phone_away()
    {
        var exit = ShippedScripts.Run(_dir, "use-the-phone.txt", out var started);
        using var session = started;

        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var player = ShippedScripts.ThePlayer();
        Assert.Equal((90, 98, 100), (player.Satiety, player.Healthy, player.Mood));
        Assert.False(GameObject.Find("MainUI/PlayerPhoneCanvas")!.activeInHierarchy);
        // The mask's own flag is read, because under a hidden canvas activeInHierarchy would be
        // false whatever the mask's state.
        Assert.False(GameObject.Find("MainUI/PlayerPhoneCanvas/MaskImage")!.activeSelf);
    }
}

/*
 * Checks in a table how FramePace.Decide combines the host's cap, the game's target rate and
 * vsync. With a positive cap the lower of cap and target wins, and a target of -1 leaves the cap
 * to decide.
 */
using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

public sealed class FramePaceTests
{
    [Theory]
    [InlineData("sign-in screen: nothing asked, the cap holds, vsync on top", 60, -1, true, 60, true)]
    [InlineData("city: the game asks 60 without vsync", 60, 60, false, 60, false)]
    [InlineData("a lower cap wins over the game's rate", 30, 60, false, 30, false)]
    [InlineData("a higher cap still honours the game's rate", 144, 60, false, 60, false)]
    [InlineData("a higher cap with nothing asked", 144, -1, true, 144, true)]
    [InlineData("no cap: as fast as it can, no waiting for the display", 0, 60, true, 0, false)]
    public void The_game_s_frame_settings_are_honoured_within_the_host_s_cap(string why, int cap, int target, bool vsync, int fps, bool waitsForDisplay)
    {
        var pace = FramePace.Decide(cap, target, vsync);
        Assert.True(new FramePace(fps, waitsForDisplay) == pace, why);
        // A cap of 30 against a target of 60 gives 1/30 s a frame; a rate of 0 has no frame time,
        // so null is expected.
        Assert.Equal(fps > 0 ? 1.0 / fps : null, pace.FrameTime);
    }
}

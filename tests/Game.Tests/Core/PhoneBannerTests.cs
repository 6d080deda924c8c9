/*
 * Clicks the phone out and away in the running city and watches the ad network's banner flag while
 * simulated time passes. One test covers the delayed hiding, the other its cancellation.
 */
using Game.Services;
using Game.Tests.Services;

namespace Game.Tests.Core;

public class PhoneBannerTests
{
    [Fact]
    public void The_banner_shown_with_the_phone_goes_three_seconds_after_the_phone_is_put_away()
    {
        using var game = ServiceHarness.CityWithServices();
        var network = AdManager.Instance!.Network!;

        game.World.Click("MainUI/ButtonsCanvas/PhoneButton");
        Assert.True(network.BannerShown);

        game.World.Click("MainUI/PlayerPhoneCanvas/PutAwayPhoneButton");
        game.StepSeconds(2f);
        Assert.True(network.BannerShown);
        // The two steps add up to 3.5 s, so the checks stand on either side of the three-second
        // limit.
        game.StepSeconds(1.5f);
        Assert.False(network.BannerShown);
    }

    [Fact]
    public void Taking_the_phone_out_again_before_the_banner_goes_keeps_it()
    {
        using var game = ServiceHarness.CityWithServices();
        var network = AdManager.Instance!.Network!;

        game.World.Click("MainUI/ButtonsCanvas/PhoneButton");
        game.World.Click("MainUI/PlayerPhoneCanvas/PutAwayPhoneButton");
        game.StepSeconds(1f);
        game.World.Click("MainUI/ButtonsCanvas/PhoneButton");
        // Five seconds have now passed since the phone was put away, so a hide that was still
        // pending would have fired by now.
        game.StepSeconds(4f);
        Assert.True(network.BannerShown);
    }
}

/*
 * Tests the ad manager and the UI calls that wrap it, using a local network that plays a countdown
 * panel as its video. A request answers with a status at once, and its reward and closed actions
 * run later, so tests count calls and then step time. Settings passed to CityWithServices are in
 * place before the manager starts, which lets a test choose the video's length or an unavailable
 * network. The manager only reports a failure or a voucher, while the UI decides what the player
 * is granted. Banner, cool-down, log and keyboard focus are checked through the same running game.
 */
using System.Numerics;
using Engine.Input;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Services;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

public class AdManagerTests
{
    /// <summary>
    /// Gives the requests a real button whose label the tests compare before and after, since the
    /// manager rewrites it while a video is prepared.
    /// </summary>
    private static Button AdButton(GameWorld game) =>
        Ui.Button(game.UI.transform, "TestAdButton", "看广告", Vector2.Zero, new Vector2(200, 80));

    /// <summary>
    /// The label is a child object named Text, not a property of the button.
    /// </summary>
    private static string Label(Button b) => b.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Reads the text whether or not the notice is showing; tests that care about visibility check
    /// the canvas itself.
    /// </summary>
    private static string Toast(GameWorld game) => UIUtils.FindChild(game.UI.NoticeCanvasLite1, UiPaths.NoticeText)!.GetComponent<Text>()!.text;

    [Fact]
    public void A_request_answers_Ok_and_the_reward_runs_once_after_the_countdown()
    {
        using var game = CityWithServices();
        var adm = AdManager.Instance!;
        var button = AdButton(game);
        var rewards = 0;
        var closes = 0;

        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(button, () => rewards++, () => closes++, true));
        // From the accepted request until the close, the button is locked and relabelled, the mask
        // is up and the screen is portrait. The second half checks that each of these is undone.
        Assert.False(button.interactable);
        Assert.Equal(AdManager.PreparingLabel, Label(button));
        Assert.True(adm.CanvasAdMask!.activeInHierarchy);
        Assert.True(game.Context.Screen.portrait);

        // Two seconds are enough for the harness's video to load, play and close.
        game.StepSeconds(2);
        Assert.Equal(1, rewards);
        Assert.Equal(1, closes);
        Assert.True(button.interactable);
        Assert.Equal("看广告", Label(button));
        Assert.False(adm.CanvasAdMask.activeInHierarchy);
        Assert.False(game.Context.Screen.portrait);
        Assert.False(game.World.IsShown("AdManager/" + AdScreens.VideoCanvas));
        // The reward starts the cool-down, so its time must lie within the two seconds just
        // stepped.
        Assert.InRange(Time.time - adm.LastAdTime, 0f, 2f);

        // Stepping well past the end shows that neither action runs a second time.
        game.StepSeconds(10);
        Assert.Equal(1, rewards);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_video_is_a_countdown_panel_of_the_configured_length()
    {
        // Three seconds differ from the harness's own length, so the panel must be reading the
        // setting.
        using var game = CityWithServices(w => w.Context.Settings.Set(ServiceSettings.VideoSeconds, "3"));
        var adm = AdManager.Instance!;
        var rewards = 0;
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideoMainThread(null, () => rewards++, false));
        // After 0.7 s the panel is up and reads 3; another 1.5 s bring it to 2. The last 2 s make
        // 4.2 s in all, past the end, so the reward has come and the panel is gone.
        game.StepFrames(7, 0.1f);
        const string panel = "AdManager/" + AdScreens.VideoCanvas + "/Panel";
        Assert.True(game.World.IsShown(panel));
        Assert.Equal(AdScreens.VideoTitle, game.World.TextAt(panel + "/Title"));
        Assert.Equal("3 秒", game.World.TextAt(panel + "/Seconds"));
        // The game stands still behind the video; the countdown runs on real time.
        Assert.Equal(0f, Time.timeScale);
        // With the time scale at 0 the game clock must read the same after 1.5 s of frames,
        // although the countdown has moved on.
        var frozen = Time.time;
        game.StepFrames(15, 0.1f);
        Assert.Equal(frozen, Time.time);
        Assert.Equal("2 秒", game.World.TextAt(panel + "/Seconds"));
        Assert.Equal(0, rewards);
        game.StepFrames(20, 0.1f);
        Assert.Equal(1, rewards);
        Assert.False(game.World.IsShown(panel));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_video_closed_early_runs_the_closed_action_only_and_starts_no_cool_down()
    {
        // Five seconds leave plenty of the video when it is closed after one.
        using var game = CityWithServices(w => w.Context.Settings.Set(ServiceSettings.VideoSeconds, "5"));
        var adm = AdManager.Instance!;
        var rewards = 0;
        var closes = 0;
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(null, () => rewards++, () => closes++, false));
        game.StepFrames(10, 0.1f);
        game.World.Click("AdManager/" + AdScreens.VideoCanvas + "/Panel/CloseButton");
        // Steps beyond the full length, so a reward that was merely delayed would show up.
        game.StepSeconds(6);
        Assert.Equal(0, rewards);
        Assert.Equal(1, closes);
        // Negative infinity means no reward has been recorded. The interval since then is endless,
        // which is why the next request is accepted at once.
        Assert.Equal(float.NegativeInfinity, adm.LastAdTime);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(null, null, false));
    }

    /// <summary>
    /// The limit itself still counts as too short: 5.0 is refused and 5.1 accepted.
    /// </summary>
    [Theory]
    [InlineData(4.9f, AdStatusIdent.IntervalIsTooShort)]
    [InlineData(5.0f, AdStatusIdent.IntervalIsTooShort)]
    [InlineData(5.1f, AdStatusIdent.Ok)]
    public void Requests_within_five_seconds_of_a_reward_answer_interval_too_short(float secondsSince, AdStatusIdent expected)
    {
        using var game = CityWithServices();
        // Puts ten seconds on the clock so that the time planted below is a positive one.
        game.StepSeconds(10);
        var adm = AdManager.Instance!;
        // Plants the last reward in the past instead of playing a video. 4.9 s ago leaves 0.1 s to
        // wait, and 5.0 s ago leaves 0.
        adm.LastAdTime = Time.time - secondsSince;
        Assert.Equal(expected, adm.LoadAndPlayVideo(null, null, false));
        if (expected == AdStatusIdent.IntervalIsTooShort)
            Assert.Equal(5f - secondsSince, adm.getRemaindTime(), 3);
    }

    [Fact]
    public void The_UI_shows_the_cool_down_and_grants_nothing()
    {
        using var game = CityWithServices();
        var adm = AdManager.Instance!;
        // Starts the cool-down without a video. The request comes 1.2 s later, and the 2 s after
        // it still end inside the five.
        adm.Debug_RecordLastAdTime();
        game.StepSeconds(1.2f);
        var rewards = 0;
        game.UI.LoadRewardVideo(null, () => rewards++);
        game.StepSeconds(2);
        Assert.Equal(0, rewards);
        // Only the start and end of the toast are compared, because the remaining time stands
        // between them.
        Assert.StartsWith(UIManager.CoolDownToastStart, Toast(game));
        Assert.EndsWith(UIManager.CoolDownToastEnd, Toast(game));
    }

    [Fact]
    public void An_unavailable_network_answers_Failed_with_its_toast_and_no_reward()
    {
        // The network is switched to unavailable before the start, so no video can be loaded for
        // the request.
        using var game = CityWithServices(w => w.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable));
        var adm = AdManager.Instance!;
        var button = AdButton(game);
        var rewards = 0;
        Assert.Equal(AdStatusIdent.Failed, adm.LoadAndPlayVideo(button, () => rewards++, true));
        Assert.Equal(AdManager.NotReadyText, Toast(game));
        Assert.True(game.UI.NoticeCanvasLite1!.activeSelf);
        // A failed request must leave the button usable and its label untouched, or the player
        // could not try again.
        Assert.True(button.interactable);
        Assert.Equal("看广告", Label(button));
        // Time passes to show that no reward arrives late and the mask does not come up.
        game.StepSeconds(3);
        Assert.Equal(0, rewards);
        Assert.False(adm.CanvasAdMask!.activeInHierarchy);
    }

    /// <summary>
    /// The UI's ways of asking for a video, each reduced to the same shape so that one test covers
    /// them. The name is passed on as the failure message.
    /// </summary>
    public static TheoryData<string, Action<UIManager, Action>> GrantingRequests => new()
    {
        { "plain", (ui, reward) => ui.LoadRewardVideo(null, reward) },
        { "with a closed action", (ui, reward) => ui.LoadRewardVideo(null, reward, () => { }) },
        { "main thread", (ui, reward) => ui.LoadRewardVideoMainThread(null, reward) },
    };

    /// <summary>
    /// The counterpart of the failure above: the manager answers Failed and grants nothing, but the
    /// UI takes that answer and pays the reward itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(GrantingRequests))]
    public void When_no_video_is_ready_the_UI_grants_at_once_without_the_try_again_toast(string form, Action<UIManager, Action> request)
    {
        using var game = CityWithServices(w => w.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable));
        var rewards = 0;

        request(game.UI, () => rewards++);
        // The extra second would reveal a second grant or a toast that comes late.
        game.StepSeconds(1);

        Assert.True(rewards == 1, form);
        Assert.False(game.UI.NoticeCanvasLite1!.activeSelf, "no toast tells the player to retry for a reward already paid");
    }

    [Fact]
    public void A_voucher_stands_in_for_one_video_and_the_UI_spends_it()
    {
        using var game = CityWithServices();
        var adm = AdManager.Instance!;
        adm.UseAdReplacementVoucher();
        // The default of -1 tells a missing entry from a stored 0, so the test proves that the
        // value was written.
        Assert.Equal(1, PlayerPrefs.GetInt(AdManager.PrefUsingADRepV, -1));

        // The request itself does not spend it.
        Assert.Equal(AdStatusIdent.UsedAdReplacementVoucher, adm.LoadAndPlayVideo(null, null, false));
        Assert.Equal(1, PlayerPrefs.GetInt(AdManager.PrefUsingADRepV, -1));

        var rewards = 0;
        // The UI runs the reward within the call, with no time stepped, then clears the voucher
        // both in memory and in the stored preferences. No video panel appears.
        game.UI.LoadRewardVideo(null, () => rewards++);
        Assert.Equal(1, rewards);
        Assert.Equal(UIManager.VoucherUsedToast, Toast(game));
        Assert.False(adm.IsUsingAdReplacementVoucher());
        Assert.Equal(0, PlayerPrefs.GetInt(AdManager.PrefUsingADRepV, -1));
        Assert.False(game.World.IsShown("AdManager/" + AdScreens.VideoCanvas));

        // Spent: the next request plays a video again.
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(null, null, false));
    }

    /// <summary>
    /// Shows the order of the checks: a missing placement comes before the cool-down, and the
    /// cool-down before the voucher. The cool-down is still running when the placement is set to
    /// "no", so NoId proves it is tested first. Neither refusal uses up the voucher.
    /// </summary>
    [Fact]
    public void No_placement_and_a_running_cool_down_both_win_over_the_voucher()
    {
        using var game = CityWithServices();
        var adm = AdManager.Instance!;
        adm.UseAdReplacementVoucher();
        adm.Debug_RecordLastAdTime();
        Assert.Equal(AdStatusIdent.IntervalIsTooShort, adm.LoadAndPlayVideo(null, null, false));
        adm.RewardAdId = "no";
        Assert.Equal(AdStatusIdent.NoId, adm.LoadAndPlayVideo(null, null, false));
        Assert.True(adm.IsUsingAdReplacementVoucher());
    }

    /// <summary>
    /// Only a stored 1 means an active voucher; 0 and -1 do not. An app id of "no" switches the
    /// network off and wins even over a stored 1.
    /// </summary>
    [Theory]
    [InlineData(1, null, true)]
    [InlineData(0, null, false)]
    [InlineData(-1, null, false)]
    [InlineData(1, "no", false)]
    public void The_voucher_state_is_read_at_start_unless_the_network_is_off(int stored, string? appId, bool expected)
    {
        using var game = CityWithServices(w =>
        {
            // Written before the manager starts, because this is the moment it reads the
            // preference.
            w.Context.Prefs.SetInt(AdManager.PrefUsingADRepV, stored);
            if (appId is not null) w.Context.Settings.Set(ServiceSettings.AdAppId, appId);
        });
        Assert.Equal(expected, AdManager.Instance!.IsUsingAdReplacementVoucher());
    }

    [Fact]
    public void The_banner_is_a_strip_that_shows_and_hides_unless_switched_off()
    {
        // Both forms of showBannerAd are tried, with two arguments and with one, and each must
        // show the strip again after it was hidden.
        using var game = CityWithServices();
        var adm = AdManager.Instance!;
        const string strip = "AdManager/" + AdScreens.BannerCanvas + "/Banner";
        Assert.False(game.World.IsShown(strip));
        Assert.True(adm.showBannerAd(0, 0));
        Assert.True(game.World.IsShown(strip));
        Assert.True(adm.hideBannerAd());
        Assert.False(game.World.IsShown(strip));
        Assert.True(adm.showBannerAd(2));
        Assert.True(game.World.IsShown(strip));
        // Hides the strip before the banner is switched off, since hiding answers false and does
        // nothing useful to rely on afterwards.
        adm.hideBannerAd();

        // With "no" as the banner's id both calls answer false, and the strip stays hidden.
        adm.BannerAdId = "no";
        Assert.False(adm.showBannerAd(0, 0));
        Assert.False(adm.hideBannerAd());
        Assert.False(game.World.IsShown(strip));
    }

    [Fact]
    public void A_second_request_while_a_video_is_on_its_way_is_dropped()
    {
        using var game = CityWithServices();
        var adm = AdManager.Instance!;
        // Only the first request carries a button, so its return to interactable shows that the
        // dropped request did not disturb the first one's ending.
        var first = AdButton(game);
        var firstRewards = 0;
        var secondRewards = 0;
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(first, () => firstRewards++, true));
        // Answered as a video on its way, so a caller that grants on Failed grants nothing.
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(null, () => secondRewards++, true));
        // Long enough for the first video to finish; a queued second one would have begun, but its
        // reward must stay at 0.
        game.StepSeconds(2);
        Assert.Equal(1, firstRewards);
        Assert.Equal(0, secondRewards);
        Assert.True(first.interactable);
    }

    /// <summary>
    /// Differs from a banner id of "no": with the whole network off the call still answers true,
    /// yet the strip does not appear.
    /// </summary>
    [Fact]
    public void With_the_network_off_the_banner_never_shows()
    {
        using var game = CityWithServices(w => w.Context.Settings.Set(ServiceSettings.AdAppId, "no"));
        Assert.True(AdManager.Instance!.showBannerAd(0, 0));
        game.StepFrames(2);
        Assert.False(game.World.IsShown("AdManager/" + AdScreens.BannerCanvas + "/Banner"));
    }

    [Fact]
    public void Outside_the_city_and_the_net_bar_the_video_plays_without_mask_or_portrait()
    {
        // Starts in the login scene, where the video must play and pay its reward but leave the
        // mask and the screen's orientation alone.
        using var game = GameWorld.Start(SceneNames.Login);
        game.StepFrames(2);
        var rewards = 0;
        Assert.Equal(AdStatusIdent.Ok, AdManager.Instance!.LoadAndPlayVideo(null, () => rewards++, false));
        Assert.False(game.Context.Screen.portrait);
        Assert.False(AdManager.Instance.CanvasAdMask!.activeInHierarchy);
        game.StepSeconds(2);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_ad_log_stops_at_a_thousand_lines()
    {
        using var game = CityWithServices();
        var adm = AdManager.Instance!;
        for (var i = 0; i < 1200; i++) adm.AddLogToSb("line " + i);
        Assert.Equal(1001, Game.Core.Utils.SbGetLineCount(adm.LogSb));
        Assert.DoesNotContain("line 1199", adm.LogSb.ToString());
    }

    [Fact]
    public void An_unavailable_network_reports_its_ad_source_failing_then_the_placement()
    {
        using var game = CityWithServices(w => w.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable));
        // The first load begins with the game, so two frames are enough for its failure to reach
        // the log.
        game.StepFrames(2);
        var log = AdManager.Instance!.LogSb.ToString();
        var source = log.IndexOf("onAdSourceLoadFail> :" + AdManager.Instance.RewardAdId + "--erg.code:" + LocalAdNetwork.ErrorUnavailable, StringComparison.Ordinal);
        var placement = log.IndexOf("onAdLoadFail> :" + AdManager.Instance.RewardAdId, StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line. Requiring the source at 0 or later and the
        // placement after it rejects either line missing as well as the wrong order.
        Assert.True(source >= 0 && placement > source, log);
    }

    [Fact]
    public void The_keyboard_belongs_to_a_playing_video_and_Esc_closes_it_not_the_panel_beneath()
    {
        using var game = CityWithServices(w => w.Context.Settings.Set(ServiceSettings.VideoSeconds, "5"));
        var adm = AdManager.Instance!;
        // Opens a question beneath the video, so the test can tell which of the two takes the
        // keys. HoldsMovementKeys serves as the sign that this question is open.
        game.UI.ShowCanvasSelect1(UIManager.SyncCloudQuestion, () => { }, false);
        game.StepFrames(2);
        Assert.True(game.UI.HoldsMovementKeys());
        var rewards = 0;
        var closes = 0;
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(null, () => rewards++, () => closes++, false));
        // Gives the video time to appear; at five seconds long it is still playing when the keys
        // are pressed.
        game.StepFrames(40);
        const string panel = "AdManager/" + AdScreens.VideoCanvas + "/Panel";
        Assert.True(game.World.IsShown(panel));

        // Nothing is focused until Tab; then only the video's buttons take the focus.
        Assert.Null(game.Context.Ui.focused);
        // Four presses go round the two buttons more than once. The set folds the repeats, so a
        // button of the panel beneath would show up as an extra name.
        var seen = new HashSet<string>();
        for (var i = 0; i < 4; i++)
        {
            game.World.PressKey(Key.Tab);
            seen.Add(game.Context.Ui.focused!.gameObject.name);
        }
        Assert.Equal(new[] { "CloseButton", "MoreButton" }, seen.Order(StringComparer.Ordinal));

        // The first Esc closes the video as an early close: the closed action runs, no reward is
        // paid, and focus goes back to the UI.
        game.World.PressKey(Key.Escape);
        game.StepFrames(2);
        Assert.False(game.World.IsShown(panel));
        Assert.Equal(0, rewards);
        Assert.Equal(1, closes);
        Assert.True(game.UI.HoldsMovementKeys(), "the panel beneath the video stays open");
        Assert.Same(game.UI, game.Context.Ui.FocusScopeProvider);

        // With the video gone, the second Esc reaches the question and closes it.
        game.World.PressKey(Key.Escape);
        Assert.False(game.UI.HoldsMovementKeys());
    }

    [Fact]
    public void A_shown_banner_reports_clicks_and_refreshes_every_thirty_seconds()
    {
        using var game = CityWithServices();
        var lines = new List<string>();
        // The lock covers messages logged from another thread while the test reads the list.
        game.Context.Log.MessageReceived += e => { lock (lines) lines.Add(e.Message); };
        var adm = AdManager.Instance!;
        Assert.True(adm.showBannerAd(0, 0));
        game.World.Click("AdManager/" + AdScreens.BannerCanvas + "/Banner");
        // 31 s in half-second steps pass the thirty-second mark once and stay short of sixty, so
        // exactly one refresh is expected.
        game.StepSeconds(31, 0.5);
        lock (lines)
        {
            Assert.Contains("Developer callback onAdBannerClick :" + adm.BannerAdId, lines);
            Assert.Single(lines, l => l == "Developer callback onAdBannerAutoRefresh :" + adm.BannerAdId);
        }
        adm.hideBannerAd();
        // Another 40 s would take a shown banner past its next refresh; the count staying at one
        // proves that hiding stops the timer.
        game.StepSeconds(40, 0.5);
        lock (lines) Assert.Single(lines, l => l.StartsWith("Developer callback onAdBannerAutoRefresh", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_that_throws_is_logged_and_the_close_still_lifts_the_mask_and_resumes_the_game()
    {
        using var game = CityWithServices(w =>
        {
            w.Context.Settings.Set(ServiceSettings.VideoSeconds, "1");
            // Announces the error that the throwing reward will log, so that the harness accepts
            // it as part of the test.
            w.ExpectError("a listener of the reward event failed");
        });
        var adm = AdManager.Instance!;
        var button = AdButton(game);
        var closes = 0;
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(button, () => throw new InvalidOperationException("broken reward"), () => closes++, true));
        // Three seconds cover the one-second video and its close. The closed action and the whole
        // cleanup must still happen: mask, portrait, time scale and button are each checked.
        game.StepSeconds(3);
        Assert.Equal(1, closes);
        Assert.False(adm.CanvasAdMask!.activeInHierarchy);
        Assert.False(game.Context.Screen.portrait);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(button.interactable);
        Assert.Equal("看广告", Label(button));
    }
}

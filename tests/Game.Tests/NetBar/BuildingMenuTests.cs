/*
 * Walks through the net bar's door menu as a player would: set money, status, lesson or ownership,
 * open the menu at the door, tap a button, then read the toast, panel, balance and clock. Button1
 * surfs, Button2 leads to work, and Button3 buys the bar through a confirmation panel. State is
 * prepared before the menu opens. Refusals are checked as closely as successes, with the menu or
 * notice staying open and the player's values unchanged.
 */
using Engine.Storage;
using Game.Core;
using Game.NetBar;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;

using B = Game.NetBar.NetBarsControlPaths;
using static Game.Tests.NetBar.NetBarsHarness;

namespace Game.Tests.NetBar;

/// <summary>The net bar's door menu: the guest's and the owner's buttons, surfing once a day, the job gate of the
/// home PC's lesson, the hand-off into the bar, and buying it.</summary>
public class BuildingMenuTests
{
    /// <summary>
    /// The same two buttons carry different labels for guest and owner, while the buying button is
    /// shown to the guest alone.
    /// </summary>
    [Theory]
    [InlineData(false, B.GuestGreeting, B.SurfLabel, B.WorkLabel, true)]
    [InlineData(true, B.BossGreeting, B.SurfFreeLabel, B.RunLabel, false)]
    public void The_menu_offers_the_guest_and_the_owner_their_buttons(bool boss, string text, string surf, string work, bool buyShown)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        if (boss) game.Player.becomeNetBarsBOSS();
        game.OpenBarMenu();
        var w = game.World;
        Assert.Equal(text, w.TextAt(Menu + "BackgroundImage/InteractiveText"));
        Assert.Equal(surf, w.TextAt(MenuButtons + "Button1/Text"));
        Assert.Equal(work, w.TextAt(MenuButtons + "Button2/Text"));
        Assert.Equal(buyShown, w.IsShown(MenuButtons + "Button3"));
        if (buyShown) Assert.Equal(B.BuyLabel, w.TextAt(MenuButtons + "Button3/Text"));
        Assert.False(w.IsShown(MenuButtons + "Button4"));
        Assert.Equal(UIManager.LeaveLabel, w.TextAt(MenuButtons + "ExitButton/Text"));
    }

    /// <summary>
    /// One surf takes 20 money and one hour. From 80 each, satiety falls by 25 to 55, health rises
    /// by 3 to 83 and mood by 15 to 95.
    /// </summary>
    [Fact]
    public void Surfing_costs_20_an_hour_and_the_status_once_a_day()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.ReadyToWork(100);
        var literary = game.Player.getPlayerAttribute().Literary;
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button1");
        Assert.Equal(80, game.Player.getPlayerMoney());
        Assert.Equal(11f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 3);
        Assert.Equal((55, 83, 95), (game.Player.getPlayerSatiety(), game.Player.getPlayerHealthy(), game.Player.getPlayerMood()));
        // The gain varies between 10 and 30, so it is measured as a difference and then used to
        // build the expected summary text.
        var gain = game.Player.getPlayerAttribute().Literary - literary;
        Assert.InRange(gain, 10, 30);
        Assert.Equal(NetBarsControl.SurfSummary(gain), game.World.TextAt("MainUI/CanvasInfo2/InfoImage/InfoText"));
        Assert.False(game.World.IsShown(Menu));

        game.StepSeconds(2.5);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button1");
        // The second visit falls on the same day: it is answered with a toast, the menu stays
        // open, and neither money nor clock moves again.
        Assert.Equal(B.SurfedToday, game.ToastText());
        Assert.True(game.World.IsShown(Menu));
        Assert.Equal(80, game.Player.getPlayerMoney());
        Assert.Equal(11f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 3);
    }

    [Fact]
    public void The_owner_surfs_for_nothing()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // An empty purse shows that the owner isn't charged at all; the hour still passes.
        game.ReadyToWork(0);
        game.Player.becomeNetBarsBOSS();
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button1");
        Assert.Equal(0, game.Player.getPlayerMoney());
        Assert.Equal(B.SurfDone, game.ToastText());
        Assert.Equal(11f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 3);
    }

    /// <summary>A surf the player cannot pay for is refused as the payment is: no hour, no gain, no "上网还是爽啊！".</summary>
    [Theory]
    [InlineData(19, PlayerInteractiveStatusIdent.MoneyBelowTenPercent)]
    [InlineData(5, PlayerInteractiveStatusIdent.MoneyNotEnough)]
    public void A_surf_the_player_cannot_pay_for_changes_nothing(double money, PlayerInteractiveStatusIdent answer)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.ReadyToWork(money);
        var literary = game.Player.getPlayerAttribute().Literary;
        // Pins down which refusal each row exercises for a price of 20. With 19 the player is 1
        // short, within a tenth of the price; with 5 the gap is 15. Both must end in the same
        // toast.
        Assert.Equal(answer, game.Player.checkPlayerMoney(-20));
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button1");
        Assert.Equal("金钱不足!", game.ToastText());
        Assert.Equal(money, game.Player.getPlayerMoney());
        Assert.Equal(10f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 3);
        Assert.Equal(literary, game.Player.getPlayerAttribute().Literary);
        Assert.False(game.World.IsShown("MainUI/CanvasInfo2"));
        Assert.True(game.World.IsShown(Menu));
        // The refused attempt must not count as today's use, or the player could not surf later
        // after earning the money.
        Assert.False(game.Player.CheckFacilityUse(FacilityIdent.EnjoyNet));
    }

    /// <summary>
    /// Without the lesson, Button2 shows information only: the menu stays open and no job notice is
    /// created.
    /// </summary>
    [Fact]
    public void Without_the_lesson_the_job_sends_the_player_to_the_home_pc()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        Assert.Equal(B.NoLessonInfo, game.World.TextAt("MainUI/CanvasInfo1/InfoText"));
        Assert.True(game.World.IsShown(Menu));
        Assert.Null(game.World.Find(Notice.TrimEnd('/')));
    }

    [Fact]
    public void With_the_lesson_the_job_notice_hands_the_player_to_the_bar()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.ReadyToWork();
        game.Player.setPlayerHasLearnedNetBarsManageLesson();
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        Assert.Equal(B.JobNotice, game.World.TextAt(Notice + "BackImage/InteractiveText"));
        Assert.Equal(B.JobButton, game.World.TextAt(Notice + "BackImage/Button1/Text"));
        game.TapStep(Notice + "BackImage/Button1");
        Assert.Equal(SceneNames.NetBars, game.Context.Scenes.ActiveSceneName);
        // Entering the bar costs no time by itself; the clock is still at 10 when the scene
        // changes.
        Assert.Equal(10f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 3);
    }

    /// <summary>
    /// Each row breaks one condition. Half past seven exactly is already too late, and a satiety of
    /// 44 is too low at an hour that would be allowed.
    /// </summary>
    [Theory]
    [InlineData(19.5f, 80, "太晚了下班了，明天再来！（19:30之前）")]
    [InlineData(10f, 44, "填饱肚子才能干活!（体力大于45）")]
    public void A_refused_job_stays_in_the_city_with_its_notice(float hour, int satiety, string notice)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.ReadyToWork();
        // Satiety and hour are set after ReadyToWork, which writes 80 and 10:00 and would
        // overwrite them.
        game.Player.setPlayerCurrSatiety(satiety);
        game.Hub.ForceSetNowGameTime(hour);
        game.StepFrames(1);
        game.Player.setPlayerHasLearnedNetBarsManageLesson();
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        game.TapStep(Notice + "BackImage/Button1");
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
        Assert.Equal(notice, game.ToastText());
        // A refusal leaves the notice open, so the job button is still there to press again.
        Assert.True(game.World.IsShown(Notice.TrimEnd('/')));
    }

    [Fact]
    public void The_notice_closes_with_its_close_button_and_leaves_the_menu()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerHasLearnedNetBarsManageLesson();
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        game.TapStep(Notice + "CloseButton");
        // Find returning null means the copied notice is gone, not merely hidden, while the menu
        // beneath it remains.
        Assert.Null(game.World.Find(Notice.TrimEnd('/')));
        Assert.True(game.World.IsShown(Menu));
    }

    /// <summary>
    /// The price is 150000: exactly that leaves 0, and 200000 leaves 50000. With 100000 the gap is
    /// a third of the price, so the purchase is refused and the balance stays whole.
    /// </summary>
    [Theory]
    [InlineData(150000, 0, true, B.BoughtNotice)]
    [InlineData(200000, 50000, true, B.BoughtNotice)]
    [InlineData(100000, 100000, false, "MoneyNotEnough")]
    public void Buying_the_bar_pays_150000_for_the_owner_flag(double money, double left, bool owner, string notice)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(money);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button3");
        Assert.Equal(B.BuyQuestion, game.World.TextAt("MainUI/CanvasSelect1/BackgroundImage/InteractiveText"));
        game.TapStep("MainUI/CanvasSelect1/BackgroundImage/Button1");
        Assert.Equal(left, game.Player.getPlayerMoney());
        Assert.Equal(owner, game.Player.isNetBarsBOSS());
        // The flag is also read from PlayerPrefs, so ownership must be stored and not just held by
        // the player object.
        Assert.Equal(owner ? 1 : 0, PlayerPrefs.GetInt(PlayerPrefKeys.PlayerNetBarsBoss, 0));
        // "MoneyNotEnough" in the data row is only a marker, swapped here for the text the toast
        // really shows; the other rows carry their text directly.
        var expected = notice == "MoneyNotEnough" ? "金钱不足!" : notice;
        Assert.Equal(expected, game.ToastText());
        Assert.Equal(!owner, game.World.IsShown(Menu));
    }

    [Fact]
    public void Short_by_a_tenth_a_video_makes_the_owner_with_nothing_left()
    {
        using var game = Services.ServiceHarness.CityWithServices();
        // 140000 is 10000 short, within a tenth of the price (15000), so a video is offered
        // instead of a refusal.
        game.Player.setPlayerCurrMoney(140000);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button3");
        game.TapStep("MainUI/CanvasSelect1/BackgroundImage/Button1");
        // Offering the video takes nothing yet: the balance and ownership change only once it has
        // played.
        Assert.Equal(140000, game.Player.getPlayerMoney());
        Assert.False(game.Player.isNetBarsBOSS());
        Assert.True(game.World.IsShown("MainUI/CanvasAd1"));
        game.TapStep("MainUI/CanvasAd1/AdButton");
        // Waits for ownership with a limit, as the video needs time to finish. Afterwards the
        // balance is 0, not 10000 below it.
        game.Until(() => game.Player.isNetBarsBOSS(), "the video made the player the owner", 600);
        Assert.Equal(0, game.Player.getPlayerMoney());
        Assert.False(game.World.IsShown(Menu));
    }
}

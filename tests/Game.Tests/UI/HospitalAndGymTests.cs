/*
 * Drives the hospital, gym and job menus as a player would: open the canvas, click an option, then
 * read the toast, the money, the player's stats and which canvas is still open. Many rows differ
 * only in money, health or card type, and their numbers sit on either side of a limit. Whether a
 * menu closes or stays open after a click is part of what is checked, since several tests click
 * again in the same menu.
 */
using Game.City;
using Game.Player;
using Game.Tasks;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The hospital's treatment and ward door, the gym's workout, cards and refunds, and the two job notices.</summary>
public class HospitalAndGymTests
{
    private const string Menu = "MainUI/CanvasType1/BackgroundImage";
    private const string Option = Menu + "/ButtonsLayout/Button";
    private const string AdBox = "MainUI/CanvasSelect1Ad/BackgroundImage";
    private const string YesNo = "MainUI/CanvasSelect1/BackgroundImage";
    private const string Cards = "MainUI/CanvasSelect5/ButtonsGroup/Button";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    /// <summary>
    /// The money is set after two frames have run, so that start-up work in those frames cannot
    /// overwrite it. The caller disposes the world.
    /// </summary>
    private static GameWorld City(double money)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(money);
        return game;
    }

    private sealed class WardTask(int stage, bool accepted) : TaskBase<object>
    {
        public override string TaskId => UIManager.WardTaskId;
        public override int Stage { get; set; } = stage;
        public override bool IsAccepted { get => accepted; set { } }
        public override StageDef[]? StageTable => null;
        public override void OnRegister() { }
        public override void OnUnregister() { }
        public override bool Check(CheckPoint point, object? context) => false;
    }

    /// <summary>
    /// The rows fit m * (300 + 0.05 * m), where m is the health missing from 100: 40 missing gives
    /// 40 * 302 = 12080, and 100 missing gives 100 * 305 = 30500. Health of 100 or more costs
    /// nothing, even when a raised maximum leaves room to heal.
    /// </summary>
    [Theory]
    [InlineData("health 60", 60, 12080.0, "12080.00")]
    [InlineData("health 99", 99, 300.04998779296875, "300.05")]
    [InlineData("health 0", 0, 30500.0, "30500.00")]
    [InlineData("health 100", 100, 0.0, "")]
    [InlineData("health above 100 with a raised maximum", 120, 0.0, "")]
    public void The_treatment_price_is_worked_in_single_precision(string why, int health, double price, string shown)
    {
        // The comparison has no tolerance. For health 99 it expects the float nearest to 300.05,
        // widened to double, so doing the sum in double would fail that row although the question
        // shows 300.05 either way.
        Assert.Equal(price, UIManager.HospitalTreatmentPrice(health));
        if (shown != "") Assert.Contains("是否花费" + shown + "块进行治疗", UIManager.TreatmentQuestion(price), StringComparison.Ordinal);
        Assert.True(why.Length > 0);
    }

    /// <summary>
    /// Health 60 makes the price 12080. With 11000 the player is 1080 short, within a tenth of the
    /// price (1208), and is still refused; with 10000 the gap is 2080. Paid or refused, the menu
    /// closes.
    /// </summary>
    [Theory]
    [InlineData("exactly the price", 12080.0, "0.00", 100, UIManager.TreatmentDone)]
    [InlineData("short by more than a tenth", 10000.0, "10000.00", 60, "金钱不足!")]
    [InlineData("short by a tenth at most: refused, the box has its own video", 11000.0, "11000.00", 60, "金钱不足!")]
    public void Paying_for_treatment_heals_or_is_refused_and_closes_the_menu(string why, double money, string left, int health, string toast)
    {
        using var game = City(money);
        game.Player.setPlayerCurrHealthy(60);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasHospital);
        Assert.Equal(UIManager.HospitalText, game.World.TextAt(Menu + "/InteractiveText"));

        game.World.Click(Option + "1");
        Assert.Equal(UIManager.TreatmentQuestion(12080), game.World.TextAt(AdBox + "/InteractiveText"));
        Assert.Equal(UIManager.TreatmentConfirmLabel, game.World.TextAt(AdBox + "/Button1/Text"));
        Assert.Equal(UIManager.TreatmentAdLabel, game.World.TextAt(AdBox + "/AdButton/Text"));
        game.World.Click(AdBox + "/Button1");

        Assert.Equal(left, MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        Assert.Equal(health, game.Player.Healthy);
        Assert.Equal(toast, game.World.TextAt(Toast));
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown("MainUI/CanvasMask"), why);
    }

    [Fact]
    public void The_treatment_video_heals_for_free_and_starts_the_bonus()
    {
        // With 5 in hand the player is far from the price at health 30, so the healing can only
        // come from the video, and the unchanged 5 shows that it was free.
        using var game = City(5);
        game.Player.setPlayerCurrHealthy(30);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasHospital);
        game.World.Click(Option + "1");

        game.World.Click(AdBox + "/AdButton");
        game.StepFrames(3);

        Assert.Equal(game.Player.getPlayerMaxHealthy(), game.Player.Healthy);
        Assert.Equal(5, game.Player.getPlayerMoney());
        Assert.False(game.World.IsShown("MainUI/CanvasSelect1Ad"));
        Assert.Null(game.UI.CurrentCanvas);
        Assert.Equal(IconTypeIdent.AcceptTreatBuff, game.Player.getPlayerCurrEffects()[5]);
    }

    [Fact]
    public void Full_health_needs_no_treatment()
    {
        using var game = City(100);
        game.Player.setPlayerCurrHealthy(100);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasHospital);

        game.World.Click(Option + "1");

        Assert.Equal(UIManager.NoTreatmentNeeded, game.World.TextAt(Toast));
        Assert.False(game.World.IsShown("MainUI/CanvasSelect1Ad"));
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void The_pharmacy_opens_from_the_entrance()
    {
        using var game = City(100);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasHospital);
        Assert.Equal("开药", game.World.TextAt(Option + "2/Text"));

        game.World.Click(Option + "2");

        Assert.Same(game.UI.GetCanvas(CanvasTypeIdent.CanvasHospitalBuy), game.UI.CurrentCanvas);
    }

    /// <summary>
    /// The door shows from stage 5 to stage 9, both included; stages 4 and 10 lie just outside. The
    /// row that is not accepted uses stage 6, inside the range, so only the missing acceptance can
    /// hide the door there.
    /// </summary>
    [Theory]
    [InlineData("no task", null, true, false)]
    [InlineData("not accepted", 6, false, false)]
    [InlineData("stage 4", 4, true, false)]
    [InlineData("stage 5", 5, true, true)]
    [InlineData("stage 9", 9, true, true)]
    [InlineData("stage 10", 10, true, false)]
    public void The_ward_door_shows_only_in_the_story_tasks_hospital_stages(string why, int? stage, bool accepted, bool shown)
    {
        using var game = City(100);
        // The task is registered before the canvas opens, so that it is there when the menu
        // decides on its third button. A null stage registers nothing.
        if (stage is { } s) TaskManager.Instance!.Register(new WardTask(s, accepted));
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasHospital);

        Assert.Equal(shown, game.World.IsShown(Option + "3"));
        if (!shown) return;
        Assert.Equal("进入病房", game.World.TextAt(Option + "3/Text"));
        game.World.Click(Option + "3");
        game.StepFrames(1);
        var ward = game.World.Get("SecondSpace/HospitalRoomSpace").GetComponent<InteriorSpaceControl>()!;
        var at = game.Player.GetPlayerPosition();
        // The ward space itself is asked whether the player is inside, so the test does not depend
        // on the exact spot of arrival.
        Assert.True(ward.CheckIfPlayerIn(at.X, at.Y), why);
        Assert.Null(game.UI.CurrentCanvas);
    }

    /// <summary>
    /// 100 less 79 leaves 21.00. The workout takes 30 satiety and gives 30 health and 5 mood; the
    /// starting values leave room for each change, so no limit hides a wrong amount.
    /// </summary>
    [Fact]
    public void A_workout_costs_79_once_a_day_and_a_second_try_costs_nothing()
    {
        using var game = City(100);
        var p = game.Player;
        p.setPlayerCurrSatiety(60);
        p.setPlayerCurrHealthy(50);
        p.setPlayerCurrMood(50);
        var physique = p.getPlayerAttribute().Pphysique;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasGymShop);
        Assert.Equal(UIManager.GymWorkoutLabel, game.World.TextAt(Option + "1/Text"));

        game.World.Click(Option + "1");

        Assert.Equal("21.00", MainCharacterControl.MoneyText(p.getPlayerMoney()));
        Assert.Equal((30, 80, 55), (p.Satiety, p.Healthy, p.Mood));
        // The physique gain may be anything from 10 to 30, so it is measured first and then used
        // to build the expected summary.
        var gain = p.getPlayerAttribute().Pphysique - physique;
        Assert.InRange(gain, 10, 30);
        Assert.Equal(UIManager.GymWorkoutSummary + "<color=#FF7788>体魄+" + gain + "</color>\n",
            game.World.TextAt("MainUI/CanvasInfo2/" + UiPaths.CanvasInfo2Text));
        Assert.Null(game.UI.CurrentCanvas);

        game.UI.ShowCanvas(CanvasTypeIdent.CanvasGymShop);
        game.World.Click(Option + "1");
        // The 21 left would not pay for another workout either, so the tired message also proves
        // that the daily limit is checked before the money. Unlike a successful workout, this
        // refusal leaves the menu open.
        Assert.Equal(UIManager.GymTiredToday, game.World.TextAt(Toast));
        Assert.Equal("21.00", MainCharacterControl.MoneyText(p.getPlayerMoney()));
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));
    }

    [Fact]
    public void A_workout_the_player_cannot_pay_for_gains_nothing_and_spends_no_days_use()
    {
        using var game = City(50);
        var p = game.Player;
        p.setPlayerCurrSatiety(60);
        var physique = p.getPlayerAttribute().Pphysique;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasGymShop);

        game.World.Click(Option + "1");

        Assert.Equal("金钱不足!", game.World.TextAt(Toast));
        Assert.Equal((50.0, 60, physique), (p.getPlayerMoney(), p.Satiety, p.getPlayerAttribute().Pphysique));
        Assert.False(game.World.IsShown("MainUI/CanvasInfo2"));
        // The menu is still open after the refusal, so the same button is clicked again without
        // reopening it. That this click succeeds shows the failed try did not use up the day's
        // workout.
        p.setPlayerCurrMoney(100);
        game.World.Click(Option + "1");
        Assert.Equal(UIManager.GymWorkoutToast, game.World.TextAt(Toast));
    }

    [Fact]
    public void A_card_holder_trains_free_and_cannot_buy_a_second_card()
    {
        using var game = City(10);
        // The card is granted directly, without payment, so the player still holds 10, less than
        // the 79 a workout costs without a card.
        game.Player.GymBuyCard(1, 30);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasGymShop);
        Assert.Equal(UIManager.GymVipWorkoutLabel, game.World.TextAt(Option + "1/Text"));

        // The purchase is tried first because its refusal leaves the menu open for the workout
        // click; a finished workout closes the menu.
        game.World.Click(Option + "3");
        Assert.Equal(UIManager.GymAlreadyVip, game.World.TextAt(Toast));
        game.World.Click(Option + "1");
        Assert.Equal(10, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// The refund is days left times a rate per card type: 29 * 50 = 1450 for the month card, 360 *
    /// 40 = 14400 for the year card and 7 * 100 = 700 for the ad card.
    /// </summary>
    [Theory]
    [InlineData("month card, 29 days left", 1, 29, 1450.0)]
    [InlineData("year card, 360 days left", 2, 360, 14400.0)]
    [InlineData("ad card, 7 days left", 3, 7, 700.0)]
    public void Returning_a_card_refunds_its_rate_for_each_day_left(string why, int type, int days, double refund)
    {
        using var game = City(0);
        game.Player.GymBuyCard(type, days);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasGymShop);

        game.World.Click(Option + "2");
        Assert.Equal("是否退订VIP会员？将退还您" + refund + "。", game.World.TextAt(YesNo + "/InteractiveText"));
        game.World.Click(YesNo + "/Button1");

        Assert.Equal(refund, game.Player.getPlayerMoney());
        Assert.Equal(0, game.Player.getGymVIPCardDays());
        Assert.Equal(UIManager.GymRefunded, game.World.TextAt(Toast));
        Assert.Null(game.UI.CurrentCanvas);
        // Type 4 is none of the three card types in the rows and refunds 0, however many days are
        // given.
        Assert.Equal(0, UIManager.GymRefund(4, days));
        Assert.True(why.Length > 0);
    }

    [Fact]
    public void Returning_without_a_card_only_says_so()
    {
        using var game = City(0);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasGymShop);
        game.World.Click(Option + "2");
        Assert.Equal(UIManager.GymNotVip, game.World.TextAt(Toast));
        Assert.False(game.World.IsShown("MainUI/CanvasSelect1"));
    }

    /// <summary>
    /// The month card costs 1800, as 2000 leaves 200. With 1700 the player is 100 short, within a
    /// tenth (180), so a video is offered; watching it grants the card and takes all the money that
    /// is left. The year card row is too far short for an offer, and the ad card leaves the 50
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("month card paid", 1, 2000.0, "200.00", 30, false)]
    [InlineData("year card short by more than a tenth", 2, 1000.0, "1000.00", 0, false)]
    [InlineData("month card short by a tenth at most: the video grants it", 1, 1700.0, "0.00", 30, true)]
    [InlineData("ad card", 3, 50.0, "50.00", 7, false)]
    public void Buying_a_card(string why, int button, double money, string left, int days, bool offer)
    {
        using var game = City(money);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasGymShop);
        game.World.Click(Option + "3");
        Assert.Equal(UIManager.GymBuyCardTitle, game.World.TextAt("MainUI/CanvasSelect5/TitleText"));
        // The buttons count from 1 and GymCards from 0, hence the shift.
        Assert.Equal(UIManager.GymCards[button - 1].Label, game.World.TextAt(Cards + button + "/Text"));

        game.World.Click(Cards + button);
        // These frames also let the ad card's days arrive, since that row has no further click.
        game.StepFrames(3);
        Assert.Equal(offer, game.World.IsShown("MainUI/CanvasAd1"));
        if (offer)
        {
            game.World.Click("MainUI/CanvasAd1/AdButton");
            game.StepFrames(3);
        }

        Assert.Equal(left, MainCharacterControl.MoneyText(game.Player.getPlayerMoney()));
        Assert.Equal(days, game.Player.getGymVIPCardDays());
        Assert.Null(game.UI.CurrentCanvas);
        Assert.True(why.Length > 0);
    }

    [Theory]
    [InlineData(CanvasTypeIdent.CanvasBuildingSite, UIManager.BuildingSiteNotice, "工地搬砖")]
    [InlineData(CanvasTypeIdent.CanvasFactory, UIManager.FactoryNotice, "流水线打螺丝")]
    public void A_job_notice_shows_its_text_and_its_one_work_button(CanvasTypeIdent id, string notice, string label)
    {
        using var game = City(0);
        game.UI.ShowCanvas(id);
        Assert.Equal(notice, game.World.TextAt("MainUI/CanvasType2/BackImage/InteractiveText"));
        Assert.Equal(label, game.World.TextAt("MainUI/CanvasType2/BackImage/Button1/Text"));
        Assert.False(game.World.IsShown("MainUI/CanvasType2/BackImage/Button2"));
        // The notice is left through its close button, so the job itself is not started.
        game.World.Click("MainUI/CanvasType2/CloseButton");
        Assert.Null(game.UI.CurrentCanvas);
    }
}

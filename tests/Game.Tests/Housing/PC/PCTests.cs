/*
 * Drives the home PC through the clickable scene, so that the desktop, courses, editing orders and
 * saved record are checked as a player meets them. The city tests build a Desk, which starts a
 * game world, adds a computer to click and sets the money to 5000; they then click scene paths or
 * set the controller's data directly, step time past the mask and compare texts, player values and
 * the saved record. Order tests depend on the day number and on a video attribute of at least 24,
 * which unlocks the editing app. The later classes run the same controller against a recording
 * home controller, and against a night that takes over the shared mask.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Housing.PC;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing.PC;

/// <summary>The home PC in the city: the desktop, the three courses, the editing orders and the record.</summary>
public class PCTests
{
    /// <summary>
    /// The canvas paths end in a slash so that child names can be appended directly. To test the
    /// canvas object itself, the slash has to be trimmed off again, as the desktop test does with
    /// TrimEnd.
    /// </summary>
    private const string Canvas = "MainUI/" + PCPaths.CanvasPC + "/";
    private const string Apps = Canvas + PCPaths.AppCanvas + "/";
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private const string Info1 = "MainUI/" + UiPaths.CanvasInfo1 + "/";
    private const string Info2Text = "MainUI/" + UiPaths.CanvasInfo2 + "/" + UiPaths.CanvasInfo2Text;
    private const string Select1 = "MainUI/" + UiPaths.CanvasSelect1 + "/";
    private const string Select1Ad = "MainUI/" + UiPaths.CanvasSelect1Ad + "/";

    /// <summary>
    /// Holds one running game for one test. Each test puts it in a using declaration, so the world
    /// is disposed even when an assertion throws.
    /// </summary>
    private sealed class Desk : IDisposable
    {
        public readonly GameWorld Game;
        public readonly HousePCControl Computer;

        /// <summary>
        /// The callback is handed to the world's start, which lets a test put a save file in place
        /// before the controller loads its data. Frames are stepped after the start and again after
        /// the computer is added, giving both a chance to set themselves up before the first click.
        /// The 5000 is the sum that the later money checks count from.
        /// </summary>
        public Desk(Action<Engine.Testing.TestWorld>? before = null)
        {
            Game = GameWorld.Start(before: before);
            Game.StepFrames(2);
            Computer = new GameObject("TestPC").AddComponent<HousePCControl>();
            Game.StepFrames(1);
            Player.setPlayerCurrMoney(5000);
        }

        public PCController PC => Game.World.Get(PCPaths.PCObj).GetComponent<PCController>()!;
        public MainCharacterControl Player => Game.Player;

        /// <summary>
        /// Opening takes two steps: the computer first shows its interaction canvas, and the button
        /// on that canvas then opens the desktop. The button is clicked by its path, so the object
        /// must keep the name TestPC.
        /// </summary>
        public void Open()
        {
            Computer.ShowInteractiveCanvas();
            Game.World.Click("TestPC/Interactive/Canvas/InteractiveButton");
        }

        public void Click(string path) => Game.World.Click(path);

        public void Confirm() => Click(Select1 + UiPaths.Select1Confirm);

        public string ToastText => Game.World.TextAt(Toast);

        public int VideoAttr
        {
            get => Player.Data.attribute.videoCut;
            set => Player.Data.attribute.videoCut = value;
        }

        /// <summary>
        /// Moves the calendar by writing the day preference alone. No day end is run, so rent,
        /// sleep and status stay out of the order tests.
        /// </summary>
        public void Day(int day) => PlayerPrefs.SetInt(PrefKeys.TotalDays, day);

        /// <summary>
        /// Reads the record back through the save store instead of looking at PC.Data, so a change
        /// that was made in memory but not written makes the assertion fail.
        /// </summary>
        public PCData Saved() => Engine.EngineContext.Current.Saves.Load<PCData>(PCController.PCDataFileName, out _);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Covers what closing has to reset. Choosing an app from the start menu also hides the menu,
    /// and after the power button the reopened desktop must not still show the lessons window that
    /// was open before.
    /// </summary>
    [Fact]
    public void The_computer_opens_the_desktop_with_its_apps_closed_and_the_power_button_closes_it()
    {
        using var d = new Desk();
        Assert.False(d.Game.World.IsShown(Canvas.TrimEnd('/')));
        d.Open();
        Assert.True(d.Game.World.IsShown(Canvas.TrimEnd('/')));
        Assert.False(d.Game.World.IsShown(Canvas + PCPaths.StartMenu));
        d.Click(Canvas + PCPaths.StartMenuButton);
        Assert.True(d.Game.World.IsShown(Canvas + PCPaths.StartMenu));
        d.Click(Canvas + PCPaths.StartMenuLessons);
        Assert.True(d.Game.World.IsShown(Apps + PCPaths.NetLessonsInterface));
        Assert.False(d.Game.World.IsShown(Canvas + PCPaths.StartMenu));
        d.Click(Canvas + PCPaths.PowerButton);
        Assert.False(d.Game.World.IsShown(Canvas.TrimEnd('/')));
        d.Open();
        Assert.False(d.Game.World.IsShown(Apps + PCPaths.NetLessonsInterface));
    }

    /// <summary>
    /// Expects the lessons window to be open and the course not yet bought, since the same button
    /// asks a different question afterwards. It confirms without checking the outcome, so the test
    /// of too little money can use it as well.
    /// </summary>
    private static void BuyCourse(Desk d, int id)
    {
        d.Click(Apps + PCPaths.LessonsContent + "/Lesson" + id);
        Assert.Equal(PCPaths.BuyQuestion, d.Game.World.TextAt(Select1 + UiPaths.Select1Text));
        d.Confirm();
    }

    /// <summary>
    /// Expects a bought course with classes left. The class is over only when its mask has gone, so
    /// time is stepped 1.05 seconds; a caller that clicked earlier would still be under the mask.
    /// </summary>
    private static void StudyClass(Desk d, int id)
    {
        d.Click(Apps + PCPaths.LessonsContent + "/Lesson" + id);
        Assert.Equal(PCPaths.StartQuestion, d.Game.World.TextAt(Select1 + UiPaths.Select1Text));
        d.Confirm();
        d.Game.StepSeconds(1.05);
    }

    /// <summary>
    /// Follows one course from purchase to completion. A class adds 8 to the video attribute, so
    /// three give 24, the value at which the editing app opens. Each class also takes 20 satiety,
    /// so three in a row fit without a refill: 100, 80, 60, 40, with the limit at 30.
    /// </summary>
    [Fact]
    public void Three_classes_of_the_first_course_give_24_and_open_the_editing_app()
    {
        using var d = new Desk();
        d.Open();
        d.Click(Canvas + PCPaths.VideoCutApp);
        Assert.Equal(PCPaths.VideoCutLocked, d.Game.World.TextAt(Info1 + "InfoText"));
        d.Click(Info1 + "Button");
        d.Click(Canvas + PCPaths.NetLessonApp);
        BuyCourse(d, 1);
        Assert.Equal(4500, d.Player.CurrentMoney);
        Assert.Equal("已学习：0/ 3\n<color=#FF0014>点击继续学习</color>", d.Game.World.TextAt(Apps + PCPaths.LessonsContent + "/Lesson1/InfoText"));

        // The first class is clicked by hand instead of through StudyClass, because the mask, the
        // status costs and the clock are checked while the class is still running. They have
        // already changed at the moment of confirming, before any time is stepped.
        var hours = d.Game.Hub.MainSceneStartTime;
        d.Click(Apps + PCPaths.LessonsContent + "/Lesson1");
        d.Confirm();
        Assert.True(d.Game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        Assert.Equal(PCPaths.Learning, d.Game.World.TextAt("MainUI/" + UiPaths.SleepText));
        Assert.Equal(80, d.Player.Satiety);
        Assert.Equal(97, d.Player.Healthy);
        Assert.True(d.Game.Hub.MainSceneStartTime - hours >= 1f);
        d.Game.StepSeconds(1.05);
        Assert.False(d.Game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        // The class puts its own picture on the shared mask, so the earlier sprite has to be back
        // once the mask is hidden.
        Assert.Equal("ad", d.Game.World.Get("MainUI/" + UiPaths.SceneMask).GetComponent<Engine.UI.Image>()!.sprite);
        Assert.Equal("用时：1小时\n<color=#FF8900>体力-20</color>\n<color=#00B7FF>健康-3</color>\n<color=#FF3300>心情-1</color>\n进度+1\n<color=#A700FF>视频剪辑属性+8",
            d.Game.World.TextAt(Info2Text));
        StudyClass(d, 1);
        // Setting 15 before the third class makes the result 15 + 8 = 23, one short of the unlock
        // value. The app must stay shut at 23 and open at 24, which pins the threshold from both
        // sides.
        d.VideoAttr = 15;
        StudyClass(d, 1);
        Assert.Equal(23, d.VideoAttr);
        d.Click(Canvas + PCPaths.VideoCutApp);
        Assert.False(d.Game.World.IsShown(Apps + PCPaths.VideoCutInterface));
        d.VideoAttr = 24;
        d.Click(Canvas + PCPaths.VideoCutApp);
        Assert.True(d.Game.World.IsShown(Apps + PCPaths.NoOrderInterface));
        // The list is indexed by course id: -1 means not bought, and 0 or more counts the classes
        // taken. Course 1 stands at 3 and the other entries are untouched.
        Assert.Equal([-1, 3, -1, -1], d.Saved().NetLessonAppDataList);

        d.Click(Canvas + PCPaths.NetLessonApp);
        Assert.Equal("已学习：3/ 3\n<color=#0060FF>已学完</color>", d.Game.World.TextAt(Apps + PCPaths.LessonsContent + "/Lesson1/InfoText"));
        // A finished course can still be clicked and confirmed, but it answers with a notice and
        // must not charge satiety again.
        var satiety = d.Player.Satiety;
        d.Click(Apps + PCPaths.LessonsContent + "/Lesson1");
        d.Confirm();
        Assert.Equal(PCPaths.LessonFinished, d.ToastText);
        Assert.Equal(satiety, d.Player.Satiety);
    }

    /// <summary>
    /// The net bar lesson is a flag set by the third class, so it is checked after two classes and
    /// again after three. This course raises no attribute and its result text says +0, while a
    /// single class of the third course adds 100 charm.
    /// </summary>
    [Fact]
    public void The_second_course_marks_the_net_bar_lesson_at_its_third_class_and_the_third_raises_charm()
    {
        using var d = new Desk();
        d.Open();
        d.Click(Canvas + PCPaths.NetLessonApp);
        BuyCourse(d, 2);
        BuyCourse(d, 3);
        Assert.Equal(5000 - 500 - 299, d.Player.CurrentMoney);
        for (var i = 0; i < 2; i++) StudyClass(d, 2);
        Assert.False(d.Player.hasLearnedNetBarsManageLesson());
        // Two classes have taken 40 satiety by now. The refill keeps the two classes that follow
        // well clear of the limit of 30.
        d.Player.FillStatusToMaximum();
        StudyClass(d, 2);
        Assert.True(d.Player.hasLearnedNetBarsManageLesson());
        Assert.EndsWith("<color=#A700FF>属性+0", d.Game.World.TextAt(Info2Text));
        var charm = d.Player.Data.attribute.Charm;
        StudyClass(d, 3);
        Assert.Equal(charm + 100, d.Player.Data.attribute.Charm);
        Assert.EndsWith("<color=#A700FF>魅力属性+100", d.Game.World.TextAt(Info2Text));
    }

    /// <summary>
    /// Each row puts one status at 29 and leaves the other two at 100, so a check that skipped one
    /// of the three would let its row through. Course and order are written straight into the data,
    /// ready to be continued, which leaves the low status as the reason for the refusal. Nothing
    /// may move: no class count, no progress, no mask and no hour on the clock.
    /// </summary>
    [Theory]
    [InlineData("satiety 29", 29, 100, 100)]
    [InlineData("health 29", 100, 29, 100)]
    [InlineData("mood 29", 100, 100, 29)]
    public void A_status_below_30_allows_no_class_and_no_work(string why, int satiety, int healthy, int mood)
    {
        using var d = new Desk();
        d.PC.Data.NetLessonAppDataList[1] = 0;
        d.PC.Data.VCAppState = VideoCutAppUsingState.HasGetOrder;
        d.PC.Data.CurrOrderData = new OrderData { typeStr = "短视频制作", moneyGains = 300, maxProgress = 360, termDays = 3, startDayNo = 1 };
        (d.Player.Satiety, d.Player.Healthy, d.Player.Mood) = (satiety, healthy, mood);
        var hours = d.Game.Hub.MainSceneStartTime;
        d.PC.LearnLesson(1);
        Assert.True(PCPaths.StatusTooLowToLearn == d.ToastText, why);
        d.PC.DoingVideoCutWork();
        Assert.Equal(PCPaths.StatusTooLowToWork, d.ToastText);
        Assert.Equal(0, d.PC.Data.NetLessonAppDataList[1]);
        Assert.Equal(0, d.PC.Data.CurrOrderData.progress);
        Assert.False(d.Game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        Assert.True(d.Game.Hub.MainSceneStartTime - hours < 0.1f);
    }

    /// <summary>
    /// The first course costs 500. With 100 the purchase fails with the short-of-money notice; with
    /// 460 the gap is 40, less than a tenth of the price, and that notice must stay away. In both
    /// cases the money and the -1 entry remain, and no data file is written.
    /// </summary>
    [Theory]
    [InlineData("far short", 100, true)]
    [InlineData("short by less than a tenth", 460, false)]
    public void A_course_the_money_does_not_cover_is_not_bought(string why, double money, bool notice)
    {
        using var d = new Desk();
        d.Player.setPlayerCurrMoney(money);
        d.Open();
        d.Click(Canvas + PCPaths.NetLessonApp);
        BuyCourse(d, 1);
        Assert.True(money == d.Player.CurrentMoney, why);
        Assert.Equal(-1, d.PC.Data.NetLessonAppDataList[1]);
        Assert.Equal(notice, d.Game.World.IsShown("MainUI/" + UiPaths.NoticeCanvasLite1));
        if (notice) Assert.Equal(PCPaths.MoneyShort, d.ToastText);
        Assert.Null(d.Game.World.DataFileText(PCController.PCDataFileName));
    }

    /// <summary>
    /// The rows sit on both sides of each step: 50, 100, 280 and 500 each open one more type. The
    /// result is the number of types, counted from the start of the table, that a refresh may draw
    /// from.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(49, 2)]
    [InlineData(50, 3)]
    [InlineData(99, 3)]
    [InlineData(100, 4)]
    [InlineData(279, 4)]
    [InlineData(280, 5)]
    [InlineData(499, 5)]
    [InlineData(500, 6)]
    public void A_higher_attribute_opens_more_order_types(int attr, int range) => Assert.Equal(range, PCController.CalcOrderRange(attr));

    /// <summary>
    /// Offers are random, so 30 rounds are drawn to make it very likely that each opened type turns
    /// up. The set comparison then works both ways: a type that never appears fails, and so does
    /// one that should still be closed.
    /// </summary>
    [Theory]
    [InlineData("attribute 49", 49, new[] { "短视频制作", "综艺节目剪辑" })]
    [InlineData("attribute 500", 500, new[] { "短视频制作", "综艺节目剪辑", "电视剧剪辑", "电影剪辑", "游戏视频剪辑", "体育比赛剪辑" })]
    public void Refreshed_offers_come_from_the_opened_types_with_their_pay_ranges(string why, int attr, string[] types)
    {
        using var d = new Desk();
        var seen = new HashSet<string>();
        for (var round = 0; round < 30; round++)
        {
            d.PC.VCOrderRefresh(3, PCController.CalcOrderRange(attr));
            foreach (var o in d.PC.Data.VCOrderList)
            {
                seen.Add(o.typeStr);
                var t = PCController.OrderTypes.Single(x => x.typeStr == o.typeStr);
                // The upper end of the pay range is exclusive, hence the minus one.
                Assert.InRange(o.moneyGains, t.basePay + t.low, t.basePay + t.high - 1);
                // The factor is a float widened to double, which is slightly more than 1.2.
                // Writing 1.2 as a double here would make this exact comparison fail.
                Assert.Equal(o.moneyGains * (double)1.2f, o.maxProgress);
                Assert.Equal(t.termDays, o.termDays);
                Assert.False(o.hasAccept);
                Assert.Equal(-1, o.startDayNo);
            }
        }
        Assert.True(types.ToHashSet().SetEquals(seen), why);
        Assert.Equal(3, d.Saved().VCOrderLastRefreshDay);
    }

    /// <summary>
    /// The bonus is random and its upper end is exclusive. For 10 a fifth is 2, so the gain is 10
    /// or 11; for 100 it runs from 100 to 119; for 3 a fifth is below one, so the gain is exactly
    /// 3. A single bound in the row serves as both ends, through index 0 and ^1.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 10, 11 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(100, new[] { 100, 119 })]
    public void A_work_hour_adds_from_the_attribute_up_to_a_fifth_more(int attr, int[] bounds)
    {
        using var d = new Desk();
        for (var i = 0; i < 200; i++) Assert.InRange(PCController.WorkGain(attr), bounds[0], bounds[^1]);
    }

    /// <summary>Opens the desk and the video-cut app's list of offers.</summary>
    private static void OpenOffers(Desk d)
    {
        d.Open();
        d.Click(Canvas + PCPaths.VideoCutApp);
        d.Click(Apps + PCPaths.GetOrderButton);
    }

    /// <summary>
    /// Takes the offer at index 0, since the buttons count from 1. The caller must first raise the
    /// video attribute to 24, or the app stays locked, and set the day, because the order records
    /// it as its start.
    /// </summary>
    private static void TakeFirstOffer(Desk d)
    {
        OpenOffers(d);
        d.Click(Apps + PCPaths.OrderListContent + "/Button1");
        d.Click(Apps + PCPaths.OrderInfoBoard + "/AcceptButton");
    }

    /// <summary>
    /// Accepting with nothing chosen must give a notice and leave the list open. Button3 belongs to
    /// list index 2, and the texts are built from that offer's own values because pay and type are
    /// random. Once accepted, the offer stays in the saved list but is marked as taken, and the
    /// order carries day 5 as its start.
    /// </summary>
    [Fact]
    public void Taking_an_offer_starts_the_order_and_the_offer_leaves_the_list()
    {
        using var d = new Desk();
        d.VideoAttr = 24;
        d.Day(5);
        OpenOffers(d);
        Assert.Equal(PCPaths.NoOrderChosen, d.Game.World.TextAt(Apps + PCPaths.OrderInfoBoard + "/InfoText"));
        d.Click(Apps + PCPaths.OrderInfoBoard + "/AcceptButton");
        Assert.Equal(PCPaths.ChooseFirst, d.ToastText);
        var offer = d.PC.Data.VCOrderList[2];
        Assert.Equal(offer.typeStr + "   报酬: " + offer.moneyGains + "   期限: " + offer.termDays + "天",
            d.Game.World.TextAt(Apps + PCPaths.OrderListContent + "/Button3/Text"));
        d.Click(Apps + PCPaths.OrderListContent + "/Button3");
        Assert.Equal("<color=#0060FF>订单类型:</color> " + offer.typeStr + "\n<color=#00D100>报酬:</color> " + offer.moneyGains
            + "\n<color=#0E20FF>工作量:</color>" + offer.maxProgress.ToString("#0") + "\n<color=#FF0014>期限:</color> " + offer.termDays + "天",
            d.Game.World.TextAt(Apps + PCPaths.OrderInfoBoard + "/InfoText"));
        d.Click(Apps + PCPaths.OrderInfoBoard + "/AcceptButton");
        Assert.True(d.Game.World.IsShown(Apps + PCPaths.DoingOrderInterface));
        Assert.False(d.Game.World.IsShown(Apps + PCPaths.OrderListInterface));
        var saved = d.Saved();
        Assert.Equal(VideoCutAppUsingState.HasGetOrder, saved.VCAppState);
        Assert.True(saved.VCOrderList[2].hasAccept);
        Assert.Equal(5, saved.CurrOrderData.startDayNo);
        Assert.Equal(offer.typeStr, saved.CurrOrderData.typeStr);
        // On the day of taking, no days have been used up, so the full term is shown.
        Assert.Equal(offer.termDays.ToString(), d.Game.World.TextAt(Apps + PCPaths.DoingInfoBoardLeft + "/RemainderDaysImage/DaysText"));
        // Looks at the raw file text to pin the stored form: the state is written as a number, not
        // as its name. Changing that would alter how existing saves read.
        Assert.Contains("\"VCAppState\": 1", d.Game.World.DataFileText(PCController.PCDataFileName));
    }

    /// <summary>
    /// Starts 10 short of the workload, at 350 of 360, so one hour of work at attribute 24 is
    /// certain to overshoot. Progress has to stop at the workload, a further hour is refused, and
    /// delivery adds 300 to the 5000 and returns the app to idle.
    /// </summary>
    [Fact]
    public void Work_stops_at_the_workload_and_delivery_pays_once()
    {
        using var d = new Desk();
        d.VideoAttr = 24;
        d.Day(5);
        d.PC.Data.VCAppState = VideoCutAppUsingState.HasGetOrder;
        d.PC.Data.CurrOrderData = new OrderData { typeStr = "短视频制作", moneyGains = 300, progress = 350, maxProgress = 300 * (double)1.2f, termDays = 3, startDayNo = 5 };
        d.Open();
        d.Click(Canvas + PCPaths.VideoCutApp);
        d.Click(Apps + PCPaths.DeliveryButton);
        Assert.Equal(PCPaths.NotDone, d.ToastText);
        var hours = d.Game.Hub.MainSceneStartTime;
        d.Click(Apps + PCPaths.GoWorkButton);
        Assert.Equal(PCPaths.Working, d.Game.World.TextAt("MainUI/" + UiPaths.SleepText));
        d.Game.StepSeconds(1.05);
        Assert.Equal(300 * (double)1.2f, d.PC.Data.CurrOrderData.progress);
        Assert.Equal("360 / 360", d.Game.World.TextAt(Apps + PCPaths.DoingInfoBoardLeft + "/ProgressImage/Text"));
        // The result text reports the hour's full gain, not the 10 that still fitted. That gain
        // starts at 24 and stays below 29, so the check ends after the digit 2 and leaves the
        // random last digit open.
        Assert.StartsWith("用时：1小时\n<color=#FF8900>体力-20</color>\n<color=#00B7FF>健康-3</color>\n<color=#FF3300>心情-1</color>\n进度+2",
            d.Game.World.TextAt(Info2Text));
        Assert.InRange(d.VideoAttr, 25, 27);
        Assert.True(d.Game.Hub.MainSceneStartTime - hours >= 1f);
        Assert.Equal(80, d.Player.Satiety);
        d.Click(Apps + PCPaths.GoWorkButton);
        Assert.Equal(PCPaths.OrderDone, d.ToastText);

        // Mood is set to 50 so that the reward of 5 shows in full and cannot be hidden by an upper
        // limit.
        d.Player.Mood = 50;
        d.Click(Apps + PCPaths.DeliveryButton);
        Assert.Equal("订单完成，赚到钱啦！\n<color=#039930>金钱+300</color>\n<color=#FF3300>心情+5</color>", d.Game.World.TextAt(Info2Text));
        Assert.Equal(5300, d.Player.CurrentMoney);
        Assert.Equal(55, d.Player.Mood);
        Assert.True(d.Game.World.IsShown(Apps + PCPaths.NoOrderInterface));
        Assert.Equal(VideoCutAppUsingState.Idle, d.Saved().VCAppState);
    }

    /// <summary>
    /// The days left are the term less the days since the start: on day 7 that is 3 - (7 - 5) = 1,
    /// and on day 8 it is 0, which counts as expired. The window is closed and reopened after each
    /// change of day because the order is checked on entering the app. Expiry frees the offer for
    /// taking again and costs no money.
    /// </summary>
    [Fact]
    public void An_order_taken_on_day_5_for_3_days_is_open_on_day_7_and_dropped_on_day_8()
    {
        using var d = new Desk();
        d.VideoAttr = 24;
        d.Day(5);
        TakeFirstOffer(d);
        // The drawn offer has a term of its own, so it is overwritten with 3 to make the day sums
        // fixed.
        d.PC.Data.CurrOrderData.termDays = 3;
        d.Click(Apps + PCPaths.VideoCutInterface + "/" + PCPaths.WindowClose);
        d.Day(7);
        d.Click(Canvas + PCPaths.VideoCutApp);
        Assert.Equal("1", d.Game.World.TextAt(Apps + PCPaths.DoingInfoBoardLeft + "/RemainderDaysImage/DaysText"));
        d.Click(Apps + PCPaths.VideoCutInterface + "/" + PCPaths.WindowClose);
        d.Day(8);
        d.Click(Canvas + PCPaths.VideoCutApp);
        Assert.Equal(PCPaths.Expired, d.Game.World.TextAt(Info1 + "InfoText"));
        var money = d.Player.CurrentMoney;
        d.Click(Info1 + "Button");
        Assert.Equal(VideoCutAppUsingState.Idle, d.Saved().VCAppState);
        Assert.False(d.Saved().VCOrderList[0].hasAccept);
        Assert.True(d.Game.World.IsShown(Apps + PCPaths.NoOrderInterface));
        Assert.Equal(money, d.Player.CurrentMoney);
    }

    /// <summary>
    /// Cancelling clears the offer's taken mark, so its button returns on the same day. Delivery
    /// leaves the mark in place, so the button stays hidden until listing on day 6 draws a new set
    /// and stores 6 as the refresh day.
    /// </summary>
    [Fact]
    public void A_cancelled_offer_is_listed_again_at_once_and_a_delivered_one_not_until_the_next_day()
    {
        using var d = new Desk();
        d.VideoAttr = 24;
        d.Day(5);
        TakeFirstOffer(d);
        d.Click(Apps + PCPaths.CancelButton);
        Assert.Equal(PCPaths.CancelQuestion, d.Game.World.TextAt(Select1 + UiPaths.Select1Text));
        d.Confirm();
        d.Click(Apps + PCPaths.GetOrderButton);
        Assert.True(d.Game.World.IsShown(Apps + PCPaths.OrderListContent + "/Button1"));

        d.Click(Apps + PCPaths.OrderListContent + "/Button1");
        d.Click(Apps + PCPaths.OrderInfoBoard + "/AcceptButton");
        d.PC.Data.CurrOrderData.progress = d.PC.Data.CurrOrderData.maxProgress;
        d.Click(Apps + PCPaths.DeliveryButton);
        d.Click(Apps + PCPaths.GetOrderButton);
        Assert.False(d.Game.World.IsShown(Apps + PCPaths.OrderListContent + "/Button1"));
        d.Day(6);
        d.Click(Apps + PCPaths.GetOrderButton);
        Assert.True(d.Game.World.IsShown(Apps + PCPaths.OrderListContent + "/Button1"));
        Assert.Equal(6, d.Saved().VCOrderLastRefreshDay);
    }

    /// <summary>
    /// The pays are copied with ToArray before the refresh; a lazy query would read the new offers
    /// and compare them with themselves. The comparison relies on the random draw not repeating the
    /// same pays in the same order.
    /// </summary>
    [Fact]
    public void The_refresh_video_remakes_the_offers()
    {
        using var d = new Desk();
        d.VideoAttr = 24;
        d.Day(5);
        OpenOffers(d);
        var before = d.PC.Data.VCOrderList.Select(o => o.moneyGains).ToArray();
        d.Click(Apps + PCPaths.OrderInfoBoard + "/AdButton");
        Assert.Equal(PCPaths.RefreshQuestion, d.Game.World.TextAt(Select1Ad + UiPaths.Select1Text));
        d.Click(Select1Ad + UiPaths.Select1AdButton);
        d.Game.StepSeconds(1);
        Assert.NotEqual(before, d.PC.Data.VCOrderList.Select(o => o.moneyGains).ToArray());
        Assert.Equal(PCPaths.Refreshed, d.ToastText);
    }

    /// <summary>
    /// The save does not say directly which offer the running order came from, so the controller
    /// has to find it again on loading. Offers 0 and 4 are both marked as taken and differ in pay,
    /// 250 against 254, and in the workload derived from it. Picking the first taken offer would
    /// select 0, and cancelling would then free the wrong one.
    /// </summary>
    [Fact]
    public void After_a_restart_the_order_in_progress_is_the_offer_it_was_taken_from()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-restart-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var orders = PCData.NewOrders();
            for (var i = 0; i < orders.Length; i++)
                orders[i] = new OrderData { typeStr = "短视频制作", moneyGains = 250 + i, maxProgress = (250 + i) * (double)1.2f, termDays = 3, startDayNo = -1 };
            orders[0].hasAccept = true;
            orders[4].hasAccept = true;
            var data = new PCData
            {
                VCAppState = VideoCutAppUsingState.HasGetOrder, VCOrderList = orders, VCOrderLastRefreshDay = 5,
                CurrOrderData = orders[4] with { },
            };
            // The order was made as a copy, so its start day becomes 5 while the offer in the list
            // keeps -1. The match must therefore not depend on the start day.
            data.CurrOrderData.startDayNo = 5;
            File.WriteAllText(Path.Combine(folder, PCController.PCDataFileName), SaveStore.ToJson(data));
            using var game = GameWorld.Start(dataFolder: folder);
            var pc = game.World.Get(PCPaths.PCObj).GetComponent<PCController>()!;
            Assert.Equal(4, pc.VideoCutAppOrderSelected);
            pc.CancelOrder();
            Assert.True(pc.Data.VCOrderList[0].hasAccept);
            Assert.False(pc.Data.VCOrderList[4].hasAccept);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before this runs and
            // the folder is deleted after the world has closed.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The file has two course entries instead of four and one offer with little more than a type.
    /// Loading keeps the readable course values and fills the rest with -1, and it brings the offer
    /// list to full length. The unusable offers are replaced on listing, even though the stored
    /// refresh day, 9, lies after the current day, 5.
    /// </summary>
    [Fact]
    public void A_damaged_offer_list_is_remade_when_listed()
    {
        using var d = new Desk(w => File.WriteAllText(w.DataFile(PCController.PCDataFileName),
            "{\"VCAppState\": 0, \"NetLessonAppDataList\": [-1, 2], \"VCOrderList\": [{\"typeStr\": \"短视频制作\"}], \"VCOrderLastRefreshDay\": 9}"));
        Assert.Equal(PCData.OrderCount, d.PC.Data.VCOrderList.Length);
        Assert.Equal([-1, 2, -1, -1], d.PC.Data.NetLessonAppDataList);
        d.VideoAttr = 24;
        d.Day(5);
        OpenOffers(d);
        Assert.All(d.PC.Data.VCOrderList, o => Assert.True(o.IsUsable));
        Assert.Equal(5, d.PC.Data.VCOrderLastRefreshDay);
    }
}

/// <summary>The home scene's copy of the controller answers to the home controller, not to the city's UI.</summary>
public class PCAtHomeTests
{
    /// <summary>
    /// Writes down each call with a short prefix so that a test can compare both the content and
    /// the order. Hours are summed apart from that list.
    /// </summary>
    private sealed class FakeHome : Behaviour, IHouseRoomGameControl
    {
        public readonly List<string> Calls = new();
        public float Hours;
        public int TotalDays => 3;
        public void UseTime(float hours) => Hours += hours;
        public void CanvasInfo1ShowNew(string infoText, Action? confirmButtonAction) => Calls.Add("note " + infoText);
        public void NoticeCanvasLiteShow(string str) => Calls.Add("notice " + str);
        public bool showPlayerData()
        {
            Calls.Add("hud");
            return true;
        }
        /// <summary>
        /// Confirms at once, so a question never waits for a click and one call on the controller
        /// runs through to its effect.
        /// </summary>
        public void ShowCanvasSelect1(string InteractiveStr, Action confirmButtonAction)
        {
            Calls.Add("ask " + InteractiveStr);
            confirmButtonAction();
        }
        public void ShowCanvasInfo1(string infoText, Action? confirmButtonAction) => Calls.Add("info1 " + infoText);
        public void ShowCanvasInfo2(string str) => Calls.Add("info2 " + str);
    }

    /// <summary>
    /// The first click on course 3 buys it and the second starts a class, because the questions
    /// confirm themselves. The exact call list shows that each step asks first and refreshes the
    /// display afterwards, with the result text coming last. The home clock gains one hour while
    /// the city's clock stays as it was.
    /// </summary>
    [Fact]
    public void A_class_at_home_uses_the_home_clock_boxes_hud_and_mask()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var home = new GameObject("FakeHome").AddComponent<FakeHome>();
        var pc = new GameObject("HomePC").AddComponent<PCController>();
        pc.IsMainScene = false;
        pc.HouseRoomGameController = home;
        var mask = new GameObject("HomeMask", ui: true);
        var image = new GameObject("Image", ui: true);
        image.transform.SetParent(mask.transform, false);
        var picture = image.AddComponent<Engine.UI.Image>();
        // A sprite name of its own makes it visible that the picture is swapped for the class and
        // put back afterwards.
        picture.sprite = "home_night";
        var text = new GameObject("Text", ui: true);
        text.transform.SetParent(image.transform, false);
        text.AddComponent<Engine.UI.Text>();
        mask.SetActive(false);
        pc.SceneMask = mask;
        game.Player.setPlayerCurrMoney(1000);
        var cityHours = game.Hub.MainSceneStartTime;

        pc.NetLessonButtonClick(3);
        pc.NetLessonButtonClick(3);
        Assert.True(mask.activeSelf);
        Assert.Equal(PCPaths.Learning, text.GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal("pc/using", picture.sprite);
        game.StepSeconds(1.05);
        Assert.False(mask.activeSelf);
        Assert.Equal("home_night", picture.sprite);
        Assert.Equal(1f, home.Hours);
        Assert.Equal(cityHours, game.Hub.MainSceneStartTime);
        Assert.Equal(["ask " + PCPaths.BuyQuestion, "hud", "ask " + PCPaths.StartQuestion, "hud",
            "info2 用时：1小时\n<color=#FF8900>体力-20</color>\n<color=#00B7FF>健康-3</color>\n<color=#FF3300>心情-1</color>\n进度+1\n<color=#A700FF>魅力属性+100"],
            home.Calls);

        // Course 3 raised charm and not the video attribute, so the editing app is still locked
        // and its message must go to the home controller's box.
        pc.EnterVideoCutApp();
        Assert.Equal("info1 " + PCPaths.VideoCutLocked, home.Calls[^1]);
    }
}

/// <summary>
/// Checks who owns the shared mask when a class and a night overlap.
/// </summary>
public class PCMaskTests
{
    /// <summary>
    /// The night shows the mask with its own text before the class has ended. When the class time
    /// runs out, the class may not hide the mask or change that text, but it still has to give back
    /// the picture it replaced; otherwise the night and later users would keep the class picture.
    /// </summary>
    [Fact]
    public void A_night_that_takes_the_mask_during_a_class_keeps_it_and_its_picture_comes_back()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var pc = game.World.Get(PCPaths.PCObj).GetComponent<PCController>()!;
        pc.Data.NetLessonAppDataList[3] = 0;
        pc.LearnLesson(3);
        game.UI.SceneMaskShow(true, "晚安");
        game.StepSeconds(1.05);
        Assert.True(game.World.IsShown("MainUI/" + UiPaths.SceneMask));
        Assert.Equal("晚安", game.World.TextAt("MainUI/" + UiPaths.SleepText));
        Assert.Equal("ad", game.World.Get("MainUI/" + UiPaths.SceneMask).GetComponent<Engine.UI.Image>()!.sprite);
    }
}

/*
 * Seeds the stored staff keys, starts a net bar from them and checks what hiring, job assignment
 * and the three job machines do to money, keys and figures. The stored mask has bit n set when
 * staff member n is hired, and each job has a key holding a staff id. Seeding belongs in the
 * callback given to the harness, since the scene reads the keys as it starts. A job change takes
 * two calls: AssignStaffToJob alters the slot, then StaffStartWork carries it to the figures and
 * the keys. The job tests step the world frame by frame and watch the figure's stage, text and
 * position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.NetBar.Scene;
using Game.Tests.Harness;

using S = Game.NetBar.Scene.NetBarsStaffManager;

namespace Game.Tests.NetBar;

/// <summary>The staff table, hiring with its stored mask, the job slots and the figures that follow them.</summary>
public class StaffTests
{
    private static GameWorld Rich(Action<Engine.Testing.TestWorld>? before = null)
    {
        var game = NetBarsHarness.FromCity(before);
        game.Player.setPlayerCurrMoney(100_000);
        return game;
    }

    [Fact]
    public void A_first_start_writes_an_empty_mask_and_unset_jobs_and_makes_no_figure()
    {
        using var game = NetBarsHarness.Alone();
        // The fallbacks "absent" and 99 differ from the expected values, so a key that was not
        // written fails here instead of passing by its default.
        Assert.Equal("0", PlayerPrefs.GetString(S.StaffUnlockKey, "absent"));
        foreach (var key in new[] { S.JobManageKey, S.JobCleanKey, S.JobPromoteKey })
            Assert.Equal(-1, PlayerPrefs.GetInt(key, 99));
        var stm = game.Staff();
        Assert.Equal(0, stm.StaffLiveNum);
        Assert.Equal(0, stm.StaffUnlockedNum);
        Assert.Empty(stm.getUnlockedStaffTypeData());
    }

    [Theory]
    [InlineData(1, "小诺", "机器维修: 2秒\n帮助顾客点餐: 2秒\n移动速度: 3\n清理垃圾: 2秒\n宣传冷却: 7秒\n宣传能力: +15人气/次\n")]
    [InlineData(2, "亮俊", "机器维修: 1.5秒\n帮助顾客点餐: 1.2秒\n移动速度: 3\n清理垃圾: 1.8秒\n宣传冷却: 8秒\n宣传能力: +10人气/次\n")]
    [InlineData(3, "阿康", "机器维修: 2秒\n帮助顾客点餐: 2.6秒\n移动速度: 4\n清理垃圾: 0.6秒\n宣传冷却: 7秒\n宣传能力: +10人气/次\n")]
    [InlineData(4, "机器人CW002", "机器维修: 2秒\n帮助顾客点餐: 3秒\n移动速度: 5\n清理垃圾: 1秒\n宣传冷却: 15秒\n宣传能力: +5人气/次\n")]
    public void A_row_becomes_a_menu_record_with_its_ability_text(int id, string name, string text)
    {
        // German formatting writes 1.5 as 1,5, so the expected "1.5秒" holds only if the ability
        // text ignores the current culture. The finally block restores the old culture even when
        // an assertion fails, so later tests do not inherit it.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        ButtonTypeData b;
        try
        {
            using var game = NetBarsHarness.Alone();
            b = game.Staff().getStaffTypeData(id);
            Assert.Equal(6, game.Staff().getStaffTypeData().Count);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
        Assert.Equal((name, "无", text, id, 0d, 1d, 1000d + 1000 * id, false),
            (b.name, b.description, b.descriptionCustomize, b.type, b.moneyGainsUpgrade, b.revenue, b.unlockMoney, b.unlocked));
        Assert.Equal(NetBarsStaffComposer.PortraitPrefix + id, b.picture);
    }

    /// <summary>
    /// Hiring sets the bit of the id and keeps the others: staff 3 on no mask gives 1 &lt;&lt; 3 =
    /// 8, staff 5 on a stored 2 gives 2 + 32 = 34, and staff 2 on the unreadable "x1" starts from 0
    /// and gives 4.
    /// </summary>
    [Theory]
    [InlineData("fresh save, staff 3", null, 3, "8")]
    [InlineData("staff 1 hired, staff 5", "2", 5, "34")]
    [InlineData("a damaged mask counts as none", "x1", 2, "4")]
    public void Hiring_pays_the_price_and_stores_the_mask(string why, string? stored, int id, string mask)
    {
        using var game = Rich(w => { if (stored is not null) w.Context.Prefs.SetString(S.StaffUnlockKey, stored); });
        var before = game.Player.getPlayerMoney();
        Assert.True(game.Staff().EmployStaff(id), why);
        Assert.Equal(before - (1000 + 1000 * id), game.Player.getPlayerMoney());
        Assert.Equal(mask, PlayerPrefs.GetString(S.StaffUnlockKey));
        Assert.True(game.Staff().getStaffTypeData(id).unlocked);
        Assert.Contains(game.Staff().getUnlockedStaffTypeData(), b => b.type == id);
        Assert.False(game.Staff().EmployStaff(id), "hired twice");
        Assert.Equal(before - (1000 + 1000 * id), game.Player.getPlayerMoney());
    }

    [Fact]
    public void A_hire_the_player_cannot_pay_changes_nothing()
    {
        using var game = NetBarsHarness.FromCity();
        // Staff 1 costs 2000, so 1999 is the largest whole amount that has to be refused. Money,
        // mask and flag are checked separately because a half-done hire could change one without
        // the others.
        game.Player.setPlayerCurrMoney(1999);
        Assert.False(game.Staff().EmployStaff(1));
        Assert.Equal(1999, game.Player.getPlayerMoney());
        Assert.Equal("0", PlayerPrefs.GetString(S.StaffUnlockKey));
        Assert.False(game.Staff().getStaffTypeData(1).unlocked);
    }

    [Fact]
    public void The_stored_mask_and_jobs_are_read_at_the_next_visit()
    {
        using var game = Rich(w =>
        {
            // 10 is 2 + 8, bits 1 and 3, so members 1 and 3 are hired. The promote key stays
            // unwritten: it is stored as -1, while its slot answers with staffId 0.
            w.Context.Prefs.SetString(S.StaffUnlockKey, "10");
            w.Context.Prefs.SetInt(S.JobManageKey, 3);
            w.Context.Prefs.SetInt(S.JobCleanKey, 1);
        });
        var stm = game.Staff();
        Assert.Equal([1, 3], stm.getUnlockedStaffTypeData().Select(b => b.type));
        Assert.Equal(3, stm.getJobStaff(NetBarsJobIdent.NetManage).staffId);
        Assert.Equal(1, stm.getJobStaff(NetBarsJobIdent.Clean).staffId);
        Assert.Equal(0, stm.getJobStaff(NetBarsJobIdent.Promote).staffId);
        Assert.Equal(2, stm.StaffLiveNum);
        Assert.Equal(-1, PlayerPrefs.GetInt(S.JobPromoteKey));
        // JobList is indexed by job: 1 is the manager, 2 the cleaner, 3 the promoter. Speed 4 and
        // order time 2.6 are the values of member 3's own table row.
        var manager = stm.JobList[1].curStaff!;
        Assert.Equal(StaffClass.ManagerSpot, Pos(manager));
        Assert.Equal(4f, manager.speed);
        Assert.Equal(2.6f, manager.MaxOrderFoodTime);
    }

    private static Vector2 Pos(StaffClass f) => new(f.transform.position.X, f.transform.position.Y);

    [Fact]
    public void Moving_the_manager_to_cleaning_empties_the_manager_job_and_moves_the_same_figure()
    {
        using var game = Rich(w =>
        {
            w.Context.Prefs.SetString(S.StaffUnlockKey, "2");
            w.Context.Prefs.SetInt(S.JobManageKey, 1);
        });
        var stm = game.Staff();
        var figure = stm.JobList[1].curStaff!;
        Assert.Equal(NetBarsJobIdent.NetManage, figure.CurJob);
        // Giving member 1 a second job clears the slot it held, so it does not fill two. The
        // figure still reports the old job, because only the confirm below reaches it.
        stm.AssignStaffToJob(1, NetBarsJobIdent.Clean);
        Assert.Equal(0, stm.JobList[1].curStaffId);
        Assert.Equal(NetBarsJobIdent.NetManage, figure.CurJob);
        stm.StaffStartWork(true);
        Assert.Equal(1, stm.StaffLiveNum);
        Assert.Same(figure, stm.JobList[2].curStaff);
        Assert.Equal(NetBarsJobIdent.Clean, figure.CurJob);
        Assert.Equal(StaffClass.CleanerSpot, Pos(figure));
        Assert.True(figure.gameObject.activeInHierarchy);
        // The confirm writes all three keys: the promote slot, unset (-1) until now, is stored as
        // 0 just like the vacated manager slot.
        Assert.Equal((0, 1, 0), (PlayerPrefs.GetInt(S.JobManageKey), PlayerPrefs.GetInt(S.JobCleanKey), PlayerPrefs.GetInt(S.JobPromoteKey)));

        // A second confirm with the same slots changes nothing.
        figure.CurWorkingStage = 2;
        // The 2 set by hand is a marker; a confirm that restarted the job would replace it.
        stm.StaffStartWork(true);
        Assert.Equal(2, figure.CurWorkingStage);
        Assert.Equal(1, stm.StaffLiveNum);
    }

    [Fact]
    public void Taking_a_staff_member_off_hides_the_figure_at_the_confirm()
    {
        using var game = Rich(w =>
        {
            w.Context.Prefs.SetString(S.StaffUnlockKey, "2");
            w.Context.Prefs.SetInt(S.JobPromoteKey, 1);
        });
        var stm = game.Staff();
        var figure = stm.JobList[3].curStaff!;
        // Id 0 means nobody and empties the slot. The figure stays visible until the confirm,
        // which hides it but keeps it for the reassignment further down.
        stm.AssignStaffToJob(0, NetBarsJobIdent.Promote);
        Assert.True(figure.gameObject.activeSelf);
        stm.StaffStartWork(true);
        Assert.False(figure.gameObject.activeSelf);
        Assert.Equal(NetBarsJobIdent.NoJob, figure.CurJob);
        Assert.Equal(0, PlayerPrefs.GetInt(S.JobPromoteKey));

        // Back on a job: the same figure shows again.
        stm.AssignStaffToJob(1, NetBarsJobIdent.NetManage);
        stm.StaffStartWork(true);
        Assert.True(figure.gameObject.activeSelf);
        Assert.Equal(NetBarsJobIdent.NetManage, figure.CurJob);
        Assert.Equal(1, stm.StaffLiveNum);
    }
}

/// <summary>The three jobs' machines, stepped frame by frame.</summary>
public class StaffJobTests
{
    /// <summary>
    /// Starts a bar with one hired member already on one job. The mask is the single bit of the id,
    /// so member 3 gives 1 &lt;&lt; 3 = 8, and both keys are set so that the job belongs to a hired
    /// member.
    /// </summary>
    private static GameWorld WithJob(NetBarsJobIdent job, int staffId = 1) =>
        NetBarsHarness.Alone(w =>
        {
            w.Context.Prefs.SetString(S.StaffUnlockKey, (1L << staffId).ToString(System.Globalization.CultureInfo.InvariantCulture));
            w.Context.Prefs.SetInt(S.JobKey(job)!, staffId);
        });

    /// <summary>
    /// Member 1 waits 7 seconds and then promotes for 5 before the next wait begins, which puts the
    /// rises at 7, 19 and 31 seconds.
    /// </summary>
    [Fact]
    public void Xiaonuo_promotes_15_seven_seconds_after_the_assignment_then_every_twelve()
    {
        using var game = WithJob(NetBarsJobIdent.Promote);
        var bar = game.Bar();
        var figure = game.Staff().JobList[3].curStaff!;
        // Read before the first step, while the field marks the assignment; the rise times are
        // measured from it.
        var assigned = figure.LastPromoteTime;
        var rises = new List<(float At, int By)>();
        var last = bar.AddPopularValue;
        // Two full pauses fit in the run, from 12 to 19 and from 24 to 31 seconds, so about 14
        // drops of one point are due.
        var falls = 0;
        // 34 seconds at 20 frames a second: enough for the third rise at 31, too short for a
        // fourth at 43.
        for (var i = 0; i < 34 * 20; i++)
        {
            game.StepFrames(1, 0.05);
            var now = bar.AddPopularValue;
            if (now > last) rises.Add((Engine.Timing.Time.time - assigned, now - last));
            else if (now < last) falls++;
            if (now < last) Assert.Equal(1, last - now);
            if (figure.CurWorkingStage == 2) Assert.Equal(StaffClass.PromotingText, game.BarTextOf(figure));
            last = now;
        }
        Assert.Equal(3, rises.Count);
        // +15, less the second's wear when the popularity tick falls in the same frame just before it.
        Assert.All(rises, r => Assert.InRange(r.By, 14, 15));
        // Within two frames: the task counts its seconds down in single precision.
        Assert.Equal(7f, rises[0].At, 0.11f);
        Assert.Equal(19f, rises[1].At, 0.11f);
        Assert.Equal(31f, rises[2].At, 0.11f);
        // Between promotions the promotion part wears off a point a second (7 s a pause).
        Assert.InRange(falls, 12, 15);
    }

    [Fact]
    public void A_promoter_taken_off_mid_promotion_lets_the_promotion_wear_off()
    {
        using var game = WithJob(NetBarsJobIdent.Promote);
        var bar = game.Bar();
        // Eight seconds is about one second into the first promotion, which would run from 7 to
        // 12.
        game.StepSeconds(8, 0.05);
        Assert.True(bar.StaffPromoting);
        var stm = game.Staff();
        stm.AssignStaffToJob(0, NetBarsJobIdent.Promote);
        stm.StaffStartWork(true);
        Assert.False(bar.StaffPromoting);
        var held = bar.AddPopularValue;
        // These three seconds end at about 11, before the promotion would have ended by itself, so
        // the drop must come from taking the member off.
        game.StepSeconds(3, 0.05);
        Assert.True(bar.AddPopularValue < held);
    }

    [Fact]
    public void The_cleaner_walks_to_a_trash_piece_and_cleans_it_for_its_time()
    {
        using var game = WithJob(NetBarsJobIdent.Clean, 3);
        var trash = new GameObject("TestTrash") { tag = TrashControl.PickableTag };
        trash.transform.position = new Vector3(-6f, -2f, 0);
        trash.AddComponent<TrashControl>();
        var figure = game.Staff().JobList[2].curStaff!;
        game.StepFrames(1);
        Assert.Equal((int)CleanWorkingStage.GoingToTrash, figure.CurWorkingStage);
        // The target lies beside the trash, 2.4 to the right of and 0.3 below (-6, -2). From there
        // the figure has to face left to clean.
        Assert.Equal(new Vector2(-3.6f, -2.3f), figure.TarPos);
        game.Until(() => figure.CurWorkingStage == (int)CleanWorkingStage.DoCleanWork, "reached the trash", 600);
        Assert.Equal(-3.6f, figure.transform.position.X, 0.01f);
        Assert.False(figure.FacingRight);
        Assert.Equal(StaffClass.CleaningText, game.BarTextOf(figure));
        var frames = 0;
        // Member 3 cleans in 0.6 seconds, 12 frames of 0.05, and a 13th allows for rounding in the
        // countdown. The cap of 200 ends the loop if the stage does not change, and the range
        // check then fails.
        while (figure.CurWorkingStage == (int)CleanWorkingStage.DoCleanWork && frames < 200) { game.StepFrames(1, 0.05); frames++; }
        Assert.InRange(frames, 12, 13);
        Assert.Null(figure.CurTrash);
        Assert.False(figure.StaffCanvas!.activeSelf);
    }
}

/// <summary>The manager's two errands, from the moment it has chosen one: the walk, the task and its end, and
/// giving up when the errand disappears on the way.</summary>
public class StaffManagerJobTests
{
    /// <summary>
    /// 4 is bit 2, so member 2 is hired and made manager; its row gives 1.5 seconds for a repair
    /// and 1.2 for an order.
    /// </summary>
    private static GameWorld WithManager() => NetBarsHarness.Alone(w =>
    {
        w.Context.Prefs.SetString(S.StaffUnlockKey, "4");
        w.Context.Prefs.SetInt(S.JobManageKey, 2);
    });

    /// <summary>A customer at <paramref name="at"/> whose own visit does not run, so only the manager acts on it.</summary>
    private static CustomerClass Customer(Vector2 at)
    {
        var c = new GameObject("TestCustomer").AddComponent<CustomerClass>();
        // Only the component is disabled. The object has to stay active, because the manager
        // treats an inactive customer as gone.
        c.enabled = false;
        c.transform.position = new Vector3(at, 0);
        c.EnjoyNetStage = CustomerEnjoyNetStage.EnjoyingNet;
        return c;
    }

    /// <summary>
    /// Puts the manager straight on its way, skipping its own choice of errand. The fields are
    /// written between frames, so the next step sees them together. The target is 1.5 to the left
    /// of the customer: for one at (-2, -1) it is (-3.5, -1), and the manager faces right on
    /// arrival.
    /// </summary>
    private static void Errand(StaffClass manager, CustomerClass c, NetManageWorkingStage stage)
    {
        manager.ServingCustomer = c;
        manager.TarPos = new Vector2(c.transform.position.X - 1.5f, c.transform.position.Y);
        manager.CurWorkingStage = (int)stage;
    }

    [Fact]
    public void The_repair_runs_for_the_members_time_and_resolves_the_first_pending_event()
    {
        using var game = WithManager();
        var bar = game.Bar();
        var manager = game.Staff().JobList[1].curStaff!;
        var c = Customer(new Vector2(-2, -1));
        // The event is recorded twice: the customer's flag keeps the manager on its way, and the
        // entry in the bar's list is what the finished repair removes.
        c.HandlingEvents = true;
        bar.CustomerHandlingEvent(c);
        Errand(manager, c, NetManageWorkingStage.GoingToDamageEquipment);
        game.Until(() => manager.CurWorkingStage == (int)NetManageWorkingStage.FixDamageEquipment, "reached the station", 600);
        Assert.Equal(-3.5f, manager.transform.position.X, 0.01f);
        Assert.Equal(StaffClass.FixingText, game.BarTextOf(manager));
        Assert.True(manager.FacingRight);
        var frames = 0;
        while (manager.CurWorkingStage == (int)NetManageWorkingStage.FixDamageEquipment && frames < 100) { game.StepFrames(1, 0.05); frames++; }
        Assert.InRange(frames, 30, 31); // 亮俊 repairs in 1.5 s
        Assert.Equal(1, manager.CurWorkingStage);
        Assert.Equal(0, bar.HECustomerListNum);
        Assert.Equal(55, bar.HygieneValue);
        Assert.Null(manager.ServingCustomer);
        Assert.Equal("", game.BarTextOf(manager));
    }

    [Fact]
    public void A_repair_the_player_finished_first_sends_the_manager_back_to_waiting()
    {
        using var game = WithManager();
        var manager = game.Staff().JobList[1].curStaff!;
        var c = Customer(new Vector2(-2, -1));
        c.HandlingEvents = true;
        Errand(manager, c, NetManageWorkingStage.GoingToDamageEquipment);
        // These frames show that the walk goes on while the flag is set, so the later return to
        // waiting, stage 1, is due to clearing it.
        game.StepFrames(3);
        Assert.Equal((int)NetManageWorkingStage.GoingToDamageEquipment, manager.CurWorkingStage);
        c.HandlingEvents = false;
        game.StepFrames(1);
        Assert.Equal(1, manager.CurWorkingStage);
        Assert.Equal(55 - 5, game.Bar().HygieneValue);
    }

    /// <summary>
    /// Each case breaks one condition of the order and leaves the other two intact: the customer is
    /// active, has no order yet and is still playing.
    /// </summary>
    [Theory]
    [InlineData("the customer left", 0)]
    [InlineData("the player took the order", 1)]
    [InlineData("play ended", 2)]
    public void A_food_order_that_disappears_sends_the_manager_back_to_waiting(string why, int how)
    {
        using var game = WithManager();
        var manager = game.Staff().JobList[1].curStaff!;
        var c = Customer(new Vector2(-1, 2));
        Errand(manager, c, NetManageWorkingStage.GoingToCustomer);
        game.Until(() => manager.CurWorkingStage == (int)NetManageWorkingStage.OrderingFoodForCustomer, "reached the customer", 600);
        Assert.Equal(StaffClass.OrderingText, game.BarTextOf(manager));
        switch (how)
        {
            case 0: c.gameObject.SetActive(false); break;
            case 1: c.hasOrderFood = true; break;
            default: c.EnjoyNetStage = CustomerEnjoyNetStage.EnjoyEnd; break;
        }
        game.StepFrames(1);
        Assert.Equal(1, manager.CurWorkingStage);
        Assert.Equal("", game.BarTextOf(manager));
        // Time left on the task shows that it was broken off and not completed.
        Assert.True(manager.WorkingTime > 0, why);
    }

    [Fact]
    public void A_food_order_is_taken_after_the_members_time()
    {
        using var game = WithManager();
        var manager = game.Staff().JobList[1].curStaff!;
        var c = Customer(new Vector2(-1, 2));
        Errand(manager, c, NetManageWorkingStage.GoingToCustomer);
        game.Until(() => manager.CurWorkingStage == (int)NetManageWorkingStage.OrderingFoodForCustomer, "reached the customer", 600);
        var frames = 0;
        while (manager.CurWorkingStage == (int)NetManageWorkingStage.OrderingFoodForCustomer && frames < 100) { game.StepFrames(1, 0.05); frames++; }
        Assert.InRange(frames, 24, 25); // 亮俊 takes an order in 1.2 s
        Assert.Equal((int)NetManageWorkingStage.OrderFoodEnd, manager.CurWorkingStage);
        // An order passes through OrderFoodEnd for a frame before waiting again, whereas a
        // finished repair goes straight back to stage 1.
        game.StepFrames(1);
        Assert.Equal(1, manager.CurWorkingStage);
        Assert.Null(manager.ServingCustomer);
    }
}

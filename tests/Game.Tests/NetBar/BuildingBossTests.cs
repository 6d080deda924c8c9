/*
 * Plays the hired-manager flow through the real panels: Owner opens the boss panel, a tap on hire
 * followed by 1.2 seconds brings up the claim card, and a claim button pays out. The tests then
 * compare money, clock, status values and the saved record. The result depends on three pieces of
 * state: the highest income in PlayerPrefs, the chosen manager in CurrNMSId, and the stage and
 * level of Jiangyu. Rules that need no panel, such as levelling and fee rates, are tested by
 * calling NetBarsControl or its data directly.
 */
using Engine.Storage;
using Game.Core;
using Game.NetBar;
using Game.Tasks;
using Game.Tests.Harness;

using B = Game.NetBar.NetBarsControlPaths;
using static Game.Tests.NetBar.NetBarsHarness;

namespace Game.Tests.NetBar;

/// <summary>The owner's boss panel: the hired manager's settlement by source, Jiangyu's levels and share, the
/// chooser's lock, and the payout with its hours and tiredness.</summary>
public class BuildingBossTests
{
    /// <summary>
    /// Returns a running world with the boss panel open, which the caller must dispose. The money
    /// argument is the balance before any payout, so expected totals start from 1000 by default.
    /// </summary>
    private static GameWorld Owner(int highest, double money = 1000)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.ReadyToWork(money);
        // Ownership comes before the menu opens, because Button2 leads an owner to this panel but
        // a guest to the job notice.
        game.OwnerWithBest(highest);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        Assert.True(game.World.IsShown(Boss.TrimEnd('/')), "the boss panel is up");
        return game;
    }

    /// <summary>Jiangyu's story at <paramref name="stage"/>, accepted.</summary>
    private static void JiangyuAt(GameWorld game, int stage)
    {
        // The task is registered before its stage is set. Stage 11 makes it count as completed,
        // while 10 does not, as the fee test checks.
        var task = new Task_Jiangyu_1 { IsAccepted = true };
        TaskManager.Instance!.Register(task);
        task.Stage = stage;
    }

    [Fact]
    public void The_boss_panel_tells_the_best_revenue_and_the_fee()
    {
        using var game = Owner(10000);
        var w = game.World;
        Assert.Equal(B.BossTitle, w.TextAt(Boss + B.BossTitleText));
        Assert.Equal("经营网吧：以老板身份手动经营网吧，获取100%收益。\n雇佣网管经营：可跳过经营过程，但需支付30%网管工资。\n\n    经营收益按照历史最高盈利计算。\n    当前最高盈利：10000.00",
            w.TextAt(Boss + B.BossInfoText));
        Assert.Equal(B.PasserByName, w.TextAt(Boss + B.BossSetButton + "/Text"));
        Assert.Equal("当前网管：路人临时网管\n收益率：100%\n报酬分成：30%", w.TextAt(Boss + "BackImage/" + B.ManagerInfoText));
        // The experience bar belongs to Jiangyu, so it stays hidden while the passer-by is the
        // manager.
        Assert.False(w.IsShown(Boss + "BackImage/" + B.ExpBar));
    }

    /// <summary>
    /// A highest income of 0 means there is no record to settle from. The hire must then show a
    /// notice, create no claim card and leave the clock at 10.
    /// </summary>
    [Fact]
    public void Without_a_best_revenue_the_hire_is_refused_and_no_time_passes()
    {
        using var game = Owner(0);
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        // Searches the active texts under all root objects, so the check doesn't depend on which
        // canvas carries the notice.
        Assert.Contains(game.Context.Objects.Roots.SelectMany(r => r.GetComponentsInChildren<Engine.UI.Text>()),
            t => t.text == B.NoRecord && t.gameObject.activeInHierarchy);
        Assert.Null(game.World.Find(Claim.TrimEnd('/')));
        Assert.Equal(10f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 3);
    }

    /// <summary>
    /// The passer-by earns the full record: 10000 less 30 percent is 7000. The video button doubles
    /// that net sum to 14000, not the revenue before the wage.
    /// </summary>
    [Theory]
    [InlineData(false, 7000)]
    [InlineData(true, 14000)]
    public void The_passer_by_takes_30_percent_of_the_best_revenue(bool doubled, double paid)
    {
        using var game = Owner(10000);
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        Assert.Equal("<size=48>经营结束!</size>\n\n网吧营收: 10000.00\n网管工资: -3000.00\n-------------------------\n最终收入: <color=#0A6600><size=48>7000.00</size></color>",
            game.World.TextAt(Claim + B.ClaimResultText));
        Assert.False(game.World.IsShown(Claim + B.ClaimCancel));
        game.TapStep(Claim + (doubled ? B.ClaimAd : B.ClaimConfirm));
        Assert.Equal(1000 + paid, game.Player.getPlayerMoney());
        // The shift takes four hours, from 10 to 14, although barely any real time was stepped.
        Assert.Equal(14f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 1);
        // From 80 each, the shift costs 40 satiety, 10 health and 10 mood, even though a manager
        // did the work.
        Assert.Equal((40, 70, 70), (game.Player.getPlayerSatiety(), game.Player.getPlayerHealthy(), game.Player.getPlayerMood()));
        Assert.Null(game.World.Find(Claim.TrimEnd('/')));
        // Experience goes to Jiangyu only when he ran the shift; here the passer-by did.
        Assert.Equal(0, game.Building().Data.jiangyuLevel);
    }

    /// <summary>
    /// At level 0 the multiplier is 0.5, so 10000 becomes 5000; a tenth goes in wages, leaving 4500
    /// on top of the initial 1000.
    /// </summary>
    [Fact]
    public void Jiangyu_at_level_0_past_stage_9_earns_half_at_a_tenth_and_reaches_level_9()
    {
        using var game = Owner(10000);
        JiangyuAt(game, 10);
        var bar = game.Building();
        bar.CurrNMSId = NetBarsControl.JiangyuSource;
        Assert.Equal(0.5, bar.GetJiangyuRevenueMultiplier());
        Assert.Equal(0.1, bar.GetManagerFeeRate());
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        Assert.Equal("<size=48>经营结束!</size>\n\n网吧营收: 5000.00 (50%)\n网管工资: -500.00\n-------------------------\n最终收入: <color=#0A6600><size=48>4500.00</size></color>",
            game.World.TextAt(Claim + B.ClaimResultText));
        game.TapStep(Claim + B.ClaimConfirm);
        Assert.Equal(5500, game.Player.getPlayerMoney());
        // Experience equals the 5000 earned before the wage. Levels 1 to 9 cost 100 + 200 + ... +
        // 900 = 4500, leaving 500; the 4500 paid out would have left 0.
        Assert.Equal((9, 500), (bar.Data.jiangyuLevel, bar.Data.jiangyuExp));
        Assert.Equal("江屿等级提升！等级9", game.ToastText());
        // Read back from the save file to show that the claim stored the new level, not just
        // changed it in memory.
        var disk = Utils.JsonLoadData<NetBarsControlData>(bar.SavePath);
        Assert.Equal((9, 500), (disk.jiangyuLevel, disk.jiangyuExp));
    }

    /// <summary>
    /// Leaving level n costs (n + 1) * 100. From level 9 with 500, a gain of 5000 gives 5500;
    /// levels 10 to 13 take 1000 + 1100 + 1200 + 1300 = 4600, and 900 remains. At level 5, 599 is
    /// one short of 600. On reaching 100 the remainder is dropped, and later gains are ignored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5000, 9, 500, true)]
    [InlineData(9, 500, 5000, 13, 900, true)]
    [InlineData(5, 0, 599, 5, 599, false)]
    [InlineData(99, 9999, 5000, 100, 0, true)]
    [InlineData(100, 0, 5000, 100, 0, false)]
    public void Jiangyu_levels_up_by_100_more_each_level_and_stops_at_100(int level, int exp, int gain, int newLevel, int newExp, bool levelled)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var bar = game.Building();
        bar.Data.jiangyuLevel = level;
        bar.Data.jiangyuExp = exp;
        // The return value says whether at least one level was gained, not how many.
        Assert.Equal(levelled, bar.JiangyuAddExperience(gain));
        Assert.Equal((newLevel, newExp), (bar.Data.jiangyuLevel, bar.Data.jiangyuExp));
    }

    /// <summary>The share grows a hundredth a level, in real division.</summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.51)]
    [InlineData(50, 1.0)]
    [InlineData(99, 1.49)]
    [InlineData(100, 1.5)]
    public void Jiangyus_share_grows_with_every_level(int level, double multiplier)
    {
        // The multiplier is 0.5 + level / 100. Level 1 is the telling row: an integer division
        // would give 0 there and leave the share at 0.5 instead of 0.51.
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var bar = game.Building();
        bar.Data.jiangyuLevel = level;
        Assert.Equal(multiplier, bar.GetJiangyuRevenueMultiplier(), 10);
    }

    /// <summary>
    /// Both conditions must hold: source 2, which is Jiangyu, and a stage of at least 10. Row one
    /// has the stage but the wrong manager, row two the manager one stage early. Completing the
    /// story at stage 11 keeps the lower fee.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false, 0.3)]
    [InlineData(2, 9, false, 0.3)]
    [InlineData(2, 10, false, 0.1)]
    [InlineData(2, 11, true, 0.1)]
    public void The_fee_is_a_tenth_only_for_jiangyu_past_stage_9(int source, int stage, bool completed, double fee)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        JiangyuAt(game, stage);
        Assert.Equal(completed, TaskManager.Instance!.GetTask(Task_Jiangyu_1.Id)!.IsCompleted);
        var bar = game.Building();
        bar.CurrNMSId = source;
        Assert.Equal(fee, bar.GetManagerFeeRate());
    }

    [Fact]
    public void At_level_100_the_bar_is_full_and_no_level_notice_shows()
    {
        using var game = Owner(10000);
        JiangyuAt(game, 10);
        var bar = game.Building();
        bar.Data.jiangyuLevel = 100;
        bar.CurrNMSId = NetBarsControl.JiangyuSource;
        // The panel was already open when the level and manager were written straight into the
        // data, so it has to be told to redraw.
        bar.NetBarsBossPanelUpdate();
        game.StepFrames(1);
        Assert.True(game.World.IsShown(Boss + "BackImage/" + B.ExpBar));
        Assert.Equal(1f, game.World.Get(Boss + "BackImage/" + B.ExpBarFill).GetComponent<Engine.UI.Image>()!.fillAmount);
        Assert.Equal("等级100", game.World.TextAt(Boss + "BackImage/" + B.ExpBarLevel));
        Assert.Equal("当前网管：江屿\n收益率：150%\n报酬分成：10%", game.World.TextAt(Boss + "BackImage/" + B.ManagerInfoText));
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        game.TapStep(Claim + B.ClaimConfirm);
        // At level 100 the multiplier is 1.5, so revenue is 15000 and the tenth in wages 1500,
        // leaving a balance of 14500.
        Assert.Equal(1000 + 15000 - 1500, game.Player.getPlayerMoney());
        Assert.Equal((100, 0), (bar.Data.jiangyuLevel, bar.Data.jiangyuExp));
        // No level was gained, so the toast is the plain claim message instead of the level
        // notice.
        Assert.StartsWith("领取成功", game.ToastText());
    }

    [Fact]
    public void A_new_record_is_written_with_the_passer_by_and_jiangyu_stays_locked()
    {
        // A folder with a fresh GUID in its name starts without a record, which is what makes the
        // game write a new one, and keeps parallel runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-nbb-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its folder.
            using var game = GameWorld.Start(dataFolder: folder);
            game.StepFrames(2);
            var file = Path.Combine(folder, NetBarsControl.SaveName);
            Assert.True(File.Exists(file));
            Assert.Equal(1, Utils.JsonLoadData<NetBarsControlData>(game.Building().SavePath).currNMSId);
            game.ReadyToWork();
            game.OwnerWithBest(100);
            game.OpenBarMenu();
            game.TapStep(MenuButtons + "Button2");
            game.TapStep(Boss + B.BossSetButton);
            Assert.Equal(B.ChooserText, game.World.TextAt(Chooser + B.ChooserBottomText));
            Assert.Equal(B.LockedLabel, game.World.TextAt(Chooser + B.ChooserButton2 + "/Text"));
            Assert.Equal(B.IconLocked, game.World.Get(Chooser + B.ChooserButton2 + "/Image").GetComponent<Engine.UI.Image>()!.sprite);
            Assert.True(game.World.IsShown(Chooser + B.ChooserButton1 + "/BorderImage"));
            // Presses the button component directly instead of tapping the screen, so the locked
            // choice itself must refuse: the chooser stays open and manager 1 remains in memory
            // and on disk.
            game.World.Get(Chooser + B.ChooserButton2).GetComponent<Engine.UI.Button>()!.Press();
            game.StepFrames(2);
            Assert.True(game.World.IsShown(Chooser.TrimEnd('/')));
            Assert.Equal(1, game.Building().CurrNMSId);
            Assert.Equal(1, Utils.JsonLoadData<NetBarsControlData>(game.Building().SavePath).currNMSId);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Choosing_jiangyu_once_unlocked_saves_him_and_rebuilds_the_panel()
    {
        using var game = Owner(10000);
        // Stage 2 is enough to unlock him. Registering the task after the boss panel opened still
        // works, because the chooser is opened afterwards.
        JiangyuAt(game, 2);
        game.TapStep(Boss + B.BossSetButton);
        Assert.Equal("江屿 等级0", game.World.TextAt(Chooser + B.ChooserButton2 + "/Text"));
        Assert.Equal(B.IconJiangyu, game.World.Get(Chooser + B.ChooserButton2 + "/Image").GetComponent<Engine.UI.Image>()!.sprite);
        game.TapStep(Chooser + B.ChooserButton2);
        Assert.Null(game.World.Find(Chooser.TrimEnd('/')));
        var bar = game.Building();
        Assert.Equal(2, bar.CurrNMSId);
        Assert.Equal(2, Utils.JsonLoadData<NetBarsControlData>(bar.SavePath).currNMSId);
        Assert.Equal(B.JiangyuName, game.World.TextAt(Boss + B.BossSetButton + "/Text"));
        Assert.True(game.World.IsShown(Boss + "BackImage/" + B.ExpBar));
        // Choosing him early costs more: level 0 gives a 50 percent yield, and the fee remains 30
        // percent because stage 2 is below 10.
        Assert.Equal("当前网管：江屿\n收益率：50%\n报酬分成：30%", game.World.TextAt(Boss + "BackImage/" + B.ManagerInfoText));
    }

    /// <summary>
    /// Both buttons are fetched first and pressed with no frame between them, the tightest double
    /// claim possible. The balance must be 1000 + 7000, so the video adds neither a doubled payout
    /// nor a second one, and the clock moves by one shift only.
    /// </summary>
    [Fact]
    public void A_hired_shift_pays_once_however_its_buttons_are_pressed()
    {
        using var game = Services.ServiceHarness.CityWithServices();
        game.ReadyToWork();
        game.OwnerWithBest(10000);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        var ad = game.World.Get(Claim + B.ClaimAd).GetComponent<Engine.UI.Button>()!;
        var confirm = game.World.Get(Claim + B.ClaimConfirm).GetComponent<Engine.UI.Button>()!;
        ad.Press();
        confirm.Press();
        // Leaves time for a video that was started to finish, so a late second payout would be
        // seen.
        game.StepSeconds(3);
        Assert.Equal(8000, game.Player.getPlayerMoney());
        Assert.Equal(14f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime), 1);
    }

    /// <summary>A video that does not play doubles nothing: the card stays for a plain claim.</summary>
    [Fact]
    public void A_failed_video_doubles_nothing_and_the_claim_stays()
    {
        // The setting is changed through the callback given to CityWithServices, making the ad
        // network unavailable for this world.
        using var game = Services.ServiceHarness.CityWithServices(w => w.Context.Settings.Set("ads.network", "unavailable"));
        game.ReadyToWork();
        game.OwnerWithBest(10000);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        game.TapStep(Claim + B.ClaimAd);
        game.StepSeconds(1);
        // Still the initial balance: the failed video must neither pay nor use up the claim, or
        // the plain claim below could not bring 7000.
        Assert.Equal(1000, game.Player.getPlayerMoney());
        Assert.True(game.World.IsShown(Claim.TrimEnd('/')));
        game.TapStep(Claim + B.ClaimConfirm);
        Assert.Equal(8000, game.Player.getPlayerMoney());
    }

    /// <summary>Jiangyu's stage 1 waits for a shift run with a manager: the payout reports it, whoever ran it.</summary>
    [Fact]
    public void A_hired_shift_moves_jiangyus_story_on()
    {
        // CurrNMSId is left alone, so the passer-by runs this shift and the stage still moves from
        // 1 to 2.
        using var game = Owner(10000);
        JiangyuAt(game, 1);
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        game.TapStep(Claim + B.ClaimConfirm);
        Assert.Equal(2, TaskManager.Instance!.GetTask(Task_Jiangyu_1.Id)!.Stage);
    }

    [Fact]
    public void Buying_the_bar_shows_jiangyu_unless_his_story_is_done()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var npcs = game.World.Get(GamePaths.NPCManager).GetComponent<Game.NPC.NPCManager>()!;
        // Hidden first, so it must be the purchase that makes him active again.
        npcs.SetJiangyuActive(false);
        game.Player.setPlayerCurrMoney(150000);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button3");
        game.TapStep("MainUI/CanvasSelect1/BackgroundImage/Button1");
        Assert.True(game.Player.isNetBarsBOSS());
        Assert.True(npcs.getNPCObjByNPCIdent(Game.NPC.NPCIdent.Jiangyu) is { activeSelf: true });
    }

    /// <summary>
    /// Values are clamped, not reset: source 7 becomes 2 and -3 becomes 1. Level 150 becomes 100,
    /// where experience is held at 0. At level 4 the next level costs 500, so 10000 is cut to 499
    /// rather than turned into levels.
    /// </summary>
    [Fact]
    public void A_damaged_record_is_brought_into_range()
    {
        var data = new NetBarsControlData { currNMSId = 7, jiangyuLevel = 150, jiangyuExp = 80 };
        data.FillMissing();
        Assert.Equal((2, 100, 0), (data.currNMSId, data.jiangyuLevel, data.jiangyuExp));
        data = new NetBarsControlData { currNMSId = -3, jiangyuLevel = 4, jiangyuExp = 10_000 };
        data.FillMissing();
        Assert.Equal((1, 4, 499), (data.currNMSId, data.jiangyuLevel, data.jiangyuExp));
    }
}

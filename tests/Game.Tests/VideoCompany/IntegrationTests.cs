/*
 * Follows longer paths through the video company, each crossing several of its parts: boss PC,
 * office, CEO desk, floor 2 and the rescue button. The harness founds the company and moves the
 * player, the tests tap the real buttons by their paths, and the results are read from the player,
 * the live record, the saved record and the texts on screen. Conditions such as signed rooms,
 * lease and money are set before a board is opened or a button tapped, as the tap is what
 * evaluates them.
 */
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany;
using Game.VideoCompany.BossPc;
using Game.VideoCompany.Building;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;
using Game.VideoCompany.Trainee;

using static Game.Tests.VideoCompany.VideoCompanyHarness;
using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.Tests.VideoCompany;

/// <summary>The company's parts working together as the player reaches them: the tower bought and a facility bought
/// at the boss PC, the CEO's skills on the trainee's panel, and the rescue of a player stuck on floor 2.</summary>
public class IntegrationTests
{
    private const string InfoBoxText = "MainUI/" + UiPaths.CanvasInfo1 + "/InfoText";
    private const string YesNoBox = "MainUI/" + UiPaths.CanvasSelect1;
    private const string AdOffer = "MainUI/" + UiPaths.CanvasAd1;
    /// <summary>
    /// The texts are compared whole, colour tags included, so these must match the game's markup to
    /// the letter.
    /// </summary>
    private const string Met = "<color=#17B212>已达成</color>", NotMet = "<color=#FF0101>未达成</color>";

    private static void SignS(GameWorld g, int rooms)
    {
        // Rooms count from 1. Each signing is asserted, so that a failed set-up shows here and not
        // later as a wrong mark.
        for (var room = 1; room <= rooms; room++) Assert.True(g.Sign(room, CVStaffQualityIdent.S));
    }

    /// <summary>
    /// Waits up to 40 × 5 = 200 frames and then returns without failing, so the caller has to
    /// assert the outcome itself.
    /// </summary>
    private static void WaitForReward(GameWorld g, Func<bool> paid)
    {
        for (var i = 0; i < 40 && !paid(); i++) g.StepFrames(5);
    }

    /// <summary>
    /// The two conditions are judged separately: five S rooms of six fail the first although the
    /// money is there, and 4,999,999 fails the second by one yuan. At this step no video is offered
    /// for the gap, however small.
    /// </summary>
    [Theory]
    [InlineData("five rooms of S and the money", 5, 6_000_000, false, true)]
    [InlineData("every room S, a yuan short", 6, 4_999_999, true, false)]
    [InlineData("neither", 3, 1000, false, false)]
    public void Unmet_conditions_show_their_marks_and_buy_nothing(string why, int sRooms, double money, bool allS, bool rich)
    {
        using var g = Founded(money: money);
        g.Enter();
        SignS(g, sRooms);
        g.OpenBoard(1);
        g.Tap(Board(1) + "/BuyButton");
        Assert.True("购买大楼条件：\n1. 所有主播达到S级（" + (allS ? Met : NotMet) + "）\n2. 资金达到500万（" + (rich ? Met : NotMet) + "）"
            == g.World.TextAt(InfoBoxText), why);
        // With a condition unmet the purchase stops at the info box and the yes/no question is not
        // asked.
        Assert.False(g.World.IsShown(YesNoBox), why);
        Assert.Equal(30, g.LeaseDays());
        Assert.Equal(money, g.Player.getPlayerMoney());
    }

    /// <summary>
    /// The unused lease is refunded at 5,000 a day. 30 days give 5,000,000 - 5,000,000 + 150,000 =
    /// 150,000, and one day gives 5,200,000 - 5,000,000 + 5,000 = 205,000.
    /// </summary>
    [Theory]
    [InlineData(30, 5_000_000, 150_000)]
    [InlineData(1, 5_200_000, 205_000)]
    public void Buying_the_tower_at_the_overview_pays_5000000_refunds_the_lease_and_reads_for_good(int lease, double money, double left)
    {
        using var g = Founded(money: money);
        g.Enter();
        g.SetLease(lease);
        SignS(g, CVData.RoomCount);
        g.OpenBoard(1);
        g.Tap(Board(1) + "/BuyButton");
        Assert.Equal(BossPowerControl.BuyQuestion, g.World.TextAt(YesNoBox + "/" + UiPaths.Select1Text));
        g.Tap(YesNoBox + "/" + UiPaths.Select1Confirm);
        Assert.Equal(left, g.Player.getPlayerMoney());
        // Ownership is held as a fixed number of remaining days, which replaces the lease and is
        // not added to it; the board shows it as permanent.
        Assert.Equal(BossPowerControl.PermanentRemainderDays, g.LeaseDays());
        Assert.True(g.Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
        Assert.EndsWith("剩余租期：<color=#FF0101><size=50>永久</size></color>\n", g.World.TextAt(Board(1) + "/Text"));
        Assert.Equal(BossPowerControl.OwnedLabel, g.World.TextAt(Board(1) + "/BuyButton/Text"));
    }

    [Fact]
    public void A_tower_price_short_by_a_tenth_at_the_confirm_is_paid_by_the_video_and_leaves_only_the_refund()
    {
        using var g = Founded(money: 5_000_000);
        g.Enter();
        SignS(g, CVData.RoomCount);
        g.OpenBoard(1);
        g.Tap(Board(1) + "/BuyButton");
        // The money is lowered only once the question is up, because the board would not ask with
        // less than the full price. 4,600,000 is 400,000 short, or 8% of the price, which is close
        // enough for the video offer.
        g.Player.setPlayerCurrMoney(4_600_000);
        g.Tap(YesNoBox + "/" + UiPaths.Select1Confirm);
        Assert.True(g.World.IsShown(AdOffer));
        // The offer alone changes nothing. The lease is still 30 here, and the wait below takes
        // any other value as the sign that the reward has come.
        Assert.Equal(30, g.LeaseDays());
        g.Tap(AdOffer + "/AdButton");
        WaitForReward(g, () => g.LeaseDays() != 30);
        Assert.Equal(BossPowerControl.PermanentRemainderDays, g.LeaseDays());
        // The video makes up the missing 400,000 and the 4,600,000 is used up, so the 150,000
        // refunded for 30 days is all that remains.
        Assert.Equal(30 * 5000, g.Player.getPlayerMoney());
    }

    [Fact]
    public void A_boss_tea_set_bought_at_the_facility_board_stands_in_the_office_adds_fame_and_pours_a_cup()
    {
        using var g = OnFloor3(money: 20_000);
        // Puts the three values at a known 50, so that the effect of the cup can be read off
        // exactly.
        foreach (var set in new Action<int>[] { v => g.Player.setPlayerCurrSatiety(v), v => g.Player.setPlayerCurrHealthy(v), v => g.Player.setPlayerCurrMood(v) })
            set(50);
        // Hidden before the purchase, which makes the later sight of it proof that buying put it
        // there.
        Assert.False(g.World.IsShown(TeaSetUse));
        g.OpenBoard(4);
        var button = Board(4) + "/" + BossPcPaths.BossGroup + "/" + BossPcPaths.EquipmentsGroup + "/Button1";
        g.Tap(button);
        g.Tap("MainUI/CanvasInfo5/BuyButton");
        Assert.Equal(20_000 - 13780, g.Player.getPlayerMoney());
        Assert.Equal(850, g.Record().CompanyFame);
        // Entry 1 of the list belongs to this tea set. It is read from the save, so the purchase
        // must have been stored without a further step.
        Assert.Equal(1, g.SavedRecord()!.EquipList[1]);
        Assert.Equal(850, g.SavedRecord()!.CompanyFame);
        // The boss PC has to be closed first, as its open panel would keep the tea set's button
        // out of reach.
        g.Press(BossBack + "/" + BossPcPaths.ExitButton);

        Assert.True(g.World.IsShown(TeaSetUse), "the tea set stands in the office");
        g.StandAt(TeaSetUse);
        g.Press(TeaSetUse + "/Interactive/Canvas/InteractiveButton");
        g.Press("MainUI/CanvasSelect2/ButtonLayoutGroup/Button1");
        Assert.Equal(T.BossTeaDone, g.Toast());
        // From 50 each, the cup adds 5 to satiety and 10 each to health and mood.
        Assert.Equal((55, 60, 60), (g.Player.getPlayerSatiety(), g.Player.getPlayerHealthy(), g.Player.getPlayerMood()));
    }

    /// <summary>
    /// A skill at level 0 leaves no mark at all, not one of 0%. {0} and {1} take the amounts worked
    /// out at the end of the test.
    /// </summary>
    [Theory]
    [InlineData("income only", 1, 0, "直播收益：{0}/天 <size=30><color=#FB2F2F>(+0.2%)</color></size>\n工资：{1}/天")]
    [InlineData("salary only", 0, 1, "直播收益：{0}/天\n工资：{1}/天 <size=30><color=#00980B>(-0.3%)</color></size>")]
    [InlineData("both at level 3", 3, 3,
        "直播收益：{0}/天 <size=30><color=#FB2F2F>(+0.6%)</color></size>\n工资：{1}/天 <size=30><color=#00980B>(-0.9%)</color></size>")]
    public void Skills_the_ceo_learnt_at_the_desk_mark_the_trainees_panel(string why, int incomeLevel, int salaryLevel, string lines)
    {
        using var g = OnFloor3();
        g.CompleteSuxiaoStory();
        g.Trainee(level: 50);
        g.HireCeo();
        // Moves on only when a skill is learnt, so a row with the salary skill alone still uses
        // slot 1, the first empty one.
        var slot = 1;
        foreach (var (skill, level) in new[] { (CeoSkillIdent.Zhibozhifuzhenjing, incomeLevel), (CeoSkillIdent.Dazaolangxingtuandui, salaryLevel) })
        {
            if (level == 0) continue;
            g.GiveBooks(skill, 1);
            g.OpenCeoPanel();
            g.LearnInSlot(slot++);
            // the summary card of the learning goes by itself
            g.StepSeconds(UIManager.InfoBoxSeconds + 0.2);
            Assert.True(g.Company().CheckIfLearnedThisSkill(skill), why);
            // Sets the level on the live slot directly; by books, going from level 1 to level 3
            // would take 2 + 3 = 5 more.
            g.Company().getCEOSkillSlotsData().First(s => s.skillId == skill).level = level;
            g.Press(CeoPanel + CeoPaths.CloseButton);
        }

        // The trainee's work station is on floor 2, so the player leaves by floor 3's exit point
        // and picks the floor there.
        g.StandAt(Floor3 + "/" + CompanyVideoComposer.ExitPointName);
        g.Press(Floor3 + "/" + CompanyVideoComposer.ExitPointName + "/Interactive/Canvas/InteractiveButton");
        g.Press("MainUI/" + UiPaths.SecondSpaceCanvases + "/CanvasSelect7/" + CompanyVideoGameControl.FloorButtons + "2");
        Assert.Equal(2, g.Record().curFloorPlayerIn);
        g.TapWorkStation();
        var panel = g.Part<CanvasSuxiaoManControl>(ManPanel);
        int income = panel.CalcIncome(50), salary = panel.CalcSalary(50);
        // Repeats the sum in single precision and drops the fraction. Level 3 gives factors of
        // 1.006 for income and 0.991 for salary; a change of precision or order here could move
        // the result by one.
        if (incomeLevel > 0) income = (int)((incomeLevel * 0.2f / 100f + 1f) * income);
        if (salaryLevel > 0) salary = (int)((salaryLevel * 0.3f / -100f + 1f) * salary);
        Assert.True(g.World.TextAt(ManPanel + "/" + CanvasSuxiaoManControl.InfoPath).EndsWith(string.Format(lines, income, salary)),
            why + ": " + g.World.TextAt(ManPanel + "/" + CanvasSuxiaoManControl.InfoPath));
    }

    [Fact]
    public void A_streamer_signed_from_the_rooms_board_shows_on_the_board_and_in_her_room()
    {
        using var g = Founded();
        g.Enter();
        g.OpenBoard(2);
        const string room1 = "/LRoomsGroup/LRoom1";
        Assert.Equal("签约", g.World.TextAt(Board(2) + room1 + "/ManButton/Text"));
        g.Tap(Board(2) + room1 + "/ManButton");
        g.Tap(ListOption(1) + "/Button1");
        g.StepSeconds(3.5);
        // The streamer list lies over the boss PC's board, so a signed room shows that the tap
        // reached the list and not the board beneath.
        Assert.True(g.Company().checkLRoomHasSigned(1), "the list takes the tap over the boss PC");
        Assert.Equal("管理", g.World.TextAt(Board(2) + room1 + "/ManButton/Text"));
        Assert.StartsWith("<color=#FF0000>薪水：</color>" + g.Company().getVtuberSalary(1) + "/", g.World.TextAt(Board(2) + room1 + "/Text"));
        Assert.StartsWith("直播间1：", g.World.TextAt(RoomButton(1) + "/Text"));

        // The same button now opens the management panel, since the room is signed.
        g.Tap(Board(2) + room1 + "/ManButton");
        var centre = g.World.CentreOf((Engine.Core.RectTransform)g.World.Get(PanelButtons + "1").transform);
        // Casts a ray at the button's centre and compares full paths, so anything lying over the
        // button, or a miss, fails the test.
        Assert.Equal(PanelButtons + "1", Path(g.Context.Ui.Raycast(centre)));
    }

    /// <summary>
    /// Climbs the parents and puts each name in front, giving a path from the root. A null object
    /// gives an empty string, so a ray that hits nothing fails the comparison instead of throwing.
    /// </summary>
    private static string Path(Engine.Core.GameObject? o)
    {
        var name = o?.name ?? "";
        for (var t = o?.transform.parent; t is not null; t = t.parent) name = t.gameObject.name + "/" + name;
        return name;
    }

    [Fact]
    public void A_player_rescued_on_floor_2_stands_on_floor_3_and_floor_3_is_saved()
    {
        using var g = Founded();
        g.CompleteSuxiaoStory();
        g.Enter(CompanyVideoGameControl.TopVFloorIndex);
        // Makes sure that floor 2 is what the save holds beforehand, so the later 3 can only come
        // from the rescue.
        Assert.Equal(2, g.SavedRecord()!.curFloorPlayerIn);
        g.Press("MainUI/" + UiPaths.ButtonsCanvas + "/ResetPositionButton");
        g.Press(YesNoBox + "/" + UiPaths.Select1Confirm);
        Assert.Equal(GameControl.CompanyVideoRescuePoint, g.Player.GetPlayerPosition());
        // Moving the player is not enough: the live and the saved floor must follow, or the
        // position and the recorded floor would disagree.
        Assert.Equal(CompanyVideoGameControl.BossFloorIndex, g.Record().curFloorPlayerIn);
        Assert.Equal(CompanyVideoGameControl.BossFloorIndex, g.SavedRecord()!.curFloorPlayerIn);
        Assert.Contains("3层", g.Company().FloorLabel(CompanyVideoGameControl.BossFloorIndex));
        // The label of floor 3 must open with the mark of the current floor, which shows that the
        // floor list follows the rescue too.
        Assert.StartsWith(CompanyVideoGameControl.CurrentFloorOpen, g.Company().FloorLabel(CompanyVideoGameControl.BossFloorIndex));
    }
}

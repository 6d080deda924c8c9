/*
 * Plays the CEO's desk through its buttons and checks the texts, the player's state, the saved
 * record and the multipliers the desk derives from its skill slots. Tests start on floor 3, most
 * hire a CEO, and then fill slots by SetSlot or give books before opening the panel. A slot holds
 * a skill, a level and a proficiency; after a change the desk must recompute its rates, and a new
 * desk must reach the same rates from the save. Slots count from 0 in the data but from 1 on the
 * buttons.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

using static Game.Tests.VideoCompany.VideoCompanyHarness;
using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.Tests.VideoCompany;

/// <summary>The CEO desk as the player uses it on floor 3: hiring and firing, the six slots, learning, upgrading,
/// forgetting, the refund video and the daily greeting.</summary>
public class CeoDeskTests
{
    /// <summary>
    /// Writes the slot past the books and the panel, so the two calls after it are needed: one
    /// stores the record that tests read back, the other recomputes the desk's rates. Index 0 here
    /// is SlotButton(1) on the panel.
    /// </summary>
    private static void SetSlot(GameWorld game, int index, CeoSkillIdent skill, int level, int proficiency = 0)
    {
        game.Company().Data.ceoData.skillSlots[index] = new CeoSkillSlotData { skillId = skill, level = level, proficiency = proficiency };
        game.Company().SaveCVData();
        game.Desk().CEOSkillsWorkUpdate();
    }

    [Fact]
    public void Without_a_CEO_the_desk_offers_one_for_nothing_and_hiring_seats_the_CEO()
    {
        using var game = OnFloor3(money: 5000);
        game.StandAt(DeskPath);
        game.Press(DeskButton);
        Assert.Equal(P.HireQuestionHead + "1000" + P.HireQuestionTail, game.World.TextAt(YesNo + "InteractiveText"));
        // Asking the question must not hire yet; the desk's animator runs only while a CEO is
        // seated.
        Assert.False(game.Desk().DeskAnimator!.enabled);
        game.Press(Confirm);
        Assert.True(game.SavedRecord()!.HasCEO);
        Assert.True(game.Desk().DeskAnimator!.enabled, "the CEO sits at the desk");
        // The 1000 in the question is the daily wage, not a fee, so the money is untouched.
        Assert.Equal(5000, game.Player.getPlayerMoney());

        game.Press(DeskButton);
        Assert.True(game.World.IsShown(CeoPanel.TrimEnd('/')));
        Assert.StartsWith("CEO资料\n\n薪水：1000/天\n职责", game.World.TextAt(CeoPanel + P.InfoText));
        game.Press(CeoPanel + P.FireButton);
        Assert.Equal(P.FireQuestion, game.World.TextAt(YesNo + "InteractiveText"));
        game.Press(Confirm);
        Assert.False(game.SavedRecord()!.HasCEO);
        Assert.False(game.World.IsShown(CeoPanel.TrimEnd('/')));
        Assert.False(game.Desk().DeskAnimator!.enabled);
    }

    [Fact]
    public void A_new_company_shows_three_empty_slots_and_three_locked_ones()
    {
        using var game = OnFloor3();
        game.HireCeo();
        game.OpenCeoPanel();
        for (var n = 1; n <= 6; n++)
        {
            var slot = CeoPanel + P.SlotButton(n);
            Assert.Equal("", game.World.TextAt(slot + "/Text"));
            // Slots 1 to 3 are open from the start and 4 to 6 show the lock.
            Assert.Equal(n > 3, game.World.IsShown(slot + "/" + P.LockImage));
            Assert.False(game.World.IsShown(slot + "/" + P.MaskImage));
        }
        game.Press(CeoPanel + P.SlotButton(4));
        Assert.Equal(P.UnlockQuestion, game.World.TextAt(YesNo + "InteractiveText"));
    }

    /// <summary>
    /// 600,000 - 500,000 leaves 100,000. With 480,000 the player is just 20,000 short, but nothing
    /// is taken and no video is offered to cover the gap.
    /// </summary>
    [Theory]
    [InlineData("enough", 600_000, 100_000, true)]
    [InlineData("a tenth short gets no video", 480_000, 480_000, false)]
    [InlineData("far short", 100_000, 100_000, false)]
    public void A_slot_unlocks_only_when_its_500000_is_paid(string why, double money, double after, bool unlocked)
    {
        using var game = OnFloor3(money: money);
        game.HireCeo();
        game.OpenCeoPanel();
        game.Press(CeoPanel + P.SlotButton(5));
        game.Press(Confirm);
        Assert.True(after == game.Player.getPlayerMoney(), why);
        // Button 5 is index 4. End stands for an open slot without a skill, Locked for one not yet
        // bought.
        Assert.Equal(unlocked ? CeoSkillIdent.End : CeoSkillIdent.Locked, game.SavedRecord()!.ceoData.skillSlots[4].skillId);
        Assert.Equal(unlocked, !game.World.IsShown(CeoPanel + P.SlotButton(5) + "/" + P.LockImage));
        Assert.False(game.World.IsShown(CeoAdBox.TrimEnd('/')), why + ": no video offer");
        if (!unlocked) Assert.NotEqual("", game.Toast());
    }

    [Fact]
    public void Learning_uses_the_book_sets_the_multiplier_and_costs_half_an_hour()
    {
        using var game = OnFloor3();
        game.HireCeo();
        game.GiveBooks(CeoSkillIdent.Dazaolangxingtuandui, 2);
        game.OpenCeoPanel();
        var clock = game.Hub.NowTimeHours;
        game.Press(CeoPanel + P.SlotButton(2));
        Assert.Equal("《打造狼性团队》", game.World.TextAt(LearnGrid + "Content/ItemsLayoutGroup/Button1/Text"));
        Assert.Equal("2", game.World.TextAt(LearnGrid + "Content/ItemsLayoutGroup/Button1/ItemImage/TextBackImage/Text"));
        game.Press(LearnGrid + "Content/ItemsLayoutGroup/Button1");
        Assert.Equal(P.LearnQuestion, game.World.TextAt(YesNo + "InteractiveText"));
        game.Press(Confirm);
        // Learning plays out over about a second, so its results are read only after this wait.
        game.StepSeconds(1.2);
        Assert.Equal(1, game.Books(CeoSkillIdent.Dazaolangxingtuandui));
        var slot = game.SavedRecord()!.ceoData.skillSlots[1];
        Assert.Equal((CeoSkillIdent.Dazaolangxingtuandui, 1, 0), (slot.skillId, slot.level, slot.proficiency));
        // At level 1 the skill takes 0.3% off the streamers' salaries.
        Assert.Equal(0.997f, game.Desk().VTuberSalaryDelRate);
        Assert.Equal("LV 1", game.World.TextAt(CeoPanel + P.SlotButton(2) + "/Text"));
        Assert.True(game.World.IsShown(CeoPanel + P.SlotButton(2) + "/" + P.MaskImage));
        Assert.False(game.World.IsShown(LearnGrid.TrimEnd('/')));
        // From 80 in each, learning takes 10 satiety, 2 health and 3 mood.
        Assert.Equal((70, 78, 77), (game.Player.getPlayerSatiety(), game.Player.getPlayerHealthy(), game.Player.getPlayerMood()));
        // The upper bound leaves room for the clock running on during the steps in between.
        Assert.InRange(game.Hub.NowTimeHours - clock, 0.49f, 0.6f);

        // The same skill again: refused, the book stays, no time passes.
        game.LearnInSlot(1);
        Assert.Equal(P.AlreadyLearned, game.Toast());
        Assert.Equal(1, game.Books(CeoSkillIdent.Dazaolangxingtuandui));
        Assert.Equal(CeoSkillIdent.End, game.SavedRecord()!.ceoData.skillSlots[0].skillId);
        Assert.Equal(70, game.Player.getPlayerSatiety());
    }

    [Fact]
    public void Upgrading_takes_a_book_a_step_and_a_level_every_level_plus_one_books()
    {
        using var game = OnFloor3();
        game.HireCeo();
        // A level costs one book more than its number: level 1 takes two, so each of the two books
        // given adds 50 of the 100 points.
        SetSlot(game, 0, CeoSkillIdent.Zhibozhifuzhenjing, 1);
        game.GiveBooks(CeoSkillIdent.Zhibozhifuzhenjing, 2);
        game.OpenCeoPanel();
        game.Press(CeoPanel + P.SlotButton(1));
        Assert.Equal("熟练度: 0/100", game.World.TextAt(SkillPanel + P.ProgressText));

        game.Press(SkillPanel + P.UpgradeButton);
        Assert.Equal(P.UpgradedNotice, game.Toast());
        Assert.Equal("熟练度: 50/100", game.World.TextAt(SkillPanel + P.ProgressText));
        Assert.Equal(50, game.SavedRecord()!.ceoData.skillSlots[0].proficiency);

        game.Press(SkillPanel + P.UpgradeButton);
        // Reaching a level shows the effect checked below instead of the notice a plain step
        // gives.
        Assert.Equal("", game.Toast());
        Assert.Equal(2, game.SavedRecord()!.ceoData.skillSlots[0].level);
        Assert.Equal(1.004f, game.Desk().VtuberGainsAddRate);
        Assert.Contains("等级: 2", game.World.TextAt(SkillPanel + P.SkillInfoText));
        Assert.Equal("提高所有主播0.4%收入，随技能等级提升。", game.World.TextAt(SkillPanel + P.SkillEffectText));
        Assert.NotNull(game.World.Find(SkillPanel + P.SkillBack + "/" + P.LevelUpEffect));

        // Both books are spent by now, so this press must be refused and leave the proficiency at
        // 0.
        game.Press(SkillPanel + P.UpgradeButton);
        Assert.Equal(P.NoBookNotice, game.Toast());
        Assert.Equal(0, game.SavedRecord()!.ceoData.skillSlots[0].proficiency);
    }

    [Fact]
    public void From_level_9_ten_books_reach_the_top_and_the_bar_reads_full()
    {
        using var game = OnFloor3();
        game.HireCeo();
        SetSlot(game, 0, CeoSkillIdent.Renqizhubopeiyangzhinan, 9);
        // Ten books lead from level 9 to 10; the eleventh shows that a press at the top uses none.
        game.GiveBooks(CeoSkillIdent.Renqizhubopeiyangzhinan, 11);
        game.OpenCeoPanel();
        game.Press(CeoPanel + P.SlotButton(1));
        for (var i = 0; i < 10; i++) game.Press(SkillPanel + P.UpgradeButton);
        Assert.Equal(10, game.SavedRecord()!.ceoData.skillSlots[0].level);
        Assert.Equal(P.FullBar, game.World.TextAt(SkillPanel + P.ProgressText));
        Assert.Equal(1.3f, game.Desk().VtuberUpgradeSpeedAddRate);
        game.Press(SkillPanel + P.UpgradeButton);
        Assert.Equal(P.MaxLevelNotice, game.Toast());
        Assert.Equal(1, game.Books(CeoSkillIdent.Renqizhubopeiyangzhinan));
    }

    [Fact]
    public void Forgetting_returns_no_book_costs_half_an_hour_and_makes_the_skill_neutral()
    {
        using var game = OnFloor3();
        game.HireCeo();
        SetSlot(game, 2, CeoSkillIdent.Dongdeganen, 3, 100);
        Assert.Equal(909, game.Desk().Salary);
        game.OpenCeoPanel();
        Assert.Contains("薪水：909/天<color=#FB2F2F>（-9%）</color>\n", game.World.TextAt(CeoPanel + P.InfoText));
        game.Press(CeoPanel + P.SlotButton(3));
        game.Press(SkillPanel + P.ForgetButton);
        Assert.Equal(P.ForgetQuestion, game.World.TextAt(YesNo + "InteractiveText"));
        game.Press(Confirm);
        game.StepSeconds(1.2);
        Assert.Equal(CeoSkillIdent.End, game.SavedRecord()!.ceoData.skillSlots[2].skillId);
        Assert.Equal(1000, game.Desk().Salary);
        Assert.Equal(0, game.Books(CeoSkillIdent.Dongdeganen));
        // The same cost as learning: 10 satiety, 2 health and 3 mood from 80 each.
        Assert.Equal((70, 78, 77), (game.Player.getPlayerSatiety(), game.Player.getPlayerHealthy(), game.Player.getPlayerMood()));
        Assert.False(game.World.IsShown(SkillPanel.TrimEnd('/')));
    }

    [Fact]
    public void The_refund_video_forgets_the_skill_and_returns_every_book_spent_without_a_cost()
    {
        using var game = OnFloor3();
        game.HireCeo();
        SetSlot(game, 0, CeoSkillIdent.Wentiliangkaihua, 3, 150);
        game.OpenCeoPanel();
        game.Press(CeoPanel + P.SlotButton(1));
        game.Press(SkillPanel + P.RefundButton);
        Assert.Equal(P.RefundQuestion, game.World.TextAt(CeoAdBox + "InteractiveText"));
        game.Press(CeoAdBox + "AdButton");
        game.StepSeconds(1);
        // Nine books went in: one to learn, two for level 2, three for level 3, and three for the
        // 150 points at 50 each.
        Assert.Equal(9, game.Books(CeoSkillIdent.Wentiliangkaihua));
        Assert.Equal(CeoSkillIdent.End, game.SavedRecord()!.ceoData.skillSlots[0].skillId);
        Assert.Equal(1f, game.Desk().VtuberWentiPopuBuffRate);
        Assert.Equal("已返回技能书9本。", game.Toast());
        // Unlike plain forgetting, the video route leaves all three values at 80.
        Assert.Equal((80, 80, 80), (game.Player.getPlayerSatiety(), game.Player.getPlayerHealthy(), game.Player.getPlayerMood()));
    }

    [Fact]
    public void A_refund_the_bag_cannot_take_keeps_the_skill()
    {
        using var game = OnFloor3();
        game.HireCeo();
        SetSlot(game, 0, CeoSkillIdent.Wentiliangkaihua, 3, 150);
        // With the nine books of the refund the bag would have to hold 104.
        game.GiveBooks(CeoSkillIdent.Wentiliangkaihua, 95);
        game.Desk().RefundSkill(0);
        Assert.Equal(95, game.Books(CeoSkillIdent.Wentiliangkaihua));
        // The skill may go only once the books are in the bag; otherwise a full bag would cost the
        // player both.
        Assert.Equal(CeoSkillIdent.Wentiliangkaihua, game.SavedRecord()!.ceoData.skillSlots[0].skillId);
        Assert.Equal(game.UI.makePlayerInteractiveStatusStr(PlayerInteractiveStatusIdent.HasOwned), game.Toast());
    }

    [Fact]
    public void The_greeting_raises_mood_on_the_first_contact_of_a_day_only()
    {
        using var game = OnFloor3();
        game.HireCeo();
        SetSlot(game, 0, CeoSkillIdent.Zhichanggaocengliyi, 4);
        // The greeting is tied to coming into contact, so the player first steps away to make the
        // next approach a new one.
        game.WalkAway();
        Assert.False(game.World.IsShown(DeskPath + "/" + P.CanvasWord));
        game.StandAt(DeskPath);
        Assert.Contains(game.World.TextAt(DeskPath + "/" + P.CanvasWord + "/" + P.CanvasWordText), P.GreetWords);
        // Level 4 adds 4 to a mood of 80.
        Assert.Equal(84, game.Player.getPlayerMood());
        Assert.Equal("CEO向你问好，你心情提高4点！(每日首次)", game.Toast());

        game.WalkAway();
        Assert.False(game.World.IsShown(DeskPath + "/" + P.CanvasWord));
        game.StandAt(DeskPath);
        // The words appear again on the second contact of the day, but the mood gain does not.
        Assert.True(game.World.IsShown(DeskPath + "/" + P.CanvasWord));
        Assert.Equal(84, game.Player.getPlayerMood());
    }

    [Fact]
    public void Without_the_etiquette_skill_the_CEO_does_not_greet()
    {
        using var game = OnFloor3();
        game.HireCeo();
        game.WalkAway();
        game.StandAt(DeskPath);
        Assert.False(game.World.IsShown(DeskPath + "/" + P.CanvasWord));
        Assert.Equal(80, game.Player.getPlayerMood());
    }

    [Fact]
    public void A_desk_built_again_takes_its_multipliers_from_the_saved_slots()
    {
        using var game = OnFloor3();
        game.HireCeo();
        SetSlot(game, 1, CeoSkillIdent.Dongdeganen, 10);
        game.Leave();
        game.Enter();
        // Level 10 takes 30% off the wage of 1000. The desk was built anew on entering, so the
        // rate can only come from the stored slots.
        Assert.Equal(700, game.Desk().Salary);
        Assert.True(game.Desk().DeskAnimator!.enabled);
    }
}

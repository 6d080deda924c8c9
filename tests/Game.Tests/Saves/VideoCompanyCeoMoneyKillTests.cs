/*
 * Exercises what the player pays or spends at the CEO desk and the dinner table, in money, books
 * or both a slot and its skill. Inside founds and saves a company for each setup, and AtDesk
 * brings the player to the open desk. Slot checks read the saved record through SavedSlot, while
 * money, books and satiety are read from the running game. The refund case starts the city with
 * services because it plays a video. The theory runs one case for each key of Actions.
 */
using Game.Player;
using Game.Tasks;
using Game.Tests.Harness;
using Game.Tests.VideoCompany;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

using static Game.Tests.Saves.CityMoneyKillTests;
using static Game.Tests.VideoCompany.VideoCompanyHarness;
using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.Tests.Saves;

/// <summary>The CEO desk's and the amenities' money paths, killed before every write: a skill slot's unlock, the
/// trainee story's 100,000, learning a skill from its book and a meal at the dinner table. After the restart each is
/// all there or none of it.</summary>
public class VideoCompanyCeoMoneyKillTests
{
    /// <summary>A founded company entered on floor 3 (saved inside), with money and, when asked, a CEO.</summary>
    private static void Inside(GameWorld g, double money, bool ceo)
    {
        // The player's lease comes before the company's own founding, and the money is set after
        // both so that the purse holds exactly the amount asked for. The CEO is employed after
        // entering, and the closing save puts that on disk before the action starts.
        g.StepFrames(2);
        g.SetDay(10);
        g.Player.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
        g.Player.becomeOldCVBoss();
        g.Company().EstablishCompany();
        g.Player.setPlayerCurrMoney(money);
        g.Enter();
        if (ceo) g.Company().EmployCEO();
        g.Company().SaveCVData();
    }

    /// <summary>
    /// Stands at the desk and taps its button, with frames on both sides so that the room and then
    /// the panel can settle.
    /// </summary>
    private static void AtDesk(GameWorld g)
    {
        g.StepFrames(2);
        g.StandAt(DeskPath);
        g.Tap(DeskButton);
        g.StepFrames(2);
    }

    /// <summary>
    /// Reads what was saved, not the live slot, so a change that never reached the record does not
    /// count. The index starts at 0 while the panel's buttons start at 1: button 4 is index 3.
    /// Without a saved record a fresh slot is returned instead of null.
    /// </summary>
    private static CeoSkillSlotData SavedSlot(GameWorld g, int i) => g.SavedRecord()?.ceoData.skillSlots[i] ?? new CeoSkillSlotData();

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["unlocking a CEO skill slot"] = new(
            SetUp: g => Inside(g, 600_000, ceo: true),
            Act: g =>
            {
                // The unlock costs 500,000, taking 600,000 to 100,000. An opened slot with nothing
                // learnt holds End as its skill.
                AtDesk(g);
                g.Tap(CeoPanel + P.SlotButton(4));
                g.StepFrames(2);
                g.Tap(Confirm);
                g.StepFrames(2);
            },
            Parts: g => [Money(g, 100_000), new("slot 4 open", SavedSlot(g, 3).skillId == CeoSkillIdent.End)]),
        ["the trainee's floor paid at the CEO desk"] = new(
            SetUp: g =>
            {
                // The company is set up first, then the task is registered, moved to stage 3 and
                // saved by its own manager; the company's save is a separate one.
                Inside(g, 150_000, ceo: true);
                var task = new Task_Suxiao_1 { IsAccepted = true };
                TaskManager.Instance!.Register(task);
                task.Stage = 3;
                TaskManager.Instance.Save();
            },
            Act: g =>
            {
                // No slot is tapped here: at stage 3 the desk itself brings up the question, and
                // confirming it pays 100,000 of the 150,000.
                AtDesk(g);
                g.Tap(Confirm);
                g.StepFrames(2);
            },
            Parts: g => [Money(g, 50_000), new("story at stage 4", TaskManager.Instance?.GetTask(Task_Suxiao_1.Id)?.Stage == 4)]),
        ["a CEO skill learnt from its book"] = new(
            SetUp: g =>
            {
                // Learning costs the book and no money, so the parts checked are the book count
                // and the slot.
                Inside(g, 1000, ceo: true);
                g.GiveBooks(CeoSkillIdent.Dongdeganen, 1);
            },
            Act: g =>
            {
                AtDesk(g);
                g.Tap(CeoPanel + P.SlotButton(1));
                g.StepFrames(2);
                // The only book held is the first entry in the list, hence Button1.
                g.Tap(LearnGrid + "Content/ItemsLayoutGroup/Button1");
                g.StepFrames(2);
                g.Tap(Confirm);
                g.StepFrames(2);
            },
            Parts: g => [new("book used", g.Books(CeoSkillIdent.Dongdeganen) == 0), new("skill learnt", SavedSlot(g, 0).skillId == CeoSkillIdent.Dongdeganen)]),
        ["a CEO skill raised a level with its book"] = new(
            SetUp: g =>
            {
                Inside(g, 1000, ceo: true);
                // The skill is planted in slot index 0 and saved, so the upgrade starts from a
                // known level 1 and one book must take it to 2. The tap on the upgrade button acts
                // without a further confirmation.
                g.Company().Data.ceoData.skillSlots[0] = new CeoSkillSlotData { skillId = CeoSkillIdent.Dongdeganen, level = 1, proficiency = 50 };
                g.Company().SaveCVData();
                g.GiveBooks(CeoSkillIdent.Dongdeganen, 1);
            },
            Act: g =>
            {
                AtDesk(g);
                g.Tap(CeoPanel + P.SlotButton(1));
                g.StepFrames(2);
                g.Tap(SkillPanel + P.UpgradeButton);
                g.StepFrames(2);
            },
            Parts: g => [new("book used", g.Books(CeoSkillIdent.Dongdeganen) == 0), new("level 2", SavedSlot(g, 0).level == 2)]),
        ["a CEO skill's books returned by the refund video"] = new(
            SetUp: g =>
            {
                Inside(g, 1000, ceo: true);
                // No books are given in this setup, so the 9 counted afterwards come from the
                // refund of the level 3 skill alone.
                g.Company().Data.ceoData.skillSlots[0] = new CeoSkillSlotData { skillId = CeoSkillIdent.Dongdeganen, level = 3, proficiency = 150 };
                g.Company().SaveCVData();
            },
            Act: g =>
            {
                AtDesk(g);
                g.Tap(CeoPanel + P.SlotButton(1));
                g.StepFrames(2);
                g.Tap(SkillPanel + P.RefundButton);
                g.StepFrames(2);
                g.Tap(CeoAdBox + "AdButton");
                // The video takes time, so 30 frames pass before the action ends; the books come
                // back only with its reward.
                g.StepFrames(30);
            },
            Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f),
            Parts: g => [new("9 books back", g.Books(CeoSkillIdent.Dongdeganen) == 9), new("skill forgotten", SavedSlot(g, 0).skillId == CeoSkillIdent.End)]),
        ["a meal at the dinner table"] = new(
            SetUp: g =>
            {
                Inside(g, 1000, ceo: false);
                // Equipment slot 7 is marked as bought and saved, so the table is there to be used
                // when the action starts. No CEO is needed for a meal.
                g.Record().EquipList[7] = 1;
                g.Company().SaveCVData();
                // Starts hungry at 20, so that reaching 100 proves the meal was eaten.
                g.Player.setPlayerCurrSatiety(20);
            },
            Act: g =>
            {
                g.StepFrames(2);
                g.StandAt(DinnerUse);
                g.Tap(DinnerUse + "/Interactive/Canvas/InteractiveButton");
                g.StepFrames(2);
                // The second option costs 88, which leaves 912 of 1000.
                g.Tap("MainUI/CanvasList1/BackImage/JobSeekerList/OptionGroup/Option2/Button1");
                g.StepFrames(2);
            },
            Parts: g => [Money(g, 912), new("fed", g.Player.getPlayerSatiety() == 100)]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_CEO_desk_or_amenity_payment_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

/*
 * Checks what the company record looks like after loading, by placing a save file in a temporary
 * folder, starting a game on it and comparing the fields. StartWith does this for each test; with
 * no text it leaves the folder alone, so a second start on the same folder reads whatever the
 * first one saved. The cases cover a missing file, a round trip, lists that are too short or too
 * long, values out of range, and the state the game derives from the file when it loads or when
 * the interior is built.
 */
using Game.Tests.Harness;
using Game.Tests.Services;
using Game.VideoCompany;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

namespace Game.Tests.VideoCompany;

/// <summary>The company record: a first game writes nothing until its first change; older files are widened and
/// repaired on load; the live rooms' scene links are never saved.</summary>
public class RecordTests
{
    /// <summary>
    /// A null json writes nothing, which serves both for a first game and for a restart on an
    /// earlier save. The caller owns the folder and has to keep it alive for as long as the game
    /// runs.
    /// </summary>
    private static GameWorld StartWith(TempFolder folder, string? json, int? day = null)
    {
        // The file has to be in place before the game starts. The day is likewise set in the
        // before callback, because loading can depend on it, as the collecting test below shows.
        if (json is not null) File.WriteAllText(folder.File(CompanyVideoGameControl.CVDataSaveName), json);
        var game = GameWorld.Start(dataFolder: folder.Path, before: _ => { if (day is { } d) Engine.Storage.PlayerPrefs.SetInt(Game.Core.PrefKeys.TotalDays, d); });
        game.StepFrames(2);
        return game;
    }

    [Fact]
    public void A_first_game_writes_no_file_until_a_change_saves_and_starts_again_as_a_first_game()
    {
        // The first game is disposed by its own using block before the second one opens the same
        // folder, so the two never share it.
        using var folder = new TempFolder();
        using (var game = StartWith(folder, null))
        {
            var c = game.Company();
            Assert.True(c.NotReadCVData);
            Assert.Null(game.SavedRecord());
            // -1 stands for "not yet" here: no list drawn, no facility bought and, further down,
            // no training done.
            Assert.Equal(-1, c.Data.LastRefreshDay);
            Assert.All(c.Data.EquipList, e => Assert.Equal(-1, e));
            // Three skill slots are open but empty, marked End, and three are Locked. Code that
            // looks for a free slot has to tell the two apart.
            Assert.Equal([CeoSkillIdent.End, CeoSkillIdent.End, CeoSkillIdent.End, CeoSkillIdent.Locked, CeoSkillIdent.Locked, CeoSkillIdent.Locked],
                c.Data.ceoData.skillSlots.Select(s => s.skillId));
            Assert.Equal(3, c.Data.ceoData.todayRemaindLearnNum);
            Assert.All(c.Data.CVLRoomDataList, r => Assert.Equal("no", r.zhuboData.name));
            Assert.Equal((1, 0, -1), (c.Data.suxiaoData.level, c.Data.suxiaoData.exp, c.Data.suxiaoData.lastTrainingDay));
        }
        using (var game = StartWith(folder, null)) Assert.True(game.Company().NotReadCVData);
    }

    [Fact]
    public void A_saved_record_reads_back_the_same_and_its_room_links_are_not_written()
    {
        using var folder = new TempFolder();
        using (var game = StartWith(folder, null))
        {
            var c = game.Company();
            c.Data.HasCEO = true;
            c.Data.EquipList[4] = 1;
            c.Data.CVLRoomDataList[2].hasSignedVTuber = true;
            c.Data.CVLRoomDataList[2].zhuboData = new CVStaffData { quality = CVStaffQualityIdent.C, hasSigned = true, salary = 400, popularity = 1500, moneyGains = 1500 };
            c.Data.gainsobj = new CVGainsObj { isAccuring = true, accountMoney = 1234.5, hasGainsDays = 3, startDayNo = 4, lastStartDayNo = 7 };
            // Entering builds the rooms and links their controllers into the record. Saving after
            // that gives the check for "controller" something to catch; before it there would be
            // no links to leave out.
            game.Enter();
            Assert.True(c.SaveCVData());
            game.StepFrames(1);
        }
        var text = File.ReadAllText(folder.File(CompanyVideoGameControl.CVDataSaveName));
        Assert.DoesNotContain("controller", text);
        using (var game = StartWith(folder, null))
        {
            var d = game.Record();
            Assert.True(d.HasCEO);
            Assert.Equal(1, d.EquipList[4]);
            Assert.Equal((CVStaffQualityIdent.C, 400, 1500), (d.CVLRoomDataList[2].zhuboData.quality, d.CVLRoomDataList[2].zhuboData.salary, d.CVLRoomDataList[2].zhuboData.popularity));
            Assert.Equal((true, 1234.5, 3, 4, 7), (d.gainsobj.isAccuring, d.gainsobj.accountMoney, d.gainsobj.hasGainsDays, d.gainsobj.startDayNo, d.gainsobj.lastStartDayNo));
        }
    }

    [Fact]
    public void A_file_with_three_skill_slots_keeps_them_and_gains_three_locked_ones()
    {
        // The ids 2, 8 and 5 load as a skill, the empty marker End and another skill, each keeping
        // its level and proficiency. The three slots added behind them are Locked and not End, so
        // an old file does not gain free slots.
        using var folder = new TempFolder();
        using var game = StartWith(folder, """
            { "ceoData": { "salary": 0, "todayRemaindLearnNum": 3, "skillSlots": [
                { "skillId": 2, "level": 4, "proficiency": 150 }, { "skillId": 8, "level": 0, "proficiency": 0 },
                { "skillId": 5, "level": 10, "proficiency": 0 } ] } }
            """);
        var slots = game.Record().ceoData.skillSlots;
        Assert.Equal(6, slots.Length);
        Assert.Equal([(CeoSkillIdent.Renqizhubopeiyangzhinan, 4, 150), (CeoSkillIdent.End, 0, 0), (CeoSkillIdent.Dongdeganen, 10, 0),
            (CeoSkillIdent.Locked, 0, 0), (CeoSkillIdent.Locked, 0, 0), (CeoSkillIdent.Locked, 0, 0)],
            slots.Select(s => (s.skillId, s.level, s.proficiency)));
    }

    [Fact]
    public void A_file_with_more_slots_than_six_or_unlocked_slots_keeps_its_first_six()
    {
        // Seven slots with ids 0 to 6 and sixteen facilities go in; the first six and the first
        // fourteen come out. Slots four to six keep their skills and are not locked again.
        using var folder = new TempFolder();
        var seven = string.Join(",", Enumerable.Range(0, 7).Select(i => $$"""{ "skillId": {{i}}, "level": 1, "proficiency": 0 }"""));
        using var game = StartWith(folder, "{ \"ceoData\": { \"skillSlots\": [" + seven + "] }, \"EquipList\": [" + string.Join(",", Enumerable.Repeat(1, 16)) + "] }");
        var d = game.Record();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (CeoSkillIdent)i), d.ceoData.skillSlots.Select(s => s.skillId));
        Assert.Equal(Enumerable.Repeat(1, 14), d.EquipList);
    }

    [Fact]
    public void A_shorter_facility_list_reads_its_missing_slots_as_not_bought()
    {
        // Five entries are read in their places and the other nine are filled with -1, making up
        // the fourteen. A filling of 0 would not do, since a 0 in the file loads as bought.
        using var folder = new TempFolder();
        using var game = StartWith(folder, """{ "EquipList": [-1, 1, 1, -1, 1] }""");
        Assert.Equal([-1, 1, 1, -1, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1], game.Record().EquipList);
    }

    /// <summary>
    /// Level 0 or -3 becomes 1, and a last training day of 0 becomes -1. At level 100 the 40
    /// experience are dropped to 0. A release list with two entries is widened to five, and null or
    /// a missing block gives five times false.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool[]> TraineeFiles => new()
    {
        { """{ "suxiaoData": { "level": 0, "exp": 5, "todayTrainingCount": 2, "lastTrainingDay": 0 } }""", 1, 5, 2, -1, new bool[5] },
        { """{ "suxiaoData": { "level": -3, "lastTrainingDay": 12, "musicDistributed": [true, true] } }""", 1, 0, 0, 12, new[] { true, true, false, false, false } },
        { """{ "suxiaoData": { "level": 100, "exp": 40, "lastTrainingDay": 3, "musicDistributed": null } }""", 100, 0, 0, 3, new bool[5] },
        { """{ "CompanyFame": 300 }""", 1, 0, 0, -1, new bool[5] },
    };

    [Theory]
    [MemberData(nameof(TraineeFiles))]
    public void The_trainee_fields_of_an_older_file_are_repaired(string json, int level, int exp, int count, int lastDay, bool[] released)
    {
        using var folder = new TempFolder();
        using var game = StartWith(folder, json);
        var s = game.Record().suxiaoData;
        Assert.Equal((level, exp, count, lastDay), (s.level, s.exp, s.todayTrainingCount, s.lastTrainingDay));
        Assert.Equal(released, s.musicDistributed);
        // None of the files names this list, so each has to end up with five entries of false and
        // not with null.
        Assert.Equal(new bool[5], s.musicInPlaylist);
    }

    [Fact]
    public void Numbers_out_of_range_are_brought_into_it()
    {
        // Each value in the file breaks a different limit, so one load exercises the repairs
        // together. They bring a bad value to a bound or a default and do not reject the file.
        using var folder = new TempFolder();
        using var game = StartWith(folder, """
            { "CompanyFame": 99999, "curFloorPlayerIn": 7, "EquipList": [5, -1, 0],
              "CVLRoomDataList": [ { "hasSignedVTuber": false, "zhuboData": { "quality": 12, "popularity": 90000, "salary": -5 }, "moneyChanged": 33 } ],
              "gainsobj": { "hasGainsDays": 40, "accountMoney": "NaN" },
              "ceoData": { "skillSlots": [ { "skillId": 7 }, { "skillId": 3, "level": 40, "proficiency": 9999 } ] } }
            """);
        var d = game.Record();
        Assert.Equal(10000, d.CompanyFame);
        Assert.Equal(0, d.curFloorPlayerIn);
        // 5 and 0 both load as 1, while -1 stays -1.
        Assert.Equal([1, -1, 1], d.EquipList.Take(3));
        var room = d.CVLRoomDataList[0];
        // Quality 12 falls to S, popularity 90000 to the ceiling of 4100 and salary -5 to 0. The
        // stored daily change of 33 is cleared, as nobody is signed in the room.
        Assert.Equal((CVStaffQualityIdent.S, 4100, 0, 0), (room.zhuboData.quality, room.zhuboData.popularity, room.zhuboData.salary, room.moneyChanged));
        // 40 days of gains are cut to 7, which also marks the gains as full. NaN becomes 0, or it
        // would spread through each later sum.
        Assert.Equal((7, true, 0.0), (d.gainsobj.hasGainsDays, d.gainsobj.gainsHasFull, d.gainsobj.accountMoney));
        // An id of 7 names no usable skill and turns into an empty slot. Below it, level 40 is
        // held at 10 and proficiency 9999 at 549.
        Assert.Equal((CeoSkillIdent.End, 0), (d.ceoData.skillSlots[0].skillId, d.ceoData.skillSlots[0].level));
        Assert.Equal((CeoSkillIdent.Wentiliangkaihua, 10, 549), (d.ceoData.skillSlots[1].skillId, d.ceoData.skillSlots[1].level, d.ceoData.skillSlots[1].proficiency));
        Assert.Equal(7, d.CVJobSeekerList.Length);
        Assert.Equal(6, d.CVLRoomDataList.Length);
    }

    [Fact]
    public void A_record_with_a_signed_room_that_is_not_collecting_starts_collecting_on_load()
    {
        using var folder = new TempFolder();
        // The file says day 3 with two days gathered, and the game runs on day 12. Loading starts
        // a new collection on the current day with no days counted, but keeps the 800 already in
        // the account.
        using var game = StartWith(folder, day: 12, json: """
            { "CVLRoomDataList": [ { "hasSignedVTuber": true, "zhuboData": { "hasSigned": true, "salary": 100, "popularity": 500, "moneyGains": 500, "passionFullDays": 3 } } ],
              "gainsobj": { "isAccuring": false, "hasGainsDays": 2, "startDayNo": 3, "accountMoney": 800 } }
            """);
        var g = game.Record().gainsobj;
        Assert.Equal((true, 12, 12, 0, false, 800.0), (g.isAccuring, g.startDayNo, g.lastStartDayNo, g.hasGainsDays, g.gainsHasFull, g.accountMoney));
        // The three stored pep talks are cleared along with the restart. The current gains are
        // 400, the streamer's 500 less the salary of 100.
        Assert.Equal(0, game.Record().CVLRoomDataList[0].zhuboData.passionFullDays);
        Assert.Equal(400, g.curGains);
    }

    [Fact]
    public void The_stored_fame_holds_until_the_interior_is_built_and_then_is_the_sum_of_the_bought_facilities()
    {
        using var folder = new TempFolder();
        using var game = StartWith(folder, """{ "CompanyFame": 5, "EquipList": [1, 1, -1, 1, -1, -1, -1, 1, -1, -1, -1, -1, -1, 1] }""");
        var c = game.Company();
        // The stored 5 is returned untouched until Enter, which replaces it with the total of 3100
        // from the facilities. A test that needs a certain fame therefore has to set it after
        // entering.
        Assert.Equal(5, c.GetCompanyFame());
        game.Enter();
        Assert.Equal(850 + 800 + 1450, c.GetCompanyFame());
    }
}

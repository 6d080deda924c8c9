/*
 * Checks the phone company's saved record and the fixed tables beside it: what a new record holds,
 * what survives a reload, how damaged files are repaired or set aside, and how the equipment asset
 * is read. The damage tests write raw text over the company's file and call CPDataInit again on
 * the running controller, while the reload test starts a second game on the same data folder. List
 * lengths matter throughout, because other code reaches into these lists by position.
 */
using Game.City;
using Game.PhoneCompany;

namespace Game.Tests.PhoneCompany;

public class RecordTests
{
    [Fact]
    public void A_first_game_has_an_empty_company_and_no_file_until_a_change()
    {
        // Founding alone writes nothing. The defaults are read from memory, and only the account
        // change at the end creates the file.
        using var game = PhoneCompanyHarness.Founded(day: 5);
        var cp = game.Company();
        var d = cp.Data;

        Assert.False(game.Context.Saves.Exists(CompanyPhoneGameControl.CPDataFile));
        Assert.Equal(0, d.companyFame);
        Assert.Equal(10, d.curFloorPlayerIn);
        Assert.Equal(1_000_000, d.gainsObj.maxAccountMoney);
        Assert.Equal([15, 30, 30], new[] { d.designDepartment, d.hardwareDepartment, d.softwareDepartment }.Select(x => x.todayStamina));
        Assert.All(new[] { d.designDepartment, d.hardwareDepartment, d.softwareDepartment }, x =>
        {
            Assert.Equal(12, x.wsDatas.Count);
            Assert.DoesNotContain(x.wsDatas, w => w.hasSigned);
            // -1 stands for "none yet" here: no refresh day, no equipment in a slot and, further
            // down, no feedback id.
            Assert.Equal(-1, x.lastRefreshDay);
            Assert.All(x.ceoData.equipSlots, s => Assert.Equal(-1, s.equipId));
        });
        // One progress entry per kind of development: 2 for design, 11 for hardware and 9 for
        // software, as the department boards list them.
        Assert.Equal(22, d.devProgData.Count);
        Assert.All(d.devProgData, p => Assert.Equal((0, 100), (p.progress, p.maxProgress)));
        Assert.Equal(Enumerable.Repeat(-1, 7), d.marketingDepartment.dailyFeedbackIds);
        Assert.Equal(80, d.adminDepartment.equipList.Count);
        Assert.Equal(1, d.marketingDepartment.level);
        Assert.DoesNotContain(d.phoneProduct.componentDatas, c => c.hasOwned);

        // Even a gain of 10 saves the record at once, with no separate save call.
        cp.CPGainMoneyAccount(10);
        Assert.True(game.Context.Saves.Exists(CompanyPhoneGameControl.CPDataFile));
    }

    [Fact]
    public void A_reload_restores_the_record_as_saved()
    {
        // A unique folder keeps this run's files apart from those of other runs.
        var folder = Path.Combine(Path.GetTempPath(), "cp-record-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first game before the second one starts on the same
            // folder.
            using (var game = PhoneCompanyHarness.Founded(dataFolder: folder))
            {
                var cp = game.Company();
                // Hire changes only the record in memory, as do the assignments below, so nothing
                // reaches the file before SaveCPData.
                var staff = game.Hire(2, 7, ability: 222, salary: 150, quality: 4);
                staff.passionFullDays = 2;
                staff.passionFullDayNum = 9;
                cp.Data.gainsObj.lastStartDayNo = 8;
                cp.Data.gainsObj.accountMoney = 1234.5;
                // Components lie four levels to a type, so index 13 is type 13 / 4 + 1 = 4 at
                // level 13 % 4 + 1 = 2.
                cp.Data.phoneProduct.componentDatas[13].hasOwned = true;
                cp.Data.phoneProduct.componentDatas[13].maxScore = 77;
                cp.Data.adminDepartment.equipList[14] = true;
                cp.Data.marketingDepartment.dailyFeedbackIds[3] = 17;
                cp.SaveCPData();
                game.StepFrames(1);
            }
            using var again = Tests.Harness.GameWorld.Start(dataFolder: folder);
            again.StepFrames(1);
            var d = again.Company().Data;
            // Station 7 sits at index 6.
            var back = d.hardwareDepartment.wsDatas[6];
            Assert.True(back.hasSigned);
            Assert.Equal((222, 150, 4, 2, 9), (back.staffData.ability, back.staffData.salary, back.staffData.quality, back.staffData.passionFullDays, back.staffData.passionFullDayNum));
            Assert.Equal(8, d.gainsObj.lastStartDayNo);
            Assert.Equal(1234.5, d.gainsObj.accountMoney);
            Assert.Equal(77, d.phoneProduct.componentDatas[13].maxScore);
            Assert.True(d.adminDepartment.equipList[14]);
            Assert.Equal(17, d.marketingDepartment.dailyFeedbackIds[3]);
            // Loading must fill the existing stations, not append to a list that already has
            // twelve.
            Assert.Equal(12, d.hardwareDepartment.wsDatas.Count);
        }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }

    /// <summary>
    /// Whatever is missing is filled with defaults and whatever is out of range is pulled back, so
    /// a caller can index the lists without checking them.
    /// </summary>
    [Theory]
    // A short station list, a missing department, a null slot list and out-of-range numbers.
    [InlineData("""{"designDepartment":{"wsDatas":[{"hasSigned":true,"staffData":{"hasSigned":true,"ability":80,"salary":20}}]},"hardwareDepartment":null,"gainsObj":{"maxAccountMoney":-5,"accountMoney":1e12}}""")]
    [InlineData("""{"devProgData":[{"progress":250,"maxProgress":100}],"adminDepartment":{"equipList":[true]},"marketingDepartment":{"dailyFeedbackIds":null},"phoneProduct":{"pcbSLotDatas":[],"componentDatas":null}}""")]
    [InlineData("""{"softwareDepartment":{"ceoData":{"equipSlots":[null]}},"curFloorPlayerIn":99,"phoneProduct":{"frontDatas":[{"level":77,"maxScore":500}]}}""")]
    public void A_partial_or_damaged_file_loads_as_a_whole_record(string json)
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        // The file is written after founding, so it replaces anything saved so far, and CPDataInit
        // then reads it as a start of the game would.
        game.Context.Saves.WriteText(CompanyPhoneGameControl.CPDataFile, json);

        cp.CPDataInit();
        var d = cp.Data;

        foreach (var dp in new[] { d.designDepartment, d.hardwareDepartment, d.softwareDepartment })
        {
            Assert.Equal(12, dp.wsDatas.Count);
            Assert.Equal(12, dp.jobSeekerList.Count);
            Assert.Equal(4, dp.ceoData.equipSlots.Count);
            // Covers the null entry in the software department's slot list: it must be replaced,
            // not merely counted.
            Assert.All(dp.ceoData.equipSlots, Assert.NotNull);
        }
        Assert.Equal(22, d.devProgData.Count);
        // The saved 250 of 100 has to come down to at most 100.
        Assert.All(d.devProgData, p => Assert.InRange(p.progress, 0, p.maxProgress));
        Assert.Equal(80, d.adminDepartment.equipList.Count);
        Assert.Equal(7, d.marketingDepartment.dailyFeedbackIds.Count);
        Assert.Equal(11, d.phoneProduct.pcbSLotDatas.Count);
        Assert.Equal(Enumerable.Range(0, 11), d.phoneProduct.pcbSLotDatas.Select(s => s.slotCompID));
        Assert.Equal(40, d.phoneProduct.componentDatas.Count);
        // Type and level follow from the position: index 0 is (1, 1), index 5 is (2, 2) and index
        // 39 is (10, 4).
        Assert.Equal(Enumerable.Range(0, 40).Select(i => (i / 4 + 1, i % 4 + 1)), d.phoneProduct.componentDatas.Select(c => (c.id, c.level)));
        // Position decides the level here too, so the row saved with level 77 comes back as level
        // 1.
        Assert.Equal(Enumerable.Range(1, 11), d.phoneProduct.frontDatas.Select(c => c.level));
        Assert.All(d.phoneProduct.frontDatas, c => Assert.InRange(c.maxScore, 0, 100));
        Assert.InRange(d.curFloorPlayerIn, 0, 10);
        Assert.InRange(d.gainsObj.maxAccountMoney, 1_000_000, 100_000_000);
        // The balance is held to the repaired limit: the saved 1e12 may not exceed a maximum that
        // was itself lifted from -5 into range.
        Assert.True(d.gainsObj.accountMoney <= d.gainsObj.maxAccountMoney);
    }

    /// <summary>
    /// Text that breaks off inside an object can't be repaired field by field, so nothing of it is
    /// used: fame is 0 although the file said 12, and the start day is the current day, 7. The text
    /// survives under a ".bad-" name, and no new file is written until something changes.
    /// </summary>
    [Fact]
    public void A_file_that_does_not_parse_is_kept_aside_and_the_company_starts_afresh()
    {
        using var game = PhoneCompanyHarness.Founded(day: 7);
        var cp = game.Company();
        game.Context.Saves.WriteText(CompanyPhoneGameControl.CPDataFile, "{\"companyFame\": 12, \"gainsObj\": {");
        // The load reports an error, so it is announced before CPDataInit runs.
        game.World.ExpectError("CPData_JsonPath.json unreadable");

        cp.CPDataInit();

        Assert.Equal(0, cp.Data.companyFame);
        Assert.Equal(7, cp.Data.gainsObj.startDayNo);
        Assert.False(game.Context.Saves.Exists(CompanyPhoneGameControl.CPDataFile));
        Assert.Single(game.World.DataFiles(CompanyPhoneGameControl.CPDataFile + ".bad-*"));
    }

    /// <summary>
    /// Rows are placed by their index field, not by their order. The asset here gives rows 0 to 69,
    /// one index past the end (80), a second row for index 3 and a null; the stray index and the
    /// null are ignored, and the later row 3 wins.
    /// </summary>
    [Fact]
    public void The_equipment_asset_fills_its_rows_and_leaves_the_rest_at_their_defaults()
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        var entries = Enumerable.Range(0, 70).Select(i => $$"""{"index":{{i}},"name":"E{{i}}","price":{{i * 10}},"isSingleEquip":false,"addFame":{{i}},"iconIndex":{{i}}}""")
            .Append("""{"index":80,"name":"out","addFame":5}""")
            .Append("""{"index":3,"name":"later","price":7,"isSingleEquip":true,"addFame":9,"iconIndex":-1}""")
            .Append("null");
        cp.EquipStaticJson = new ConfigTextAsset { text = "{\"equipList\":[" + string.Join(",", entries) + "]}" };

        cp.EquipStaticDataInit();

        Assert.Equal(80, cp.EquipList.Count);
        Assert.Equal(("E10", 100.0, false, 10), (cp.EquipList[10].name, cp.EquipList[10].price, cp.EquipList[10].isSingleEquip, cp.EquipList[10].addFame));
        // The picture comes from the icon list at iconIndex; -1, as in row 3, leaves it null.
        Assert.Equal(cp.EquipIconList[10], cp.EquipList[10].image);
        Assert.Equal(("later", 7.0, true, 9), (cp.EquipList[3].name, cp.EquipList[3].price, cp.EquipList[3].isSingleEquip, cp.EquipList[3].addFame));
        Assert.Null(cp.EquipList[3].image);
        // Rows 70 to 79 got no data, and a fame of -1 sets them apart from real rows, whose fame
        // starts at 0.
        Assert.All(cp.EquipList.Skip(70), r => Assert.Equal((-1, true, 0.0, (string?)null), (r.addFame, r.isSingleEquip, r.price, r.name)));
    }

    [Fact]
    public void The_static_tables_hold_their_names_and_the_seeker_pool_its_rates()
    {
        using var game = PhoneCompanyHarness.Founded();
        var cp = game.Company();
        Assert.Equal("总裁办公楼层", cp.CPFloorStrList[10]);
        Assert.Equal("食堂", cp.CPFloorStrList[3]);
        Assert.Equal("GPS模组", cp.CompCNStrList[10]);
        Assert.Equal("手机设置", cp.AppCNStrList[9]);
        Assert.Equal(1000f, cp.JobSeekerRandomPool.maxRandomRange);
        // The starts are cumulative: the gaps between neighbours are 700, 270, 24, 5, 1 and 0 out
        // of 1000. The last two entries share a start of 1000, so there is no width between them.
        Assert.Equal([0f, 700f, 970f, 994f, 999f, 1000f, 1000f], cp.JobSeekerRandomPool.RandomDataList.Select(r => r.rateRangeStart));
    }
}

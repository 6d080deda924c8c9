using Game.Core;

namespace Game.PhoneCompany;

/// <summary>Repairs of the loaded record's parts: lists at their fixed lengths (missing or null entries take
/// first-game values, extra entries are dropped) and numbers in range.</summary>
internal static class CPRecordRepair
{
    private const string F = CompanyPhoneGameControl.CPDataFile;

    public static List<T> Fixed<T>(List<T>? list, int count, Func<int, T> firstGame)
    {
        var fixedList = new List<T>(count);
        for (var i = 0; i < count; i++)
            fixedList.Add(list is not null && i < list.Count && list[i] is { } kept ? kept : firstGame(i));
        return fixedList;
    }

    /// <summary>A loaded staff entry with its grade, numbers and title in range; a missing one empty.</summary>
    public static CPStaffData Staff(CPStaffData? s)
    {
        if (s is null) return new CPStaffData();
        s.name ??= "";
        s.quality = Ranges.Clamp(F, "staff.quality", s.quality, 0, (int)CPStaffQualityIdent.S);
        s.salary = Ranges.Clamp(F, "staff.salary", s.salary, 0, int.MaxValue);
        s.ability = Ranges.Clamp(F, "staff.ability", s.ability, 0, int.MaxValue);
        s.moneyGains = Ranges.Clamp(F, "staff.moneyGains", s.moneyGains, 0, int.MaxValue);
        s.passionFullDays = Ranges.Clamp(F, "staff.passionFullDays", s.passionFullDays, 0, GameControl.MaxLoadedDays);
        s.passionFullDayNum = Ranges.Clamp(F, "staff.passionFullDayNum", s.passionFullDayNum, 0, GameControl.MaxLoadedDays);
        return s;
    }

    /// <summary>The product's tables at their lengths, each entry's fixed id and level as a first game lays them
    /// out, the fitted parts within their tables.</summary>
    public static void Product(PhoneProductData p)
    {
        var first = new PhoneProductData();
        p.pcbSLotDatas = Fixed(p.pcbSLotDatas, PhoneProductData.SlotCount, i => first.pcbSLotDatas[i]);
        for (var i = 0; i < p.pcbSLotDatas.Count; i++)
        {
            var slot = p.pcbSLotDatas[i];
            slot.slotCompID = i;
            if (i == 0 || slot.curCompID != i || slot.curCompLevel is < 1 or > 4) { slot.curCompID = 0; slot.curCompLevel = 0; }
        }
        p.componentDatas = Designs(p.componentDatas, first.componentDatas);
        p.appDatas = Designs(p.appDatas, first.appDatas);
        p.frontDatas = Designs(p.frontDatas, first.frontDatas);
        p.backShellDatas = Designs(p.backShellDatas, first.backShellDatas);
        p.pcbDesigns = Fixed(p.pcbDesigns, PhoneProductData.BoardCount, i => first.pcbDesigns[i]);
        for (var i = 0; i < p.pcbDesigns.Count; i++)
        {
            p.pcbDesigns[i].level = i + 1;
            p.pcbDesigns[i].maxScore = Ranges.Clamp(F, "pcbDesigns.maxScore", p.pcbDesigns[i].maxScore, 0, 100);
        }
        p.curPCBBoardLevel = Ranges.Clamp(F, nameof(p.curPCBBoardLevel), p.curPCBBoardLevel, 0, PhoneProductData.BoardCount);
        p.curPhoneFrontId = Ranges.Clamp(F, nameof(p.curPhoneFrontId), p.curPhoneFrontId, 0, 10);
        p.curPhoneBackId = Ranges.Clamp(F, nameof(p.curPhoneBackId), p.curPhoneBackId, 0, 10);
    }

    private static List<ComponentData> Designs(List<ComponentData>? loaded, List<ComponentData> first)
    {
        var list = Fixed(loaded, first.Count, i => first[i]);
        for (var i = 0; i < list.Count; i++)
        {
            list[i].id = first[i].id;
            list[i].level = first[i].level;
            list[i].maxScore = Ranges.Clamp(F, "design.maxScore", list[i].maxScore, 0, 100);
        }
        return list;
    }

    /// <summary>The account's numbers finite and in range: the balance within its limit, the limit within
    /// 1,000,000 .. 100,000,000, day numbers within the loaded days.</summary>
    public static void Account(GainsObj g)
    {
        const int maxDay = GameControl.MaxLoadedDays;
        g.maxAccountMoney = Ranges.Clamp(F, "gainsObj.maxAccountMoney", g.maxAccountMoney, GainsObj.FirstLimit, GainsObj.TopLimit, GainsObj.FirstLimit);
        g.accountMoney = Ranges.Clamp(F, "gainsObj.accountMoney", g.accountMoney, -double.MaxValue, g.maxAccountMoney, 0);
        g.curGains = Ranges.Clamp(F, "gainsObj.curGains", g.curGains, -double.MaxValue, double.MaxValue, 0);
        g.startDayNo = Ranges.Clamp(F, "gainsObj.startDayNo", g.startDayNo, -1, maxDay);
        g.lastStartDayNo = Ranges.Clamp(F, "gainsObj.lastStartDayNo", g.lastStartDayNo, -1, maxDay);
        g.hasGainsDays = Ranges.Clamp(F, "gainsObj.hasGainsDays", g.hasGainsDays, 0, maxDay);
        g.maxGainsDays = Ranges.Clamp(F, "gainsObj.maxGainsDays", g.maxGainsDays, -1, maxDay);
    }
}

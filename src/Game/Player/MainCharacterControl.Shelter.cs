using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing;

namespace Game.Player;

// Shelters and houses, company leases, daily costs and the player's share of the day end.
public partial class MainCharacterControl
{
    /// <summary>The remaining-lease value of a company building bought for good; never counted down.</summary>
    public const int PermanentRemainderDays = 199199;

    /// <summary>The longest lease a rental room can be extended to.</summary>
    public const int MaxRentDays = 800;

    /// <summary>Furniture slot and item of the cat bed every bought house comes with.</summary>
    private const int CatBedFurnitureSlot = 3;
    private const int CatBed1Item = 17;

    /// <summary>Where the player sleeps.</summary>
    public ShelterIdent CurrShelter = ShelterIdent.NoShelter;
    /// <summary>The tower floor when <see cref="CurrShelter"/> is the tower bed.</summary>
    public UnHSIdent CurrNHShelter = UnHSIdent.No;
    /// <summary>The bought house or tower floor the player is inside now; 0 outside.</summary>
    public int CurHouseIdPlayerIn;
    public UnHSIdent CurUnHouseIdPlayerIn = UnHSIdent.No;

    private HouseData[] Houses => Data.state.houseOwnedList;

    private static bool IsRentalRoom(int id) => id is >= 1 and <= 3;

    private bool IsHouseSlot(int id) => id >= 0 && id < Houses.Length;

    #region Creation

    /// <summary>The current shelter from the preference store; a rented room the record lost is marked owned again.</summary>
    partial void InitShelter()
    {
        var days = -1;
        if (PlayerPrefs.HasKey(PlayerPrefKeys.CurrShelter))
        {
            var stored = PlayerPrefs.GetInt(PlayerPrefKeys.CurrShelter, 0);
            CurrShelter = stored is >= 0 and < (int)ShelterIdent.EndShelter ? (ShelterIdent)stored : ShelterIdent.NoShelter;
            var floor = PlayerPrefs.GetInt(PlayerPrefKeys.CurrUnHouseShelter, -1);
            CurrNHShelter = floor is >= 0 and < (int)UnHSIdent.End ? (UnHSIdent)floor : UnHSIdent.No;
            days = PlayerPrefs.GetInt(PlayerPrefKeys.CurrShelterRemainderDays, -1);
            if (days != -1 && IsRentalRoom((int)CurrShelter)) BuyHouse((int)CurrShelter, days, false);
        }
        else CurrShelter = ShelterIdent.NoShelter;
        PlayerLog.Info("CurrShelter: " + CurrShelter + ", days: " + days);
    }

    #endregion

    #region Houses

    /// <summary>Marks a slot owned with its lease days, with the cat bed placed; false when already owned.</summary>
    public bool BuyHouse(int houseType, int remainderDays)
    {
        if (!IsHouseSlot(houseType) || Houses[houseType].owned) return false;
        Houses[houseType].owned = true;
        Houses[houseType].remainderDays = remainderDays;
        placeFurniture(CatBedFurnitureSlot, CatBed1Item, true, false);
        SaveData();
        return true;
    }

    /// <summary>The same marking without furniture, saved only when asked; always false.</summary>
    public bool BuyHouse(int houseType, int remainderDays, bool save)
    {
        if (!IsHouseSlot(houseType) || Houses[houseType].owned) return false;
        Houses[houseType].owned = true;
        Houses[houseType].remainderDays = remainderDays;
        if (save) SaveData();
        return false;
    }

    /// <summary>Extends a held lease up to 800 days; false when not held or already 800 or more.</summary>
    public bool ContinueRentHouse(int houseType, int addDays)
    {
        var added = RentDaysAddable(houseType, addDays);
        if (added <= 0) return false;
        Houses[houseType].remainderDays += added;
        SaveData();
        return true;
    }

    /// <summary>The days an extension by <paramref name="addDays"/> would really add under the 800-day cap; 0 when
    /// the lease is not held, already at the cap, or the days are not positive. Callers charge for these days.</summary>
    public int RentDaysAddable(int houseType, int addDays)
    {
        if (!CheckHouseOwned(houseType) || addDays <= 0) return 0;
        var days = Math.Max(Houses[houseType].remainderDays, 0);
        return days >= MaxRentDays ? 0 : Math.Min(addDays, MaxRentDays - days);
    }

    public void SellHouse(int houseType)
    {
        if (!CheckHouseOwned(houseType)) return;
        Houses[houseType].owned = false;
        Houses[houseType].remainderDays = -1;
        SaveData();
        if ((int)CurrShelter != houseType) return;
        CurrShelter = ShelterIdent.NoShelter;
        PlayerPrefs.DeleteKey(PlayerPrefKeys.CurrShelter);
        PlayerPrefs.Save();
    }

    public void RentOutHouse(int houseType, int price, int days)
    {
        if (!CheckHouseOwned(houseType)) return;
        Houses[houseType].isRentOut = true;
        Houses[houseType].rentOutPrice = price;
        Houses[houseType].rentOutDays = days;
        Houses[houseType].rentOutDayNum = Math.Max(TodayNumber(), 0);
        SaveData();
    }

    public void CancelRentOutHouse(int houseType, bool needSave)
    {
        if (!IsHouseSlot(houseType)) return;
        Utils.PrintWF("owned: " + Houses[houseType].owned + ", isRentOut: " + Houses[houseType].isRentOut, "CancelRentOutHouse");
        if (!Houses[houseType].owned || !Houses[houseType].isRentOut) return;
        Houses[houseType].isRentOut = false;
        Houses[houseType].rentOutDayNum = 0;
        Houses[houseType].rentOutPrice = 0;
        Houses[houseType].rentOutDays = 0;
        if (needSave) SaveData();
    }

    /// <summary>Copies a letting's length and start into its slot; the housing service saves.</summary>
    public void RentOutHouseDaysDataUpdate(HouseData hData)
    {
        if (!IsHouseSlot(hData.id)) return;
        Houses[hData.id].rentOutDays = hData.rentOutDays;
        Houses[hData.id].rentOutDayNum = hData.rentOutDayNum;
    }

    /// <summary>The live list; the housing service edits it in place and then calls <see cref="ManualSaveData"/>.</summary>
    public HouseData[] getHouseList() => Houses;

    public HouseData getHouseData(int houseId) => IsHouseSlot(houseId) ? Houses[houseId] : HouseData.Reset(houseId < 0 ? 0 : 8);

    public int getHouseRemainderDays(int houseId) => IsHouseSlot(houseId) ? Houses[houseId].remainderDays : -1;

    public bool CheckHouseOwned(int houseType) => IsHouseSlot(houseType) && Houses[houseType].owned;

    public bool checkHasHouseOwned(int houseId) => CheckHouseOwned(houseId);

    /// <summary>Any slot owned.</summary>
    public bool checkHasHouseOwned()
    {
        foreach (var h in Houses)
            if (h.owned) return true;
        return false;
    }

    /// <summary>Community 1 holds the shelters 0 to 6; no other community has any.</summary>
    public bool checkHasComtyHouseOwned(int comtyId)
    {
        PlayerLog.Info("Data.state.houseOwnedList.Length: " + Houses.Length);
        if (comtyId != 1) return false;
        for (var i = 0; i <= 6 && i < Houses.Length; i++)
            if (Houses[i].owned) return true;
        return false;
    }

    public void setHouseDataForDebug(int houseId, int remainderDays)
    {
        if (!CheckHouseOwned(houseId)) return;
        Houses[houseId].remainderDays = remainderDays;
        setCurrShelter((ShelterIdent)houseId, remainderDays, false, UnHSIdent.No);
        SaveData();
    }

    #endregion

    #region Shelter

    /// <summary>The shelter chosen from the estate agent's list or the tower bed; the lease days come from its slot.</summary>
    public bool setCurrShelter(ShelterIdent shelter, UnHSIdent uhShelter)
    {
        PlayerLog.Info("shelter: " + shelter + ", uhShelter: " + uhShelter);
        if (!IsShelter(shelter)) return false;
        CurrShelter = shelter;
        WriteFloor(shelter, uhShelter);
        PlayerPrefs.SetInt(PlayerPrefKeys.CurrShelter, (int)shelter);
        PlayerPrefs.SetInt(PlayerPrefKeys.CurrShelterRemainderDays, getHouseRemainderDays((int)shelter));
        PlayerPrefs.Save();
        return true;
    }

    /// <summary>A shelter with its lease days (renting a room, the day end, the console).</summary>
    public bool setCurrShelter(ShelterIdent shelter, int days, bool save, UnHSIdent uhShelter)
    {
        if (!IsShelter(shelter)) return false;
        CurrShelter = shelter;
        WriteFloor(shelter, uhShelter);
        Houses[(int)shelter].remainderDays = days;
        PlayerLog.Info("CurrShelter: " + shelter);
        PlayerPrefs.SetInt(PlayerPrefKeys.CurrShelter, (int)shelter);
        PlayerPrefs.SetInt(PlayerPrefKeys.CurrShelterRemainderDays, days);
        PlayerPrefs.Save();
        if (save) SaveData();
        return true;
    }

    private static bool IsShelter(ShelterIdent s) => s is >= ShelterIdent.NoShelter and < ShelterIdent.EndShelter;

    private void WriteFloor(ShelterIdent shelter, UnHSIdent uhShelter)
    {
        if (shelter != ShelterIdent.UnHouseShelter) return;
        CurrNHShelter = uhShelter;
        PlayerPrefs.SetInt(PlayerPrefKeys.CurrUnHouseShelter, (int)uhShelter);
    }

    public ShelterIdent getCurrShelter() => CurrShelter;

    public UnHSIdent getCurrShelterUHId() => CurrNHShelter;

    /// <summary>The current shelter as the housing service describes it: id, lease days and tower floor.</summary>
    public ShelterData getCurrShelterData() => new()
    {
        id = (int)CurrShelter,
        days = getHouseRemainderDays((int)CurrShelter),
        uhId = CurrShelter == ShelterIdent.UnHouseShelter ? PlayerPrefs.GetInt(PlayerPrefKeys.CurrUnHouseShelter, -1) : 0,
    };

    /// <summary>The player sleeps on a floor of the phone company's tower.</summary>
    public bool IsShelterInCompanyTower() => CurrShelter == ShelterIdent.UnHouseShelter;

    public void SetCurHouseIdPlayerIn(int houseId, UnHSIdent uhId)
    {
        Utils.PrintWF("houseId: " + (ShelterIdent)houseId + ", uhId: " + uhId, "SetCurHouseIdPlayerIn");
        if (houseId <= 0)
        {
            CurHouseIdPlayerIn = 0;
            return;
        }
        CurHouseIdPlayerIn = houseId;
        CurUnHouseIdPlayerIn = uhId;
    }

    public int GetCurHouseIdPlayerIn() => CurHouseIdPlayerIn;

    public UnHSIdent GetCurUhHouseIdPlayerIn() => CurUnHouseIdPlayerIn;

    #endregion

    #region Companies and daily costs

    private CompanyData[] Companies => Data.state.companyOwnedList;

    private DailyCostData[] DailyCosts => Data.state.dailyCostList;

    private bool IsCompanySlot(int c) => c >= 0 && c < Companies.Length;

    public bool EstablishCompany(CompanyTypeIdent companyType, int remainderDays)
    {
        var c = (int)companyType;
        if (!IsCompanySlot(c) || Companies[c].owned) return false;
        Companies[c].owned = true;
        Companies[c].remainderDays = remainderDays;
        SaveData();
        return true;
    }

    public void CloseCompany(CompanyTypeIdent companyType)
    {
        var c = (int)companyType;
        if (!IsCompanySlot(c) || !Companies[c].owned) return;
        Companies[c].owned = false;
        Companies[c].remainderDays = 0;
        SaveData();
    }

    public bool ContinueRentCompany(CompanyTypeIdent companyType, int conRentDays)
    {
        var c = (int)companyType;
        if (!IsCompanySlot(c) || !Companies[c].owned) return false;
        Companies[c].remainderDays = (int)Math.Min((long)Companies[c].remainderDays + conRentDays, int.MaxValue);
        SaveData();
        return true;
    }

    /// <summary>The building is the player's for good: owned, and its lease never runs out.</summary>
    public bool BuyCompany(CompanyTypeIdent companyId)
    {
        var c = (int)companyId;
        if (!IsCompanySlot(c)) return false;
        Companies[c].owned = true;
        Companies[c].remainderDays = PermanentRemainderDays;
        SaveData();
        return true;
    }

    public void SetCompanyDailyMoneyChange(CompanyTypeIdent companyType, double moneyChange)
    {
        var c = (int)companyType;
        if (!IsCompanySlot(c) || !double.IsFinite(moneyChange)) return;
        Companies[c].dailyMoneyChanged = moneyChange;
        SaveData();
    }

    public bool checkCompanyHasOwned(CompanyTypeIdent companyType) => IsCompanySlot((int)companyType) && Companies[(int)companyType].owned;

    public int getCompanyRemainderDays(CompanyTypeIdent companyType) => IsCompanySlot((int)companyType) ? Companies[(int)companyType].remainderDays : -1;

    public double CalcCompanyDailyMoneyChange()
    {
        var sum = 0.0;
        foreach (var c in Companies)
            if (c.owned) sum += c.dailyMoneyChanged;
        return sum;
    }

    /// <summary>The company's name in the lease notices.</summary>
    public string MakeCompanyNameStr(CompanyTypeIdent companyId) => companyId switch
    {
        CompanyTypeIdent.CompanyVideo => "直播公司",
        CompanyTypeIdent.CompanyPhone => "手机公司",
        _ => "",
    };

    public bool AddDailyCost(PlayerDailyCostIdent dailyCostId, double moneyChange)
    {
        var d = (int)dailyCostId;
        if (d < 0 || d >= DailyCosts.Length || DailyCosts[d].owned || !double.IsFinite(moneyChange)) return true;
        DailyCosts[d].owned = true;
        DailyCosts[d].remainderDays = -1;
        DailyCosts[d].dailyMoneyChanged = moneyChange;
        SaveData();
        return true;
    }

    public bool DelDailyCost(PlayerDailyCostIdent dailyCostId)
    {
        var d = (int)dailyCostId;
        if (d < 0 || d >= DailyCosts.Length || !DailyCosts[d].owned) return true;
        DailyCosts[d].owned = false;
        SaveData();
        return true;
    }

    public double CalcDailyCostMoneyChange()
    {
        var sum = 0.0;
        foreach (var c in DailyCosts)
            if (c.owned) sum += c.dailyMoneyChanged;
        return sum;
    }

    public double getPlayerDailyMoneyChange()
    {
        var sum = CalcDailyCostMoneyChange();
        PlayerLog.Info("sumChange CalcDailyCostMoneyChange: " + Inv(sum));
        return sum;
    }

    #endregion

    #region Day end

    /// <summary>The player's day end: leases, the night's status changes and timed flags, the once-a-day
    /// facilities, company leases, daily costs, the lottery tickets; then the record is saved.</summary>
    public void OneDayEnd(bool debug)
    {
        ShelterUsedOneDay();
        processSleepEffects(debug);
        resetDailyUsedItems();
        processBOSSAssets();
        processDailyMoneyChange();
        processLotteryInBag();
        SaveData();
    }

    /// <summary>Counts the leases down, reminds of rent running out, and moves the player out of an expired room.</summary>
    public void ShelterUsedOneDay()
    {
        var today = TodayNumber();
        var nextDay = today == -1 ? 0 : today + 1;
        var fallback = ShelterIdent.NoShelter;
        var fallbackDays = -1;
        var hasFallback = false;
        var rentOutEnded = false;
        for (var i = 0; i < Houses.Length; i++)
        {
            if (Houses[i].remainderDays >= 1) Houses[i].remainderDays--;
            if (!Houses[i].owned) continue;
            if (IsRentalRoom(i))
            {
                CheckNoticeHouseRemainderDays(i, Houses[i].remainderDays);
                if (Houses[i].remainderDays <= 0) Houses[i].owned = false;
                else if (!hasFallback) (fallback, fallbackDays, hasFallback) = ((ShelterIdent)i, Houses[i].remainderDays, true);
            }
            else
            {
                if (!hasFallback && i < (int)ShelterIdent.EndShelter) (fallback, fallbackDays, hasFallback) = ((ShelterIdent)i, -1, true);
                if (!rentOutEnded) rentOutEnded = CheckIfHouseRentOutEnd(Houses[i], nextDay);
            }
        }
        if (rentOutEnded) CheckNoticeHouseRentOutEnd();
        if (IsRentalRoom((int)CurrShelter) && Houses[(int)CurrShelter].remainderDays < 1)
        {
            if (hasFallback) setCurrShelter(fallback, fallbackDays, false, UnHSIdent.No);
            else setCurrShelter(ShelterIdent.NoShelter, -1, false, UnHSIdent.No);
        }
        else if (IsRentalRoom((int)CurrShelter))
        {
            // The stored lease days follow the countdown, so a room restored from them is not a day longer.
            PlayerPrefs.SetInt(PlayerPrefKeys.CurrShelterRemainderDays, Houses[(int)CurrShelter].remainderDays);
            PlayerPrefs.Save();
        }
    }

    public void CheckNoticeHouseRemainderDays(int houseId, int remainderDays)
    {
        if (remainderDays <= 0) ShowReminder("提醒: <color=#FF0005>房租</color>已过期！");
        else if (remainderDays <= 3) ShowReminder("提醒: <color=#FF0005>房租</color>剩余" + remainderDays + "天!");
    }

    public bool CheckIfHouseRentOutEnd(HouseData houseData, int totalDays)
    {
        if (totalDays == -1 || !houseData.isRentOut) return false;
        var passed = totalDays - houseData.rentOutDayNum;
        return passed < 0 || passed >= houseData.rentOutDays;
    }

    /// <summary>At home the ended lettings are settled and announced here; in the city the housing service does it
    /// at its own day end.</summary>
    public void CheckNoticeHouseRentOutEnd()
    {
        if (FindMainUI() is not null || FindHouseRoom() is not { } home) return;
        GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>()?.CalcRentOutHouseOldGains();
        home.CanvasInfo1ShowNew(ShelterManager.LettingEndedNotice, null);
    }

    /// <summary>The sleep effect of a shelter (only the three changes are set).</summary>
    public PlayerStatusData GetShelterStatusBuff(ShelterIdent shelter, bool debug)
    {
        var (s, h, m) = shelter switch
        {
            ShelterIdent.NoShelter => (-10, -10, -30),
            ShelterIdent.RentalHouseSecondBedroom => (30, 0, 1),
            ShelterIdent.RentalHouseMajorBedroom => (40, 1, 3),
            ShelterIdent.RentalHouseWhole => (50, 3, 5),
            ShelterIdent.RichHouse1 or ShelterIdent.RichHouse2 or ShelterIdent.RichHouse3 => (50, 5, 5),
            _ => (0, 0, 0),
        };
        return new PlayerStatusData { satietyChanged = s, healthyChanged = h, moodChanged = m };
    }

    /// <summary>The night's changes of the shelter, the melatonin and treatment bonuses, and the timed flags' countdown.</summary>
    public void processSleepEffects(bool debug)
    {
        var changes = GetShelterStatusBuff(CurrShelter, debug);
        ref var st = ref Data.state;
        if (st.isUsingMelatonin)
        {
            st.isUsingMelatonin = false;
            changes.healthyChanged += 3;
        }
        if (st.acceptTreatBuffDays > 0)
        {
            st.acceptTreatBuffDays--;
            changes.healthyChanged += 100;
        }
        if (st.freeTaxiDays > 0) st.freeTaxiDays--;
        st.doubleTrashSell = false;
        st.doubleBeachProductSell = false;
        if (st.fullErshouSell > 0) st.fullErshouSell--;
        if (st.gymVIPDays > 0)
        {
            if (st.gymVIPDays == 1) st.gymVIPType = 0;
            st.gymVIPDays--;
        }
        setPlayerStatusData(changes.satietyChanged, changes.healthyChanged, changes.moodChanged, true);
    }

    /// <summary>Counts the company leases down (a bought building never), with reminders.</summary>
    public void processBOSSAssets()
    {
        for (var i = 0; i < Companies.Length; i++)
        {
            var days = Companies[i].remainderDays;
            if (days < 1 || days >= PermanentRemainderDays) continue;
            var ends = false;
            if (Companies[i].owned)
            {
                CheckNoticeCompanyRemainderDays((CompanyTypeIdent)i, days - 1);
                ends = days == 1;
                if (ends) Companies[i].owned = false;
            }
            Companies[i].remainderDays = days - 1;
            if (ends && i == (int)CompanyTypeIdent.CompanyPhone) LeaveCompanyTower();
        }
    }

    /// <summary>The phone company's lease has ended: a player living in its tower falls back to the first other
    /// shelter held (a rental room with days left, or a bought house), or to none, and one inside leaves it.</summary>
    private void LeaveCompanyTower()
    {
        if (CurrShelter == ShelterIdent.UnHouseShelter)
        {
            var fallback = ShelterIdent.NoShelter;
            var fallbackDays = -1;
            for (var i = 0; i < Houses.Length && i < (int)ShelterIdent.EndShelter; i++)
            {
                if (!Houses[i].owned || i == (int)ShelterIdent.UnHouseShelter || i == (int)ShelterIdent.NoShelter) continue;
                if (IsRentalRoom(i) && Houses[i].remainderDays < 1) continue;
                (fallback, fallbackDays) = ((ShelterIdent)i, IsRentalRoom(i) ? Houses[i].remainderDays : -1);
                break;
            }
            setCurrShelter(fallback, fallbackDays, false, UnHSIdent.No);
        }
        if (CurHouseIdPlayerIn == (int)ShelterIdent.UnHouseShelter)
            GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<PhoneCompany.CompanyPhoneGameControl>()?._ExitCompany();
    }

    public void CheckNoticeCompanyRemainderDays(CompanyTypeIdent companyId, int remainderDays)
    {
        var name = MakeCompanyNameStr(companyId);
        if (remainderDays <= 0) ShowReminder("提醒: <color=#FF0005>" + name + "</color>租期已过期！");
        else if (remainderDays <= 3) ShowReminder("提醒: <color=#FF0005>" + name + "</color>租期剩余" + remainderDays + "天!");
    }

    /// <summary>The daily costs are paid, even below zero.</summary>
    public void processDailyMoneyChange()
    {
        var sum = getPlayerDailyMoneyChange();
        if (sum >= TenPercent || sum <= -TenPercent) setPlayerMoney(sum, true);
    }

    #endregion
}

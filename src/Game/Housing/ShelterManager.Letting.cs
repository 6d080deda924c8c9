using Game.Core;
using Game.Player;

namespace Game.Housing;

// Lettings earn their rent day by day: each call credits the days from the first uncredited one up to today.
public partial class ShelterManager
{
    // The day number of the scene the player is in: the city's hub, or the home scene's controller at home.
    private int Today => GameController ? GameController!.TotalDays : IDayEndHub.Find()?.getTotalDays() ?? 0;

    /// <summary>Credits the rent every letting has earned up to today and ends lettings whose days are used up.</summary>
    public void CalcRentOutHouseOldGains()
    {
        if (Player is null) return;
        var today = Today;
        var sum = 0;
        var changed = false;
        var houses = Player.getHouseList();
        for (var i = 0; i < houses.Length; i++)
        {
            var h = houses[i];
            if (!h.owned || !h.isRentOut) continue;
            var name = (ShelterIdent)h.id;
            HousingLog.Info(name + " rentOutDays: " + h.rentOutDays);
            var due = today - h.rentOutDayNum + 1;
            if (due < 1 || h.rentOutDays < 1) continue;
            var days = Math.Min(due, h.rentOutDays);
            var payments = GainsHouseRentMoneyTurn > 0 ? days / GainsHouseRentMoneyTurn : 0;
            HousingLog.Info(name + " rentOutDayNum: " + h.rentOutDayNum + ", turn: " + payments + ", days: " + days);
            if (payments < 1) continue;
            h.rentOutDays -= days;
            h.rentOutDayNum += days;
            Player.RentOutHouseDaysDataUpdate(h);
            HousingLog.Info(name + " rentOutDays: " + h.rentOutDays + ", rentOutDayNum: " + h.rentOutDayNum);
            if (h.rentOutDays <= 0) Player.CancelRentOutHouse(h.id, false);
            sum += payments * h.rentOutPrice;
            changed = true;
        }
        HousingLog.Info("sumGains: " + sum);
        Data.rentOutHouseSumGains += sum;
        if (changed) Player.ManualSaveData();
        SaveData();
    }

    /// <summary>A letting is over by <paramref name="dayNum"/> when its last uncredited day lies before it.</summary>
    public static bool CheckIfHouseRentOutEnd(HouseData house, int dayNum) =>
        house.owned && house.isRentOut && house.rentOutDayNum + house.rentOutDays <= dayNum;

    /// <summary>The day end: settles every letting that is over by tomorrow and tells the player.</summary>
    public void OneDayEnd()
    {
        if (Player is null) return;
        var tomorrow = Today + 1;
        var any = false;
        var houses = Player.getHouseList();
        for (var i = 0; i < houses.Length; i++)
        {
            if (!houses[i].owned || !houses[i].isRentOut) continue;
            HousingLog.Info("houseDataList[" + i + "].id: " + (ShelterIdent)houses[i].id);
            var ended = CheckIfHouseRentOutEnd(houses[i], tomorrow);
            HousingLog.Info("isRentOutEnd: " + ended);
            if (!ended) continue;
            CalcRentOutHouseOldGains();
            any = true;
        }
        if (any) CheckNoticeHouseRentOutEnd();
    }

    /// <summary>The stacking note that a letting has ended: the city's, or at home the home scene's.</summary>
    public void CheckNoticeHouseRentOutEnd()
    {
        if (MainUI) MainUI!.CanvasInfo1ShowNew(LettingEndedNotice, null);
        else (IDayEndHub.Find() as IHouseRoomGameControl)?.CanvasInfo1ShowNew(LettingEndedNotice, null);
    }

    #region Letting operations of the agent

    /// <summary>Lets flat <paramref name="houseId"/> from today: the rent due so far is credited first.</summary>
    public void RentOutHouse(int houseId, int price, int days)
    {
        CalcRentOutHouseOldGains();
        Player?.RentOutHouse(houseId, price, days);
    }

    /// <summary>Ends a letting: the rent up to today is credited first; days not credited yet are lost.</summary>
    public void CancelRentOutHouse(int houseId)
    {
        CalcRentOutHouseOldGains();
        Player?.CancelRentOutHouse(houseId, true);
    }

    /// <summary>Rent credited by lettings and not collected yet.</summary>
    public int getRentOutHouseGains() => Data.rentOutHouseSumGains;

    /// <summary>Pays the uncollected rent to the player and empties it.</summary>
    /// <remarks>A payment the wallet refuses keeps the rent waiting, so nothing credited is ever lost.</remarks>
    public void CollectRentOutHouseGains()
    {
        if (Player is null || Data.rentOutHouseSumGains <= 0) return;
        var paid = Player.setPlayerMoney(Data.rentOutHouseSumGains, false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            HousingLog.Warn("collecting rent of " + Data.rentOutHouseSumGains + " refused: " + paid);
            return;
        }
        Data.rentOutHouseSumGains = 0;
        SaveData();
    }

    /// <summary>Letting days per rent payment.</summary>
    public int getRentOutHouseTurn() => GainsHouseRentMoneyTurn;

    #endregion

    #region Tenant-search counters

    /// <summary>The day rollover of the counters: true when a new day reset today's searches and adverts (the
    /// extra searches earned stay).</summary>
    public bool TodayFindTenantUpdate(bool save)
    {
        if (Data.rohCountDayNum >= Today) return false;
        Data.rohCountToday = 0;
        Data.rohCountTodayADAddCnt = 0;
        Data.rohCountDayNum = Today;
        if (save) SaveData();
        return true;
    }

    /// <summary>Free searches used today.</summary>
    public int getTodayFindTenantCnt()
    {
        TodayFindTenantUpdate(true);
        return Data.rohCountToday;
    }

    /// <summary>Extra searches earned by adverts and not used yet.</summary>
    public int getTodayFindTenantCntAD()
    {
        TodayFindTenantUpdate(true);
        return Data.rohCountTodayAD;
    }

    /// <summary>Adverts watched today for extra searches.</summary>
    public int getTodayFindTenantAddCntAD()
    {
        TodayFindTenantUpdate(true);
        return Data.rohCountTodayADAddCnt;
    }

    /// <summary>An advert watched for an extra search; false (nothing added) once today's adverts reach the cap.</summary>
    public bool AddTodayFindTenantADCnt(int maxADCnt)
    {
        TodayFindTenantUpdate(false);
        if (Data.rohCountTodayADAddCnt >= maxADCnt) return false;
        Data.rohCountTodayAD++;
        Data.rohCountTodayADAddCnt++;
        SaveData();
        return true;
    }

    /// <summary>Uses up one search: a free one while today's are left, else an extra one; none left changes nothing.</summary>
    public void UseTodayFindTenantCnt(int maxCnt)
    {
        TodayFindTenantUpdate(false);
        if (Data.rohCountToday < maxCnt)
        {
            Data.rohCountToday++;
            Data.rohCountDayNum = Today;
        }
        else if (Data.rohCountTodayAD >= 1) Data.rohCountTodayAD--;
        else return;
        SaveData();
    }

    /// <summary>Six more searches get the success bonus.</summary>
    public bool AddFindTenantRateCnt()
    {
        Data.rohRateAddCnt += 6;
        SaveData();
        return true;
    }

    public int GetFindTenantRateCnt() => Data.rohRateAddCnt;

    /// <summary>Uses up one bonus search; false when none is left.</summary>
    public bool UseFindTenantRateCnt()
    {
        if (Data.rohRateAddCnt <= 0) return false;
        Data.rohRateAddCnt--;
        SaveData();
        return true;
    }

    #endregion
}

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
}

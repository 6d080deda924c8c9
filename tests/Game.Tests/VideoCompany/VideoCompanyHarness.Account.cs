using Game.Tests.Harness;
using Game.VideoCompany.Record;

namespace Game.Tests.VideoCompany;

internal static partial class VideoCompanyHarness
{
    /// <summary>Puts a signed streamer straight into <paramref name="room"/> (1-6), bypassing the job-seeker list:
    /// its salary, its income (and popularity), its pep talks since the last settlement and the day of the last one.</summary>
    public static CVStaffData PutStreamer(this GameWorld game, int room, int salary, int gains, int pepTalks = 0, int lastPepTalkDay = 0)
    {
        var staff = new CVStaffData
        {
            quality = CVStaffQualityIdent.F, hasSigned = true, name = "<size=40><color=#BF6609>新人主播</color></size>",
            salary = salary, popularity = gains, moneyGains = gains, passionFullDays = pepTalks, passionFullDayNum = lastPepTalkDay,
        };
        var record = game.Record().CVLRoomDataList[room - 1];
        record.hasSignedVTuber = true;
        record.zhuboData = staff;
        record.moneyChanged = gains - salary;
        return staff;
    }

    /// <summary>Sets the account: days held, first day of the period, day of the last settlement and money.</summary>
    public static CVGainsObj SetAccount(this GameWorld game, int days, int startDay, int lastDay, double money = 0, bool collecting = true)
    {
        var g = game.Record().gainsobj;
        g.isAccuring = collecting;
        g.hasGainsDays = days;
        g.gainsHasFull = days >= CVData.MaxAccountDays;
        g.startDayNo = startDay;
        g.lastStartDayNo = lastDay;
        g.accountMoney = money;
        return g;
    }
}

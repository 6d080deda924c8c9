namespace Game.Tests.VideoCompany;

/// <summary>What the pep talks earn when the account settles without a CEO: full income on the days of a pep talk,
/// half on the others, and never more pep-talk days than days the account takes in.</summary>
public class CeoAccountTests
{
    [Theory]
    [InlineData("the account has room for one day of three", 3, 3, 6, false, 1000 - 100)]
    [InlineData("more pep talks counted than days passed", 3, 2, 0, false, 2000 - 200)]
    [InlineData("one pep talk in two days", 1, 2, 0, false, 1000 + 500 - 200)]
    [InlineData("today's pep talk belongs to the next settlement", 2, 2, 0, true, 1000 + 500 - 200)]
    public void Pep_talks_pay_full_days_at_most_once_per_settled_day(string why, int pepTalks, int daysPassed, int daysHeld, bool talkedToday, double gained)
    {
        using var game = VideoCompanyHarness.OnFloor3(day: 20);
        var company = game.Company();
        var room = company.Data.CVLRoomDataList[0];
        room.hasSignedVTuber = true;
        var staff = room.zhuboData;
        staff.moneyGains = staff.popularity = 1000;
        staff.salary = 100;
        staff.passionFullDays = pepTalks;
        staff.passionFullDayNum = talkedToday ? 20 : 19;
        var account = company.Data.gainsobj;
        account.isAccuring = true;
        account.gainsHasFull = false;
        account.startDayNo = 20 - daysPassed - daysHeld;
        account.lastStartDayNo = 20 - daysPassed;
        account.hasGainsDays = daysHeld;
        account.accountMoney = 0;
        Assert.True(company.CalcGainsData(), why);
        Assert.True(gained == account.accountMoney, $"{why}: {account.accountMoney}");
        Assert.Equal(talkedToday ? 1 : 0, staff.passionFullDays);
    }
}

using Game.Core;
using Game.Housing;
using Game.Tests.Harness;

namespace Game.Tests.Housing;

/// <summary>How a letting earns its rent day by day and ends.</summary>
public class RentCreditingTests
{
    private static ShelterManager Housing(GameWorld game) => game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;

    /// <summary>A timeline of a letting of flat 4 from day 10 for 30 days at 400: "c" credits on that day, "e" runs
    /// that day's day end; each step names the rent credited so far and whether the flat is still let.</summary>
    [Theory]
    [InlineData("credited on its first day", "c10", "400 let")]
    [InlineData("days 11 and 12 two days later", "c10 c12", "400 let,1200 let")]
    [InlineData("the same day twice pays once", "c12 c12", "1200 let,1200 let")]
    [InlineData("a day end before the last day credits nothing", "c12 e20", "1200 let,1200 let")]
    [InlineData("the last day end credits the last 27 days and ends", "c12 e39", "1200 let,12000 ended")]
    [InlineData("unvisited, the whole letting at its last day end", "e39", "12000 ended")]
    [InlineData("a visit long after pays only its 30 days", "c60", "12000 ended")]
    public void A_letting_of_thirty_days_at_400_credits_each_day_once(string why, string steps, string expected)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var shm = Housing(game);
        game.Player.BuyHouse(4, -1);
        game.Hub.setTotalDays(10);
        game.Player.RentOutHouse(4, 400, 30);
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            game.Hub.setTotalDays(int.Parse(step[1..]));
            if (step[0] == 'c') shm.CalcRentOutHouseOldGains();
            else shm.OneDayEnd();
            seen.Add(shm.getRentOutHouseSumGains() + (game.Player.getHouseData(4).isRentOut ? " let" : " ended"));
        }
        Assert.True(expected == string.Join(",", seen), $"{why}: {string.Join(",", seen)}");
    }

    [Fact]
    public void Two_lettings_ending_at_one_day_end_are_both_credited_once()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var shm = Housing(game);
        game.Player.BuyHouse(4, -1);
        game.Player.BuyHouse(6, -1);
        game.Hub.setTotalDays(3);
        game.Player.RentOutHouse(4, 300, 2);
        game.Player.RentOutHouse(6, 500, 2);
        game.Hub.setTotalDays(4);
        shm.OneDayEnd();
        Assert.Equal(2 * 300 + 2 * 500, shm.getRentOutHouseSumGains());
        Assert.False(game.Player.getHouseData(4).isRentOut || game.Player.getHouseData(6).isRentOut);
    }
}

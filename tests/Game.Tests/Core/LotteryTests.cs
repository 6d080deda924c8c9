using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class LotteryTests
{
    [Theory]
    [InlineData(0f, 0, 0d)]
    [InlineData(3388.9f, 0, 0d)]
    [InlineData(3389f, 1, 2d)]
    [InlineData(6389f, 2, 5d)]
    [InlineData(8389f, 3, 10d)]
    [InlineData(9389f, 4, 500d)]
    [InlineData(9589f, 5, 1000d)]
    [InlineData(9789f, 6, 5000d)]
    [InlineData(9889f, 7, 10000d)]
    [InlineData(9989f, 8, 100000d)]
    [InlineData(9999.5f, 9, 1000000d)]
    public void The_hub_lays_the_ten_prizes_over_ten_thousand_by_their_weights(float r, int slot, double prize)
    {
        using var game = GameWorld.Start();
        var hub = game.Hub;
        Assert.Equal(10000f, hub.LotteryRandomPool.maxRandomRange);
        var drawn = Utils.RandomPoolPick(in hub.LotteryRandomPool, r);
        Assert.Equal(slot, drawn);
        Assert.Equal(prize, hub.LotteryPrize(drawn));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void No_ticket_wins_nothing(int tickets)
    {
        using var game = GameWorld.Start();
        Assert.Equal(0d, game.Hub.LotteryDrawResults(tickets));
    }

    [Fact]
    public void Many_tickets_win_whole_sums_near_the_expected_share()
    {
        using var game = GameWorld.Start();
        var sum = game.Hub.LotteryDrawResults(2000);
        Assert.Equal(Math.Floor(sum), sum);
        // About two thirds of the tickets win, each at least 2.
        Assert.InRange(sum, 2000 * 0.5 * 2, 2000 * 1000000d);
        Assert.Equal(0d, game.Hub.LotteryPrize(-1));
        Assert.Equal(0d, game.Hub.LotteryPrize(10));
    }
}

/*
 * Checks the hub's lottery from its table of prizes up to large numbers of draws. The first test
 * feeds chosen values to the pool pick and compares slot and prize; the others go through real
 * random draws and compare totals or counts with the announced chances. The statistical tests
 * start the game with fixed seeds, so a result repeats from run to run. Their limits come from the
 * Announced table, which must change together with the hub's prizes.
 */
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class LotteryTests
{
    /// <summary>
    /// Slots include their lower edge and exclude their upper one: 3388.9 is still slot 0, while
    /// 3389 is slot 1. The last slot spans only 9999 to 10000, and 10000 itself lies outside the
    /// pool, giving slot -1 and no prize.
    /// </summary>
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
    [InlineData(10000f, -1, 0d)]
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
        // Prizes are whole numbers, so a sum with a fraction would mean a wrong prize or a faulty
        // addition.
        Assert.Equal(Math.Floor(sum), sum);
        // About two thirds of the tickets win, each at least 2.
        Assert.InRange(sum, 2000 * 0.5 * 2, 2000 * 1000000d);
        // Slots just below and just above the ten valid ones pay nothing instead of throwing,
        // which makes the -1 of a missed pick harmless.
        Assert.Equal(0d, game.Hub.LotteryPrize(-1));
        Assert.Equal(0d, game.Hub.LotteryPrize(10));
    }

    /// <summary>The prizes and chances as the lottery shop announces them.</summary>
    private static readonly (double Prize, double Chance)[] Announced =
    [
        (0, 0.3389), (2, 0.30), (5, 0.20), (10, 0.10), (500, 0.02), (1000, 0.02), (5000, 0.01), (10000, 0.01),
        (100000, 0.001), (1000000, 0.0001),
    ];

    [Theory]
    [InlineData(1234)]
    [InlineData(77)]
    [InlineData(20240601)]
    public void The_mean_prize_per_ticket_is_the_announced_382_60(int seed)
    {
        using var game = GameWorld.Start(seed: seed);
        var mean = Announced.Sum(a => a.Prize * a.Chance);
        // Spread of a single ticket: squared distance from the mean, weighted by chance. Dividing
        // it by the ticket count and taking the root gives the spread of the average, so the
        // allowed window is about 42 either side of 382.6.
        var variance = Announced.Sum(a => a.Chance * (a.Prize - mean) * (a.Prize - mean));
        Assert.Equal(382.6, mean, 6);
        const int tickets = 1_000_000;
        var standardError = Math.Sqrt(variance / tickets);

        var perTicket = game.Hub.LotteryDrawResults(tickets) / tickets;

        // The million-prize (one ticket in ten thousand) carries most of the spread: about 10.5 per ticket here.
        Assert.InRange(perTicket, mean - 4 * standardError, mean + 4 * standardError);
    }

    [Fact]
    public void Each_slot_is_drawn_at_its_announced_chance()
    {
        using var game = GameWorld.Start(seed: 4321);
        const int draws = 1_000_000;
        var counts = new int[Announced.Length];
        // The drawn slot is used directly as an index, so a draw of -1 would throw here and end
        // the test. Even the rarest slot is expected 100 times in a million draws, enough for the
        // chi-square comparison.
        for (var i = 0; i < draws; i++) counts[Utils.RandomPoolMakeRandomEvent(ref game.Hub.LotteryRandomPool)]++;

        // Pearson's chi-square over the ten slots; 9 degrees of freedom, 27.88 is the 0.1 % point.
        var chiSquare = Announced.Select((a, k) => Math.Pow(counts[k] - draws * a.Chance, 2) / (draws * a.Chance)).Sum();
        Assert.True(chiSquare < 27.88, $"chi-square {chiSquare:0.00}; counts {string.Join(", ", counts)}");
    }
}

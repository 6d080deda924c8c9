/*
 * Checks the weighted random table behind Utils.RandomPool*: how rates turn into ranges, which
 * outcome a given draw lands on, and what is answered when a draw lands on none. Pool builds the
 * table in two steps, first the rates and then the ranges. The tests with a fixed draw pass the
 * number in themselves. The others open a TestWorld first, because the random draw takes no source
 * as an argument and uses the one in the world's context.
 */
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class RandomPoolTests
{
    /// <summary>
    /// Outcome 0 takes its rate through the range calculation, since RandomPoolSetData ignores
    /// index 0; that is why the loop starts at 1. Pool(3, 1) sets rate 1 on outcome 1, then passes
    /// rate 3 for outcome 0, which gives the ranges 0 to 3 and 3 to 4.
    /// </summary>
    private static RandomPoolObject Pool(params float[] rates)
    {
        var pool = Utils.RandomPoolInit(rates.Length);
        for (var i = 1; i < rates.Length; i++) Utils.RandomPoolSetData(ref pool, i, rates[i]);
        // With no rates there is no first element to read, so 0 goes in and the empty pool still
        // passes through the calculation.
        Utils.RandomPoolCalcAllRange(ref pool, new RandomData { rate = rates.Length > 0 ? rates[0] : 0 });
        return pool;
    }

    [Fact]
    public void Ranges_lie_end_to_end_and_the_top_is_the_sum_of_the_rates()
    {
        var pool = Pool(3, 1);

        Assert.Equal((0f, 3f), (pool.RandomDataList[0].rateRangeStart, pool.RandomDataList[0].rateRangeEnd));
        Assert.Equal((3f, 4f), (pool.RandomDataList[1].rateRangeStart, pool.RandomDataList[1].rateRangeEnd));
        Assert.Equal(4f, pool.maxRandomRange);
        Assert.Equal(0, Utils.RandomPoolPick(in pool, 0));
        Assert.Equal(0, Utils.RandomPoolPick(in pool, 2.99f));
        Assert.Equal(1, Utils.RandomPoolPick(in pool, 3.5f));
    }

    /// <summary>
    /// The rates 3 and 1 put the top at 4. The end of a range is exclusive, so a draw of exactly 4
    /// misses while 3.99 hits outcome 1. The nearest variant answers the last outcome above the
    /// top, and the first one for a negative draw or NaN.
    /// </summary>
    [Theory]
    [InlineData("the very top of the range", 4f, -1, 1)]
    [InlineData("above the top", 1000f, -1, 1)]
    [InlineData("below zero", -1f, -1, 0)]
    [InlineData("not a number", float.NaN, -1, 0)]
    [InlineData("inside the last range", 3.99f, 1, 1)]
    public void A_draw_that_hits_no_range_answers_no_outcome_or_for_a_caller_that_needs_one_the_nearest(string why, float r, int pick, int nearest)
    {
        var pool = Pool(3, 1);
        Assert.True(pick == Utils.RandomPoolPick(in pool, r), why);
        Assert.True(nearest == Utils.RandomPoolPickOrNearest(in pool, r), why);
    }

    [Fact]
    public void A_draw_at_the_very_top_answers_no_outcome()
    {
        using var world = new TestWorld();
        world.Context.Random.UseSource(new TopSource());
        var pool = Pool(3, 1);
        // Proves the set-up: the double just under 4 rounds to 4 as a float, whose neighbours
        // there lie about 0.0000002 apart. The draw below therefore misses the last range.
        Assert.Equal(4f, world.Context.Random.NextFloat(0, 4));
        Assert.Equal(-1, Utils.RandomPoolMakeRandomEvent(ref pool));
        Assert.Equal(1, Utils.RandomPoolMakeRandomEventOrNearest(ref pool));
    }

    /// <summary>A source whose every draw lands on the top of the range once widened to single precision.</summary>
    internal sealed class TopSource : Random
    {
        /// <summary>
        /// Both overrides give the same value, so it does not matter through which of them a draw
        /// reaches the source.
        /// </summary>
        public override double NextDouble() => 1 - 1e-12;
        protected override double Sample() => 1 - 1e-12;
    }

    /// <summary>
    /// A pool of 3 accepts only 1 and 2 here. Index 5 lies past its end, and 0 is left to the range
    /// calculation.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1024)]
    [InlineData(-1)]
    [InlineData(5)]
    public void Setting_a_rate_outside_1_to_1023_or_the_pool_changes_nothing(int index)
    {
        var pool = Utils.RandomPoolInit(3);
        Utils.RandomPoolSetData(ref pool, index, 7);
        Assert.All(pool.RandomDataList, d => Assert.Equal(0f, d.rate));
    }

    [Fact]
    public void Draws_follow_the_weights_and_never_give_an_outcome_of_rate_zero()
    {
        // The fixed seed repeats the same draws on every run, so the bounds below cannot fail by
        // chance.
        using var world = new TestWorld(seed: 99);
        var pool = Pool(6, 0, 3, 1);
        var counts = new int[4];

        // An answer of -1 would throw on this index, so the loop also shows that all 20,000 draws
        // find an outcome.
        for (var i = 0; i < 20_000; i++) counts[Utils.RandomPoolMakeRandomEvent(ref pool)]++;

        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0], 11_400, 12_600);   // 60 % +- 3 points
        Assert.InRange(counts[2], 5_400, 6_600);     // 30 %
        Assert.InRange(counts[3], 1_600, 2_400);     // 10 %
    }

    [Theory]
    [InlineData("all rates zero", new float[] { 0, 0, 0 }, false)]
    [InlineData("one outcome", new float[] { 5 }, true)]
    [InlineData("one outcome of rate zero", new float[] { 0 }, false)]
    [InlineData("only the last has weight", new float[] { 0, 0, 2 }, true)]
    [InlineData("a negative rate", new float[] { 1, -4, 1 }, true)]
    public void Every_draw_indexes_the_table_unless_no_outcome_has_weight(string why, float[] rates, bool hasWeight)
    {
        // The row with a negative rate asks only that the index lies inside the table, not which
        // outcome is drawn.
        using var world = new TestWorld(seed: 7);
        var pool = Pool(rates);
        for (var i = 0; i < 500; i++)
        {
            var drawn = Utils.RandomPoolMakeRandomEvent(ref pool);
            if (hasWeight) Assert.True(drawn >= 0 && drawn < rates.Length, $"{why}: drew {drawn}");
            else Assert.True(drawn == -1, $"{why}: drew {drawn}");
            var nearest = Utils.RandomPoolMakeRandomEventOrNearest(ref pool);
            Assert.True(nearest >= 0 && nearest < rates.Length, $"{why}: nearest {nearest}");
        }
    }

    [Fact]
    public void A_table_whose_only_weight_is_last_always_draws_it()
    {
        using var world = new TestWorld(seed: 5);
        var pool = Pool(0, 0, 2);
        // The two zero rates make empty ranges at 0, so everything from 0 up to 2 belongs to
        // outcome 2, a draw of exactly 0 included.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(2, Utils.RandomPoolMakeRandomEvent(ref pool)));
    }

    [Fact]
    public void An_empty_pool_answers_no_outcome()
    {
        using var world = new TestWorld();
        var empty = Pool();
        var none = Utils.RandomPoolInit(-3);

        Assert.Equal(-1, Utils.RandomPoolMakeRandomEvent(ref empty));
        Assert.Equal(-1, Utils.RandomPoolMakeRandomEvent(ref none));
        // This pool has been through neither RandomPoolInit nor the range calculation, and a draw
        // must still answer -1 instead of throwing.
        var unset = default(RandomPoolObject);
        Assert.Equal(-1, Utils.RandomPoolMakeRandomEvent(ref unset));
    }

    [Fact]
    public void A_recomputed_pool_draws_within_its_new_total()
    {
        using var world = new TestWorld(seed: 3);
        var pool = Pool(1, 9);
        // The total falls from 10 to 1. With the old top still in use, about nine draws in ten
        // would land above 1 and miss outcome 0.
        Utils.RandomPoolSetData(ref pool, 1, 0);
        Utils.RandomPoolCalcAllRange(ref pool, new RandomData { rate = 1 });

        Assert.Equal(1f, pool.RandomDataList[0].rateRangeEnd);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, Utils.RandomPoolMakeRandomEvent(ref pool)));
    }
}

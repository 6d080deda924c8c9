using Engine;

namespace Game.Core;

public static partial class Utils
{
    /// <summary>Highest outcome index <see cref="RandomPoolSetData"/> accepts.</summary>
    public const int RandomPoolMaxIndex = 1023;

    /// <summary>A pool of <paramref name="dataNum"/> outcomes (none for a negative count), all rates 0.</summary>
    public static RandomPoolObject RandomPoolInit(int dataNum) =>
        new() { RandomDataList = new RandomData[Math.Max(0, dataNum)], maxRandomRange = 0 };

    /// <summary>Sets the rate of outcome <paramref name="index"/> (1 to 1023, inside the pool); outcome 0 is set
    /// only by <see cref="RandomPoolCalcAllRange"/>.</summary>
    public static void RandomPoolSetData(ref RandomPoolObject randomPoolObj, int index, float rate)
    {
        var list = randomPoolObj.RandomDataList;
        if (index < 1 || index > RandomPoolMaxIndex || list is null || index >= list.Length) return;
        list[index].rate = rate;
    }

    /// <summary>Gives outcome 0 the rate of <paramref name="firstRandomData"/> and lays every outcome's range end
    /// to end from 0; the pool's top becomes the largest end among outcomes 1 and up.</summary>
    /// <remarks>The top is computed afresh, so a pool recomputed with smaller rates draws within its new total.</remarks>
    public static void RandomPoolCalcAllRange(ref RandomPoolObject randomPoolObj, RandomData firstRandomData)
    {
        var list = randomPoolObj.RandomDataList;
        randomPoolObj.maxRandomRange = 0;
        if (list is null || list.Length == 0) return;
        list[0].rate = firstRandomData.rate;
        list[0].rateRangeStart = 0;
        list[0].rateRangeEnd = firstRandomData.rate;
        for (var i = 1; i < list.Length; i++)
        {
            list[i].rateRangeStart = list[i - 1].rateRangeEnd;
            list[i].rateRangeEnd = list[i].rateRangeStart + list[i].rate;
            if (list[i].rateRangeEnd > randomPoolObj.maxRandomRange) randomPoolObj.maxRandomRange = list[i].rateRangeEnd;
        }
    }

    /// <summary>Draws one outcome: r uniform in [0, top], answered by <see cref="RandomPoolPick"/>.</summary>
    public static int RandomPoolMakeRandomEvent(ref RandomPoolObject randomPoolObj)
    {
        var top = randomPoolObj.maxRandomRange;
        var r = EngineContext.Current.Random.NextFloat(0, top);
        return RandomPoolPick(in randomPoolObj, r);
    }

    /// <summary>The outcome whose range holds <paramref name="r"/> (the highest index when several do).</summary>
    /// <remarks>A value in no range (the very top end, or a pool of zero rates) falls to the nearest outcome
    /// with a range, else to outcome 0, so the answer always indexes the pool; −1 only for an empty pool.</remarks>
    public static int RandomPoolPick(in RandomPoolObject randomPoolObj, float r)
    {
        var list = randomPoolObj.RandomDataList;
        if (list is null || list.Length == 0) return -1;
        for (var i = list.Length - 1; i >= 0; i--)
            if (list[i].rateRangeStart <= r && r < list[i].rateRangeEnd) return i;
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = list.Length - 1; i >= 0; i--)
        {
            var (start, end) = (list[i].rateRangeStart, list[i].rateRangeEnd);
            if (!(end > start)) continue;
            var d = r < start ? start - r : r - end;
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }
}

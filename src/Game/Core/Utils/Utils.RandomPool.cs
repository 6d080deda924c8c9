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

    /// <summary>Draws one outcome: r uniform in [0, top] (both ends included), answered by <see cref="RandomPoolPick"/>;
    /// −1 when no range holds r (the very top, a pool without weight).</summary>
    public static int RandomPoolMakeRandomEvent(ref RandomPoolObject randomPoolObj) =>
        RandomPoolPick(in randomPoolObj, Draw(in randomPoolObj));

    /// <summary>As <see cref="RandomPoolMakeRandomEvent"/> for a caller to which −1 means nothing: a draw in no
    /// range falls to the nearest outcome (see <see cref="RandomPoolPickOrNearest"/>).</summary>
    public static int RandomPoolMakeRandomEventOrNearest(ref RandomPoolObject randomPoolObj) =>
        RandomPoolPickOrNearest(in randomPoolObj, Draw(in randomPoolObj));

    private static float Draw(in RandomPoolObject randomPoolObj) => EngineContext.Current.Random.NextFloat(0, randomPoolObj.maxRandomRange);

    /// <summary>The outcome whose range [start, end) holds <paramref name="r"/> (the highest index when several
    /// do); −1 when none does, or for an empty pool.</summary>
    public static int RandomPoolPick(in RandomPoolObject randomPoolObj, float r)
    {
        var list = randomPoolObj.RandomDataList;
        if (list is null) return -1;
        for (var i = list.Length - 1; i >= 0; i--)
            if (list[i].rateRangeStart <= r && r < list[i].rateRangeEnd) return i;
        return -1;
    }

    /// <summary>As <see cref="RandomPoolPick"/>, but a value in no range falls to the nearest outcome with a range,
    /// else to outcome 0, so the answer always indexes the pool; −1 only for an empty pool.</summary>
    public static int RandomPoolPickOrNearest(in RandomPoolObject randomPoolObj, float r)
    {
        var picked = RandomPoolPick(in randomPoolObj, r);
        var list = randomPoolObj.RandomDataList;
        if (picked >= 0 || list is null || list.Length == 0) return picked;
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

namespace Game.Core;

// The lottery tickets of the bag are drawn at the day end against these prizes.
public partial class GameControl
{
    /// <summary>Prize of each slot; slot 0 is the blank.</summary>
    public static readonly double[] LotteryPrizes = [0, 2, 5, 10, 500, 1000, 5000, 10000, 100000, 1000000];

    /// <summary>Weight of each slot, 10000 in all.</summary>
    public static readonly float[] LotteryWeights = [3389, 3000, 2000, 1000, 200, 200, 100, 100, 10, 1];

    public RandomPoolObject LotteryRandomPool;
    public List<double> LotteryPrizeDataList = new();

    /// <summary>Fills the prize list and the weighted pool.</summary>
    public void LotterySubGameInit()
    {
        LotteryPrizeDataList = new List<double>(LotteryPrizes);
        LotteryRandomPool = Utils.RandomPoolInit(LotteryWeights.Length);
        for (var i = 1; i < LotteryWeights.Length; i++) Utils.RandomPoolSetData(ref LotteryRandomPool, i, LotteryWeights[i]);
        Utils.RandomPoolCalcAllRange(ref LotteryRandomPool, new RandomData { rate = LotteryWeights[0] });
    }

    /// <summary>Draws <paramref name="lotteryNum"/> tickets and answers the sum of their prizes.</summary>
    public double LotteryDrawResults(int lotteryNum)
    {
        var sum = 0.0;
        for (var i = 0; i < lotteryNum; i++) sum += LotteryPrize(Utils.RandomPoolMakeRandomEvent(ref LotteryRandomPool));
        return sum;
    }

    /// <summary>The prize of a drawn slot; the blank and a draw outside the table win nothing.</summary>
    public double LotteryPrize(int slot) => slot > 0 && slot < LotteryPrizeDataList.Count ? LotteryPrizeDataList[slot] : 0;
}

using Game.Core;
using Game.Items;

namespace Game.Player;

// The lottery tickets in the bag are drawn at the day end; the winnings wait for the lottery shop.
public partial class MainCharacterControl
{
    /// <summary>The draw used when the day ends where the city's hub does not exist (at home); same prizes and odds.</summary>
    private RandomPoolObject _lotteryPoolWithoutHub;
    private bool _hasLotteryPoolWithoutHub;

    /// <summary>Draws every lottery ticket in the bag, adds the winnings to the lottery sum and removes the tickets.</summary>
    public void processLotteryInBag()
    {
        var tickets = MyBag.getBagItemButtonData((int)ItemIdent.Lottery).num;
        if (tickets <= 0) return;
        var won = FindGameController() is { } gc ? gc.LotteryDrawResults(tickets) : DrawLotteryWithoutHub(tickets);
        Data.state.lotterySumMoney += won;
        MyBag.dropItem((int)ItemIdent.Lottery);
        PlayerLog.Info($"lottery: {tickets} tickets drawn, won {won.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>The hub's draw, made from its prize table, for a day that ends in the home scene: the tickets are
    /// drawn there too instead of being thrown away unpaid.</summary>
    private double DrawLotteryWithoutHub(int tickets)
    {
        if (!_hasLotteryPoolWithoutHub)
        {
            var weights = GameControl.LotteryWeights;
            _lotteryPoolWithoutHub = Utils.RandomPoolInit(weights.Length);
            for (var i = 1; i < weights.Length; i++) Utils.RandomPoolSetData(ref _lotteryPoolWithoutHub, i, weights[i]);
            Utils.RandomPoolCalcAllRange(ref _lotteryPoolWithoutHub, new RandomData { rate = weights[0] });
            _hasLotteryPoolWithoutHub = true;
        }
        var prizes = GameControl.LotteryPrizes;
        var sum = 0.0;
        for (var i = 0; i < tickets; i++)
        {
            var slot = Utils.RandomPoolMakeRandomEvent(ref _lotteryPoolWithoutHub);
            if (slot > 0 && slot < prizes.Length) sum += prizes[slot];
        }
        return sum;
    }
}

using Game.Items;

namespace Game.Player;

// The lottery tickets in the bag are drawn at the day end; the winnings wait for the lottery shop.
public partial class MainCharacterControl
{
    /// <summary>Draws every lottery ticket in the bag, adds the winnings to the lottery sum and removes the tickets.</summary>
    public void processLotteryInBag()
    {
        var tickets = MyBag.getBagItemButtonData((int)ItemIdent.Lottery).num;
        if (tickets <= 0) return;
        var won = FindGameController()?.LotteryDrawResults(tickets) ?? 0;
        Data.state.lotterySumMoney += won;
        MyBag.dropItem((int)ItemIdent.Lottery);
        PlayerLog.Info($"lottery: {tickets} tickets drawn, won {won.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}

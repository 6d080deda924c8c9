/*
 * Runs the end of a day with and without lottery tickets in the bag and compares the prize total
 * before and after.
 */
using Game.Items;
using Game.Tests.Harness;

namespace Game.Tests.Player;

public class LotteryTicketTests
{
    [Fact]
    public void The_day_end_draws_the_tickets_in_the_bag_keeps_the_winnings_and_removes_the_tickets()
    {
        using var game = GameWorld.Start();
        var bag = game.Player.MyBag;
        Assert.True(bag.addItem((int)ItemIdent.Lottery, 3));
        var before = game.Player.getLotterySumPrize();

        game.Player.OneDayEnd(false);

        Assert.False(bag.CheckItemOwned((int)ItemIdent.Lottery));
        var won = game.Player.getLotterySumPrize() - before;
        Assert.True(won >= 0);
        // The draw is random, so only its bounds can be checked: at worst nothing, at best the
        // highest prize for each of the three tickets.
        Assert.True(won <= 3 * game.Hub.LotteryPrizeDataList.Max(), $"three tickets cannot win {won}");
    }

    [Fact]
    public void A_day_end_without_tickets_leaves_the_winnings_as_they_are()
    {
        using var game = GameWorld.Start();
        var before = game.Player.getLotterySumPrize();
        game.Player.OneDayEnd(false);
        Assert.Equal(before, game.Player.getLotterySumPrize());
    }
}

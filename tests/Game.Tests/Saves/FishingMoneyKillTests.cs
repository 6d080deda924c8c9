/*
 * Covers purchases on the fishing trip, paid in money or in fish coins, as MoneyActions run by
 * KillAtEveryWrite.Check. Each SetUp goes through AtSea, directly or by way of WithCoins, which
 * also sets coins and fishing level and saves them. The Acts tap through the fishing panel and the
 * shared trade dialog, and the Parts compare the payment with the goods received.
 */
using Game.City;
using Game.Core;
using Game.Minigames;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>Buying at sea, killed before every write: after the restart the money and what it bought agree.</summary>
public class FishingMoneyKillTests
{
    private const string Dialogs = "MainUI/" + UiPaths.SecondSpaceCanvases + "/";
    private const string Panel = Dialogs + FishingPaths.Canvas + "/";
    private const string Trade = "MainUI/CanvasTrade1/";

    private static FishingGameControl Sea(GameWorld game) => game.World.Get(FishingPaths.Region).GetComponent<FishingGameControl>()!;

    /// <summary>Out at sea (the fare paid) with 1000 in hand.</summary>
    private static void AtSea(GameWorld game)
    {
        // Sails by calling the port directly, without its dialog. The money is set afterwards, so
        // the fare does not reduce the 1000 the cases count on.
        game.World.Get(GamePaths.Buildings + "/TerryPort").GetComponent<TerryPortControl>()!.Sail();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(1000);
        game.Player.SavePlayerPos();
    }

    private static FishingGemControl Gems(GameWorld game) => game.World.Get(FishingPaths.Region).GetComponent<FishingGemControl>()!;

    /// <summary>At sea with 1000 in hand and <paramref name="coins"/> fish coins at fishing level <paramref name="level"/>.</summary>
    private static Action<GameWorld> WithCoins(double coins, int level = 1, Action<GameWorld>? more = null) => g =>
    {
        AtSea(g);
        Sea(g).Data.sumFishCoin = coins;
        Sea(g).Data.fishingLevel = level;
        // Runs before SaveData, so changes it makes to the sea's data are included in that save.
        more?.Invoke(g);
        Sea(g).SaveData();
    };

    /// <summary>
    /// Coins can be fractional, so they are compared within a small tolerance, not by equality.
    /// </summary>
    private static Part Coins(GameWorld game, double expected) => new("coins " + expected, Math.Abs(Sea(game).Data.sumFishCoin - expected) < 1e-6);

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["three baits from the boatman"] = new(
            SetUp: AtSea,
            Act: g =>
            {
                g.StepFrames(1);
                g.Tap(Panel + FishingPaths.BoatManButton);
                g.Tap(Dialogs + "CanvasSelect5/ButtonsGroup/Button2");
                g.Tap(Dialogs + "CanvasBuyGoods2/ScrollRect/GoodBackImage/Button1");
                // The trade dialog starts at one piece and each tap adds one, so two taps make
                // three baits, for 3 in money.
                g.Tap(Trade + "ButtonLayoutGroup/Button2");
                g.Tap(Trade + "ButtonLayoutGroup/Button2");
                g.Tap(Trade + "ConfirmButton");
            },
            Parts: g => [Money(g, 997), new("three baits", Sea(g).Data.FishBaitCountList[1] == 3)]),
        ["fish coins sold at the coin shop"] = new(
            SetUp: WithCoins(4000.5, level: 3),
            Act: g =>
            {
                g.StepFrames(1);
                g.Tap(Panel + FishingPaths.ShopButton);
                g.Tap(Dialogs + "CanvasBuyGoods2/ScrollRect/GoodBackImage/Button1");
                // Only whole coins are sold: of 4000.5 the maximum is 4000, paid one for one, and
                // 0.5 stays behind.
                g.Tap(Trade + "ButtonLayoutGroup/ButtonMax");
                g.Tap(Trade + "ConfirmButton");
            },
            Parts: g => [Money(g, 1000 + 4000), Coins(g, 0.5)]),
        ["a rod upgrade for coins"] = new(
            SetUp: WithCoins(50),
            Act: g =>
            {
                // The upgrade costs exactly the 50 coins set up, so it leaves 0.
                g.StepFrames(1);
                g.Tap(Panel + FishingPaths.RodButton);
                g.Tap(Panel + FishingPaths.RodUpgrade);
            },
            Parts: g => [Coins(g, 0), new("rod level 1", Sea(g).Data.fishingRodData.level == 1)]),
        ["gems sold for coins"] = new(
            SetUp: WithCoins(0, more: g => { for (var i = 0; i < 5; i++) Gems(g).TakeOffGem(2, 4); }),
            Act: g =>
            {
                g.StepFrames(1);
                g.Tap(Panel + FishingPaths.GemButton);
                // Cells are numbered from 1 in rows of ten: 1 + 10 * 2 + 4 - 1 = 24 is the cell
                // for the gems added with (2, 4).
                g.Tap(Panel + FishingPaths.GemCanvas + "/" + FishingPaths.GemCell(1 + 10 * 2 + 4 - 1));
                g.Tap(Panel + FishingPaths.GemInfo + "/" + FishingPaths.GemInfoButton(2));
                // Two taps raise the amount from one to three. Three of the five gems bring 600
                // coins, 200 each, and two remain.
                g.Tap(Trade + "ButtonLayoutGroup/Button2");
                g.Tap(Trade + "ButtonLayoutGroup/Button2");
                g.Tap(Trade + "ConfirmButton");
            },
            Parts: g => [Coins(g, 600), new("three gems gone", Gems(g).Count(2, 4) == 2)]),
    };

    /// <summary>
    /// The keys become the test cases, so each action is run and reported on its own.
    /// </summary>
    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_purchase_at_sea_killed_at_any_write_restarts_paid_and_delivered_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

/*
 * Buys a snack and a game from their managers inside the net bar scene and checks the price
 * against the saved unlock bit. Buy enters the scene, puts a BuyInFrame component on a new object
 * and gives it the purchase, which then runs during a frame's Update.
 */
using Engine.Core;
using Engine.Storage;
using Game.NetBar.Scene;
using Game.Tests.Harness;
using Game.Tests.NetBar;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>Snacks and games bought inside the net bar, killed before every write: after the restart the price paid
/// and the unlock agree.</summary>
public class NetBarCatalogueMoneyKillTests
{
    /// <summary>Runs a purchase inside the next frame, as the management menu's buy button does.</summary>
    private sealed class BuyInFrame : Behaviour
    {
        /// <summary>
        /// Holds one pending purchase; null means there is nothing to do.
        /// </summary>
        public Action? Buy;

        protected override void Update()
        {
            var buy = Buy;
            // Cleared before the call, so the purchase runs once although two frames are stepped,
            // even if it throws.
            Buy = null;
            buy?.Invoke();
        }
    }

    /// <summary>
    /// The money equals the price, so a full purchase leaves 0. Unlocks are a decimal bit mask:
    /// snack 2 alone is stored as 4, and a missing key reads as "0", with no bit set.
    /// </summary>
    private static MoneyAction Buy(double money, Func<GameWorld, bool> buy, string key, int bit) => new(
        SetUp: g => g.Player.setPlayerCurrMoney(money),
        Act: g =>
        {
            g.Hub.PlayNetBarsSubGame();
            g.StepFrames(2);
            if (g.Context.Saves.Stopped) return;
            var runner = new GameObject("BuyInFrame").AddComponent<BuyInFrame>();
            // The assertion makes a refused purchase fail by itself instead of looking like lost
            // money.
            runner.Buy = () => Assert.True(buy(g));
            g.StepFrames(2);
        },
        Parts: g => [
            Money(g, 0),
            new("unlock bit " + bit, long.TryParse(PlayerPrefs.GetString(key, "0"), out var m) && Game.Core.Utils.GetBit(m, bit)),
        ],
        Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f));

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["snack 2 for 200"] = Buy(200, g => g.Food().BuyFood(2), NetBarsFoodManager.FoodUnlockKey, 2),
        ["game 3 for 633"] = Buy(633, g => g.Games().BuyGame(3), NetBarsGamesManager.GameUnlockKey, 3),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_purchase_killed_at_any_write_restarts_with_price_and_unlock_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

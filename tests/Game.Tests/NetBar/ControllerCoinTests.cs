/*
 * Follows one coin from the template through its flight, the moment it pays and its removal.
 * startAnim sets the amount and starts the flight, and the revenue changes only when the coin
 * enters the ShowMoneyNum stage.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.NetBar.Scene;

namespace Game.Tests.NetBar;

/// <summary>A paying station's coin: it flies, ever faster, to the money line, adds its amount to the revenue on
/// arrival, shows it and fades out.</summary>
public class ControllerCoinTests
{
    [Fact]
    public void A_coin_adds_its_amount_when_it_reaches_the_money_line_then_fades_and_goes()
    {
        using var game = NetBarsHarness.Alone();
        var template = NetBarsControllerComposer.CoinTemplate(game.World.Get(NetBarsScenePaths.Hall).transform);
        var coin = GameObject.Instantiate(template);
        coin.transform.position = new Vector3(4, -3, 0);
        coin.SetActive(true);
        // One frame passes after activation and before startAnim, and the amount text must still
        // be hidden then.
        game.StepFrames(1);
        var c = coin.GetComponent<MoneyCollectControl>()!;
        Assert.False(coin.transform.Find("Canvas/AddMoneyText")!.gameObject.activeSelf);
        c.startAnim(12.5);
        // The text is filled in at the start of the flight and becomes visible only on arrival.
        Assert.Equal("+12.50", coin.transform.Find("Canvas/AddMoneyText")!.gameObject.GetComponent<Text>()!.text);
        game.Until(() => c.mCollectStage == MoneyCollectStage.ShowMoneyNum, "the coin reached the money line", 600);
        Assert.Equal(12.5, game.Bar().NetBarsSumEarning);
        Assert.StartsWith("网吧营收：12.50", game.BarText(NetBarsHudPaths.EarningText));
        Assert.True(coin.transform.Find("Canvas/AddMoneyText")!.gameObject.activeSelf);
        // The coin is still there 3.2 seconds after arrival and gone by 3.7.
        game.StepSeconds(3.2);
        Assert.True(GameObject.IsAlive(coin));
        game.StepSeconds(0.5);
        Assert.False(GameObject.IsAlive(coin));
        // Checked again after removal, because the fade must not pay the amount a second time.
        Assert.Equal(12.5, game.Bar().NetBarsSumEarning);
    }
}

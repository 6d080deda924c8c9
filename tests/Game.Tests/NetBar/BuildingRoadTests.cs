using Engine.Storage;
using Game.Core;
using Game.NetBar.Scene;
using Game.Tests.Harness;
using Game.UI.Kit;

using B = Game.NetBar.NetBarsControlPaths;
using static Game.Tests.NetBar.NetBarsHarness;

namespace Game.Tests.NetBar;

/// <summary>The owner's road from the door: the boss panel, the owner's notice, a shift run by hand with the
/// whole revenue, back at the door four hours later, and a best revenue the hired manager then earns from.</summary>
public class BuildingRoadTests
{
    [Fact]
    public void The_owner_runs_a_shift_from_the_door_and_then_hires_a_manager_on_its_revenue()
    {
        using var game = Services.ServiceHarness.CityWithServices();
        game.ReadyToWork(100);
        game.Player.becomeNetBarsBOSS();
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        game.TapStep(Boss + B.BossRunButton);
        Assert.Equal(B.BossNotice, game.World.TextAt(Notice + "BackImage/InteractiveText"));
        Assert.Equal(B.RunLabel, game.World.TextAt(Notice + "BackImage/Button1/Text"));
        game.TapStep(Notice + "BackImage/Button1");
        Assert.Equal(SceneNames.NetBars, game.Context.Scenes.ActiveSceneName);
        Assert.Equal(1, game.Bar().SalaryScale);

        game.NoCustomers();
        game.Bar().AddGains(2000);
        game.RunShift();
        game.BarClick(NetBarsHudPaths.CollectButton);
        game.Until(() => game.Context.Scenes.ActiveSceneName == SceneNames.Main, "back in the city", 600);
        game.StepFrames(3);
        Assert.Equal(2100, game.Player.getPlayerMoney());
        Assert.Equal(14f, game.Hub.NowTimeHours, 1);
        Assert.Equal(2000, PlayerPrefs.GetInt(NetBarsPrefKeys.HighestIncome));
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.ReturnFromNetBarsGame));
        var at = game.Player.GetPlayerPosition();
        Assert.Equal(NetBarsGameControl.CityReturnPoint.X, at.X, 2);

        // The shift cost 40, 10 and 10; after a meal the player is fit to work once more.
        Assert.Equal(40, game.Player.getPlayerSatiety());
        game.Player.setPlayerCurrSatiety(90);
        game.OpenBarMenu();
        game.TapStep(MenuButtons + "Button2");
        Assert.EndsWith("当前最高盈利：2000.00", game.World.TextAt(Boss + B.BossInfoText));
        game.TapStep(Boss + B.BossHireButton);
        game.StepSeconds(1.2);
        game.TapStep(Claim + B.ClaimConfirm);
        Assert.Equal(2100 + 1400, game.Player.getPlayerMoney());
        Assert.Equal(18f, game.Hub.NowTimeHours, 1);
    }
}

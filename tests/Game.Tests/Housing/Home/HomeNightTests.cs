using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Housing.Home;
using Game.Tests.Harness;

namespace Game.Tests.Housing.Home;

/// <summary>A night at home settles what a night in the city settles.</summary>
public class HomeNightTests
{
    private static readonly string[] SettlementSteps =
    [
        DayEndSettlement.TableStep, DayEndSettlement.NpcStep, DayEndSettlement.BossStep, DayEndSettlement.ShelterStep,
        DayEndSettlement.PlayerStep,
    ];

    [Fact]
    public void A_night_at_home_runs_the_settlement_steps_of_the_city_with_the_home_tables_callbacks()
    {
        using var game = HomeWorld.Start(hours: 20f);
        var home = game.Home();
        var steps = new List<string>();
        home.OneDayEndListRegister(new OneDayEndProcessObject("Task_Test", () => steps.Add("registered callback")));
        home.BeforeDayEndStep = steps.Add;
        home.GoSleep();
        Assert.Equal(SettlementSteps.Take(1).Append("registered callback").Concat(SettlementSteps.Skip(1)), steps);
        // The day ended is still today until the morning; the store already holds the morning.
        Assert.Equal(4, home.TotalDays);
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        Assert.Equal(6.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1f));
        game.StepSeconds(1.2f);
        Assert.Equal(5, home.TotalDays);
        Assert.Equal("第5天 | 星期五", game.World.TextAt(HomeWorld.Ui(HouseRoomPaths.DayText)));
        Assert.Equal(" 6:30", game.World.TextAt(HomeWorld.Ui(HouseRoomPaths.ClockText)));
        Assert.False(game.World.IsShown(HomeWorld.Ui(HouseRoomPaths.SceneMask)));
    }
}

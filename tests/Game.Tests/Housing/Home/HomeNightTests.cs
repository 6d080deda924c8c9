/*
 * Checks that sleeping at home settles a day as sleeping in the city does. The first class follows
 * single nights at home: the order of the settlement steps, what is stored before waking, and a
 * letting that runs out. The second plays seven nights in each place from the same holdings and
 * compares the saved records. In both, GoSleep settles the day at once, and game time must then be
 * stepped until the player wakes.
 */
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Housing.Home;
using Game.Tests.Harness;

namespace Game.Tests.Housing.Home;

/// <summary>A night at home settles what a night in the city settles.</summary>
public class HomeNightTests
{
    /// <summary>
    /// The expected order of the steps. The table step has to stay first, because the test inserts
    /// the registered callback right after it.
    /// </summary>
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
        // The step names and the callback write to one list, so the list shows where the callback
        // ran among the steps.
        home.BeforeDayEndStep = steps.Add;
        // No frame runs between this call and the first checks, so the settlement and the stored
        // morning must be done inside GoSleep; only waking waits for time to pass.
        home.GoSleep();
        Assert.Equal(SettlementSteps.Take(1).Append("registered callback").Concat(SettlementSteps.Skip(1)), steps);
        // The day ended is still today until the morning; the store already holds the morning.
        Assert.Equal(4, home.TotalDays);
        Assert.Equal(5, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        Assert.Equal(6.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1f));
        // Home sleeps for one second, so 1.2 seconds is enough to reach the morning.
        game.StepSeconds(1.2f);
        Assert.Equal(5, home.TotalDays);
        Assert.Equal("第5天 | 星期五", game.World.TextAt(HomeWorld.Ui(HouseRoomPaths.DayText)));
        Assert.Equal(" 6:30", game.World.TextAt(HomeWorld.Ui(HouseRoomPaths.ClockText)));
        Assert.False(game.World.IsShown(HomeWorld.Ui(HouseRoomPaths.SceneMask)));
    }

    [Fact]
    public void A_letting_that_ends_tonight_is_credited_against_the_home_day_and_announced_at_home()
    {
        using var game = HomeWorld.Start(hours: 21f, day: 12, inCity: g =>
        {
            g.Player.BuyHouse((int)ShelterIdent.RichHouse1, -1);
            g.Player.RentOutHouse((int)ShelterIdent.RichHouse1, 400, 3);
            // Sets the letting to day 10. Three days cover 10, 11 and 12, so it ends on the night
            // slept below and brings 3 x 400 = 1200.
            g.Player.getHouseList()[(int)ShelterIdent.RichHouse1].rentOutDayNum = 10;
        });
        var home = game.Home();
        home.GoSleep();
        var shelters = game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;
        Assert.Equal(1200, shelters.getRentOutHouseSumGains());
        Assert.False(game.Player.getHouseData((int)ShelterIdent.RichHouse1).isRentOut);
        game.StepSeconds(1.2f);
        // Single also fails on a second note, so the ending must be announced exactly once.
        var note = Assert.Single(home.CanvasInfo1Stack);
        Assert.Equal("提醒: 你有<color=#FF0005>出租中的房产</color>已结束出租！", note.transform.Find("InfoText")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
        Assert.True(note.activeInHierarchy);
    }
}

/// <summary>Seven nights in the city against seven nights at home, from the same day with the same holdings.</summary>
public class HomeWeekTests
{
    /// <summary>
    /// What is compared after a week. Prefs is an array, which record equality compares by
    /// reference, so the test compares the members one by one.
    /// </summary>
    private sealed record WeekEnd(string PlayerRecord, string? ShelterRecord, int Day, int Gains, int LeaseLeft, string[] Prefs);

    /// <summary>Room 2 rented with 5 days left, flat 4 let on day 10 for 3 days at 400: the lease runs out and the
    /// letting ends within the week.</summary>
    private static void Holdings(GameWorld game)
    {
        var p = game.Player;
        p.BuyHouse((int)ShelterIdent.RichHouse1, -1);
        p.RentOutHouse((int)ShelterIdent.RichHouse1, 400, 3);
        // The money is set last, so both weeks start from 50000 whatever the purchase and the
        // letting did to it.
        p.setPlayerCurrMoney(50000);
    }

    /// <summary>
    /// Plays seven nights from day 10 in one of the two places and collects the result. Both
    /// branches get the same room, lease and holdings, otherwise the records could not match.
    /// </summary>
    private static WeekEnd Week(bool atHome)
    {
        const int start = 10;
        using var game = atHome
            ? HomeWorld.Start(hours: 20f, day: start, room: ShelterIdent.RentalHouseMajorBedroom, leaseDays: 5, inCity: Holdings)
            : CityWorld(start);
        for (var night = 0; night < 7; night++)
        {
            if (atHome)
            {
                // Decay is left out of the comparison: the city sleeps three seconds, home one.
                game.Home().GameOneMinutes = 1e6f;
                game.Home().GoSleep();
                game.StepSeconds(1.2f);
            }
            else
            {
                // Set before each night, as in the home branch, so that both runs leave out decay
                // in the same way.
                game.Hub.GameOneMinutes = 1e6f;
                game.Hub.GoSleep(false);
                // The wait must outlast the city's three seconds of sleep, or the next GoSleep
                // would come before the player is awake.
                game.StepSeconds(3.2f);
            }
        }
        var shelter = game.World.Find(GamePaths.ShelterManager)!.GetComponent<ShelterManager>()!;
        return new WeekEnd(
            game.World.DataFileText(Game.Player.PlayerPrefKeys.PlayerDataFile)!,
            game.World.DataFileText(ShelterManager.ShelterDataFileName),
            PlayerPrefs.GetInt(PrefKeys.TotalDays, -1),
            shelter.getRentOutHouseSumGains(),
            game.Player.getHouseRemainderDays((int)ShelterIdent.RentalHouseMajorBedroom),
            [PlayerPrefs.GetInt(Game.Player.PlayerPrefKeys.CurrShelter, -9).ToString(), PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1).ToString()]);
    }

    /// <summary>
    /// Builds the city's counterpart of the home start: same day, same hour, same lease, same
    /// holdings.
    /// </summary>
    private static GameWorld CityWorld(int day)
    {
        // The day and hour are stored by the before callback, so the game finds them when it
        // starts.
        var game = GameWorld.Start(before: w =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 20f);
        });
        game.StepFrames(2);
        HomeWorld.Rent(game.Player, ShelterIdent.RentalHouseMajorBedroom, 5);
        Holdings(game);
        return game;
    }

    [Fact]
    public void A_week_at_home_settles_the_same_records_as_a_week_in_the_city()
    {
        var city = Week(atHome: false);
        var home = Week(atHome: true);
        // The city's figures are checked against fixed numbers first, so two equally wrong weeks
        // cannot pass: 10 + 7 nights = 17, 3 x 400 = 1200, and a lease of 5 days stops at 0
        // instead of going to -2.
        Assert.Equal(17, city.Day);
        Assert.Equal(1200, city.Gains);
        Assert.Equal(0, city.LeaseLeft);
        Assert.Equal(city.Day, home.Day);
        Assert.Equal(city.Gains, home.Gains);
        Assert.Equal(city.LeaseLeft, home.LeaseLeft);
        Assert.Equal(city.Prefs, home.Prefs);
        // The saved texts are compared whole, so a difference in a field with no check of its own
        // still fails here.
        Assert.Equal(city.ShelterRecord, home.ShelterRecord);
        Assert.Equal(city.PlayerRecord, home.PlayerRecord);
    }
}

/*
 * Runs the player's own day end on a freshly started world and checks its two results: the shelter
 * the player has afterwards and the change in satiety, health and mood. Both tests hand out
 * shelters with BuyHouse and make one current before calling OneDayEnd, because the day end works
 * from the held shelters and the current one.
 */
using Engine.Storage;
using Game.Housing;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Housing;

/// <summary>The player's share of the day end: where an expired room sends the player, and what a night gives.</summary>
public class ShelterDayEndTests
{
    /// <summary>
    /// Held shelters are written as id:days, with -1 for one that does not expire. The day end
    /// takes a day from other rooms too, so in the first row room 3 goes from 6 to 5 as it becomes
    /// current. The lowest id still held wins, and with nothing left the shelter is 0 with -1 days.
    /// </summary>
    [Theory]
    [InlineData("room 1 expires; room 3 and house 4 held", 1, "1:1,3:6,4:-1", 3, 5)]
    [InlineData("room 2 expires; house 5 held", 2, "2:1,5:-1", 5, -1)]
    [InlineData("room 1 expires; the tower bed held", 1, "1:1,7:-1", 7, -1)]
    [InlineData("room 3 expires; nothing else", 3, "3:1", 0, -1)]
    [InlineData("room 2 still has days", 2, "2:4", 2, 3)]
    [InlineData("the house is current; room 1 expires", 4, "1:1,4:-1", 4, -1)]
    public void An_expired_room_moves_the_player_to_the_first_shelter_still_held(string why, int current, string held, int after, int daysAfter)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        foreach (var pair in held.Split(','))
        {
            var (id, days) = (int.Parse(pair.Split(':')[0]), int.Parse(pair.Split(':')[1]));
            p.BuyHouse(id, days);
        }
        p.setCurrShelter((ShelterIdent)current, p.getHouseRemainderDays(current), true, UnHSIdent.No);
        p.OneDayEnd(false);
        Assert.True((ShelterIdent)after == p.CurrShelter, $"{why}: {p.CurrShelter}");
        Assert.Equal(daysAfter, p.getCurrShelterData().days);
        // The defaults, -1 and -99, are values no row expects, so a missing preference fails the
        // test.
        Assert.Equal(after, PlayerPrefs.GetInt(PlayerPrefKeys.CurrShelter, -1));
        Assert.Equal(daysAfter, PlayerPrefs.GetInt(PlayerPrefKeys.CurrShelterRemainderDays, -99));
    }

    /// <summary>
    /// The numbers are changes to satiety, health and mood. Starting from 40 keeps each result
    /// between 10 and 90, so no limit hides a change.
    /// </summary>
    [Theory]
    [InlineData(ShelterIdent.NoShelter, -10, -10, -30)]
    [InlineData(ShelterIdent.RentalHouseSecondBedroom, 30, 0, 1)]
    [InlineData(ShelterIdent.RentalHouseMajorBedroom, 40, 1, 3)]
    [InlineData(ShelterIdent.RentalHouseWhole, 50, 3, 5)]
    [InlineData(ShelterIdent.RichHouse2, 50, 5, 5)]
    [InlineData(ShelterIdent.UnHouseShelter, 0, 0, 0)]
    public void A_night_changes_the_status_by_the_shelter_and_a_treatment_bonus_adds_health(ShelterIdent shelter, int s, int h, int m)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        if (shelter != ShelterIdent.NoShelter) p.BuyHouse((int)shelter, shelter <= ShelterIdent.RentalHouseWhole ? 10 : -1);
        p.setCurrShelter(shelter, p.getHouseRemainderDays((int)shelter), true, UnHSIdent.No);
        (p.Satiety, p.Healthy, p.Mood) = (40, 40, 40);
        p.OneDayEnd(false);
        Assert.Equal((40 + s, 40 + h, 40 + m), (p.Satiety, p.Healthy, p.Mood));

        // The bonus adds 100 health on top of the shelter's own change, up to the player's
        // maximum, and still has 2 days to run after that night.
        p.addAcceptTreatBuff();
        p.Healthy = 10;
        p.OneDayEnd(false);
        Assert.Equal(Math.Min(10 + h + 100, p.getPlayerMaxHealthy()), p.Healthy);
        Assert.Equal(2, p.Data.state.acceptTreatBuffDays);
    }
}

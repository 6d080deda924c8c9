/*
 * Plays scripts about letting a flat and about the fish tank, then checks the state of the game
 * they leave behind. Each test has its own temporary data folder, so saves do not mix. One fish
 * tank test writes save files there before the run; the others start from an empty folder. After
 * the run the session's context is made current, and the player or tank manager is read through
 * it.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing.FishTank;
using Game.Player;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays the shipped scripts of the real-estate agent and the fish tank on the real game.</summary>
public sealed class AgentAndFishTankScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-agent-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_flat_is_let_through_the_agents_panels_and_its_first_days_rent_collected()
    {
        var exit = ShippedScripts.Run(_dir, "let-a-flat.txt", out var started);
        using var session = started;
        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var player = ShippedScripts.ThePlayer();
        var flat = player.getHouseData(4);
        Assert.True(flat.isRentOut);
        Assert.Equal((326, 29), (flat.rentOutPrice, flat.rentOutDays));
        // The sum is 99,674. The final 326 equals the rent price asserted above, and the
        // comparison allows for rounding at six decimals.
        Assert.Equal(1600000 - 650000 - 850000 - 652 + 326, player.getPlayerMoney(), 6);
    }

    [Fact]
    public void The_tank_in_the_store_shows_its_fish_takes_a_new_one_and_changes_its_scene()
    {
        // The index is the fish id and the value its recorded weight; ids not listed keep 0. Fish
        // 11 has a record but is not placed below, which leaves it for the script to add.
        var records = new float[100];
        foreach (var (id, w) in new[] { (0, 2.5f), (3, 6f), (11, 4.2f), (16, 3.3f), (25, 1.8f), (30, 1.2f), (31, 5.5f), (38, 0.9f), (50, 3f), (57, 7.5f) })
            records[id] = w;
        // The invariant culture keeps a decimal point in the numbers; a decimal comma would break
        // the JSON list.
        File.WriteAllText(Path.Combine(_dir, "FishingGameData_JsonPath.json"),
            "{ \"curMaxWeightList\": [" + string.Join(", ", records.Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture))) + "] }");
        // Nine real fish come first, with a level derived from the id: 57 / 10 + 1 = 6 by integer
        // division.
        var placed = new[] { 0, 3, 16, 25, 30, 31, 38, 50, 57 }.Select(id => $"{{ \"fishId\": {id}, \"fishLevel\": {id / 10 + 1}, \"fishCNName\": \"\", \"weight\": {records[id].ToString(System.Globalization.CultureInfo.InvariantCulture)} }}")
            .Concat(Enumerable.Repeat("{ \"fishId\": 100, \"fishLevel\": 0, \"fishCNName\": \"\", \"weight\": 0 }", 16));
        // With the 16 filler entries of id 100 the list has 25 places. The file must exist before
        // the run, because the script plays on this saved tank.
        File.WriteAllText(Path.Combine(_dir, FishTankPaths.DataFileName),
            "{ \"fishPlacedList\": [" + string.Join(", ", placed) + "], \"fishTankLevel\": 6, \"curFishTankEnvIndex\": 0 }");

        // Caught fish come only from the random draw at sea, so this visit plays on a hand-made folder.
        var script = File.ReadAllLines(ShippedScripts.RepositoryFile("tests/Desktop.Tests/Scripting/Data/place-a-recorded-fish.txt"));
        var exit = ShippedScripts.RunSteps(_dir, script, out var started);
        using var session = started;
        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var tank = GameObject.Find(FishTankPaths.Manager)!.GetComponent<HouseFishTankManager>()!;
        // Nine fish were placed and one is added. The fillers with id 100 do not count.
        Assert.Equal(10, tank.FishTankPlacedNum);
        // Index 9 is the first place after the nine prepared fish, so the new fish takes over the
        // first filler.
        Assert.Equal(11, tank.Data.fishPlacedList[9].fishId);
        // The saved index counts from 0 while the scene objects count from 1, so index 3 goes with
        // FishTankEnv4. The prepared file started at 0.
        Assert.Equal(3, tank.Data.curFishTankEnvIndex);
        Assert.True(GameObject.Find("MainUI/SecondSpaceCanvases/FishTankCanvas/BackImage/FishTankEnv/FishTankEnv4")!.activeInHierarchy);
    }

    [Fact]
    public void A_new_players_tank_is_upgraded_to_level_4_takes_no_uncaught_fish_and_changes_its_scene()
    {
        var exit = ShippedScripts.Run(_dir, "visit-the-fish-tank.txt", out var started);
        using var session = started;
        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var tank = GameObject.Find(FishTankPaths.Manager)!.GetComponent<HouseFishTankManager>()!;
        Assert.Equal(4, tank.Data.fishTankLevel);
        Assert.Equal(0, tank.FishTankPlacedNum);
        Assert.Equal(3, tank.Data.curFishTankEnvIndex);
        // Three payments leave 60,000 of the 200,000.
        Assert.Equal(200_000 - 10_000 - 40_000 - 90_000, ShippedScripts.ThePlayer().getPlayerMoney(), 6);
        Assert.True(GameObject.Find("MainUI/SecondSpaceCanvases/FishTankCanvas/BackImage/FishTankEnv/FishTankEnv4")!.activeInHierarchy);
    }
}

/*
 * Plays shipped scripts from sign-in to quit and checks what each leaves behind, in the live
 * world, in PlayerPrefs or in a save file. Each test gets its own temporary folder and runs
 * through ShippedScripts, which returns the exit code and an open session. The tests assert exit 0
 * first, then make the session's world current, and only then look up objects. The two
 * store-resume tests reach the same end by different routes and share AssertResumedAtTheCounter.
 */
using Desktop.Hosting;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Items;
using Game.Player;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host drives the real game with the shipped walk script.</summary>
public sealed class RealGameScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-walk-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private int RunScript(string name, out EngineSession session) => ShippedScripts.Run(_dir, name, out session);

    private static MainCharacterControl ThePlayer() => ShippedScripts.ThePlayer();

    [Fact]
    public void The_walk_script_signs_in_walks_to_the_net_bar_and_opens_its_menu()
    {
        var exit = ShippedScripts.Run(_dir, "walk-to-net-bar.txt", out var started);
        using var session = started;

        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var menu = GameObject.Find("MainUI/CanvasType1");
        // The pattern also covers a menu that was not found, so that case fails with this message
        // instead of a null reference.
        Assert.True(menu is { activeInHierarchy: true }, "the net bar's menu is open");
        Assert.Contains(menu!.GetComponentsInChildren<Text>(), t => t.text.Contains("欢迎光临本网吧"));
    }

    [Fact]
    public void The_buyers_script_visits_every_buyer_and_the_ferry_takes_its_fare()
    {
        var exit = RunScript("visit-the-buyers.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            Assert.Equal(50, ThePlayer().CurrentMoney);
            Assert.True(GameObject.Find(GamePaths.FishingSeaRegion)!.activeSelf, "the ferry sailed to the fishing sea");
            Assert.False(GameObject.Find("MainUI/CanvasSelect3")!.activeSelf, "the founding offer closed");
        }
    }

    [Fact]
    public void The_meal_script_walks_to_the_burger_shop_and_pays_and_eats_to_the_cent()
    {
        var exit = RunScript("buy-a-meal.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            var player = ThePlayer();
            // The exact amount is compared, so a price rounded to whole units would fail.
            Assert.Equal(74.5, player.CurrentMoney);
            // The stored money is text with two decimals, so 74.5 must be written as "74.50".
            Assert.Equal("74.50", PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, ""));
            // A new player starts full: the burger's satiety tops it up to the maximum, its health costs 2.
            Assert.Equal(player.getPlayerMaxSatiety(), player.Satiety);
            // Compares the stored value with the live one; -1 stands in when nothing was saved, so
            // a missing save fails.
            Assert.Equal(player.Satiety, PlayerPrefs.GetInt(PlayerPrefKeys.PlayerSatiety, -1));
            Assert.Equal(player.getPlayerMaxHealthy() - 2, player.Healthy);
            Assert.False(GameObject.Find("MainUI/CanvasBuyGoods")!.activeInHierarchy, "the menu closed after the meal");
        }
    }

    [Fact]
    public void The_clothes_script_buys_the_jacket_and_the_player_wears_it()
    {
        var exit = RunScript("buy-clothes.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            var player = ThePlayer();
            Assert.Equal(701, player.CurrentMoney);
            Assert.Equal((int)ItemIdent.Cloth4, player.getCharacterEquipmentItemId(MainCharacterControl.ClothPart));
            // Wearing and owning are checked apart: putting the jacket on must not take it out of
            // the owned goods.
            Assert.True(player.hasOwnedGoods((int)ItemIdent.Cloth4), "the jacket is kept in the bag too");
        }
    }

    [Fact]
    public void A_game_quit_inside_the_convenience_store_resumes_there_at_the_counter()
    {
        var exit = RunScript("quit-in-store.txt", out var first);
        // The first session must be closed before the second opens on the same folder, so that the
        // second starts from what the first saved. It is disposed before the exit code is checked,
        // so a failed run is closed too.
        first.Dispose();
        Assert.Equal(0, exit);

        // The signed-in player starts again on the same folder: no sign-in button, the game goes straight on.
        exit = ShippedScripts.RunSteps(_dir, ["wait 9",
            "expect SecondSpace/ConvenienceStoreSpace/ConvenienceStore_Prefab/Objs/Counter/Interactive/Canvas/InteractiveButton 购物",
            "quit"], out var second);
        using (second)
            AssertResumedAtTheCounter(exit, second);
    }

    [Fact]
    public void The_resume_script_signs_in_with_a_position_at_the_counter_and_resumes_in_the_store()
    {
        var exit = RunScript("resume-in-store.txt", out var session);
        using (session)
            AssertResumedAtTheCounter(exit, session);
    }

    /// <summary>
    /// Expects the session still open and leaves disposing it to the caller. The exit code comes
    /// first, since a script that stopped early says nothing about where the player resumed.
    /// </summary>
    private static void AssertResumedAtTheCounter(int exit, EngineSession session)
    {
        Assert.Equal(0, exit);
        using var _ = session.Context.MakeCurrent();
        var store = Game.City.ConvenienceStoreGameControl.Instance!;
        var at = ThePlayer().GetPlayerPosition();
        // The store itself decides whether the position is inside it, so the test holds no
        // coordinates, and the message prints where the player stood.
        Assert.True(store.CheckIfPlayerIn(at.X, at.Y), $"the player resumed at {at}, outside the store");
        Assert.True(store.HasStoreInstance);
        // The city is looked up while inactive: Find has to return hidden objects for this check
        // to work.
        Assert.False(GameObject.Find(GamePaths.MainCity)!.activeSelf, "the city stays hidden behind the store");
    }

    [Fact]
    public void The_ride_script_walks_through_the_convenience_store_and_rides_again_at_its_door()
    {
        var exit = RunScript("ride-through-store.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            var player = ThePlayer();
            var door = GameObject.Find(Game.City.ConvenienceStoreGameControl.StreetPath)!.transform.position;
            // Leaving puts the player 2 units below the street entrance: a door at (10, 5) would
            // give (10, 3).
            Assert.Equal(new System.Numerics.Vector2(door.X, door.Y - 2f), player.GetPlayerPosition());
            Assert.True(player.isDriving(), "the rider is on the bicycle again");
            // Riding is back to normal only if the flag for a vehicle taken into a scene is
            // cleared as well; a leftover flag fails here even though isDriving is true.
            Assert.False(player.CheckDrivingVehiclesIntoScene());
            Assert.Equal(1.15f, player.SpeedMultipiler);
            Assert.False(Game.City.ConvenienceStoreGameControl.Instance!.HasStoreInstance);
        }
    }

    [Fact]
    public void The_driving_school_script_passes_all_four_subjects_by_play_and_gets_the_licence()
    {
        var exit = RunScript("pass-driving-school.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            Assert.True(ThePlayer().hasOwnedGoods((int)ItemIdent.DirvingLicense), "the licence is in the bag");
            var school = GameObject.Find("MainCity/Buildings/DriveSchool")!.GetComponent<Game.City.DriveSchoolControl>()!;
            Assert.True(school.HasPassedAllSubjects());
            Assert.True(school.Data.licenseIssued);
            // Reads the save file from disk, so the results must have been written out and not
            // only be held by the live control above.
            var saved = Utils.JsonLoadData<Game.City.DriveSchoolData>(Path.Combine(_dir, Game.City.DriveSchoolControl.SaveFile));
            // Each subject is measured against its own pass score, looked up by its subjectIndex
            // and not by its place in the list.
            Assert.All(saved.subjectList!, s => Assert.True(s.isPassed && s.lastScore >= Game.City.DriveSchoolControl.GetSubjectConfig(s.subjectIndex).passScore));
            // The course takes several game days, and the script must end on total day 16; a
            // change to how long lessons or waits take shows up here.
            Assert.Equal(16, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        }
    }

    [Fact]
    public void The_car_script_passes_the_course_buys_a_space_and_a_car_parks_it_and_drives_it_out_of_the_garage()
    {
        // The course costs 5317 (fees and meals), the space 50,000 and the car 200,000.
        var exit = RunScript("drive-out-of-garage.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            var player = ThePlayer();
            // 1,000,000 - 5,317 - 50,000 - 200,000 leaves 744,683. A change to any fee, meal or
            // price on the way breaks this sum, so the figures must be changed together.
            Assert.Equal(1_000_000 - 5317 - 50_000 - 200_000, player.CurrentMoney);
            Assert.True(player.hasOwnedGoods((int)ItemIdent.DirvingLicense), "the licence is in the bag");
            var gate = GameObject.Find(Game.City.UndParkerGameControl.StreetPath)!.transform.position;
            // As at the store's door, the exit point is 2 units below the entrance, here the
            // garage's.
            Assert.Equal(new System.Numerics.Vector2(gate.X, gate.Y - 2f), player.GetPlayerPosition());
            Assert.False(Game.City.UndParkerGameControl.Instance!.HasStoreInstance);
            var cars = GameObject.Find(GamePaths.CarManager)!.GetComponent<Game.Vehicles.CarManager>()!;
            Assert.Equal(3, cars.GetCurrCarParkingSpaceId());
            // The car must be in the vehicle slot at the end, and the speed multiplier below must
            // be the one that goes with driving it, 1.6 against 1.15 on the bicycle.
            Assert.Equal((int)ItemIdent.Car, player.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
            Assert.Equal(1.6f, player.SpeedMultipiler);
        }
    }
}

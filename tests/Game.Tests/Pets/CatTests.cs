/*
 * Runs the pet cat in a stepped game world and checks its favour, its saved record, its stages and
 * where it stands. The first class starts the city world, steps two frames before looking up the
 * cat, and can feed and adopt it through shared helpers. A test then moves the player or the cat,
 * steps frames or seconds, and reads the state back. The second class starts the house room from a
 * record written before the scene begins, so the cat is a pet or a stray from the outset. Each
 * test owns its world and disposes it through a using.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Game.Core;
using Game.Housing;
using Game.Pets;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Pets;

public class CatTests
{
    private static CatBehaviour CityCat(GameWorld game) => game.World.Get("/" + PetsComposer.CatName).GetComponent<CatBehaviour>()!;

    private static PetManager Pets(GameWorld game) => game.World.Get(GamePaths.PetManager).GetComponent<PetManager>()!;

    /// <summary>
    /// Drops Z, so equality and distance are judged on the plane the player walks in.
    /// </summary>
    private static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    private static GameWorld Started()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        return game;
    }

    /// <summary>A new game whose cat was just adopted in the city.</summary>
    private static (GameWorld game, CatBehaviour cat) Adopted()
    {
        // Favour is raised to 100 before the adoption, and no frame is stepped afterwards, so the
        // caller sees the cat exactly where beAdopted left it. The caller must dispose the
        // returned game.
        var game = Started();
        var cat = CityCat(game);
        cat.acceptFeedDebug(100);
        cat.beAdopted();
        return (game, cat);
    }

    /// <summary>
    /// Each feeding of cat food adds 5: 20 feedings give 100, and 25 would give 125 but stop at
    /// 100. Item 18 stands for food that is not cat food and leaves the favour at 0.
    /// </summary>
    [Theory]
    [InlineData("one feeding", CatBehaviour.CatFoodItem, 1, 5)]
    [InlineData("twenty days of feeding fill it", CatBehaviour.CatFoodItem, 20, 100)]
    [InlineData("it stops at a hundred", CatBehaviour.CatFoodItem, 25, 100)]
    [InlineData("other food counts nothing", 18, 3, 0)]
    public void Only_cat_food_raises_the_favour_by_five_up_to_a_hundred(string why, int item, int feedings, int favour)
    {
        using var game = Started();
        var cat = CityCat(game);
        Assert.Equal(0, cat.getFavorValue());
        // No record exists before the first feeding, which gives the file check at the end its
        // meaning.
        Assert.Null(game.World.DataFileText(CatBehaviour.CatDataFileName));
        for (var i = 0; i < feedings; i++) cat.acceptFeed(item);
        Assert.True(favour == cat.getFavorValue(), why);
        // The record appears only once favour was gained: three feedings of item 18 must not
        // create the file.
        Assert.Equal(favour > 0, game.World.DataFileText(CatBehaviour.CatDataFileName) is not null);
    }

    /// <summary>
    /// Favour is clamped to 0 to 100 on loading, so 250 becomes 100 and -5 becomes 0, while the
    /// adopted flag is taken over as written, even beside a favour that was out of range.
    /// </summary>
    [Theory]
    [InlineData("a huge favour", 250, false, 100)]
    [InlineData("a negative favour", -5, true, 0)]
    [InlineData("a favour in range", 35, true, 35)]
    public void A_loaded_record_is_brought_into_range_and_keeps_its_flags(string why, int favour, bool adopted, int expected)
    {
        var folder = Directory.CreateTempSubdirectory("lifecity-cat-").FullName;
        try
        {
            // The record has to be in the folder before the game starts, because it is read from
            // there. The flag is spelled out by hand since C# would format a bool as "True", which
            // JSON does not accept.
            File.WriteAllText(Path.Combine(folder, CatBehaviour.CatDataFileName),
                $"{{ \"favorValueOfPlayer\": {favour}, \"hasBeenAdopted\": {(adopted ? "true" : "false")}, \"keepHome\": false }}");
            // Declared inside the try, so the game is disposed before the finally block deletes
            // its folder.
            using var game = GameWorld.Start(dataFolder: folder);
            game.StepFrames(2);
            var cat = CityCat(game);
            Assert.True(expected == cat.getFavorValue(), why);
            Assert.Equal(adopted, cat.isAdopted());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>The following rules, one frame or one second after the cat was put at a distance right of the player.</summary>
    [Theory]
    [InlineData("beyond 10 it is put beside the player", CatBehaviourStage.FollowMaster, 50f, 1, CatBehaviourStage.FollowMaster, 2f, 0.05f)]
    [InlineData("at exactly 10 too", CatBehaviourStage.FollowMaster, 10f, 1, CatBehaviourStage.FollowMaster, 2f, 0.05f)]
    [InlineData("at 6 it walks 2.8 a second", CatBehaviourStage.FollowMaster, 6f, 60, CatBehaviourStage.FollowMaster, 3.2f, 0.06f)]
    [InlineData("closer than 2 it stops", CatBehaviourStage.FollowMaster, 1.5f, 1, CatBehaviourStage.Idle, 1.5f, 0f)]
    [InlineData("resting at 2.9 it stays", CatBehaviourStage.Idle, 2.9f, 60, CatBehaviourStage.Idle, 2.9f, 0f)]
    [InlineData("resting at 3 it follows again", CatBehaviourStage.Idle, 3f, 2, CatBehaviourStage.FollowMaster, 3f, 0.1f)]
    public void The_cat_follows_by_its_distances(string why, CatBehaviourStage from, float distance, int frames,
        CatBehaviourStage to, float distanceAfter, float slack)
    {
        // Sixty frames make one second, so a cat 6 away that walks 2.8 a second ends 3.2 away. One
        // frame of walking is about 0.047, which the slack of 0.06 covers; the row resting at 3
        // may walk for up to two frames, about 0.093, hence 0.1. Between 2 and 3 the stage depends
        // on where the cat came from: a walking cat goes on, a resting one stays.
        var (game, cat) = Adopted();
        using var _ = game;
        var p = game.Player.GetPlayerPosition();
        // Position and stage are both set between frames, so the first stepped frame already
        // decides from this distance and this stage.
        cat.transform.position = new Vector3(p.X + distance, p.Y, 0);
        cat.CurrStage = from;
        game.StepFrames(frames);
        Assert.True(to == cat.CurrStage, why + ": stage " + cat.CurrStage);
        var d = Vector2.Distance(At(cat), p);
        // The extra thousandth absorbs float rounding, which matters for the rows whose slack is
        // 0.
        Assert.True(MathF.Abs(d - distanceAfter) <= slack + 1e-3f, $"{why}: distance {d}");
    }

    [Fact]
    public void Adopted_it_stands_two_right_of_the_player_stops_and_follows_a_player_who_walks_off()
    {
        var (game, cat) = Adopted();
        using var _ = game;
        var p = game.Player.GetPlayerPosition();
        // Compared exactly, because no frame has run since the adoption that could have moved the
        // cat.
        Assert.Equal(new Vector2(p.X + 2, p.Y), At(cat));
        Assert.True(cat.isAdopted());
        game.StepFrames(3);
        Assert.Equal(CatBehaviourStage.Idle, cat.CurrStage);
        Assert.False(cat.Anim!.GetBool("Walking"));
        // A jump of 50 is past the limit of 10, so the cat is put beside the player instead of
        // walking there.
        game.Player.SetPlayerPosition(p.X + 50, p.Y);
        game.StepFrames(2);
        var q = game.Player.GetPlayerPosition();
        Assert.True(Vector2.Distance(At(cat), new Vector2(q.X + 2, q.Y)) < 0.1f);
        // The cat stands about 2 right of q, so moving the player 4 left opens a gap of about 6:
        // over 3, so it sets off, and under 10, so it walks.
        game.Player.SetPlayerPosition(q.X - 4, q.Y);
        game.StepFrames(2);
        Assert.Equal(CatBehaviourStage.FollowMaster, cat.CurrStage);
        Assert.True(cat.Anim.GetBool("Walking"));
        Assert.True(cat.MyOutlook!.transform.localScale.X < 0, "turned towards the player on its left");
        // Closing the gap from 6 to 2 takes 4 / 2.8, about 1.4 seconds, so three seconds are
        // ample. It halts on the first step that brings it under 2, hence the range from 1.9 to 2.
        game.StepSeconds(3);
        Assert.Equal(CatBehaviourStage.Idle, cat.CurrStage);
        Assert.InRange(Vector2.Distance(At(cat), game.Player.GetPlayerPosition()), 1.9f, 2f);
    }

    [Fact]
    public void An_adopted_cat_is_kept_across_loads_and_follows_from_its_first_frame()
    {
        var folder = Directory.CreateTempSubdirectory("lifecity-cat-").FullName;
        try
        {
            // The block ends the first game before the second one starts on the same folder, so
            // the second can know of the adoption only from what was saved there.
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                game.StepFrames(2);
                var cat = CityCat(game);
                cat.acceptFeedDebug(100);
                cat.beAdopted();
            }
            using var again = GameWorld.Start(dataFolder: folder);
            again.StepSeconds(2);
            var pet = CityCat(again);
            Assert.True(pet.isAdopted());
            Assert.Equal(100, pet.getFavorValue());
            Assert.True(Vector2.Distance(At(pet), again.Player.GetPlayerPosition()) <= 2.1f);
            Assert.True(Pets(again).hasPets());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static void Leave(GameWorld game) => game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!._ExitHouse();

    /// <summary>
    /// Houses are numbered from 4 but their objects from 1: house 4 is RichHouseType1 and house 5
    /// is RichHouseType2. First throws if the house has no bed point.
    /// </summary>
    private static Vector2 BedOf(GameWorld game, int house)
    {
        var bed = game.World.Get(GamePaths.SecondSpace + "/RichHouseType" + (house - 3)).GetComponentsInChildren<Transform>()
            .First(t => t.gameObject.name == CatBehaviour.BedPointName);
        return new Vector2(bed.position.X, bed.position.Y);
    }

    [Fact]
    public void Kept_home_it_sits_on_the_bed_of_the_house_entered_and_stays_there_when_the_player_leaves()
    {
        var (game, cat) = Adopted();
        using var _ = game;
        game.Player.BuyHouse(5, -1);
        // Sent home while the player is still outside, the cat is parked and does not count as in
        // the home until a house is entered.
        Pets(game).PetGoHome();
        // House 4 is not built: the cat waits out of sight.
        Assert.True(cat.IsParked);
        Assert.False(cat.IsInHome);
        game.Hub.GoHome(5, false);
        game.StepFrames(2);
        Assert.True(cat.IsInHome);
        Assert.Equal(BedOf(game, 5), At(cat));
        Assert.True(cat.Anim!.GetBool("Sit"));
        Leave(game);
        game.StepFrames(2);
        Assert.True(cat.IsInHome);
        // A following cat more than 10 away would be put beside the player within a frame, so this
        // gap shows that it really stayed behind.
        Assert.True(Vector2.Distance(At(cat), game.Player.GetPlayerPosition()) > 10);
    }

    [Fact]
    public void Following_it_goes_home_with_the_player_and_comes_out_beside_the_player()
    {
        var (game, cat) = Adopted();
        using var _ = game;
        // PetGoHome is not called here, so the cat still counts as following and must go in and
        // come out with the player.
        game.Player.BuyHouse(4, -1);
        game.Hub.GoHome(4, false);
        game.StepFrames(2);
        Assert.True(cat.IsInHome);
        Assert.Equal(BedOf(game, 4), At(cat));
        Leave(game);
        game.StepFrames(1);
        Assert.False(cat.IsInHome);
        var p = game.Player.GetPlayerPosition();
        Assert.True(Vector2.Distance(At(cat), new Vector2(p.X + 2, p.Y)) < 0.1f);
        Assert.Equal(CatBehaviourStage.FollowMaster, cat.CurrStage);
    }

    [Fact]
    public void While_the_player_drives_a_car_the_cat_is_hidden_and_takes_no_taps()
    {
        var (game, cat) = Adopted();
        using var _ = game;
        game.Player.VehicleType = VehicelsTypeIdent.Car;
        game.Player.DrivingVehicles = true;
        // Slightly more than a second is allowed, both here and after the drive, so the change
        // need not show on the very next frame.
        game.StepSeconds(1.1);
        // Only the outlook is switched off, not the cat's own object, so the collider has to be
        // disabled separately for taps to be ignored.
        Assert.False(cat.MyOutlook!.activeSelf);
        Assert.False(cat.GetComponent<Engine.Physics.BoxCollider2D>()!.enabled);
        game.Player.DrivingVehicles = false;
        game.StepSeconds(1.1);
        Assert.True(cat.MyOutlook.activeSelf);
        Assert.True(cat.GetComponent<Engine.Physics.BoxCollider2D>()!.enabled);
    }
}

public class HomeCatTests
{
    /// <summary>
    /// The callback runs before the scene starts, so the record and the current shelter are in
    /// place when the cat first looks for them. The world is returned without a step; callers step
    /// three frames first.
    /// </summary>
    private static GameWorld AtHome(bool adopted, int shelter) => GameWorld.Start(Game.UI.Kit.SceneNames.HouseRoom, before: w =>
    {
        File.WriteAllText(w.DataFile(CatBehaviour.CatDataFileName),
            $"{{ \"favorValueOfPlayer\": 100, \"hasBeenAdopted\": {(adopted ? "true" : "false")}, \"keepHome\": true }}");
        Engine.Storage.PlayerPrefs.SetInt(Game.Player.PlayerPrefKeys.CurrShelter, shelter);
    });

    /// <summary>
    /// The side is the sign of the offset from the room's cat bed point: -1 puts the cat left of it
    /// in the master bedroom, 1 puts it right of it in the second.
    /// </summary>
    [Theory]
    [InlineData("the master bedroom", (int)ShelterIdent.RentalHouseMajorBedroom, "MajorRoom", -1)]
    [InlineData("the second bedroom", (int)ShelterIdent.RentalHouseSecondBedroom, "SecondRoom", 1)]
    public void The_adopted_cat_sits_by_the_cat_bed_of_the_room_rented(string why, int shelter, string room, int side)
    {
        using var game = AtHome(adopted: true, shelter);
        game.StepFrames(3);
        var cat = game.World.Get("/" + PetsComposer.CatName).GetComponent<CatBehaviour>()!;
        var spot = game.World.Get("Room/" + room + "/CatBedPosition").transform.position;
        Assert.True(cat.gameObject.activeSelf, why);
        Assert.Equal(new Vector2(spot.X + side * CatBehaviour.HomeBedSideOffset, spot.Y), new Vector2(cat.transform.position.X, cat.transform.position.Y));
        Assert.True(cat.IsInHome);
        Assert.True(cat.Anim!.GetBool("Sit"));
        var p = cat.transform.position;
        // The player is put right on top of the cat, which must still hold its place to the exact
        // coordinate.
        game.Player.SetPlayerPosition(p.X, p.Y);
        game.StepSeconds(3);
        Assert.Equal(new Vector2(p.X, p.Y), new Vector2(cat.transform.position.X, cat.transform.position.Y));
    }

    [Fact]
    public void A_stray_is_not_at_home()
    {
        // The record still says favour 100 and keepHome true, so the missing adoption alone keeps
        // the cat out of the room.
        using var game = AtHome(adopted: false, (int)ShelterIdent.RentalHouseMajorBedroom);
        game.StepFrames(3);
        Assert.False(game.World.IsShown("/" + PetsComposer.CatName));
    }

    [Fact]
    public void At_home_the_pet_panel_speaks_through_the_home_and_closes_with_esc()
    {
        using var game = AtHome(adopted: true, (int)ShelterIdent.RentalHouseMajorBedroom);
        game.StepFrames(3);
        var cat = game.World.Get("/" + PetsComposer.CatName).GetComponent<CatBehaviour>()!;
        const string panel = "MainUI/" + PetsComposer.PetPanelName;
        cat.ShowPetPanel();
        game.StepFrames(1);
        Assert.NotNull(game.Context.Ui.ModalRoot);
        Assert.True(game.Context.Ui.ModalRoot!.transform.IsChildOf(game.World.Get(panel).transform), "the panel is the home's top box");
        // The record starts the cat as kept home, so this click clears the flag and announces that
        // it will follow.
        game.World.Click(panel + "/" + CatBehaviour.Content + "Button2");
        game.StepFrames(1);
        Assert.False(cat.isKeepHome());
        Assert.Equal(CatBehaviour.WillFollowText, game.World.TextAt("MainUI/" + Game.Housing.Home.HouseRoomPaths.NoticeLite1 + "/Text"));
        // The panel is shown anew so that Escape has an open panel to close.
        cat.ShowPetPanel();
        game.StepFrames(1);
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(2);
        Assert.False(game.World.IsShown(panel));
    }
}

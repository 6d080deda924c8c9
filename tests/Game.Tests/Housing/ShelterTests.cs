/*
 * Checks the shelter manager in a running world, together with the player and the hub that act on
 * its answers. The tests give the player rooms or flats with BuyHouse, then read the manager's
 * texts and table rows, press its go-home buttons or ask which flat holds a point. The last two
 * enter a flat through the hub and check where the player stands after a rescue and after a
 * restart from the same data folder.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing;

/// <summary>The shelter table, the current shelter's texts, going home and the flats' range boxes.</summary>
public class ShelterTests
{
    private static ShelterManager Housing(GameWorld game) => game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;

    /// <summary>
    /// The first two rows share the same current shelter, none, and differ in what is held: with
    /// nothing held the player is homeless, with a flat held the choice is merely unset. Ids up to
    /// 3 are rooms bought for 25 days and show that number; higher ids are bought with -1 and read
    /// as permanent.
    /// </summary>
    [Theory]
    [InlineData("no shelter, none held", 0, "", "<color=#E7AAFF>无家可归</color>", "")]
    [InlineData("no shelter, a flat held", 0, "5", "<color=#E7AAFF>未设置</color>", "")]
    [InlineData("a room with 25 days", 2, "2", "<color=#E7AAFF>出租屋(主卧)</color>", "25天")]
    [InlineData("a flat", 6, "6", "<color=#E7AAFF>锦程小区-户型3</color>", "永久")]
    [InlineData("the tower bed", 7, "7", "<color=#E7AAFF>星河大厦</color>", "永久")]
    public void The_current_shelter_reads_as_its_name_and_its_days(string why, int current, string held, string name, string days)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        foreach (var id in held.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
            game.Player.BuyHouse(id, id <= 3 ? 25 : -1);
        if (current > 0) game.Player.setCurrShelter((ShelterIdent)current, game.Player.getHouseRemainderDays(current), true, UnHSIdent.CPFloor8);
        var shm = Housing(game);
        Assert.True(name == shm.getCurShelterStr(), why);
        Assert.True(days == shm.getCurShelterRemainderDaysStr(), why);
    }

    /// <summary>
    /// Ids 0 and 8 lie just outside the table, and both must give empty values instead of throwing.
    /// A row handed out is a copy, so writing a price of 1 into it leaves the table at 650000.
    /// </summary>
    [Fact]
    public void Rows_outside_the_table_are_empty_and_rows_are_copies()
    {
        using var game = GameWorld.Start();
        var shm = Housing(game);
        Assert.Equal(-1, shm.getHouseRemainderDays(0));
        Assert.Equal(-1, shm.getHouseRemainderDays(8));
        Assert.Equal("", shm.getShelterData(8).cnName);
        Assert.Equal(0, shm.getShelterData(0).price);
        shm.getShelterData(4).price = 1;
        Assert.Equal(650000, shm.getShelterData(4).price);
    }

    [Fact]
    public void Each_go_home_button_takes_its_own_room_along()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse(1, 10);
        game.Player.BuyHouse(3, 10);
        game.Player.BuyHouse(4, -1);
        var shm = Housing(game);
        shm.CurComtyId = 1;
        game.UI.EnterCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome);
        const string group = "MainUI/CanvasGrid2/ButtonList/ButtonGroup/";
        Assert.Equal("出租屋(次卧)", game.World.TextAt(group + "Button1/Text"));
        Assert.Equal("出租屋(整租)", game.World.TextAt(group + "Button3/Text"));
        Assert.Equal("锦程小区-户型1", game.World.TextAt(group + "Button4/Text"));
        // Room 2 was not bought, so its button stays hidden while its neighbours keep their own
        // numbers. The number on a button is therefore the room id and not a position among the
        // held rooms.
        Assert.False(game.World.IsShown(group + "Button2"));

        shm.GoHomeButton(3);
        Assert.Equal(3, ShelterManager.ChosenHomeRoom(game.Player));
        shm.GoHomeButton(1);
        Assert.Equal(1, ShelterManager.ChosenHomeRoom(game.Player));
        // A chosen room given up since falls back to the first held one.
        game.Player.HouseRoomChosen = 2;
        Assert.Equal(1, ShelterManager.ChosenHomeRoom(game.Player));
    }

    /// <summary>
    /// The refusal has to leave the player in the city at the same spot. The text is searched for
    /// across the whole UI, with a check that it is active, so the test does not depend on which
    /// box shows it.
    /// </summary>
    [Fact]
    public void A_let_flat_refuses_the_player_at_the_go_home_canvas()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse(5, -1);
        game.Player.RentOutHouse(5, 300, 10);
        var before = game.Player.GetPlayerPosition();
        Housing(game).GoHomeButton(5);
        game.StepFrames(1);
        Assert.True(game.World.IsShown(GamePaths.MainCity));
        Assert.Equal(before, game.Player.GetPlayerPosition());
        Assert.Contains(game.World.Find("MainUI")!.GetComponentsInChildren<Engine.UI.Text>(),
            t => t.text == ShelterManager.LetHouseRefusal && t.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The offsets are measured from the flat's interior position. The box reaches 50 to each
    /// tested side with the bound included, so 50 is still inside and 50.01 gives 0, the answer for
    /// no flat.
    /// </summary>
    [Theory]
    [InlineData("the centre of flat 5", 5, 0f, 0f, 5)]
    [InlineData("the right edge of flat 4", 4, 50f, 0f, 4)]
    [InlineData("just past the top of flat 6", 6, 0f, 50.01f, 0)]
    public void A_point_lies_in_a_flat_when_its_range_box_holds_it_bounds_included(string why, int houseId, float dx, float dy, int expected)
    {
        using var game = GameWorld.Start();
        var shm = Housing(game);
        var c = game.World.Get(HousingPaths.Interior(houseId)).transform.position;
        Assert.True(expected == shm.getHousePlayerIn(c.X + dx, c.Y + dy), why);
        Assert.Equal(0, shm.getHousePlayerIn(0, 0));
    }

    /// <summary>
    /// The entrance is taken from where GoHome puts the player, so no coordinates are written down
    /// here. The player is then placed on the bed, and the reset must lead back to the flat's
    /// entrance and not out to the city, which stays hidden.
    /// </summary>
    [Fact]
    public void A_player_stuck_in_a_flat_is_rescued_to_its_entrance()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse(4, -1);
        game.Hub.GoHome(4, false);
        var entrance = game.Player.GetPlayerPosition();
        var bed = game.World.Get(HousingPaths.Flat4Body + "/HouseBed1").transform.position;
        game.Player.SetPlayerPosition(new System.Numerics.Vector2(bed.X, bed.Y));
        game.Hub.ResetPlayerPosition();
        Assert.Equal(entrance, game.Player.GetPlayerPosition());
        Assert.False(game.World.IsShown(GamePaths.MainCity));
    }

    /// <summary>
    /// Two worlds use the same folder one after the other. The first must have saved its position
    /// and preferences and be disposed before the second starts, which is why it has a using block
    /// of its own. The second has to load the flat as well as the position, or the player would
    /// stand at those coordinates without a house around.
    /// </summary>
    [Fact]
    public void A_game_closed_inside_a_flat_starts_again_inside_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-flat-" + Guid.NewGuid().ToString("N"));
        try
        {
            System.Numerics.Vector2 inside;
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                game.StepFrames(2);
                game.Player.BuyHouse(6, -1);
                game.Hub.GoHome(6, false);
                game.Player.SavePlayerPos();
                PlayerPrefs.Save();
                inside = game.Player.GetPlayerPosition();
            }
            using var again = GameWorld.Start(dataFolder: folder);
            again.StepFrames(2);
            Assert.False(again.World.IsShown(GamePaths.MainCity));
            Assert.NotNull(Housing(again).getHouseObj(6));
            Assert.Equal(inside, again.Player.GetPlayerPosition());
            Assert.Equal(6, again.Player.GetCurHouseIdPlayerIn());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

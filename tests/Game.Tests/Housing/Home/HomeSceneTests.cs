/*
 * Drives the home scene as a player would, clicking boxes and buttons by path and stepping game
 * time between actions. The tests cover the clock and its end-of-day box, stacked notes, which
 * rooms open, take-away, the bathroom, fainting, placing an item and the return to the city. Many
 * read the result twice, once from the label on screen and once from the player or the stored
 * preferences, because the city takes over from what is stored. CanvasSelect1 serves several
 * questions, so tests check its text to know which one is open.
 */
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Housing.Home;
using Game.Player;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.Housing.Home;

/// <summary>The home's clock, boxes, rooms, take-away and the way back to the city.</summary>
public class HomeSceneTests
{
    private static string Ui(string path) => HomeWorld.Ui(path);

    [Fact]
    public void Ignoring_the_end_of_day_box_keeps_the_clock_at_22_30_and_raises_one_box()
    {
        // 22.4 hours is 22:24, so 22:30 is six game minutes away and the twenty seconds below are
        // enough to reach it.
        using var game = HomeWorld.Start(hours: 22.4f);
        game.StepSeconds(20);
        Assert.Equal("22:30", game.World.TextAt(Ui(HouseRoomPaths.ClockText)));
        Assert.Equal(HouseRoomPaths.DayOver, game.World.TextAt(Ui(HouseRoomPaths.CanvasInfo1 + "/InfoText")));
        // An hour of the box waiting: the label stands, the stored clock too, and the player does not starve.
        var satiety = game.Player.Satiety;
        // A coarse step of half a second covers the hour in 7200 steps.
        game.StepSeconds(3600, dt: 0.5);
        Assert.Equal(satiety, game.Player.Satiety);
        Assert.Equal("22:30", game.World.TextAt(Ui(HouseRoomPaths.ClockText)));
        Assert.Equal(22.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1f));
        // Counts the active objects whose name starts with CanvasInfo1, so a box raised again
        // while the first one waits would fail here.
        Assert.Single(game.World.Get(HouseRoomPaths.MainUI).transform.Children(), c => c.name.StartsWith("CanvasInfo1") && c.activeSelf);

        // Confirming the box starts the night, which is why the day moves from 4 to 5 and the
        // clock to 6:30.
        game.World.Click(Ui(HouseRoomPaths.CanvasInfo1 + "/Button"));
        game.StepSeconds(1.2f);
        Assert.Equal(5, game.Home().TotalDays);
        Assert.Equal(" 6:30", game.World.TextAt(Ui(HouseRoomPaths.ClockText)));
    }

    [Fact]
    public void Each_stacked_note_closes_itself_whichever_is_confirmed_first()
    {
        using var game = HomeWorld.Start();
        var home = game.Home();
        var confirmed = new List<string>();
        home.CanvasInfo1ShowNew("旧的提醒", () => confirmed.Add("old"));
        home.CanvasInfo1ShowNew("新的提醒", () => confirmed.Add("new"));
        game.StepFrames(1);
        // New notes are added at the end of the stack, so index 0 is the older one.
        var older = home.CanvasInfo1Stack[0];
        // Pressed on the note object itself, so that the older of the two is certainly the one
        // hit.
        older.transform.Find("Button")!.gameObject.GetComponent<Engine.UI.Button>()!.Press();
        game.StepFrames(1);
        // Only the pressed note's callback may run, and only that note leaves the stack.
        Assert.Equal(["old"], confirmed);
        var left = Assert.Single(home.CanvasInfo1Stack);
        Assert.True(left.activeSelf);
        Assert.Equal("新的提醒", left.transform.Find("InfoText")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void Hours_spent_just_before_leaving_reach_the_city_clock()
    {
        using var game = HomeWorld.Start(hours: 9f);
        game.StepSeconds(2);
        // Nine hours plus these two make 11; the few seconds stepped add a little, hence the range
        // up to 11.1 in the city.
        game.Player.UseTime(2f);
        // This question is opened and closed first because leaving uses the same box: its text and
        // the action of Button1 must both be replaced.
        game.World.Click(Ui(HouseRoomPaths.ResetPositionButton));
        game.World.Click(Ui(HouseRoomPaths.CanvasSelect1 + "/BackgroundImage/Button2"));
        game.Home().CanvasExitHouseUpdateAndShow();
        game.StepFrames(1);
        Assert.Equal(HouseRoomPaths.LeaveAsk, game.World.TextAt(Ui(HouseRoomPaths.CanvasSelect1 + "/BackgroundImage/InteractiveText")));
        game.World.Click(Ui(HouseRoomPaths.CanvasSelect1 + "/BackgroundImage/Button1"));
        // The scene change is not immediate, so time is stepped before the active scene is read.
        game.StepSeconds(0.6f);
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
        game.StepFrames(2);
        Assert.InRange(game.Hub.NowTimeHours, 11f, 11.1f);
        Assert.Equal(HouseRoomPaths.CityReturnPoint, game.Player.GetPlayerPosition());
        // The flag has to be back at 0 once the city has placed the player. The fallback of -1
        // tells a missing key from a cleared one.
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.ReturnFromHouseRoomGame, -1));
    }

    [Fact]
    public void A_night_at_home_is_stored_as_the_next_morning_before_waking_so_a_kill_resumes_there()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-home-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = HomeWorld.Start(hours: 21f, day: 6, dataFolder: folder))
            {
                // The game is disposed right after this call without another frame, so only what
                // GoSleep has already stored can survive.
                game.Home().GoSleep();
                // Killed during the second before waking: nothing more runs.
            }
            using var again = GameWorld.Start(dataFolder: folder);
            again.StepFrames(2);
            // Slept on day 6, so the restarted game must open on day 7 at 6:30.
            Assert.Equal(7, again.Hub.TotalDays);
            Assert.Equal(6.5f, again.Hub.NowTimeHours);
            Assert.Equal(HouseRoomPaths.CityReturnPoint, again.Player.GetPlayerPosition());
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter. Its values are cast straight to
    /// ShelterIdent, so the numbers have to match the idents.
    /// </summary>
    public enum Room { Second = 1, Major = 2, Whole = 3 }

    [Theory]
    [InlineData("second bedroom: only its objects work, the master's door stays shut", Room.Second, false, true)]
    [InlineData("master bedroom: only its objects work", Room.Major, true, false)]
    [InlineData("whole flat: both rooms work", Room.Whole, true, true)]
    public void The_rented_room_decides_which_rooms_open(string why, Room room, bool major, bool second)
    {
        using var game = HomeWorld.Start(room: (ShelterIdent)room);
        Assert.Equal((int)room, game.Home().PlayerShelterId);
        foreach (var (name, open) in new[] { (HouseRoomPaths.MajorRoom, major), (HouseRoomPaths.SecondRoom, second) })
        {
            var r = HouseRoomPaths.Room + "/" + name;
            // activeSelf reads the object's own switch, so the result does not depend on whether
            // its parents are active.
            Assert.True(open == game.World.Find(r + "/Bed/Interactive")!.activeSelf, why);
            Assert.True(open == game.World.Find(r + "/BashRoom/Interactive")!.activeSelf, why);
            Assert.True(open == game.World.Find(r + "/PCStation/Interactive")!.activeSelf, why);
            // A door that may open is told by its behaviour component; the door of a room that is
            // not rented stands there without one.
            Assert.True(open == (game.World.Find(r + "/Wall/Door")!.GetComponent<HouseRoomDoorBehaviour>() is not null), why);
        }
    }

    [Fact]
    public void The_room_chosen_on_the_way_home_is_shown_when_it_is_held()
    {
        using var game = HomeWorld.Start(room: ShelterIdent.RentalHouseSecondBedroom, inCity: g =>
        {
            // The player now holds the second bedroom and the whole flat, so the choice on the
            // next line decides which one home shows.
            HomeWorld.Rent(g.Player, ShelterIdent.RentalHouseWhole, 10);
            g.Player.HouseRoomChosen = (int)ShelterIdent.RentalHouseWhole;
        });
        Assert.Equal(3, game.Home().PlayerShelterId);
    }

    [Fact]
    public void Walking_into_the_own_rooms_door_opens_it_and_the_bed_asks_only_from_18_30()
    {
        // 18.45 hours is 18:27, three game minutes short of 18:30, so the first try at the bed
        // still comes too early.
        using var game = HomeWorld.Start(hours: 18.45f, room: ShelterIdent.RentalHouseSecondBedroom);
        var door = game.World.Get(HouseRoomPaths.Room + "/SecondRoom/Wall/Door").GetComponent<HouseRoomDoorBehaviour>()!;
        game.Player.SetPlayerPosition(6f, 0.6f);
        game.StepFrames(3);
        Assert.True(door.IsOpen);
        // The key is held for a second so that the player really walks; the position check then
        // proves that the open door lets him through the wall.
        game.World.KeyDown(Engine.Input.Key.Up);
        game.StepSeconds(1f);
        game.World.KeyUp(Engine.Input.Key.Up);
        Assert.True(game.Player.GetPlayerPosition().Y > HouseRoomWorldComposer.BedroomWallY + 0.5f, "the player did not get through the door");

        game.Home().BedButtonClick();
        game.StepFrames(1);
        Assert.Equal(HouseRoomPaths.TooEarly, game.World.TextAt(Ui(HouseRoomPaths.NoticeLite1 + "/Text")));
        // Five more seconds carry the clock past 18:30, and the same click now raises the
        // question.
        game.StepSeconds(5);
        game.Home().BedButtonClick();
        game.StepFrames(1);
        Assert.Equal(HouseRoomPaths.SleepAsk, game.World.TextAt(Ui(HouseRoomPaths.CanvasSelect1 + "/BackgroundImage/InteractiveText")));
    }

    /// <summary>
    /// An empty toast marks the row that succeeds: 128 is paid down to 0 and satiety rises from 10
    /// to 100. In the other row 57 is not quite enough, so the price must not be rounded down, and
    /// money and satiety stay as they were.
    /// </summary>
    [Theory]
    [InlineData("row 1 with its exact price", 1, 128.0, "", 0.0)]
    [InlineData("row 5 short by less than a tenth", 5, 57.0, HouseRoomPaths.NoMoney, 57.0)]
    public void Take_away_is_paid_before_it_is_eaten(string why, int row, double money, string toast, double left)
    {
        using var game = HomeWorld.Start();
        game.Player.setPlayerCurrMoney(money);
        game.Player.setPlayerCurrSatiety(10);
        game.World.Click(Ui(HouseRoomPaths.OutSellButton));
        var option = Ui(HouseRoomPaths.CanvasList1 + "/BackImage/JobSeekerList/OptionGroup/Option" + row);
        game.World.Click(option + "/Button1");
        Assert.Equal(left, game.Player.CurrentMoney);
        Assert.True(toast == "" ? game.Player.Satiety == 100 : game.Player.Satiety == 10, why);
        // The list closes after a purchase and stays open after a refusal, so the player can pick
        // another row.
        Assert.Equal(toast != "", game.World.IsShown(Ui(HouseRoomPaths.CanvasList1)));
        if (toast != "") Assert.Equal(toast, game.World.TextAt(Ui(HouseRoomPaths.NoticeLite1 + "/Text")));
    }

    [Fact]
    public void The_take_away_row_shows_its_signed_changes_and_price()
    {
        using var game = HomeWorld.Start();
        game.World.Click(Ui(HouseRoomPaths.OutSellButton));
        Assert.Equal("过潮外卖拼拼饭，经济实惠\n<color=#FF4700>体力+70</color>  <color=#0041FF>健康-5</color>  <color=#FF3300>心情+3</color>\n<color=#008D19>价格: 18</color>",
            game.World.TextAt(Ui(HouseRoomPaths.CanvasList1 + "/BackImage/JobSeekerList/OptionGroup/Option3/AttrText")));
        // Row 5 is in use in the payment test, so slot 6 is the first one without an offer and
        // must be hidden.
        Assert.False(game.World.IsShown(Ui(HouseRoomPaths.CanvasList1 + "/BackImage/JobSeekerList/OptionGroup/Option6")));
    }

    [Fact]
    public void The_bathroom_counts_each_use_once_a_day()
    {
        using var game = HomeWorld.Start();
        var box = Ui(HouseRoomPaths.CanvasSelect2 + "/ButtonLayoutGroup/Button1");
        game.Home().BathRoomButtonClick();
        game.StepFrames(1);
        Assert.EndsWith("(今日剩余1/1次)</size>", game.World.TextAt(box));
        game.World.Click(box);
        Assert.False(game.World.IsShown(Ui(HouseRoomPaths.CanvasSelect2)));
        // The click closed the box, so it is opened again to read the count afresh.
        game.Home().BathRoomButtonClick();
        game.StepFrames(1);
        Assert.EndsWith("(今日剩余0/1次)</size>", game.World.TextAt(box));
        // At 0 of 1 the button can still be clicked; the click must end in the notice.
        game.World.Click(box);
        Assert.Equal("今天已经洗漱过了!", game.World.TextAt(Ui(HouseRoomPaths.NoticeLite1 + "/Text")));
    }

    [Theory]
    [InlineData("not enough for the treatment", 9999.0, false)]
    [InlineData("exactly the treatment", 10000.0, true)]
    public void A_fainted_player_is_treated_only_when_it_is_paid(string why, double money, bool treated)
    {
        using var game = HomeWorld.Start(hours: 10f);
        game.Player.setPlayerCurrMoney(money);
        // Assigned directly below zero, so the player counts as fainted once time is stepped.
        game.Player.Satiety = -1;
        game.StepSeconds(1.2f);
        Assert.True(game.World.IsShown(Ui(HouseRoomPaths.NoticeCanvas)), why);
        game.World.Click(Ui(HouseRoomPaths.NoticeCanvas + "/TreatButton"));
        // The box closes only when the treatment is paid; at 9999 it stays and the money is
        // untouched, at 10000 the money ends at 0.
        Assert.Equal(!treated, game.World.IsShown(Ui(HouseRoomPaths.NoticeCanvas)));
        Assert.Equal(treated ? 0 : money, game.Player.CurrentMoney);
        if (treated) Assert.Equal((60, 60, 30), (game.Player.Satiety, game.Player.Healthy, game.Player.Mood));
        else Assert.Equal(HouseRoomPaths.NoMoneyTreat, game.World.TextAt(Ui(HouseRoomPaths.NoticeLite1 + "/Text")));
    }

    [Fact]
    public void The_revival_fills_the_state_and_the_steps_run_again()
    {
        using var game = HomeWorld.Start(hours: 10f);
        // Health at exactly 0 is enough to faint; satiety is left alone here.
        game.Player.Healthy = 0;
        game.StepSeconds(1.2f);
        Assert.True(game.World.IsShown(Ui(HouseRoomPaths.NoticeCanvas)));
        game.World.Click(Ui(HouseRoomPaths.NoticeCanvas + "/RespawnButton"));
        game.StepSeconds(0.5f);
        Assert.False(game.World.IsShown(Ui(HouseRoomPaths.NoticeCanvas)));
        // Reviving fills satiety and health to the player's maximum and mood to 100, unlike the
        // paid treatment with its fixed 60, 60 and 30.
        Assert.Equal((game.Player.getPlayerMaxSatiety(), game.Player.getPlayerMaxHealthy(), 100), (game.Player.Satiety, game.Player.Healthy, game.Player.Mood));
        Assert.True(game.PlayerWalksAtHome());
    }

    /// <summary>
    /// The fraction of the hour is turned into minutes: 0.25 x 60 gives 15. A one-digit hour is
    /// padded with a space, minutes always have two digits in these rows.
    /// </summary>
    [Theory]
    [InlineData(6.5f, " 6:30")]
    [InlineData(18.25f, "18:15")]
    [InlineData(10f, "10:00")]
    public void The_clock_label_reads_hours_and_minutes(float hours, string label)
    {
        using var game = HomeWorld.Start(hours: hours);
        Assert.Equal(label, game.World.TextAt(Ui(HouseRoomPaths.ClockText)));
    }

    [Fact]
    public void Placing_a_litter_box_takes_it_from_the_bag_and_shows_it_in_the_room()
    {
        // The item is put in the bag in the city, before home is entered; 18 is the id under which
        // the bag holds the litter box.
        using var game = HomeWorld.Start(room: ShelterIdent.RentalHouseSecondBedroom, inCity: g => g.Player.MyBag.addItem(18, 1));
        var spot = game.World.Get(HouseRoomPaths.Room + "/SecondRoom/CatLitterBoxPosition").GetComponent<PlacableItemBehaviour>()!;
        game.Home().PlacedItemButtonClick(spot, (int)FurnitureTypeIdent.CatLitterBox);
        game.StepFrames(1);
        Assert.Equal("是否放置猫砂盆?", game.World.TextAt(Ui(HouseRoomPaths.CanvasSelect1 + "/BackgroundImage/InteractiveText")));
        game.World.Click(Ui(HouseRoomPaths.CanvasSelect1 + "/BackgroundImage/Button1"));
        // The item must leave the bag and be recorded as placed in the same step, or it could be
        // put down twice.
        Assert.False(game.Player.hasOwnedGoods(18));
        Assert.True(game.Player.checkFurnitureHasPlaced(FurnitureTypeIdent.CatLitterBox));
        Assert.True(game.World.IsShown(HouseRoomPaths.Room + "/SecondRoom/CatLitterBoxPosition/PlacedObject"));
        // Both rooms have a spot for a litter box, and only the one that was clicked may show it.
        Assert.False(game.World.IsShown(HouseRoomPaths.Room + "/MajorRoom/CatLitterBoxPosition/PlacedObject"));

        // A second spot asked without the item: nothing placed twice, the bag holds none.
        game.Home().PlacedItemButtonClick(spot, (int)FurnitureTypeIdent.CatLitterBox);
        game.StepFrames(1);
        game.World.Click(Ui(HouseRoomPaths.CanvasSelect1 + "/BackgroundImage/Button1"));
        Assert.Equal("身上没有该物品", game.World.TextAt(Ui(HouseRoomPaths.NoticeLite1 + "/Text")));
    }

    [Fact]
    public void A_new_game_that_reaches_home_starts_on_day_1_at_18_30()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // With the stored day gone, home has to choose the starting day itself. The scene is then
        // loaded directly, not through HomeWorld.Start, which takes a day and an hour.
        PlayerPrefs.DeleteKey(PrefKeys.TotalDays);
        HomeWorld.Rent(game.Player, ShelterIdent.RentalHouseSecondBedroom, 30);
        game.World.Load(SceneNames.HouseRoom);
        game.StepFrames(2);
        Assert.Equal("第1天 | 星期一", game.World.TextAt(Ui(HouseRoomPaths.DayText)));
        // The starting hour must also be written to the store, not only shown on the label.
        Assert.Equal(18.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1f));
        Assert.Equal("18:30", game.World.TextAt(Ui(HouseRoomPaths.ClockText)));
    }
}

/// <summary>
/// Lists the direct children of a transform in order, inactive ones included, so callers filter for
/// themselves. It is evaluated lazily and reads childCount on each step, so children should not be
/// added or removed during the loop.
/// </summary>
internal static class TransformChildren
{
    public static IEnumerable<Engine.Core.GameObject> Children(this Engine.Core.Transform t)
    {
        for (var i = 0; i < t.childCount; i++) yield return t.GetChild(i).gameObject;
    }
}

/// <summary>
/// Covers the keyboard side of a question box: while it is open the player cannot walk, Escape
/// closes it and Enter carries out its action.
/// </summary>
public class HomeKeyboardTests
{
    [Fact]
    public void A_box_holds_the_keys_Enter_confirms_it_and_Esc_closes_it()
    {
        using var game = HomeWorld.Start(hours: 10f);
        var home = game.Home();
        home.ResetPlayerPositionButtonClick();
        game.StepFrames(2);
        Assert.True(home.HoldsMovementKeys());
        Assert.False(game.PlayerWalksAtHome());
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.False(game.World.IsShown(HomeWorld.Ui(HouseRoomPaths.CanvasSelect1)));
        Assert.True(game.PlayerWalksAtHome());

        // The player is moved off the origin first, otherwise the final position would be zero
        // even if Enter did nothing.
        game.Player.SetPlayerPosition(3f, -1f);
        home.ResetPlayerPositionButtonClick();
        game.StepFrames(2);
        game.World.PressKey(Engine.Input.Key.Enter);
        Assert.Equal(System.Numerics.Vector2.Zero, game.Player.GetPlayerPosition());
    }
}

/*
 * Checks what the game's services report in a new game, and how a few of them change over a night,
 * a letting, a phone pause or a pet's way home. The table NewGameAnswers pairs questions with
 * expected answers, and a single theory asks them, with a fresh world for each row. The remaining
 * tests change state through the player or a service and read it back through the services, the UI
 * or the saved data. At finds a service by its scene path, and each test runs two frames before
 * asking so that the scene is up.
 */
using System.Numerics;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Minigames;
using Game.NPC;
using Game.Pets;
using Game.PhoneCompany;
using Game.Tasks;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany;

namespace Game.Tests.Core;

/// <summary>What the services of housing, the phone, the quests and the businesses answer in a new game.</summary>
public class NewGameSeamTests
{
    /// <summary>
    /// The null-forgiving mark only quiets the compiler. If the object has no such component the
    /// result is null, and the failure shows where it is first used.
    /// </summary>
    private static T At<T>(GameWorld game, string path) where T : class => game.World.Get(path).GetComponent<T>()!;

    /// <summary>
    /// A row holds a label, a question and the expected answer. The question is a function because
    /// the rows are made before any world exists. Answers are compared as boxed objects, so the
    /// literal must have the method's own type: an int 0 does not equal a float 0.
    /// </summary>
    public static TheoryData<string, Func<GameWorld, object?>, object?> NewGameAnswers => new()
    {
        { "no house holds a point", g => At<ShelterManager>(g, GamePaths.ShelterManager).checkIfPlayerInHouse(0, 0), false },
        { "house id of a point", g => At<ShelterManager>(g, GamePaths.ShelterManager).getHousePlayerIn(-12.92f, 9.79f), 0 },
        { "no bought house", g => At<ShelterManager>(g, GamePaths.ShelterManager).CheckPlayerHasBuyHouse(), false },
        { "no uncollected rent", g => At<ShelterManager>(g, GamePaths.ShelterManager).getRentOutHouseSumGains(), 0 },
        { "shelter row 3", g => At<ShelterManager>(g, GamePaths.ShelterManager).getShelterData(3)!.cnName, "出租屋(整租)" },
        { "shelter row 7 community", g => At<ShelterManager>(g, GamePaths.ShelterManager).getShelterData(7)!.comtyId, 11 },
        { "no go-home entries", g => At<ShelterManager>(g, GamePaths.ShelterManager).getOwnedComtyHouseList(1).Count(h => h.owned), 0 },
        { "phone tower holds no point", g => At<CompanyPhoneGameControl>(g, GamePaths.CompanyPhoneSpace).CheckIfPlayerIn(0, 0), false },
        { "no tower bed", g => At<CompanyPhoneGameControl>(g, GamePaths.CompanyPhoneSpace).GetCurHomePos(), new Vector2(-1, 0) },
        { "video tower's floor 3 holds its rescue point", g => At<CompanyVideoGameControl>(g, GamePaths.CompanyVideoSpace).CheckIfPlayerIn(-500, 502), true },
        { "video tower holds no city point", g => At<CompanyVideoGameControl>(g, GamePaths.CompanyVideoSpace).CheckIfPlayerIn(0, 0), false },
        { "floor 2 locked", g => At<CompanyVideoGameControl>(g, GamePaths.CompanyVideoSpace).IsFloor2Unlocked(), false },
        { "floor 2 conditions", g => At<CompanyVideoGameControl>(g, GamePaths.CompanyVideoSpace).GetFloor2UnlockConditionStr(),
            "解锁条件\n\n1. 公司名声达到10000（<color=#FF0101>未达成</color>）\n2. 随剧情解锁（<color=#FF0101>未达成</color>）" },
        { "sea corner is the sea", g => At<FishingGameControl>(g, GamePaths.FishingSeaRegion).CheckIfPlayerIn(-625, 525), true },
        { "beside the sea", g => At<FishingGameControl>(g, GamePaths.FishingSeaRegion).CheckIfPlayerIn(-574.9f, 500), false },
        { "task manager is live", g => TaskManager.Instance is not null, true },
        { "no task registered", g => TaskManager.Instance!.GetTask("Task_Jiangyu_1"), null },
        { "no task completed", g => TaskManager.IsTaskCompleted("Task_Suxiao_1"), false },
        { "music is on in a new game", g => g.Player.PlayerPhone!.isPlayingMusic(), true },
        { "first track", g => g.Player.PlayerPhone!.getCurrMusicName(), "我独自闯荡" },
        { "the roster finds all thirteen", g => At<NPCManager>(g, GamePaths.NPCManager).RosterCount, 13 },
        { "no pet yet", g => At<PetManager>(g, GamePaths.PetManager).hasPets(), false },
        { "the stray does not keep home", g => At<PetManager>(g, GamePaths.PetManager).CheckIfPetKeepHome(), false },
    };

    [Theory]
    [MemberData(nameof(NewGameAnswers))]
    public void A_new_game_answers_each_seam_operation(string what, Func<GameWorld, object?> ask, object? expected)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // Equals copes with null on either side, which the unregistered task needs, and
        // Assert.True lets the row's label appear when it fails.
        Assert.True(Equals(expected, ask(game)), what);
    }

    [Fact]
    public void The_go_home_canvas_is_built_by_the_housing_service_and_lists_only_owned_homes()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var shelters = At<ShelterManager>(game, GamePaths.ShelterManager);
        // The community is chosen before the canvas is shown, since the list is filled for that
        // community on opening.
        shelters.CurComtyId = 1;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome);
        var canvas = game.UI.GetCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome)!;
        Assert.Equal("选择今晚入住的房子：", UIUtils.FindChild(canvas, "InfoBar/InfoText")!.GetComponent<Engine.UI.Text>()!.text);
        // All ten buttons exist in the canvas even when no home is owned. They are switched off,
        // not removed, so the lookup must succeed for each.
        for (var n = 1; n <= 10; n++) Assert.False(UIUtils.FindChild(canvas, "ButtonList/ButtonGroup/Button" + n)!.activeSelf);

        game.Player.BuyHouse((int)ShelterIdent.RentalHouseMajorBedroom, 30);
        game.Player.BuyHouse((int)ShelterIdent.RichHouse2, -1);
        // The canvas is closed and shown again so that the list is filled anew with the two homes.
        // The canvas variable fetched earlier is still used afterwards, so this relies on the same
        // object being reused.
        game.UI.CloseAllCanvas();
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome);
        var shown = Enumerable.Range(1, 10).Where(n => UIUtils.FindChild(canvas, "ButtonList/ButtonGroup/Button" + n)!.activeSelf);
        // Homes keep their own button: the two bought ones appear at 2 and 5 and are not moved up
        // to 1 and 2.
        Assert.Equal(new[] { 2, 5 }, shown);
        Assert.Equal("锦程小区-户型2", UIUtils.FindChild(canvas, "ButtonList/ButtonGroup/Button5/Text")!.GetComponent<Engine.UI.Text>()!.text);
        Assert.True(shelters.CheckPlayerHasBuyHouse());
    }

    [Fact]
    public void A_letting_earns_its_rent_day_by_day_and_ends_at_its_last_day_end()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var p = game.Player;
        var shelters = At<ShelterManager>(game, GamePaths.ShelterManager);
        p.BuyHouse((int)ShelterIdent.RichHouse1, -1);
        // Let for 100 a day over 2 days, so the full rent is 200.
        p.RentOutHouse((int)ShelterIdent.RichHouse1, 100, 2);
        shelters.OneDayEnd();
        // A day end in the middle of a letting does not add to the sum by itself.
        // CalcRentOutHouseOldGains brings in the first day's 100.
        Assert.Equal(0, shelters.getRentOutHouseSumGains());
        shelters.CalcRentOutHouseOldGains();
        Assert.Equal(100, shelters.getRentOutHouseSumGains());
        // Only the shelter's own step is called here, not the whole night, so the day has to be
        // moved on by hand. The next day end is then the letting's last: it raises the sum to 200
        // without another calculation and clears isRentOut.
        game.Hub.setTotalDays(game.Hub.TotalDays + 1);
        shelters.OneDayEnd();
        Assert.Equal(200, shelters.getRentOutHouseSumGains());
        Assert.False(p.getHouseData((int)ShelterIdent.RichHouse1).isRentOut);
        // The sum must also reach the data file, not only the memory of the service.
        Assert.Contains("\"rentOutHouseSumGains\": 200", game.World.DataFileText(ShelterManager.ShelterDataFileName));
    }

    [Fact]
    public void The_day_end_runs_through_every_seam_without_errors_and_the_next_day_starts()
    {
        // The start hour is stored before the world starts, so the game opens at 21:00 and the
        // player can be sent to sleep.
        using var game = GameWorld.Start(before: _ => PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 21f));
        game.StepFrames(2);
        var day = game.Hub.TotalDays;
        game.Hub.GoSleep(false);
        // The night lasts three seconds, so 3.5 is enough to reach the next morning.
        game.StepSeconds(3.5f);
        Assert.Equal(day + 1, game.Hub.TotalDays);
        // The second night takes the developer's route, so both ways of ending a day are run in
        // the same world, one after the other.
        game.Hub.GoSleep(true, false);
        game.StepSeconds(3.5f);
        Assert.Equal(day + 2, game.Hub.TotalDays);
        Assert.Empty(game.World.UnexpectedErrors());
    }

    [Fact]
    public void A_letting_that_ends_tonight_is_settled_by_the_day_end()
    {
        using var game = GameWorld.Start(before: _ => PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 21f));
        game.StepFrames(2);
        game.Player.BuyHouse((int)ShelterIdent.RichHouse3, -1);
        // One day at 300, so the letting runs out in this very night. Unlike the test that calls
        // OneDayEnd itself, this one goes through GoSleep and shows that the full day end reaches
        // the housing service.
        game.Player.RentOutHouse((int)ShelterIdent.RichHouse3, 300, 1);
        game.Hub.GoSleep(false);
        game.StepSeconds(3.5f);
        Assert.Equal(300, At<ShelterManager>(game, GamePaths.ShelterManager).getRentOutHouseSumGains());
        Assert.False(game.Player.getHouseData((int)ShelterIdent.RichHouse3).isRentOut);
        // The end of a letting clears only the rent flag, and the house still belongs to the
        // player.
        Assert.True(game.Player.getHouseData((int)ShelterIdent.RichHouse3).owned);
    }

    [Fact]
    public void Pausing_the_phone_music_for_an_event_turns_it_off_in_the_record_and_back_on()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var phone = game.Player.PlayerPhone!;
        phone.StopPlayMusic();
        Assert.False(phone.isPlayingMusic());
        // The phone's answer and the player's record are checked separately, because the pause has
        // to change both.
        Assert.False(game.Player.Data.state.isPlayingMusic);
        phone.PlayCurrMusic();
        Assert.True(phone.isPlayingMusic());
        Assert.True(phone.BGMAudioSource!.isPlaying);
    }

    [Fact]
    public void The_pet_keeps_home_in_house_four_when_the_player_stands_in_none()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var pets = At<PetManager>(game, GamePaths.PetManager);
        // The order matters: the cat is adopted first, as a stray does not keep home, then sent
        // home, and only then does the player go out to the city.
        pets.Cat!.beAdopted();
        pets.PetGoHome();
        pets.ExitToMainCity();
        // House 4 is not built while the player is in the city: the cat waits out of sight for it.
        Assert.True(pets.CheckIfPetKeepHome());
        Assert.True(pets.Cat.IsParked);
        // Calling the pet undoes both states at once: it is no longer parked and no longer counts
        // as keeping home.
        pets.CallPet(true);
        Assert.False(pets.Cat.IsParked);
        Assert.False(pets.CheckIfPetKeepHome());
    }
}

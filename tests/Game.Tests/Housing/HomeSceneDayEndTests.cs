using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Housing;

/// <summary>The player's day end while at home, where neither the city's hub nor its UI exists.</summary>
public class HomeSceneDayEndTests
{
    /// <summary>
    /// Records what the player sends home: hours add up in Clock, reminder texts land in Notes in
    /// call order, and confirm actions are dropped without being run.
    /// </summary>
    private sealed class HomeStandIn : Behaviour, IHouseRoomGameControl
    {
        public int Day = 12;
        public float Clock = 9f;
        public readonly List<string> Notes = new();
        public int TotalDays => Day;
        public void UseTime(float hours) => Clock += hours;
        public void CanvasInfo1ShowNew(string infoText, Action? confirmButtonAction) => Notes.Add(infoText);
    }

    /// <summary>The city, then a stand-in home scene: the persistent player goes along and binds its controller.</summary>
    private static (MainCharacterControl player, HomeStandIn home) AtHome(GameWorld game, Action<MainCharacterControl>? inCity = null)
    {
        game.StepFrames(2);
        inCity?.Invoke(game.Player);
        var player = game.Player;
        HomeStandIn? home = null;
        // The object must bear the GamePaths.GameController name, and the factory captures the
        // component so that the caller can read it after the load.
        game.Context.Scenes.Register("HomeStandIn", () => home = new GameObject(GamePaths.GameController).AddComponent<HomeStandIn>());
        game.World.Load("HomeStandIn");
        game.StepFrames(1);
        Assert.Null(game.World.Find(GamePaths.MainUI));
        player.EnterHouseRoomScene();
        return (player, home!);
    }

    [Fact]
    public void Lottery_tickets_are_drawn_at_home_and_the_winnings_kept()
    {
        // Enough tickets that a draw winning nothing at all is out of the question.
        using var game = GameWorld.Start();
        var (player, _) = AtHome(game, p => p.MyBag.addItem((int)ItemIdent.Lottery, 40));
        player.OneDayEnd(false);
        Assert.False(player.hasOwnedGoods((int)ItemIdent.Lottery));
        Assert.True(player.getLotterySumPrize() > 0, "forty tickets won nothing");
    }

    [Fact]
    public void Time_spent_at_home_goes_on_the_home_clock_and_between_scenes_on_the_stored_clock()
    {
        using var game = GameWorld.Start();
        var (player, home) = AtHome(game);
        player.UseTime(2f);
        Assert.Equal(11f, home.Clock);

        // With no home controller bound, the hours go to the stored start time instead: 10 + 1.5 =
        // 11.5.
        player.HouseRoomGameController = null;
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 10f);
        player.UseTime(1.5f);
        Assert.Equal(11.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1f));
    }

    [Fact]
    public void Reminders_go_to_the_home_notes_and_lettings_are_checked_against_the_home_day()
    {
        using var game = GameWorld.Start();
        var (player, home) = AtHome(game, p =>
        {
            p.BuyHouse((int)ShelterIdent.RentalHouseMajorBedroom, 3);
            p.setCurrShelter(ShelterIdent.RentalHouseMajorBedroom, 3, true, UnHSIdent.No);
            p.EstablishCompany(CompanyTypeIdent.CompanyPhone, 2);
        });
        // A letting of house 4 from day 10 for 3 days ends with the home's day 12.
        player.BuyHouse((int)ShelterIdent.RichHouse1, -1);
        player.RentOutHouse((int)ShelterIdent.RichHouse1, 300, 3);
        player.getHouseList()[(int)ShelterIdent.RichHouse1].rentOutDayNum = 10;
        player.OneDayEnd(false);
        Assert.Equal(new[]
        {
            "提醒: <color=#FF0005>房租</color>剩余2天!",
            "提醒: 你有<color=#FF0005>出租中的房产</color>已结束出租！",
            "提醒: <color=#FF0005>手机公司</color>租期剩余1天!",
        }, home.Notes);
    }
}

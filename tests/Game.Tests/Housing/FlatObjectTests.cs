/*
 * Plays through a flat's furniture: the bed menu, which sets the current shelter or ends the day,
 * and the bathroom menu with its daily limit. Tests buy a flat, enter it with GoHome and use
 * StandBeside to come within reach before clicking a piece's button; the shelter test instead sets
 * the player's place and calls UseBed directly. Results are read from the toast, the menu texts
 * and the player's state.
 */
using Game.Core;
using Game.Housing;
using Game.Housing.Flats;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing;

/// <summary>The bed menu and the bathroom inside a bought flat, and what the bed may make the current shelter.</summary>
public class FlatObjectTests
{
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;

    private static BedManager Beds(GameWorld game) => game.World.Get(HousingPaths.BedObj).GetComponent<BedManager>()!;

    /// <summary>Puts the player beside a piece (to its left, or below it when <paramref name="side"/> is 0) and lets
    /// the trigger zone see the player.</summary>
    private static void StandBeside(GameWorld game, string piece, int side)
    {
        // The target lies 0.6 units outside the sprite's edge, measured from its centre and half
        // its size, so it works for a piece of any size.
        var t = game.World.Get(piece);
        var size = t.GetComponent<Engine.Rendering.SpriteRenderer>()!.size;
        var c = t.transform.position;
        game.Player.SetPlayerPosition(side == 0
            ? new System.Numerics.Vector2(c.X, c.Y - size.Y / 2 - 0.6f)
            : new System.Numerics.Vector2(c.X - size.X / 2 - 0.6f, c.Y));
        game.StepFrames(3);
    }

    /// <summary>
    /// A refused place must leave the second bedroom as the shelter. Flat 4 is accepted because the
    /// player buys it. Floor CPFloor8 appears twice with only the company differing, which shows
    /// that holding the company is what makes the floor the player's own.
    /// </summary>
    [Theory]
    [InlineData("inside a flat held", 4, UnHSIdent.No, false, true, ShelterIdent.RichHouse1)]
    [InlineData("nowhere (no house)", 0, UnHSIdent.No, false, false, ShelterIdent.RentalHouseSecondBedroom)]
    [InlineData("a tower floor without the company", 7, UnHSIdent.CPFloor8, false, false, ShelterIdent.RentalHouseSecondBedroom)]
    [InlineData("a tower floor of the company held", 7, UnHSIdent.CPFloor8, true, true, ShelterIdent.UnHouseShelter)]
    public void The_bed_makes_only_the_players_own_place_the_shelter(string why, int placeIn, UnHSIdent floor, bool company,
        bool accepted, ShelterIdent after)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var p = game.Player;
        p.BuyHouse(1, 10);
        // Gives every case the same known shelter, so a refusal can be told from a change.
        p.setCurrShelter(ShelterIdent.RentalHouseSecondBedroom, 10, true, UnHSIdent.No);
        if (placeIn == 4) p.BuyHouse(4, -1);
        if (company) p.EstablishCompany(CompanyTypeIdent.CompanyPhone, 30);
        p.SetCurHouseIdPlayerIn(placeIn, floor);

        Beds(game).UseBed();
        Assert.Equal(BedManager.MenuTitle, game.World.TextAt("MainUI/CanvasSelect5/TitleText"));
        game.World.Click("MainUI/CanvasSelect5/ButtonsGroup/Button1");
        Assert.True(after == p.CurrShelter, $"{why}: {p.CurrShelter}");
        Assert.Equal(accepted ? BedManager.ShelterSetNotice : BedManager.NotYourHomeNotice, game.World.TextAt(Toast));
        // UnHouseShelter alone does not say which floor is meant; CurrNHShelter holds that.
        if (after == ShelterIdent.UnHouseShelter) Assert.Equal(UnHSIdent.CPFloor8, p.CurrNHShelter);
    }

    [Fact]
    public void The_bathroom_counts_each_use_once_a_day()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse(4, -1);
        game.Hub.GoHome(4, false);
        game.StepFrames(1);
        const string bath = HousingPaths.Flat4Body + "/BathRoomObj1/Use/Interactive/Canvas/InteractiveButton";
        const string options = "MainUI/CanvasSelect2/ButtonLayoutGroup/";
        StandBeside(game, HousingPaths.Flat4Body + "/BathRoomObj1", -1);

        game.World.Click(bath);
        Assert.Equal(HouseBathRoomControl.OptionLabel("洗漱", false), game.World.TextAt(options + "Button1/Text"));
        Assert.Equal(HouseBathRoomControl.OptionLabel("洗澡", false), game.World.TextAt(options + "Button2/Text"));
        Assert.Contains("(今日剩余1/1次)", game.World.TextAt(options + "Button2/Text"));
        // A fixed starting mood makes the gain readable: one bath takes 50 to 55, and the refused
        // second one must leave it at 55.
        game.Player.Mood = 50;
        game.World.Click(options + "Button2");
        Assert.Equal(HouseBathRoomControl.BatheNotice, game.World.TextAt(Toast));
        Assert.Equal(55, game.Player.Mood);
        Assert.False(game.World.IsShown("MainUI/CanvasSelect2"));

        // A successful bath closes the menu, so it is opened again to see the count at 0/1. The
        // refused choice leaves it open, as the last check shows.
        game.World.Click(bath);
        Assert.Contains("(今日剩余0/1次)", game.World.TextAt(options + "Button2/Text"));
        game.World.Click(options + "Button2");
        Assert.Equal(HouseBathRoomControl.BathedNotice, game.World.TextAt(Toast));
        Assert.Equal(55, game.Player.Mood);
        Assert.True(game.World.IsShown("MainUI/CanvasSelect2"));
    }

    [Fact]
    public void A_night_in_a_flats_bed_ends_the_day_and_wakes_the_player_in_the_flat()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse(5, -1);
        game.Hub.GoHome(5, false);
        game.StepFrames(1);
        var inside = game.Player.GetPlayerPosition();
        var day = game.Hub.TotalDays;
        // 18.5 is the earliest hour at which a bed ends the day, so it must be set before the
        // sleep option is chosen.
        game.Hub.NowTimeHours = 18.5f;
        var bed = HousingPaths.Interior(5) + "/RichHouseBody2/HouseBed2";
        StandBeside(game, bed, 0);
        // Read again because StandBeside has moved the player; this spot by the bed is where the
        // player must wake.
        inside = game.Player.GetPlayerPosition();
        game.World.Click(bed + "/Use/Interactive/Canvas/InteractiveButton");
        // Button2 of the bed menu is sleeping, Button1 being the shelter choice; a yes/no question
        // follows.
        game.World.Click("MainUI/CanvasSelect5/ButtonsGroup/Button2");
        game.World.Click("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm);
        game.StepSeconds(3.5f);
        Assert.Equal(day + 1, game.Hub.TotalDays);
        Assert.Equal(inside, game.Player.GetPlayerPosition());
        // An equal position alone would not prove where the player is, so flat 5 must still exist
        // and the city must stay hidden.
        Assert.NotNull(game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!.getHouseObj(5));
        Assert.False(game.World.IsShown(GamePaths.MainCity));
    }
}

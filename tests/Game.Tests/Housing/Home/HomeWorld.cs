using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Housing.Home;
using Game.Player;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.Housing.Home;

/// <summary>A game whose player rents a room and has gone home from the city through the hand-off.</summary>
internal static class HomeWorld
{
    /// <summary>Starts in the city on <paramref name="day"/> at <paramref name="hours"/> with room
    /// <paramref name="room"/> rented for <paramref name="leaseDays"/> days, runs <paramref name="inCity"/>, then
    /// goes home.</summary>
    public static GameWorld Start(float hours = 19f, int day = 4, ShelterIdent room = ShelterIdent.RentalHouseSecondBedroom,
        int leaseDays = 20, Action<GameWorld>? inCity = null, string? dataFolder = null)
    {
        var game = GameWorld.Start(dataFolder: dataFolder, before: w =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, hours);
        });
        game.StepFrames(2);
        Rent(game.Player, room, leaseDays);
        inCity?.Invoke(game);
        game.Hub.PlayHouseRoomSubGame();
        game.StepFrames(2);
        Assert.Equal(SceneNames.HouseRoom, game.Context.Scenes.ActiveSceneName);
        return game;
    }

    public static void Rent(MainCharacterControl player, ShelterIdent room, int leaseDays)
    {
        if (room == ShelterIdent.NoShelter) return;
        player.BuyHouse((int)room, leaseDays);
        player.setCurrShelter(room, leaseDays, true, UnHSIdent.No);
    }

    public static HouseRoomGameContol Home(this GameWorld game) =>
        game.World.Get(GamePaths.GameController).GetComponent<HouseRoomGameContol>()!;

    /// <summary>Whether a held arrow key walks the player at home (put back afterwards).</summary>
    public static bool PlayerWalksAtHome(this GameWorld game)
    {
        var before = game.Player.GetPlayerPosition();
        game.World.KeyDown(Engine.Input.Key.Right);
        game.StepFrames(3);
        game.World.KeyUp(Engine.Input.Key.Right);
        var moved = game.Player.GetPlayerPosition() != before;
        game.Player.SetPlayerPosition(before);
        game.StepFrames(1);
        return moved;
    }

    public static string Ui(string path) => HouseRoomPaths.MainUI + "/" + path;
}

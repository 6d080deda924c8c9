/*
 * Makes the player faint in the city or at home, presses the respawn button and steps time around
 * a 3 s video. Each test starts from the same fainted state, and small helpers pick the notice and
 * button paths for the place. The ad network's current video tells whether playback is on, and the
 * three status values tell whether the revival has happened.
 */
using Engine.Input;
using Engine.Storage;
using Game.Core;
using Game.Housing.Home;
using Game.Services;
using Game.Tests.Harness;
using Game.Tests.Housing.Home;
using Game.UI;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Core;

/// <summary>The revival by video, in the city and at home, with the ad manager of a real visit: the player is
/// revived when the video's countdown runs out, and a video closed early revives nobody.</summary>
public class RevivalVideoTests
{
    public enum Where { City, Home }

    private const string CityNotice = "MainUI/" + UiPaths.NoticeCanvas;

    private static string Notice(Where where) => where == Where.City ? CityNotice : HomeWorld.Ui(HouseRoomPaths.NoticeCanvas);

    private static string Button(Where where) => where == Where.City ? CityNotice + "/" + UiPaths.RespawnButton : Notice(where) + "/RespawnButton";

    /// <summary>A fainted player on day 11 (so the city offers the video), with videos of 3 s.</summary>
    private static GameWorld Fainted(Where where)
    {
        var game = CityWithServices(w =>
        {
            // The frame counts in both tests rely on this length, so changing it means changing
            // them too.
            w.Context.Settings.Set(ServiceSettings.VideoSeconds, "3");
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 11);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 10f);
        });
        if (where == Where.Home)
        {
            // The room is rented and entered before the faint, so that the notice comes up at home
            // and not in the city.
            HomeWorld.Rent(game.Player, Game.Housing.ShelterIdent.RentalHouseSecondBedroom, 20);
            game.Hub.PlayHouseRoomSubGame();
            game.StepFrames(2);
        }
        // Nothing triggers the faint directly: satiety goes below zero and 1.2 s of game time lets
        // the game notice it by itself.
        game.Player.Satiety = -1;
        game.StepSeconds(1.2f);
        Assert.True(game.World.IsShown(Notice(where)));
        return game;
    }

    private static bool VideoUp() => AdManager.Instance!.Network!.Playing is not null;

    /// <summary>
    /// Satiety and health are compared with the player's own maxima, mood with a fixed 100; all
    /// three must match.
    /// </summary>
    private static bool Revived(GameWorld game) =>
        (game.Player.Satiety, game.Player.Healthy, game.Player.Mood) == (game.Player.getPlayerMaxSatiety(), game.Player.getPlayerMaxHealthy(), 100);

    [Theory]
    [InlineData(Where.City)]
    [InlineData(Where.Home)]
    public void The_revival_waits_for_the_end_of_its_video(Where where)
    {
        using var game = Fainted(where);
        game.World.Click(Button(where));
        game.StepFrames(2);
        Assert.True(game.World.IsShown(Notice(where)), "the notice waits for the video");
        Assert.False(Revived(game));

        // Ten frames of 0.1 s make one second, well inside the 3 s video; the thirty frames
        // further down bring the total past its end.
        game.StepFrames(10, 0.1f);
        Assert.True(VideoUp());
        Assert.False(Revived(game));

        game.StepFrames(30, 0.1f);
        Assert.False(VideoUp());
        Assert.True(Revived(game));
        Assert.False(game.World.IsShown(Notice(where)));
        Assert.True(where == Where.City ? game.PlayerWalks() : game.PlayerWalksAtHome());
    }

    [Theory]
    [InlineData(Where.City)]
    [InlineData(Where.Home)]
    public void A_revival_video_closed_early_revives_nobody(Where where)
    {
        using var game = Fainted(where);
        // Noted before the click, so that the later check shows an early close leaves satiety
        // exactly where the faint had put it.
        var satiety = game.Player.Satiety;
        game.World.Click(Button(where));
        game.StepFrames(10, 0.1f);
        Assert.True(VideoUp());

        // Escape comes about one second into the video, while its countdown is still running.
        game.World.PressKey(Key.Escape);
        game.StepFrames(5);

        Assert.False(VideoUp());
        Assert.False(Revived(game));
        Assert.Equal(satiety, game.Player.Satiety);
        Assert.True(game.World.IsShown(Notice(where)));
        Assert.False(where == Where.City ? game.PlayerWalks() : game.PlayerWalksAtHome());
    }
}

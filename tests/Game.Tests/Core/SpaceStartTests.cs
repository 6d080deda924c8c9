using System.Numerics;
using Game.City;
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>The first frame's space table: the saved position is tested against the spaces in their fixed order and
/// the first that holds it is entered.</summary>
public class SpaceStartTests
{
    // The phone tower is not part of the city yet; the table gives it a rectangle of its own, and the video tower's
    // floor 2 one over the convenience store so that the order shows.
    private static readonly Vector2 VideoMin = new(-320, 280), VideoMax = new(-200, 300);
    private static readonly Vector2 PhonePoint = new(-700, 700);

    public static TheoryData<string, float, float, string> Rows => new()
    {
        { "video company (before the store it covers)", -300, 300, "In Company Video." },
        { "video company's floor 3 at its rescue point", -500, 502, "In Company Video." },
        { "phone company", PhonePoint.X, PhonePoint.Y, "In Company Phone." },
        { "convenience store", -300, 303, "In Convenience Store." },
        { "car dealer", -300, 400, "In Automobile 4S Store." },
        { "underground parking", -400, 300, "In Underground Parker." },
        { "hospital ward", -400, 400, "In Hospital Room." },
        { "fishing sea", -600, 500, "In FishGame sea." },
        { "the city", 0, 0, "In MainCity." },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_first_space_holding_the_saved_position_is_entered(string space, float x, float y, string logLine)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var video = game.Hub.CompanyVideo!;
        (video.floor2L, video.floor2R, video.floor2D, video.floor2U) = (VideoMin.X, VideoMax.X, VideoMin.Y, VideoMax.Y);
        var phone = game.Hub.CompanyPhone!;
        (phone.Left, phone.Right, phone.Down, phone.Up) = (PhonePoint.X - 5, PhonePoint.X + 5, PhonePoint.Y - 5, PhonePoint.Y + 5);
        var lines = new List<string>();
        game.Context.Log.MessageReceived += e => { if (e.Message.StartsWith("In ", StringComparison.Ordinal)) lines.Add(e.Message); };
        game.Player.SetPlayerPosition(x, y);

        game.Hub.GameSpaceStart();
        game.StepFrames(1);

        Assert.Equal([logLine], lines);
        var store = (InteriorSpaceControl)game.Hub.ConvenienceStoreGame!;
        Assert.Equal(logLine == "In Company Video.", video.gameObject.activeSelf);
        Assert.Equal(logLine == "In Company Phone.", phone.gameObject.activeSelf);
        Assert.Equal(logLine == "In Convenience Store.", store.HasStoreInstance);
        Assert.Equal(logLine == "In Automobile 4S Store.", ((InteriorSpaceControl)game.Hub.Automobile4SStoreGame!).HasStoreInstance);
        Assert.Equal(logLine == "In Underground Parker.", ((InteriorSpaceControl)game.Hub.UndParkerGame!).HasStoreInstance);
        Assert.Equal(logLine == "In Hospital Room.", ((InteriorSpaceControl)game.Hub.HospitalRoomGame!).HasStoreInstance);
        Assert.Equal(logLine == "In FishGame sea.", game.World.IsShown(GamePaths.FishingSeaRegion));
        Assert.True(game.World.IsShown(GamePaths.MainCity) == (logLine == "In MainCity."), space);
        Assert.Equal(logLine == "In MainCity.", game.Hub.CheckIfInMainCity());
        // A saved position inside is kept: nobody is moved to a door (at sea the player takes the boat's seat).
        var kept = logLine == "In FishGame sea." ? new Vector2(x - 0.15f, y - 0.24f) : new Vector2(x, y);
        Assert.Equal(kept, game.Player.GetPlayerPosition());
    }
}

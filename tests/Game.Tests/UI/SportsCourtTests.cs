/*
 * Starts a world, walks the player to a court's door and plays through the select canvas, once for
 * each court and once with too little satiety. OpenAtDoor does the shared part and must come after
 * the first frames, because it needs the building and the player in place. The tests then compare
 * satiety, the result card, the current canvas and the mask behind it.
 */
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The four ball courts stand in the city; each door opens its court's canvas, which plays a game there.</summary>
public class SportsCourtTests
{
    private const string Select2 = "MainUI/CanvasSelect2";
    private const string Play = Select2 + "/ButtonLayoutGroup/Button1";

    /// <summary>
    /// Each row holds the building's name in the scene, the canvas title, the button label with its
    /// red cost markup, and the button's picture, in the order of the test's parameters.
    /// </summary>
    public static TheoryData<string, string, string, string> Courts => new()
    {
        { "BasketballCourt", "篮球场", "打篮球\n<color=#FF0000>(体力-30)", "icon/PlayBasketBall" },
        { "VolleyBallCourt", "排球场", "打排球\n<color=#FF0000>(体力-30)", "icon/PlayVolleyBall" },
        { "BadMintonCourt", "羽毛球场", "打羽毛球\n<color=#FF0000>(体力-30)", "icon/PlayBadMinton" },
        { "PingPangCourt", "乒乓球台", "打乒乓球\n<color=#FF0000>(体力-30)", "icon/PlayPingPang" },
    };

    /// <summary>
    /// Puts the player exactly on the building's position and runs frames so that the door's button
    /// can be clicked, then one more frame for the canvas to open.
    /// </summary>
    private static void OpenAtDoor(GameWorld game, string court)
    {
        var at = GamePaths.Buildings + "/" + court;
        var door = game.World.Get(at).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(at + "/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);
    }

    [Theory]
    [MemberData(nameof(Courts))]
    public void A_court_door_offers_one_game_and_playing_shows_the_result(string court, string title, string label, string picture)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        OpenAtDoor(game, court);

        Assert.Equal(title, game.World.TextAt(Select2 + "/InteractiveText"));
        Assert.Equal(label, game.World.TextAt(Play + "/Text"));
        Assert.Equal(picture, game.World.Get(Play).GetComponent<Engine.UI.Image>()!.sprite);
        Assert.False(game.World.IsShown(Select2 + "/ButtonLayoutGroup/Button2"));

        // Satiety and its maximum are both read before the game is played, since playing changes
        // both.
        var satiety = game.Player.Satiety;
        var maxBefore = game.Player.getPlayerAttribute().maxSatiety;
        game.World.Click(Play);

        Assert.False(game.World.IsShown(Select2));
        Assert.True(game.World.IsShown("MainUI/CanvasInfo3"));
        // Physique raises the satiety maximum, and the current value rises with it.
        Assert.Equal(satiety - 30 + (game.Player.getPlayerAttribute().maxSatiety - maxBefore), game.Player.Satiety);
        game.World.Click("MainUI/CanvasInfo3/CloseButton");
        // Closing the result must leave no current canvas and no mask.
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown("MainUI/CanvasMask"));
    }

    [Fact]
    public void A_refused_game_closes_every_canvas_with_its_reason()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // 39 would cover the cost of 30, so the refusal comes from a limit that lies above the
        // cost.
        game.Player.Satiety = 39;
        OpenAtDoor(game, "BasketballCourt");

        game.World.Click(Play);

        Assert.Equal(GameControl.SportsTiredText, game.World.TextAt("MainUI/NoticeCanvasLite1/Text"));
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(game.World.IsShown("MainUI/CanvasMask"));
        Assert.False(game.World.IsShown("MainUI/CanvasInfo3"));
    }
}

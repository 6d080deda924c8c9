/*
 * Drives the adopted cat's pet panel as a player would, clicking its buttons by their paths and
 * judging the result by the notice text, the panel's visibility, the keep-home flag and the
 * player's charm. A shared helper first brings the cat into one of the combinations of place and
 * flag. Each test then shows the panel, steps a frame so that it is up, and clicks. A command that
 * succeeds closes the panel, while one that is refused or has no effect leaves it open, so a test
 * must show the panel again after a success.
 */
using Engine.Core;
using Game.Core;
using Game.Housing;
using Game.Pets;
using Game.Tests.Harness;
using Game.UI;
using static Game.Tests.UI.PanelRuleHarness;

namespace Game.Tests.Pets;

/// <summary>The adopted cat's pet panel: play once a day, and the second button by where the cat is and whether it
/// keeps home, with at most one command every 3 seconds.</summary>
public class PetPanelTests
{
    private const string Panel = "MainUI/" + UiPaths.ObjPrivCanvas + "/" + PetsComposer.PetPanelName;
    private const string Content = Panel + "/" + CatBehaviour.Content;
    private const string Button2 = Content + "Button2";
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    /// <summary>
    /// This button hangs on the cat's own canvas in the world, not under MainUI like the other
    /// paths.
    /// </summary>
    private const string CatButton = "/" + PetsComposer.CatName + "/" + CatBehaviour.CanvasName + "/InteractiveButton";

    private static (GameWorld game, CatBehaviour cat) Adopted(bool atHome, bool keepHome)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        var cat = game.World.Get("/" + PetsComposer.CatName).GetComponent<CatBehaviour>()!;
        cat.acceptFeedDebug(100);
        cat.beAdopted();
        game.StepFrames(3);
        if (atHome)
        {
            game.Player.BuyHouse(4, -1);
            game.Hub.GoHome(4, false);
            game.StepFrames(2);
        }
        // Set last and directly, so a cat at home has come in as a follower whatever the flag
        // says. With atHome false and keepHome true it gives a cat that is out beside the player
        // yet marked as kept home.
        cat.SetKeepHome(keepHome);
        return (game, cat);
    }

    /// <summary>
    /// The button toggles the flag: with the home look it sets keep-home, with the call look it
    /// clears it. At home the flag picks the look; the place picks the label and the notice, as the
    /// first two rows differ only there.
    /// </summary>
    [Theory]
    [InlineData("out, following", false, false, CatBehaviour.HomeLook, "让它回家", CatBehaviour.SentHomeText, true)]
    [InlineData("at home, following when out", true, false, CatBehaviour.HomeLook, CatBehaviour.UnfollowLabel, CatBehaviour.StaysHomeText, true)]
    [InlineData("at home, kept home", true, true, CatBehaviour.CallLook, CatBehaviour.FollowLabel, CatBehaviour.WillFollowText, false)]
    public void The_second_button_fits_the_cat_and_its_command_tells_what_it_did(string why, bool atHome, bool keepHome,
        string look, string label, string notice, bool keepsHomeAfter)
    {
        var (game, cat) = Adopted(atHome, keepHome);
        using var _ = game;
        cat.ShowPetPanel();
        game.StepFrames(1);
        Assert.True(game.World.IsShown(Button2 + "/" + look), why);
        // The two looks exclude each other, so the one not expected must be hidden.
        Assert.False(game.World.IsShown(Button2 + "/" + (look == CatBehaviour.CallLook ? CatBehaviour.HomeLook : CatBehaviour.CallLook)), why);
        Assert.Equal(label, game.World.TextAt(Button2 + "/" + look + "/Text"));
        game.World.Click(Button2);
        game.StepFrames(2);
        Assert.Equal(notice, game.World.TextAt(Toast));
        Assert.False(game.World.IsShown(Panel));
        Assert.Equal(keepsHomeAfter, cat.isKeepHome());
    }

    [Fact]
    public void Out_with_the_player_but_kept_home_the_second_button_does_nothing()
    {
        var (game, cat) = Adopted(atHome: false, keepHome: true);
        using var _ = game;
        cat.ShowPetPanel();
        game.StepFrames(1);
        // The panel staying open is the sign that no command ran, since an accepted one closes it.
        game.World.Click(Button2);
        game.StepFrames(1);
        Assert.True(game.World.IsShown(Panel));
        Assert.True(cat.isKeepHome());
    }

    [Fact]
    public void A_second_command_within_three_seconds_is_refused_and_changes_nothing()
    {
        var (game, cat) = Adopted(atHome: true, keepHome: true);
        using var _ = game;
        cat.ShowPetPanel();
        game.StepFrames(1);
        game.World.Click(Button2);
        // The flag changes during the click itself, with no frame needed.
        Assert.False(cat.isKeepHome());
        game.StepSeconds(1);
        cat.ShowPetPanel();
        game.StepFrames(1);
        game.World.Click(Button2);
        game.StepFrames(1);
        Assert.Equal(CatBehaviour.BusyText, game.World.TextAt(Toast));
        Assert.True(game.World.IsShown(Panel), "the panel stays open");
        Assert.False(cat.isKeepHome());
        // The wait counts from the accepted command, not from the refused one: by now about 3.1
        // seconds have passed since the first click but only 2.1 since the second, and the third
        // is taken.
        game.StepSeconds(2.1);
        game.World.Click(Button2);
        game.StepFrames(1);
        Assert.Equal(CatBehaviour.StaysHomeText, game.World.TextAt(Toast));
        Assert.True(cat.isKeepHome());
    }

    [Fact]
    public void Playing_is_once_a_day_and_raises_mood_and_charm()
    {
        var (game, cat) = Adopted(atHome: false, keepHome: false);
        using var _ = game;
        var charm = game.Player.Data.attribute.Charm;
        cat.ShowPetPanel();
        game.StepFrames(1);
        game.World.Click(Content + "Button1");
        game.StepFrames(1);
        // The gain can lie anywhere from 5 to 20, so it is measured as a difference and then used
        // to build the expected notice.
        var gained = game.Player.Data.attribute.Charm - charm;
        Assert.InRange(gained, 5, 20);
        Assert.Equal(string.Format(CatBehaviour.PlayedText, gained), game.World.TextAt(Toast));
        Assert.False(game.World.IsShown(Panel));
        cat.ShowPetPanel();
        game.StepFrames(1);
        // This click follows the first by a few frames, yet it must bring the played-today notice,
        // and the charm must stay at the value after the first play.
        game.World.Click(Content + "Button1");
        game.StepFrames(1);
        Assert.Equal(CatBehaviour.PlayedTodayText, game.World.TextAt(Toast));
        Assert.Equal(charm + gained, game.Player.Data.attribute.Charm);
    }

    [Fact]
    public void The_cats_button_opens_the_pet_panel_which_holds_to_the_panel_rule()
    {
        var (game, _) = Adopted(atHome: false, keepHome: false);
        using var __ = game;
        game.StepSeconds(1);
        Assert.True(game.World.IsShown(CatButton), "the button shows while the cat sits by the player");
        game.Tap(CatButton);
        var panel = PanelUp(game);
        Assert.NotNull(panel);
        Assert.True(panel!.transform.IsChildOf(game.World.Get(Panel).transform), panel.name);
        // Both checks return null when the rule holds, so anything else fails the test.
        Assert.Null(CheckOpen(game, panel));
        Assert.Null(CheckCloses(game, panel));
    }
}

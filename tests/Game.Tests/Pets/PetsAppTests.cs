/*
 * Checks the pets app on the player's phone, from its registry entry to the commands it gives the
 * cat. The open helper brings up the phone and then runs the entry's own callbacks, since no phone
 * button leads there. The tests read two labels and the look of one button, click it, and compare
 * the notice with the state of the cat. Commands share a three-second wait that also begins when
 * the app is wired, so tests that command the cat step 3.1 seconds first.
 */
using System.Numerics;
using Game.Core;
using Game.Pets;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Pets;

/// <summary>The pets app, reached through its own registry entry (the phone does not offer it).</summary>
public class PetsAppTests
{
    /// <summary>
    /// Ends with a slash so that child names can be appended directly; a lookup of the screen
    /// itself has to trim it.
    /// </summary>
    private const string Screen = "MainUI/PlayerPhoneCanvas/" + PlayerPhoneControl.SoftwareMaskPath + "/" + PetsManAppObjControl.ScreenName + "/";
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;

    private static PetsManAppObjControl App(GameWorld game) =>
        game.Player.PlayerPhone!.GetComponent<PetsManAppObjControl>()!;

    private static void Open(GameWorld game)
    {
        game.World.Click("MainUI/" + UiPaths.PhoneButton);
        var entry = App(game).AppEntry!.Value;
        // The order matters: appInit prepares the app before buttonClick opens its screen.
        entry.appInit!();
        entry.buttonClick!();
        game.StepFrames(1);
    }

    [Fact]
    public void Its_entry_is_assembled_but_the_phone_offers_no_button_for_it()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var entry = App(game).AppEntry;
        Assert.NotNull(entry);
        Assert.Equal(AppIdent.PetsManApp, entry!.Value.appId);
        Assert.Equal("宠物助手", entry.Value.cnName);
        Assert.DoesNotContain(game.Player.PlayerPhone!.AppList, a => a.appId == AppIdent.PetsManApp);
    }

    [Fact]
    public void Without_a_pet_it_shows_question_marks_and_says_so()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        Open(game);
        Assert.Equal(PetsManAppObjControl.Unknown, game.World.TextAt(Screen + PetsManAppObjControl.Label1));
        Assert.Equal(PetsManAppObjControl.Unknown, game.World.TextAt(Screen + PetsManAppObjControl.Label2));
        // Clicked straight after opening, without the three-second wait, and still answered with
        // the no-pet notice rather than the busy one.
        game.World.Click(Screen + PetsManAppObjControl.Button1);
        Assert.Equal(PetsManAppObjControl.NoPetText, game.World.TextAt(Toast));
        game.World.Click(Screen + "TitleImage/ReturnButton");
        game.StepFrames(1);
        // Find gives null for a path that does not exist, so returning must remove the screen, not
        // just hide it.
        Assert.Null(game.World.Find(Screen.TrimEnd('/')));
    }

    [Fact]
    public void In_the_city_it_sends_the_cat_home_then_calls_it_back_one_command_every_three_seconds()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var cat = game.World.Get("/" + PetsComposer.CatName).GetComponent<CatBehaviour>()!;
        cat.acceptFeedDebug(100);
        cat.beAdopted();
        Open(game);
        // Its wiring counts as a command: the first is taken 3 seconds later.
        game.StepSeconds(3.1);
        Assert.Equal(PetsManAppObjControl.PetName, game.World.TextAt(Screen + PetsManAppObjControl.Label1));
        Assert.Equal(PetsManAppObjControl.FollowingText, game.World.TextAt(Screen + PetsManAppObjControl.Label2));
        Assert.True(game.World.IsShown(Screen + PetsManAppObjControl.Button1 + "/" + CatBehaviour.HomeLook));

        game.World.Click(Screen + PetsManAppObjControl.Button1);
        Assert.Equal(CatBehaviour.SentHomeText, game.World.TextAt(Toast));
        Assert.True(cat.isKeepHome());
        Assert.True(cat.IsParked);
        // Label and button look follow the command at once; no frame is stepped between the click
        // and these checks.
        Assert.Equal(PetsManAppObjControl.AtHomeText, game.World.TextAt(Screen + PetsManAppObjControl.Label2));
        Assert.True(game.World.IsShown(Screen + PetsManAppObjControl.Button1 + "/" + CatBehaviour.CallLook));

        // The second click comes with no time passed, so it is refused and the cat stays kept
        // home.
        game.World.Click(Screen + PetsManAppObjControl.Button1);
        Assert.Equal(CatBehaviour.BusyText, game.World.TextAt(Toast));
        Assert.True(cat.isKeepHome());

        game.StepSeconds(3.1);
        game.World.Click(Screen + PetsManAppObjControl.Button1);
        Assert.Equal(PetsManAppObjControl.CameText, game.World.TextAt(Toast));
        Assert.False(cat.isKeepHome());
        var p = game.Player.GetPlayerPosition();
        // The parked cat is brought back two right of the player by the click itself, before
        // another frame runs.
        Assert.True(Vector2.Distance(new Vector2(cat.transform.position.X, cat.transform.position.Y), new Vector2(p.X + 2, p.Y)) < 0.1f);
    }

    [Fact]
    public void In_a_house_its_labels_speak_of_going_out()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var cat = game.World.Get("/" + PetsComposer.CatName).GetComponent<CatBehaviour>()!;
        cat.acceptFeedDebug(100);
        cat.beAdopted();
        game.Player.BuyHouse(4, -1);
        game.Hub.GoHome(4, false);
        Open(game);
        // Its wiring counts as a command: the first is taken 3 seconds later.
        game.StepSeconds(3.1);
        // The home look is the same as in the city, but inside a house its text speaks of no
        // longer following, because the cat is already at home.
        Assert.Equal(PetsManAppObjControl.StopFollowLabel, game.World.TextAt(Screen + PetsManAppObjControl.Button1 + "/" + CatBehaviour.HomeLook + "/Text"));
        game.World.Click(Screen + PetsManAppObjControl.Button1);
        Assert.Equal(CatBehaviour.StaysHomeText, game.World.TextAt(Toast));
        Assert.True(cat.isKeepHome());
        // Only the flag changes: the cat stays where it is, and the button turns to the call look
        // with the follow label.
        Assert.True(cat.IsInHome);
        Assert.Equal(CatBehaviour.FollowLabel, game.World.TextAt(Screen + PetsManAppObjControl.Button1 + "/" + CatBehaviour.CallLook + "/Text"));
    }
}

/*
 * Drives pedestrians through taps and checks how they stop, talk and walk on. Beside prepares each
 * test: it starts a game, gets the chosen pedestrian walking and puts the player on it, so its
 * button can be tapped. The test then owns the returned game and disposes it. Stepping away from a
 * stopped pedestrian, rather than closing a menu, is what the tests use to set it walking again.
 */
using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.NPC;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.NPC;

/// <summary>Tapping a pedestrian stops it; the talkable ones offer "交谈" and play their talk line by line.</summary>
public class NpcTalkTests
{
    private const string Menu = "MainUI/CanvasSelect5";
    private const string Box = "MainUI/DialogBoxType1";
    private const string Line = Box + "/FormalContent/DialogText";
    private const string Next = Box + "/FormalContent/NextButton";
    private const string Skip = Box + "/FormalContent/SkipButton";

    /// <summary>
    /// The enum value is the index into ObjectNames, so the two must keep the same order or the
    /// path leads to another pedestrian.
    /// </summary>
    private static string ButtonOf(NPCIdent id) =>
        NPCManager.NPCsPath + "/" + NPCManager.ObjectNames[(int)id] + "/Interactive/Canvas/InteractiveButton";

    /// <summary>
    /// Drops the height, leaving the plane in which pedestrians and player move.
    /// </summary>
    private static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    /// <summary>A new game with the pedestrian walking towards its next front and the player standing on it.</summary>
    private static (GameWorld game, NPCCommonBehaviour walker) Beside(NPCIdent id)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        var walker = game.World.Get(NPCManager.NPCsPath + "/" + NPCManager.ObjectNames[(int)id]).GetComponent<NPCCommonBehaviour>()!;
        // An hour of 0 has already passed, so the pedestrian need not wait for its usual time to
        // go out.
        walker.GoOutTime = 0;
        for (var i = 0; i < 600 && walker.CurActionStage != NPCCommonActionStage.RandomWalking; i++) game.StepFrames(1);
        // Far enough from its target that it is still walking when the player reaches it.
        for (var i = 0; i < 20 && (walker.AStartObj!.path is not { Count: > 2 }); i++)
        {
            // Setting the stage back to RandomWalk makes it choose a target again on the next
            // frame. This repeats up to 20 times until the path has at least three waypoints; a
            // null path also fails the pattern and is retried.
            walker.CurActionStage = NPCCommonActionStage.RandomWalk;
            game.StepFrames(1);
        }
        // Both loops can run out of tries, so this stops the test here instead of letting it fail
        // later for an unclear reason.
        Assert.Equal(NPCCommonActionStage.RandomWalking, walker.CurActionStage);
        // Come into sight first (the look shows within a second), then step up to it.
        var p = At(walker);
        game.Player.SetPlayerPosition(p.X + 4, p.Y);
        game.StepFrames(70);
        Assert.True(walker.getOutLook()!.activeSelf);
        // It kept walking during those 70 frames, so its position has to be read again before the
        // player is put on it.
        p = At(walker);
        game.Player.SetPlayerPosition(p.X, p.Y);
        game.StepFrames(3);
        return (game, walker);
    }

    /// <summary>
    /// Skipping shows the whole line at once; without it the text could be compared while only
    /// partly typed.
    /// </summary>
    private static void FinishTyping(GameWorld game)
    {
        game.World.Click(Skip);
        game.StepFrames(2);
    }

    [Fact]
    public void A_tap_stops_a_walking_pedestrian_and_leaving_its_zone_lets_it_walk_on_to_the_same_target()
    {
        var (game, walker) = Beside(NPCIdent.AKang);
        using var _ = game;
        // Kept to show later that the pedestrian resumes this walk and does not pick a new target.
        var target = walker.RandomPosition;
        Assert.True(game.World.IsShown(ButtonOf(NPCIdent.AKang)));
        game.Tap(ButtonOf(NPCIdent.AKang));
        Assert.Equal(NPCCommonActionStage.Interactiving, walker.CurActionStage);
        Assert.False(walker.getAnim()!.GetBool("Walking"));
        var stopped = At(walker);
        game.StepSeconds(2);
        Assert.Equal(stopped, At(walker));
        Assert.True(game.World.IsShown(Menu));
        Assert.Equal("阿康", game.World.TextAt(Menu + "/TitleText"));
        Assert.Equal(NPCInteractiveControl.TalkLabel, game.World.TextAt(Menu + "/ButtonsGroup/Button2"));
        Assert.False(game.World.IsShown(Menu + "/ButtonsGroup/Button1"));
        Assert.False(game.World.IsShown(Menu + "/ButtonsGroup/Button3"));

        game.World.Click(Menu + "/ButtonsGroup/ExitButton");
        game.StepFrames(2);
        Assert.False(game.World.IsShown(Menu));
        // Six units on both axes is about 8.5 away, which is outside the zone; leaving it ends the
        // interaction.
        game.Player.SetPlayerPosition(stopped.X + 6, stopped.Y + 6);
        game.StepFrames(3);
        Assert.Equal(NPCCommonActionStage.RandomWalking, walker.CurActionStage);
        Assert.True(walker.getAnim()!.GetBool("Walking"));
        Assert.Equal(target, walker.RandomPosition);
        game.StepSeconds(1);
        Assert.NotEqual(stopped, At(walker));
    }

    [Fact]
    public void The_talk_shows_its_lines_one_by_one_with_their_speakers_and_starts_again_from_the_first()
    {
        var (game, walker) = Beside(NPCIdent.Tomo);
        using var _ = game;
        var talk = walker.GetComponent<NPCInteractiveControl>()!;
        var lines = talk.textList;
        Assert.True(lines.Count >= 3);
        // The second round would start at the wrong line if the first had not set wordIndex back
        // to 0.
        for (var round = 0; round < 2; round++)
        {
            game.Tap(ButtonOf(NPCIdent.Tomo));
            game.World.Click(Menu + "/ButtonsGroup/Button2");
            for (var i = 0; i < lines.Count; i++)
            {
                FinishTyping(game);
                Assert.Equal(lines[i].wordStr, game.World.TextAt(Line));
                // The speaker decides which name plate is used: the player's own lines show
                // MeName, the others OppositeName.
                var me = lines[i].dialogSubject == DialogSubjectIdent.Me;
                Assert.Equal(me, game.World.IsShown(Box + "/FormalContent/MeName"));
                Assert.Equal(me ? "我" : "Tomo", game.World.TextAt(Box + (me ? "/FormalContent/MeName" : "/FormalContent/OppositeName") + "/NameText"));
                Assert.True(game.World.IsShown(Menu), "the menu stays open under the box");
                game.World.Click(Next);
                game.StepFrames(1);
            }
            Assert.False(game.World.IsShown(Box));
            Assert.Equal(0, talk.wordIndex);
            // The menu is still open after the last line, so it is closed before the next round
            // taps the pedestrian again.
            game.World.Click(Menu + "/ButtonsGroup/ExitButton");
            game.StepFrames(2);
        }
    }

    [Fact]
    public void The_trash_grandpa_only_stops_and_offers_no_menu()
    {
        var (game, walker) = Beside(NPCIdent.GrandPa);
        using var _ = game;
        // He carries his own interaction control in place of the common one, which is why the tap
        // stops him but opens no menu.
        Assert.NotNull(walker.GetComponent<NPCTrashGrandPaInteractiveControl>());
        Assert.Null(walker.GetComponent<NPCInteractiveControl>());
        game.Tap(ButtonOf(NPCIdent.GrandPa));
        Assert.Equal(NPCCommonActionStage.Interactiving, walker.CurActionStage);
        Assert.False(game.World.IsShown(Menu));
        var p = At(walker);
        game.Player.SetPlayerPosition(p.X + 6, p.Y + 6);
        game.StepFrames(3);
        Assert.Equal(NPCCommonActionStage.RandomWalking, walker.CurActionStage);
    }
}

/*
 * Checks when the player speaks about low values, which line is chosen and how long bubbles and
 * notices stay. The check repeats every ten seconds and also switches the HUD's refill button. The
 * tests therefore set the values, step the clock to just before and just after a deadline and look
 * at what is shown. Tests of the button call RefillButtonOf before that check, so that there is a
 * button to switch.
 */
using Engine.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Player;

public class SpeechTests
{
    private const string Bubble = "player/" + PlayerPaths.CanvasWord;
    private const string BubbleText = Bubble + "/" + PlayerPaths.CustomerWordText;
    private const string RefillButton = UiPaths.MainUI + "/" + UiPaths.StateAdButton;

    /// <summary>The HUD's refill button, made here when the HUD composition does not have it.</summary>
    private static GameObject RefillButtonOf(GameWorld game)
    {
        if (game.World.Find(RefillButton) is { } b) return b;
        // Only the missing pieces are made, under the names that the button's path expects.
        var ui = game.World.Get(UiPaths.MainUI).transform;
        var canvas = ui.Find("UserDataCanvas")?.gameObject ?? new GameObject("UserDataCanvas");
        canvas.transform.SetParent(ui, false);
        var button = new GameObject("StateAdButton");
        button.transform.SetParent(canvas.transform, false);
        // It starts hidden, so a button seen later must have been switched on by the check.
        button.SetActive(false);
        return button;
    }

    /// <summary>
    /// The kind of value decides before its urgency. In the fourth row satiety 20 would be urgent,
    /// yet the mild mood line wins; in the fifth all three are low and health wins.
    /// </summary>
    [Theory]
    [InlineData(20, 80, 80, MainCharacterControl.SatietyUrgentWord)]
    [InlineData(50, 80, 80, MainCharacterControl.SatietyMildWord)]
    [InlineData(80, 80, 29, MainCharacterControl.MoodUrgentWord)]
    [InlineData(20, 80, 50, MainCharacterControl.MoodMildWord)]
    [InlineData(20, 10, 50, MainCharacterControl.HealthyUrgentWord)]
    [InlineData(100, 59, 100, MainCharacterControl.HealthyMildWord)]
    public void A_low_value_speaks_its_line_health_over_mood_over_satiety(int satiety, int healthy, int mood, string line)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        RefillButtonOf(game);
        // The first check runs at the first frame, the next ten seconds later.
        game.StepFrames(1);
        Assert.False(game.World.IsShown(Bubble));
        (p.Satiety, p.Healthy, p.Mood) = (satiety, healthy, mood);
        game.StepSeconds(9.8f);
        Assert.False(game.World.IsShown(Bubble));
        game.StepSeconds(0.3f);
        Assert.True(game.World.IsShown(Bubble));
        Assert.Equal(line, game.World.TextAt(BubbleText));
        Assert.True(game.World.IsShown(RefillButton));
        // The line stays two seconds.
        game.StepSeconds(2.1f);
        Assert.False(game.World.IsShown(Bubble));
    }

    [Fact]
    public void Values_of_sixty_or_more_say_nothing_and_hide_the_refill_button()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // Satiety loses one at the tenth tick, just before the check: it is sixty then.
        (p.Satiety, p.Healthy, p.Mood) = (61, 60, 60);
        game.StepFrames(1);
        // The button is switched on by hand, so finding it hidden shows that the check turned it
        // off. Health and mood sit exactly on the limit of 60.
        RefillButtonOf(game).SetActive(true);
        game.StepSeconds(10.2f);
        Assert.False(game.World.IsShown(Bubble));
        Assert.False(game.World.IsShown(RefillButton));
    }

    [Fact]
    public void A_second_line_restarts_the_bubble_time()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.PlayerSpeakWord("一");
        // The first line alone would end at 2 seconds. The second starts at 1.5 and lasts to 3.5,
        // so the bubble is still there at 3.0 and gone at 3.6.
        game.StepSeconds(1.5f);
        p.PlayerSpeakWord("二");
        game.StepSeconds(1.5f);
        Assert.True(game.World.IsShown(Bubble));
        Assert.Equal("二", game.World.TextAt(BubbleText));
        game.StepSeconds(0.6f);
        Assert.False(game.World.IsShown(Bubble));
    }

    [Fact]
    public void A_notice_with_a_delay_stays_hidden_then_shows_and_sets_its_show_flag()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        var template = p.NoticeCanvasTemp2!;
        // The delay is set on the template before the call, because the notice is a copy of it.
        template.GetComponent<NoticeCanvasTempBehaviour>()!.DelaySeconds = 0.5f;
        p.ShowNoticeCanvasTemp2("健康+5");
        // The copy is still inactive while it waits, so the search must include inactive objects.
        // Single also fails if more than one copy hangs directly under the player.
        var copy = p.gameObject.GetComponentsInChildren<NoticeCanvasTempBehaviour>(includeInactive: true)
            .Single(n => n.transform.parent == p.transform);
        Assert.False(copy.gameObject.activeSelf);
        // Stepping by the frame time puts the two looks at 0.45 and 0.55 seconds, on either side
        // of the half-second delay.
        game.StepSeconds(0.45f, Engine.Testing.TestWorld.FrameTime);
        Assert.False(copy.gameObject.activeSelf);
        game.StepSeconds(0.1f, Engine.Testing.TestWorld.FrameTime);
        Assert.True(copy.gameObject.activeSelf);
        Assert.True(copy.GetComponent<CharacterAnimator>()!.GetBool("Show"));
        Assert.Equal("健康+5", copy.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.text);
    }
}

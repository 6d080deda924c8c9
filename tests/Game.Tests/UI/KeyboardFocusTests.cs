/*
 * Checks keyboard control by sending key presses to a running game and comparing the path of the
 * focused object with the expected one. In the city the focus moves by Tab, goes into a question
 * when it opens and returns when it closes, while movement keys walk only if no panel or mask is
 * up. The sign-in screen and the yes/no box are tested for the control that holds the focus at the
 * start and for what Enter does there. FocusPath and PathOf turn the focus into a comparable
 * string, and Evening prepares a city with the end-today button visible.
 */
using Game.UI.Kit;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Core;
using Game.Scenes;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The keyboard in the city and on the sign-in screen: where the focus goes, what Enter presses, and
/// that the movement keys belong to whatever panel is up.</summary>
public class KeyboardFocusTests
{
    private const string EndTodayButton = "MainUI/" + UiPaths.EndTodayButton;
    private const string Question = "MainUI/" + UiPaths.NoticeCanvasEndToday;
    private const string Confirm = Question + "/" + UiPaths.EndTodayConfirm;
    private const string Cancel = Question + "/" + UiPaths.EndTodayCancel;

    /// <summary>
    /// Gives null when nothing has the focus, so tests can compare directly without checking first.
    /// </summary>
    private static string? FocusPath(GameWorld game) => game.Context.Ui.focused is { } f ? PathOf(f.transform) : null;

    /// <summary>
    /// Climbs to the root and joins the names on the way back, giving the same form as the path
    /// constants, such as "MainUI/CanvasMask".
    /// </summary>
    private static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    /// <summary>A city at a quarter to seven, the end-today button shown.</summary>
    private static GameWorld Evening()
    {
        var game = GameWorld.Start();
        game.StepSeconds(6f);
        // Checked here so that a missing button fails during setup, not as a puzzling focus error
        // later. The world is returned undisposed; the caller owns it and releases it with using.
        Assert.True(game.World.IsShown(EndTodayButton));
        return game;
    }

    [Fact]
    public void After_a_click_opened_the_end_today_question_and_Esc_closed_it_Enter_does_not_open_it_again()
    {
        using var game = Evening();
        var w = game.World;
        // The question is opened by a tap, not by the keyboard. The button must not keep the focus
        // from that tap, or Enter or Space after Esc would press it again.
        w.TapOn(EndTodayButton);
        Assert.True(w.IsShown(Question));

        w.PressKey(Key.Escape);
        Assert.False(w.IsShown(Question));
        w.PressKey(Key.Enter);
        w.PressKey(Key.Space);

        Assert.False(w.IsShown(Question));
        Assert.Null(game.Context.Ui.focused);
    }

    [Fact]
    public void From_the_keyboard_alone_Tab_reaches_the_end_today_button_and_the_question_takes_and_gives_back_the_focus()
    {
        using var game = Evening();
        var w = game.World;
        var seen = new List<string?>();
        // The limit of 30 presses makes an unreachable button end in a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 30 && FocusPath(game) != EndTodayButton; i++)
        {
            w.PressKey(Key.Tab);
            seen.Add(FocusPath(game));
        }
        Assert.Equal(EndTodayButton, FocusPath(game));
        // A null entry fails here too, so the focus may neither get lost nor leave MainUI on its
        // way to the button.
        Assert.All(seen, p => Assert.StartsWith("MainUI/", p));

        w.PressKey(Key.Enter);
        Assert.True(w.IsShown(Question));
        Assert.Equal(Confirm, FocusPath(game));          // the panel's action, not its close button
        w.PressKey(Key.Right);
        Assert.Equal(Cancel, FocusPath(game));
        w.PressKey(Key.Tab);
        Assert.Equal(Confirm, FocusPath(game));          // Tab stays inside the question

        w.PressKey(Key.Escape);
        Assert.False(w.IsShown(Question));
        Assert.Equal(EndTodayButton, FocusPath(game));   // back where it was before the question

        // The first Enter presses the refocused button and opens the question; the second presses
        // Confirm, which takes the focus as the question opens.
        w.PressKey(Key.Enter);
        w.PressKey(Key.Enter);
        Assert.True(w.IsShown("MainUI/" + UiPaths.SceneMask), "the day ended from the keyboard");
    }

    [Fact]
    public void With_no_panel_up_the_arrow_keys_walk_and_do_not_move_the_focus()
    {
        using var game = Evening();
        // Tab puts the focus on a control first, so that an arrow key would have something to move
        // away from.
        game.World.PressKey(Key.Tab);
        var focused = FocusPath(game);
        var before = game.Player.transform.position;

        game.World.HoldKey(Key.Left, 0.5f);

        Assert.Equal(focused, FocusPath(game));
        Assert.True(game.Player.transform.position.X < before.X - 1f, $"walked from {before} to {game.Player.transform.position}");
    }

    [Theory]
    [InlineData("a menu", Key.Left)]
    [InlineData("a menu", Key.A)]
    [InlineData("the bare mask", Key.Up)]
    [InlineData("the bare mask", Key.W)]
    [InlineData("the night screen", Key.Right)]
    [InlineData("the night screen", Key.D)]
    public void While_a_panel_or_mask_is_up_the_movement_keys_do_not_move_the_player(string up, Key key)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        switch (up)
        {
            case "a menu": ui.ShowCanvas(CanvasTypeIdent.CanvasNetBars); break;
            // The masks are switched on directly, without a panel, to show that a mask alone is
            // enough to block walking. Any label other than the first two falls through to the
            // night screen.
            case "the bare mask": ui.CanvasMask!.SetActive(true); break;
            default: ui.SceneMask!.SetActive(true); break;
        }
        var before = game.Player.transform.position;
        // The key goes down after the panel is up and stays down for the whole second, so a block
        // that lasted only for the first frame would be noticed.
        game.World.KeyDown(key);
        game.StepSeconds(1f);

        Assert.Equal(before, game.Player.transform.position);
        Assert.False(game.Player.IsMoving, up);
    }

    [Fact]
    public void A_menu_opened_while_walking_stops_the_player_and_its_close_frees_the_keys_again()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // Left is pressed once and not released in this test. That is why the player must stop
        // under the menu and walk on after Esc without a new key press.
        game.World.KeyDown(Key.Left);
        game.StepSeconds(0.5f);
        Assert.True(game.Player.IsMoving);

        game.UI.ShowCanvas(CanvasTypeIdent.CanvasNetBars);
        // Two frames pass before the position is recorded, so that the stop has taken effect and
        // the half second after it can demand no movement at all.
        game.StepFrames(2);
        var held = game.Player.transform.position;
        game.StepSeconds(0.5f);
        Assert.False(game.Player.IsMoving);
        Assert.Equal(held, game.Player.transform.position);

        game.World.PressKey(Key.Escape);
        game.StepSeconds(0.5f);
        Assert.True(game.Player.transform.position.X < held.X - 1f, "walks on once the menu is closed");
    }

    [Fact]
    public void The_sign_in_screen_works_from_the_keyboard()
    {
        using var game = GameWorld.Start(SceneNames.Login);
        const string login = LoginPaths.MainUI + "/" + LoginPaths.CanvasTapTap + "/" + LoginPaths.LoginButton;
        const string quit = LoginPaths.MainUI + "/" + LoginPaths.QuitButton;
        game.StepFrames(1);                              // the screen starts without the button
        // Polls in steps of 0.1 seconds, for at most 5 seconds, because the button appears some
        // time after the screen starts.
        for (var i = 0; i < 50 && !game.World.IsShown(login); i++) game.StepSeconds(0.1f);
        Assert.True(game.World.IsShown(login));
        Assert.Equal(login, FocusPath(game));

        game.World.PressKey(Key.Tab);
        Assert.Equal(quit, FocusPath(game));
        // With two controls to visit, the second Tab wraps from quit back to sign-in.
        game.World.PressKey(Key.Tab);
        Assert.Equal(login, FocusPath(game));
        game.World.Tap(new Vector2(5, 700));             // a click on the background leaves the focus on sign-in
        Assert.Equal(login, FocusPath(game));

        game.World.PressKey(Key.Enter);
        // Enter does not have to switch the scene at once; up to 6 seconds are allowed, and the
        // loop stops as soon as the main scene is active.
        for (var i = 0; i < 60 && game.Context.Scenes.ActiveSceneName != SceneNames.Main; i++) game.StepSeconds(0.1f);
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_yes_no_box_opens_on_its_confirm_and_Enter_runs_the_callers_action()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var confirmed = 0;
        game.UI.ShowCanvasSelect1("是否打车到该位置？", () => confirmed++, maskHide: false);
        game.StepFrames(2);

        // The focus is on Confirm without any Tab, so a single Enter is enough, and the count of 1
        // shows that the press ran the action only once.
        Assert.Equal("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm, FocusPath(game));
        game.World.PressKey(Key.Enter);
        game.StepFrames(1);
        Assert.Equal(1, confirmed);
    }
}

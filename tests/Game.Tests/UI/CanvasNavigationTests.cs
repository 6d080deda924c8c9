/*
 * Checks how the UI manager opens, stacks, returns from and closes canvases, and how the shared
 * CanvasMask follows them. Tests open canvases mostly by id through ShowCanvas, then go back with
 * ReturnCanvas, a close button or the Escape key, or clear everything with CloseAllCanvas.
 * CurrentCanvas, the stack and each object's active flag are read along the way. Once the last
 * canvas has gone, CurrentCanvas is null and the mask is hidden, unless an event card is playing.
 */
using Engine.Input;
using Game.NetBar;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

public class CanvasNavigationTests
{
    private const string Mask = "MainUI/CanvasMask";

    /// <summary>Every id whose table entry has a canvas object.</summary>
    public static TheoryData<CanvasTypeIdent> TableIds()
    {
        var data = new TheoryData<CanvasTypeIdent>();
        // The id doubles as the row index, so the enum values and the table rows must stay
        // aligned. Index 0 and EndCanvasType are left out, and null rows are skipped because they
        // have no object to open.
        for (var id = 1; id < (int)CanvasTypeIdent.EndCanvasType; id++)
            if (CanvasTable.Rows[id] is not null) data.Add((CanvasTypeIdent)id);
        return data;
    }

    [Theory]
    [MemberData(nameof(TableIds))]
    public void Every_table_canvas_opens_and_closes_by_id(CanvasTypeIdent id)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var canvas = ui.ShowCanvas(id, true)!;
        Assert.True(canvas.activeInHierarchy);
        Assert.Same(canvas, ui.CurrentCanvas);
        Assert.True(game.World.IsShown(Mask));
        // The result tells whether there was anything to close: true here, false further down when
        // it is called with nothing open.
        Assert.True(ui.CloseAllCanvas());
        Assert.False(canvas.activeInHierarchy);
        Assert.False(game.World.IsShown(Mask));
        Assert.Null(ui.CurrentCanvas);
    }

    [Fact]
    public void Canvases_stack_return_in_order_and_close_all_at_once()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var a = ui.GetCanvas(CanvasTypeIdent.CanvasType1)!;
        var b = ui.GetCanvas(CanvasTypeIdent.CanvasInfo4)!;
        var c = ui.GetCanvas(CanvasTypeIdent.CanvasInfo7)!;

        ui.ShowCanvas(CanvasTypeIdent.CanvasType1);
        ui.ShowCanvas(CanvasTypeIdent.CanvasInfo4);
        // Showing the second canvas hides the first but keeps it for the way back, which is why
        // one ReturnCanvas reactivates it and the mask stays up until the second.
        Assert.False(a.activeSelf);
        Assert.True(b.activeSelf);
        ui.ReturnCanvas();
        Assert.True(a.activeSelf);
        Assert.False(b.activeSelf);
        Assert.True(game.World.IsShown(Mask));
        ui.ReturnCanvas();
        Assert.False(a.activeSelf);
        Assert.False(game.World.IsShown(Mask));
        Assert.Null(ui.CurrentCanvas);

        Assert.False(ui.CloseAllCanvas());
        ui.ShowCanvas(CanvasTypeIdent.CanvasType1);
        ui.ShowCanvas(CanvasTypeIdent.CanvasInfo4);
        // Unlike ShowCanvas, this leaves the canvas beneath active, so b and c are up together
        // while a stays hidden under them. CloseAllCanvas must then clear all three and empty the
        // stack.
        ui.ShowCanvasNoHide(CanvasTypeIdent.CanvasInfo7);
        Assert.True(b.activeSelf && c.activeSelf);
        Assert.True(ui.CloseAllCanvas());
        Assert.False(a.activeSelf || b.activeSelf || c.activeSelf);
        Assert.False(game.World.IsShown(Mask));
        Assert.Empty(ui.CanvasStack);
    }

    [Fact]
    public void The_bounds_and_ids_without_an_object_are_refused()
    {
        using var game = GameWorld.Start();
        var ui = game.UI;
        // NoCanvas is accepted and reports true although nothing opens, whereas EnterCanvas
        // returns false for the end marker and for an id without an object.
        Assert.True(ui.ShowCanvas(CanvasTypeIdent.NoCanvas));
        Assert.False(ui.EnterCanvas(CanvasTypeIdent.EndCanvasType));
        Assert.False(ui.EnterCanvas(CanvasTypeIdent.CanvasRoadOfRich));
        Assert.Null(ui.CurrentCanvas);
        Assert.False(game.World.IsShown(Mask));
        // A builder can be registered only where there is a canvas object to build: the id refused
        // by EnterCanvas above is refused here too.
        Assert.False(ui.CanvasListRegister(CanvasTypeIdent.CanvasRoadOfRich, _ => { }));
        Assert.True(ui.CanvasListRegister(CanvasTypeIdent.CanvasHouseSelectGoHome, _ => { }));
    }

    [Fact]
    public void The_net_bar_menu_is_a_titled_card_that_its_close_button_closes()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasNetBars);
        // CanvasNetBars has no card of its own on screen: its content is written into the
        // CanvasType1 object, so the paths below name that one.
        Assert.Equal("网吧", w.TextAt("MainUI/CanvasType1/TitleImage/TitleText"));
        Assert.Equal(NetBarsControlPaths.GuestGreeting, w.TextAt("MainUI/CanvasType1/BackgroundImage/InteractiveText"));
        Assert.True(w.IsShown("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1"));
        Assert.False(w.IsShown("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button4"));
        w.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/ExitButton");
        Assert.False(w.IsShown("MainUI/CanvasType1"));
        Assert.False(w.IsShown(Mask));

        // Several menus can share this card, so the common set-up has to blank the title;
        // otherwise the previous menu's title would remain.
        game.UI.CanvasType1CommonSet(game.UI.GetCanvas(CanvasTypeIdent.CanvasType1)!);
        Assert.Equal("", w.TextAt("MainUI/CanvasType1/TitleImage/TitleText"));
    }

    [Fact]
    public void A_canvas_whose_builder_binds_no_close_button_still_goes_back_through_it()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasType1);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasInfo4);
        // Going back through the button returns one level, so the canvas beneath reappears; the
        // same button on the last canvas also takes the mask down.
        w.Click("MainUI/CanvasInfo4/CloseButton");
        Assert.True(w.IsShown("MainUI/CanvasType1"));
        w.Click("MainUI/CanvasType1/CloseButton");
        Assert.False(w.IsShown("MainUI/CanvasType1"));
        Assert.False(w.IsShown(Mask));
    }

    [Fact]
    public void Esc_closes_the_top_panel_one_at_a_time()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasType1);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasInfo4);
        game.UI.ShowCanvasSelect1("确定吗？", () => { }, maskHide: false);
        Assert.True(w.IsShown("MainUI/CanvasSelect1"));

        // Three panels are open, so three presses peel them off from the top down. The fourth
        // finds nothing open and must do no harm.
        w.PressKey(Key.Escape);
        Assert.False(w.IsShown("MainUI/CanvasSelect1"));
        Assert.True(w.IsShown("MainUI/CanvasInfo4"));
        w.PressKey(Key.Escape);
        Assert.False(w.IsShown("MainUI/CanvasInfo4"));
        Assert.True(w.IsShown("MainUI/CanvasType1"));
        w.PressKey(Key.Escape);
        Assert.False(w.IsShown("MainUI/CanvasType1"));
        Assert.False(w.IsShown(Mask));
        w.PressKey(Key.Escape);
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void Esc_leaves_a_panel_without_a_close_button_and_the_night_screen_alone()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        game.UI.DailyTimeExhaustion();
        Assert.True(w.IsShown("MainUI/NoticeCanvasTimeExhaustion"));
        Assert.Equal("一天的时间结束了，回去好好休息吧!", w.TextAt("MainUI/NoticeCanvasTimeExhaustion/BackgroundImage/NoticeText"));
        // This notice has no close button, so Escape must not dismiss it; CloseAllCanvas still
        // can, and clears it for the second half.
        w.PressKey(Key.Escape);
        Assert.True(w.IsShown("MainUI/NoticeCanvasTimeExhaustion"));
        game.UI.CloseAllCanvas();

        game.UI.ShowCanvas(CanvasTypeIdent.CanvasInfo4);
        // With the scene mask up, Escape must not reach the panel below it, even though that panel
        // has a close button.
        game.UI.SceneMaskShow(true, "学习中...");
        w.PressKey(Key.Escape);
        Assert.True(w.IsShown("MainUI/CanvasInfo4"));
    }

    [Fact]
    public void Entering_one_id_twice_stacks_it_once_and_runs_its_builder_each_time()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var built = 0;
        Assert.True(ui.CanvasListRegister(CanvasTypeIdent.CanvasHouseSelectGoHome, _ => built++));
        var canvas = ui.GetCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome)!;
        ui.ShowCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome);
        ui.ShowCanvas(CanvasTypeIdent.CanvasHouseSelectGoHome);
        Assert.Equal(2, built);
        Assert.Single(ui.CanvasStack);
        Assert.True(canvas.activeSelf);
        // Two shows need two returns. The first lands on the same canvas again without running its
        // builder, so the count stays at 2; the second closes it and the mask.
        ui.ReturnCanvas();
        Assert.True(canvas.activeSelf);
        Assert.Same(canvas, ui.CurrentCanvas);
        Assert.Equal(2, built);
        ui.ReturnCanvas();
        Assert.False(canvas.activeSelf);
        Assert.False(game.World.IsShown(Mask));
    }

    [Fact]
    public void Closing_all_while_an_event_card_plays_leaves_the_mask()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        // While this flag is set, CloseAllCanvas closes the canvases but leaves the mask to the
        // event card. Once the flag is cleared, closeMask has to be called to take the mask down.
        ui.eventPlaying = true;
        ui.ShowCanvas(CanvasTypeIdent.CanvasType1);
        Assert.True(ui.CloseAllCanvas());
        Assert.True(game.World.IsShown(Mask));
        ui.eventPlaying = false;
        ui.closeMask();
        Assert.False(game.World.IsShown(Mask));
    }

    [Fact]
    public void Esc_in_a_text_field_ends_the_edit_and_leaves_the_panel_open()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        var trade = w.Get("MainUI/CanvasTrade1");
        // The panel is activated directly, without ShowCanvas, so Escape has to find it by its
        // being open and not through the canvas stack.
        trade.SetActive(true);
        var field = w.Get("MainUI/CanvasTrade1/ButtonLayoutGroup/InputField").GetComponent<Engine.UI.InputField>()!;
        field.ActivateInputField();
        game.StepFrames(1);
        Assert.True(game.Context.Ui.IsEditingText);
        // The focused field takes the first press and only ends its edit; the second press reaches
        // the panel. Without that order, leaving a field would also throw the player out of the
        // trade.
        w.PressKey(Key.Escape);
        Assert.False(game.Context.Ui.IsEditingText);
        Assert.True(trade.activeSelf);
        w.PressKey(Key.Escape);
        Assert.False(trade.activeSelf);
    }
}

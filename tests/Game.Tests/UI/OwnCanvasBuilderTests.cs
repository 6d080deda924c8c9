/*
 * Clicks the fixed buttons of several dialogs and checks where each click leads. The test opens a
 * menu, opens the dialog over it, waits a frame for the buttons to be wired, then clicks and
 * compares the current canvas with the expected one.
 */
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The UI's own table dialogs get their fixed buttons wired on the first frame: some step back to the menu
/// beneath, others close everything.</summary>
public class OwnCanvasBuilderTests
{
    /// <summary>
    /// The last value tells the two outcomes apart: true returns to the menu below, false leaves no
    /// canvas open at all.
    /// </summary>
    [Theory]
    [InlineData(CanvasTypeIdent.CanvasInfo3, "MainUI/CanvasInfo3/CloseButton", false)]
    [InlineData(CanvasTypeIdent.CanvasInfo5, "MainUI/CanvasInfo5/ExitButton", true)]
    [InlineData(CanvasTypeIdent.CanvasInfo8, "MainUI/CanvasInfo8/CloseButton", true)]
    [InlineData(CanvasTypeIdent.CanvasSelect2, "MainUI/CanvasSelect2/ExitButton", false)]
    [InlineData(CanvasTypeIdent.CanvasSelect2, "MainUI/CanvasSelect2/ButtonLayoutGroup/Button3", false)]
    [InlineData(CanvasTypeIdent.CanvasList3, "MainUI/CanvasList3/CloseButton", false)]
    public void Dialog_button_steps_back_or_closes_all(CanvasTypeIdent id, string button, bool backToMenu)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var menu = game.UI.ShowCanvas(CanvasTypeIdent.CanvasType1, true)!;
        var dialog = game.UI.ShowCanvas(id, true)!;
        // Needed before the click, since the buttons get their handlers on the first frame after
        // the dialog opens.
        game.StepFrames(1);

        game.World.Click(button);
        game.StepFrames(1);

        Assert.False(dialog.activeInHierarchy);
        Assert.Equal(backToMenu, menu.activeInHierarchy);
        // CurrentCanvas must agree with what is visible: the menu itself after stepping back, null
        // after closing all.
        Assert.Same(backToMenu ? menu : null, game.UI.CurrentCanvas);
    }
}

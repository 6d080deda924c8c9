/*
 * Buys a card of each level through the shop's UI and inspects the frame's draw list instead of
 * rendered pixels. The position of a command in that list is its drawing order, so a later command
 * covers an earlier one. The test finds the coating's quad and the prize's text in the list, then
 * compares their order and their rectangles.
 */
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>A new scratch card's coating hides the prize beneath completely: drawn over it, wider than it, and
/// opaque in every pixel until scratched.</summary>
public class ScratchCoatingTests
{
    private const string Door = GamePaths.Buildings + "/LotteryShop";
    private const string Options = "MainUI/" + UiPaths.ObjPrivCanvas + "/" + LotteryPaths.OptionPanel + "/";
    private const string Card = "MainUI/" + UiPaths.ObjPrivCanvas + "/" + LotteryPaths.CardPanel;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_coating_covers_the_prize_until_scratched(int level)
    {
        using var game = GameWorld.Start();
        game.Context.Screen.width = 1280;
        game.Context.Screen.height = 720;
        game.StepFrames(2);
        // Enough for the dearest card, so no level is refused for lack of money.
        game.Player.setPlayerCurrMoney(100000);
        var door = game.World.Get(Door).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(Door + "/Interactive/Canvas/InteractiveButton");
        game.World.Click("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2");
        game.World.Click(Options + LotteryPaths.Option + level);
        game.World.Click(Options + LotteryPaths.OptionConfirm);
        game.StepFrames(2);
        var card = game.World.Get(Card).GetComponent<ScratchCardGame>()!;

        Assert.All(card.Pixels, p => Assert.Equal(255, p.a));
        var commands = game.Context.BuildDrawList().Commands;
        // Matched by the texture object itself, which tells the coating from other quads.
        var coating = commands.FindIndex(c => c.Kind == DrawKind.Quad && ReferenceEquals(c.Texture, card.ScratchTexture));
        var panel = commands.FindIndex(c => c.Kind == DrawKind.Text && c.Text?.StartsWith("当前价位", StringComparison.Ordinal) == true);
        var prize = card.PrizeText!.text;
        // The prize's runs: the card's texts after its price line that make up the prize text.
        var runs = Enumerable.Range(0, commands.Count)
            .Where(i => i > panel && commands[i].Kind == DrawKind.Text && commands[i].Text is { } t && t.Trim().Length > 0 && prize.Contains(t, StringComparison.Ordinal))
            .ToList();
        // FindIndex answers -1 when nothing matches, and the loop below would pass without
        // checking anything if runs were empty. This line stops both cases and prints the numbers.
        Assert.True(coating >= 0 && panel >= 0 && runs.Count > 0, $"coating {coating}, panel {panel}, runs {runs.Count}");
        var c = commands[coating].Rect;
        foreach (var i in runs)
        {
            var g = commands[i].Rect;
            Assert.True(i < coating, "the coating is drawn over the prize");
            // A negative width or height counts as 0, so such a run is judged by its corner alone.
            Assert.True(g.X >= c.X && g.Y >= c.Y && g.X + Math.Max(g.Width, 0) <= c.Right && g.Y + Math.Max(g.Height, 0) <= c.Bottom,
                $"the prize {g} reaches out of the coating {c}");
        }
        // The quad's own colour matters as well as the pixels: opaque pixels drawn with a
        // translucent tint would still let the prize show through.
        Assert.Equal(255, commands[coating].Color.a);
    }
}

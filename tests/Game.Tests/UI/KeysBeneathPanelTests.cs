/*
 * Checks that keys a scene reads for itself are ignored while a modal panel is up and obeyed when
 * none is. A table maps a name to four delegates that start a scene, raise a panel over it, press
 * the key and report whether the scene reacted. One theory runs each entry twice, with and without
 * the panel, and expects opposite answers. The calls must come in that order on the same game,
 * because the last delegate reads the state that the earlier ones left.
 */
using Engine.Input;
using Game.Minigames;
using Game.Minigames.ChineseChess.Flow;
using Game.Minigames.GoBang;
using Game.Minigames.Jobs;
using Game.Tests.Harness;
using Game.Tests.Minigames.ChineseChess.Flow;
using Game.Tests.Minigames.Fishing;
using Game.Tests.Minigames.GoBang;
using Game.Tests.Minigames.Jobs;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The keys a scene handles itself (a board's cursor, a job's work keys, walking, the fishing panel's Esc)
/// do nothing while a panel is up over the scene, and work once nothing is.</summary>
public class KeysBeneathPanelTests
{
    /// <summary>
    /// PanelUp is skipped in the run without a panel, so whatever both runs need belongs in Start.
    /// Acted may itself send keys or close the panel before it answers, so it is called once, at
    /// the very end.
    /// </summary>
    private sealed record Handler(
        Func<GameWorld> Start, Action<GameWorld> PanelUp, Action<GameWorld> Press, Func<GameWorld, bool> Acted);

    private const string Sea = FishingHarness.Panel;

    private static CChessGameController Chess(GameWorld g) =>
        g.World.Get(ChessPaths.Controller).GetComponent<CChessGameController>()!;

    /// <summary>
    /// Switches the card on directly instead of catching a fish. It gives the panel's own Esc
    /// something visible to close, and it must not count as a modal panel, since the run without a
    /// panel asserts that none is up while the card shows.
    /// </summary>
    private static void ShowRecordCard(GameWorld g) =>
        g.World.Get(Sea + FishingPaths.Notice).SetActive(true);

    private static bool RecordCardClosed(GameWorld g) => !g.World.IsShown(Sea + FishingPaths.Notice);

    private static readonly Dictionary<string, Handler> Handlers = new()
    {
        ["the city's walking keys"] = new(
            () => { var g = GameWorld.Start(); g.StepFrames(2); return g; },
            g => { g.UI.ShowCanvas(CanvasTypeIdent.CanvasNetBars); g.StepFrames(2); },
            _ => { },
            g => g.PlayerWalks()),
        ["the chess board's cursor keys"] = new(
            () => { var t = ChessTable.Open(); t.Start(); t.Step(1); return t.World; },
            g => { g.World.Click("MainUI/" + ChessPaths.SurrenderButton); g.StepFrames(2); },
            g => g.World.PressKey(Key.Up),
            g => Chess(g).Marks!.CursorShown),
        ["the gomoku board's cursor keys"] = new(
            () => GoBangHarness.Playing(),
            g => { g.World.Click(GoBangHarness.Root + GoBangPaths.ExitButton); g.StepFrames(2); },
            g => g.World.PressKey(Key.Right),
            g =>
            {
                // With the exit question still up, the Enter below would go to the question and
                // not to the board, so it is cancelled first. In the run without a panel there is
                // nothing to cancel.
                if (g.World.IsShown(GoBangHarness.Root + GoBangPaths.ExitCanvas))
                    g.World.Click(GoBangHarness.Root + GoBangPaths.ExitCancelButton);
                g.StepFrames(2);
                // Enter places the stone wherever the cursor now stands. If the earlier Right was
                // swallowed by the panel, the stone lands on the starting cell and the
                // neighbouring cell stays 0, which reads as not acted.
                g.World.PressKey(Key.Enter);
                // The cursor starts in the middle; a counted Right moves the stone one cell over.
                return g.Control().Board!.BoardGrid[7, 6] != 0;
            }),
        ["the building site's Space"] = new(
            () => { var g = JobHarness.Carrying(); g.Load(3, 0.25); return g; },
            g => g.World.PressKey(Key.Escape),
            g => g.World.PressKey(Key.Space),
            // Space presses the exit question's focused button, which may leave the site: the worker did not speed up.
            g => g.World.Find(Game.Minigames.Jobs.MoveBricks.MoveBrickPaths.Worker)?.GetComponent<Game.Minigames.Jobs.MoveBricks.MoveBrickWorkerBehaviour>()?.IsSpeedingUp == true),
        ["the building site's Q"] = new(
            () => { var g = JobHarness.Carrying(); g.Load(3, 0.25); return g; },
            g => g.World.PressKey(Key.Escape),
            g => g.World.PressKey(Key.Q),
            g => g.Worker().CurrBrickListNum == 0),
        ["the factory's number keys"] = new(
            () => { var g = FactoryHarness.Working(); g.AwaitPart(); return g; },
            g => g.World.Click(JobHarness.Root + JobPaths.ExitButton),
            g =>
            {
                // The key has to match the screw type of the first hole: type 1 gives Digit1 and
                // type 3 gives Digit1 + 2, which is Digit3. A fixed digit could miss the part that
                // happens to arrive.
                var first = FactoryHarness.Holes(g.Station().CurrPartZoom!)[0];
                g.World.PressKey(Key.Digit1 + (first.ScrewType - 1));
            },
            g => FactoryHarness.Holes(g.Station().CurrPartZoom!).Any(h => h.hasScrewOn)),
        ["the fishing panel's Esc under a dialog"] = new(
            () => { var g = FishingHarness.AtSea(1_000_000).Game; ShowRecordCard(g); g.StepFrames(2); return g; },
            g => { g.World.Get(Sea + FishingPaths.BoatManButton).GetComponent<Engine.UI.Button>()!.Press(); g.StepFrames(3); },
            g => g.World.PressKey(Key.Escape),
            RecordCardClosed),
        ["the fishing panel's Esc under the rod panel"] = new(
            () => { var g = FishingHarness.AtSea(1_000_000).Game; ShowRecordCard(g); g.StepFrames(2); return g; },
            g => { g.World.Get(Sea + FishingPaths.RodButton).GetComponent<Engine.UI.Button>()!.Press(); g.StepFrames(3); },
            g => g.World.PressKey(Key.Escape),
            RecordCardClosed),
    };

    /// <summary>
    /// Yields two rows for each handler, so the eight entries give sixteen cases. Only the name
    /// travels in the row, and the test looks the delegates up again by it.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Handlers.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_key_does_nothing_while_a_panel_is_up_and_works_without(string handler, bool panelUp)
    {
        var h = Handlers[handler];
        using var game = h.Start();
        if (panelUp)
        {
            h.PanelUp(game);
            // Separates a broken setup from a broken key: a delegate that failed to open its panel
            // is reported here and not as a key that got through.
            Assert.True(game.Context.Ui.IsModalPanelUp(), "a panel is up over the scene");
        }
        else Assert.False(game.Context.Ui.IsModalPanelUp(), "nothing is up over the scene");
        h.Press(game);
        // The run without a panel proves that the key does work in this setup, so silence under
        // the panel cannot come from a key that never did anything.
        Assert.Equal(!panelUp, h.Acted(game));
    }
}

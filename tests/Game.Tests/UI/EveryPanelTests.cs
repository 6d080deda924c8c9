using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;
using Xunit.Abstractions;
using static Game.Tests.UI.PanelRuleHarness;

namespace Game.Tests.UI;

/// <summary>Every panel of the canvas table and every panel a door opens, as play opens it, and the panels their
/// buttons open over them, held to one rule: the focus on a button that does something other than closing, Tab
/// inside, nothing beneath within the pointer's reach, Esc (or the visible close) closing it.</summary>
public class EveryPanelTests(ITestOutputHelper output)
{
    private const double Rich = 1_000_000;

    private static GameWorld RichCity()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(Rich);
        return game;
    }

    /// <summary>Back in the city (a button may have left it), rich, with nothing up.</summary>
    private static void EnsureCity(GameWorld game)
    {
        if (game.Context.Scenes.ActiveSceneName != SceneNames.Main)
        {
            game.World.Load(SceneNames.Main);
            game.StepFrames(2);
        }
        CloseAll(game);
        game.Player.setPlayerCurrMoney(Rich);
    }

    private static Transform? OwnerOf(Button button)
    {
        for (var t = button.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject>() is not null
                || t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject2>() is not null
                || t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject3>() is not null
                || t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObjectCollider>() is not null)
                return t;
        return null;
    }

    private void Report(List<string> failures, int walked)
    {
        foreach (var f in failures) output.WriteLine(f);
        Assert.True(walked > 0, "nothing was walked");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_canvas_of_the_table_holds_to_the_rule()
    {
        using var game = RichCity();
        var failures = new List<string>();
        var seen = new HashSet<string>();
        var walked = 0;
        for (var id = CanvasTypeIdent.NoCanvas + 1; id < CanvasTypeIdent.EndCanvasType; id++)
        {
            if (game.UI.GetCanvas(id) is null || game.UI.CanvasList[(int)id].UpdateCanvas is null) continue;
            var open = id;
            bool Reopen()
            {
                EnsureCity(game);
                game.UI.ShowCanvas(open);
                game.StepFrames(2);
                return PanelUp(game) is not null;
            }
            if (!Reopen())
            {
                failures.Add($"{id}: nothing is up after it was entered");
                continue;
            }
            walked++;
            Walk(game, id.ToString(), failures, Reopen, seen);
            EnsureCity(game);
        }
        output.WriteLine($"walked {walked} canvases");
        Report(failures, walked);
    }

    /// <summary>The buttons the city offers at its doors and things: the interaction buttons of the world.</summary>
    private static List<Button> DoorButtons(GameWorld game) =>
        game.Context.Objects.Roots
            .SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: true))
            .Where(b => b.gameObject.name == "InteractiveButton" && !b.transform.IsChildOf(game.UI.transform))
            .ToList();

    [Fact]
    public void Every_panel_a_door_of_the_city_opens_holds_to_the_rule()
    {
        List<string> doors;
        using (var city = RichCity()) doors = DoorButtons(city).Select(b => PathOf(b.transform)).ToList();
        var failures = new List<string>();
        var walked = 0;
        foreach (var path in doors)
        {
            // Each door in a city of its own: a door's buttons may take the player inside, home or away.
            using var game = RichCity();
            bool Reopen()
            {
                EnsureCity(game);
                var button = game.World.Find(path)?.GetComponent<Button>();
                if (button is null || OwnerOf(button) is not { } owner) return false;
                var at = owner.position;
                game.Player.SetPlayerPosition(at.X, at.Y);
                game.StepFrames(4);
                if (!button.isActiveAndEnabled || !button.IsInteractable()) return false;
                if (game.Context.Ui.focused == button) game.World.PressKey(Key.Enter);
                else button.Press();
                game.StepFrames(3);
                return PanelUp(game) is not null;
            }
            if (!Reopen()) continue;
            walked++;
            Walk(game, path, failures, Reopen, new HashSet<string>());
        }
        output.WriteLine($"walked {walked} doors");
        Report(failures, walked);
    }
}

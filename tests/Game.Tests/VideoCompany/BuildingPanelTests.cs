/*
 * Finds the interactive buttons inside the tower and the guide button in the HUD, opens the panel
 * behind each and hands it to the shared Walk, which gets one list for the failures of the whole
 * floor. Buttons are kept as paths rather than objects, because a press can lead out of the tower
 * and the rebuilt interior has new ones. Open restores a known state before it presses, and Walk
 * receives it as the means to raise the same panel again.
 */
using Engine.UI;
using Game.Tests.Harness;
using Game.UI;
using Xunit.Abstractions;

using static Game.Tests.UI.PanelRuleHarness;
using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>Every panel the tower's interior opens (its things' buttons and the HUD's while inside) holds to the
/// panel rule: the focus on a real button, Tab inside, nothing beneath taking a press, Esc or the close closing it.</summary>
public class BuildingPanelTests(ITestOutputHelper output)
{
    private static bool InTower(GameWorld game, Button button)
    {
        for (var t = button.transform; t is not null; t = t.parent)
            if (t.gameObject.name == Game.VideoCompany.Building.CompanyVideoComposer.CompanyName) return true;
        return false;
    }

    /// <summary>
    /// Starts at the parent and returns the nearest ancestor that carries either interaction
    /// component, or null if there is none.
    /// </summary>
    private static Engine.Core.Transform? OwnerOf(Button button)
    {
        for (var t = button.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject>() is not null
                || t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject2>() is not null)
                return t;
        return null;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Every_panel_inside_the_tower_holds_to_the_rule(int floor)
    {
        using var game = Founded();
        game.Enter(floor);
        var failures = new List<string>();
        var walked = 0;

        // Undoes what an earlier panel may have done: closes what is open, restores the money and
        // enters again if the player was led outside.
        void Inside()
        {
            CloseAll(game);
            game.Player.setPlayerCurrMoney(1_000_000);
            if (!game.Exists(CompanyRoot)) game.Enter(floor);
        }

        Inside();
        var doors = game.Context.Objects.Roots
            .SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: true))
            .Where(b => b.gameObject.name == "InteractiveButton" && InTower(game, b))
            .Select(b => PathOf(b.transform)).ToList();
        var hud = game.Context.Ui.FocusOrder(null).OfType<Button>().Select(b => PathOf(b.transform))
            .Where(p => p.Contains(Game.VideoCompany.CompanyVideoGameControl.GuideButtonName, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(doors);
        Assert.NotEmpty(hud);

        foreach (var path in doors.Concat(hud))
        {
            var door = doors.Contains(path);
            bool Open()
            {
                Inside();
                var button = game.World.Find(path)?.GetComponent<Button>();
                if (button is null) return false;
                if (door)
                {
                    if (OwnerOf(button) is not { } owner) return false;
                    // The player is put on the owner and a few frames pass, so that the button can
                    // become active before it is tested below.
                    game.Player.SetPlayerPosition(owner.position.X, owner.position.Y);
                    game.StepFrames(4);
                }
                if (!button.isActiveAndEnabled || !button.IsInteractable()) return false;
                button.Press();
                game.StepFrames(3);
                return PanelUp(game) is not null;
            }
            // A button that raises no panel is skipped, not failed; the count checked at the end
            // keeps the test from passing with nothing walked.
            if (!Open()) continue;
            walked++;
            Walk(game, "floor " + floor + " " + path, failures, Open, new HashSet<string>());
        }
        output.WriteLine($"walked {walked} panels of floor {floor}");
        foreach (var f in failures) output.WriteLine(f);
        Assert.True(walked >= 2, "the floor panel and the guide were walked");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}

/*
 * Opens each settings panel, and the house list, in a fresh game and holds it to the shared panel
 * rule. Openings maps a name to the clicks that open the panel, and Names feeds those keys to the
 * theory, so a new entry there is tested without further code. The checks come from
 * PanelRuleHarness and answer null when the rule holds; CheckOpen runs first, since CheckCloses
 * takes the panel down.
 */
using Game.Phone;
using Game.Tests.Harness;

using static Game.Tests.Phone.SettingsHarness;
using static Game.Tests.UI.PanelRuleHarness;

namespace Game.Tests.Phone;

/// <summary>The settings app's panels, each opened as play opens it, held to the rule every panel keeps: the focus on
/// a button that does something, Tab inside, nothing beneath in reach, Esc closing it.</summary>
public class SettingsPanelRuleTests
{
    private static readonly Dictionary<string, Action<GameWorld>> Openings = new()
    {
        ["game settings"] = g => OpenOption(g, 1),
        ["joystick settings"] = g =>
        {
            OpenOption(g, 1);
            g.World.Click(Priv + SettingsPaths.GameSettingsPanel + "/" + SettingsPaths.JoystickOption);
        },
        ["joystick place"] = g =>
        {
            OpenOption(g, 1);
            g.World.Click(Priv + SettingsPaths.GameSettingsPanel + "/" + SettingsPaths.JoystickOption);
            g.World.Click(Priv + SettingsPaths.JoyStickSettingsPanel + "/" + SettingsPaths.JoystickTypeButton + 2);
        },
        ["upload card"] = g => OpenOption(g, 2),
        ["redeem card"] = g => OpenOption(g, 3),
        ["start-over question"] = g => OpenOption(g, 4),
        ["quit question"] = g => OpenOption(g, 5),
        ["house list"] = g => OpenApp(g, AppIdent.HouseManApp),
    };

    public static TheoryData<string> Names => new(Openings.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_panel_holds_to_the_rule(string panel)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        Openings[panel](game);
        game.StepFrames(2);
        // Finds the panel that is up from the game itself, so the openings need not name its path.
        var up = PanelUp(game);

        Assert.NotNull(up);
        Assert.Null(CheckOpen(game, up));
        Assert.Null(CheckCloses(game, up));
        // Matters above all for the quit question: opening it and closing it again must not count
        // as a yes.
        Assert.False(game.Context.Host is Engine.Core.RecordingHost { QuitRequested: true }, "nothing quit");
    }
}

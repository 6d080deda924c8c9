/*
 * Checks how the hub creates, repairs and applies the joystick settings file. The before callback
 * puts a file in place ahead of the hub's start, which is when a missing or broken one is replaced
 * by defaults. The last test then hands the hub a joystick made by hand and applies the saved type
 * to it.
 */
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class HubSettingsTests
{
    [Fact]
    public void The_hub_writes_the_joystick_defaults_when_the_file_is_missing()
    {
        using var game = GameWorld.Start();
        var text = game.World.DataFileText(GameSettingsData.FileName);
        Assert.NotNull(text);
        var keys = new[] { "\"joystickType\": 1", "\"joystickFixedPosX\": 256", "\"joystickFixedPosY\": 256", "\"hasJoystickFixedPos\": false" };
        var at = keys.Select(k => text!.IndexOf(k, StringComparison.Ordinal)).ToArray();
        // Every key must be present, and the comparison after it demands that they appear in the
        // order listed.
        Assert.All(at, i => Assert.True(i >= 0, text));
        Assert.Equal(at.OrderBy(i => i), at);
    }

    [Fact]
    public void A_settings_file_that_does_not_parse_is_kept_aside_and_replaced_by_the_defaults()
    {
        using var game = GameWorld.Start(before: w =>
        {
            // Announces the error that the broken file will cause, before the start that reports
            // it.
            w.ExpectError(GameSettingsData.FileName);
            File.WriteAllText(w.DataFile(GameSettingsData.FileName), "{ not json");
        });
        Assert.Contains("\"joystickType\": 1", game.World.DataFileText(GameSettingsData.FileName));
        // The pattern asks for at least one more character after the file name, so it finds the
        // copy set aside and not the new defaults.
        Assert.Contains(game.World.DataFiles(GameSettingsData.FileName + "?*"),
            f => File.ReadAllText(game.World.DataFile(f)) == "{ not json");
    }

    [Fact]
    public void A_partial_settings_file_keeps_its_values_and_fills_the_rest()
    {
        using var game = GameWorld.Start(before: w =>
            File.WriteAllText(w.DataFile(GameSettingsData.FileName), "{ \"joystickType\": 2, \"hasJoystickFixedPos\": true }"));
        var data = GameSettingsData.LoadOrCreate(game.Context.Saves);
        Assert.Equal(2, data.joystickType);
        Assert.True(data.hasJoystickFixedPos);
        Assert.Equal(256f, data.joystickFixedPosX);
        Assert.Equal(256f, data.joystickFixedPosY);
    }

    /// <summary>
    /// The file always holds the place 10, 20, but it is used only for type 2 with a chosen place.
    /// Type 2 without one takes the joystick's own default of 100, 80, and types 1 and 3 sit at
    /// 256, 256 and stay movable.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, 256f, 256f)]
    [InlineData(3, true, true, 256f, 256f)]
    [InlineData(2, false, false, 100f, 80f)]
    [InlineData(2, true, false, 10f, 20f)]
    public void The_joystick_takes_the_saved_type_and_a_fixed_place_only_when_one_was_chosen(
        int type, bool hasFixedPos, bool movable, float x, float y)
    {
        // The flag is spelled out because JSON needs lowercase true and false, while C# would
        // print True and False.
        using var game = GameWorld.Start(before: w => File.WriteAllText(w.DataFile(GameSettingsData.FileName),
            $"{{ \"joystickType\": {type}, \"joystickFixedPosX\": 10, \"joystickFixedPosY\": 20, \"hasJoystickFixedPos\": {(hasFixedPos ? "true" : "false")} }}"));
        var stick = new Engine.Core.GameObject("Joystick").AddComponent<FloatingJoystick>();
        stick.DefaultBackgroundAnchoredPosition = new System.Numerics.Vector2(100, 80);
        // Marks the default above as already known, so the joystick has 100, 80 to fall back on.
        stick.HasInitDefaultBackgroundAnchoredPosition = true;
        game.Hub.joystick = stick;

        game.Hub.LoadAndApplyJoystickType();
        Assert.Equal(movable, stick.IsMovableJoystick);
        Assert.Equal(new System.Numerics.Vector2(x, y), stick.GetBackgroundAnchoredPosition());
        // Null settings must leave the joystick where the call before put it.
        game.Hub.ApplyJoystickSettings(null);
        Assert.Equal(new System.Numerics.Vector2(x, y), stick.GetBackgroundAnchoredPosition());
    }
}

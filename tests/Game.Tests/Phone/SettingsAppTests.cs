/*
 * Plays the settings app in a started city and compares what it stores with what the HUD joystick
 * does. City can plant a settings file before the start, the panels are opened and clicked, and
 * Stored reads the file back from the data folder. Choosing a type or a place only changes the
 * open panel; its close button writes the file and hands the values to the joystick. The remaining
 * tests cover the upload card: its time text and its answer when nobody is signed in.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Phone;
using Game.Tests.Harness;

using static Game.Tests.Phone.SettingsHarness;

namespace Game.Tests.Phone;

/// <summary>The settings app's joystick settings, stored only by the joystick panel's close and applied at once, and
/// its upload card.</summary>
public class SettingsAppTests
{
    /// <summary>
    /// Both prefixes end in a slash so that child names can be appended. Tests trim it off when
    /// they ask about the panel itself.
    /// </summary>
    private const string Joystick = Priv + SettingsPaths.JoyStickSettingsPanel + "/";
    private const string Place = Priv + SettingsPaths.JoyStickChassisPanel + "/";

    private static GameWorld City(GameSettingsData? stored = null)
    {
        var game = GameWorld.Start(before: w =>
        {
            // Written before the start, so the game finds the file when it loads. With null
            // nothing is written and the game starts without stored settings.
            if (stored is not null) File.WriteAllText(Path.Combine(w.Context.DataFolder, GameSettingsData.FileName), SaveStore.ToJson(stored));
        });
        game.StepFrames(2);
        return game;
    }

    /// <summary>
    /// A missing or unreadable file gives a new GameSettingsData, so default values here do not
    /// prove that a file exists.
    /// </summary>
    private static GameSettingsData Stored(GameWorld game) =>
        SaveStore.TryParse<GameSettingsData>(game.World.DataFileText(GameSettingsData.FileName) ?? "", out var d, out _) ? d : new GameSettingsData();

    private static void OpenJoystickSettings(GameWorld game)
    {
        OpenOption(game, 1);
        game.World.Click(Priv + SettingsPaths.GameSettingsPanel + "/" + SettingsPaths.JoystickOption);
    }

    /// <summary>A press at a point of the preview region's own space (its lower-left corner is 0, 0).</summary>
    private static void PressInRegion(GameWorld game, Vector2 local)
    {
        var region = (RectTransform)game.World.Get(Place + SettingsPaths.Region).transform;
        // Goes from the region's own space to the screen, since the handler is given a pointer
        // event in screen coordinates. The Value access throws if the point has no place on the
        // screen. The event is passed straight to the handler, not through simulated input.
        var screen = game.Context.Ui.LocalPointToScreen(region, local)!.Value;
        Settings(game).SetJoystickFixedPosFromClick(new Engine.UI.PointerEventData { position = screen, pressPosition = screen });
    }

    private static FloatingJoystick HudJoystick(GameWorld game) => game.Hub.joystick!;

    /// <summary>
    /// Each axis is held on its own within 0 to 960 and 0 to 540. A press at (5000, 900) is
    /// therefore stored as (960, 540), and one at (-40, -10) as (0, 0).
    /// </summary>
    [Theory]
    [InlineData("inside", 300, 200, 300, 200)]
    [InlineData("left of and below the corner", -40, -10, 0, 0)]
    [InlineData("beyond the width and height", 5000, 900, 960, 540)]
    public void The_fixed_type_stores_the_place_pressed_held_in_the_preview_and_the_joystick_takes_it_at_once(
        string where, float x, float y, float storedX, float storedY)
    {
        using var game = City();
        OpenJoystickSettings(game);
        game.World.Click(Joystick + SettingsPaths.JoystickTypeButton + 2);
        Assert.True(game.World.IsShown(Place.TrimEnd('/')), where);
        Assert.True(game.World.IsShown(Joystick + "BackImage/ButtonGroups/Button2/SelectedIcon/Selected"));
        PressInRegion(game, new Vector2(x, y));
        game.World.Click(Place + SettingsPaths.ConfirmButton);
        // Read after the press and the confirm, so the difference found below is made by the close
        // button alone.
        var before = game.World.DataFileText(GameSettingsData.FileName);

        game.World.Click(Joystick + SettingsPaths.CloseButton);

        Assert.NotEqual(before, game.World.DataFileText(GameSettingsData.FileName));
        var stored = Stored(game);
        Assert.Equal((2, true, storedX, storedY), (stored.joystickType, stored.hasJoystickFixedPos, stored.joystickFixedPosX, stored.joystickFixedPosY));
        Assert.False(HudJoystick(game).IsMovableJoystick);
        // The joystick is checked without a restart, so the close must have applied the place as
        // well as stored it.
        Assert.Equal(new Vector2(storedX, storedY), HudJoystick(game).GetBackgroundAnchoredPosition());
        Assert.False(game.World.IsShown(Joystick.TrimEnd('/')));
        Assert.False(game.World.IsShown(Place.TrimEnd('/')));
    }

    [Fact]
    public void Choosing_alone_stores_nothing_and_the_movable_type_keeps_the_last_fixed_place()
    {
        using var game = City(new GameSettingsData { joystickType = 2, hasJoystickFixedPos = true, joystickFixedPosX = 100, joystickFixedPosY = 200 });
        var file = game.World.DataFileText(GameSettingsData.FileName);
        OpenJoystickSettings(game);
        Assert.True(game.World.IsShown(Joystick + "BackImage/ButtonGroups/Button2/BorderImage"));
        game.World.Click(Joystick + SettingsPaths.JoystickTypeButton + 1);
        // Type 1 has no place to choose, so the place panel stays closed; the file is unchanged
        // until the settings panel is closed.
        Assert.False(game.World.IsShown(Place.TrimEnd('/')));
        Assert.Equal(file, game.World.DataFileText(GameSettingsData.FileName));

        game.World.Click(Joystick + SettingsPaths.CloseButton);

        var stored = Stored(game);
        // Only the type changes from 2 to 1. The place (100, 200) stays stored although the
        // movable type does not use it.
        Assert.Equal((1, true, 100f, 200f), (stored.joystickType, stored.hasJoystickFixedPos, stored.joystickFixedPosX, stored.joystickFixedPosY));
        Assert.True(HudJoystick(game).IsMovableJoystick);
    }

    [Fact]
    public void A_stored_type_that_is_no_type_reads_as_movable_and_is_stored_as_it_when_the_settings_open()
    {
        using var game = City(new GameSettingsData { joystickType = 3 });
        // Asserted before the settings are opened: the joystick already treats the unknown type 3
        // as movable while the file still holds it. Opening the panel then rewrites the file with
        // 1, with no click on close.
        Assert.True(HudJoystick(game).IsMovableJoystick);
        OpenJoystickSettings(game);

        Assert.Equal(1, Stored(game).joystickType);
        Assert.True(game.World.IsShown(Joystick + "BackImage/ButtonGroups/Button1/SelectedIcon/Selected"));
        Assert.False(game.World.IsShown(Joystick + "BackImage/ButtonGroups/Button2/SelectedIcon/Selected"));
    }

    /// <summary>
    /// The cultures differ in more than separators: the Thai one counts Buddhist years, so a date
    /// formatted with it would show 2569 for 2026. The text must keep the Gregorian year and the
    /// same digits throughout.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void The_last_upload_time_reads_the_same_under_any_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("上次存档时间: 2026-03-02 13:05:09", SettingsAppObjControl.LastUploadText(new DateTime(2026, 3, 2, 13, 5, 9)));
        }
        finally
        {
            // Restored in finally, so a failed assertion does not leave the changed culture to
            // code that runs afterwards.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void An_upload_without_a_store_account_answers_that_it_failed_and_why()
    {
        using var game = City();
        OpenOption(game, 2);
        Assert.Equal("云存档", game.World.TextAt(Info6 + "TitleText"));
        // The year 0001 is the default DateTime, shown because no upload has taken place yet.
        Assert.StartsWith("上次存档时间: 0001-01-01 00:00:00\n\n", game.World.TextAt(Info6 + "InfoText"));
        Assert.True(game.World.IsShown(PhoneCanvas), "the phone stays under the card");
        game.World.Click(Info6 + "ConfirmButton");
        game.StepFrames(3);

        Assert.Equal("上传失败：" + GameControl.UploadNotSignedIn, NoticeText(game));
        // The flag must be down again after the failure, not only after a success.
        Assert.False(Settings(game).isUploadingCloud);
    }
}

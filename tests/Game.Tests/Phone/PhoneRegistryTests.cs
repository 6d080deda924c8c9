/*
 * Runs the started game through the phone's home screen and checks how app entries, app screens
 * and stored skins show there. A test starts its own GameWorld, steps two frames so the phone is
 * up, and works it by clicks, taps and keys on UI paths taken from SettingsHarness. Entries are
 * registered before the click that opens the phone, and the visible buttons are read after it. The
 * skin test instead plants its preference before the start, since the value has to be there when
 * the phone comes up.
 */
using Engine.Storage;
using Engine.UI;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Phone.SettingsHarness;

namespace Game.Tests.Phone;

/// <summary>Every app id finds its home-screen button whatever slot it registered in, and a stored skin with no
/// front never breaks the phone's start.</summary>
public class PhoneRegistryTests
{
    private static PlayerPhoneControl Phone(GameWorld game) => game.World.Get("player/Phone").GetComponent<PlayerPhoneControl>()!;

    /// <summary>
    /// Probes the numbers 1 to 12 in ascending order, so two results can be compared as whole
    /// arrays. A button numbered outside that range would go unnoticed here.
    /// </summary>
    private static int[] ShownButtons(GameWorld game) =>
        Enumerable.Range(1, 12).Where(i => game.World.IsShown(AppButton + i)).ToArray();

    [Fact]
    public void The_installed_apps_show_in_the_buttons_of_their_ids_with_their_labels_and_open_their_screens()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.World.Click("MainUI/" + UiPaths.PhoneButton);

        Assert.Contains(9, ShownButtons(game));
        Assert.Contains(11, ShownButtons(game));
        Assert.Equal("业主之家", game.World.TextAt(AppButton + "9/Text"));
        Assert.Equal("设置", game.World.TextAt(AppButton + "11/Text"));
        Assert.Equal("icon_settings", game.World.Get(AppButton + "11/Image").GetComponent<Image>()!.sprite);
        game.World.Click(AppButton + "11");
        Assert.True(game.World.IsShown(Screen));
        Assert.Equal("游戏设置", game.World.TextAt(Option + "1/Text"));
        // The count reaches 5 only if each of the options 1 to 5 is shown, so one hidden option
        // fails it.
        Assert.Equal(5, Enumerable.Range(1, 5).Count(i => game.World.IsShown(Option + i)));
    }

    /// <summary>
    /// The id alone must pick the button, whatever the list position. Id 1, for example, is
    /// registered after the installed apps yet has to show at Button1, with its label "测试1".
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(12)]
    public void An_app_of_any_id_registered_after_the_installed_ones_shows_in_the_button_of_its_id(int id)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var phone = Phone(game);
        var before = phone.AppListNum;
        var clicks = 0;
        // The fifth argument is the click callback: the single click on the button below has to
        // raise the counter from 0 to exactly 1.
        phone.AppRegister(new AppClass((AppIdent)id, "test", "测试" + id, null, () => clicks++, null));
        game.World.Click("MainUI/" + UiPaths.PhoneButton);

        Assert.True(before <= PlayerPhoneControl.HomeButtonNum, "the installed apps leave a home-screen slot");
        Assert.Contains(id, ShownButtons(game));
        Assert.Equal("测试" + id, game.World.TextAt(AppButton + id + "/Text"));
        game.World.Click(AppButton + id);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// 0 and 13 lie just outside the buttons 1 to 12, while -3 and 64 lie further off. The cast
    /// from int to the enum does no range check, so such ids do reach the phone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-3)]
    [InlineData(64)]
    public void An_entry_whose_id_has_no_button_shows_none_and_the_others_stay(int id)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.World.Click("MainUI/" + UiPaths.PhoneButton);
        // The baseline comes from a first opening. The phone is then put away and opened again, so
        // that the second reading is taken with the odd entry registered.
        var shown = ShownButtons(game);
        game.World.Click(PhoneCanvas + "/PutAwayPhoneButton");
        Phone(game).AppRegister(new AppClass((AppIdent)id, "test", "测试", null, null, null));
        game.World.Click("MainUI/" + UiPaths.PhoneButton);

        Assert.Equal(shown, ShownButtons(game));
    }

    [Theory]
    [InlineData("the return button", false)]
    [InlineData("the house list's close", true)]
    public void An_open_app_screen_keeps_the_keys_on_itself_and_the_home_screen_comes_back_after_it(string back, bool houseList)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.Context.Ui;
        // Gives an empty string when nothing has the focus. The check against the home path below
        // therefore also passes with no focus at all.
        string Focused() => ui.focused is { } f ? Game.Tests.UI.PanelRuleHarness.PathOf(f.transform) : "";
        game.World.TapOn("MainUI/" + UiPaths.PhoneButton);
        game.World.TapOn(AppButton + (houseList ? 9 : 11));
        game.StepFrames(2);

        Assert.False(game.World.IsShown(PhoneCanvas + "/" + PlayerPhoneControl.MainInterfacePath));
        // Being hidden is not enough: no button of the home screen may remain in the focus order,
        // or keys could still land on it.
        Assert.DoesNotContain(ui.FocusOrder(ui.ModalRoot), s => s.transform.IsChildOf(game.World.Get(PhoneCanvas + "/" + PlayerPhoneControl.MainInterfacePath).transform));
        if (!houseList)
        {
            var home = PhoneCanvas + "/" + PlayerPhoneControl.MainInterfacePath + "/";
            // Three keys with ten presses each, checked after every press, so a focus that slips
            // beneath the screen only for a moment is caught as well.
            foreach (var key in new[] { Engine.Input.Key.Down, Engine.Input.Key.Up, Engine.Input.Key.Tab })
                for (var i = 0; i < 10; i++)
                {
                    game.World.PressKey(key);
                    Assert.False(Focused().StartsWith(home, StringComparison.Ordinal), key + " took the focus beneath the screen: " + Focused());
                }
            // Tabs at most 20 times and stops once option 1 has the focus. If it is never reached,
            // the loop simply ends and the next assertion reports where the focus was.
            for (var i = 0; i < 20 && Focused() != Option + 1; i++) game.World.PressKey(Engine.Input.Key.Tab);
            Assert.Equal(Option + 1, Focused());
            game.World.PressKey(Engine.Input.Key.Enter);
            game.StepFrames(2);
            Assert.True(game.World.IsShown(Priv + SettingsPaths.GameSettingsPanel), "Enter pressed the option");
            // Escape closes the panel that Enter opened, then the settings screen is left by its
            // own return button.
            game.World.PressKey(Engine.Input.Key.Escape);
            game.World.Click(Screen + "/TitleImage/ReturnButton");
        }
        else game.World.Click(List + HouseManPaths.CloseButton);
        game.StepFrames(1);

        Assert.True(game.World.IsShown(PhoneCanvas + "/" + PlayerPhoneControl.MainInterfacePath), back);
        Assert.True(game.World.IsShown(AppButton + 11));
        // With the mask hidden as well, no app screen is left lying over the home screen.
        Assert.False(game.World.IsShown(PhoneCanvas + "/PhoneOSCanvas/SoftwareMask"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    [InlineData(99)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_stored_skin_with_no_front_starts_the_phone_with_the_stock_front_and_is_kept_as_it(int stored)
    {
        using var game = GameWorld.Start(before: w => w.Context.Prefs.SetInt(PlayerPhoneControl.SkinKey, stored));
        game.StepFrames(2);
        var phone = Phone(game);

        Assert.Equal(0, phone.CurPhoneSkinId);
        // The fallback of -1 makes a missing key fail too, so a 0 here shows that the corrected
        // skin was written back to the preferences.
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPhoneControl.SkinKey, -1));
        Assert.Equal(phone.PhoneFrontSkinList[0], game.World.Get(PhoneCanvas + "/PhoneBoxImage").GetComponent<Image>()!.sprite);
        game.World.Click("MainUI/" + UiPaths.PhoneButton);
        Assert.True(game.World.IsShown(PhoneCanvas + "/PhoneOSCanvas/MainInterface"));
        // A valid skin must still be accepted after the correction. Length - 1 is the highest
        // index of the front list, and it is read back without stepping a frame.
        phone.SetPhoneSkin(phone.PhoneFrontSkinList.Length - 1);
        Assert.Equal(phone.PhoneFrontSkinList.Length - 1, PlayerPrefs.GetInt(PlayerPhoneControl.SkinKey, -1));
    }
}

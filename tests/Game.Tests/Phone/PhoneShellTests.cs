/*
 * Checks the phone's shell: opening and putting away, the app registry with its slots, the stack
 * of app screens, the wiring on entering the city, and the kept skin. Tests reach the
 * PlayerPhoneControl component through the helper Phone and mix direct calls on it with clicks on
 * the HUD button. Changes to the registry are made before the phone is opened, and the home screen
 * is read afterwards. The screens for the stack tests are bare objects placed under the software
 * mask, so they are visible only while that mask is.
 */
using Engine.Core;
using Engine.Storage;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Phone;

public class PhoneShellTests
{
    private const string Canvas = "MainUI/PlayerPhoneCanvas";
    private const string AppButton = Canvas + "/PhoneOSCanvas/MainInterface/Apps/Button";
    private const string SoftwareMask = Canvas + "/PhoneOSCanvas/SoftwareMask";
    private const string PhoneButton = "MainUI/" + UiPaths.PhoneButton;
    private const string PutAway = Canvas + "/PutAwayPhoneButton";

    private static PlayerPhoneControl Phone(GameWorld game) => game.World.Get("player/Phone").GetComponent<PlayerPhoneControl>()!;

    /// <summary>
    /// Creates the object inactive, so that it becomes visible only when the phone enters it.
    /// Because its parent is the mask, activeInHierarchy also demands that the mask is shown, while
    /// activeSelf tells the object's own state.
    /// </summary>
    private static GameObject Screen(GameWorld game, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(game.World.Get(SoftwareMask).transform, false);
        go.SetActive(false);
        return go;
    }

    private static int[] ShownButtons(GameWorld game) =>
        Enumerable.Range(1, 12).Where(i => game.World.IsShown(AppButton + i)).ToArray();

    [Fact]
    public void The_hud_button_opens_the_home_screen_with_the_installed_apps_and_put_away_closes_it()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        w.Click(PhoneButton);
        Assert.True(w.IsShown(Canvas + "/PhoneOSCanvas/MainInterface"));
        Assert.True(w.IsShown(PutAway));
        Assert.False(w.IsShown(SoftwareMask));
        Assert.False(w.IsShown(Canvas + "/MaskImage"));
        // The whole set is compared, so installing or removing an app changes this list. Buttons
        // 1, 2, 4 and 10 have no installed app and must stay hidden.
        Assert.Equal([3, 5, 6, 7, 8, 9, 11, 12], ShownButtons(game));
        Assert.Equal("<size=30>豆影短视频</size>", w.TextAt(AppButton + "8/Text"));
        Assert.Equal("业主之家", w.TextAt(AppButton + "9/Text"));
        Assert.Equal("设置", w.TextAt(AppButton + "11/Text"));
        Assert.Equal("退出游戏", w.TextAt(AppButton + "12/Text"));
        // Any text of the notice list is accepted, so the check does not depend on which one is
        // shown.
        Assert.Contains(w.TextAt(Canvas + "/GuideImage/Text"), Phone(game).GuidNoticeTextStrList);

        w.Click(PutAway);
        Assert.False(w.IsShown(Canvas));
    }

    [Fact]
    public void The_nine_apps_fill_their_buttons_and_slots_after_twelve_never_show()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var phone = Phone(game);
        var clicked = new List<AppIdent>();
        // The shell's own three apps stay; the other installed apps give way to the ones registered here.
        var own = phone.AppList.Take(phone.AppListNum).Skip(1)
            .Where(a => a.appId is AppIdent.ShortVideoApp or AppIdent.ExitGameApp).ToList();
        // Setting the count back to 1 makes the next registration start again at slot 1 and leaves
        // slot 0 alone. Two kept apps and seven new ones bring the count to 10, and three pads
        // bring it to 13, so "late" goes into slot 13, past the slots that show.
        phone.AppListNum = 1;
        foreach (var app in own) phone.AppRegister(app);
        foreach (var id in new[] { AppIdent.ChatApp, AppIdent.MailBoxApp, AppIdent.GetRichGuideApp, AppIdent.MusicApp,
                     AppIdent.MapApp, AppIdent.HouseManApp, AppIdent.SettingsApp })
            phone.AppRegister(new AppClass(id, id.ToString(), id.ToString(), null, () => clicked.Add(id), null,
                id == AppIdent.ChatApp ? () => true : null));
        while (phone.AppListNum <= 12) phone.AppRegister(new AppClass(AppIdent.NoApp, "pad", "pad", null, null, null));
        phone.AppRegister(new AppClass(AppIdent.PetsManApp, "late", "late", null, null, null));
        game.World.Click(PhoneButton);

        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 11, 12], ShownButtons(game));
        // Only the chat entry has a callback that answers true. The map entry passes null in its
        // place and must show no message mark.
        Assert.True(game.World.IsShown(AppButton + "3/HasMessageImage"));
        Assert.False(game.World.IsShown(AppButton + "7/HasMessageImage"));
        game.World.Click(AppButton + "7");
        // Comparing the whole list also shows that the click ran no other app's callback and ran
        // this one once.
        Assert.Equal([AppIdent.MapApp], clicked);
    }

    [Fact]
    public void The_registry_holds_sixty_three_apps_and_refuses_more()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var phone = Phone(game);
        while (phone.AppListNum < PlayerPhoneControl.AppListSize) phone.AppRegister(new AppClass(AppIdent.NoApp, "pad", "pad", null, null, null));
        // The error is announced before the call that raises it, so the world takes it as
        // expected.
        game.World.ExpectError("registry is full");
        phone.AppRegister(new AppClass(AppIdent.MapApp, "extra", "extra", null, null, null));
        // A refused entry must leave both the count and the list as they were, hence the check for
        // "extra" as well.
        Assert.Equal(PlayerPhoneControl.AppListSize, phone.AppListNum);
        Assert.DoesNotContain(phone.AppList, a => a.appName == "extra");
    }

    [Fact]
    public void Screens_stack_and_go_back_to_the_home_screen_and_put_away_leaves_none_open()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        var phone = Phone(game);
        w.Click(PhoneButton);
        var a = Screen(game, "A");
        var b = Screen(game, "B");
        phone.EnterPhoneUI(a);
        Assert.True(w.IsShown(SoftwareMask) && a.activeInHierarchy);
        // Entering b hides a but keeps it beneath on the stack, which is why the first return
        // brings a back and the second one leads to the home screen.
        phone.EnterPhoneUI(b);
        Assert.False(a.activeSelf);
        Assert.True(b.activeInHierarchy);
        phone.AppReturnLastLevelClick();
        Assert.True(a.activeInHierarchy);
        Assert.False(b.activeSelf);
        phone.AppReturnLastLevelClick();
        Assert.False(w.IsShown(SoftwareMask));
        Assert.Null(phone.CurrCanvas);
        // A return with no screen open must change nothing; the stack is already empty here.
        phone.AppReturnLastLevelClick();
        Assert.False(w.IsShown(SoftwareMask));

        phone.EnterPhoneUI(a);
        phone.EnterPhoneUI(b);
        w.Click(PutAway);
        // The phone is opened again before the checks. While the whole canvas is down, the mask
        // and both screens are out of sight anyway, so only a new opening shows whether put away
        // really cleared them.
        w.Click(PhoneButton);
        Assert.False(a.activeSelf || b.activeSelf);
        Assert.False(w.IsShown(SoftwareMask));
        Assert.Null(phone.CurrCanvas);
        Assert.Empty(phone.PhoneStack);
    }

    [Fact]
    public void Entering_the_city_again_wires_every_app_again_without_registering_again()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var phone = Phone(game);
        var inits = 0;
        var hides = 0;
        // The counters tell the callbacks apart: registering runs the init one at once, and
        // entering the city again runs it a second time while AppListNum stays the same. The last
        // callback has run once in total by the time the phone is open.
        phone.AppRegister(new AppClass(AppIdent.MapApp, "map", "大山地图", () => inits++, null, () => hides++));
        Assert.Equal(1, inits);
        var slots = phone.AppListNum;
        game.Player.EnterMainScene();
        Assert.Equal(2, inits);
        Assert.Equal(slots, phone.AppListNum);
        game.World.Click(PhoneButton);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void A_skin_is_kept_at_once_and_fitted_again_after_a_restart()
    {
        // The GUID gives each run a folder of its own, so no skin left by another run can be read.
        var folder = Path.Combine(Path.GetTempPath(), "phone-skin-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                game.StepFrames(2);
                Assert.Equal(0, Phone(game).CurPhoneSkinId);
                Assert.Equal(Phone(game).PhoneFrontSkinList[0], game.World.Get(Canvas + "/PhoneBoxImage").GetComponent<Engine.UI.Image>()!.sprite);
                Phone(game).SetPhoneSkin(2);
                // Read straight after the call, with no frame stepped, which is what "at once"
                // demands. The fallback 0 differs from the expected 2, so a missing key fails.
                Assert.Equal(2, PlayerPrefs.GetInt("PhoneSkinId", 0));
            }
            // The first world is disposed before this one starts on the same folder, so the skin
            // has to survive a full stop and start.
            using (var again = GameWorld.Start(dataFolder: folder))
            {
                again.StepFrames(2);
                Assert.Equal(2, Phone(again).CurPhoneSkinId);
                Assert.Equal(Phone(again).PhoneFrontSkinList[2], again.World.Get(Canvas + "/PhoneBoxImage").GetComponent<Engine.UI.Image>()!.sprite);
            }
        }
        finally
        {
            // Runs after both worlds are disposed, also when an assertion failed. The Exists check
            // covers a start that broke before the folder was made.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}

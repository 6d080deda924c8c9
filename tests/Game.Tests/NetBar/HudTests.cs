/*
 * Presses HUD buttons or calls the UI manager directly in a simulated bar, then reads back the
 * texts, bar fills and open panels. The paths in NetBarsHudPaths are relative to the HUD's root:
 * the harness's Bar helpers take them as they are, while direct lookups put NetBarsHarness.Root in
 * front. Most panels can be tested in a bar built alone; a world built from the city is used where
 * a test touches the player's money or the ad manager. Click results are checked at once, but the
 * Esc key needs a frame to be handled. The video button's binding is checked by reading compiled
 * code, not the screen.
 */
using System.Reflection;
using Engine.UI;
using Game.NetBar.Scene;
using Game.Services;
using Game.Tests.Harness;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.Tests.NetBar;

/// <summary>The HUD: money, role, hygiene and popularity, the notice, the info panel, the front-desk panel with its
/// collect dialog and the private-room build dialog.</summary>
public class HudTests
{
    /// <summary>
    /// Reads the drawn share of a bar, from 0 to 1, from its Image.
    /// </summary>
    private static float Fill(GameWorld game, string path) =>
        game.World.Get(NetBarsHarness.Root + path).GetComponent<Image>()!.fillAmount;

    /// <summary>
    /// Reads the text alone; whether the notice is still up has to be checked separately with
    /// BarShown.
    /// </summary>
    private static string Notice(GameWorld game) => game.BarText(H.NoticeCanvasLite + "/Text");

    /// <summary>
    /// Percent maps to fill as value / 100, so 50 gives 0.5. At -10 the text still changes to
    /// "-10%", but the fill stays at its earlier 0.8.
    /// </summary>
    [Theory]
    [InlineData(50, "50%", 0.5f)]
    [InlineData(0, "0%", 0f)]
    [InlineData(100, "100%", 1f)]
    [InlineData(-10, "-10%", 0.8f)]
    public void Hygiene_shows_its_percent_and_a_negative_value_leaves_the_bars(int hygiene, string text, float fill)
    {
        using var game = NetBarsHarness.Alone();
        var ui = game.BarUI();
        // Gives the bars a known fill first, so that the negative row can show they were left
        // untouched.
        ui.SetHygieneValue(80);
        ui.SetHygieneValue(hygiene);
        Assert.Equal(text, game.BarText(H.HygieneText));
        Assert.Equal(fill, Fill(game, H.HygieneBar), 4);
        Assert.Equal(fill, Fill(game, H.HygieneBorder), 4);
    }

    [Fact]
    public void Money_and_role_show_on_the_HUD()
    {
        using var game = NetBarsHarness.FromCity();
        var ui = game.BarUI();
        ui.showPlayerMoney(1234.5);
        Assert.Equal("$1234.50", game.BarText(H.MoneyText));
        ui.showPlayerJobRole(true);
        Assert.Equal(H.OwnerRole, game.BarText(H.RoleText));
        Assert.Equal(NetBarsUIManager.OwnerColor, game.World.Get(NetBarsHarness.Root + H.RoleImage).GetComponent<Image>()!.color);
        // Popularity is scaled the same way as hygiene: 45 out of 100 fills 0.45 of the bar.
        ui.SetPopularValue(45);
        Assert.Equal(0.45f, Fill(game, H.PopularBar), 4);
    }

    [Fact]
    public void A_second_notice_replaces_the_first_and_shows_a_full_second()
    {
        using var game = NetBarsHarness.Alone();
        var ui = game.BarUI();
        ui.ShowNoticeInfoCanvas("一");
        game.StepFrames(5, 0.1);
        ui.ShowNoticeInfoCanvas("二");
        // The first notice is now 1.4 s old and the second 0.9 s. If the first one's timer still
        // ran, it would already have hidden the panel.
        game.StepFrames(9, 0.1);
        Assert.True(game.BarShown(H.NoticeCanvasLite));
        Assert.Equal("二", Notice(game));
        // Takes the second notice to 1.1 s, just past its full second.
        game.StepFrames(2, 0.1);
        Assert.False(game.BarShown(H.NoticeCanvasLite));
    }

    [Fact]
    public void The_guide_opens_the_info_panel_with_its_title_and_closes()
    {
        using var game = NetBarsHarness.Alone();
        game.BarClick(H.GuideButton);
        Assert.True(game.BarShown(H.CanvasInfo1_1));
        Assert.Equal(H.GuideTitle, game.BarText(H.CanvasInfo1_1 + "/Image/TitleImage/TitleText"));
        Assert.Equal(NetBarsGameControl.GuideText, game.BarText(H.CanvasInfo1_1 + "/Image/InfoImage/InfoText"));
        Assert.Equal("关闭", game.BarText(H.CanvasInfo1_1 + "/Image/Button/Text"));
        // With a panel open Esc closes that panel; with nothing up the same key opens the question
        // about leaving.
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(1);
        Assert.False(game.BarShown(H.CanvasInfo1_1));
    }

    [Fact]
    public void The_front_desk_with_nothing_waiting_closes_with_a_notice_and_no_dialog()
    {
        using var game = NetBarsHarness.Alone();
        game.BarClick(H.FrontDeskButton);
        Assert.True(game.BarShown(H.CanvasFrontDesk));
        // With no gains waiting, the desk skips the collect dialog and goes straight to the
        // notice.
        game.BarClick(H.CanvasFrontDesk + "/Button1");
        Assert.False(game.BarShown(H.CanvasFrontDesk));
        Assert.False(game.BarShown(H.CanvasSelect1));
        Assert.Equal(H.NoGains, Notice(game));
    }

    [Fact]
    public void The_collect_dialogs_double_during_the_cool_down_tells_the_seconds_and_stays()
    {
        using var game = NetBarsHarness.FromCity();
        var adm = game.World.Get(Game.Core.GamePaths.AdManager).GetComponent<AdManager>()!;
        // Pretends a video ended 1.5 s ago, which puts the click below inside the cool-down.
        adm.LastAdTime = Engine.Timing.Time.time - 1.5f;
        game.BarUI().FrontDeskReceiptGainsCanvasUpdateAndEnable();
        Assert.Equal("观看广告领取双倍收益", game.BarText(H.CanvasSelect1 + "/ContentText"));
        game.BarClick(H.CanvasSelect1 + "/ConfirmButton");
        // A refused video must leave the dialog open, so that the plain collect can still be
        // chosen.
        Assert.True(game.BarShown(H.CanvasSelect1));
        // The number of seconds between the two parts depends on the running clock, so only the
        // start and the end of the text are compared.
        Assert.StartsWith(H.CoolDown, Notice(game));
        Assert.EndsWith("秒", Notice(game));
    }

    [Fact]
    public void A_plain_collect_with_nothing_waiting_says_so_and_closes()
    {
        using var game = NetBarsHarness.Alone();
        // Opened directly, because the front desk does not show this dialog when nothing is
        // waiting.
        game.BarUI().FrontDeskReceiptGainsCanvasUpdateAndEnable();
        // In this dialog the exit button is the plain collect, while the confirm button asks for
        // the video.
        game.BarClick(H.CanvasSelect1 + "/ExitButton");
        Assert.False(game.BarShown(H.CanvasSelect1));
        Assert.Equal(H.NoGains, Notice(game));
    }

    [Fact]
    public void Building_a_room_without_the_money_says_so_and_closes()
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(100);
        game.BarUI().PrivateRoomButtonClick(3);
        Assert.True(game.BarShown(H.CanvasPrivateRoom));
        // The dialog is shared by the rooms, so the UI remembers which one the confirm button is
        // for.
        Assert.Equal(3, game.BarUI().BuildDialogRoom);
        game.BarClick(H.CanvasPrivateRoom + "/ConfirmButton");
        Assert.False(game.BarShown(H.CanvasPrivateRoom));
        Assert.Equal(H.NoMoney, Notice(game));
        // The refusal must come before any payment, so the balance stays at exactly 100.
        Assert.Equal(100, game.Player.getPlayerMoney());
    }

    /// <summary>The desk panel's video button keeps the scene's binding to the desk's video for one more hour: the
    /// panel's own (empty) action does not replace it.</summary>
    [Fact]
    public void The_front_desks_video_button_is_bound_to_the_desks_video()
    {
        using var game = NetBarsHarness.Alone();
        game.BarUI().FrontDeskButtonClick();
        var ad = game.World.Get(NetBarsHarness.Root + H.FrontDeskAdButton).GetComponent<Button>()!;
        var target = typeof(FrontDeskClass).GetMethod(nameof(FrontDeskClass.MaxOfflineTimeAdButtonClick))!;
        // A listener may be a small wrapper and not the desk's method itself, so the test looks
        // inside each listener's body for the call.
        Assert.Contains(ad.onClick.Listeners(), l => Calls(l.Method, target));
    }

    /// <summary>Whether the method's body calls <paramref name="target"/>.</summary>
    private static bool Calls(MethodInfo method, MethodInfo target)
    {
        // A method without a body gives an empty array, so the answer is false.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // The bound keeps four bytes after the current one, enough for the method token that
        // follows a call opcode.
        for (var i = 0; i + 4 < il.Length; i++)
        {
            // 0x28 is the IL opcode call and 0x6F is callvirt. Calls made further down, inside the
            // called methods, are not followed.
            if (il[i] != 0x28 && il[i] != 0x6F) continue;
            // The scan goes byte by byte without decoding instructions, so an operand byte can
            // look like a call. The token read after it may then be invalid, ResolveMethod throws,
            // and the scan moves on.
            try
            {
                if (method.Module.ResolveMethod(BitConverter.ToInt32(il, i + 1)) == target) return true;
            }
            catch (ArgumentException) { }
        }
        return false;
    }

    [Fact]
    public void Esc_with_nothing_up_asks_whether_to_leave_and_again_closes_the_question()
    {
        using var game = NetBarsHarness.Alone();
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(1);
        Assert.True(game.BarShown(H.ExitCanvas));
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(1);
        Assert.False(game.BarShown(H.ExitCanvas));
    }

    [Fact]
    public void The_speaker_switches_the_music_off_and_on()
    {
        using var game = NetBarsHarness.Alone();
        var music = game.Music();
        // The list may have empty slots, so only filled ones are counted against the track names.
        Assert.Equal(NetBarsControllerComposer.Tracks.Length, music.bgmList.Count(c => c is not null));
        Assert.True(music.IsPlaying());
        game.BarClick(H.SpeakerButton);
        Assert.False(music.IsPlaying());
        Assert.Equal(H.MusicOff, Notice(game));
        // Lets several updates pass to show that the player does not start the music again by
        // itself while it is switched off.
        game.StepFrames(5);
        Assert.False(music.IsPlaying());
        game.BarClick(H.SpeakerButton);
        Assert.True(music.IsPlaying());
        Assert.Equal(H.MusicOn, Notice(game));
    }
}

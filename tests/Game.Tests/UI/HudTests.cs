/*
 * Checks what the main screen displays and how its buttons respond: clock, day, money, state bars,
 * the end-of-day question, the fainting notice, and the canvases behind the main buttons. Each
 * test starts its own GameWorld and disposes it on leaving, so no world is shared between tests. A
 * test steps frames or seconds, acts through World.Click or a call on game.UI, then looks objects
 * up by slash-separated path from MainUI. Clicks are checked with no step in between, so a panel
 * has to open or close within the click itself.
 */
using Engine.Storage;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

public class HudTests
{
    private const string Clock = "MainUI/TimeCanvas/DateText";
    private const string EndTodayButton = "MainUI/ButtonsCanvas/EndTodayButton";

    [Fact]
    public void A_new_game_shows_the_clock_day_money_and_the_three_bars()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        Assert.Equal("18:30", w.TextAt(Clock));
        Assert.Equal("第1天 | 星期一", w.TextAt("MainUI/UserDataCanvas/DayNumCanvas/DateText"));
        // MoneyLabel supplies the expected text, so this line alone would pass with a badly
        // formatted label. The pattern on the next line fixes the form independently: "$12.50"
        // fits, "$1,250.00" and "$12.5" do not.
        Assert.Equal(UIManager.MoneyLabel(game.Player.CurrentMoney), w.TextAt("MainUI/MoneyText"));
        Assert.Matches(@"^\$\d+\.\d\d$", w.TextAt("MainUI/MoneyText"));
        Assert.StartsWith("住处: ", w.TextAt("MainUI/UserDataCanvas/ShelterCanvas/ShelterText"));
        var bars = new[]
        {
            ("StaminaProgress", game.Player.Satiety, game.Player.getPlayerMaxSatiety()),
            ("HealthyProgress", game.Player.Healthy, game.Player.getPlayerMaxHealthy()),
            ("MoodProgress", game.Player.Mood, game.Player.getPlayerMaxMood()),
        };
        foreach (var (bar, value, max) in bars)
        {
            // The bar name is passed as the failure message, so a failing loop pass tells which of
            // the three bars is hidden.
            Assert.True(w.IsShown($"MainUI/UserDataCanvas/{bar}/Value"), bar);
            Assert.Equal(value + " <color=#9F0F00>/</color> " + max, w.TextAt($"MainUI/UserDataCanvas/{bar}/Text"));
        }
        // The bar widths are computed as a share of this length. At zero the sums in the shrinking
        // test would hold for any value, so a positive length has to be proven somewhere.
        Assert.True(game.UI.StateBarUILength > 0);
    }

    [Fact]
    public void A_bar_shrinks_from_its_full_width_by_the_missing_part()
    {
        using var game = GameWorld.Start();
        var ui = game.UI;
        var max = game.Player.getPlayerMaxSatiety();
        ui.SatietyValueSet(max);
        // A full bar has a size offset of zero. The X of sizeDelta is therefore the missing width
        // as a negative number, not the width of the bar.
        Assert.Equal(0f, ui.SatietyValue!.rectTransform.sizeDelta.X, 3);
        ui.SatietyValueSet(max / 2);
        // With a maximum of 100 and a value of 50 the offset is -(1 - 0.5) = -0.5 times the full
        // length. The expected value repeats the same max / 2 that was passed in, so rounding in
        // the halving cannot cause a mismatch.
        Assert.Equal(-(1f - (float)(max / 2) / max) * ui.StateBarUILength, ui.SatietyValue.rectTransform.sizeDelta.X, 3);
        Assert.Equal(ui.StateBarUILength * (max / 2) / (float)max, ui.SatietyValue.rectTransform.rect.width, 1);
    }

    [Fact]
    public void The_end_today_button_appears_from_half_past_six_in_the_evening()
    {
        using var game = GameWorld.Start(before: _ =>
        {
            // The preferences are written in the before callback so that they are in place when
            // the world starts. 18.4 hours is 18:24, six minutes short of the time at which the
            // button appears.
            PlayerPrefs.SetInt(PrefKeys.TotalDays, 3);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 18.4f);
        });
        game.StepSeconds(2);
        Assert.False(game.World.IsShown(EndTodayButton));
        Assert.Equal("18:26", game.World.TextAt(Clock));
        // Two stepped seconds took the clock from 18:24 to 18:26, about a game minute per second,
        // so ten more carry it past 18:30.
        game.StepSeconds(10);
        Assert.True(game.World.IsShown(EndTodayButton));
    }

    [Fact]
    public void Ending_the_day_from_the_button_asks_first_then_shows_the_night_and_the_morning()
    {
        using var game = GameWorld.Start();
        game.StepSeconds(6f);
        var w = game.World;
        w.Click(EndTodayButton);
        Assert.True(w.IsShown("MainUI/NoticeCanvasEndToday"));
        Assert.True(w.IsShown("MainUI/CanvasMask"));
        Assert.Equal("确定要提前结束今天?", w.TextAt("MainUI/NoticeCanvasEndToday/NoticeText"));

        // Cancel is tried first to show that it removes both the question and the mask and leaves
        // the end-today button usable for the second click.
        w.Click("MainUI/NoticeCanvasEndToday/BackgroundImage/CancelButton");
        Assert.False(w.IsShown("MainUI/NoticeCanvasEndToday"));
        Assert.False(w.IsShown("MainUI/CanvasMask"));

        w.Click(EndTodayButton);
        w.Click("MainUI/NoticeCanvasEndToday/BackgroundImage/ConfirmButton");
        Assert.False(w.IsShown("MainUI/NoticeCanvasEndToday"));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
        // The night text is up directly after the confirming click. No time is stepped before
        // these checks, because the night screen goes away by itself within the 3.5 seconds below.
        Assert.True(w.IsShown("MainUI/SceneMask/SleepText"));
        Assert.False(w.IsShown(EndTodayButton));
        Assert.False(string.IsNullOrEmpty(w.TextAt("MainUI/SceneMask/SleepText")));

        game.StepSeconds(3.5f);
        Assert.False(w.IsShown("MainUI/SceneMask"));
        Assert.Equal("第2天 | 星期二", w.TextAt("MainUI/UserDataCanvas/DayNumCanvas/DateText"));
        // The hour is padded with a space, not a zero, so 6:30 takes five characters. Only those
        // five are compared; a clock text shorter than that would make Substring throw.
        Assert.Equal(" 6:30", w.TextAt(Clock).Substring(0, 5));
    }

    [Fact]
    public void Fainting_in_the_first_ten_days_offers_free_treatment_without_the_video()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        // The exhaustion handler is called directly instead of starving the player, so the day is
        // still the first one, which is the condition for the free treatment.
        game.UI.SatietyExhaustion();
        Assert.True(w.IsShown("MainUI/NoticeCanvas"));
        Assert.True(w.IsShown("MainUI/CanvasMask"));
        Assert.False(w.IsShown("MainUI/NoticeCanvas/ButtonsLayout/RespawnButton"));
        Assert.Equal(UIManager.FreeTreatLabel, w.TextAt("MainUI/NoticeCanvas/ButtonsLayout/TreatButton/Text"));
        Assert.StartsWith("由于过度饥饿", w.TextAt("MainUI/NoticeCanvas/Image/NoticeText"));

        w.Click("MainUI/NoticeCanvas/ButtonsLayout/TreatButton");
        Assert.False(w.IsShown("MainUI/NoticeCanvas"));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
    }

    [Theory]
    [InlineData("ButtonsCanvas/PhoneButton", "PlayerPhoneCanvas")]
    [InlineData("ButtonsCanvas/BagButton", "CanvasPlayerBag")]
    [InlineData("ButtonsCanvas/CharacterButton", "CanvasPlayerCharacter")]
    public void The_main_buttons_open_their_canvas_and_its_close_button_closes_it(string button, string canvas)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        w.Click("MainUI/" + button);
        Assert.True(w.IsShown("MainUI/" + canvas));
        Assert.True(w.IsShown("MainUI/CanvasMask"));
        // The phone canvas names its close button differently from the other two, so a new row
        // with yet another name needs a case here.
        var close = canvas == "PlayerPhoneCanvas" ? "PutAwayPhoneButton" : "CloseButton";
        w.Click($"MainUI/{canvas}/{close}");
        Assert.False(w.IsShown("MainUI/" + canvas));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(1_900_000)]
    [InlineData(123_456_789.5)]
    public void The_money_stays_on_one_line_inside_its_panel(double money)
    {
        using var game = GameWorld.Start();
        game.Player.setPlayerCurrMoney(money);
        // The label is read only after 1.2 seconds, giving the display time to take up the new
        // amount. The text is compared before the width, so a stale, shorter label cannot pass the
        // width check.
        game.StepSeconds(1.2);
        var label = game.World.Get("MainUI/" + UiPaths.MoneyText).GetComponent<Engine.UI.Text>()!;

        Assert.Equal(UIManager.MoneyLabel(money), label.text);
        Assert.True(label.preferredWidth <= label.rectTransform.rect.width,
            $"{label.text} is {label.preferredWidth} wide in {label.rectTransform.rect.width}");
    }
}

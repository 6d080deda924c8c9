/*
 * Checks what the main UI writes for the clock, the day line, the residence line and the satiety
 * bar, then what the faint notice and the night change on screen. Each test starts a GameWorld of
 * its own, calls game.UI directly and reads the outcome back from the UI tree by node path, so a
 * renamed node fails a test just as a wrong text does.
 */
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

public class DayCycleDisplayTests
{
    private const string Shelter = "MainUI/UserDataCanvas/ShelterCanvas/ShelterText";

    /// <summary>
    /// Only the hour is padded with a space; the minute is padded with a zero. Hour 9 and minute 5
    /// give " 9:05", five characters wide like "18:05", so the clock keeps its width when the hour
    /// gains a digit.
    /// </summary>
    [Theory]
    [InlineData(9, 5, " 9:05")]
    [InlineData(6, 30, " 6:30")]
    [InlineData(10, 0, "10:00")]
    [InlineData(18, 5, "18:05")]
    public void The_clock_pads_one_digit_hours_with_a_space(int hour, int min, string text)
    {
        using var game = GameWorld.Start();
        game.UI.SetNowTime(hour, min);
        Assert.Equal(text, game.World.TextAt("MainUI/TimeCanvas/DateText"));
    }

    /// <summary>
    /// Day 1 is a Monday and the names repeat every seven days, as (day - 1) % 7 would index them:
    /// day 7 gives 6, Sunday, and day 8 gives 0, Monday again. Days 7 and 14 catch a missing shift
    /// by one.
    /// </summary>
    [Theory]
    [InlineData(1, "第1天 | 星期一")]
    [InlineData(7, "第7天 | 星期日")]
    [InlineData(8, "第8天 | 星期一")]
    [InlineData(14, "第14天 | 星期日")]
    public void The_day_line_names_the_weekday(int day, string text)
    {
        using var game = GameWorld.Start();
        game.UI.SetDayNum(day);
        Assert.Equal(text, game.World.TextAt("MainUI/UserDataCanvas/DayNumCanvas/DateText"));
    }

    [Theory]
    [InlineData(ShelterIdent.RentalHouseMajorBedroom, 12, UnHSIdent.No, "住处: 出租屋(剩余12天)")]
    [InlineData(ShelterIdent.RichHouse2, -1, UnHSIdent.No, "住处: 锦程小区商品房(户型2)")]
    [InlineData(ShelterIdent.UnHouseShelter, 0, UnHSIdent.CPFloor8, "住处: 星河大厦 8层")]
    [InlineData(ShelterIdent.NoShelter, 0, UnHSIdent.No, "住处: 无家可归")]
    [InlineData(ShelterIdent.EndShelter, 0, UnHSIdent.No, "住处: ")]
    public void The_residence_line_follows_the_shelter(ShelterIdent shelter, int days, UnHSIdent floor, string text)
    {
        using var game = GameWorld.Start();
        // The floor has to be on the player before SetShelter runs: its last argument is No in
        // every row, yet the third row expects floor 8 in the text.
        game.Player.CurrNHShelter = floor;
        game.UI.SetShelter(shelter, days, UnHSIdent.No);
        Assert.Equal(text, game.World.TextAt(Shelter));
    }

    [Fact]
    public void A_value_below_zero_or_above_the_maximum_moves_the_bar_past_its_ends()
    {
        using var game = GameWorld.Start();
        var ui = game.UI;
        var max = game.Player.getPlayerMaxSatiety();
        ui.SatietyValueSet(-1);
        // The width is an offset from the full bar: 0 when full, minus the whole length when
        // empty. A value of -1 lies 1/max beyond the empty end, so a maximum of 100 would give
        // -1.01 times the length. Neither bar nor text is clamped.
        Assert.Equal(-(1f + 1f / max) * ui.StateBarUILength, ui.SatietyValue!.rectTransform.sizeDelta.X, 3);
        Assert.Equal("-1 <color=#9F0F00>/</color> " + max, game.World.TextAt("MainUI/UserDataCanvas/StaminaProgress/Text"));
        ui.SatietyValueSet(max + 20);
        Assert.True(ui.SatietyValue.rectTransform.sizeDelta.X > 0);
    }

    [Fact]
    public void From_day_eleven_the_faint_notice_offers_the_video_and_paid_treatment()
    {
        using var game = GameWorld.Start(before: _ => PlayerPrefs.SetInt(PrefKeys.TotalDays, 11));
        game.StepFrames(2);
        var w = game.World;
        // 9500 is 500 short of the 10000 fee, so the treatment click below must be refused. The
        // notice then stays open with the money untouched, which leaves the respawn button there
        // to be clicked.
        game.Player.setPlayerCurrMoney(9500);
        game.UI.HealthyExhaustion();
        Assert.True(w.IsShown("MainUI/NoticeCanvas/ButtonsLayout/RespawnButton"));
        Assert.Equal("接受治疗\n（医药费10000）", w.TextAt("MainUI/NoticeCanvas/ButtonsLayout/TreatButton/Text"));
        Assert.StartsWith("由于身心极度虚弱", w.TextAt("MainUI/NoticeCanvas/Image/NoticeText"));

        w.Click("MainUI/NoticeCanvas/ButtonsLayout/TreatButton");
        Assert.True(w.IsShown("MainUI/NoticeCanvas"));
        Assert.Equal("金钱不足!", w.TextAt("MainUI/NoticeCanvasLite1/Text"));
        Assert.Equal(9500, game.Player.CurrentMoney, 6);

        w.Click("MainUI/NoticeCanvas/ButtonsLayout/RespawnButton");
        Assert.False(w.IsShown("MainUI/NoticeCanvas"));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
    }

    [Fact]
    public void A_homeless_night_keeps_the_player_where_they_stand()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var before = game.Player.transform.position;
        game.UI.SkyDark(needGoHome: true, isContinueDays: 0);
        // The homeless text shows that this new player has no shelter, so even needGoHome: true
        // has nowhere to move them.
        Assert.Equal(UIManager.SleepTextHomeless, game.World.TextAt("MainUI/SceneMask/SleepText"));
        Assert.Equal(before, game.Player.transform.position);
        game.UI.SkyDawn();
        Assert.False(game.World.IsShown("MainUI/SceneMask"));
    }

    [Fact]
    public void Private_panels_do_not_survive_the_night_but_the_bank_and_fishing_canvases_do()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var secondSpace = game.World.Get("MainUI/SecondSpaceCanvases").transform;
        foreach (var name in new[] { "BankCanvas", "SomePanel", "FishingSubGameCanvas" })
            Game.UI.Kit.Ui.Node(secondSpace, name);
        Game.UI.Kit.Ui.Node(game.World.Get("MainUI/ObjPrivCanvas").transform, "KitchenPanel");
        game.UI.SkyDark(needGoHome: false, isContinueDays: 0);
        // A frame passes before the lookups, so that a removal completed only at the end of a
        // frame is counted too.
        game.StepFrames(1);
        Assert.NotNull(game.World.Find("MainUI/SecondSpaceCanvases/BankCanvas"));
        Assert.NotNull(game.World.Find("MainUI/SecondSpaceCanvases/FishingSubGameCanvas"));
        Assert.Null(game.World.Find("MainUI/SecondSpaceCanvases/SomePanel"));
        Assert.Null(game.World.Find("MainUI/ObjPrivCanvas/KitchenPanel"));
    }
}

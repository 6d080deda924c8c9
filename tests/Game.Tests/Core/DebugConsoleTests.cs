/*
 * Drives the developer console by passing lines to Debug_CommandSubmit and reading the result from
 * the game objects, the preferences, the on-screen text or the company data file. City starts a
 * world and sets the money to 100, which serves as the marker for "nothing changed" in many tests.
 * A line that matches no command is taken as a money amount if it parses as a number. Refused
 * input is expected to log one of the console's error texts, which each test announces with
 * ExpectError before submitting.
 */
using Engine.Storage;
using Game.City;
using Game.Core;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Core;

/// <summary>The developer console: each line, what it changes, and the lines it refuses.</summary>
public class DebugConsoleTests
{
    private const string Clock = "MainUI/" + UiPaths.TimeCanvas + "/" + UiPaths.DateText;

    private static DebugCommandControl Console(GameWorld game) =>
        game.World.Get("MainUI/" + UiPaths.DebugButtons).GetComponent<DebugCommandControl>()!;

    private static CompanyPhoneGameControl Tower(GameWorld game) =>
        game.World.Get(GamePaths.CompanyPhoneSpace).GetComponent<CompanyPhoneGameControl>()!;

    /// <summary>
    /// The two frames let the world start up before the money is set; 100 is stored as "100.00",
    /// the text later checks compare with.
    /// </summary>
    private static GameWorld City()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(100);
        return game;
    }

    /// <summary>
    /// Reads the saved text, not the player's field, and gives an empty string if nothing was
    /// saved.
    /// </summary>
    private static string Money() => PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, "");

    /// <summary>
    /// Whole-line commands must match entirely, so one with trailing text falls through to the
    /// number check and fails there. A decimal comma is refused too, rather than read as 15 or 1.5.
    /// </summary>
    [Theory]
    [InlineData("a decimal number", "12345.5", "12345.50")]
    [InlineData("zero", "0", "0.00")]
    [InlineData("a word that is no command", "abc", "100.00")]
    [InlineData("a whole-line command with more after it", "show banner on top. x", "100.00")]
    [InlineData("a dropped screen command", "screen left", "100.00")]
    [InlineData("the dropped compliance exit", "clear compliance.", "100.00")]
    [InlineData("a decimal comma", "1,5", "100.00")]
    [InlineData("nothing", "", "100.00")]
    public void A_line_that_is_no_command_sets_the_money_only_when_it_is_a_number(string why, string line, string money)
    {
        using var game = City();
        Console(game).Debug_CommandSubmit(line);
        Assert.True(money == Money(), why);
        // The saved text and the amount in memory must agree; the invariant culture keeps the
        // parse independent of the machine's regional settings.
        Assert.Equal(double.Parse(money, System.Globalization.CultureInfo.InvariantCulture), game.Player.CurrentMoney);
    }

    /// <summary>
    /// These rows do parse as doubles, 1e400 as infinity, so they get past the number check and
    /// have to be stopped by the range check.
    /// </summary>
    [Theory]
    [InlineData("not a number", "NaN")]
    [InlineData("infinity", "Infinity")]
    [InlineData("minus infinity", "-Infinity")]
    [InlineData("an overflowing exponent", "1e400")]
    [InlineData("a negative amount", "-5")]
    [InlineData("beyond the cents a double holds", "1e14")]
    public void A_number_the_money_cannot_hold_is_refused_and_nothing_is_saved(string why, string line)
    {
        using var game = City();
        game.World.ExpectError(DebugCommandControl.RangeError);
        Console(game).Debug_CommandSubmit(line);
        Assert.True(game.Player.CurrentMoney == 100, why);
        Assert.Equal("100.00", Money());
        // The refusal is shown to the user in the small notice as well as logged.
        Assert.Equal(DebugCommandControl.RangeError, game.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/Text"));
        Assert.Contains(game.World.Errors, e => e.Message.StartsWith(DebugCommandControl.RangeError));
    }

    /// <summary>
    /// The error depends on how far parsing gets: a missing comma is a format error, text that is
    /// no int an integer error, and a readable int outside the allowed values a range error. So 0
    /// days is out of range, while 99999999999 exceeds int.MaxValue (2147483647) and fails as an
    /// integer.
    /// </summary>
    [Theory]
    [InlineData("set total days:x", DebugCommandControl.IntegerError)]
    [InlineData("set total days:", DebugCommandControl.IntegerError)]
    [InlineData("set total days:0", DebugCommandControl.RangeError)]
    [InlineData("set total days:99999999999", DebugCommandControl.IntegerError)]
    [InlineData("adjbanpos 5", DebugCommandControl.FormatError)]
    [InlineData("adjbanpos 5,y", DebugCommandControl.IntegerError)]
    [InlineData("adjbansize 300", DebugCommandControl.FormatError)]
    [InlineData("set shelter days:1", DebugCommandControl.FormatError)]
    [InlineData("set shelter days:1,-3", DebugCommandControl.RangeError)]
    [InlineData("cp devok:abc", DebugCommandControl.IntegerError)]
    public void A_command_whose_arguments_do_not_parse_logs_why_and_changes_nothing(string line, string error)
    {
        using var game = City();
        // The day is read before the command, since several rows try to set it.
        var days = game.Hub.TotalDays;
        game.World.ExpectError(error);
        Console(game).Debug_CommandSubmit(line);
        Assert.Contains(game.World.Errors, e => e.Message.StartsWith(error));
        Assert.Equal(days, game.Hub.TotalDays);
        Assert.Equal("100.00", Money());
    }

    [Fact]
    public void A_line_submitted_in_the_console_input_runs_and_the_input_empties()
    {
        using var game = City();
        var input = game.World.Get("MainUI/" + UiPaths.DebugButtons + "/" + UiPaths.DebugCommandInput).GetComponent<Engine.UI.InputField>()!;
        input.text = "set total days:7";
        // Invoking onSubmit goes through the input field's own listener, so this covers the wiring
        // that the direct calls in the other tests skip.
        input.onSubmit.Invoke(input.text);
        Assert.Equal(7, game.Hub.TotalDays);
        Assert.Equal("", input.text);
    }

    [Fact]
    public void The_day_command_shows_and_stores_the_day_at_once()
    {
        using var game = City();
        // The blank after the colon is accepted; the number still parses as 12.
        Console(game).Debug_CommandSubmit("set total days: 12");
        Assert.Equal(12, game.Hub.TotalDays);
        Assert.Equal(12, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        Assert.Contains("12", game.World.TextAt("MainUI/" + UiPaths.DayNumCanvas + "/" + UiPaths.DateText));
    }

    [Fact]
    public void The_sleep_time_command_sets_the_clock_the_next_step_shows()
    {
        using var game = City();
        // Lets play time build up first. If those 200 seconds still counted after the command, the
        // clock would show later than 18:30.
        game.StepSeconds(200.5);
        Console(game).Debug_CommandSubmit("set to go sleep time");
        // The start time is stored in hours as a fraction, so 18.5 is 18:30.
        Assert.Equal(18.5f, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1));
        // The clock text is not rewritten by the command itself; a little over a second brings the
        // next clock step.
        game.StepSeconds(1.05);
        Assert.Equal("18:30", game.World.TextAt(Clock));
    }

    [Theory]
    [InlineData("skipnps.")]
    [InlineData("become netbars boss")]
    [InlineData("close nb")]
    [InlineData("hide debug")]
    [InlineData("get drive license.")]
    [InlineData("netb l.")]
    public void A_command_word_runs_its_shortcut(string line)
    {
        using var game = City();
        var dev = game.World.Get("MainUI/" + UiPaths.DebugButtons);
        // The panel is switched on so that "hide debug" has something to hide.
        dev.SetActive(true);
        Console(game).Debug_CommandSubmit(line);
        // Each row needs its own case here, as the effects have nothing in common. The preference
        // reads default to -1, so the 0 expected after "close nb" must really have been written.
        switch (line)
        {
            case "skipnps.": Assert.Equal(7, PlayerPrefs.GetInt(PlayerPrefKeys.NewPlayerGuideStage, -1)); break;
            case "become netbars boss": Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefKeys.PlayerNetBarsBoss, -1)); break;
            case "close nb": Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefKeys.PlayerNetBarsBoss, -1)); break;
            case "hide debug": Assert.False(dev.activeSelf); break;
            case "get drive license.":
                Assert.True(game.Player.hasOwnedGoods(DriveSchoolControl.LicenseItemId));
                Assert.True(game.World.Get(DriveSchoolPaths.Building).GetComponent<DriveSchoolControl>()!.HasPassedAllSubjects());
                break;
            case "netb l.": Assert.True(game.Player.hasLearnedNetBarsManageLesson()); break;
        }
        // A recognised command must not fall through to the money amount.
        Assert.Equal("100.00", Money());
    }

    [Fact]
    public void Staffing_fills_every_work_station_and_the_full_command_also_finishes_the_research()
    {
        using var game = City();
        Console(game).Debug_CommandSubmit("cpasf.");
        var data = Tower(game).Data;
        foreach (var d in new[] { data.designDepartment, data.hardwareDepartment, data.softwareDepartment })
        {
            Assert.All(d.wsDatas, ws => Assert.True(ws.hasSigned));
            // InRange includes both ends.
            Assert.All(d.wsDatas, ws => Assert.InRange(ws.staffData.ability, 151, 219));
            Assert.All(d.jobSeekerList, s => Assert.Equal(3, s.quality));
        }
        Assert.Equal("<size=40><color=#00980B>高级硬件工程师</color></size>", data.hardwareDepartment.wsDatas[0].staffData.name);
        // Staffing alone leaves the research untouched, so the ownership checked after the next
        // command comes from that command.
        Assert.False(data.phoneProduct.backShellDatas[0].hasOwned);

        Console(game).Debug_CommandSubmit("cpfcp.");
        // The data is fetched again from the tower, so the check holds even if the command put a
        // new object in place.
        var p = Tower(game).Data.phoneProduct;
        Assert.All(p.backShellDatas, c => Assert.Equal((true, 94), (c.hasOwned, c.maxScore)));
        Assert.All(p.pcbDesigns, c => Assert.Equal((true, 85), (c.unlocked, c.maxScore)));
        Assert.Equal((9, 4, 8), (p.curPhoneBackId, p.curPCBBoardLevel, p.curPhoneFrontId));
        // Slot 0 stays at component 0; the other slots each hold the component with their own
        // slot's id, at level 4.
        Assert.Equal(0, p.pcbSLotDatas[0].curCompID);
        Assert.All(p.pcbSLotDatas.Skip(1), s => Assert.Equal((s.slotCompID, 4), (s.curCompID, s.curCompLevel)));
    }

    [Fact]
    public void Deleting_the_company_file_also_forgets_its_record_so_no_later_save_brings_it_back()
    {
        using var game = City();
        Console(game).Debug_CommandSubmit("cpasf.");
        // Proves there is a file to delete, otherwise the null check below would pass for nothing.
        Assert.NotNull(game.World.DataFileText(CompanyPhoneGameControl.CPDataFile));

        Console(game).Debug_CommandSubmit("cpdeld.");
        Assert.Null(game.World.DataFileText(CompanyPhoneGameControl.CPDataFile));
        Assert.All(Tower(game).Data.designDepartment.wsDatas, ws => Assert.False(ws.hasSigned));

        // This command staffs the software department and causes a save. Had the old record
        // survived in memory, the design department's staff would be written back with it.
        Console(game).Debug_CommandSubmit("spasf.");
        var saved = Utils.JsonLoadData<CPData>(game.World.DataFile(CompanyPhoneGameControl.CPDataFile));
        Assert.All(saved.designDepartment.wsDatas, ws => Assert.False(ws.hasSigned));
        Assert.All(saved.softwareDepartment.wsDatas, ws => Assert.True(ws.hasSigned));
    }

    [Fact]
    public void The_stamina_commands_use_up_the_day_and_the_bought_stamina()
    {
        using var game = City();
        var data = Tower(game).Data;
        // Bought stamina is given a value other than zero so that the two commands can be told
        // apart.
        data.hardwareDepartment.adBonusStamina = 5;
        // "stamina 2" uses up only the day's own stamina and leaves the bought 5; "stamina 1"
        // clears both.
        Console(game).Debug_CommandSubmit("cpd stamina 2");
        Assert.Equal((0, 5), (data.hardwareDepartment.todayStamina, data.hardwareDepartment.adBonusStamina));
        Console(game).Debug_CommandSubmit("cpd stamina 1");
        Assert.Equal((0, 0), (data.hardwareDepartment.todayStamina, data.hardwareDepartment.adBonusStamina));
    }

    [Fact]
    public void The_commands_are_tried_in_their_order()
    {
        using var game = City();
        // The comparison is exact in content and order, so adding, removing or moving a command
        // means changing this list too. Words ending in a blank or a colon, such as "adjbanpos "
        // and "set total days:", are followed by arguments on the same line.
        Assert.Equal(
        [
            "skipnps.", "feed cat debug.", "set vc to max.", "adjbanpos ", "adjbansize ", "show banner on top.", "show banner on bottom.",
            "hide debug", "netb l.", "become netbars boss", "close nb", "close cv", "close cp", "set to go sleep time",
            "set shelter days:", "set total days:", "record ad time", "play test Ad", "play test banner",
            "clean fishing AD rep v cnt", "clean fish coin shop quota", "pet go home.", "call pet.", "cpasf.", "cvasf.", "dpasf.",
            "hpasf.", "spasf.", "cpfcp.", "cp devok:", "cpdeld.", "DebugTmp.", "cpd stamina 1", "cpd stamina 2", "del cloud",
            "del all task data.", "del suxiao task.", "suxiao event debug.", "suxiao lvl add 19.", "clear suxiao data.",
            "get drive license.", "buyhouse event debug.",
        ], Console(game).CommandWords);
    }
}

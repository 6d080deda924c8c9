/*
 * Checks script parsing by InputScript and playback by ScriptPlayer without running the game. Play
 * parses a script and calls Advance once a frame on a RecordingTarget, which answers lookups from
 * its collections and writes the actions it receives into Events with their frame number. Tests
 * compare that log joined by bars, so both the order and the frame of an action count. A step that
 * fails sets Failure and tells the target to quit, and the steps after it do not run.
 */
using Desktop.Scripting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Tests.Scripting;

public sealed class InputScriptTests
{
    [Fact]
    public void Steps_run_on_the_frames_their_waits_give()
    {
        var target = new RecordingTarget();
        var player = Play(target, """
            # walk right for one second, then press the action key
            key down Right
            wait 1
            key up Right
            key press Enter
            click 10 20
            screenshot a b.png
            key down A
            where player
            """);

        // One second is 60 frames. The key press goes down on frame 60 and up on 61, and the next
        // step waits for 62. The click also takes two frames, and the screenshot holds the next
        // step until 65. A plain key down takes no frame, so where runs on 65 as well.
        Assert.Equal("0 Right down|60 Right up|60 Enter down|61 Enter up|62 move 10,20|62 pointer down|63 pointer up" +
            "|64 screenshot a b.png|65 A down|65 where player",
            string.Join('|', target.Events));
        Assert.True(player.Finished);
    }

    [Fact]
    public void Click_on_a_path_points_at_the_element_found_when_the_step_runs()
    {
        var target = new RecordingTarget { Elements = { ["Canvas/Ok"] = new Vector2(5, 6) } };

        Play(target, "frames 2\nclick Canvas/Ok\nclick Canvas/Ok");

        // The first click is released on frame 3 and the second begins on 4, so the pointer is
        // seen up between them.
        Assert.Equal("2 move 5,6|2 pointer down|3 pointer up|4 move 5,6|4 pointer down|5 pointer up", string.Join('|', target.Events));
    }

    [Fact]
    public void Click_on_a_path_that_is_not_shown_stops_the_script_and_quits()
    {
        var target = new RecordingTarget();

        var player = Play(target, "click Canvas/Missing\nkey down A");

        Assert.Contains("Canvas/Missing", player.Failure);
        // No move or pointer event comes before the quit: the path is looked up before the pointer
        // is touched.
        Assert.Equal("0 quit", string.Join('|', target.Events));
    }

    [Fact]
    public void Goto_and_expect_run_when_their_turn_comes_and_a_matching_label_lets_the_script_go_on()
    {
        var target = new RecordingTarget
        {
            Places = { "MainCity/Buildings/NetBars" },
            Labels = { ["Canvas/Title"] = "网吧 二楼" },
        };

        // The trailing comment is dropped, and the run of spaces matches the single space in the
        // label.
        var player = Play(target, "goto MainCity/Buildings/NetBars\nframes 1\nexpect Canvas/Title 网吧   二楼  # spaced\nkey down A");

        Assert.Null(player.Failure);
        Assert.Equal("0 goto MainCity/Buildings/NetBars|1 expect Canvas/Title|1 A down", string.Join('|', target.Events));
    }

    public static TheoryData<string, string, string[]> FailingSteps => new()
    {
        { "a label that reads otherwise", "expect Canvas/Title 银行", ["expected '银行' at 'Canvas/Title'", "it reads '网吧'"] },
        { "a label that is not shown", "expect Canvas/Missing 网吧", ["'Canvas/Missing'", "no label is shown"] },
        { "a place that does not exist", "goto MainCity/Buildings/Nowhere", ["no world object", "Nowhere"] },
    };

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void A_failing_goto_or_expect_stops_the_script_naming_its_line(string failure, string step, string[] message)
    {
        var target = new RecordingTarget { Labels = { ["Canvas/Title"] = "网吧" } };

        var player = Play(target, $"frames 1\n{step}\nkey down A");

        Assert.True(player.Failure is not null, failure);
        Assert.StartsWith("script line 2: ", player.Failure);
        foreach (var part in message) Assert.Contains(part, player.Failure);
        Assert.EndsWith("quit", string.Join('|', target.Events));
        Assert.DoesNotContain("A down", string.Join('|', target.Events));
    }

    [Fact]
    public void Prefs_before_the_first_frame_are_written_in_order_and_the_script_goes_on()
    {
        var target = new RecordingTarget();

        var player = Play(target, "# set-up\npref PlayerMoney 5000\npref MainSceneStartTime 18.6\nframes 1\nkey down A");

        Assert.Null(player.Failure);
        Assert.Equal("0 pref PlayerMoney=5000|0 pref MainSceneStartTime=18.6|1 A down", string.Join('|', target.Events));
    }

    /// <summary>
    /// A key press or a click is enough to pass the first frame, since each holds the script until
    /// a later one, and record follows the same rule as pref. The value "soon" gets through the
    /// parser and is refused by the target only when the step runs.
    /// </summary>
    public static TheoryData<string, string, string[]> FailingPrefs => new()
    {
        { "after a wait", "pref TotalDays 3\nwait 0.5\npref PlayerMoney 5000", ["script line 3: ", "PlayerMoney", "after the first frame"] },
        { "after a key press", "key press Enter\npref PlayerMoney 5000", ["script line 2: ", "after the first frame"] },
        { "after a click", "click 1 2\npref PlayerMoney 5000", ["script line 2: ", "after the first frame"] },
        { "refused by the game", "pref TotalDays soon", ["script line 1: ", "TotalDays holds an int"] },
        { "a record after a wait", "wait 0.5\nrecord CatData_JsonPath.json {}", ["script line 2: ", "after the first frame"] },
    };

    [Theory]
    [MemberData(nameof(FailingPrefs))]
    public void A_pref_after_the_first_frame_or_refused_stops_the_script(string failure, string script, string[] message)
    {
        var target = new RecordingTarget();

        var player = Play(target, script + "\nkey down A");

        Assert.True(player.Failure is not null, failure);
        foreach (var part in message) Assert.Contains(part, player.Failure);
        // Quit must be the last event, so nothing more reaches the target after the failure.
        Assert.EndsWith("quit", string.Join('|', target.Events));
        Assert.DoesNotContain("A down", string.Join('|', target.Events));
    }

    [Fact]
    public void Press_clicks_the_centre_of_the_button_found_when_the_step_runs_and_labels_are_reported()
    {
        var target = new RecordingTarget { Buttons = { ["存 款"] = new Vector2(7, 8) } };

        var player = Play(target, "frames 1\nlabels\npress 存 款   # spaced\nlabels MainUI/Canvas");

        Assert.Null(player.Failure);
        // A labels step without a path reaches the target as null, logged as *. It takes no frame,
        // while the press is spread over frames 1 and 2 like a click.
        Assert.Equal("1 labels *|1 move 7,8|1 pointer down|2 pointer up|3 labels MainUI/Canvas", string.Join('|', target.Events));
    }

    [Fact]
    public void Press_with_no_single_button_stops_the_script_with_the_targets_reason()
    {
        var target = new RecordingTarget();

        var player = Play(target, "frames 1\npress 取款\nkey down A");

        // The reason is the why text from LocateButton, with the script line put in front.
        Assert.Equal("script line 2: no button reads '取款'", player.Failure);
        Assert.Equal("1 quit", string.Join('|', target.Events));
    }

    [Fact]
    public void Every_bad_line_is_named()
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(
            ["wait soon", "key down Spacebar", "key down Space", "wait -1", "jump", "move 1", "goto", "expect Canvas/Title", "goto a b",
             "pref PlayerMoney", "press", "labels a b", "pref Money 1 2", "labels"]));

        Assert.Equal(["line 1", "line 2", "line 4", "line 5", "line 6", "line 7", "line 8", "line 9", "line 10", "line 11", "line 12"],
            e.Message.Split(Environment.NewLine).Select(l => l[..l.IndexOf(':', StringComparison.Ordinal)]));
    }

    private static ScriptPlayer Play(RecordingTarget target, string script)
    {
        var player = new ScriptPlayer(InputScript.Parse(script.Split('\n')));
        // The limit of 200 frames ends a script that would never finish. Frame is set before each
        // Advance, so events carry the frame they happened on.
        for (target.Frame = 0; target.Frame < 200 && !player.Finished && !target.Quit; target.Frame++)
            player.Advance(target);
        return player;
    }

    private sealed class RecordingTarget : IScriptTarget
    {
        public int Frame;
        public bool Quit;
        public List<string> Events { get; } = [];
        public Dictionary<string, Vector2> Elements { get; } = [];
        public HashSet<string> Places { get; } = [];
        public Dictionary<string, string> Labels { get; } = [];
        public Dictionary<string, Vector2> Buttons { get; } = [];

        public void SetKey(Keys key, bool down) => Events.Add($"{Frame} {key} {(down ? "down" : "up")}");
        public void MovePointer(Vector2 at) => Events.Add($"{Frame} move {at.X},{at.Y}");
        public void SetPointerDown(bool down) => Events.Add($"{Frame} pointer {(down ? "down" : "up")}");
        public Vector2? Locate(string path) => Elements.TryGetValue(path, out var at) ? at : null;
        public void Screenshot(string file) => Events.Add($"{Frame} screenshot {file}");

        /// <summary>
        /// Null means the place was found; any text is the reason the script stops with.
        /// </summary>
        public string? Goto(string name)
        {
            Events.Add($"{Frame} goto {name}");
            return Places.Contains(name) ? null : $"no world object '{name}'";
        }

        public string? LabelAt(string path)
        {
            // Logged before the lookup, so an expect that finds no label leaves an event too.
            Events.Add($"{Frame} expect {path}");
            return Labels.GetValueOrDefault(path);
        }
        public void Report(string path) => Events.Add($"{Frame} where {path}");

        public string? SetPreference(string key, string value)
        {
            // Plays the part of the game refusing a value: the reason is returned and no event is
            // logged.
            if (key == "TotalDays" && !int.TryParse(value, out _)) return "TotalDays holds an int, not '" + value + "'";
            Events.Add($"{Frame} pref {key}={value}");
            return null;
        }

        public string? SetRecord(string fileName, string json)
        {
            Events.Add($"{Frame} record {fileName}={json}");
            return null;
        }

        public Vector2? LocateButton(string text, out string why)
        {
            // An out parameter must be assigned on success too; the text matters only when the
            // result is null.
            why = $"no button reads '{text}'";
            return Buttons.TryGetValue(text, out var at) ? at : null;
        }

        public void ReportLabels(string? path) => Events.Add($"{Frame} labels {path ?? "*"}");
        /// <summary>
        /// Implemented explicitly because the field Quit, which ends the loop in Play, already
        /// takes the name.
        /// </summary>
        void IScriptTarget.Quit() { Events.Add($"{Frame} quit"); Quit = true; }
    }
}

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

        Assert.Equal("2 move 5,6|2 pointer down|3 pointer up|4 move 5,6|4 pointer down|5 pointer up", string.Join('|', target.Events));
    }

    [Fact]
    public void Click_on_a_path_that_is_not_shown_stops_the_script_and_quits()
    {
        var target = new RecordingTarget();

        var player = Play(target, "click Canvas/Missing\nkey down A");

        Assert.Contains("Canvas/Missing", player.Failure);
        Assert.Equal("0 quit", string.Join('|', target.Events));
    }

    [Fact]
    public void Every_bad_line_is_named()
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(
            ["wait soon", "key down Spacebar", "key down Space", "wait -1", "jump", "move 1"]));

        Assert.Equal(["line 1", "line 2", "line 4", "line 5", "line 6"],
            e.Message.Split(Environment.NewLine).Select(l => l[..l.IndexOf(':', StringComparison.Ordinal)]));
    }

    private static ScriptPlayer Play(RecordingTarget target, string script)
    {
        var player = new ScriptPlayer(InputScript.Parse(script.Split('\n')));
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

        public void SetKey(Keys key, bool down) => Events.Add($"{Frame} {key} {(down ? "down" : "up")}");
        public void MovePointer(Vector2 at) => Events.Add($"{Frame} move {at.X},{at.Y}");
        public void SetPointerDown(bool down) => Events.Add($"{Frame} pointer {(down ? "down" : "up")}");
        public Vector2? Locate(string path) => Elements.TryGetValue(path, out var at) ? at : null;
        public void Screenshot(string file) => Events.Add($"{Frame} screenshot {file}");
        public void Report(string path) => Events.Add($"{Frame} where {path}");
        void IScriptTarget.Quit() { Events.Add($"{Frame} quit"); Quit = true; }
    }
}

using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Scripting;

/// <summary>Parses timed input scripts, one instruction per line.</summary>
/// <remarks>
/// <code>
/// # a comment; blank lines are ignored
/// wait 1.5            let 1.5 s pass (at 60 frames per second)
/// frames 3            let 3 frames pass
/// key down Right      hold a key (MonoGame key names, any case)
/// key up Right
/// key press Enter     hold a key for one frame, then release it for one
/// move 640 360        put the pointer at window pixel 640, 360
/// mouse down          press / release the pointer where it is
/// mouse up
/// click 640 360       press and release at a window pixel
/// click Canvas/Panel/Button   press and release on the centre of a shown UI element (or world object); the
///                     path may leave out its first names ("Panel/Button")
/// screenshot shot.png save this frame as PNG; the steps after it run in the next frame
/// where player         print where an object is (world and window), to help write a script
/// goto MainCity/Buildings/NetBars   put the player at the door of a world object (path or its end), as a
///                     teleport would; its trigger zone is entered on the next frame
/// expect Canvas/Panel/Title 网吧    fail the script (exit 3) unless the shown label there reads the text (the
///                     rest of the line, words joined by single spaces)
/// pref PlayerMoney 5000   before the first frame: write a preference the game keeps, typed as its table
///                     types the key (int, float or string); later, an unknown key or a bad value fails (exit 3)
/// record CatData_JsonPath.json {"favorValueOfPlayer": 95}   before the first frame: write a save file the game
///                     knows (the rest of the line, which must read as its record); a '#' starts a comment
/// press 存款          click the one shown, enabled button whose label (tags removed) contains the text;
///                     none or several fail the script, naming the candidates
/// labels MainUI/CanvasType1   print every shown label under the path (everything when left out)
/// quit
/// </code>
/// A press holds for one frame and the release for one more, so the game sees both and two presses in a row stay
/// two presses.
/// </remarks>
public static class InputScript
{
    public const double FrameTime = 1.0 / 60;

    /// <summary>Parses the whole script; throws <see cref="FormatException"/> naming every bad line.</summary>
    public static IReadOnlyList<ScriptStep> Parse(IEnumerable<string> lines)
    {
        var steps = new List<ScriptStep>();
        var errors = new List<string>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            var words = (hash >= 0 ? raw[..hash] : raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            var error = ParseLine(number, words, steps);
            if (error is not null)
                errors.Add($"line {number}: {error}: {raw.Trim()}");
        }
        if (errors.Count > 0)
            throw new FormatException(string.Join(Environment.NewLine, errors));
        return steps;
    }

    private static string? ParseLine(int line, string[] w, List<ScriptStep> steps)
    {
        switch (w[0].ToLowerInvariant())
        {
            case "wait" when w.Length == 2 && Number(w[1]) is { } seconds && seconds >= 0:
                steps.Add(new WaitStep(line, (int)Math.Round(seconds / FrameTime)));
                return null;
            case "frames" when w.Length == 2 && int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n):
                steps.Add(new WaitStep(line, n));
                return null;
            case "key" when w.Length == 3:
                if (!Enum.TryParse<Keys>(w[2], ignoreCase: true, out var key) || int.TryParse(w[2], out _))
                    return $"unknown key '{w[2]}'";
                switch (w[1].ToLowerInvariant())
                {
                    case "down": steps.Add(new KeyStep(line, key, true)); return null;
                    case "up": steps.Add(new KeyStep(line, key, false)); return null;
                    case "press":
                        steps.AddRange([new KeyStep(line, key, true), new WaitStep(line, 1), new KeyStep(line, key, false), new WaitStep(line, 1)]);
                        return null;
                }
                return "expected key down|up|press NAME";
            case "move" when w.Length == 3 && Point(w[1], w[2]) is { } at:
                steps.Add(new PointerMoveStep(line, at));
                return null;
            case "mouse" when w.Length == 2 && w[1].ToLowerInvariant() is "down" or "up":
                steps.Add(new PointerButtonStep(line, w[1].Equals("down", StringComparison.OrdinalIgnoreCase)));
                return null;
            case "click" when w.Length == 3 && Point(w[1], w[2]) is { } at:
                steps.Add(new PointerMoveStep(line, at));
                AddPress(line, steps);
                return null;
            case "click" when w.Length == 2:
                steps.Add(new PointAtStep(line, w[1]));
                AddPress(line, steps);
                return null;
            case "screenshot" when w.Length >= 2:
                steps.Add(new ScreenshotStep(line, string.Join(' ', w[1..])));
                return null;
            case "goto" when w.Length == 2:
                steps.Add(new GotoStep(line, w[1]));
                return null;
            case "expect" when w.Length >= 3:
                steps.Add(new ExpectStep(line, w[1], string.Join(' ', w[2..])));
                return null;
            case "pref" when w.Length >= 3:
                steps.Add(new PrefStep(line, w[1], string.Join(' ', w[2..])));
                return null;
            case "record" when w.Length >= 3:
                steps.Add(new RecordStep(line, w[1], string.Join(' ', w[2..])));
                return null;
            case "press" when w.Length >= 2:
                steps.Add(new PressStep(line, string.Join(' ', w[1..])));
                AddPress(line, steps);
                return null;
            case "labels" when w.Length <= 2:
                steps.Add(new LabelsStep(line, w.Length == 2 ? w[1] : null));
                return null;
            case "where" when w.Length == 2:
                steps.Add(new WhereStep(line, w[1]));
                return null;
            case "type" when w.Length >= 2:
                steps.AddRange([new TypeStep(line, string.Join(' ', w[1..])), new WaitStep(line, 1)]);
                return null;
            case "quit" when w.Length == 1:
                steps.Add(new QuitStep(line));
                return null;
        }
        return "not understood";
    }

    private static void AddPress(int line, List<ScriptStep> steps) =>
        steps.AddRange([new PointerButtonStep(line, true), new WaitStep(line, 1), new PointerButtonStep(line, false), new WaitStep(line, 1)]);

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    private static Vector2? Point(string x, string y) =>
        Number(x) is { } px && Number(y) is { } py ? new Vector2(px, py) : null;
}

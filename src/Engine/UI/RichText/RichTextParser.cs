using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Splits a label's text into styled runs by its tags: color, size, b, i, u and align.</summary>
/// <remarks>
/// Tags nest per kind; a closing tag ends the innermost open tag of its kind. Forgiving by design, since labels are
/// often assembled from pieces: an unclosed tag styles the text to the end, a closing tag with nothing open is
/// dropped, and anything that is not a known tag with a valid value (an unknown name, "&lt;color=nope&gt;", a lone
/// "&lt;") stays in the text as typed. Adjacent runs of the same style are merged; empty runs are not produced.
/// </remarks>
public static class RichTextParser
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Clears <paramref name="runs"/> and fills it with the runs of <paramref name="text"/>.</summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        var state = new State();
        var sb = new StringBuilder();
        Action flush = () => Flush(runs, sb, state);
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && TryTag(text, i, out var end, out var body) && state.Apply(body, flush))
            {
                i = end + 1;
                continue;
            }
            sb.Append(ch);
            i++;
        }
        Flush(runs, sb, state);
    }

    /// <summary>The text with every recognised tag removed, as the player reads it.</summary>
    public static string StripTags(string text)
    {
        var runs = Parse(text);
        return runs.Count == 1 ? runs[0].text : string.Concat(runs.Select(r => r.text));
    }

    // A tag spans from '<' to the next '>' with no other '<' in between.
    private static bool TryTag(string text, int start, out int end, out string body)
    {
        end = -1;
        body = "";
        for (var j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '<') return false;
            if (text[j] != '>') continue;
            end = j;
            body = text.Substring(start + 1, j - start - 1);
            return body.Length > 0;
        }
        return false;
    }

    private static void Flush(List<TextRun> runs, StringBuilder sb, State state)
    {
        if (sb.Length == 0) return;
        var run = state.Run(sb.ToString());
        sb.Clear();
        if (runs.Count > 0 && runs[^1].SameStyle(run)) runs[^1] = runs[^1] with { text = runs[^1].text + run.text };
        else runs.Add(run);
    }

    private sealed class State
    {
        private readonly List<Color32> _colors = new();
        private readonly List<float> _sizes = new();
        private readonly List<TextAlign> _aligns = new();
        private int _bold, _italic, _underline;

        public TextRun Run(string text) => new(text,
            _colors.Count > 0 ? _colors[^1] : null,
            _sizes.Count > 0 ? _sizes[^1] : null,
            _bold > 0, _italic > 0, _underline > 0,
            _aligns.Count > 0 ? _aligns[^1] : null);

        /// <summary>Applies a tag body; false when it is not a tag we know (the caller keeps it as text).</summary>
        public bool Apply(string body, Action flush)
        {
            if (body[0] == '/') return Close(body[1..].Trim().ToLowerInvariant(), flush);
            var eq = body.IndexOf('=');
            var name = (eq < 0 ? body : body[..eq]).Trim().ToLowerInvariant();
            var value = eq < 0 ? null : body[(eq + 1)..];
            switch (name)
            {
                case "b" or "i" or "u" when value is null:
                    flush();
                    if (name == "b") _bold++; else if (name == "i") _italic++; else _underline++;
                    return true;
                case "color" when value is not null && RichTextColors.Parse(value) is { } c:
                    flush();
                    _colors.Add(c);
                    return true;
                case "size" when value is not null && ParseSize(value) is { } s:
                    flush();
                    _sizes.Add(s);
                    return true;
                case "align" when value is not null && ParseAlign(value) is { } a:
                    flush();
                    _aligns.Add(a);
                    return true;
                default:
                    return false;
            }
        }

        private bool Close(string name, Action flush)
        {
            switch (name)
            {
                case "b": if (_bold > 0) { flush(); _bold--; } return true;
                case "i": if (_italic > 0) { flush(); _italic--; } return true;
                case "u": if (_underline > 0) { flush(); _underline--; } return true;
                case "color": Pop(_colors, flush); return true;
                case "size": Pop(_sizes, flush); return true;
                case "align": Pop(_aligns, flush); return true;
                default: return false;
            }
        }

        private static void Pop<T>(List<T> stack, Action flush)
        {
            if (stack.Count == 0) return;
            flush();
            stack.RemoveAt(stack.Count - 1);
        }

        private static float? ParseSize(string value) =>
            float.TryParse(value.Trim().Trim('"', '\''), NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
            && float.IsFinite(s) && s > 0 ? s : null;

        private static TextAlign? ParseAlign(string value) => value.Trim().Trim('"', '\'').ToLowerInvariant() switch
        {
            "left" => TextAlign.Left,
            "center" => TextAlign.Center,
            "right" => TextAlign.Right,
            _ => null,
        };
    }
}

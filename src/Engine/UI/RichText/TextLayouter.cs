/*
 * Turns styled runs into positioned lines. Layout cuts the runs into measured units, groups the
 * units into lines, builds a TextLine for each group, then shifts everything to fit the anchor and
 * the line's alignment. The unit and line lists are fields that each call clears and refills, so
 * one instance can serve only one layout at a time. The steps must keep their order, because
 * breaking lines can replace units that the unwrapped width is summed from.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a label is laid out against. Sizes are window pixels.</summary>
internal readonly record struct TextLayoutSettings(float fontSize, bool bold, TextAnchor anchor, bool wrap,
    float width, float height, float pixelsPerUnit);

/// <summary>Breaks styled runs into lines that fit a width, then aligns them.</summary>
/// <remarks>
/// Lines break at '\n', between words at spaces, and between any two CJK characters; closing punctuation stays
/// with the character before it so a line never starts with "，". A word wider than the whole line is cut
/// between characters. Spaces at the end of a wrapped line take no room and a wrapped line starts at its first
/// word. Smaller runs in a line sit on the line's bottom. The horizontal alignment of a line is the first align tag
/// that styles any part of it, else the anchor's.
/// </remarks>
internal sealed class TextLayouter
{
    private enum UnitKind : byte { Word, Space, Break }

    /// <summary>
    /// A slice of one run's text, given by position so no string is kept. A unit never spans two
    /// runs, since each has its own size and weight to measure with.
    /// </summary>
    private struct Unit
    {
        public int Run, Start, Length;
        public float Width;
        public UnitKind Kind;
    }

    // Half a pixel of slack, so text laid out at its own preferred width never wraps from rounding.
    private const float Slack = 0.5f;

    private readonly List<Unit> _units = new();
    /// <summary>
    /// Ranges of unit indexes with an exclusive end. The range includes the break that ends the
    /// line; wrapped is true when the line began because the one before it was full.
    /// </summary>
    private readonly List<(int start, int end, bool wrapped)> _lines = new();

    public void Layout(TextLayout into, List<TextRun> runs, in TextLayoutSettings s, ITextMeasurer m)
    {
        into.LineList.Clear();
        into.pixelsPerUnit = s.pixelsPerUnit;
        BuildUnits(runs, s, m);
        // Has to come before BreakLines: a split word's characters are measured one by one, and
        // their sum may differ from the width of the whole word.
        into.unwrappedWidth = UnwrappedWidth();
        BreakLines(runs, s, m);
        var total = 0f;
        var widest = 0f;
        foreach (var (start, end, wrapped) in _lines)
        {
            var line = MakeLine(runs, s, m, start, end, wrapped);
            line.y = total;
            total += line.height;
            widest = MathF.Max(widest, line.width);
            into.LineList.Add(line);
        }
        // The anchor's row picks the offset. With height 100 and 40 of text, the middle row starts
        // at 30 and the bottom row at 60; text 140 high starts at -20 in the middle row,
        // overflowing both edges equally.
        var top = ((int)s.anchor / 3) switch { 0 => 0f, 1 => (s.height - total) / 2, _ => s.height - total };
        foreach (var line in into.LineList)
        {
            line.y += top;
            line.x = line.align switch { TextAlign.Left => 0f, TextAlign.Center => (s.width - line.width) / 2, _ => s.width - line.width };
            for (var i = 0; i < line.RunList.Count; i++)
            {
                var r = line.RunList[i];
                // Runs were relative to their line until now. They are value types, so the shifted
                // copy has to be written back into the list.
                line.RunList[i] = r with { x = r.x + line.x, y = r.y + line.y };
            }
        }
        into.width = widest;
        into.height = total;
    }

    /// <summary>
    /// A size tag is in canvas units and gets scaled, while s.fontSize is already in pixels. A null
    /// size makes the product null, which selects the label's size.
    /// </summary>
    private static float Px(in TextRun r, in TextLayoutSettings s) => (r.size * s.pixelsPerUnit) ?? s.fontSize;

    private static bool Bold(in TextRun r, in TextLayoutSettings s) => r.bold || s.bold;

    #region Units

    private void BuildUnits(List<TextRun> runs, in TextLayoutSettings s, ITextMeasurer m)
    {
        _units.Clear();
        for (var ri = 0; ri < runs.Count; ri++)
        {
            var text = runs[ri].text;
            var px = Px(runs[ri], s);
            var bold = Bold(runs[ri], s);
            var i = 0;
            while (i < text.Length)
            {
                var ch = text[i];
                int start = i;
                UnitKind kind;
                // Skipped without making a unit, so "\r\n" counts as one break.
                if (ch == '\r') { i++; continue; }
                if (ch == '\n') { kind = UnitKind.Break; i++; }
                else if (ch is ' ' or '\t')
                {
                    kind = UnitKind.Space;
                    while (i < text.Length && text[i] is ' ' or '\t') i++;
                }
                else
                {
                    // A wide character is a unit by itself, which is what allows a break on either
                    // side of it; closing punctuation then joins whatever precedes it. "你好，world"
                    // gives "你", "好，" and "world".
                    kind = UnitKind.Word;
                    if (IsWide(ch)) i++;
                    else while (i < text.Length && !IsWide(text[i]) && text[i] is not (' ' or '\t' or '\n' or '\r')) i++;
                    while (i < text.Length && IsClosingPunctuation(text[i])) i++;
                }
                var width = kind == UnitKind.Break ? 0f : m.Measure(text.Substring(start, i - start), px, bold).X;
                _units.Add(new Unit { Run = ri, Start = start, Length = i - start, Width = width, Kind = kind });
            }
        }
    }

    private static bool IsWide(char ch) => ch >= 0x2E80 && !IsClosingPunctuation(ch);

    private static bool IsClosingPunctuation(char ch) => ch switch
    {
        '，' or '。' or '、' or '；' or '：' or '！' or '？' or '）' or '」' or '』' or '》' or '】' or '〕' or '”' or '’' or '…' or '～' => true,
        ',' or '.' or ';' or ':' or '!' or '?' or ')' => true,
        _ => false,
    };

    /// <summary>
    /// Spaces count only once a word follows them, so trailing ones add nothing. Units of 20, 5
    /// (space) and 20 give 45.
    /// </summary>
    private float UnwrappedWidth()
    {
        var widest = 0f;
        var line = 0f;
        var pendingSpace = 0f;
        foreach (var u in _units)
        {
            switch (u.Kind)
            {
                case UnitKind.Break: widest = MathF.Max(widest, line); line = 0; pendingSpace = 0; break;
                case UnitKind.Space: pendingSpace += u.Width; break;
                default: line += pendingSpace + u.Width; pendingSpace = 0; break;
            }
        }
        return MathF.Max(widest, line);
    }

    #endregion

    #region Lines

    private void BreakLines(List<TextRun> runs, in TextLayoutSettings s, ITextMeasurer m)
    {
        _lines.Clear();
        // Without wrapping, or with no width to wrap to, the limit is infinite and only '\n' ends
        // a line.
        var max = s.wrap && s.width > 0 ? s.width + Slack : float.PositiveInfinity;
        var start = 0;
        var lineWidth = 0f;
        var pendingSpace = 0f;
        var hasWord = false;
        var wrapped = false;
        for (var i = 0; i < _units.Count; i++)
        {
            var u = _units[i];
            if (u.Kind == UnitKind.Break)
            {
                _lines.Add((start, i + 1, wrapped));
                start = i + 1; lineWidth = 0; pendingSpace = 0; hasWord = false; wrapped = false;
                continue;
            }
            if (u.Kind == UnitKind.Space)
            {
                // Held back until another word lands on this line; if that word wraps, the space
                // takes no room. Spaces before the first word of an unwrapped line count as
                // indentation.
                if (hasWord) pendingSpace += u.Width;
                else if (!wrapped) lineWidth += u.Width;
                continue;
            }
            // With a width of 100 the limit is 100.5, so 60 used, a 5 space and a 40 word wrap.
            // Requiring a word already on the line prevents lines without any.
            if (hasWord && lineWidth + pendingSpace + u.Width > max)
            {
                _lines.Add((start, i, wrapped));
                start = i; lineWidth = 0; pendingSpace = 0; hasWord = false; wrapped = true;
            }
            // A single character is kept even when too wide, as it cannot be cut further. After
            // the split the loop goes on over the new units, so five characters of 30 at a limit
            // of 100.5 become lines of three and two.
            if (!hasWord && u.Width > max && u.Length > 1)
            {
                SplitWord(i, runs, s, m);
                u = _units[i];
            }
            lineWidth += pendingSpace + u.Width;
            pendingSpace = 0;
            hasWord = true;
        }
        // After a final '\n' this adds an empty range, giving the text a blank last line. Text
        // without units gets no lines.
        if (_units.Count > 0) _lines.Add((start, _units.Count, wrapped));
    }

    // Replaces an over-long word by single-character units so it can wrap anywhere.
    private void SplitWord(int index, List<TextRun> runs, in TextLayoutSettings s, ITextMeasurer m)
    {
        var u = _units[index];
        var run = runs[u.Run];
        var px = Px(run, s);
        var bold = Bold(run, s);
        // Later units move along, but the ranges already in _lines end at or before this index and
        // stay valid.
        _units.RemoveAt(index);
        for (var k = 0; k < u.Length; k++)
        {
            var piece = run.text.Substring(u.Start + k, 1);
            _units.Insert(index + k, new Unit { Run = u.Run, Start = u.Start + k, Length = 1, Width = m.Measure(piece, px, bold).X, Kind = UnitKind.Word });
        }
    }

    private TextLine MakeLine(List<TextRun> runs, in TextLayoutSettings s, ITextMeasurer m, int start, int end, bool wrapped)
    {
        var line = new TextLine();
        var first = start;
        var last = end - 1;
        if (last >= first && _units[last].Kind == UnitKind.Break) last--;
        while (last >= first && _units[last].Kind == UnitKind.Space) last--;
        if (wrapped) while (first <= last && _units[first].Kind == UnitKind.Space) first++;

        TextAlign? align = null;
        var height = 0f;
        var x = 0f;
        var i = first;
        while (i <= last)
        {
            var runIndex = _units[i].Run;
            var j = i;
            while (j + 1 <= last && _units[j + 1].Run == runIndex) j++;
            var run = runs[runIndex];
            var px = Px(run, s);
            var bold = Bold(run, s);
            var from = _units[i].Start;
            // Joins neighbouring units of one run, inner spaces included, and measures them as one
            // string, so the line's width comes from the joined text and not from the unit widths.
            var text = run.text.Substring(from, _units[j].Start + _units[j].Length - from);
            var w = m.Measure(text, px, bold).X;
            var h = m.LineHeight(px);
            line.RunList.Add(new LaidOutRun(text, x, 0, w, h, px, run.color, bold, run.italic, run.underline));
            align ??= run.align;
            height = MathF.Max(height, h);
            x += w;
            i = j + 1;
        }
        // For a blank line the last unit in range is its own break; for the empty range after a
        // final '\n' it is the break before it.
        if (line.RunList.Count == 0)
        {
            // An empty line keeps the height of the size in force where it is.
            var run = runs[_units[Math.Min(end, _units.Count) - 1].Run];
            height = m.LineHeight(Px(run, s));
            align ??= run.align;
        }
        for (var k = 0; k < line.RunList.Count; k++)
        {
            var r = line.RunList[k];
            line.RunList[k] = r with { y = height - r.height };
        }
        line.width = x;
        line.height = height;
        line.align = align ?? (((int)s.anchor % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right });
        return line;
    }

    #endregion
}

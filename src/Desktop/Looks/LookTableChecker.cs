/*
 * Checks a deserialized look table before LookTable.Parse accepts it, yielding one message per
 * problem instead of stopping at the first. Check goes through the palette, the "*" entry and then
 * each look, with Range testing numbers and LoopsBack following 'like' links. Entries are judged
 * by their own fields, before any merging. Being an iterator, it does its work only as the caller
 * enumerates it.
 */
using System.Globalization;

namespace Desktop.Looks;

/// <summary>Finds every fault of a parsed look table, each with its file, id and field.</summary>
internal static class LookTableChecker
{
    public static IEnumerable<string> Check(string file, LookTableFile table)
    {
        foreach (var (name, value) in table.palette)
        {
            if (name.StartsWith('#') || name.Length == 0)
                yield return $"{file}: palette name \"{name}\" must not be empty or start with '#'";
            // Hex rather than Parse, so a palette colour cannot name another palette colour; Parse
            // looks a name up only once.
            if (LookColors.Hex(value) is null)
                yield return $"{file}: palette.{name}: \"{value}\" is not #RRGGBB or #RRGGBBAA";
        }

        // "*" ends each chain of entries, so these fields have a value whatever the other entries
        // leave out.
        if (!table.looks.TryGetValue(LookTable.DefaultId, out var fallback))
            yield return $"{file}: looks has no \"{LookTable.DefaultId}\" entry, the look of last resort";
        else if (fallback.shape is null || fallback.fill is null || fallback.ink is null)
            yield return $"{file}: looks.{LookTable.DefaultId} must set shape, fill and ink";

        foreach (var (id, look) in table.looks)
        {
            var at = $"{file}: looks.{id}";
            if (string.IsNullOrWhiteSpace(id))
                yield return $"{at}: empty id";
            foreach (var (field, colour) in new[] { ("fill", look.fill), ("band", look.band), ("border", look.border), ("ink", look.ink) })
            {
                if (colour is not null && LookColors.Parse(colour, table.palette) is null)
                    yield return $"{at}.{field}: \"{colour}\" is neither a colour nor a palette name";
            }
            foreach (var problem in Range(at, "borderWidth", look.borderWidth, 0, 40)
                .Concat(Range(at, "radius", look.radius, 0, 200))
                .Concat(Range(at, "glyphScale", look.glyphScale, 0.1f, 1))
                .Concat(Range(at, "glyphAt", look.glyphAt, 0.1f, 0.9f)))
                yield return problem;
            // Counts text elements, not chars, so an emoji made of a surrogate pair counts as one.
            // An empty glyph has length 0 and is reported.
            if (look.glyph is not null && new StringInfo(look.glyph).LengthInTextElements is < 1 or > 4)
                yield return $"{at}.glyph: \"{look.glyph}\" must be one to four characters";
            if (look.style is not null && !LookStyles.All.Contains(look.style))
                yield return $"{at}.style: \"{look.style}\" is none of {string.Join(", ", LookStyles.All)}";
            // "null or None" is a single pattern, so both cases apply only to an entry that itself
            // sets the wear shape.
            if (look.shape == LookShape.Wear && look.part is null or LookPart.None)
                yield return $"{at}.part: a \"wear\" picture must name its part";
            if (look.like is not null)
            {
                if (!table.looks.ContainsKey(look.like))
                    yield return $"{at}.like: names unknown id \"{look.like}\"";
                else if (LoopsBack(table, id))
                    yield return $"{at}.like: the chain of 'like' comes back to \"{id}\"";
            }
        }
    }

    /// <summary>
    /// An absent value yields nothing, since the field may come from another entry; both bounds are
    /// allowed.
    /// </summary>
    private static IEnumerable<string> Range(string at, string field, float? value, float min, float max)
    {
        // Written so NaN fails too.
        if (value is { } v && !(v >= min && v <= max))
            yield return $"{at}.{field}: {v.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}-{max.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Follows 'like' from id, which must be a key of the table, until it meets id again, a repeat
    /// or the end. With a -&gt; b -&gt; a and c -&gt; a, a and b return true, while c stops at the
    /// second a and returns false.
    /// </summary>
    private static bool LoopsBack(LookTableFile table, string id)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var next = table.looks[id].like; next is not null && table.looks.TryGetValue(next, out var entry); next = entry.like)
        {
            if (next == id)
                return true;
            if (!seen.Add(next))
                return false;   // a loop further on; reported at its own ids
        }
        return false;
    }
}

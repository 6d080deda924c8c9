/*
 * Walks the parsed rows and yields one text per fault, throwing nothing itself. Both iterators are
 * lazy, so no row is looked at until the caller enumerates; ItemCatalogue.Parse does so with
 * ToList and throws if the list is not empty. A row's position is its identity: Check derives the
 * expected ident from the index and CheckRow compares the row with it. Parse's later conversion
 * unwraps nullable fields without testing them, so it relies on the missing-value checks here.
 */
using System.Globalization;
using Game.UI;

namespace Game.Items;

/// <summary>Finds every fault of a parsed catalogue, each with its file, row and field.</summary>
internal static class ItemCatalogueChecker
{
    public static IEnumerable<string> Check(string file, IReadOnlyList<ItemRow?> rows)
    {
        const int count = (int)ItemIdent.EndType;
        // A wrong count does not end the check, so the rows present are still examined.
        if (rows.Count != count)
            yield return $"{file}: {rows.Count} rows, expected {count} (one per item id 0 to {count - 1})";
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // Rows past the last id get "(none)", so an ident given there is reported too.
            var expected = i < count ? ((ItemIdent)i).ToString() : "(none)";
            var at = $"{file} row {i} ({r?.ident ?? expected})";
            if (r is null)
            {
                yield return $"{at}: empty row";
                continue;
            }
            foreach (var p in CheckRow(at, i, expected, r)) yield return p;
        }
    }

    private static IEnumerable<string> CheckRow(string at, int i, string expected, ItemRow r)
    {
        if (r.ident is null) yield return $"{at}.ident: missing";
        else if (r.ident != expected) yield return $"{at}.ident: \"{r.ident}\" is not the item id of row {i}, \"{expected}\"";
        if (r.itemId is null) yield return $"{at}.itemId: missing";
        else if (r.itemId != i) yield return $"{at}.itemId: {r.itemId} must equal the row index {i}";
        if (r.iconId is null) yield return $"{at}.iconId: missing";
        else if (r.iconId is < 0 || r.iconId >= (int)IconTypeIdent.EndIcon)
            yield return $"{at}.iconId: {r.iconId} is outside 0-{(int)IconTypeIdent.EndIcon - 1}";
        if (string.IsNullOrWhiteSpace(r.name)) yield return $"{at}.name: missing or empty";
        // Stays null when the type is rejected, which skips both speed rules below and avoids a
        // follow-on message.
        ItemTypeIdent? type = null;
        // TryParse also accepts numeric text and surrounding spaces; comparing with t.ToString()
        // rejects "3" or " Bicycle ", leaving the exact member name.
        if (r.type is null) yield return $"{at}.type: missing";
        else if (!Enum.TryParse<ItemTypeIdent>(r.type, ignoreCase: false, out var t) || !Enum.IsDefined(t) || r.type != t.ToString()
                 || t is ItemTypeIdent.NoItemType or ItemTypeIdent.EndItemType)
            yield return $"{at}.type: \"{r.type}\" is not an item type";
        else type = t;
        if (r.maxOwnedNum is null) yield return $"{at}.maxOwnedNum: missing";
        else if (r.maxOwnedNum < 1) yield return $"{at}.maxOwnedNum: {r.maxOwnedNum} must be 1 or more";
        if (r.label is null) yield return $"{at}.label: missing (write \"\" for none)";
        if (r.description is null) yield return $"{at}.description: missing (write \"\" for none)";
        if (r.studyTimesRequired < 0) yield return $"{at}.studyTimesRequired: {r.studyTimesRequired} must be 0 or more";
        if (r.moneyChange is null) yield return $"{at}.moneyChange: missing";
        else if (!double.IsFinite(r.moneyChange.Value)) yield return $"{at}.moneyChange: must be a finite number";
        // Written so NaN fails too.
        if (r.price is null) yield return $"{at}.price: missing";
        else if (!(r.price >= 0 && double.IsFinite(r.price.Value))) yield return $"{at}.price: {Num(r.price.Value)} must be a finite number of 0 or more";
        // NaN fails "> 0" for a vehicle and counts as "!= 0" for other types, so it is reported
        // either way.
        var vehicle = type is ItemTypeIdent.Bicycle or ItemTypeIdent.EBicycle;
        if (vehicle && !(r.speedMultipiler > 0 && float.IsFinite(r.speedMultipiler)))
            yield return $"{at}.speedMultipiler: a vehicle needs a factor above 0, is {Num(r.speedMultipiler)}";
        else if (type is not null && !vehicle && r.speedMultipiler != 0)
            yield return $"{at}.speedMultipiler: only bicycles and e-bicycles have one, is {Num(r.speedMultipiler)}";
    }

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every machine. A float is widened
    /// first, so 1.2f prints as 1.2000000476837158.
    /// </summary>
    private static string Num(double v) => v.ToString(CultureInfo.InvariantCulture);
}

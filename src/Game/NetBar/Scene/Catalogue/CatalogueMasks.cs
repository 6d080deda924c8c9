using System.Globalization;

namespace Game.NetBar.Scene;

/// <summary>The catalogues' unlock masks as the preferences hold them: the decimal text of a 64-bit mask.</summary>
internal static class CatalogueMasks
{
    /// <summary>What a mask key reads as before it was ever written.</summary>
    public const string Absent = "no";

    public static bool TryParse(string text, out long mask) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out mask);

    /// <summary>The mask of rows 1 .. count − 1 that <paramref name="unlocked"/> marks, as decimal text.</summary>
    public static string FromRows(int count, Func<int, bool> unlocked)
    {
        var text = "0";
        for (var id = 1; id < count; id++)
            if (unlocked(id)) text = Game.Core.Utils.SetBitString(text, id);
        return text;
    }
}

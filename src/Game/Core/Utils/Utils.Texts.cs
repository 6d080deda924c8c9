using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;

namespace Game.Core;

public static partial class Utils
{
    private static readonly Logger TextLog = Log.For("utils");

    /// <summary>The amount's absolute value to the nearest whole unit, digits grouped by three ("50,000").</summary>
    public static string MakeMoneyStr(double money) => Math.Abs(money).ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>Like <see cref="MakeMoneyStr"/>, in units of 亿 (10^8) or 万 (10^4) from those amounts on;
    /// a negative amount is never divided.</summary>
    public static string MakeMoneyStrCN(double money)
    {
        var unit = "";
        if (money >= 100_000_000)
        {
            money /= 100_000_000;
            unit = "亿";
        }
        else if (money >= 10_000)
        {
            money /= 10_000;
            unit = "万";
        }
        return MakeMoneyStr(money) + unit;
    }

    public static string MakeTrueFalseString(bool isTrue) =>
        isTrue ? "<color=#55A900>已达成</color>" : "<color=#F60500>未达成</color>";

    /// <summary>The decimal text of <paramref name="oriStr"/> with bit <paramref name="bitPosition"/> set.</summary>
    /// <remarks>A text that is no decimal number counts as the empty set "0" (logged), so a damaged preference
    /// never stops the game; a bit outside 0-63 leaves the text as it was.</remarks>
    public static string SetBitString(string oriStr, int bitPosition)
    {
        if (!long.TryParse(oriStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var data))
        {
            TextLog.Warn($"SetBitString: \"{oriStr}\" is not a decimal mask; starting from 0");
            data = 0;
        }
        if (bitPosition is < 0 or > 63)
        {
            TextLog.Warn($"SetBitString: bit {bitPosition} is outside 0-63; mask unchanged");
            return data.ToString(CultureInfo.InvariantCulture);
        }
        return (data | (1L << bitPosition)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether bit <paramref name="bitPosition"/> of <paramref name="data"/> is set; false outside 0-63.</summary>
    public static bool GetBit(long data, int bitPosition) =>
        bitPosition is >= 0 and <= 63 && ((data >> bitPosition) & 1L) != 0;

    /// <summary>0 for an absent or empty builder, else the number of line breaks ("\r\n", "\n" or "\r") plus 1.</summary>
    public static int SbGetLineCount(StringBuilder? sb)
    {
        if (sb is null || sb.Length == 0) return 0;
        var lines = 1;
        for (var i = 0; i < sb.Length; i++)
        {
            var c = sb[i];
            if (c == '\n') lines++;
            else if (c == '\r')
            {
                lines++;
                if (i + 1 < sb.Length && sb[i + 1] == '\n') i++;
            }
        }
        return lines;
    }

    /// <summary>Logs "&lt;caller&gt; text" as one line.</summary>
    public static void PrintWF(string logStr, [CallerMemberName] string callerName = "") =>
        TextLog.Info("<" + callerName + "> " + logStr);
}

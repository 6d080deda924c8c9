using System.Globalization;
using Engine;

namespace Game.Core;

/// <summary>Brings loaded numbers into the range the game allows them, and keeps sums inside it.</summary>
/// <remarks>A loaded value that is not a number, infinite or out of range is replaced and the repair is logged
/// once as a warning naming the file, the field, the value found and the value used. A value already in range is
/// returned unchanged and logs nothing, so repairing a record twice says it once.</remarks>
public static class Ranges
{
    private static readonly Logger SaveLog = Log.For("save");

    /// <summary><paramref name="value"/> within <paramref name="min"/> .. <paramref name="max"/>.</summary>
    public static int Clamp(string file, string field, int value, int min, int max)
    {
        var used = Math.Clamp(value, min, Math.Max(min, max));
        if (used != value) Warn(file, field, Text(value), Text(used));
        return used;
    }

    /// <summary><paramref name="value"/> within <paramref name="min"/> .. <paramref name="max"/>; a value that is
    /// not a finite number becomes <paramref name="notANumber"/>.</summary>
    public static double Clamp(string file, string field, double value, double min, double max, double notANumber)
    {
        var used = !double.IsFinite(value) ? notANumber : Math.Clamp(value, min, Math.Max(min, max));
        if (!used.Equals(value)) Warn(file, field, Text(value), Text(used));
        return used;
    }

    /// <summary>As the double form, in single precision.</summary>
    public static float Clamp(string file, string field, float value, float min, float max, float notANumber)
    {
        var used = !float.IsFinite(value) ? notANumber : Math.Clamp(value, min, Math.Max(min, max));
        if (!used.Equals(value)) Warn(file, field, value.ToString("R", CultureInfo.InvariantCulture), used.ToString("R", CultureInfo.InvariantCulture));
        return used;
    }

    /// <summary>Every element of <paramref name="list"/> within <paramref name="min"/> .. <paramref name="max"/>,
    /// in place; each repaired element is named with its index.</summary>
    public static void ClampEach(string file, string field, int[] list, int min, int max)
    {
        for (var i = 0; i < list.Length; i++) list[i] = Clamp(file, $"{field}[{i}]", list[i], min, max);
    }

    /// <summary>As the int form, for single-precision lists; a value that is not a finite number becomes
    /// <paramref name="notANumber"/>.</summary>
    public static void ClampEach(string file, string field, float[] list, float min, float max, float notANumber)
    {
        for (var i = 0; i < list.Length; i++) list[i] = Clamp(file, $"{field}[{i}]", list[i], min, max, notANumber);
    }

    /// <summary><paramref name="value"/> + <paramref name="add"/> held within <paramref name="min"/> ..
    /// <paramref name="max"/>, summed in long so a huge change cannot wrap around.</summary>
    public static int Add(int value, int add, int min, int max) => (int)Math.Clamp((long)value + add, min, Math.Max(min, max));

    /// <summary>Logs the warning of a repair made some other way (a whole entry replaced).</summary>
    public static void Warn(string file, string field, string found, string used) =>
        SaveLog.Warn($"{file}: {field} was {found}, outside its range; {used} is used");

    private static string Text(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}

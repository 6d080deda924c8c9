/*
 * Names the values a look's style text may take, grouped by what they apply to, and gathers them
 * in one set that LookTableChecker tests against and lists in its message.
 */
namespace Desktop.Looks;

/// <summary>The cuts a worn part or a vehicle can take; each draws differently.</summary>
public static class LookStyles
{
    // Hair.
    public const string Youth = "youth", Retro = "retro", MiddlePart = "middlePart", Curly = "curly", Crew = "crew";
    // Faces.
    public const string Handsome = "handsome", Cute = "cute", Pretty = "pretty", Bright = "bright", Sharp = "sharp";
    // Tops.
    public const string Tee = "tee", Print = "print", LongSleeves = "longSleeves", Straps = "straps", Jacket = "jacket";
    // Trousers.
    public const string Shorts = "shorts", Trousers = "trousers", Suit = "suit", Sport = "sport";
    // Vehicles.
    public const string Bike = "bike", EBike = "ebike";

    /// <summary>
    /// A new constant must be added here too, or tables using it fail to load. Matching is
    /// case-sensitive: "Bike" is rejected.
    /// </summary>
    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        Youth, Retro, MiddlePart, Curly, Crew, Handsome, Cute, Pretty, Bright, Sharp,
        Tee, Print, LongSleeves, Straps, Jacket, Shorts, Trousers, Suit, Sport, Bike, EBike,
    };
}

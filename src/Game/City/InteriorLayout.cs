using Game.Core;

namespace Game.City;

/// <summary>The interiors entered through city doors, read from "City/interiors.json".</summary>
public sealed class InteriorLayout
{
    public const string File = "City/interiors.json";

    public List<Row> interiors = new();

    public sealed class Row
    {
        /// <summary>Object name under "SecondSpace".</summary>
        public string name = "";
        /// <summary>Path of the city building whose door leads out ("MainCity/Buildings/...").</summary>
        public string door = "";
        /// <summary>Centre of the interior's rectangle, two numbers (world units).</summary>
        public float[] center = [0, 0];
        /// <summary>Width and height, both above 0.</summary>
        public float[] size = [40, 30];
    }

    public static InteriorLayout Load() => StrictJson.Load<InteriorLayout>(GameAssets.PathOf(File), Check);

    public static IEnumerable<string> Check(string file, InteriorLayout layout)
    {
        var names = new HashSet<string>();
        for (var i = 0; i < layout.interiors.Count; i++)
        {
            var r = layout.interiors[i];
            var where = $"{file} interiors row {i} ({r.name})";
            if (string.IsNullOrWhiteSpace(r.name) || r.name.Contains('/')) yield return $"{where}: name must be a plain object name";
            if (!names.Add(r.name)) yield return $"{where}: name is used twice";
            if (!r.door.StartsWith(GamePaths.Buildings + "/", StringComparison.Ordinal))
                yield return $"{where}: door must be a path under {GamePaths.Buildings}";
            if (r.center.Length != 2) yield return $"{where}: center must have two numbers";
            if (r.size.Length != 2 || !(r.size[0] > 0) || !(r.size[1] > 0)) yield return $"{where}: size must be two numbers above 0";
        }
    }
}

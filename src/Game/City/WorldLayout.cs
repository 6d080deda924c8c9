using Game.Core;

namespace Game.City;

/// <summary>The city's layout, read from "City/world.json": ground, water, roads, street blocks, buildings, props
/// and the edges that keep the player in the city. Positions and sizes are world units; a building's position is
/// the point in front of its door.</summary>
public sealed class WorldLayout
{
    public required Area ground;
    public float[] playerStart = [0, 0];
    /// <summary>Water around the city (the sea), drawn over the ground and under the blocks.</summary>
    public List<Area> water = new();
    public List<Area> roads = new();
    /// <summary>The street blocks, in the street's child order; the first one's diagonal is the culling radius.</summary>
    public List<BlockRow> blocks = new();
    public List<BuildingRow> buildings = new();
    public List<Area> props = new();
    /// <summary>Trees (solid), under "MainCity/Envs/Trees", shown and hidden with the block they stand on.</summary>
    public List<Area> trees = new();
    /// <summary>Invisible solid walls that close the walkable city; their sprite stays empty.</summary>
    public List<Area> edges = new();

    public class Area
    {
        public string name = "";
        /// <summary>Centre, two numbers.</summary>
        public float[] center = [0, 0];
        /// <summary>Width and height, both above 0.</summary>
        public float[] size = [1, 1];
        /// <summary>Picture id of the look table.</summary>
        public string sprite = "";
        /// <summary>A short caption drawn on it, may be empty.</summary>
        public string label = "";
        /// <summary>True when the player cannot walk through it.</summary>
        public bool solid;
    }

    /// <summary>A street block: an area with a block type.</summary>
    public sealed class BlockRow : Area
    {
        /// <summary>"Normal" (trash by its buildings), "Sea" (finds on its beach) or "End" (nothing).</summary>
        public string type = nameof(StreetBlockTypeIdent.Normal);

        public StreetBlockTypeIdent Type => Enum.Parse<StreetBlockTypeIdent>(type);
    }

    public sealed class BuildingRow
    {
        /// <summary>Object name under "MainCity/Buildings" (other code finds buildings by it).</summary>
        public string name = "";
        /// <summary>The name shown on the building.</summary>
        public string label = "";
        /// <summary>The point in front of the door, two numbers.</summary>
        public float[] door = [0, 0];
        /// <summary>Width and height of the building's body, above the door.</summary>
        public float[] size = [6, 4];
        public string sprite = "building";
        /// <summary>The object's tag ("" for none): "Home" and "Port" gather no trash at their door.</summary>
        public string tag = "";
        /// <summary>Name of the canvas the door's button opens ("" for none).</summary>
        public string canvas = "";
        /// <summary>Caption of the door's interaction button.</summary>
        public string button = "进入";
        /// <summary>The behaviour at the door ("" for the plain one that opens <see cref="canvas"/>): a configured
        /// building or a fixed-menu shop of <see cref="BuildingBehaviours"/>.</summary>
        public string behaviour = "";
        /// <summary>A configured building's configuration file under the assets folder ("" for none).</summary>
        public string config = "";
        /// <summary>A configured building's pictures: a facility's option icons, a food counter's meal icons.</summary>
        public List<string> icons = new();
        /// <summary>The title of a configured building's panel ("" keeps the behaviour's own).</summary>
        public string title = "";
    }

    /// <summary>Reads and checks a layout; throws <see cref="InvalidDataException"/> listing every problem.</summary>
    public static WorldLayout Load(string path) => StrictJson.Load<WorldLayout>(path, Check);

    public static IEnumerable<string> Check(string file, WorldLayout layout)
    {
        foreach (var p in CheckArea(file, "ground", 0, layout.ground)) yield return p;
        if (layout.playerStart.Length != 2) yield return $"{file}: playerStart must have two numbers";
        foreach (var (list, kind) in new[] { (layout.water, "water"), (layout.roads, "roads"), (layout.props, "props"), (layout.trees, "trees") })
            for (var i = 0; i < list.Count; i++)
                foreach (var p in CheckArea(file, kind, i, list[i])) yield return p;
        for (var i = 0; i < layout.blocks.Count; i++)
        {
            foreach (var p in CheckArea(file, "blocks", i, layout.blocks[i])) yield return p;
            if (!Enum.TryParse<StreetBlockTypeIdent>(layout.blocks[i].type, out var t) || !Enum.IsDefined(t) || int.TryParse(layout.blocks[i].type, out _))
                yield return $"{file} blocks row {i} ({layout.blocks[i].name}): type must be Normal, Sea or End, is \"{layout.blocks[i].type}\"";
        }
        if (layout.blocks.Count == 0) yield return $"{file}: blocks is empty; the street needs at least one block";
        for (var i = 0; i < layout.edges.Count; i++)
            foreach (var p in CheckArea(file, "edges", i, layout.edges[i], drawn: false)) yield return p;
        var names = new HashSet<string>();
        for (var i = 0; i < layout.buildings.Count; i++)
        {
            var b = layout.buildings[i];
            var where = $"{file} buildings row {i} ({b.name})";
            if (string.IsNullOrWhiteSpace(b.name) || b.name.Contains('/')) yield return $"{where}: name must be a plain object name";
            if (!names.Add(b.name)) yield return $"{where}: name is used twice";
            if (b.door.Length != 2) yield return $"{where}: door must have two numbers";
            if (b.size.Length != 2 || !(b.size[0] > 0) || !(b.size[1] > 0)) yield return $"{where}: size must be two numbers above 0";
            if (string.IsNullOrEmpty(b.sprite)) yield return $"{where}: sprite is empty";
            if (b.canvas != "" && !Enum.TryParse<UI.CanvasTypeIdent>(b.canvas, out _)) yield return $"{where}: canvas names unknown canvas \"{b.canvas}\"";
            foreach (var p in BuildingBehaviours.Check(b)) yield return $"{where}: {p}";
        }
    }

    private static IEnumerable<string> CheckArea(string file, string kind, int row, Area a, bool drawn = true)
    {
        var where = $"{file} {kind} row {row} ({a.name})";
        if (a.center.Length != 2) yield return $"{where}: center must have two numbers";
        if (a.size.Length != 2 || !(a.size[0] > 0) || !(a.size[1] > 0)) yield return $"{where}: size must be two numbers above 0";
        if (drawn && string.IsNullOrEmpty(a.sprite)) yield return $"{where}: sprite is empty";
        if (!drawn && (a.sprite != "" || a.label != "")) yield return $"{where}: an edge is not drawn, so it has no sprite or label";
    }
}

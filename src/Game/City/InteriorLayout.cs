using System.Numerics;
using Game.Core;
using Game.UI;

namespace Game.City;

/// <summary>The interiors entered through city doors, read from "City/interiors.json": where each owner stands under
/// "SecondSpace" and the template its live copy is made from (borders, floor, walls and the objects inside).</summary>
public sealed class InteriorLayout
{
    public const string File = "City/interiors.json";

    /// <summary>The owners the rows may name, in the hub's order.</summary>
    public static readonly string[] Owners = ["ConvenienceStoreSpace", "Automobile4SStoreSpace", "UndParkerSpace", "HospitalRoomSpace"];

    public List<Row> interiors = new();

    public sealed class Row
    {
        /// <summary>Object name of the owner under "SecondSpace" (one of <see cref="Owners"/>).</summary>
        public string name = "";
        /// <summary>Object name of the template, which its live copy carries too.</summary>
        public string template = "";
        /// <summary>The owner's position in the world, two numbers; every other position is relative to it.</summary>
        public float[] center = [0, 0];
        /// <summary>The inside rectangle: left, right, down and up, relative to the owner (bounds inclusive).</summary>
        public float[] borders = [0, 0, 0, 0];
        /// <summary>Picture of the floor, which covers the rectangle.</summary>
        public string floor = "";
        /// <summary>Solid walls round the room.</summary>
        public List<Piece> walls = new();
        /// <summary>Everything under the template's "Objs": the gate (the ward's "Door"), the exit door, counters,
        /// fittings and the ward's points.</summary>
        public List<Piece> objs = new();

        public Vector2 Center => new(center.ElementAtOrDefault(0), center.ElementAtOrDefault(1));

        public Piece? Obj(string objName) => objs.FirstOrDefault(o => o.name == objName);
    }

    public sealed class Piece : LayoutElement
    {
        // kind: "" a picture; "exit" the door that asks before leaving; "point" an empty marker (the ward's places for
        // its visitors); "counter" a picture with a button that opens canvas; "car", "space", "fishtank".

        /// <summary>A counter's canvas id (a <see cref="CanvasTypeIdent"/> name).</summary>
        public string canvas = "";
        /// <summary>The caption of a counter's button.</summary>
        public string button = "";
        /// <summary>A point turned about the vertical axis: who stands on it faces the other way.</summary>
        public bool turned;
        /// <summary>A display car's model (a car type number, 1 to 5).</summary>
        public int car;
        /// <summary>A parking space's number (1 to 8), how its car is shown (2 nose down, 4 from the side) and the
        /// local scale of that car.</summary>
        public int space;
        public int towards = 4;
        public float[] scale = [1, 1];
    }

    public const string ExitKind = "exit";
    public const string PointKind = "point";
    public const string CounterKind = "counter";
    public const string DisplayCarKind = "car";
    public const string ParkingSpaceKind = "space";
    public const string FishTankKind = "fishtank";

    public static InteriorLayout Load() => StrictJson.Load<InteriorLayout>(GameAssets.PathOf(File), Check);

    /// <summary>The gate's object name in a row's template: the ward has a door, the others a gate.</summary>
    public static string GateName(string owner) => owner == "HospitalRoomSpace" ? "Door" : "Gate";

    public static IEnumerable<string> Check(string file, InteriorLayout layout)
    {
        var names = new HashSet<string>();
        for (var i = 0; i < layout.interiors.Count; i++)
        {
            var r = layout.interiors[i];
            var where = $"{file} interiors row {i} ({r.name})";
            if (string.IsNullOrWhiteSpace(r.name) || r.name.Contains('/')) yield return $"{where}: name must be a plain object name";
            else if (!Owners.Contains(r.name)) yield return $"{where}: name must be one of {string.Join(", ", Owners)}";
            if (!names.Add(r.name)) yield return $"{where}: name is used twice";
            if (string.IsNullOrWhiteSpace(r.template) || r.template.Contains('/')) yield return $"{where}: template must be a plain object name";
            if (r.center.Length != 2) yield return $"{where}: center must have two numbers";
            if (r.borders.Length != 4 || !(r.borders[0] < r.borders[1]) || !(r.borders[2] < r.borders[3]))
                yield return $"{where}: borders must be left, right, down, up with left < right and down < up";
            if (string.IsNullOrEmpty(r.floor)) yield return $"{where}: floor is empty";
            foreach (var p in r.walls.Select((w, j) => PieceProblems($"{where} walls[{j}] ({w.name})", w)).SelectMany(x => x)) yield return p;
            foreach (var p in r.objs.Select((o, j) => PieceProblems($"{where} objs[{j}] ({o.name})", o)).SelectMany(x => x)) yield return p;
            if (r.walls.Any(w => w.kind != "" || !w.solid)) yield return $"{where}: walls are solid pictures";
            if (r.objs.Select(o => o.name).Distinct().Count() != r.objs.Count) yield return $"{where}: an object name is used twice";

            var gateName = GateName(r.name);
            if (r.Obj(gateName) is not { kind: "" } gate || gate.sprite == "") yield return $"{where}: objs needs a \"{gateName}\" picture";
            else if (r.name == "UndParkerSpace" && !gate.solid) yield return $"{where}: the garage's gate must be solid";
            if (r.objs.Count(o => o.kind == ExitKind) != 1) yield return $"{where}: objs needs exactly one exit door";
            if (r.name == "UndParkerSpace")
            {
                var spaces = r.objs.Where(o => o.kind == ParkingSpaceKind).Select(o => o.space).Order().ToList();
                if (!spaces.SequenceEqual(Enumerable.Range(1, Vehicles.CarManager.ParkingSpaceCount)))
                    yield return $"{where}: objs needs the parking spaces 1 to 8, each once";
            }
            if (r.name == "HospitalRoomSpace")
                foreach (var point in new[] { "JiangyuPoint", "JiangyuMotherPoint" })
                    if (r.Obj(point) is not { kind: PointKind }) yield return $"{where}: objs needs the point \"{point}\"";
            if (r.borders.Length == 4 && r.center.Length == 2 && EntryPoint(r) is { } entry
                && !(entry.X >= r.borders[0] && entry.X <= r.borders[1] && entry.Y >= r.borders[2] && entry.Y <= r.borders[3]))
                yield return $"{where}: the entry point ({entry.X}, {entry.Y}) lies outside the borders, so a game saved there would not resume inside";
        }
    }

    /// <summary>Where the owner places a player coming in from the street, relative to the owner: the top middle of
    /// the gate's picture; in the garage one unit left of the gate's solid box, at its centre height.</summary>
    public static Vector2? EntryPoint(Row r)
    {
        if (r.Obj(GateName(r.name)) is not { } gate) return null;
        var c = gate.Center;
        var half = gate.Size / 2;
        return r.name == "UndParkerSpace" ? new Vector2(c.X - half.X - 1f, c.Y) : new Vector2(c.X, c.Y + half.Y);
    }

    private static IEnumerable<string> PieceProblems(string where, Piece p)
    {
        if (string.IsNullOrWhiteSpace(p.name) || p.name.Contains('/')) yield return $"{where}: name must be a plain object name";
        if (p.center.Length != 2) yield return $"{where}: center must have two numbers";
        if (p.kind is not ("" or ExitKind or PointKind or CounterKind or DisplayCarKind or ParkingSpaceKind or FishTankKind))
            yield return $"{where}: kind must be \"\", \"exit\", \"point\", \"counter\", \"car\", \"space\" or \"fishtank\"";
        if (p.kind == DisplayCarKind && !Vehicles.CarManager.IsValidCarType(p.car)) yield return $"{where}: car must be a car type 1 to 5";
        if (p.kind == ParkingSpaceKind)
        {
            if (p.space is < 1 or > Vehicles.CarManager.ParkingSpaceCount) yield return $"{where}: space must be 1 to 8";
            if (p.towards is not (2 or 4)) yield return $"{where}: towards must be 2 or 4";
            if (p.scale.Length != 2 || !(p.scale[0] > 0) || !(p.scale[1] > 0)) yield return $"{where}: scale must be two positive numbers";
        }
        if (p.kind == PointKind) yield break;
        if (p.size.Length != 2 || !(p.size[0] > 0) || !(p.size[1] > 0)) yield return $"{where}: size must be two numbers above 0";
        if (p.kind != ExitKind && string.IsNullOrEmpty(p.sprite)) yield return $"{where}: sprite is empty";
        if (p.kind == CounterKind && (!Enum.TryParse<CanvasTypeIdent>(p.canvas, out var id) || id is CanvasTypeIdent.NoCanvas or CanvasTypeIdent.EndCanvasType))
            yield return $"{where}: canvas must name a canvas id";
        var hasButton = p.kind is CounterKind or DisplayCarKind or ParkingSpaceKind or FishTankKind;
        if (hasButton && string.IsNullOrWhiteSpace(p.button)) yield return $"{where}: a {p.kind} needs a button caption";
        if (p.kind != CounterKind && p.canvas != "") yield return $"{where}: canvas is for counters";
        if (!hasButton && p.button != "") yield return $"{where}: button is for counters, cars and spaces";
        if (p.kind != DisplayCarKind && p.car != 0) yield return $"{where}: car is for display cars";
        if (p.kind != ParkingSpaceKind && (p.space != 0 || p.towards != 4 || p.scale is not [1, 1]))
            yield return $"{where}: space, towards and scale are for parking spaces";
        if (p.turned) yield return $"{where}: only points are turned";
    }
}

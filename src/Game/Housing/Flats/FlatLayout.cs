using System.Numerics;
using Game.City;
using Game.Core;
using Game.Housing.Furniture;

namespace Game.Housing.Flats;

/// <summary>The three bought flats' interiors, read from "Housing/flats.json": where each interior stands under
/// "SecondSpace" and the body its copy is made from (floor pieces, walls, furniture pieces with what they are used
/// for, the gate, the exit and the cat bed's point).</summary>
public sealed class FlatLayout
{
    public const string File = "Housing/flats.json";

    public List<Flat> flats = new();

    public sealed class Flat
    {
        /// <summary>The flat's shelter id, 4 to 6; its interior is "RichHouseType" + (houseId - 3).</summary>
        public int houseId;
        /// <summary>The interior's position in the world; every other position is relative to it.</summary>
        public float[] center = [0, 0];
        /// <summary>Where the entry point lies from the gate: 0 below, 1 right, 2 above.</summary>
        public int gateType = 2;
        /// <summary>Solid walls (outer and between the rooms).</summary>
        public List<Piece> walls = new();
        public List<Piece> objs = new();

        public Vector2 Center => new(center.ElementAtOrDefault(0), center.ElementAtOrDefault(1));
    }

    public sealed class Piece : LayoutElement
    {
        // sprite: a furniture piece shows its plan's item instead. kind: "" a picture; "furniture" a piece named by
        // its category's prefix; "gate" the "GateDoor"; "exit" the door that asks before leaving; "point" an empty marker.

        /// <summary>What a furniture piece is used for: "bed", "bath", "pc", "kitchen" or "" (floors).</summary>
        public string use = "";
    }

    public const string FurnitureKind = "furniture";
    public const string GateKind = "gate";
    public const string ExitKind = "exit";
    public const string PointKind = "point";
    public static readonly string[] Uses = ["", "bed", "bath", "pc", "kitchen"];

    public static FlatLayout Load() => StrictJson.Load<FlatLayout>(GameAssets.PathOf(File), Check);

    public static IEnumerable<string> Check(string file, FlatLayout layout)
    {
        var ids = layout.flats.Select(f => f.houseId).Order().ToList();
        if (!ids.SequenceEqual([4, 5, 6])) yield return $"{file}: flats must be the houses 4, 5 and 6, each once";
        for (var i = 0; i < layout.flats.Count; i++)
        {
            var f = layout.flats[i];
            var where = $"{file} flats row {i} (house {f.houseId})";
            if (f.center.Length != 2) yield return $"{where}: center must have two numbers";
            if (f.gateType is < 0 or > 2) yield return $"{where}: gateType must be 0, 1 or 2";
            foreach (var w in f.walls)
            {
                if (!w.solid || w.kind != "" || w.sprite == "") yield return $"{where} wall {w.name}: walls are solid pictures";
                foreach (var p in PieceProblems(where, w)) yield return p;
            }
            foreach (var o in f.objs)
                foreach (var p in PieceProblems(where, o)) yield return p;
            if (f.objs.Select(o => o.name).Distinct().Count() != f.objs.Count) yield return $"{where}: an object name is used twice";
            if (f.objs.Count(o => o.kind == GateKind && o.name == HouseController.GateName) != 1)
                yield return $"{where}: objs needs one gate named \"{HouseController.GateName}\"";
            if (f.objs.Count(o => o.kind == ExitKind) != 1) yield return $"{where}: objs needs exactly one exit";
            if (f.objs.Count(o => o.kind == PointKind && o.name == HouseController.CatBedPositionName) != 1)
                yield return $"{where}: objs needs the point \"{HouseController.CatBedPositionName}\"";
            for (var c = FurnitureCatalog.First; c <= FurnitureCatalog.Last; c++)
            {
                var need = FurnitureCatalog.PiecesOffered(f.houseId, c);
                var have = f.objs.Count(o => o.kind == FurnitureKind && FurnitureCatalog.CategoryOfName(o.name) == c);
                if (have < need) yield return $"{where}: needs {need} pieces named {FurnitureCatalog.Categories[c].Prefix}..., has {have}";
            }
        }
        var centres = layout.flats.Where(f => f.center.Length == 2).Select(f => f.Center).ToList();
        for (var a = 0; a < centres.Count; a++)
            for (var b = a + 1; b < centres.Count; b++)
                if (MathF.Abs(centres[a].X - centres[b].X) <= 2 * HouseController.RangeHalf && MathF.Abs(centres[a].Y - centres[b].Y) <= 2 * HouseController.RangeHalf)
                    yield return $"{file}: the range boxes of flats {a} and {b} overlap";
    }

    private static IEnumerable<string> PieceProblems(string where, Piece p)
    {
        where = $"{where} {p.name}";
        if (string.IsNullOrWhiteSpace(p.name) || p.name.Contains('/')) yield return $"{where}: name must be a plain object name";
        if (p.center.Length != 2) yield return $"{where}: center must have two numbers";
        if (p.kind is not ("" or FurnitureKind or GateKind or ExitKind or PointKind)) yield return $"{where}: kind must be \"\", furniture, gate, exit or point";
        if (!Uses.Contains(p.use)) yield return $"{where}: use must be one of bed, bath, pc, kitchen";
        if (p.use != "" && p.kind != FurnitureKind) yield return $"{where}: only furniture is used";
        if (p.kind == FurnitureKind && FurnitureCatalog.CategoryOfName(p.name) == 0) yield return $"{where}: a furniture piece is named by its category's prefix";
        if (p.kind == PointKind) yield break;
        if (p.size.Length != 2 || !(p.size[0] > 0) || !(p.size[1] > 0)) yield return $"{where}: size must be two numbers above 0";
        if (p.kind is "" or GateKind && p.sprite == "") yield return $"{where}: sprite is empty";
    }
}

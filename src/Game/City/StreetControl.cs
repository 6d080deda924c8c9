using System.Collections;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Game.Player;

namespace Game.City;

/// <summary>The street blocks on "MainCity/Street": once a second the blocks within one block diagonal of the
/// player are shown with their buildings and trees, the others hidden; sea blocks coming into view take up the
/// waves of the sea block already shown.</summary>
public partial class StreetControl : Behaviour
{
    /// <summary>Seconds between two culling passes.</summary>
    public const float RepeatSeconds = 1f;

    /// <summary>A player moved farther than this (world units) within one frame was placed elsewhere (a door, a
    /// teleport): the pass runs at once, so the city around the new place shows without waiting for the next one.</summary>
    public const float JumpDistance = 3f;

    private static readonly Logger StreetLog = Log.For("street");
    private static readonly PerWorld<StreetBlockData[]> Blocks = new();

    /// <summary>Looks of the trash piles, indexed by <see cref="TrashTypeIdent"/>.</summary>
    public List<string?> TrashSpriteList = SpriteList<TrashTypeIdent>("pickup/trash/", (int)TrashTypeIdent.End);

    /// <summary>Looks of the beach finds, indexed by <see cref="BeachProductTypeIdent"/>.</summary>
    public List<string?> SeaShellSpriteList = SpriteList<BeachProductTypeIdent>("pickup/beach/", (int)BeachProductTypeIdent.End);

    /// <summary>The blocks in child order, as found at creation.</summary>
    public static StreetBlockData[] SBlockDataList => Blocks.Value ?? [];

    public MainCharacterControl? Player;

    /// <summary>The culling radius: the diagonal of the first block's picture, set at creation.</summary>
    public float DisactiveDistance;

    private Routine? _loop;
    private StreetBlockData[]? _list;
    private Vector2? _lastFrameAt;
    private List<(Vector2 Min, Vector2 Max)>? _solids;

    private static List<string?> SpriteList<T>(string prefix, int end) where T : struct, Enum
    {
        var list = new List<string?> { null };
        for (var i = 1; i < end; i++) list.Add(prefix + Enum.GetName(typeof(T), i));
        return list;
    }

    protected override void Awake()
    {
        var first = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>() : null;
        if (first is not null)
        {
            var (min, max) = first.Bounds;
            var size = max - min;
            DisactiveDistance = MathF.Sqrt(size.X * size.X + size.Y * size.Y);
            StreetLog.Info("DisactiveDistance: " + DisactiveDistance + ", renderBounds.size.x: " + size.X);
        }
        var list = new StreetBlockData[transform.childCount];
        for (var i = 0; i < list.Length; i++) list[i] = new StreetBlockData { block = transform.GetChild(i).gameObject };
        Blocks.Value = _list = list;
    }

    protected override void OnEnable()
    {
        StopCoroutine(_loop);
        _loop = StartCoroutine(Repeat());
        if (_loop.IsFinished) StreetLog.Warn("_FixedCoroutine start failed!!!");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Blocks.Value, _list)) Blocks.Value = null;
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            yield return new WaitForSeconds(RepeatSeconds);
            CityStreetsShowHideProcess();
        }
    }

    protected override void Update()
    {
        if (PlayerAt() is not { } p) return;
        if (_lastFrameAt is { } last && Vector2.Distance(p, last) > JumpDistance) CityStreetsShowHideProcess();
        _lastFrameAt = p;
    }

    public float GetMaxDistance() => DisactiveDistance;

    public string? GetTrashSprite(TrashTypeIdent trashType) => At(TrashSpriteList, (int)trashType);

    public string? GetBeachProductSprite(BeachProductTypeIdent objType) => At(SeaShellSpriteList, (int)objType);

    private static string? At(List<string?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;

    private Vector2? PlayerAt()
    {
        if (!Component.IsAlive(Player)) Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        if (Player is null) return null;
        var p = Player.transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>One culling pass around the player.</summary>
    public void CityStreetsShowHideProcess()
    {
        if (PlayerAt() is not { } p) return;
        _lastFrameAt = p;
        var blocks = SBlockDataList;
        StreetBlockControl? reference = null;
        var nearest = float.PositiveInfinity;
        foreach (var data in blocks)
        {
            var go = data.block;
            if (!Component.IsAlive(go)) continue;
            var control = go.GetComponent<StreetBlockControl>();
            var type = control?.blockType ?? StreetBlockTypeIdent.Normal;
            if (Distance(p, go) > DisactiveDistance)
            {
                go.SetActive(false);
                control?.ShowAllObjects(false);
            }
            else if (type != StreetBlockTypeIdent.Sea)
            {
                // An end piece shows again like any land block once the player is back near it.
                go.SetActive(true);
                control?.ShowAllObjects(true);
            }
            else if (go.activeSelf && MathF.Abs(p.X - go.transform.position.X) < nearest)
            {
                nearest = MathF.Abs(p.X - go.transform.position.X);
                reference = control;
            }
        }

        foreach (var data in blocks)
        {
            var go = data.block;
            if (!Component.IsAlive(go) || go.GetComponent<StreetBlockControl>() is not { blockType: StreetBlockTypeIdent.Sea } sea
                || Distance(p, go) > DisactiveDistance) continue;
            var wasShown = go.activeSelf;
            go.SetActive(true);
            sea.ShowAllObjects(true);
            if (wasShown || reference?.Waves is not { } from || sea.Waves is not { } waves) continue;
            var progress = from.normalizedTime;
            StreetLog.Info(go.name + " anim progress: " + progress);
            waves.Play(progress);
            waves.Evaluate();
        }
    }

    private static float Distance(Vector2 p, GameObject block)
    {
        var at = block.transform.position;
        return Vector2.Distance(p, new Vector2(at.X, at.Y));
    }

    /// <summary>Whether a pickup of <paramref name="size"/> at <paramref name="centre"/> lies clear of every solid
    /// thing of the city (buildings, trees, props, the city's edges), where the player can reach and see it.</summary>
    public bool IsClearSpot(Vector2 centre, Vector2 size)
    {
        _solids ??= SolidBoxes();
        var (min, max) = (centre - size / 2, centre + size / 2);
        return !_solids.Any(s => min.X < s.Max.X && max.X > s.Min.X && min.Y < s.Max.Y && max.Y > s.Min.Y);
    }

    private List<(Vector2, Vector2)> SolidBoxes()
    {
        var city = transform.parent ?? transform;
        return city.gameObject.GetComponentsInChildren<BoxCollider2D>(includeInactive: true)
            .Where(c => !c.isTrigger).Select(c => c.Bounds).ToList();
    }

    #region Belonging of buildings and trees

    /// <summary>The trailing number of a name, -1 when it ends in no digit.</summary>
    public static int GetLastNumber(string name)
    {
        var m = Regex.Match(name, @"\d+$");
        return m.Success && int.TryParse(m.Value, out var n) ? n : -1;
    }

    /// <summary>The block a point belongs to: the last block in child order whose picture holds it. Buildings
    /// and trees are given to blocks by this one rule, so the block that places a pile by a building is the block
    /// the building counts its piles off to.</summary>
    public static StreetBlockControl? BlockOf(Transform street, Vector2 point)
    {
        StreetBlockControl? owner = null;
        for (var i = 0; i < street.childCount; i++)
        {
            var block = street.GetChild(i).gameObject;
            if (block.GetComponent<StreetBlockControl>() is not { } control || block.GetComponent<SpriteRenderer>() is not { } sr) continue;
            var (min, max) = sr.Bounds;
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y) owner = control;
        }
        return owner;
    }

    /// <summary>Gives every building its block and every block its buildings and trees (done when the city is
    /// composed).</summary>
    public static void CalcStreetObjsBelong(Transform street, Transform? buildings, Transform? trees)
    {
        StreetLog.Debug("CalcStreetObjsBelong.");
        CalcStreetBuildingsBelong(street, buildings);
        CalcAllStreetBlockData(street, buildings, trees);
    }

    public static void CalcStreetBuildingsBelong(Transform street, Transform? buildings)
    {
        StreetLog.Debug("CalcStreetBuildingsBelong.");
        if (buildings is null) return;
        foreach (var building in ShownChildren(buildings))
        {
            if (building.GetComponent<BuildingData>() is not { } data) continue;
            var owner = BlockOf(street, Position(building));
            if (owner is null) continue;
            StreetLog.Debug(building.name + " BelongTo streets: " + owner.gameObject.name);
            data.StreetBelongedTo = GetLastNumber(owner.gameObject.name);
            data.BelongedStreet = owner;
        }
    }

    public static void CalcAllStreetBlockData(Transform street, Transform? buildings, Transform? trees)
    {
        StreetLog.Debug("CalcAllStreetBlockData.");
        for (var i = 0; i < street.childCount; i++)
        {
            if (street.GetChild(i).gameObject.GetComponent<StreetBlockControl>() is not { } block) continue;
            block.InitBuildings();
            block.InitTrees();
        }
        if (buildings is not null)
            foreach (var building in ShownChildren(buildings))
                BlockOf(street, Position(building))?.AddBuilding(building);
        if (trees is not null)
            foreach (var tree in ShownChildren(trees))
                BlockOf(street, Position(tree))?.AddTree(tree);
    }

    private static IEnumerable<GameObject> ShownChildren(Transform parent)
    {
        for (var i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).gameObject is { activeSelf: true } go) yield return go;
    }

    private static Vector2 Position(GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    #endregion
}

using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;

namespace Game.City;

/// <summary>One street block: its ground picture, the buildings and trees standing on it, and the pickups it places
/// (trash piles by its buildings on land, finds on the beach of a sea block), at most 15 per block.</summary>
public class StreetBlockControl : Behaviour
{
    /// <summary>Pickups a block places on its first frame.</summary>
    public const int FirstPickups = 5;
    /// <summary>A block places a further pickup only while its count is at most this (so it holds at most 15).</summary>
    public const int MoreWhileAtMost = 14;
    /// <summary>Seconds between two further pickups, after a first wait of one second.</summary>
    public const float RepeatSeconds = 10f;
    public const float FirstWaitSeconds = 1f;
    /// <summary>Piles one building may have lying by it at a time.</summary>
    public const int PilesPerBuilding = 3;

    /// <summary>Size of a pickup on the ground (world units).</summary>
    public static readonly Vector2 PickupSize = new(0.9f, 0.9f);

    private static readonly Logger StreetLog = Log.For("street");

    /// <summary>Weights of the beach finds, entry k being <see cref="BeachProductTypeIdent"/> k + 1.</summary>
    public static readonly float[] BeachProductWeights = [300, 200, 180, 160, 140, 19, 1];

    /// <summary>Item counts of each find are drawn from 1 up to one below this bound.</summary>
    private static readonly int[] BeachProductCountBounds = [4, 6, 4, 2, 4, 2, 2];

    public StreetBlockTypeIdent blockType = StreetBlockTypeIdent.Normal;
    public List<GameObject> Buildings = new();
    public List<GameObject> Trees = new();

    /// <summary>Pickups this block has placed and not yet seen picked up.</summary>
    public int TrashNum;
    public int BeachProductNum;

    public GameObject? TrashTemplate;
    public GameObject? BeachProductTemplate;
    public StreetControl? StreetController;

    /// <summary>The beach area: min x, max x, min y, max y.</summary>
    public float[] posLimit = new float[4];
    public RandomPoolObject BeachProductRandomPool;

    private Routine? _loop;
    private bool _seaReady;
    private int _placed;

    /// <summary>The waves of a sea block, or null.</summary>
    public SeaWaveAnimator? Waves => gameObject.GetComponent<SeaWaveAnimator>();

    protected override void Awake() => FindController();

    private void FindController() => StreetController ??= transform.parent?.gameObject.GetComponent<StreetControl>();

    protected override void Start()
    {
        FindController();
        switch (blockType)
        {
            case StreetBlockTypeIdent.Normal:
                for (var i = 0; i < FirstPickups; i++) if (GenTrash()) TrashNum++;
                break;
            case StreetBlockTypeIdent.Sea:
                SeaBlockInit();
                for (var i = 0; i < FirstPickups; i++) if (GenBeachProduct()) BeachProductNum++;
                break;
        }
    }

    protected override void OnEnable()
    {
        if (blockType is not (StreetBlockTypeIdent.Normal or StreetBlockTypeIdent.Sea)) return;
        StopCoroutine(_loop);
        _loop = StartCoroutine(Repeat());
        if (_loop.IsFinished) StreetLog.Warn("_FixedCoroutine start failed!!!");
    }

    private IEnumerator Repeat()
    {
        yield return new WaitForSeconds(FirstWaitSeconds);
        while (true)
        {
            if (blockType == StreetBlockTypeIdent.Normal && TrashNum <= MoreWhileAtMost && GenTrash()) TrashNum++;
            else if (blockType == StreetBlockTypeIdent.Sea && BeachProductNum <= MoreWhileAtMost && GenBeachProduct()) BeachProductNum++;
            yield return new WaitForSeconds(RepeatSeconds);
        }
    }

    #region Lists

    public void ShowAllObjects(bool show)
    {
        foreach (var go in Buildings) if (Component.IsAlive(go)) go.SetActive(show);
        foreach (var go in Trees) if (Component.IsAlive(go)) go.SetActive(show);
    }

    public void TrashPickedUp() => TrashNum--;

    public void InitBuildings() => Buildings = new List<GameObject>();

    public void AddBuilding(GameObject building)
    {
        if (!Buildings.Contains(building)) Buildings.Add(building);
    }

    public void InitTrees() => Trees = new List<GameObject>();

    public void AddTree(GameObject tree)
    {
        if (!Trees.Contains(tree)) Trees.Add(tree);
    }

    #endregion

    #region Trash

    /// <summary>Places one trash pile in front of a building of the block; false when the attempt places nothing.</summary>
    public bool GenTrash()
    {
        if (Buildings.Count == 0) return false;
        var building = Buildings[GameRandom.Range(0, Buildings.Count)];
        if (!Component.IsAlive(building) || building.GetComponent<BuildingData>() is not { } data) return false;
        if (building.name.EndsWith("Peddler", StringComparison.Ordinal) || building.CompareTag("Home") || building.CompareTag("Port")
            || data.TrashNum >= PilesPerBuilding) return false;

        var dx = GameRandom.Range(-3f, 3f);
        var dy = GameRandom.Range(1f, 5f);
        var type = (TrashTypeIdent)GameRandom.Range(1, 7);
        var (itemId, bound) = TrashItem(type);
        var count = GameRandom.Range(1, bound);
        var at = new Vector2(building.transform.position.X + dx, building.transform.position.Y - dy);
        // A spot under a wall or a tree would hide the pile where nobody can reach it: the attempt fails.
        if (StreetController?.IsClearSpot(at, PickupSize) == false || TrashTemplate is null) return false;

        data.TrashNum++;
        var pile = Place(TrashTemplate, at, StreetController?.GetTrashSprite(type));
        var control = pile.GetComponent<StreetTrashControl>()!;
        control.PlacedBy = this;
        control.TrashInit(type, itemId, data, count);
        return true;
    }

    /// <summary>The item a pile of <paramref name="type"/> holds and the bound its count is drawn below.</summary>
    public static (int ItemId, int CountBound) TrashItem(TrashTypeIdent type) => type switch
    {
        TrashTypeIdent.TrashCans => (26, 4),
        TrashTypeIdent.TrashMineralWaterBottles => (27, 2),
        TrashTypeIdent.TrashBattery => (28, 6),
        TrashTypeIdent.TrashMoney => (29, 10),
        TrashTypeIdent.TrashComponent => (30, 6),
        TrashTypeIdent.TrashCigaretteButt => (62, 3),
        _ => (26, 4),
    };

    #endregion

    #region Beach

    /// <summary>The beach area (the middle third of the block's height) and the pool of finds.</summary>
    public void SeaBlockInit()
    {
        if (gameObject.GetComponent<SpriteRenderer>() is { } sr)
        {
            var (min, max) = sr.Bounds;
            var c = (min + max) / 2;
            var e = (max - min) / 2;
            posLimit = [c.X - e.X, c.X + e.X, c.Y - e.Y / 3, c.Y + e.Y / 3];
        }
        BeachProductRandomPool = Utils.RandomPoolInit(BeachProductWeights.Length);
        for (var i = 1; i < BeachProductWeights.Length; i++) Utils.RandomPoolSetData(ref BeachProductRandomPool, i, BeachProductWeights[i]);
        Utils.RandomPoolCalcAllRange(ref BeachProductRandomPool, new RandomData { rate = BeachProductWeights[0] });
        _seaReady = true;
    }

    /// <summary>Places one find on the beach; false when the attempt places nothing.</summary>
    public bool GenBeachProduct()
    {
        if (!_seaReady) SeaBlockInit();
        var x = GameRandom.Range(posLimit[0], posLimit[1]);
        var y = GameRandom.Range(posLimit[2], posLimit[3]);
        var k = Utils.RandomPoolMakeRandomEvent(ref BeachProductRandomPool);
        if (k < 0 || BeachProductTemplate is null) return false;
        k = Math.Min(k, BeachProductCountBounds.Length - 1);
        var type = (BeachProductTypeIdent)(k + 1);
        var count = GameRandom.Range(1, BeachProductCountBounds[k]);
        var find = Place(BeachProductTemplate, new Vector2(x, y), StreetController?.GetBeachProductSprite(type));
        find.GetComponent<StreetBeachProductControl>()!.BeachProductInit(type, 63 + k, count);
        return true;
    }

    #endregion

    private GameObject Place(GameObject template, Vector2 at, string? sprite)
    {
        var copy = GameObject.Instantiate(template, transform);
        // Numbered in placing order, so each pickup of a block has a path of its own.
        copy.name = template.name + ++_placed;
        copy.transform.position = new Vector3(at.X, at.Y, 0);
        if (copy.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = sprite;
        copy.SetActive(true);
        return copy;
    }
}

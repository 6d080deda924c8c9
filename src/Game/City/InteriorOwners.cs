using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.City;

/// <summary>The convenience store's interior on "SecondSpace/ConvenienceStoreSpace"; its street entrance is the
/// store's building, and the player is placed at the top of its gate.</summary>
public sealed class ConvenienceStoreGameControl : InteriorSpaceControl
{
    private static readonly PerWorld<ConvenienceStoreGameControl> _instance = new();

    /// <summary>The live owner of this world, or null.</summary>
    public static ConvenienceStoreGameControl? Instance => _instance.Value;

    public const string StreetPath = "MainCity/Buildings/ConvenienceStore";

    public override string AnchorPath => StreetPath;
    protected override string MissingTemplateMessage => "ConvenienceStore_Prefab is null.";
    protected override void RegisterInstance() => _instance.Value = this;
}

/// <summary>The car dealer's interior on "SecondSpace/Automobile4SStoreSpace"; the player comes out in front of the
/// dealer's building.</summary>
/// <remarks>Its rectangle starts as 16 x 12 round the owner and stays so without a template. An enter without a
/// template is refused with a log line like the other interiors (copying a missing template would fail).</remarks>
public sealed class Automobile4SStoreGameControl : InteriorSpaceControl
{
    private static readonly PerWorld<Automobile4SStoreGameControl> _instance = new();

    public static Automobile4SStoreGameControl? Instance => _instance.Value;

    /// <summary>The dealer's building object (the street entrance stands on its door).</summary>
    public const string StreetPath = "MainCity/Buildings/Automobile4SStore/A4SShopBd";

    public Automobile4SStoreGameControl()
    {
        LeftBorderLocalX = -8f;
        RightBorderLocalX = 8f;
        DownBorderLocalY = -6f;
        UpBorderLocalY = 6f;
    }

    public override string AnchorPath => StreetPath;
    protected override string MissingTemplateMessage => "Automobile4SStore_Prefab is null.";
    protected override void RegisterInstance() => _instance.Value = this;
}

/// <summary>The residential community's underground garage on "SecondSpace/UndParkerSpace"; the player comes in one
/// unit left of the gate's solid barrier and goes out at the community's gate.</summary>
public sealed class UndParkerGameControl : InteriorSpaceControl
{
    private static readonly PerWorld<UndParkerGameControl> _instance = new();

    public static UndParkerGameControl? Instance => _instance.Value;

    public const string StreetPath = "MainCity/Buildings/RegalCommunity";

    public Vector2 DefaultEnterOffset = new(0f, 1f);

    /// <summary>The copy's gate object and its colliders.</summary>
    public GameObject? GateObj;
    public List<Collider2D> GateColliders = new();

    public override string AnchorPath => StreetPath;
    protected override string MissingTemplateMessage => "UndParker_Prefab is null.";
    protected override void RegisterInstance() => _instance.Value = this;

    protected override void GateInit()
    {
        GateObj = StoreInstance?.transform.Find(GatePath)?.gameObject;
        GateColliders = GateObj is null ? new List<Collider2D>() : GateObj.GetComponents<Collider2D>().ToList();
    }

    /// <summary>One unit left of the gate's first solid box, at its centre height; without one, the gate's position +
    /// <see cref="DefaultEnterOffset"/> + (-1, 0).</summary>
    public override Vector2 GetDefaultEnterPos()
    {
        if (GateColliders.FirstOrDefault(c => c is BoxCollider2D && !c.isTrigger) is { } box)
        {
            var (min, max) = box.Bounds;
            return new Vector2(min.X - 1f, (min.Y + max.Y) / 2f);
        }
        if (GateObj is not null)
        {
            var g = GateObj.transform.position;
            return new Vector2(g.X, g.Y) + DefaultEnterOffset + new Vector2(-1f, 0f);
        }
        return base.GetDefaultEnterPos();
    }

    public override void RemoveStoreInstance()
    {
        base.RemoveStoreInstance();
        GateObj = null;
        GateColliders = new List<Collider2D>();
    }
}

using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;

namespace Game.City;

/// <summary>The steps the four door interiors share (convenience store, car dealer, underground garage, hospital
/// ward): the inside rectangle read from the template's "Borders", the live copy made from the template while the
/// player is inside, the entry point at the copy's gate and the exit point in front of the street building.</summary>
/// <remarks>The rectangle needs no copy, so the hub can tell where a saved position lies before anything is built.
/// Nothing here is saved: after a restart the saved position alone decides which interior is entered again.</remarks>
public abstract class InteriorSpaceControl : SecondSpaceControl
{
    protected static readonly Logger InteriorLog = Log.For("interior");

    public GameControl? GameController;
    public MainCharacterControl? Player;

    /// <summary>The street object the exit point is taken from.</summary>
    public Transform? StreetAnchor;

    /// <summary>The interior's template (set when the scene is composed) and its live copy while the player is inside.</summary>
    public GameObject? StoreTemplate;
    public GameObject? StoreInstance;

    /// <summary>The picture of the copy's gate.</summary>
    public SpriteRenderer? GateSprite;

    public Vector2 DefaultExitOffset = new(0f, -2f);

    public float LeftBorderLocalX, RightBorderLocalX, DownBorderLocalY, UpBorderLocalY;

    /// <summary>Path of the street object in front of which the player comes out.</summary>
    public abstract string AnchorPath { get; }

    /// <summary>The log line of an enter refused for want of a template.</summary>
    protected abstract string MissingTemplateMessage { get; }

    /// <summary>The gate's path inside the copy.</summary>
    protected virtual string GatePath => "Objs/Gate";

    protected override void Awake()
    {
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        StreetAnchor = GameObject.Find(AnchorPath)?.transform;
        if (StreetAnchor is null) InteriorLog.Warn($"{gameObject.name}: street anchor \"{AnchorPath}\" is missing");
        BorderRangeInit();
        RegisterInstance();
    }

    protected abstract void RegisterInstance();

    /// <summary>The rectangle from the template's "Borders": the local x of "LeftBorder" and "RightBorder", the local
    /// y of "DownBorder" and "UpBorder". Without a template the offsets stay as they are.</summary>
    public void BorderRangeInit()
    {
        var borders = StoreTemplate?.transform.Find("Borders");
        if (borders is null) return;
        if (borders.Find("LeftBorder") is { } l) LeftBorderLocalX = l.localPosition.X;
        if (borders.Find("RightBorder") is { } r) RightBorderLocalX = r.localPosition.X;
        if (borders.Find("DownBorder") is { } d) DownBorderLocalY = d.localPosition.Y;
        if (borders.Find("UpBorder") is { } u) UpBorderLocalY = u.localPosition.Y;
    }

    public override bool CheckIfPlayerIn(float x, float y)
    {
        var c = transform.position;
        return c.X + LeftBorderLocalX <= x && x <= c.X + RightBorderLocalX
            && c.Y + DownBorderLocalY <= y && y <= c.Y + UpBorderLocalY;
    }

    /// <summary>Whether a live copy exists (the player is inside).</summary>
    public bool HasStoreInstance => EngineObject.IsAlive(StoreInstance);

    /// <summary>Makes the live copy unless one exists; false, with the owner's log line, when there is no template.</summary>
    public bool EnsureStoreInstance()
    {
        if (HasStoreInstance) return true;
        if (!EngineObject.IsAlive(StoreTemplate))
        {
            Utils.PrintWF(MissingTemplateMessage, nameof(EnsureStoreInstance));
            return false;
        }
        var copy = GameObject.Instantiate(StoreTemplate, transform);
        copy.name = StoreTemplate.name;
        copy.transform.localPosition = Vector3.Zero;
        copy.SetActive(true);
        StoreInstance = copy;
        GateInit();
        return true;
    }

    /// <summary>Finds the gate in the live copy.</summary>
    protected virtual void GateInit() => GateSprite = StoreInstance?.transform.Find(GatePath)?.gameObject.GetComponent<SpriteRenderer>();

    /// <summary>A player already inside the rectangle (a saved position restored at start) stays; anyone else is
    /// placed at the entry point.</summary>
    public void MovePlayerToStorePosIfNeeded()
    {
        if (Player is null) return;
        var p = Player.GetPlayerPosition();
        if (CheckIfPlayerIn(p.X, p.Y)) return;
        Player.SetPlayerPosition(GetDefaultEnterPos());
    }

    /// <summary>The top middle of the gate picture's bounds; the owner's position + (0, -1) without a gate picture.</summary>
    public virtual Vector2 GetDefaultEnterPos()
    {
        if (GateSprite is not null && EngineObject.IsAlive(GateSprite))
        {
            var (min, max) = GateSprite.Bounds;
            return new Vector2((min.X + max.X) / 2f, max.Y);
        }
        var c = transform.position;
        return new Vector2(c.X, c.Y - 1f);
    }

    /// <summary>The point in front of the street building: the anchor's position + <see cref="DefaultExitOffset"/>.</summary>
    public override Vector2? GetExitPosition()
    {
        if (StreetAnchor is null || !EngineObject.IsAlive(StreetAnchor)) return null;
        var a = StreetAnchor.position;
        return new Vector2(a.X, a.Y) + DefaultExitOffset;
    }

    /// <summary>Destroys the live copy and forgets it with its gate.</summary>
    public virtual void RemoveStoreInstance()
    {
        if (StoreInstance is not null && EngineObject.IsAlive(StoreInstance))
        {
            // Hidden at once: the copy's walls and doors must not act for the rest of the frame.
            StoreInstance.SetActive(false);
            GameObject.Destroy(StoreInstance);
        }
        StoreInstance = null;
        GateSprite = null;
    }

    /// <summary>Makes the copy and places the player; false when the interior cannot be built.</summary>
    public override bool EnterStore()
    {
        if (!EnsureStoreInstance()) return false;
        MovePlayerToStorePosIfNeeded();
        return true;
    }

    /// <summary>Out through the hub to the point in front of the street building, then the copy goes.</summary>
    public override void ExitStore()
    {
        var exit = GetExitPosition();
        if (exit is null) InteriorLog.Warn($"{gameObject.name}: no street anchor to leave to; the player leaves to the city's rescue point");
        GameController?.ExitSecSpace(exit ?? GameControl.CityRescuePoint);
        RemoveStoreInstance();
    }

    public override void DestroyStore() => RemoveStoreInstance();
}

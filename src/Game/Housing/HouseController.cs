using System.Numerics;
using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;

namespace Game.Housing;

/// <summary>One bought flat's interior on "SecondSpace/RichHouseType1" to 3: its range box (100 x 100 around the
/// object), and its body, copied from the template when the player goes in and destroyed when the player leaves.</summary>
public class HouseController : Behaviour
{
    private static readonly Logger FlatLog = Log.For("housing");

    public const string GateName = "GateDoor";
    public const string CatBedPositionName = "CatBedPosition";
    public const float RangeHalf = 50f;

    /// <summary>The interior object's name of flat 4 to 6.</summary>
    public static string InteriorName(int houseId) => "RichHouseType" + (houseId - 3);

    /// <summary>The body's "GateDoor", found once a body is built.</summary>
    public GameObject? Gate;
    /// <summary>The flat's shelter id, 4 to 6.</summary>
    public int houseId;
    /// <summary>Where the entry point lies from the gate: 0 below, 1 right, 2 above, else on it.</summary>
    public int GateType;
    public GameObject? BodyTemplate;
    public GameObject? bodyInstance;
    public ShelterManager? SHM;
    public MainCharacterControl? Player;
    public Vector2 EnterPos;
    /// <summary>The range box: min x, max x, min y, max y.</summary>
    public float[] rangeList = new float[4];

    protected override void Awake()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        RangeInit();
    }

    protected override void Start()
    {
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SHM ??= GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
    }

    /// <summary>The 100 x 100 box around the object's position now.</summary>
    public void RangeInit()
    {
        var p = transform.position;
        rangeList = [p.X - RangeHalf, p.X + RangeHalf, p.Y - RangeHalf, p.Y + RangeHalf];
    }

    public bool checkIfPosInRange(float x, float y) =>
        rangeList[0] <= x && x <= rangeList[1] && rangeList[2] <= y && y <= rangeList[3];

    public GameObject? GetBody() => EngineObject.IsAlive(bodyInstance) ? bodyInstance : null;

    /// <summary>Builds, furnishes and enters the flat: a player already inside the range (a saved position restored
    /// at start) keeps their place. Entered again while the body stands (the rescue of a stuck player), the player
    /// goes back to the entry point.</summary>
    public void EnterHouse(int id)
    {
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SHM ??= GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        var again = GetBody() is not null;
        CreateBody();
        GateInit();
        HouseInit(id);
        if (Player is not null)
        {
            var p = Player.GetPlayerPosition();
            if (again || !checkIfPosInRange(p.X, p.Y)) Player.SetPlayerPosition(EnterPos);
            Player.SetCurHouseIdPlayerIn(id, UnHSIdent.No);
        }
    }

    public void ExitHouse()
    {
        Utils.PrintWF(".", "ExitHouse");
        Player?.SetCurHouseIdPlayerIn((int)ShelterIdent.NoShelter, UnHSIdent.No);
        DestroyBodyInstance();
    }

    /// <summary>Copies the template under the interior unless a body is built; without a template nothing is built.</summary>
    public void CreateBody()
    {
        if (GetBody() is null)
        {
            if (!EngineObject.IsAlive(BodyTemplate))
            {
                FlatLog.Error(gameObject.name + ": no body template; the flat is entered without a body");
                return;
            }
            var copy = GameObject.Instantiate(BodyTemplate, transform);
            copy.name = BodyTemplate.name;
            copy.transform.localPosition = Vector3.Zero;
            bodyInstance = copy;
        }
        bodyInstance!.SetActive(true);
    }

    public void DestroyBodyInstance()
    {
        if (GetBody() is { } body)
        {
            body.SetActive(false);
            GameObject.Destroy(body);
        }
        bodyInstance = null;
        Gate = null;
    }

    /// <summary>Finds the body's "GateDoor" and the entry point beside it.</summary>
    public void GateInit()
    {
        if (GetBody() is not { } body || EngineObject.IsAlive(Gate)) return;
        Gate = FindDescendant(body.transform, GateName)?.gameObject;
        if (Gate is null) return;
        var g = Gate.transform.position;
        EnterPos = GateType switch
        {
            0 => new Vector2(g.X, g.Y - 2),
            1 => new Vector2(g.X + 2, g.Y),
            2 => new Vector2(g.X, g.Y + 2),
            _ => new Vector2(g.X, g.Y),
        };
    }

    /// <summary>Paints the furniture plan onto the body, categories 1 to 5.</summary>
    public void HouseInit(int id)
    {
        if (SHM is null) return;
        for (var c = 1; c <= 5; c++) SHM.SetPlacePictures(id, c);
    }

    /// <summary>The first descendant of that name, inactive ones included, in hierarchy order.</summary>
    public static Transform? FindDescendant(Transform root, string name)
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var c = root.GetChild(i);
            if (c.gameObject.name == name) return c;
            if (FindDescendant(c, name) is { } found) return found;
        }
        return null;
    }
}

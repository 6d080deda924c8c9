using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player;
using Game.Tasks;

namespace Game.City;

/// <summary>The hospital ward on "SecondSpace/HospitalRoomSpace". While the player is inside, the two story people
/// Jiangyu and his mother stand at the ward's points; they go back where they were when the ward is left or removed.
/// Every entry reports the arrival to the task manager, and leaving through the door or at the day's end reports
/// the departure.</summary>
public sealed class HospitalRoomGameControl : InteriorSpaceControl
{
    private static readonly PerWorld<HospitalRoomGameControl> _instance = new();

    public static HospitalRoomGameControl? Instance => _instance.Value;

    public const string StreetPath = "MainCity/Buildings/Hospital";
    public const string JiangyuPath = "MainCity/NPCs/NPC-Jiangyu";
    public const string JiangyuMotherPath = "MainCity/NPCs/NPC-JiangyuMother";
    public const string ReachAreaId = "HospitalRoom";
    public const string LeaveAreaId = "HospitalExit";

    /// <summary>The boolean parameter of the mother's look that is cleared when she enters the ward.</summary>
    public const string MotherLookFlag = "Argument";

    public GameObject? JiangyuNpc;
    public GameObject? JiangyuMotherNpc;

    /// <summary>True while the two people stand in the ward.</summary>
    public bool NpcsMoved;

    public bool IsNpcInWard => NpcsMoved;

    /// <summary>Where a person stood before the ward: parent, world position, the look's turn and whether shown.</summary>
    private sealed class Placement
    {
        public Transform? Parent;
        public Vector3 Position;
        public bool HasLook;
        public float LookRotationZ;
        public bool LookFlipX;
        public bool Shown;
    }

    private Placement? _jiangyuPlacement;
    private Placement? _motherPlacement;

    public override string AnchorPath => StreetPath;
    protected override string MissingTemplateMessage => "HospitalRoom_Prefab is null.";
    protected override string GatePath => "Objs/Door";

    protected override void RegisterInstance()
    {
        _instance.Value = this;
        JiangyuNpc = GameObject.Find(JiangyuPath);
        JiangyuMotherNpc = GameObject.Find(JiangyuMotherPath);
    }

    public override bool EnterStore() => EnterSpace();

    public override void ExitStore() => ExitSpace();

    /// <summary>Makes the ward, places the player, brings the two people in (once a stay) and reports the arrival.</summary>
    public bool EnterSpace()
    {
        if (!EnsureStoreInstance()) return false;
        MovePlayerToStorePosIfNeeded();
        MoveNpcsToWard();
        TaskManager.Instance?.Check(CheckPoint.Reach, new ReachCtx(ReachAreaId));
        return true;
    }

    /// <summary>The people go back, the departure is reported, the player leaves to the street and the ward goes.</summary>
    public void ExitSpace()
    {
        RestoreNpcs();
        TaskManager.Instance?.Check(CheckPoint.Leave, new ReachCtx(LeaveAreaId));
        base.ExitStore();
    }

    /// <summary>The people go back and the ward goes; no departure is reported.</summary>
    public override void DestroyStore()
    {
        RestoreNpcs();
        RemoveStoreInstance();
    }

    private void MoveNpcsToWard()
    {
        if (NpcsMoved) return;
        var jiangyuPoint = StoreInstance?.transform.Find("Objs/JiangyuPoint");
        var motherPoint = StoreInstance?.transform.Find("Objs/JiangyuMotherPoint");
        InteriorLog.Info("JiangyuMotherNpc: " + (JiangyuMotherNpc?.name ?? "null") + ", motherPoint: " + (motherPoint?.gameObject.name ?? "null"));
        if (JiangyuNpc is not null && EngineObject.IsAlive(JiangyuNpc) && jiangyuPoint is not null)
            _jiangyuPlacement = MoveNpcToPoint(JiangyuNpc, jiangyuPoint);
        if (JiangyuMotherNpc is not null && EngineObject.IsAlive(JiangyuMotherNpc) && motherPoint is not null)
        {
            if (JiangyuMotherNpc.transform.Find("OutLook") is { } look && look.gameObject.activeSelf
                && look.gameObject.GetComponent<CharacterAnimator>() is { } animator)
                animator.SetBool(MotherLookFlag, false);
            _motherPlacement = MoveNpcToPoint(JiangyuMotherNpc, motherPoint);
        }
        NpcsMoved = true;
    }

    /// <summary>Remembers the person's placement, stands them exactly on the point and shows them. A point turned about
    /// the vertical axis turns the look on top of its own turn.</summary>
    private static Placement MoveNpcToPoint(GameObject npc, Transform point)
    {
        var look = npc.transform.Find("OutLook");
        var picture = look?.gameObject.GetComponent<SpriteRenderer>();
        var placement = new Placement
        {
            Parent = npc.transform.parent,
            Position = npc.transform.position,
            HasLook = look is not null,
            LookRotationZ = look?.localRotationZ ?? 0f,
            LookFlipX = picture?.flipX ?? false,
            Shown = npc.activeSelf,
        };
        npc.transform.SetParent(point, true);
        npc.transform.localPosition = Vector3.Zero;
        if (look is not null)
        {
            var turned = point.gameObject.GetComponent<InteriorPoint>()?.turned ?? false;
            look.localRotationZ = point.localRotationZ + (turned ? -placement.LookRotationZ : placement.LookRotationZ);
            if (picture is not null) picture.flipX = placement.LookFlipX ^ turned;
        }
        npc.SetActive(true);
        return placement;
    }

    private void RestoreNpcs()
    {
        if (!NpcsMoved) return;
        Restore(JiangyuNpc, _jiangyuPlacement);
        Restore(JiangyuMotherNpc, _motherPlacement);
        _jiangyuPlacement = _motherPlacement = null;
        NpcsMoved = false;
    }

    private static void Restore(GameObject? npc, Placement? placement)
    {
        // A person who was not brought in (no object or no point) has nothing to go back to and stays as they are.
        if (npc is null || !EngineObject.IsAlive(npc) || placement is null) return;
        var look = npc.transform.Find("OutLook");
        if (look is not null)
        {
            look.localRotationZ = placement.LookRotationZ;
            if (look.gameObject.GetComponent<SpriteRenderer>() is { } picture) picture.flipX = placement.LookFlipX;
        }
        npc.transform.SetParent(placement.Parent, true);
        npc.transform.position = placement.Position;
        npc.SetActive(placement.Shown);
    }
}

/// <summary>A place marked in an interior's template (the ward's places for its visitors).</summary>
public sealed class InteriorPoint : Component
{
    /// <summary>Turned about the vertical axis: who stands here faces the other way.</summary>
    public bool turned;
}

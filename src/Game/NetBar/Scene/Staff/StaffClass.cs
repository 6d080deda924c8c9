using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Player;
using Game.UI;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>A staff figure doing its job: the manager, cleaner and promoter state machines.</summary>
/// <remarks>Each frame the figure runs the work step of its job once. Every assignment starts the job's machine at
/// its first stage and takes over the staff member's numbers.</remarks>
public partial class StaffClass : Behaviour
{
    public List<string?> AnimList = [];
    public StaffData data;
    public NetBarsJobIdent CurJob = NetBarsJobIdent.NoJob;
    public float speed = 3f;
    public NetBarsGameControl? GameController;
    public CustomerManager? CMM;
    public CharacterAnimator? Anim;
    public Delegate_Working? Working;
    public Work[] WorkList = new Work[4];
    public int CurWorkingStage = 1;
    public Vector2 TarPos;
    public float LastCheckOrderFoodTime;
    public float LastPromoteTime;
    public GameObject? StaffCanvas;
    public GameObject? StaffCanvasDebug;
    public CustomerClass? ServingCustomer;
    public int CurEvent;
    public float WorkingProgress;
    public float WorkingTime = 1f;
    public float MaxOrderFoodTime = 1f;
    public float MaxFixEquipmentTime = 1f;
    public float MaxCleanTime = 1f;
    public float PromoteCoolDown;
    public int PromotePopularAdd;
    public TrashControl? CurTrash;
    public float MaxPromoteTime = 5f;
    public GameObject? OutLook;

    /// <summary>Where each job starts: the three spots behind the front desk of this bar's layout, clear of the
    /// door and the queue.</summary>
    public static readonly Vector2 ManagerSpot = new(-9.6f, 2.85f);
    public static readonly Vector2 PromoterSpot = new(-8.7f, 2.85f);
    public static readonly Vector2 CleanerSpot = new(-7.8f, 2.85f);

    public const string OrderingText = "点餐中......";
    public const string FixingText = "维修中......";
    public const string CleaningText = "打扫中......";
    public const string PromotingText = "宣传中......";
    public const string LookPrefix = "netbar/staff/";

    private static readonly Logger StaffLog = Log.For("netbar");

    /// <summary>The length of the task in progress (the bar's full width).</summary>
    private float _taskLength = 1f;

    /// <summary>True while this figure holds the promotion popularity up.</summary>
    private bool _promoting;

    /// <summary>The bubble's progress bar, relative to "Canvas".</summary>
    public const string ProgressPath = "WorkProgress/ProgressImage";

    /// <summary>The bubble's progress bar, found once: a task fills it every frame.</summary>
    private Image? _progress;

    protected override void Awake()
    {
        GameController = GameObject.Find(P.GameController)?.GetComponent<NetBarsGameControl>();
        CMM = GameObject.Find(P.CustomerManager)?.GetComponent<CustomerManager>();
        OutLook = transform.Find("OutLook")?.gameObject;
        Anim = OutLook?.GetComponent<CharacterAnimator>();
        Anim?.SetBool("Walking", true);
        StaffCanvas = transform.Find("Canvas")?.gameObject;
        StaffCanvasDebug = transform.Find("CanvasDebug")?.gameObject;
        _progress = UIUtils.FindChild(StaffCanvas, ProgressPath)?.GetComponent<Image>();
        Working ??= Idle;
        WorkList =
        [
            new Work { WorkingAction = Idle },
            new Work { WorkingAction = NetManageWorking },
            new Work { WorkingAction = CleanWorking },
            new Work { WorkingAction = PromoteWorking },
        ];
    }

    protected override void Start() => StaffCanvas?.SetActive(false);

    protected override void OnDisable() => EndPromotion();

    protected override void Update()
    {
        Working?.Invoke();
        DebugOverlay();
    }

    /// <summary>Sets the figure's look: every picture under it takes the staff member's look label.</summary>
    public void Reset()
    {
        if (OutLook?.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = LookPrefix + data.outLookString;
        Anim?.SetBool("Walking", false);
    }

    /// <summary>Starts a job at its first stage, at the job's spot, with the staff member's numbers.</summary>
    public void AssignJob(NetBarsJobIdent job)
    {
        EndPromotion();
        CurJob = job;
        CurWorkingStage = 1;
        Working = (int)job >= 0 && (int)job < WorkList.Length ? WorkList[(int)job].WorkingAction : Idle;
        var spot = job switch
        {
            NetBarsJobIdent.NetManage => ManagerSpot,
            NetBarsJobIdent.Promote => PromoterSpot,
            NetBarsJobIdent.Clean => CleanerSpot,
            _ => (Vector2?)null,
        };
        if (spot is { } s) transform.position = new Vector3(s, transform.position.Z);
        HideBubble();
        Anim?.SetBool("Walking", false);
        speed = data.speed;
        MaxOrderFoodTime = data.orderFoodTime;
        MaxFixEquipmentTime = data.machFixTime;
        MaxCleanTime = data.cleanTime;
        PromoteCoolDown = data.promoteCoolDownTime;
        PromotePopularAdd = data.promotePopularAdd;
        LastCheckOrderFoodTime = Time.time;
        LastPromoteTime = Time.time;
        ServingCustomer = null;
        CurTrash = null;
    }

    /// <summary>Receiver of "CustomerOrderFood": logs the position.</summary>
    public void CustomerOrderFood(Vector3 customerPos) => StaffLog.Info("CustomerOrderFood customerPos: " + customerPos);

    /// <summary>No job: nothing to do.</summary>
    public void Idle() { }

    #region Walking and tasks

    private Vector2 Position => new(transform.position.X, transform.position.Y);

    /// <summary>True when the look faces right (turned 180° about the vertical axis).</summary>
    public bool FacingRight => OutLook?.GetComponent<SpriteRenderer>()?.flipX == true;

    /// <summary>Walks toward <paramref name="target"/> at <see cref="speed"/>; true once closer than 0.01.</summary>
    public bool MoveTo(Vector2 target)
    {
        var pos = Position;
        var dist = Vector2.Distance(pos, target);
        if (dist < 0.01f)
        {
            Anim?.SetBool("Walking", false);
            return true;
        }
        var step = speed * Time.deltaTime;
        var next = step >= dist ? target : pos + (target - pos) / dist * step;
        transform.position = new Vector3(next, transform.position.Z);
        Anim?.SetBool("Walking", true);
        if (target.X > next.X) Face(right: true);
        else if (target.X < next.X) Face(right: false);
        return false;
    }

    /// <summary>Turns the look to face left (true) or right (false).</summary>
    public void TurnForward(bool left) => Face(right: !left);

    private void Face(bool right)
    {
        if (OutLook?.GetComponent<SpriteRenderer>() is { } sr) sr.flipX = right;
    }

    private void StopWalking() => Anim?.SetBool("Walking", false);

    private void StartTask(string text, float length)
    {
        _taskLength = length;
        WorkingTime = length;
        WorkingProgress = 0;
        if (StaffCanvas is null) return;
        StaffCanvas.SetActive(true);
        UIUtils.TextSetText(StaffCanvas, "Text", text);
        SetProgress(0);
    }

    /// <summary>One frame of the task in progress; true when it is done.</summary>
    private bool RunTask()
    {
        WorkingTime -= Time.deltaTime;
        WorkingProgress += Time.deltaTime;
        SetProgress(_taskLength > 0 ? WorkingProgress / _taskLength : 1);
        return WorkingTime <= 0;
    }

    private void HideBubble()
    {
        StaffCanvas?.SetActive(false);
        SetProgress(0);
    }

    private void SetProgress(float fill)
    {
        if (_progress is { } bar && bar) bar.fillAmount = fill;
        // Without a bar the lookup runs, and says what is missing.
        else UIUtils.ImageSetMaskFill(StaffCanvas, ProgressPath, fill);
    }

    /// <summary>The point beside <paramref name="c"/> on the figure's side, 1.5 along x.</summary>
    private Vector2 BesideCustomer(CustomerClass c)
    {
        var p = new Vector2(c.transform.position.X, c.transform.position.Y);
        return new Vector2(p.X > Position.X ? p.X - 1.5f : p.X + 1.5f, p.Y);
    }

    #endregion

    private void DebugOverlay()
    {
        if (StaffCanvasDebug is null) return;
        UIUtils.TextSetText(StaffCanvasDebug, "StageText", StageName() + "\nTargetPos:" + TarPos);
        var p = Position;
        UIUtils.TextSetText(StaffCanvasDebug, "PosText",
            "(" + p.X.ToString("#0.00", CultureInfo.InvariantCulture) + ", " + p.Y.ToString("#0.00", CultureInfo.InvariantCulture) + ")");
    }

    private string StageName() => CurJob switch
    {
        NetBarsJobIdent.NetManage => ((NetManageWorkingStage)CurWorkingStage).ToString(),
        NetBarsJobIdent.Clean => ((CleanWorkingStage)CurWorkingStage).ToString(),
        NetBarsJobIdent.Promote => ((PromoteWorkingStage)CurWorkingStage).ToString(),
        _ => "NoStage",
    };
}

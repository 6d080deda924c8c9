using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Player;
using Game.UI;

using C = Game.NetBar.Scene.NetBarsCustomerPaths;

namespace Game.NetBar.Scene;

/// <summary>One customer's visit: arrive, queue, play, eat, pay and leave.</summary>
/// <remarks>One stage step a frame. A reused object starts every visit afresh in <see cref="Reset"/>.</remarks>
public class CustomerClass : Behaviour
{
    public float speed = 3f;
    public float PlayGameSpeed = 0.1f;
    public CustomerData data;
    public int CustomerIndex;
    public string? OutLookBack;
    public List<string?> TrashSpriteList = [];
    public GameObject? TrashTemplate;
    public GameObject? FireTemplate;
    public List<string?> BackOutLookList = [];
    public Vector2 InQueuePoint;
    public Vector2 PlayStationPoint;
    public Vector2 FirePoint;
    public GameObject? FoodObj;
    public Vector2 DoorPoint;
    public CustomerEnjoyNetStage EnjoyNetStage = CustomerEnjoyNetStage.EnterDoor;
    public CharacterAnimator? Anim;
    public CustomerManager? CMM;
    public EquipmentsManager? EQM;
    public NetBarsGamesManager? GMM;
    public NetBarsFoodManager? FDM;
    public GameObject? CustomerCanvas;
    public GameObject? FoodCanvas;
    public GameObject? WordCanvas;
    public GameObject? CustomerCanvasDebug;
    public Image? PlayGameProgressImage;
    public float PlayGameMaxProgress = 1f;
    public float PlayGameProgress;
    public bool HasGenCustomerEvent;
    public bool TurnArrived;
    public Vector2 InQueuePos;
    public Vector2 InQueuePosHead;
    public Vector2 TargetInQueuePos;
    public GameData gameData;
    public FoodData foodData;
    public WordData[] WordDataList =
    [
        default,
        new WordData { beforeStr = "", afterStr = "这么火居然都没有？" },
        new WordData { beforeStr = "连", afterStr = "都没有，没意思。" },
        new WordData { beforeStr = "没有", afterStr = "就不玩啦。" },
    ];
    public NetBarsGameControl? GameController;
    public bool HandlingEvents;
    public float EnjoyFoodProgress;
    public double foodRevenue;
    public double equipmentRevenue;
    public bool HasEnjoyFood;
    public bool DontEnjoyFood;
    public bool hasOrderFood;
    public GameObject? fire;
    public GameObject? OutLook;
    public GameObject? BackOutLook;

    /// <summary>The game and food part this visit handed to its station on leaving its seat; 0 for a visit that
    /// refused, left unpaid or has not left yet.</summary>
    public double VisitBill { get; private set; }

    /// <summary>Progress at which the visit's event is rolled.</summary>
    public const float EventProgress = 0.5f;
    /// <summary>The lowest progress at which a food wish can come.</summary>
    public const float FoodWishFloor = 0.2f;
    /// <summary>Closer than this to a target counts as arrived.</summary>
    public const float ArriveDistance = 0.01f;
    /// <summary>Customers walk to this far left of the seat first, then sit down.</summary>
    public const float SeatApproach = 2f;

    /// <summary>The looks whose figure has a hat in the character sprite library.</summary>
    public static readonly HashSet<string> HatLooks = new(StringComparer.Ordinal) { "Jingshenxiaohuo", "Tomo", "Man1" };

    private static readonly Logger CustomerLog = Log.For("netbar");
    private bool _found;
    private SpriteRenderer? _outLookSprite;

    protected override void Awake() => Find();

    private void Find()
    {
        if (_found) return;
        _found = true;
        CMM = GameObject.Find(NetBarsScenePaths.CustomerManager)?.GetComponent<CustomerManager>();
        EQM = GameObject.Find(NetBarsScenePaths.EquipmentsManager)?.GetComponent<EquipmentsManager>();
        GMM = GameObject.Find(NetBarsScenePaths.GamesManager)?.GetComponent<NetBarsGamesManager>();
        FDM = GameObject.Find(NetBarsScenePaths.FoodManager)?.GetComponent<NetBarsFoodManager>();
        GameController = GameObject.Find(NetBarsScenePaths.GameController)?.GetComponent<NetBarsGameControl>();
        OutLook = transform.Find(C.OutLook)?.gameObject;
        _outLookSprite = OutLook?.GetComponent<SpriteRenderer>();
        Anim = OutLook?.GetComponent<CharacterAnimator>();
        BackOutLook = transform.Find(C.BackOutLook)?.gameObject;
        CustomerCanvas = transform.Find(C.Canvas)?.gameObject;
        FoodCanvas = transform.Find(C.CanvasFood)?.gameObject;
        WordCanvas = transform.Find(C.CanvasWord)?.gameObject;
        CustomerCanvasDebug = transform.Find(C.CanvasDebug)?.gameObject;
        PlayGameProgressImage = transform.Find(C.ProgressImage)?.gameObject.GetComponent<Image>();
        if (GameObject.Find(NetBarsCustomerPaths.Door1) is { } door) DoorPoint = Flat(door.transform.position);
    }

    protected override void Start()
    {
        CustomerCanvas?.SetActive(false);
        FoodCanvas?.SetActive(false);
        WordCanvas?.SetActive(false);
        BackOutLook?.SetActive(false);
    }

    /// <summary>Starts a visit: the look on every sprite part, a new hat roll, the queue point, and no food bill,
    /// bubble, event or order left from an earlier visit of this object.</summary>
    public void Reset()
    {
        Find();
        var label = data.outLookString ?? "";
        foreach (var r in GetComponentsInChildren<SpriteResolver>(true)) r.SetCategoryAndLabel(r.GetCategory(), label);
        var hat = transform.Find(C.Hat)?.gameObject;
        hat?.SetActive(GameRandom.Range(0, 2) == 1 && HatLooks.Contains(label));
        InQueuePoint = GameObject.Find(NetBarsCustomerPaths.InQueuePoint) is { } q ? Flat(q.transform.position) : Flat(transform.position);
        HasEnjoyFood = DontEnjoyFood = hasOrderFood = HasGenCustomerEvent = false;
        HandlingEvents = TurnArrived = false;
        foodRevenue = 0;
        equipmentRevenue = 0;
        VisitBill = 0;
        fire = null;
        WordCanvas?.SetActive(false);
        CustomerCanvas?.SetActive(false);
        FoodCanvas?.SetActive(false);
        BackOutLook?.SetActive(false);
        OutLook?.SetActive(true);
        PlayGameProgress = PlayGameMaxProgress;
        EnjoyNetStage = CustomerEnjoyNetStage.EnterDoor;
    }

    protected override void Update()
    {
        Step();
        if (CustomerCanvasDebug is { activeSelf: true }) DebugOverlay();
    }

    /// <summary>One stage step.</summary>
    public void Step()
    {
        switch (EnjoyNetStage)
        {
            case CustomerEnjoyNetStage.EnterDoor:
                // Spread the queue point so that customers do not stack.
                InQueuePoint += new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
                EnjoyNetStage = CustomerEnjoyNetStage.ReachingGetNetPonit;
                break;
            case CustomerEnjoyNetStage.ReachingGetNetPonit:
                if (MoveTo(InQueuePoint)) EnjoyNetStage = CustomerEnjoyNetStage.ReachGetNetPoint;
                break;
            case CustomerEnjoyNetStage.ReachGetNetPoint:
                EQM?.WaitStationQueueAdd(this);
                EnjoyNetStage = CustomerEnjoyNetStage.GettingPlayStation;
                break;
            case CustomerEnjoyNetStage.GettingPlayStation:
                if (!TurnArrived) break;
                PlayStationPoint.X -= SeatApproach;
                TurnArrived = false;
                EnjoyNetStage = CustomerEnjoyNetStage.GettedFreeStation;
                break;
            case CustomerEnjoyNetStage.GettedFreeStation:
                if (!MoveTo(PlayStationPoint)) break;
                PlayStationPoint.X += SeatApproach;
                EnjoyNetStage = CustomerEnjoyNetStage.ReachPlayStationPointFront;
                break;
            case CustomerEnjoyNetStage.ReachPlayStationPointFront:
                if (MoveTo(PlayStationPoint)) EnjoyNetStage = CustomerEnjoyNetStage.ReachPlayStationPoint;
                break;
            case CustomerEnjoyNetStage.ReachPlayStationPoint:
                ChooseGame();
                break;
            case CustomerEnjoyNetStage.EnjoyingNet:
                Play();
                break;
            case CustomerEnjoyNetStage.EnjoyEnd:
                EndEnjoyNet();
                EnjoyNetStage = CustomerEnjoyNetStage.GoingToDoor;
                break;
            case CustomerEnjoyNetStage.GoingToDoor:
                if (MoveTo(DoorPoint)) EnjoyNetStage = CustomerEnjoyNetStage.ExitNetBars;
                break;
            case CustomerEnjoyNetStage.ExitNetBars:
                NetBarsMessages.Send(CMM?.gameObject, "DestroyCustomer", this);
                break;
        }
    }

    /// <summary>Walks toward <paramref name="target"/> at <see cref="speed"/>, turning the figure the way it goes;
    /// true once closer than 0.01.</summary>
    public bool MoveTo(Vector2 target)
    {
        var at = Flat(transform.position);
        if (Vector2.Distance(at, target) < ArriveDistance)
        {
            Anim?.SetBool("Walking", false);
            return true;
        }
        var next = StepToward(at, target, speed * Time.deltaTime);
        transform.position = new Vector3(next, transform.position.Z);
        Anim?.SetBool("Walking", true);
        // The figure looks left at rest; mirrored, it looks right.
        if (_outLookSprite is not null)
        {
            if (target.X > next.X) _outLookSprite.flipX = true;
            else if (target.X < next.X) _outLookSprite.flipX = false;
        }
        return false;
    }

    private static Vector2 StepToward(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        var len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>A free station was assigned to this customer.</summary>
    public void GettedStation(PsEquipmentData equip)
    {
        TurnArrived = true;
        PlayStationPoint = equip.enterPos;
        FirePoint = equip.FirePos;
        FoodObj = equip.Food;
        equipmentRevenue = equip.moneyGains;
    }

    #region Playing

    private void ChooseGame()
    {
        var id = GMM?.GenUnlockedRandomGame() ?? 0;
        gameData = EQM is not null ? EQM.getGame(id) : GMM?.haveThisGame(id) ?? new GameData { gameId = id, revenue = -1 };
        if (gameData.revenue > 0)
        {
            Anim?.SetFloat("horizontal", 0);
            Anim?.SetFloat("vertical", 1);
            CustomerCanvas?.SetActive(true);
            UIUtils.ImageSetImage(gameObject, C.GameImage, gameData.picture);
            EnjoyFoodProgress = GameRandom.Range(-0.8f, PlayGameMaxProgress - 0.2f);
            var foodId = FDM?.GenUnlockedRandomFood() ?? 0;
            foodData = FDM?.getFood(foodId) ?? new FoodData { foodType = foodId, revenue = -1 };
            if (foodData.revenue > 0)
            {
                UIUtils.ButtonSetImage(gameObject, C.FoodButton, foodData.picture);
                if (FoodObj?.GetComponent<SpriteRenderer>() is { } plate) plate.sprite = foodData.picture;
            }
            else DontEnjoyFood = true;
            OutLook?.SetActive(false);
            if (BackOutLook is not null)
            {
                BackOutLook.SetActive(true);
                if (BackOutLook.GetComponent<SpriteRenderer>() is { } back && data.Id >= 0 && data.Id < BackOutLookList.Count)
                    back.sprite = BackOutLookList[data.Id];
            }
            EnjoyNetStage = CustomerEnjoyNetStage.EnjoyingNet;
            return;
        }
        var word = WordDataList[GameRandom.Range(1, 4)];
        WordCanvas?.SetActive(true);
        UIUtils.TextSetText(gameObject, C.WordText, word.beforeStr + gameData.name + word.afterStr);
        EQM?.endUseEquipment(gameObject, 0);
        EnjoyNetStage = CustomerEnjoyNetStage.GoingToDoor;
    }

    private void Play()
    {
        if (HandlingEvents) return;
        PlayGameProgress -= Time.deltaTime * PlayGameSpeed;
        if (PlayGameProgressImage is not null) PlayGameProgressImage.fillAmount = Math.Clamp(PlayGameProgress / PlayGameMaxProgress, 0, 1);
        if (PlayGameProgress <= EventProgress && !HasGenCustomerEvent)
        {
            HasGenCustomerEvent = true;
            VisitEvent(CMM?.GenCustomerEvent() ?? -1);
        }
        else if (PlayGameProgress <= 0)
        {
            EnjoyNetStage = CustomerEnjoyNetStage.EnjoyEnd;
            FoodCanvas?.SetActive(false);
            if (!DontEnjoyFood && EnjoyFoodProgress is >= FoodWishFloor and < 1) CMM?.CustomerEnjoyingNetEnd(this);
        }
        else if (PlayGameProgress <= EnjoyFoodProgress && EnjoyFoodProgress >= FoodWishFloor && !HasEnjoyFood && !DontEnjoyFood)
        {
            HasEnjoyFood = true;
            FoodCanvas?.SetActive(true);
            NetBarsMessages.Send(CMM?.gameObject, "CustomerOrderingFood", this);
            UIUtils.ButtonSetFunc(gameObject, C.FoodButton, HasOrderedFood);
        }
    }

    private void VisitEvent(int kind)
    {
        switch (kind)
        {
            case 2:
                BreakStation();
                break;
            case 1:
                LeaveTrash();
                break;
        }
    }

    private void BreakStation()
    {
        if (FireTemplate is null || GameController is null) return;
        var slot = GameController.CustomerHandlingEvent(this);
        // Without a pending slot nobody could repair the station: the customer plays on.
        if (slot < 0) return;
        fire = Spawn(FireTemplate, FirePoint);
        fire.GetComponent<DamageFireControl>()?.setCustomerIndex(slot);
        HandlingEvents = true;
    }

    private void LeaveTrash()
    {
        if (TrashTemplate is null) return;
        var kind = GameRandom.Range(1, 3);
        var at = Flat(transform.position) + new Vector2(GameRandom.Range(-0.5f, 0.5f), GameRandom.Range(-0.5f, 0.5f));
        var trash = Spawn(TrashTemplate, at);
        if (trash.transform.Find(C.TrashSprite)?.gameObject.GetComponent<SpriteRenderer>() is { } sr && kind < TrashSpriteList.Count)
            sr.sprite = TrashSpriteList[kind];
        GameController?.TrashAppear();
    }

    private GameObject Spawn(GameObject template, Vector2 at)
    {
        var copy = GameObject.Instantiate(template, GameObject.Find(NetBarsScenePaths.Hall)?.transform);
        copy.transform.position = new Vector3(at, 0);
        copy.transform.rotationZ = transform.rotationZ;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes the food order (the player's tap on the food button, or the manager staff): only once, and
    /// only while playing. The bill then holds every unlocked snack's price as it stands now.</summary>
    public void HasOrderedFood()
    {
        if (hasOrderFood || EnjoyNetStage != CustomerEnjoyNetStage.EnjoyingNet) return;
        CMM?.CustomerOrderedFood(this);
        hasOrderFood = true;
        FoodObj?.SetActive(true);
        foodRevenue = FDM?.TotalRevenue ?? 0;
        FoodCanvas?.SetActive(false);
    }

    private void EndEnjoyNet()
    {
        FoodObj?.SetActive(false);
        CustomerCanvas?.SetActive(false);
        var gameRevenue = (GMM?.TotalGameRevenue ?? 0) + foodRevenue;
        VisitBill = gameRevenue;
        EQM?.endUseEquipment(gameObject, gameRevenue);
        BackOutLook?.SetActive(false);
        OutLook?.SetActive(true);
    }

    #endregion

    /// <summary>The broken station was repaired: play goes on and the fire marker goes.</summary>
    public void HandlingEventOk()
    {
        HandlingEvents = false;
        if (GameObject.IsAlive(fire)) GameObject.Destroy(fire!);
        fire = null;
    }

    /// <summary>Walks to the door, whatever it was doing: a customer in the middle of play leaves unpaid.</summary>
    public void LeaveNetBars()
    {
        if (EnjoyNetStage == CustomerEnjoyNetStage.ExitNetBars) return;
        EnjoyNetStage = CustomerEnjoyNetStage.GoingToDoor;
    }

    /// <summary>True when <paramref name="stage"/> is the current stage.</summary>
    public bool checkCurStage(CustomerEnjoyNetStage stage) => EnjoyNetStage == stage;

    /// <summary>True while no food has been ordered.</summary>
    public bool isOrderingFood() => !hasOrderFood;

    /// <summary>True while the station is broken.</summary>
    public bool isHandlingEvent() => HandlingEvents;

    private void DebugOverlay()
    {
        var pos = transform.position;
        UIUtils.TextSetText(CustomerCanvasDebug, "StageText", EnjoyNetStage + "\nTargetPos:" + TargetInQueuePos);
        UIUtils.TextSetText(CustomerCanvasDebug, "PosText",
            "(" + pos.X.ToString("#0.00", CultureInfo.InvariantCulture) + ", " + pos.Y.ToString("#0.00", CultureInfo.InvariantCulture) + ")");
        UIUtils.TextSetText(CustomerCanvasDebug, "Text", CustomerIndex.ToString(CultureInfo.InvariantCulture));
    }
}

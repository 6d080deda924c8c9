using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Timing;
using Game.Core;

namespace Game.NetBar.Scene;

/// <summary>The customers on "Managers/CustomerManager": spawning by popularity, the pool, the food-order list and
/// the visit's event roll.</summary>
/// <remarks>Spawn ticks are measured against the running clock: a customer comes when the drawn interval has passed
/// since the last tick, and missed ticks are not caught up.</remarks>
public class CustomerManager : Behaviour
{
    public const int MaxCustomers = 128;
    public const int MaxOrdering = 16;
    /// <summary>Seconds a super promotion runs before the next spawn tick ends it.</summary>
    public const float SuperPromoteSeconds = 10f;
    /// <summary>The next customer after a promotion comes this long after the last one.</summary>
    public const float PromoteDuration = 0.5f;

    public List<GameObject?> CustomerTemplates = [];
    public GameObject? Door;
    public EquipmentsManager? EQM;
    public CustomerClass?[] CustomerList = new CustomerClass?[MaxCustomers];
    public int CustomerNum;
    public float LastGenCustomerTime;
    public float GenCustomerDuration = 1f;
    public float InitGenMin = 3f;
    public float InitGenMax = 10f;
    public float GenMin = 3f;
    public float GenMax = 10f;
    public int CustomerIndex;
    public bool GameStarted = true;
    public bool HasSuperPromote;
    public float SuperPromoteStartTime;
    public NetBarsGameControl? GameController;
    public RandomPoolObject CustomerEventRandomPool;
    public CustomerData[] CustomerDataList = new CustomerData[25];
    public CustomerClass?[] OrderingFoodCustomerList = new CustomerClass?[MaxOrdering];
    public int OrderingFoodCustomerNum;
    public ObjPool? CustomerObjPool;

    private static readonly Logger CustomerLog = Log.For("netbar");

    /// <summary>The looks' labels in the character sprite library, by look id 1–5.</summary>
    public static readonly string[] LookLabels = ["", "Jingshenxiaohuo", "Tomo", "Azhen", "Man1", "Woman1"];

    protected override void Awake()
    {
        GenMin = InitGenMin;
        GenMax = InitGenMax;
        EQM = GameObject.Find(NetBarsScenePaths.EquipmentsManager)?.GetComponent<EquipmentsManager>();
        GameController = GameObject.Find(NetBarsScenePaths.GameController)?.GetComponent<NetBarsGameControl>();
        CustomerEventRandomPool = Utils.RandomPoolInit(3);
        Utils.RandomPoolSetData(ref CustomerEventRandomPool, 1, 20);
        Utils.RandomPoolSetData(ref CustomerEventRandomPool, 2, 10);
        Utils.RandomPoolCalcAllRange(ref CustomerEventRandomPool, new RandomData { rate = 70 });
        CustomerDataList = new CustomerData[25];
        for (var id = 1; id < LookLabels.Length; id++) CustomerDataList[id] = new CustomerData { Id = id, outLookString = LookLabels[id] };
        CustomerList = new CustomerClass?[MaxCustomers];
        OrderingFoodCustomerList = new CustomerClass?[MaxOrdering];
        if (CustomerTemplates.Count > 1 && CustomerTemplates[1] is { } template && Door is not null)
            CustomerObjPool = new ObjPool(template, Door.transform);
        else CustomerLog.Error("customer manager has no customer template or door; no customer will come");
    }

    protected override void Start() => LastGenCustomerTime = Time.time;

    protected override void Update()
    {
        if (GameStarted) SpawnTick();
    }

    private void SpawnTick()
    {
        var now = Time.time;
        if (now - LastGenCustomerTime < GenCustomerDuration) return;
        GenerateCustomer();
        if (HasSuperPromote && now - SuperPromoteStartTime > SuperPromoteSeconds)
        {
            HasSuperPromote = false;
            NetBarsMessages.Send(GameController?.gameObject, "SuperPromoteEnd");
        }
        GenCustomerDuration = GameRandom.Range(GenMin, GenMax);
        LastGenCustomerTime = now;
    }

    #region Spawn rate

    /// <summary>Interval bounds for that popularity (0..100): 3–10 s at 0, 0.5–0.6 s at 100.</summary>
    public void PopularToGenDuration(int popularValue)
    {
        GenMin = 3f - 0.025f * popularValue;
        GenMax = 10f - 0.094f * popularValue;
    }

    /// <summary>Interval bounds for that popularity, and the next customer 0.5 s after the last.</summary>
    public void promote(int popularValue)
    {
        PopularToGenDuration(popularValue);
        GenCustomerDuration = PromoteDuration;
    }

    /// <summary>As <see cref="promote"/>, and the super promotion's clock starts.</summary>
    public void superPromote(int popularValue)
    {
        promote(popularValue);
        HasSuperPromote = true;
        SuperPromoteStartTime = Time.time;
    }

    #endregion

    /// <summary>Spawning off; every customer walks to the door (message "NetBarsEndBusiness").</summary>
    public void NetBarsEndBusiness()
    {
        GameStarted = false;
        foreach (var c in CustomerList)
            if (c is not null) c.LeaveNetBars();
    }

    /// <summary>Makes one customer, unless more than 16 wait for a station or all 128 slots are taken.</summary>
    public void GenerateCustomer()
    {
        if (EQM is not null && EQM.TooManyCustomerOnWait()) return;
        var slot = Array.FindIndex(CustomerList, c => c is null);
        if (slot < 0 || CustomerObjPool is null) return;
        CustomerIndex = slot;
        var look = CustomerDataList[GameRandom.Range(1, 6)];
        var obj = CustomerObjPool.GetObj();
        if (obj.GetComponent<CustomerClass>() is not { } customer)
        {
            CustomerLog.Error("customer template has no CustomerClass");
            return;
        }
        customer.data = look;
        customer.CustomerIndex = slot;
        if (Door is not null) obj.transform.position = Door.transform.position;
        customer.Reset();
        CustomerList[slot] = customer;
        obj.SetActive(true);
        CustomerNum += 1;
    }

    /// <summary>Back to the pool (message "DestroyCustomer"); false when the customer is not in the list.</summary>
    public bool DestroyCustomer(CustomerClass customer)
    {
        var slot = Array.IndexOf(CustomerList, customer);
        if (slot < 0) return false;
        DestroyCustomer(slot);
        return true;
    }

    /// <summary>The customer in slot <paramref name="index"/> back to the pool.</summary>
    public void DestroyCustomer(int index)
    {
        if (index < 0 || index >= CustomerList.Length || CustomerList[index] is not { } customer) return;
        // A customer sent out at the end of business may still wait for its order; a pooled object must not.
        CustomerOrderedFood(customer);
        CustomerObjPool?.ReturnObj(customer.gameObject);
        if (GameObject.IsAlive(customer.gameObject)) customer.gameObject.SetActive(false);
        CustomerList[index] = null;
        CustomerNum -= 1;
    }

    #region Food orders

    /// <summary>The customer joins the food-order list (message "CustomerOrderingFood"); with all 16 taken it is
    /// not entered, though the player can still tap its food button.</summary>
    public void CustomerOrderingFood(CustomerClass customer)
    {
        var slot = Array.FindIndex(OrderingFoodCustomerList, c => c is null);
        if (slot < 0) return;
        OrderingFoodCustomerList[slot] = customer;
        OrderingFoodCustomerNum += 1;
    }

    /// <summary>The customer leaves the food-order list; the ones behind it move up, order kept.</summary>
    public void CustomerOrderedFood(CustomerClass customer)
    {
        var n = OrderingFoodCustomerNum;
        var at = Array.IndexOf(OrderingFoodCustomerList, customer, 0, n);
        if (at < 0) return;
        for (var i = at; i < n - 1; i++) OrderingFoodCustomerList[i] = OrderingFoodCustomerList[i + 1];
        OrderingFoodCustomerList[n - 1] = null;
        OrderingFoodCustomerNum -= 1;
    }

    /// <summary>A customer whose play ended leaves the food-order list if still in it.</summary>
    public void CustomerEnjoyingNetEnd(CustomerClass customer) => CustomerOrderedFood(customer);

    /// <summary>The first customer of the food-order list, or none (the staff's position is not used).</summary>
    public CustomerClass? getOrderingFoodCustomer(Vector2 staffPos)
    {
        for (var i = 0; i < OrderingFoodCustomerNum; i++)
            if (OrderingFoodCustomerList[i] is { } c) return c;
        return null;
    }

    #endregion

    #region Events

    /// <summary>The visit's event: 0 none, 1 trash, 2 broken station (−1, a draw at the very top, is none too).</summary>
    public int GenCustomerEvent() => Utils.RandomPoolMakeRandomEvent(ref CustomerEventRandomPool);

    /// <summary>2 when a broken station is pending, else 1 when a food order waits, else 0.</summary>
    public int hasEventOccur()
    {
        if (GameController is not null && GameController.hasEquipmentDamage()) return 2;
        return getOrderingFoodCustomer(Vector2.Zero) is not null ? 1 : 0;
    }

    /// <summary>The customer of the first pending broken station, or none.</summary>
    public CustomerClass? getDamageEquipmentCustomer() => GameController?.getHandlingEventCustomer();

    #endregion
}

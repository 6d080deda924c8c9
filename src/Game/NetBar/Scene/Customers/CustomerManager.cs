using Engine.Core;
using Game.Core;

namespace Game.NetBar.Scene;

/// <summary>The customers on "Managers/CustomerManager": spawning by popularity, the pool, the food-order list and
/// the visit's event roll.</summary>
public class CustomerManager : Behaviour
{
    public List<GameObject?> CustomerTemplates = [];
    public GameObject? Door;
    public EquipmentsManager? EQM;
    public CustomerClass?[] CustomerList = new CustomerClass?[128];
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
    public CustomerClass?[] OrderingFoodCustomerList = new CustomerClass?[16];
    public int OrderingFoodCustomerNum;
    public ObjPool? CustomerObjPool;

    /// <summary>Interval bounds for that popularity.</summary>
    public void PopularToGenDuration(int popularValue) { }

    /// <summary>Interval bounds for that popularity, and the next customer 0.5 s after the last.</summary>
    public void promote(int popularValue) { }

    /// <summary>As <see cref="promote"/>, and the super promotion's clock starts.</summary>
    public void superPromote(int popularValue) { }

    /// <summary>Spawning off; every customer walks to the door (message "NetBarsEndBusiness").</summary>
    public void NetBarsEndBusiness() { }

    /// <summary>The customer joins the food-order list (message "CustomerOrderingFood").</summary>
    public void CustomerOrderingFood(CustomerClass customer) { }

    /// <summary>The customer leaves the food-order list.</summary>
    public void CustomerOrderedFood(CustomerClass customer) { }

    /// <summary>A customer whose play ended leaves the food-order list if still in it.</summary>
    public void CustomerEnjoyingNetEnd(CustomerClass customer) { }

    /// <summary>Back to the pool (message "DestroyCustomer"); false when the customer is not in the list.</summary>
    public bool DestroyCustomer(CustomerClass customer) => false;

    /// <summary>The customer in slot <paramref name="index"/> back to the pool.</summary>
    public void DestroyCustomer(int index) { }

    /// <summary>The visit's event: 0 none, 1 trash, 2 broken station (−1 none).</summary>
    public int GenCustomerEvent() => -1;

    /// <summary>2 when a broken station is pending, else 1 when a food order waits, else 0.</summary>
    public int hasEventOccur() => 0;

    /// <summary>The first customer of the food-order list, or none.</summary>
    public CustomerClass? getOrderingFoodCustomer(System.Numerics.Vector2 staffPos) => null;

    /// <summary>The customer of the first pending broken station, or none.</summary>
    public CustomerClass? getDamageEquipmentCustomer() => null;

    /// <summary>Makes one customer.</summary>
    public void GenerateCustomer() { }
}

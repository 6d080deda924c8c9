using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;

namespace Game.NetBar.Scene;

/// <summary>The net bar's shift on "GameController": clocks, popularity, hygiene, promotions, pending events, revenue,
/// the settlement and the way back to the city.</summary>
public partial class NetBarsGameControl : Behaviour
{
    public FloatingJoystick? joystick;
    public AdManager? ADM;
    public CustomerManager? CMM;
    public EquipmentsManager? EQM;
    public NetBarsStaffManager? STM;
    public GameObject? PlayerObj;
    public MainCharacterControl? Player;
    public GameObject? PlayerWorkerObj;
    public NetBarsPlayerControl? PlayerWorker;
    public GameObject? ExitCanvas;
    public bool GameStarted = true;
    /// <summary>Hours run in this shift (single precision, as the clock accumulates them).</summary>
    public float ManageTime;
    /// <summary>The world clock in hours (18.5 = 18:30).</summary>
    public float WorldTime;
    public float LastTime;
    public GameObject? EndCanvas;
    public Text? EarningText;
    public double NetBarsSumEarning;
    public double SalaryScale = 0.3f;
    public int HygieneValue = 50;
    public NetBarsUIManager? MainUI;
    public int PromoteCount;
    public int PromoteOnceNeedCount = 5;
    public int PopularValue;
    public int NormalPopularValue = 30;
    public int AddPopularValue;
    public int SuperPopularValue;
    public float LastPopularTime;
    public bool HygieneValueTooLow;
    public string NetBarsGuideStr = GuideText;
    public int CurrentHandlingEventCustomerIndex = -1;
    public CustomerClass?[] HECustomerList = new CustomerClass?[128];
    public int HECustomerListNum;
    public bool StaffPromoting;

    /// <summary>The guide shown by the guide button.</summary>
    public const string GuideText = "<color=#8A6C38>网吧经营</color>\n\n1. (最重要) 点击菜单按钮，解锁升级更多的物品，能带来更高的收益。\n2. 通过宣传提高人气，人气越高来客越多。\n3. 及时处理顾客事件并保持卫生，避免人气持续下降。\n4. 成为老板后，经营收益会从30%提升到100%。\n5. 经营满4小时后自动结算。";

    /// <summary>Revenue += <paramref name="addMoney"/>, texts refreshed (message "AddGains" from a coin).</summary>
    public void AddGains(double addMoney) { }

    /// <summary>Writes the revenue text to the HUD, and to the end panel once the shift has ended.</summary>
    public void UpdateEarning() { }

    /// <summary>A promotion: the player's button counts presses (<paramref name="checkCount"/>), a promoter adds at once.</summary>
    public void Promote(int popularAdd, bool checkCount) { }

    /// <summary>The promoter's promotion is over: promotion popularity falls again.</summary>
    public void StaffPromoteEnd() { }

    /// <summary>Ends the super promotion (message "SuperPromoteEnd").</summary>
    public void SuperPromoteEnd() { }

    /// <summary>One press of the promotion button.</summary>
    public void PromoteButtonClick() { }

    /// <summary>Asks for a rewarded video for a super promotion.</summary>
    public void SuperPromoteButtonClick() { }

    /// <summary>The super promotion's video reward.</summary>
    public void AdSuperPromoteReward() { }

    /// <summary>A customer left trash: hygiene −10.</summary>
    public void TrashAppear() { }

    /// <summary>A trash piece reached the HUD: hygiene +10.</summary>
    public void TrashWasPickedUp() { }

    /// <summary>Changes hygiene and what depends on it.</summary>
    public void HygieneChange(int hygieneChanged) { }

    /// <summary>The manager staff repaired a station: the first pending event is resolved (message "EventHandled").</summary>
    public void EventHandled() { }

    /// <summary>The event panel's free button.</summary>
    public void EventButton1Click() { }

    /// <summary>The event panel's paid button (20).</summary>
    public void EventButton2Click() { }

    /// <summary>Enters a customer with a broken station in the pending list; its slot.</summary>
    public int CustomerHandlingEvent(CustomerClass customer) => -1;

    /// <summary>The customer of the first pending event, or none.</summary>
    public CustomerClass? getHandlingEventCustomer() => null;

    /// <summary>The event panel now handles pending slot <paramref name="index"/>.</summary>
    public void setCurrentHandlingCustomerIndex(int index) { }

    /// <summary>True while a broken station is pending.</summary>
    public bool hasEquipmentDamage() => false;

    /// <summary>Pays or earns inside the bar through the player's money gate; true only when it went through.</summary>
    public bool changePlayerMoney(double moneyChanged) => false;

    /// <summary>True when a player holds at least <paramref name="amount"/>.</summary>
    public bool checkPlayerMoney(double amount) => false;

    /// <summary>The info panel with the guide.</summary>
    public void GuideButtonClick() { }

    /// <summary>The end panel's collect button: single pay, then leave.</summary>
    public void EndGameButtonClick() { }

    /// <summary>The end panel's video button: double pay.</summary>
    public void EndGameAdButtonClick() { }

    /// <summary>The double-pay video's reward: pay twice, then leave.</summary>
    public void AdDoubleReward() { }

    /// <summary>Pays the shift's wage (twice when <paramref name="doubleEarning"/>) and records the highest income.</summary>
    public void EndGame(bool doubleEarning) { }

    /// <summary>Shows the leave-early dialog.</summary>
    public void ExitButtonClick() { }

    /// <summary>Hides the leave-early dialog.</summary>
    public void CancelExitButtonClick() { }

    /// <summary>Back to the city (no pay).</summary>
    public void ExitNetBars() { }

    /// <summary>The shift's four hours are over.</summary>
    public void TimeExhausted() { }

    /// <summary>One clock tick a second.</summary>
    public void TimePassProcess() { }

    /// <summary>One popularity tick a second.</summary>
    public void PopularValueProcess() { }
}

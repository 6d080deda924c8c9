using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.UI;
using Game.UI.Kit;

using H = Game.NetBar.Scene.NetBarsHudPaths;
using P = Game.NetBar.Scene.NetBarsScenePaths;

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

    private static readonly Logger BarLog = Log.For("netbar");

    /// <summary>One clock tick: the single-precision number nearest to 1/60 of an hour.</summary>
    public const float TickHours = 1f / 60f;
    public const float ShiftHours = 4f;
    public const int EventFixPrice = 20;
    public const int EventFixHygiene = 5;
    public const int TrashHygiene = 10;
    public const int NormalPopular = 30;
    public const int MaxAddPopular = 70;
    public const int MaxPopular = 100;
    public const int PromoteButtonAdd = 10;
    /// <summary>Where the city shows the player back from the bar, just below its door.</summary>
    public static readonly Vector2 CityReturnPoint = new(-26.62f, -0.42f);

    /// <summary>True once the shift's wage was settled (paid or, with nothing to pay, recorded): nothing pays twice.</summary>
    public bool Settled { get; private set; }

    /// <summary>True once the scene asked for the city: no input reaches the bar after that.</summary>
    public bool HasLeft { get; private set; }

    private bool _started;

    protected override void Awake()
    {
        var adObj = GameObject.Find(GamePaths.AdManager);
        ADM = adObj?.GetComponent<AdManager>();
        ADM?.EnterScene();
        CMM = GameObject.Find(P.CustomerManager)?.GetComponent<CustomerManager>();
        EQM = GameObject.Find(P.EquipmentsManager)?.GetComponent<EquipmentsManager>();
        STM = GameObject.Find(P.StaffManager)?.GetComponent<NetBarsStaffManager>();
        var ui = GameObject.Find(P.MainUI);
        MainUI = ui?.GetComponent<NetBarsUIManager>();
        EndCanvas = UIUtils.FindChild(ui, H.EndGameCanvas);
        PlayerObj = GameObject.Find(GamePaths.Player);
        Player = PlayerObj?.GetComponent<MainCharacterControl>();
        EarningText = UIUtils.FindChild(ui, H.EarningText)?.GetComponent<Text>();
        ExitCanvas = UIUtils.FindChild(ui, H.ExitCanvas);
        HECustomerList = new CustomerClass?[128];
        if (Player is null) BarLog.Warn("no player object: the bar runs, nothing is paid or charged");
    }

    protected override void Start()
    {
        EndCanvas?.SetActive(false);
        if (PlayerObj is not null) Player?.SetPlayerPosition(100, 100);
        ExitCanvas?.SetActive(false);
        WorldTime = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, 0f);
        ShiftTextUpdate();
        var h = (int)WorldTime;
        var m = WorldTime % 1f * 60f;
        UIUtils.TextSetText(MainUI?.gameObject, H.WorldTimeText, "时间：" + h + ":" + m.ToString("#00", CultureInfo.InvariantCulture));
        if (Player is not null)
        {
            MainUI?.showPlayerMoney(Player.getPlayerMoney());
            MainUI?.showPlayerJobRole(Player.isNetBarsBOSS());
            if (Player.isNetBarsBOSS()) SalaryScale = 1;
        }
        MainUI?.SetHygieneValue(50);
        LastTime = Time.time;
        _started = true;
    }

    protected override void Update()
    {
        if (!_started || !GameStarted) return;
        TimePassProcess();
        PopularValueProcess();
    }

    #region Clock

    /// <summary>One clock tick a second (measured from the previous tick; missed seconds are not caught up).</summary>
    public void TimePassProcess()
    {
        if (Time.time - LastTime < 1f) return;
        ManageTime += TickHours;
        WorldTime += TickHours;
        LastTime = Time.time;
        ShiftTextUpdate();
        UIUtils.TextSetText(MainUI?.gameObject, H.WorldTimeText, WorldClockText(WorldTime));
        if (ManageTime >= ShiftHours) TimeExhausted();
    }

    private void ShiftTextUpdate() => UIUtils.TextSetText(MainUI?.gameObject, H.TimeText, ShiftText(ManageTime));

    /// <summary>"已经营" hours run "小时,剩余" hours left "小时", one decimal each.</summary>
    public static string ShiftText(float manageTime) =>
        "已经营" + manageTime.ToString("#0.0", CultureInfo.InvariantCulture) + "小时,剩余"
        + (ShiftHours - manageTime).ToString("#0.0", CultureInfo.InvariantCulture) + "小时";

    /// <summary>The ticking world clock: minutes from 59.4 carry into the hour, hour 24 shows as 0.</summary>
    public static string WorldClockText(float worldTime)
    {
        var h = (int)worldTime;
        var m = worldTime % 1f * 60f;
        if (m >= 59.4f)
        {
            h += 1;
            m = 0;
        }
        if (h >= 24) h = 0;
        return "时间：" + h + ":" + m.ToString("#00", CultureInfo.InvariantCulture);
    }

    /// <summary>The shift's four hours are over: no more customers, the status cost and the hours spent, the end
    /// panel shown, all in this frame.</summary>
    public void TimeExhausted()
    {
        if (!GameStarted) return;
        GameStarted = false;
        NetBarsMessages.Send(P.CustomerManager, "NetBarsEndBusiness");
        Player?.setPlayerStatusData(-40, -10, -10, true);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, 0f) + ShiftHours);
        PlayerPrefs.Save();
        EndCanvas?.SetActive(true);
        UIUtils.TextSetText(EndCanvas, "SettleText", EarningStr());
        BarLog.Info("shift over: revenue " + NetBarsSumEarning.ToString(CultureInfo.InvariantCulture));
    }

    #endregion

    #region Popularity and hygiene

    /// <summary>One popularity tick a second.</summary>
    public void PopularValueProcess()
    {
        if (Time.time - LastPopularTime < 1f) return;
        if (HygieneValueTooLow && NormalPopularValue >= 1) NormalPopularValue -= 1;
        if (!StaffPromoting && AddPopularValue >= 1) AddPopularValue -= 1;
        PopularValue = Math.Min(NormalPopularValue + AddPopularValue + SuperPopularValue, MaxPopular);
        CMM?.PopularToGenDuration(PopularValue);
        MainUI?.SetPopularValue(PopularValue);
        LastPopularTime = Time.time;
    }

    /// <summary>A promotion: the player's button counts presses (<paramref name="checkCount"/>; every fifth adds),
    /// a promoter adds at once and holds the promotion popularity until <see cref="StaffPromoteEnd"/>.</summary>
    public void Promote(int popularAdd, bool checkCount)
    {
        if (checkCount)
        {
            PromoteCount += 1;
            if (PromoteCount < PromoteOnceNeedCount) return;
            PromoteCount = 0;
        }
        else StaffPromoting = true;
        AddPopularValue = Math.Min(AddPopularValue + popularAdd, MaxAddPopular);
        PopularValue = Math.Min(NormalPopularValue + AddPopularValue + SuperPopularValue, MaxPopular);
        CMM?.promote(PopularValue);
        MainUI?.SetPopularValue(PopularValue);
    }

    /// <summary>The promoter's promotion is over: promotion popularity falls again.</summary>
    public void StaffPromoteEnd() => StaffPromoting = false;

    /// <summary>One press of the promotion button; its mask fills by fifths.</summary>
    public void PromoteButtonClick()
    {
        if (HasLeft) return;
        Promote(PromoteButtonAdd, true);
        UIUtils.ImageSetMaskFill(MainUI?.gameObject, H.PromoteButton + "/MaskImage", PromoteCount / (float)PromoteOnceNeedCount);
    }

    /// <summary>Asks for a rewarded video for a super promotion; nothing without an ad manager.</summary>
    public void SuperPromoteButtonClick()
    {
        if (HasLeft || !GameStarted || ADM is not { } adm || !adm) return;
        var button = UIUtils.FindChild(MainUI?.gameObject, H.SuperPromoteButton)?.GetComponent<Button>();
        switch (adm.LoadAndPlayVideo(button, AdSuperPromoteReward, false))
        {
            case AdStatusIdent.UsedAdReplacementVoucher:
                AdSuperPromoteReward();
                adm.UsedAdReplacementVoucher();
                MainUI?.ShowNoticeInfoCanvas(H.VoucherUsed);
                break;
            case AdStatusIdent.IntervalIsTooShort:
                MainUI?.ShowNoticeInfoCanvas(CoolDownText(adm));
                break;
        }
    }

    private static string CoolDownText(AdManager adm) =>
        H.CoolDown + adm.getRemaindTime().ToString("#", CultureInfo.InvariantCulture) + "秒";

    /// <summary>The super promotion's video reward: popularity 100 until the customer manager ends it.</summary>
    public void AdSuperPromoteReward()
    {
        if (IsDestroyed || HasLeft) return;
        var ui = MainUI?.gameObject;
        UIUtils.ButtonSetText(ui, H.SuperPromoteButton, H.SuperPromotingLabel);
        UIUtils.ButtonSetInteractable(ui, H.SuperPromoteButton, false);
        UIUtils.ButtonSetInteractable(ui, H.PromoteButton, false);
        SuperPopularValue = MaxPopular;
        PopularValue = Math.Min(NormalPopularValue + AddPopularValue + SuperPopularValue, MaxPopular);
        CMM?.superPromote(PopularValue);
        MainUI?.SetPopularValue(PopularValue);
    }

    /// <summary>Ends the super promotion (message "SuperPromoteEnd").</summary>
    public void SuperPromoteEnd()
    {
        var ui = MainUI?.gameObject;
        UIUtils.ButtonSetText(ui, H.SuperPromoteButton, H.SuperPromoteLabel);
        UIUtils.ButtonSetInteractable(ui, H.SuperPromoteButton, true);
        UIUtils.ButtonSetInteractable(ui, H.PromoteButton, true);
        SuperPopularValue = 0;
        PopularValue = Math.Min(NormalPopularValue + AddPopularValue, MaxPopular);
        CMM?.PopularToGenDuration(PopularValue);
        MainUI?.SetPopularValue(PopularValue);
    }

    /// <summary>A customer left trash: hygiene −10.</summary>
    public void TrashAppear() => HygieneChange(-TrashHygiene);

    /// <summary>A trash piece reached the HUD: hygiene +10.</summary>
    public void TrashWasPickedUp() => HygieneChange(TrashHygiene);

    /// <summary>Changes hygiene (at most 100, no lower bound). A rise that leaves it above 0 gives the base
    /// popularity back at once; a fall to 0 or below lets it wear away.</summary>
    public void HygieneChange(int hygieneChanged)
    {
        HygieneValue += hygieneChanged;
        if (hygieneChanged >= 0)
        {
            if (HygieneValue > 100) HygieneValue = 100;
            else if (HygieneValue > 0)
            {
                HygieneValueTooLow = false;
                NormalPopularValue = NormalPopular;
                PopularValue = Math.Min(AddPopularValue + SuperPopularValue + NormalPopular, MaxPopular);
                CMM?.PopularToGenDuration(PopularValue);
                MainUI?.SetPopularValue(PopularValue);
            }
        }
        else if (HygieneValue <= 0) HygieneValueTooLow = true;
        MainUI?.SetHygieneValue(HygieneValue);
    }

    #endregion

    #region Pending events

    /// <summary>Enters a customer with a broken station in the first free slot; its slot (−1 when all are taken).</summary>
    public int CustomerHandlingEvent(CustomerClass customer)
    {
        for (var i = 0; i < HECustomerList.Length; i++)
        {
            if (HECustomerList[i] is not null) continue;
            HECustomerList[i] = customer;
            HECustomerListNum += 1;
            return i;
        }
        BarLog.Warn("no free slot for a pending event");
        return -1;
    }

    /// <summary>The customer of the first pending event, or none.</summary>
    public CustomerClass? getHandlingEventCustomer()
    {
        foreach (var c in HECustomerList)
            if (c is not null) return c;
        return null;
    }

    /// <summary>The event panel now handles pending slot <paramref name="index"/>.</summary>
    public void setCurrentHandlingCustomerIndex(int index) => CurrentHandlingEventCustomerIndex = index;

    /// <summary>True while a broken station is pending.</summary>
    public bool hasEquipmentDamage() => HECustomerListNum > 0;

    /// <summary>The manager staff repaired a station: the first pending event is resolved, hygiene +5
    /// (message "EventHandled").</summary>
    public void EventHandled()
    {
        for (var i = 0; i < HECustomerList.Length; i++)
        {
            if (HECustomerList[i] is not { } c) continue;
            Resolve(i, c);
            HygieneChange(EventFixHygiene);
            return;
        }
    }

    private void Resolve(int slot, CustomerClass customer)
    {
        customer.HandlingEventOk();
        HECustomerList[slot] = null;
        HECustomerListNum -= 1;
    }

    private CustomerClass? OpenEventCustomer() =>
        CurrentHandlingEventCustomerIndex >= 0 && CurrentHandlingEventCustomerIndex < HECustomerList.Length
            ? HECustomerList[CurrentHandlingEventCustomerIndex]
            : null;

    /// <summary>The event panel's free button: resolves the open event; the panel closes.</summary>
    public void EventButton1Click()
    {
        if (CurrentHandlingEventCustomerIndex == -1) return;
        if (OpenEventCustomer() is { } c)
        {
            Resolve(CurrentHandlingEventCustomerIndex, c);
            CurrentHandlingEventCustomerIndex = -1;
        }
        MainUI?.ShowEventProcessCanvas(false);
    }

    /// <summary>The event panel's paid button: with 20 in hand the open event is resolved for 20 and hygiene +5;
    /// without, "金钱不足!" and the panel stays.</summary>
    public void EventButton2Click()
    {
        if (CurrentHandlingEventCustomerIndex == -1) return;
        if (!checkPlayerMoney(EventFixPrice))
        {
            MainUI?.ShowNoticeInfoCanvas(H.NoMoney);
            return;
        }
        if (OpenEventCustomer() is { } c)
        {
            if (!changePlayerMoney(-EventFixPrice))
            {
                MainUI?.ShowNoticeInfoCanvas(H.NoMoney);
                return;
            }
            Resolve(CurrentHandlingEventCustomerIndex, c);
            CurrentHandlingEventCustomerIndex = -1;
            HygieneChange(EventFixHygiene);
        }
        MainUI?.ShowEventProcessCanvas(false);
    }

    #endregion

    #region Money and revenue

    /// <summary>Pays or earns inside the bar through the player's money gate; true only when it went through
    /// (no ad is offered for a small shortfall here).</summary>
    public bool changePlayerMoney(double moneyChanged)
    {
        if (Player is null) return false;
        if (Player.setPlayerMoney(moneyChanged, false) != PlayerInteractiveStatusIdent.OK) return false;
        MainUI?.showPlayerMoney(Player.getPlayerMoney());
        return true;
    }

    /// <summary>True when a player holds at least <paramref name="amount"/>.</summary>
    public bool checkPlayerMoney(double amount) => Player is not null && amount <= Player.getPlayerMoney();

    /// <summary>Revenue += <paramref name="addMoney"/>, texts refreshed (message "AddGains" from a coin).</summary>
    public void AddGains(double addMoney)
    {
        if (!double.IsFinite(addMoney)) return;
        NetBarsSumEarning += addMoney;
        UpdateEarning();
    }

    /// <summary>Writes the revenue text to the HUD, and to the end panel once the shift has ended.</summary>
    public void UpdateEarning()
    {
        var text = EarningStr();
        if (EarningText is not null) EarningText.text = text;
        if (!GameStarted) UIUtils.TextSetText(EndCanvas, "SettleText", text);
    }

    /// <summary>The revenue, the wage and the share rule, as the HUD and the end panel show them.</summary>
    public string EarningStr() =>
        "网吧营收：" + NetBarsSumEarning.ToString("#0.00", CultureInfo.InvariantCulture)
        + "\n我的工资：" + (NetBarsSumEarning * SalaryScale).ToString("#0.00", CultureInfo.InvariantCulture)
        + "\n(工资为网吧营收30%，成为老板后100%)";

    #endregion

    #region Settlement and leaving

    /// <summary>The end panel's collect button: single pay, then leave.</summary>
    public void EndGameButtonClick()
    {
        if (GameStarted || Settled || HasLeft) return;
        EndGame(false);
        ExitNetBars();
    }

    /// <summary>The end panel's video button: double pay after the video. A voucher pays at once; a cool-down,
    /// a failed or a switched-off video pays nothing (the panel stays for a plain collect); without an ad
    /// manager the double is paid at once.</summary>
    public void EndGameAdButtonClick()
    {
        if (GameStarted || Settled || HasLeft) return;
        if (ADM is not { } adm || !adm)
        {
            AdDoubleReward();
            return;
        }
        var button = UIUtils.FindChild(EndCanvas, "AdButton")?.GetComponent<Button>();
        switch (adm.LoadAndPlayVideo(button, AdDoubleReward, false))
        {
            case AdStatusIdent.UsedAdReplacementVoucher:
                adm.UsedAdReplacementVoucher();
                MainUI?.ShowNoticeInfoCanvas(H.VoucherUsed);
                AdDoubleReward();
                break;
            case AdStatusIdent.IntervalIsTooShort:
                MainUI?.ShowNoticeInfoCanvas(CoolDownText(adm));
                break;
        }
    }

    /// <summary>The double-pay video's reward: pay twice, then leave; nothing once the shift was settled or left.</summary>
    public void AdDoubleReward()
    {
        if (IsDestroyed || GameStarted || Settled || HasLeft) return;
        EndGame(true);
        ExitNetBars();
    }

    /// <summary>Pays the shift's wage once (twice the amount when <paramref name="doubleEarning"/>; the owner
    /// takes the whole revenue) and records the highest income.</summary>
    public void EndGame(bool doubleEarning)
    {
        if (Settled) return;
        Settled = true;
        var boss = Player?.isNetBarsBOSS() == true;
        var earning = boss ? NetBarsSumEarning : NetBarsSumEarning * SalaryScale;
        if (doubleEarning) earning *= 2;
        if (Player is not null && earning != 0)
        {
            Player.setPlayerMoney(earning, false);
            MainUI?.showPlayerMoney(Player.getPlayerMoney());
        }
        if (NetBarsSumEarning > PlayerPrefs.GetInt(NetBarsPrefKeys.HighestIncome, 0))
        {
            PlayerPrefs.SetInt(NetBarsPrefKeys.HighestIncome, (int)Math.Min(NetBarsSumEarning, int.MaxValue));
            PlayerPrefs.Save();
        }
        BarLog.Info("wage paid: " + earning.ToString(CultureInfo.InvariantCulture) + (doubleEarning ? " (doubled)" : ""));
    }

    /// <summary>Shows the leave-early dialog.</summary>
    public void ExitButtonClick()
    {
        if (HasLeft) return;
        ExitCanvas?.SetActive(true);
    }

    /// <summary>Hides the leave-early dialog.</summary>
    public void CancelExitButtonClick() => ExitCanvas?.SetActive(false);

    /// <summary>Back to the city, once: customers sent out, the player below the bar's door, the return flag
    /// raised, the HUD closed to input while the city loads.</summary>
    public void ExitNetBars()
    {
        if (HasLeft) return;
        HasLeft = true;
        GameStarted = false;
        NetBarsMessages.Send(P.CustomerManager, "NetBarsEndBusiness");
        if (Player is not null) Player.SetPlayerPosition(CityReturnPoint);
        PlayerPrefs.SetInt(PrefKeys.ReturnFromNetBarsGame, 1);
        PlayerPrefs.Save();
        if (MainUI is not null && MainUI.GetComponent<CanvasGroup>() is { } group)
        {
            group.interactable = false;
            group.blocksRaycasts = false;
        }
        EngineContext.Current.Scenes.LoadScene(SceneNames.Main);
    }

    #endregion

    /// <summary>The joystick's feed to the avatar (no step of the shift runs it: the avatar stays put).</summary>
    public void JoyStickProcessRunning()
    {
        if (joystick is null) return;
        PlayerWorker?.Move(joystick.Horizontal * Time.deltaTime, joystick.Vertical * Time.deltaTime);
    }

    /// <summary>The direction keys' feed to the avatar (no step of the shift runs it).</summary>
    public void KeboardProcessRunning() =>
        PlayerWorker?.Move(Input.GetAxis("Horizontal") * Time.deltaTime, Input.GetAxis("Vertical") * Time.deltaTime);

    /// <summary>The info panel with the guide.</summary>
    public void GuideButtonClick() => MainUI?.CanvasInfo1_1Show(NetBarsGuideStr, H.GuideTitle);
}

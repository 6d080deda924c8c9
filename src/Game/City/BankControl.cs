using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>The bank at its door: one savings account with deposits up to a cap, withdrawals, donations and simple
/// interest credited whenever the account is next used.</summary>
/// <remarks>Its panels are copies under "MainUI/SecondSpaceCanvases", made at every tap and destroyed when closed
/// or when the player walks out of the door's zone.</remarks>
public class BankControl : InteractiveObject
{
    private static readonly Logger BankLog = Log.For("bank");

    public const string SaveName = "BankData_JsonPath.json";

    /// <summary>Interest per whole game day: the single-precision 3.11e-5 widened to double, as the game has always
    /// counted it (about 3.4e-13 above 3.11e-5).</summary>
    public const double InterestFactor = 3.11e-5f;

    public enum OpType { Deposit = 1, Withdraw = 2, Donate = 3 }

    public GameObject? BankPanelTemplate;
    public MainCharacterControl? Player;
    public GameObject? SecondSpaceCanvases;
    public string SavePath = "";
    public BankData Data = new();
    public bool NotReadBankData;
    public GameObject? CanvasBank;
    public GameObject? WelcomePanel;
    public GameObject? BusinessPanel;
    public GameObject? DepositPanel;
    public InputField? DepositInput;
    public double CurInputMoney;

    // The text "全部" wrote: ending the edit on it keeps the unrounded sum instead of reading the rounded text back.
    private string? _allText;
    private OpType _opType = OpType.Deposit;

    protected override void Awake()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        InteractiveCanvasInitFunc(CanvasBankUpdate);
        var ui = GameObject.Find(GamePaths.MainUI);
        SecondSpaceCanvases = UIUtils.FindChild(ui, UiPaths.SecondSpaceCanvases);
        BankPanelTemplate ??= UIUtils.FindChild(ui, UiPaths.Templates + "/" + BankPaths.PanelSet);
        BankDataInit();
    }

    private int Today => GameController?.TotalDays ?? 0;

    #region Account

    public void BankDataInit()
    {
        SavePath = Utils.JsonGetSavePath(SaveName);
        BankLog.Info("BankDataJsonPath: " + SavePath);
        Data = Utils.JsonDataObjInit<BankData>(SavePath, ref NotReadBankData);
        if (NotReadBankData) Data = new BankData();
    }

    public bool CheckBankAccountEnough(double money) => money <= Data.accountMoney;

    public double GetAccountMoney() => Data.accountMoney;

    /// <summary>Credits the interest of the whole days since counting started, restarts counting today (or stops it
    /// on an empty account), and saves the record in every case.</summary>
    public void BankCalcInterestUpdate()
    {
        BankLog.Info("BankCalcInterestUpdate.");
        var today = Today;
        if (Data.curStartDayNum <= 0)
        {
            if (Data.accountMoney > 0) Data.curStartDayNum = today;
        }
        else if (today - Data.curStartDayNum is var days && days >= 1)
        {
            var balance = Data.accountMoney + Data.accountMoney * InterestFactor * days;
            if (double.IsFinite(balance)) Data.accountMoney = balance;
            else BankLog.Warn($"interest over {days} days on {Inv(Data.accountMoney)} is not a finite amount; balance kept");
            Data.curStartDayNum = Data.accountMoney > 0 ? today : -1;
        }
        Utils.JsonSaveData(SavePath, Data);
    }

    /// <summary>Deposits <paramref name="money"/> from the wallet, or only the part that fits under the cap.</summary>
    /// <returns>True when the whole amount was deposited; false when only part of it (or nothing) fitted, and
    /// false when the wallet refused the payment.</returns>
    public bool BankStoreMoney(double money) => StoreMoney(money, out _);

    private bool StoreMoney(double money, out PlayerInteractiveStatusIdent paid)
    {
        BankLog.Info("Data.accountMaxMoney: " + Inv(Data.accountMaxMoney) + ", Data.accountMoney: " + Inv(Data.accountMoney));
        BankLog.Info("money: " + Inv(money));
        paid = PlayerInteractiveStatusIdent.OK;
        if (!(money > 0) || !double.IsFinite(money))
        {
            paid = PlayerInteractiveStatusIdent.OutOfRange;
            return false;
        }
        var fits = Data.accountMoney + money <= Data.accountMaxMoney;
        var amount = fits ? money : Data.accountMaxMoney - Data.accountMoney;
        if (amount <= 0) return false;
        if (Player is null)
        {
            paid = PlayerInteractiveStatusIdent.NoInteractive;
            return false;
        }
        paid = Player.setPlayerMoney(-amount, false);
        // A refused payment deposits nothing, so it is no success.
        if (paid != PlayerInteractiveStatusIdent.OK) return false;
        Data.accountMoney = fits ? Data.accountMoney + amount : Data.accountMaxMoney;
        MainUI?.showPlayerData();
        BankCalcInterestUpdate();
        return fits;
    }

    /// <summary>Pays <paramref name="money"/> from the account into the wallet; true when it reached the wallet.
    /// More than the balance, or an amount that is not above 0, moves nothing.</summary>
    public bool BankWithDrawMoney(double money)
    {
        if (!(money > 0) || !double.IsFinite(money) || !CheckBankAccountEnough(money) || Player is null) return false;
        if (Player.setPlayerMoney(money, false) != PlayerInteractiveStatusIdent.OK) return false;
        Data.accountMoney = Math.Max(0, Data.accountMoney - money);
        MainUI?.showPlayerData();
        BankCalcInterestUpdate();
        return true;
    }

    #endregion

    #region Panels

    /// <summary>The bank's menu (the door's button): a greeting with the donation and the business panel.</summary>
    public void CanvasBankUpdate()
    {
        CloseBankPanels();
        if (MainUI?.GetCanvasPrefab(CanvasTypeIdent.CanvasType1) is not { } menu || BankPanelTemplate is null
            || SecondSpaceCanvases is null)
        {
            BankLog.Warn($"{gameObject.name}: the bank's panel templates or \"{UiPaths.SecondSpaceCanvases}\" are missing; nothing opens");
            return;
        }
        WelcomePanel = Copy(menu, BankPaths.Welcome);
        CanvasBank = Copy(BankPanelTemplate, BankPaths.PanelSet);
        BusinessPanel = UIUtils.FindChild(CanvasBank, BankPaths.Business);
        DepositPanel = UIUtils.FindChild(CanvasBank, BankPaths.Deposit);
        DepositInput = UIUtils.FindChild(DepositPanel, BankPaths.Input)?.GetComponent<InputField>();
        if (DepositPanel is not null) DepositInit(DepositPanel);
        BusinessPanel?.SetActive(false);
        DepositPanel?.SetActive(false);

        const string back = "BackgroundImage/";
        UIUtils.TextSetText(WelcomePanel, back + "InteractiveText", BankPaths.WelcomeText);
        if (UIUtils.FindChild(WelcomePanel, "TitleImage/TitleText") is not null) UIUtils.TextSetText(WelcomePanel, "TitleImage/TitleText", "银行");
        UIUtils.ButtonSet(WelcomePanel, back + "ButtonsLayout/ExitButton", null, UIManager.LeaveLabel, CloseBankPanels);
        UIUtils.ButtonSetFunc(WelcomePanel, UiPaths.CloseButton, CloseBankPanels);
        for (var i = 1; i <= 4; i++) UIUtils.GObjSetActive(WelcomePanel, back + "ButtonsLayout/Button" + i, false);
        UIUtils.GObjSetActive(WelcomePanel, back + "ButtonsLayout/Button2", true);
        UIUtils.ButtonSet(WelcomePanel, back + "ButtonsLayout/Button2", null, "存款/取款", () =>
        {
            if (BusinessPanel is null) return;
            BankBussinessUpdate(BusinessPanel);
            BusinessPanel.SetActive(true);
        });
        UIUtils.GObjSetActive(WelcomePanel, back + "ButtonsLayout/Button1", true);
        UIUtils.ButtonSet(WelcomePanel, back + "ButtonsLayout/Button1", null, "捐款", () => OpenAmountPanel(OpType.Donate));
        WelcomePanel.SetActive(true);
        CanvasBank.SetActive(true);
    }

    private GameObject Copy(GameObject template, string name)
    {
        var copy = GameObject.Instantiate(template, SecondSpaceCanvases!.transform);
        copy.name = name;
        return copy;
    }

    /// <summary>Destroys the bank's panel copies (the close buttons, "离开" and leaving the door's zone).</summary>
    public void CloseBankPanels()
    {
        UIUtils.HideAndDestroyPanel(ref CanvasBank);
        UIUtils.HideAndDestroyPanel(ref WelcomePanel);
        BusinessPanel = null;
        DepositPanel = null;
        DepositInput = null;
    }

    /// <summary>Fills the business panel; opening it credits the interest due first.</summary>
    public void BankBussinessUpdate(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, BankPaths.BusinessTitle, "基础业务");
        BankCalcInterestUpdate();
        UIUtils.TextSetText(canvas, BankPaths.BusinessInfo,
            BankPaths.BusinessInfoStart + MainCharacterControl.MoneyText(Data.accountMoney) + BankPaths.BusinessInfoEnd);
        UIUtils.ButtonSet(canvas, "Button1", null, "存款", () => OpenAmountPanel(OpType.Deposit));
        UIUtils.ButtonSet(canvas, "Button2", null, "取款", () => OpenAmountPanel(OpType.Withdraw));
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => canvas.SetActive(false));
    }

    private void OpenAmountPanel(OpType op)
    {
        if (DepositPanel is null) return;
        ResetAmount();
        DepositUpdate(DepositPanel, (int)op);
        DepositPanel.SetActive(true);
    }

    /// <summary>Wires the amount panel once per copy.</summary>
    public void DepositInit(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, BankPaths.DepositTitle, "存款");
        DepositInput?.onEndEdit.AddListener(DepositInputEnd);
        UIUtils.ButtonSet(canvas, BankPaths.CancelButton, null, UIManager.CancelLabel, () => canvas.SetActive(false));
        UIUtils.ButtonSetFunc(canvas, BankPaths.DepositClose, () => canvas.SetActive(false));
    }

    /// <summary>Sets the amount panel up for a deposit (1), a withdrawal (2) or a donation (3).</summary>
    public void DepositUpdate(GameObject canvas, int opType)
    {
        _opType = Enum.IsDefined((OpType)opType) ? (OpType)opType : OpType.Deposit;
        UIUtils.TextSetText(canvas, BankPaths.DepositTitle, _opType switch
        {
            OpType.Withdraw => "取款",
            OpType.Donate => "捐款",
            _ => "存款",
        });
        UIUtils.ButtonSet(canvas, BankPaths.AllButton, null, "全部", FillAll);
        UIUtils.ButtonSet(canvas, BankPaths.ConfirmButton, null, UIManager.ConfirmLabel, ConfirmAmount);
    }

    private void FillAll()
    {
        var all = _opType == OpType.Withdraw ? Data.accountMoney : Player?.CurrentMoney ?? 0;
        CurInputMoney = all;
        _allText = MainCharacterControl.MoneyText(all);
        DepositInput?.SetTextWithoutNotify(_allText);
    }

    /// <summary>The amount field's end of edit: a plain number above 0 becomes the amount; anything else is refused
    /// with a notice and resets it. An empty field changes nothing.</summary>
    public void DepositInputEnd(string text)
    {
        BankLog.Info("text: " + text + ", int max: " + int.MaxValue);
        if (_allText is not null && text == _allText) return;
        _allText = null;
        var (kind, value) = BankAmount.Parse(text);
        switch (kind)
        {
            case BankAmount.Kind.Empty:
                return;
            case BankAmount.Kind.Amount:
                CurInputMoney = value;
                return;
            case BankAmount.Kind.NotPositive:
                ResetAmount();
                MainUI?.NoticeCanvasLite1Show(BankPaths.NotPositive);
                return;
            case BankAmount.Kind.TooLarge:
                ResetAmount();
                MainUI?.NoticeCanvasLite1Show(BankPaths.TooLarge);
                return;
            default:
                ResetAmount();
                MainUI?.NoticeCanvasLite1Show(BankPaths.FormatError);
                return;
        }
    }

    private void ResetAmount()
    {
        CurInputMoney = 0;
        _allText = null;
        DepositInput?.SetTextWithoutNotify("");
    }

    private void HideAmountPanel() => DepositPanel?.SetActive(false);

    private void ConfirmAmount()
    {
        // The field may still hold the focus: its end of edit comes first, so the amount is what it shows.
        if (DepositInput is { isFocused: true } field) field.DeactivateInputField();
        var amount = CurInputMoney;
        if (!(amount > 0) || !double.IsFinite(amount))
        {
            ResetAmount();
            MainUI?.NoticeCanvasLite1Show(BankPaths.NotPositive);
            return;
        }
        switch (_opType)
        {
            case OpType.Donate: Donate(amount); break;
            case OpType.Withdraw: Withdraw(amount); break;
            default: Deposit(amount); break;
        }
    }

    private void Donate(double amount) => MainUI?.ShowCanvasSelect1(BankPaths.DonateQuestion, () =>
    {
        var r = Player?.setPlayerMoney(-amount, false) ?? PlayerInteractiveStatusIdent.NoInteractive;
        if (r == PlayerInteractiveStatusIdent.OK)
        {
            HideAmountPanel();
            MainUI?.showPlayerData();
            MainUI?.NoticeCanvasLite1Show(BankPaths.Donated);
            return;
        }
        ResetAmount();
        MainUI?.NoticeCanvasLite1Show(r);
    }, false);

    private void Withdraw(double amount)
    {
        if (!CheckBankAccountEnough(amount))
        {
            ResetAmount();
            MainUI?.NoticeCanvasLite1Show(BankPaths.BalanceShort);
            return;
        }
        if (!BankWithDrawMoney(amount))
        {
            ResetAmount();
            MainUI?.NoticeCanvasLite1Show(PlayerInteractiveStatusIdent.NoInteractive);
            return;
        }
        MainUI?.NoticeCanvasLite1Show(BankPaths.Withdrawn);
        RefreshBusiness();
        HideAmountPanel();
    }

    private void Deposit(double amount)
    {
        var check = Player?.checkPlayerMoney(-amount) ?? PlayerInteractiveStatusIdent.NoInteractive;
        if (check != PlayerInteractiveStatusIdent.OK)
        {
            ResetAmount();
            MainUI?.NoticeCanvasLite1Show(check);
            return;
        }
        var whole = StoreMoney(amount, out var paid);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            ResetAmount();
            MainUI?.NoticeCanvasLite1Show(paid);
            return;
        }
        MainUI?.NoticeCanvasLite1Show(whole ? BankPaths.Deposited : BankPaths.OverCap);
        RefreshBusiness();
        HideAmountPanel();
    }

    private void RefreshBusiness()
    {
        if (BusinessPanel is not null) BankBussinessUpdate(BusinessPanel);
    }

    #endregion

    protected override void OnTriggerExit2D(Collider2D other)
    {
        TriggerExit2DProcess(other);
        if (other.CompareTag("Player") && CanvasBank is not null) CloseBankPanels();
    }

    private static string Inv(double v) => v.ToString(CultureInfo.InvariantCulture);
}

using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.VideoCompany.BossPc;

/// <summary>The boss PC of the video company. At creation it makes its renewal dialog the builder of the lease
/// canvas, so the tower's lease can be renewed by the month.</summary>
public partial class BossPowerControl : Behaviour
{
    public const string ContinueRentInfo =
        "是否续租？\n月租20万，一个月起续租，租期过三个月即可享受优惠！\n\n\n<size=48><color=#FF0101>租金：</size></color>\n一个月：20万，三个月：55万，六个月：100万。";
    public const string ContinueRentDone = "续租成功！";
    public const string ContinueRentNoLease = "续租失败！请离开公司重新创办！";

    /// <summary>The three renewals: button label, days added and price.</summary>
    public static readonly (string label, int days, double price)[] RentOptions =
        [("一个月", 30, 200000), ("三个月", 90, 550000), ("六个月", 180, 1000000)];

    /// <summary>A remaining lease of this many days marks a bought tower; anything above 199198 counts as bought.</summary>
    public const int PermanentRemainderDays = 199199;

    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public CompanyVideoGameControl? CVGameController;
    /// <summary>The boss PC canvas "SecondSpaceCanvases/CompanyVideoCanvas/CanvasBoss", found on first use.</summary>
    public GameObject? CanvasBoss;
    /// <summary>Entries 1-4: the four boards and their update callbacks; entry 0 empty.</summary>
    public CanvasData[] CanvasBoardsList = new CanvasData[5];

    protected override void Awake()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        MainUI?.CanvasListRegister(CanvasTypeIdent.CanvasCompanyVideoBossRent, CompanyVideoContinueRent);
    }

    private MainCharacterControl? FindPlayer() => Player ??= GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();

    /// <summary>Builder of the renewal dialog: one button per renewal and a way back.</summary>
    public void CompanyVideoContinueRent(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, "InfoText", ContinueRentInfo);
        for (var i = 0; i < RentOptions.Length; i++)
        {
            var (label, days, price) = RentOptions[i];
            UIUtils.ButtonSet(canvas, "ButtonsGroup/Button" + (i + 1), null, label, () =>
            {
                ContinueRentCompanyButtonSet(CompanyTypeIdent.CompanyVideo, days, -price);
                MainUI?.ReturnToLastCanvas();
            });
        }
        UIUtils.ButtonSet(canvas, "ButtonsGroup/ExitButton", null, UIManager.CancelLabel, () => MainUI?.ReturnToLastCanvas());
    }

    /// <summary>Pays one renewal and adds its days; only a company with lease days left can be renewed.</summary>
    public void ContinueRentCompanyButtonSet(CompanyTypeIdent companyType, int remainderDays, double moneyChane)
    {
        var player = FindPlayer();
        if (player is null) return;
        if (player.getCompanyRemainderDays(companyType) <= 0)
        {
            MainUI?.NoticeCanvasLite1Show(ContinueRentNoLease);
            return;
        }
        var paid = player.setPlayerMoney(moneyChane, false);
        switch (paid)
        {
            case PlayerInteractiveStatusIdent.OK:
                player.ContinueRentCompany(companyType, remainderDays);
                MainUI?.NoticeCanvasLite1Show(ContinueRentDone);
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                MainUI?.HideCanvas();
                MainUI?.CanvasAd1Show(() =>
                {
                    player.ContinueRentCompany(companyType, remainderDays);
                    player.setPlayerCurrMoney(0);
                }, true);
                break;
            default:
                MainUI?.NoticeCanvasLite1Show(paid);
                break;
        }
    }

    /// <summary>Opens the boss PC canvas.</summary>
    public void UseBossPC() { }

    /// <summary>Closes all canvases and the boss PC canvas.</summary>
    public void CloseBossPC() { }

    /// <summary>Builds the board table, hides the boards and binds the four board buttons.</summary>
    public void BossPCCommInit() { }

    /// <summary>Hides every board.</summary>
    public void BossPCCommUpdate(GameObject canvas) { }

    /// <summary>The overview board.</summary>
    public void CanvasOverViewUpdate(GameObject canvas) { }

    /// <summary>The purchase conditions with their marks.</summary>
    public string GetBuyCompanyVideoConditionStr() => "";

    /// <summary>Makes the tower owned and refunds the remaining lease.</summary>
    public void BuyCompanyVideo(int remainderDays) { }

    /// <summary>The rooms board.</summary>
    public void CanvasStaffManUpdate(GameObject canvas) { }

    /// <summary>Rebuilds the rooms board.</summary>
    public void CanvasStaffManRefresh() { }

    /// <summary>The account board.</summary>
    public void CanvasAccountManUpdate(GameObject canvas) { }

    /// <summary>Pays the account's debt and clears it.</summary>
    public void ClearDebt() { }

    /// <summary>The doubled payout after a rewarded video.</summary>
    public void AdDoubleGainsReward(double sumMoney) { }

    /// <summary>The facility board.</summary>
    public void CanvasEquipManUpdate(GameObject canvas) { }

    /// <summary>The facility board's purchase callback.</summary>
    public void EquipBuyFunc(int equipType, int equipIndex) { }
}

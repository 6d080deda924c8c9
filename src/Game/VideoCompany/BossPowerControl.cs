using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.VideoCompany;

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

    public UIManager? MainUI;
    public MainCharacterControl? Player;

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
}

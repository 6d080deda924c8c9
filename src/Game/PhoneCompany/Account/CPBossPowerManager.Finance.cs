using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

using static Game.UI.Kit.UiKit;

namespace Game.PhoneCompany;

// The finance board: withdrawal, debt and the account's limit.
public partial class CPBossPowerManager
{
    public const double LimitStep = 1_000_000;

    /// <summary>The finance board last filled, filled again after a withdrawal or a cleared debt.</summary>
    private GameObject? _financeBoard;

    /// <summary>Board 8's update: the account accrued to today, withdrawal or debt, and the limit.</summary>
    public void CanvasFinanceBoardUpdate(GameObject canvas)
    {
        var cp = Company;
        var ui = UiManager;
        if (cp is null || ui is null) return;
        EnsureFinanceBoard(canvas);
        _financeBoard = canvas;
        var account = cp.GetGainsObj();
        var sumMoney = account.accountMoney;
        UIUtils.TextSetText(canvas, "InfoText", "公司账户余额：" + sumMoney.ToString("#0.00") + "\n" + "公司账户额度：" + Utils.MakeMoneyStrCN(account.maxAccountMoney) + "\n");
        UIUtils.ButtonSet(canvas, "ButtonsGroup/WithDrawButton", null, UIUtils.UseOrigin, () =>
        {
            if (sumMoney < 0)
                ui.ShowCanvasSelect1Ad("是否观看广告还清负债？", "支付债务", () => PayDebt(sumMoney), "免费还清", ClearDebt);
            else ui.ShowCanvasSelect1("是否提现全部金额？", () => Withdraw(sumMoney), true);
        });
        UIUtils.ButtonSet(canvas, "ButtonsGroup/ExpandAccountButton", null, UIUtils.UseOrigin, () =>
        {
            if (account.maxAccountMoney < GainsObj.TopLimit)
                ui.ShowCanvasSelect1Ad("观看一次广告可永久增加账户额度100万，是否观看？", "我再想想", () => { }, "观看广告", () =>
                {
                    cp.CPGainsAccountExpand(LimitStep);
                    CanvasFinanceBoardUpdate(canvas);
                    ui.NoticeCanvasLite1Show("账户额度已增加！");
                });
            else ui.NoticeCanvasLite1Show("账户额度已达最大。");
        });
    }

    /// <summary>The board's text and its two buttons, made once on a board that has none.</summary>
    private static void EnsureFinanceBoard(GameObject board)
    {
        if (board.transform.Find("InfoText") is not null) return;
        Label(board.transform, "InfoText", "", 0, 40, new Vector2(980, 360), 40, TextAnchor.UpperLeft);
        var row = Top(board.transform, "ButtonsGroup", 0, 480, new Vector2(980, 96));
        Btn(row.transform, "WithDrawButton", "提现", -200, 0, new Vector2(320, 90));
        Btn(row.transform, "ExpandAccountButton", "增加额度", 200, 0, new Vector2(320, 90));
    }

    /// <summary>The whole balance to the player; the account restarts from today once it is paid.</summary>
    private void Withdraw(double sumMoney)
    {
        var player = PlayerControl;
        if (player is null || Company is null) return;
        var r = player.setPlayerMoney(sumMoney, false);
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            UiManager?.NoticeCanvasLite1Show(r);
            return;
        }
        UiManager?.NoticeCanvasLite1Show("恭喜！提现到账啦！");
        Company.CPGainsRestart(false);
        if (_financeBoard is not null) CanvasFinanceBoardUpdate(_financeBoard);
    }

    /// <summary>The debt paid from the player's money; only a payment that goes through clears it.</summary>
    private void PayDebt(double sumMoney)
    {
        var player = PlayerControl;
        if (player is null) return;
        if (player.setPlayerMoney(sumMoney, false) != PlayerInteractiveStatusIdent.OK) return;
        UiManager?.NoticeCanvasLite1Show("恭喜！债务还清啦！");
        ClearDebt();
    }

    /// <summary>Restarts the account at 0 from today and fills the board again.</summary>
    public void ClearDebt()
    {
        Company?.CPGainsRestart(false);
        if (_financeBoard is not null) CanvasFinanceBoardUpdate(_financeBoard);
    }

    /// <summary>Withdraws twice the balance after a rewarded video.</summary>
    public void AdDoubleGainsReward(double sumMoney)
    {
        var player = PlayerControl;
        if (player is null || Company is null) return;
        var r = player.setPlayerMoney(2 * sumMoney, false);
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            UiManager?.NoticeCanvasLite1Show(r);
            return;
        }
        UiManager?.NoticeCanvasLite1Show("恭喜！提现双倍到账啦！");
        Company.CPGainsRestart(false);
        if (_financeBoard is not null) CanvasFinanceBoardUpdate(_financeBoard);
    }
}

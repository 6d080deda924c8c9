using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.City;

/// <summary>The lottery shop's panels: the winnings card of the canvas table, and the templates of the scratch-card
/// option panel and of the scratch card.</summary>
public static class LotteryPanels
{
    private static readonly Vector2 PrizeSize = new(900, 560);

    internal static void Compose(Transform templates) { }

    /// <summary>"CanvasInfo7": the winnings waiting ("GetPrize") and the receipt once paid ("GetOk").</summary>
    internal static void WinPrizeCard(Transform root)
    {
        var canvas = Box(root, nameof(CanvasTypeIdent.CanvasInfo7), PrizeSize);
        var band = BandHeight(PrizeSize.Y);

        var prize = Picture(Ui.Node(canvas.transform, LotteryPaths.GetPrize), LookIds.Dialog);
        TitleBand(prize.transform, PrizeSize, "中奖领取");
        Label(prize.transform, "InfoText", "", 0, band + 60, new Vector2(PrizeSize.X - 120, 200), 44);
        BtnBottom(prize.transform, "ConfirmButton", "领取", 0, 48, new Vector2(300, 92), LookIds.ButtonOk);
        CloseButton(prize.transform);

        var ok = Picture(Ui.Node(canvas.transform, LotteryPaths.GetOk), LookIds.Dialog);
        TitleBand(ok.transform, PrizeSize, "领取成功");
        Label(ok.transform, "InfoText", "奖金已发放到您的钱包！", 0, band + 60, new Vector2(PrizeSize.X - 120, 200), 44);
        BtnBottom(ok.transform, "ConfirmButton", UIManager.ConfirmLabel, 0, 48, new Vector2(300, 92), LookIds.ButtonOk);
        CloseButton(ok.transform);
        ok.SetActive(false);
        canvas.SetActive(false);
    }
}

/*
 * Holds the node names, lookup paths and player texts that LotteryPanels builds with and
 * LotteryShopControl searches and displays by, so both sides stay in step.
 */
namespace Game.City;

/// <summary>Paths and texts of the lottery shop and its scratch cards.</summary>
public static class LotteryPaths
{
    public const string GetPrize = "GetPrize";
    public const string GetOk = "GetOk";

    /// <summary>Templates under "MainUI/Templates"; their copies under "MainUI/ObjPrivCanvas" carry the same names.</summary>
    public const string OptionPanel = "ScratchOffLotteryPanel";
    public const string CardPanel = "ScratchCardPanel";

    public const string OptionConfirm = "MainPanel/BorderImage/ConfirmButton";
    /// <summary>
    /// A prefix: the level number 1 to 4 is appended, as in "Option3".
    /// </summary>
    public const string Option = "MainPanel/BorderImage/OpGroups/Option";

    public const string ShopText = "彩票店：公益彩票，共创未来。\n请理性购买，适度购买。\n\n中奖金额包含：\n$2/$5/$10/$500/$1,000/$5,000/$10,000/$100,000/$1,000,000\n\n本店还提供刮刮乐福利，现买现刮！";
    /// <summary>
    /// The $2 is wording only; the offer's amount comes from the ticket's item data in
    /// BuildLotteryGoodsData.
    /// </summary>
    public const string BuyQuestion = "是否花费$2购买一张彩票？次日开奖，来彩票店查看。";
    public const string LotteryBuySuccessNotice = "彩票已放入背包，次日来彩票店进行查看。";
    public const string PrizeSumStart = "总计中奖金额: ";
    public const string NothingToCollect = "没有中奖金额待领取...";
    public const string ChooseOption = "请先选择一个刮刮乐选项";
    public const string NoCardTemplate = "刮刮乐界面未配置";
    public const string BadOption = "刮刮乐档位无效";
    public const string CardInitFailed = "刮刮乐界面初始化失败";
    public const string ResultStart = "刮奖结果：";
    /// <summary>
    /// Appended after the result text for a winning card only.
    /// </summary>
    public const string ResultPaid = "，奖励已到账";
}

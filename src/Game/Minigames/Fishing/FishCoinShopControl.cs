/*
 * Fills the fish-coin shop panel and carries out its trades. FishCoinShopInit ties the shop button
 * to OpenShop, which creates or reuses the panel and refills its rows. Each row's click method
 * checks limits, then opens a trade dialog whose callback does the exchange and reports the
 * result. Coins, quota counters and voucher counts live in the FishingGameControl on the same
 * object, so this class keeps only references and texts.
 */
using Engine.Core;
using Game.Core;
using Game.UI;

namespace Game.Minigames;

/// <summary>The fish-coin shop beside the sea's controller: coins to money and back within the daily quota, the
/// ad-skip voucher once a real day, and the three gem boxes.</summary>
/// <remarks>The shop panel is a copy of the scrolling goods panel under "SecondSpaceCanvases", made when none is
/// open; it destroys itself on close, and the hub destroys it when the player leaves the sea.</remarks>
public class FishCoinShopControl : Behaviour
{
    public const string Title = "鱼币商店";
    public const string DoneText = "兑换成功！";
    public const string QuotaShortText = "今日额度不足";
    public const string QuotaQuestion = "今日额度不足，观看广告可清空今日额度（现实时间每日一次清空机会），是否观看？";
    public const string QuotaClearedText = "已清空额度!";
    public const string SoldOutText = FishingGameControl.SoldOutText;
    public const string VoucherDoneText = "兑换成功！已放入背包中！";
    public const string BoxDoneText = "兑换成功！已放入宝石仓库！";

    /// <summary>0 the fish-coin icon, 1 coins to money, 2 money to coins, 3 basic box, 4..9 the gems of colours
    /// 0..5, 10 advanced box, 11 ultimate box.</summary>
    public static readonly string[] FishCoinItemSpriteList =
    [
        "fishing/coin", "fishing/coin_to_money", "fishing/money_to_coin", "fishing/gembox1",
        "fishing/gem0", "fishing/gem1", "fishing/gem2", "fishing/gem3", "fishing/gem4", "fishing/gem5",
        "fishing/gembox2", "fishing/gembox3",
    ];

    /// <summary>
    /// Gives null instead of throwing for an index outside the list.
    /// </summary>
    public static string? Picture(int entry) => entry >= 0 && entry < FishCoinItemSpriteList.Length ? FishCoinItemSpriteList[entry] : null;

    /// <summary>
    /// Entry b becomes shop row 4 + b and box type b + 1. The price is in fish coins, and picture
    /// is an index into FishCoinItemSpriteList.
    /// </summary>
    private static readonly (string desc, string name, int price, int picture)[] Boxes =
    [
        ("随机开出一个1~3星的宝石。", "基础宝石礼盒", 100, 3),
        ("随机开出一个1~4星的宝石。", "进阶宝石礼盒", 200, 10),
        ("随机开出一个1~5星的宝石。", "终极宝石礼盒", 300, 11),
    ];

    public FishingGameControl? FishingGame;
    public FishingGemControl? FishingGem;
    public UIManager? MainUI;
    public GameObject? CanvasBuyGoods2;

    private static readonly Engine.Logger ShopLog = Engine.Log.For("fishing");

    protected override void Awake()
    {
        FishingGame = GetComponent<FishingGameControl>();
        FishingGem = GetComponent<FishingGemControl>();
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
    }

    /// <summary>
    /// Looks the main UI up again if Awake did not find it, then wires the shop button. Until this
    /// runs, the button does not open the shop from here.
    /// </summary>
    public void FishCoinShopInit()
    {
        MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        ShopLog.Info("FishCoinShop start.");
        UIUtils.ButtonSetFunc(FishingGame?.FishingSubGameCanvas, FishingPaths.ShopButton, OpenShop);
    }

    public void OpenShop()
    {
        // Tests whether the object is alive, not just whether the field is null, because the field
        // still refers to the old panel after that panel has been destroyed.
        if (!EngineObject.IsAlive(CanvasBuyGoods2))
        {
            if (MainUI?.GetCanvasPrefab(CanvasTypeIdent.CanvasBuyGoods2) is not { } template || MainUI.SecondSpaceCanvas is not { } parent) return;
            CanvasBuyGoods2 = GameObject.Instantiate(template, parent.transform);
            CanvasBuyGoods2.name = template.name;
        }
        // Rows are refilled on each opening, also when the panel is reused, and before the panel
        // is made active.
        FishCoinShopUpdate(CanvasBuyGoods2!);
        CanvasBuyGoods2!.SetActive(true);
    }

    private const string Row = "ScrollRect/GoodBackImage/Button";

    /// <summary>
    /// Rows 1 to 3 are the two exchanges and the voucher, and the boxes follow from row 4. Does
    /// nothing without the main UI or the fishing controller, which the description texts need.
    /// </summary>
    public void FishCoinShopUpdate(GameObject canvas)
    {
        if (MainUI is null || FishingGame is null) return;
        MainUI.GoodsBuyCommonSet(canvas, Title, 2);
        UIUtils.ButtonSet(canvas, "LeftButtons/Button1", null, "兑换物品", true);
        SetRow(canvas, 1, Picture(1), "把鱼币兑换成金钱", "1", "兑换金钱", SellCoins, coinIcon: true);
        SetRow(canvas, 2, Picture(2), "使用金钱购买鱼币", "1", "购买鱼币", BuyCoins, coinIcon: false);
        SetRow(canvas, 3, MainUI.getIconPicture((int)IconTypeIdent.ADRepV), "(现实时间)每日可购买一次！\n用于跳过广告。", "10000", "广告跳过券", BuyVoucher, coinIcon: true);
        for (var b = 0; b < Boxes.Length; b++)
        {
            var box = Boxes[b];
            // Declared inside the loop body, so each click handler keeps its own type. The last
            // box has b = 2, giving row 6 and type 3.
            var type = b + 1;
            SetRow(canvas, 4 + b, Picture(box.picture), box.desc, box.price.ToString(), box.name, () => BuyBoxes(type), coinIcon: true);
        }
    }

    /// <summary>
    /// Fills one goods row, or leaves it out when its button cannot be made. With coinIcon false
    /// the row's price icon is left as it is, which suits the row paid in money.
    /// </summary>
    private void SetRow(GameObject canvas, int n, string? picture, string desc, string price, string label, Action click, bool coinIcon)
    {
        var path = Row + n;
        if (MainUI?.ButtonBuyGoods2CheckAndInstantiate(canvas, path) is null) return;
        UIUtils.ImageSetImage(canvas, path + "/Image", picture);
        UIUtils.TextSetText(canvas, path + "/DescText", desc);
        if (coinIcon) UIUtils.ImageSetImage(canvas, path + "/ImageMoney/Image", Picture(0));
        UIUtils.TextSetText(canvas, path + "/ImageMoney/MoneyText", price);
        UIUtils.ButtonSet(canvas, path, null, label, click);
    }

    /// <summary>
    /// Both descriptions read the current exchange rate from FishingGame, so they may be used only
    /// after the caller has checked that it is not null.
    /// </summary>
    private string SellDesc => "把鱼币兑换成金钱(1:" + FishingGame!.FishCoinMoneyValueText() + ")。\n每日（现实时间）有限额，每升一级提升2000，与鱼币购买共享额度。";
    private string BuyDesc => "使用金钱购买鱼币(" + FishingGame!.FishCoinMoneyValueText() + ":1)。\n每日（现实时间）有限额，每升一级提升2000，和鱼币兑换共享额度。";

    /// <summary>
    /// Sells coins for money, up to the smaller of the remaining quota and the whole coins held.
    /// With a quota of 4000, 1000 used and 2500.7 coins, the dialog's limit is 2500.
    /// </summary>
    public void SellCoins()
    {
        if (FishingGame is not { } fg || MainUI is null) return;
        // Must come before the quota and its used amount are read below.
        fg.TransQuotaUpdate();
        // Only whole coins can be sold. The cap is applied while the value is still a double, so
        // the cast to int cannot overflow on a huge balance.
        var whole = (int)Math.Min(Math.Floor(fg.Data.sumFishCoin), int.MaxValue);
        var n = Math.Min(fg.TransQuota - fg.Data.CurDayMoneyTransUse, whole);
        if (n > 0)
        {
            var goods = new GoodsData { name = "兑换金钱", description = SellDesc, moneyChange = fg.getFishCoinMoneyValue() };
            // Coins are checked before the dialog credits money, so money never comes without the coins going.
            MainUI.ShowCanvasTrade1(goods, n, Picture(1), count =>
            {
                // Read before the exchange changes it, so that a refund can pass back the earlier
                // used amount.
                var used = fg.Data.CurDayMoneyTransUse;
                if (!fg.TransFishCoinToMoney(count))
                {
                    Notice(FishingGameControl.CoinShortText);
                    return;
                }
                // The callback credits the money itself. A missing player counts as NoInteractive,
                // so that case also takes the refund path below.
                var r = MainUI.Player?.setPlayerMoney(fg.getFishCoinMoneyValue() * count, false) ?? Game.Player.PlayerInteractiveStatusIdent.NoInteractive;
                if (r != Game.Player.PlayerInteractiveStatusIdent.OK)
                {
                    fg.RefundExchange(count, used);
                    MainUI.NoticeCanvasLite1Show(r);
                    return;
                }
                MainUI.showPlayerData();
                Notice(DoneText);
            }, 1, true);
            return;
        }
        // Here n is zero or less. Holding less than one whole coin is reported first; otherwise
        // the quota is what ran out.
        if (whole < 1) Notice(FishingGameControl.CoinShortText);
        else QuotaUsedUp();
    }

    /// <summary>
    /// Buys coins with money. It draws on the same used-quota counter as selling, so either
    /// direction lowers what is left for both. Only the quota limits the amount here; the callback
    /// adds the coins and takes no money itself.
    /// </summary>
    public void BuyCoins()
    {
        if (FishingGame is not { } fg || MainUI is null) return;
        fg.TransQuotaUpdate();
        var n = fg.TransQuota - fg.Data.CurDayMoneyTransUse;
        if (n > 0)
        {
            var goods = new GoodsData { name = "购买鱼币", description = BuyDesc, moneyChange = -fg.getFishCoinMoneyValue() };
            MainUI.ShowCanvasTrade1(goods, n, Picture(2), count =>
            {
                fg.TransMoneyToFishCoin(count);
                Notice(DoneText);
            }, 1, false);
            return;
        }
        QuotaUsedUp();
    }

    /// <summary>
    /// Offers to clear the quota through an ad while CleanTransQuotaTime is zero or less; after
    /// that only the shortage notice appears. Clearing does not resume the trade, so the player has
    /// to click the row again.
    /// </summary>
    private void QuotaUsedUp()
    {
        if (FishingGame is not { } fg || MainUI is null) return;
        if (fg.Data.CleanTransQuotaTime <= 0)
            MainUI.ShowCanvasSelect1Ad(QuotaQuestion, "不看了", () => { }, "清空额度", () =>
            {
                fg.CleanTransQuota();
                fg.AttrTextUpdate();
                Notice(QuotaClearedText);
            });
        else Notice(QuotaShortText);
    }

    /// <summary>
    /// Refreshes the purchase count before testing it, so that the sold-out answer rests on an
    /// up-to-date count.
    /// </summary>
    public void BuyVoucher()
    {
        if (FishingGame is not { } fg || MainUI is null) return;
        fg.CheckBuyADRepVUpdate();
        if (fg.Data.BuyADRepVCnt > 0)
        {
            Notice(SoldOutText);
            return;
        }
        var goods = new GoodsData
        {
            name = "广告跳过券", description = "每日(现实时间)可购买一次！使用后，将跳过下一次广告直接拿到奖励。", moneyChange = FishingGameControl.ADRepVPrice,
        };
        MainUI.ShowCanvasTrade1(goods, 1, MainUI.getIconPicture((int)IconTypeIdent.ADRepV), _ =>
        {
            // Checked again when the player confirms, since the first check was made before the
            // dialog opened. BuyGoods runs only if there is no refusal, and its false result is
            // shown as a lack of coins.
            var refusal = fg.ADRepVRefusal();
            Notice(refusal ?? (fg.BuyGoods(1) ? VoucherDoneText : FishingGameControl.CoinShortText));
        }, 1, true);
    }

    /// <summary>
    /// Sells up to 100 boxes of one type in a trade. The type counts from 1, so type 2 reads
    /// Boxes[1], priced at 200.
    /// </summary>
    public void BuyBoxes(int type)
    {
        if (FishingGame is not { } fg || MainUI is null) return;
        var box = Boxes[type - 1];
        var goods = new GoodsData { name = box.name, description = box.desc, moneyChange = -box.price };
        MainUI.ShowCanvasTrade1(goods, 100, Picture(box.picture), count =>
        {
            // Coins are taken before any box is opened, and a failed payment ends the purchase.
            // The cast makes the product a double: 100 boxes at 300 cost 30000.
            if (!fg.UseFishCoin(box.price * (double)count))
            {
                Notice(FishingGameControl.CoinShortText);
                return;
            }
            FishingGem?.GemBoxResultShow(type, count);
            Notice(BoxDoneText);
        }, 1, true);
    }

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);
}

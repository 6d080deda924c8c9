using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Player;

namespace Game.UI;

// The shop widgets the city's shops fill their canvases with: the goods and food buttons of a buy-goods canvas,
// the offers built from the item catalogue, the quantity dialog's buying form and the shared purchase result.
public partial class UIManager
{
    public const string MaxReachedDesc = "已达最大数量";
    public const string MaxReachedPrice = "最大";
    public const string RewardTitle = "请查收";
    public const string RewardToBagText = "恭喜获得奖励！已发放至您的背包！";
    public const string RewardConfirmLabel = "确认";

    /// <summary>The goods panel of a buy-goods canvas: layout 1 is the table canvas, layout 2 a private copy.</summary>
    public static string GoodsParentPath(int buyGoodsCanvasType) =>
        buyGoodsCanvasType == 2 ? "ScrollRect/GoodBackImage" : "BackgroundImage/GoodBackImage";

    public string? getIconPicture(int iconId) => iconId >= 0 && iconId < IconSpriteList.Length ? IconSpriteList[iconId] : null;

    /// <summary>Prepares a goods canvas: every goods button hidden, the close button bound; layout 2 also writes
    /// the title and shows the money icon on every button.</summary>
    public void GoodsBuyCommonSet(GameObject canvas, string titleText, int buyGoodsCanvasType)
    {
        if (buyGoodsCanvasType == 2) UIUtils.TextSetText(canvas, "TitleText", titleText);
        var parent = UIUtils.FindChild(canvas, GoodsParentPath(buyGoodsCanvasType));
        if (parent is not null)
        {
            UIUtils.HideAllChild(parent);
            if (buyGoodsCanvasType == 2)
                for (var i = 0; i < parent.transform.childCount; i++)
                    UIUtils.ImageSetImage(parent.transform.GetChild(i).gameObject, "ImageMoney/Image", getIconPicture((int)IconTypeIdent.Money));
        }
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => BuyGoodsCanvasClose(buyGoodsCanvasType, canvas));
    }

    /// <summary>Layout 2 hides and destroys the private copy; layout 1 closes all canvases.</summary>
    public void BuyGoodsCanvasClose(int buyGoodsCanvasType, GameObject? canvas)
    {
        if (buyGoodsCanvasType == 2) UIUtils.HideAndDestroyPanelAssign(canvas);
        else if (buyGoodsCanvasType == 1) CloseAllCanvas();
    }

    /// <summary>An offer from the item catalogue row of <paramref name="itemId"/>.</summary>
    public GoodsData SetGoodsShopBtData(int itemId, bool isUsingImme)
    {
        var bt = Player?.getItemButtonData(itemId) ?? new ButtonData();
        return new GoodsData
        {
            itemId = itemId, index = 0, name = bt.name ?? "", label = "", description = bt.description ?? "",
            goodsType = bt.type, iconId = bt.iconId, icon = null, isUsingGoods = false, isUsingImmediately = isUsingImme,
            satietyChange = bt.satietyChange, healthyChange = bt.healthyChange, moodChange = bt.moodChange,
            moneyChange = bt.moneyChanged,
        };
    }

    /// <summary>"体力" and the signed satiety change, a line break, "健康" and the signed health change.</summary>
    public static string MakeGoodsDataDesc(GoodsData data) =>
        "体力" + SignedOrNegative(data.satietyChange) + "\n健康" + SignedOrNegative(data.healthyChange);

    private static string SignedOrNegative(int v) => (v >= 0 ? "+" : "") + v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A goods button for goods kept in the bag.</summary>
    public void GoodsButtonSet(GameObject canvas, string objPath, GoodsData data, string effectStr, int buyGoodsCanvasType)
    {
        if (ButtonBuyGoods2CheckAndInstantiate(canvas, objPath) is not { } button) return;
        UIUtils.ImageSetImage(button, "Image", getIconPicture(data.iconId));
        UIUtils.TextSetText(button, "Text", data.name);
        var b = button.GetComponent<Button>();
        if (Player is not null && Player.hasOwnedGoodsMax(data.itemId))
        {
            b?.onClick.RemoveAllListeners();
            UIUtils.TextSetText(button, "DescText", MaxReachedDesc);
            UIUtils.TextSetText(button, "ImageMoney/MoneyText", MaxReachedPrice);
            return;
        }
        UIUtils.TextSetText(button, "DescText", effectStr);
        UIUtils.TextSetText(button, "ImageMoney/MoneyText", (-data.moneyChange).ToString("#", CultureInfo.InvariantCulture));
        UIUtils.ButtonSetFunc(b, () =>
        {
            if (Player is null) return;
            if (Player.GetItemMaxOwnedNum(data.itemId) > 1)
            {
                var offer = data;
                offer.description = effectStr;
                ShowCanvasTrade1Buy(offer, 1);
                return;
            }
            var r = Player.BuyGoods(data, 1);
            HandleGoodsBuyResult(r, data, () => BuyGoodsCanvasClose(buyGoodsCanvasType, canvas), null, null);
        });
    }

    /// <summary>A food button: a meal eaten on the spot, paid first.</summary>
    public void FoodsButtonSet(GameObject canvas, string objPath, GoodsData data)
    {
        if (UIUtils.FindChild(canvas, objPath) is not { } button) return;
        button.SetActive(true);
        UIUtils.ImageSetImage(button, "Image", data.icon ?? getIconPicture(data.iconId));
        UIUtils.TextSetText(button, "Text", data.name);
        UIUtils.TextSetText(button, "DescText", "体力+" + data.satietyChange.ToString(CultureInfo.InvariantCulture)
            + "\n健康" + (data.healthyChange > 0 ? "+" : "") + data.healthyChange.ToString(CultureInfo.InvariantCulture));
        UIUtils.TextSetText(button, "ImageMoney/MoneyText", (-data.moneyChange).ToString("#0.0", CultureInfo.InvariantCulture));
        UIUtils.ButtonSetFunc(button.GetComponent<Button>(), () =>
        {
            if (Player is null) return;
            var r = Player.setPlayerStatusData(data.satietyChange, data.healthyChange, data.moodChange, data.moneyChange);
            if (r == PlayerInteractiveStatusIdent.OK) CloseAllCanvas();
            else if (r == PlayerInteractiveStatusIdent.MoneyBelowTenPercent)
                CanvasAd1Show(() =>
                {
                    Player.setPlayerStatusData(data.satietyChange, data.healthyChange, data.moodChange, false);
                    Player.setPlayerCurrMoney(0);
                }, false);
            else NoticeCanvasLite1Show(r);
        });
    }

    /// <summary>The shared reaction to a purchase: the video offer for a small shortfall, the action of success,
    /// or the refusal's toast. True unless refused.</summary>
    public bool HandleGoodsBuyResult(PlayerInteractiveStatusIdent status, GoodsData data, Action? okAction,
        Action? moneyBelowTenPercentAction, Action? elseAction)
    {
        if (status == PlayerInteractiveStatusIdent.MoneyBelowTenPercent)
        {
            CanvasAd1ShowMainThread(() => CanvasInfo6Show(RewardTitle, RewardToBagText, data.iconId, false, () =>
            {
                GiveGood(data.itemId, data.isUsingImmediately, false);
                Player?.setPlayerCurrMoney(0);
                moneyBelowTenPercentAction?.Invoke();
            }, RewardConfirmLabel), false);
            return true;
        }
        if (status == PlayerInteractiveStatusIdent.OK)
        {
            okAction?.Invoke();
            return true;
        }
        NoticeCanvasLite1Show(status);
        elseAction?.Invoke();
        return false;
    }

    private int _trade1Max;

    /// <summary>The count chosen in the quantity dialog: 1 when it opens, 0 after confirm.</summary>
    public int Trade1TmpData;

    /// <summary>The quantity dialog's buying form: at most the pieces the player may still hold.</summary>
    public void ShowCanvasTrade1Buy(GoodsData gData, float priceMulti)
    {
        if (Player is null || Child(UiPaths.CanvasTrade1) is not { } dialog) return;
        var max = Player.getItemRestNum(gData.itemId);
        if (max < 1) return;
        _trade1Max = max;
        UIUtils.ImageSetImage(dialog, "ItemBackImage/ItemImage", getIconPicture(gData.iconId));
        UIUtils.TextSetText(dialog, "ItemBackImage/NameText", gData.name);
        UIUtils.TextSetText(dialog, "DescImage/DescText", gData.description);
        var field = UIUtils.FindChild(dialog, "ButtonLayoutGroup/InputField")?.GetComponent<InputField>();
        void Write()
        {
            if (field is not null) field.text = Trade1TmpData.ToString(CultureInfo.InvariantCulture);
            var amount = Math.Abs(gData.moneyChange * Trade1TmpData * priceMulti);
            UIUtils.TextSetText(dialog, "NumText", "可购买数量: " + _trade1Max + ", 价格: " + amount.ToString("#0.00", CultureInfo.InvariantCulture));
        }
        Trade1TmpData = 1;
        Write();
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/ButtonMin", () => { Trade1TmpData = 1; Write(); });
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/Button1", () => { if (Trade1TmpData >= 2) Trade1TmpData--; Write(); });
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/Button2", () => { if (Trade1TmpData < _trade1Max) Trade1TmpData++; Write(); });
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/ButtonMax", () => { Trade1TmpData = _trade1Max; Write(); });
        if (field is not null)
        {
            field.onEndEdit.RemoveAllListeners();
            field.onEndEdit.AddListener(text =>
            {
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 1 && v <= _trade1Max)
                    Trade1TmpData = v;
                Write();
            });
        }
        UIUtils.ButtonSetFunc(dialog, "ConfirmButton", () =>
        {
            var r = Player.BuyGoods(gData, Trade1TmpData);
            if (r != PlayerInteractiveStatusIdent.OK) NoticeCanvasLite1Show(r);
            Trade1TmpData = 0;
            dialog.SetActive(false);
        });
        UIUtils.ButtonSetFunc(dialog, "CancelButton", () => dialog.SetActive(false));
        dialog.SetActive(true);
    }
}

using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Items;
using Game.Player;

namespace Game.UI;

// The shop widgets every purchase and sale passes through: item and icon pictures, the item grid and its sell
// buttons, the buy-goods canvases with their goods, style and food buttons, the shared reaction to a purchase,
// and the equipment buy buttons of the boss panels. They talk to the player only through MainCharacterControl.
public partial class UIManager
{
    public const string MaxOwnedDesc = "已达最大数量";
    public const string MaxOwnedPrice = "最大";
    public const string CurrentStyleText = "当前";

    /// <summary>Goods parents of the two buy-goods layouts.</summary>
    public const string GoodsParentLayout1 = "BackgroundImage/GoodBackImage";
    public const string GoodsParentLayout2 = "ScrollRect/GoodBackImage";

    private static readonly Color32 OptionChosen = new(187, 161, 204, 255);

    /// <summary>Item pictures: entry <c>itemId + 1</c>, entry 0 for id −1.</summary>
    public string?[] ItemSpriteList = ItemPictures.Build();

    #region Pictures

    public string? getItemPicture(int itemId) =>
        itemId + 1 >= 0 && itemId + 1 < ItemSpriteList.Length ? ItemSpriteList[itemId + 1] : null;

    public string? getIconPicture(int iconId) =>
        iconId >= 0 && iconId < IconSpriteList.Length ? IconSpriteList[iconId] : null;

    /// <summary>The item id whose picture is <paramref name="image"/>; <see cref="ItemIdent.EndType"/> when none is.</summary>
    public int getItemSpriteItemId(string? image)
    {
        for (var i = 0; i < ItemSpriteList.Length; i++)
            if (ItemSpriteList[i] is { } pic && pic == image) return i - 1;
        return (int)ItemIdent.EndType;
    }

    #endregion

    #region Item grid

    /// <summary>Prepares a grid canvas: both titles, its offers and guide hidden, every item hidden, scrolled to the top.</summary>
    public void CanvasGrid1CommonUpdate(GameObject canvas, string titleStr1, string titleStr2)
    {
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", titleStr1);
        UIUtils.TextSetText(canvas, "InfoText", titleStr2);
        UIUtils.GObjSetActive(canvas, "ADDoubleSellButton", false);
        UIUtils.GObjSetActive(canvas, "ADRewardStateText", false);
        UIUtils.GObjSetActive(canvas, "GuideButton", false);
        if (UIUtils.FindChild(canvas, "Content/ItemsLayoutGroup") is { } items) UIUtils.HideAllChild(items);
        ScrollToTop(canvas, "Content");
    }

    /// <summary>A sell button of a grid: the count held, the item picture, and the sell form of the quantity dialog
    /// for the item (its value made positive), rebuilding <paramref name="canvasType"/> after the sale.</summary>
    public void CanvasGrid1ButtonSellSet(GameObject parent, string objPath, ButtonData btData, CanvasTypeIdent canvasType, float priceMulti)
    {
        if (ButtonGrid1CheckAndInstantiate(parent, objPath) is null) return;
        UiLog.Info("objPath: " + objPath);
        UIUtils.TextSetText(parent, objPath + "/ItemImage/TextBackImage/Text", btData.num.ToString());
        UIUtils.ImageSetImage(parent, objPath + "/ItemImage", getItemPicture(btData.id));
        var sold = btData;
        sold.moneyChanged = Math.Abs(btData.moneyChanged);
        UIUtils.ButtonSet(parent, objPath, null, UIUtils.UseOrigin, () => ShowCanvasTrade1Sell(sold, priceMulti, canvasType));
    }

    private static void ScrollToTop(GameObject canvas, string path)
    {
        if (UIUtils.FindChild(canvas, path)?.GetComponent<ScrollRect>() is { } scroll) scroll.verticalNormalizedPosition = 1;
    }

    #endregion

    #region Buy-goods canvases

    /// <summary>Prepares a goods canvas: layout 1 is a table canvas with a fixed goods panel (its title untouched),
    /// layout 2 a private copy with a title and a scrolling list. Every goods button hides; the close button closes
    /// the canvas by its layout.</summary>
    public void GoodsBuyCommonSet(GameObject canvas, string titleText, int buyGoodsCanvasType)
    {
        string parentPath;
        if (buyGoodsCanvasType == 2)
        {
            UIUtils.TextSetText(canvas, "TitleText", titleText);
            ScrollToTop(canvas, "ScrollRect");
            parentPath = GoodsParentLayout2;
        }
        else parentPath = GoodsParentLayout1;
        if (UIUtils.FindChild(canvas, parentPath) is { } goods)
        {
            UIUtils.HideAllChild(goods);
            if (buyGoodsCanvasType == 2)
                for (var i = 0; i < goods.transform.childCount; i++)
                    UIUtils.ImageSetImage(goods.transform.GetChild(i).gameObject, "ImageMoney/Image", getIconPicture((int)IconTypeIdent.Money));
        }
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => BuyGoodsCanvasClose(buyGoodsCanvasType, canvas));
    }

    /// <summary>Layout 2 hides and destroys the private copy; layout 1 closes all canvases; other values nothing.</summary>
    public void BuyGoodsCanvasClose(int buyGoodsCanvasType, GameObject? canvas)
    {
        if (buyGoodsCanvasType == 2) UIUtils.HideAndDestroyPanelAssign(canvas);
        else if (buyGoodsCanvasType == 1) CloseAllCanvas();
    }

    /// <summary>A goods button for items kept in the bag: sold out at the item's maximum; otherwise a click buys one,
    /// or opens the quantity dialog for items held by more than one.</summary>
    public void GoodsButtonSet(GameObject canvas, string objPath, GoodsData data, string effectStr, int buyGoodsCanvasType)
    {
        if (ButtonBuyGoods2CheckAndInstantiate(canvas, objPath)?.GetComponent<Button>() is not { } button) return;
        UIUtils.ImageSetImage(canvas, objPath + "/Image", getIconPicture(data.iconId));
        if (Player?.hasOwnedGoodsMax(data.itemId) ?? false)
        {
            SetUnavailable(canvas, objPath, button, data.name, MaxOwnedDesc, MaxOwnedPrice);
            return;
        }
        SetAvailable(button);
        UIUtils.ButtonSet(canvas, objPath, null, data.name, () => GoodsButtonClick(canvas, objPath, data, effectStr, buyGoodsCanvasType));
        UIUtils.TextSetText(canvas, objPath + "/DescText", effectStr);
        UIUtils.TextSetText(canvas, objPath + "/ImageMoney/MoneyText", UIUtils.PriceWholeStr(-data.moneyChange));
    }

    private void GoodsButtonClick(GameObject canvas, string objPath, GoodsData data, string effectStr, int buyGoodsCanvasType)
    {
        if (Player is null) return;
        if (Player.GetItemMaxOwnedNum(data.itemId) > 1)
        {
            var offer = data;
            offer.description = effectStr;
            // After a purchase the button shows the new state (sold out at the maximum).
            OpenTrade1Buy(offer, 1, () => GoodsButtonSet(canvas, objPath, data, effectStr, buyGoodsCanvasType));
            return;
        }
        var r = Player.BuyGoods(data, 1);
        showPlayerData();
        HandleGoodsBuyResult(r, data, () =>
        {
            BuyGoodsCanvasClose(buyGoodsCanvasType, canvas);
            NoticeCanvasLite1Show(PurchaseDoneText(data.name, 1));
        }, null, null);
    }

    /// <summary>The toast after a purchase into the bag: "购买成功：" the name "×" the count.</summary>
    public static string PurchaseDoneText(string name, int count) =>
        "购买成功：" + name + "×" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A style button (hair, face): the style worn now reads "当前" twice and cannot be bought again.</summary>
    public void TheUsingGoodsButtonSet(GameObject canvas, string objPath, GoodsData data, string effectStr)
    {
        UIUtils.GObjSetActive(canvas, objPath, true);
        var button = UIUtils.FindChild(canvas, objPath)?.GetComponent<Button>();
        UIUtils.ImageSetImage(canvas, objPath + "/Image", getIconPicture(data.iconId));
        if (Player?.currentUsingTheUsingGoods(data) ?? false)
        {
            SetUnavailable(canvas, objPath, button, data.name, CurrentStyleText, CurrentStyleText);
            return;
        }
        SetAvailable(button);
        UIUtils.ButtonSet(canvas, objPath, null, data.name, () =>
        {
            if (Player is null) return;
            var r = Player.BuyGoods(data, 1);
            showPlayerData();
            HandleGoodsBuyResult(r, data, () => CloseAllCanvas(), null, null);
        });
        UIUtils.TextSetText(canvas, objPath + "/DescText", effectStr);
        UIUtils.TextSetText(canvas, objPath + "/ImageMoney/MoneyText", UIUtils.PriceOneDecimalStr(-data.moneyChange));
    }

    /// <summary>A food button for a meal eaten on the spot: paid first, then eaten; a shortfall of at most a tenth
    /// offers a video that feeds the player for free and leaves no money.</summary>
    public void FoodsButtonSet(GameObject canvas, string objPath, GoodsData data)
    {
        UIUtils.GObjSetActive(canvas, objPath, true);
        SetAvailable(UIUtils.FindChild(canvas, objPath)?.GetComponent<Button>());
        UIUtils.ImageSetImage(canvas, objPath + "/Image", data.icon ?? getIconPicture(data.iconId));
        UIUtils.TextSetText(canvas, objPath + "/DescText", FoodDesc(data.satietyChange, data.healthyChange));
        UIUtils.TextSetText(canvas, objPath + "/ImageMoney/MoneyText", UIUtils.PriceOneDecimalStr(-data.moneyChange));
        UIUtils.ButtonSet(canvas, objPath, null, data.name, () => FoodsButtonClick(data));
    }

    /// <summary>"体力+" satiety, a line break, "健康" and the health change ("+" only above 0).</summary>
    public static string FoodDesc(int satiety, int healthy) => "体力+" + satiety + "\n健康" + (healthy > 0 ? "+" : "") + healthy;

    private void FoodsButtonClick(GoodsData data)
    {
        if (Player is null) return;
        var r = Player.setPlayerStatusData(data.satietyChange, data.healthyChange, data.moodChange, data.moneyChange);
        switch (r)
        {
            case PlayerInteractiveStatusIdent.OK:
                CloseAllCanvas();
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                CanvasAd1Show(() =>
                {
                    Player.setPlayerStatusData(data.satietyChange, data.healthyChange, data.moodChange, false);
                    Player.setPlayerCurrMoney(0);
                    showPlayerData();
                }, false);
                break;
            default:
                NoticeCanvasLite1Show(r);
                break;
        }
    }

    /// <summary>An offer made from the item's catalogue row.</summary>
    public GoodsData SetGoodsShopBtData(int itemId, bool isUsingImme)
    {
        var bt = Player?.getItemButtonData(itemId) ?? new ButtonData();
        return new GoodsData
        {
            itemId = itemId,
            index = 0,
            name = bt.name,
            label = "",
            description = bt.description,
            goodsType = bt.type,
            iconId = bt.iconId,
            icon = null,
            isUsingGoods = false,
            isUsingImmediately = isUsingImme,
            satietyChange = bt.satietyChange,
            healthyChange = bt.healthyChange,
            moodChange = bt.moodChange,
            moneyChange = bt.moneyChanged,
        };
    }

    /// <summary>"体力" and the signed satiety change, a line break, "健康" and the signed health change.</summary>
    public static string MakeGoodsDataDesc(GoodsData data) => GoodsDesc(data.satietyChange, data.healthyChange);

    public static string GoodsDesc(int satiety, int healthy) => "体力" + SignedInt(satiety) + "\n健康" + SignedInt(healthy);

    private static string SignedInt(int v) => (v >= 0 ? "+" : "") + v;

    // A purchase that is not possible (sold out, worn now) keeps its name, says why, has no action and greys out.
    private static void SetUnavailable(GameObject canvas, string objPath, Button? button, string name, string desc, string price)
    {
        UIUtils.ButtonSet(canvas, objPath, null, name, true);
        UIUtils.TextSetText(canvas, objPath + "/DescText", desc);
        UIUtils.TextSetText(canvas, objPath + "/ImageMoney/MoneyText", price);
        if (button is not null) button.interactable = false;
    }

    private static void SetAvailable(Button? button)
    {
        if (button is not null) button.interactable = true;
    }

    #endregion

    #region Purchase result

    /// <summary>The shared reaction to a purchase: <c>OK</c> runs <paramref name="okAction"/>; a shortfall of at most
    /// a tenth offers a video whose reward gives the goods and leaves no money; any other code is toasted.
    /// True unless the purchase was refused.</summary>
    public bool HandleGoodsBuyResult(PlayerInteractiveStatusIdent status, GoodsData data, Action? okAction,
        Action? moneyBelowTenPercentAction, Action? elseAction)
    {
        switch (status)
        {
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                CanvasAd1ShowMainThread(() => GrantGoodsAfterVideo(data, getIconPicture(data.iconId), moneyBelowTenPercentAction), false);
                return true;
            case PlayerInteractiveStatusIdent.OK:
                okAction?.Invoke();
                return true;
            default:
                NoticeCanvasLite1Show(status);
                elseAction?.Invoke();
                return false;
        }
    }

    #endregion

    #region Equipment buy buttons and option highlights

    /// <summary>An equipment buy button: picture on "/ObjectImage", the owned mark "/UsingImage", its card on click.</summary>
    public void BuyButtonSet(BuyButtonData data) => SetBuyButton(data, "/ObjectImage", "/UsingImage");

    /// <summary>As <see cref="BuyButtonSet"/>, with the picture on "/Image/Image" and the owned mark "/BorderImage".</summary>
    public void BuyButtonSet2(BuyButtonData data) => SetBuyButton(data, "/Image/Image", "/BorderImage");

    private void SetBuyButton(BuyButtonData data, string imagePath, string ownedPath)
    {
        var path = data.buttonPathStr;
        UIUtils.ImageSetImage(data.canvas, path + imagePath, data.image);
        UIUtils.GObjSetActive(data.canvas, path + ownedPath, data.hasOwned);
        UIUtils.ButtonSet(data.canvas, path, null, data.name, () => ShowCanvasInfo5(data));
    }

    /// <summary>Marks the chosen option: its "Button" siblings white, the button lilac.</summary>
    public void ChosenOption(GameObject? button)
    {
        if (!EngineObject.IsAlive(button)) return;
        if (button.transform.parent is { } group) WhitenOptions(group.gameObject);
        if (button.GetComponent<Image>() is { } img) img.color = OptionChosen;
    }

    public void CancelChosenOption(GameObject? buttonGroup)
    {
        if (EngineObject.IsAlive(buttonGroup)) WhitenOptions(buttonGroup);
    }

    private static void WhitenOptions(GameObject group)
    {
        for (var i = 0; i < group.transform.childCount; i++)
        {
            var child = group.transform.GetChild(i).gameObject;
            if (child.name.StartsWith("Button", StringComparison.Ordinal) && child.GetComponent<Image>() is { } img) img.color = Color32.White;
        }
    }

    #endregion
}

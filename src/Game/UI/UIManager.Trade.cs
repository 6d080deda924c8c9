using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Player;

namespace Game.UI;

// The quantity dialog "CanvasTrade1", for buying or selling several pieces at once. It is an overlay, not a table
// canvas: closing all canvases hides it too. Each show binds its controls afresh to the goods it was opened for.
public partial class UIManager
{
    public const string TradeBuyCaption1 = "可购买数量: ";
    public const string TradeBuyCaption2 = ", 价格: ";
    public const string TradeSellCaption1 = "持有: ";
    public const string TradeSellCaption2 = ", 卖价: ";

    public const string TradeInputField = "ButtonLayoutGroup/InputField";
    public const string TradeNumText = "NumText";

    /// <summary>The count chosen in the quantity dialog: 1 when it opens, 0 after a confirm.</summary>
    public int Trade1TmpData;

    private int _trade1Max;
    private string _trade1Caption1 = "";
    private string _trade1Caption2 = "";
    private Func<int, double> _trade1Amount = _ => 0;

    public GameObject? CanvasTrade1 => Child(UiPaths.CanvasTrade1);

    /// <summary>The toast of a typed count outside 1 to the maximum (or no number at all).</summary>
    public static string TradeCountRefusedText(int max) => "请输入1~" + max + "之间的数量";

    #region The three forms

    /// <summary>Pays <paramref name="priceMulti"/> × the price of the chosen count (unless <paramref name="noUseMoney"/>),
    /// then hands the count to <paramref name="tradeGoodsFunc"/>. A refused payment is toasted and nothing follows.</summary>
    public void ShowCanvasTrade1(GoodsData gData, int maxRestNum, string? pic, Action<int>? tradeGoodsFunc, float priceMulti, bool noUseMoney)
    {
        var goods = gData;
        OpenTrade1(pic, goods.name, goods.description, maxRestNum, TradeBuyCaption1, TradeBuyCaption2,
            n => Math.Abs(goods.moneyChange * n * priceMulti), count =>
            {
                if (!noUseMoney)
                {
                    var r = Player?.setPlayerMoney(priceMulti * (goods.moneyChange * count), false) ?? PlayerInteractiveStatusIdent.NoInteractive;
                    if (r != PlayerInteractiveStatusIdent.OK)
                    {
                        NoticeCanvasLite1Show(r);
                        CloseTrade1();
                        return;
                    }
                }
                showPlayerData();
                tradeGoodsFunc?.Invoke(count);
                CloseTrade1();
            });
    }

    /// <summary>Buys the chosen count through the player, up to what the player may still hold. Every refusal,
    /// also a shortfall of at most a tenth, is a toast: this dialog offers no video.</summary>
    public void ShowCanvasTrade1Buy(GoodsData gData, float priceMulti) => OpenTrade1Buy(gData, priceMulti, null);

    private void OpenTrade1Buy(GoodsData gData, float priceMulti, Action? afterPurchase)
    {
        var goods = gData;
        OpenTrade1(getItemPicture(goods.itemId), goods.name, goods.description, Player?.getItemRestNum(goods.itemId) ?? 0,
            TradeBuyCaption1, TradeBuyCaption2, n => Math.Abs(goods.moneyChange * n * priceMulti), count =>
            {
                if (Player is null) return;
                var r = Player.BuyGoods(goods, count);
                if (r == PlayerInteractiveStatusIdent.OK) NoticeCanvasLite1Show(PurchaseDoneText(goods.name, count));
                else NoticeCanvasLite1Show(r);
                CloseTrade1();
                showPlayerData();
                if (r == PlayerInteractiveStatusIdent.OK) afterPurchase?.Invoke();
            });
    }

    /// <summary>Sells the chosen count of the pieces held at <c>moneyChanged</c> × <paramref name="priceMulti"/> each,
    /// then rebuilds <paramref name="parentCanvas"/> (none for <see cref="CanvasTypeIdent.NoCanvas"/>).</summary>
    public void ShowCanvasTrade1Sell(ButtonData btData, float priceMulti, CanvasTypeIdent parentCanvas)
    {
        var item = btData;
        OpenTrade1(getItemPicture(item.id), item.name, item.description, item.num, TradeSellCaption1, TradeSellCaption2,
            n => item.moneyChanged * n * priceMulti, count =>
            {
                if (Player is null) return;
                var sale = new GoodsData { itemId = item.id, moneyChange = item.moneyChanged * priceMulti };
                var r = Player.SellGoods(sale, count);
                if (r != PlayerInteractiveStatusIdent.OK) NoticeCanvasLite1Show(r);
                Trade1TmpData = 0;
                showPlayerData();
                if (InTable(parentCanvas) && CanvasList[(int)parentCanvas] is { canvas: { } c } entry && EngineObject.IsAlive(c))
                    entry.UpdateCanvas?.Invoke(c);
                CloseTrade1();
            });
    }

    #endregion

    #region Dialog

    private void OpenTrade1(string? pic, string name, string desc, int max, string caption1, string caption2,
        Func<int, double> amount, Action<int> confirm)
    {
        if (max < 1) return;
        var dialog = CanvasTrade1;
        if (dialog is null) return;
        UIUtils.ImageSetImage(dialog, "ItemBackImage/ItemImage", pic);
        UIUtils.TextSetText(dialog, "ItemBackImage/NameText", name);
        UIUtils.TextSetText(dialog, "DescImage/DescText", desc);
        _trade1Max = max;
        _trade1Caption1 = caption1;
        _trade1Caption2 = caption2;
        _trade1Amount = amount;
        Trade1TmpData = 1;
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/ButtonMin", () => SetTrade1Count(1));
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/Button1", () =>
        {
            if (Trade1TmpData >= 2) SetTrade1Count(Trade1TmpData - 1);
        });
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/Button2", () =>
        {
            if (Trade1TmpData < _trade1Max) SetTrade1Count(Trade1TmpData + 1);
        });
        UIUtils.ButtonSetFunc(dialog, "ButtonLayoutGroup/ButtonMax", () => SetTrade1Count(_trade1Max));
        if (TradeField() is { } field)
        {
            field.onEndEdit.RemoveAllListeners();
            field.onEndEdit.AddListener(Trade1InputEnd);
        }
        // A second press of confirm after the first (count already 0) buys nothing.
        UIUtils.ButtonSetFunc(dialog, "ConfirmButton", () =>
        {
            var count = Trade1TmpData;
            if (count >= 1 && count <= _trade1Max) confirm(count);
        });
        UIUtils.ButtonSetFunc(dialog, "CancelButton", () => dialog.SetActive(false));
        RefreshTrade1();
        dialog.SetActive(true);
    }

    /// <summary>Reads the typed count when its edit ends: a whole number from 1 to the maximum becomes the count;
    /// anything else (0, negative, too large, no number) is refused with a toast. The field then shows the count.</summary>
    public void Trade1InputEnd(string text)
    {
        if (CanvasTrade1 is not { activeSelf: true }) return;
        int? value = null;
        try
        {
            value = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            UiLog.Info("转换成功: " + value);
        }
        catch (FormatException ex)
        {
            UiLog.Error("格式错误: " + ex.Message);
        }
        catch (OverflowException ex)
        {
            UiLog.Error("其他错误: " + ex.Message);
        }
        if (value is { } v && v >= 1 && v <= _trade1Max) Trade1TmpData = v;
        else NoticeCanvasLite1Show(TradeCountRefusedText(_trade1Max));
        RefreshTrade1();
    }

    private void SetTrade1Count(int count)
    {
        Trade1TmpData = count;
        RefreshTrade1();
    }

    private void RefreshTrade1()
    {
        TradeField()?.SetTextWithoutNotify(Trade1TmpData.ToString(CultureInfo.InvariantCulture));
        UIUtils.TextSetText(CanvasTrade1, TradeNumText,
            _trade1Caption1 + _trade1Max + _trade1Caption2 + UIUtils.MoneyStr(_trade1Amount(Trade1TmpData)));
    }

    private void CloseTrade1()
    {
        Trade1TmpData = 0;
        CanvasTrade1?.SetActive(false);
    }

    private InputField? TradeField() => UIUtils.FindChild(CanvasTrade1, TradeInputField)?.GetComponent<InputField>();

    #endregion
}

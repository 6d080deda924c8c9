using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.UI;

// The shop layouts: the goods menu, its goods buttons, the scrolling goods list that shops copy, the item grid
// with its item buttons, and the quantity dialog over them all.
public static partial class MainUiComposer
{
    /// <summary>The authored title of the goods menu; its builders leave it as it is.</summary>
    public const string GoodsMenuTitle = "选购";

    public const string TradeTitle = "选择数量";

    /// <summary>The goods menu of the shops and stalls (buy-goods layout 1): a fixed panel of eight goods buttons,
    /// each with picture, name, effect and price; the builders show the ones they fill.</summary>
    private static void BuyGoods(Transform root)
    {
        var canvas = Box(root, "CanvasBuyGoods", ListSize);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Window);
        var band = BandHeight(ListSize.Y);
        var goods = Grid(back.transform, "GoodBackImage", band + 44, new Vector2(ListSize.X - 80, 600), new Vector2(280, 290), 4);
        for (var i = 1; i <= 8; i++) GoodsButton(goods.transform, "Button" + i).SetActive(false);
        TitleBand(canvas.transform, ListSize, GoodsMenuTitle);
        CloseButton(canvas.transform);
    }

    /// <summary>One goods button: its picture "Image", name "Text", effect "DescText" and price
    /// "ImageMoney/MoneyText", and the mark of the style worn now.</summary>
    internal static GameObject GoodsButton(Transform parent, string name)
    {
        var go = Picture(Box(parent, name, new Vector2(280, 290)), LookIds.ListItem);
        go.AddComponent<Button>();
        Picture(Top(go.transform, "Image", 0, 14, new Vector2(120, 120)), LookIds.Slot);
        Label(go.transform, "Text", "", 0, 138, new Vector2(260, 44), 30);
        Label(go.transform, "DescText", "", 0, 180, new Vector2(260, 56), 22, color: new Color32(107, 112, 117));
        var money = Top(go.transform, "ImageMoney", 0, 240, new Vector2(240, 40));
        Picture(Ui.Rect(money.transform, "Image", new Vector2(20, 0), new Vector2(34, 34), new Vector2(0, 0.5f)), "icon_money");
        var price = Ui.Label(money.transform, "MoneyText", "", 28, new Color32(122, 90, 18));
        ((RectTransform)price.transform).Stretch(left: 44);
        var used = Picture(Ui.Rect(go.transform, "UsingImage", new Vector2(-26, -26), new Vector2(44, 44), new Vector2(1, 1)), LookIds.Check);
        used.SetActive(false);
        return go;
    }

    /// <summary>One item button of a grid or the bag: the picture "ItemImage" with the count on its tag
    /// "ItemImage/TextBackImage/Text", and the name "Text".</summary>
    internal static GameObject ItemButton(Transform parent, string name, Vector2 size)
    {
        var go = Picture(Box(parent, name, size), LookIds.Slot);
        go.AddComponent<Button>();
        var item = Picture(Top(go.transform, "ItemImage", 0, 8, new Vector2(size.X - 40, size.X - 40)), null);
        var tag = Picture(Ui.Rect(item.transform, "TextBackImage", new Vector2(-4, 4), new Vector2(56, 30), new Vector2(1, 0)), LookIds.Toast);
        Ui.Label(tag.transform, "Text", "", 22, Palette.ButtonInk);
        Label(go.transform, "Text", "", 0, size.X - 28, new Vector2(size.X - 8, size.Y - size.X + 20), 22);
        return go;
    }

    /// <summary>The item grid with its sell buttons, offers and guide.</summary>
    private static void ItemGrid(Transform root, string name, string title)
    {
        var canvas = Card(root, name, ListSize, title);
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        Label(t, "InfoText", "", -160, band + 12, new Vector2(ListSize.X - 480, 60), 32, TextAnchor.MiddleLeft);
        Btn(t, "ADDoubleSellButton", "双倍卖价", 420, band + 12, new Vector2(260, 64), LookIds.ButtonWarn, 28).gameObject.SetActive(false);
        Label(t, "ADRewardStateText", "", 420, band + 12, new Vector2(260, 64), 26).gameObject.SetActive(false);
        Btn(t, "GuideButton", "?", 580, band + 12, new Vector2(64, 64), LookIds.Button, 34).gameObject.SetActive(false);
        var content = Picture(Top(t, "Content", 0, band + 90, new Vector2(ListSize.X - 80, 600)), LookIds.Scroll);
        Grid(content.transform, "ItemsLayoutGroup", 10, new Vector2(ListSize.X - 100, 580), new Vector2(180, 220), 6);
        CloseButton(t);
    }

    /// <summary>The quantity dialog: the item, the count field with its four steppers, confirm and cancel.</summary>
    private static void Trade1(Transform root)
    {
        var size = new Vector2(900, 720);
        var canvas = Card(root, UiPaths.CanvasTrade1, size, TradeTitle);
        var t = canvas.transform;
        var band = BandHeight(size.Y);
        var item = Top(t, "ItemBackImage", 0, band + 20, new Vector2(size.X - 100, 160));
        Picture(Ui.Rect(item.transform, "ItemImage", new Vector2(90, 0), new Vector2(150, 150), new Vector2(0, 0.5f)), LookIds.Slot);
        var name = Ui.Label(item.transform, "NameText", "", 40, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)name.transform).Stretch(left: 190);
        var desc = Top(t, "DescImage", 0, band + 190, new Vector2(size.X - 100, 120));
        Ui.Label(desc.transform, "DescText", "", 28, Palette.Ink, TextAnchor.UpperLeft);
        var group = Top(t, "ButtonLayoutGroup", 0, band + 330, new Vector2(size.X - 100, 90));
        Btn(group.transform, "ButtonMin", "最少", -330, 0, new Vector2(130, 84), LookIds.ButtonCancel, 30);
        Btn(group.transform, "Button1", "-", -190, 0, new Vector2(100, 84), LookIds.Button, 40);
        var field = Picture(Top(group.transform, "InputField", 0, 0, new Vector2(220, 84)), LookIds.Input);
        var input = field.AddComponent<InputField>();
        input.contentType = InputContentType.IntegerNumber;
        input.textComponent = Ui.Label(field.transform, "Text", "", 38, Palette.Ink);
        input.text = "1";
        Btn(group.transform, "Button2", "+", 190, 0, new Vector2(100, 84), LookIds.Button, 40);
        Btn(group.transform, "ButtonMax", "最多", 330, 0, new Vector2(130, 84), LookIds.ButtonCancel, 30);
        Label(t, "NumText", "", 0, band + 440, new Vector2(size.X - 100, 50), 30);
        BtnBottom(t, "ConfirmButton", UIManager.ConfirmLabel, -170, 40, new Vector2(280, 90), LookIds.ButtonOk);
        BtnBottom(t, "CancelButton", UIManager.CancelLabel, 170, 40, new Vector2(280, 90), LookIds.ButtonCancel);
        canvas.SetActive(false);
    }

    /// <summary>The scrolling goods list that shops copy into their own panels: its title "TitleText", the
    /// category buttons under "LeftButtons" and the goods under "ScrollRect/GoodBackImage".</summary>
    private static void BuyGoods2(Transform parent)
    {
        var canvas = Picture(Box(parent, nameof(CanvasTypeIdent.CanvasBuyGoods2), ListSize), LookIds.Window);
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        Label(t, "TitleText", "", 0, 0, new Vector2(ListSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        Label(t, "InteractiveText", "", 0, band + 12, new Vector2(ListSize.X - 160, 60), 32, TextAnchor.MiddleLeft);
        var left = Top(t, "LeftButtons", -ListSize.X / 2 + 130, band + 84, new Vector2(220, 600));
        Btn(left.transform, "Button1", "", 0, 0, new Vector2(200, 92), LookIds.Button, 28);
        var scroll = Picture(Top(t, "ScrollRect", 120, band + 84, new Vector2(ListSize.X - 320, 600)), LookIds.Scroll);
        Grid(scroll.transform, "GoodBackImage", 10, new Vector2(ListSize.X - 340, 580), new Vector2(230, 290), 4);
        CloseButton(t);
    }
}

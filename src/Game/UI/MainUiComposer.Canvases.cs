using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.UI;

// The canvas objects of the canvas table. Each is a titled card; the children carry the names the builders
// address. Several ids share one object, so the titles here are only what shows before a builder writes its own.
public static partial class MainUiComposer
{
    private static readonly Vector2 MenuSize = new(1100, 720);
    private static readonly Vector2 ListSize = new(1280, 800);
    private static readonly Vector2 SmallSize = new(900, 560);

    /// <summary>The menus of places, the bag, the phone and the lists: one shows at a time, under any dialog.</summary>
    internal static void MenuCanvases(Transform root)
    {
        PlaceMenu(root, "CanvasType1");
        JobMenu(root, "CanvasType2", "工作");
        JobMenu(root, "CanvasType3", "对弈");
        BagCanvas(root);
        CharacterBoard(root);
        BuyGoods(root);
        ItemGrid(root, "CanvasGrid1", "物品");
        HomeGrid(root);
        SharedList(root);
        ItemList(root, "CanvasList2", "列表");
        FurnitureList(root);
        OptionList5(root, "CanvasSelect5");
        HouseCard(root);
        OptionList2(root);
        Founding(root);
        Choice4(root);
    }

    /// <summary>The table dialogs, which may show over a menu or a private panel.</summary>
    internal static void DialogCanvases(Transform root)
    {
        NoticeTimeExhaustion(root);
        NoticeEndToday(root);
        Info3(root);
        InfoCard(root, "CanvasInfo4", "提示");
        ItemCard(root);
        InfoCard6(root);
        Info8(root);
        YesNo(root, "CanvasSelect1", ad: false);
    }

    /// <summary>The place menu: text and up to four options on "BackgroundImage", a leave button and the close button.</summary>
    private static GameObject PlaceMenu(Transform parent, string name)
    {
        var canvas = Box(parent, name, MenuSize);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Window);
        var band = BandHeight(MenuSize.Y);
        Label(back.transform, "InteractiveText", "", 0, band + 30, new Vector2(MenuSize.X - 120, 300), 36, TextAnchor.UpperLeft);
        var buttons = Top(back.transform, "ButtonsLayout", 0, band + 350, new Vector2(MenuSize.X - 120, 220));
        var size = new Vector2(300, 92);
        for (var i = 0; i < 4; i++)
            Btn(buttons.transform, "Button" + (i + 1), "", (i % 2 == 0 ? -1 : 1) * 170, i / 2 * 112, size);
        Btn(buttons.transform, "ExitButton", UIManager.LeaveLabel, 0, 112 * 2 - 12, new Vector2(240, 80), LookIds.ButtonCancel);
        TitleBand(canvas.transform, MenuSize, "");
        CloseButton(canvas.transform);
        return canvas;
    }

    /// <summary>A job or game-table menu: its text on "BackImage", option buttons and the close button.</summary>
    private static GameObject JobMenu(Transform parent, string name, string title)
    {
        var canvas = Box(parent, name, MenuSize);
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var band = BandHeight(MenuSize.Y);
        Label(back.transform, "InteractiveText", "", 0, band + 30, new Vector2(MenuSize.X - 120, 380), 36, TextAnchor.UpperLeft);
        Btn(back.transform, "Button1", "", -190, band + 440, new Vector2(320, 92));
        Btn(back.transform, "Button2", "", 190, band + 440, new Vector2(320, 92));
        Btn(back.transform, "Button3", "", 0, band + 540, new Vector2(320, 80), LookIds.ButtonCancel);
        back.transform.Find("Button3")!.gameObject.SetActive(false);
        TitleBand(canvas.transform, MenuSize, title);
        CloseButton(canvas.transform);
        return canvas;
    }

    private static void NoticeTimeExhaustion(Transform root)
    {
        var canvas = Box(root, "NoticeCanvasTimeExhaustion", SmallSize);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Dialog);
        TitleBand(back.transform, SmallSize, "夜深了");
        Label(back.transform, "NoticeText", "", 0, BandHeight(SmallSize.Y) + 40, new Vector2(SmallSize.X - 120, 220), 40);
        OnClick(BtnBottom(back.transform, "ConfirmButton", "回去休息", 0, 48, new Vector2(300, 92), LookIds.ButtonOk), EndDayFromNotice);
    }

    private static void NoticeEndToday(Transform root)
    {
        var canvas = Box(root, "NoticeCanvasEndToday", SmallSize);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Dialog);
        TitleBand(back.transform, SmallSize, "结束今天");
        Label(canvas.transform, "NoticeText", "", 0, BandHeight(SmallSize.Y) + 40, new Vector2(SmallSize.X - 120, 220), 40);
        OnClick(BtnBottom(back.transform, "ConfirmButton", UIManager.ConfirmLabel, -170, 48, new Vector2(280, 92), LookIds.ButtonOk),
            EndDayFromNotice);
        OnClick(BtnBottom(back.transform, "CancelButton", UIManager.CancelLabel, 170, 48, new Vector2(280, 92), LookIds.ButtonCancel),
            () => UiManager()?.ReturnCanvas());
    }

    /// <summary>Confirming either end-of-day notice closes the canvases and ends the day.</summary>
    private static void EndDayFromNotice()
    {
        UiManager()?.CloseAllCanvas();
        Hub()?.GoSleep(false);
    }

    /// <summary>The bag: type tabs, the item slots and the chosen item's card.</summary>
    private static void BagCanvas(Transform root)
    {
        var canvas = Card(root, "CanvasPlayerBag", ListSize, "背包");
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        ButtonRow(t, "TypeButtonGroup", ["全部", "衣服", "裤子", "载具", "食物", "书籍", "杂物", "其他"], band + 16, 760,
            new Vector2(88, 60), LookIds.ButtonCancel);
        var slots = Picture(Top(t, "Slots", -250, band + 92, new Vector2(700, 580)), LookIds.Scroll);
        Grid(slots.transform, "ItemsLayoutGroup", 12, new Vector2(660, 556), new Vector2(150, 150), 4);
        Top(slots.transform, "Scrollbar", 340, 0, new Vector2(12, 580));
        ItemInfoCard(t, "ItemInfoImage", new Vector2(370, band + 92), new Vector2(480, 580), ["使用", "丢弃"]);
        CloseButton(t);
    }

    /// <summary>An item card: the item "ItemImage" (hidden until an item is chosen) with its name, count,
    /// description, notice and two buttons.</summary>
    private static void ItemInfoCard(Transform parent, string name, Vector2 topCentre, Vector2 size, string[] buttons)
    {
        var card = Picture(Top(parent, name, topCentre.X, topCentre.Y, size), LookIds.Frame);
        var item = Picture(Top(card.transform, "ItemImage", 0, 20, new Vector2(160, 160)), LookIds.Slot);
        var w = size.X - 40;
        Label(item.transform, "NameText", "", 0, 170, new Vector2(w, 52), 38);
        Label(item.transform, "NumText", "", 0, 222, new Vector2(w, 40), 28, color: new Color32(107, 112, 117));
        var desc = Top(item.transform, "DescImage", 0, 266, new Vector2(w, 150));
        Ui.Label(desc.transform, "DescText", "", 28, Palette.Ink, TextAnchor.UpperLeft);
        Label(item.transform, "NoticeText", "", 0, 416, new Vector2(w, 40), 26, color: new Color32(224, 108, 95));
        ButtonRow(item.transform, "ButtonLayoutGroup", buttons, 460, w, new Vector2(190, 76));
        item.SetActive(false);
    }

    /// <summary>The character board: six equipment buttons and the attributes; the equipment card and the
    /// candidate list open in place of the attribute panel.</summary>
    private static void CharacterBoard(Transform root)
    {
        var canvas = Card(root, "CanvasPlayerCharacter", ListSize, "角色");
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        var board = Top(t, "CharacterBorad", -300, band + 24, new Vector2(600, 640));
        Picture(Top(board.transform, "Portrait", 0, 0, new Vector2(220, 220)), LookIds.Portrait);
        string[] parts = ["发型", "面容", "手机", "上衣", "裤子", "载具"];
        for (var i = 0; i < parts.Length; i++)
        {
            var x = (i % 3 - 1) * 190f;
            var b = Btn(board.transform, "Button" + (i + 1), parts[i], x, 236 + i / 3 * 150, new Vector2(170, 136), LookIds.ListItem, 26);
            var label = b.transform.Find("Text")!;
            ((RectTransform)label).Stretch(top: 96);
            label.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            Picture(Top(b.transform, "ItemImage", 0, 10, new Vector2(84, 84)), null);
        }
        var attributes = Picture(Top(board.transform, "AttributeImage", 600, 0, new Vector2(560, 400)), LookIds.Frame);
        Label(attributes.transform, "AttributeText", "", 0, 20, new Vector2(520, 180), 30, TextAnchor.UpperLeft);
        Label(attributes.transform, "AttributeText2", "", 0, 210, new Vector2(520, 180), 30, TextAnchor.UpperLeft);
        Btn(attributes.transform, "GuideButton", "?", 230, 10, new Vector2(64, 64), LookIds.Button, 34);
        var back = Picture(Top(t, "BackImage", 300, band + 440, new Vector2(560, 220)), LookIds.Frame);
        Label(back.transform, "AttributeTextTitle", "", 0, 10, new Vector2(520, 44), 30, TextAnchor.MiddleLeft);
        Label(back.transform, "AttributeText3", "", 0, 60, new Vector2(520, 70), 28, TextAnchor.UpperLeft);
        Label(back.transform, "AttributeText4", "", 0, 136, new Vector2(520, 70), 28, TextAnchor.UpperLeft);
        ItemInfoCard(t, "InfoBoard", new Vector2(300, band + 24), new Vector2(560, 640), ["更换", "卸下"]);
        t.Find("InfoBoard")!.gameObject.SetActive(false);
        var items = Picture(Top(t, "ItemsBoard", 300, band + 24, new Vector2(560, 640)), LookIds.Scroll);
        var list = Grid(items.transform, "ItemsLayoutGroup", 16, new Vector2(520, 600), new Vector2(120, 140), 4);
        for (var i = 1; i <= 16; i++)
        {
            var b = Picture(Box(list.transform, "Button" + i, new Vector2(120, 140)), LookIds.Slot);
            b.AddComponent<Button>();
            Picture(Top(b.transform, "ItemImage", 0, 8, new Vector2(90, 90)), null);
            Label(b.transform, "Text", "", 0, 100, new Vector2(116, 36), 22);
            b.SetActive(false);
        }
        items.SetActive(false);
        CloseButton(t);
    }

    /// <summary>A list of up to three choices under a title, such as the rental list and the gym cards.</summary>
    private static void OptionList5(Transform root, string name)
    {
        var canvas = Picture(Box(root, name, MenuSize), LookIds.Window);
        var t = canvas.transform;
        var band = BandHeight(MenuSize.Y);
        Label(t, "TitleText", "", 0, 0, new Vector2(MenuSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        Label(t, "InfoText", "", 0, band + 20, new Vector2(MenuSize.X - 120, 60), 32, TextAnchor.MiddleLeft);
        var group = ButtonColumn(t, "ButtonsGroup", 3, band + 96, new Vector2(MenuSize.X - 160, 110), 20, LookIds.ListItem);
        for (var i = 0; i < group.transform.childCount; i++)
            if (group.transform.GetChild(i).Find("Text")?.gameObject.GetComponent<Text>() is { } label) label.color = Palette.Ink;
        Btn(group.transform, "ExitButton", UIManager.LeaveLabel, 0, 3 * 130 + 10, new Vector2(260, 80), LookIds.ButtonCancel);
        CloseButton(t);
    }

    /// <summary>The yes/no box (and its twin with a video button).</summary>
    private static void YesNo(Transform parent, string name, bool ad)
    {
        var size = new Vector2(900, 520);
        var canvas = Box(parent, name, size);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Dialog);
        TitleBand(back.transform, size, ad ? "观看广告" : "提示");
        Label(back.transform, "InteractiveText", "", 0, BandHeight(size.Y) + 30, new Vector2(size.X - 120, 230), 36);
        BtnBottom(back.transform, "Button1", UIManager.ConfirmLabel, -180, 44, new Vector2(300, 92), LookIds.ButtonOk);
        if (ad) BtnBottom(back.transform, "AdButton", UIManager.WatchAdLabel, 180, 44, new Vector2(300, 92), LookIds.ButtonWarn);
        else BtnBottom(back.transform, "Button2", UIManager.CancelLabel, 180, 44, new Vector2(300, 92), LookIds.ButtonCancel);
        CloseButton(canvas.transform, UiPaths.ExitButton);
    }

    /// <summary>The option list: a text and up to three options.</summary>
    private static void OptionList2(Transform root)
    {
        var canvas = Card(root, "CanvasSelect2", MenuSize, "选择");
        var t = canvas.transform;
        var band = BandHeight(MenuSize.Y);
        Label(t, "InteractiveText", "", 0, band + 24, new Vector2(MenuSize.X - 120, 200), 36, TextAnchor.UpperLeft);
        var group = Top(t, "ButtonLayoutGroup", 0, band + 260, new Vector2(MenuSize.X - 160, 300));
        Btn(group.transform, "Button1", "", -260, 0, new Vector2(440, 96));
        Btn(group.transform, "Button2", "", 260, 0, new Vector2(440, 96));
        Btn(group.transform, "Button3", UIManager.LeaveLabel, 0, 150, new Vector2(300, 84), LookIds.ButtonCancel);
        CloseButton(t, UiPaths.ExitButton);
    }

    /// <summary>A list canvas: a text and a list of buttons added from templates.</summary>
    private static GameObject ItemList(Transform parent, string name, string title, string closeButton = UiPaths.CloseButton)
    {
        var canvas = Card(parent, name, ListSize, title);
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        Label(t, "InfoText", "", 0, band + 12, new Vector2(ListSize.X - 160, 60), 32, TextAnchor.MiddleLeft);
        var scroll = Picture(Top(t, "ScrollRect", 0, band + 84, new Vector2(ListSize.X - 80, 600)), LookIds.Scroll);
        Grid(scroll.transform, "GoodBackImage", 10, new Vector2(ListSize.X - 100, 580), new Vector2(280, 290), 4);
        var content = Top(t, "Content", 0, band + 84, new Vector2(ListSize.X - 80, 600));
        Grid(content.transform, "ItemsLayoutGroup", 10, new Vector2(ListSize.X - 100, 580), new Vector2(280, 120), 4);
        CloseButton(t, closeButton);
        return canvas;
    }

    /// <summary>The shared list canvas: three title lines, a refresh button and the list "JobSeekerList" on
    /// "BackImage", besides the parts of every list canvas.</summary>
    private static void SharedList(Transform root)
    {
        var canvas = ItemList(root, "CanvasList1", "", UiPaths.ExitButton);
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        var back = Picture(Top(t, "BackImage", 0, band + 8, new Vector2(ListSize.X - 60, ListSize.Y - band - 24)), null, Color32.Clear);
        back.transform.SetSiblingIndex(1);
        var title = Label(t, "TitleText", "", 0, 0, new Vector2(ListSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        title.bold = true;
        Label(t, "TitleText1", "", -300, band + 12, new Vector2(560, 56), 30, TextAnchor.MiddleLeft);
        Label(t, "TitleText2", "", 300, band + 12, new Vector2(560, 56), 30, TextAnchor.MiddleRight);
        Btn(t, "RefreshButton", "刷新", ListSize.X / 2 - 130, band + 12, new Vector2(160, 60), LookIds.Button, 28).gameObject.SetActive(false);
        Grid(back.transform, "JobSeekerList", 80, new Vector2(ListSize.X - 100, 560), new Vector2(280, 120), 4);
    }

    /// <summary>A titled text card with its close button.</summary>
    private static GameObject InfoCard(Transform parent, string name, string title)
    {
        var canvas = Card(parent, name, SmallSize, title);
        var t = canvas.transform;
        Label(t, "InfoText", "", 0, BandHeight(SmallSize.Y) + 30, new Vector2(SmallSize.X - 100, 300), 34, TextAnchor.UpperLeft);
        BtnBottom(t, "ConfirmButton", UIManager.ConfirmLabel, 0, 40, new Vector2(280, 88), LookIds.ButtonOk).gameObject.SetActive(false);
        CloseButton(t);
        return canvas;
    }

    /// <summary>The item card with a buy button.</summary>
    private static void ItemCard(Transform root)
    {
        var canvas = Card(root, "CanvasInfo5", SmallSize, "物品");
        var t = canvas.transform;
        var band = BandHeight(SmallSize.Y);
        Picture(Top(t, "ItemImage", -300, band + 30, new Vector2(180, 180)), LookIds.Slot);
        Label(t, "NameText", "", 110, band + 30, new Vector2(560, 60), 40, TextAnchor.MiddleLeft);
        Label(t, "IntroduceText", "", 110, band + 100, new Vector2(560, 220), 30, TextAnchor.UpperLeft);
        BtnBottom(t, "BuyButton", "购买", 0, 40, new Vector2(300, 92), LookIds.ButtonOk);
        CloseButton(t, UiPaths.ExitButton);
    }

    /// <summary>The info card with a picture: "TitleText", "InfoText", "BackImage/Image", confirm and hide buttons.</summary>
    private static void InfoCard6(Transform root)
    {
        var canvas = Picture(Box(root, "CanvasInfo6", SmallSize), LookIds.Window);
        var t = canvas.transform;
        var band = BandHeight(SmallSize.Y);
        var title = Label(t, "TitleText", "", 0, 0, new Vector2(SmallSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        title.bold = true;
        var back = Picture(Top(t, "BackImage", -300, band + 30, new Vector2(180, 180)), LookIds.Slot);
        Picture(Ui.Node(back.transform, "Image"), null);
        Label(t, "InfoText", "", 110, band + 30, new Vector2(560, 300), 32, TextAnchor.UpperLeft);
        BtnBottom(t, "ConfirmButton", UIManager.Info6ConfirmAuthoredLabel, 0, 40, new Vector2(300, 92), LookIds.ButtonOk);
        CloseButton(t, "HideButton");
    }

    /// <summary>Three choices with a text (lease renewal of the company tower).</summary>
    private static void Choice4(Transform root)
    {
        var canvas = Card(root, "CanvasSelect4", MenuSize, "续租");
        var t = canvas.transform;
        var band = BandHeight(MenuSize.Y);
        Label(t, "InfoText", "", 0, band + 24, new Vector2(MenuSize.X - 120, 280), 34, TextAnchor.UpperLeft);
        var group = ButtonRow(t, "ButtonsGroup", ["", "", ""], band + 340, MenuSize.X - 160, new Vector2(280, 96));
        Btn(group.transform, "ExitButton", UIManager.CancelLabel, 0, 130, new Vector2(260, 80), LookIds.ButtonCancel);
        CloseButton(t);
    }

    private static void Info3(Transform root)
    {
        var canvas = Card(root, "CanvasInfo3", SmallSize, "提示");
        var t = canvas.transform;
        var band = BandHeight(SmallSize.Y);
        Label(t, "Text1", "", 0, band + 30, new Vector2(SmallSize.X - 100, 150), 34, TextAnchor.UpperLeft);
        Label(t, "Text2", "", 0, band + 190, new Vector2(SmallSize.X - 100, 150), 34, TextAnchor.UpperLeft);
        CloseButton(t);
    }

    /// <summary>The flat purchase card: picture, texts, three type tabs and the buy button on "BackImage".</summary>
    private static void HouseCard(Transform root)
    {
        var canvas = Box(root, "CanvasSelect6", ListSize);
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var t = back.transform;
        var band = BandHeight(ListSize.Y);
        var title = Label(t, "TitleText", "", 0, 0, new Vector2(ListSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        title.bold = true;
        Picture(Top(t, "HouseTypeImage", -320, band + 120, new Vector2(520, 420)), LookIds.Frame);
        Label(t, "InteractiveText", "", 280, band + 120, new Vector2(600, 60), 36, TextAnchor.MiddleLeft);
        Label(t, "DescText", "", 280, band + 190, new Vector2(600, 200), 30, TextAnchor.UpperLeft);
        Label(t, "PriceText", "", 280, band + 400, new Vector2(600, 60), 36, TextAnchor.MiddleLeft, new Color32(122, 90, 18));
        Btn(t, "ConfirmButton", "购买", 280, band + 480, new Vector2(300, 92), LookIds.ButtonOk);
        Btn(t, "Button1", "<", -540, band + 270, new Vector2(72, 120), LookIds.ButtonCancel, 44);
        Btn(t, "Button2", ">", -100, band + 270, new Vector2(72, 120), LookIds.ButtonCancel, 44);
        CloseButton(t);
        CloseButton(canvas.transform);
    }

    /// <summary>The home chooser: a text bar and ten buttons "ButtonList/ButtonGroup/Button1".."Button10".</summary>
    private static void HomeGrid(Transform root)
    {
        var canvas = Card(root, "CanvasGrid2", ListSize, "房子选择");
        var t = canvas.transform;
        var band = BandHeight(ListSize.Y);
        var bar = Top(t, "InfoBar", 0, band + 12, new Vector2(ListSize.X - 160, 60));
        Ui.Label(bar.transform, "InfoText", "", 32, Palette.Ink, TextAnchor.MiddleLeft);
        var list = Picture(Top(t, "ButtonList", 0, band + 84, new Vector2(ListSize.X - 80, 600)), LookIds.Scroll);
        var group = Grid(list.transform, "ButtonGroup", 10, new Vector2(ListSize.X - 100, 580), new Vector2(220, 270), 5);
        for (var i = 1; i <= 10; i++)
        {
            var b = Picture(Box(group.transform, "Button" + i, new Vector2(220, 270)), LookIds.ListItem);
            b.AddComponent<Button>();
            Picture(Top(b.transform, "Image", 0, 14, new Vector2(180, 180)), LookIds.Slot);
            Label(b.transform, "Text", "", 0, 204, new Vector2(210, 56), 28);
            b.SetActive(false);
        }
        CloseButton(t);
    }

    private static void Info8(Transform root)
    {
        var canvas = Card(root, "CanvasInfo8", SmallSize, "获得");
        var t = canvas.transform;
        var band = BandHeight(SmallSize.Y);
        var image = Picture(Top(t, "Image", 0, band + 20, new Vector2(180, 180)), LookIds.Slot);
        Picture(Ui.Node(image.transform, "Image"), null);
        Picture(Ui.Rect(image.transform, "NewIcon", new Vector2(-16, -16), new Vector2(56, 32), new Vector2(1, 1)), LookIds.Badge)
            .SetActive(false);
        Label(t, "InfoText", "", 0, band + 220, new Vector2(SmallSize.X - 100, 160), 32);
        CloseButton(t);
    }

    /// <summary>The founding offer of a company: two texts and three choices.</summary>
    private static void Founding(Transform root)
    {
        var canvas = Card(root, "CanvasSelect3", MenuSize, "创建公司");
        var t = canvas.transform;
        var band = BandHeight(MenuSize.Y);
        var text = Top(t, "TextImage", 0, band + 20, new Vector2(MenuSize.X - 120, 300));
        Label(text.transform, "InteractiveText1", "", 0, 0, new Vector2(MenuSize.X - 120, 150), 34, TextAnchor.UpperLeft);
        Label(text.transform, "InteractiveText2", "", 0, 150, new Vector2(MenuSize.X - 120, 150), 30, TextAnchor.UpperLeft);
        ButtonRow(t, "ButtonsGroup", ["", "", ""], band + 360, MenuSize.X - 160, new Vector2(280, 96));
        CloseButton(t, UiPaths.ExitButton);
    }
}

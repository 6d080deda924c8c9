/*
 * Builds the menu and dialog canvases in code, as named object trees filled with mostly empty
 * texts. MenuCanvases and DialogCanvases are the two entry points; each calls one builder per
 * canvas, which places its children with the UiKit helpers at offsets measured down from the title
 * band. Object names and parents matter as much as positions, because texts and buttons are
 * reached later by path, so renaming or re-parenting a child breaks that lookup. Parts that are
 * needed only at times are built at once and switched off. The two end-of-day notices attach their
 * click actions while they are built.
 */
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
    /// <summary>
    /// The three shared sizes are tall enough that BandHeight hits its cap: even for 560 the sum is
    /// 560 * 0.22 = 123.2, cut to 96. A card lower than about 436 would get a thinner band, and
    /// offsets written as band + n would move up with it.
    /// </summary>
    private static readonly Vector2 MenuSize = new(1100, 720);
    private static readonly Vector2 ListSize = new(1280, 800);
    private static readonly Vector2 SmallSize = new(900, 560);

    /// <summary>The menus of places, the bag, the phone and the lists: one shows at a time, under any dialog.</summary>
    internal static void MenuCanvases(Transform root)
    {
        // The order of these calls is the order of the canvases under root, so keep MenuCanvases
        // and DialogCanvases apart when adding one: a box that must show over a menu belongs with
        // the dialogs.
        PlaceMenu(root, "CanvasType1");
        JobMenu(root, "CanvasType2", "工作");
        JobMenu(root, "CanvasType3", "对弈");
        BagCanvas(root);
        CharacterBoard(root);
        BuyGoods(root);
        ItemGrid(root, "CanvasGrid1", "物品");
        HomeGrid(root);
        SharedList(root);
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
        // InfoCard runs first and returns the finished card, to which the streamer composer then
        // adds its own parts. It can therefore rely on the card's InfoText, ConfirmButton and
        // CloseButton being there.
        VideoCompany.LiveRooms.StreamerCardComposer.AddTo(InfoCard(root, "CanvasInfo4", "主播信息"));
        ItemCard(root);
        InfoCard6(root);
        Info8(root);
        YesNo(root, "CanvasSelect1", ad: false);
    }

    /// <summary>The place menu: text and up to four options on "BackgroundImage", a leave button and the close button.</summary>
    private static GameObject PlaceMenu(Transform parent, string name)
    {
        // The canvas is a bare box and the window picture sits on its child. Offsets inside that
        // child are still worked out from MenuSize, so they fit only while the child covers the
        // whole canvas.
        var canvas = Box(parent, name, MenuSize);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Window);
        var band = BandHeight(MenuSize.Y);
        Label(back.transform, "InteractiveText", "", 0, band + 30, new Vector2(MenuSize.X - 120, 300), 36, TextAnchor.UpperLeft);
        // The text spans 126 to 426 from the top with a band of 96, so the button holder at band +
        // 350 = 446 starts 20 below it. Making the text taller means moving the holder too.
        var buttons = Top(back.transform, "ButtonsLayout", 0, band + 350, new Vector2(MenuSize.X - 120, 220));
        var size = new Vector2(300, 92);
        // Even indexes go to the left column and odd ones to the right; integer division gives the
        // row. Button 4 (i = 3) lands at x = 170, y = 3 / 2 * 112 = 112, which leaves 20 between
        // rows of 92.
        for (var i = 0; i < 4; i++)
            Btn(buttons.transform, "Button" + (i + 1), "", (i % 2 == 0 ? -1 : 1) * 170, i / 2 * 112, size);
        // The second option row ends at 112 + 92 = 204, so 112 * 2 - 12 = 212 puts the leave
        // button 8 below it. It is a child of ButtonsLayout, after the four options, so a loop
        // over the holder's children meets it as well.
        Btn(buttons.transform, "ExitButton", UIManager.LeaveLabel, 0, 112 * 2 - 12, new Vector2(240, 80), LookIds.ButtonCancel);
        // The title hangs on the canvas and not on BackgroundImage, so its path is
        // "TitleImage/TitleText" from the canvas, while the text and the options are reached
        // through BackgroundImage.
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
        // Two buttons 320 wide at -190 and 190 leave 60 between them. They start at 536, which is
        // 30 below the end of the 380-high text.
        Btn(back.transform, "Button1", "", -190, band + 440, new Vector2(320, 92));
        Btn(back.transform, "Button2", "", 190, band + 440, new Vector2(320, 92));
        Btn(back.transform, "Button3", "", 0, band + 540, new Vector2(320, 80), LookIds.ButtonCancel);
        // The third option starts hidden and has to be switched on by whoever uses it. The lookup
        // cannot return null here because Btn has just made a child of that name under the same
        // parent.
        back.transform.Find("Button3")!.gameObject.SetActive(false);
        TitleBand(canvas.transform, MenuSize, title);
        CloseButton(canvas.transform);
        return canvas;
    }

    /// <summary>
    /// The late-night notice has a single button and no close or cancel button, so the controls
    /// made here offer no way out but ending the day.
    /// </summary>
    private static void NoticeTimeExhaustion(Transform root)
    {
        var canvas = Box(root, "NoticeCanvasTimeExhaustion", SmallSize);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Dialog);
        TitleBand(back.transform, SmallSize, "夜深了");
        Label(back.transform, "NoticeText", "", 0, BandHeight(SmallSize.Y) + 40, new Vector2(SmallSize.X - 120, 220), 40);
        OnClick(BtnBottom(back.transform, "ConfirmButton", "回去休息", 0, 48, new Vector2(300, 92), LookIds.ButtonOk), EndDayFromNotice);
    }

    /// <summary>
    /// The voluntary end-of-day notice differs from the late-night one in having a cancel button,
    /// which goes back through ReturnCanvas and leaves the day running.
    /// </summary>
    private static void NoticeEndToday(Transform root)
    {
        var canvas = Box(root, "NoticeCanvasEndToday", SmallSize);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Dialog);
        TitleBand(back.transform, SmallSize, "结束今天");
        // NoticeText is a child of the canvas here, while the late-night notice keeps it under
        // BackgroundImage. Code that fills both needs a different path for each.
        Label(canvas.transform, "NoticeText", "", 0, BandHeight(SmallSize.Y) + 40, new Vector2(SmallSize.X - 120, 220), 40);
        // The two buttons are 280 wide and centred at -170 and 170, which leaves 60 between them;
        // both stand 48 above the bottom edge.
        OnClick(BtnBottom(back.transform, "ConfirmButton", UIManager.ConfirmLabel, -170, 48, new Vector2(280, 92), LookIds.ButtonOk),
            EndDayFromNotice);
        OnClick(BtnBottom(back.transform, "CancelButton", UIManager.CancelLabel, 170, 48, new Vector2(280, 92), LookIds.ButtonCancel),
            () => UiManager()?.ReturnCanvas());
    }

    /// <summary>Confirming either end-of-day notice closes the canvases and ends the day.</summary>
    private static void EndDayFromNotice()
    {
        // The canvases are closed before the day ends, so the notice is dismissed before GoSleep
        // starts its work. Each lookup may give null, in which case that step is skipped without
        // an error and the other still runs.
        UiManager()?.CloseAllCanvas();
        Hub()?.GoSleep(false);
    }

    /// <summary>The bag and the character board are larger than the lists, so 100 slots and the attributes read at
    /// the smallest window.</summary>
    private static readonly Vector2 BagSize = new(1560, 920);

    /// <summary>The bag: eight type tabs, the 100 slots in a scrolling grid (their buttons are copied from the bag
    /// button template by the bag's builder) and the chosen item's card.</summary>
    private static void BagCanvas(Transform root)
    {
        // The layout has two columns under the tabs: the slots reach from x = -740 to 180 and the
        // item card from 190 to 750. Both start at band + 100 and are 700 high, so they end at 896
        // of the card's 920.
        var canvas = Card(root, "CanvasPlayerBag", BagSize, "背包");
        var t = canvas.transform;
        var band = BandHeight(BagSize.Y);
        // ButtonRow spreads the tabs evenly over the width. With eight tabs the gap is (1480 - 8 *
        // 172) / 7, about 14.9; many more or wider tabs would turn the gap negative and make them
        // overlap.
        var tabs = ButtonRow(t, "TypeButtonGroup", UIManager.BagTabs.Select(tab => tab.Label).ToArray(), band + 16, BagSize.X - 80,
            new Vector2(172, 64), BagTabLook);
        // ButtonRow takes no font size or text colour, and Pressable gives every look but
        // ButtonCancel the light button ink. The tab labels are therefore restyled after the row
        // exists; a child without a text is passed over.
        for (var i = 0; i < tabs.transform.childCount; i++)
            if (tabs.transform.GetChild(i).Find("Text")?.gameObject.GetComponent<Text>() is { } label)
            {
                label.fontSize = 32;
                label.color = Palette.Ink;
            }
        var slotsSize = new Vector2(920, 700);
        var slots = Picture(Top(t, "Slots", -280, band + 100, slotsSize), LookIds.Scroll);
        // Five columns of 156 with four gaps of 16 need 844 of the grid's 880. The offset of -10
        // ends the grid at x = 430, clear of the scroll bar, which starts at 436. A hundred slots
        // make 20 rows, 3424 high, against the 700 visible.
        var (scroll, _) = ScrollGrid(slots, "ItemsLayoutGroup", new Vector2(slotsSize.X - 40, slotsSize.Y), new Vector2(156, 156), 5,
            new Vector2(-10, -12));
        // The bar is a child of the view and not of the grid, so it stays put while the content
        // scrolls. It is inset by 12 at the top and the bottom: 700 - 24 = 676 high.
        var bar = Picture(Top(slots.transform, "Scrollbar", slotsSize.X / 2 - 16, 12, new Vector2(16, slotsSize.Y - 24)), LookIds.Track);
        var handle = Picture(Ui.Node(bar.transform, "Handle"), BagScrollHandleLook);
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.direction = Scrollbar.Direction.BottomToTop;
        scrollbar.handleRect = (RectTransform)handle.transform;
        // This assignment ties the bar to the scroll view. The bar's handle and direction are set
        // before it, so the view receives a bar that is ready for use.
        scroll.verticalScrollbar = scrollbar;
        // The line for an empty bag starts hidden. It belongs to the view, not to
        // ItemsLayoutGroup, so the grid does not lay it out as a slot and clearing the grid's
        // children leaves it alone.
        Label(slots.transform, UIManager.EmptyListText, UIManager.BagEmptyText, 0, slotsSize.Y / 2 - 40, new Vector2(slotsSize.X - 80, 80), 36,
            color: new Color32(107, 112, 117)).gameObject.SetActive(false);
        // The height is taken from slotsSize so that the card and the slot view end on the same
        // line; change one and the other follows.
        ItemInfoCard(t, "ItemInfoImage", new Vector2(470, band + 100), new Vector2(560, slotsSize.Y), ["使用", "丢弃"], itemHidden: true);
        CloseButton(t);
    }

    private const string BagTabLook = "tab";
    private const string BagScrollHandleLook = "button_grey";

    /// <summary>An item card: the item "ItemImage" (in the bag hidden until an item is chosen) with its name, count,
    /// description, notice and two buttons.</summary>
    private static void ItemInfoCard(Transform parent, string name, Vector2 topCentre, Vector2 size, string[] buttons, bool itemHidden)
    {
        // topCentre is the middle of the card's top edge: x from the parent's centre, y down from
        // its top. The same layout serves two sizes, because the inner width follows size while
        // the heights are fixed.
        var card = Picture(Top(parent, name, topCentre.X, topCentre.Y, size), LookIds.Frame);
        var item = Picture(Top(card.transform, "ItemImage", 0, 20, new Vector2(160, 160)), LookIds.Slot);
        var w = size.X - 40;
        // This and the parts below hang on ItemImage, so their y counts from the picture's top,
        // and 170 is 10 below the 160-high picture. They are wider than their parent, which works
        // because x = 0 is the shared centre line.
        Label(item.transform, "NameText", "", 0, 170, new Vector2(w, 52), 38);
        Label(item.transform, "NumText", "", 0, 222, new Vector2(w, 40), 28, color: new Color32(107, 112, 117));
        var desc = Top(item.transform, "DescImage", 0, 266, new Vector2(w, 150));
        Ui.Label(desc.transform, "DescText", "", 28, Palette.Ink, TextAnchor.UpperLeft);
        Label(item.transform, "NoticeText", "", 0, 416, new Vector2(w, 40), 26, color: new Color32(224, 108, 95));
        // The row puts the outer buttons against the edges of w. In the bag w is 520, so two
        // buttons of 190 stand 140 apart at x = -165 and 165; on the 720-wide board w is 680 and
        // they stand 300 apart.
        ButtonRow(item.transform, "ButtonLayoutGroup", buttons, 460, w, new Vector2(190, 76));
        // Hiding ItemImage also hides the name, count, description, notice and both buttons, as
        // they are its descendants; only the empty frame remains. Moving one of them up to the
        // card would leave it visible with no item chosen.
        item.SetActive(!itemHidden);
    }

    /// <summary>The character board: the portrait, the main attributes and the six equipment buttons on the left;
    /// the secondary attributes on the right, where the equipment card and the candidate list open in their place.
    /// The attribute texts are coloured for a dark panel.</summary>
    private static void CharacterBoard(Transform root)
    {
        var canvas = Card(root, "CanvasPlayerCharacter", BagSize, "角色");
        var t = canvas.transform;
        var band = BandHeight(BagSize.Y);
        // The left half covers x = -750 to -30 and the right half 30 to 750. Both run from 120 to
        // 900 below the top edge.
        var board = Top(t, "CharacterBorad", -390, band + 24, new Vector2(720, 780));
        Picture(Top(board.transform, "Portrait", -250, 0, new Vector2(200, 200)), LookIds.Portrait);
        var attributes = Picture(Top(board.transform, "AttributeImage", 110, 0, new Vector2(480, 200)), BoardDarkLook);
        Label(attributes.transform, "AttributeText", "", -110, 18, new Vector2(220, 170), 30, TextAnchor.UpperLeft, Palette.ButtonInk);
        Label(attributes.transform, "AttributeText2", "", 110, 18, new Vector2(240, 170), 30, TextAnchor.UpperLeft, Palette.ButtonInk);
        Btn(attributes.transform, "GuideButton", "?", 210, 8, new Vector2(52, 52), LookIds.Button, 32);
        string[] parts = ["发型", "面容", "手机", "上衣", "裤子", "载具"];
        for (var i = 0; i < parts.Length; i++)
        {
            // Six parts fill two rows of three: i % 3 - 1 gives -1, 0 or 1 for the column and i /
            // 3 the row. For i = 4 that is x = 0 and y = 240 + 200 = 440.
            var x = (i % 3 - 1) * 230f;
            var b = Btn(board.transform, "Button" + (i + 1), parts[i], x, 240 + i / 3 * 200, new Vector2(200, 180), LookIds.ListItem, 30);
            // The label made by Pressable is pushed down to start 130 from the top, because the
            // part's picture covers 12 to 128. Its colour is changed too, since Pressable gives
            // the ListItem look the light ink.
            var label = b.transform.Find("Text")!;
            ((RectTransform)label).Stretch(top: 130);
            label.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            Picture(Top(b.transform, "ItemImage", 0, 12, new Vector2(116, 116)), null);
        }
        // BackImage, InfoBoard and ItemsBoard have the same place and size. Only BackImage starts
        // visible; code that opens one of the other two has to manage which of them shows.
        var back = Picture(Top(t, "BackImage", 390, band + 24, new Vector2(720, 780)), BoardDarkLook);
        Label(back.transform, "AttributeTextTitle", "", 0, 0, new Vector2(680, 190), 30, TextAnchor.UpperLeft, Palette.ButtonInk);
        Label(back.transform, "AttributeText3", "", -170, 190, new Vector2(320, 400), 32, TextAnchor.UpperLeft, Palette.ButtonInk);
        Label(back.transform, "AttributeText4", "", 180, 190, new Vector2(320, 400), 32, TextAnchor.UpperLeft, Palette.ButtonInk);
        ItemInfoCard(t, "InfoBoard", new Vector2(390, band + 24), new Vector2(720, 780), ["更换", "卸下"], itemHidden: false);
        // ItemInfoCard returns nothing, so the card is found again by name. Here the whole card is
        // switched off and its item stays on, the reverse of the bag, where the frame shows and
        // the item is hidden.
        t.Find("InfoBoard")!.gameObject.SetActive(false);
        var items = Picture(Top(t, "ItemsBoard", 390, band + 24, new Vector2(720, 780)), LookIds.Frame);
        Label(items.transform, UIManager.EmptyListText, UIManager.BoardEmptyText, 0, 350, new Vector2(640, 80), 32,
            color: new Color32(107, 112, 117)).gameObject.SetActive(false);
        // Four columns take 4 * 156 + 3 * 16 = 672 of 680. Sixteen buttons make four rows, 752
        // high, which end at 772 inside the 780-high board.
        var list = Grid(items.transform, "ItemsLayoutGroup", 20, new Vector2(680, 740), new Vector2(156, 176), 4);
        // The candidate buttons are a fixed set of 16, built hidden, so the list can show no more
        // than that without further buttons. The grid places them, so the position Box gives them
        // does not matter.
        for (var i = 1; i <= 16; i++)
        {
            var b = Picture(Box(list.transform, "Button" + i, new Vector2(156, 176)), LookIds.Slot);
            b.AddComponent<Button>();
            var image = Picture(Top(b.transform, "ItemImage", 0, 8, new Vector2(116, 116)), null);
            // The tag is anchored to the picture's bottom-right corner with its centre 4 in and 4
            // up, so it straddles the corner. As a child of ItemImage, it is hidden along with the
            // picture.
            var tag = Picture(Ui.Rect(image.transform, "TextBackImage", new Vector2(-4, 4), new Vector2(70, 32), new Vector2(1, 0)), LookIds.Toast);
            Ui.Label(tag.transform, "Text", "", 22, Palette.ButtonInk);
            Label(b.transform, "Text", "", 0, 128, new Vector2(150, 40), 22);
            b.SetActive(false);
        }
        items.SetActive(false);
        CloseButton(t);
    }

    /// <summary>The dark panel under the attribute texts, whose colours are light.</summary>
    private const string BoardDarkLook = "board_dark";

    /// <summary>A list of up to three choices under a title, such as the rental list and the gym cards.</summary>
    private static void OptionList5(Transform root, string name)
    {
        // Card is not used because it would nest the title as "TitleImage/TitleText"; in this
        // canvas TitleText is a direct child, laid over the band by using the band's own width and
        // height.
        var canvas = Picture(Box(root, name, MenuSize), LookIds.Window);
        var t = canvas.transform;
        var band = BandHeight(MenuSize.Y);
        Label(t, "TitleText", "", 0, 0, new Vector2(MenuSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        Label(t, "InfoText", "", 0, band + 20, new Vector2(MenuSize.X - 120, 60), 32, TextAnchor.MiddleLeft);
        // Three buttons of 110 with gaps of 20 give a column 370 high, with the buttons at 0, 130
        // and 260.
        var group = ButtonColumn(t, "ButtonsGroup", 3, band + 96, new Vector2(MenuSize.X - 160, 110), 20, LookIds.ListItem);
        for (var i = 0; i < group.transform.childCount; i++)
            if (group.transform.GetChild(i).Find("Text")?.gameObject.GetComponent<Text>() is { } label) label.color = Palette.Ink;
        // The leave button sits at 3 * 130 + 10 = 400, which is 30 below the column's end. It is
        // added after the loop and becomes the group's fourth child, so code that counts options
        // by childCount must leave it out.
        Btn(group.transform, "ExitButton", UIManager.LeaveLabel, 0, 3 * 130 + 10, new Vector2(260, 80), LookIds.ButtonCancel);
        CloseButton(t);
    }

    /// <summary>The yes/no box (and its twin with a video button).</summary>
    private static void YesNo(Transform parent, string name, bool ad)
    {
        // The band is 96 here, so the text runs from 126 to 356; the buttons start at 520 - 44 -
        // 92 = 384.
        var size = new Vector2(900, 520);
        var canvas = Box(parent, name, size);
        var back = Picture(Ui.Node(canvas.transform, "BackgroundImage"), LookIds.Dialog);
        TitleBand(back.transform, size, ad ? "观看广告" : "提示");
        Label(back.transform, "InteractiveText", "", 0, BandHeight(size.Y) + 30, new Vector2(size.X - 120, 230), 36);
        BtnBottom(back.transform, "Button1", UIManager.ConfirmLabel, -180, 44, new Vector2(300, 92), LookIds.ButtonOk);
        // The flag changes the name of the second button as well as its look: AdButton in one
        // case, Button2 in the other. Code that binds the box must know which variant it has, as
        // the other name does not exist.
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
        // The leave choice is numbered like an option, so code that addresses Button1 to Button3
        // reaches it too. It stands 54 below the first row, which ends at 96.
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
        // Two holders share this place: ScrollRect with tall cells of 280 x 290, and Content with
        // flat cells of 280 x 120. Both grids have four columns, 4 * 280 + 3 * 16 = 1168 of 1180
        // wide. ScrollRect is a picture with a plain grid; no scroll component is added here.
        var scroll = Picture(Top(t, "ScrollRect", 0, band + 84, new Vector2(ListSize.X - 80, 600)), LookIds.Scroll);
        Grid(scroll.transform, "GoodBackImage", 10, new Vector2(ListSize.X - 100, 580), new Vector2(280, 290), 4);
        var content = Top(t, "Content", 0, band + 84, new Vector2(ListSize.X - 80, 600));
        Grid(content.transform, "ItemsLayoutGroup", 10, new Vector2(ListSize.X - 100, 580), new Vector2(280, 120), 4);
        CloseButton(t, closeButton);
        return canvas;
    }

    /// <summary>The shared list canvas: on "BackImage" the three title lines, the refresh and exit buttons and the
    /// scroll view "JobSeekerList" with its seven option rows "OptionGroup/Option1..7" (a picture
    /// "LevelBackImage/LevelImage", the name "InfoText", the details "AttrText" and the button "Button1").</summary>
    private static void SharedList(Transform root)
    {
        var canvas = Picture(Box(root, "CanvasList1", ListSize), LookIds.Window);
        var band = BandHeight(ListSize.Y);
        // The window picture is on the canvas and BackImage is a plain node without one, the
        // reverse of the place menu. The texts, buttons and list all hang on BackImage, including
        // the exit button.
        var back = Ui.Node(canvas.transform, "BackImage").transform;
        var title = Label(back, "TitleText", "", 0, 0, new Vector2(ListSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        title.bold = true;
        Label(back, "TitleText1", "", -300, band + 12, new Vector2(560, 56), 30, TextAnchor.MiddleLeft);
        Label(back, "TitleText2", "", 300, band + 12, new Vector2(560, 56), 30, TextAnchor.MiddleRight);
        Btn(back, "RefreshButton", "刷新", ListSize.X / 2 - 130, band + 12, new Vector2(160, 60), LookIds.Button, 28).gameObject.SetActive(false);
        CloseButton(back, UiPaths.ExitButton);
        var listSize = new Vector2(ListSize.X - 80, ListSize.Y - band - 110);
        var list = Picture(Top(back, "JobSeekerList", 0, band + 80, listSize), LookIds.Scroll);
        var rowSize = new Vector2(listSize.X - 40, 132);
        // Seven rows of 132 with six gaps of 16 are 1020 high, more than the list's 800 - 96 - 110
        // = 594, so the rows need the scroll view. One column with a cell the size of the row
        // makes the grid a plain list.
        var (_, group) = ScrollGrid(list, "OptionGroup", new Vector2(rowSize.X, listSize.Y), rowSize, 1, new Vector2(0, -12));
        for (var n = 1; n <= 7; n++) ListOption(group.transform, "Option" + n, rowSize);
    }

    /// <summary>
    /// Positions count from the row's centre. For a row of 1160 the picture covers x = -564 to
    /// -456, the name -430 to -90, the details -80 to 340 and the button 380 to 560. The details
    /// alone take up a change of width, so a much narrower row squeezes them first.
    /// </summary>
    private static void ListOption(Transform group, string name, Vector2 size)
    {
        var row = Picture(Box(group, name, size), LookIds.ListItem);
        var t = row.transform;
        var picture = Picture(Ui.Rect(t, "LevelBackImage", new Vector2(-size.X / 2 + 70, 0), new Vector2(108, 108)), LookIds.Slot);
        Picture(Ui.Node(picture.transform, "LevelImage"), null);
        // The x is the left edge, plus 150 to clear the picture, plus 170 for half of the label's
        // 340 width. Change the width and the 170 must follow, or the name no longer starts at
        // 150.
        Ui.Label(t, "InfoText", "", 34, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-size.X / 2 + 150 + 170, 28), new Vector2(340, 60)).bold = true;
        Ui.Label(t, "AttrText", "", 26, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(130, 0), new Vector2(size.X - 740, 116));
        Pressable(Ui.Rect(t, "Button1", new Vector2(size.X / 2 - 110, 0), new Vector2(180, 84)), "", LookIds.ButtonOk, 34);
    }

    /// <summary>A titled text card with its close button.</summary>
    private static GameObject InfoCard(Transform parent, string name, string title)
    {
        var canvas = Card(parent, name, SmallSize, title);
        var t = canvas.transform;
        Label(t, "InfoText", "", 0, BandHeight(SmallSize.Y) + 30, new Vector2(SmallSize.X - 100, 300), 34, TextAnchor.UpperLeft);
        // The confirm button starts hidden, so the card is closed by its close button unless a
        // user of the card switches this on. Its top is at 560 - 40 - 88 = 432, just under the
        // text, which ends at 426.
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
        // The picture covers x = -390 to -210 and the texts -170 to 390, which leaves 40 between
        // the two columns.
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
        // The inner Image starts without a look and is meant to be filled through
        // "BackImage/Image"; the slot look on BackImage stays as its frame.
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
        // The three empty strings only set the number of buttons. The gap is (940 - 3 * 280) / 2 =
        // 50, which puts them at x = -330, 0 and 330.
        var group = ButtonRow(t, "ButtonsGroup", ["", "", ""], band + 340, MenuSize.X - 160, new Vector2(280, 96));
        // The exit button is a child of the row, 130 below its top and so 34 under the 96-high
        // buttons. It comes fourth among the row's children, after Button1 to Button3.
        Btn(group.transform, "ExitButton", UIManager.CancelLabel, 0, 130, new Vector2(260, 80), LookIds.ButtonCancel);
        CloseButton(t);
    }

    /// <summary>The three-line result card (the ball courts' results): two texts in light colours on a dark panel.</summary>
    private static void Info3(Transform root)
    {
        var size = new Vector2(1000, 760);
        var canvas = Card(root, "CanvasInfo3", size, "提示");
        var t = canvas.transform;
        var band = BandHeight(size.Y);
        // The dark panel is a sibling of Text1 and Text2, not their parent, so both texts are
        // found directly on the canvas. Their light ink depends on this panel being behind them.
        Picture(Top(t, "BackImage", 0, band + 20, new Vector2(size.X - 60, size.Y - band - 50)), BoardDarkLook);
        Label(t, "Text1", "", 0, band + 40, new Vector2(size.X - 120, 200), 34, TextAnchor.UpperLeft, Palette.ButtonInk);
        Label(t, "Text2", "", 0, band + 250, new Vector2(size.X - 120, 400), 34, TextAnchor.UpperLeft, Palette.ButtonInk);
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
        // The arrows lie just inside the left and right edges of the picture, which covers x =
        // -580 to -60. They are centred on its height: 270 + 120 / 2 and 120 + 420 / 2 are both
        // 330.
        Btn(t, "Button1", "<", -540, band + 270, new Vector2(72, 120), LookIds.ButtonCancel, 44);
        Btn(t, "Button2", ">", -100, band + 270, new Vector2(72, 120), LookIds.ButtonCancel, 44);
        // The card carries two close buttons, one under BackImage and one on the canvas. They are
        // separate Button components, so a handler added to one does not run for the other.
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
        // Five columns take 5 * 220 + 4 * 16 = 1164 of 1180, and the ten buttons make two rows, 2
        // * 270 + 16 = 556 of 580. A third row would not fit and this grid does not scroll.
        var group = Grid(list.transform, "ButtonGroup", 10, new Vector2(ListSize.X - 100, 580), new Vector2(220, 270), 5);
        for (var i = 1; i <= 10; i++)
        {
            // The button is put together by hand because Btn would add its own "Text" label; here
            // the label must sit under the picture, from 204 to 260. Each button starts hidden
            // until a home is shown in it.
            var b = Picture(Box(group.transform, "Button" + i, new Vector2(220, 270)), LookIds.ListItem);
            b.AddComponent<Button>();
            Picture(Top(b.transform, "Image", 0, 14, new Vector2(180, 180)), LookIds.Slot);
            Label(b.transform, "Text", "", 0, 204, new Vector2(210, 56), 28);
            b.SetActive(false);
        }
        CloseButton(t);
    }

    /// <summary>
    /// A card for something gained: a framed picture with a text below it. The inner picture is
    /// reached as "Image/Image", since frame and content have the same name, and it starts without
    /// a look.
    /// </summary>
    private static void Info8(Transform root)
    {
        var canvas = Card(root, "CanvasInfo8", SmallSize, "获得");
        var t = canvas.transform;
        var band = BandHeight(SmallSize.Y);
        var image = Picture(Top(t, "Image", 0, band + 20, new Vector2(180, 180)), LookIds.Slot);
        Picture(Ui.Node(image.transform, "Image"), null);
        // The badge is anchored to the frame's top-right corner. Its centre is 16 in and 16 down,
        // so it is flush with the top edge and sticks out 12 to the right. It starts hidden.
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
        // The holder is 300 high and the two texts fill it exactly, 0 to 150 and 150 to 300, so a
        // longer first text needs the second one moved. The buttons start 40 below the holder.
        var text = Top(t, "TextImage", 0, band + 20, new Vector2(MenuSize.X - 120, 300));
        Label(text.transform, "InteractiveText1", "", 0, 0, new Vector2(MenuSize.X - 120, 150), 34, TextAnchor.UpperLeft);
        Label(text.transform, "InteractiveText2", "", 0, 150, new Vector2(MenuSize.X - 120, 150), 30, TextAnchor.UpperLeft);
        ButtonRow(t, "ButtonsGroup", ["", "", ""], band + 360, MenuSize.X - 160, new Vector2(280, 96));
        CloseButton(t, UiPaths.ExitButton);
    }
}

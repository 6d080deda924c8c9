using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.UI;

// Everything of "MainUI" that is not a table canvas: the two masks, the overlay dialogs, the faint notice, the NPC
// dialog box, the event card, the toasts, the developer log and the holders of private panels and templates.
public static partial class MainUiComposer
{
    private static readonly Color32 NightInk = new(240, 236, 226);

    private static void CanvasMask(Transform root)
    {
        // It only takes the pointer: the UI system dims everything beneath the top panel.
        var mask = Ui.Node(root, UiPaths.CanvasMask);
        Picture(Ui.Node(mask.transform, "BackImage"), null, new Color32(0, 0, 0, 0));
        mask.SetActive(false);
    }

    private static void PrivateHolders(Transform root)
    {
        Ui.Node(root, UiPaths.ObjPrivCanvas);
        Ui.Node(root, UiPaths.SecondSpaceCanvases);
    }

    private static void OverlayDialogs(Transform root)
    {
        Trade1(root);
        Hidden(() => YesNo(root, UiPaths.CanvasSelect1Ad, ad: true), root, UiPaths.CanvasSelect1Ad);
        AdOffer(root);
        Info1(root);
        Info1_1(root);
    }

    private static void Hidden(Action build, Transform root, string name)
    {
        build();
        root.Find(name)!.gameObject.SetActive(false);
    }

    /// <summary>The ad offer after a small shortfall of money.</summary>
    private static void AdOffer(Transform root)
    {
        var canvas = Card(root, UiPaths.CanvasAd1, SmallSize, "差一点点");
        var t = canvas.transform;
        Label(t, "InfoText", "钱还差一点点，观看一段广告即可完成这次购买。", 0, BandHeight(SmallSize.Y) + 40,
            new Vector2(SmallSize.X - 120, 200), 36);
        BtnBottom(t, "AdButton", UIManager.WatchAdLabel, 0, 44, new Vector2(320, 92), LookIds.ButtonWarn);
        CloseButton(t);
        canvas.SetActive(false);
    }

    /// <summary>The one-button note and its copies.</summary>
    private static void Info1(Transform root)
    {
        var size = new Vector2(860, 460);
        var canvas = Picture(Box(root, UiPaths.CanvasInfo1, size), LookIds.Dialog);
        var t = canvas.transform;
        Label(t, "TitleText", "提示", 0, 0, new Vector2(size.X - 40, BandHeight(size.Y)), 40, color: Palette.ButtonInk).bold = true;
        Label(t, "InfoText", "", 0, BandHeight(size.Y) + 24, new Vector2(size.X - 100, 220), 34);
        BtnBottom(t, "Button", UIManager.ConfirmLabel, 0, 36, new Vector2(280, 88), LookIds.ButtonOk);
        canvas.SetActive(false);
    }

    /// <summary>The titled text box; its button hides the box as bound in the scene.</summary>
    private static void Info1_1(Transform root)
    {
        var size = new Vector2(1000, 680);
        var canvas = Box(root, UiPaths.CanvasInfo1_1, size);
        var image = Picture(Ui.Node(canvas.transform, "Image"), LookIds.Window);
        var t = image.transform;
        TitleBand(t, size, "说明");
        var info = Top(t, "InfoImage", 0, BandHeight(size.Y) + 20, new Vector2(size.X - 80, 440));
        Ui.Label(info.transform, "InfoText", "", 32, Palette.Ink, TextAnchor.UpperLeft);
        var close = BtnBottom(t, "Button", UIManager.CloseLabel, 0, 36, new Vector2(280, 88), LookIds.ButtonCancel);
        close.onClick.AddPersistentListener(canvas, c => c.SetActive(false));
        canvas.SetActive(false);
    }

    /// <summary>The faint notice: the text and the treatment and revival buttons, bound in the scene to the hub.</summary>
    private static void FaintNotice(Transform root)
    {
        var size = new Vector2(1000, 600);
        var canvas = Box(root, UiPaths.NoticeCanvas, size);
        var image = Picture(Ui.Node(canvas.transform, "Image"), LookIds.Dialog);
        TitleBand(image.transform, size, "昏倒了");
        Label(image.transform, "NoticeText", "", 0, BandHeight(size.Y) + 30, new Vector2(size.X - 120, 260), 36);
        var buttons = BottomRow(canvas.transform, "ButtonsLayout", 40, new Vector2(size.X - 120, 110), 40);
        var respawn = Picture(Box(buttons.transform, "RespawnButton", new Vector2(360, 110)), LookIds.ButtonWarn).AddComponent<Button>();
        Ui.Label(respawn.transform, "Text", "观看广告复活", 34, Palette.ButtonInk);
        OnClick(respawn, () => Hub()?.Respawn());
        var treat = Picture(Box(buttons.transform, "TreatButton", new Vector2(420, 110)), LookIds.ButtonOk).AddComponent<Button>();
        Ui.Label(treat.transform, "Text", UIManager.FreeTreatLabel, 32, Palette.ButtonInk);
        Picture(Ui.Rect(image.transform, "Badge", new Vector2(-size.X / 2 + 80, size.Y / 2 - BandHeight(size.Y) / 2),
            new Vector2(96, 96)), LookIds.FaintBadge);
        // Below the card, last in reading order, so the keyboard's first stop is a way to get well.
        var restart = Ui.Button(canvas.transform, UiPaths.RestartButtonName, UIManager.RestartLabel,
            new Vector2(0, -(size.Y / 2 + 56)), new Vector2(220, 68), LookIds.ButtonCancel, 28);
        OnClick(restart, () => UiManager()?.AskRestartGame());
        canvas.SetActive(false);
    }

    /// <summary>The NPC dialog box along the bottom of the screen.</summary>
    private static void DialogBox(Transform root)
    {
        var size = new Vector2(1600, 320);
        var box = Ui.Rect(root, UiPaths.DialogBoxType1, new Vector2(0, 24 + size.Y / 2), size, new Vector2(0.5f, 0));
        var content = Picture(Ui.Node(box.transform, "FormalContent"), LookIds.Panel);
        var t = content.transform;
        var line = Ui.Label(t, "DialogText", "", 38, Palette.Ink, TextAnchor.UpperLeft);
        ((RectTransform)line.transform).Stretch(60, 60, 90, 70);
        NamePlate(t, "MeName", new Vector2(1, 1), -180);
        NamePlate(t, "OppositeName", new Vector2(0, 1), 180);
        Ui.Button(t, "SkipButton", "跳过", new Vector2(-150, 60), new Vector2(200, 76), LookIds.ButtonCancel, 30, new Vector2(1, 0))
            .transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        Ui.Button(t, "NextButton", "继续", new Vector2(-150, 60), new Vector2(200, 76), LookIds.Button, 30, new Vector2(1, 0))
            .gameObject.SetActive(false);
    }

    private static void NamePlate(Transform parent, string name, Vector2 anchor, float x)
    {
        var plate = Ui.Rect(parent, name, new Vector2(x, 4), new Vector2(260, 64), anchor);
        Ui.Image(plate, LookIds.Tip);
        Ui.Label(plate.transform, "NameText", "", 32, Palette.Ink).bold = true;
        plate.SetActive(false);
    }

    /// <summary>The story event card: its own picture is the event's illustration; the title, the typed text on
    /// "InfoLMaskImage" and the confirm button lie over it.</summary>
    private static void EventCard(Transform root)
    {
        var size = new Vector2(1500, 860);
        var card = Picture(Box(root, UiPaths.CanvasEvent, size), "event/BuyHouseEvent");
        var t = card.transform;
        var band = Picture(Top(t, "TitleImage", 0, 30, new Vector2(900, 96)), LookIds.Toast);
        Label(t, "TitleText", "", 0, 30, new Vector2(900, 96), 48, color: Palette.ButtonInk).bold = true;
        band.transform.SetAsFirstSibling();
        var text = Picture(Top(t, "InfoLMaskImage", 330, 150, new Vector2(760, 560)), LookIds.Panel);
        var info = Ui.Label(text.transform, "InfoText", "", 34, Palette.Ink, TextAnchor.UpperLeft);
        ((RectTransform)info.transform).Stretch(36, 36, 30, 30);
        BtnBottom(t, "ConfirmButton", UIManager.ConfirmLabel, 330, 40, new Vector2(300, 92), LookIds.ButtonOk).gameObject.SetActive(false);
        card.SetActive(false);
    }

    /// <summary>Where the night's stars stand, as offsets from the screen's centre, with their sizes.</summary>
    private static readonly (float X, float Y, float Size)[] NightStars =
    [
        (-760, 380, 10), (-610, 300, 6), (-420, 410, 8), (-250, 330, 5), (-90, 440, 7), (120, 360, 6), (260, 450, 9),
        (-820, 120, 6), (-520, 180, 9), (820, 180, 7), (700, 20, 5), (560, -60, 8), (-700, -160, 7),
        (-460, -300, 5), (-180, -390, 8), (200, -330, 6), (480, -420, 9), (760, -300, 6), (860, -430, 5),
    ];

    /// <summary>The night and busy screen. "NightSky" (moon, stars and the card under the sleep text) shows only
    /// for the night; a busy screen shows the plain mask with its text.</summary>
    private static void SceneMask(Transform root)
    {
        var mask = Picture(Ui.Node(root, UiPaths.SceneMask), LookIds.Night);
        var sky = Picture(Ui.Node(mask.transform, UiPaths.NightSky), LookIds.NightSky).transform;
        foreach (var (x, y, size) in NightStars)
            Picture(Ui.Rect(sky, "Star", new Vector2(x, y), new Vector2(size, size)), LookIds.NightStar);
        Picture(Ui.Rect(sky, "Moon", new Vector2(600, 300), new Vector2(190, 190)), LookIds.NightMoon);
        Picture(Ui.Rect(sky, "MoonShade", new Vector2(650, 335), new Vector2(165, 165)), LookIds.NightShade);
        Picture(Ui.Rect(sky, "Card", Vector2.Zero, new Vector2(1100, 300)), LookIds.NightCard);
        Picture(Ui.Rect(sky, "BedIcon", new Vector2(0, 210), new Vector2(110, 110)), LookIds.NightBed);
        sky.gameObject.SetActive(false);
        var text = Ui.Label(mask.transform, "SleepText", "", 48, NightInk);
        ((RectTransform)text.transform).Stretch(200, 200, 200, 200);
        mask.SetActive(false);
    }

    /// <summary>The short info box, the item toast, the sticky hint and the toast, all authored hidden.</summary>
    private static void Notices(Transform root)
    {
        var info2 = Ui.Rect(root, UiPaths.CanvasInfo2, new Vector2(0, 120), new Vector2(760, 360));
        var info2Image = Picture(Ui.Node(info2.transform, "InfoImage"), LookIds.Tip);
        var summary = Ui.Label(info2Image.transform, "InfoText", "", 34, Palette.Ink);
        ((RectTransform)summary.transform).Stretch(30, 30, 20, 20);
        info2.SetActive(false);

        var lite3 = Ui.Rect(root, UiPaths.NoticeCanvasLite3, new Vector2(0, 260), new Vector2(620, 140));
        var lite3Image = Picture(Ui.Node(lite3.transform, "InfoImage"), LookIds.Tip);
        Picture(Ui.Rect(lite3Image.transform, "ItemImage", new Vector2(70, 0), new Vector2(100, 100), new Vector2(0, 0.5f)), LookIds.Slot);
        var itemText = Ui.Label(lite3Image.transform, "InfoText", "", 36, Palette.Ink);
        ((RectTransform)itemText.transform).Stretch(left: 130, right: 20);
        lite3.AddComponent<NoticeCanvasLite3Control>();
        lite3.SetActive(false);

        // The sticky hint sits under the clock, clear of the status card and the money.
        var lite2 = Ui.Rect(root, UiPaths.NoticeCanvasLite2, new Vector2(0, -(140 + 55)), new Vector2(600, 110), new Vector2(0.5f, 1));
        Ui.Image(lite2, LookIds.Tip);
        var hint = Ui.Label(lite2.transform, "Text", "", 32, Palette.Ink);
        ((RectTransform)hint.transform).Stretch(20, 20, 8, 8);
        lite2.AddComponent<CanvasGroup>();
        lite2.AddComponent<HiddenUnderPanels>();
        lite2.SetActive(false);

        var lite1 = Ui.Rect(root, UiPaths.NoticeCanvasLite1, new Vector2(0, 220), new Vector2(900, 96), new Vector2(0.5f, 0));
        // A toast only tells: a press on it reaches what lies beneath.
        Ui.Image(lite1, LookIds.Toast).raycastTarget = false;
        Ui.Label(lite1.transform, "Text", "", 38, Palette.ButtonInk).raycastTarget = false;
        lite1.SetActive(false);
    }

    /// <summary>The developer log panel (opened by the hub's developer button).</summary>
    private static void DebugLog(Transform root)
    {
        var size = new Vector2(1400, 860);
        var canvas = Card(root, UiPaths.DebugCanvas, size, "开发者日志");
        var t = canvas.transform;
        var panel = Picture(Top(t, "LogPanel", 0, BandHeight(size.Y) + 16, new Vector2(size.X - 60, 620)), LookIds.Scroll);
        var log = Ui.Label(panel.transform, "LogText", "", 22, Palette.Ink, TextAnchor.LowerLeft);
        ((RectTransform)log.transform).Stretch(16, 16, 16, 16);
        BtnBottom(t, "Button1", "游戏日志", -180, 30, new Vector2(280, 80), LookIds.Button, 30);
        BtnBottom(t, "Button2", "广告日志", 180, 30, new Vector2(280, 80), LookIds.Button, 30);
        CloseButton(t).onClick.AddPersistentListener(canvas, c => c.SetActive(false));
        canvas.SetActive(false);
    }

    /// <summary>The canvas templates that panel owners copy, under the inactive templates holder.</summary>
    internal static void Templates(Transform holder)
    {
        var t = holder;
        PlaceMenu(t, nameof(CanvasTypeIdent.CanvasType1));
        ItemList(t, nameof(CanvasTypeIdent.CanvasList1), "列表");
        OptionList5(t, nameof(CanvasTypeIdent.CanvasSelect5));
        BuyGoods2(t);
        JobMenu(t, nameof(CanvasTypeIdent.CanvasType2), "工作");
        Info9(t);
        Choices7(t);
        Result10(t);
        InfoCard(t, nameof(CanvasTypeIdent.CanvasInfo12), "提示");
        PhoneCompany.CompanyPhoneBossPcComposer.ListCanvas(t, nameof(CanvasTypeIdent.CanvasList5), "列表");
        Input1(t);
        CarViewChooser(t);
        ButtonTemplates(t);
    }

    /// <summary>The button templates that lists copy: goods, grid items and bag items.</summary>
    private static void ButtonTemplates(Transform holder)
    {
        GoodsButton(holder, UiPaths.BuyGoodsButtonTemplate);
        ItemButton(holder, UiPaths.GridButtonTemplate, new Vector2(180, 220));
        ItemButton(holder, UiPaths.BagButtonTemplate, new Vector2(150, 150));
    }

    /// <summary>The picture card with a title, a text and a row of buttons: "BackImage/Image/Image", "BackImage/TitleText",
    /// "BackImage/InfoText" and "BackImage/ButtonsGroup" (a horizontal layout of "Button1", "Button2" and "CloseButton").</summary>
    private static void Info9(Transform parent)
    {
        var size = new Vector2(1200, 820);
        var canvas = Box(parent, nameof(CanvasTypeIdent.CanvasInfo9), size);
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var t = back.transform;
        var band = BandHeight(size.Y);
        var title = Label(t, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        title.bold = true;
        var frame = Picture(Top(t, "Image", -370, band + 40, new Vector2(360, 300)), LookIds.Frame);
        var picture = Ui.Node(frame.transform, "Image");
        ((RectTransform)picture.transform).Stretch(40, 40, 80, 80);
        Ui.Image(picture, null);
        Label(t, "InfoText", "", 170, band + 30, new Vector2(680, 520), 34, TextAnchor.UpperLeft);
        var group = BottomRow(t, "ButtonsGroup", 40, new Vector2(size.X - 120, 96), 30);
        Btn(group.transform, "Button1", "", 0, 0, new Vector2(260, 92), LookIds.ButtonOk);
        Btn(group.transform, "Button2", "", 0, 0, new Vector2(260, 92), LookIds.Button);
        Btn(group.transform, "CloseButton", "关闭", 0, 0, new Vector2(260, 92), LookIds.ButtonCancel);
    }

    /// <summary>The choice list: "TitleText", "CloseButton" and the grid "ButtonsGroup" of up to eight buttons, of
    /// which "Button1" stands in the template and the others are copied from it.</summary>
    private static void Choices7(Transform parent)
    {
        var size = new Vector2(1100, 760);
        var canvas = Picture(Box(parent, nameof(CanvasTypeIdent.CanvasSelect7), size), LookIds.Window);
        var t = canvas.transform;
        var band = BandHeight(size.Y);
        var title = Label(t, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        title.bold = true;
        var grid = Grid(t, "ButtonsGroup", band + 40, new Vector2(size.X - 100, size.Y - band - 80), new Vector2(470, 110), 2);
        Btn(grid.transform, "Button1", "", 0, 0, new Vector2(470, 110), LookIds.Button, 34);
        CloseButton(t);
    }

    /// <summary>The result card: "BackImage/ResultText" and the row "BackImage/ButtonsGroup" of "ConfirmButton",
    /// "AdButton" and "CancelButton".</summary>
    private static void Result10(Transform parent)
    {
        var size = new Vector2(1000, 760);
        var canvas = Box(parent, nameof(CanvasTypeIdent.CanvasInfo10), size);
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var t = back.transform;
        var band = BandHeight(size.Y);
        TitleBand(t, size, "提示");
        Label(t, "ResultText", "", 0, band + 30, new Vector2(size.X - 120, size.Y - band - 200), 36, TextAnchor.UpperLeft);
        var group = BottomRow(t, "ButtonsGroup", 40, new Vector2(size.X - 100, 96), 30);
        Btn(group.transform, "ConfirmButton", UIManager.ConfirmLabel, 0, 0, new Vector2(260, 92), LookIds.ButtonOk);
        Btn(group.transform, "AdButton", "", 0, 0, new Vector2(260, 92), LookIds.ButtonWarn);
        Btn(group.transform, "CancelButton", UIManager.CancelLabel, 0, 0, new Vector2(260, 92), LookIds.ButtonCancel);
    }

    private static void Input1(Transform parent)
    {
        var canvas = Card(parent, nameof(CanvasTypeIdent.CanvasInput1), SmallSize, "");
        var t = canvas.transform;
        var band = BandHeight(SmallSize.Y);
        Label(t, "InfoText", "", 0, band + 24, new Vector2(SmallSize.X - 100, 120), 32, TextAnchor.UpperLeft);
        var field = Picture(Top(t, "InputField", 0, band + 170, new Vector2(SmallSize.X - 200, 90)), LookIds.Input);
        var input = field.AddComponent<InputField>();
        input.textComponent = Ui.Label(field.transform, "Text", "", 36, Palette.Ink, TextAnchor.MiddleLeft);
        BtnBottom(t, "ConfirmButton", UIManager.ConfirmLabel, 0, 40, new Vector2(280, 88), LookIds.ButtonOk);
        CloseButton(t);
    }

    /// <summary>The car view chooser: two pictures to choose from and a help text.</summary>
    private static void CarViewChooser(Transform parent)
    {
        var size = new Vector2(1100, 760);
        var canvas = Box(parent, nameof(CanvasTypeIdent.CanvasSelect8), size);
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var t = back.transform;
        var band = BandHeight(size.Y);
        TitleBand(t, size, "汽车视角");
        var group = Top(t, "ButtonGroups", 0, band + 30, new Vector2(size.X - 120, 380));
        for (var i = 1; i <= 2; i++)
        {
            var b = Btn(group.transform, "Button" + i, "", (i == 1 ? -1 : 1) * 240, 0, new Vector2(420, 380), LookIds.ListItem);
            var label = b.transform.Find("Text")!;
            ((RectTransform)label).Stretch(top: 300);
            label.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            Picture(Top(b.transform, "Image", 0, 30, new Vector2(300, 240)), null);
            var border = Picture(Ui.Node(b.transform, "BorderImage"), "zone");
            border.SetActive(false);
            var icon = Ui.Rect(b.transform, "SelectedIcon", new Vector2(-36, -36), new Vector2(56, 56), new Vector2(1, 1));
            Picture(Ui.Node(icon.transform, "Selected"), LookIds.Check).SetActive(false);
        }
        Label(t, "BottomText", "", 0, band + 430, new Vector2(size.X - 120, 180), 30, TextAnchor.UpperLeft);
        CloseButton(canvas.transform);
    }
}

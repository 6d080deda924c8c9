/*
 * Builds the home scene's UI in one call: Compose makes the canvas, then runs the private
 * builders, which hang their parts under its root. The refill button, the buttons of HudButtons
 * and those of FaintBox are wired here through Home(), which looks the controller up at the moment
 * of the press, so the UI can be composed before the controller exists. The other boxes get names
 * and empty texts but no press handlers here. Boxes, mask and toasts start inactive, and code that
 * shows them reaches their parts by child name, so names and nesting matter as much as looks.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;
using P = Game.Housing.Home.HouseRoomPaths;

namespace Game.Housing.Home;

/// <summary>The home scene's UI root "MainUI": the HUD (status card, clock, money, take-away and reset buttons, the
/// joystick) and the scene's boxes, each a hidden full-screen layer with its shade and card. Later children draw
/// over earlier ones: the boxes over the HUD, the faint box over them, the night mask over all but the toasts.</summary>
public static class HouseRoomUiComposer
{
    /// <summary>The take-away list's option slots; the menu fills the first five.</summary>
    public const int ListSlots = 7;

    /// <summary>
    /// The order of the calls is the drawing order, so moving one changes what covers what. The
    /// toasts come after the mask so that a message stays readable while the screen is dark.
    /// </summary>
    public static GameObject Compose()
    {
        var root = Ui.Canvas(P.MainUI, 0);
        root.AddComponent<AudioSource>();
        var t = root.transform;
        // Comparing with true turns the null of a missing controller into false, so the joystick
        // gets a plain answer even before the controller exists.
        MainUiComposer.Joystick(t, () => Home()?.HoldsMovementKeys() == true);
        StatusCard(t);
        TaskPanelUIControl.Compose(t);
        MainUiComposer.Clock(t, HouseRoomGameContol.ClockLabel(6, 30));
        MainUiComposer.Money(t);
        HudButtons(t);
        Info1(t);
        Info2(t);
        Select1(t);
        Select1Ad(t);
        Select2(t);
        List1(t);
        DialogBox(t);
        FaintBox(t);
        Mask(t);
        Toast(t, P.NoticeLite1, -300);
        // Only this toast gets the two extra components; the CanvasGroup is already in place when
        // HiddenUnderPanels is added.
        var hint = Toast(t, P.NoticeLite2, -200);
        hint.AddComponent<CanvasGroup>();
        hint.AddComponent<HiddenUnderPanels>();
        return root;
    }

    /// <summary>
    /// Searches afresh on each call and keeps nothing. It yields null when the object or its
    /// component is missing, and the callers' null checks then turn the press into no action.
    /// </summary>
    private static HouseRoomGameContol? Home() => GameObject.Find(GamePaths.GameController)?.GetComponent<HouseRoomGameContol>();

    private static void StatusCard(Transform root)
    {
        var size = new Vector2(620, 280);
        var t = MainUiComposer.StatusCard(root, size, "住处: 家");
        // The x is half the card's width less 62: 620 / 2 - 62 = 248.
        var ad = Btn(t, "StateAdButton", "回满", size.X / 2 - 62, 122, new Vector2(96, 136), LookIds.ButtonWarn, 30);
        OnClick(ad, () => Home()?.StateFillButtonClick());
        // Hidden only after its handler is attached, so showing it later needs no more than
        // activating it.
        ad.gameObject.SetActive(false);
    }

    /// <summary>Down the right edge: the take-away menu, the stuck-player reset and the developer's refill (hidden).</summary>
    private static void HudButtons(Transform root)
    {
        var size = new Vector2(200, 110);
        // Anchored to the middle of the right edge, so x is negative: -(24 + 100) = -124 puts a
        // 200-wide button 24 units clear of the edge. The three y values step by 130, which leaves
        // 20 between buttons 110 high.
        var outSell = Ui.Button(root, P.OutSellButton, "点外卖", new Vector2(-(24 + size.X / 2), 260), size, LookIds.ButtonOk, 38, new Vector2(1, 0.5f));
        OnClick(outSell, () => Home()?.OutSellButtonClick());
        var reset = Ui.Button(root, P.ResetPositionButton, "脱离卡住", new Vector2(-(24 + size.X / 2), 130), size, LookIds.Button, 34, new Vector2(1, 0.5f));
        OnClick(reset, () => Home()?.ResetPlayerPositionButtonClick());
        var debug = Ui.Button(root, P.DebugStateButton, "状态回满", new Vector2(-(24 + size.X / 2), 0), size, LookIds.ButtonWarn, 34, new Vector2(1, 0.5f));
        OnClick(debug, () => Home()?.DebugStateButtonClick());
        debug.gameObject.SetActive(false);
    }

    /// <summary>A hidden full-screen layer: its shade takes every press, so nothing under it is reached.</summary>
    private static GameObject Layer(Transform root, string name)
    {
        var layer = Ui.Node(root, name);
        // The shade must be the first child: what a builder adds later draws above it and gets its
        // presses first.
        Ui.Image(Ui.Node(layer.transform, "Shade"), LookIds.Mask);
        // Builders go on filling the layer while it is inactive; activating the layer alone then
        // shows the whole box.
        layer.SetActive(false);
        return layer;
    }

    private static void Info1(Transform root)
    {
        var layer = Layer(root, P.CanvasInfo1);
        var size = new Vector2(900, 460);
        Card(layer.transform, "BackImage", size, "提示");
        // Starts empty, and the button below has no handler yet; the box is of use only once both
        // are supplied.
        Ui.Label(layer.transform, "InfoText", "", 40, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0, 20), new Vector2(800, 220));
        Ui.Button(layer.transform, "Button", "确定", new Vector2(0, -160), new Vector2(300, 100), LookIds.ButtonOk, 40);
    }

    private static void Info2(Transform root)
    {
        // A bare node in place of Layer, so there is no shade and the game under the tip can still
        // be pressed.
        var layer = Ui.Node(root, P.CanvasInfo2);
        var img = Ui.Panel(layer.transform, "InfoImage", new Vector2(0, 200), new Vector2(1000, 160), LookIds.Tip);
        // Without this the tip's panel would catch presses meant for what lies under it.
        img.GetComponent<Image>()!.raycastTarget = false;
        Ui.Label(img.transform, "InfoText", "", 38, Palette.Ink);
        layer.SetActive(false);
    }

    private static void Select1(Transform root) =>
        Question(root, P.CanvasSelect1, ("Button1", "确定", LookIds.ButtonOk), ("Button2", "取消", LookIds.ButtonCancel));

    /// <summary>
    /// The right button is named "AdButton" here, not "Button2", so code that looks up the buttons
    /// by name cannot treat the two question boxes alike.
    /// </summary>
    private static void Select1Ad(Transform root) =>
        Question(root, P.CanvasSelect1Ad, ("Button1", "确定", LookIds.ButtonCancel), ("AdButton", "观看广告", LookIds.ButtonWarn));

    /// <summary>A question box: the card "BackgroundImage" with its "InteractiveText", a button on the left and one on
    /// the right (name, caption, look), and the layer's exit over the card's corner.</summary>
    private static void Question(Transform root, string name, (string Name, string Caption, string Look) left,
        (string Name, string Caption, string Look) right)
    {
        // One size serves both the card and PlaceExit, which works out the corner from it.
        var size = new Vector2(940, 480);
        var layer = Layer(root, name);
        var card = Card(layer.transform, "BackgroundImage", size, "提示").transform;
        Ui.Label(card, "InteractiveText", "", 40, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0, 20), new Vector2(840, 220));
        Ui.Button(card, left.Name, left.Caption, new Vector2(-180, -160), new Vector2(280, 100), left.Look, 40);
        Ui.Button(card, right.Name, right.Caption, new Vector2(180, -160), new Vector2(280, 100), right.Look, 40);
        PlaceExit(layer, card, size);
    }

    /// <summary>The layer's own "ExitButton" over the card's top-right corner.</summary>
    private static void PlaceExit(GameObject layer, Transform card, Vector2 cardSize)
    {
        // Offsets run from the layer's centre, so the card must be centred there too. The button's
        // middle lies 0.65 of its size in from both edges; half of it is 0.5, so a gap of 0.15
        // remains. For a 940 by 480 card the middle is at 470 and 240, each less 0.65 of
        // CloseSize.
        var exit = Ui.Rect(layer.transform, "ExitButton", new Vector2(cardSize.X / 2 - CloseSize * 0.65f, cardSize.Y / 2 - CloseSize * 0.65f),
            new Vector2(CloseSize, CloseSize));
        Ui.Image(exit, LookIds.Close);
        exit.AddComponent<Button>();
        Ui.Label(exit.transform, "Text", "", 30, Palette.ButtonInk);
        _ = card;
    }

    private static void Select2(Transform root)
    {
        var layer = Layer(root, P.CanvasSelect2);
        var size = new Vector2(900, 640);
        Card(layer.transform, "BackImage", size, "");
        // The heading hangs on the layer, not in the card as in the question boxes, so its lookup
        // path differs. At y 272 it is 48 below the top edge of the 640-high card, whose own title
        // is left empty.
        Ui.Label(layer.transform, "InteractiveText", "", 46, Palette.ButtonInk, TextAnchor.MiddleCenter, new Vector2(0, 272), new Vector2(600, 80)).bold = true;
        var group = Ui.Rect(layer.transform, "ButtonLayoutGroup", new Vector2(0, -40), new Vector2(600, 440));
        // The buttons stand at y 150, 0 and -150, and a height of 130 leaves gaps of 20. The third
        // has the fixed leave caption and the cancel look; the first two wait for captions from
        // the code that opens the menu.
        for (var i = 1; i <= 3; i++)
            Ui.Button(group.transform, "Button" + i, i == 3 ? "离开" : "", new Vector2(0, 150 - (i - 1) * 150), new Vector2(560, 130),
                i == 3 ? LookIds.ButtonCancel : LookIds.Button, 40);
        PlaceExit(layer, layer.transform, size);
    }

    private static void List1(Transform root)
    {
        var layer = Layer(root, P.CanvasList1);
        var size = new Vector2(1500, 960);
        var back = Picture(Box(layer.transform, "BackImage", size), LookIds.Window).transform;
        // Keeps one CloseSize free on both sides, so a long title stays centred and does not run
        // under the exit button.
        Label(back, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, BandHeight(size.Y)), 42, TextAnchor.MiddleCenter, Palette.ButtonInk).bold = true;
        Label(back, "TitleText1", "", -520, 110, new Vector2(300, 50), 30, TextAnchor.MiddleLeft);
        Label(back, "TitleText2", "", 520, 110, new Vector2(300, 50), 30, TextAnchor.MiddleRight);
        Btn(back, "RefreshButton", "刷新", 560, 100, new Vector2(180, 70), LookIds.Button, 30);
        // Measured from the card's top-right corner, hence negative. The inset matches PlaceExit,
        // but this exit is a child of BackImage, not of the layer.
        var closeAt = new Vector2(-CloseSize * 0.65f, -CloseSize * 0.65f);
        var exit = Ui.Rect(back, "ExitButton", closeAt, new Vector2(CloseSize, CloseSize), new Vector2(1, 1));
        Ui.Image(exit, LookIds.Close);
        exit.AddComponent<Button>();
        Ui.Label(exit.transform, "Text", "", 30, Palette.ButtonInk);
        // Starts 170 below the top and is 760 high, so it ends at 930 of the card's 960.
        var list = Top(back, "JobSeekerList", 0, 170, new Vector2(size.X - 80, 760));
        var group = Ui.Node(list.transform, "OptionGroup");
        // Names count from 1 while offsets count from 0: Option3 starts at 2 * 152 = 304. Five
        // rows end at 4 * 152 + 140 = 748, inside the 760-high list; the sixth would start at 760,
        // at its very end.
        for (var i = 1; i <= ListSlots; i++)
        {
            var row = Picture(Top(group.transform, "Option" + i, 0, (i - 1) * 152, new Vector2(size.X - 100, 140)), LookIds.ListItem).transform;
            var level = Picture(Ui.Rect(row, "LevelBackImage", new Vector2(80, 0), new Vector2(120, 120), new Vector2(0, 0.5f)), LookIds.Slot);
            // No look is given yet, since the picture depends on the option put in the row.
            Picture(Ui.Node(level.transform, "LevelImage"), null);
            // The columns of the 1400-wide row meet without overlapping, counted from its middle:
            // slot -680 to -560, this text -510 to -150, AttrText -150 to 490, button 500 to 680.
            // Widening one means moving its neighbour.
            Ui.Label(row, "InfoText", "", 38, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-330, 0), new Vector2(360, 120)).bold = true;
            Ui.Label(row, "AttrText", "", 26, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(170, 0), new Vector2(640, 130));
            Ui.Button(row, "Button1", "下单", new Vector2(-110, 0), new Vector2(180, 90), LookIds.ButtonOk, 36, new Vector2(1, 0.5f));
        }
    }

    private static void DialogBox(Transform root)
    {
        var layer = Ui.Node(root, P.DialogBox);
        // Anchored to the bottom edge's middle: a centre at 200 and a height of 360 put the panel
        // between 20 and 380 above the screen's bottom.
        var content = Ui.Panel(layer.transform, "FormalContent", new Vector2(0, 200), new Vector2(1700, 360), LookIds.Dialog, new Vector2(0.5f, 0));
        var c = content.transform;
        // At y 200 the badge straddles the panel's top edge, which is at 180. This name starts
        // empty, while the player's own badge has a fixed text.
        Ui.Panel(c, "OppositeName", new Vector2(-640, 200), new Vector2(320, 80), LookIds.Badge);
        Ui.Label(c.Find("OppositeName")!, "Text", "", 34, Palette.ButtonInk);
        Ui.Panel(c, "MeName", new Vector2(640, 200), new Vector2(320, 80), LookIds.Badge);
        Ui.Label(c.Find("MeName")!, "Text", "我", 34, Palette.ButtonInk);
        Ui.Label(c, "DialogText", "", 40, Palette.Ink, TextAnchor.UpperLeft, new Vector2(-80, 10), new Vector2(1420, 260));
        Ui.Button(c, "SkipButton", "跳过", new Vector2(-110, 60), new Vector2(180, 80), LookIds.ButtonCancel, 32, new Vector2(1, 0));
        // Has the same place and size as SkipButton and is added later, so it covers that button
        // while both are active; SkipButton can be pressed only with this one hidden.
        Ui.Button(c, "NextButton", "继续", new Vector2(-110, 60), new Vector2(180, 80), LookIds.ButtonOk, 32, new Vector2(1, 0));
        layer.SetActive(false);
    }

    private static void FaintBox(Transform root)
    {
        var layer = Layer(root, P.NoticeCanvas);
        var img = Ui.Panel(layer.transform, "Image", Vector2.Zero, new Vector2(1100, 620), LookIds.Window);
        Picture(Ui.Rect(img.transform, "Badge", new Vector2(0, 180), new Vector2(120, 120)), LookIds.FaintBadge);
        Ui.Label(img.transform, "NoticeText", "", 38, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0, 20), new Vector2(980, 200));
        // Both buttons hang on the layer beside "Image", not inside it, and are added after it so
        // that they draw on top. The amount in the caption is fixed text and does not follow a
        // change to what AcceptTreat charges.
        var treat = Ui.Button(layer.transform, "TreatButton", "接受治疗($10000)", new Vector2(-230, -200), new Vector2(400, 110), LookIds.ButtonOk, 36);
        OnClick(treat, () => Home()?.AcceptTreat());
        var respawn = Ui.Button(layer.transform, "RespawnButton", "看广告复活", new Vector2(230, -200), new Vector2(400, 110), LookIds.ButtonWarn, 36);
        OnClick(respawn, () => Home()?.Respawn());
    }

    private static void Mask(Transform root)
    {
        var layer = Ui.Node(root, P.SceneMask);
        var img = Ui.Node(layer.transform, "Image");
        // The tint starts as fully opaque black, so activating the mask unchanged blacks out the
        // screen at once; a gradual fade has to set the alpha first.
        Ui.Image(img, LookIds.NightSky, new Color32(0, 0, 0, 255));
        Ui.Label(img.transform, "Text", "", 64, Palette.ButtonInk, TextAnchor.MiddleCenter, new Vector2(0, 0), new Vector2(1400, 200));
        layer.SetActive(false);
    }

    /// <summary>
    /// Returns the layer so that Compose can add components to one toast and not the other.
    /// </summary>
    private static GameObject Toast(Transform root, string name, float y)
    {
        var layer = Ui.Rect(root, name, new Vector2(0, y), new Vector2(1100, 110));
        var img = Ui.Image(layer, LookIds.Toast);
        // The bar shows while play goes on, so it must let presses through to the controls under
        // it.
        img.raycastTarget = false;
        Ui.Label(layer.transform, "Text", "", 40, Palette.ButtonInk);
        layer.SetActive(false);
        return layer;
    }
}

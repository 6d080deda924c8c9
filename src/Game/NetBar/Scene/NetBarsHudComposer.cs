/*
 * Lays out the bar's status display, its side and promotion buttons, and its hidden dialogs under
 * the HUD root. Compose adds the always visible parts first, then the panels, then the notice,
 * because later siblings are drawn over earlier ones. The UI manager is added only after all these
 * nodes exist, and the front desk button is then bound to it. Most other buttons are only created
 * and named here; NetBarsControllerComposer later finds the controller's buttons by path, so names
 * and nesting must stay in step with NetBarsHudPaths.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.NetBar.Scene;

/// <summary>Builds the HUD under "MainUINetBars" with its notices and dialogs.</summary>
/// <remarks>A panel is a node the size of its card with a shade far larger than the window behind it, so it takes
/// every press while it is up; its texts and buttons stand directly under the node, over the card "BackImage".
/// The controller's buttons are bound by <see cref="NetBarsControllerComposer"/>, the HUD's own ones here.</remarks>
public static class NetBarsHudComposer
{
    public const string StripLook = "netbar/hud_strip";
    public const string RoleLook = "netbar/role_badge";
    public const string HygieneLook = "netbar/hygiene_fill";
    public const string HygieneBorderLook = "netbar/hygiene_border";
    public const string PopularLook = "netbar/popular_fill";
    public const string PromoteLook = "netbar/promote";
    public const string PromoteMaskLook = "netbar/promote_mask";
    public const string SuperPromoteLook = "netbar/super_promote";
    public const string DeskLook = "netbar/desk_button";
    public const string SpeakerLook = "netbar/speaker";

    public static void Compose(NetBarsSceneParts parts)
    {
        var root = parts.Hud;
        root.gameObject.AddComponent<Engine.Audio.AudioSource>();
        root.gameObject.AddComponent<CanvasGroup>();
        Status(root);
        Clock(root);
        Bars(root);
        SideButtons(root);
        Promotions(root);
        Targets(root);
        EndCanvas(root);
        ExitCanvas(root);
        EventCanvas(root);
        InfoCanvas(root);
        SelectCanvas(root);
        PrivateRoomCanvas(root);
        FrontDeskCanvas(root, parts.FrontDesk);
        // Built after the panels so that a notice stays readable over an open dialog.
        Notice(root);
        // NetBarsControllerComposer looks for this component to bind the event panel's close
        // button, so it must be in place before that composer runs.
        var ui = root.gameObject.AddComponent<NetBarsUIManager>();
        Find(root, H.FrontDeskButton).onClick.AddPersistentListener(ui, u => u.FrontDeskButtonClick());
    }

    /// <summary>
    /// Throws with the path when the node or its Button is missing, so a wrong name fails during
    /// building instead of leaving a dead button.
    /// </summary>
    private static Button Find(Transform root, string path) =>
        root.Find(path)?.gameObject.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + path);

    #region HUD

    /// <summary>
    /// Anchors the status strip and the money line to the top left corner, so they keep their
    /// distance from it when the window changes size. The role badge starts as manager.
    /// </summary>
    private static void Status(Transform root)
    {
        var strip = Ui.Rect(root, "Image1", new Vector2(330, -120), new Vector2(600, 200), new Vector2(0, 1));
        Ui.Image(strip, StripLook);
        var role = Ui.Rect(strip.transform, "PlayerRoleImage", new Vector2(100, -36), new Vector2(170, 54), new Vector2(0, 1));
        Ui.Image(role, RoleLook, NetBarsUIManager.ManagerColor);
        Ui.Label(role.transform, "PlayerRoleText", H.ManagerRole, 30, Palette.ButtonInk).bold = true;
        // Starting text in three lines: revenue, own wage, and the rule that the wage is 30% of
        // revenue, or 100% once the player is the boss. The percentages are typed in here, so a
        // change to the wage rule must be repeated in this string.
        Ui.Label(strip.transform, "EarningText", "网吧营收：0.00\n我的工资：0.00\n(工资为网吧营收30%，成为老板后100%)", 26,
            Palette.Ink, TextAnchor.UpperLeft, new Vector2(0, -30), new Vector2(560, 120));
        // The Text sits on this node itself, not on a child label, so code reads it straight from
        // the MoneyText path. Targets repeats the height of -250 for the coins' goal.
        var money = Ui.Rect(root, H.MoneyText, new Vector2(330, -250), new Vector2(600, 56), new Vector2(0, 1));
        var t = money.AddComponent<Text>();
        t.fontSize = 38;
        t.color = Palette.Ink;
        t.alignment = TextAnchor.MiddleLeft;
        t.bold = true;
    }

    /// <summary>
    /// Anchored to the top middle and moved 60 to the left. The starting text shows 0.0 hours run
    /// and 4.0 left.
    /// </summary>
    private static void Clock(Transform root)
    {
        var clock = Ui.Rect(root, "TimeCanvas", new Vector2(-60, -80), new Vector2(560, 130), new Vector2(0.5f, 1));
        Ui.Image(clock, StripLook);
        Ui.Label(clock.transform, "TimeText", "已经营0.0小时,剩余4.0小时", 32, Palette.Ink, TextAnchor.MiddleCenter,
            new Vector2(0, 28), new Vector2(540, 56));
        Ui.Label(clock.transform, "WorldTimeText", "时间：", 32, Palette.Ink, TextAnchor.MiddleCenter,
            new Vector2(0, -30), new Vector2(540, 56)).bold = true;
    }

    /// <summary>
    /// The hygiene and popularity bars, one above the other at the top right; 70 between their
    /// centres leaves a gap of 14, as each is 56 high.
    /// </summary>
    private static void Bars(Transform root)
    {
        Bar(root, "HygieneImage", "卫生", new Vector2(-460, -62), HygieneLook, withBorder: true);
        Bar(root, "PopularImage", "人气", new Vector2(-460, -132), PopularLook, withBorder: false);
    }

    /// <summary>
    /// Builds a track with a fill inside it and a caption on top. The fill is 8 smaller each way,
    /// which leaves a rim of 4. Only the bar with a border gets the thin second strip and the
    /// percentage text.
    /// </summary>
    private static void Bar(Transform root, string name, string caption, Vector2 at, string fill, bool withBorder)
    {
        var bar = Ui.Rect(root, name, at, new Vector2(400, 56), new Vector2(1, 1));
        Ui.Image(bar, LookIds.Track);
        var progress = Ui.Rect(bar.transform, "ProgressImage", Vector2.Zero, new Vector2(392, 48));
        var img = Ui.Image(progress, fill);
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        // Starting values only: hygiene at 0.5, which agrees with its "50%" text, and popularity
        // at 0.3.
        img.fillAmount = withBorder ? 0.5f : 0.3f;
        img.raycastTarget = false;
        if (withBorder)
        {
            // A strip 6 high centred 24 below the middle, so it runs from 21 to 27 down, just
            // inside the bar's lower edge at 28.
            var border = Ui.Rect(bar.transform, "BorderImage", new Vector2(0, -24), new Vector2(392, 6));
            var b = Ui.Image(border, HygieneBorderLook);
            b.type = ImageType.Filled;
            b.fillAmount = 0.5f;
            b.raycastTarget = false;
            Ui.Label(bar.transform, "HygieneText", "50%", 30, Palette.Ink).bold = true;
        }
        // Added last so that the fill does not cover it; it spans x -185 to -75, in the left part
        // of the bar.
        Ui.Label(bar.transform, "Caption", caption, 28, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-130, 0), new Vector2(110, 56)).bold = true;
    }

    /// <summary>
    /// Three buttons stacked at the top right, with the front desk button alone at the bottom left.
    /// The first three are bound in NetBarsControllerComposer, the desk button at the end of
    /// Compose.
    /// </summary>
    private static void SideButtons(Transform root)
    {
        Ui.Button(root, H.ExitButton, "离开", new Vector2(-130, -70), new Vector2(220, 92), LookIds.ButtonCancel, 36, new Vector2(1, 1));
        Ui.Button(root, H.GuideButton, "指引", new Vector2(-130, -178), new Vector2(220, 84), LookIds.Button, 34, new Vector2(1, 1));
        Ui.Button(root, H.SpeakerButton, "音乐", new Vector2(-130, -278), new Vector2(220, 84), SpeakerLook, 34, new Vector2(1, 1));
        Ui.Button(root, H.FrontDeskButton, "前台", new Vector2(160, 90), new Vector2(260, 110), DeskLook, 40, new Vector2(0, 0));
    }

    private static void Promotions(Transform root)
    {
        var promote = Ui.Button(root, H.PromoteButton, "宣传", new Vector2(-170, 90), new Vector2(280, 110), PromoteLook, 40, new Vector2(1, 0));
        // Covers the whole button, and its fillAmount sets how much of it shows; 0 at the start
        // leaves the button uncovered.
        var mask = Ui.Rect(promote.transform, "MaskImage", Vector2.Zero, new Vector2(280, 110));
        var m = Ui.Image(mask, PromoteMaskLook);
        m.type = ImageType.Filled;
        m.fillMethod = FillMethod.Horizontal;
        m.fillAmount = 0;
        // The mask takes no presses, so they go to the button under it.
        m.raycastTarget = false;
        // The label stays over the fill.
        promote.transform.Find("Text")!.SetAsLastSibling();
        // Spans -630 to -330 from the right edge and the ordinary promotion -310 to -30, which
        // leaves 20 between them.
        Ui.Button(root, H.SuperPromoteButton, H.SuperPromoteLabel, new Vector2(-480, 90), new Vector2(300, 110), SuperPromoteLook, 40,
            new Vector2(1, 0));
    }

    /// <summary>The points coins and trash fly to: the money line and the hygiene bar.</summary>
    private static void Targets(Transform root)
    {
        // Same height as the money line and near its left end; move the two together or the coins
        // will miss the amount.
        Ui.Rect(root, H.MoneyTarScreenPos, new Vector2(90, -250), new Vector2(8, 8), new Vector2(0, 1));
        // Repeats the position of "HygieneImage" in Bars, so a move of that bar must be made here
        // as well.
        Ui.Rect(root, H.TrashTarScreenPos, new Vector2(-460, -62), new Vector2(8, 8), new Vector2(1, 1));
    }

    /// <summary>
    /// A line of text anchored to the bottom middle, 300 up. Neither its picture nor its text takes
    /// presses, so buttons beneath it still work while it shows.
    /// </summary>
    private static void Notice(Transform root)
    {
        var lite = Ui.Rect(root, H.NoticeCanvasLite, new Vector2(0, 300), new Vector2(1000, 96), new Vector2(0.5f, 0));
        Ui.Image(lite, LookIds.Toast).raycastTarget = false;
        Ui.Label(lite.transform, "Text", "", 38, Palette.ButtonInk).raycastTarget = false;
        lite.SetActive(false);
    }

    #endregion

    #region Panels

    /// <summary>A hidden panel of the given size: "Shade" and the card "BackImage" with its title.</summary>
    private static GameObject Panel(Transform root, string name, Vector2 size, string title)
    {
        var node = Box(root, name, size);
        // Comes before the card, because a later sibling is drawn on top; in the other order the
        // shade would cover the card.
        Picture(Box(node.transform, "Shade", new Vector2(6000, 4000)), LookIds.Mask);
        Card(node.transform, "BackImage", size, title);
        // Hidden already when returned; callers go on adding children to it, and they appear once
        // the panel is activated.
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The end-of-day panel: collect the wage, or collect it doubled. The settlement text is left
    /// empty here and has to be filled before the panel is shown.
    /// </summary>
    private static void EndCanvas(Transform root)
    {
        var size = new Vector2(960, 620);
        var panel = Panel(root, H.EndGameCanvas, size, "今日经营结束");
        // BandHeight gives the height of the title band for this card, so the text starts 40 below
        // the band whatever the card's size.
        Label(panel.transform, "SettleText", "", 0, BandHeight(size.Y) + 40, new Vector2(860, 260), 40);
        BtnBottom(panel.transform, "CollectButton", "领取工资", -220, 60, new Vector2(360, 110), LookIds.ButtonOk, 40);
        BtnBottom(panel.transform, "AdButton", "双倍领取", 220, 60, new Vector2(360, 110), LookIds.ButtonWarn, 40);
    }

    /// <summary>A question card: its title, a text and two answers at its foot, and the corner's close.</summary>
    private static void Question(Transform root, string name, string title, string textName, string text, float textTop,
        float textHeight, int fontSize, (string name, string label, string look) left, (string name, string label, string look) right,
        int buttonFont = 38, float buttonWidth = 320, Vector2? cardSize = null)
    {
        // Without a given size the card is 880 by 480, and its text is then 800 wide, with 40 free
        // on either side.
        var size = cardSize ?? new Vector2(880, 480);
        var panel = Panel(root, name, size, title);
        Label(panel.transform, textName, text, 0, BandHeight(size.Y) + textTop, new Vector2(size.X - 80, textHeight), fontSize);
        // Half a button plus 30, so the gap between the answers is 60 at any width: 320 gives 190
        // and 340 gives 200. A wider button may need a wider card, as the event panel has.
        var offset = buttonWidth / 2 + 30;
        BtnBottom(panel.transform, left.name, left.label, -offset, 50, new Vector2(buttonWidth, 100), left.look, buttonFont);
        BtnBottom(panel.transform, right.name, right.label, offset, 50, new Vector2(buttonWidth, 100), right.look, buttonFont);
        CloseButton(panel.transform);
    }

    /// <summary>
    /// Asks before leaving, because leaving now earns no wage, as the text says. The left answer
    /// confirms, the right one goes on with the game.
    /// </summary>
    private static void ExitCanvas(Transform root) => Question(root, H.ExitCanvas, "离开网吧", "Text",
        "现在离开不会获得工资，确定离开吗？", 40, 150, 38,
        ("ConfirmButton", "确定离开", LookIds.ButtonWarn), ("CancelButton", "继续经营", LookIds.ButtonOk));

    /// <summary>
    /// Uses wider buttons than the default, so it also passes a card of 900 by 500: two of 340
    /// reach 370 from the centre, within the card's half width of 450.
    /// </summary>
    private static void EventCanvas(Transform root) => Question(root, H.EventProcessCanvas, "顾客事件", "Text",
        "顾客的电脑坏了，要怎么处理？", 40, 160, 38,
        ("Button1", "安抚顾客", LookIds.Button), ("Button2", "立即修好(20块)", LookIds.ButtonOk), 36, 340, new Vector2(900, 500));

    /// <summary>
    /// Built by hand instead of through Panel: the card is named "Image" and the content lies
    /// inside it, not beside it. Paths therefore run through "Image", as in
    /// "Image/InfoImage/InfoText".
    /// </summary>
    private static void InfoCanvas(Transform root)
    {
        var size = new Vector2(1100, 760);
        var node = Box(root, H.CanvasInfo1_1, size);
        Picture(Box(node.transform, "Shade", new Vector2(6000, 4000)), LookIds.Mask);
        var card = Card(node.transform, "Image", size, "");
        var info = Top(card.transform, "InfoImage", 0, BandHeight(size.Y) + 20, new Vector2(1000, 480));
        var text = Ui.Label(info.transform, "InfoText", "", 32, Palette.Ink, TextAnchor.UpperLeft);
        // Lets markup in the text set its style instead of being printed as it stands.
        text.supportRichText = true;
        BtnBottom(card.transform, "Button", "关闭", 0, 40, new Vector2(320, 100), LookIds.Button, 38);
        node.SetActive(false);
    }

    /// <summary>
    /// Here "ExitButton" is the ordinary collection of the earnings, not a plain dismissal; the
    /// other answer collects double.
    /// </summary>
    private static void SelectCanvas(Transform root) => Question(root, H.CanvasSelect1, "领取收益", "ContentText", "", 40, 150, 38,
        ("ConfirmButton", "双倍领取", LookIds.ButtonWarn), ("ExitButton", "普通领取", LookIds.ButtonOk));

    /// <summary>
    /// The cost of 20000 and the 500 an hour are plain text, so they must be kept equal to the
    /// numbers the game applies.
    /// </summary>
    private static void PrivateRoomCanvas(Transform root) => Question(root, H.CanvasPrivateRoom, "建造包间", "ContentText",
        "花费20000建造一间包间？\n包间每小时为前台带来500收益。", 30, 170, 36,
        ("ConfirmButton", "建造", LookIds.ButtonOk), ("ExitButton", "取消", LookIds.ButtonCancel));

    /// <summary>
    /// The front desk's panel. The desk object is passed in only as the target of the video button.
    /// </summary>
    private static void FrontDeskCanvas(Transform root, GameObject frontDesk)
    {
        var size = new Vector2(1000, 640);
        var panel = Panel(root, H.CanvasFrontDesk, size, "前台");
        var content = Label(panel.transform, "ContentText", "", 0, BandHeight(size.Y) + 30, new Vector2(900, 300), 34,
            TextAnchor.UpperLeft);
        // A child of the text, so its path runs through "ContentText". At 230 down and 70 high it
        // ends at the text's lower edge of 300, and its right side meets the edge at 450.
        var ad = Btn(content.transform, "AdButton", "看视频+1小时", 300, 230, new Vector2(300, 70), LookIds.ButtonWarn, 30);
        // The scene's binding: the desk's video for one more hour of maximum.
        ad.onClick.AddPersistentListener(frontDesk, d => d.GetComponent<FrontDeskClass>()?.MaxOfflineTimeAdButtonClick());
        BtnBottom(panel.transform, "Button1", "领取收益", -200, 50, new Vector2(340, 100), LookIds.ButtonOk, 38);
        BtnBottom(panel.transform, "ExitButton", "关闭", 200, 50, new Vector2(340, 100), LookIds.ButtonCancel, 38);
        CloseButton(panel.transform);
    }

    #endregion
}

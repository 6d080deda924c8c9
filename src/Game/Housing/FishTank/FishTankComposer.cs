/*
 * Builds the inactive object trees that HouseFishTankManager later copies. Compose makes three
 * separate templates: the view, the guide and a single fish. The view is assembled from the bottom
 * layer up, first the tank with its scenes and then the panels, and the manager relies on that
 * sibling order. Object names tie this code to FishTankPaths and to the lookups in the manager and
 * the fish, so a node renamed here must be renamed there too. Texts left empty here are filled in
 * when a panel is shown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Minigames;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Housing.FishTank;

/// <summary>The fish tank's templates under "MainUI/Templates": the full-screen view with its ten tank scenes and
/// its four panels, the fishing guide list it picks fish from, and one fish image.</summary>
internal static class FishTankComposer
{
    /// <summary>
    /// Size of the visible water. The frame, the sand, the decorations and both movement ranges are
    /// derived from it, so they follow a change together.
    /// </summary>
    internal static readonly Vector2 TankSize = new(1560, 760);
    private static readonly Vector2 PanelSize = new(1100, 760);

    internal static void Compose(Transform templates)
    {
        View(templates);
        Guide(templates);
        FishImage(templates);
    }

    /// <summary>
    /// The root's children end up as BackImage, management, renovation, placing and slider, at
    /// sibling indexes 0 to 4. The manager inserts its guide copy at index 4, which pushes the
    /// slider to 5 and keeps it above the guide.
    /// </summary>
    private static void View(Transform parent)
    {
        var root = Ui.Node(parent, FishTankPaths.ViewTemplate);
        var back = Picture(Ui.Node(root.transform, "BackImage"), LookIds.Panel);
        var t = back.transform;
        Label(t, "TitleText", "我的鱼缸", 0, 20, new Vector2(800, 90), 56).bold = true;
        // The frame is 28 larger than the tank both ways and starts 14 higher (130 against 144),
        // which leaves a border of 14 around the water.
        var frame = Picture(Top(t, "TankFrame", 0, 130, TankSize + new Vector2(28, 28)), LookIds.Frame);
        frame.GetComponent<Image>()!.raycastTarget = false;
        var env = Top(t, "FishTankEnv", 0, 144, TankSize);
        // Clips the fish, which the manager adds as children of this node, at the edge of the
        // water.
        env.AddComponent<RectMask2D>();
        // Scene numbers start at 1 while the record's scene index starts at 0, so the manager adds
        // 1 when it looks a scene up.
        for (var i = 1; i <= FishTankData.MaxLevel; i++) Scene(env.transform, i);
        Btn(t, "ManageButton", "管理鱼缸", -200, 920, new Vector2(340, 110), LookIds.ButtonOk, 40);
        Btn(t, "ExitButton", "离开", 200, 920, new Vector2(340, 110), LookIds.ButtonCancel, 40);
        ManPanel(root.transform);
        RenovationPanel(root.transform);
        PlacePanel(root.transform);
        SliderPanel(root.transform);
        root.SetActive(false);
    }

    /// <summary>A tank scene: its water picture, sand and plants, the swimming area in the middle and the strip of
    /// sand the crabs walk on.</summary>
    private static void Scene(Transform env, int n)
    {
        var scene = Picture(Ui.Node(env, "FishTankEnv" + n), "fishtank_env" + n);
        scene.GetComponent<Image>()!.raycastTarget = false;
        var st = scene.transform;
        var sand = Picture(Ui.Rect(st, "Sand", new Vector2(0, 60), new Vector2(TankSize.X, 120), new Vector2(0.5f, 0f)), "fishtank_sand");
        sand.GetComponent<Image>()!.raycastTarget = false;
        Decorations(st, n);
        // FishInTankBehaviour halves this size of 1360 by 460, so at scale 1 a swimmer's spots lie
        // within 680 to either side and 230 up or down.
        Ui.Rect(st, "FishSwimRange", new Vector2(0, 50), new Vector2(TankSize.X - 200, TankSize.Y - 300));
        // Here the position counts as well: -760 / 2 + 70 is -310, and with a height of 40 the
        // fish that don't swim stand between -330 and -290 at scale 1.
        Ui.Rect(st, "FishWalkRange", new Vector2(0, -TankSize.Y / 2 + 70), new Vector2(TankSize.X - 160, 40));
        scene.SetActive(false);
    }

    private static readonly string[] DecorationLooks = ["fishtank_weed", "fishtank_rock", "fishtank_coral", "fishtank_shell"];

    /// <summary>Weeds, rocks, corals and shells on the sand, laid out differently in every scene (more in the later
    /// ones), behind the fish.</summary>
    private static void Decorations(Transform scene, int n)
    {
        // Integer division adds a piece every second scene: scene 1 gets 3 and scene 10 gets 8.
        var count = 3 + n / 2;
        for (var i = 0; i < count; i++)
        {
            // Starting at the scene number rotates the order of looks: scene 1 begins with the
            // rock and goes on to coral and shell.
            var look = DecorationLooks[(n + i) % DecorationLooks.Length];
            // The remainder keeps the offset within 0 to 1319, so x runs from -660 to 659 and
            // stays off the side walls. In scene 1 the offsets 173, 570 and 967 give -487, -90 and
            // 307. Nothing is random, so a scene looks the same each time it is built.
            var x = -TankSize.X / 2 + 120 + (i * 397 + n * 173) % (int)(TankSize.X - 240);
            var tall = look == "fishtank_weed";
            var size = tall ? new Vector2(46, 150 + (i * 37 + n * 11) % 120) : new Vector2(90 + (i * 29 + n * 7) % 60, 60 + (i * 13) % 30);
            // Half the height is added so that short and tall pieces stand on the same line in the
            // sand.
            var piece = Picture(Ui.Rect(scene, "Decoration" + (i + 1), new Vector2(x, 100 + size.Y / 2), size, new Vector2(0.5f, 0f)), look);
            piece.GetComponent<Image>()!.raycastTarget = false;
        }
    }

    /// <summary>
    /// Makes a hidden holder with a card inside and returns the card, for the caller to fill. The
    /// card is named FishTankManPanel whatever the holder is called, which is why the paths of
    /// these panels carry that middle segment. The manager shows and hides the holder.
    /// </summary>
    private static GameObject Sub(Transform root, string name, string title)
    {
        var holder = Ui.Node(root, name);
        var card = Card(holder.transform, "FishTankManPanel", PanelSize, title);
        CloseButton(card.transform);
        holder.SetActive(false);
        return card;
    }

    /// <summary>
    /// Unlike the panels made by Sub, this card sits directly under the root and is itself what
    /// gets shown and hidden, so its paths are one level shorter.
    /// </summary>
    private static void ManPanel(Transform root)
    {
        var card = Card(root, "FishTankManPanel", PanelSize, "鱼缸管理");
        var t = card.transform;
        var band = BandHeight(PanelSize.Y);
        Picture(Top(t, "EnvImage", -260, band + 50, new Vector2(440, 300)), "fishtank_env1");
        Label(t, "BaseInfoText", "", 250, band + 40, new Vector2(500, 340), 38, TextAnchor.UpperLeft);
        var size = new Vector2(280, 100);
        Btn(t, "PlaceButton", "放入鱼", -330, band + 450, size, LookIds.ButtonOk);
        Btn(t, "LevelUpButton", "升级鱼缸", 0, band + 450, size, LookIds.ButtonWarn);
        Btn(t, "RenovationButton", "鱼缸装修", 330, band + 450, size);
        CloseButton(t);
        card.SetActive(false);
    }

    private static void RenovationPanel(Transform root)
    {
        var card = Sub(root, "FishTankRenovationPanel", "鱼缸装修");
        var t = card.transform;
        var band = BandHeight(PanelSize.Y);
        Label(t, "BaseInfoText", "", 0, band + 16, new Vector2(PanelSize.X - 120, 56), 36, TextAnchor.MiddleLeft);
        var list = Top(t, "CurFishTankEnvList", 0, band + 90, new Vector2(PanelSize.X - 80, PanelSize.Y - band - 120));
        var content = Grid(list.transform, "Content", 0, new Vector2(PanelSize.X - 80, PanelSize.Y - band - 120), new Vector2(190, 250), 5);
        // All the scene buttons are made here, in scene order. The manager reads child i - 1 as
        // scene i and hides those above the tank's level.
        for (var i = 1; i <= FishTankData.MaxLevel; i++)
        {
            var b = Btn(content.transform, "Button" + i, FishTankPaths.Use, 0, 0, new Vector2(190, 250), LookIds.ListItem, 28);
            var text = b.transform.Find("Text")!;
            ((RectTransform)text).Stretch(6, 6, 6, 190);
            text.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            var frame = Top(b.transform, "Image", 0, 14, new Vector2(160, 160));
            // The picture sits one level inside its frame because the manager sets it through the
            // path "Image/Image".
            Picture(Ui.Node(frame.transform, "Image"), "fishtank_env" + i);
        }
    }

    private static void PlacePanel(Transform root)
    {
        var card = Sub(root, "FishTankPlacePanel", "放入鱼");
        var t = card.transform;
        var band = BandHeight(PanelSize.Y);
        Label(t, "BaseInfoText", "", -200, band + 16, new Vector2(600, 56), 36, TextAnchor.MiddleLeft);
        Btn(t, "PlaceButton", "选择鱼放入", 330, band + 10, new Vector2(300, 72), LookIds.ButtonOk, 32);
        var list = Top(t, "CurFishList", 0, band + 100, new Vector2(PanelSize.X - 60, PanelSize.Y - band - 120));
        var content = Grid(list.transform, "Content", 0, new Vector2(PanelSize.X - 60, PanelSize.Y - band - 120), new Vector2(190, 100), 5);
        ((GridLayoutGroup)content.GetComponent<GridLayoutGroup>()!).spacing = new Vector2(10, 10);
        // One button for each record slot, in the same order: the manager matches child i with
        // slot i and hides the empty ones.
        for (var i = 0; i < FishTankData.SlotCount; i++)
        {
            var b = Btn(content.transform, "Slot" + (i + 1), "", 0, 0, new Vector2(190, 100), LookIds.ListItem, 26);
            var text = b.transform.Find("Text")!;
            ((RectTransform)text).Stretch(96, 4, 4, 4);
            text.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            var frame = Ui.Rect(b.transform, "Image", new Vector2(52, 0), new Vector2(84, 60), new Vector2(0, 0.5f));
            Picture(Ui.Node(frame.transform, "Image"), null);
        }
    }

    /// <summary>
    /// Follows the holder and card layout of Sub but with a smaller card and no corner close
    /// button; the player leaves it by confirming or cancelling.
    /// </summary>
    private static void SliderPanel(Transform root)
    {
        var holder = Ui.Node(root, "SliderPanel");
        var size = new Vector2(1000, 520);
        var card = Card(holder.transform, "FishTankManPanel", size, "选择重量");
        var t = card.transform;
        var band = BandHeight(size.Y);
        Label(t, "WeightText", "", 0, band + 40, new Vector2(size.X - 120, 70), 44).bold = true;
        var sliderSize = new Vector2(640, 40);
        HousingSliders.Compose(t, "Slider", 0, band + 190, sliderSize);
        HousingSliders.StepButtons(t, "SliderDownButton", "SliderUpButton", 0, band + 190, sliderSize);
        Btn(t, "ConfirmButton", "放入", -180, band + 290, new Vector2(280, 96), LookIds.ButtonOk);
        Btn(t, "CancelButton", "取消", 180, band + 290, new Vector2(280, 96), LookIds.ButtonCancel);
        holder.SetActive(false);
    }

    /// <summary>The guide list: the title, the 100 fish in id order (picture, name, record and the mask of a fish not
    /// unlocked yet) in a scrolling grid with page buttons, and its close button.</summary>
    private static void Guide(Transform parent)
    {
        var size = new Vector2(1400, 980);
        var canvas = Card(parent, FishTankPaths.GuideTemplate, size, "");
        var t = canvas.transform;
        var band = BandHeight(size.Y);
        // The width leaves out one close button on each side, so the centred title stays clear of
        // the button.
        Label(t, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, band), 40, color: Palette.ButtonInk).bold = true;
        var viewSize = new Vector2(size.X - 180, size.Y - band - 40);
        var view = Picture(Top(t, "FishesList", -40, band + 20, viewSize), LookIds.Scroll);
        // Five cells of 236 take 1180 of the content's 1200, which leaves 20 for the gaps.
        var (_, grid) = ScrollGrid(view, "Content", new Vector2(viewSize.X - 20, viewSize.Y), new Vector2(236, 150), 5, new Vector2(0, -10));
        // The order of the children must stay that of the guide, since the manager pairs child i
        // with guide row i.
        for (var i = 0; i < FishGuide.FishCount; i++)
        {
            var b = Btn(grid.transform, "Fish" + (i + 1), "", 0, 0, new Vector2(236, 150), LookIds.ListItem, 24);
            // The button's own label is switched off because the name and weight labels below take
            // its place.
            b.transform.Find("Text")!.gameObject.SetActive(false);
            Picture(Top(b.transform, "Image", -60, 14, new Vector2(96, 64)), FishGuide.Picture(i));
            Label(b.transform, "NameText", FishGuide.Star(i) + "星 " + FishGuide.Name(i), 40, 14, new Vector2(140, 64), 24, TextAnchor.MiddleLeft);
            Label(b.transform, "WeightText", "", 0, 92, new Vector2(220, 44), 24);
            // Added after the picture and the labels so that it covers them; the manager switches
            // it by this name.
            var mask = Picture(Ui.Node(b.transform, "UnknownFishMask"), LookIds.Mask);
            Ui.Label(mask.transform, "Text", "未解锁", 30, Palette.ButtonInk);
        }
        Btn(t, "PageUpButton", "▲", size.X / 2 - 70, band + 40, new Vector2(90, 90), LookIds.Button, 40);
        Btn(t, "PageDownButton", "▼", size.X / 2 - 70, size.Y - 140, new Vector2(90, 90), LookIds.Button, 40);
        CloseButton(t);
        canvas.SetActive(false);
    }

    /// <summary>
    /// The picture is left open and set for each copy from its slot. The size matters to movement:
    /// FishInit takes the longer side, 150 times the fish's scale, as FishSize.
    /// </summary>
    private static void FishImage(Transform parent)
    {
        var fish = Picture(Box(parent, FishTankPaths.FishTemplate, new Vector2(150, 96)), null);
        fish.GetComponent<Image>()!.raycastTarget = false;
        fish.AddComponent<FishInTankBehaviour>();
        fish.SetActive(false);
    }
}

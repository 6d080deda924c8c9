/*
 * Builds in code the objects of the fishing game: the sea region in the world and the hidden
 * interface templates. ComposeSea and ComposeTemplates are two separate entries that share only
 * small helpers. The first places water, boat template, deck walls and boatman under one region
 * object and attaches the control components. The second builds the fishing panel, the gem
 * warehouse and the level-up effect, and leaves all three inactive. Texts and pictures set here
 * are starting values, and empty ones wait for the game code to fill them. Child names and sibling
 * order matter, since other code finds children by path and later siblings draw on top.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Minigames;

/// <summary>The sea (water, the boat body template, the deck's edges and the boatman) and the fishing panel's
/// templates under "MainUI/Templates": the panel with its sub-panels, the gem warehouse and the level-up effect.</summary>
internal static class FishingComposer
{
    #region The sea

    /// <summary>
    /// The water, boat, walls and boatman are children of the region and use local offsets, so
    /// moving the region moves the whole scene together.
    /// </summary>
    internal static void ComposeSea(Transform secondSpace)
    {
        var sea = Compose.Child(secondSpace, "FishingSeaRegion");
        sea.transform.position = new Vector3(-600, 500, 0);
        var water = Compose.Child(sea.transform, "Water");
        Sprite(water, "sea", new Vector2(60, 40), CityComposer.Layers.Water);
        var boat = Compose.Child(sea.transform, FishingPaths.BoatTemplate);
        boat.transform.localPosition = new Vector3(0.6f, -0.4f, 0);
        Sprite(boat, "boat", new Vector2(6.5f, 2.2f), CityComposer.Layers.Walkway);
        // The boat stays inactive because it serves as a template and should not show by itself.
        boat.SetActive(false);
        // The deck's edges: the player may step about the boat but not off it.
        Wall(sea.transform, "DeckTop", new Vector2(0.6f, 1.1f), new Vector2(8, 0.4f));
        // Walls are centred on their position and 0.4 thick, so the free deck ends 0.2 inside each
        // centre: x from -3.0 to 4.2 and y from -1.7 to 0.9, relative to the region. Each wall is
        // long enough to overlap its neighbours at the corners, which leaves no gap to slip
        // through.
        Wall(sea.transform, "DeckBottom", new Vector2(0.6f, -1.9f), new Vector2(8, 0.4f));
        Wall(sea.transform, "DeckLeft", new Vector2(-3.2f, -0.4f), new Vector2(0.4f, 3.4f));
        Wall(sea.transform, "DeckRight", new Vector2(4.4f, -0.4f), new Vector2(0.4f, 3.4f));
        BoatMan(sea.transform);
        // The controls go on last, when every child of the region already exists. Keep them after
        // the children, so that a control looking for them as it is added can find them.
        sea.AddComponent<FishingGameControl>();
        sea.AddComponent<FishCoinShopControl>();
        sea.AddComponent<FishingGemControl>();
    }

    /// <summary>
    /// The order decides what covers what: a sprite with a higher sorting order is drawn over one
    /// with a lower order, whatever the sequence of creation.
    /// </summary>
    private static void Sprite(GameObject go, string look, Vector2 size, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look;
        sr.size = size;
        sr.sortingOrder = order;
    }

    /// <summary>
    /// A wall has a collider and no sprite, so it blocks without being seen.
    /// </summary>
    private static void Wall(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = Compose.Child(parent, name);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    /// <summary>
    /// The boatman's collider is a trigger, so it reports the player being near without blocking
    /// the way.
    /// </summary>
    private static void BoatMan(Transform sea)
    {
        var man = Compose.Child(sea, FishingPaths.BoatMan);
        man.transform.localPosition = new Vector3(2.6f, -0.1f, 0);
        Sprite(man, "fishing/boatman", new Vector2(0.6f, 1.0f), CityComposer.Layers.Prop);
        var zone = man.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        // Centred on the man at (2.6, -0.1), the zone spans x from -0.65 to 5.85. It therefore
        // covers the right half of the deck, and a player at the far left is outside it.
        zone.size = new Vector2(6.5f, 3.2f);
        CityComposer.InteractionButton(man.transform, BoatManControl.Title, new Vector3(0, 1.3f, 0));
        man.AddComponent<BoatManControl>();
    }

    #endregion

    #region The panel

    /// <summary>
    /// The three templates are built side by side under the same parent, so the warehouse and the
    /// effect are not children of the fishing panel.
    /// </summary>
    internal static void ComposeTemplates(Transform templates)
    {
        Panel(templates);
        GemWarehouse(templates);
        LevelUpEffect(templates);
    }

    private static void Panel(Transform parent)
    {
        var root = Ui.Node(parent, FishingPaths.Canvas);
        var t = root.transform;
        // Sibling order is drawing order: the guide and the warehouse copies go in at 5 and 6, over the rod
        // panel (the warehouse opens from it) and under the gem panels that open from the warehouse.
        CoinPanel(t);
        LevelPanel(t);
        ProgressBar(t);
        ButtonsCanvas(t);
        // The calls give the panels sibling indices from 0, which puts the rod panel at 4. A new
        // panel added before this call would move it to 5, and a copy inserted at 5 would then be
        // drawn under it.
        RodPanel(t);
        RecordNotice(t);
        GemInfo(t);
        GemCount(t);
        // Hiding the root hides every panel in it, but each sub-panel also keeps its own active
        // flag. The coin, level, progress and button parts therefore appear as soon as a copy of
        // the root is activated, while the others wait.
        root.SetActive(false);
    }

    private static void CoinPanel(Transform t)
    {
        var panel = Picture(Ui.Rect(t, "FishCoinPanel", new Vector2(250, -150), new Vector2(360, 90), new Vector2(0, 1)), LookIds.Panel);
        Picture(Ui.Rect(panel.transform, "Image", new Vector2(50, 0), new Vector2(64, 64), new Vector2(0, 0.5f)), "fishing/coin");
        Ui.Label(panel.transform, "Text", "0.0", 40, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(40, 0), new Vector2(220, 70));
    }

    /// <summary>
    /// The level text and the attribute text are only placeholders here. A level-up rewrites the
    /// level text as "LV" plus the number, finding it by path, so a renamed child needs its path
    /// changed too.
    /// </summary>
    private static void LevelPanel(Transform t)
    {
        var panel = Picture(Ui.Rect(t, "FishingGameLevelPanel", new Vector2(250, -480), new Vector2(420, 520), new Vector2(0, 1)), LookIds.Panel);
        var p = panel.transform;
        Label(p, "LevelText", "LV1", 0, 16, new Vector2(380, 60), 44).bold = true;
        var bar = Picture(Top(p, "LevelProficiencyProgressBar", 0, 84, new Vector2(360, 24)), LookIds.Track);
        Bar(bar.transform);
        Label(p, "AttrText", "", 0, 112, new Vector2(390, 400), 28, TextAnchor.UpperLeft);
    }

    /// <summary>"Value" fills its bar from the left; its width offset shortens it.</summary>
    private static void Bar(Transform bar)
    {
        var value = Picture(Ui.Node(bar, "Value"), "bar_fill");
        var rt = (RectTransform)value.transform;
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 1);
        // The pivot on the left edge keeps that edge fixed when the width changes. A centred pivot
        // would shrink the fill from both sides.
        rt.pivot = new Vector2(0, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        // The anchors span the whole bar, so a zero offset means completely full. On a bar 700
        // wide, a width offset of -350 shows half and -700 shows nothing.
        rt.sizeDelta = Vector2.Zero;
        value.GetComponent<Image>()!.raycastTarget = false;
    }

    /// <summary>
    /// Buttons are placed from the top of the holder, except the start button, which is offset from
    /// its centre. The holder's centre lies 200 from the right edge, so the start button's -760
    /// puts it 960 from that edge, the middle of a canvas 1920 wide.
    /// </summary>
    private static void ButtonsCanvas(Transform t)
    {
        // The column starts below the HUD's money panel at the top right.
        var holder = Ui.Rect(t, "ButtonsCanvas", new Vector2(-200, -85), new Vector2(340, 1000), new Vector2(1, 0.5f));
        var h = holder.transform;
        // Rows are 90 high with a gap of 14, which makes a step of 104: 124, 228, 332 and so on.
        // The toggle takes the row at 644, so the last button stands at 748. A button added in
        // between moves all those below it.
        var size = new Vector2(300, 90);
        // This button is taller and its type smaller because its label can take two lines, the
        // bait's name and the number held below it.
        Btn(h, "FishBaitButton", "鱼饵: 无", 0, 0, new Vector2(300, 110), LookIds.Button, 30);
        Btn(h, "FishingRodButton", "鱼竿", 0, 124, size);
        Btn(h, "FishCoinShopButton", "鱼币商店", 0, 228, size);
        Btn(h, "FishingGemButton", "宝石仓库", 0, 332, size);
        Btn(h, "IllustratedGuideButton", "图鉴", 0, 436, size);
        Btn(h, "GuideButton", "说明", 0, 540, size, LookIds.ButtonCancel);
        Btn(h, "BoatManButton", BoatManControl.Title, 0, 748, size, LookIds.ButtonWarn);
        AutoToggle(h);
        // The start button sits low in the middle of the screen, under the cast's progress bar.
        Pressable(Ui.Rect(h, "StartFishingButton", new Vector2(-760, -285), new Vector2(380, 120)), "开始钓鱼", LookIds.ButtonOk, 44);
    }

    private static void AutoToggle(Transform h)
    {
        var go = Picture(Top(h, "AutoFishingToggle", 0, 644, new Vector2(300, 84)), LookIds.Panel);
        var toggle = go.AddComponent<Toggle>();
        var box = Picture(Ui.Rect(go.transform, "Background", new Vector2(40, 0), new Vector2(56, 56), new Vector2(0, 0.5f)), LookIds.Slot);
        var mark = Picture(Ui.Node(box.transform, "Checkmark"), LookIds.Check);
        // The toggle shows and hides this graphic with its state, so only the check mark comes and
        // goes while the box stays.
        toggle.graphic = mark.GetComponent<Image>();
        Ui.Label(go.transform, "Label", "自动钓鱼", 32, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(40, 0), new Vector2(180, 60));
    }

    /// <summary>
    /// The bar hangs from the bottom middle of the screen. Its fill starts out full and shows no
    /// progress until its width offset is set.
    /// </summary>
    private static void ProgressBar(Transform t)
    {
        var bar = Picture(Ui.Rect(t, "FishingProgressBar", new Vector2(0, 290), new Vector2(700, 36), new Vector2(0.5f, 0)), LookIds.Track);
        Bar(bar.transform);
    }

    private static readonly Vector2 NoticeSize = new(700, 540);

    /// <summary>The record card stands above the cast's bar, between the level panel and the button column.</summary>
    private static readonly Vector2 NoticePosition = new(-40, 130);

    private static void RecordNotice(Transform t)
    {
        var card = Card(t, "FishNotice", NoticeSize, "钓鱼记录", NoticePosition);
        var c = card.transform;
        var band = BandHeight(NoticeSize.Y);
        var image = Picture(Top(c, "Image", 0, band + 20, new Vector2(220, 160)), LookIds.Slot);
        // The outer image is the frame and this inner one the fish picture. It has no sprite until
        // a record is shown, and replacing it leaves the frame alone.
        Picture(Ui.Node(image.transform, "Image"), null);
        var isNew = Picture(Ui.Rect(image.transform, "NewIcon", new Vector2(-16, -16), new Vector2(64, 64), new Vector2(1, 1)), LookIds.Badge);
        Ui.Label(isNew.transform, "Text", "新", 30, Palette.ButtonInk).bold = true;
        // The text begins 190 below the title band and its height is the rest of the card less 20,
        // so it keeps a margin of 20 at the bottom if the card's size changes.
        Label(c, "InfoText", "", 0, band + 190, new Vector2(NoticeSize.X - 80, NoticeSize.Y - band - 210), 34);
        CloseButton(c);
        card.SetActive(false);
    }

    private static readonly Vector2 RodSize = new(1000, 700);

    private static void RodPanel(Transform t)
    {
        var card = Card(t, "FishingRodPanel", RodSize, "鱼竿");
        var c = card.transform;
        var band = BandHeight(RodSize.Y);
        Picture(Top(c, "RodImage", -300, band + 40, new Vector2(220, 260)), "fishing/rod");
        var info = Label(c, "InfoText", "", 150, band + 30, new Vector2(600, 300), 32, TextAnchor.UpperLeft);
        // The button is a child of the text, so its offset counts from the text's top: 30 + 320
        // puts it 350 below the band. With its height of 90 it ends at 440, exactly where the gem
        // row starts.
        Btn(info.transform, "UpgradeButton", "升级", 0, 320, new Vector2(260, 90), LookIds.ButtonOk);
        var gems = Top(c, "GemPanel", 0, band + 440, new Vector2(RodSize.X - 120, 150));
        for (var n = 1; n <= 4; n++)
        {
            // The four centres are -330, -110, 110 and 330. With a width of 180 the outer edges
            // reach 420 either side, inside the row's half width of 440.
            var b = Btn(gems.transform, "Button" + n, "LV0", -330 + (n - 1) * 220, 0, new Vector2(180, 150), LookIds.ListItem, 28);
            var text = (RectTransform)b.transform.Find("Text")!;
            // The picture ends 100 below the button's top, so the margin of 108 keeps the text in
            // the strip under it.
            text.Stretch(4, 4, 4, 108);
            text.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            Picture(Top(b.transform, "Image", 0, 10, new Vector2(90, 90)), null);
        }
        CloseButton(c);
        card.SetActive(false);
    }

    private static readonly Vector2 InfoSize = new(1000, 720);

    /// <summary>
    /// The card sits in a plain holder and the holder is what gets hidden, so showing this panel
    /// means activating the holder, not the card.
    /// </summary>
    private static void GemInfo(Transform t)
    {
        var holder = Ui.Node(t, "CanvasGemInfo");
        var back = Card(holder.transform, "BackImage", InfoSize, "宝石");
        var b = back.transform;
        var band = BandHeight(InfoSize.Y);
        var skill = Picture(Top(b, "SkillImage", -330, band + 30, new Vector2(200, 200)), LookIds.Slot);
        Picture(Ui.Node(skill.transform, "Image"), null);
        Label(b, "SkillInfoText", "", 120, band + 30, new Vector2(640, 200), 32, TextAnchor.UpperLeft);
        var box = Picture(Top(b, "SkillInfoImage", 0, band + 250, new Vector2(InfoSize.X - 100, 240)), LookIds.Scroll);
        Label(box.transform, "Text", "", 0, 10, new Vector2(InfoSize.X - 140, 50), 30, TextAnchor.MiddleLeft);
        // The first line of text ends at 60 and this one runs from 64 to 234, which just fits the
        // box of 240.
        Label(box.transform, "Text2", "", 0, 64, new Vector2(InfoSize.X - 140, 170), 26, TextAnchor.UpperLeft, Palette.Ink);
        ButtonRow(b, "ButtonsLayout", ["合成", "出售", "转换(随机)"], band + 520, InfoSize.X - 200, new Vector2(240, 90));
        CloseButton(b);
        holder.SetActive(false);
    }

    private static readonly Vector2 CountSize = new(900, 520);

    private static void GemCount(Transform t)
    {
        var holder = Ui.Node(t, "GemSynthesisPanel");
        var back = Card(holder.transform, "BackImage", CountSize, "数量");
        var b = back.transform;
        var band = BandHeight(CountSize.Y);
        Label(b, "TitleText", "", 0, band + 20, new Vector2(CountSize.X - 100, 56), 34);
        var sliderSize = new Vector2(560, 40);
        Housing.HousingSliders.Compose(b, "Slider", 0, band + 130, sliderSize);
        // The step buttons are placed from the same offset and size as the slider. Change both
        // calls together, or the buttons no longer line up with the track.
        Housing.HousingSliders.StepButtons(b, "SliderDownButton", "SliderUpButton", 0, band + 130, sliderSize);
        Label(b, "GemNumText", "1", 0, band + 200, new Vector2(300, 70), 48).bold = true;
        Btn(b, "ConfirmButton", UIManager.ConfirmLabel, -170, band + 300, new Vector2(280, 90), LookIds.ButtonOk);
        Btn(b, "CancelButton", UIManager.CancelLabel, 170, band + 300, new Vector2(280, 90), LookIds.ButtonCancel);
        holder.SetActive(false);
    }

    #endregion

    #region Gem warehouse and effect

    private static readonly Vector2 WarehouseSize = new(1500, 960);

    /// <summary>
    /// Sixty gem buttons are made in advance and hidden, so filling the warehouse means setting up
    /// and activating buttons, not creating them.
    /// </summary>
    private static void GemWarehouse(Transform parent)
    {
        var canvas = Card(parent, FishingPaths.GemCanvas, WarehouseSize, "宝石仓库");
        var t = canvas.transform;
        var band = BandHeight(WarehouseSize.Y);
        // The view starts 20 below the title band and its height leaves another 20 free at the
        // bottom of the card.
        var viewSize = new Vector2(WarehouseSize.X - 80, WarehouseSize.Y - band - 40);
        var view = Picture(Top(t, "ButtonList", 0, band + 20, viewSize), LookIds.Scroll);
        // The mask cuts off the rows scrolled out of the view, which would otherwise be drawn over
        // the card and beyond it.
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        var grid = Grid(view.transform, "ButtonGroup", 0, new Vector2(viewSize.X - 20, viewSize.Y), new Vector2(150, 170), 8);
        var content = (RectTransform)grid.transform;
        // With the pivot at the top, the content grows downwards when the fitter changes its
        // height, and the first row stays in place.
        content.pivot = new Vector2(0.5f, 1f);
        grid.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // Numbers in the names start at 1, so the gem at list position 0 belongs to "Gem1". A
        // width of 1400 takes at most nine cells of 150, so sixty need seven rows or more, at
        // least 1190 high, and the list has to scroll.
        for (var p = 1; p <= 60; p++)
        {
            var b = Btn(grid.transform, "Gem" + p, "", 0, 0, new Vector2(150, 170), LookIds.ListItem, 24);
            var text = (RectTransform)b.transform.Find("Text")!;
            text.Stretch(4, 4, 4, 128);
            text.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            var image = Top(b.transform, "Image", 0, 8, new Vector2(110, 110));
            Picture(Ui.Node(image.transform, "Image"), null);
            // The level is added after the picture and ends at 110, the picture's lower edge, so
            // it is drawn over the bottom of the gem.
            Label(image.transform, "LevelText", "", 0, 76, new Vector2(110, 34), 24, color: Palette.Ink).bold = true;
            var count = Picture(Ui.Rect(b.transform, "btImage", new Vector2(-26, -22), new Vector2(56, 36), new Vector2(1, 1)), LookIds.Badge);
            Ui.Label(count.transform, "Text", "", 24, Palette.ButtonInk);
            b.gameObject.SetActive(false);
        }
        // The scroll view moves only what is set as its content, and the grid is that content
        // while the view stays still as the window.
        scroll.content = content;
        scroll.horizontal = false;
        // This text is composed active and after the list, so it is drawn over the cells until
        // something hides it.
        Label(t, "EmptyText", "仓库里还没有宝石，可以在鱼币商店购买宝石礼盒。", 0, band + 300, new Vector2(WarehouseSize.X - 200, 80), 36);
        CloseButton(t);
        canvas.SetActive(false);
    }

    /// <summary>
    /// A level-up puts a copy under the level panel and activates the copy, so the template itself
    /// stays hidden. It takes no clicks, which leaves the controls beneath it usable.
    /// </summary>
    private static void LevelUpEffect(Transform parent)
    {
        var effect = Picture(Box(parent, FishingPaths.LevelUpEffect, new Vector2(300, 90), new Vector2(0, 60)), LookIds.Badge);
        effect.GetComponent<Image>()!.raycastTarget = false;
        Ui.Label(effect.transform, "Text", "升级!", 44, Palette.ButtonInk).bold = true;
        effect.AddComponent<LevelUpEffectControl>();
        effect.SetActive(false);
    }

    #endregion
}

/*
 * Builds the CEO desk in the boss office and, on a new company canvas, the two CEO panels and the
 * level-up effect. The canvas goes first, because the desk then looks up the effect there and
 * hands it to its station control. Panels, bubble, figure and effect are all left inactive, with
 * their variable texts empty, for the running game to fill and show. Child names must agree with
 * the paths in CeoPaths, by which they are looked up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.UI.Kit;
using Game.VideoCompany.Building;

using static Game.UI.Kit.UiKit;
using L = Game.VideoCompany.Building.CompanyVideoLayout;
using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.VideoCompany.Ceo;

/// <summary>Composes the CEO desk "BossOffice/CEO" (the desk, its interaction button, the greeting bubble and the
/// CEO's animation) and, on a new company canvas, the CEO panel, the skill panel and the level-up effect.</summary>
public static class CompanyVideoCeoComposer
{
    public const string DeskLook = "cv/ceo/desk";
    /// <summary>
    /// Shown in this order by the desk animation; at its default 0.6 seconds a frame, one round of
    /// the two takes 1.2 seconds.
    /// </summary>
    public static readonly string[] WorkLooks = ["cv/ceo/work_0", "cv/ceo/work_1"];
    public const string SlotLook = "cv/ceo/slot", LockLook = "cv/ceo/lock", SlotMaskLook = "cv/ceo/slot_mask";
    public const string PortraitLook = "cv/ceo/portrait", BubbleLook = "cv/ceo/bubble", LevelUpLook = "cv/ceo/levelup";
    public const string InfoPlateLook = "cv/ceo/info_plate", FigureLook = "cv/ceo/figure";

    /// <summary>
    /// The collider, the trigger zone and the heights of button and bubble derive from this size,
    /// so changing it moves them too.
    /// </summary>
    public static readonly Vector2 DeskSize = new(3.4f, 2.2f);
    private static readonly Vector2 UseMargin = new(1.6f, 1.8f);

    public static void Compose(CompanyVideoInteriorParts parts)
    {
        // A canvas that is kept already carries these panels; building them again would leave
        // duplicates under the same names.
        if (parts.CanvasIsNew)
        {
            CeoPanel(parts.Canvas);
            SkillPanel(parts.Canvas);
            LevelUpEffect(parts.Canvas);
        }
        Desk(parts);
    }

    private static void Desk(CompanyVideoInteriorParts parts)
    {
        var desk = Game.Core.Compose.Drawn(parts.BossOffice, P.Desk, L.CeoDesk, DeskSize, DeskLook, 6);
        var body = Game.Core.Compose.Child(desk.transform, "Body");
        // The solid part is 3.0 by 1.6, a little smaller than the picture, and sits on a child of
        // its own, apart from the desk's trigger zone.
        body.AddComponent<Engine.Physics.BoxCollider2D>().size = DeskSize - new Vector2(0.4f, 0.6f);
        // 3.4 + 1.6 by 2.2 + 1.8 gives a zone of 5.0 by 4.0, so the player can use the desk
        // without touching its body.
        Game.Core.Compose.TriggerZone(desk, DeskSize + UseMargin);
        // Half the desk's height plus 1.9 puts the button at 3.0; the bubble, at 1.1 + 3.1 = 4.2,
        // stays above it.
        CityComposer.InteractionButton(desk.transform, "CEO", new Vector3(0, DeskSize.Y / 2 + 1.9f, 0));
        Bubble(desk.transform);
        // Order 5 against the desk's 6 keeps the figure behind the desk.
        var figure = Game.Core.Compose.Drawn(desk.transform, "CEOFigure", new Vector2(0, 1.5f), new Vector2(1.1f, 1.6f), FigureLook, 5);
        figure.SetActive(false);
        var anim = desk.AddComponent<CeoDeskAnimation>();
        anim.Frames = WorkLooks;
        anim.Figure = figure;
        // Switched off before the station is added: the station's Awake fetches this animation and
        // stores the current picture as the empty desk, so no work frame may be showing by then.
        // The station enables it again when a CEO is employed.
        anim.enabled = false;
        var station = desk.AddComponent<CEOStationControl>();
        station.SkillSlotPic = SlotLook;
        // Also works on a kept canvas, where the effect dates from the earlier build; if there is
        // none, the template stays null.
        station.LevelUpEffectTemplate = parts.Canvas.Find(P.LevelUpEffect)?.gameObject;
    }

    /// <summary>"CanvasWord/Text": the greeting bubble over the desk, hidden until a greeting.</summary>
    private static void Bubble(Transform desk)
    {
        var bubble = WorldUi.Canvas(desk, P.CanvasWord, new Vector2(900, 130));
        bubble.transform.localPosition = new Vector3(0, DeskSize.Y / 2 + 3.1f, 0);
        // Higher than the desk's 6 and the figure's 5, so the greeting is drawn over both.
        bubble.GetComponent<Canvas>()!.sortingOrder = 12;
        Ui.Image(bubble, BubbleLook).raycastTarget = false;
        Ui.Label(bubble.transform, P.CanvasWordText, "", 46, Palette.Ink).raycastTarget = false;
        bubble.SetActive(false);
    }

    private static readonly Vector2 CeoPanelSize = new(1400, 860);

    /// <summary>The CEO panel: the portrait with its guide button, the CEO's card, the fire button and the six slots.</summary>
    private static void CeoPanel(Transform canvas)
    {
        var panel = Card(canvas, P.CeoPanel, CeoPanelSize, "CEO");
        var t = panel.transform;
        // Vertical offsets below start from the title band's height, so the contents clear it.
        var band = BandHeight(CeoPanelSize.Y);
        var portrait = Picture(Top(t, "Image", -470, band + 40, new Vector2(300, 300)), PortraitLook);
        Btn(portrait.transform, "GuideButton", "?", 120, -20, new Vector2(80, 80), LookIds.ButtonWarn, 44);
        Label(t, P.InfoText, "", -470, band + 370, new Vector2(380, 260), 32, TextAnchor.UpperLeft);
        Btn(t, P.FireButton, "解雇CEO", -470, CeoPanelSize.Y - 130, new Vector2(260, 88), LookIds.ButtonDanger);
        Label(t, "SlotsTitle", "技能槽位", 200, band + 30, new Vector2(760, 60), 36).bold = true;
        var group = Top(t, "ButtonsGroup", 200, band + 110, new Vector2(780, 560));
        for (var n = 1; n <= CEOStationControl.SlotCount; n++)
        {
            // Three columns 260 apart, centred on the group: slots 1, 2, 3 give -260, 0, 260, and
            // slot 4 starts again at -260.
            var x = ((n - 1) % 3 - 1) * 260f;
            // The integer division has to come first: slots 1 to 3 give 0 and slots 4 to 6 give
            // 280. Two rows fill the group's height of 560, so a seventh slot would fall outside
            // it.
            var y = (n - 1) / 3 * 280f;
            var holder = Top(group.transform, "SkillSlot" + n, x, y, new Vector2(220, 250));
            Label(holder.transform, "SlotText", "槽位" + n, 0, 212, new Vector2(220, 40), 28);
            var button = Pressable(Top(holder.transform, "Button", 0, 0, new Vector2(200, 200)), "", SlotLook, 34);
            // The top inset of 130 leaves the caption the lower 70 of the button's 200, under the
            // skill's picture.
            var label = button.transform.Find("Text")!;
            ((RectTransform)label).Stretch(top: 130);
            var text = label.gameObject.GetComponent<Text>()!;
            text.color = Palette.Ink;
            text.bold = true;
            var mask = Picture(Box(button.transform, P.MaskImage, new Vector2(200, 200)), SlotMaskLook);
            // Lets presses through to the button beneath; the lock picture needs the same.
            mask.GetComponent<Image>()!.raycastTarget = false;
            // First among the siblings, the mask is drawn over the slot's picture but under the
            // caption.
            mask.transform.SetSiblingIndex(0);
            mask.SetActive(false);
            // Only slots from the fourth on get a lock. It is added last, so it covers caption and
            // mask, and it starts visible.
            if (n <= 3) continue;
            var lockImage = Picture(Box(button.transform, P.LockImage, new Vector2(200, 200)), LockLook);
            lockImage.GetComponent<Image>()!.raycastTarget = false;
        }
        CloseButton(t, P.CloseButton);
        panel.SetActive(false);
    }

    private static readonly Vector2 SkillPanelSize = new(1240, 800);
    /// <summary>
    /// Full length of the proficiency bar, and the measure for its fill: 380 would be half full.
    /// </summary>
    public const float ProgressBarWidth = 760;

    /// <summary>The skill panel on "BackImage": the book's picture, the slot's texts, the effect, the proficiency
    /// bar and the upgrade, forget and refund buttons.</summary>
    private static void SkillPanel(Transform canvas)
    {
        var panel = Box(canvas, P.SkillPanel, SkillPanelSize);
        var back = Card(panel.transform, P.SkillBack, SkillPanelSize, "CEO技能");
        // Children go on the card, not on the outer box, which is why their paths begin with
        // BackImage.
        var t = back.transform;
        var band = BandHeight(SkillPanelSize.Y);
        var frame = Picture(Top(t, "SkillImage", -420, band + 40, new Vector2(220, 220)), LookIds.Slot);
        // Starts without a picture, as the skill is not known until the panel is opened for a
        // slot.
        Picture(Box(frame.transform, "Image", new Vector2(180, 180)), null);
        Label(t, "SkillInfoText", "", 150, band + 30, new Vector2(760, 240), 34, TextAnchor.UpperLeft);
        var info = Picture(Top(t, "SkillInfoImage", 0, band + 290, new Vector2(SkillPanelSize.X - 140, 150)), InfoPlateLook);
        var effectText = Ui.Label(info.transform, "Text", "", 32, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)effectText.transform).Stretch(24, 24);
        var bar = Picture(Top(t, "ProgressBar", -100, band + 470, new Vector2(ProgressBarWidth, 44)), LookIds.Track);
        var fill = Picture(Ui.Node(bar.transform, "ProgressValue"), "bar_fill");
        var fr = (RectTransform)fill.transform;
        // With the pivot on the left edge, a change of width moves only the right end, so the bar
        // fills from left to right.
        fr.pivot = new Vector2(0, 0.5f);
        fr.anchoredPosition = Vector2.Zero;
        fill.GetComponent<Image>()!.raycastTarget = false;
        Label(t, "ProgressText", "", ProgressBarWidth / 2 + 110, band + 462, new Vector2(300, 60), 30, TextAnchor.MiddleLeft);
        // The order of the captions matters: the paths for upgrade, forget and refund count the
        // buttons 1 to 3.
        ButtonRow(t, "ButtonsLayout", ["升级技能", "遗忘技能", "看广告取回"], SkillPanelSize.Y - 150, SkillPanelSize.X - 200, new Vector2(300, 92));
        CloseButton(t, "CloseButton");
        panel.SetActive(false);
    }

    /// <summary>The hidden template the skill panel copies when a level rises; it removes itself after its show.</summary>
    private static void LevelUpEffect(Transform canvas)
    {
        var effect = Picture(Box(canvas, P.LevelUpEffect, new Vector2(420, 140), new Vector2(0, 120)), LevelUpLook);
        // Neither picture nor text takes presses, so the effect does not block the buttons beneath
        // it while it shows.
        effect.GetComponent<Image>()!.raycastTarget = false;
        var text = Ui.Label(effect.transform, "Text", "技能升级!", 52, Palette.ButtonInk);
        text.bold = true;
        text.raycastTarget = false;
        effect.AddComponent<Game.UI.LevelUpEffectControl>();
        // The template must stay inactive: if it played itself, it would be removed and the desk
        // would have nothing left to copy.
        effect.SetActive(false);
    }
}

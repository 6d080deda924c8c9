/*
 * Builds the directors' desks and the UI templates that CPCEOStationControl copies when it opens a
 * panel or shows a level gained. Compose puts a desk with its control on the department floors
 * that exist, and ComposeUi adds three inactive templates. The control reaches their children by
 * path, so renaming or moving a child here means changing its path strings too. The director panel
 * and effect templates must exist when a desk's Awake looks for them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.PhoneCompany;

/// <summary>The directors' desks on floors 8..6, the director panel and the equipment panel templates, and the
/// level-up effect.</summary>
public static class CompanyPhoneDirectorsComposer
{
    /// <summary>
    /// The control searches for the three templates by these names, under the Templates node of the
    /// main UI.
    /// </summary>
    public const string PanelTemplate = "CPCEOPanel";
    public const string EquipPanelTemplate = "CPCeoEquipPanel";
    public const string LevelUpTemplate = "CPCeoLevelUpEffect";
    public const string DeskName = "CEOStation";
    /// <summary>
    /// Name given to the control's copy of the shared grid; nothing is built under it here.
    /// </summary>
    public const string ChooserName = "CPCeoEquipChooser";

    public const string DeskLook = "phonecompany/ceo_desk";
    public const string DeskWithDirectorLook = "phonecompany/ceo_desk_on";
    public const string SlotLook = "phonecompany/ceo_slot";
    public const string SlotFilledLook = "phonecompany/ceo_slot_on";
    public const string AssistantLook = "phonecompany/ceo_ai";
    public const string HeadFemaleLook = "phonecompany/ceo_head_female";
    public const string HeadMaleLook = "phonecompany/ceo_head_male";

    /// <summary>
    /// Positions and widths in Panel are partly computed from this size, so the slots move with a
    /// new width while the heads and texts keep fixed offsets.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1400, 900);
    public static readonly Vector2 EquipPanelSize = new(1100, 760);

    /// <summary>One desk "Floor" + n + "/CEOStation" per department floor.</summary>
    public static void Compose(CompanyPhoneTowerParts parts)
    {
        for (var departmentId = 1; departmentId <= 3; departmentId++)
        {
            var floorNo = CompanyPhoneGameControl.GetFloorNo(departmentId);
            // A tower built without this floor simply gets no desk for the department.
            if (!parts.Floors.ContainsKey(floorNo)) continue;
            var desk = Game.Core.Compose.Marker(parts.Floor(floorNo), DeskName, new Vector2(CompanyPhoneTowerParts.CeoDeskX, 6f));
            var sr = desk.AddComponent<Engine.Rendering.SpriteRenderer>();
            // Has to be set before the control's Awake, which stores the renderer's sprite as the
            // look of the empty desk.
            sr.sprite = DeskLook;
            sr.size = new Vector2(4f, 2.2f);
            sr.sortingOrder = 5;
            // The body's collider matches the picture and sits on a child, apart from the larger
            // trigger zone on the desk itself.
            Game.Core.Compose.Child(desk.transform, "Body").AddComponent<Engine.Physics.BoxCollider2D>().size = sr.size;
            var zone = Game.Core.Compose.TriggerZone(desk, new Vector2(5f, 4.6f));
            // Shifts the zone down: with height 4.6 it reaches from 3.1 below the desk's centre to
            // 1.5 above.
            zone.offset = new Vector2(0, -0.8f);
            // Created without a caption; the control's Start sets the text from InteractiveStr.
            CityComposer.InteractionButton(desk.transform, "", new Vector3(0, 2f, 0));
            var control = desk.AddComponent<CPCEOStationControl>();
            // Picks the director this desk serves and must be set before Start, which asks whether
            // that department has one.
            control.DepartmentId = departmentId;
            control.InteractiveStr = "总监";
            control.CEOOutLook = DeskWithDirectorLook;
            control.SkillSlotPic = SlotLook;
            control.SkillSlotHasPic = SlotFilledLook;
            control.AIAstPic = AssistantLook;
        }
    }

    /// <summary>The two panel templates and the effect under "MainUI/Templates".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi)
    {
        // Any other layer adds nothing, which keeps the templates from being built twice.
        if (layer != UiLayer.Templates) return;
        Panel(mainUi);
        EquipPanel(mainUi);
        var effect = Picture(Box(mainUi, LevelUpTemplate, new Vector2(360, 100), new Vector2(0, 120)), LookIds.Badge);
        // The effect lies over open panels, so it must not catch presses meant for the buttons
        // below.
        effect.GetComponent<Image>()!.raycastTarget = false;
        Ui.Label(effect.transform, "Text", "升级!", 48, Palette.ButtonInk).bold = true;
        effect.AddComponent<LevelUpEffectControl>();
        // The template stays inactive; the control activates the copy it makes.
        effect.SetActive(false);
    }

    /// <summary>The director panel: the head pictures, "CEOInfoText" with the assistant button "AIAstButton/AIAstText",
    /// the guide "Image/GuideButton", the fire and train-all buttons, the four slots "ButtonsGroup/Slot1..4" (each with
    /// its "Button") and their marks "ButtonsGroup/Image/Image1..4", and "CloseButton".</summary>
    private static void Panel(Transform parent)
    {
        var size = PanelSize;
        var canvas = Card(parent, PanelTemplate, size, "部门总监");
        var t = canvas.transform;
        // Height of the title band, added to the vertical offsets below so that the content starts
        // under the title.
        var band = BandHeight(size.Y);
        // Both heads share one position, and the control shows the one that fits the department.
        Picture(Top(t, "HeadShowImage-female", -470, band + 30, new Vector2(300, 300)), HeadFemaleLook);
        Picture(Top(t, "HeadShowImage-male", -470, band + 30, new Vector2(300, 300)), HeadMaleLook);
        var guide = Top(t, "Image", -340, band + 20, new Vector2(72, 72));
        Pressable(Ui.Rect(guide.transform, "GuideButton", Vector2.Zero, new Vector2(72, 72)), "?", LookIds.Button, 36);
        var info = Label(t, "CEOInfoText", "", 170, band + 30, new Vector2(860, 300), 32, TextAnchor.UpperLeft);
        // A child of the info text, as the control's path "CEOInfoText/AIAstButton" expects,
        // anchored to its upper right corner.
        var ai = Pressable(Ui.Rect(info.transform, "AIAstButton", new Vector2(-120, -110), new Vector2(200, 180), new Vector2(1f, 1f)), "", SlotLook, 28);
        // The button's built-in caption is hidden because AIAstText, added next, carries the
        // assistant's state.
        ai.gameObject.transform.Find("Text")!.gameObject.SetActive(false);
        Ui.Label(ai.transform, "AIAstText", "", 28, Palette.Ink);
        var slots = Top(t, "ButtonsGroup", 0, band + 370, new Vector2(size.X - 200, 240));
        for (var n = 1; n <= 4; n++)
        {
            // Spreads four slots evenly about the centre: at width 1400, x runs -460, -153.3,
            // 153.3, 460, a step of 920 / 3.
            var x = -((size.X - 200) / 2) + 140 + (n - 1) * ((size.X - 480) / 3);
            var slot = Picture(Ui.Rect(slots.transform, "Slot" + n, new Vector2(x, 20), new Vector2(190, 190)), SlotLook);
            // The inner button is smaller than its slot, 150 against 190, so the slot's picture
            // stays visible as a border around the equipment icon.
            var button = Pressable(Ui.Rect(slot.transform, "Button", Vector2.Zero, new Vector2(150, 150)), "", SlotLook, 28);
            button.transform.Find("Text")!.gameObject.SetActive(false);
            Ui.Label(slot.transform, "SlotText", "装备" + n, 26, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0, -115), new Vector2(190, 40));
        }
        // Stretched over the whole group, so the marks can use the same x formula as the slots.
        var marks = Ui.Node(slots.transform, "Image");
        ((RectTransform)marks.transform).Stretch();
        for (var n = 1; n <= 4; n++)
        {
            var x = -((size.X - 200) / 2) + 140 + (n - 1) * ((size.X - 480) / 3);
            // Offset by 80 and 100, the mark sits in the slot's upper right corner: for slot 1 at
            // x = -380. Change this formula together with the slots' one.
            var mark = Picture(Ui.Rect(marks.transform, "Image" + n, new Vector2(x + 80, 100), new Vector2(44, 44)), CompanyPhoneAdminComposer.OkLook);
            // Lets presses pass through the mark to the slot's button.
            mark.GetComponent<Image>()!.raycastTarget = false;
            // Hidden until the control finds the slot filled.
            mark.SetActive(false);
        }
        var row = BottomRow(t, "Buttons", 40, new Vector2(size.X - 160, 100), 60);
        Btn(row.transform, "TrainingAllButton", "部门培训", 0, 0, new Vector2(340, 96), LookIds.ButtonOk);
        Btn(row.transform, "FireButton", "解雇总监", 0, 0, new Vector2(300, 96), LookIds.ButtonWarn);
        CloseButton(t);
        canvas.SetActive(false);
    }

    /// <summary>The equipment panel of a filled slot, all under "BackImage": the item picture "SkillImage/Image", the
    /// level text "SkillInfoText", the effect "SkillInfoImage/Text", the proficiency bar "ProgressBar" and the buttons
    /// "ButtonsLayout/Button1..3" (level up, take off, retrieve), with "CloseButton".</summary>
    private static void EquipPanel(Transform parent)
    {
        var size = EquipPanelSize;
        var canvas = Box(parent, EquipPanelTemplate, size);
        // Everything else hangs under this node, matching the "BackImage/" prefix in the control's
        // paths.
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var t = back.transform;
        var band = BandHeight(size.Y);
        TitleBand(t, size, "CEO装备");
        var frame = Picture(Top(t, "SkillImage", -330, band + 40, new Vector2(220, 220)), LookIds.Frame);
        // Inset by 24 on each side, which leaves 172 by 172 of the frame's 220 for the item.
        var picture = Ui.Node(frame.transform, "Image");
        ((RectTransform)picture.transform).Stretch(24, 24, 24, 24);
        // No picture yet; the control sets that of the fitted item each time it draws.
        Ui.Image(picture, null);
        Label(t, "SkillInfoText", "", 140, band + 30, new Vector2(640, 240), 32, TextAnchor.UpperLeft);
        var effect = Picture(Top(t, "SkillInfoImage", 0, band + 300, new Vector2(size.X - 120, 110)), LookIds.Slot);
        var text = Ui.Label(effect.transform, "Text", "", 28, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)text.transform).Stretch(20, 20, 8, 8);
        // The control measures this node's width, 860 here, as the full length of the bar.
        var bar = Picture(Top(t, "ProgressBar", 0, band + 440, new Vector2(size.X - 240, 44)), LookIds.Track);
        // Inset by 4 on each side so that the track shows as a rim around the fill.
        var fill = Ui.Node(bar.transform, "Value");
        ((RectTransform)fill.transform).Stretch(4, 4, 4, 4);
        Ui.Image(fill, CompanyPhoneMarketingComposer.ProgressFill);
        // Raised by 44, the bar's own height, so the figures stand above the bar instead of on it.
        var label = Ui.Label(bar.transform, "ProgressText", "", 26, Palette.Ink);
        ((RectTransform)label.transform).anchoredPosition = new Vector2(0, 44);
        var row = BottomRow(t, "ButtonsLayout", 40, new Vector2(size.X - 120, 100), 40);
        // The control binds these three by name, in the order level up, take off, retrieve, and
        // passes the captions again; change a caption in both places.
        Btn(row.transform, "Button1", "强化", 0, 0, new Vector2(260, 96), LookIds.ButtonOk);
        Btn(row.transform, "Button2", "卸下", 0, 0, new Vector2(260, 96), LookIds.ButtonWarn);
        Btn(row.transform, "Button3", "取回", 0, 0, new Vector2(260, 96), LookIds.Button);
        CloseButton(t);
        // Left inactive like the other templates; each copy is activated once its contents and
        // buttons are set.
        canvas.SetActive(false);
    }
}

/*
 * Creates the staff manager under the managers' holder and hands it a hidden figure to copy and
 * its portrait names. Compose builds the figure first, as a child of the manager's object, then
 * adds the manager component and sets its fields. NetBarsWarmUp later finds the object by the name
 * "StaffManager" and reads StaffTemplate from it, so this has to run before the warm-up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Player;
using Game.UI.Kit;

namespace Game.NetBar.Scene;

/// <summary>Builds the staff manager and its figures ("Managers/StaffManager").</summary>
public static class NetBarsStaffComposer
{
    public const string TemplateName = "StaffTemplate";
    public const string PortraitPrefix = "netbar/staff_portrait/";
    public const string BubbleLook = "netbar/staff_bubble";
    public const string BubbleFillLook = "netbar/staff_progress";

    public static void Compose(NetBarsSceneParts parts)
    {
        var go = Game.Core.Compose.Child(parts.Managers, "StaffManager");
        var template = FigureTemplate(go.transform);
        var stm = go.AddComponent<NetBarsStaffManager>();
        stm.StaffTemplate = template;
        // Six portraits, numbered 0 to 5, with each list index equal to the number in its look
        // name.
        stm.StaffSpriteList = [.. Enumerable.Range(0, 6).Select(i => (string?)(PortraitPrefix + i))];
    }

    /// <summary>A hidden staff figure: its look "OutLook" (animator "Walking") and the work bubble "Canvas" with
    /// "Text" and "WorkProgress/ProgressImage".</summary>
    public static GameObject FigureTemplate(Transform parent)
    {
        var figure = Game.Core.Compose.Child(parent, TemplateName);
        var look = Game.Core.Compose.Child(figure.transform, "OutLook");
        look.AddComponent<CharacterAnimator>();
        var sr = look.AddComponent<SpriteRenderer>();
        sr.sprite = StaffClass.LookPrefix + "Xiaonuo";
        sr.size = new Vector2(0.9f, 1.3f);
        // Above the stations' furniture, whose orders end at 6, and the private rooms' bubbles at
        // 12, so staff are drawn over both.
        sr.sortingOrder = 22;
        var canvas = WorldUi.Canvas(figure.transform, "Canvas", new Vector2(200, 78));
        canvas.transform.localPosition = new Vector3(0, 1.15f, 0);
        Ui.Image(canvas, BubbleLook).raycastTarget = false;
        var text = Ui.Label(canvas.transform, "Text", "", 30, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(0, 12), new Vector2(190, 40));
        text.raycastTarget = false;
        var bar = Ui.Rect(canvas.transform, "WorkProgress", new Vector2(0, -22), new Vector2(170, 16));
        Ui.Image(bar, LookIds.Track).raycastTarget = false;
        // Smaller than its track by 4 each way, which leaves a rim of 2 around the fill.
        var fill = Ui.Rect(bar.transform, "ProgressImage", Vector2.Zero, new Vector2(166, 12));
        var img = Ui.Image(fill, BubbleFillLook);
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        // Starts empty; the fill grows along its width, so 0.5 would show 83 of the 166.
        img.fillAmount = 0;
        img.raycastTarget = false;
        figure.AddComponent<StaffClass>();
        // The template has to stay inactive: NetBarsWarmUp's CopyOnce skips one that is active in
        // the hierarchy.
        figure.SetActive(false);
        return figure;
    }
}

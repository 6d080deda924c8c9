/*
 * Furnishes the department floors with workstations and prepares the card template that staff
 * panels are copied from. Compose goes through departments and station numbers and hands each
 * position to Station, which assembles desk, figure, trigger zone and buttons and then attaches
 * CPWorkStationControl with the two numbers that identify the station. ComposeUi is a separate
 * path that reaches StaffCard for the template layer. Object names given here must agree with the
 * paths in StationTexts, because strings are the only link between them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.Core.Interaction;
using Game.UI.Kit;
using static Game.UI.Kit.UiKit;
using T = Game.PhoneCompany.StationTexts;

namespace Game.PhoneCompany;

/// <summary>Builds the twelve workstations of each department floor with their staff figures, and the staff card's
/// template.</summary>
public static class CompanyPhoneStaffComposer
{
    public const string StationLook = "cp/workstation";
    /// <summary>
    /// Completed with the department number, so department 2's figures use "cp/staff/2".
    /// </summary>
    public const string StaffLookPrefix = "cp/staff/";

    public static readonly Vector2 StationSize = new(3.2f, 1.5f);
    public static readonly Vector2 StationButtonSize = new(320, 84);
    public static readonly Vector2 CardSize = new(1300, 860);

    /// <summary>"StaffRegion/WorkStation1..12" on floors 8, 7 and 6, each with its desk, its hidden staff figure
    /// "staff" and its interaction canvas.</summary>
    public static void Compose(CompanyPhoneTowerParts parts)
    {
        // Departments count from 1, and GetFloorNo turns the number into the floor to furnish.
        for (var department = 1; department <= 3; department++)
        {
            var floor = parts.Floor(CompanyPhoneGameControl.GetFloorNo(department));
            // Reuses the region if the floor already has one, so stations don't end up under a
            // second "StaffRegion".
            var region = floor.Find("StaffRegion") ?? Game.Core.Compose.Child(floor, "StaffRegion").transform;
            // Station numbers start at 1 but StationX is indexed from 0, hence n - 1; the table
            // needs at least WorkStationCount entries or the lookup throws.
            for (var n = 1; n <= DepartmentData.WorkStationCount; n++)
                Station(region, department, n, CompanyPhoneTowerParts.StationX[n - 1]);
        }
    }

    private static void Station(Transform region, int department, int n, Vector2 at)
    {
        var station = Game.Core.Compose.Marker(region, "WorkStation" + n, at);
        var desk = Game.Core.Compose.Drawn(station.transform, "Desk", Vector2.Zero, StationSize, StationLook, 5);
        Game.Core.Compose.Solid(desk);
        // The figure's centre is at 0.75 + 0.45 = 1.2 and it is 1.3 tall, so its lower edge at
        // 0.55 overlaps the desk's upper edge at 0.75; order 6 against the desk's 5 settles which
        // is in front.
        var staff = Game.Core.Compose.Drawn(station.transform, "staff", new Vector2(0, StationSize.Y / 2 + 0.45f),
            new Vector2(0.9f, 1.3f), StaffLookPrefix + department, 6);
        staff.SetActive(false);
        // The zone measures 3.8 by 3.7 and is shifted down by 0.6, so it runs from -2.45 to 1.25:
        // 1.7 beyond the desk below, but only 0.5 above.
        var zone = Game.Core.Compose.TriggerZone(station, new Vector2(StationSize.X + 0.6f, StationSize.Y + 2.2f));
        zone.offset = new Vector2(0, -0.6f);
        var canvas = WorldUi.Canvas(station.transform, T.Canvas, StationButtonSize);
        canvas.transform.localPosition = new Vector3(0, StationSize.Y / 2 + 1.5f, 0);
        StationButton(canvas.transform, InteractionCanvas.ButtonName);
        // Shares the first button's place and size, so it starts inactive to keep the two from
        // covering each other. The name must match StationTexts.SecondButton.
        StationButton(canvas.transform, "InteractiveButton2").gameObject.SetActive(false);
        var control = station.AddComponent<CPWorkStationControl>();
        // Both numbers are assigned after AddComponent returns, so code that runs while the
        // component is being added can't rely on them.
        control.StationIndex = n;
        control.DepartmentId = department;
    }

    private static Button StationButton(Transform canvas, string name)
    {
        var button = Ui.Button(canvas, name, "", Vector2.Zero, StationButtonSize, sprite: CityComposer.DoorButtonLook);
        // The icon's centre is 36 in from the left edge and it is 48 wide, so it covers 12 to 60;
        // the caption's left inset of 62 just clears it.
        var image = Ui.Rect(button.transform, "Image", new Vector2(-StationButtonSize.X / 2 + 36, 0), new Vector2(48, 48));
        Ui.Image(image, "icon_hand");
        // Depends on Ui.Button naming its caption child "Text"; under another name the lines below
        // would fail on null.
        var text = button.transform.Find("Text")!;
        ((RectTransform)text).Stretch(left: 62, right: 8);
        var label = text.gameObject.GetComponent<Text>()!;
        label.fontSize = 36;
        label.bold = true;
        label.color = Palette.Ink;
        return button;
    }

    /// <summary>The staff card's template under "MainUI/Templates".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer == UiLayer.Templates) StaffCard(mainUi);
    }

    /// <summary>The staff card: on "BackImage" the title, "BaseImage" with the grade picture "LevelImage/LevelImage",
    /// "InfoText", "AttrText" and "GuideButton", and "ButtonsGroup" with the template "Button1".</summary>
    private static void StaffCard(Transform parent)
    {
        var size = CardSize;
        var canvas = Box(parent, T.StaffCardTemplate, size);
        var back = Picture(Ui.Node(canvas.transform, "BackImage"), LookIds.Window);
        var t = back.transform;
        var band = BandHeight(size.Y);
        // CloseSize is taken off at both ends, which keeps the title centred.
        Label(t, "TitleText", "员工信息", 0, 0, new Vector2(size.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        var baseImage = Picture(Top(t, "BaseImage", 0, band + 24, new Vector2(size.X - 80, 430)), LookIds.Scroll);
        var b = baseImage.transform;
        // The outer "LevelImage" is the slot frame; the inner one of the same name holds the
        // picture, inset by 14 to 172 by 172, and has no look yet.
        var level = Picture(Top(b, "LevelImage", -(size.X - 80) / 2 + 130, 30, new Vector2(200, 200)), LookIds.Slot);
        ((RectTransform)Picture(Ui.Node(level.transform, "LevelImage"), null).transform).Stretch(14, 14, 14, 14);
        Label(b, "InfoText", "", 120, 20, new Vector2(860, 280), 34, TextAnchor.UpperLeft);
        Label(b, "AttrText", "", 120, 320, new Vector2(860, 90), 32, TextAnchor.UpperLeft);
        Btn(b, "GuideButton", "说明", -(size.X - 80) / 2 + 130, 260, new Vector2(160, 72), LookIds.Button, 30);
        // Starts 26 below "BaseImage", which ends at band + 24 + 430 = band + 454.
        var group = Top(t, "ButtonsGroup", 0, band + 480, new Vector2(size.X - 80, 220));
        var grid = group.AddComponent<GridLayoutGroup>();
        // Two columns take 2 * 580 + 24 = 1184 of the 1220 width, and two rows 2 * 96 + 20 = 212
        // of the 220 height, so a fifth button would overflow the group.
        grid.cellSize = new Vector2(580, 96);
        grid.spacing = new Vector2(24, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.UpperCenter;
        Pressable(Box(group.transform, "Button1", new Vector2(580, 96)), "", LookIds.Button, 32);
        canvas.SetActive(false);
    }

    /// <summary>Objects in the city: none.</summary>
    public static void ComposeWorld(Transform city) { }
}

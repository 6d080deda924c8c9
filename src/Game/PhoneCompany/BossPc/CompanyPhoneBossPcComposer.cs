using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.UI.Kit;
using static Game.UI.Kit.UiKit;
using P = Game.PhoneCompany.CPBossPcPaths;

namespace Game.PhoneCompany;

/// <summary>Builds the boss desk, the minister desks, the boss PC's manager and its templates: the station canvas
/// with its tabs and empty boards, the component list and the component info.</summary>
/// <remarks>The boards are filled by their own updates on every opening; each board is an empty panel here.</remarks>
public static class CompanyPhoneBossPcComposer
{
    public static readonly Vector2 StationSize = new(1800, 1000);
    public static readonly Vector2 ListSize = new(1300, 880);
    public static readonly Vector2 InfoSize = new(1000, 720);

    public const string BossDeskLook = "cp/boss_desk";
    public const string MinisterDeskLook = "cp/minister_desk";

    /// <summary>The minister desks' departments, left to right.</summary>
    public static readonly int[] MinisterDepartments = [91, 92, 93];

    /// <summary>The boss desk on floor 10 and the three minister desks on floor 9.</summary>
    public static void Compose(CompanyPhoneTowerParts parts)
    {
        var boss = Desk(parts.Floor(CompanyPhoneGameControl.BossFloorIndex), "BossDesk",
            new Vector2(CompanyPhoneTowerParts.BossDeskX, 6f), new Vector2(4f, 2f), BossDeskLook, P.BossDeskCaption);
        boss.AddComponent<CPBossPowerControl>();
        var floor9 = parts.Floor(CompanyPhoneGameControl.FuncFloorIndex);
        for (var i = 0; i < MinisterDepartments.Length; i++)
        {
            var desk = Desk(floor9, "MinisterDesk" + (i + 1), new Vector2(CompanyPhoneTowerParts.MinisterDeskX[i], 6f),
                new Vector2(3.6f, 1.8f), MinisterDeskLook + "/" + MinisterDepartments[i], P.MinisterDeskCaption);
            desk.AddComponent<DpMinisterControl>().DepartmentId = MinisterDepartments[i];
        }
    }

    /// <summary>A solid desk picture with a trigger zone in front and its interaction button above.</summary>
    public static GameObject Desk(Transform floor, string name, Vector2 at, Vector2 size, string look, string caption)
    {
        var desk = Game.Core.Compose.Marker(floor, name, at);
        var body = Game.Core.Compose.Drawn(desk.transform, "Body", Vector2.Zero, size, look, 5);
        Game.Core.Compose.Solid(body);
        var zone = Game.Core.Compose.TriggerZone(desk, new Vector2(size.X + 1f, size.Y + 2.4f));
        zone.offset = new Vector2(0, -0.6f);
        CityComposer.InteractionButton(desk.transform, caption, new Vector3(0, size.Y / 2 + 0.9f, 0));
        return desk;
    }

    /// <summary>The boss PC's templates under "MainUI/Templates".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer != UiLayer.Templates) return;
        Station(mainUi);
        ListCanvas(mainUi, P.ComponentsListTemplate, "组件");
        InfoCanvas(mainUi);
    }

    /// <summary>Objects in the city: none.</summary>
    public static void ComposeWorld(Transform city) { }

    /// <summary>The manager "SecondSpace/SecObjManagers/BossPowerPCObj".</summary>
    public static void ComposeSpaces(Transform secondSpace)
    {
        var managers = secondSpace.Find("SecObjManagers") ?? Game.Core.Compose.Child(secondSpace, "SecObjManagers").transform;
        Game.Core.Compose.Child(managers, "BossPowerPCObj").AddComponent<CPBossPowerManager>();
    }

    /// <summary>The station canvas: "OptionsSelGroup" with the eight tabs (a picture "Image" and "Text" each),
    /// "BoardsGroup" with the six board canvases, and "CloseButton".</summary>
    private static void Station(Transform parent)
    {
        var size = StationSize;
        var canvas = Card(parent, P.StationTemplate, size, "老板电脑");
        var t = canvas.transform;
        var band = BandHeight(size.Y);
        var tabs = Top(t, P.Tabs, 0, band + 14, new Vector2(size.X - 80, 84));
        var row = tabs.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10;
        row.childAlignment = TextAnchor.MiddleCenter;
        for (var b = 1; b <= CPBossPowerManager.BoardCount; b++)
        {
            var tab = Pressable(Box(tabs.transform, "Button" + b, new Vector2(204, 84)), "", LookIds.Button, 30);
            var label = (RectTransform)tab.transform.Find("Text")!;
            label.Stretch(left: 58, right: 6);
            Picture(Ui.Rect(tab.transform, "Image", new Vector2(-204 / 2f + 34, 0), new Vector2(48, 48)), null);
        }
        var boardsTop = band + 112;
        var boards = Top(t, P.Boards, 0, boardsTop, new Vector2(size.X - 80, size.Y - boardsTop - 36));
        foreach (var path in new[] { P.OverviewBoard, P.ProductBoard, P.DepartmentBoard, P.AdminBoard, P.MarketingBoard, P.FinanceBoard })
        {
            var board = Picture(Ui.Node(boards.transform, path[(P.Boards.Length + 1)..]), LookIds.Scroll);
            board.SetActive(false);
        }
        CloseButton(t, P.CloseButton);
        canvas.SetActive(false);
    }

    /// <summary>A list canvas: "ManPanel" with the title "BaseInfoText", the line "BaseInfoText2", "CloseButton" and
    /// the scroll view "OptionList" whose "Content" holds the row template "Button1" (a picture frame "Image" with
    /// "Image" and "UnknownIcon", and "Text"), beside "EmptyText".</summary>
    public static GameObject ListCanvas(Transform parent, string name, string title)
    {
        var size = ListSize;
        var canvas = Box(parent, name, size);
        var panel = Picture(Ui.Node(canvas.transform, P.ManPanel), LookIds.Window);
        var t = panel.transform;
        var band = BandHeight(size.Y);
        var heading = Label(t, "BaseInfoText", title, 0, 0, new Vector2(size.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk);
        heading.bold = true;
        Label(t, "BaseInfoText2", "", 0, band + 12, new Vector2(size.X - 100, 56), 32, TextAnchor.MiddleLeft);
        var listTop = band + 84;
        var view = Picture(Top(t, "OptionList", 0, listTop, new Vector2(size.X - 80, size.Y - listTop - 40)), LookIds.Scroll);
        var cell = new Vector2(280, 330);
        var (_, content) = ScrollGrid(view, "Content", new Vector2(size.X - 120, size.Y - listTop - 40), cell, 4, new Vector2(0, -16));
        var row = Pressable(Box(content.transform, "Button1", cell), "", LookIds.ListItem, 28);
        var text = (RectTransform)row.transform.Find("Text")!;
        text.anchorMin = new Vector2(0, 0);
        text.anchorMax = new Vector2(1, 0);
        text.pivot = new Vector2(0.5f, 0);
        text.anchoredPosition = new Vector2(0, 10);
        text.sizeDelta = new Vector2(-16, 120);
        var frame = Picture(Top(row.transform, "Image", 0, 14, new Vector2(180, 180)), LookIds.Slot);
        var picture = Picture(Ui.Node(frame.transform, "Image"), null);
        ((RectTransform)picture.transform).Stretch(12, 12, 12, 12);
        var unknown = Ui.Label(frame.transform, "UnknownIcon", "?", 96, Palette.Ink);
        unknown.bold = true;
        unknown.gameObject.SetActive(false);
        var empty = Ui.Label(view.transform, "EmptyText", "", 36, Palette.Ink);
        empty.raycastTarget = false;
        empty.gameObject.SetActive(false);
        CloseButton(t, "CloseButton");
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The component info card: "ManPanel" with "TitleText", the picture "Image/Image", "InfoText" and "CloseButton".</summary>
    private static void InfoCanvas(Transform parent)
    {
        var size = InfoSize;
        var canvas = Box(parent, P.ComponentInfoTemplate, size);
        var panel = Picture(Ui.Node(canvas.transform, P.ManPanel), LookIds.Window);
        var t = panel.transform;
        var band = BandHeight(size.Y);
        Label(t, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        var frame = Picture(Top(t, "Image", -300, band + 40, new Vector2(260, 260)), LookIds.Slot);
        ((RectTransform)Picture(Ui.Node(frame.transform, "Image"), null).transform).Stretch(16, 16, 16, 16);
        Label(t, "InfoText", "", 140, band + 30, new Vector2(620, size.Y - band - 80), 32, TextAnchor.UpperLeft);
        CloseButton(t, "CloseButton");
        canvas.SetActive(false);
    }
}

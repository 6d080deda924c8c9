using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Kit;
using static Game.UI.Kit.UiKit;

namespace Game.PhoneCompany;

/// <summary>Builds the product board: the tab row, the drawn boards with their slots, the screen, back and app
/// views of the phone.</summary>
public static class CompanyPhoneAssemblyComposer
{
    public const string ProductBoardName = "PhonePCBDesignsBoard";

    /// <summary>The tab row's authored labels: sell, change the board, then the four tabs.</summary>
    public static readonly string[] TabLabels = ["出售手机", "更换底板", "内部器件", "正面屏幕", "背面外壳", "软件APP"];

    /// <summary>How each board level lays out its ten slots: columns, the gap between them and a stagger of odd rows.</summary>
    private static readonly (int Columns, float GapX, float GapY, float Stagger)[] SlotLayouts =
    [
        (2, 220, 104, 0), (5, 108, 210, 0), (4, 124, 144, 56), (3, 164, 124, 76), (5, 110, 134, 38),
    ];

    private static readonly Vector2 BoardSize = new(600, 600), SlotSize = new(90, 90);

    /// <summary>Fills a new copy of the tower's interior.</summary>
    public static void Compose(CompanyPhoneTowerParts parts) { }

    /// <summary>Canvases and templates under "MainUI": the product board goes into the boss PC's station.</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi)
    {
        foreach (var boards in CompanyPhoneResearchComposer.StationBoards(mainUi)) ProductBoard(boards);
    }

    /// <summary>The product board (the station's own, or a new one); fits a board area of 1720 x 756.</summary>
    internal static GameObject ProductBoard(Transform boards)
    {
        var board = boards.Find(ProductBoardName)?.gameObject ?? Ui.Node(boards, ProductBoardName);
        if (board.transform.Find("Panels") is not null) return board;
        board.SetActive(false);
        var t = board.transform;
        ButtonRow(t, "ButtonsGroup", TabLabels, 10, 1500, new Vector2(230, 80));
        var panels = Top(t, "Panels", 0, 100, new Vector2(1680, 650)).transform;
        var designs = Ui.Node(panels, "PhoneDesigns").transform;
        for (var level = 0; level <= PhoneProductData.BoardCount; level++) BoardDesign(designs, level);
        Shell(panels, "PhoneFront", "屏幕", "尚未安装屏幕", cameras: false);
        Shell(panels, "PhoneBack", "外壳", "尚未安装外壳", cameras: true);
        Apps(panels);
        return board;
    }

    /// <summary>"PhonePCBDesign" + level: the drawn board with its "-Single" slot pictures in slot order, and one
    /// option button a slot.</summary>
    private static void BoardDesign(Transform designs, int level)
    {
        var design = Ui.Node(designs, "PhonePCBDesign" + level);
        design.SetActive(false);
        var d = design.transform;
        var pcb = Picture(Top(d, "PCBBoard", -420, 20, BoardSize), CPDesignPictures.PcbArt(level));
        var layout = SlotLayouts[level];
        var rows = (CompanyPhoneGameControl.ComponentTypeCount + layout.Columns - 1) / layout.Columns;
        for (var i = 0; i < CompanyPhoneGameControl.ComponentTypeCount; i++)
        {
            int row = i / layout.Columns, col = i % layout.Columns;
            var x = (col - (layout.Columns - 1) / 2f) * layout.GapX + (row % 2 == 1 ? layout.Stagger : 0);
            var y = ((rows - 1) / 2f - row) * layout.GapY;
            Picture(Ui.Rect(pcb.transform, "Place" + (i + 1), new Vector2(x, y), SlotSize), CPDesignPictures.PcbSlotPlace)
                .GetComponent<Image>()!.raycastTarget = false;
            var single = Picture(Ui.Rect(pcb.transform, "Comp" + (i + 1) + "-Single", new Vector2(x, y), SlotSize - new Vector2(8, 8)), null);
            single.SetActive(false);
        }
        var options = Grid(d, "ComponentsOption", 16, new Vector2(680, 620), new Vector2(330, 108), 2);
        ((RectTransform)options.transform).anchoredPosition += new Vector2(380, 0);
        for (var i = 1; i <= CompanyPhoneGameControl.ComponentTypeCount; i++)
        {
            var option = Btn(options.transform, "Option" + i, "", 0, 0, new Vector2(330, 108), LookIds.ListItem, 24);
            var label = option.transform.Find("Text")!;
            ((RectTransform)label).Stretch(110, 6, 0, 0);
            Ink(label);
            Picture(Ui.Rect(option.transform, "Image", new Vector2(60, 0), new Vector2(90, 90), new Vector2(0, 0.5f)), null)
                .GetComponent<Image>()!.raycastTarget = false;
        }
    }

    /// <summary>The screen or back view: the phone's picture with its option button, or the empty text.</summary>
    private static void Shell(Transform panels, string name, string what, string empty, bool cameras)
    {
        var panel = Ui.Node(panels, name);
        panel.SetActive(false);
        var region = Ui.Node(panel.transform, "Region").transform;
        Label(region, "EmptyText", empty, -300, 280, new Vector2(600, 80), 36, color: Palette.Ink);
        var image = Picture(Top(region, "Image", -300, 16, new Vector2(300, 600)), null);
        var option = Btn(image.transform, "Option", what + "???", 620, 220, new Vector2(420, 150), LookIds.ListItem, 28);
        var label = option.transform.Find("Text")!;
        ((RectTransform)label).Stretch(130, 8, 0, 0);
        Ink(label);
        Picture(Ui.Rect(option.transform, "Image", new Vector2(70, 0), new Vector2(110, 110), new Vector2(0, 0.5f)), null)
            .GetComponent<Image>()!.raycastTarget = false;
        if (!cameras) return;
        var group = Top(image.transform, "Cameras", -70, 40, new Vector2(150, 150));
        for (var level = 1; level <= 4; level++)
        {
            var camera = Picture(Ui.Node(group.transform, "Level" + level + "CameraImage"), CPDesignPictures.Camera(level));
            camera.GetComponent<Image>()!.raycastTarget = false;
            camera.SetActive(false);
        }
    }

    /// <summary>The app view: apps 1 to 4 in the bottom bar, 5 to 9 on the screen.</summary>
    private static void Apps(Transform panels)
    {
        var panel = Ui.Node(panels, "PhoneApps");
        panel.SetActive(false);
        var region = Ui.Node(panel.transform, "Region").transform;
        var image = Picture(Top(region, "Image", 0, 16, new Vector2(330, 620)), CPDesignPictures.FrontSprite(1)).transform;
        var bar = Picture(Bottom(image, "BottomBar", 0, 30, new Vector2(300, 96)), LookIds.Panel).transform;
        var dock = Ui.Node(bar, "AppsGroup").transform;
        for (var i = 1; i <= 4; i++)
            AppPicture(dock, "App" + i, new Vector2(-111 + (i - 1) * 74, 0), i);
        var apps = Ui.Node(image, "Apps").transform;
        for (var i = 1; i <= 5; i++)
            AppPicture(apps, "App" + i, new Vector2(-96 + (i - 1) % 3 * 96, 170 - (i - 1) / 3 * 110), i + 4);
    }

    /// <summary>A list item's caption: dark, left of its picture.</summary>
    private static void Ink(Transform label)
    {
        var text = label.gameObject.GetComponent<Text>()!;
        text.alignment = TextAnchor.MiddleLeft;
        text.color = Palette.Ink;
    }

    private static void AppPicture(Transform parent, string name, Vector2 at, int appId) =>
        Picture(Ui.Rect(parent, name, at, new Vector2(68, 68)), CPDesignPictures.AppIcon(appId))
            .GetComponent<Image>()!.raycastTarget = false;
}

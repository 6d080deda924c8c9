using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Phone;

public static partial class PhoneComposer
{
    /// <summary>Canvas units a second the arrow keys pan the map.</summary>
    public const float MapKeyScrollSpeed = 1100f;

    /// <summary>The map app's screen "MapAppInterface", over the phone: the scrolling map on the left
    /// ("MapPanel/MapContent", filled at every opening), the free-ride offer and the close button on the right,
    /// and the hidden template of a building's label.</summary>
    internal static void MapScreen(Transform mainUi)
    {
        var size = new Vector2(1840, 1010);
        var screen = Card(mainUi, MapPaths.Screen, size, "大山地图");
        var t = screen.transform;
        var band = t.Find("TitleImage")!;
        Btn(band, "ReturnButton", "返回", -(size.X - 2 * CloseSize) / 2 + 100, 12, new Vector2(170, 70), LookIds.ButtonCancel, 32);

        var view = Picture(Ui.Rect(t, MapPaths.MapPanel, new Vector2(-195, -40), new Vector2(1390, 870)), "map/background");
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Ui.Rect(view.transform, "MapContent", Vector2.Zero, new Vector2(100, 100));
        content.transform.localScale = new Vector3(MapAppObjControl.MapZoom, MapAppObjControl.MapZoom, 1);
        scroll.content = (RectTransform)content.transform;
        scroll.keyScrollSpeed = MapKeyScrollSpeed;
        scroll.scrollSensitivity = 120f;

        var right = Picture(Ui.Rect(t, "RightPanel", new Vector2(700, -40), new Vector2(380, 870)), LookIds.Panel);
        Label(right.transform, "AdText", "", 0, 40, new Vector2(340, 200), 32);
        Btn(right.transform, "AdButton", "看广告", 0, 260, new Vector2(280, 90), LookIds.ButtonWarn, 34);
        Label(right.transform, "HintText", "拖动地图、滚轮或方向键移动地图\n点击建筑下方的打车图标前往", 0, 420, new Vector2(340, 200), 28,
            color: Palette.Ink);
        BtnBottom(right.transform, "CloseButton", "关闭", 0, 40, new Vector2(280, 90), LookIds.ButtonCancel, 34);

        var label = Ui.Rect(t, MapPaths.LabelTemplate, Vector2.Zero, new Vector2(100, 50));
        var text = Ui.Label(label.transform, "Text", "");
        text.wrap = false;
        text.bold = true;
        label.SetActive(false);
        screen.SetActive(false);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Phone;

public static partial class PhoneComposer
{
    /// <summary>"致富指南": the guide text in a scroll view "NewPlayerGuideScroll/Content/Text", with page buttons
    /// under it for the keyboard.</summary>
    private static void GetRichGuideScreen(Transform appLayer)
    {
        var screen = AppScreen(appLayer, GetRichGuideAppObjControl.ScreenName, "致富指南");
        var view = Picture(Top(screen.transform, "NewPlayerGuideScroll", 0, 100, new Vector2(480, 590)), LookIds.Scroll);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Top(view.transform, "Content", 0, 0, new Vector2(450, 590));
        var rect = (RectTransform)content.transform;
        rect.pivot = new Vector2(0.5f, 1f);
        // The column sizes the label to its text, and the content to the column.
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.childControlWidth = column.childControlHeight = true;
        column.childForceExpandWidth = true;
        Ui.Label(content.transform, "Text", "", 24, Palette.Ink, TextAnchor.UpperLeft);
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = rect;
        scroll.horizontal = false;
        Btn(screen.transform, "PageUpButton", "上一页", -110, 705, new Vector2(190, 64), LookIds.Button, 26);
        Btn(screen.transform, "PageDownButton", "下一页", 110, 705, new Vector2(190, 64), LookIds.Button, 26);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

namespace Game.Services;

/// <summary>The on-screen parts of the local ad network: the full-screen video panel, the banner strip and the
/// mask shown over the game while a video is on its way. Each sits on its own canvas above every game canvas.</summary>
public static class AdScreens
{
    public const string VideoCanvas = "CanvasAdVideo";
    public const string BannerCanvas = "CanvasAdBanner";
    public const string MaskCanvas = "CanvasAdMask";
    public const string ToastCanvas = "CanvasAdToast";
    public const int BannerSortingOrder = 900;
    public const int MaskSortingOrder = 950;
    public const int VideoSortingOrder = 1000;
    public const int ToastSortingOrder = 1010;

    public const string VideoTitle = "广告播放中";
    public const string CloseLabel = "关闭广告";
    public const string MoreLabel = "了解详情";
    public const string VideoHint = "看完广告即可获得奖励，提前关闭将不发放奖励";
    public const string MaskText = "广告加载中，请稍候……";
    public const string BannerText = "广告";

    /// <summary>"15 秒": the whole seconds left, rounded up.</summary>
    public static string SecondsLeftText(float secondsLeft) =>
        ((int)MathF.Ceiling(MathF.Max(0f, secondsLeft))).ToString(System.Globalization.CultureInfo.InvariantCulture) + " 秒";

    /// <summary>The video panel: title, seconds left ("Panel/Seconds") and the close button ("Panel/CloseButton").</summary>
    public static GameObject BuildVideo(Transform parent, Action onClose, Action onClick)
    {
        var canvas = Ui.Canvas(VideoCanvas, VideoSortingOrder);
        canvas.transform.SetParent(parent, false);
        var panel = Ui.Node(canvas.transform, "Panel");
        Ui.Image(panel, "ad", new Color32(17, 20, 24));
        Ui.Label(panel.transform, "Title", VideoTitle, 96, Palette.ButtonInk, position: new Vector2(0, 120), size: new Vector2(1200, 140));
        Ui.Label(panel.transform, "Seconds", "", 72, new Color32(242, 193, 78), position: new Vector2(0, -20), size: new Vector2(600, 110));
        Ui.Label(panel.transform, "Hint", VideoHint, 34, new Color32(184, 188, 194), position: new Vector2(0, -130), size: new Vector2(1400, 60));
        var close = Ui.Button(panel.transform, "CloseButton", CloseLabel, new Vector2(-150, -70), new Vector2(240, 80), "button_grey", 34, anchor: new Vector2(1, 1));
        close.onClick.AddPersistentListener(onClose);
        var more = Ui.Button(panel.transform, "MoreButton", MoreLabel, new Vector2(0, -260), new Vector2(320, 90), "button", 36);
        more.onClick.AddPersistentListener(onClick);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The banner strip "Banner", hidden until placed and shown; a tap on it reports a click.</summary>
    public static GameObject BuildBanner(Transform parent, Action onClick)
    {
        var canvas = Ui.Canvas(BannerCanvas, BannerSortingOrder);
        canvas.transform.SetParent(parent, false);
        var strip = Ui.Rect(canvas.transform, "Banner", Vector2.Zero, new Vector2(300, 45), new Vector2(0, 1));
        Ui.Image(strip, "banner");
        strip.AddComponent<Button>().onClick.AddPersistentListener(onClick);
        Ui.Label(strip.transform, "Text", BannerText, 28, Palette.Ink);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>Puts the strip at window pixels (x, y from the top left, width and height).</summary>
    public static void PlaceBanner(GameObject bannerCanvas, float x, float y, float width, float height)
    {
        var strip = bannerCanvas.transform.Find("Banner") as RectTransform;
        if (strip is null) return;
        var scale = bannerCanvas.GetComponent<Canvas>()?.scaleFactor ?? 1f;
        if (scale <= 0) scale = 1f;
        strip.anchorMin = strip.anchorMax = new Vector2(0, 1);
        strip.pivot = new Vector2(0, 1);
        strip.anchoredPosition = new Vector2(x / scale, -y / scale);
        strip.sizeDelta = new Vector2(width / scale, height / scale);
    }

    /// <summary>Puts the strip centred at the top (1) or the bottom (2) of the window.</summary>
    public static void PlaceBanner(GameObject bannerCanvas, int posType, float width, float height)
    {
        var strip = bannerCanvas.transform.Find("Banner") as RectTransform;
        if (strip is null) return;
        var scale = bannerCanvas.GetComponent<Canvas>()?.scaleFactor ?? 1f;
        if (scale <= 0) scale = 1f;
        var top = posType == 1;
        strip.anchorMin = strip.anchorMax = new Vector2(0.5f, top ? 1 : 0);
        strip.pivot = new Vector2(0.5f, top ? 1 : 0);
        strip.anchoredPosition = Vector2.Zero;
        strip.sizeDelta = new Vector2(width / scale, height / scale);
    }

    /// <summary>A short notice of the ad layer ("Toast/Text"), above the video, hidden.</summary>
    public static GameObject BuildToast(Transform parent)
    {
        var canvas = Ui.Canvas(ToastCanvas, ToastSortingOrder);
        canvas.transform.SetParent(parent, false);
        var toast = Ui.Rect(canvas.transform, "Toast", new Vector2(0, 200), new Vector2(900, 110));
        Ui.Image(toast, "toast");
        Ui.Label(toast.transform, "Text", "", 40, Palette.ButtonInk);
        toast.SetActive(false);
        return canvas;
    }

    /// <summary>The mask over the game with its child "Text", hidden.</summary>
    public static GameObject BuildMask(Transform parent)
    {
        var canvas = Ui.Canvas(MaskCanvas, MaskSortingOrder);
        canvas.transform.SetParent(parent, false);
        var mask = Ui.Node(canvas.transform, "AdMask");
        Ui.Image(mask, "mask", Palette.Shade);
        var text = Ui.Label(mask.transform, "Text", MaskText, 48, Palette.ButtonInk);
        text.gameObject.SetActive(false);
        return canvas;
    }
}

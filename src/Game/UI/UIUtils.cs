using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>The widget functions every panel uses: widgets are addressed by a slash path under their panel and
/// looked up anew on every call, so panels hold no widget references.</summary>
/// <remarks>A path part ".." steps to the parent; the empty path is the panel itself. A widget that is not at its
/// path is a fault of the panel's content: the call logs a warning naming the path and changes nothing.</remarks>
public static partial class UIUtils
{
    /// <summary>A label argument equal to this keeps the authored label.</summary>
    public const string UseOrigin = "use origin";

    private static readonly Logger UiLog = Log.For("ui");

    #region Lookup

    /// <summary>The object at <paramref name="path"/> below <paramref name="obj"/>, or null.</summary>
    public static GameObject? FindChild(GameObject? obj, string path)
    {
        if (!EngineObject.IsAlive(obj)) return null;
        var t = obj.transform;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == "..")
            {
                if (t.parent is null) return null;
                t = t.parent;
                continue;
            }
            var next = t.Find(part);
            if (next is null) return null;
            t = next;
        }
        return t.gameObject;
    }

    private static T? Widget<T>(GameObject? obj, string path) where T : class
    {
        var go = FindChild(obj, path);
        var w = go?.GetComponent<T>();
        if (w is null) UiLog.Warn($"no {typeof(T).Name} at \"{Describe(obj, path)}\"");
        return w;
    }

    private static T? AbsoluteWidget<T>(string path) where T : class
    {
        var w = GameObject.Find(path)?.GetComponent<T>();
        if (w is null) UiLog.Warn($"no {typeof(T).Name} at \"{path}\"");
        return w;
    }

    private static GameObject? Object(GameObject? obj, string path)
    {
        var go = FindChild(obj, path);
        if (go is null) UiLog.Warn($"no object at \"{Describe(obj, path)}\"");
        return go;
    }

    private static string Describe(GameObject? obj, string path) =>
        (EngineObject.IsAlive(obj) ? obj.Path : "(none)") + (path.Length > 0 ? "/" + path : "");

    #endregion

    #region Visibility, text, pictures and colours

    public static void GObjSetActive(GameObject? obj, string objPath, bool active) => Object(obj, objPath)?.SetActive(active);

    public static void CanvasSetActive(GameObject? obj, string ObjPath, bool active) => GObjSetActive(obj, ObjPath, active);

    public static void ImageSetActive(GameObject? obj, string ImageObjPath, bool active) => GObjSetActive(obj, ImageObjPath, active);

    public static void ButtonSetActive(GameObject? obj, string ButtonObjPath, bool active) => GObjSetActive(obj, ButtonObjPath, active);

    /// <summary>Sets the label at a path from the scene root, unless <paramref name="str"/> is "use origin".</summary>
    public static void TextSetText(string TextObjPath, string str)
    {
        if (str == UseOrigin) return;
        var t = AbsoluteWidget<Text>(TextObjPath);
        if (t is not null) t.text = str;
    }

    public static void TextSetText(GameObject? obj, string TextObjPath, string str)
    {
        if (str == UseOrigin) return;
        var t = Widget<Text>(obj, TextObjPath);
        if (t is not null) t.text = str;
    }

    /// <summary>Sets a label's colour from 0-255 components.</summary>
    public static void TextSetColor(GameObject? obj, string TextObjPath, Color32 color)
    {
        var t = Widget<Text>(obj, TextObjPath);
        if (t is not null) t.color = color;
    }

    /// <summary>Sets an image's picture; a null picture leaves it unchanged.</summary>
    public static void ImageSetImage(GameObject? obj, string ImageObjPath, string? sprite)
    {
        if (sprite is null) return;
        var img = Widget<Image>(obj, ImageObjPath);
        if (img is not null) img.sprite = sprite;
    }

    public static void ImageSetColor(GameObject? obj, string imageObjPath, Color32 color)
    {
        var img = Widget<Image>(obj, imageObjPath);
        if (img is not null) img.color = color;
    }

    /// <summary>Sets the fill amount (0-1) of an image drawn as a partial fill.</summary>
    public static void ImageSetMaskFill(GameObject? obj, string ObjPath, float fillNum)
    {
        var img = Widget<Image>(obj, ObjPath);
        if (img is not null) img.fillAmount = fillNum;
    }

    /// <summary>Sets the colour of the button's own image.</summary>
    public static void ButtonSetColor(GameObject? obj, string ButtonObjPath, Color32 color) => ImageSetColor(obj, ButtonObjPath, color);

    public static void ButtonSetInteractable(string ButtonObjPath, bool interactable)
    {
        var b = AbsoluteWidget<Button>(ButtonObjPath);
        if (b is not null) b.interactable = interactable;
    }

    public static void ButtonSetInteractable(GameObject? obj, string ButtonObjPath, bool interactable)
    {
        var b = Widget<Button>(obj, ButtonObjPath);
        if (b is not null) b.interactable = interactable;
    }

    /// <summary>Sets the fill of the cool-down image "MaskImage" of the button at a path from the scene root.</summary>
    public static void ButtonSetMaskFill(string ObjPath, float fillNum)
    {
        var img = AbsoluteWidget<Image>(ObjPath + "/MaskImage");
        if (img is not null) img.fillAmount = fillNum;
    }

    public static void ButtonSetText(string ButtonObjPath, string str) => TextSetText(ButtonObjPath + "/Text", str);

    public static void ButtonSetText(GameObject? obj, string ButtonObjPath, string str) =>
        TextSetText(obj, JoinPath(ButtonObjPath, "Text"), str);

    public static void ButtonSetText(Button? button, string str)
    {
        if (button is null) return;
        TextSetText(button.gameObject, "Text", str);
    }

    /// <summary>Sets the picture of the button's own image; a null picture leaves it.</summary>
    public static void ButtonSetImage(Button? button, string? sprite)
    {
        if (button is null || sprite is null) return;
        ImageSetImage(button.gameObject, "", sprite);
    }

    public static void ButtonSetImage(GameObject? obj, string ButtonObjPath, string? sprite) => ImageSetImage(obj, ButtonObjPath, sprite);

    /// <summary>Removes the code-bound click handlers and adds <paramref name="btFunc"/>; scene-bound ones stay.</summary>
    public static void ButtonSetFunc(Button? button, Action btFunc)
    {
        if (button is null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(btFunc);
    }

    public static void ButtonSetFunc(GameObject? obj, string ButtonObjPath, Action btFunc) =>
        ButtonSetFunc(Widget<Button>(obj, ButtonObjPath), btFunc);

    /// <summary>The common binder: picture (unless null), label (unless "use origin"), then exactly one click handler.</summary>
    public static void ButtonSet(GameObject? obj, string ButtonObjPath, string? sprite, string str, Action btFunc)
    {
        var b = Widget<Button>(obj, ButtonObjPath);
        if (b is null) return;
        ButtonSetImage(b, sprite);
        ButtonSetText(b, str);
        ButtonSetFunc(b, btFunc);
    }

    /// <summary>Picture and label as the common binder; with <paramref name="ClearBtFunc"/> the code-bound click
    /// handlers are removed and none is added (goods already owned, sold out or disabled).</summary>
    public static void ButtonSet(GameObject? obj, string ButtonObjPath, string? sprite, string str, bool ClearBtFunc)
    {
        var b = Widget<Button>(obj, ButtonObjPath);
        if (b is null) return;
        ButtonSetImage(b, sprite);
        ButtonSetText(b, str);
        if (ClearBtFunc) b.onClick.RemoveAllListeners();
    }

    private static string JoinPath(string path, string child) => path.Length == 0 ? child : path + "/" + child;

    #endregion

    #region Groups and lists

    /// <summary>The button at <paramref name="objPath"/> below <paramref name="parent"/>, copied from
    /// <paramref name="template"/> into its container when missing; shown either way.</summary>
    public static GameObject? ButtonCheckAndInstantiate(GameObject parent, string objPath, GameObject template)
    {
        var existing = FindChild(parent, objPath);
        if (existing is null)
        {
            var slash = objPath.LastIndexOf('/');
            var container = slash < 0 ? parent : FindChild(parent, objPath[..slash]);
            if (container is null)
            {
                UiLog.Warn($"no container for \"{Describe(parent, objPath)}\"");
                return null;
            }
            existing = GameObject.Instantiate(template, container.transform);
            existing.name = slash < 0 ? objPath : objPath[(slash + 1)..];
        }
        existing.SetActive(true);
        return existing;
    }

    /// <summary>A tab group: "Button1" to "Button" + the child count become clickable, then the selected tab not.</summary>
    public static void ButtonGroupSetInteractable(GameObject btGroup, int curBtIndex)
    {
        var n = btGroup.transform.childCount;
        for (var i = 1; i <= n; i++)
            if (FindChild(btGroup, "Button" + i)?.GetComponent<Button>() is { } b) b.interactable = true;
        if (FindChild(btGroup, "Button" + curBtIndex)?.GetComponent<Button>() is { } cur) cur.interactable = false;
    }

    /// <summary>Shows every direct child named <paramref name="activePanelName"/> and hides the others.</summary>
    public static void PanelsActiveSet(GameObject panels, string activePanelName)
    {
        foreach (var child in Children(panels)) child.SetActive(child.name == activePanelName);
    }

    /// <summary>Shows the child at 1-based position <paramref name="curObjIndex"/> and hides the others.</summary>
    public static void GObjGroupSetActive(GameObject objGroup, int curObjIndex)
    {
        var i = 0;
        foreach (var child in Children(objGroup)) child.SetActive(++i == curObjIndex);
    }

    public static void HideAllChild(GameObject panels)
    {
        foreach (var child in Children(panels)) child.SetActive(false);
    }

    private static List<GameObject> Children(GameObject parent)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < parent.transform.childCount; i++)
        {
            var c = parent.transform.GetChild(i);
            if (!c.IsDestroyed) list.Add(c.gameObject);
        }
        return list;
    }

    /// <summary>Shortens the bar "Value" (or "ProgressValue") of <paramref name="progressBar"/> by the missing part
    /// and writes the progress label. True, with nothing changed, once the progress is complete; false otherwise
    /// and when there is no bar.</summary>
    /// <remarks>A negative <paramref name="progressBarLength"/> takes the width of the bar's own rectangle.</remarks>
    public static bool SliderSetProgress(int progress, int maxValue, GameObject progressBar, float progressBarLength)
    {
        var bar = FindChild(progressBar, "Value") ?? FindChild(progressBar, "ProgressValue");
        if (bar?.transform is not RectTransform barRect) return false;
        if (progressBarLength < 0 && progressBar.transform is RectTransform own) progressBarLength = own.rect.width;
        if (progress >= maxValue) return true;
        var rate = 1f - (float)progress / maxValue;
        UiLog.Info("rate: " + rate.ToString(CultureInfo.InvariantCulture));
        barRect.sizeDelta = new System.Numerics.Vector2(-rate * progressBarLength, barRect.sizeDelta.Y);
        var label = (FindChild(progressBar, "DevProgressText") ?? FindChild(progressBar, "ProgressText")
            ?? FindChild(progressBar, "../ProgressText"))?.GetComponent<Text>();
        if (label is not null) label.text = "进度: " + progress + "/" + maxValue;
        return false;
    }

    #endregion

    #region Panels copied from templates

    /// <summary>Hides and destroys the panel held in the caller's variable and clears the variable.</summary>
    public static void HideAndDestroyPanel(ref GameObject? panel)
    {
        if (!EngineObject.IsAlive(panel)) { panel = null; return; }
        panel.SetActive(false);
        GameObject.Destroy(panel);
        panel = null;
    }

    /// <summary>The same on a copy of the reference; returns null for the caller to write back.</summary>
    public static GameObject? HideAndDestroyPanelAssign(GameObject? panel)
    {
        HideAndDestroyPanel(ref panel);
        return null;
    }

    #endregion
}

using Engine.Core;
using Engine.UI;

namespace Game.Minigames.ChineseChess.Flow;

/// <summary>Finds the chess scene's panels and their parts under "MainUI".</summary>
internal static class ChessPanel
{
    public static GameObject? MainUI() => GameObject.Find(ChessPaths.MainUI);

    public static GameObject? Under(GameObject? root, string path) => root?.transform.Find(path)?.gameObject;

    public static Button? ButtonAt(GameObject? root, string path) => Under(root, path)?.GetComponent<Button>();

    /// <summary>Gives a button exactly one click action (scene-bound ones included are replaced).</summary>
    public static void Bind(Button? button, Action action)
    {
        if (button is null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    public static void SetText(GameObject? root, string path, string text)
    {
        if (Under(root, path)?.GetComponent<Text>() is { } t) t.text = text;
    }
}

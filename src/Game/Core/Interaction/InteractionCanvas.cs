using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Core.Interaction;

/// <summary>What the four interaction bases share: finding an object's interaction canvas and button, and tinting it.</summary>
internal static class InteractionCanvas
{
    public const string DefaultPath = "Interactive/Canvas";
    public const string FallbackPath = "InteractiveCanvas";
    public const string LastFallbackPath = "Canvas";
    public const string ButtonName = "InteractiveButton";

    public static readonly Color32 IdleTint = new(116, 196, 224, 255);
    public static readonly Color32 InsideTint = new(137, 53, 2, 255);
    public static readonly Color32 LeftTint = new(255, 255, 255, 255);

    /// <summary>Finds the canvas at <paramref name="icStr"/>, falling back to "InteractiveCanvas" and, when
    /// <paramref name="allowCanvas"/>, to "Canvas". The chosen path is written back.</summary>
    public static GameObject? Find(Transform owner, ref string icStr, bool allowCanvas)
    {
        var found = owner.Find(icStr);
        if (found is null)
        {
            icStr = FallbackPath;
            found = owner.Find(icStr);
            if (found is null && allowCanvas)
            {
                icStr = LastFallbackPath;
                found = owner.Find(icStr);
            }
        }
        return found?.gameObject;
    }

    public static Button? ButtonOf(GameObject? canvas) =>
        canvas?.transform.Find(ButtonName)?.gameObject.GetComponent<Button>();

    /// <summary>Tints the button's "Image" and "Text" children.</summary>
    public static void Tint(Button? button, Color32 color)
    {
        if (button is null) return;
        if (button.transform.Find("Image")?.gameObject.GetComponent<Image>() is { } img) img.color = color;
        if (button.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } txt) txt.color = color;
    }

    public static void Bind(Button? button, Action action)
    {
        if (button is null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    /// <summary>Sets the button's label; "use origin" keeps the authored label.</summary>
    public static void SetText(Button? button, string str)
    {
        if (button is null || str == "use origin") return;
        if (button.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } txt) txt.text = str;
    }

    // The buttons of the things the player stands at, the latest last: when one goes (a pickup taken), the
    // keyboard goes on to the one before it.
    private static readonly PerWorld<List<Button>> Offered = new();

    private static List<Button> OfferedList()
    {
        if (Offered.Value is { } list) return list;
        list = new List<Button>();
        Offered.Value = list;
        return list;
    }

    /// <summary>The button of the thing the player stands at, while it can be pressed (the latest offered one still
    /// shown); the keyboard returns to it when a panel closes, a click took the focus away or a pickup was taken.</summary>
    public static Button? OfferedButton
    {
        get
        {
            var list = OfferedList();
            list.RemoveAll(b => !Component.IsAlive(b));
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i].isActiveAndEnabled && list[i].IsInteractable()) return list[i];
            return null;
        }
    }

    /// <summary>Lets Enter or Space press the button of the thing the player stands at, unless a panel's
    /// element (a text field, a menu button) has the keyboard already.</summary>
    public static void OfferKeyboard(Button? button)
    {
        if (button is null || !button.isActiveAndEnabled || !button.IsInteractable()) return;
        var list = OfferedList();
        list.Remove(button);
        list.Add(button);
        var ui = Engine.EngineContext.Current.Ui;
        if (ui.focused is { } f && f.gameObject.name != ButtonName) return;
        ui.SetFocus(button);
    }

    /// <summary>Takes the keyboard back from the button when the player walks away.</summary>
    public static void WithdrawKeyboard(Button? button)
    {
        if (button is null) return;
        OfferedList().Remove(button);
        if (Component.IsAlive(button) && button.isFocused) Engine.EngineContext.Current.Ui.SetFocus(OfferedButton);
    }

    public static bool IsPlayer(Engine.Physics.Collider2D? other) => other is not null && other.CompareTag("Player");
}

using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

// A modal scope: the panel the provider names is drawn over a dim layer that covers everything drawn before it,
// and the pointer reaches nothing beneath it (a press there is taken by the dim layer and goes nowhere).
public sealed partial class UiSystem
{
    /// <summary>The dim layer drawn under a modal panel, over the whole window.</summary>
    public static readonly Color32 DimColor = new(14, 18, 26, 150);

    private GameObject? _modalRoot;

    /// <summary>The panel of the current modal scope, or null: what the last input or draw step dimmed beneath.</summary>
    public GameObject? ModalRoot => _modalRoot is { } m && EngineObject.IsAlive(m) && m.activeInHierarchy ? m : null;

    /// <summary>True when the pointer was last over the dim layer beneath a modal panel (it took the press).</summary>
    public bool IsPointerOverDim { get; private set; }

    /// <summary>True while the provider's scope is a shown modal panel, asked now: a key meant for the scene
    /// beneath it (a board's cursor, a job's work keys, walking) does nothing then.</summary>
    public bool IsModalPanelUp()
    {
        var scope = AskScope();
        return scope.Modal && scope.Root is { } r && EngineObject.IsAlive(r) && r.activeInHierarchy;
    }

    private FocusScope QueryScope()
    {
        var scope = AskScope();
        var root = scope.Root is { } r && EngineObject.IsAlive(r) ? r : null;
        _modalRoot = scope.Modal && root is { activeInHierarchy: true } ? root : null;
        return scope with { Root = root };
    }

    /// <summary>The provider's scope now; everything shown when there is none or it throws (logged).</summary>
    private FocusScope AskScope()
    {
        try { return FocusScopeProvider?.CurrentFocusScope() ?? new FocusScope(null, true); }
        catch (Exception ex)
        {
            _ctx.ReportException(FocusScopeProvider as Component, "CurrentFocusScope", ex);
            return new FocusScope(null, true);
        }
    }

    /// <summary>The index in the sorted layers of the layer the modal panel draws in; -1 without one.</summary>
    private int ModalLayerIndex()
    {
        if (ModalRoot is not { } m) return -1;
        for (var t = m.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is not { IsLayer: true } c) continue;
            for (var i = 0; i < _layers.Count; i++)
                if (ReferenceEquals(_layers[i], c)) return i;
            return -1;
        }
        return -1;
    }

    private void DrawDim(in DrawPass pass)
    {
        var window = new ScreenRect(0, 0, _ctx.Screen.width, _ctx.Screen.height);
        pass.List.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = window, Color = DimColor, FillAmount = 1f });
    }
}

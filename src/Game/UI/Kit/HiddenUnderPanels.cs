using Engine;
using Engine.Core;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>Makes a sticky hint see-through while a panel is up, so it never covers the panel's title or buttons and
/// is not left lit above the dimmed screen; it shows again once the panel closes.</summary>
public sealed class HiddenUnderPanels : Behaviour
{
    private CanvasGroup? _group;

    protected override void LateUpdate()
    {
        _group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        var alpha = EngineContext.Current.Ui.ModalRoot is null ? 1f : 0f;
        if (_group.alpha != alpha) _group.alpha = alpha;
    }
}

using Engine.Core;
using Game.Core;

namespace Game.UI;

/// <summary>The city's shared canvases: place and job menus, lists, shop widgets, the bag and the character board,
/// the housing cards, the table dialogs and the templates. The root "MainUI" with its HUD, mask, overlays and
/// notices is <see cref="MainUiComposer.Compose"/>'s own.</summary>
public sealed class UiSubsystem : ISubsystem
{
    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        switch (layer)
        {
            case UiLayer.Menus: MainUiComposer.MenuCanvases(mainUi); break;
            case UiLayer.Dialogs: MainUiComposer.DialogCanvases(mainUi); break;
            case UiLayer.Templates: MainUiComposer.Templates(mainUi); break;
        }
    }
}

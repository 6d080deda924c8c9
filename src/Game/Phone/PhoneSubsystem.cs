using Engine.Core;
using Game.Core;

namespace Game.Phone;

/// <summary>The in-game phone and its apps.</summary>
public sealed class PhoneSubsystem : ISubsystem
{
    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer == UiLayer.Menus) PhoneComposer.PhoneCanvas(mainUi);
    }
}

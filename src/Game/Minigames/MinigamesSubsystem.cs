using Engine.Core;
using Game.Core;

namespace Game.Minigames;

/// <summary>The fishing sea, a space of its own far from the streets, and its panel templates.</summary>
public sealed class MinigamesSubsystem : ISubsystem
{
    public void ComposeSpaces(Transform secondSpace) => FishingComposer.ComposeSea(secondSpace);

    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer == UiLayer.Templates) FishingComposer.ComposeTemplates(mainUi);
    }
}

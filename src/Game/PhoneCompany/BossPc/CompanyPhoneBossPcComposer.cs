using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>Builds the boss desk, the minister desks and the boss PC's boards.</summary>
public static class CompanyPhoneBossPcComposer
{
    /// <summary>Fills a new copy of the tower's interior.</summary>
    public static void Compose(CompanyPhoneTowerParts parts) { }

    /// <summary>Canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi) { }

    /// <summary>Objects in the city.</summary>
    public static void ComposeWorld(Transform city) { }

    /// <summary>Objects under "SecondSpace".</summary>
    public static void ComposeSpaces(Transform secondSpace) { }
}

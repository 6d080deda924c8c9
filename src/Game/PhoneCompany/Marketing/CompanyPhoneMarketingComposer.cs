using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>Builds the marketing board.</summary>
public static class CompanyPhoneMarketingComposer
{
    /// <summary>Fills a new copy of the tower's interior.</summary>
    public static void Compose(CompanyPhoneTowerParts parts) { }

    /// <summary>Canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi) { }

    /// <summary>Problems of the shipped data this area reads.</summary>
    public static IEnumerable<string> AssetProblems() => [];
}

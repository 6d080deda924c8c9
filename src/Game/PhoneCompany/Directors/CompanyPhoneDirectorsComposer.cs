using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>Builds the directors' desks.</summary>
public static class CompanyPhoneDirectorsComposer
{
    /// <summary>Fills a new copy of the tower's interior.</summary>
    public static void Compose(CompanyPhoneTowerParts parts) { }

    /// <summary>Canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi) { }
}

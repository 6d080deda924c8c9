using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>Builds the workstations and staff figures; the modification shop in the city.</summary>
public static class CompanyPhoneStaffComposer
{
    /// <summary>Fills a new copy of the tower's interior.</summary>
    public static void Compose(CompanyPhoneTowerParts parts) { }

    /// <summary>Canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi) { }

    /// <summary>Objects in the city.</summary>
    public static void ComposeWorld(Transform city) { }
}

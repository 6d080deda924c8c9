using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>Builds the tower's interior "Company" under the controller on entering: floors 10..3 with their
/// borders, elevators and beds, then each area's content.</summary>
public static class CompanyPhoneComposer
{
    public static CompanyPhoneTowerParts Compose(CompanyPhoneGameControl control)
    {
        var company = Game.Core.Compose.Child(control.transform, "Company");
        var floors = new Dictionary<int, Transform>();
        for (var f = CompanyPhoneGameControl.CafeteriaFloorIndex; f <= CompanyPhoneGameControl.BossFloorIndex; f++)
            floors[f] = Game.Core.Compose.Child(company.transform, "Floor" + f).transform;
        var parts = new CompanyPhoneTowerParts(control, company, floors);

        CompanyPhoneBossPcComposer.Compose(parts);
        CompanyPhoneStaffComposer.Compose(parts);
        CompanyPhoneDirectorsComposer.Compose(parts);
        CompanyPhoneAdminComposer.Compose(parts);
        CompanyPhoneMarketingComposer.Compose(parts);
        CompanyPhoneDesignComposer.Compose(parts);
        CompanyPhoneResearchComposer.Compose(parts);
        CompanyPhoneAssemblyComposer.Compose(parts);
        CompanyPhoneSaleComposer.Compose(parts);
        return parts;
    }

    /// <summary>Every area's canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi)
    {
        CompanyPhoneBossPcComposer.ComposeUi(layer, mainUi);
        CompanyPhoneStaffComposer.ComposeUi(layer, mainUi);
        CompanyPhoneDirectorsComposer.ComposeUi(layer, mainUi);
        CompanyPhoneAdminComposer.ComposeUi(layer, mainUi);
        CompanyPhoneMarketingComposer.ComposeUi(layer, mainUi);
        CompanyPhoneDesignComposer.ComposeUi(layer, mainUi);
        CompanyPhoneResearchComposer.ComposeUi(layer, mainUi);
        CompanyPhoneAssemblyComposer.ComposeUi(layer, mainUi);
        CompanyPhoneSaleComposer.ComposeUi(layer, mainUi);
    }

    /// <summary>Every area's objects in the city.</summary>
    public static void ComposeWorld(Transform city)
    {
        CompanyPhoneBossPcComposer.ComposeWorld(city);
        CompanyPhoneStaffComposer.ComposeWorld(city);
        CompanyPhoneAdminComposer.ComposeWorld(city);
    }

    /// <summary>Every area's problems of its shipped data.</summary>
    public static IEnumerable<string> AssetProblems() =>
    [
        .. CompanyPhoneAdminComposer.AssetProblems(),
        .. CompanyPhoneMarketingComposer.AssetProblems(),
        .. CompanyPhoneDesignComposer.AssetProblems(),
    ];
}

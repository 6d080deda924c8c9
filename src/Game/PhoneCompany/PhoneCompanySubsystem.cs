using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>The phone company: the tower's space, its canvases, the boss PC and its objects in the city.</summary>
public sealed class PhoneCompanySubsystem : ISubsystem
{
    public void ComposeUi(UiLayer layer, Transform mainUi) => CompanyPhoneComposer.ComposeUi(layer, mainUi);

    public void ComposeWorld(Transform city) => CompanyPhoneComposer.ComposeWorld(city);

    public void ComposeSpaces(Transform secondSpace)
    {
        Compose.Child(secondSpace, "CompanyPhoneSpace").AddComponent<CompanyPhoneGameControl>();
        CompanyPhoneBossPcComposer.ComposeSpaces(secondSpace);
    }

    public IEnumerable<string> AssetProblems() => CompanyPhoneComposer.AssetProblems();
}

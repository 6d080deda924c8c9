using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>The space of the phone company's floor.</summary>
public sealed class PhoneCompanySubsystem : ISubsystem
{
    public void ComposeSpaces(Transform secondSpace) => Compose.Child(secondSpace, "CompanyPhoneSpace").AddComponent<CompanyPhoneGameControl>();
}

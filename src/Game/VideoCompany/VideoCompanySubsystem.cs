using Engine.Core;
using Game.Core;

namespace Game.VideoCompany;

/// <summary>The space of the video company's floor.</summary>
public sealed class VideoCompanySubsystem : ISubsystem
{
    public void ComposeSpaces(Transform secondSpace) => Compose.Child(secondSpace, "CompanyVideoSpace").AddComponent<CompanyVideoGameControl>();
}

using Engine.Core;
using Game.Core;
using Game.VideoCompany.Building;

namespace Game.VideoCompany;

/// <summary>The space of the video company's tower, far from the streets; its controller exists from the start.</summary>
public sealed class VideoCompanySubsystem : ISubsystem
{
    public void ComposeSpaces(Transform secondSpace)
    {
        var space = Compose.Child(secondSpace, "CompanyVideoSpace");
        // Placed before the controller is made: its creation takes the floors' bounds from this position.
        space.transform.position = new System.Numerics.Vector3(CompanyVideoLayout.Origin, 0);
        space.AddComponent<CompanyVideoGameControl>();
    }
}

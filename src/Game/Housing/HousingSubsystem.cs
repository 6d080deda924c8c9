using Engine.Core;
using Game.Core;

namespace Game.Housing;

/// <summary>The manager of the shelters and houses, and the shared objects of the houses' interiors.</summary>
public sealed class HousingSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "ShelterManager").AddComponent<ShelterManager>();

    /// <summary>The panel templates of the real-estate agent and the fish tank.</summary>
    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer != UiLayer.Templates) return;
        Agent.AgentComposer.Compose(mainUi);
        FishTank.FishTankComposer.Compose(mainUi);
    }

    /// <summary>"SecondSpace/SecObjManagers": one object per shared interior service (bed menu, PC, kitchen, fish tank).</summary>
    public void ComposeSpaces(Transform secondSpace)
    {
        var objManagers = Compose.Child(secondSpace, "SecObjManagers").transform;
        Compose.Child(objManagers, "FishTankManager").AddComponent<FishTank.HouseFishTankManager>();
    }
}

using Engine.Core;
using Game.Core;
using Game.Housing.Flats;

namespace Game.Housing;

/// <summary>The manager of the shelters and houses, the bought flats' interiors and the shared objects of the
/// interiors; the checks cover the flat layout.</summary>
public sealed class HousingSubsystem : ISubsystem
{
    public void ComposeManagers(Transform managers) => Compose.Child(managers, "ShelterManager").AddComponent<ShelterManager>();

    public IEnumerable<string> AssetProblems() => StrictJson.ProblemsOf(() => FlatLayout.Load());

    /// <summary>The panel templates of the real-estate agent and the fish tank.</summary>
    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer != UiLayer.Templates) return;
        Agent.AgentComposer.Compose(mainUi);
        FishTank.FishTankComposer.Compose(mainUi);
    }

    /// <summary>"SecondSpace/SecObjManagers": one object per shared interior service (bed menu, kitchen, PC, fish
    /// tank); then the three flats.</summary>
    public void ComposeSpaces(Transform secondSpace)
    {
        var objManagers = Compose.Child(secondSpace, "SecObjManagers").transform;
        Compose.Child(objManagers, "BedObj").AddComponent<BedManager>();
        Kitchen.KitchenComposer.Compose(objManagers);
        PC.PCComposer.Compose(objManagers);
        Compose.Child(objManagers, "FishTankManager").AddComponent<FishTank.HouseFishTankManager>();
        FlatComposer.Compose(secondSpace, FlatLayout.Load());
    }
}

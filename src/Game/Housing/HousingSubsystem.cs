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

    /// <summary>"SecondSpace/SecObjManagers": one object per shared interior service (bed menu, PC, kitchen, fish
    /// tank); then the three flats.</summary>
    public void ComposeSpaces(Transform secondSpace)
    {
        var objManagers = Compose.Child(secondSpace, "SecObjManagers").transform;
        Compose.Child(objManagers, "BedObj").AddComponent<BedManager>();
        Kitchen.KitchenComposer.Compose(objManagers);
        PC.PCComposer.Compose(objManagers);
        FlatComposer.Compose(secondSpace, FlatLayout.Load());
    }
}

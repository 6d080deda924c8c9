using Game.Core;

namespace Game.Items;

/// <summary>The item table every bag, shop and reward reads.</summary>
public sealed class ItemsSubsystem : ISubsystem
{
    // The catalogue is read once per process; checking it here also spares the bag its first load.
    public IEnumerable<string> AssetProblems()
    {
        try { _ = ItemCatalogue.Default; }
        catch (ItemCatalogueException ex) { return ex.Problems; }
        return [];
    }
}

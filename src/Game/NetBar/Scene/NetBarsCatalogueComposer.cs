namespace Game.NetBar.Scene;

/// <summary>Builds the food and game catalogues ("Managers/FoodManager", "Managers/GameManager").</summary>
public static class NetBarsCatalogueComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
    }
}

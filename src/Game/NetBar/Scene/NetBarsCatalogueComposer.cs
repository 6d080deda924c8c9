/*
 * Fills the food and game managers with picture ids, one per row, before the other composers run.
 */
using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>Builds the food and game catalogues ("Managers/FoodManager", "Managers/GameManager").</summary>
public static class NetBarsCatalogueComposer
{
    public static void Compose(NetBarsSceneParts parts)
    {
        var food = Game.Core.Compose.Child(parts.Managers, "FoodManager").AddComponent<NetBarsFoodManager>();
        food.FoodSpriteList = Pictures(NetBarsFoodManager.PicturePrefix, NetBarsFoodManager.RowCount);
        var games = Game.Core.Compose.Child(parts.Managers, "GameManager").AddComponent<NetBarsGamesManager>();
        games.GameSpriteList = Pictures(NetBarsGamesManager.PicturePrefix, NetBarsGamesManager.RowCount);
    }

    /// <summary>
    /// Appends each row index to the prefix, so the list position equals the row number: a count of
    /// 3 gives prefix0, prefix1, prefix2, and zero gives an empty list.
    /// </summary>
    private static List<string?> Pictures(string prefix, int count) => [.. Enumerable.Range(0, count).Select(i => (string?)(prefix + i))];
}

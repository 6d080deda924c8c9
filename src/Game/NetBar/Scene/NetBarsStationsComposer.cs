using System.Numerics;
using Engine;
using Engine.Core;
using Game.City;
using Game.Core;

namespace Game.NetBar.Scene;

/// <summary>Builds the play stations and their equipment ("Managers/EquipmentsManager").</summary>
/// <remarks>Six stations under "NetBarsHall/PCRegion" in two rows of three in the middle of the floor, each a mat
/// with its number tag, a table ("Table" with "TableLeg", "PC" and the hidden "Food"), a chair where the customer sits
/// and the point "FirePos" over the screen.</remarks>
public static class NetBarsStationsComposer
{
    public const string PCTypeConfigAsset = "NetBar/PCTypeConfig.json";
    public const string PCRegion = "PCRegion";
    public const string MatLook = "netbar/station_mat";
    public const string TagLook = "netbar/station_tag";

    /// <summary>Where the stations stand, in child order (station numbers 1 to 6).</summary>
    public static readonly Vector2[] StationPoints =
    [
        new(-4.2f, 2.3f), new(-1.2f, 2.3f), new(1.8f, 2.3f),
        new(-4.2f, -1.3f), new(-1.2f, -1.3f), new(1.8f, -1.3f),
    ];

    public static string PCLook(int type) => "netbar/pc/" + type;
    public static string TableLook(int type) => "netbar/table/" + type;
    public static string TableLegLook(int type) => "netbar/tableleg/" + type;
    public static string ChairLook(int type) => "netbar/chair/" + type;

    /// <summary>Sorting orders: mat, chair, leg, table, PC, food; customers sit above the chair.</summary>
    private const int MatOrder = -5, ChairOrder = 2, LegOrder = 3, TableOrder = 4, PCOrder = 5, FoodOrder = 6;

    private static readonly Logger ComposeLog = Log.For("netbar");

    public static void Compose(NetBarsSceneParts parts)
    {
        var region = Game.Core.Compose.Child(parts.Hall, PCRegion);
        for (var i = 0; i < StationPoints.Length; i++) Station(region.transform, i + 1, StationPoints[i]);

        var go = Game.Core.Compose.Child(parts.Managers, "EquipmentsManager");
        var eqm = go.AddComponent<EquipmentsManager>();
        eqm.PCRegion = region;
        eqm.PCSpriteList = [.. Enumerable.Range(0, 10).Select(PCLook)];
        eqm.TableSpriteList = [.. Enumerable.Range(0, 4).Select(TableLook)];
        eqm.TableLegSpriteList = [.. Enumerable.Range(0, 4).Select(TableLegLook)];
        eqm.ChairSpriteList = [.. Enumerable.Range(0, 5).Select(ChairLook)];
        eqm.pcTypeConfigAsset = LoadAsset();
    }

    private static ConfigTextAsset? LoadAsset()
    {
        try { return ConfigTextAsset.Load(PCTypeConfigAsset); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ComposeLog.Warn(PCTypeConfigAsset + " cannot be read: " + e.Message);
            return null;
        }
    }

    private static void Station(Transform region, int number, Vector2 at)
    {
        var station = Game.Core.Compose.Marker(region, "PlayStation" + number, at);
        Game.Core.Compose.Drawn(station.transform, "Mat", new Vector2(0, -0.2f), new Vector2(2.5f, 2.8f), MatLook, MatOrder);
        Game.Core.Compose.Drawn(station.transform, "NumberTag", new Vector2(0, -1.3f), new Vector2(1.5f, 0.5f), TagLook, MatOrder + 1, number + "号机");
        var table = Game.Core.Compose.Drawn(station.transform, "Table", new Vector2(0, 0.45f), new Vector2(1.8f, 0.8f), TableLook(1), TableOrder);
        Game.Core.Compose.Drawn(table.transform, "TableLeg", new Vector2(0, -0.5f), new Vector2(1.6f, 0.3f), TableLegLook(1), LegOrder);
        Game.Core.Compose.Drawn(table.transform, "PC", new Vector2(-0.15f, 0.3f), new Vector2(0.95f, 0.8f), PCLook(1), PCOrder);
        var food = Game.Core.Compose.Drawn(table.transform, "Food", new Vector2(0.6f, 0.05f), new Vector2(0.4f, 0.4f), "netbar/food_on_table", FoodOrder);
        food.SetActive(false);
        Game.Core.Compose.Drawn(station.transform, "Chair", new Vector2(0, -0.6f), new Vector2(0.8f, 0.8f), ChairLook(1), ChairOrder);
        Game.Core.Compose.Marker(station.transform, "FirePos", new Vector2(-0.15f, 1.05f));
    }
}

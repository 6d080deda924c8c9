using System.Numerics;
using Game.City;

namespace Game.NPC.Story;

/// <summary>Where Jiangyu and his parents stand in the city: beside the net bar's door, from the city layout.</summary>
public static class JiangyuPlaces
{
    public const string NetBarsBuilding = "NetBars";
    public const string JiangyuPath = NPCManager.NPCsPath + "/NPC-Jiangyu";
    public const string FatherPath = NPCManager.NPCsPath + "/NPC-JiangyuFather";
    public const string MotherPath = NPCManager.NPCsPath + "/NPC-JiangyuMother";

    /// <summary>Offsets from the net bar's door point.</summary>
    public static readonly Vector3 JiangyuOffset = new(3.2f, -0.8f, 0), FatherOffset = new(5.0f, -0.8f, 0), MotherOffset = new(6.2f, -0.5f, 0);

    private static readonly Lazy<Vector3> Door = new(() =>
    {
        var row = CityComposer.LoadLayout().buildings.FirstOrDefault(b => b.name == NetBarsBuilding);
        return row is null ? Vector3.Zero : new Vector3(row.door[0], row.door[1], 0);
    });

    public static Vector3 Jiangyu => Door.Value + JiangyuOffset;
    public static Vector3 Father => Door.Value + FatherOffset;
    public static Vector3 Mother => Door.Value + MotherOffset;
}

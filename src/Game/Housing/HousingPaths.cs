namespace Game.Housing;

/// <summary>Scene paths of the housing objects shared by code and tests.</summary>
public static class HousingPaths
{
    public const string SecObjManagers = "SecondSpace/SecObjManagers";
    public const string BedObj = "SecondSpace/SecObjManagers/BedObj";
    /// <summary>The hidden holder of the flats' body templates.</summary>
    public const string HouseTemplates = "SecondSpace/HouseTemplates";

    /// <summary>The built body of flat 4.</summary>
    public const string Flat4Body = "SecondSpace/RichHouseType1/RichHouseBody1";

    public static string Interior(int houseId) => "SecondSpace/" + HouseController.InteriorName(houseId);
}

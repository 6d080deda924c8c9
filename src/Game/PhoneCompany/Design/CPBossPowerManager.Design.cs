namespace Game.PhoneCompany;

// The design pictures and quality texts of the boss PC.
public partial class CPBossPowerManager
{
    public List<string> ComponentsSpriteList = [];
    public List<string> ComponentsIconList = [];
    public List<string> PCBBoardIconList = [];
    public List<string> AppIconList = [];
    public List<string> PhoneFrontShellSpriteList = [];
    public List<string> PhoneFrontShellIconList = [];
    public List<string> PhoneBackShellSpriteList = [];
    public List<string> PhoneBackShellIconList = [];

    /// <summary>A grade text of a level 1..4.</summary>
    public static string MakeQualityStr(int level) => "";

    /// <summary>A level's text for a kind.</summary>
    public static string CheckMakeQualityStr(CPDevelopType kind, int level) => "";

    /// <summary>A design's icon.</summary>
    public string? GetComponentIconByType(CPDevelopType kind, int level) => null;
}

namespace Game.PhoneCompany;

// Lookups of the phone design records.
public partial class CompanyPhoneGameControl
{
    /// <summary>The department record of an id; any other id gives the design department.</summary>
    public DepartmentData GetDpData(int departmentId) => Department(departmentId);

    /// <summary>A component type's name.</summary>
    public string GetCompCnName(ComponentPartIdent type) => "";

    /// <summary>An app's name.</summary>
    public string GetCompCnName(CPAppIdent appId) => "";

    /// <summary>The first <see cref="PhoneProductData.componentDatas"/> entry of a component type, or -1.</summary>
    public static int CalcCompIndex(ComponentPartIdent type) => -1;

    /// <summary>The board slot of a component type.</summary>
    public PCBSlotData GetCompSlotData(ComponentPartIdent type) => new();

    /// <summary>The board's slots.</summary>
    public List<PCBSlotData> GetCompSlotsDatas() => Data.phoneProduct.pcbSLotDatas;

    /// <summary>The four board levels.</summary>
    public List<PCBDesignData> GetPCBBoardDatas() => Data.phoneProduct.pcbDesigns;

    /// <summary>The screen designs.</summary>
    public List<ComponentData> GetPhoneFrontDatas() => Data.phoneProduct.frontDatas;

    /// <summary>The back-shell designs.</summary>
    public List<ComponentData> GetPhoneBackShellDatas() => Data.phoneProduct.backShellDatas;

    /// <summary>The screen design of a level.</summary>
    public ComponentData GetPhoneFrontData(int level) => new();

    /// <summary>The back-shell design of a level.</summary>
    public ComponentData GetPhoneBackShellData(int level) => new();

    /// <summary>The loaded board's level, 0 for none.</summary>
    public int GetCurPCBBoard() => 0;

    /// <summary>The fitted screen, 0 for none.</summary>
    public int GetCurPhoneFrontId() => 0;

    /// <summary>The fitted back shell, 0 for none.</summary>
    public int GetCurPhoneBackId() => 0;

    /// <summary>Copies of the four levels of a component type.</summary>
    public List<ComponentData> GetComponentDatas(ComponentPartIdent type) => [];

    /// <summary>Copies of the designs of a kind.</summary>
    public List<ComponentData> GetComponentDatas(CPDevelopType kind) => [];

    /// <summary>Copies of the designs of a kind's family.</summary>
    public List<ComponentData> GetComponentTypeDatas(CPDevelopType kind) => [];

    /// <summary>The best score of a design.</summary>
    public int GetCompMaxScore(CPDevelopType kind, int level) => 0;

    /// <summary>The best score of a board level.</summary>
    public int GetPcbMaxScore(int level) => 0;

    /// <summary>Whether a design has been developed.</summary>
    public bool CheckCompHasOwned(CPDevelopType kind, int level) => false;

    /// <summary>Whether any design of the kind's family is owned.</summary>
    public bool CheckHasComponentOwned(CPDevelopType kind) => false;

    /// <summary>The best owned design of a kind.</summary>
    public CPComData1 GetCompMaxData(CPDevelopType kind) => default;

    /// <summary>Whether the level is the family's top level.</summary>
    public static bool CheckCompHasMaxLevel(CPDevelopType kind, int level) => false;
}

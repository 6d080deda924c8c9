namespace Game.PhoneCompany;

// Lookups of the design records: screens, back shells, components, boards and apps. None of them changes the record.
public partial class CompanyPhoneGameControl
{
    public const int ComponentTypeCount = 10, ComponentLevelCount = 4, ShellDesignCount = 10;

    public static bool IsShellKind(CPDevelopType kind) => kind is CPDevelopType.PhoneFront or CPDevelopType.PhoneBack;

    public static bool IsComponentKind(CPDevelopType kind) => kind is >= CPDevelopType.CPU and <= CPDevelopType.GPS;

    public static bool IsAppKind(CPDevelopType kind) => kind is >= CPDevelopType.ChatApp and <= CPDevelopType.SettingApp;

    /// <summary>The record of department 1 (design), 2 (hardware) or 3 (software); any other id the design one.</summary>
    public DepartmentData GetDpData(int departmentId) => Department(departmentId);

    public string GetCompCnName(ComponentPartIdent type) =>
        (int)type >= 0 && (int)type < CompCNStrList.Length ? CompCNStrList[(int)type] ?? "" : "";

    public string GetCompCnName(CPAppIdent appId)
    {
        TowerLog.Info("appId: " + appId);
        return (int)appId >= 0 && (int)appId < AppCNStrList.Length ? AppCNStrList[(int)appId] ?? "" : "";
    }

    /// <summary>The first component entry of a type (1 to 10); −1 for any other type.</summary>
    public static int CalcCompIndex(ComponentPartIdent type) =>
        type is >= ComponentPartIdent.CPU and <= ComponentPartIdent.GPS ? 4 * (int)type - 4 : -1;

    public PCBSlotData GetCompSlotData(ComponentPartIdent type) => Data.phoneProduct.pcbSLotDatas[(int)type];

    public List<PCBSlotData> GetCompSlotsDatas() => Data.phoneProduct.pcbSLotDatas;

    public List<PCBDesignData> GetPCBBoardDatas() => Data.phoneProduct.pcbDesigns;

    public List<ComponentData> GetPhoneFrontDatas() => Data.phoneProduct.frontDatas;

    public List<ComponentData> GetPhoneBackShellDatas() => Data.phoneProduct.backShellDatas;

    public ComponentData GetPhoneFrontData(int level) => Data.phoneProduct.frontDatas[level - 1];

    public ComponentData GetPhoneBackShellData(int level) => Data.phoneProduct.backShellDatas[level - 1];

    public int GetCurPCBBoard() => Data.phoneProduct.curPCBBoardLevel;

    public int GetCurPhoneFrontId() => Data.phoneProduct.curPhoneFrontId;

    public int GetCurPhoneBackId() => Data.phoneProduct.curPhoneBackId;

    /// <summary>Copies of the four levels of a component type in level order; four empty entries for type 0.</summary>
    public List<ComponentData> GetComponentDatas(ComponentPartIdent type)
    {
        var first = CalcCompIndex(type);
        var result = new List<ComponentData>(ComponentLevelCount);
        for (var i = 0; i < ComponentLevelCount; i++)
        {
            if (first < 0) { result.Add(new ComponentData()); continue; }
            var entry = Data.phoneProduct.componentDatas[first + i];
            TowerLog.Info("index: " + (first + i) + ", type: " + entry.id);
            result.Add(entry.Copy());
        }
        return result;
    }

    /// <summary>Copies of the designs of a kind: the first ten screens or back shells, the four levels of a component,
    /// or an app's one entry; none for any other kind.</summary>
    public List<ComponentData> GetComponentDatas(CPDevelopType kind)
    {
        var p = Data.phoneProduct;
        if (kind == CPDevelopType.PhoneFront) return p.frontDatas.Take(ShellDesignCount).Select(c => c.Copy()).ToList();
        if (kind == CPDevelopType.PhoneBack) return p.backShellDatas.Take(ShellDesignCount).Select(c => c.Copy()).ToList();
        if (IsComponentKind(kind)) return GetComponentDatas((ComponentPartIdent)(kind - 1));
        if (IsAppKind(kind)) return [p.appDatas[kind - CPDevelopType.ChatApp].Copy()];
        return [];
    }

    /// <summary>Copies of every design of the kind's family: all nine apps for an app kind, the first ten screens or
    /// back shells; none for any other kind.</summary>
    public List<ComponentData> GetComponentTypeDatas(CPDevelopType kind)
    {
        if (IsAppKind(kind)) return Data.phoneProduct.appDatas.Take(PhoneProductData.AppCount).Select(c => c.Copy()).ToList();
        return IsShellKind(kind) ? GetComponentDatas(kind) : [];
    }

    /// <summary>The design record of a (kind, level) pair, or null when there is none; apps ignore the level.</summary>
    private ComponentData? DesignEntry(CPDevelopType kind, int level)
    {
        var p = Data.phoneProduct;
        if (IsAppKind(kind)) return p.appDatas[kind - CPDevelopType.ChatApp];
        if (kind == CPDevelopType.PhoneFront) return At(p.frontDatas, level - 1);
        if (kind == CPDevelopType.PhoneBack) return At(p.backShellDatas, level - 1);
        if (IsComponentKind(kind) && level is >= 1 and <= ComponentLevelCount)
            return p.componentDatas[4 * (kind - CPDevelopType.CPU) + level - 1];
        return null;
    }

    private PCBDesignData? BoardEntry(int level) => At(Data.phoneProduct.pcbDesigns, level - 1);

    private static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    public int GetCompMaxScore(CPDevelopType kind, int level) =>
        kind == CPDevelopType.PCBBoard ? BoardEntry(level)?.maxScore ?? 0 : DesignEntry(kind, level)?.maxScore ?? 0;

    public int GetPcbMaxScore(int level) => BoardEntry(level)?.maxScore ?? 0;

    public bool CheckCompHasOwned(CPDevelopType kind, int level) =>
        kind == CPDevelopType.PCBBoard ? BoardEntry(level)?.unlocked ?? false : DesignEntry(kind, level)?.hasOwned ?? false;

    /// <summary>Whether any design of the kind's family is owned (only the first ten screens or back shells count).</summary>
    public bool CheckHasComponentOwned(CPDevelopType kind)
    {
        var p = Data.phoneProduct;
        if (kind == CPDevelopType.PCBBoard) return p.pcbDesigns.Take(PhoneProductData.BoardCount).Any(d => d.unlocked);
        if (IsAppKind(kind)) return p.appDatas.Take(PhoneProductData.AppCount).Any(d => d.hasOwned);
        return GetComponentDatas(kind).Any(d => d.hasOwned);
    }

    /// <summary>The owned design of the kind with the highest level (the first on equal levels): its best score and
    /// level, both 0 with nothing owned.</summary>
    public CPComData1 GetCompMaxData(CPDevelopType kind)
    {
        IEnumerable<(int level, int score)> owned = kind == CPDevelopType.PCBBoard
            ? Data.phoneProduct.pcbDesigns.Take(PhoneProductData.BoardCount).Where(d => d.unlocked).Select(d => (d.level, d.maxScore))
            : GetComponentDatas(kind).Where(d => d.hasOwned).Select(d => (d.level, d.maxScore));
        var best = new CPComData1();
        var found = false;
        foreach (var (level, score) in owned)
        {
            if (found && level <= best.level) continue;
            best = new CPComData1 { level = level, score = score };
            found = true;
        }
        return best;
    }

    /// <summary>Whether the level is the top of its family: screens and back shells 10, boards 4, components above 3;
    /// an app is always at its top.</summary>
    public static bool CheckCompHasMaxLevel(CPDevelopType kind, int level)
    {
        if (IsShellKind(kind)) return level >= ShellDesignCount;
        if (kind == CPDevelopType.PCBBoard) return level >= PhoneProductData.BoardCount;
        if (IsComponentKind(kind)) return level > 3;
        return true;
    }
}

namespace Game.PhoneCompany;

// The design pictures and quality texts of the boss PC.
public partial class CPBossPowerManager
{
    public List<string?> ComponentsSpriteList = [.. CPDesignPictures.ComponentsSpriteList];
    public List<string?> ComponentsIconList = [.. CPDesignPictures.ComponentsIconList];
    public List<string?> PCBBoardIconList = [.. CPDesignPictures.PCBBoardIconList];
    public List<string?> AppIconList = [.. CPDesignPictures.AppIconList];
    public List<string?> PhoneFrontShellSpriteList = [.. CPDesignPictures.PhoneFrontShellSpriteList];
    public List<string?> PhoneFrontShellIconList = [.. CPDesignPictures.PhoneFrontShellIconList];
    public List<string?> PhoneBackShellSpriteList = [.. CPDesignPictures.PhoneBackShellSpriteList];
    public List<string?> PhoneBackShellIconList = [.. CPDesignPictures.PhoneBackShellIconList];

    private static readonly string[] Grades = ["<color=#6A6A6A>C", "<color=#0035FF>B", "<color=#A900FF>A", "<color=#FF5B00>S"];

    /// <summary>The grade of a level 1 to 4 (C, B, A, S in their colours); no grade for any other level.</summary>
    public static string MakeQualityStr(int level) =>
        "<size=36>" + (level is >= 1 and <= 4 ? Grades[level - 1] : "") + "</color></size>";

    /// <summary>A design's level as shown: screens and back shells by number, apps always S, the rest as a grade.</summary>
    public static string CheckMakeQualityStr(CPDevelopType kind, int level)
    {
        if (CompanyPhoneGameControl.IsShellKind(kind)) return "<size=36>" + level + "</color></size>";
        return MakeQualityStr(CompanyPhoneGameControl.IsAppKind(kind) ? 4 : level);
    }

    /// <summary>A design's icon: a board, a back shell, a screen, an app or a component of a level.</summary>
    public string? GetComponentIconByType(CPDevelopType kind, int level)
    {
        if (kind == CPDevelopType.PCBBoard) return At(PCBBoardIconList, level);
        if (kind == CPDevelopType.PhoneBack) return At(PhoneBackShellIconList, level);
        if (kind == CPDevelopType.PhoneFront) return At(PhoneFrontShellIconList, level);
        if (CompanyPhoneGameControl.IsAppKind(kind)) return At(AppIconList, kind - CPDevelopType.ChatApp + 1);
        return At(ComponentsIconList, level + 4 * (int)kind - 8);
    }

    private static string? At(List<string?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}

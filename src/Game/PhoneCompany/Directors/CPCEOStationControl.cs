using Engine.Core;
using Game.Core.Interaction;
using Game.Player;

namespace Game.PhoneCompany;

/// <summary>A department director's desk: hiring, training all staff, the AI assistant and the equipment.</summary>
public sealed class CPCEOStationControl : InteractiveObject
{
    public int DepartmentId = 1;
    public int InitSalary = 1000;
    public int Salary;
    public string InteractiveStr = "";
    public string? CEOOutLook, OriCEOOutLook;
    public string? SkillSlotPic, SkillSlotHasPic, AIAstPic;
    public GameObject? CanvasCEOPanelTemplate, LevelUpEffectTemplate;
    public string CEOGuideStr = "";
    public PlayerStatusData DevUsedPlayerStatus;
    public CompanyPhoneGameControl? CPGC;
    public GameObject? Player;
    public GameObject? SecondSpaceCanvas;
    public GameObject? CanvasCEOPanel, EquipProgressBar;
    public float EquipProgressBarLength;

    /// <summary>Shows the desk with or without its director.</summary>
    public void CEOSet(bool show) { }

    /// <summary>Employs the director and shows him.</summary>
    public void EmployCEO() { }

    /// <summary>The desk's interaction.</summary>
    public void CEOStationUpdate() { }

    /// <summary>Builds the director panel (the open one when none is given).</summary>
    public void CanvasCEOPanelUpdate(GameObject? panel) { }

    /// <summary>The department's name.</summary>
    public static string MakeCEOStr(int departmentId) => "";

    /// <summary>The equipment chooser of a slot.</summary>
    public void CanvasCeoEquipUseUpdate(GameObject canvas, int slot) { }

    /// <summary>Fits an item into a slot.</summary>
    public bool UseEquip(int slot, int itemId) => false;

    /// <summary>The equipment panel of a filled slot.</summary>
    public void CanvasCurCeoEquipUpdate(int slot) { }

    /// <summary>A slot's effect line at a level.</summary>
    public string MakeEquipString(int level, int slotNo) => "";

    /// <summary>The proficiency a level needs.</summary>
    public static int CalcCurCeoEquipLevelUpMaxExperience(int level) => 50 * level + 50;

    /// <summary>The number of items a slot has consumed.</summary>
    public static int CalcEquipUse(int level, int proficiency) => proficiency / 50 + level * (level + 1) / 2;

    public int getCEOSalary() => Salary;
}

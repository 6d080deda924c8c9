using Engine.Core;
using Engine.Storage;
using Game.Core;

namespace Game.PhoneCompany;

// Department directors: hiring, the AI assistant, training all staff and the directors' equipment.
public partial class CompanyPhoneGameControl
{
    /// <summary>The item (and icon offset) of slot 0; slot i takes item 98 + i.</summary>
    public const int CeoEquipFirstItem = 98;

    /// <summary>The top level of a director's equipment on the panel.</summary>
    public const int CeoEquipMaxLevel = 10;

    /// <summary>The multiplier of slot index 0..3.</summary>
    private static readonly int[] CeoSlotMultiplier = [3, 4, 2, 1];

    /// <summary>Whether the department has a director.</summary>
    public bool CheckHasCEO(int departmentId) => Department(departmentId).hasCEO;

    /// <summary>Employs the department's director; saved.</summary>
    public void EmployCEO(int departmentId)
    {
        Department(departmentId).hasCEO = true;
        SaveCPData();
    }

    /// <summary>Fires the department's director; the equipment stays in the slots; saved.</summary>
    public void FireCEO(int departmentId)
    {
        Department(departmentId).hasCEO = false;
        SaveCPData();
    }

    /// <summary>Days left of the AI assistant, at least 0.</summary>
    public int GetAIAssistantRemainDays(int departmentId) => Math.Max(0, Department(departmentId).aiAstExpireDayNo - Today());

    /// <summary>Whether the AI assistant is active.</summary>
    public bool HasAIAssistant(int departmentId) => GetAIAssistantRemainDays(departmentId) > 0;

    /// <summary>The AI assistant for <paramref name="days"/> counted from today (not added to days still left); saved.</summary>
    public void UnlockAIAssistant(int departmentId, int days)
    {
        Department(departmentId).aiAstExpireDayNo = Today() + Math.Max(days, 0);
        SaveCPData();
    }

    /// <summary>The price of training every staffed station once, whether or not each can be trained.</summary>
    public int CalcTrainingAllStaffCost(int departmentId) =>
        Department(departmentId).wsDatas.Where(s => s.hasSigned).Sum(s => CalcTrainingStaffCost(s.staffData.ability));

    /// <summary>Trains every staffed station once, stations 1..12 in order; true when any succeeded.</summary>
    public bool TrainingAllStaffOnce(int departmentId, out int tried, out int succeeded, out double totalCost)
    {
        tried = succeeded = 0;
        totalCost = 0;
        var stations = Department(departmentId).wsDatas;
        for (var n = 1; n <= stations.Count; n++)
        {
            if (!stations[n - 1].hasSigned) continue;
            tried++;
            double price = (int)(stations[n - 1].staffData.ability * 1.2f) + 1000;
            if (!TrainingStaff(departmentId, n, price)) continue;
            succeeded++;
            totalCost += price;
        }
        return succeeded > 0;
    }

    /// <summary>The director's four slots.</summary>
    public List<CeoEquipSlotData> getCEOEquipSlotsData(int departmentId) => Department(departmentId).ceoData.equipSlots;

    /// <summary>A copy of one slot.</summary>
    public CeoEquipSlotData getCEOEquipSlotData(int departmentId, int slot) => Slot(departmentId, slot).Copy();

    /// <summary>Fits an item into a slot at level 1; saved.</summary>
    public bool CEOUseEquip(int departmentId, int slot, int itemId)
    {
        var s = Slot(departmentId, slot);
        s.equipId = itemId;
        s.level = 1;
        s.proficiency = 0;
        SaveCPData();
        return true;
    }

    /// <summary>Empties a slot (level 1, proficiency 0); saved.</summary>
    public void CEOUnloadEquip(int departmentId, int slot)
    {
        var s = Slot(departmentId, slot);
        s.equipId = -1;
        s.level = 1;
        s.proficiency = 0;
        SaveCPData();
    }

    /// <summary>Adds one item's 50 proficiency; at 50 × level + 50 the level rises and proficiency restarts; saved.
    /// No upper bound here (the panel stops at level 10).</summary>
    public CeoEquipSlotData CEOUpgradeEquipOnce(int departmentId, int slot)
    {
        var s = Slot(departmentId, slot);
        s.proficiency += 50;
        if (s.proficiency >= CPCEOStationControl.CalcCurCeoEquipLevelUpMaxExperience(s.level))
        {
            s.proficiency = 0;
            s.level += 1;
        }
        SaveCPData();
        return s.Copy();
    }

    /// <summary>The value of slot number <paramref name="slotNo"/> (index + 1) at a level: m × level × the department
    /// factor (design 6, hardware 1, software 300); slot 4 and numbers outside 1..3 use m = 1; any other department 1.</summary>
    public static int CalcCEOEquipSlotRate(int departmentId, int slotNo, int level)
    {
        if (departmentId is < 1 or > 3) return 1;
        var m = slotNo is >= 1 and <= 3 ? CeoSlotMultiplier[slotNo - 1] : 1;
        return m * level * DepartmentFactor(departmentId);
    }

    private static int DepartmentFactor(int departmentId) => departmentId switch { 1 => 6, 2 => 1, 3 => 300, _ => 1 };

    /// <summary>The sum of a director's filled slots.</summary>
    public int CalcCEOValueAdd(int departmentId)
    {
        var slots = getCEOEquipSlotsData(departmentId);
        var sum = 0;
        for (var i = 0; i < slots.Count && i < DepartmentData.CeoSlotCount; i++)
            if (slots[i].equipId != -1) sum += CalcCEOEquipSlotRate(departmentId, i + 1, slots[i].level);
        return sum;
    }

    /// <summary>The design director's popularity bonus.</summary>
    public int CalcAllCEOPopoAdd() => CalcCEOValueAdd(1);

    /// <summary>The hardware director's score bonus.</summary>
    public int CalcAllCEOScoreAdd() => CalcCEOValueAdd(2);

    /// <summary>The software director's money bonus per sale.</summary>
    public int CalcAllCEOGainsAdd() => CalcCEOValueAdd(3);

    private CeoEquipSlotData Slot(int departmentId, int slot)
    {
        var slots = getCEOEquipSlotsData(departmentId);
        while (slots.Count < DepartmentData.CeoSlotCount) slots.Add(new CeoEquipSlotData());
        return slots[Math.Clamp(slot, 0, DepartmentData.CeoSlotCount - 1)];
    }
}

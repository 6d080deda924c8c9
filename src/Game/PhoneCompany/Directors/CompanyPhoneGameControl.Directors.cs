namespace Game.PhoneCompany;

// Department directors: hiring, the AI assistant, training all staff and the directors' equipment.
public partial class CompanyPhoneGameControl
{
    /// <summary>Whether the department has a director.</summary>
    public bool CheckHasCEO(int departmentId) => false;

    /// <summary>Employs the department's director; saved.</summary>
    public void EmployCEO(int departmentId) { }

    /// <summary>Fires the department's director; saved.</summary>
    public void FireCEO(int departmentId) { }

    /// <summary>Days left of the AI assistant, at least 0.</summary>
    public int GetAIAssistantRemainDays(int departmentId) => 0;

    /// <summary>Whether the AI assistant is active.</summary>
    public bool HasAIAssistant(int departmentId) => false;

    /// <summary>The AI assistant for <paramref name="days"/> from today; saved.</summary>
    public void UnlockAIAssistant(int departmentId, int days) { }

    /// <summary>The price of training every staffed station once.</summary>
    public int CalcTrainingAllStaffCost(int departmentId) => 0;

    /// <summary>Trains every staffed station once; true when any succeeded.</summary>
    public bool TrainingAllStaffOnce(int departmentId, out int tried, out int succeeded, out double totalCost)
    {
        tried = succeeded = 0;
        totalCost = 0;
        return false;
    }

    /// <summary>The director's four slots.</summary>
    public List<CeoEquipSlotData> getCEOEquipSlotsData(int departmentId) => [];

    /// <summary>A copy of one slot.</summary>
    public CeoEquipSlotData getCEOEquipSlotData(int departmentId, int slot) => new();

    /// <summary>Fits an item into a slot; saved.</summary>
    public bool CEOUseEquip(int departmentId, int slot, int itemId) => false;

    /// <summary>Empties a slot; saved.</summary>
    public void CEOUnloadEquip(int departmentId, int slot) { }

    /// <summary>Adds one item's proficiency to a slot; saved.</summary>
    public CeoEquipSlotData CEOUpgradeEquipOnce(int departmentId, int slot) => new();

    /// <summary>The value of a slot at a level.</summary>
    public static int CalcCEOEquipSlotRate(int departmentId, int slotNo, int level) => 0;

    /// <summary>The sum of a director's filled slots.</summary>
    public int CalcCEOValueAdd(int departmentId) => 0;

    /// <summary>The design director's popularity bonus.</summary>
    public int CalcAllCEOPopoAdd() => 0;

    /// <summary>The hardware director's score bonus.</summary>
    public int CalcAllCEOScoreAdd() => 0;

    /// <summary>The software director's money bonus per sale.</summary>
    public int CalcAllCEOGainsAdd() => 0;
}

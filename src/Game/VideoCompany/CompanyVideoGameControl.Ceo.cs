using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The CEO: hiring and the six skill slots.
public partial class CompanyVideoGameControl
{
    public void EmployCEO() { }

    public void FireCEO() { }

    /// <summary>True if a slot holds the skill.</summary>
    public bool CheckIfLearnedThisSkill(CeoSkillIdent skillId) => false;

    /// <summary>Makes a locked slot empty.</summary>
    public void CEOUnlockSkillSlot(int slotIndex) { }

    /// <summary>Learns a skill into a slot at level 1; false when a slot already holds it.</summary>
    public bool CEOLearnSkill(int slotIndex, CeoSkillIdent skillId) => false;

    /// <summary>Empties a slot.</summary>
    public void CeoForgetSkill(int slotIndex) { }

    /// <summary>One book's proficiency, levelling up when full; the slot record.</summary>
    public CeoSkillSlotData CEOUpgradeSkillOnce(int slotIndex) => new();

    /// <summary>True unless the slot is locked or empty.</summary>
    public bool CheckCEOSkillSlotHasSkill(int slotIndex) => false;

    public bool CheckCEOSkillSlotIsLocked(int slotIndex) => false;

    /// <summary>A copy of a slot record.</summary>
    public CeoSkillSlotData getCEOSkillSlotData(int slotIndex) => new();

    /// <summary>A copy of the slot that holds the skill; all zeros when none does.</summary>
    public CeoSkillSlotData GetCEOSkillData(CeoSkillIdent skillId) => new() { skillId = 0 };

    /// <summary>The slot array itself.</summary>
    public CeoSkillSlotData[] getCEOSkillSlotsData() => Data.ceoData.skillSlots;
}

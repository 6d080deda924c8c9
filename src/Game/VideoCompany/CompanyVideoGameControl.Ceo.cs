using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The CEO: hiring and the six skill slots. Every change is saved at once; slot indices are 0-5.
public partial class CompanyVideoGameControl
{
    public void EmployCEO()
    {
        Data.HasCEO = true;
        SaveCVData();
    }

    public void FireCEO()
    {
        Data.HasCEO = false;
        SaveCVData();
    }

    private CeoSkillSlotData[] Slots => Data.ceoData.skillSlots;

    /// <summary>True if a slot holds the skill.</summary>
    public bool CheckIfLearnedThisSkill(CeoSkillIdent skillId) => Slots.Any(s => s.skillId == skillId);

    /// <summary>Makes a locked slot empty; its level and proficiency stay.</summary>
    public void CEOUnlockSkillSlot(int slotIndex)
    {
        Slots[slotIndex].skillId = CeoSkillIdent.End;
        SaveCVData();
    }

    /// <summary>Learns a skill into a slot at level 1; false, with nothing changed, when a slot already holds it.</summary>
    public bool CEOLearnSkill(int slotIndex, CeoSkillIdent skillId)
    {
        if (CheckIfLearnedThisSkill(skillId)) return false;
        var slot = Slots[slotIndex];
        slot.skillId = skillId;
        slot.level = 1;
        slot.proficiency = 0;
        SaveCVData();
        return true;
    }

    /// <summary>Empties a slot.</summary>
    public void CeoForgetSkill(int slotIndex)
    {
        var slot = Slots[slotIndex];
        slot.skillId = CeoSkillIdent.End;
        slot.level = 0;
        slot.proficiency = 0;
        SaveCVData();
    }

    /// <summary>One book's proficiency; a full bar levels up with the proficiency back at 0. Answers the slot record.</summary>
    public CeoSkillSlotData CEOUpgradeSkillOnce(int slotIndex)
    {
        var slot = Slots[slotIndex];
        slot.proficiency += CEOStationControl.BookProficiency;
        if (slot.proficiency >= CEOStationControl.CalcCurCeoSkillLevelUpMaxExperience(slot.level))
        {
            slot.proficiency = 0;
            slot.level++;
        }
        SaveCVData();
        return slot;
    }

    /// <summary>True unless the slot is locked or empty.</summary>
    public bool CheckCEOSkillSlotHasSkill(int slotIndex) =>
        Slots[slotIndex].skillId is not (CeoSkillIdent.Locked or CeoSkillIdent.End);

    public bool CheckCEOSkillSlotIsLocked(int slotIndex) => slotIndex >= 3 && Slots[slotIndex].skillId == CeoSkillIdent.Locked;

    /// <summary>A copy of a slot record.</summary>
    public CeoSkillSlotData getCEOSkillSlotData(int slotIndex) => Slots[slotIndex].Clone();

    /// <summary>A copy of the slot that holds the skill; all zeros when none does.</summary>
    public CeoSkillSlotData GetCEOSkillData(CeoSkillIdent skillId) =>
        Slots.FirstOrDefault(s => s.skillId == skillId)?.Clone() ?? new CeoSkillSlotData { skillId = 0 };

    /// <summary>The slot array itself.</summary>
    public CeoSkillSlotData[] getCEOSkillSlotsData() => Slots;
}

using Game.Core;
using Game.VideoCompany.Ceo;

namespace Game.VideoCompany.Record;

/// <summary>The CEO's saved state: salary, learns left today and the six skill slots.</summary>
public sealed class CVCEOData
{
    public const int SlotCount = 6, LockableFrom = 3, MaxSkillLevel = 10;

    public int salary;
    public int todayRemaindLearnNum = 3;
    public CeoSkillSlotData[] skillSlots = NewSlots();

    /// <summary>A first game's slots: 1-3 empty, 4-6 locked.</summary>
    public static CeoSkillSlotData[] NewSlots() => Enumerable.Range(0, SlotCount).Select(NewSlot).ToArray();

    private static CeoSkillSlotData NewSlot(int index) =>
        new() { skillId = index < LockableFrom ? CeoSkillIdent.End : CeoSkillIdent.Locked };

    /// <summary>Six slots, the stored ones copied over a first game's from the first on; each slot in range.</summary>
    public void FillMissing()
    {
        salary = Math.Max(0, salary);
        todayRemaindLearnNum = Math.Max(0, todayRemaindLearnNum);
        skillSlots = CVData.Widen(skillSlots, SlotCount, NewSlot);
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = skillSlots[i];
            var field = nameof(skillSlots) + "[" + i + "]";
            var id = Ranges.Clamp(CVData.SaveName, field + ".skillId", (int)slot.skillId, 0, (int)CeoSkillIdent.End);
            // Only slots 4-6 can be locked.
            if (id == (int)CeoSkillIdent.Locked && i < LockableFrom)
            {
                Ranges.Warn(CVData.SaveName, field + ".skillId", id.ToString(), ((int)CeoSkillIdent.End).ToString());
                id = (int)CeoSkillIdent.End;
            }
            slot.skillId = (CeoSkillIdent)id;
            if (id >= (int)CeoSkillIdent.Locked)
            {
                slot.level = 0;
                slot.proficiency = 0;
                continue;
            }
            slot.level = Ranges.Clamp(CVData.SaveName, field + ".level", slot.level, 1, MaxSkillLevel);
            slot.proficiency = Ranges.Clamp(CVData.SaveName, field + ".proficiency", slot.proficiency, 0, 50 * slot.level + 49);
        }
    }
}

using Game.VideoCompany.Ceo;

namespace Game.VideoCompany.Record;

/// <summary>The CEO's saved state: salary, learns left today and the six skill slots.</summary>
public sealed class CVCEOData
{
    public const int SlotCount = 6;

    public int salary;
    public int todayRemaindLearnNum = 3;
    public CeoSkillSlotData[] skillSlots = NewSlots();

    /// <summary>A first game's slots: 1-3 empty, 4-6 locked.</summary>
    public static CeoSkillSlotData[] NewSlots() =>
        Enumerable.Range(0, SlotCount).Select(i => new CeoSkillSlotData { skillId = i < 3 ? CeoSkillIdent.End : CeoSkillIdent.Locked }).ToArray();
}

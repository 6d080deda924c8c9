using Game.VideoCompany.Ceo;

namespace Game.VideoCompany.Record;

/// <summary>One CEO skill slot: the skill it holds (or <see cref="CeoSkillIdent.Locked"/> / <see cref="CeoSkillIdent.End"/>),
/// its level and its proficiency.</summary>
public sealed class CeoSkillSlotData
{
    public CeoSkillIdent skillId = CeoSkillIdent.End;
    public int level;
    public int proficiency;

    public CeoSkillSlotData Clone() => (CeoSkillSlotData)MemberwiseClone();
}

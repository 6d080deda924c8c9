using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Tasks;
using Game.VideoCompany.Record;

namespace Game.VideoCompany.Ceo;

/// <summary>The CEO desk in the boss office: hiring, the CEO's skill slots and their multipliers, and the
/// trainee story's steps played at the desk.</summary>
public class CEOStationControl : InteractiveObject
{
    public const int InitSalary = 1000;

    /// <summary>The CEO's current daily salary.</summary>
    public int Salary = InitSalary;

    public float VtuberUpgradeSpeedAddRate = 1f;
    public float VtuberGainsAddRate = 1f;
    public float VtuberWentiPopuBuffRate = 1f;
    public float VtuberYinshiPopuBuffRate = 1f;
    public float VTuberSalaryDelRate = 1f;

    public const string CEOSkillGuideStr =
        "<color=#8A6C38>CEO技能</color>\n\n) 通过使用技能书，给CEO学习技能并提升熟练度。\n) 技能书在书店出售。\n) 等级越高，升级需要的技能书越多。";

    /// <summary>Full width of the skill panel's progress bar.</summary>
    public float SkillProgressBarLength;

    public List<TalkWordData> SuxiaoTextList = [];
    public int SuxiaoWordIndex;
    public bool isPlayingSuxiaoDialog;

    public CompanyVideoGameControl? CVGameController;
    public string InteractiveStr = "CEO";
    /// <summary>Picture of a slot without a skill.</summary>
    public string SkillSlotPic = "cv_ceo_slot";

    public int getCEOSalary() => Salary;
    public float getVTuberPopuAddRate() => VtuberUpgradeSpeedAddRate;
    public float getVTuberGainsAddRate() => VtuberGainsAddRate;
    public float getVTuberSalaryDelRate() => VTuberSalaryDelRate;
    public float getVTuberWentiGainsAddRate() => VtuberWentiPopuBuffRate;
    public float getVTuberYinshiGainsAddRate() => VtuberYinshiPopuBuffRate;

    /// <summary>The popularity factor of a room: music, sports and e-sports rooms one rate, the others the other.</summary>
    public float getPopuBuffRate(int roomIndex) => 1f;

    /// <summary>Shows the CEO when one is employed.</summary>
    public void CEOStationInit() { }

    /// <summary>Switches the CEO's look on (and applies the skills) or off.</summary>
    public void CEOSet(bool showCEO) { }

    /// <summary>Asks and hires a CEO.</summary>
    public void EmployCEO() { }

    /// <summary>Recomputes every multiplier from the slots.</summary>
    public void CEOSkillsWorkUpdate() { }

    /// <summary>Recomputes one skill's multiplier for a level (0 the neutral value).</summary>
    public void CEOSkillWorkUpdate(CeoSkillIdent skillId, int level) { }

    /// <summary>The action of the desk's interaction button.</summary>
    public void CEOStationUpdate() { }

    /// <summary>Fills and shows the CEO panel.</summary>
    public void CanvasCEOPanelUpdate() { }

    /// <summary>Opens the panel of a slot's skill, or the learn panel for an empty slot.</summary>
    public void CeoSkillButtonClick(int skillSlotIndex) { }

    /// <summary>The action of a locked slot.</summary>
    public void CeoLockedSkillButtonClock(int skillSlotIndex) { }

    /// <summary>Fills the learn panel of a slot.</summary>
    public void CanvasCeoSkillLearnUpdate(GameObject canvas, int skillSlotIndex) { }

    /// <summary>Learns a skill into a slot with its book.</summary>
    public void LearnSkill(int skillSlotIndex, CeoSkillIdent skillId) { }

    /// <summary>Fills the panel of a slot's skill.</summary>
    public void CanvasCurCeoSkillUpdate(int skillSlotIndex) { }

    /// <summary>Sets the progress bar of the skill panel.</summary>
    public void SkillPanelSetProgress(GameObject canvas, CeoSkillSlotData skillSlotData) { }

    /// <summary>Forgets a slot's skill.</summary>
    public void CEOForgetSkill(int slotIndex, CeoSkillIdent skillId) { }

    /// <summary>The cost of a panel action to the player.</summary>
    public void DoneThings() { }

    /// <summary>The effect text of a skill at a level.</summary>
    public static string MakeSkillString(CeoSkillIdent skillId, int level) => "";

    /// <summary>The CEO's daily greeting.</summary>
    public string MakeGreetWord() => "";

    /// <summary>The skill book of a skill: 0..6 → id + 78, else 106.</summary>
    public static int TransSkillIdToItemId(CeoSkillIdent skillId) => 106;

    /// <summary>The skill of a skill book: 78..84 → item − 78, else <see cref="CeoSkillIdent.End"/>.</summary>
    public static CeoSkillIdent TransItemIdToSkillId(int itemId) => CeoSkillIdent.End;

    /// <summary>Plays the trainee story's step at the desk when one is due; true when it took the tap.</summary>
    public bool HandleSuxiaoTaskInteraction() => false;

    public void PlaySuxiaoDialog(GameControl gc, ITask task) { }

    public void CEO_SuxiaoDialogNext() { }

    public string CEO_SuxiaoSpeakerName(DialogSubjectIdent subject) => "";

    public void OnTaskStageChanged(ITask task) { }
}

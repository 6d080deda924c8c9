using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.Tasks;
using Game.VideoCompany.Record;

namespace Game.VideoCompany.Ceo;

/// <summary>The CEO desk in the boss office: hiring, the CEO's skill slots and their multipliers, and the
/// trainee story's steps played at the desk.</summary>
/// <remarks>The desk lives only while the interior is built; each new desk starts neutral and, with a CEO
/// employed, takes its multipliers from the saved slots on its first frame.</remarks>
public partial class CEOStationControl : InteractiveObject
{
    /// <summary>Proficiency one skill book adds.</summary>
    public const int BookProficiency = 50;
    public const int MaxSkillLevel = 10;
    /// <summary>Item id of a skill book is the skill id plus this; the end entry of the item table is 106.</summary>
    public const int SkillBookItemOffset = 78, NoItemId = 106;

    /// <summary>The CEO's base daily salary; the company's texts and its account without a desk assume it.</summary>
    public const int InitSalary = 1000;

    /// <summary>The CEO's current daily salary.</summary>
    public int Salary = InitSalary;

    public float VtuberUpgradeSpeedAddRate = 1f;
    public float VtuberGainsAddRate = 1f;
    public float VtuberWentiPopuBuffRate = 1f;
    public float VtuberYinshiPopuBuffRate = 1f;
    public float VTuberSalaryDelRate = 1f;

    public string CEOSkillGuideStr =
        "<color=#8A6C38>CEO技能</color>\n\n) 通过使用技能书，给CEO学习技能并提升熟练度。\n) 技能书在书店出售。\n) 等级越高，升级需要的技能书越多。";

    /// <summary>Full width of the skill panel's progress bar, read each time the panel opens.</summary>
    public float SkillProgressBarLength;

    public List<TalkWordData> SuxiaoTextList = [];
    public int SuxiaoWordIndex;
    public bool isPlayingSuxiaoDialog;

    public CompanyVideoGameControl? CVGameController;
    public MainCharacterControl? Player;
    /// <summary>The CEO at work: the desk's animation, on while a CEO is employed.</summary>
    public CeoDeskAnimation? DeskAnimator;
    public SpriteRenderer? DeskSprite;
    /// <summary>The desk's look at creation: the empty desk.</summary>
    public string? EmptyDeskSprite;
    /// <summary>The greeting bubble over the desk, with its "Text".</summary>
    public GameObject? CanvasWord;

    public string InteractiveStr = "CEO";
    /// <summary>Picture of a slot without a skill.</summary>
    public string SkillSlotPic = "cv/ceo/slot";
    public GameObject? LevelUpEffectTemplate;
    /// <summary>The desk's story dialogs for stages 2, 4 and 6 of the trainee's story, under "NPC/Talk".</summary>
    public string[] SuxiaoTaskTalkFiles = TalkFiles;

    public static readonly string[] TalkFiles = ["SuxiaoCeo2.txt", "SuxiaoCeo4.txt", "SuxiaoCeo6.txt"];


    protected override void Awake()
    {
        InteractiveCanvasInitFunc(CEOStationUpdate);
        CVGameController = GameObject.Find(GamePaths.CompanyVideoSpace)?.GetComponent<CompanyVideoGameControl>();
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        DeskAnimator = GetComponent<CeoDeskAnimation>();
        DeskSprite = GetComponent<SpriteRenderer>();
        EmptyDeskSprite = DeskSprite?.sprite;
        CanvasWord = transform.Find(CeoPaths.CanvasWord)?.gameObject;
        Salary = InitSalary;
        TaskManager.OnTaskStageChanged += OnTaskStageChanged;
    }

    protected override void OnDestroy()
    {
        TaskManager.OnTaskStageChanged -= OnTaskStageChanged;
        ClosePanels();
    }

    protected override void Start()
    {
        InteractiveTextSet(InteractiveStr);
        CanvasWord?.SetActive(false);
        CEOStationInit();
    }

    private CVData? Record => CVGameController?.Data;

    private bool HasCEO => CVGameController?.CheckHasCEO() == true;

    #region Reads of the company

    public int getCEOSalary() => Salary;
    public float getVTuberPopuAddRate() => VtuberUpgradeSpeedAddRate;
    public float getVTuberGainsAddRate() => VtuberGainsAddRate;
    public float getVTuberSalaryDelRate() => VTuberSalaryDelRate;
    public float getVTuberWentiGainsAddRate() => VtuberWentiPopuBuffRate;
    public float getVTuberYinshiGainsAddRate() => VtuberYinshiPopuBuffRate;

    /// <summary>The popularity factor of a room: music, sports and e-sports rooms (1, 4, 5) one rate, cooking,
    /// selling and eating rooms (2, 3, 6) the other, any other index 1.</summary>
    public float getPopuBuffRate(int roomIndex) => roomIndex switch
    {
        1 or 4 or 5 => VtuberWentiPopuBuffRate,
        2 or 3 or 6 => VtuberYinshiPopuBuffRate,
        _ => 1f,
    };

    #endregion

    #region Hiring and the multipliers

    /// <summary>Shows the CEO when one is employed.</summary>
    public void CEOStationInit()
    {
        if (HasCEO) CEOSet(true);
    }

    /// <summary>Switches the CEO at the desk on (and applies the skills) or off (the empty desk).</summary>
    public void CEOSet(bool showCEO)
    {
        if (DeskAnimator is not null) DeskAnimator.enabled = showCEO;
        if (showCEO)
        {
            CEOSkillsWorkUpdate();
            return;
        }
        if (DeskSprite is not null) DeskSprite.sprite = EmptyDeskSprite;
    }

    /// <summary>Hires a CEO: the company records it and the CEO sits down.</summary>
    public void EmployCEO()
    {
        CVGameController?.EmployCEO();
        CEOSet(true);
    }

    /// <summary>Recomputes every multiplier from the slots that hold a skill.</summary>
    public void CEOSkillsWorkUpdate()
    {
        if (Record is not { } data) return;
        foreach (var slot in data.ceoData.skillSlots)
            if (slot.skillId is not (CeoSkillIdent.Locked or CeoSkillIdent.End)) CEOSkillWorkUpdate(slot.skillId, slot.level);
    }

    /// <summary>Sets the one multiplier of a skill for a level (level 0: the neutral value); the greeting skill and
    /// other ids change nothing.</summary>
    public void CEOSkillWorkUpdate(CeoSkillIdent skillId, int level)
    {
        switch (skillId)
        {
            case CeoSkillIdent.Zhibozhifuzhenjing: VtuberGainsAddRate = RateUp(level, 0.2f); break;
            case CeoSkillIdent.Dazaolangxingtuandui: VTuberSalaryDelRate = RateDown(level, 0.3f); break;
            case CeoSkillIdent.Renqizhubopeiyangzhinan: VtuberUpgradeSpeedAddRate = RateUp(level, 3f); break;
            case CeoSkillIdent.Wentiliangkaihua: VtuberWentiPopuBuffRate = RateUp(level, 0.3f); break;
            case CeoSkillIdent.Yinshiyumaihuo: VtuberYinshiPopuBuffRate = RateUp(level, 0.3f); break;
            case CeoSkillIdent.Dongdeganen: Salary = CalcSalary(InitSalary, level); break;
        }
    }

    // Single precision throughout: the shown salaries and incomes depend on it (0.997f, 909 rather than 910).
    private static float RateUp(int level, float step) => (float)level * step / 100f + 1f;

    private static float RateDown(int level, float step) => 1f - (float)level * step / 100f;

    /// <summary>The CEO's salary with the salary skill at a level: (1 − 3·L/100) × base, cut to a whole number.</summary>
    public static int CalcSalary(int initSalary, int level) => (int)(RateDown(level, 3f) * (float)initSalary);

    #endregion

    #region Texts and book arithmetic

    /// <summary>The effect text of a skill at a level; empty for any other id. The percentage is the
    /// single-precision product written the short way ("0.9", not "0.90000004").</summary>
    public static string MakeSkillString(CeoSkillIdent skillId, int level) => skillId switch
    {
        CeoSkillIdent.Zhibozhifuzhenjing => "提高所有主播" + Percent(level, 0.2f) + "%收入，随技能等级提升。",
        CeoSkillIdent.Dazaolangxingtuandui => "降低所有主播" + Percent(level, 0.3f) + "%工资，随技能等级提升。",
        CeoSkillIdent.Renqizhubopeiyangzhinan => "所有主播培养速度提升" + Percent(level, 3f) + "%，随技能等级提升。",
        CeoSkillIdent.Wentiliangkaihua => "音乐、体育、电竞主播人气提高" + Percent(level, 0.3f) + "%，随技能等级提升。",
        CeoSkillIdent.Yinshiyumaihuo => "烹饪、带货、吃播主播人气提高" + Percent(level, 0.3f) + "%，随技能等级提升。",
        CeoSkillIdent.Dongdeganen => "CEO工资降低" + Percent(level, 3f) + "%，随技能等级提升。",
        CeoSkillIdent.Zhichanggaocengliyi => "CEO每日在你靠近时向你问好。\n每日首次问好，你心情提升" + level + "点，随技能等级提升。",
        _ => "",
    };

    /// <summary>The single-precision product of a level and a step, in the "0.#" form.</summary>
    public static string Percent(int level, float step) => ((float)level * step).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>Proficiency a level needs to rise: 50 × level + 50, that is level + 1 books.</summary>
    public static int CalcCurCeoSkillLevelUpMaxExperience(int level) => BookProficiency * level + BookProficiency;

    /// <summary>Books spent on a skill so far, the one that taught it included.</summary>
    public static int CalcSkillBookUse(int level, int experience) => experience / BookProficiency + level * (level + 1) / 2;

    /// <summary>The skill book of a skill: 0..6 → id + 78, else 106.</summary>
    public static int TransSkillIdToItemId(CeoSkillIdent skillId) =>
        skillId is >= CeoSkillIdent.Zhibozhifuzhenjing and <= CeoSkillIdent.Zhichanggaocengliyi ? (int)skillId + SkillBookItemOffset : NoItemId;

    /// <summary>The skill of a skill book: 78..84 → item − 78, else <see cref="CeoSkillIdent.End"/>.</summary>
    public static CeoSkillIdent TransItemIdToSkillId(int itemId) =>
        itemId is >= SkillBookItemOffset and <= SkillBookItemOffset + 6 ? (CeoSkillIdent)(itemId - SkillBookItemOffset) : CeoSkillIdent.End;

    #endregion
}

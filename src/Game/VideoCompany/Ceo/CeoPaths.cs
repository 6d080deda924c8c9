/*
 * Keeps the names by which the CEO desk and its panels are built and found again, together with
 * the wording and prices the desk uses. The composer creates objects under these names, partly
 * from these constants and partly from literals of its own such as "SkillImage" or "ButtonsGroup",
 * and the desk finds its greeting bubble through CanvasWord. A renamed path therefore has to be
 * changed on both sides, since a lookup that misses yields no object.
 */
namespace Game.VideoCompany.Ceo;

/// <summary>Paths and texts of the CEO desk and its panels, shared by the desk, its composer and the tests.</summary>
public static class CeoPaths
{
    public const string Desk = "CEO";
    public const string CanvasWord = "CanvasWord";
    public const string CanvasWordText = "Text";

    /// <summary>The panels under the company canvas ("SecondSpaceCanvases/CompanyVideoCanvas").</summary>
    public const string CeoPanel = "CanvasCEO", SkillPanel = "CanvasCeoSkillInfo";
    public const string CompanyCanvasPath = "SecondSpaceCanvases/CompanyVideoCanvas";

    // The CEO panel.
    public const string CloseButton = "CloseButton";
    /// <summary>
    /// The CEO panel is itself the card, so its paths start at the panel's direct children; the
    /// guide button hangs on the portrait, which is named "Image".
    /// </summary>
    public const string GuideButton = "Image/GuideButton";
    public const string InfoText = "CEOInfoText";
    public const string FireButton = "FireButton";
    /// <summary>
    /// Counts from 1, like the composer's loop: 4 gives "ButtonsGroup/SkillSlot4/Button". The
    /// number is not checked.
    /// </summary>
    public static string SlotButton(int n) => "ButtonsGroup/SkillSlot" + n + "/Button";
    /// <summary>
    /// Both lie under a slot's button. Slots 1 to 3 are built without a LockImage, so a lookup
    /// there has to allow for none.
    /// </summary>
    public const string LockImage = "LockImage", MaskImage = "MaskImage";

    // The skill panel.
    public const string SkillBack = "BackImage";
    /// <summary>
    /// The skill panel wraps its card in an outer box, so paths searched from the panel must pass
    /// through BackImage first.
    /// </summary>
    public const string SkillClose = SkillBack + "/CloseButton";
    public const string SkillImage = SkillBack + "/SkillImage/Image";
    public const string SkillInfoText = SkillBack + "/SkillInfoText";
    public const string SkillEffectText = SkillBack + "/SkillInfoImage/Text";
    public const string ProgressBar = SkillBack + "/ProgressBar";
    public const string ProgressValue = ProgressBar + "/ProgressValue";
    public const string ProgressText = SkillBack + "/ProgressText";
    /// <summary>
    /// The numbers follow the order of the captions in the composer's button row: upgrade, forget,
    /// refund.
    /// </summary>
    public const string UpgradeButton = SkillBack + "/ButtonsLayout/Button1";
    public const string ForgetButton = SkillBack + "/ButtonsLayout/Button2";
    public const string RefundButton = SkillBack + "/ButtonsLayout/Button3";
    /// <summary>
    /// A direct child of the company canvas, not of the skill panel.
    /// </summary>
    public const string LevelUpEffect = "CeoLevelUpEffect";

    /// <summary>
    /// The daily salary goes between head and tail; 1000 reads "工资1000/天".
    /// </summary>
    public const string HireQuestionHead = "雇佣CEO管理公司，每日自动给员工画饼，并且携带技能槽位。\n工资";
    public const string HireQuestionTail = "/天，是否雇佣CEO？";
    public const string FireQuestion = "解雇CEO后需要每日手动画饼，是否解雇CEO？";
    public const string GuideTitle = "说明";
    public const string UnlockQuestion = "花费50万为CEO进行培训，可解锁该技能槽位，是否解锁？";
    /// <summary>
    /// The same amount is spelled out as 50万 in UnlockQuestion, so the two must change together.
    /// </summary>
    public const double UnlockPrice = 500000;
    public const string LearnTitle = "CEO技能学习", LearnInfo = "选择要让CEO学习的技能：";
    public const string LearnQuestion = "是否让CEO学习该技能？";
    public const string AlreadyLearned = "该技能已经学会了！";
    public const string LearnBusy = "CEO学习中......";
    public const string ForgetBusy = "正在遗忘技能......";
    /// <summary>
    /// The figures are fixed text and change nothing themselves.
    /// </summary>
    public const string DoneSummary = "用时：0.5小时\n<color=#FF8900>体力-10</color>\n<color=#00B7FF>健康-2</color>\n<color=#FF3300>心情-3</color>\n";
    public const string MaxLevelNotice = "该技能已经满级!";
    public const string NoBookNotice = "背包中没有该技能书。";
    public const string UpgradedNotice = "提升成功！消耗同类型技能书一本。";
    public const string FullBar = "满级！";
    public const string ForgetQuestion = "遗忘后将会空出技能槽位，但升级所用技能书不会返还，是否让CEO遗忘该技能？";
    public const string RefundQuestion = "观看广告能够遗忘技能，并将学习和升级使用的所有技能书取回到背包，是否取回？";
    public const string RefundNo = "不看了", RefundAd = "看广告取回";
    public const string BookLabel = "cv ceo book";

    public static readonly string[] GreetWords =
    [
        "老板好！公司放心交给我，保证让您满意!",
        "老板好，欢迎您来到您的公司!",
        "欢迎您来视察工作，您今天精神不错!",
        "公司在我的管理下蒸蒸日上，您等着领钱就行了!",
        "欢迎老板！今天主播们依然热情满满!",
    ];

    public const string StoryPayQuestion = "打造全套配置需要投入10万，是否投入？";
    /// <summary>
    /// Written as 10万 in both StoryPayQuestion and StoryPaid; keep all three in step.
    /// </summary>
    public const double StoryPayPrice = 100000;
    public const string StoryPaid = "投入10万成功！", StoryPayRefused = "金额不足！";
    public const string StoryBuilding = "楼层还在搭建中，明天再来吧！";
    public const string StoryVisitQuestion = "是否去考察苏晓的直播表现？";
    public const string StoryVisitBusy = "你和CEO一起考察了苏晓第一天的直播表现，用时3小时。";
    public const string StoryPayItem = "SuxiaoTopVFloorPay";
    public const string PlayerPoint = "PlayerPoint";
}

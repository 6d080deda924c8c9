/*
 * Shows the trainee's level, experience, daily income and salary, and leads to training and to her
 * songs. Awake finds the company controller, the station and the main UI and binds the buttons;
 * OnEnable and a confirmed training both lead to RefreshPanel, which rebuilds the whole text from
 * the controller's data. The panel is a copy of a hidden template, opened by
 * VTuberWorkStationControl and destroyed on closing. Without a company controller, refreshing and
 * training do nothing.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Game.Core;
using Game.UI;
using Game.VideoCompany.Ceo;

namespace Game.VideoCompany.Trainee;

/// <summary>The trainee's management panel: level, experience, income and salary, training, and the way to her songs.</summary>
public class CanvasSuxiaoManControl : Behaviour
{
    /// <summary>
    /// Here the cost is only printed in the question; any charge is left to TrainSuxiao, which gets
    /// no amount from this panel.
    /// </summary>
    public const int TrainCost = 1000;
    public const string InfoPath = "MainPanel/AbilityInfoText";

    private static readonly Logger PanelLog = Log.For("companyvideo");

    public int incomeMin = 1000, incomeMax = 12000, salaryMin = 300, salaryMax = 2000;

    public CompanyVideoGameControl? CVGameController;
    public VTuberWorkStationControl? WorkStation;
    public UIManager? MainUI;
    public CanvasSuxiaoMusicDistributionControl? MusicPanel;
    public GameObject? MusicPanelTemplate;

    protected override void Awake()
    {
        CVGameController = GameObject.Find(GamePaths.CompanyVideoSpace)?.GetComponent<CompanyVideoGameControl>();
        WorkStation ??= GameObject.FindObjectOfType<VTuberWorkStationControl>();
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        UIUtils.ButtonSetFunc(gameObject, "CloseButton", ClosePanel);
        UIUtils.ButtonSetFunc(gameObject, "MainPanel/CloseButton", ClosePanel);
        UIUtils.ButtonSetFunc(gameObject, "MainPanel/TrainingButton", OnTrainingClick);
        UIUtils.ButtonSetFunc(gameObject, "MainPanel/MusicDistributionButton", OnMusicDistributionClick);
    }

    protected override void OnEnable() => RefreshPanel();

    /// <summary>A percentage of a skill as the panel prints it ("0.9", "3").</summary>
    public static string Percent(float p) => p.ToString("0.#", CultureInfo.InvariantCulture);

    public void RefreshPanel()
    {
        if (CVGameController is not { } company) return;
        var d = company.GetSuxiaoData();
        var income = CalcIncome(d.level);
        var salary = CalcSalary(d.level);
        var incomeMark = "";
        var salaryMark = "";
        if (company.CheckIfLearnedThisSkill(CeoSkillIdent.Zhibozhifuzhenjing))
        {
            // Each skill level adds 0.2 percent: level 5 gives p = 1, a factor of 1.01 and the
            // mark "(+1%)". The cast drops any fraction.
            var p = company.GetCEOSkillData(CeoSkillIdent.Zhibozhifuzhenjing).level * 0.2f;
            incomeMark = " <size=30><color=#FB2F2F>(+" + Percent(p) + "%)</color></size>";
            income = (int)((p / 100f + 1f) * income);
        }
        if (company.CheckIfLearnedThisSkill(CeoSkillIdent.Dazaolangxingtuandui))
        {
            // The divisor is negative because this skill lowers the salary: level 10 gives q = 3
            // and a factor of 0.97.
            var q = company.GetCEOSkillData(CeoSkillIdent.Dazaolangxingtuandui).level * 0.3f;
            salaryMark = " <size=30><color=#00980B>(-" + Percent(q) + "%)</color></size>";
            salary = (int)((q / -100f + 1f) * salary);
        }
        // The song bonus is added after the percentage, so the skill does not raise it: 5000 at 1
        // percent with a bonus of 2000 comes to 7050, not 7070.
        var m = company.GetSuxiaoMusicIncomeBonus();
        if (m > 0) incomeMark += " <size=30><color=#FB2F2F>(音乐+" + m + ")</color></size>";
        income += m;
        UIUtils.TextSetText(gameObject, InfoPath, "等级：" + d.level
            + "\n经验：" + (d.level < CompanyVideoGameControl.MaxSuxiaoLevel ? d.exp + "/100" : "已满级")
            + "\n直播收益：" + income + "/天" + incomeMark
            + "\n工资：" + salary + "/天" + salaryMark);
    }

    /// <summary>The daily income at a level.</summary>
    public int CalcIncome(int level) => CompanyVideoGameControl.SuxiaoFiguresByLevel(level, incomeMin, incomeMax, salaryMin, salaryMax).Income;

    /// <summary>The daily salary at a level.</summary>
    public int CalcSalary(int level) => CompanyVideoGameControl.SuxiaoFiguresByLevel(level, incomeMin, incomeMax, salaryMin, salaryMax).Salary;

    /// <summary>
    /// The top level is tested before the day's count, so at the top level that notice wins even
    /// when trainings remain. Training itself waits for the question's callback.
    /// </summary>
    public void OnTrainingClick()
    {
        if (CVGameController is not { } company) return;
        var d = company.GetSuxiaoData();
        if (d.level >= CompanyVideoGameControl.MaxSuxiaoLevel) MainUI?.NoticeCanvasLite1Show(CompanyVideoGameControl.SuxiaoTopLevelNotice);
        else if (d.todayTrainingCount < CompanyVideoGameControl.MaxSuxiaoTrainingsPerDay)
            MainUI?.ShowCanvasSelect1("花费" + TrainCost + "金币宣传苏晓，是否继续？", () =>
            {
                company.TrainSuxiao();
                RefreshPanel();
            }, false);
        else MainUI?.NoticeCanvasLite1Show(CompanyVideoGameControl.SuxiaoNoTrainingNotice);
    }

    /// <summary>Shows the open music panel again, or copies its template as "CanvasSuxiaoMusicDistribution", last
    /// under "SecondSpaceCanvases".</summary>
    public void OnMusicDistributionClick()
    {
        // The music panel's own close button destroys it without clearing this field, so a
        // reference that is not null may still be dead.
        if (MusicPanel is not null && EngineObject.IsAlive(MusicPanel))
        {
            MusicPanel.gameObject.SetActive(true);
            return;
        }
        var parent = MainUI?.transform.Find(UiPaths.SecondSpaceCanvases);
        if (MusicPanelTemplate is null || parent is null)
        {
            PanelLog.Warn("OnMusicDistributionClick: " + (MusicPanelTemplate is null ? "no panel template" : "no SecondSpaceCanvases"));
            return;
        }
        var copy = GameObject.Instantiate(MusicPanelTemplate, parent);
        copy.name = CompanyVideoTraineeComposer.MusicPanelName;
        copy.transform.SetAsLastSibling();
        MusicPanel = copy.GetComponent<CanvasSuxiaoMusicDistributionControl>();
        // The composer leaves the template switched off, so the copy is turned on explicitly.
        copy.SetActive(true);
    }

    public void ClosePanel()
    {
        // The music panel hangs beside this one under the canvas, not below it, so destroying this
        // panel alone would leave it open.
        if (MusicPanel is not null && EngineObject.IsAlive(MusicPanel)) GameObject.Destroy(MusicPanel.gameObject);
        MusicPanel = null;
        WorkStation?.OnSuxiaoManPanelClosed();
        GameObject.Destroy(gameObject);
    }
}

using Engine.Core;

namespace Game.VideoCompany.Trainee;

/// <summary>The trainee's management panel: level, income, salary, training and the way to her songs.</summary>
public class CanvasSuxiaoManControl : Behaviour
{
    public const int TrainCost = 1000;
    public int incomeMin = 1000, incomeMax = 12000, salaryMin = 300, salaryMax = 2000;

    public CompanyVideoGameControl? CVGameController;
    public VTuberWorkStationControl? WorkStation;
    public CanvasSuxiaoMusicDistributionControl? MusicPanel;

    public void RefreshPanel() { }

    /// <summary>The daily income at a level.</summary>
    public int CalcIncome(int level) => 0;

    /// <summary>The daily salary at a level.</summary>
    public int CalcSalary(int level) => 0;

    public void OnTrainingClick() { }

    public void OnMusicDistributionClick() { }

    public void ClosePanel() { }
}

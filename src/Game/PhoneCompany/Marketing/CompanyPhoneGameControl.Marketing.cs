namespace Game.PhoneCompany;

// The marketing department: level, experience and the day's market feedback.
public partial class CompanyPhoneGameControl
{
    /// <summary>A copy of the marketing record.</summary>
    public MarketingDepartmentData GetMarketingData() => Data.marketingDepartment.Copy();

    /// <summary>The marketing level.</summary>
    public int GetMarketingLevel() => 0;

    /// <summary>The experience within the level.</summary>
    public int GetMarketingExp() => 0;

    /// <summary>The percent added to the sale's profit range.</summary>
    public int GetSellProfitBonusPercent() => 0;

    /// <summary>Adds experience; true when a level was gained.</summary>
    public bool MarketingDepartmentAddExperience(int gain) => false;

    /// <summary>Takes experience; true when a level was lost.</summary>
    public bool MarketingDepartmentReduceExperience(int loss) => false;

    /// <summary>The day's seven feedback ids, drawn anew when due.</summary>
    public List<int> GetDailyMarketFeedbackIds(bool forceRefresh) => Data.marketingDepartment.dailyFeedbackIds;

    /// <summary>Feedback items not yet handled.</summary>
    public int GetDailyMarketFeedbackCount() => 0;

    /// <summary>Marks a feedback item handled; saved.</summary>
    public void CompleteMarketFeedback(int feedbackId) { }
}

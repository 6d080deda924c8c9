/*
 * Plain marketing state kept inside the saved company record, where -1 marks an empty feedback
 * slot.
 */
namespace Game.PhoneCompany;

/// <summary>The marketing department's level, experience and the day's market feedback.</summary>
public sealed class MarketingDepartmentData
{
    public const int FeedbackSlots = 7;

    public int level = 1;
    public int exp;
    public int totalBonusPercent;
    public List<int> dailyFeedbackIds = Enumerable.Repeat(-1, FeedbackSlots).ToList();
    public int dailyFeedbackCount;
    public int lastRefreshDay;

    public MarketingDepartmentData Copy()
    {
        var c = (MarketingDepartmentData)MemberwiseClone();
        // MemberwiseClone copies only the list reference, so without this line the copy would
        // share its slots.
        c.dailyFeedbackIds = [.. dailyFeedbackIds];
        return c;
    }
}

namespace Game.PhoneCompany;

/// <summary>The market-feedback data asset: feedback id k is row k - 1.</summary>
public sealed class MarketFeedbackConfig
{
    public List<MarketFeedbackData> feedbacks = [];
}

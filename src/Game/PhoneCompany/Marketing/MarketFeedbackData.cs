namespace Game.PhoneCompany;

/// <summary>One customer feedback row with its two answers.</summary>
public sealed class MarketFeedbackData
{
    public int id;
    public string content = "";
    public string optionA = "";
    public string optionB = "";
    public int correctOption;
    public int expReward;
    public int expPenalty;
}

using Engine.Core;

namespace Game.PhoneCompany;

// The marketing board: star endorsements and market feedback.
public partial class CPBossPowerManager
{
    /// <summary>The boss PC's object.</summary>
    public const string ManagerPath = "SecondSpace/SecObjManagers/BossPowerPCObj";

    /// <summary>The market-feedback data asset's text.</summary>
    public string? MarketFeedbackConfig;

    /// <summary>The feedback rows, id k at row k - 1.</summary>
    public List<MarketFeedbackData>? marketFeedbacks;

    /// <summary>The stars' pictures, entries 1..3.</summary>
    public List<string> endorseIconList = [];

    public string? FeedBackIcon;
    public string? MarketFeedbackEntryIcon;

    /// <summary>Parses the asset into <see cref="marketFeedbacks"/>.</summary>
    public void InitMarketFeedbackData() { }

    /// <summary>Board 7's update.</summary>
    public void CanvasMarketingBoardUpdate(GameObject canvas) { }

    /// <summary>The star chooser.</summary>
    public void ShowStarEndorsementPanel() { }

    /// <summary>Pays and endorses.</summary>
    public void DoStarEndorsement(double cost, int min, int max, string? picture) { }

    /// <summary>The experience and the result card.</summary>
    public void ProcessStarEndorsement(int min, int max, string? picture, double cost) { }

    /// <summary>The feedback list.</summary>
    public void ShowMarketFeedbackPanel() { }

    /// <summary>Fills the feedback list.</summary>
    public void RefreshFeedbackList(GameObject panel, List<int> ids) { }

    /// <summary>The video-paid new draw.</summary>
    public void RefreshFeedbackWithAd(GameObject panel) { }

    /// <summary>The two answers of one item.</summary>
    public void ShowFeedbackOptions(int feedbackId, GameObject panel) { }

    /// <summary>Scores an answer (1 or 2).</summary>
    public void ProcessFeedbackChoice(int feedbackId, int answer, GameObject panel) { }
}

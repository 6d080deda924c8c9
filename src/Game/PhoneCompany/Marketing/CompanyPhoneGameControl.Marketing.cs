using Engine;
using Engine.Core;
using Engine.Storage;
using Game.Core;

namespace Game.PhoneCompany;

// The marketing department: level, experience and the day's market feedback.
public partial class CompanyPhoneGameControl
{
    public const int MarketingMaxLevel = 26;
    public const int MarketingLevelExp = 100;

    /// <summary>Feedback ids are drawn from 1..this (fewer when the feedback rows are fewer).</summary>
    public const int FeedbackIdRange = 20;

    /// <summary>A copy of the marketing record.</summary>
    public MarketingDepartmentData GetMarketingData() => Data.marketingDepartment.Copy();

    /// <summary>The marketing level.</summary>
    public int GetMarketingLevel() => Data.marketingDepartment.level;

    /// <summary>The experience within the level.</summary>
    public int GetMarketingExp() => Data.marketingDepartment.exp;

    /// <summary>The percent added to the sale's profit range.</summary>
    public int GetSellProfitBonusPercent() => Data.marketingDepartment.totalBonusPercent;

    /// <summary>Adds experience; at 100 the level rises by one and the surplus is dropped; nothing at level 26.
    /// True when a level was gained.</summary>
    public bool MarketingDepartmentAddExperience(int gain)
    {
        var m = Data.marketingDepartment;
        if (m.level >= MarketingMaxLevel) return false;
        m.exp += gain;
        var levelled = false;
        if (m.exp >= MarketingLevelExp)
        {
            m.exp = 0;
            m.totalBonusPercent = m.level;
            m.level += 1;
            levelled = true;
        }
        SaveCPData();
        return levelled;
    }

    /// <summary>Takes experience, dropping levels while it is negative, never below level 1 with 0. True when a level
    /// was lost.</summary>
    public bool MarketingDepartmentReduceExperience(int loss)
    {
        var m = Data.marketingDepartment;
        if (m.level <= 1 && m.exp < 1) return false;
        m.exp -= loss;
        if (m.exp >= 0)
        {
            SaveCPData();
            return false;
        }
        if (m.level <= 1)
        {
            m.exp = 0;
            SaveCPData();
            return false;
        }
        do
        {
            m.level -= 1;
            m.exp += MarketingLevelExp;
        } while (m.exp < 0 && m.level > 1);
        m.totalBonusPercent = m.level - 1;
        if (m.exp < 0) m.exp = 0;
        SaveCPData();
        return true;
    }

    /// <summary>The day's seven feedback ids: drawn anew when forced or on the first call of a new day ("TotalDays").
    /// A draw takes 4..7 distinct ids from 1..20, never an id without a feedback row.</summary>
    public List<int> GetDailyMarketFeedbackIds(bool forceRefresh)
    {
        var m = Data.marketingDepartment;
        var d = PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);
        if (!forceRefresh && (d == -1 || m.lastRefreshDay >= d)) return m.dailyFeedbackIds;
        var pool = Enumerable.Range(1, Math.Min(FeedbackIdRange, MarketFeedbackRowCount())).ToList();
        var count = Math.Min(GameRandom.Range(4, 8), pool.Count);
        m.dailyFeedbackCount = count;
        m.dailyFeedbackIds = Enumerable.Repeat(-1, MarketingDepartmentData.FeedbackSlots).ToList();
        for (var k = 0; k < count; k++)
        {
            var pos = GameRandom.Range(0, pool.Count);
            m.dailyFeedbackIds[k] = pool[pos];
            pool.RemoveAt(pos);
        }
        m.lastRefreshDay = d;
        SaveCPData();
        return m.dailyFeedbackIds;
    }

    /// <summary>The number of feedback rows the boss PC read (20 when there is no boss PC to ask).</summary>
    private static int MarketFeedbackRowCount() =>
        GameObject.Find(CPBossPowerManager.ManagerPath)?.GetComponent<CPBossPowerManager>() is { } pc
            ? pc.FeedbackRowCount()
            : FeedbackIdRange;

    /// <summary>Feedback items not yet handled.</summary>
    public int GetDailyMarketFeedbackCount() => Data.marketingDepartment.dailyFeedbackCount;

    /// <summary>The first slot holding the id becomes -1 and the count drops by one; saved. No match: nothing.</summary>
    public void CompleteMarketFeedback(int feedbackId)
    {
        var m = Data.marketingDepartment;
        var i = m.dailyFeedbackIds.IndexOf(feedbackId);
        if (i < 0) return;
        m.dailyFeedbackIds[i] = -1;
        m.dailyFeedbackCount = Math.Max(0, m.dailyFeedbackCount - 1);
        SaveCPData();
    }
}

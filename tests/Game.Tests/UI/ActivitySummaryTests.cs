/*
 * Compares UIManager.ActivitySummary with complete expected texts, colour tags and line breaks
 * included. The first test covers the sign and zero rules for each value, the second repeats one
 * text under several thread cultures.
 */
using System.Globalization;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI;

public class ActivitySummaryTests
{
    private const string Stamina = "<color=#FF8900>";
    private const string Health = "<color=#00B7FF>";
    private const string Mood = "<color=#FF3300>";
    private const string Money = "<color=#008D19>";
    /// <summary>
    /// Closes each line but the money line, which comes last and ends without a line break.
    /// </summary>
    private const string End = "</color>\n";

    /// <summary>
    /// A zero change gets its own wording instead of a number. Health and mood gains carry a plus,
    /// satiety gains do not, and money is listed only when it was spent. The 0.1f case guards
    /// against widening to double, which would print 0.10000000149011612.
    /// </summary>
    [Theory]
    [InlineData("a paid workout", -30, 30, 5, -79, 1f,
        "用时：1小时\n" + Stamina + "体力-30" + End + Health + "健康+30" + End + Mood + "心情+5" + End + Money + "金钱 -79</color>")]
    [InlineData("nothing spent in half an hour", 0, 0, 0, 0, 0.5f,
        "用时：0.5小时\n" + Stamina + "不消耗体力" + End + Health + "不消耗健康" + End + Mood + "不消耗心情" + End)]
    [InlineData("satiety gained shows no plus, losses keep their minus", 20, -5, -3, -12.5, 2f,
        "用时：2小时\n" + Stamina + "体力20" + End + Health + "健康-5" + End + Mood + "心情-3" + End + Money + "金钱 -12.5</color>")]
    [InlineData("money earned is not listed", -10, 0, 8, 300, 1.5f,
        "用时：1.5小时\n" + Stamina + "体力-10" + End + Health + "不消耗健康" + End + Mood + "心情+8" + End)]
    [InlineData("a tenth of an hour in single precision", -1, 0, 0, -0.5, 0.1f,
        "用时：0.1小时\n" + Stamina + "体力-1" + End + Health + "不消耗健康" + End + Mood + "不消耗心情" + End + Money + "金钱 -0.5</color>")]
    public void The_summary_reads_as_written(string why, int satiety, int health, int mood, double money, float hours, string expected)
    {
        var status = new PlayerStatusData { satietyChanged = satiety, healthyChanged = health, moodChanged = mood, moneyChanged = money };
        // The message holds the whole actual text, which is easier to compare than a shortened
        // diff.
        Assert.True(expected == UIManager.ActivitySummary(status, hours), why + ":\n" + UIManager.ActivitySummary(status, hours));
    }

    /// <summary>
    /// German writes a decimal comma and Swedish may use a different minus character, so formatting
    /// by the current culture would change -12.5.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    [InlineData("zh-CN")]
    public void The_summary_keeps_its_dots_and_minus_signs_under_any_thread_culture(string culture)
    {
        var status = new PlayerStatusData { satietyChanged = -30, healthyChanged = -2, moodChanged = 5, moneyChanged = -12.5 };
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal("用时：0.5小时\n" + Stamina + "体力-30" + End + Health + "健康-2" + End + Mood + "心情+5" + End
                + Money + "金钱 -12.5</color>", UIManager.ActivitySummary(status, 0.5f));
        }
        finally
        {
            // Restored even after a failed assert, so that later code on this thread keeps its own
            // culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}

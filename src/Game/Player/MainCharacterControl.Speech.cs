using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Player;

// The speech bubble over the character and the floating notices of status changes.
public partial class MainCharacterControl
{
    /// <summary>Seconds between two checks of the status values.</summary>
    public const float SpeakCheckInterval = 10f;

    /// <summary>Seconds a line stays in the bubble.</summary>
    public const float SpeakWordSeconds = 2f;

    /// <summary>Below this a value speaks its urgent line.</summary>
    public const int UrgentThreshold = 30;

    /// <summary>Below this a value speaks its mild line and the refill-by-ad button shows.</summary>
    public const int MildThreshold = 60;

    public const string SatietyUrgentWord = "饿死我了，我得赶紧填饱肚子！";
    public const string SatietyMildWord = "有点饿了，我需要吃点东西！";
    public const string MoodUrgentWord = "心里好难受，我要emo了！";
    public const string MoodMildWord = "心情有点低落，或许我该想办法让自己开心？";
    public const string HealthyUrgentWord = "身体好难受，我需要去看病！";
    public const string HealthyMildWord = "感觉有点不舒服，看来每天运动还是必须的呀！";

    /// <summary>Shows a line in the bubble for two seconds (a later line restarts the time).</summary>
    public void PlayerSpeakWord(string wordStr)
    {
        if (CanvasWord is not { } bubble || !bubble) return;
        if (bubble.transform.Find(PlayerPaths.CustomerWordText)?.gameObject.GetComponent<Text>() is { } text) text.text = wordStr;
        bubble.SetActive(true);
        CancelInvoke(PlayerSpeakWordEnd);
        Invoke(PlayerSpeakWordEnd, SpeakWordSeconds);
    }

    public void PlayerSpeakWordEnd()
    {
        if (CanvasWord is { } bubble && bubble) bubble.SetActive(false);
    }

    /// <summary>Every ten seconds: a complaint about the lowest kind of value (health over mood over satiety),
    /// and the HUD's refill-by-ad button while any value is below 60.</summary>
    private System.Collections.IEnumerator CheckStateAndSpeakWord()
    {
        while (true)
        {
            CheckStateOnce();
            yield return new WaitForSeconds(SpeakCheckInterval);
        }
    }

    /// <summary>One check of the speech routine.</summary>
    public void CheckStateOnce()
    {
        SpeakIfLow(Satiety, SatietyUrgentWord, SatietyMildWord);
        SpeakIfLow(Mood, MoodUrgentWord, MoodMildWord);
        SpeakIfLow(Healthy, HealthyUrgentWord, HealthyMildWord);
        var show = Satiety < MildThreshold || Mood < MildThreshold || Healthy < MildThreshold;
        if (FindGameController() is { } gc) gc.ShowFillStateADButton(show);
    }

    private void SpeakIfLow(int value, string urgent, string mild)
    {
        if (value < UrgentThreshold) PlayerSpeakWord(urgent);
        else if (value < MildThreshold) PlayerSpeakWord(mild);
    }

    public void ShowNoticeCanvasTemp1(string str) => ShowNotice(NoticeCanvasTemp1, str);

    public void ShowNoticeCanvasTemp2(string str) => ShowNotice(NoticeCanvasTemp2, str);

    public void ShowNoticeCanvasTemp3(string str) => ShowNotice(NoticeCanvasTemp3, str);

    /// <summary>A copy of the template under the player with its text; the copy removes itself when its
    /// animation ends.</summary>
    private void ShowNotice(GameObject? template, string str)
    {
        if (template is null || !template) return;
        // The template is shown under a hidden holder, so its copy wakes under the player (and hides itself
        // when it has a delay).
        var live = LiveNoticeHeights();
        var copy = GameObject.Instantiate(template, transform);
        var start = template.transform.localPosition;
        // Notices rise on the side away from the door button the player stands at, so they never cross it.
        if (Core.Interaction.InteractionCanvas.OfferedButton is { } door && door.transform.position.X > transform.position.X)
            start = start with { X = -start.X };
        copy.transform.localPosition = StackedNoticePosition(start, live);
        if (copy.transform.Find(PlayerPaths.PlayerNoticeText)?.gameObject is { } label &&
            (label.GetComponent<Text>() ?? label.GetComponentInChildren<Text>(includeInactive: true)) is { } text)
            text.text = str;
    }

    /// <summary>World height of a notice line and the gap to the next.</summary>
    public const float NoticeLineHeight = 0.6f;

    private List<float> LiveNoticeHeights()
    {
        var heights = new List<float>();
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject is { IsDestroyed: false } c && c.GetComponent<NoticeCanvasTempBehaviour>() is not null)
                heights.Add(c.transform.localPosition.Y);
        return heights;
    }

    /// <summary>The lowest place at or above the start that keeps a line's distance from every live notice
    /// (they rise at the same speed, so they stay apart).</summary>
    /// <remarks>Plain loops: a sorted query over floats costs its first caller milliseconds of compilation.</remarks>
    public static System.Numerics.Vector3 StackedNoticePosition(System.Numerics.Vector3 start, IReadOnlyList<float> liveHeights)
    {
        // The candidates are the start and the places one line above each live notice; the lowest free one wins.
        var best = float.PositiveInfinity;
        var highest = float.NegativeInfinity;
        for (var i = -1; i < liveHeights.Count; i++)
        {
            var y = i < 0 ? start.Y : liveHeights[i] + NoticeLineHeight;
            if (i >= 0) highest = MathF.Max(highest, liveHeights[i]);
            if (y < start.Y || (i >= 0 && y == start.Y) || y >= best || !KeepsLineDistance(y, liveHeights)) continue;
            best = y;
        }
        return start with { Y = float.IsPositiveInfinity(best) ? highest + NoticeLineHeight : best };
    }

    private static bool KeepsLineDistance(float y, IReadOnlyList<float> liveHeights)
    {
        for (var i = 0; i < liveHeights.Count; i++)
            if (MathF.Abs(liveHeights[i] - y) < NoticeLineHeight - 1e-4f) return false;
        return true;
    }
}

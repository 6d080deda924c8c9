using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Timing;
using Game.Player;

namespace Game.UI;

// Busy screens: the scene mask with a text such as "学习中..." for one second, after which an action runs, or an
// activity's money, status and time changes are applied and summarised in the short info box.
public partial class UIManager
{
    /// <summary>Seconds a busy screen stays up.</summary>
    public const float BusySeconds = 1f;

    private Routine? _busy;

    /// <summary>The busy screen; after a second <paramref name="doneThingsFunc"/> runs and the mask hides. A pending
    /// busy screen is dropped (its action never runs).</summary>
    public void ShowDoingThings(string textStr, Action? doneThingsFunc)
    {
        SceneMaskShow(true, textStr);
        StopBusy();
        _busy = StartCoroutine(HasDoneThings(doneThingsFunc));
    }

    /// <summary>The busy screen of an activity: after a second its changes are applied and summarised.</summary>
    public void ShowDoingThings(string textStr, PlayerStatusData status, float usedTime)
    {
        SceneMaskShow(true, textStr);
        StopBusy();
        _busy = StartCoroutine(DoneThings(status, usedTime));
    }

    /// <summary>The busy screen with nothing to do: the mask hides after a second.</summary>
    public void ShowDoingThings(string textStr)
    {
        SceneMaskShow(true, textStr);
        Invoke(HasDoneThings, BusySeconds);
    }

    public IEnumerator HasDoneThings(Action? doneThingsFunc)
    {
        yield return new WaitForSeconds(BusySeconds);
        _busy = null;
        doneThingsFunc?.Invoke();
        SceneMaskShow(false, "");
    }

    /// <summary>Hides the scene mask (the target of the delayed call).</summary>
    public void HasDoneThings() => SceneMaskShow(false, "");

    /// <summary>Applies an activity after a second. Its price is paid first: a refused payment is toasted and
    /// nothing of the activity happens (no status change, no time spent, no summary).</summary>
    public IEnumerator DoneThings(PlayerStatusData status, float usedTime)
    {
        yield return new WaitForSeconds(BusySeconds);
        _busy = null;
        if (status.moneyChanged < 0 && Player is not null)
        {
            var paid = Player.setPlayerMoney(status.moneyChanged, false);
            if (paid != PlayerInteractiveStatusIdent.OK)
            {
                NoticeCanvasLite1Show(paid);
                SceneMaskShow(false, "");
                yield break;
            }
        }
        if (Player is not null)
        {
            if (Player.GetBuffMode(PlayerBuffModeIdent.NoConsumeSatietyMode)) status.satietyChanged = 0;
            if (Player.GetBuffMode(PlayerBuffModeIdent.NoConsumeHealthyMode)) status.healthyChanged = 0;
            if (Player.GetBuffMode(PlayerBuffModeIdent.NoConsumeMoodMode)) status.moodChanged = 0;
            Player.setPlayerStatusData(status.satietyChanged, status.healthyChanged, status.moodChanged, true);
        }
        GameController?.UseTime(usedTime);
        CanvasInfo2Show(ActivitySummary(status, usedTime));
        SceneMaskShow(false, "");
    }

    /// <summary>The summary of an activity: the time, each status change in its colour, and money spent.</summary>
    public static string ActivitySummary(PlayerStatusData status, float usedTime)
    {
        var sb = new StringBuilder();
        sb.Append("用时：").Append(usedTime.ToString(CultureInfo.InvariantCulture)).Append("小时\n");
        sb.Append(status.satietyChanged != 0
            ? "<color=#FF8900>体力" + status.satietyChanged.ToString(CultureInfo.InvariantCulture) + "</color>\n"
            : "<color=#FF8900>不消耗体力</color>\n");
        sb.Append(status.healthyChanged != 0
            ? "<color=#00B7FF>健康" + Signed(status.healthyChanged) + "</color>\n"
            : "<color=#00B7FF>不消耗健康</color>\n");
        sb.Append(status.moodChanged != 0
            ? "<color=#FF3300>心情" + Signed(status.moodChanged) + "</color>\n"
            : "<color=#FF3300>不消耗心情</color>\n");
        if (status.moneyChanged < 0)
            sb.Append("<color=#008D19>金钱 ").Append(status.moneyChanged.ToString(CultureInfo.InvariantCulture)).Append("</color>");
        return sb.ToString();
    }

    private static string Signed(int v) =>
        v > 0 ? "+" + v.ToString(CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);

    private void StopBusy()
    {
        if (_busy is null) return;
        StopCoroutine(_busy);
        _busy = null;
    }
}

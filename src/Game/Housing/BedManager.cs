/*
 * Checks the game clock when the player goes to bed, then either shows a notice or asks for
 * confirmation before ending the day.
 */
using Engine.Core;
using Game.Core;
using Game.UI;

namespace Game.Housing;

/// <summary>The bed of a bought house: from 18:30 on it ends the day in the bed.</summary>
public partial class BedManager : Behaviour
{
    public const float EarliestSleepHours = 18.5f;
    public const string EndTodayQuestion = "是否结束今天？";
    public const string TooEarlyNotice = "现在睡觉太早啦!(18:30以后)";

    public void GoSleepBed()
    {
        var hub = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        var ui = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        if (hub is null || ui is null) return;
        // The comparison is strict, so exactly 18.5 hours already passes and only earlier times
        // get the notice.
        if (hub.NowTimeHours < EarliestSleepHours)
        {
            ui.NoticeCanvasLite1Show(TooEarlyNotice);
            return;
        }
        ui.ShowCanvasSelect1(EndTodayQuestion, () =>
        {
            hub.GoSleep(true);
            ui.CloseAllCanvas();
        }, true);
    }
}

/*
 * Checks the hour from which a house bed offers to end the day, on both sides of 18.5, and that
 * confirming the offer adds one day.
 */
using Engine.Core;
using Game.Core;
using Game.Housing;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing;

public class BedTests
{
    [Theory]
    [InlineData(18.49f, false)]
    [InlineData(18.5f, true)]
    [InlineData(21f, true)]
    public void The_bed_of_a_house_ends_the_day_only_from_half_past_six_in_the_evening(float hours, bool endsDay)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // A bare object carrying BedManager is enough, because GoSleepBed is called directly and
        // no player has to walk to a bed.
        var bed = new GameObject("Bed").AddComponent<BedManager>();
        game.Hub.NowTimeHours = hours;
        bed.GoSleepBed();
        var toast = game.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText);
        var asked = game.World.IsShown("MainUI/" + UiPaths.CanvasSelect1);
        Assert.Equal(endsDay, asked);
        if (!endsDay)
        {
            Assert.Equal(BedManager.TooEarlyNotice, toast);
            return;
        }
        Assert.Equal(BedManager.EndTodayQuestion, game.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Text));
        var day = game.Hub.TotalDays;
        game.World.Click("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm);
        // The day changes only after the confirmed night has had game time to play out.
        game.StepSeconds(3.5f);
        Assert.Equal(day + 1, game.Hub.TotalDays);
    }
}

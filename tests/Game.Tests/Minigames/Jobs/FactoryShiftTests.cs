/*
 * Drives a factory shift through simulated input and stepped time, then compares labels, sprites,
 * player values and stored preferences with what the shift should have caused. Each test builds
 * its own game and disposes of it at the end, either waiting at the start card or already working.
 * Tests about fastening wait for a part at the player's station, read the holes of its enlarged
 * view and fill them by drag, by key or by a direct call. Tests that need the full minute raise
 * the station's backlog limit first, because unattended parts would otherwise fail the shift
 * early. Money, status and clock are captured before the action, so the checks are on differences.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Core;
using Game.Minigames.Jobs;
using Game.Minigames.Jobs.Factory;
using Game.Services;
using Game.UI.Kit;

using static Game.Tests.Minigames.Jobs.FactoryHarness;
using static Game.Tests.Minigames.Jobs.JobHarness;
using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Minigames.Jobs;

/// <summary>A shift at the factory driven through the real scene: the line, the player's station, the screw drag,
/// the end of the shift with its costs, the wage and its video, the failure end and leaving early.</summary>
public sealed class FactoryShiftTests
{
    /// <summary>
    /// Six seconds is longer than the five-second gap between parts, so a line that ran before the
    /// start button would have shown at least one active part by then.
    /// </summary>
    [Fact]
    public void Nothing_comes_down_the_line_before_the_start_and_the_player_waits_out_of_sight()
    {
        using var game = AtFactory();
        game.World.StepSeconds(6);
        Assert.DoesNotContain(GameObject.FindGameObjectsWithTag(FactoryPaths.PartsTag), p => p.activeInHierarchy);
        Assert.Equal(new System.Numerics.Vector3(100, 100, 0), game.Player.transform.position);
        Assert.False(game.Shown(FactoryPaths.PartZoom));
        Assert.True(game.Shown(JobPaths.StartCanvas));
    }

    /// <summary>
    /// The two steps straddle the five-second mark: at 4.9 seconds there is still one live part, at
    /// 5.1 there are two. Parts are counted by tag and only while active in the hierarchy.
    /// </summary>
    [Fact]
    public void First_part_comes_on_the_first_frame_then_one_every_five_seconds()
    {
        using var game = Working();
        int Live() => GameObject.FindGameObjectsWithTag(FactoryPaths.PartsTag).Count(p => p.activeInHierarchy);
        Assert.Equal(1, Live());
        game.World.StepSeconds(4.9);
        Assert.Equal(1, Live());
        game.World.StepSeconds(0.2);
        Assert.Equal(2, Live());
    }

    [Fact]
    public void Clock_label_starts_at_0_59_and_keeps_single_digits()
    {
        using var game = Working();
        // No part is fastened here, so the backlog limit is raised to keep a failed shift from
        // stopping the clock before the last reading.
        game.Station().MaxPartsBehindWorker = 100;
        game.World.StepSeconds(1.01);
        // After 51.61 seconds in all, 51 ticks have passed and 60 - 51 = 9 remain, shown as "0:9"
        // without a leading zero.
        Assert.Equal("0:59", game.Text(FactoryPaths.TimeText));
        // Each tick waits a full second from the frame of the last one, so the ticks run a little late.
        game.World.StepSeconds(50.6);
        Assert.Equal("0:9", game.Text(FactoryPaths.TimeText));
    }

    /// <summary>
    /// The part must still be at the player's stop three seconds after it arrived, with its
    /// enlarged view alive. Only fastening moves it on, so a timed departure would break this test.
    /// </summary>
    [Fact]
    public void A_part_rides_to_the_players_station_through_the_computer_stations_and_waits_there()
    {
        using var game = Working();
        var zoom = game.AwaitPart();
        var part = game.Station().CurrFactoryPart!;
        Assert.Equal(FactoryPaths.PlayerStop, part.CurrentStage);
        Assert.True(game.Shown(FactoryPaths.PartZoom));
        // The enlarged picture is chosen by part type: a part of type 2 must show the sprite
        // "jobs/zoom2".
        Assert.Equal("jobs/zoom" + part.PartType, game.World.Get(Root + FactoryPaths.PartZoom).GetComponent<Engine.UI.Image>()!.sprite);
        game.World.StepSeconds(3);
        Assert.Equal(FactoryPaths.PlayerStop, part.CurrentStage);
        Assert.True(zoom, "the part waits until the player fastens it");
    }

    /// <summary>
    /// Goes through the whole drag path: the finger position is worked out from the hole's centre
    /// for that screw type, and the drop must fill exactly that hole before the next one is tried.
    /// </summary>
    [Fact]
    public void Three_dragged_screws_finish_a_part_and_send_it_on()
    {
        using var game = Working();
        var zoom = game.AwaitPart();
        var part = game.Station().CurrFactoryPart!;
        var holes = Holes(zoom);
        for (var i = 0; i < 3; i++)
        {
            var hole = holes[i];
            game.Drag(hole.ScrewType, game.FingerFor(hole.ScrewType, game.Centre(hole.gameObject)));
            Assert.True(hole.hasScrewOn, "the screw lands in the hole under it");
            // The finished-hole sprite is checked for the first two screws only, since the third
            // completes the part and its enlarged view is gone within two frames.
            if (i < 2) Assert.Equal("jobs/hole" + hole.ScrewType + "_done", hole.GetComponent<Engine.UI.Image>()!.sprite);
        }
        game.StepFrames(2);
        Assert.Equal(1, game.Station().PartProcessNum);
        Assert.False(zoom, "the enlarged part is gone");
        Assert.Equal(FactoryPaths.PartDoneNotice, game.Text(FactoryPaths.NoticeCanvasLite4 + "/Text"));
        Assert.Equal(FactoryPaths.PlayerStop + 1, part.CurrentStage);
        // The processed count is already 1 two frames after the last screw, but the score label is
        // given another 0.6 seconds before it is read.
        game.World.StepSeconds(0.6);
        Assert.Equal(FactoryPaths.ScorePrefix + "1", game.Text(FactoryPaths.ScoreText));
    }

    /// <summary>
    /// The ways a drop can fail: over a hole of another type, next to a hole of the right type, or
    /// over a label far from the holes.
    /// </summary>
    public enum Miss { WrongType, Beside, NoHole }

    [Theory]
    [InlineData(Miss.WrongType)]
    [InlineData(Miss.Beside)]
    [InlineData(Miss.NoHole)]
    public void A_screw_dropped_where_no_free_hole_of_its_type_lies_is_thrown_away(Miss miss)
    {
        using var game = Working();
        var zoom = game.AwaitPart();
        var hole = Holes(zoom)[0];
        var target = game.Centre(hole.gameObject);
        // The remainder turns type 1 into 2, 2 into 3 and 3 into 1, so the dragged screw differs
        // from the hole's type whatever part arrived.
        var type = miss == Miss.WrongType ? hole.ScrewType % 3 + 1 : hole.ScrewType;
        if (miss == Miss.Beside) target += new System.Numerics.Vector2(120, 0);
        if (miss == Miss.NoHole) target = game.Centre(game.World.Get(Root + "ScoreText"));
        game.Drag(type, game.FingerFor(type, target));
        Assert.All(Holes(zoom), h => Assert.False(h.hasScrewOn));
        game.StepFrames(1);
        // One child of the box is not a dragged screw and is subtracted. A count of zero after one
        // frame means the rejected screw was removed and not left hanging under its box.
        Assert.Equal(0, game.World.Get(BoxPath(type)).transform.childCount - 1);
    }

    /// <summary>
    /// A drop is tested at two points, the screw's own position and its tip. This case lets only
    /// the tip touch the hole, so it fails if the landing test looks at the screw's position alone.
    /// </summary>
    [Fact]
    public void The_tip_of_a_tilted_screw_lands_it_when_its_own_point_misses()
    {
        using var game = Working();
        var zoom = game.AwaitPart();
        var hole = Holes(zoom)[0];
        var box = game.World.Get(BoxPath(hole.ScrewType)).GetComponent<ScrewBoxControl_UI>()!;
        // The tip lands near the hole's upper right corner; the screw's own point, half a screw length further
        // along the tilt, lies off the hole.
        var rt = (RectTransform)box.transform;
        var tip = game.Context.Ui.ScreenToLocalPoint(rt, game.Centre(hole.gameObject))!.Value + new System.Numerics.Vector2(35, 35);
        // Both offsets are made positive, which puts the screw's own point further right and up
        // than the tip, away from the hole's centre. The sum is done in the box's local space and
        // converted to the screen afterwards.
        var own = tip + new System.Numerics.Vector2(MathF.Abs(box.ScrewHeight * 0.42818266f * 0.5f), MathF.Abs(box.ScrewHeight * 0.9036922f * 0.5f));
        var screen = game.Context.Ui.LocalPointToScreen(rt, own)!.Value;
        // Guards the setup: if the screw's own point did hit the hole, the landing below would
        // prove nothing about the tip.
        Assert.DoesNotContain(hole.gameObject, game.Context.Ui.RaycastAll(screen));
        game.Drag(hole.ScrewType, game.FingerFor(hole.ScrewType, screen));
        Assert.True(hole.hasScrewOn);
    }

    /// <summary>
    /// Calls the holes directly with bare objects, without any drag. A second screw in the same
    /// hole is refused and must not raise the count, or a part could be finished by filling one
    /// hole three times.
    /// </summary>
    [Fact]
    public void A_hole_takes_one_screw_and_the_third_finishes_a_part_with_four_holes()
    {
        using var game = Working();
        var zoom = game.AwaitPart();
        var holes = Holes(zoom);
        Assert.True(holes[0].acceptScrewOn(new GameObject("Screw")));
        Assert.False(holes[0].acceptScrewOn(new GameObject("Screw")));
        Assert.Equal(1, zoom.GetComponent<PartZoomControl>()!.ScrewHolesOkNum);
        zoom.GetComponent<PartZoomControl>()!.ScrewHolesOkNum = 1;
        Assert.True(holes[1].acceptScrewOn(new GameObject("Screw")));
        // This brings the count from 1 to 3, which is enough to finish the part. The view
        // disappears and the station counts one part within two frames.
        Assert.True(holes[2].acceptScrewOn(new GameObject("Screw")));
        game.StepFrames(2);
        Assert.False(zoom);
        Assert.Equal(1, game.Station().PartProcessNum);
    }

    [Fact]
    public void Keys_one_to_three_fasten_the_first_free_hole_of_their_type()
    {
        using var game = Working();
        var zoom = game.AwaitPart();
        var first = Holes(zoom)[0];
        // The key is found by offset from Digit1, so type 3 gives Digit3. Exactly one hole may be
        // filled by the press, even if others share the type.
        game.World.PressKey(Key.Digit1 + (first.ScrewType - 1));
        Assert.True(first.hasScrewOn);
        Assert.Equal(1, Holes(zoom).Count(h => h.hasScrewOn));
    }

    /// <summary>
    /// Waiting 5.5 seconds passes the five-second gap, so a second part reaches the station while
    /// the first is still open. It must queue without replacing the current view, and leave the
    /// queue once the first is finished.
    /// </summary>
    [Fact]
    public void A_part_arriving_while_another_is_fastened_waits_and_shows_next()
    {
        using var game = Working();
        var zoom = game.AwaitPart();
        game.World.StepSeconds(5.5);
        Assert.Single(game.Station().ProcessingPartQueue);
        foreach (var hole in Holes(zoom).Take(3)) hole.acceptScrewOn(new GameObject("Screw"));
        game.StepFrames(3);
        Assert.NotNull(game.Station().CurrPartZoom);
        Assert.Empty(game.Station().ProcessingPartQueue);
        Assert.True(game.Shown(FactoryPaths.PartZoom));
    }

    /// <summary>
    /// Checks the two stages of a normal end. When time runs out the gain is drawn and shown but
    /// nothing changes; the button then applies status, physique, wage and four hours together and
    /// returns the player to the city.
    /// </summary>
    [Fact]
    public void End_of_the_shift_shows_the_gain_and_collecting_costs_takes_four_hours_and_pays_ten_a_part()
    {
        using var game = Working();
        var p = game.Player;
        var (satiety, healthy, mood, money) = (p.Satiety, p.Healthy, p.Mood, p.getPlayerMoney());
        var physique = p.getPlayerAttribute().Pphysique;
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        game.Station().MaxPartsBehindWorker = 100;
        var zoom = game.AwaitPart();
        foreach (var hole in Holes(zoom).Take(3)) hole.acceptScrewOn(new GameObject("Screw"));
        game.World.StepSeconds(60);
        Assert.False(game.Factory().GameStarted);
        Assert.True(game.Shown(JobPaths.EndCanvas));
        Assert.Equal(FactoryPaths.SuccessTitle, game.Text(FactoryPaths.TitleText));
        // The card shows the drawn gain; nothing of the shift is applied until the player collects.
        var shown = game.Text(FactoryPaths.ExplainText);
        Assert.Equal((satiety, healthy, mood, physique), (p.Satiety, p.Healthy, p.Mood, p.getPlayerAttribute().Pphysique));
        Assert.Equal(clock, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        Assert.Equal("领取工资", game.Text(FactoryPaths.EndGameButton + "/Text"));
        Assert.Equal("双倍领取", game.Text(FactoryPaths.AdButton + "/Text"));

        game.World.Click(Root + FactoryPaths.EndGameButton);
        var gain = p.getPlayerAttribute().Pphysique - physique;
        Assert.InRange(gain, 75, 150);
        // The text was read before collecting and the gain is measured after it, so a match proves
        // that the amount applied is the amount shown, not a second draw.
        Assert.Equal($"已完成零件数:1\n\n\n赚取工钱:10\n<color=#FF7788>体魄+{gain}</color>", shown);
        // Counts the multiples of 50 that physique crosses. From 40 with a gain of 80 it is 120 /
        // 50 - 40 / 50 = 2 - 0 = 2, while 80 / 50 would give only 1.
        var raised = (physique + gain) / 50 - physique / 50;
        Assert.Equal((satiety - 40 + raised, healthy - 10, mood - 10), (p.Satiety, p.Healthy, p.Mood));
        Assert.Equal(clock + 4, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        Assert.Equal(money + 10, p.getPlayerMoney());
        game.StepFrames(3);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.ReturnFromFactoryGame));
        // Read again in the city: the return must not add the four hours a second time.
        Assert.Equal(clock + 4, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        Assert.Equal(JobShiftControl.Door("Factory", FactoryPaths.FallbackDoor),
            new System.Numerics.Vector2(p.transform.position.X, p.transform.position.Y));
    }

    [Fact]
    public void A_growing_backlog_at_the_players_station_fails_the_shift_without_wage_or_physique()
    {
        using var game = Working();
        var p = game.Player;
        var (money, physique, healthy) = (p.getPlayerMoney(), p.getPlayerAttribute().Pphysique, p.Healthy);
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        // No part is fastened and the limit keeps its default, so the backlog ends the shift. The
        // cap of 3600 frames keeps the loop from hanging, and the title below tells a failure from
        // a normal end.
        for (var i = 0; i < 60 * 60 && game.Factory().GameStarted; i++) game.StepFrames(1);
        Assert.Equal(FactoryPaths.FailTitle, game.Text(FactoryPaths.TitleText));
        Assert.Equal(FactoryPaths.FailExplain, game.Text(FactoryPaths.ExplainText));
        Assert.False(game.Shown(FactoryPaths.AdButton));
        Assert.Equal("离开", game.Text(FactoryPaths.EndGameButton + "/Text"));
        // Repeats the failure on a shift that has already failed. Health must still drop by 10 and
        // the clock advance by 4 just once.
        game.Factory().EndGameFail();
        game.World.Click(Root + FactoryPaths.EndGameButton);
        // Leaving costs the failed shift's status and four hours once, in the frame the player leaves.
        Assert.Equal(healthy - 10, p.Healthy);
        Assert.Equal(clock + 4, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        game.StepFrames(2);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        Assert.Equal((money, physique), (p.getPlayerMoney(), p.getPlayerAttribute().Pphysique));
    }

    /// <summary>
    /// The situations the ad button can meet: a video that plays, a voucher used in its place, a
    /// cool-down still running, no placement for the ad, and an unavailable network.
    /// </summary>
    public enum Answer { Video, Voucher, CoolDown, NoPlacement, Failed }

    /// <summary>
    /// The second value multiplies the plain wage of 10 for one part: 2 pays 20, and 0 means the
    /// button pays nothing.
    /// </summary>
    [Theory]
    [InlineData(Answer.Video, 2)]
    [InlineData(Answer.Voucher, 2)]
    [InlineData(Answer.CoolDown, 0)]
    [InlineData(Answer.NoPlacement, 2)]
    [InlineData(Answer.Failed, 0)]
    public void Doubled_wage_answers_each_ad_status(Answer answer, int times)
    {
        using var game = Working();
        game.Station().MaxPartsBehindWorker = 100;
        var zoom = game.AwaitPart();
        foreach (var hole in Holes(zoom).Take(3)) hole.acceptScrewOn(new GameObject("Screw"));
        game.World.StepSeconds(60);
        var money = game.Player.getPlayerMoney();
        var adm = AdManager.Instance!;
        switch (answer)
        {
            case Answer.Voucher: adm.UseAdReplacementVoucher(); break;
            case Answer.CoolDown: adm.Debug_RecordLastAdTime(); break;
            case Answer.NoPlacement: adm.RewardAdId = "no"; break;
            case Answer.Failed: game.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable); break;
        }
        var control = game.Factory();
        game.World.Click(Root + FactoryPaths.AdButton);
        // Only the video needs waiting for. The other paying answers must have paid by the time
        // the click returns, so a delay there would fail the next check.
        if (answer == Answer.Video) game.Until(() => control.WagePaid, "the video pays");
        Assert.Equal(money + 10 * times, game.Player.getPlayerMoney());
        if (answer == Answer.CoolDown)
        {
            Assert.StartsWith(JobPaths.CoolDownNotice, game.Text(FactoryPaths.NoticeCanvasLite4 + "/Text"));
            Assert.EndsWith("秒", game.Text(FactoryPaths.NoticeCanvasLite4 + "/Text"));
            Assert.True(game.Shown(JobPaths.EndCanvas));
        }
        if (answer == Answer.Voucher) Assert.False(adm.IsUsingAdReplacementVoucher());
    }

    /// <summary>
    /// Opens the exit card twice, by its button and by Escape, to cover both ways in and the
    /// cancel. Confirming must leave status, money and the stored clock exactly as they were before
    /// the shift ran.
    /// </summary>
    [Fact]
    public void Leaving_during_the_shift_pays_and_costs_nothing()
    {
        using var game = Working();
        var p = game.Player;
        var before = (p.Satiety, p.Healthy, p.Mood, p.getPlayerMoney());
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        game.World.StepSeconds(10);
        game.World.Click(Root + JobPaths.ExitButton);
        Assert.True(game.Shown(JobPaths.ExitCanvas));
        game.World.Click(Root + JobPaths.ExitCancelButton);
        Assert.False(game.Shown(JobPaths.ExitCanvas));
        game.World.PressKey(Key.Escape);
        game.World.Click(Root + JobPaths.ExitConfirmButton);
        game.StepFrames(2);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        Assert.Equal(before, (p.Satiety, p.Healthy, p.Mood, p.getPlayerMoney()));
        Assert.Equal(clock, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
    }
}

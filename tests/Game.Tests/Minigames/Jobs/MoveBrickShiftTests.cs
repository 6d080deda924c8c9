/*
 * Plays building-site shifts with simulated keys, pointer and time, and checks the worker, the
 * piles, the labels and the player's stored values. Most tests start past the start card, set a
 * pile's demand by hand so the result is predictable, then place the worker on a stack and on the
 * pile through the harness. Time spent at a stack decides the load: 0.05 seconds gives one brick,
 * 0.15 two, 0.25 three and 0.55 the full six. Wages follow from the brick type, and the
 * end-of-shift tests compare values captured before with those after collecting or leaving. A
 * second class opens the site without a city, so that no player exists.
 */
using Engine.Input;
using Engine.Storage;
using Game.Core;
using Game.Minigames.Jobs;
using Game.Minigames.Jobs.MoveBricks;
using Game.Services;
using Game.UI.Kit;

using static Game.Tests.Minigames.Jobs.JobHarness;
using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Minigames.Jobs;

/// <summary>A shift at the building site driven through the real scene: picking at the stacks, delivering to the
/// piles, the speed burst, the end of the shift, collecting, the doubled wage and leaving early.</summary>
public sealed class MoveBrickShiftTests
{
    /// <summary>
    /// A held key and two seconds of time must both have no effect: the worker stays where it is
    /// and the clock keeps its full sixty seconds until the start button is pressed.
    /// </summary>
    [Fact]
    public void Nothing_runs_before_the_start_button()
    {
        using var game = AtBuildingSite();
        Assert.True(game.Shown(JobPaths.StartCanvas));
        Assert.False(game.Shown(JobPaths.EndCanvas) || game.Shown(JobPaths.ExitCanvas));
        var at = game.Worker().transform.position;
        game.World.HoldKey(Key.D, 1f);
        game.World.StepSeconds(2);
        Assert.Equal(at, game.Worker().transform.position);
        Assert.Equal("60", game.Text(MoveBrickPaths.ClockText));
        Assert.Equal(JobPaths.ShiftSeconds, game.Bricks().TimeRemaind);
    }

    [Fact]
    public void Keys_walk_the_worker_at_its_speed_and_turn_its_carry_point()
    {
        using var game = Carrying();
        var x = game.Worker().transform.position.X;
        game.World.HoldKey(Key.D, 0.5f);
        // Half a second covers about 1.5 units, so the walking speed is near 3 units a second. The
        // range leaves room for frame rounding.
        Assert.InRange(game.Worker().transform.position.X - x, 1.4f, 1.6f);
        Assert.Equal(0.282f, game.Worker().FrontSlot!.transform.localPosition.X);
        game.World.HoldKey(Key.A, 0.1f);
        // The carry point is mirrored by its sign when the worker turns, so the bricks stay in
        // front of the worker.
        Assert.Equal(-0.282f, game.Worker().FrontSlot!.transform.localPosition.X);
    }

    [Fact]
    public void The_stick_walks_the_worker_where_it_is_dragged()
    {
        using var game = Carrying();
        var x = game.Worker().transform.position.X;
        var bg = (Engine.Core.RectTransform)game.World.Get(Root + JobPaths.Joystick + "/Background").transform;
        var centre = game.World.CentreOf(bg);
        var input = game.Context.Input;
        // The press and the drag are separate frames: the stick is first touched at its centre,
        // then pulled right. The release is stepped too, so the drag does not stay held.
        input.SetPointer(centre, true);
        game.StepFrames(1);
        input.SetPointer(centre + new System.Numerics.Vector2(200, 0), true);
        game.World.StepSeconds(0.5);
        input.SetPointer(centre + new System.Numerics.Vector2(200, 0), false);
        game.StepFrames(1);
        Assert.InRange(game.Worker().transform.position.X - x, 1.2f, 1.6f);
    }

    [Fact]
    public void Half_a_second_at_a_stack_loads_six_bricks_then_picking_stops()
    {
        using var game = Carrying();
        game.PutWorker(Stack(game, 2));
        game.World.StepSeconds(0.3);
        // A range is used because the reading falls in the middle of loading. The full-load sign
        // must stay hidden until the sixth brick.
        Assert.InRange(game.Worker().CurrBrickListNum, 3, 5);
        Assert.False(game.World.IsShown(MoveBrickPaths.Worker + "/" + MoveBrickPaths.StateCanvas));
        game.World.StepSeconds(1);
        Assert.Equal(6, game.Worker().CurrBrickListNum);
        Assert.Equal(6, game.Worker().CurrBrickNum.BrickType2Num);
        Assert.True(game.World.IsShown(MoveBrickPaths.Worker + "/" + MoveBrickPaths.StateCanvas), "the full-load sign shows");
        Assert.Equal(6, game.World.Get(MoveBrickPaths.Worker + "/" + MoveBrickPaths.FrontSlot).transform.childCount);
        // Each brick of type 2 adds 0.06 to the stack, so six give 0.36. The count, the height and
        // the objects under the carry point must agree.
        Assert.Equal(6 * 0.06f, game.Worker().CurrBrickHeight, 4);
    }

    /// <summary>
    /// Loads lists brick types in the order they are picked up, lowest first. The other arrays hold
    /// counts, with type 1 at index 0, type 2 at index 1 and type 3 at index 2.
    /// </summary>
    public sealed record Delivery(string Name, int[] Loads, int[] Asked, int[] AskedAfter, int[] KeptAfter, float Wage);

    /// <summary>
    /// The wages come from 3 for a red, 5 for a grey and 8 for a blue: three reds make 9, five
    /// greys 25. Each row leaves part of the demand open, because a fully served pile draws a new
    /// random one and the expected counts would no longer hold.
    /// </summary>
    public static TheoryData<Delivery> Deliveries => new()
    {
        new("four reds to a pile asking three keep the lowest", [1, 1, 1, 1], [3, 4, 0], [0, 4, 0], [1, 0, 0], 9),
        new("six greys to a pile asking five greys and three blues", [2, 2, 2, 2, 2, 2], [0, 5, 3], [0, 0, 3], [0, 1, 0], 25),
        new("mixed load leaves what the pile did not ask", [1, 3, 1, 3], [0, 4, 1], [0, 4, 0], [2, 0, 1], 8),
        new("nothing the pile asks for changes nothing", [3, 3], [5, 4, 0], [5, 4, 0], [0, 0, 2], 0),
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void Delivery_takes_the_upper_bricks_the_pile_asks_for(Delivery d)
    {
        using var game = Carrying();
        // Each visit is just long enough for one brick, which fixes the order of the stack as the
        // row lists it.
        foreach (var type in d.Loads) game.Load(type, 0.05);
        game.Pile(1).Ask(d.Asked[0], d.Asked[1], d.Asked[2]);
        game.Deliver(1);
        var w = game.Worker();
        // Slot 0 of the demand is not a brick type and is skipped, so the slice lines up with the
        // row's three counts.
        Assert.True(d.AskedAfter.SequenceEqual(game.Pile(1).BrickRequireNum[1..]), d.Name);
        Assert.Equal(d.KeptAfter, new[] { w.CurrBrickNum.BrickType1Num, w.CurrBrickNum.BrickType2Num, w.CurrBrickNum.BrickType3Num });
        Assert.Equal(d.KeptAfter.Sum(), w.CurrBrickListNum);
        game.StepFrames(1);
        Assert.Equal(MoveBrickPaths.SumGainsPrefix + d.Wage, game.Text(MoveBrickPaths.SumGainsText));
        // The work zone lights up only when the pile took something. A visit that delivers nothing
        // must not start it.
        Assert.Equal(d.Wage > 0, game.World.IsShown(MoveBrickPaths.Site + "/BricksPile1/ColliderObj"));
    }

    /// <summary>
    /// The blue brick lies between two reds and is the one taken, leaving a gap. The upper red must
    /// move down onto the lower: positions 0.4 and 0.49, each red 0.09 high, and a stack height of
    /// 2 * 0.09 = 0.18.
    /// </summary>
    [Fact]
    public void Kept_bricks_are_restacked_from_the_bottom()
    {
        using var game = Carrying();
        foreach (var type in new[] { 1, 3, 1 }) game.Load(type, 0.05);
        game.Pile(1).Ask(0, 0, 5);
        game.Deliver(1);
        var w = game.Worker();
        Assert.Equal([1, 1], w.CurrBrickList[..2].Select(b => b.type));
        Assert.Equal(0.4f, w.CurrBrickList[0].brick!.transform.localPosition.Y, 4);
        Assert.Equal(0.49f, w.CurrBrickList[1].brick!.transform.localPosition.Y, 4);
        Assert.Equal(0.18f, w.CurrBrickHeight, 4);
    }

    [Fact]
    public void Pile_canvas_shows_the_asked_types_in_order_and_asks_anew_once_served()
    {
        using var game = Carrying();
        var pile = game.Pile(1);
        pile.Ask(0, 2, 0);
        // Only type 2 is asked for, yet it appears in the first image: the canvas fills its places
        // with the asked types and leaves the rest blank, so an image's number is not a brick
        // type.
        Assert.Equal("2", game.World.TextAt(MoveBrickPaths.Site + "/BricksPile1/Canvas/Image1/Text"));
        Assert.Equal("", game.World.TextAt(MoveBrickPaths.Site + "/BricksPile1/Canvas/Image2/Text"));
        game.Load(2, 0.15);
        game.Deliver(1);
        // Two bricks serve the demand of two completely, and the pile then draws a new one. The
        // numbers are random, so only their shape is checked: two types, 3 to 9 of each, and slot
        // 0 left at zero.
        var asked = pile.BrickRequireNum[1..].Where(n => n > 0).ToArray();
        Assert.Equal(2, asked.Length);
        Assert.All(asked, n => Assert.InRange(n, 3, 9));
        Assert.Equal(0, pile.BrickRequireNum[0]);
    }

    /// <summary>
    /// The second delivery comes about three seconds after the first. Four seconds later the first
    /// one's five seconds are long over, so the zone can only be lit because the timer was
    /// restarted. A further 1.2 seconds passes the new limit.
    /// </summary>
    [Fact]
    public void The_work_zone_stays_on_five_seconds_after_the_last_serving_delivery()
    {
        using var game = Carrying();
        game.Pile(1).Ask(5, 0, 5);
        game.Load(1, 0.05);
        game.Deliver(1);
        var zone = MoveBrickPaths.Site + "/BricksPile1/ColliderObj";
        game.World.StepSeconds(3);
        Assert.True(game.World.Get(MoveBrickPaths.Site + "/BricksPile1/Bricklayer1").GetComponent<BuildingSiteWorkerBehaviour>()!.HasBrick);
        game.Load(1, 0.05);
        game.Deliver(1);
        game.World.StepSeconds(4);
        Assert.True(game.World.IsShown(zone), "a new delivery restarts the five seconds");
        game.World.StepSeconds(1.2);
        Assert.False(game.World.IsShown(zone));
        // The bricklayer is given two more frames to lose its brick after the zone goes dark.
        game.StepFrames(2);
        Assert.False(game.World.Get(MoveBrickPaths.Site + "/BricksPile1/Bricklayer1").GetComponent<BuildingSiteWorkerBehaviour>()!.HasBrick);
    }

    /// <summary>
    /// Drops a full load of six and then picks up two. The pile asks for nine and must end at 9 - 2
    /// = 7; if the dropped bricks were still counted, it would fall further and the wage would be
    /// too high.
    /// </summary>
    [Fact]
    public void After_dropping_the_load_a_delivery_takes_only_what_is_carried()
    {
        using var game = Carrying();
        game.Load(1);
        game.World.Click(Root + MoveBrickPaths.DropButton);
        Assert.Equal(0, game.Worker().CurrBrickListNum);
        Assert.False(game.World.IsShown(MoveBrickPaths.Worker + "/" + MoveBrickPaths.StateCanvas));
        game.Load(1, 0.15);
        game.Pile(1).Ask(9, 0, 9);
        game.Deliver(1);
        Assert.Equal(2, game.Worker().getBrickType1FinNum());
        Assert.Equal(7, game.Pile(1).BrickRequireNum[1]);
    }

    /// <summary>
    /// Checks the key shortcuts. No stamina is set here, so this also relies on a shift starting
    /// with enough of it for a burst.
    /// </summary>
    [Fact]
    public void Space_speeds_up_and_Q_drops_the_load()
    {
        using var game = Carrying();
        game.Load(3, 0.25);
        game.World.PressKey(Key.Space);
        Assert.True(game.Worker().IsSpeedingUp);
        game.World.PressKey(Key.Q);
        Assert.Equal(0, game.Worker().CurrBrickListNum);
    }

    [Fact]
    public void Speed_burst_needs_full_stamina_lasts_200_frames_and_tops_out_near_seven()
    {
        using var game = Carrying();
        var w = game.Worker();
        // Just under the limit must be refused: the burst needs the full 100, not a rounded one.
        w.Stamina = 99.9f;
        w.SpeedUp();
        Assert.False(w.IsSpeedingUp);
        w.Stamina = 100f;
        game.World.Click(Root + MoveBrickPaths.SpeedUpButton);
        Assert.True(w.IsSpeedingUp);
        Assert.Equal(MoveBrickPaths.SpeedingLabel, game.Text(MoveBrickPaths.SpeedUpButton + "/Text"));
        Assert.True(game.Shown(MoveBrickPaths.SpeedingText));
        // The burst is still on after 199 frames and ends on the next. It is counted in frames, so
        // a changed frame time would change its length in seconds.
        game.StepFrames(199);
        Assert.True(w.IsSpeedingUp);
        Assert.InRange(w.speed, 7.0f, 7.11f);
        game.StepFrames(1);
        Assert.False(w.IsSpeedingUp);
        Assert.Equal(w.MinSpeed, w.speed);
        Assert.Equal(MoveBrickPaths.SpeedUpLabel, game.Text(MoveBrickPaths.SpeedUpButton + "/Text"));
        // Refilling an empty bar in 334 frames takes about 0.3 a frame, as 100 / 334 is just under
        // 0.3. The label must read 100% again by then.
        game.StepFrames(334);
        Assert.True(w.Stamina >= 100f);
        Assert.Equal("100%", game.Text(MoveBrickPaths.ProgressText));
    }

    /// <summary>
    /// Covers both stages of a normal end: the card shows wage and gain without touching the
    /// player, then collecting applies everything at once and leads back to the city door. Three
    /// greys at 5 each make the wage of 15.
    /// </summary>
    [Fact]
    public void End_of_the_shift_shows_the_gain_and_collecting_costs_status_raises_physique_pays_adds_four_hours_and_returns()
    {
        using var game = Carrying();
        var p = game.Player;
        var (satiety, healthy, mood) = (p.Satiety, p.Healthy, p.Mood);
        var physique = p.getPlayerAttribute().Pphysique;
        var money = p.getPlayerMoney();
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        game.Pile(1).Ask(9, 9, 0);
        game.Load(2, 0.25);
        game.Deliver(1);
        // Loading and delivering have already used a little of the minute, so this leaves the
        // clock in its last second, still reading 1. The next 0.6 seconds take it past the end.
        game.World.StepSeconds(59.5);
        Assert.True(game.Bricks().GameStarted);
        Assert.Equal("1", game.Text(MoveBrickPaths.ClockText));
        game.World.StepSeconds(0.6);
        Assert.False(game.Bricks().GameStarted);
        Assert.Equal("0", game.Text(MoveBrickPaths.ClockText));
        Assert.True(game.Shown(JobPaths.EndCanvas));
        // The card shows the drawn gain; nothing of the shift is applied until the player collects.
        var shown = game.Text(MoveBrickPaths.GainsText);
        Assert.StartsWith("获得工资：15\n<color=#FF7788>体魄+", shown, StringComparison.Ordinal);
        Assert.Equal("3", game.Text(MoveBrickPaths.EndCount2));
        Assert.Equal((satiety, healthy, mood, physique), (p.Satiety, p.Healthy, p.Mood, p.getPlayerAttribute().Pphysique));
        Assert.Equal(clock, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));

        game.World.Click(Root + MoveBrickPaths.EndCollectButton);
        var gain = p.getPlayerAttribute().Pphysique - physique;
        Assert.InRange(gain, 75, 150);
        Assert.Equal($"获得工资：15\n<color=#FF7788>体魄+{gain}</color>", shown);
        // The gain raises the satiety maximum by one for every 50 physique, and the current value with it.
        var raised = (physique + gain) / 50 - physique / 50;
        // With physique 40 and a gain of 80, raised is 120 / 50 - 40 / 50 = 2, so satiety falls by
        // 38 and not by 40. Health and mood each fall by exactly 10.
        Assert.Equal((satiety - 40 + raised, healthy - 10, mood - 10), (p.Satiety, p.Healthy, p.Mood));
        Assert.Equal(money + 15, p.getPlayerMoney());
        Assert.Equal(clock + 4, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        game.StepFrames(3);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        // The city must take its hour from the stored value, so the four hours show in the running
        // clock as well as in the preference.
        Assert.Equal(clock + 4, game.Hub.NowTimeHours, 3);
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.ReturnFromBuildingSiteGame));
        var door = JobShiftControl.Door("BuildingSite", MoveBrickPaths.FallbackDoor);
        Assert.Equal(door, new System.Numerics.Vector2(p.transform.position.X, p.transform.position.Y));
    }

    /// <summary>
    /// The four hours are the price of the shift, not of the wage, so collecting zero still moves
    /// the clock.
    /// </summary>
    [Fact]
    public void A_shift_without_deliveries_pays_nothing_but_still_takes_four_hours()
    {
        using var game = Carrying();
        var money = game.Player.getPlayerMoney();
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        game.WorkToTheEnd();
        game.World.Click(Root + MoveBrickPaths.EndCollectButton);
        Assert.Equal(money, game.Player.getPlayerMoney());
        Assert.Equal(clock + 4, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
    }

    /// <summary>
    /// A delivery is made first so that there is a wage to lose. Leaving early must drop it, along
    /// with all costs.
    /// </summary>
    [Fact]
    public void Leaving_before_the_end_pays_and_costs_nothing()
    {
        using var game = Carrying();
        var p = game.Player;
        var before = (p.Satiety, p.Healthy, p.Mood, p.getPlayerMoney(), p.getPlayerAttribute().Pphysique);
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        game.Pile(1).Ask(9, 9, 0);
        game.Load(1, 0.25);
        game.Deliver(1);
        game.World.PressKey(Key.Escape);
        Assert.True(game.Shown(JobPaths.ExitCanvas));
        var at = game.Worker().transform.position;
        game.World.HoldKey(Key.D, 0.3f);
        // The worker stands still while the exit card is open, even with a walking key held.
        Assert.Equal(at, game.Worker().transform.position);
        game.World.Click(Root + JobPaths.ExitConfirmButton);
        game.StepFrames(3);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        Assert.Equal(before, (p.Satiety, p.Healthy, p.Mood, p.getPlayerMoney(), p.getPlayerAttribute().Pphysique));
        Assert.Equal(clock, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
    }

    /// <summary>
    /// The third way out: the shift has run its full time, so its status cost and physique apply,
    /// but wage and the four hours belong to collecting and are left out.
    /// </summary>
    [Fact]
    public void Leaving_an_ended_shift_without_collecting_costs_its_status_and_gives_its_physique_once_without_pay()
    {
        using var game = Carrying();
        var p = game.Player;
        var (satiety, healthy, mood, money) = (p.Satiety, p.Healthy, p.Mood, p.getPlayerMoney());
        var physique = p.getPlayerAttribute().Pphysique;
        var clock = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime);
        game.WorkToTheEnd();
        // The control is fetched while the site is open, because its flags are read after the
        // scene has changed to the city.
        var shift = game.Bricks();
        game.World.PressKey(Key.Escape);
        game.World.Click(Root + JobPaths.ExitConfirmButton);
        game.StepFrames(3);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        var gain = p.getPlayerAttribute().Pphysique - physique;
        Assert.InRange(gain, 75, 150);
        var raised = (physique + gain) / 50 - physique / 50;
        Assert.Equal((satiety - 40 + raised, healthy - 10, mood - 10), (p.Satiety, p.Healthy, p.Mood));
        Assert.Equal(money, p.getPlayerMoney());
        Assert.Equal(clock, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime));
        Assert.False(shift.WagePaid);
        // Settling and paying are separate flags: the shift's effects count as applied although no
        // wage was paid.
        Assert.True(shift.ShiftSettled);
    }

    public enum Answer { Video, Voucher, CoolDown, NoPlacement, Failed }

    /// <summary>
    /// Two reds at 3 each earn 6, so an answer that pays must add 12 and one that does not must add
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(Answer.Video, 2)]
    [InlineData(Answer.Voucher, 2)]
    [InlineData(Answer.CoolDown, 0)]
    [InlineData(Answer.NoPlacement, 2)]
    [InlineData(Answer.Failed, 0)]
    public void Doubled_wage_answers_each_ad_status(Answer answer, int times)
    {
        using var game = Carrying();
        game.Pile(1).Ask(9, 9, 0);
        game.Load(1, 0.15);
        game.Deliver(1);
        game.WorkToTheEnd();
        var money = game.Player.getPlayerMoney();
        var adm = AdManager.Instance!;
        switch (answer)
        {
            case Answer.Voucher: adm.UseAdReplacementVoucher(); break;
            case Answer.CoolDown: adm.Debug_RecordLastAdTime(); break;
            case Answer.NoPlacement: adm.RewardAdId = "no"; break;
            case Answer.Failed: game.Context.Settings.Set(ServiceSettings.AdNetwork, ServiceSettings.NetworkUnavailable); break;
        }
        var control = game.Bricks();
        game.World.Click(Root + MoveBrickPaths.AdDoubleButton);
        if (answer == Answer.Video) game.Until(() => control.WagePaid, "the video pays");
        Assert.Equal(money + 6 * times, game.Player.getPlayerMoney());
        game.StepFrames(2);
        // Paying also ends the visit and returns to the city. Without payment the player stays at
        // the site and can still collect the plain wage.
        Assert.Equal(times == 0 ? SceneNames.MoveBricks : SceneNames.Main, ActiveScene(game));
        if (times == 0) Assert.False(game.Shown(JobPaths.NoticeCanvasLite1), "the site shows no cool-down notice");
        if (answer == Answer.Voucher) Assert.False(adm.IsUsingAdReplacementVoucher());
    }

    /// <summary>
    /// Collects while the video is still running, then delivers the reward late. Whichever comes
    /// first pays, and the other must find the wage already paid: the total is 6, not 12 or 18.
    /// </summary>
    [Fact]
    public void A_video_reward_after_collecting_pays_nothing_more()
    {
        // The video is given three seconds so that it cannot finish between the click and the
        // collecting call.
        using var game = Carrying(w => w.Context.Settings.Set("ads.videoSeconds", "3"));
        game.Pile(1).Ask(9, 9, 0);
        game.Load(1, 0.15);
        game.Deliver(1);
        game.WorkToTheEnd();
        var money = game.Player.getPlayerMoney();
        var control = game.Bricks();
        game.World.Click(Root + MoveBrickPaths.AdDoubleButton);
        control.EndGame();
        control.AdDoubleReward();
        Assert.Equal(money + 6, game.Player.getPlayerMoney());
    }
}

/// <summary>The building site opened on its own, without the city's player and ad manager.</summary>
public sealed class MoveBrickWithoutPlayerTests
{
    /// <summary>
    /// The site must run to its end with no player to charge or reward, so the card reads zero wage
    /// and zero physique. No waiting follows the ad click: the wage has to be marked as paid at
    /// once, even though it is zero, or the game would not return to the city.
    /// </summary>
    [Fact]
    public void Without_a_player_the_shift_costs_nothing_gains_no_physique_and_the_video_pays_at_once()
    {
        using var game = Game.Tests.Harness.GameWorld.Start(SceneNames.MoveBricks);
        game.World.Click(Root + JobPaths.StartButton);
        game.World.StepSeconds(61);
        Assert.Equal("获得工资：0\n<color=#FF7788>体魄+0</color>", game.Text(MoveBrickPaths.GainsText));
        var control = game.Bricks();
        game.World.Click(Root + MoveBrickPaths.AdDoubleButton);
        Assert.True(control.WagePaid);
        game.StepFrames(2);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
    }
}

/*
 * Tests a ball game from the entry conditions to the texts on the result panel. The hub's DoSports
 * is the main path: it refuses a tired or unwilling player, otherwise takes time and satiety,
 * combines skill level and luck draw into a result from 0 to 4, and applies the health and mood
 * changes of that row. Other tests call the single steps directly to pin their tables and limits.
 * Luck is fixed by replacing the player's random pool, while skill and physique gains stay random
 * and are checked as ranges.
 */
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>A game at a ball court: who may play, what it costs, and the result chosen from skill and luck.</summary>
public class SportsTests
{
    private const string Info3 = "MainUI/CanvasInfo3";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    /// <summary>
    /// Two frames pass before the values are set, so that the start of the game is over by the time
    /// satiety and mood are written.
    /// </summary>
    private static GameWorld Court(int satiety = 100, int mood = 100)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.Satiety = satiety;
        game.Player.Mood = mood;
        return game;
    }

    /// <summary>Makes the player's luck draw always answer <paramref name="draw"/>.</summary>
    private static void FixDraw(GameWorld game, int draw)
    {
        // The pool has five outcomes, 0 to 4. For a draw of 3, outcome 3 gets rate 1 and the
        // closing call carries rate 0, so nothing else can come up. For a draw of 0 no outcome is
        // set and the closing call carries rate 1 instead.
        var pool = Utils.RandomPoolInit(5);
        if (draw > 0) Utils.RandomPoolSetData(ref pool, draw, 1);
        Utils.RandomPoolCalcAllRange(ref pool, new RandomData { rate = draw == 0 ? 1 : 0 });
        game.Player.SportEventRandomPool = pool;
    }

    [Fact]
    public void A_luck_draw_at_the_very_top_of_its_pool_is_the_last_outcome()
    {
        using var game = Court();
        // The random source is swapped for one that answers at its upper end, where a range check
        // that is off by one would find no outcome.
        game.Context.Random.UseSource(new RandomPoolTests.TopSource());
        Assert.Equal(4, game.Player.GenSportsResult());
    }

    /// <summary>
    /// Each limit is tested on both sides, 39 against 40 and 19 against 20. The last case fails
    /// both conditions and expects the text about tiredness, which fixes the order of the checks.
    /// </summary>
    [Theory]
    [InlineData("satiety 39 is too tired", 39, 100, false, GameControl.SportsTiredText)]
    [InlineData("satiety 40 plays", 40, 100, true, "")]
    [InlineData("mood 19 does not want to", 100, 19, false, GameControl.SportsMoodText)]
    [InlineData("mood 20 plays", 100, 20, true, "")]
    [InlineData("tiredness is told first", 10, 5, false, GameControl.SportsTiredText)]
    public void Playing_needs_satiety_40_and_mood_20_and_a_refusal_changes_nothing(string why, int satiety, int mood, bool plays, string toast)
    {
        using var game = Court(satiety, mood);
        var clock = game.Hub.MainSceneStartTime;
        var before = game.Player.getPlayerAttribute();

        Assert.Equal(plays, game.Hub.DoSports(GameControl.Basketball));

        var after = game.Player.getPlayerAttribute();
        if (plays)
        {
            // A game moves the clock by two hours and costs 30 satiety: starting at 40 leaves 10,
            // plus whatever the maximum has gained.
            Assert.Equal(clock + 2, game.Hub.MainSceneStartTime);
            // Physique raises the satiety maximum, and the current value rises with it.
            Assert.Equal(satiety - 30 + (after.maxSatiety - before.maxSatiety), game.Player.Satiety);
            // Both gains are drawn at random, so only their ranges can be checked.
            Assert.InRange(after.basketball - before.basketball, 1, 3);
            Assert.InRange(after.Pphysique - before.Pphysique, 10, 30);
            Assert.True(game.World.IsShown(Info3), why);
        }
        else
        {
            Assert.Equal(toast, game.World.TextAt(Toast));
            Assert.Equal(clock, game.Hub.MainSceneStartTime);
            Assert.Equal((satiety, mood), (game.Player.Satiety, game.Player.Mood));
            Assert.Equal(before.basketball, after.basketball);
            Assert.Equal(before.Pphysique, after.Pphysique);
            Assert.False(game.World.IsShown(Info3), why);
        }
    }

    /// <summary>
    /// A skill of 10 is level 1, and with draw 3 that makes result 4; a skill of 300 is level 4,
    /// and draw 4 throws it down to 0. The second and fourth cases share result 4 but expect
    /// different texts, so the result number alone does not decide the text.
    /// </summary>
    [Theory]
    [InlineData("a beginner without luck", GameControl.Basketball, 0, 0, 0, "完全不会打，站在场上不知道该干啥，只能看着队友4打5。。。")]
    [InlineData("a master without luck", GameControl.Volleyball, 400, 0, 4, "实力超群，超级棒！")]
    [InlineData("a master's bad day", GameControl.Badminton, 300, 4, 0, "球飞过来硬是看着都接不到。。。还得练啊！")]
    [InlineData("level 1 lifted to the top", GameControl.PingPang, 10, 3, 4, "感受到了无敌的寂寞。。。")]
    [InlineData("level 2 with a little luck", GameControl.Basketball, 50, 1, 3, "发挥的非常好，整场下来各项数据都不错，也赢了很多局。")]
    public void The_result_text_and_status_follow_skill_and_luck(string why, string sport, int attr, int draw, int result, string text)
    {
        using var game = Court(satiety: 100, mood: 50);
        // All four skills get the same value, so the setup need not know which sport the case
        // plays.
        game.Player.Data.attribute.basketball = attr;
        game.Player.Data.attribute.volleyball = attr;
        game.Player.Data.attribute.badminton = attr;
        game.Player.Data.attribute.pingpang = attr;
        // Health and mood both start at 50, which leaves room for a change in either direction
        // without reaching a limit.
        var health = game.Player.Healthy = 50;
        FixDraw(game, draw);

        Assert.True(game.Hub.DoSports(sport), why);

        Assert.Equal(text + GameControl.SportsHintText, game.World.TextAt(Info3 + "/Text1"));
        var second = game.World.TextAt(Info3 + "/Text2");
        var healthChange = GameControl.SportsHealthChanges[result];
        var moodChange = GameControl.SportsMoodChanges[result];
        // The gain is random, so it is measured from the attribute first and then used to build
        // the expected text.
        var gain = Attribute(game, sport) - attr;
        Assert.InRange(gain, 1, 3);
        // Only the beginning is compared, because the physique amount that follows the plus sign
        // is random.
        Assert.StartsWith(GameControl.SportsSecondText(sport, healthChange, moodChange, gain) + "\n<color=#FF7788>体魄 +", second);
        Assert.Equal(health + healthChange, game.Player.Healthy);
        Assert.Equal(50 + moodChange, game.Player.Mood);
    }

    private static int Attribute(GameWorld game, string sport)
    {
        // Any name other than the first three reads the table tennis skill, so this helper suits
        // only the four sports played at a court.
        var a = game.Player.getPlayerAttribute();
        return sport switch
        {
            GameControl.Basketball => a.basketball,
            GameControl.Volleyball => a.volleyball,
            GameControl.Badminton => a.badminton,
            _ => a.pingpang,
        };
    }

    /// <summary>
    /// Zero is written with a plus sign, as +0, while a negative mood change brings its own minus
    /// sign and gets no plus.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0, "<color=#FFFFFF>用时: 2小时\n<color=#FF8900>体力 -30\n<color=#00B7FF>健康 +10\n<color=#FF3300>心情 +0\n<color=#1CFF59>收获: 篮球属性 +2")]
    [InlineData(0, 10, -10, "<color=#FFFFFF>用时: 2小时\n<color=#FF8900>体力 -30\n<color=#00B7FF>健康 +10\n<color=#FF3300>心情 -10\n<color=#1CFF59>收获: 篮球属性 +2")]
    public void The_second_text_signs_mood_and_names_the_gain(int result, int health, int mood, string expected)
    {
        using var game = GameWorld.Start();
        var change = game.Hub.CalSportsStatusData(result);
        Assert.Equal((health, mood), (change.healthyChanged, change.moodChanged));
        Assert.Equal(expected, GameControl.SportsSecondText(GameControl.Basketball, change.healthyChanged, change.moodChanged, 2));
    }

    /// <summary>
    /// Results -1 and 5 lie just outside the rows 0 to 4 and give zeros; 3 and 4 show that the top
    /// two rows are still read.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(3, 15, 10)]
    [InlineData(4, 20, 20)]
    public void Results_outside_the_table_change_nothing(int result, int health, int mood)
    {
        using var game = GameWorld.Start();
        var change = game.Hub.CalSportsStatusData(result);
        // Satiety and money stay 0 even for valid results, so the 30 satiety that a game costs is
        // not part of this data.
        Assert.Equal((health, mood, 0, 0d), (change.healthyChanged, change.moodChanged, change.satietyChanged, change.moneyChanged));
    }

    /// <summary>
    /// Each step is tested with the last value below it and the first value on it, such as 9 and
    /// 10; above 300 the level stays at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(119, 2)]
    [InlineData(120, 3)]
    [InlineData(299, 3)]
    [InlineData(300, 4)]
    [InlineData(500, 4)]
    public void Skill_levels_step_at_10_50_120_and_300(int attr, int level) => Assert.Equal(level, GameControl.SportsSkillLevel(attr));

    /// <summary>
    /// The rows fit one rule: level plus draw while the sum is at most 4, otherwise 4 minus the
    /// draw. Level 1 with draw 3 gives 4, but level 3 with draw 2 would give 5 and so becomes 4 - 2
    /// = 2.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4)]
    [InlineData(4, 1, 3)]
    [InlineData(4, 2, 2)]
    [InlineData(4, 3, 1)]
    [InlineData(4, 4, 0)]
    [InlineData(1, 3, 4)]
    [InlineData(1, 4, 0)]
    [InlineData(0, 2, 2)]
    [InlineData(2, 2, 4)]
    [InlineData(3, 2, 2)]
    public void Skill_and_luck_combine_into_a_result(int level, int draw, int result)
    {
        using var game = GameWorld.Start();
        Assert.Equal(result, game.Hub.CalculateOffset(level, draw));
    }

    /// <summary>A draw outside 0 to 4 (a pool that found no outcome) must still pick a row of the text table.</summary>
    [Theory]
    [InlineData(0, -1, 4)]
    [InlineData(2, -1, 4)]
    [InlineData(4, -1, 4)]
    [InlineData(0, 5, 0)]
    [InlineData(3, 9, 0)]
    public void A_draw_outside_the_pool_falls_to_the_nearest_row(int level, int draw, int result)
    {
        using var game = GameWorld.Start();
        // These rows fit 4 minus the draw, held within 0 to 4, whatever the level: draw -1 gives 5
        // and becomes 4, draw 9 gives -5 and becomes 0.
        Assert.Equal(result, game.Hub.CalculateOffset(level, draw));
    }

    [Fact]
    public void A_sport_no_court_plays_gives_no_text_and_no_gain()
    {
        using var game = Court();
        FixDraw(game, 1);
        var before = game.Player.getPlayerAttribute();

        // A name that matches none of the four sports is not refused: the call still returns true
        // and the satiety is still spent.
        Assert.True(game.Hub.DoSports("足球"));

        var after = game.Player.getPlayerAttribute();
        Assert.Equal((before.basketball, before.volleyball, before.badminton, before.pingpang),
            (after.basketball, after.volleyball, after.badminton, after.pingpang));
        Assert.Equal(GameControl.SportsHintText, game.World.TextAt(Info3 + "/Text1"));
        // The word checked here labels the skill gain, so the line must be missing when no skill
        // has grown.
        Assert.DoesNotContain("收获", game.World.TextAt(Info3 + "/Text2"));
        Assert.Equal(100 - 30 + (after.maxSatiety - before.maxSatiety), game.Player.Satiety);
    }
}

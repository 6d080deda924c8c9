using System.Globalization;
using Engine;
using Engine.Core;
using Game.Player;

namespace Game.Core;

// One game at a ball court: time and satiety spent, the court's attribute and physique gained, and a text chosen
// from the player's skill at that sport and a weighted draw of luck.
public partial class GameControl
{
    public const string Basketball = "篮球";
    public const string Volleyball = "排球";
    public const string Badminton = "羽毛球";
    public const string PingPang = "乒乓球";

    /// <summary>Satiety one game costs; playing needs this plus 10.</summary>
    public const int SportsSatietyCost = 30;
    public const int SportsMoodNeeded = 20;
    public const float SportsHours = 2f;

    public const string SportsTiredText = "没力气运动了!（体力大于40）";
    public const string SportsMoodText = "心情失落，不想运动。（心情大于20）";
    public const string SportsHintText = "\n<color=#C0FF9C>（运动相关属性越高，优秀发挥概率越大）";

    /// <summary>The sports in the column order of <see cref="SportsResultTexts"/>.</summary>
    public static readonly string[] Sports = [Basketball, Volleyball, Badminton, PingPang];

    public static readonly int[] SportsHealthChanges = [10, 10, 10, 15, 20];
    public static readonly int[] SportsMoodChanges = [-10, 3, 0, 10, 20];

    /// <summary>Lowest attribute of skill levels 1 to 4 (below 10 is level 0).</summary>
    private static readonly int[] SkillLevelFloors = [10, 50, 120, 300];

    /// <summary>How the game went, by result (rows) and sport (columns, as <see cref="Sports"/>).</summary>
    public static readonly string[,] SportsResultTexts =
    {
        {
            "完全不会打，站在场上不知道该干啥，只能看着队友4打5。。。", "啥也不会，队友说话也听不懂，完全懵逼。。。",
            "球飞过来硬是看着都接不到。。。还得练啊！", "不知道咋握拍子，被大爷嘲笑了，心情失落。。。",
        },
        {
            "打了半天都在打酱油，基本都在给队友传球发球，不过倒是锻炼了身体。", "新手初到，打不好正常，就当锻炼身体了。",
            "简单球能接到了，但还是不太会打。", "能跟小孩那桌55开了，接着努力！",
        },
        {
            "今天虽然发挥的一般，只进了几个球，但最起码不是最菜的。", "慢慢的会打一些了。",
            "跟水平一般的打的有来有回，心情不错。", "跟路人过了两招不落下风，但是面对天天来玩的大爷还是毫无还手之力。",
        },
        {
            "发挥的非常好，整场下来各项数据都不错，也赢了很多局。", "无论打哪个位置都得心应手，队友都觉得很开心。",
            "得心应手，各种动作肆意发挥，引发了路过小朋友的惊叹！", "这次赢多输少，即使大爷过来也能打的有来有回。",
        },
        {
            "超神发挥，仿佛篮球之神附体，Carry全场！！！", "实力超群，超级棒！",
            "现在实力过强，必须隐藏实力，不然没人一起玩了。。。", "感受到了无敌的寂寞。。。",
        },
    };

    public static int SportsResultCount => SportsHealthChanges.Length;

    /// <summary>Plays one game of <paramref name="sportStr"/>; false (nothing changed, a toast shown) when the
    /// player is too tired or too low in mood.</summary>
    public bool DoSports(string sportStr)
    {
        if (Player is null) return false;
        if (Player.Satiety < SportsSatietyCost + 10)
        {
            MainUI?.NoticeCanvasLite1Show(SportsTiredText);
            return false;
        }
        if (Player.Mood < SportsMoodNeeded)
        {
            MainUI?.NoticeCanvasLite1Show(SportsMoodText);
            return false;
        }
        UseTime(SportsHours);

        var attr = Player.getPlayerAttribute();
        var gain = GameRandom.Range(1, 4);
        var draw = Player.GenSportsResult();
        var column = Array.IndexOf(Sports, sportStr);
        int result;
        var text = "";
        switch (column)
        {
            case 0:
                result = calcSkillLevelAndSportsRes(attr.basketball, draw);
                Player.setPlayerBasketBallAttr(gain);
                break;
            case 1:
                result = calcSkillLevelAndSportsRes(attr.volleyball, draw);
                Player.setPlayerVolleyBallAttr(gain);
                break;
            case 2:
                result = calcSkillLevelAndSportsRes(attr.badminton, draw);
                Player.setPlayerBadMintonAttr(gain);
                break;
            case 3:
                result = calcSkillLevelAndSportsRes(attr.pingpang, draw);
                Player.setPlayerPingPangAttr(gain);
                break;
            default:
                result = ClampResult(draw);
                HubLog.Warn("DoSports: no court plays \"" + sportStr + "\"");
                break;
        }
        if (column >= 0) text = SportsResultTexts[result, column];

        var change = CalSportsStatusData(result);
        var first = text + SportsHintText;
        var second = SportsSecondText(sportStr, change.healthyChanged, change.moodChanged, column >= 0 ? gain : 0);
        var physique = GameRandom.Range(10, 31);
        Player.setPlayerPhysiqueAttr(physique);
        second += "\n<color=#FF7788>体魄 +" + physique.ToString(CultureInfo.InvariantCulture);
        MainUI?.CanvasInfo3Show(first, second);
        Player.setPlayerStatusData(-SportsSatietyCost, change.healthyChanged, change.moodChanged, true);
        return true;
    }

    /// <summary>The result panel's second text without its physique line.</summary>
    public static string SportsSecondText(string sportStr, int healthChange, int moodChange, int gain)
    {
        var s = "<color=#FFFFFF>用时: " + SportsHours.ToString(CultureInfo.InvariantCulture) + "小时\n<color=#FF8900>体力 -"
            + SportsSatietyCost.ToString(CultureInfo.InvariantCulture)
            + "\n<color=#00B7FF>健康 +" + healthChange.ToString(CultureInfo.InvariantCulture)
            + "\n<color=#FF3300>心情 " + (moodChange >= 0 ? "+" : "") + moodChange.ToString(CultureInfo.InvariantCulture);
        if (gain > 0) s += "\n<color=#1CFF59>收获: " + sportStr + "属性 +" + gain.ToString(CultureInfo.InvariantCulture);
        return s;
    }

    /// <summary>The health and mood a result gives (0 and 0 outside the table); nothing else changes.</summary>
    public PlayerStatusData CalSportsStatusData(int result)
    {
        var inTable = result >= 0 && result < SportsResultCount;
        return new PlayerStatusData
        {
            healthyChanged = inTable ? SportsHealthChanges[result] : 0,
            moodChanged = inTable ? SportsMoodChanges[result] : 0,
        };
    }

    /// <summary>Skill level 0 to 4 of a sport attribute: below 10, 50, 120, 300, then 300 and more.</summary>
    public static int SportsSkillLevel(int attr)
    {
        var level = 0;
        while (level < SkillLevelFloors.Length && attr >= SkillLevelFloors[level]) level++;
        return level;
    }

    public int calcSkillLevelAndSportsRes(int attr, int draw) => CalculateOffset(SportsSkillLevel(attr), draw);

    /// <summary>Skill and luck: no luck plays at the level, a small draw lifts it, a larger one turns it around
    /// (4 − draw).</summary>
    /// <remarks>A draw outside 0 to 4 (a pool that found no outcome answers −1) would give a row past either end of
    /// the text table; the result falls to the nearest row instead.</remarks>
    public int CalculateOffset(int level, int draw)
    {
        int result;
        if (draw == 0) result = level;
        else if (draw > 0 && draw < 5 - level) result = level + draw;
        else result = 4 - draw;
        return ClampResult(result);
    }

    private static int ClampResult(int result) => Math.Clamp(result, 0, SportsResultCount - 1);
}

namespace Game.Guide;

// The guide's hint and narration tables, one row per stage; a row is read from column 0 up to its first "end".
public partial class PlayerGuideManager
{
    public const string EndMark = "end";

    /// <summary>What the sticky notice puts before a hint: "&gt;&gt;&gt;" and four spaces.</summary>
    public const string HintPrefix = ">>>    ";

    /// <summary>The month's rent of the cheapest room the agent lets ("出租屋(次卧)").</summary>
    public const double CheapestRent = 1500;

    /// <summary>Added to the arrival's hint while the player cannot pay the cheapest room yet.</summary>
    public const string EarnRentFirst = "（房租不够？先去工地搬砖、工厂打工攒钱）";

    public const int StageRows = 8;
    public const int DialogColumns = 10;

    /// <summary>The hint of each stage (8 rows x 1 column).</summary>
    public string[,] TaskTextList = new string[StageRows, 1]
    {
        { "去锦程小区租一间房屋" },
        { "回屋休息" },
        { "到床上睡觉" },
        { "出门看看" },
        { "打开手机查看消息" },
        { "打开手机查看消息" },
        { EndMark },
        { EndMark },
    };

    /// <summary>The narration of each stage (8 rows x 10 columns).</summary>
    public string[,] DialogTextList = NewDialogTextList();

    private static string[,] NewDialogTextList()
    {
        string[][] rows =
        [
            [
                "你背上行囊，带上父母给的生活费，怀着梦想来到这座陌生的城市，一切都很陌生。。。",
                "虽然目前还没有任何规划，但首先找个住的地方肯定是没错的啦。",
                "去租一个房间吧，最起码先有个落脚的地方。\n<color=#FF0000>（不妨去锦程小区问问）",
            ],
            [
                "恭喜你，在这座城市暂时安顿下了，记得按时续租哦。",
                "现在可以回家休息了。\n<color=#FF0000>（回到刚在锦程小区租的房间进行休息）",
            ],
            ["经过了长时间的车程，安顿下来，现在已经不早了，先休息休息吧。\n<color=#FF0000>（靠近床的位置进行睡觉）"],
            ["昨晚睡得很香，早晨醒来活力满满！\n<color=#FF0000>（休息好了，出去看看）"],
            ["好像有消息来了！\n<color=#FF0000>（拿出手机，点击唠嗑APP查看消息）"],
            ["好像有消息来了！\n<color=#FF0000>（拿出手机，点击唠嗑APP查看消息）"],
            [
                "了解到：致富指南APP。\n<color=#FF0000>（玩家指引：手机-致富指南）",
                "那么，梦想之路正式开始了！！！\n<color=#FF0000>（请努力过上更好的生活！）",
            ],
            [],
        ];
        var table = new string[StageRows, DialogColumns];
        for (var r = 0; r < StageRows; r++)
            for (var c = 0; c < DialogColumns; c++)
                table[r, c] = c < rows[r].Length ? rows[r][c] : EndMark;
        return table;
    }

    #region The starter gift

    public const int StarterGiftItem = 25;
    public const int StarterGiftIcon = 47;
    public const string GiftTitle = "恭喜获得新手礼包";
    public const string GiftText = "恭喜获得新手礼包->梦开始的自行车，已放入背包中。";
    public const string GiftButton = "确认";

    /// <summary>Why the gift waits: the bag has no room for it.</summary>
    public const string GiftWaitsForRoom = "背包已满，腾出一格空位即可领取新手礼包：梦开始的自行车";

    #endregion
}

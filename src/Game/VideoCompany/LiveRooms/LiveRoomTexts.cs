/*
 * Holds the fixed wording of the live rooms and their panels together with the node names and
 * paths used to build and find their parts. The two kinds look alike but differ in risk: wording
 * can be edited freely, while a changed name or path must still match the nodes the composers
 * create. Room types are looked up by number through RoomType, and chatter lines through a table
 * whose rows start at 0.
 */
namespace Game.VideoCompany.LiveRooms;

/// <summary>The live rooms' texts, chatter and the paths of their panels.</summary>
public static class LiveRoomTexts
{
    /// <summary>The streamer panel, a canvas of the UI.</summary>
    public const string StreamerCanvas = "CanvasInfo4";
    /// <summary>
    /// Ends in a slash so that a path can be appended: PanelBack + ButtonPath + "1" gives
    /// "BackImage/ButtonsGroup/Button1", a node StreamerCardComposer creates with its own literals.
    /// OptionPath already contains "BackImage/" and must not be prefixed again.
    /// </summary>
    public const string PanelBack = "BackImage/";
    public const string ButtonPath = "ButtonsGroup/Button";
    /// <summary>The list panel's option rows, under its "BackImage".</summary>
    public const string OptionPath = "BackImage/JobSeekerList/OptionGroup/Option";

    /// <summary>
    /// All three are node names, BubbleText included; the label under that name starts out empty.
    /// From a room the path is "VTuber/CanvasWord/CustomerWordText".
    /// </summary>
    public const string FigureName = "VTuber", BubbleName = "CanvasWord", BubbleText = "CustomerWordText";

    public const string ListTitle = "待签约主播列表", ListTitle2 = "每日刷新一次";
    public const string RefreshQuestion = "是否观看广告刷新主播列表？", NoRefresh = "不刷新了", RefreshNow = "立即刷新";
    public const string SignLabel = "签约", SigningMask = "签约中......";
    public const string GuideTitle = "说明";

    public const string PepTalkLabel = "给TA画饼（工作热情拉满，次日恢复）";
    public const string PayCutLabel = "和TA谈降薪(名气已达最高！)";
    /// <summary>
    /// The size tag inside the text overrides the font size of the label that shows it.
    /// </summary>
    public const string TerminateLabel = "<color=#FF0000><size=36>解约</color></size>";
    public const string CloseLabel = "<color=#FFFFFF><size=36>关闭界面</color></size>";

    /// <summary>
    /// This wording credits the CEO for the full passion; the next one is the neutral form.
    /// </summary>
    public const string CeoPepTalkNotice = "该主播在CEO的鼓舞下已经热情满满了！";
    public const string PassionFullNotice = "该主播已经热情满满了！";
    public const string PepTalkMask = "画饼忽悠中......", PayCutMask = "谈话中......", TrafficMask = "培养中......";
    public const string TerminateQuestion = "是否和该主播解约？", TerminateMask = "解约中......";

    /// <summary>
    /// The amounts are plain text, not computed, so they must be kept equal to the costs really
    /// applied. The closing line break lets further text start on its own line.
    /// </summary>
    public const string DoneThingsText = "用时：0.5小时\n<color=#FF8900>体力-10</color>\n<color=#00B7FF>健康-2</color>\n<color=#FF3300>心情-3</color>\n";

    /// <summary>The room type by room number; any other number the empty text.</summary>
    public static string RoomType(int roomIndex) => roomIndex switch
    {
        1 => "音乐主播",
        2 => "烹饪主播",
        3 => "带货主播",
        4 => "体育主播",
        5 => "电竞主播",
        6 => "吃播",
        _ => "",
    };

    /// <summary>The chatter table by streamer type (row 0 = type 1), five lines each.</summary>
    public static readonly string[][] Chatter =
    [
        [
            "觉得好听的麻烦点个关注，不会迷路。",
            "啦啦啦～今天的风儿甜又甜～跑调了别笑，我再来一遍！",
            "那一年的夏天～蝉在唱～后面的词我忘了，嘿嘿。",
            "我的心在飞呀飞～咦，调起高了，大家一起合唱！",
            "谢谢老板送的礼物！笔芯！",
        ],
        [
            "想看主播放点啥进锅里请打在公屏上。",
            "主播专业厨师，每天都在用心的教做菜，请给我点点赞好吗？",
            "OK！现在我们加入葱、姜、料酒去腥三件套。",
            "孜然羊肉你得这么做，按照我的做法，没个十碗米饭都不够。",
            "起锅烧油",
        ],
        [
            "这么一大包只要9块9，现在下单还可享受优惠，赶快下单吧！",
            "不好吃、不正宗、不满意，直接给你退款，都是新鲜现做的。",
            "家人们，3号链接就剩一单了，家人们直接去买吧。",
            "我们家品质、口味、口感全部在线，我们家是越吃越好吃、越吃越想吃的小零食。",
            "传统的手工做法，没有科技与狠活，早拍早派单。",
        ],
        [
            "漂亮！压哨三分，空心入网，这一球太精彩了！",
            "主队虽然落后，但目前还有希望，时间还够。",
            "唉呀，失误啊，怎么能出现这样的失误。",
            "这个赛季，这座城市的球迷等来了他们的超级英雄，今后能带领球队走到哪里？",
            "虽然命中率不高，仅有24中8，但他依然坚持出手！",
        ],
        [
            "这里是前电竞职业选手的直播，直播间的各位观众点点关注，走过路过不要错过。",
            "觉得这把我能赢的粉丝请扣1。",
            "这波操作给不给满分？你，学会了吗？",
            "前期有点劣势，不要急不要慌。",
            "可笑，在我的实力面前，你只能打出gg",
        ],
        [
            "嗯哼，好吃，好吃，嘶溜~",
            "老铁们点点赞，大胃王吃播唤醒你的美食之魂。",
            "感谢大哥送的火箭！",
            "鸡腿、炸串、涮羊肉、方便面，大家想看我吃啥？",
            "太香了实在是！",
        ],
    ];
}

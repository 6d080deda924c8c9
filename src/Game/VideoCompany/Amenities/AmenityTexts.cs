namespace Game.VideoCompany.Amenities;

/// <summary>Texts of the four amenities, shared by their objects and the tests.</summary>
public static class AmenityTexts
{
    public const string BossTeaTitle = "喝茶", StaffTeaTitle = "下午茶", SnackTitle = "零食柜", DinnerTitle = "点餐";
    public const string TeaUsed = "今天已经喝过茶了！";
    public const string BossTeaDone = "神清气爽，感觉成功人士的气质一下子有了!", StaffTeaDone = "啊！舒服！";
    public const string SnackUsed = "今天领取过零食了，明天再来！";
    public const string SnackFullTitle = "领取失败！！！", SnackFullTail = ": 背包中该物品存放数量达到上限。";
    public const string SnackGotTitle = "领到零食啦！", Confirm = "确认";
    public const string OrderLabel = "下单", NoMoney = "金钱不足";

    /// <summary>The once-a-day option's label: the remaining use of today, 1 before it and 0 after.</summary>
    public static string TeaLabel(bool usedToday) =>
        "<color=#85FF6A>喝茶</color>\n<size=30>(今日剩余" + (usedToday ? 0 : 1) + "/1次)</size>";

    public static string SnackLabel(bool usedToday) =>
        "<color=#E17B00>随机领取一份零食</color>\n<size=30>(今日剩余" + (usedToday ? 0 : 1) + "/1次)</size>";
}

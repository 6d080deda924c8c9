namespace Game.Minigames;

/// <summary>The 100 fish of the fishing guide: star s and number n give id (s − 1) × 10 + (n − 1); <see cref="End"/>
/// marks no fish.</summary>
public enum FishTypeIdent
{
    Star1Fish1 = 0,
    Star10Fish10 = 99,
    End = 100,
}

/// <summary>One row of the fishing guide: the fish, its star, its Chinese name and its record weight in jin (0 for a
/// fish never caught; below 0.3 it counts as not unlocked).</summary>
public struct FishData
{
    public int fishId;
    public int fishLevel;
    public string fishCNName;
    public float curMaxWeight;
}

/// <summary>The names and pictures of the guide's fish.</summary>
public static class FishGuide
{
    public const int FishCount = 100;

    /// <summary>The names by star (row) and number within the star.</summary>
    private static readonly string[][] Names =
    [
        ["棕色小鱼", "褐色小鱼", "草色小鱼", "绿色小鱼", "银色小鱼", "蓝色小鱼", "橘色小鱼", "红色小鱼", "紫色小鱼", "灰色小鱼"],
        ["蓝色妖姬", "红色风暴", "美洲黑豹", "蛋黄鱼", "粉色小鱼", "白翅红鱼", "小丑鱼", "大黄蜂", "灰翅红鱼", "红翅灰鱼"],
        ["橘色三角鱼", "冰蓝三角鱼", "小丑三角鱼", "灰色三角鱼", "牛奶咖啡鱼", "巧克力鱼", "炫彩三角鱼", "潜水员", "假日时光", "可爱精灵"],
        ["海蜗牛", "水母", "章鱼", "海参", "海胆", "鱿鱼", "海马", "海龟", "海葵", "小虾"],
        ["青虾", "土虾", "黄虾", "绿虾", "蓝虾", "鞋拔子鱼", "嘟嘟鱼", "皮皮虾", "日落鱼", "小磷虾"],
        ["红蟹", "红膏蟹", "梭子蟹", "小龙虾", "寄居蟹", "青蟹", "金蟹", "大闸蟹", "螳螂虾", "金边梭子蟹"],
        ["佳那大电鳗", "带鱼", "红斑鱼", "橘子鱼", "小丑鱼", "灰翅锦鲤", "红边小丑鱼", "白翅锦鲤", "洋葱炒鸡蛋", "幸运锦鲤"],
        ["黄河大鲤鱼", "帝王鲤鱼", "一坨藤壶", "海底飞燕", "深蓝飞机鱼", "红色飞机鱼", "黑翅金鱼", "食人鱼", "霸王龙", "小鲨鱼"],
        ["金枪鱼", "鲸鱼", "虎鲸", "大鲨鱼", "大龙虾", "霸王鱼", "河豚", "黄龙河豚", "云帆鱼", "海王鱼"],
        ["海精灵", "龙虾大王", "鲨鱼王", "特斯雷拉", "金鳞鱼", "公主鱼", "熔岩火鱼", "晶钻鱼", "红冠鱼", "信号不好"],
    ];

    public static string Name(int fishId) => fishId is >= 0 and < FishCount ? Names[fishId / 10][fishId % 10] : "";

    /// <summary>The star of a fish, 1 to 10.</summary>
    public static int Star(int fishId) => fishId / 10 + 1;

    /// <summary>The picture of a fish: its star's body with the fish's own mark (crabs, shells and the like have
    /// pictures of their own).</summary>
    public static string Picture(int fishId)
    {
        var id = Math.Clamp(fishId, 0, FishCount - 1);
        return "fish/s" + Star(id) + "/" + id;
    }

    /// <summary>The guide rows with the record weights of <paramref name="records"/> (missing records count as 0).</summary>
    public static FishData[] Rows(float[]? records)
    {
        var rows = new FishData[FishCount];
        for (var i = 0; i < FishCount; i++)
            rows[i] = new FishData
            {
                fishId = i,
                fishLevel = Star(i),
                fishCNName = Name(i),
                curMaxWeight = records is not null && i < records.Length && float.IsFinite(records[i]) ? records[i] : 0,
            };
        return rows;
    }
}

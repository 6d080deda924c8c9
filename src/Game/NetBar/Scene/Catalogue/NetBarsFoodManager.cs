using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Storage;

namespace Game.NetBar.Scene;

/// <summary>The snack catalogue on "Managers/FoodManager": rows, unlocks and prices.</summary>
/// <remarks>The unlock set is the preference "NetBarsSubGame_FoodUnlock", the decimal text of a mask with bit n
/// set for snack n; row 0 is a placeholder that is never sold.</remarks>
public class NetBarsFoodManager : Behaviour
{
    public const string FoodUnlockKey = "NetBarsSubGame_FoodUnlock";
    public const int RowCount = 25;
    /// <summary>Picture of snack n: this prefix followed by n.</summary>
    public const string PicturePrefix = "netbar/food/";

    public List<string?> FoodSpriteList = [];
    public NetBarsGameControl? GameController;
    public FoodData[] FoodDataList = new FoodData[RowCount];
    public FoodData[] FoodUnlockedList = new FoodData[RowCount];
    public int FoodUnlockedNum;
    public double TotalRevenue;

    private static readonly Logger FoodLog = Log.For("netbar");

    /// <summary>The snacks: name, description, sale price, unlock price, sold from the first start. Row n is id n + 1.</summary>
    private static readonly (string Name, string Description, double Revenue, double UnlockMoney, bool Unlocked)[] Rows =
    [
        ("矿泉水", "补充水分才能更好赢下这把。", 1, 0, true),
        ("面包", "松软可口。", 1, 200, false),
        ("泡面", "便宜实惠，好吃不贵。", 2, 500, false),
        ("泡面加香肠", "吃泡面怎么能少的了泡面搭档---香肠。", 3, 600, false),
        ("可乐", "肥宅快乐水。", 2, 600, false),
        ("霜碧", "透心凉。", 2, 600, false),
        ("冰红茶", "冰爽一夏。", 2, 600, false),
        ("绿茶", "清热解暑，畅爽一天。", 2, 600, false),
        ("薯片", "香脆可口。", 2, 1200, false),
        // Single-precision constants widened, as the bar has always priced them.
        ("辣条", "童年记忆。", 2.2f, 1500, false),
        ("卤鸡脖", "童年记忆。", 2.3f, 2000, false),
        ("卤鸡腿", "童年记忆。", 2.5, 2200, false),
        ("大浣熊干脆面", "童年记忆，你集齐卡片了吗？", 2, 2000, false),
        ("羊羊配", "童年记忆，嘎嘣脆。", 2, 1800, false),
        ("大根葱", "童年记忆，那些同学、朋友，现在怎么样了。", 2, 1500, false),
        ("高了个高卷心", "童年记忆。", 3, 5000, false),
        ("牛奶", "源自牧场的新鲜营养。", 3, 10000, false),
        ("酸奶", "活力益生菌，喝出轻盈好心情。", 3.5, 12000, false),
        ("玉米热狗肠", "玉米的清甜，热狗的咸香。", 2, 65000, false),
        ("溜圈梅", "酸甜可口，一秒提神。", 1.5, 3000, false),
        ("热干面", "这碗面，勾魂。", 2.5, 8000, false),
        ("豆干", "卤香入味，Q弹有嚼劲。", 2, 6000, false),
        ("果冻", "吸得出的果肉，嚼得到的快乐。", 2, 7000, false),
        ("自热锅", "鲜香麻辣，方便快捷。", 5, 20000, false),
    ];

    protected override void Awake()
    {
        GameController = GameObject.Find(NetBarsScenePaths.GameController)?.GetComponent<NetBarsGameControl>();
        if (FoodSpriteList.Count < RowCount) FoodSpriteList = [.. Enumerable.Range(0, RowCount).Select(i => (string?)(PicturePrefix + i))];
        BuildTable();
        readFoodData();
        FoodUnlockedList = new FoodData[RowCount];
        UpdateFoodUnlockedList();
    }

    private void BuildTable()
    {
        FoodDataList = new FoodData[RowCount];
        for (var i = 0; i < RowCount; i++)
            FoodDataList[i] = new FoodData { foodType = i, picture = FoodSpriteList[i], description = "无", revenue = -1 };
        for (var i = 0; i < Rows.Length; i++)
        {
            var r = Rows[i];
            FoodDataSet(i + 1, r.Name, r.Description, r.Revenue, r.UnlockMoney, r.Unlocked);
        }
    }

    /// <summary>Fills a row.</summary>
    public void FoodDataSet(int index, string? name, string? description, double revenue, double unlockMoney, bool unlocked)
    {
        if (index < 0 || index >= FoodDataList.Length) return;
        ref var row = ref FoodDataList[index];
        row.foodName = name;
        row.description = description;
        row.revenue = revenue;
        row.unlockMoney = unlockMoney;
        row.unlocked = unlocked;
    }

    /// <summary>Applies, or first writes, the snack mask.</summary>
    /// <remarks>A stored text that is no number is treated as absent (logged): the first-start set is written again.</remarks>
    public void readFoodData()
    {
        var stored = PlayerPrefs.GetString(FoodUnlockKey, CatalogueMasks.Absent);
        if (CatalogueMasks.TryParse(stored, out var mask))
        {
            for (var id = 1; id < RowCount; id++) FoodDataList[id].unlocked = Game.Core.Utils.GetBit(mask, id);
            return;
        }
        if (stored != CatalogueMasks.Absent) FoodLog.Warn($"{FoodUnlockKey} \"{stored}\" is not a mask; using the first-start snacks");
        PlayerPrefs.SetString(FoodUnlockKey, CatalogueMasks.FromRows(RowCount, id => FoodDataList[id].unlocked));
        PlayerPrefs.Save();
    }

    /// <summary>Rebuilds the unlocked list, its count and the total.</summary>
    public void UpdateFoodUnlockedList()
    {
        FoodUnlockedNum = 0;
        TotalRevenue = 0;
        foreach (var row in FoodDataList)
        {
            if (!row.unlocked) continue;
            FoodUnlockedList[FoodUnlockedNum++] = row;
            TotalRevenue += row.revenue;
        }
    }

    /// <summary>A copy of the row; revenue −1 when locked (or for an id outside the table).</summary>
    public FoodData getFood(int id)
    {
        if (id < 0 || id >= FoodDataList.Length) return new FoodData { foodType = id, revenue = -1 };
        var row = FoodDataList[id];
        if (!row.unlocked) row.revenue = -1;
        return row;
    }

    /// <summary>One row as a menu record.</summary>
    public ButtonTypeData getFoodTypeData(int id)
    {
        if (id < 0 || id >= FoodDataList.Length) return default;
        var r = FoodDataList[id];
        return new ButtonTypeData
        {
            name = r.foodName, description = r.description, type = id, picture = r.picture,
            moneyGainsUpgrade = 0, revenue = r.revenue, unlockMoney = r.unlockMoney, unlocked = r.unlocked,
        };
    }

    /// <summary>All 25 rows as menu records.</summary>
    public List<ButtonTypeData> getFoodTypeData() => [.. Enumerable.Range(0, FoodDataList.Length).Select(getFoodTypeData)];

    /// <summary>The sum of the unlocked snacks' prices.</summary>
    public double getTotalFoodRevenue() => TotalRevenue;

    /// <summary>Pays the snack's unlock price through the bar's money gate and unlocks it; false, changing nothing,
    /// when the payment is refused. Row 0 and an id outside the table are never sold.</summary>
    public bool BuyFood(int id)
    {
        if (id < 1 || id >= FoodDataList.Length || GameController is null) return false;
        if (!GameController.changePlayerMoney(-FoodDataList[id].unlockMoney)) return false;
        var stored = PlayerPrefs.GetString(FoodUnlockKey, "0");
        PlayerPrefs.SetString(FoodUnlockKey, Game.Core.Utils.SetBitString(CatalogueMasks.TryParse(stored, out _) ? stored : "0", id));
        PlayerPrefs.Save();
        FoodDataList[id].unlocked = true;
        UpdateFoodUnlockedList();
        FoodLog.Info("snack " + id.ToString(CultureInfo.InvariantCulture) + " unlocked");
        return true;
    }

    /// <summary>A random unlocked snack's id (0 when none is unlocked).</summary>
    public int GenUnlockedRandomFood()
    {
        var i = FoodUnlockedNum > 0 ? GameRandom.Range(0, FoodUnlockedNum) : 0;
        return FoodUnlockedList[i].foodType;
    }
}

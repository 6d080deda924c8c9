using System.Globalization;

namespace Game.NetBar.Scene;

/// <summary>The five staff members the bar can hire, with their abilities and prices.</summary>
public static class StaffTable
{
    /// <summary>Rows 1–5: name, look label, price, speed (units/s), repair, food order, cleaning and promotion
    /// pause (seconds), popularity per promotion.</summary>
    private static readonly (string Name, string Look, double Price, float Speed, float Fix, float Order, float Clean, float CoolDown, int Popular)[] Rows =
    [
        ("小诺", "Xiaonuo", 2000, 3, 2, 2, 2, 7, 15),
        ("亮俊", "Liangjun", 3000, 3, 1.5f, 1.2f, 1.8f, 8, 10),
        ("阿康", "Akang", 4000, 4, 2, 2.6f, 0.6f, 7, 10),
        ("机器人CW002", "RobotCW002", 5000, 5, 2, 3, 1, 15, 5),
        ("菲菲", "Feifei", 6000, 3, 2, 2, 2, 5, 10),
    ];

    /// <summary>Row <paramref name="staffId"/> (1–5), not hired, without its portrait.</summary>
    public static StaffData Row(int staffId)
    {
        var r = Rows[staffId - 1];
        var row = new StaffData
        {
            staffId = staffId,
            name = r.Name,
            description = "无",
            outLookString = r.Look,
            salary = 1,
            unlockMoney = r.Price,
            speed = r.Speed,
            machFixTime = r.Fix,
            orderFoodTime = r.Order,
            cleanTime = r.Clean,
            promoteCoolDownTime = r.CoolDown,
            promotePopularAdd = r.Popular,
        };
        row.descriptionCustomize = DescriptionOf(row);
        return row;
    }

    /// <summary>The ability text, the floats in their shortest plain form (1.5, 2).</summary>
    public static string DescriptionOf(StaffData d) =>
        "机器维修: " + F(d.machFixTime) + "秒\n帮助顾客点餐: " + F(d.orderFoodTime) + "秒\n移动速度: " + F(d.speed)
        + "\n清理垃圾: " + F(d.cleanTime) + "秒\n宣传冷却: " + F(d.promoteCoolDownTime) + "秒\n宣传能力: +"
        + d.promotePopularAdd.ToString(CultureInfo.InvariantCulture) + "人气/次\n";

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}

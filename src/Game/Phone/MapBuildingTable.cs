namespace Game.Phone;

/// <summary>One row of the map's building table: the building's object name under "MainCity/Buildings" and its
/// name on the map.</summary>
public record struct BuildingNameData(string objName, string cnName);

/// <summary>The buildings the map names, in table order (the index is also the row of the icon list), and which
/// children of "MainCity/Buildings" it draws.</summary>
public static class MapBuildingTable
{
    public const int RowNum = 44;

    public static readonly BuildingNameData[] Rows =
    [
        new("BrotherGaiFanRestaurant", "兄弟盖饭"), new("BuildingSite", "工地"), new("Factory", "工厂"),
        new("NetBars", "星际网吧"), new("BicycleShop", "自行车店"), new("RegalCommunity", "锦程小区"),
        new("ShisjpClothShop", "时尚精品"), new("FriedChickenShop", "大熊炸鸡"), new("ElectricBicycleShop", "军宜电动"),
        new("BarberShop", "将军美发"), new("FacliftShop", "老苗整形"), new("PetShop", "宠物店"),
        new("LiangPiShop", "香喷喷凉皮"), new("ConvenienceStore", "便利店"), new("GymShop", "健身房"),
        new("SportEquipmentShop", "运动器材"), new("JiaMinghuoyanzuieShop", "火焰醉鹅"), new("CompanyVideo", "天空大厦"),
        new("BasketBallCourt", "篮球场"), new("VolleyBallCourt", "排球场"), new("BadMintonCourt", "羽毛球场"),
        new("PiangPangCourt", "乒乓球场"), new("Hostipal", "医院"), new("FurnitureShop", "家具城"),
        new("DameihongbeiShop", "烘焙坊"), new("LotteryShop", "彩票店"), new("Bank", "银行"),
        new("MianCunJiangFanRestaurant", "面村酱饭"), new("BookStore", "书店"), new("BingxuemichengShop", "冰雪蜜城"),
        new("FIGHClothShop", "FIGH服装店"), new("ErshouRecycleStation", "二手回收站"), new("TerryPort", "钓鱼渡口"),
        new("RealEstateAgentShop", "房产中介"), new("CompanyPhone", "星河数智中心"), new("MaidelaoRestaurant", "卖得牢汉堡"),
        new("OfficeSuppliesStore", "办公用品专卖店"), new("PhoneRMShop", "手机改装"), new("Cinema", "电影院"),
        new("KTV", "KTV"), new("GameHall", "游戏厅"), new("DriveSchool", "驾校"),
        new("Automobile4SStore", "4S店"), new("WeizhenRestaurant", "驴肉火烧板面"),
    ];

    /// <summary>Buildings this city names otherwise than the table: the city's object name and the table's.</summary>
    public static readonly IReadOnlyDictionary<string, string> CityNames = new Dictionary<string, string>
    {
        ["Restaurant"] = "BrotherGaiFanRestaurant",
        ["Gym"] = "GymShop",
        ["BasketballCourt"] = "BasketBallCourt",
        ["PingPangCourt"] = "PiangPangCourt",
        ["Hospital"] = "Hostipal",
        ["RealEstateAgent"] = "RealEstateAgentShop",
    };

    /// <summary>The map icon of table row <paramref name="row"/>.</summary>
    public static string IconOf(int row) => "map/bd/" + Rows[row].objName;

    /// <summary>The icon of a building the table does not name.</summary>
    public const string PlainIcon = "map/bd";

    /// <summary>Stalls ("…Peddler") and the community's own objects ("Community…") are not drawn.</summary>
    public static bool Skips(string name) =>
        name.EndsWith("Peddler", StringComparison.Ordinal) || name.StartsWith("Community", StringComparison.Ordinal);

    /// <summary>The table row of a building object (under its table name or this city's), -1 when none.</summary>
    public static int RowOf(string objectName)
    {
        var name = CityNames.TryGetValue(objectName, out var tableName) ? tableName : objectName;
        for (var i = 0; i < Rows.Length; i++)
            if (Rows[i].objName == name) return i;
        return -1;
    }
}

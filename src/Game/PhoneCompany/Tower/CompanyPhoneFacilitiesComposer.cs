/*
 * Places the tower's facilities from a table and gives each its control component and
 * configuration. Compose takes the rows in order, finds or creates the holder on the row's floor,
 * builds the fitting and passes it to Attach. Attach loads the config, picks the component type by
 * the row's name, and lets Counter or Facility fill in the fields, as the two base classes name
 * them differently. A config that can't be read becomes null with a warning, so the remaining
 * facilities are still built.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Game.City;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>The tower's nine facilities on floors 3 to 5, each a configured facility of the city kind: the canteen's
/// four counters on floor 3 ("Canteen"), the fitness centre, pool and bath on floor 4 ("Gym"), the cinema and the
/// karaoke room on floor 5 ("Entertainment").</summary>
public static class CompanyPhoneFacilitiesComposer
{
    /// <summary>
    /// Used by the canteen and gym rows; the cinema and karaoke rows take their configs from
    /// "City/Buildings/" instead.
    /// </summary>
    public const string AssetFolder = "PhoneCompany/Facilities/";

    private static readonly Logger ComposeLog = Log.For("companyphone");

    /// <summary>
    /// The x positions in Rows rely on these widths: counters stand 9 apart and are 4.5 wide,
    /// leaving 4.5 between them, while the gym's rooms stand 12 apart and are 6 wide, leaving 6.
    /// </summary>
    public static readonly Vector2 CounterSize = new(4.5f, 2.2f), RoomSize = new(6f, 3.2f);
    public const float FacilityY = 6.5f;

    /// <summary>One facility: floor, holder, name, x, picture, button caption, panel title, config and icons.</summary>
    public sealed record Row(int Floor, string Holder, string Name, float X, string Look, string Caption, string Title, string Config, string[] Icons);

    /// <summary>
    /// Name serves both as the object's name and as the key Attach switches on, and Holder also
    /// decides the size, so renaming either means changing the code below too.
    /// </summary>
    public static readonly IReadOnlyList<Row> Rows =
    [
        new(3, "Canteen", "ServingCounter", 10, "phonecompany/facility/counter", "打饭", "基础打饭窗口", AssetFolder + "ServingCounter.json",
            ["phonecompany/food/meal", "phonecompany/food/pork", "phonecompany/food/soup"]),
        new(3, "Canteen", "Buffet", 19, "phonecompany/facility/buffet", "自助餐", "自助餐厅", AssetFolder + "Buffet.json",
            ["phonecompany/food/buffet", "phonecompany/food/fruit"]),
        new(3, "Canteen", "FriedWindow", 28, "phonecompany/facility/fried", "炸物", "炸物窗口", AssetFolder + "FriedWindow.json",
            ["phonecompany/food/chicken", "phonecompany/food/fries"]),
        new(3, "Canteen", "PizzaWindow", 37, "phonecompany/facility/pizza", "披萨", "披萨窗口", AssetFolder + "PizzaWindow.json",
            ["phonecompany/food/pizza", "phonecompany/food/pasta"]),
        new(4, "Gym", "FitnessCenter", 12, "phonecompany/facility/fitness", "健身", "健身中心", AssetFolder + "FitnessCenter.json", []),
        new(4, "Gym", "SwimmingPool", 24, "phonecompany/facility/pool", "游泳", "游泳池", AssetFolder + "SwimmingPool.json", []),
        new(4, "Gym", "CleaningRoom", 36, "phonecompany/facility/bath", "洗浴", "公共浴室", AssetFolder + "CleaningRoom.json", []),
        new(5, "Entertainment", "Cinema", 14, "phonecompany/facility/cinema", "看电影", "电影院", "City/Buildings/Cinema.json", []),
        new(5, "Entertainment", "KTV", 30, "phonecompany/facility/ktv", "唱歌", "KTV", "City/Buildings/KTV.json", []),
    ];

    public static void Compose(CompanyPhoneTowerParts parts)
    {
        foreach (var row in Rows)
        {
            var floor = parts.Floor(row.Floor);
            // Rows with the same holder share one object: "ServingCounter" creates "Canteen" if it
            // is missing, and the next three rows find it.
            var holder = floor.Find(row.Holder) ?? Game.Core.Compose.Child(floor, row.Holder).transform;
            // Only the exact holder name "Canteen" gets the counter size; any other holder gets
            // the room size.
            var size = row.Holder == "Canteen" ? CounterSize : RoomSize;
            var go = InteriorComposer.UsableFitting(holder, row.Name, new Vector2(row.X, FacilityY), size, row.Look, row.Title, row.Caption,
                InteriorComposer.CounterZoneMargin, InteriorComposer.ButtonLift);
            Attach(go, row);
        }
    }

    private static void Attach(GameObject go, Row row)
    {
        // May be null after a failed read; the component is still added and receives the null.
        var asset = Load(row.Config);
        switch (row.Name)
        {
            case "ServingCounter": Counter(go.AddComponent<BaseFoodServingCounterControl>(), row, asset); break;
            case "Buffet": Counter(go.AddComponent<CPBuffetControl>(), row, asset); break;
            case "FriedWindow": Counter(go.AddComponent<CPFriedWindow>(), row, asset); break;
            case "PizzaWindow": Counter(go.AddComponent<CPPizzaWindow>(), row, asset); break;
            case "FitnessCenter": Facility(go.AddComponent<CPFitnessCenterControl>(), row, asset); break;
            case "SwimmingPool": Facility(go.AddComponent<CPSwimmingPoolControl>(), row, asset); break;
            case "CleaningRoom": Facility(go.AddComponent<CPCleaningRoomControl>(), row, asset); break;
            case "Cinema": Facility(go.AddComponent<CPCinemaControl>(), row, asset); break;
            // Handles "KTV" and also any name without a case of its own, so a new row needs its
            // own case or it becomes a karaoke room.
            default: Facility(go.AddComponent<CPKTVControl>(), row, asset); break;
        }
    }

    private static void Counter(RestaurantObjTemplate counter, Row row, ConfigTextAsset? asset)
    {
        // The spread makes a new collection, so later changes to the counter's list leave the
        // shared row untouched. The row's title isn't set here; for counters it goes only to the
        // fitting.
        counter.FoodIconList = [.. row.Icons];
        counter.foodConfigTextAsset = asset;
    }

    private static void Facility(FacilityBaseClass facility, Row row, ConfigTextAsset? asset)
    {
        facility.PanelTitle = row.Title;
        // The rows that come here have no icons, so this yields an empty list rather than null.
        facility.IconList = [.. row.Icons];
        facility.configTextAsset = asset;
    }

    /// <summary>
    /// Turns a missing or inaccessible file into a logged warning and null. Other exceptions, such
    /// as one for malformed content, are not caught and would end Compose before the later rows are
    /// built.
    /// </summary>
    private static ConfigTextAsset? Load(string path)
    {
        try { return ConfigTextAsset.Load(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ComposeLog.Warn(path + " cannot be read: " + e.Message);
            return null;
        }
    }
}

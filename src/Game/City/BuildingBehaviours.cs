/*
 * Maps the behaviour name in a world row to the component its building receives, and validates
 * such rows. Table holds one entry per name, with its form, the action that adds and fills the
 * component, and for some a file checker or a canvas. Check and ConfigProblems report bad rows and
 * bad configuration files as text, while Attach relies on a valid row and throws on an unknown
 * behaviour or canvas name. A new behaviour therefore needs a table entry whose form agrees with
 * how its component opens its menu.
 */
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.UI;

namespace Game.City;

/// <summary>The behaviours a building's door can carry, by the name its world row gives: the three configured
/// buildings, which read a configuration file, and the six fixed-menu shops. A row without a behaviour gets the
/// plain interaction that opens its canvas.</summary>
public static class BuildingBehaviours
{
    /// <summary>
    /// The form decides whether Attach adds a plain InteractiveObject and which fields of the row
    /// Check lets be filled.
    /// </summary>
    private enum Form
    {
        /// <summary>Reads its menu from a configuration file (or its defaults).</summary>
        Configured,
        /// <summary>A builder of the row's canvas, behind the plain interaction that opens it.</summary>
        CanvasBuilder,
        /// <summary>Its own interaction with a fixed menu.</summary>
        Interactive,
    }

    /// <summary>
    /// Canvas is read only for the CanvasBuilder form, where it names the canvas the row must open.
    /// CheckConfig stays null for behaviours that take no configuration file, and ConfigProblems
    /// skips those.
    /// </summary>
    private sealed record Entry(Form Form, Action<GameObject, WorldLayout.BuildingRow> Attach,
        Func<string, IEnumerable<string>>? CheckConfig = null, CanvasTypeIdent Canvas = CanvasTypeIdent.NoCanvas);

    /// <summary>
    /// Keys come from nameof, which keeps only the last part of a qualified name:
    /// Housing.Agent.RealEstateAgentControl is listed as "RealEstateAgentControl". Renaming a class
    /// thus changes the text world rows must carry. Lookup is case-sensitive, and a key written
    /// twice would silently replace the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Entry> Table = new()
    {
        [nameof(FacilityBaseClass)] = new(Form.Configured, (go, row) =>
        {
            var f = go.AddComponent<FacilityBaseClass>();
            // An empty title keeps the component's own PanelTitle; the goods shop below takes the
            // row's title even when it is empty.
            if (row.title != "") f.PanelTitle = row.title;
            f.IconList = row.icons.Select(i => (string?)i).ToList();
            f.configTextAsset = Asset(row);
        }, path => Problems<FacilityConfigFileData>(path, BuildingConfigFiles.CheckFacility)),
        [nameof(GoodsShopBaseClass)] = new(Form.Configured, (go, row) =>
        {
            var g = go.AddComponent<GoodsShopBaseClass>();
            g.PanelTitle = row.title;
            g.goodsConfigTextAsset = Asset(row);
        }, path => Problems<GoodsShopConfigFileData>(path, BuildingConfigFiles.CheckGoodsShop)),
        [nameof(RestaurantObjTemplate)] = new(Form.Configured, (go, row) =>
        {
            var r = go.AddComponent<RestaurantObjTemplate>();
            r.FoodIconList = row.icons.Select(i => (string?)i).ToList();
            r.foodConfigTextAsset = Asset(row);
        }, path => Problems<RestaurantFoodConfigFileData>(path, BuildingConfigFiles.CheckRestaurant)),
        [nameof(BingxmcShop)] = new(Form.CanvasBuilder, (go, _) => go.AddComponent<BingxmcShop>(),
            Canvas: CanvasTypeIdent.CanvasBingXuemichengShop),
        [nameof(MiancjfRestaurantControl)] = new(Form.CanvasBuilder, (go, _) => go.AddComponent<MiancjfRestaurantControl>(),
            Canvas: CanvasTypeIdent.CanvasMiancunjiangfanRestaurant),
        [nameof(FurnitureShopControl)] = new(Form.CanvasBuilder, (go, _) => go.AddComponent<FurnitureShopControl>(),
            Canvas: CanvasTypeIdent.CanvasFurnitureShop),
        [nameof(MaidelaoShopControl)] = new(Form.Interactive, (go, _) => go.AddComponent<MaidelaoShopControl>()),
        [nameof(BookStoreControl)] = new(Form.Interactive, (go, _) => go.AddComponent<BookStoreControl>()),
        [nameof(FIGHClothShopControl)] = new(Form.Interactive, (go, _) => go.AddComponent<FIGHClothShopControl>()),
        [nameof(ConvenienceStoreControl)] = new(Form.Interactive, (go, _) => go.AddComponent<ConvenienceStoreControl>()),
        // The dealer's building object, in front of whose door the player leaves the showroom.
        [nameof(Automobile4SStoreControl)] = new(Form.Interactive, (go, _) =>
        {
            // Created before the control is added, so the child already exists when the control
            // first runs.
            Compose.Child(go.transform, "A4SShopBd");
            go.AddComponent<Automobile4SStoreControl>();
        }),
        [nameof(BankControl)] = new(Form.Interactive, (go, _) => go.AddComponent<BankControl>()),
        [nameof(LotteryShopControl)] = new(Form.CanvasBuilder, (go, _) => go.AddComponent<LotteryShopControl>(),
            Canvas: CanvasTypeIdent.CanvasLotteryShop),
        [nameof(DriveSchoolControl)] = new(Form.Interactive, (go, _) => go.AddComponent<DriveSchoolControl>()),
        [nameof(ErshouRecycleStationControl)] = new(Form.Interactive, (go, _) => go.AddComponent<ErshouRecycleStationControl>()),
        [nameof(TrashRStationControl)] = new(Form.Interactive, (go, _) => go.AddComponent<TrashRStationControl>()),
        [nameof(SeaShellAcquirerPeddler)] = new(Form.Interactive, (go, _) => go.AddComponent<SeaShellAcquirerPeddler>()),
        [nameof(TerryPortControl)] = new(Form.Interactive, (go, _) => go.AddComponent<TerryPortControl>()),
        [nameof(GameHallControl)] = new(Form.Interactive, (go, _) => go.AddComponent<GameHallControl>()),
        [nameof(CChessTableControl)] = new(Form.Interactive, (go, _) => go.AddComponent<CChessTableControl>()),
        [nameof(GoBangTableControl)] = new(Form.Interactive, (go, _) => go.AddComponent<GoBangTableControl>()),
        [nameof(Housing.Agent.RealEstateAgentControl)] = new(Form.Interactive, (go, _) => go.AddComponent<Housing.Agent.RealEstateAgentControl>()),
        [nameof(PhoneCompany.CompanyPhoneControl)] = new(Form.Interactive, (go, _) => go.AddComponent<PhoneCompany.CompanyPhoneControl>()),
        [nameof(PhoneCompany.PhoneRMShopControl)] = new(Form.Interactive, (go, _) => go.AddComponent<PhoneCompany.PhoneRMShopControl>()),
    };

    public static IEnumerable<string> Names => Table.Keys;

    /// <summary>Whether the door of the row has an interaction button.</summary>
    public static bool HasDoorButton(WorldLayout.BuildingRow row) => row.canvas != "" || row.behaviour != "";

    /// <summary>Adds the door's behaviour to a building whose interaction canvas stands already.</summary>
    public static void Attach(GameObject go, WorldLayout.BuildingRow row)
    {
        // Configured and Interactive behaviours bring their own interaction, so only a row without
        // a behaviour or with a canvas builder gets this one. Enum.Parse throws on an empty or
        // unknown canvas, so a row with neither canvas nor behaviour, for which HasDoorButton is
        // false, must not be passed in.
        if (row.behaviour == "" || Table[row.behaviour].Form == Form.CanvasBuilder)
            go.AddComponent<InteractiveObject>().CanvasType = Enum.Parse<CanvasTypeIdent>(row.canvas);
        if (row.behaviour != "") Table[row.behaviour].Attach(go, row);
    }

    /// <summary>
    /// Null stands for no file, which BuildingConfigFiles.Parse also answers with null. Otherwise
    /// the text is read at once, so a missing file throws while the building is being attached.
    /// </summary>
    private static ConfigTextAsset? Asset(WorldLayout.BuildingRow row) => row.config == "" ? null : ConfigTextAsset.Load(row.config);

    /// <summary>What a world row's behaviour needs of the row.</summary>
    public static IEnumerable<string> Check(WorldLayout.BuildingRow row)
    {
        // Without a behaviour nothing would read these three fields. The check ends here because
        // the later rules need a table entry; an empty canvas is accepted and means a door without
        // a button.
        if (row.behaviour == "")
        {
            if (row.config != "" || row.icons.Count > 0 || row.title != "") yield return "config, icons and title need a configured behaviour";
            yield break;
        }
        // Stops after an unknown name, since the rules below depend on the entry's form.
        if (!Table.TryGetValue(row.behaviour, out var e))
        {
            yield return $"behaviour \"{row.behaviour}\" is none of {string.Join(", ", Table.Keys)}";
            yield break;
        }
        // The door opens the row's canvas while the builder fills its own, so the two must be the
        // same. The text must equal the enum name exactly: LotteryShopControl needs
        // "CanvasLotteryShop". Passing this also ensures that Enum.Parse in Attach succeeds for
        // builders.
        if (e.Form == Form.CanvasBuilder && row.canvas != e.Canvas.ToString())
            yield return $"{row.behaviour} builds canvas {e.Canvas}, so the door opens that canvas";
        // Attach does not read the canvas for these forms, so a filled one would have no effect.
        if (e.Form != Form.CanvasBuilder && row.canvas != "") yield return $"{row.behaviour} opens its own menu; canvas must be empty";
        if (e.Form != Form.Configured && (row.config != "" || row.icons.Count > 0 || row.title != ""))
            yield return $"{row.behaviour} has a fixed menu; config, icons and title are for configured buildings";
        // From the form rules on, nothing ends the check early, so one row can report several
        // problems. An empty icon list passes; only blank entries in it are reported.
        if (row.icons.Any(string.IsNullOrWhiteSpace)) yield return "an icon is empty";
        // An empty config is allowed and leaves the building without an asset. The comparison is
        // ordinal, so "Cinema.JSON" is reported.
        if (e.Form == Form.Configured && row.config != "" && !row.config.EndsWith(".json", StringComparison.Ordinal))
            yield return "config must name a .json file under the assets folder";
    }

    /// <summary>Every problem of the configuration files the world's rows name (each loaded strictly).</summary>
    public static IEnumerable<string> ConfigProblems(WorldLayout layout)
    {
        foreach (var row in layout.buildings)
        {
            // Rows with an unknown behaviour are passed over here because Check reports them. A
            // file named by two rows is checked, and its problems listed, once for each row.
            if (row.config == "" || !Table.TryGetValue(row.behaviour, out var e) || e.CheckConfig is null) continue;
            foreach (var p in e.CheckConfig(row.config)) yield return p;
        }
    }

    /// <summary>
    /// Loading is handed over as a delegate, so it runs under ProblemsOf and not before it. The
    /// path goes through GameAssets.PathOf just as in ConfigTextAsset.Load, so the file checked is
    /// the one a building would read. T must be the data class that the behaviour's checker
    /// expects.
    /// </summary>
    private static IEnumerable<string> Problems<T>(string assetPath, Func<string, T, IEnumerable<string>> check) where T : class =>
        StrictJson.ProblemsOf(() => StrictJson.Load(GameAssets.PathOf(assetPath), check));
}

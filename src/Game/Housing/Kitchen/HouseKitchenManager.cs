using System.Globalization;
using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Housing.Kitchen;

/// <summary>The kitchen service on "SecondSpace/SecObjManagers/KitchenManager": the one chef of all bought houses,
/// the chef's cook plan, the kitchen's panels and the record "HouseKitchenData_JsonPath.json".</summary>
public partial class HouseKitchenManager : Behaviour
{
    public const string HouseKitchenDataFileName = "HouseKitchenData_JsonPath.json";
    public const double ChefDailySalary = -300;
    /// <summary>Length of the threshold list 90% .. 10%.</summary>
    public const int ThresholdCount = 9;
    /// <summary>Dishes the chef can cook (and the plan's dish lists offer).</summary>
    public const int MaxChefRecipeCount = 8;

    private static readonly Logger KitchenLog = Log.For("kitchen");

    public GameObject? KitchenPanelTemplate;
    public GameObject? ChefPanelTemplate;
    public GameObject? CookPlanePanelTemplate;
    public GameObject? CookRecipePanelTemplate;

    public UIManager? MainUI;
    public MainCharacterControl? Player;
    public ShelterManager? SHM;
    public GameObject? SecSpaceCanvas;
    public GameObject? CanvasList1;

    public int MaxChefRecipeNum = MaxChefRecipeCount;
    public int MaxRecipeNum = 7;

    public HouseKitchenData Data = new();
    public string HouseKitchenDataJsonPath = "";
    public bool NotReadHouseKitchenData;

    protected override void Awake()
    {
        FindPartners();
        HouseKitchenDataInit();
    }

    protected override void Start() => FindPartners();

    private void FindPartners()
    {
        MainUI ??= GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SHM ??= GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        SecSpaceCanvas ??= GameObject.Find(UiPaths.Absolute(UiPaths.SecondSpaceCanvases));
        CanvasList1 ??= GameObject.Find(UiPaths.Absolute(UiPaths.CanvasList1));
        var templates = transform.Find(KitchenPaths.Templates);
        KitchenPanelTemplate ??= templates?.Find(KitchenPaths.KitchenPanel)?.gameObject;
        ChefPanelTemplate ??= templates?.Find(KitchenPaths.ChefPanel)?.gameObject;
        CookPlanePanelTemplate ??= templates?.Find(KitchenPaths.CookPlanePanel)?.gameObject;
        CookRecipePanelTemplate ??= templates?.Find(KitchenPaths.CookRecipePanel)?.gameObject;
    }

    #region Record

    // A missing file is a first game: the first-game record stands and is written at the first hire, fire or plan save.
    public void HouseKitchenDataInit()
    {
        HouseKitchenDataJsonPath = Utils.JsonGetSavePath(HouseKitchenDataFileName);
        Data = Utils.JsonDataObjInit<HouseKitchenData>(HouseKitchenDataJsonPath, ref NotReadHouseKitchenData);
        if (NotReadHouseKitchenData) Data = new HouseKitchenData();
        Data.FillMissing();
    }

    public void HouseKitchenStaticDataInit() { }

    public bool HasEmployChef() => Data.hasEmployChef;

    private void SaveData() => Utils.JsonSaveData(HouseKitchenDataJsonPath, Data);

    #endregion

    #region Chef

    /// <summary>Hires the chef: the kitchen shows it, the record is saved, the salary becomes a daily cost and the
    /// kitchen's chef starts cooking.</summary>
    public void EmployChef(HouseKitchenControl kitchenObj)
    {
        kitchenObj.SetChefShown(true);
        Data.hasEmployChef = true;
        SaveData();
        Player?.AddDailyCost(PlayerDailyCostIdent.HouseChefSalary, ChefDailySalary);
        kitchenObj.ChefStartWork();
        KitchenLog.Info("chef hired");
    }

    public void FireChef(HouseKitchenControl kitchenObj)
    {
        kitchenObj.SetChefShown(false);
        Data.hasEmployChef = false;
        SaveData();
        Player?.DelDailyCost(PlayerDailyCostIdent.HouseChefSalary);
        kitchenObj.ChefStopWork();
        KitchenLog.Info("chef fired");
    }

    /// <summary>The value below which a rule cooks: ceil((0.9 - 0.1 i) x maximum), in single precision.</summary>
    public static int Threshold(int percentIndex, int maximum)
    {
        var share = percentIndex * -0.1f + 0.9f;
        var value = share * maximum;
        return (int)MathF.Ceiling(value);
    }

    /// <summary>The chef's round: the first of satiety, health and mood below its rule's threshold gets the rule's
    /// dish, paid from the player's money; a rule without a dish cooks nothing (the others are not tried).</summary>
    public void CheckAndCook()
    {
        if (Player is null) return;
        var planes = Data.cookPlane.cookPlanes;
        var rule = 0;
        if (Player.Satiety < Threshold(planes[1].percent, Player.getPlayerMaxSatiety())) rule = 1;
        else if (Player.Healthy < Threshold(planes[2].percent, Player.getPlayerMaxHealthy())) rule = 2;
        else if (Player.Mood < Threshold(planes[3].percent, Player.getPlayerMaxMood())) rule = 3;
        if (rule == 0) return;
        var dish = planes[rule].dishIndex;
        if (dish == -1 || SHM is null) return;
        var row = SHM.getHouseKitchenFood(dish);
        var r = Player.setPlayerStatusData(row.satietyChanged, row.healthyChanged, row.moodChanged, row.moneyChanged);
        MainUI?.NoticeCanvasLite1Show(r == PlayerInteractiveStatusIdent.OK
            ? "厨师为你做了一份" + row.name + "，花费" + Cost(row) + "块"
            : KitchenPaths.ChefMoneyShortNotice);
    }

    /// <summary>The dish's cost as the player reads it: the absolute amount in plain number formatting.</summary>
    public static string Cost(OptionDataType1 row) => Math.Abs(row.moneyChanged).ToString(CultureInfo.InvariantCulture);

    #endregion
}

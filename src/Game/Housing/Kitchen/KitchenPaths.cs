/*
 * Holds the node names, lookup paths and display texts through which the kitchen's builder and its
 * runtime code agree. KitchenComposer names the nodes and HouseKitchenManager finds its templates
 * by the same constants, so a rename here reaches both. The longer paths repeat names that the
 * composer partly writes as literals, and those must be changed in step.
 */
namespace Game.Housing.Kitchen;

/// <summary>Paths and texts of the kitchen's panels and objects, shared by the code, its composer and the tests.</summary>
public static class KitchenPaths
{
    /// <summary>
    /// The last segment must equal ManagerName, under which Compose creates the node.
    /// </summary>
    public const string KitchenManager = "SecondSpace/SecObjManagers/KitchenManager";
    public const string ManagerName = "KitchenManager";
    /// <summary>The inactive holder of the four panel templates under the manager.</summary>
    public const string Templates = "Templates";

    public const string KitchenPanel = "KitchenPanel";
    public const string ChefPanel = "ChefPanel";
    public const string CookPlanePanel = "CookPlanePanel";
    public const string CookRecipePanel = "CookRecipePanel";

    /// <summary>
    /// Paths from the root of KitchenPanel, where the card lies one level below the shade.
    /// </summary>
    public const string KitchenClose = "BackImage/ButtonsGroup/CloseButton";
    public const string KitchenButton1 = "BackImage/ButtonsGroup/Button1";
    public const string KitchenButton2 = "BackImage/ButtonsGroup/Button2";
    public const string KitchenImage = "BackImage/Image/Image";
    public const string KitchenTitle = "BackImage/TitleText";
    public const string KitchenInfo = "BackImage/InfoText";

    /// <summary>
    /// Paths for the other three panels, whose window is the root itself. Which buttons exist
    /// depends on the labels given to Group: Button3 is only in the plan panel, and the recipe
    /// panel has just the close button.
    /// </summary>
    public const string GroupClose = "ButtonsGroup/CloseButton";
    public const string GroupButton1 = "ButtonsGroup/Button1";
    public const string GroupButton2 = "ButtonsGroup/Button2";
    public const string GroupButton3 = "ButtonsGroup/Button3";

    public const string Planes = "Planes";
    public const string PlaneText = "Text1";
    public const string ValueDropdown = "ValueDropdown";
    public const string DishNameDropdown = "DishNameDropdown";

    /// <summary>
    /// Must match the literals "Recipes" and "Content" in CookRecipePanel.
    /// </summary>
    public const string RecipeContent = "Recipes/Content";

    /// <summary>Children of a kitchen object.</summary>
    public const string Chef = "Chef";
    public const string KitchenObj = "KitchenObj";

    /// <summary>The option slots of the shared list canvas, under its "BackImage/JobSeekerList".</summary>
    public const string ListOptions = "BackImage/JobSeekerList/OptionGroup/Option";

    public const string KitchenTitleText = "厨房管理";
    /// <summary>
    /// Carries size and colour tags, so the label showing it needs supportRichText, as KitchenPanel
    /// sets.
    /// </summary>
    public const string KitchenInfoText = "<size=40><color=#0084D2>雇佣厨师：</color></size>雇佣私人厨师来做饭。\n可以告诉厨师做饭的时机和菜品。\n<color=#FF0000>不同的菜品有不同的属性和成本，请合理安排！</color>\n\n<size=40><color=#0084D2>做饭：</color></size>玩家自己做饭恢复状态。";
    public const string CloseLabel = "关闭";
    public const string ArrangeChefLabel = "安排厨师";
    public const string EmployChefLabel = "雇佣厨师";
    public const string CookSelfLabel = "自己做饭";
    /// <summary>
    /// The 300 is plain text and has to be kept equal to the amount of ChefDailySalary.
    /// </summary>
    public const string EmployQuestion = "厨师工资300/天，每日自动从账户扣除，是否雇佣？";
    public const string BackLabel = "返回上级";
    public const string PlanLabel = "做饭计划";
    public const string FireLabel = "解雇厨师";
    public const string FireQuestion = "是否解雇厨师？";
    public const string SavePlanLabel = "保存计划";
    public const string DefaultPlanLabel = "使用默认";
    public const string RecipesLabel = "厨师菜谱";
    public const string PlanSavedNotice = "做饭计划已保存！";
    public const string CookLabel = "制作";
    public const string ListTitle = "菜谱";
    public const string MoneyShortNotice = "金钱不足";
    /// <summary>
    /// Shown by CheckAndCook when the player's status change answers anything but OK.
    /// </summary>
    public const string ChefMoneyShortNotice = "金钱不足，厨师没经费买菜啦！";
    public const string InteractLabel = "厨房";

    /// <summary>
    /// Indexed by rule number, in the order CheckAndCook tests them; entry 0 is blank because rule
    /// 0 means that no rule applies.
    /// </summary>
    public static readonly string[] PlaneLabels = ["", "体力", "健康", "心情"];
    /// <summary>
    /// The position is the percentIndex of HouseKitchenManager.Threshold: index 2 reads "70%" and
    /// gives 70 for a maximum of 100. Order and length must therefore follow that formula and
    /// ThresholdCount.
    /// </summary>
    public static readonly string[] PercentOptions = ["90%", "80%", "70%", "60%", "50%", "40%", "30%", "20%", "10%"];
}

/*
 * Sells meals from a list canvas and applies their effects to the player. Awake looks up the
 * player and the canvas, builds the menu rows and registers the callback that refills the canvas
 * and then shows it. StaffDinnerUpdate ties each row's button to Order, which hands the meal's
 * changes and its cost to setPlayerStatusData and closes the list when that answers OK. The
 * pictures are assigned from outside through IconSpriteList and matched to the meals by position.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.Housing;
using Game.Player;
using Game.UI;

using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.VideoCompany.Amenities;

/// <summary>The hall's dinner table: five meals on the list canvas, each ordered any number of times.</summary>
public class StaffDinnerTableControl : InteractiveObject
{
    /// <summary>
    /// Also sets how many pictures the composer supplies. A further meal needs a row in
    /// OutSellOpDataList as well, and the canvas loop covers only seven options.
    /// </summary>
    public const int MealCount = 5;

    public string InteractiveStr = "员工餐桌";
    /// <summary>Meal pictures by row.</summary>
    public string[] IconSpriteList = [];
    public GameObject? CanvasList1;
    public OptionDataType1[] OutSellOpDataList = [];
    public MainCharacterControl? Player;

    protected override void Awake()
    {
        // The callback reads CanvasList1 when it runs, not when it is registered, so the field may
        // be assigned further down.
        InteractiveCanvasInitFunc(() =>
        {
            StaffDinnerUpdate();
            CanvasList1?.SetActive(true);
        });
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        // Stays null when the main UI or the canvas is missing; the callback then does nothing.
        CanvasList1 = MainUI?.transform.Find(UiPaths.CanvasList1)?.gameObject;
        // The numbers are the changes to satiety, health, mood and money, in that order, with the
        // cost negative: the third meal gives +70, -5 and +3 for 18.
        OutSellOpDataList =
        [
            OutSellOpDataSet("健康减脂套餐", "营养丰富，美味健康", 100, 20, 20, -128),
            OutSellOpDataSet("锅里捞", "美味鲜香，馋到你流口水", 100, 10, 10, -88),
            OutSellOpDataSet("拼拼饭", "过潮外卖拼拼饭，经济实惠", 70, -5, 3, -18),
            OutSellOpDataSet("冰雪蜜城-蜜桃乌龙茶", "你爱她她不一定爱你", 10, 3, 3, -8),
            OutSellOpDataSet("巴克星咖啡", "一天不喝浑身难受，CBD高端白领及成功人士的最爱", 20, -10, -10, -58),
        ];
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    /// <summary>Fills the list canvas with the meals: options 1-5 shown, 6 and 7 hidden.</summary>
    public void StaffDinnerUpdate()
    {
        if (CanvasList1 is not { } list) return;
        UIUtils.ButtonSet(list, UiPaths.SharedListExitButton, null, "use origin", () => list.SetActive(false));
        UIUtils.TextSetText(list, UiPaths.SharedListTitle1, "");
        UIUtils.TextSetText(list, UiPaths.SharedListTitle, T.DinnerTitle);
        UIUtils.TextSetText(list, UiPaths.SharedListTitle2, "");
        UIUtils.ButtonSetActive(list, UiPaths.SharedListRefreshButton, false);
        if (UIUtils.FindChild(list, UiPaths.SharedListScroll)?.GetComponent<ScrollRect>() is { } scroll) scroll.verticalNormalizedPosition = 1f;
        for (var row = 1; row <= 7; row++)
        {
            var slot = UiPaths.SharedListScroll + "/OptionGroup/Option" + row;
            // The second test keeps the index below in range if the public list is replaced by a
            // shorter one.
            if (row > MealCount || row > OutSellOpDataList.Length)
            {
                // Hidden explicitly, so that an option left visible on the canvas does not appear
                // as an extra meal.
                UIUtils.GObjSetActive(list, slot, false);
                continue;
            }
            // Declared inside the loop so that each button's lambda keeps its own meal; the loop
            // variable row is shared by all passes and would have moved on by the time of a click.
            var meal = OutSellOpDataList[row - 1];
            UIUtils.GObjSetActive(list, slot, true);
            // A row without a picture passes null instead of reading past the end of the array.
            UIUtils.ImageSetImage(list, slot + "/LevelBackImage/LevelImage", row - 1 < IconSpriteList.Length ? IconSpriteList[row - 1] : null);
            UIUtils.TextSetText(list, slot + "/InfoText", meal.name);
            UIUtils.TextSetText(list, slot + "/AttrText", MealAttrText(meal));
            UIUtils.ButtonSet(list, slot + "/Button1", null, T.OrderLabel, () => Order(meal));
        }
    }

    /// <summary>The description, the three changes (0 or more with a "+") and the price.</summary>
    public static string MealAttrText(OptionDataType1 meal) =>
        meal.description + "\n<color=#FF4700>体力" + Signed(meal.satietyChanged) + "</color>  <color=#0041FF>健康"
        + Signed(meal.healthyChanged) + "</color>  <color=#FF3300>心情" + Signed(meal.moodChanged)
        + "</color>\n<color=#008D19>价格: " + Math.Abs(meal.moneyChanged).ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";

    /// <summary>
    /// Negative numbers bring their own sign, so only the others get a prefix: 20 becomes "+20", 0
    /// becomes "+0" and -10 stays "-10".
    /// </summary>
    private static string Signed(int v) => v >= 0 ? "+" + v : v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pays and eats in one step; a meal the player cannot pay, even by a tenth, leaves the list up.</summary>
    private void Order(OptionDataType1 meal)
    {
        if (Player is null) return;
        // Effects and cost go in a single call, so this method never has to undo one when the
        // other is refused. Any answer but OK is shown as lack of money.
        if (Player.setPlayerStatusData(meal.satietyChanged, meal.healthyChanged, meal.moodChanged, meal.moneyChanged) != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(T.NoMoney);
            return;
        }
        // Reached only after a paid order; ordering again means opening the list anew, which
        // refills it.
        CanvasList1?.SetActive(false);
    }

    /// <summary>One menu row.</summary>
    public static OptionDataType1 OutSellOpDataSet(string name, string description, int satietyChanged, int healthyChanged, int moodChanged, double moneyChanged) =>
        new(name, description, null, satietyChanged, healthyChanged, moodChanged, moneyChanged);
}

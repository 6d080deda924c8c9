using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Housing.Kitchen;

// The kitchen's panels: the kitchen panel, the chef panel with its cook plan, the chef's recipes, and the cooking
// list on the UI's shared list canvas. Panels are copies of the templates under "SecondSpaceCanvases", made on
// each opening and destroyed on leaving them; leaving the house destroys whatever is still open.
public partial class HouseKitchenManager
{
    private GameObject? _kitchenPanel;

    #region Kitchen panel

    /// <summary>Opens the kitchen panel of the kitchen object (an earlier copy still open is replaced).</summary>
    public void KitchenPanelUpdate(HouseKitchenControl kitchenObj)
    {
        FindPartners();
        if (KitchenPanelTemplate is null || SecSpaceCanvas is null)
        {
            KitchenLog.Warn("KitchenPanelUpdate: no kitchen panel template or no \"SecondSpaceCanvases\"; nothing opens");
            return;
        }
        if (_kitchenPanel) UIUtils.HideAndDestroyPanel(ref _kitchenPanel);
        var panel = NewCopy(KitchenPanelTemplate);
        _kitchenPanel = panel;
        UIUtils.ButtonSet(panel, KitchenPaths.KitchenClose, null, KitchenPaths.CloseLabel, () => DestroyPanel(panel));
        UIUtils.ImageSetImage(panel, KitchenPaths.KitchenImage, kitchenObj.KitchenPicture());
        UIUtils.TextSetText(panel, KitchenPaths.KitchenTitle, KitchenPaths.KitchenTitleText);
        UIUtils.TextSetText(panel, KitchenPaths.KitchenInfo, KitchenPaths.KitchenInfoText);
        if (HasEmployChef())
        {
            UIUtils.ButtonSet(panel, KitchenPaths.KitchenButton1, null, KitchenPaths.ArrangeChefLabel, () =>
            {
                ManChefPanelUpdate(panel, kitchenObj);
                panel.SetActive(false);
            });
        }
        else
        {
            UIUtils.ButtonSet(panel, KitchenPaths.KitchenButton1, null, KitchenPaths.EmployChefLabel, () =>
                MainUI?.ShowCanvasSelect1(KitchenPaths.EmployQuestion, () =>
                {
                    // The panel may have gone meanwhile (the player left the house with the question up).
                    if (HasEmployChef() || !kitchenObj) return;
                    EmployChef(kitchenObj);
                    DestroyPanel(panel);
                }, false));
        }
        UIUtils.ButtonSet(panel, KitchenPaths.KitchenButton2, null, KitchenPaths.CookSelfLabel, () =>
        {
            CookingUpdate(panel);
            panel.SetActive(false);
        });
        panel.SetActive(true);
    }

    private GameObject NewCopy(GameObject template)
    {
        var copy = GameObject.Instantiate(template, SecSpaceCanvas!.transform);
        copy.name = template.name;
        return copy;
    }

    private static void DestroyPanel(GameObject? panel)
    {
        if (!panel) return;
        panel!.SetActive(false);
        GameObject.Destroy(panel);
    }

    private static void ShowPanel(GameObject? panel)
    {
        if (panel) panel!.SetActive(true);
    }

    #endregion

    #region Chef and cook plan

    /// <summary>The chef panel over the hidden kitchen panel, with the UI's mask; the plan panel is made hidden beside it.</summary>
    public void ManChefPanelUpdate(GameObject parentCanvas, HouseKitchenControl kitchenObj)
    {
        if (ChefPanelTemplate is null || CookPlanePanelTemplate is null || SecSpaceCanvas is null) return;
        var chef = NewCopy(ChefPanelTemplate);
        var plan = NewCopy(CookPlanePanelTemplate);
        plan.SetActive(false);
        MainUI?.showMask();
        chef.AddComponent<MaskRelease>().MainUI = MainUI;
        UIUtils.ButtonSet(chef, KitchenPaths.GroupClose, null, KitchenPaths.BackLabel, () =>
        {
            DestroyPanel(plan);
            DestroyPanel(chef);
            ShowPanel(parentCanvas);
            MainUI?.closeMask();
        });
        UIUtils.ButtonSet(chef, KitchenPaths.GroupButton1, null, KitchenPaths.PlanLabel, () =>
        {
            ChefCookPlanePanelUpdate(plan, chef);
            plan.SetActive(true);
            chef.SetActive(false);
        });
        UIUtils.ButtonSet(chef, KitchenPaths.GroupButton2, null, KitchenPaths.FireLabel, () =>
            MainUI?.ShowCanvasSelect1(KitchenPaths.FireQuestion, () =>
            {
                if (HasEmployChef() && kitchenObj) FireChef(kitchenObj);
                DestroyPanel(plan);
                DestroyPanel(chef);
                // The kitchen panel hidden behind would offer "安排厨师" for a chef who is gone: it goes too.
                DestroyPanel(parentCanvas);
                MainUI?.closeMask();
            }, false));
        chef.SetActive(true);
    }

    /// <summary>Fills the plan panel from the saved rules and binds its buttons.</summary>
    public void ChefCookPlanePanelUpdate(GameObject canvas, GameObject parentCanvas)
    {
        var planes = UIUtils.FindChild(canvas, KitchenPaths.Planes);
        UIUtils.ButtonSet(canvas, KitchenPaths.GroupClose, null, KitchenPaths.BackLabel, () =>
        {
            canvas.SetActive(false);
            ShowPanel(parentCanvas);
        });
        if (planes is not null)
            for (var i = 1; i <= 3; i++) CookPlaneInit(planes, i, KitchenPaths.PlaneLabels[i]);
        UIUtils.ButtonSet(canvas, KitchenPaths.GroupButton1, null, KitchenPaths.SavePlanLabel, () =>
        {
            if (planes is null) return;
            SaveCookPlanesData(planes);
            MainUI?.NoticeCanvasLite1Show(KitchenPaths.PlanSavedNotice);
        });
        UIUtils.ButtonSet(canvas, KitchenPaths.GroupButton2, null, KitchenPaths.DefaultPlanLabel, () =>
        {
            if (planes is not null) CookPlanesUseDefault(planes);
        });
        UIUtils.ButtonSet(canvas, KitchenPaths.GroupButton3, null, KitchenPaths.RecipesLabel, CookRecipePanelShow);
    }

    /// <summary>Row "Plane" + index: its label, the nine thresholds and the eight dishes, set to the saved rule.</summary>
    public void CookPlaneInit(GameObject planes, int planeIndex, string text1)
    {
        var plane = "Plane" + planeIndex;
        UIUtils.TextSetText(planes, plane + "/" + KitchenPaths.PlaneText, text1 + "低于");
        var rule = Data.cookPlane.cookPlanes[planeIndex];
        if (DropdownAt(planes, plane + "/" + KitchenPaths.ValueDropdown) is { } value)
        {
            value.ClearOptions();
            value.AddOptions(KitchenPaths.PercentOptions);
            value.SetValueWithoutNotify(rule.percent);
        }
        if (DropdownAt(planes, plane + "/" + KitchenPaths.DishNameDropdown) is { } dish)
        {
            dish.ClearOptions();
            dish.AddOptions(DishNames());
            dish.SetValueWithoutNotify(rule.dishIndex);
        }
    }

    private IEnumerable<string> DishNames()
    {
        for (var i = 0; i < MaxChefRecipeCount; i++) yield return SHM?.getHouseKitchenFood(i).name ?? "";
    }

    private static Dropdown? DropdownAt(GameObject planes, string path) => UIUtils.FindChild(planes, path)?.GetComponent<Dropdown>();

    /// <summary>Copies one row's two choices into its rule (not saved).</summary>
    public void SaveCookPlaneData(GameObject planes, int planeIndex)
    {
        var plane = "Plane" + planeIndex;
        var value = DropdownAt(planes, plane + "/" + KitchenPaths.ValueDropdown);
        var dish = DropdownAt(planes, plane + "/" + KitchenPaths.DishNameDropdown);
        if (value is null || dish is null) return;
        var rule = new CookPlaneData(value.value, dish.value);
        if (HouseKitchenData.IsValid(rule)) Data.cookPlane.cookPlanes[planeIndex] = rule;
    }

    /// <summary>Rows 1 to 3 become rules 1 to 3 and the record is saved.</summary>
    public void SaveCookPlanesData(GameObject planes)
    {
        for (var i = 1; i <= 3; i++) SaveCookPlaneData(planes, i);
        SaveData();
    }

    /// <summary>Sets one row's two choices (nothing is saved).</summary>
    public void SetCookPlane(GameObject planes, int planeIndex, int percentIndex, int dishName)
    {
        var plane = "Plane" + planeIndex;
        DropdownAt(planes, plane + "/" + KitchenPaths.ValueDropdown)?.SetValueWithoutNotify(percentIndex);
        DropdownAt(planes, plane + "/" + KitchenPaths.DishNameDropdown)?.SetValueWithoutNotify(dishName);
    }

    /// <summary>The default plan in the rows; "保存计划" keeps it.</summary>
    public void CookPlanesUseDefault(GameObject planes)
    {
        SetCookPlane(planes, 1, 5, 0);
        SetCookPlane(planes, 2, 4, 4);
        SetCookPlane(planes, 3, 4, 6);
    }

    #endregion

    /// <summary>Takes down the mask the chef panel raised when the panel goes by other means (the night, leaving the
    /// house), so the screen is never left blocked.</summary>
    private sealed class MaskRelease : Behaviour
    {
        public UIManager? MainUI;

        protected override void OnDestroy()
        {
            if (MainUI is { } ui && Component.IsAlive(ui)) ui.closeMask();
        }
    }

    #region Recipes and cooking

    /// <summary>The chef's recipes: the first eight dishes with their changes and costs.</summary>
    public void CookRecipePanelShow()
    {
        if (CookRecipePanelTemplate is null || SecSpaceCanvas is null) return;
        var panel = NewCopy(CookRecipePanelTemplate);
        UIUtils.ButtonSet(panel, KitchenPaths.GroupClose, null, KitchenPaths.BackLabel, () => DestroyPanel(panel));
        var content = UIUtils.FindChild(panel, KitchenPaths.RecipeContent);
        for (var row = 0; row < MaxChefRecipeNum; row++)
        {
            var slot = "Dish" + (row + 1);
            if (UIUtils.FindChild(content, slot) is null) continue;
            var dish = SHM?.getHouseKitchenFood(row) ?? new OptionDataType1("", "", null, 0, 0, 0, 0);
            UIUtils.GObjSetActive(content, slot, true);
            UIUtils.ImageSetImage(content, slot + "/Image", dish.foodsPic);
            UIUtils.TextSetText(content, slot + "/DishNameText", dish.name);
            UIUtils.TextSetText(content, slot + "/AttrText", RecipeAttrText(dish));
            UIUtils.TextSetText(content, slot + "/PriceText", "成本: " + Cost(dish));
        }
        panel.SetActive(true);
    }

    /// <summary>A change as the panels show it: "+" before 0 and above, the minus sign below.</summary>
    public static string Signed(int change) => (change >= 0 ? "+" : "") + change.ToString(CultureInfo.InvariantCulture);

    public static string RecipeAttrText(OptionDataType1 dish) =>
        dish.description + "<color=#DA4400>体力" + Signed(dish.satietyChanged) + "</color>  <color=#0070C2>健康"
        + Signed(dish.healthyChanged) + "</color>  <color=#FF0002>心情" + Signed(dish.moodChanged);

    public static string CookingAttrText(OptionDataType1 dish) =>
        dish.description + "<color=#FF4700>体力" + Signed(dish.satietyChanged) + "</color>  <color=#0041FF>健康"
        + Signed(dish.healthyChanged) + "</color>  <color=#FF3300>心情" + Signed(dish.moodChanged)
        + "</color>\n<color=#008D19>成本: " + Cost(dish) + "</color>";

    /// <summary>The player's own cooking on the shared list canvas: the first seven dishes, each with "制作".</summary>
    public void CookingUpdate(GameObject parentCanvas)
    {
        if (CanvasList1 is null) return;
        var list = CanvasList1;
        UIUtils.ButtonSet(list, UiPaths.SharedListExitButton, null, "use origin", () =>
        {
            list.SetActive(false);
            ShowPanel(parentCanvas);
        });
        UIUtils.TextSetText(list, UiPaths.SharedListTitle1, "");
        UIUtils.TextSetText(list, UiPaths.SharedListTitle, KitchenPaths.ListTitle);
        UIUtils.TextSetText(list, UiPaths.SharedListTitle2, "");
        UIUtils.ButtonSetActive(list, UiPaths.SharedListRefreshButton, false);
        if (UIUtils.FindChild(list, UiPaths.SharedListScroll)?.GetComponent<ScrollRect>() is { } scroll) scroll.verticalNormalizedPosition = 1f;
        for (var n = 1; n <= 7; n++)
        {
            var slot = KitchenPaths.ListOptions + n;
            var row = n - 1;
            if (row >= MaxRecipeNum || SHM is null)
            {
                UIUtils.GObjSetActive(list, slot, false);
                continue;
            }
            var dish = SHM.getHouseKitchenFood(row);
            UIUtils.GObjSetActive(list, slot, true);
            UIUtils.ImageSetImage(list, slot + "/LevelBackImage/LevelImage", dish.foodsPic);
            UIUtils.TextSetText(list, slot + "/InfoText", dish.name);
            UIUtils.TextSetText(list, slot + "/AttrText", CookingAttrText(dish));
            UIUtils.ButtonSet(list, slot + "/Button1", null, KitchenPaths.CookLabel, () => CookDish(row, parentCanvas));
        }
        list.SetActive(true);
    }

    // Cooking takes no game time; a dish the player cannot pay for is not cooked and the list stays.
    private void CookDish(int row, GameObject parentCanvas)
    {
        if (Player is null || SHM is null) return;
        var dish = SHM.getHouseKitchenFood(row);
        var r = Player.setPlayerStatusData(dish.satietyChanged, dish.healthyChanged, dish.moodChanged, dish.moneyChanged);
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(KitchenPaths.MoneyShortNotice);
            return;
        }
        CanvasList1?.SetActive(false);
        DestroyPanel(parentCanvas);
        if (ReferenceEquals(parentCanvas, _kitchenPanel)) _kitchenPanel = null;
    }

    #endregion
}

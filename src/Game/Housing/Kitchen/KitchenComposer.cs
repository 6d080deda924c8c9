/*
 * Builds the kitchen service and its user interface in code. Compose makes the manager node, a
 * hidden holder with four panel templates, and then the HouseKitchenManager component that looks
 * those templates up by name. Each panel builder lays out a title band, its own content and a
 * bottom button row from Group, but attaches no click handlers, so node names are the contract
 * with the code that finds them. Separately, EnsureFittings completes a kitchen object in the
 * world and uses KitchenBody to measure where the chef may stand. The class holds only fixed names
 * and sizes, so its calls share no changing state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Housing.Kitchen;

/// <summary>Builds the kitchen service with its four panel templates, and the fittings of a kitchen object.</summary>
public static class KitchenComposer
{
    private static readonly Vector2 KitchenSize = new(1100, 700);
    private static readonly Vector2 ChefSize = new(900, 600);
    private static readonly Vector2 PlanSize = new(1200, 760);
    private static readonly Vector2 RecipeSize = new(1400, 880);
    /// <summary>
    /// The width is bounded by the narrowest row: the chef panel offers 900 - 100 = 800 for three
    /// buttons, which take 780. From 267 wide upwards its gap in Group turns negative and the
    /// buttons overlap.
    /// </summary>
    private static readonly Vector2 GroupButton = new(260, 92);

    public const string StoveLook = "kitchen/stove";
    public const string ChefLook = "kitchen/chef";
    /// <summary>
    /// World size of the stove picture, not panel units like the sizes above; its width also stands
    /// in when EnsureFittings finds no picture to measure.
    /// </summary>
    public static readonly Vector2 StoveSize = new(3.2f, 1.6f);

    /// <summary>"KitchenManager" under the shared interior services, its panel templates in a hidden holder.</summary>
    public static GameObject Compose(Transform objManagers)
    {
        var manager = Game.Core.Compose.Child(objManagers, KitchenPaths.ManagerName);
        var templates = Game.Core.Compose.Child(manager.transform, KitchenPaths.Templates);
        // Switching off the holder once hides the panels under it, although none of them is
        // switched off itself.
        templates.SetActive(false);
        KitchenPanel(templates.transform);
        ChefPanel(templates.transform);
        CookPlanePanel(templates.transform);
        CookRecipePanel(templates.transform);
        // Added after the templates because the component's Awake finds them as children of this
        // node; on an empty holder its template fields would stay null until Start searches again.
        manager.AddComponent<HouseKitchenManager>();
        return manager;
    }

    #region Panel templates

    /// <summary>A full-screen shade that takes the pointer, with the card "BackImage" on it.</summary>
    private static void KitchenPanel(Transform parent)
    {
        // The root is the shade and the card is its child, so paths into this panel begin with
        // "BackImage/", unlike those of the other three panels.
        var root = Picture(Box(parent, KitchenPaths.KitchenPanel, new Vector2(1920, 1080)), null, Palette.Shade);
        var back = Picture(Box(root.transform, "BackImage", KitchenSize), LookIds.Window).transform;
        var band = BandHeight(KitchenSize.Y);
        Label(back, "TitleText", KitchenPaths.KitchenTitleText, 0, 0, new Vector2(KitchenSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        // The slot frame and the picture inside it are both named "Image", which gives the path
        // "BackImage/Image/Image". The frame spans -500 to -180 and the info text -150 to 490, so
        // they stay 30 apart.
        var frame = Picture(Top(back, "Image", -340, band + 50, new Vector2(320, 320)), LookIds.Slot);
        Picture(Ui.Rect(frame.transform, "Image", Vector2.Zero, new Vector2(280, 200)), StoveLook);
        var info = Label(back, "InfoText", KitchenPaths.KitchenInfoText, 170, band + 40, new Vector2(640, 400), 30, TextAnchor.UpperLeft);
        info.supportRichText = true;
        Group(back, KitchenSize, KitchenPaths.EmployChefLabel, KitchenPaths.CookSelfLabel, null, KitchenPaths.CloseLabel);
    }

    private static void ChefPanel(Transform parent)
    {
        var root = Picture(Box(parent, KitchenPaths.ChefPanel, ChefSize), LookIds.Window).transform;
        var band = BandHeight(ChefSize.Y);
        Label(root, "TitleText", "私人厨师", 0, 0, new Vector2(ChefSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        Picture(Top(root, "ChefImage", -280, band + 50, new Vector2(200, 260)), ChefLook);
        // The salary is typed into the text, not taken from HouseKitchenManager.ChefDailySalary,
        // so a change of that constant must be repeated here and in KitchenPaths.EmployQuestion.
        Label(root, "InfoText", "厨师会按照做饭计划，在你的状态低于设定值时为你做饭，菜钱从你的账户扣除。\n\n<color=#0084D2>工资：300/天</color>",
            120, band + 40, new Vector2(560, 300), 32, TextAnchor.UpperLeft);
        Group(root, ChefSize, KitchenPaths.PlanLabel, KitchenPaths.FireLabel, null, KitchenPaths.BackLabel);
    }

    /// <summary>
    /// Lays out the three cooking rules as rows "Plane1" to "Plane3", each with a threshold and a
    /// dish dropdown. The dropdowns get no options here; they must be filled before the panel is of
    /// use.
    /// </summary>
    private static void CookPlanePanel(Transform parent)
    {
        var root = Picture(Box(parent, KitchenPaths.CookPlanePanel, PlanSize), LookIds.Window).transform;
        var band = BandHeight(PlanSize.Y);
        Label(root, "TitleText", KitchenPaths.PlanLabel, 0, 0, new Vector2(PlanSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        Label(root, "InfoText", "当状态低于设定值时，厨师会为你做对应的菜品（依次检查体力、健康、心情）。", 0, band + 20,
            new Vector2(PlanSize.X - 120, 60), 30);
        var planes = Top(root, KitchenPaths.Planes, 0, band + 110, new Vector2(PlanSize.X - 120, 380)).transform;
        // Counting starts at 1 to match the rule numbers: CheckAndCook reads cookPlanes[1] to
        // cookPlanes[3], and entry 0 of PlaneLabels is blank.
        for (var i = 1; i <= 3; i++)
        {
            // Rows are 110 high at a step of 126, leaving 16 between them; the third ends at 252 +
            // 110 = 362 within the 380 of the holder.
            var row = Picture(Top(planes, "Plane" + i, 0, (i - 1) * 126, new Vector2(PlanSize.X - 120, 110)), LookIds.ListItem).transform;
            Label(row, KitchenPaths.PlaneText, KitchenPaths.PlaneLabels[i] + "低于", -400, 10, new Vector2(220, 90), 36, TextAnchor.MiddleRight);
            DropdownAt(row, KitchenPaths.ValueDropdown, -180, new Vector2(200, 84));
            Label(row, "Text2", "时做", 0, 10, new Vector2(120, 90), 36);
            DropdownAt(row, KitchenPaths.DishNameDropdown, 260, new Vector2(380, 84));
        }
        Group(root, PlanSize, KitchenPaths.SavePlanLabel, KitchenPaths.DefaultPlanLabel, KitchenPaths.RecipesLabel, KitchenPaths.BackLabel);
    }

    /// <summary>
    /// Makes a dropdown without options. The fixed top offset of 13 centres a control 84 high in a
    /// row of 110, as (110 - 84) / 2 = 13, so another height needs another offset.
    /// </summary>
    private static void DropdownAt(Transform row, string name, float x, Vector2 size)
    {
        var go = Picture(Top(row, name, x, 13, size), LookIds.Input);
        var dropdown = go.AddComponent<Dropdown>();
        var caption = Ui.Label(go.transform, "Label", "", 32, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)caption.transform).Stretch(left: 20, right: 50);
        var arrow = Ui.Label(go.transform, "Arrow", "▼", 26, Palette.Ink, TextAnchor.MiddleRight);
        ((RectTransform)arrow.transform).Stretch(right: 16);
        // The dropdown writes its chosen option into this label; the label's right inset of 50
        // keeps long names off the arrow.
        dropdown.captionText = caption;
        dropdown.itemSprite = LookIds.ListItem;
        dropdown.maxVisibleOptions = 4;
    }

    private static void CookRecipePanel(Transform parent)
    {
        var root = Picture(Box(parent, KitchenPaths.CookRecipePanel, RecipeSize), LookIds.Window).transform;
        var band = BandHeight(RecipeSize.Y);
        Label(root, "TitleText", KitchenPaths.RecipesLabel, 0, 0, new Vector2(RecipeSize.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        var recipes = Top(root, "Recipes", 0, band + 24, new Vector2(RecipeSize.X - 80, 620)).transform;
        // Two columns of (1400 - 120) / 2 = 640 take 1280 of the 1320 available, and eight dishes
        // in four rows take 560 of the 620 height.
        var cell = new Vector2((RecipeSize.X - 120) / 2, 140);
        var content = Grid(recipes, "Content", 0, new Vector2(RecipeSize.X - 80, 620), cell, 2).transform;
        // Slot names count from 1, whereas the home dish table counts its rows from 0.
        for (var n = 1; n <= HouseKitchenManager.MaxChefRecipeCount; n++)
        {
            var dish = Picture(Box(content, "Dish" + n, cell), LookIds.ListItem).transform;
            // Positions are measured from the cell's centre: with a width of 640 the picture spans
            // -305 to -195, the name -170 to 90 and the price 115 to 305.
            Picture(Ui.Rect(dish, "Image", new Vector2(-cell.X / 2 + 70, 0), new Vector2(110, 110)), null);
            Ui.Label(dish, "DishNameText", "", 34, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-cell.X / 2 + 150 + 130, 32), new Vector2(260, 56)).bold = true;
            Ui.Label(dish, "PriceText", "", 28, Palette.Ink, TextAnchor.MiddleRight, new Vector2(cell.X / 2 - 110, 32), new Vector2(190, 56));
            Ui.Label(dish, "AttrText", "", 27, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(65, -28), new Vector2(cell.X - 190, 56));
            // Slots start hidden because they hold no picture or text yet; code that fills one
            // must also switch it on.
            dish.gameObject.SetActive(false);
        }
        Group(root, RecipeSize, null, null, null, KitchenPaths.BackLabel);
    }

    /// <summary>"ButtonsGroup" along the bottom: up to three action buttons, then "CloseButton" on the right.</summary>
    private static void Group(Transform owner, Vector2 ownerSize, string? b1, string? b2, string? b3, string close)
    {
        var width = ownerSize.X - 100;
        var group = Bottom(owner, "ButtonsGroup", 0, 36, new Vector2(width, GroupButton.Y)).transform;
        string?[] labels = [b1, b2, b3];
        // The added one is the close button, which is present even when the three labels are null.
        var count = labels.Count(l => l is not null) + 1;
        // Spreads the buttons from edge to edge. The kitchen panel has width 1000 and three
        // buttons, so the gap is (1000 - 780) / 2 = 110 and the centres are -370, 0 and 370. A
        // single button would divide by zero, hence the test.
        var gap = count > 1 ? (width - count * GroupButton.X) / (count - 1) : 0;
        var x = -width / 2 + GroupButton.X / 2;
        for (var i = 0; i < labels.Length; i++)
        {
            // A null label takes no space, yet the name below still comes from the slot index, so
            // a lone third label would be "Button3" at the far left.
            if (labels[i] is not { } label) continue;
            Btn(group, "Button" + (i + 1), label, x, 0, GroupButton, i == 0 ? LookIds.ButtonOk : LookIds.Button, 34);
            x += GroupButton.X + gap;
        }
        // With no action buttons x still points at the left end, -520 in the recipe panel; zero
        // centres the close button instead.
        if (count == 1) x = 0;
        Btn(group, "CloseButton", close, x, 0, GroupButton, LookIds.ButtonCancel, 34);
    }

    #endregion

    #region Kitchen object

    /// <summary>Gives a kitchen object what it lacks. A bare object gets the kitchen's picture "KitchenObj" (solid),
    /// the trigger zone in front and the interaction button above; one that stands in a drawn kitchen piece with its
    /// own zone and button keeps them. Either gets the chef figure "Chef" beside the kitchen when it has none.</summary>
    public static void EnsureFittings(GameObject kitchen)
    {
        var t = kitchen.transform;
        // Runs before the chef is placed, so that a stove picture added here can be measured by
        // KitchenBody.
        UseFittings.Fit(kitchen, KitchenPaths.KitchenObj, StoveLook, StoveSize, KitchenPaths.InteractLabel);
        if (t.Find(KitchenPaths.Chef) is null)
        {
            // The chef stands 0.6 beyond the picture's right edge: for the stove that is 3.2 / 2 +
            // 0.6 = 2.2 from the centre.
            var width = KitchenBody(kitchen)?.size.X ?? StoveSize.X;
            Game.Core.Compose.Drawn(t, KitchenPaths.Chef, new Vector2(width / 2 + 0.6f, -0.2f), new Vector2(0.9f, 1.5f), ChefLook, 1);
        }
    }

    /// <summary>The kitchen's picture: its child "KitchenObj", else the drawn piece it stands in.</summary>
    public static SpriteRenderer? KitchenBody(GameObject kitchen) =>
        kitchen.transform.Find(KitchenPaths.KitchenObj)?.gameObject.GetComponent<SpriteRenderer>()
        ?? kitchen.GetComponent<SpriteRenderer>()
        ?? kitchen.transform.parent?.gameObject.GetComponent<SpriteRenderer>();

    #endregion
}

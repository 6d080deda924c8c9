/*
 * Runs the agent's menu at its door and the panels for the player's shelters. Awake finds the
 * scene objects and templates, and OpenMenu fills a shared canvas with two choices: collecting
 * rent or managing shelters. The list is built from OwnedHouses, and each entry opens a management
 * panel that leads to residence, sale, renewal or letting. Actions that change a shelter check its
 * state when pressed or confirmed, go through the player and the shelter manager, and then return
 * to the list, which is filled anew. The panel fields are shared with the letting half of the
 * class.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.Housing.Agent;

/// <summary>The real-estate agent at its door: the list of the player's shelters, their management (residence, sale
/// or sublet, renewal, letting), the tenant search and the rent collected from lettings.</summary>
/// <remarks>Keeps nothing of its own between scene loads: the counters and the rent live in the housing record,
/// the lettings in the player's house list. Every panel is a copy under "MainUI/ObjPrivCanvas" destroyed when
/// closed; the list and the settings panel are reused while they exist.</remarks>
public partial class RealEstateAgentControl : InteractiveObject
{
    private static readonly Logger AgentLog = Log.For("agent");

    /// <summary>
    /// Awake fills the templates only where they are null, so one assigned beforehand is kept.
    /// </summary>
    public GameObject? HouseListPanelTemplate;
    public GameObject? HouseManPanelTemplate;
    public GameObject? RentOutSetPanelTemplate;
    public GameObject? FindTenantPanelTemplate;

    /// <summary>
    /// Found by Awake and null when the scene lacks the object; the methods here check for that and
    /// do nothing or fall back to a default.
    /// </summary>
    public ShelterManager? SHM;
    public GameObject? PrivCanvas;
    public MainCharacterControl? Player;

    public GameObject? HouseListPanel;
    public GameObject? HouseManPanel;
    public GameObject? RentOutSetPanel;
    /// <summary>
    /// Both sliders are bound by RentOutSetPanelShow and belong to its panel, so they are null
    /// before the settings are first opened.
    /// </summary>
    public Slider? PriceSlider;
    public Slider? DaysSlider;

    /// <summary>The house whose letting panel was opened last.</summary>
    public ButtonData CurSelectedHouseData;
    /// <summary>
    /// The rent, term and slider values written by the slider handlers; a search copies what it
    /// needs from them when it starts.
    /// </summary>
    public int CurSelectedPrice;
    public int CurSelectedDays;
    public float CurPriceSliderValue = LettingTerms.MinPriceSliderValue;
    public float CurDaysSliderValue = LettingTerms.MinDaysSliderValue;

    /// <summary>The running search routine, or null.</summary>
    public Routine? FindTenantRoutine;
    public GameObject? HouseRentOutPanel;

    /// <summary>The success chance in percent; 100 until a slider sets it.</summary>
    public float CurSuccRate = 100;
    /// <summary>
    /// Free searches a day; the next field limits how many extra ones adverts can add.
    /// </summary>
    public int FindTenantMaxCnt = 5;
    public int FindTenantAddMaxCntAD = 5;

    public const string Title = "房产中介";

    /// <summary>
    /// Looks everything up once. The UI root has to be found before the canvas and the templates,
    /// which are children of it.
    /// </summary>
    protected override void Awake()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        SHM = GameObject.Find(Game.Core.GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        InteractiveCanvasInitFunc(OpenMenu);
        var ui = GameObject.Find(Game.Core.GamePaths.MainUI);
        PrivCanvas = UIUtils.FindChild(ui, UiPaths.ObjPrivCanvas);
        GameObject? Template(string name) => UIUtils.FindChild(ui, UiPaths.Templates + "/" + name);
        HouseListPanelTemplate ??= Template(AgentPaths.HouseListPanel);
        HouseManPanelTemplate ??= Template(AgentPaths.HouseManPanel);
        RentOutSetPanelTemplate ??= Template(AgentPaths.RentOutSetPanel);
        FindTenantPanelTemplate ??= Template(AgentPaths.FindTenantPanel);
    }

    // The player is made after the city's buildings; the first frame finds it.
    protected override void Start() => Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);

    /// <summary>
    /// Puts a copy of a template under the private canvas. On a missing template or canvas it logs
    /// a warning and returns null, and each caller then stops before touching the panel.
    /// </summary>
    private GameObject? Copy(GameObject? template)
    {
        if (template is null || PrivCanvas is null)
        {
            AgentLog.Warn($"{gameObject.name}: a panel template or \"{UiPaths.ObjPrivCanvas}\" is missing; nothing opens");
            return null;
        }
        var copy = GameObject.Instantiate(template, PrivCanvas.transform);
        // Instantiate gives the copy a name of its own; restoring the template's keeps lookups by
        // name working.
        copy.name = template.name;
        return copy;
    }

    private static void Close(ref GameObject? panel) => UIUtils.HideAndDestroyPanel(ref panel);

    #region Menu

    /// <summary>The door's button: the agent's menu on the place-menu canvas.</summary>
    public void OpenMenu()
    {
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasType1) is not { } canvas) return;
        // Filled before it is shown, because the canvas is shared and may still hold another
        // place's texts and buttons.
        CanvasREAUpdate(canvas);
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasType1);
    }

    public void CanvasREAUpdate(GameObject canvas)
    {
        if (MainUI is null) return;
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", AgentPaths.MenuText);
        MainUI.CanvasType1CommonSet(canvas);
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", Title);
        UIUtils.GObjSetActive(canvas, "BackgroundImage/ButtonsLayout/Button2", true);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/Button2", null, "管理房产", () =>
        {
            // Brings the rent gains up to date before the list opens, as CollectRent does before
            // it reads them.
            SHM?.CalcRentOutHouseOldGains();
            HouseListPanelShow();
        });
        UIUtils.GObjSetActive(canvas, "BackgroundImage/ButtonsLayout/Button1", true);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/Button1", null, "收取租金", CollectRent);
    }

    private void CollectRent()
    {
        if (SHM is null) return;
        // Has to come before the gains are read, or rent that has fallen due since the last
        // calculation would be missing from the sum.
        SHM.CalcRentOutHouseOldGains();
        var gains = SHM.getRentOutHouseGains();
        if (gains <= 0)
        {
            Notice(AgentPaths.NoGains);
            return;
        }
        // Nothing is collected until the player confirms; the manager's own method is the
        // callback.
        MainUI?.ShowCanvasSelect1("当前共收取租金" + gains + "，是否领取？", SHM.CollectRentOutHouseGains, true);
    }

    #endregion

    #region House list

    /// <summary>The held shelters by shelter id (1 to 14), as the list shows them; unheld ids are left out.</summary>
    public IReadOnlyList<ButtonData> OwnedHouses()
    {
        var list = new List<ButtonData>();
        if (Player is null || SHM is null) return list;
        var houses = Player.getHouseList();
        // Starts at 1 because the index is the shelter id, and stops early when the house array is
        // shorter than 15 entries.
        for (var n = 1; n <= 14 && n < houses.Length; n++)
        {
            if (!houses[n].owned || n >= SHM.shelterDataList.Length || SHM.getShelterData(n) is not { } row) continue;
            // Ids 4 to 6 use the pictures house/type1 to house/type3, the rest the sprite list, or
            // none beyond its end. The price is stored negative, as a cost: 650,000 becomes
            // -650,000, and LettingTerms takes the absolute value.
            list.Add(new ButtonData
            {
                id = n,
                name = row.cnName,
                picture = n is >= 4 and <= 6 ? "house/type" + (n - 3) : n < SHM.ShelterSpriteList.Count ? SHM.ShelterSpriteList[n] : null,
                owned = true,
                days = houses[n].remainderDays,
                moneyChanged = -row.price,
            });
        }
        return list;
    }

    /// <summary>
    /// Reuses a living panel and fills it on each call, so calling this again is how other methods
    /// refresh the list and bring it to the front.
    /// </summary>
    public void HouseListPanelShow()
    {
        if (!EngineObject.IsAlive(HouseListPanel)) HouseListPanel = Copy(HouseListPanelTemplate);
        AgentLog.Info("HouseListPanel: " + HouseListPanelTemplate?.name + ", panel: " + HouseListPanel?.name);
        if (HouseListPanel is not { } panel) return;
        UIUtils.ButtonSetFunc(panel, AgentPaths.ListClose, () =>
        {
            // Closing the list also closes the canvases, so the player leaves the agent instead of
            // returning to the menu.
            Close(ref HouseListPanel);
            MainUI?.CloseAllCanvas();
        });
        HouseListFill(panel);
        panel.transform.SetAsLastSibling();
        panel.SetActive(true);
    }

    private void HouseListFill(GameObject panel)
    {
        var content = UIUtils.FindChild(panel, AgentPaths.ListContent);
        var first = UIUtils.FindChild(content, "Button1");
        // The first button serves as the pattern for missing ones, so without it the list can't be
        // filled.
        if (content is null || first is null) return;
        var held = OwnedHouses().ToDictionary(h => h.id);
        // Without a player this is NoShelter, so the list still fills without failing.
        var current = (int)(Player?.getCurrShelter() ?? ShelterIdent.NoShelter);
        for (var n = 1; n <= 14; n++)
        {
            var path = "Button" + n;
            // Uses the button that exists or clones the first one under the wanted name; later
            // fills find the clone and make no second one.
            var button = UIUtils.FindChild(content, path) ?? UIUtils.ButtonCheckAndInstantiate(content, path, first);
            if (button is null) continue;
            if (!held.TryGetValue(n, out var house))
            {
                // Hidden, not destroyed, so the button is there again when the shelter is acquired
                // later.
                button.SetActive(false);
                continue;
            }
            button.SetActive(true);
            UIUtils.ImageSetImage(button, "Image/Image", house.picture);
            UIUtils.ButtonSet(content, path, null, house.name, () => HouseManPanelShow(house));
            UIUtils.GObjSetActive(button, "Image/RentOutImage", Player?.getHouseData(n).isRentOut == true);
            UIUtils.GObjSetActive(button, "Image/CurImage", n == current);
        }
    }

    /// <summary>Refreshes the marks of the list when it is open, without moving it above other panels.</summary>
    private void RefreshHouseList()
    {
        if (EngineObject.IsAlive(HouseListPanel)) HouseListFill(HouseListPanel!);
    }

    #endregion

    #region Management

    private bool IsCurrent(int id) => Player is not null && (int)Player.getCurrShelter() == id;

    /// <summary>The bought flats (4 to 6), the only shelters that are let.</summary>
    public static bool IsFlat(int id) => id is >= (int)ShelterIdent.RichHouse1 and <= (int)ShelterIdent.RichHouse3;

    /// <summary>
    /// False without a player, so callers that go on to change something test for the player
    /// themselves.
    /// </summary>
    private bool IsLet(int id) => Player?.getHouseData(id).isRentOut == true;

    /// <summary>
    /// Shows one shelter with its actions. The third button depends on the id: 1 to 3 are rented
    /// rooms and offer renewal, the others offer letting, which is refused for all but the flats 4
    /// to 6.
    /// </summary>
    public void HouseManPanelShow(ButtonData house)
    {
        // The panel is rebuilt on each opening, so the buttons always belong to the shelter passed
        // in.
        Close(ref HouseManPanel);
        if (Copy(HouseManPanelTemplate) is not { } panel) return;
        HouseManPanel = panel;
        UIUtils.ButtonSetFunc(panel, AgentPaths.ManClose, () =>
        {
            Close(ref HouseManPanel);
            HouseListPanelShow();
        });
        UIUtils.ImageSetImage(panel, "Panel/LevelBackImage/LevelImage", house.picture);
        var term = house.id is >= 1 and <= 3 ? "剩余租期: " + house.days + "天" : "期限: 永久";
        UIUtils.TextSetText(panel, AgentPaths.ManName, house.name + "\n" + term);
        UIUtils.GObjSetActive(panel, "Panel/LevelBackImage/CurImage", IsCurrent(house.id));
        UIUtils.ButtonSet(panel, AgentPaths.ManDefault, null, "设为默认住处", () => MakeResidence(house));
        UIUtils.ButtonSet(panel, AgentPaths.ManSell, null, "出售", () => AskSale(house));
        UIUtils.GObjSetActive(panel, AgentPaths.ManThird, true);
        if (house.id is >= 1 and <= 3) UIUtils.ButtonSet(panel, AgentPaths.ManThird, null, "续租", () => AskRenewal(house));
        else UIUtils.ButtonSet(panel, AgentPaths.ManThird, null, "房产出租", () =>
        {
            // The kind of shelter is tested before residence, so a shelter that can never be let
            // gets that reason even while the player lives in it.
            if (!IsFlat(house.id)) MainUI?.CanvasInfo1Show(AgentPaths.NotAFlat, null);
            else if (IsCurrent(house.id)) MainUI?.CanvasInfo1Show(AgentPaths.CurNoLet, null);
            else HouseRentOutPanelShow(MainUI?.GetCanvasPrefab(CanvasTypeIdent.CanvasInfo9), house);
        });
        panel.SetActive(true);
    }

    private void BackToList()
    {
        Close(ref HouseManPanel);
        HouseListPanelShow();
    }

    private void MakeResidence(ButtonData house)
    {
        // A let shelter can't become the residence; the panel stays open so another action can be
        // chosen.
        if (IsLet(house.id))
        {
            MainUI?.CanvasInfo1ShowNew(AgentPaths.LetNoDefault, null);
            return;
        }
        SHM?.SetCurShelter(house.id, UnHSIdent.No);
        // The manager's record is changed first, then the UI is told, with the remaining days or
        // -1 when there is no player to ask.
        MainUI?.SetShelter((ShelterIdent)house.id, Player?.getHouseRemainderDays(house.id) ?? -1, UnHSIdent.No);
        BackToList();
    }

    /// <summary>The sale (a flat) or sublet (a rented room) question with its price.</summary>
    public static string SaleQuestion(ButtonData house) =>
        "是否" + LettingTerms.SaleWord(house.id) + "该房产？可获得"
        + LettingTerms.SalePrice(house.id, house.moneyChanged, house.days).ToString("#", CultureInfo.InvariantCulture)
        + "。\n(售价为原价的80%)";

    private void AskSale(ButtonData house)
    {
        if (IsLet(house.id))
        {
            MainUI?.CanvasInfo1Show(AgentPaths.LetNoSale, null);
            return;
        }
        // Fixed when the question is asked and passed to Sell, so the payment matches the
        // question. A room priced 1,000 with 15 days left pays 1,000 * 0.8 * 15 / 30, about 400.
        var price = LettingTerms.SalePrice(house.id, house.moneyChanged, house.days);
        MainUI?.ShowCanvasSelect1(SaleQuestion(house), () => Sell(house, price), false);
    }

    private void Sell(ButtonData house, double price)
    {
        if (Player is null || SHM is null) return;
        // The question may have waited while the shelter was given up or let elsewhere (the phone's house app).
        if (!Player.CheckHouseOwned(house.id) || IsLet(house.id))
        {
            BackToList();
            return;
        }
        // Read before SellHouse, since afterwards the current shelter may no longer be this one.
        var wasCurrent = IsCurrent(house.id);
        // A positive amount is income. The shelter is given up only once the payment returns OK,
        // so a refused payment leaves the player with the shelter.
        var paid = Player.setPlayerMoney(price, false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(paid);
            return;
        }
        SHM.SellHouse(house.id);
        // Only the sale of the residence changes the shelter shown by the UI; other sales leave it
        // alone.
        if (wasCurrent) MainUI?.SetShelter(ShelterIdent.NoShelter, -1, UnHSIdent.No);
        Notice(AgentPaths.Sold);
        BackToList();
    }

    private void AskRenewal(ButtonData house) =>
        MainUI?.ShowCanvasSelect1("每次续租30天，是否续租？", () =>
        {
            if (SHM is null) return;
            // Extends the lease by the 30 days named in the question. On any status but OK the
            // reason is shown and the panel stays open.
            var status = SHM.ContinueRentHouse(house.id, 30);
            if (status != PlayerInteractiveStatusIdent.OK)
            {
                MainUI?.NoticeCanvasLite1Show(status);
                return;
            }
            // The UI was given the remaining days of the residence, so it needs the new number;
            // other shelters get theirs when the list is filled again.
            if (IsCurrent(house.id)) MainUI?.SetShelter((ShelterIdent)house.id, Player?.getHouseRemainderDays(house.id) ?? -1, UnHSIdent.No);
            Notice(AgentPaths.Renewed);
            BackToList();
        }, false);

    #endregion
}

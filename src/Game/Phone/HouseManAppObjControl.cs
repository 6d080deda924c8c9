using Engine;
using Engine.Core;
using Game.Core;
using Game.Housing;
using Game.Housing.Agent;
using Game.Player;
using Game.UI;

using P = Game.Phone.HouseManPaths;

namespace Game.Phone;

/// <summary>"业主之家": the shelters the player holds, the current one and its lease; making one current, giving it
/// up for 80 % of its price (a flat sold, a rented room sublet for the rest of its month) and renewing a room.</summary>
/// <remarks>Keeps nothing of its own: every build reads the player's housing afresh and every change goes through
/// the housing service. The list is the UI's canvas "CanvasList2", shown over the phone.</remarks>
public sealed class HouseManAppObjControl : Behaviour
{
    private static readonly Logger AppLog = Log.For("phone");

    /// <summary>Height of a list row and the space between two, in layout units.</summary>
    private const float RowHeight = 90, RowGap = 12;

    public UIManager? MainUI;
    public PlayerPhoneControl? PhoneController;
    public ShelterManager? SHM;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;
    public GameObject? HouseManAppInterface;
    public GameObject? CanvasList2;

    protected override void Start()
    {
        PhoneController = GetComponent<PlayerPhoneControl>();
        AppLog.Info("HouseManApp register.");
        PhoneController?.AppRegister(new AppClass(AppIdent.HouseManApp, "house manager", "业主之家",
            HouseManAppInit, HouseManAppButtonClick, HouseManAppHide));
    }

    public void HouseManAppInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        HouseManAppInterface = UIUtils.FindChild(SoftwareMask, P.Screen);
        CanvasList2 = MainUI?.GetCanvas(CanvasTypeIdent.CanvasList2);
        HouseManAppInterface?.SetActive(false);
        UIUtils.ButtonSetFunc(HouseManAppInterface, "TitleImage/ReturnButton", Back);
    }

    public void HouseManAppHide() => HouseManAppInterface?.SetActive(false);

    public void HouseManAppButtonClick()
    {
        AppLog.Info("HouseManAppButtonClick.");
        PhoneController?.EnterPhoneUI(HouseManAppInterface);
        HouseListGridShow(ShelterIdent.NoShelter, false);
    }

    /// <summary>Closes the list (when it is the canvas on top) and the app's screen, back to the phone's home screen.</summary>
    /// <remarks>The app's screen is opened from the home screen only, so going back one screen is closing the app
    /// screens; it closes and shows nothing else, so Esc and the default focus know the button for a close.</remarks>
    public void Back()
    {
        if (MainUI is { } ui && ui && EngineObject.IsAlive(CanvasList2) && ReferenceEquals(ui.CurrentCanvas, CanvasList2)) ui.ReturnToLastCanvas();
        PhoneController?.PhoneCanvasStackPopHideAll();
        SoftwareMask?.SetActive(false);
    }

    #region Boards

    public void HouseListGridShow(ShelterIdent curHouseId, bool isRefresh)
    {
        if (MainUI is not { } ui || !ui || SHM is not { } shm || CanvasList2 is not { } list) return;
        UIUtils.ButtonSetFunc(list, P.CloseButton, Back);
        var current = (ShelterIdent)shm.getCurShelter();
        if (isRefresh)
        {
            AppLog.Info("curShelterId: " + current + ", curHouseId: " + curHouseId);
            var isCurrent = curHouseId == current;
            UIUtils.GObjSetActive(list, P.RightCurrent, isCurrent);
            if (!isCurrent) UIUtils.GObjSetActive(list, P.NoSelect, true);
        }
        else UIUtils.GObjSetActive(list, P.NoSelect, true);
        UIUtils.TextSetText(list, P.LeftText, "当前住处：" + shm.getCurShelterStr() + "\n剩余期限：" + shm.getCurShelterRemainderDaysStr());
        var held = shm.getOwnedHouseList();
        var shown = 0;
        for (var i = 1; i <= P.Rows; i++)
        {
            var row = P.Row + i;
            if (i >= held.Length || !held[i].owned)
            {
                UIUtils.GObjSetActive(list, row, false);
                continue;
            }
            var house = held[i];
            UIUtils.GObjSetActive(list, row, true);
            // The held rows stand one under the other from the top, placed here so a press finds them at once.
            if (UIUtils.FindChild(list, row)?.transform is RectTransform rt) rt.anchoredPosition = new System.Numerics.Vector2(0, -RowHeight / 2 - shown++ * (RowHeight + RowGap));
            UIUtils.ImageSetImage(list, row + "/LevelBackImage/LevelImage", house.picture);
            UIUtils.GObjSetActive(list, row + "/CurImage", house.id == (int)current);
            UIUtils.TextSetText(list, row + "/InfoText", house.name);
            UIUtils.TextSetText(list, row + "/AttrText", IsRoom(house.id) ? "剩余租期: " + house.days + "天" : P.Permanent);
            UIUtils.ButtonSetFunc(list, row, () => SelectHouse(house));
        }
        if (!isRefresh) ui.ShowCanvasNoHide(CanvasTypeIdent.CanvasList2);
    }

    private static bool IsRoom(int id) => id is >= 1 and <= 3;

    private bool IsCurrent(int id) => SHM is { } shm && shm.getCurShelter() == id;

    private bool IsLet(int id) => SHM?.getHouseData(id).isRentOut == true;

    /// <summary>The shelter's entry as the player holds it now, or null when it is no longer held.</summary>
    private ButtonData? Held(int id) =>
        SHM?.getOwnedHouseList() is { } held && id >= 0 && id < held.Length && held[id].owned ? held[id] : null;

    public void SelectHouse(ButtonData house)
    {
        if (CanvasList2 is not { } list) return;
        UIUtils.GObjSetActive(list, P.NoSelect, false);
        UIUtils.ImageSetImage(list, P.RightPicture, house.picture);
        UIUtils.GObjSetActive(list, P.RightCurrent, IsCurrent(house.id));
        UIUtils.TextSetText(list, P.RightName, house.name);
        UIUtils.ButtonSet(list, P.MakeCurrent, null, P.MakeCurrentLabel, () => MakeCurrent(house));
        UIUtils.ButtonSet(list, P.GiveUp, null, P.GiveUpLabel, () => AskGiveUp(house));
        UIUtils.GObjSetActive(list, P.Third, true);
        if (IsRoom(house.id)) UIUtils.ButtonSet(list, P.Third, null, P.RenewLabel, () => AskRenew(house));
        else UIUtils.ButtonSet(list, P.Third, null, P.LetLabel, () => MainUI?.CanvasInfo1ShowNew(P.ToTheAgent, () => { }));
    }

    #endregion

    #region Operations

    private void MakeCurrent(ButtonData house)
    {
        if (SHM is not { } shm) return;
        if (IsLet(house.id))
        {
            MainUI?.CanvasInfo1ShowNew(P.LetNoDefault, null);
            return;
        }
        shm.SetCurShelter(house.id, UnHSIdent.No);
        HouseListGridShow((ShelterIdent)house.id, true);
        MainUI?.SetShelter((ShelterIdent)house.id, shm.getHouseRemainderDays(house.id), UnHSIdent.No);
    }

    /// <summary>What giving the shelter up pays: 80 % of its price, for a rented room only the share of the month
    /// left.</summary>
    public static double GiveUpPrice(ButtonData house) => LettingTerms.SalePrice(house.id, house.moneyChanged, house.days);

    private void AskGiveUp(ButtonData shown)
    {
        // The lease as it stands now: the list may have been built before a night counted it down.
        if (Held(shown.id) is not { } house) return;
        if (IsLet(house.id))
        {
            MainUI?.CanvasInfo1ShowNew(P.LetNoSale, null);
            return;
        }
        var price = GiveUpPrice(house);
        MainUI?.ShowCanvasSelect1(RealEstateAgentControl.SaleQuestion(house), () => GiveUp(house, price), false);
    }

    /// <summary>Credits the price and gives the shelter up in the same frame; a credit the money gate refuses keeps it.</summary>
    private void GiveUp(ButtonData house, double price)
    {
        if (SHM is not { } shm || PhoneController is not { } phone) return;
        // The question may have waited while the shelter was given up or let at the agent.
        if (Held(house.id) is null || IsLet(house.id)) return;
        var wasCurrent = IsCurrent(house.id);
        var paid = phone.setPlayerMoney(price);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(paid);
            return;
        }
        shm.SellHouse(house.id);
        if (wasCurrent) MainUI?.SetShelter(ShelterIdent.NoShelter, -1, UnHSIdent.No);
        HouseListGridShow((ShelterIdent)house.id, true);
        MainUI?.NoticeCanvasLite1Show(P.Sold);
    }

    private void AskRenew(ButtonData house) => MainUI?.ShowCanvasSelect1(P.RenewQuestion, () =>
    {
        if (SHM is not { } shm) return;
        var status = shm.ContinueRentHouse(house.id, 30);
        if (status != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(status);
            return;
        }
        HouseListGridShow((ShelterIdent)house.id, true);
        if (IsCurrent(house.id)) MainUI?.SetShelter((ShelterIdent)house.id, shm.getHouseRemainderDays(house.id), UnHSIdent.No);
        MainUI?.NoticeCanvasLite1Show(P.Renewed);
    }, false);

    #endregion
}

using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.UI;

using M = Game.NetBar.Scene.NetBarsMenuPaths;

namespace Game.NetBar.Scene;

// The management menu: equipment, goods and staff pages on the HUD's canvas stack.
public partial class NetBarsUIManager
{
    public int LastClickPSButton = 1;
    public MenuCanvasManTypeIdent CurMenuCanvasManType = MenuCanvasManTypeIdent.EquipManType;
    public int CurSenondType = 1;
    public int LastSecondType = 1;
    public List<NetBarsJob>? tmpJobList;

    public static readonly Color32 HighlightColor = new(238, 141, 118, 255);
    public static readonly Color32 PlainColor = new(255, 255, 255, 255);

    #region Opening and closing

    /// <summary>Opens the menu on the equipment page.</summary>
    public void MenuButtonClick()
    {
        if (MenuCanvas is null || Leaving) return;
        UIUtils.ButtonSetInteractable(gameObject, M.MenuButton, false);
        EquipmentManButtonClick();
        UIUtils.EnterCanvas(ref cStack, MenuCanvas);
    }

    /// <summary>Closes every page of the stack.</summary>
    public void MenuCloseButtonClick() => CanvasCloseAll();

    /// <summary>Closes every page of the stack; the menu button works again.</summary>
    public void CanvasCloseAll()
    {
        UIUtils.CloseAllCanvas(ref cStack);
        UIUtils.ButtonSetInteractable(gameObject, M.MenuButton, true);
    }

    /// <summary>Back to the page below. Back from the menu page itself closes the menu, and then the menu button
    /// works again, so the menu can always be opened once more.</summary>
    public void CanvasReturn()
    {
        if (UIUtils.ReturnCanvas(ref cStack) is null) UIUtils.ButtonSetInteractable(gameObject, M.MenuButton, true);
    }

    #endregion

    #region Kinds of page and second-level choices

    /// <summary>Switches to the equipment pages; the list always opens on station 1.</summary>
    public void EquipmentManButtonClick()
    {
        if (CurMenuCanvasManType != MenuCanvasManTypeIdent.EquipManType)
        {
            CurMenuCanvasManType = MenuCanvasManTypeIdent.EquipManType;
            CurSenondType = 1;
            StationButtonsShown(true, "");
            SecondButtons("主机", "电竞战桌", "电竞战椅");
        }
        MenuButtonsUpdateHomePage();
    }

    /// <summary>Switches to the goods pages.</summary>
    public void GoodsButtonClick()
    {
        if (CurMenuCanvasManType == MenuCanvasManTypeIdent.GoodsManType) return;
        CurMenuCanvasManType = MenuCanvasManTypeIdent.GoodsManType;
        CurSenondType = 1;
        StationButtonsShown(false, M.GoodsHint);
        SecondButtons("游戏", "食品", null);
        MenuSecondButtonGoodsProcess(1);
    }

    /// <summary>Switches to the staff pages.</summary>
    public void StaffManButtonClick()
    {
        if (CurMenuCanvasManType == MenuCanvasManTypeIdent.StaffManType) return;
        CurMenuCanvasManType = MenuCanvasManTypeIdent.StaffManType;
        CurSenondType = 1;
        StationButtonsShown(false, M.StaffHint);
        SecondButtons("员工招聘", "分配工作", null);
        MenuSecondButtonStaffProcess(1);
    }

    private void StationButtonsShown(bool shown, string hint)
    {
        for (var i = 1; i <= 6; i++) UIUtils.GObjSetActive(MenuCanvas, M.StationButton(i), shown);
        UIUtils.GObjSetActive(MenuCanvas, M.StationHint, !shown);
        if (!shown) UIUtils.TextSetText(MenuCanvas, M.StationHint, hint);
    }

    private void SecondButtons(string first, string second, string? third)
    {
        string?[] labels = [first, second, third];
        for (var i = 1; i <= 3; i++)
        {
            UIUtils.GObjSetActive(MenuCanvas, M.SecondButton(i), labels[i - 1] is not null);
            if (labels[i - 1] is { } l) UIUtils.ButtonSetText(MenuCanvas, M.SecondButton(i), l);
        }
    }

    /// <summary>Second-level choice 1–3 of the current kind.</summary>
    public void MenuSecondButtonSelectButtonClick(int choice)
    {
        switch (CurMenuCanvasManType)
        {
            case MenuCanvasManTypeIdent.EquipManType: MenuSecondButtonEquipProcess(choice); break;
            case MenuCanvasManTypeIdent.GoodsManType: MenuSecondButtonGoodsProcess(choice); break;
            case MenuCanvasManTypeIdent.StaffManType: MenuSecondButtonStaffProcess(choice); break;
        }
    }

    /// <summary>Second-level choice of the equipment pages: the highlighted station's list.</summary>
    public void MenuSecondButtonEquipProcess(int choice) => MenuSecondButtonBaseProcess(choice, () => MenuEquipButtonsUpdate(LastClickPSButton));

    /// <summary>Second-level choice of the goods pages.</summary>
    public void MenuSecondButtonGoodsProcess(int choice) => MenuSecondButtonBaseProcess(choice, MenuGoodsButtonsUpdate);

    /// <summary>Second-level choice of the staff pages.</summary>
    public void MenuSecondButtonStaffProcess(int choice) => MenuSecondButtonBaseProcess(choice, MenuStaffButtonsUpdate);

    /// <summary>Stores the choice, runs the refresh and moves the highlight.</summary>
    public void MenuSecondButtonBaseProcess(int choice, Action refresh)
    {
        CurSenondType = choice;
        refresh();
        UIUtils.ButtonSetColor(MenuCanvas, M.SecondButton(LastSecondType), PlainColor);
        UIUtils.ButtonSetColor(MenuCanvas, M.SecondButton(choice), HighlightColor);
        LastSecondType = choice;
    }

    /// <summary>The equipment list of station 1–6.</summary>
    public void PSSelectButtonClick(int station) => MenuEquipButtonsUpdate(station);

    /// <summary>Moves the station highlight.</summary>
    public void ThirdButtonBaseProcess(int station)
    {
        UIUtils.ButtonSetColor(MenuCanvas, M.StationButton(LastClickPSButton), PlainColor);
        UIUtils.ButtonSetColor(MenuCanvas, M.StationButton(station), HighlightColor);
        LastClickPSButton = station;
    }

    /// <summary>The first view of the equipment page: the current choice, then station 1.</summary>
    public void MenuButtonsUpdateHomePage()
    {
        MenuSecondButtonBaseProcess(CurSenondType, () => MenuEquipButtonsUpdate(LastClickPSButton));
        MenuEquipButtonsUpdate(1);
    }

    #endregion

    #region Entry lists

    /// <summary>PC, desk or chair list of a station by the second-level choice.</summary>
    public void MenuEquipButtonsUpdate(int station)
    {
        switch (CurSenondType)
        {
            case 1: MenuEquipPCButtonsUpdate(station); break;
            case 2: MenuEquipTableButtonsUpdate(station); break;
            case 3: MenuEquipChairButtonsUpdate(station); break;
        }
    }

    /// <summary>The PC list of a station.</summary>
    public void MenuEquipPCButtonsUpdate(int station) => EquipList(EquipmentTypeIdent.PC, station);

    /// <summary>The desk list of a station.</summary>
    public void MenuEquipTableButtonsUpdate(int station) => EquipList(EquipmentTypeIdent.Table, station);

    /// <summary>The chair list of a station.</summary>
    public void MenuEquipChairButtonsUpdate(int station) => EquipList(EquipmentTypeIdent.Chair, station);

    private void EquipList(EquipmentTypeIdent kind, int station)
    {
        ThirdButtonBaseProcess(station);
        var rows = EQM?.getEquipTypeData(kind, station) ?? [];
        var ps = EQM?.getPSEquipmentData(station) ?? default;
        var (end, current) = kind switch
        {
            EquipmentTypeIdent.PC => ((int)PCTypeIdent.EndPCType, ps.CurrPCType),
            EquipmentTypeIdent.Table => ((int)TableTypeIdent.EndTableType, ps.CurrTableType),
            _ => ((int)ChairTypeIdent.EndChairType, ps.CurrChairType),
        };
        var entries = rows.Select(r => (Type: EquipTypeOf(kind, r), r.picture, r.unlockMoney, r.unlocked)).ToList();
        FillGrid(entries, end, e => e.Type == current, type => EquipDetail(kind, station, type));
    }

    private static int EquipTypeOf(EquipmentTypeIdent kind, EquipTypeData r) => kind switch
    {
        EquipmentTypeIdent.PC => r.pcType,
        EquipmentTypeIdent.Table => r.tableType,
        _ => r.chairType,
    };

    private void EquipDetail(EquipmentTypeIdent kind, int station, int type)
    {
        switch (kind)
        {
            case EquipmentTypeIdent.PC: CanvasInfo5EquipmentDataUpdate(station, type); break;
            case EquipmentTypeIdent.Table: CanvasInfo5EquipmentTableDataUpdate(station, type); break;
            default: CanvasInfo5EquipmentChairDataUpdate(station, type); break;
        }
    }

    /// <summary>Shows the entries from index 1 on the grid: an entry of type 0 or the end value is hidden; one
    /// without a picture is shown as it stood; else its picture, its price while locked, its mark and its tap.</summary>
    private void FillGrid(List<(int Type, string? picture, double unlockMoney, bool unlocked)> entries, int end,
        Func<(int Type, string? picture, double unlockMoney, bool unlocked), bool> marked, Action<int> open)
    {
        for (var i = 1; i <= M.GridSize; i++) UIUtils.GObjSetActive(MenuCanvas, M.GridButton(i), false);
        for (var i = 1; i < entries.Count && i <= M.GridSize; i++)
        {
            var e = entries[i];
            if (e.Type == 0 || e.Type == end) continue;
            UIUtils.GObjSetActive(MenuCanvas, M.GridButton(i), true);
            if (e.picture is null) continue;
            UIUtils.ImageSetImage(MenuCanvas, M.GridButton(i) + "/" + M.CellIcon, e.picture);
            UIUtils.ButtonSetText(MenuCanvas, M.GridButton(i), e.unlocked ? "" : e.unlockMoney.ToString("0", CultureInfo.InvariantCulture));
            var type = e.Type;
            UIUtils.ButtonSetFunc(MenuCanvas, M.GridButton(i), () => open(type));
            UIUtils.GObjSetActive(MenuCanvas, M.GridButton(i) + "/" + M.UsingImage, marked(e));
        }
    }

    private static List<(int Type, string? picture, double unlockMoney, bool unlocked)> Goods(List<ButtonTypeData>? rows) =>
        [.. (rows ?? []).Select(r => (r.type, r.picture, r.unlockMoney, r.unlocked))];

    /// <summary>The game or snack list by the second-level choice.</summary>
    public void MenuGoodsButtonsUpdate()
    {
        if (CurSenondType == 1) MenuGoodsGameButtonsUpdate();
        else if (CurSenondType == 2) MenuGoodsFoodButtonsUpdate();
    }

    /// <summary>The game list.</summary>
    public void MenuGoodsGameButtonsUpdate() =>
        FillGrid(Goods(GMM?.getGameTypeData()), (int)GameIdent.EndGame, e => e.unlocked, CanvasInfo5GoodsGameDataUpdate);

    /// <summary>The snack list.</summary>
    public void MenuGoodsFoodButtonsUpdate() =>
        FillGrid(Goods(FDM?.getFoodTypeData()), M.EndFood, e => e.unlocked, CanvasInfo5GoodsFoodDataUpdate);

    /// <summary>The hiring list or the jobs entry by the second-level choice.</summary>
    public void MenuStaffButtonsUpdate()
    {
        if (CurSenondType == 1) MenuStaffEmployButtonsUpdate();
        else if (CurSenondType == 2) MenuStaffAssignButtonsUpdate();
    }

    /// <summary>The hiring list.</summary>
    public void MenuStaffEmployButtonsUpdate() =>
        FillGrid(Goods(STM?.getStaffTypeData()), (int)StaffIdent.EndStaff, e => e.unlocked, CanvasInfo5StaffDataUpdate);

    /// <summary>The jobs entry: grid button 1 alone, which opens the staff-jobs panel from the live jobs.</summary>
    public void MenuStaffAssignButtonsUpdate()
    {
        for (var i = 1; i <= M.GridSize; i++) UIUtils.GObjSetActive(MenuCanvas, M.GridButton(i), false);
        UIUtils.GObjSetActive(MenuCanvas, M.GridButton(1), true);
        UIUtils.GObjSetActive(MenuCanvas, M.GridButton(1) + "/" + M.UsingImage, false);
        UIUtils.ImageSetImage(MenuCanvas, M.GridButton(1) + "/" + M.CellIcon, Icon(5));
        UIUtils.ButtonSetText(MenuCanvas, M.GridButton(1), "分配工作");
        UIUtils.ButtonSetFunc(MenuCanvas, M.GridButton(1), () =>
        {
            CanvasStaffAssignManUpdate();
            if (CanvasStaffMan is not null) UIUtils.EnterCanvas(ref cStack, CanvasStaffMan);
        });
    }

    private string? Icon(int index) => index < IconSpriteList.Count ? IconSpriteList[index] : null;

    #endregion
}

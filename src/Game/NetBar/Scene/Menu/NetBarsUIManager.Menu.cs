namespace Game.NetBar.Scene;

// The management menu: equipment, goods and staff pages on the HUD's canvas stack.
public partial class NetBarsUIManager
{
    public int LastClickPSButton = 1;
    public MenuCanvasManTypeIdent CurMenuCanvasManType = MenuCanvasManTypeIdent.EquipManType;
    public int CurSenondType = 1;
    public int LastSecondType = 1;
    public List<NetBarsJob>? tmpJobList;

    /// <summary>Opens the menu on the equipment page.</summary>
    public void MenuButtonClick() { }

    /// <summary>Closes every page of the stack.</summary>
    public void MenuCloseButtonClick() { }

    /// <summary>Closes every page of the stack; the menu button works again.</summary>
    public void CanvasCloseAll() { }

    /// <summary>Back to the page below.</summary>
    public void CanvasReturn() { }

    /// <summary>Switches to the equipment pages.</summary>
    public void EquipmentManButtonClick() { }

    /// <summary>Switches to the goods pages.</summary>
    public void GoodsButtonClick() { }

    /// <summary>Switches to the staff pages.</summary>
    public void StaffManButtonClick() { }

    /// <summary>Second-level choice 1–3 of the current kind.</summary>
    public void MenuSecondButtonSelectButtonClick(int choice) { }

    /// <summary>Second-level choice of the equipment pages.</summary>
    public void MenuSecondButtonEquipProcess(int choice) { }

    /// <summary>Second-level choice of the goods pages.</summary>
    public void MenuSecondButtonGoodsProcess(int choice) { }

    /// <summary>Second-level choice of the staff pages.</summary>
    public void MenuSecondButtonStaffProcess(int choice) { }

    /// <summary>Stores the choice, runs the refresh and moves the highlight.</summary>
    public void MenuSecondButtonBaseProcess(int choice, Action refresh) { }

    /// <summary>The equipment list of station 1–6.</summary>
    public void PSSelectButtonClick(int station) { }

    /// <summary>Moves the station highlight.</summary>
    public void ThirdButtonBaseProcess(int station) { }

    /// <summary>The first view of the equipment page.</summary>
    public void MenuButtonsUpdateHomePage() { }

    /// <summary>PC, desk or chair list of a station by the second-level choice.</summary>
    public void MenuEquipButtonsUpdate(int station) { }

    /// <summary>The PC list of a station.</summary>
    public void MenuEquipPCButtonsUpdate(int station) { }

    /// <summary>The desk list of a station.</summary>
    public void MenuEquipTableButtonsUpdate(int station) { }

    /// <summary>The chair list of a station.</summary>
    public void MenuEquipChairButtonsUpdate(int station) { }

    /// <summary>The game or snack list by the second-level choice.</summary>
    public void MenuGoodsButtonsUpdate() { }

    /// <summary>The game list.</summary>
    public void MenuGoodsGameButtonsUpdate() { }

    /// <summary>The snack list.</summary>
    public void MenuGoodsFoodButtonsUpdate() { }

    /// <summary>The hiring list or the jobs entry by the second-level choice.</summary>
    public void MenuStaffButtonsUpdate() { }

    /// <summary>The hiring list.</summary>
    public void MenuStaffEmployButtonsUpdate() { }

    /// <summary>The jobs entry.</summary>
    public void MenuStaffAssignButtonsUpdate() { }

    /// <summary>Detail of a PC type at a station.</summary>
    public void CanvasInfo5EquipmentDataUpdate(int station, int type) { }

    /// <summary>Detail of a desk type at a station.</summary>
    public void CanvasInfo5EquipmentTableDataUpdate(int station, int type) { }

    /// <summary>Detail of a chair type at a station.</summary>
    public void CanvasInfo5EquipmentChairDataUpdate(int station, int type) { }

    /// <summary>Detail of a game.</summary>
    public void CanvasInfo5GoodsGameDataUpdate(int id) { }

    /// <summary>Detail of a snack.</summary>
    public void CanvasInfo5GoodsFoodDataUpdate(int id) { }

    /// <summary>Detail of a staff member.</summary>
    public void CanvasInfo5StaffDataUpdate(int id) { }

    /// <summary>The staff-jobs panel from the live jobs.</summary>
    public void CanvasStaffAssignManUpdate() { }

    /// <summary>The staff-jobs panel from the working copy.</summary>
    public void CanvasStaffAssignManTmpUpdate() { }

    /// <summary>The staff chooser for a job.</summary>
    public void CanvasStaffAssignUpdate(NetBarsJobIdent job) { }

    /// <summary>Puts a staff member on a job in the working copy.</summary>
    public void TmpStaffAssignJob(NetBarsJobIdent job, int staffId) { }

    /// <summary>Empties a job in the working copy.</summary>
    public void TmpCancelJob(NetBarsJobIdent job) { }
}

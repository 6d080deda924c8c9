/*
 * Fills the one detail panel, CanvasInfo5, that equipment, goods and staff entries share, and runs
 * the staff-jobs pages. Each public detail method reads its entry from a manager, writes the
 * texts, wires the buy button to the entry's state and then enters the panel on cStack. Job
 * changes go to tmpJobList first: the jobs panel opens the chooser, a choice edits the list and
 * redraws the panel, and the staff manager is told only on confirm. CanvasStaffAssignManUpdate has
 * to run before the other job methods, which do nothing useful while the list is null.
 */
using System.Globalization;
using Game.UI;

using H = Game.NetBar.Scene.NetBarsHudPaths;
using M = Game.NetBar.Scene.NetBarsMenuPaths;

namespace Game.NetBar.Scene;

// The management menu's detail panel of one entry and the staff-jobs pages.
public partial class NetBarsUIManager
{
    #region Detail panel

    /// <summary>Detail of a PC type at a station.</summary>
    public void CanvasInfo5EquipmentDataUpdate(int station, int type) =>
        EquipmentDetail(EquipmentTypeIdent.PC, station, type, "恭喜解锁新的主机!", ps => ps.CurrPCType);

    /// <summary>Detail of a desk type at a station.</summary>
    public void CanvasInfo5EquipmentTableDataUpdate(int station, int type) =>
        EquipmentDetail(EquipmentTypeIdent.Table, station, type, "恭喜解锁新的电竞战桌!", ps => ps.CurrTableType);

    /// <summary>Detail of a chair type at a station.</summary>
    public void CanvasInfo5EquipmentChairDataUpdate(int station, int type) =>
        EquipmentDetail(EquipmentTypeIdent.Chair, station, type, "恭喜解锁新的战椅!", ps => ps.CurrChairType);

    /// <summary>
    /// Shared by PC, desk and chair; current picks the field of the station's data that holds the
    /// type in use for that kind. The button ends in one of three states: in use (disabled), owned
    /// (equips on press) or locked (buys on press).
    /// </summary>
    private void EquipmentDetail(EquipmentTypeIdent kind, int station, int type, string bought, Func<PsEquipmentData, int> current)
    {
        if (EQM is null) return;
        var row = EQM.getEquipTypeData(kind, station, type);
        DetailTexts(row.picture, row.description, Gains(row.name, row.moneyGainsUpgrade), M.EquipNotice);
        if (row.unlocked)
        {
            if (current(EQM.getPSEquipmentData(station)) == type) DetailButton("使用中", null, false);
            else DetailButton("使用", () => PutInUse(kind, station, type), true);
        }
        else
        {
            DetailButton(Plain(row.unlockMoney) + " 购买", () =>
            {
                // A refused purchase leaves the panel and its button as they are, so the player
                // can try again; a successful one also equips the item at this station.
                if (!EQM.BuyEquipment(kind, station, type))
                {
                    ShowNoticeInfoCanvas(H.NoMoney);
                    return;
                }
                PutInUse(kind, station, type);
                ShowNoticeInfoCanvas(bought);
            }, true);
        }
        EnterDetail();
    }

    private void PutInUse(EquipmentTypeIdent kind, int station, int type)
    {
        // Disabling the button and dropping its action comes first, so the old buy or use action
        // is gone before the equipment changes and the pages close.
        DetailButton("使用中", null, false);
        EQM?.UseEquipment(kind, station, type, true);
        CanvasCloseAll();
    }

    /// <summary>Detail of a game.</summary>
    public void CanvasInfo5GoodsGameDataUpdate(int id)
    {
        if (GMM is null) return;
        var row = GMM.getGameTypeData(id);
        DetailTexts(row.picture, row.description, Gains(row.name, row.moneyGainsUpgrade), M.GameNotice);
        GoodsButton(row, () => GMM.BuyGame(id), MenuGoodsGameButtonsUpdate, "恭喜解锁新的游戏!");
        EnterDetail();
    }

    /// <summary>Detail of a snack.</summary>
    public void CanvasInfo5GoodsFoodDataUpdate(int id)
    {
        if (FDM is null) return;
        var row = FDM.getFoodTypeData(id);
        DetailTexts(row.picture, row.description, row.name + "\n\n零食总售价: +" + row.revenue.ToString("#0.00", CultureInfo.InvariantCulture),
            M.FoodNotice);
        GoodsButton(row, () => FDM.BuyFood(id), MenuGoodsFoodButtonsUpdate, "恭喜解锁新的零食!");
        EnterDetail();
    }

    /// <summary>
    /// Goods have no "in use" state, so an unlocked entry has no button at all. The caller passes
    /// the purchase and the list refresh, which lets games and snacks share the same steps.
    /// </summary>
    private void GoodsButton(ButtonTypeData row, Func<bool> buy, Action rebuild, string bought)
    {
        if (row.unlocked)
        {
            UIUtils.GObjSetActive(CanvasInfo5, M.BuyButton, false);
            return;
        }
        DetailButton(Plain(row.unlockMoney) + " 购买", () =>
        {
            if (!buy())
            {
                ShowNoticeInfoCanvas(H.NoMoney);
                return;
            }
            UIUtils.GObjSetActive(CanvasInfo5, M.BuyButton, false);
            // The list page below is rebuilt before the panel returns to it, so it already
            // reflects the purchase; unlike equipment and staff, goods leave the rest of the menu
            // open.
            rebuild();
            ShowNoticeInfoCanvas(bought);
            UIUtils.ReturnCanvas(ref cStack);
        }, true);
    }

    /// <summary>Detail of a staff member.</summary>
    public void CanvasInfo5StaffDataUpdate(int id)
    {
        if (STM is null) return;
        var row = STM.getStaffTypeData(id);
        DetailTexts(row.picture, row.description, row.name + "\n\n" + row.descriptionCustomize, null);
        if (row.unlocked) DetailButton("已雇佣", null, false);
        else
        {
            DetailButton(Plain(row.unlockMoney) + " 雇佣", () =>
            {
                if (!STM.EmployStaff(id))
                {
                    ShowNoticeInfoCanvas(H.NoMoney);
                    return;
                }
                DetailButton("已雇佣", null, false);
                CanvasCloseAll();
                ShowNoticeInfoCanvas("恭喜获得新员工!");
            }, true);
        }
        EnterDetail();
    }

    /// <summary>
    /// Two decimals with a point in any system language: a gain of 2.5 reads "+2.50".
    /// </summary>
    private static string Gains(string? name, double gains) =>
        name + "\n\n顾客消费 +" + gains.ToString("#0.00", CultureInfo.InvariantCulture);

    /// <summary>The price as the buy button shows it: the plain decimal text of the number.</summary>
    private static string Plain(double price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The panel's texts; the notice line is hidden when <paramref name="notice"/> is none.</summary>
    private void DetailTexts(string? picture, string? description, string name, string? notice)
    {
        UIUtils.GObjSetActive(CanvasInfo5, M.NoticeText, notice is not null);
        if (notice is not null) UIUtils.TextSetText(CanvasInfo5, M.NoticeText, notice);
        UIUtils.ImageSetImage(CanvasInfo5, M.ItemImage, picture);
        UIUtils.TextSetText(CanvasInfo5, M.NameText, name);
        UIUtils.TextSetText(CanvasInfo5, M.IntroduceText, description ?? "");
        // The panel is reused, and a goods entry may have hidden the button, so it is shown again
        // here; callers must therefore hide or wire the button after this call.
        UIUtils.GObjSetActive(CanvasInfo5, M.BuyButton, true);
    }

    /// <summary>The buy button's label, its one action (none: no action) and whether it can be pressed.</summary>
    private void DetailButton(string label, Action? action, bool interactable)
    {
        UIUtils.ButtonSetText(CanvasInfo5, M.BuyButton, label);
        UIUtils.ButtonSetFunc(CanvasInfo5, M.BuyButton, action ?? NoAction);
        UIUtils.ButtonSetInteractable(CanvasInfo5, M.BuyButton, interactable);
    }

    /// <summary>
    /// Enters the panel only while it is inactive, so refilling an open panel does not stack it a
    /// second time.
    /// </summary>
    private void EnterDetail()
    {
        if (CanvasInfo5 is not null && !CanvasInfo5.activeSelf) UIUtils.EnterCanvas(ref cStack, CanvasInfo5);
    }

    #endregion

    #region Staff jobs

    /// <summary>The staff-jobs panel from the live jobs: a fresh working copy.</summary>
    public void CanvasStaffAssignManUpdate()
    {
        // Without a staff manager, four slots with ids 0 to 3 and no staff stand in; the list is
        // indexed by job number, so slot 0 must exist even though the pages edit only jobs 1 to 3.
        tmpJobList = STM?.getJobList() ?? [.. Enumerable.Range(0, 4).Select(j => new NetBarsJob { jobId = (NetBarsJobIdent)j })];
        for (var j = NetBarsJobIdent.NetManage; j <= NetBarsJobIdent.Promote; j++)
        {
            var staff = STM?.getJobStaff(j) ?? default;
            JobButton(j, staff.staffId, staff.picture, staff.name);
        }
        UIUtils.ButtonSetFunc(CanvasStaffMan, M.ConfirmButton, ConfirmJobs);
    }

    /// <summary>The staff-jobs panel from the working copy.</summary>
    public void CanvasStaffAssignManTmpUpdate()
    {
        if (tmpJobList is null) return;
        for (var j = NetBarsJobIdent.NetManage; j <= NetBarsJobIdent.Promote; j++)
        {
            var id = tmpJobList[(int)j].curStaffId;
            // Staff are looked up by the id in the working copy, not by job, because the manager
            // still holds the assignments from before the edits.
            var staff = STM?.getStaffTypeData(id) ?? default;
            JobButton(j, id, staff.picture, staff.name);
        }
    }

    /// <summary>
    /// Staff id 0 means the job is empty. The click handler captures this method's own job
    /// parameter; capturing the callers' loop variable instead would make every button open the
    /// chooser for the value left after the loop.
    /// </summary>
    private void JobButton(NetBarsJobIdent job, int staffId, string? picture, string? name)
    {
        var path = M.JobButton((int)job);
        UIUtils.ImageSetImage(CanvasStaffMan, path + "/" + M.CellIcon, staffId == 0 ? Icon(4) : picture);
        UIUtils.ButtonSetText(CanvasStaffMan, path, staffId == 0 ? "无" : name ?? "");
        UIUtils.ButtonSetFunc(CanvasStaffMan, path, () =>
        {
            CanvasStaffAssignUpdate(job);
            if (CanvasStaffAssign is not null) UIUtils.EnterCanvas(ref cStack, CanvasStaffAssign);
        });
    }

    /// <summary>Applies the working copy to the staff and closes the menu.</summary>
    private void ConfirmJobs()
    {
        if (tmpJobList is not null && STM is not null)
        {
            // The list index is the job number. Empty slots are passed on too, with staff id 0, so
            // jobs cleared in the working copy reach the manager.
            for (var j = 0; j < tmpJobList.Count; j++) STM.AssignStaffToJob(tmpJobList[j].curStaffId, (NetBarsJobIdent)j);
            STM.StaffStartWork(true);
        }
        CanvasCloseAll();
    }

    /// <summary>The staff chooser for a job: "nobody", then each hired staff member.</summary>
    public void CanvasStaffAssignUpdate(NetBarsJobIdent job)
    {
        // Hides all the staff buttons first, since an earlier opening may have shown more than are
        // needed now.
        for (var i = 1; i <= M.ChooserSize; i++) UIUtils.GObjSetActive(CanvasStaffAssign, M.ChooserButton(i), false);
        UIUtils.ImageSetImage(CanvasStaffAssign, M.ChooserButton(0) + "/" + M.CellIcon, Icon(4));
        UIUtils.ButtonSetFunc(CanvasStaffAssign, M.ChooserButton(0), () => Chosen(() => TmpCancelJob(job)));
        var hired = STM?.getUnlockedStaffTypeData() ?? [];
        // Button 0 is taken by "nobody", so hired[0] goes on button 1 and hired[9] on button 10;
        // staff past the tenth are not listed.
        for (var i = 0; i < hired.Count && i < M.ChooserSize; i++)
        {
            var b = hired[i];
            var path = M.ChooserButton(i + 1);
            UIUtils.GObjSetActive(CanvasStaffAssign, path, true);
            UIUtils.ImageSetImage(CanvasStaffAssign, path + "/" + M.CellIcon, b.picture);
            UIUtils.ButtonSetText(CanvasStaffAssign, path, b.name ?? "");
            UIUtils.ButtonSetFunc(CanvasStaffAssign, path, () => Chosen(() => TmpStaffAssignJob(job, b.type)));
        }
    }

    /// <summary>
    /// The jobs panel is redrawn from the changed copy before the chooser gives way to it.
    /// </summary>
    private void Chosen(Action change)
    {
        change();
        CanvasStaffAssignManTmpUpdate();
        UIUtils.ReturnCanvas(ref cStack);
    }

    /// <summary>Puts a staff member on a job in the working copy; a member holds at most one job.</summary>
    public void TmpStaffAssignJob(NetBarsJobIdent job, int staffId)
    {
        // Jobs outside 1 to 3 are ignored, which also keeps slot 0 untouched.
        if (tmpJobList is null || (int)job < 1 || (int)job > 3) return;
        SetTmp(job, staffId);
        // Any number of jobs may be empty at once, so id 0 skips the search for duplicates. For a
        // real member the old job is cleared: moving staff 7 from job 1 to job 3 sets slot 3 to 7
        // and slot 1 to 0.
        if (staffId == 0) return;
        for (var j = NetBarsJobIdent.NetManage; j <= NetBarsJobIdent.Promote; j++)
            if (j != job && tmpJobList[(int)j].curStaffId == staffId) SetTmp(j, 0);
    }

    /// <summary>Empties a job in the working copy.</summary>
    public void TmpCancelJob(NetBarsJobIdent job)
    {
        if (tmpJobList is null || (int)job < 1 || (int)job > 3) return;
        SetTmp(job, 0);
    }

    /// <summary>
    /// Callers have already checked that the list exists and the job is in range.
    /// </summary>
    private void SetTmp(NetBarsJobIdent job, int staffId)
    {
        var slot = tmpJobList![(int)job];
        slot.curStaffId = staffId;
        // The list's indexer hands out a copy of a struct element, so the edited slot has to be
        // stored back for the change to last.
        tmpJobList[(int)job] = slot;
    }

    #endregion
}

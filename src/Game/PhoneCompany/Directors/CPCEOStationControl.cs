/*
 * Runs one department director's desk: the hiring question, the director panel, the equipment
 * chooser and the equipment panel. Awake finds the shared objects and registers CEOStationUpdate
 * as the interaction, then Start shows the desk with or without its director. Directors, equipment
 * slots and assistant days are read and changed through CPGC, and the panels are redrawn from it
 * after a change. Slot arguments count from 0, while names in the UI and MakeEquipString count
 * from 1. An item leaves the bag before a slot gains from it, and a slot is emptied after its
 * items are back in the bag.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.Items;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

/// <summary>A department director's desk: hiring, training all staff, the AI assistant and the equipment.</summary>
public sealed class CPCEOStationControl : InteractiveObject
{
    public int DepartmentId = 1;
    /// <summary>
    /// Quoted in the hiring question and copied to Salary in Awake; the panel and getCEOSalary use
    /// Salary, so a change made after Awake reaches the question alone.
    /// </summary>
    public int InitSalary = 1000;
    public int Salary;
    public string InteractiveStr = "";
    /// <summary>
    /// CEOOutLook is the desk with its director; OriCEOOutLook is captured from the renderer in
    /// Awake so that firing can restore the empty desk.
    /// </summary>
    public string? CEOOutLook, OriCEOOutLook;
    public string? SkillSlotPic, SkillSlotHasPic, AIAstPic;
    public GameObject? CanvasCEOPanelTemplate, LevelUpEffectTemplate;
    public string CEOGuideStr = "<color=#8A6C38>CEO装备</color>\n\n) 通过使用相同的装备，给CEO装配装备并提升熟练度。\n) 装备在办公用品商店出售。\n) 等级越高，升级需要的相同装备越多。";
    /// <summary>
    /// The strain on the player of training, fitting and taking off equipment, set in Awake.
    /// Levelling up and retrieving do not use it.
    /// </summary>
    public PlayerStatusData DevUsedPlayerStatus;
    public CompanyPhoneGameControl? CPGC;
    public GameObject? Player;
    public GameObject? SecondSpaceCanvas;
    /// <summary>
    /// EquipProgressBar belongs to the equipment panel opened last and is looked up again at each
    /// opening.
    /// </summary>
    public GameObject? CanvasCEOPanel, EquipProgressBar;
    /// <summary>
    /// Full width of the bar, measured before the panel is drawn; -1 when no bar with a
    /// RectTransform was found.
    /// </summary>
    public float EquipProgressBarLength;

    /// <summary>The open equipment panel of a filled slot.</summary>
    public GameObject? CanvasCurCeoEquip;

    private static readonly Logger DeskLog = Log.For("companyphone");

    /// <summary>
    /// Looked up again at each use, and null when the player or the component is missing, so
    /// callers test it first.
    /// </summary>
    private MainCharacterControl? PlayerControl => Player?.GetComponent<MainCharacterControl>();

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(CEOStationUpdate);
        CPGC = GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
        Player = GameObject.Find(GamePaths.Player);
        SecondSpaceCanvas = GameObject.Find(UiPaths.MainUI + "/" + UiPaths.SecondSpaceCanvases);
        var templates = UiPaths.MainUI + "/" + UiPaths.Templates + "/";
        // A template assigned beforehand is kept. The search is made here and not repeated, so the
        // template must exist by now or the director panel will not open.
        CanvasCEOPanelTemplate ??= GameObject.Find(templates + CompanyPhoneDirectorsComposer.PanelTemplate);
        LevelUpEffectTemplate ??= GameObject.Find(templates + CompanyPhoneDirectorsComposer.LevelUpTemplate);
        // Must be read before Start, which may put the director's picture on the same renderer.
        OriCEOOutLook = GetComponent<SpriteRenderer>()?.sprite;
        DevUsedPlayerStatus = new PlayerStatusData { satietyChanged = -10, healthyChanged = -2, moodChanged = -3 };
        Salary = InitSalary;
    }

    protected override void Start()
    {
        InteractiveTextSet(InteractiveStr);
        CEOStationInit();
    }

    /// <summary>Shows the director at the desk when the department has one.</summary>
    public void CEOStationInit()
    {
        // The comparison with true also covers a missing CPGC, which leaves the desk's look as it
        // is.
        if (CPGC?.CheckHasCEO(DepartmentId) == true) CEOSet(true);
    }

    /// <summary>Shows the desk with or without its director.</summary>
    public void CEOSet(bool show)
    {
        if (GetComponent<SpriteRenderer>() is { } sr) sr.sprite = show ? CEOOutLook : OriCEOOutLook;
    }

    /// <summary>Employs the director and shows him.</summary>
    public void EmployCEO()
    {
        CPGC?.EmployCEO(DepartmentId);
        CEOSet(true);
    }

    /// <summary>The desk's interaction: the director panel, or the hiring question without a director.</summary>
    public void CEOStationUpdate()
    {
        if (CPGC is not { } cp || MainUI is not { } ui) return;
        if (cp.CheckHasCEO(DepartmentId))
        {
            // Checked before the old panel is destroyed and the mask shown, so a missing template
            // leaves the screen unchanged.
            if (CanvasCEOPanelTemplate is null || SecondSpaceCanvas is null)
            {
                DeskLog.Warn(gameObject.name + ": the director panel's template is missing; nothing opens");
                return;
            }
            // Removes a panel still open from an earlier interaction; overwriting the field would
            // leave that panel on screen with nothing referring to it.
            CanvasCEOPanel = UIUtils.HideAndDestroyPanelAssign(CanvasCEOPanel);
            CanvasCEOPanel = GameObject.Instantiate(CanvasCEOPanelTemplate, SecondSpaceCanvas.transform);
            // Gives the copy the template's plain name, without any suffix from Instantiate.
            CanvasCEOPanel.name = CanvasCEOPanelTemplate.name;
            ui.showMask();
            // Filled while still inactive, so the panel appears with its texts and buttons already
            // set.
            CanvasCEOPanelUpdate(CanvasCEOPanel);
            CanvasCEOPanel.SetActive(true);
            return;
        }
        // Nothing is hired here: EmployCEO is passed as the answer to the question and runs on
        // confirmation.
        ui.ShowCanvasSelect1("雇佣部门总监管理公司，每日自动给员工画饼，工资" + InitSalary + "/天，是否雇佣部门总监？", EmployCEO, false);
    }

    private void ClosePanel()
    {
        // The chooser lies over the director panel, so it has to go as well, or it would stay open
        // with nothing beneath it.
        CanvasEquipChooser = UIUtils.HideAndDestroyPanelAssign(CanvasEquipChooser);
        CanvasCEOPanel = UIUtils.HideAndDestroyPanelAssign(CanvasCEOPanel);
        MainUI?.closeMask();
    }

    /// <summary>Builds the director panel (the open one when none is given).</summary>
    public void CanvasCEOPanelUpdate(GameObject? panel)
    {
        // Null stands for the open panel, which lets the equipment callbacks refresh it without
        // holding a reference.
        panel ??= CanvasCEOPanel;
        // Callbacks keep the panel they were made for and may run after it was destroyed; the
        // IsAlive test turns such a late redraw into a no-op.
        if (panel is null || !EngineObject.IsAlive(panel) || CPGC is not { } cp || MainUI is not { } ui) return;
        // Both heads exist in the template at the same place, so exactly one is switched on: the
        // female head for department 1, the male one for the others.
        UIUtils.GObjSetActive(panel, "HeadShowImage-female", DepartmentId == 1);
        UIUtils.GObjSetActive(panel, "HeadShowImage-male", DepartmentId != 1);
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, ClosePanel);
        UIUtils.ButtonSetFunc(panel, "Image/GuideButton", () => ui.CanvasInfo6Show("说明", CEOGuideStr, null));
        UIUtils.TextSetText(panel, "CEOInfoText", MakeCEOStr(DepartmentId) + "CEO\n\n薪水：" + Salary + "/天\n职责：每日为所有员工画饼，鼓舞士气。");
        // Firing also closes the panel, because everything on it needs a director; the next
        // interaction then asks the hiring question.
        UIUtils.ButtonSetFunc(panel, "Buttons/FireButton", () => ui.ShowCanvasSelect1("解雇部门总监后需要每日手动画饼，是否解雇部门总监？", () =>
        {
            cp.FireCEO(DepartmentId);
            CEOSet(false);
            ClosePanel();
        }, false));

        const string ai = "CEOInfoText/AIAstButton";
        // Read afresh at each redraw. Zero or less counts as inactive and turns the button into
        // the offer to watch an ad for 3 days.
        var remain = cp.GetAIAssistantRemainDays(DepartmentId);
        if (remain <= 0)
        {
            UIUtils.ButtonSet(panel, ai, SkillSlotPic, UIUtils.UseOrigin, () =>
                ui.ShowCanvasSelect1Ad("看广告解锁AI助理使用期3日，可进行部门培训，一次培养部门所有员工，是否观看？", "不看了", () => { }, "立即观看", () =>
                {
                    cp.UnlockAIAssistant(DepartmentId, 3);
                    // The offer's listener is cleared before the redraw, since the active branch
                    // hands over no callback to replace it; a leftover listener could offer the ad
                    // again.
                    UIUtils.FindChild(panel, ai)?.GetComponent<Button>()?.onClick.RemoveAllListeners();
                    CanvasCEOPanelUpdate(panel);
                }));
            UIUtils.TextSetText(panel, ai + "/AIAstText", "AI助理\n未激活");
        }
        else
        {
            // With days remaining, the button is a display of the assistant and its remaining
            // days; training starts from its own button below.
            UIUtils.ButtonSet(panel, ai, AIAstPic, UIUtils.UseOrigin, true);
            UIUtils.TextSetText(panel, ai + "/AIAstText", "AI助理\n剩余" + remain + "日");
        }
        UIUtils.ButtonSetFunc(panel, "Buttons/TrainingAllButton", () => TrainAll(panel));

        var slots = cp.getCEOEquipSlotsData(DepartmentId);
        // Draws the slots by the data: a filled one gets its mark and opens the equipment panel,
        // an empty one opens the chooser.
        for (var i = 0; i < DepartmentData.CeoSlotCount; i++)
        {
            var n = i + 1;
            // A for loop shares one i among its lambdas, which would all see the final value when
            // pressed. This copy gives each button its own slot.
            var slot = i;
            var path = "ButtonsGroup/Slot" + n;
            // A slot beyond the end of the list counts as empty, so a list shorter than
            // CeoSlotCount does not throw. The length test must come first.
            var empty = i >= slots.Count || slots[i].equipId == -1;
            UIUtils.ImageSetImage(panel, path, empty ? SkillSlotPic : SkillSlotHasPic);
            UIUtils.GObjSetActive(panel, "ButtonsGroup/Image/Image" + n, !empty);
            // Filled slots take consecutive icons starting at CEOMonitor: slot 2 shows CEOMonitor
            // + 2, so the enum's order must follow the slots.
            if (empty)
                UIUtils.ButtonSet(panel, path + "/Button", SkillSlotPic, UIUtils.UseOrigin, () => ShowChooser(slot));
            else
                UIUtils.ButtonSet(panel, path + "/Button", ui.getIconPicture((int)IconTypeIdent.CEOMonitor + i), UIUtils.UseOrigin,
                    () => CanvasCurCeoEquipUpdate(slot));
        }
    }

    /// <summary>The open equipment chooser: a copy of the shared grid over the director panel.</summary>
    public GameObject? CanvasEquipChooser;

    /// <summary>Opens the chooser of an empty slot over the director panel; its close button destroys it.</summary>
    public void ShowChooser(int slot)
    {
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasGrid1) is not { } grid || SecondSpaceCanvas is null) return;
        CanvasEquipChooser = UIUtils.HideAndDestroyPanelAssign(CanvasEquipChooser);
        // The chooser fills a copy, which leaves the shared grid free for its other users and lets
        // closing destroy the result.
        var copy = GameObject.Instantiate(grid, SecondSpaceCanvas.transform);
        copy.name = CompanyPhoneDirectorsComposer.ChooserName;
        CanvasEquipChooser = copy;
        UIUtils.ButtonSetFunc(copy, UiPaths.CloseButton, () => CanvasEquipChooser = UIUtils.HideAndDestroyPanelAssign(CanvasEquipChooser));
        // Filled before it is shown; the copy is passed along with the slot because the item kind
        // follows from the slot.
        CanvasCeoEquipUseUpdate(copy, slot);
        copy.SetActive(true);
    }

    /// <summary>Department training: every staffed station trained once, with the assistant active.</summary>
    private void TrainAll(GameObject panel)
    {
        if (CPGC is not { } cp || MainUI is not { } ui) return;
        // Checked again on the press, as the days may have run out since the panel was drawn; the
        // redraw then shows the inactive assistant.
        if (!cp.HasAIAssistant(DepartmentId))
        {
            ui.NoticeCanvasLite1Show("AI助理未激活，无法进行部门培训一键培养。");
            CanvasCEOPanelUpdate(panel);
            return;
        }
        // An estimate for the question, shown as the highest cost. Below 1 it is read as nobody to
        // train, and no question is asked.
        var cost = cp.CalcTrainingAllStaffCost(DepartmentId);
        if (cost < 1)
        {
            ui.NoticeCanvasLite1Show("当前部门暂无可培养员工。");
            return;
        }
        ui.ShowCanvasSelect1("本次将统一培养本部门所有员工。\n预计总费用（最高）：" + cost + "块\n是否继续？", () =>
        {
            ui.ShowDoingThings("部门培训中......", DevUsedPlayerStatus, 1);
            // Reports stations tried, stations that succeeded and the money spent, so the result
            // message uses real figures instead of the estimate above.
            cp.TrainingAllStaffOnce(DepartmentId, out var tried, out var succeeded, out var total);
            // A partial success counts as success and shows its ratio, such as 3/5; the failure
            // notice appears when no station succeeded.
            if (succeeded <= 0) ui.NoticeCanvasLite1Show("本次未培养成功，请先确认员工状态/公司名声/剩余金钱。");
            else
                ui.CanvasInfo1ShowNew("部门培训完成！所有员工能力都得到了提升！\n培养成功比例: " + succeeded + "/" + tried + "\n总花费："
                    + total.ToString("#", CultureInfo.InvariantCulture) + "块", null);
            CanvasCEOPanelUpdate(panel);
        }, false);
    }

    /// <summary>The department's name: "设计部", "硬件研发部", "软件研发部", else empty.</summary>
    public static string MakeCEOStr(int departmentId) => departmentId switch
    {
        1 => "设计部",
        2 => "硬件研发部",
        3 => "软件研发部",
        _ => "",
    };

    /// <summary>The equipment chooser of an empty slot: the bag's items of the slot's kind.</summary>
    public void CanvasCeoEquipUseUpdate(GameObject canvas, int slot)
    {
        if (MainUI is not { } ui || PlayerControl is not { } player) return;
        ui.CanvasGrid1CommonUpdate(canvas, "CEO装备选择", "选择要让CEO使用的装备：");
        if (UIUtils.FindChild(canvas, "Content/ItemsLayoutGroup") is not { } items) return;
        // Each slot accepts a single item id: slot 0 takes CeoEquipFirstItem, slot 2 takes
        // CeoEquipFirstItem + 2.
        var itemId = CompanyPhoneGameControl.CeoEquipFirstItem + slot;
        // Counts the buttons shown, not the entries read, so names run Button1, Button2 without
        // gaps even when entries are skipped.
        var k = 0;
        foreach (var entry in player.getItemsButtonData(1, 100, "ceo equip"))
        {
            // Stops at 99 buttons.
            if (k >= 99) break;
            // Skips other items, the end marker of the bag's list and entries with nothing left.
            if (entry.id != itemId || entry.name == ButtonData.EndItemName || entry.num <= 0) continue;
            k++;
            var path = "Button" + k;
            ui.ButtonGrid1CheckAndInstantiate(items, path);
            UIUtils.TextSetText(items, path + "/ItemImage/TextBackImage/Text", entry.num.ToString(CultureInfo.InvariantCulture));
            UIUtils.ImageSetImage(items, path + "/ItemImage", entry.picture ?? ui.getItemPicture(entry.id));
            UIUtils.ButtonSetFunc(items, path, () => ui.ShowCanvasSelect1("是否让CEO使用该装备？", () =>
            {
                // Comes before the status cost: when the item cannot be fitted, the player pays no
                // strain and the chooser stays open.
                if (!UseEquip(slot, itemId)) return;
                var cost = DevUsedPlayerStatus;
                // This state waives the hunger part alone; health -2 and mood -3 still apply.
                if (CPGC?.GetNoConSatietyState() == true) cost.satietyChanged = 0;
                ui.ShowDoingThings("CEO装备中。。。", cost, 1);
                // Null redraws the open director panel beneath, where the slot now shows as
                // filled.
                CanvasCEOPanelUpdate(null);
                // The desk's own copy is destroyed and its field cleared; another canvas passed in
                // is not owned here and is merely hidden.
                if (ReferenceEquals(canvas, CanvasEquipChooser)) CanvasEquipChooser = UIUtils.HideAndDestroyPanelAssign(CanvasEquipChooser);
                else ui.HideCanvas(canvas);
            }, false));
        }
        if (k == 0) UIUtils.TextSetText(canvas, "InfoText", "选择要让CEO使用的装备：\n背包中没有该类装备，装备在办公用品商店出售。");
    }

    /// <summary>Fits one item of the bag into a slot: the item leaves the bag first, so a slot is never filled for
    /// nothing.</summary>
    public bool UseEquip(int slot, int itemId)
    {
        if (CPGC is not { } cp || PlayerControl is not { } player) return false;
        // The result decides whether to go on: the list may be out of date by the time the player
        // confirms, and the item may be gone.
        if (!player.DelItem(itemId, 1))
        {
            MainUI?.NoticeCanvasLite1Show("背包中没有该装备。");
            return false;
        }
        return cp.CEOUseEquip(DepartmentId, slot, itemId);
    }

    /// <summary>The equipment panel of a filled slot: level up, take off, or retrieve every item it used.</summary>
    public void CanvasCurCeoEquipUpdate(int slot)
    {
        if (CPGC is not { } cp || MainUI is not { } ui || SecondSpaceCanvas is null) return;
        // Looked up at each opening, unlike the other two templates, which Awake stores.
        var template = UIUtils.FindChild(ui.gameObject, UiPaths.Templates + "/" + CompanyPhoneDirectorsComposer.EquipPanelTemplate);
        if (template is null)
        {
            DeskLog.Warn(gameObject.name + ": the equipment panel's template is missing; nothing opens");
            return;
        }
        CanvasCurCeoEquip = UIUtils.HideAndDestroyPanelAssign(CanvasCurCeoEquip);
        var panel = GameObject.Instantiate(template, SecondSpaceCanvas.transform);
        panel.name = template.name;
        CanvasCurCeoEquip = panel;
        const string b = "BackImage/";
        EquipProgressBar = UIUtils.FindChild(panel, b + "ProgressBar");
        // Measured here once and passed to every later draw, as the full length against which
        // progress is shown.
        EquipProgressBarLength = EquipProgressBar?.transform is RectTransform r ? r.rect.width : -1;
        // Refreshes the director panel before removing this one, so a slot that was taken off
        // already looks empty when it comes into view.
        void CloseEquip()
        {
            CanvasCEOPanelUpdate(null);
            CanvasCurCeoEquip = UIUtils.HideAndDestroyPanelAssign(CanvasCurCeoEquip);
        }
        // Reads the slot again each time, so calling it after an upgrade is enough to update
        // level, effect and bar.
        void Draw()
        {
            var s = cp.getCEOEquipSlotData(DepartmentId, slot);
            UIUtils.ImageSetImage(panel, b + "SkillImage/Image", ui.getItemPicture(s.equipId));
            UIUtils.TextSetText(panel, b + "SkillInfoText", "<color=#079200><size=48>装备" + (slot + 1) + "</size></color>\n\n等级: " + s.level
                + "\n" + (PlayerControl?.getItemButtonData(s.equipId).name ?? ""));
            // MakeEquipString counts slots from 1, hence slot + 1.
            UIUtils.TextSetText(panel, b + "SkillInfoImage/Text", MakeEquipString(s.level, slot + 1));
            // The bar's maximum is 50 * level + 50: at level 2 with proficiency 50 it stands at 50
            // of 150.
            if (EquipProgressBar is not null)
                UIUtils.SliderSetProgress(s.proficiency, CalcCurCeoEquipLevelUpMaxExperience(s.level), EquipProgressBar, EquipProgressBarLength);
        }
        Draw();
        UIUtils.ButtonSetFunc(panel, b + UiPaths.CloseButton, CloseEquip);
        UIUtils.ButtonSet(panel, b + "ButtonsLayout/Button1", null, "强化", () =>
        {
            var s = cp.getCEOEquipSlotData(DepartmentId, slot);
            // Same as level >= CeoEquipMaxLevel; tested before the item is taken, so a slot at the
            // top level uses nothing up.
            if (s.level > CompanyPhoneGameControl.CeoEquipMaxLevel - 1)
            {
                ui.NoticeCanvasLite1Show("该装备已经满级!");
                return;
            }
            // DelItem stands last because it changes the bag: it runs when a player exists and the
            // bag holds the item, and its failure stops the upgrade too.
            if (PlayerControl is not { } player || player.getBagItemButtonData(s.equipId).num <= 0 || !player.DelItem(s.equipId, 1))
            {
                ui.NoticeCanvasLite1Show("背包中没有该装备。");
                return;
            }
            var after = cp.CEOUpgradeEquipOnce(DepartmentId, slot);
            Draw();
            // Proficiency 0 after an upgrade is taken as a level gained, the remainder having been
            // used up; any other value means progress within the level.
            if (after.proficiency != 0) ui.NoticeCanvasLite1Show("提升成功！消耗同类型装备一个。");
            else
            {
                // Clears the small notice in favour of the effect, which is a new copy for each
                // level gained.
                ui.CancelCanvasLite1Show();
                if (LevelUpEffectTemplate is not null) GameObject.Instantiate(LevelUpEffectTemplate, ui.transform).SetActive(true);
            }
        });
        UIUtils.ButtonSet(panel, b + "ButtonsLayout/Button2", null, "卸下", () =>
            ui.ShowCanvasSelect1("卸下后将会空出装备槽位，但升级所用装备不会返还，是否让CEO卸下该装备？", () =>
            {
                ui.ShowDoingThings("正在卸下装备......", DevUsedPlayerStatus, 1);
                cp.CEOUnloadEquip(DepartmentId, slot);
                CloseEquip();
            }, false));
        UIUtils.ButtonSet(panel, b + "ButtonsLayout/Button3", null, "取回", () =>
            ui.ShowCanvasSelect1Ad("观看广告能够卸下装备，并将安装和升级使用的所有装备取回到背包，是否取回？", "不看了", () => { }, "看广告取回",
                () => RetrieveEquip(slot)));
        panel.SetActive(true);
    }

    /// <summary>Takes a slot's equipment off and puts every item it used back into the bag. Refused, with the slot
    /// kept, when the bag cannot take them all.</summary>
    public bool RetrieveEquip(int slot)
    {
        if (CPGC is not { } cp || MainUI is not { } ui || PlayerControl is not { } player) return false;
        var s = cp.getCEOEquipSlotData(DepartmentId, slot);
        // Must precede the count, since an empty slot has no item id to give back.
        if (s.equipId == -1) return false;
        // Level n stands for 1 + 2 + ... + n items and each 50 proficiency for one more: level 3
        // with proficiency 100 gives 2 + 6 = 8. Counted now, while the slot still holds its
        // values.
        var n = CalcEquipUse(s.level, s.proficiency);
        var goods = player.FreeOffer(s.equipId, false);
        // The return goes through the shop's purchase path, so the price is set to zero to keep
        // money out of it.
        goods.moneyChange = 0;
        // Asks for room for all n items before any is handed over.
        if (player.CheckGoodsRoom(goods, n) != PlayerInteractiveStatusIdent.OK)
        {
            ui.NoticeCanvasLite1Show("背包空间不足，无法取回" + n + "个装备。");
            return false;
        }
        // The slot is emptied after this succeeds; on a refusal the equipment stays fitted and can
        // be retrieved later.
        if (player.BuyGoods(goods, n) != PlayerInteractiveStatusIdent.OK)
        {
            ui.NoticeCanvasLite1Show("背包空间不足，无法取回" + n + "个装备。");
            return false;
        }
        cp.CEOUnloadEquip(DepartmentId, slot);
        CanvasCEOPanelUpdate(null);
        CanvasCurCeoEquip = UIUtils.HideAndDestroyPanelAssign(CanvasCurCeoEquip);
        ui.NoticeCanvasLite1Show("已返回装备" + n + "个。");
        return true;
    }

    /// <summary>A slot's effect line at a level.</summary>
    public string MakeEquipString(int level, int slotNo)
    {
        // The department decides what equipment improves: popularity for 1, score for 2, sale
        // money for 3. Another number has no effect line and yields an empty string.
        var head = DepartmentId switch
        {
            1 => "设计部CEO使用时，提高手机人气+",
            2 => "硬件研发部部CEO使用时，提高手机评分+",
            3 => "软件研发部CEO使用时，提高手机出售获得的金钱+",
            _ => null,
        };
        return head is null ? "" : head + CompanyPhoneGameControl.CalcCEOEquipSlotRate(DepartmentId, slotNo, level) + "，随装备等级提升。";
    }

    /// <summary>The proficiency a level needs.</summary>
    public static int CalcCurCeoEquipLevelUpMaxExperience(int level) => 50 * level + 50;

    /// <summary>The number of items a slot has consumed.</summary>
    public static int CalcEquipUse(int level, int proficiency) => proficiency / 50 + level * (level + 1) / 2;

    public int getCEOSalary() => Salary;
}

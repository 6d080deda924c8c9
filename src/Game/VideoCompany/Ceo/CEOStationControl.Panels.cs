using System.Globalization;
using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;
using Game.VideoCompany.Record;

using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.VideoCompany.Ceo;

// The desk's tap, the CEO panel with its six slots, the learn grid and the skill panel with upgrade, forget and the
// ad refund. Payments and books are checked before anything changes, and what is taken is saved in the frame of the tap.
public partial class CEOStationControl
{
    public const int SlotCount = CVCEOData.SlotCount;

    /// <summary>The copy of the item grid that lists the skill books; over the CEO panel while it is up.</summary>
    private GameObject? _learnGrid;

    private GameObject? CompanyCanvas => MainUI?.transform.Find(P.CompanyCanvasPath)?.gameObject;

    public GameObject? CeoPanel => CompanyCanvas?.transform.Find(P.CeoPanel)?.gameObject;

    public GameObject? SkillPanel => CompanyCanvas?.transform.Find(P.SkillPanel)?.gameObject;

    /// <summary>The action of the desk's interaction button: a story step when one is due, else the CEO panel, or the
    /// offer to hire a CEO.</summary>
    public void CEOStationUpdate()
    {
        if (HandleSuxiaoTaskInteraction()) return;
        if (MainUI is null) return;
        if (HasCEO)
        {
            MainUI.showMask();
            CanvasCEOPanelUpdate();
            return;
        }
        MainUI.ShowCanvasSelect1(P.HireQuestionHead + InitSalary + P.HireQuestionTail, EmployCEO, true);
    }

    #region The CEO panel

    /// <summary>Fills and shows the CEO panel.</summary>
    public void CanvasCEOPanelUpdate()
    {
        if (CeoPanel is not { } panel || MainUI is not { } ui || Record is not { } data) return;
        UIUtils.ButtonSetFunc(panel, P.CloseButton, CloseCeoPanel);
        UIUtils.ButtonSetFunc(panel, P.GuideButton, () => ui.CanvasInfo1_1Show(CEOSkillGuideStr, P.GuideTitle));
        UIUtils.TextSetText(panel, P.InfoText, CeoInfoText());
        UIUtils.ButtonSetFunc(panel, P.FireButton, () => ui.ShowCanvasSelect1(P.FireQuestion, FireCEO, false));
        for (var n = 1; n <= SlotCount; n++)
        {
            var slot = data.ceoData.skillSlots[n - 1];
            var path = P.SlotButton(n);
            var locked = n > 3 && slot.skillId == CeoSkillIdent.Locked;
            var hasSkill = slot.skillId is not (CeoSkillIdent.Locked or CeoSkillIdent.End);
            if (n > 3) UIUtils.GObjSetActive(panel, path + "/" + P.LockImage, locked);
            UIUtils.GObjSetActive(panel, path + "/" + P.MaskImage, hasSkill);
            var picture = hasSkill ? ui.getItemPicture(TransSkillIdToItemId(slot.skillId)) : SkillSlotPic;
            var label = hasSkill ? "LV " + slot.level : "";
            var index = n - 1;
            UIUtils.ButtonSet(panel, path, picture, label, locked ? () => CeoLockedSkillButtonClock(index) : () => CeoSkillButtonClick(index));
        }
        panel.SetActive(true);
    }

    /// <summary>"CEO资料": the salary, marked with the cut when the salary skill is learned, and the CEO's duty.</summary>
    public string CeoInfoText()
    {
        var cut = CVGameController?.GetCEOSkillData(CeoSkillIdent.Dongdeganen) is { level: > 0 } s
            && CVGameController.CheckIfLearnedThisSkill(CeoSkillIdent.Dongdeganen)
            ? "<color=#FB2F2F>（-" + 3 * s.level + "%）</color>\n"
            : "\n";
        return "CEO资料\n\n薪水：" + Salary + "/天" + cut + "职责：每日为所有主播画饼，鼓舞士气。";
    }

    private void CloseCeoPanel()
    {
        CeoPanel?.SetActive(false);
        MainUI?.closeMask();
    }

    private void FireCEO()
    {
        CVGameController?.FireCEO();
        CEOSet(false);
        CloseCeoPanel();
    }

    /// <summary>A slot with a skill opens its skill panel; an empty slot the learn grid.</summary>
    public void CeoSkillButtonClick(int skillSlotIndex)
    {
        if (CVGameController is not { } company) return;
        if (company.CheckCEOSkillSlotHasSkill(skillSlotIndex))
        {
            CanvasCurCeoSkillUpdate(skillSlotIndex);
            return;
        }
        _learnGrid = UIUtils.HideAndDestroyPanelAssign(_learnGrid);
        if (LearnGridCopy() is not { } grid) return;
        _learnGrid = grid;
        CanvasCeoSkillLearnUpdate(grid, skillSlotIndex);
    }

    /// <summary>The locked slot's offer: 500000 for the training that unlocks it (no video for a small shortfall).</summary>
    public void CeoLockedSkillButtonClock(int skillSlotIndex) =>
        MainUI?.ShowCanvasSelect1(P.UnlockQuestion, () => UnlockSlot(skillSlotIndex), false);

    private void UnlockSlot(int skillSlotIndex)
    {
        if (Player is null || CVGameController is null) return;
        var paid = Player.setPlayerMoney(-P.UnlockPrice, false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(paid);
            return;
        }
        CVGameController.CEOUnlockSkillSlot(skillSlotIndex);
        CanvasCEOPanelUpdate();
    }

    #endregion

    #region Learning

    /// <summary>A copy of the item grid under "SecondSpaceCanvases", so it shows over the CEO panel; its close
    /// destroys it.</summary>
    private GameObject? LearnGridCopy()
    {
        if (MainUI is null || MainUI.transform.Find(UiPaths.SecondSpaceCanvases) is not { } holder) return null;
        if ((MainUI.GetCanvasPrefab(CanvasTypeIdent.CanvasGrid1) ?? MainUI.GetCanvas(CanvasTypeIdent.CanvasGrid1)) is not { } source) return null;
        var copy = GameObject.Instantiate(source, holder);
        copy.name = source.name;
        UIUtils.ButtonSetFunc(copy, UiPaths.CloseButton, () => _learnGrid = UIUtils.HideAndDestroyPanelAssign(_learnGrid));
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Lists the CEO's skill books held in the bag, in bag order, each with its count and name; a tap asks to
    /// learn it.</summary>
    public void CanvasCeoSkillLearnUpdate(GameObject canvas, int skillSlotIndex)
    {
        if (MainUI is not { } ui || Player is null) return;
        ui.CanvasGrid1CommonUpdate(canvas, P.LearnTitle, P.LearnInfo);
        var books = Player.getItemsButtonData(1, 100, P.BookLabel);
        var k = 0;
        foreach (var book in books)
        {
            if (book.name == ButtonData.EndItemName || book.id < 0) break;
            var path = "Content/ItemsLayoutGroup/Button" + ++k;
            if (ui.ButtonGrid1CheckAndInstantiate(canvas, path) is null) continue;
            UIUtils.TextSetText(canvas, path + "/ItemImage/TextBackImage/Text", book.num.ToString(CultureInfo.InvariantCulture));
            UIUtils.ImageSetImage(canvas, path + "/ItemImage", ui.getItemPicture(book.id));
            var itemId = book.id;
            // Every skill book draws alike, so the button names its book.
            UIUtils.ButtonSet(canvas, path, null, book.name, () => ui.ShowCanvasSelect1(P.LearnQuestion,
                () => LearnSkill(skillSlotIndex, TransItemIdToSkillId(itemId)), false));
        }
    }

    /// <summary>Learns the skill of a held book into the slot: the book is used, the skill works at level 1 and the
    /// learning costs the player half an hour. A skill already in a slot is refused and keeps its book.</summary>
    public void LearnSkill(int skillSlotIndex, CeoSkillIdent skillId)
    {
        if (CVGameController is not { } company || Player is null || MainUI is not { } ui) return;
        var itemId = TransSkillIdToItemId(skillId);
        if (Player.getBagItemButtonData(itemId).num <= 0)
        {
            ui.NoticeCanvasLite1Show(P.NoBookNotice);
            return;
        }
        if (!company.CEOLearnSkill(skillSlotIndex, skillId))
        {
            ui.NoticeCanvasLite1Show(P.AlreadyLearned);
            return;
        }
        Player.DelItem(itemId, 1);
        CEOSkillWorkUpdate(skillId, 1);
        ui.ShowDoingThings(P.LearnBusy, DoneThings);
        CanvasCEOPanelUpdate();
        _learnGrid = UIUtils.HideAndDestroyPanelAssign(_learnGrid);
    }

    /// <summary>The cost of learning or forgetting: satiety −10, health −2, mood −3 and half an hour.</summary>
    public void DoneThings()
    {
        Player?.setPlayerStatusData(-10, -2, -3, true);
        GameController?.UseTime(0.5f);
        MainUI?.CanvasInfo2Show(P.DoneSummary);
    }

    #endregion

    #region The skill panel

    /// <summary>Fills and shows the panel of the skill in a slot.</summary>
    public void CanvasCurCeoSkillUpdate(int skillSlotIndex)
    {
        if (SkillPanel is not { } panel || CVGameController is not { } company) return;
        if (UIUtils.FindChild(panel, P.ProgressBar)?.transform is RectTransform bar) SkillProgressBarLength = bar.sizeDelta.X;
        UIUtils.ButtonSetFunc(panel, P.SkillClose, () =>
        {
            CanvasCEOPanelUpdate();
            panel.SetActive(false);
        });
        var slot = company.getCEOSkillSlotData(skillSlotIndex);
        WriteSkillTexts(panel, skillSlotIndex, slot);
        SkillPanelSetProgress(panel, slot);
        UIUtils.ButtonSetFunc(panel, P.UpgradeButton, () => UpgradeSkill(skillSlotIndex));
        UIUtils.ButtonSetFunc(panel, P.ForgetButton, () => AskForget(skillSlotIndex));
        UIUtils.ButtonSetFunc(panel, P.RefundButton, () => AskRefund(skillSlotIndex));
        panel.SetActive(true);
    }

    private void WriteSkillTexts(GameObject panel, int slotIndex, CeoSkillSlotData slot)
    {
        var itemId = TransSkillIdToItemId(slot.skillId);
        var book = Player?.getItemButtonData(itemId) ?? new ButtonData();
        UIUtils.ImageSetImage(panel, P.SkillImage, MainUI?.getItemPicture(itemId));
        UIUtils.TextSetText(panel, P.SkillInfoText,
            "<color=#079200><size=48>技能" + (slotIndex + 1) + "</size></color>\n\n等级: " + slot.level + "\n" + book.name);
        UIUtils.TextSetText(panel, P.SkillEffectText, MakeSkillString(slot.skillId, slot.level));
    }

    /// <summary>The proficiency bar: full at the threshold, empty at 0; "满级！" at the top level.</summary>
    public void SkillPanelSetProgress(GameObject canvas, CeoSkillSlotData skillSlotData)
    {
        var fill = UIUtils.FindChild(canvas, P.ProgressValue)?.transform as RectTransform;
        if (skillSlotData.level >= MaxSkillLevel)
        {
            if (fill is not null) fill.sizeDelta = fill.sizeDelta with { X = 0 };
            UIUtils.TextSetText(canvas, P.ProgressText, P.FullBar);
            return;
        }
        var max = CalcCurCeoSkillLevelUpMaxExperience(skillSlotData.level);
        if (fill is not null) fill.sizeDelta = fill.sizeDelta with { X = -(1f - (float)skillSlotData.proficiency / max) * SkillProgressBarLength };
        UIUtils.TextSetText(canvas, P.ProgressText, "熟练度: " + skillSlotData.proficiency + "/" + max);
    }

    private void UpgradeSkill(int slotIndex)
    {
        if (CVGameController is not { } company || Player is null || MainUI is not { } ui || SkillPanel is not { } panel) return;
        var slot = company.getCEOSkillSlotData(slotIndex);
        if (slot.level > MaxSkillLevel - 1)
        {
            ui.NoticeCanvasLite1Show(P.MaxLevelNotice);
            return;
        }
        var itemId = TransSkillIdToItemId(slot.skillId);
        if (Player.getBagItemButtonData(itemId).num <= 0)
        {
            ui.NoticeCanvasLite1Show(P.NoBookNotice);
            return;
        }
        Player.DelItem(itemId, 1);
        slot = company.CEOUpgradeSkillOnce(slotIndex).Clone();
        SkillPanelSetProgress(panel, slot);
        if (slot.proficiency != 0)
        {
            ui.NoticeCanvasLite1Show(P.UpgradedNotice);
            return;
        }
        ui.CancelCanvasLite1Show();
        ShowLevelUp(panel);
        CEOSkillWorkUpdate(slot.skillId, slot.level);
        WriteSkillTexts(panel, slotIndex, slot);
    }

    /// <summary>A copy of the level-up effect over the skill panel's card; it removes itself after its show.</summary>
    private void ShowLevelUp(GameObject panel)
    {
        if (LevelUpEffectTemplate is null || !EngineObject.IsAlive(LevelUpEffectTemplate)) return;
        var effect = GameObject.Instantiate(LevelUpEffectTemplate, panel.transform.Find(P.SkillBack) ?? panel.transform);
        effect.name = LevelUpEffectTemplate.name;
        effect.SetActive(true);
    }

    private void AskForget(int slotIndex) => MainUI?.ShowCanvasSelect1(P.ForgetQuestion, () =>
    {
        if (CVGameController is not { } company || !company.CheckCEOSkillSlotHasSkill(slotIndex)) return;
        var skill = company.getCEOSkillSlotData(slotIndex).skillId;
        MainUI?.ShowDoingThings(P.ForgetBusy, DoneThings);
        CEOForgetSkill(slotIndex, skill);
        CanvasCEOPanelUpdate();
        SkillPanel?.SetActive(false);
    }, false);

    /// <summary>Forgets a slot's skill: the slot empties and the skill's multiplier returns to neutral.</summary>
    public void CEOForgetSkill(int slotIndex, CeoSkillIdent skillId)
    {
        CVGameController?.CeoForgetSkill(slotIndex);
        CEOSkillWorkUpdate(skillId, 0);
    }

    private void AskRefund(int slotIndex) =>
        MainUI?.ShowCanvasSelect1Ad(P.RefundQuestion, P.RefundNo, () => { }, P.RefundAd, () => RefundSkill(slotIndex));

    /// <summary>The reward of the refund video: every book spent on the skill goes back to the bag and the skill is
    /// forgotten. Books that would not fit keep the skill, so nothing is lost.</summary>
    public void RefundSkill(int slotIndex)
    {
        if (CVGameController is not { } company || Player is null || MainUI is not { } ui) return;
        if (!company.CheckCEOSkillSlotHasSkill(slotIndex)) return;
        var slot = company.getCEOSkillSlotData(slotIndex);
        var n = CalcSkillBookUse(slot.level, slot.proficiency);
        var books = Player.FreeOffer(TransSkillIdToItemId(slot.skillId), false);
        var room = Player.CheckGoodsRoom(books, n);
        if (room != PlayerInteractiveStatusIdent.OK)
        {
            ui.NoticeCanvasLite1Show(room);
            return;
        }
        CEOForgetSkill(slotIndex, slot.skillId);
        Player.BuyGoods(books, n);
        CanvasCEOPanelUpdate();
        SkillPanel?.SetActive(false);
        ui.NoticeCanvasLite1Show("已返回技能书" + n + "本。");
    }

    #endregion

    /// <summary>The panels that stand open when the desk goes with the interior.</summary>
    private void ClosePanels()
    {
        _learnGrid = UIUtils.HideAndDestroyPanelAssign(_learnGrid);
        if (SkillPanel is { } skill && EngineObject.IsAlive(skill)) skill.SetActive(false);
    }
}

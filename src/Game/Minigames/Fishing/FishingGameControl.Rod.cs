/*
 * Runs the rod's part of the fishing panel: buying levels with fish coins, and filling, swapping
 * or emptying the four gem slots kept in the saved record. ShowFishingRodMan draws the panel and
 * wires a slot to the gem grid when empty or to the info panel when filled; that panel's buttons
 * lead back to the grid or on to TakeOffSlot. A level or slot change writes Data, saves it and
 * refreshes the figures that depend on it. Code counts slots 0 to 3, while the panel paths count 1
 * to 4.
 */
using System.Globalization;
using Engine.Core;
using Game.UI;

namespace Game.Minigames;

// The rod: its level (bought with fish coins) and its four gem slots.
public partial class FishingGameControl
{
    public const int RodLevelMax = 50;
    public const string CoinShortText = "鱼币不足";
    public const string RodMaxText = "鱼竿已满级!";
    public const string UpgradeDoneText = "升级成功!";
    public const string PurpleQuestion = "[特殊宝石] 更换、取下紫色宝石将会导致宝石销毁，观看广告可以完整取下，是否观看？";
    public const string InlayQuestion = "是否镶嵌该宝石?";

    /// <summary>The pink slots' reduction of the cast: 0.05 s a level.</summary>
    public float getGemDelTime()
    {
        var t = 0f;
        // Pink slots add up: levels 3 and 2 give 0.15 + 0.10 = 0.25 s, and no pink gem gives 0.
        foreach (var slot in Data.fishingRodData.gemSlotsList)
            if (slot.color == (int)FishingGemIdent.Pink) t += 0.05f * slot.level;
        return t;
    }

    /// <summary>
    /// The range test runs first, so a slot outside 0 to 3 yields false instead of indexing the
    /// list.
    /// </summary>
    public bool CheckSlotIsPurpleGem(int slot) =>
        slot is >= 0 and < 4 && Data.fishingRodData.gemSlotsList[slot].color == (int)FishingGemIdent.Purple;

    /// <summary>
    /// Looked up on each use because the panel copy is destroyed on leaving the sea and made anew
    /// on entry.
    /// </summary>
    private GameObject? RodPanel => UIUtils.FindChild(FishingSubGameCanvas, FishingPaths.RodPanel);
    private GameObject? GemInfoPanel => UIUtils.FindChild(FishingSubGameCanvas, FishingPaths.GemInfo);

    public void ShowFishingRodMan()
    {
        if (FishingSubGameCanvas is not { } c) return;
        FishingRodInfoUpdate();
        UIUtils.ButtonSet(c, FishingPaths.RodUpgrade, null, "升级", FishingRodUpgrade);
        for (var n = 1; n <= 4; n++)
        {
            var slot = Data.fishingRodData.gemSlotsList[n - 1];
            var path = FishingPaths.RodSlot(n);
            // A slot counts as filled by its colour alone, 0 to 5; the level is not consulted.
            var empty = slot.color is < 0 or > 5;
            UIUtils.GObjSetActive(c, path + "/Image", !empty);
            UIUtils.GObjSetActive(c, path + "/Text", !empty);
            if (!empty) UIUtils.ImageSetImage(c, path + "/Image", FishingGemControl.GemPicture(slot.color));
            // The click handler needs its own copy: a for loop shares one n among its lambdas, and
            // all would see 5 after the loop.
            var index = n - 1;
            UIUtils.ButtonSetText(c, path, "LV" + slot.level);
            UIUtils.ButtonSetFunc(c, path, () =>
            {
                // The colour is read again at click time, so the handler follows the slot's
                // present content.
                if (Data.fishingRodData.gemSlotsList[index].color is < 0 or > 5)
                    FishingGem?.ShowInlayGrid(index, false);
                else FishingGemInlayedInfoUpdate(GemInfoPanel, index);
            });
        }
        UIUtils.GObjSetActive(c, FishingPaths.RodPanel, true);
    }

    public void FishingRodInfoUpdate()
    {
        var level = Data.fishingRodData.level;
        // The price shown must match the one charged in FishingRodUpgrade: level * 50 + 50 equals
        // (level + 1) * 50, so level 4 shows 250.
        var text = "<size=36>鱼竿 LV" + level + (level < RodLevelMax
            ? "</size>\n\n当前升级需要鱼币" + (level * 50 + 50) + "。\n每升一级钓鱼时间减少0.1s。\n满级50级。"
            : "</size>\n\n已满级!\n钓鱼时间总计减少" + "5" + "s。");
        UIUtils.TextSetText(FishingSubGameCanvas, FishingPaths.RodText, text);
    }

    public void FishingRodUpgrade()
    {
        var level = Data.fishingRodData.level;
        if (Data.sumFishCoin < (level + 1) * 50)
        {
            Notice(CoinShortText);
            return;
        }
        if (level >= RodLevelMax)
        {
            Notice(RodMaxText);
            return;
        }
        // Both refusals have returned by now, so nothing is taken on a failed upgrade. The local
        // level still holds the old value, which keeps the charge equal to the amount checked.
        Data.sumFishCoin -= (level + 1) * 50;
        Data.fishingRodData.level = level + 1;
        FishingTimeUpdate();
        SaveData();
        FishingRodInfoUpdate();
        AttrTextUpdate();
        FishCoinUpdate();
        Notice(UpgradeDoneText);
    }

    /// <summary>The panel of an inlaid gem: change it, or take it off.</summary>
    public void FishingGemInlayedInfoUpdate(GameObject? panel, int slot)
    {
        if (panel is null || slot is < 0 or > 3) return;
        var gem = Data.fishingRodData.gemSlotsList[slot];
        UIUtils.ImageSetImage(panel, FishingPaths.GemInfoImage, FishingGemControl.GemPicture(gem.color));
        UIUtils.TextSetText(panel, FishingPaths.GemInfoText, "<size=48>" + FishingGemControl.getGemName(gem.color) + "</size>\n\n等级: LV" + gem.level + "\n ");
        UIUtils.TextSetText(panel, FishingPaths.GemInfoFunction, "功能: " + FishingGemControl.getGemFunctionStr(gem.color));
        UIUtils.TextSetText(panel, FishingPaths.GemInfoHelp, "在鱼竿界面使用宝石，将其镶嵌到鱼竿上。\n宝石等级越高，增幅越大。\n4个同等级宝石可以合成更高级的宝石。\n2颗相同宝石可以随机转换成一颗同等级的宝石。");
        UIUtils.ButtonSet(panel, FishingPaths.GemInfoButton(1), null, "更换", () =>
        {
            panel.SetActive(false);
            FishingGem?.ShowInlayGrid(slot, true);
        });
        UIUtils.ButtonSet(panel, FishingPaths.GemInfoButton(2), null, "取下", () => TakeOffSlot(panel, slot));
        UIUtils.ButtonSet(panel, FishingPaths.GemInfoButton(3), null, "待定", () => { });
        UIUtils.GObjSetActive(panel, FishingPaths.GemInfoButton(3), false);
        UIUtils.ButtonSetFunc(panel, FishingPaths.GemInfoClose, () => panel.SetActive(false));
        panel.SetActive(true);
    }

    private void TakeOffSlot(GameObject panel, int slot)
    {
        // Read before the slot is emptied, since the stock needs the old colour and level;
        // HollowOutSlot puts a new entry in the list.
        var gem = Data.fishingRodData.gemSlotsList[slot];
        if (CheckSlotIsPurpleGem(slot))
        {
            // A purple gem leaves the slot only through one of these two callbacks: the first
            // empties the slot and the gem is lost, the second returns it to the stock beforehand.
            MainUI?.ShowCanvasSelect1Ad(PurpleQuestion, "直接取下", () => HollowOutSlot(panel, slot, gem.color), "完整取回", () =>
            {
                FishingGem?.TakeOffGem(gem.color, gem.level);
                HollowOutSlot(panel, slot, gem.color);
            });
            return;
        }
        FishingGem?.TakeOffGem(gem.color, gem.level);
        HollowOutSlot(panel, slot, gem.color);
    }

    /// <summary>Puts a gem (<c>type</c> = colour, <c>id</c> = level) into a slot; with <paramref name="replace"/>
    /// the old gem goes back to the stock first.</summary>
    public void InlayGem(int slot, ButtonData gem, bool replace)
    {
        if (slot is < 0 or > 3) return;
        FishingLog.Info("InlayGem called.");
        var old = Data.fishingRodData.gemSlotsList[slot];
        // An empty old slot has nothing to return, hence the colour test.
        if (replace && old.color is >= 0 and <= 5) FishingGem?.TakeOffGem(old.color, old.level);
        Data.fishingRodData.gemSlotsList[slot] = new GemSlotData { color = gem.type, level = gem.id };
        SaveData();
        SlotsChanged();
    }

    /// <summary>
    /// Returns nothing to the stock; a caller that wants the gem kept must call TakeOffGem first.
    /// oriColor serves only the log.
    /// </summary>
    public void HollowOutSlot(GameObject? panel, int slot, int oriColor)
    {
        if (slot is < 0 or > 3) return;
        Data.fishingRodData.gemSlotsList[slot] = new GemSlotData();
        SaveData();
        ShowFishingRodMan();
        panel?.SetActive(false);
        FishingLog.Info("oriColor: " + oriColor.ToString(CultureInfo.InvariantCulture));
        SlotsChanged();
    }

    private void SlotsChanged()
    {
        FishingTimeUpdate();
        AttrTextUpdate();
        FishGemRateUpdate();
        FishRateUpdate();
        // Redraws only a panel already showing, because ShowFishingRodMan would otherwise open it.
        if (RodPanel is { activeSelf: true }) ShowFishingRodMan();
    }
}

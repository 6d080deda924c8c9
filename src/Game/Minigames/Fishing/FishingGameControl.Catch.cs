/*
 * Runs a cast from the start button to the paid-out catch. _StartFishing checks the bait and
 * starts the Fishing coroutine, which waits out the fishing time and calls CaughtedFish. That
 * draws a star and a kind from two weighted pools, sets the weight, pays coins, spends a bait,
 * advances the level and saves. Both pools must be filled before the first catch, and the gem
 * bonuses computed before the star pool, because the star weights include them. Bait, coins,
 * records and level live in Data, which the methods change in place.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.Services;
using Game.UI;

namespace Game.Minigames;

// Casting and the catch: the star and fish draws, weights and records, coins, the bait in use and the level.
public partial class FishingGameControl
{
    /// <summary>One row of the star table: base weight, growth per level past <c>startLevel</c>, and the cap (a floor
    /// for star 1).</summary>
    public readonly record struct OriRate(int rate, int rateAdd, int maxRate, int startLevel);

    /// <summary>Row 0 is the escape; rows 1 to 10 the stars.</summary>
    public static readonly OriRate[] FishStarLevelOriRate =
    [
        new(44675, -200, 44675, 0),
        new(44030, -200, 10000, 0),
        new(10000, 100, 20000, 0),
        new(1000, 100, 20000, 10),
        new(200, 100, 30000, 20),
        new(50, 50, 30000, 30),
        new(25, 50, 40000, 40),
        new(12, 50, 40000, 50),
        new(5, 200, 60000, 60),
        new(2, 200, 100000, 70),
        new(1, 100, 500000, 80),
    ];

    /// <summary>Weights of the ten fish within a star (entry 10 is never drawn).</summary>
    public static readonly float[] FishIdWeights = [300, 50, 30, 20, 15, 10, 7, 5, 3, 1, 0];

    /// <summary>
    /// The index is the bait type. The bait loops run up to type 15 and look names up here, so the
    /// list needs its sixteen entries.
    /// </summary>
    public static readonly string[] FishBaitNameList =
        ["", "初级鱼饵", "中级鱼饵", "高级鱼饵", "", "", "", "", "", "", "", "", "", "", "", ""];

    /// <summary>Bait pictures by type (1 to 3).</summary>
    public static readonly string?[] FishBaitSpriteList = [null, "fishing/bait1", "fishing/bait2", "fishing/bait3"];

    /// <summary>
    /// Reaching the cap exactly already counts as full, because both places that add coins compare
    /// with &gt;=.
    /// </summary>
    public const double FishCoinCap = 100_000_000;
    public const int FishingLevelMax = 999;

    public const string NoBaitText = "没有鱼饵了，找船夫买点吧。";
    public const string EscapeText = "鱼溜走了~";
    public const string CoinCapText = "鱼币已达上限";
    public const string AutoLockedText = "达到等级5解锁自动钓鱼。";

    public RandomPoolObject FishStarLevelRandomPool;
    public RandomPoolObject FishIdRandomPool;
    /// <summary>
    /// Bonus weight per gem group, indexed through GetFishGemIndex. FishGemRateUpdate replaces the
    /// whole array.
    /// </summary>
    public int[] FishRateGemAddList = new int[4];

    /// <summary>
    /// Escapes in a row. Two are let through, raising it to 1 and then 2, and a third escape draw
    /// becomes a star 1 fish. Every catch sets it back to 0.
    /// </summary>
    public int FishingFailCount;
    public bool IsFishing;
    /// <summary>
    /// The moment the current cast began, not its duration. Elapsed time is the clock minus this
    /// value.
    /// </summary>
    public float CurFishingTime;
    /// <summary>Seconds between two looks of the waiting cast.</summary>
    public float FishingDelaySecs = 0.02f;
    public bool FSGameBannerIsShow;

    /// <summary>
    /// The running cast loop, or null when there is none. It stays set through a series of
    /// automatic casts, which share one loop.
    /// </summary>
    private Routine? _fishingRoutine;
    private GameObject? _baitChoice;

    #region Weights

    /// <summary>Pool entry 0 is the escape (44675); entries 1 to 10 the stars at the current level plus the gems.</summary>
    public void FishRateUpdate()
    {
        // The pool is built anew from the current level and gem bonuses, so call this after either
        // changes. The escape's weight is passed to the last call apart from the stars and does
        // not vary with the level.
        FishStarLevelRandomPool = Utils.RandomPoolInit(11);
        for (var s = 1; s <= 10; s++) Utils.RandomPoolSetData(ref FishStarLevelRandomPool, s, StarWeight(s));
        Utils.RandomPoolCalcAllRange(ref FishStarLevelRandomPool, new RandomData { rate = FishStarLevelOriRate[0].rate });
    }

    /// <summary>The draw weight of star <paramref name="star"/> at the current level, gem bonus included.</summary>
    public int StarWeight(int star)
    {
        var row = FishStarLevelOriRate[star];
        // Growth starts one level past startLevel. Star 3 starts at 10, so level 10 gives 1000 and
        // level 12 gives 1000 + 2 × 100 = 1200.
        var d = Data.fishingLevel - row.startLevel;
        var b = row.rate + (d >= 1 ? d * row.rateAdd : 0);
        // Star 1 shrinks with the level, so its limit is a floor: at level 171 it would be 9830
        // and is held at 10000. The others grow towards a ceiling. The gem bonus is added
        // afterwards and can lift a weight past its limit.
        b = star == 1 ? Math.Max(b, row.maxRate) : Math.Min(b, row.maxRate);
        return b + getFishGemRate(star);
    }

    /// <summary>The gem group of a star: 0 for stars 1-3, 1 for 4-7, 2 for 8-9, 3 for 10.</summary>
    public static int GetFishGemIndex(int star) => star switch { <= 3 => 0, <= 7 => 1, <= 9 => 2, _ => 3 };

    /// <summary>
    /// Each star of a group gets the full bonus, not a share of it: a green slot at level 2 adds
    /// 200 to star 1, 200 to star 2 and 200 to star 3.
    /// </summary>
    public int getFishGemRate(int star) => FishRateGemAddList[GetFishGemIndex(star)];

    /// <summary>Green, blue, red and yellow slots add 100 × their level to their star group.</summary>
    public void FishGemRateUpdate()
    {
        // Starting from zeros keeps repeated calls from adding the same gems twice. The star pool
        // does not change until FishRateUpdate runs again.
        FishRateGemAddList = new int[4];
        foreach (var slot in Data.fishingRodData.gemSlotsList)
            if (slot.color is >= 0 and <= 3) FishRateGemAddList[slot.color] += 100 * slot.level;
    }

    /// <summary>
    /// Here entry 0 is a real fish, the commonest one with 300 of a total weight of 441, whereas
    /// entry 0 of the star pool means an escape.
    /// </summary>
    private void FishIdPoolInit()
    {
        FishIdRandomPool = Utils.RandomPoolInit(FishIdWeights.Length);
        for (var i = 1; i < FishIdWeights.Length; i++) Utils.RandomPoolSetData(ref FishIdRandomPool, i, FishIdWeights[i]);
        Utils.RandomPoolCalcAllRange(ref FishIdRandomPool, new RandomData { rate = FishIdWeights[0] });
    }

    /// <summary>10 − 0.1 × rod level − the pink gems' reduction, in single precision.</summary>
    public void FishingTimeUpdate() => Data.fishingTime = 10f - 0.1f * Data.fishingRodData.level - getGemDelTime();

    #endregion

    #region Bait

    /// <summary>Takes the highest bait type held as the one in use (−1 when none) and labels the bait button.</summary>
    public void FishBaitUpdate()
    {
        // This overrides a bait the player chose, since it always goes for the highest type. Use
        // FishBaitButtonUpdate when only the count has changed.
        Data.CurFishBaitIndex = -1;
        for (var t = 15; t >= 1; t--)
            if (Data.FishBaitCountList[t] >= 1) { Data.CurFishBaitIndex = t; break; }
        UIUtils.ButtonSetText(FishingSubGameCanvas, FishingPaths.BaitButton, BaitLabel());
    }

    /// <summary>
    /// Refreshes the label and keeps the chosen type. With no bait in use it leaves the button's
    /// text as it is.
    /// </summary>
    public void FishBaitButtonUpdate()
    {
        if (Data.CurFishBaitIndex <= 0) return;
        UIUtils.ButtonSetText(FishingSubGameCanvas, FishingPaths.BaitButton, BaitLabel());
    }

    private string BaitLabel()
    {
        var t = Data.CurFishBaitIndex;
        return t >= 1 ? "鱼饵: " + FishBaitNameList[t] + "\n(" + Data.FishBaitCountList[t] + ")" : "鱼饵: " + "无";
    }

    /// <summary>The baits held on the item grid; choosing one makes it the bait in use.</summary>
    public void ShowBaitSelect()
    {
        if (MainUI is null || PanelCopy(CanvasTypeIdent.CanvasGrid1) is not { } canvas) return;
        _baitChoice = canvas;
        MainUI.CanvasGrid1CommonUpdate(canvas, "拥有的鱼饵", "选择要使用的鱼饵：");
        UIUtils.GObjSetActive(canvas, "GuideButton", true);
        UIUtils.ButtonSetFunc(canvas, "GuideButton", () => MainUI.CanvasInfo1_1Show(FishBaitGuideStr, HelpTitle));
        // Counts the buttons shown, not the bait types. With types 1 and 3 held, type 3 goes on
        // Button2 and the grid has no hole.
        var n = 1;
        for (var t = 1; t <= 15; t++)
        {
            if (Data.FishBaitCountList[t] <= 0) continue;
            var path = "Content/ItemsLayoutGroup/Button" + n++;
            if (MainUI.ButtonGrid1CheckAndInstantiate(canvas, path) is null) continue;
            // The handler needs its own copy, because a for loop has a single variable for all
            // rounds. Capturing t would make every button choose 16, its value after the loop.
            var type = t;
            // The picture list ends at type 3, so the check gives higher types no picture instead
            // of an index out of range.
            UIUtils.ImageSetImage(canvas, path + "/ItemImage", type < FishBaitSpriteList.Length ? FishBaitSpriteList[type] : null);
            UIUtils.TextSetText(canvas, path + "/ItemImage/TextBackImage/Text", Data.FishBaitCountList[t].ToString("#", CultureInfo.InvariantCulture));
            UIUtils.ButtonSet(canvas, path, null, FishBaitNameList[t], () => ChooseBait(type));
        }
    }

    /// <summary>
    /// Only the label is refreshed, because FishBaitUpdate would switch straight back to the
    /// highest type held.
    /// </summary>
    private void ChooseBait(int type)
    {
        Data.CurFishBaitIndex = type;
        FishBaitButtonUpdate();
        Notice("切换为" + FishBaitNameList[type]);
        _baitChoice = UIUtils.HideAndDestroyPanelAssign(_baitChoice);
        MainUI?.CloseAllCanvas();
        SaveData();
    }

    /// <summary>One bait of the type in use is gone; the last one makes the highest type still held the bait in use.</summary>
    private void UseOneBait()
    {
        // A cast that ends in a catch or an escape costs one bait. When the last type 3 is spent
        // and some type 1 remain, type 1 comes into use. If nothing is left, the type becomes -1
        // and the next cast is refused.
        var t = Data.CurFishBaitIndex;
        if (t < 1) return;
        Data.FishBaitCountList[t] -= 1;
        if (Data.FishBaitCountList[t] <= 0)
        {
            Data.CurFishBaitIndex = 0;
            FishBaitUpdate();
        }
        else FishBaitButtonUpdate();
    }

    #endregion

    #region Casting

    public void StartFishing() => _StartFishing();

    /// <summary>
    /// Shared by the first cast and each automatic one. False means there is no bait and nothing
    /// was changed. No bait is taken here but only when the cast ends, so stopping early costs
    /// none.
    /// </summary>
    public bool _StartFishingSet()
    {
        var t = Data.CurFishBaitIndex;
        if (t < 1 || t >= Data.FishBaitCountList.Length || Data.FishBaitCountList[t] < 1) return false;
        Player?.StartFishing();
        IsFishing = true;
        CurFishingTime = Time.time;
        return true;
    }

    public void _StartFishing()
    {
        if (!_StartFishingSet())
        {
            Notice(NoBaitText);
            return;
        }
        // Two loops at once would both time the same cast and pay out twice, so an old one is
        // stopped first.
        if (_fishingRoutine is not null) StopCoroutine(_fishingRoutine);
        _fishingRoutine = StartCoroutine(Fishing());
        StartButtonSet(StopLabel, () => StopFishing(false));
        if (AdManager.Instance is null) return;
        // A pending check means a cast ended within the last three seconds and the banner is still
        // up. Dropping the check keeps it there, with no need to show it again.
        if (IsInvoking(CheckFishingState))
        {
            CancelInvoke(CheckFishingState);
            return;
        }
        if (!Data.AutoFishingState) return;
        AdManager.Instance.showBannerAd(0, 0);
        FishingLog.Info("FSGame showADBanner");
        FSGameBannerIsShow = true;
    }

    /// <summary>
    /// Checks the clock about every 0.02 seconds, so the catch comes at the first look after the
    /// fishing time has passed. With automatic fishing on, the same loop carries on with the next
    /// cast.
    /// </summary>
    private IEnumerator Fishing()
    {
        while (true)
        {
            var elapsed = Time.time - CurFishingTime;
            if (elapsed > Data.fishingTime)
            {
                CaughtedFish();
                StopFishing(Data.AutoFishingState);
                // _StartFishingSet resets the start time, so the loop goes on as a fresh cast.
                // Without that reset the old time would count as elapsed at once.
                if (Data.AutoFishingState && _StartFishingSet()) continue;
                // Reached when automatic fishing is on but the bait has run out. StopFishing(true)
                // left the stop button in place, so it is turned back into the start button here.
                if (Data.AutoFishingState) StartButtonSet(StartLabel, StartFishing);
                _fishingRoutine = null;
                yield break;
            }
            FishingProgressBarSet(elapsed);
            yield return new WaitForSeconds(FishingDelaySecs);
        }
    }

    /// <summary>
    /// True means a pause between automatic casts: the loop and the stop button stay. False ends
    /// fishing altogether, stops the loop and brings back the start button.
    /// </summary>
    public void StopFishing(bool autoFishing)
    {
        if (!autoFishing) StartButtonSet(StartLabel, StartFishing);
        if (!autoFishing && _fishingRoutine is not null)
        {
            StopCoroutine(_fishingRoutine);
            _fishingRoutine = null;
        }
        Player?.StopFishing();
        IsFishing = false;
        FishingProgressBarSet(0);
        if (AdManager.Instance is null) return;
        FishingLog.Info("FSGameBannerIsShow: " + FSGameBannerIsShow);
        if (!FSGameBannerIsShow) return;
        // Cancelling first leaves a single check pending, timed three seconds from the latest
        // stop.
        CancelInvoke(CheckFishingState);
        Invoke(CheckFishingState, 3f);
    }

    /// <summary>
    /// Runs three seconds after a stop. If a new cast is under way by then the banner stays, so it
    /// does not flicker between automatic casts.
    /// </summary>
    public void CheckFishingState()
    {
        if (AdManager.Instance is null) return;
        FishingLog.Info("IsFishing: " + IsFishing);
        if (IsFishing) return;
        AdManager.Instance.hideBannerAd();
        FSGameBannerIsShow = false;
    }

    public void AutoFishingStateChanged(bool isOn)
    {
        if (isOn && Data.fishingLevel < 5)
        {
            Notice(AutoLockedText);
            // Setting the toggle without notifying keeps this handler from being called again by
            // its own correction.
            UIUtils.FindChild(FishingSubGameCanvas, FishingPaths.AutoToggle)?.GetComponent<Engine.UI.Toggle>()?.SetIsOnWithoutNotify(false);
            Data.AutoFishingState = false;
            return;
        }
        Data.AutoFishingState = isOn;
    }

    #endregion

    #region The catch

    /// <summary>
    /// The order matters: weight and record notice both read the bait in use, so the bait is spent
    /// after them. An escape spends it too, but pays no coins and gives no proficiency.
    /// </summary>
    public void CaughtedFish()
    {
        var d = Utils.RandomPoolMakeRandomEvent(ref FishStarLevelRandomPool);
        int star;
        if (d <= 0)
        {
            if (FishingFailCount > 1)
            {
                FishingFailCount = 0;
                star = 1;
            }
            else
            {
                FishingFailCount += 1;
                Notice(EscapeText);
                UseOneBait();
                return;
            }
        }
        else star = Math.Min(d, 10);
        // The kind of fish has no "none": a draw at the very top is the nearest kind.
        var i = Math.Clamp(Utils.RandomPoolMakeRandomEventOrNearest(ref FishIdRandomPool), 0, 9);
        // Fish ids run in blocks of ten per star: star 1 is 0 to 9, and star 3 with kind 4 is 4 +
        // 30 - 10 = 24. The highest is 99.
        var f = i + 10 * star - 10;
        FishingLog.Debug("fishId1: " + i);
        FishingLog.Debug("fishId2: " + f);
        FishingFailCount = 0;
        var (w, grew, isNew) = CatchWeight(f, star);
        // Two coins per jin, so 2.5 jin pays 5. The unrounded amount is added to the sum, and only
        // the message rounds it.
        var c = (double)w + w;
        Data.sumFishCoin += c;
        string tail;
        if (Data.sumFishCoin >= FishCoinCap)
        {
            Data.sumFishCoin = FishCoinCap;
            tail = CoinCapText;
        }
        else tail = "转化鱼币" + c.ToString("#", CultureInfo.InvariantCulture);
        FishCoinUpdate();
        var name = _guideNames[f];
        Notice("恭喜!你钓到了" + star + "星" + name + "(" + w.ToString("#0.00", CultureInfo.InvariantCulture) + "斤), " + tail);
        if (grew || isNew) RecordNoticeShow(f, star, name, w, isNew);
        UseOneBait();
        LevelProgress();
        SaveData();
    }

    /// <summary>The weight of a catch of fish <paramref name="f"/> and whether it set a new record (or is the
    /// first of its kind). The record grows from its own value, never past 10 × (star + 1) jin.</summary>
    private (float weight, bool grew, bool isNew) CatchWeight(int f, int star)
    {
        // A record of 0.1 or less counts as no catch yet. The lightest draw is 0.3, so a fish once
        // caught is not taken for new again.
        var r = Data.curMaxWeightList[f];
        var cap = 10f * (star + 1);
        float w;
        bool grew = false, isNew = false;
        if (r <= 0.1f)
        {
            // The upper end rises with the star: 3.1 for star 1 and 17.05 for star 10, before the
            // bait bonus.
            w = GameRandom.Range(0.3f, 1.55f * star + 1.55f);
            FishingLog.Debug("fishWeight1: " + w);
            w = BaitBonus(w);
            w = MathF.Min(w, cap);
            Data.curMaxWeightList[f] = w;
            isNew = true;
        }
        else
        {
            bool grows;
            if (r <= 0.1f * cap)
            {
                var res = GameRandom.Range(0, 3);
                FishingLog.Debug("res: " + res);
                grows = res != 1;
            }
            else
            {
                FishingLog.Debug("tmp1: " + (cap - r) + ", range: " + (cap - r) / 3);
                // The nearer the record is to the cap, the rarer it grows. For star 1 the cap is
                // 20, so a record of 8 grows when the draw from 0 to 20 is at most 4, about one
                // time in five.
                grows = GameRandom.Range(0f, cap) <= (cap - r) / 3;
            }
            FishingLog.Debug("needAddWeight: " + grows);
            if (grows)
            {
                // The gain is added to the old record and the bonus then applies to the sum. A
                // record of 8 with a gain of 1 and bait type 3 becomes 9 + 1.8 = 10.8.
                w = GameRandom.Range(0.6f, star + 0.5f) + r;
                FishingLog.Debug("fishWeight1: " + w);
                w = MathF.Min(BaitBonus(w), cap);
                Data.curMaxWeightList[f] = w;
                grew = true;
            }
            else
            {
                // An ordinary catch is drawn between 0.3 and the record, and the stored record is
                // not touched.
                w = GameRandom.Range(0.3f, r);
                FishingLog.Debug("fishWeight1: " + w);
                w = BaitBonus(w);
            }
        }
        // The two record branches are already capped, so this matters for the ordinary catch,
        // whose bonus could carry it over.
        w = MathF.Min(w, cap);
        FishingLog.Debug("fishWeight2: " + w);
        return (w, grew, isNew);
    }

    /// <summary>
    /// Type 1 adds nothing, type 2 adds 10% and type 3 adds 20%, so 10 jin becomes 12 with type 3.
    /// </summary>
    private float BaitBonus(float w) => Data.CurFishBaitIndex >= 1 ? w + w * ((Data.CurFishBaitIndex - 1) * 0.1f) : w;

    private void RecordNoticeShow(int f, int star, string name, float w, bool isNew)
    {
        var c = FishingSubGameCanvas;
        if (c is null) return;
        // Repeats the percentage BaitBonus applied, so the two formulas must change together.
        var p = Data.CurFishBaitIndex >= 1 ? (Data.CurFishBaitIndex - 1) * 0.1f * 100 : 0;
        UIUtils.ImageSetImage(c, FishingPaths.NoticeImage, FishSpriteList[f]);
        UIUtils.TextSetText(c, FishingPaths.NoticeText, "<size=48><color=#FF2900>新纪录!!!</color></size>\n<size=48><color=#3A5FFF>" + name
            + "</color></size>\n星级: " + star + "\n重量: " + w.ToString("#0.00", CultureInfo.InvariantCulture)
            + " (+" + MathF.Round(p).ToString(CultureInfo.InvariantCulture) + "%)");
        UIUtils.GObjSetActive(c, FishingPaths.NoticeNewIcon, isNew);
        UIUtils.GObjSetActive(c, FishingPaths.Notice, true);
    }

    /// <summary>A catch adds one proficiency; past the level it is a level-up (level L needs L + 1 catches).</summary>
    private void LevelProgress()
    {
        if (Data.fishingLevel >= FishingLevelMax) return;
        Data.proficiency += 1;
        // At level 5 the count climbs to 5 without effect, and the sixth catch makes it 6 > 5:
        // level 6, with the count back at 0.
        if (Data.proficiency > Data.fishingLevel)
        {
            Data.proficiency = 0;
            Data.fishingLevel += 1;
            var panel = UIUtils.FindChild(FishingSubGameCanvas, FishingPaths.LevelPanel);
            if (LevelUpEffectTemplate is not null && panel is not null)
                GameObject.Instantiate(LevelUpEffectTemplate, panel.transform).SetActive(true);
            UIUtils.TextSetText(FishingSubGameCanvas, FishingPaths.LevelText, "LV" + Data.fishingLevel);
            Player?.setPlayerFishingLevelAttrNoAdd(Data.fishingLevel);
            // The star weights depend on the level, so without this the draws would go on with
            // those of the old level.
            FishRateUpdate();
            AttrTextUpdate();
        }
        FishingLevelProficiencyUpdate();
    }

    #endregion

    #region Coins

    /// <summary>Adds fish coins up to the cap; false (with "鱼币已达上限") when the sum reached it.</summary>
    public bool AddFishCoin(double amount, bool refresh)
    {
        // Whatever exceeds the cap is lost. With 99,999,990 held, adding 20 leaves 100,000,000 and
        // returns false, although part of the amount was credited.
        Data.sumFishCoin += amount;
        var ok = true;
        if (Data.sumFishCoin >= FishCoinCap)
        {
            Data.sumFishCoin = FishCoinCap;
            Notice(CoinCapText);
            ok = false;
        }
        if (refresh) FishCoinUpdate();
        SaveData();
        return ok;
    }

    public bool UseFishCoin(double amount)
    {
        // Spending the exact balance is allowed. The negated comparison also refuses an amount
        // that is not a number, and a refusal leaves the sum unchanged and unsaved.
        if (!(Data.sumFishCoin >= amount)) return false;
        Data.sumFishCoin -= amount;
        SaveData();
        FishCoinUpdate();
        return true;
    }

    public double getFishCoin() => Data.sumFishCoin;

    #endregion
}

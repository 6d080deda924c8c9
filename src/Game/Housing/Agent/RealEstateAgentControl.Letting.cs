/*
 * Takes a flat from the letting card to a signed contract. HouseRentOutPanelShow stores the flat
 * and leads to the settings panel, whose slider handlers keep the chosen rent, term and chance in
 * shared fields. StartSearch uses up a search, FindingTenantPanelShow freezes those fields in a
 * TenantSearch, and a coroutine counts down to FindTenantEnd, which draws the result. A success
 * leads through AskSign to Sign, which checks the flat again, takes the fee and records the
 * letting. The letting card must be opened before the settings, because the rent is worked out
 * from the flat it stored.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

namespace Game.Housing.Agent;

/// <summary>One tenant search: the flat it is for and the terms and chance it was started with. Its result signs
/// exactly these, whatever panel or slider the player touches while it runs.</summary>
public sealed record TenantSearch(GameObject Panel, ButtonData House, int Price, int Days, float Rate, bool Bonus)
{
    /// <summary>True while the countdown runs.</summary>
    public bool Running { get; set; } = true;
}

// Letting a flat: the letting panel, the settings with the two sliders, the 3-second search and the signing.
public partial class RealEstateAgentControl
{
    /// <summary>Seconds a search takes.</summary>
    public const int SearchSeconds = 3;

    /// <summary>The search whose panel is open, or null.</summary>
    public TenantSearch? CurSearch { get; private set; }

    /// <summary>
    /// Divides the rent in Fee and Penalty; without a shelter manager it is 1, which leaves the
    /// daily rent as it is.
    /// </summary>
    private int RentTurn => SHM?.getRentOutHouseTurn() ?? 1;

    #region Letting panel

    /// <summary>
    /// Builds the card for one flat from the template passed in; when no copy can be made it
    /// returns before the selected flat changes.
    /// </summary>
    public void HouseRentOutPanelShow(GameObject? template, ButtonData house)
    {
        Close(ref HouseRentOutPanel);
        if (Copy(template) is not { } panel) return;
        HouseRentOutPanel = panel;
        // priceSliderValueChanged reads the flat's price from this field and not from a parameter,
        // so it has to be set before the settings panel opens.
        CurSelectedHouseData = house;
        UIUtils.ButtonSet(panel, AgentPaths.RentClose, null, "关闭", () =>
        {
            // Leaving the card also drops the management panel beneath it and goes straight back
            // to a freshly filled list.
            Close(ref HouseRentOutPanel);
            Close(ref HouseManPanel);
            HouseListPanelShow();
        });
        UIUtils.ImageSetImage(panel, "BackImage/Image/Image", house.picture);
        UIUtils.TextSetText(panel, "BackImage/TitleText", "房产出租");
        UIUtils.TextSetText(panel, "BackImage/InfoText", AgentPaths.RentOutInfo);
        if (UIUtils.FindChild(panel, "BackImage/InfoText")?.GetComponent<Text>() is { } info) info.fontSize = 30;
        // Must run before the next line, which otherwise finds no label to write to.
        EnsureAttrText(panel);
        UIUtils.TextSetText(panel, AgentPaths.RentAttr, AttrText(house));
        UIUtils.GObjSetActive(panel, AgentPaths.RentLet, true);
        UIUtils.ButtonSet(panel, AgentPaths.RentLet, null, "出租房产", () =>
        {
            // Checked when the button is pressed, not when the card is built, because the flat can
            // be let while the card stays open.
            if (IsLet(house.id)) MainUI?.CanvasInfo1Show(AgentPaths.HasTenant, null);
            else RentOutSetPanelShow(house);
        });
        UIUtils.GObjSetActive(panel, AgentPaths.RentCancel, true);
        UIUtils.ButtonSet(panel, AgentPaths.RentCancel, null, "取消出租", () => AskCancelLetting(house));
        panel.SetActive(true);
    }

    /// <summary>The letting's state under the picture.</summary>
    public string AttrText(ButtonData house)
    {
        var head = "<size=43><color=#EA0000>" + house.name + "</color></size>\n\n";
        // Without a player the pattern fails as well, so the card then reads as not let.
        if (Player?.getHouseData(house.id) is not { isRentOut: true } h) return head + "未出租";
        return head + "出租中......\n租金：" + h.rentOutPrice + "\n期限：" + h.rentOutDays + "天\n";
    }

    // The picture card of the UI has no state text of its own; the letting panel adds it under the picture.
    private static void EnsureAttrText(GameObject panel)
    {
        // Does nothing when the label is already there, so a card never gets a second one, or when
        // the card has no BackImage to hold it.
        if (UIUtils.FindChild(panel, AgentPaths.RentAttr) is not null || UIUtils.FindChild(panel, "BackImage") is not { } back) return;
        var label = UiKit.Label(back.transform, "AttrText", "", -370, UiKit.BandHeight(820) + 370, new Vector2(380, 300), 30,
            TextAnchor.UpperCenter);
        // Takes over the index of the button group, which moves the buttons behind it in sibling
        // order; without a group the label stays the last child.
        label.transform.SetSiblingIndex(back.transform.Find("ButtonsGroup")?.GetSiblingIndex() ?? back.transform.childCount - 1);
    }

    /// <summary>
    /// Works the penalty out before asking, so the sum in the question is the sum charged. With a
    /// rent of 326 and a turn of 2 it is 326 / 2 * 10 = 1,630.
    /// </summary>
    private void AskCancelLetting(ButtonData house)
    {
        if (Player?.getHouseData(house.id) is not { isRentOut: true } h)
        {
            Notice(AgentPaths.NotLet);
            return;
        }
        var penalty = LettingTerms.Penalty(h.rentOutPrice, RentTurn);
        MainUI?.ShowCanvasSelect1("该房产出租未到期，取消出租需要支付违约金" + penalty + "，是否取消？", () =>
        {
            // The letting may have ended while the question was open; without this check the
            // player would pay a penalty for nothing.
            if (Player is null || SHM is null || !IsLet(house.id)) return;
            // A negative amount is a charge. The letting is cancelled only after the payment
            // returns OK; on any other status the reason is shown and the letting goes on.
            var paid = Player.setPlayerMoney(-penalty, false);
            if (paid != PlayerInteractiveStatusIdent.OK)
            {
                MainUI?.NoticeCanvasLite1Show(paid);
                return;
            }
            SHM.CancelRentOutHouse(house.id);
            Close(ref HouseRentOutPanel);
            RefreshHouseList();
        }, false);
    }

    #endregion

    #region Settings

    /// <summary>
    /// Opens the settings for a flat with both sliders back at their floors, where the chance is 80
    /// % before any bonus and the term is 30 days.
    /// </summary>
    public void RentOutSetPanelShow(ButtonData house)
    {
        // A living panel is reused, so everything below has to set it up again for the current
        // flat.
        if (!EngineObject.IsAlive(RentOutSetPanel)) RentOutSetPanel = Copy(RentOutSetPanelTemplate);
        if (RentOutSetPanel is not { } panel) return;
        UIUtils.ButtonSet(panel, AgentPaths.SetClose, null, "关闭", () => Close(ref RentOutSetPanel));
        UIUtils.TextSetText(panel, "Panel/TitleText", "房产出租设置");
        UIUtils.TextSetText(panel, "Panel/InfoText", "提示：租金越高、期限越长，寻找租客成功率越低！");
        TodayFindTenantCntSet(-1);
        ShowRateButton((SHM?.GetFindTenantRateCnt() ?? 0) <= 0);
        var rateButton = UIUtils.FindChild(panel, AgentPaths.SetAdRate)?.GetComponent<Button>();
        UIUtils.ButtonSetFunc(rateButton, () => MainUI?.LoadRewardVideoMainThread(rateButton, RateAdReward));
        var countButton = UIUtils.FindChild(panel, AgentPaths.SetAdCount)?.GetComponent<Button>();
        UIUtils.ButtonSetText(countButton, AdCountLabel());
        UIUtils.ButtonSetFunc(countButton, () => MainUI?.LoadRewardVideoMainThread(countButton, CountAdReward));

        PriceSlider = UIUtils.FindChild(panel, AgentPaths.PriceSlider)?.GetComponent<Slider>();
        DaysSlider = UIUtils.FindChild(panel, AgentPaths.DaysSlider)?.GetComponent<Slider>();
        // The reused sliders still carry the listeners of the last opening; without the removal
        // each move would run the handlers once per opening.
        PriceSlider?.onValueChanged.RemoveAllListeners();
        PriceSlider?.onValueChanged.AddListener(priceSliderValueChanged);
        DaysSlider?.onValueChanged.RemoveAllListeners();
        DaysSlider?.onValueChanged.AddListener(daysSliderValueChanged);
        // Set silently and followed by direct handler calls, because a slider already at its floor
        // might report no change and the fields and texts would keep old values.
        PriceSlider?.SetValueWithoutNotify(LettingTerms.MinPriceSliderValue);
        DaysSlider?.SetValueWithoutNotify(LettingTerms.MinDaysSliderValue);
        // This call still works with the previous term for the chance; the days handler after it
        // brings the chance up to date.
        priceSliderValueChanged(LettingTerms.MinPriceSliderValue);
        daysSliderValueChanged(LettingTerms.MinDaysSliderValue);
        UIUtils.ButtonSetFunc(panel, AgentPaths.PriceDown, () => HousingSliders.Step(PriceSlider, -1, 20));
        UIUtils.ButtonSetFunc(panel, AgentPaths.PriceUp, () => HousingSliders.Step(PriceSlider, 1, 20));
        UIUtils.ButtonSetFunc(panel, AgentPaths.DaysDown, () => HousingSliders.Step(DaysSlider, -1, 20));
        UIUtils.ButtonSetFunc(panel, AgentPaths.DaysUp, () => HousingSliders.Step(DaysSlider, 1, 20));

        // The search is for the flat passed to this call, while the rent shown comes from
        // CurSelectedHouseData; callers must keep the two the same.
        UIUtils.ButtonSetFunc(panel, AgentPaths.SetSearch, () => StartSearch(house));
        panel.transform.SetAsLastSibling();
        panel.SetActive(true);
    }

    /// <summary>
    /// Shows how many adverts can still be watched, not how many were: with a limit of 5 and 2
    /// taken it reads 3/5.
    /// </summary>
    private string AdCountLabel() =>
        "增加次数(" + (FindTenantAddMaxCntAD - (SHM?.getTodayFindTenantAddCntAD() ?? 0)) + "/" + FindTenantAddMaxCntAD + ")";

    /// <summary>
    /// The bonus is recorded even if the settings panel was closed during the advert; only the
    /// refresh of the panel depends on it being alive.
    /// </summary>
    private void RateAdReward()
    {
        SHM?.AddFindTenantRateCnt();
        if (EngineObject.IsAlive(RentOutSetPanel))
        {
            ShowRateButton(false);
            UpdateSuccRate();
        }
        Notice(AgentPaths.AdRateDone);
    }

    private void CountAdReward()
    {
        // Anything but true, including a missing manager, ends in the limit notice and leaves the
        // counter text alone.
        if (SHM?.AddTodayFindTenantADCnt(FindTenantAddMaxCntAD) != true)
        {
            Notice(AgentPaths.AdCapReached);
            return;
        }
        TodayFindTenantCntSet(-1);
        UIUtils.ButtonSetText(RentOutSetPanel, AgentPaths.SetAdCount, AdCountLabel());
        Notice(AgentPaths.AdCountDone);
    }

    /// <summary>Searches left today: the extra ones plus the free ones not used (-1: today's used count).</summary>
    public void TodayFindTenantCntSet(int count)
    {
        if (!EngineObject.IsAlive(RentOutSetPanel) || SHM is null) return;
        if (count == -1) count = SHM.getTodayFindTenantCnt();
        // The minimum stops a used count above the free limit from eating into the extra searches.
        // With 5 free, 2 used and 1 extra it gives 1 + 5 - 2 = 4; with none used it is 6, so the
        // text can read 6/5.
        var left = SHM.getTodayFindTenantCntAD() + FindTenantMaxCnt - Math.Min(FindTenantMaxCnt, count);
        UIUtils.TextSetText(RentOutSetPanel, AgentPaths.SetCount, "今日剩余" + left + "/" + FindTenantMaxCnt + "次");
        var bonus = SHM.GetFindTenantRateCnt();
        // With bonus searches left only the number in the state text is renewed; switching from
        // button to text is left to ShowRateButton(false).
        if (bonus <= 0) ShowRateButton(true);
        else UIUtils.TextSetText(RentOutSetPanel, AgentPaths.SetAdRateState, RateStateText(bonus));
    }

    private static string RateStateText(int bonus) => "成功率+20%\n(剩余" + bonus + "次)";

    /// <summary>Either the bonus advert's button (none left) or the state text with the bonus searches left.</summary>
    private void ShowRateButton(bool button)
    {
        UIUtils.GObjSetActive(RentOutSetPanel, AgentPaths.SetAdRate, button);
        if (button) UIUtils.ButtonSetText(RentOutSetPanel, AgentPaths.SetAdRate, "增加成功率\n(6次内+20 %)");
        else UIUtils.TextSetText(RentOutSetPanel, AgentPaths.SetAdRateState, RateStateText(SHM?.GetFindTenantRateCnt() ?? 0));
        UIUtils.GObjSetActive(RentOutSetPanel, AgentPaths.SetAdRateState, !button);
    }

    public void priceSliderValueChanged(float value)
    {
        CurPriceSliderValue = LettingTerms.PriceValue(value);
        // The factor widened from single precision is slightly above 0.002, so an exact product
        // still rounds up: 650,000 at 0.5 gives 651, not 650.
        CurSelectedPrice = LettingTerms.Rent(CurSelectedHouseData.moneyChanged, CurPriceSliderValue);
        UIUtils.TextSetText(PriceSlider?.gameObject, "ValueText", CurSelectedPrice.ToString(CultureInfo.InvariantCulture));
        UpdateSuccRate();
    }

    public void daysSliderValueChanged(float value)
    {
        CurDaysSliderValue = LettingTerms.DaysValue(value);
        // The fraction of a twentieth is cut off: a slider at 0.12 gives 2.4, so 2 steps and 60
        // days.
        CurSelectedDays = LettingTerms.Days(CurDaysSliderValue);
        UIUtils.TextSetText(DaysSlider?.gameObject, "ValueText", CurSelectedDays + "天");
        UpdateSuccRate();
    }

    /// <summary>The chance text: with bonus searches left it shows the chance with the bonus and the bonus itself.</summary>
    public static string SuccRateText(float rate, bool bonus) => bonus
        ? "寻找租客成功率：" + (rate + LettingTerms.RateBonus).ToString("#0.00", CultureInfo.InvariantCulture)
          + "% <size=36>(+" + LettingTerms.RateBonus + "%)</size>"
        : "寻找租客成功率：" + rate.ToString("#0.00", CultureInfo.InvariantCulture) + "%";

    private void UpdateSuccRate()
    {
        // Kept without the bonus, which is added once for the text and once for the draw; adding
        // it here would count it twice. Both sliders at 0.5 give about 28.07, shown as 48.07 with
        // the bonus.
        CurSuccRate = LettingTerms.SuccessRate(CurPriceSliderValue, CurDaysSliderValue);
        var text = SuccRateText(CurSuccRate, (SHM?.GetFindTenantRateCnt() ?? 0) > 0);
        // Climbs from the slider over its group to the node that holds the chance text, so this
        // relies on the slider lying exactly two levels below it.
        UIUtils.TextSetText(PriceSlider?.transform.parent?.parent?.gameObject, "SuccessRateText", text);
    }

    #endregion

    #region Search

    /// <summary>"寻找租客": uses one search (free first, then an extra one) and starts the countdown.</summary>
    /// <remarks>While a search runs, another start is refused and uses nothing, so no search panel is left without
    /// its result.</remarks>
    public void StartSearch(ButtonData house)
    {
        if (SHM is null) return;
        // The panel is tested too, because a countdown whose panel was destroyed stops without
        // clearing Running and would otherwise block each later search.
        if (CurSearch is { Running: true } running && EngineObject.IsAlive(running.Panel))
        {
            Notice(AgentPaths.SearchRunning);
            return;
        }
        var used = SHM.getTodayFindTenantCnt();
        var extra = SHM.getTodayFindTenantCntAD();
        // Refused only when both supplies are empty; one extra search is enough even after the
        // free ones are gone.
        if (extra < 1 && used >= FindTenantMaxCnt)
        {
            Notice(AgentPaths.NoSearchLeft);
            return;
        }
        SHM.UseTodayFindTenantCnt(FindTenantMaxCnt);
        // The returned flag belongs to this search alone. It is fetched before the texts below are
        // refreshed, so they show the bonus count after this use.
        var bonus = SHM.UseFindTenantRateCnt();
        // Passes the count read before the use plus one. When an extra search was spent at the
        // free limit, the minimum in the method absorbs that one.
        TodayFindTenantCntSet(used + 1);
        UpdateSuccRate();
        FindingTenantPanelShow(RentOutSetPanel, house, bonus);
    }

    public void FindingTenantPanelShow(GameObject? parentPanel, ButtonData house, bool rateAdd)
    {
        if (Copy(FindTenantPanelTemplate) is not { } panel) return;
        UIUtils.GObjSetActive(panel, AgentPaths.Finding, true);
        UIUtils.GObjSetActive(panel, AgentPaths.FindEnd, false);
        panel.SetActive(true);
        // A finished search may still show its result here; its panel is removed so that only the
        // new one remains.
        if (CurSearch is { } old && EngineObject.IsAlive(old.Panel)) GameObject.Destroy(old.Panel);
        MainUI?.StopCoroutine(FindTenantRoutine);
        // Copies the slider fields now, so moving a slider during the countdown changes neither
        // the draw nor the contract.
        var search = new TenantSearch(panel, house, CurSelectedPrice, CurSelectedDays, CurSuccRate, rateAdd);
        CurSearch = search;
        // The UI runs the countdown, so hiding the agent's building never stops it halfway.
        FindTenantRoutine = MainUI?.StartCoroutine(FindingTenant(search, parentPanel, SearchSeconds));
    }

    /// <summary>
    /// Shows 3S, 2S and 1S for a second each, then hands over to the result; a panel destroyed in
    /// between ends the routine with no draw.
    /// </summary>
    public IEnumerator FindingTenant(TenantSearch search, GameObject? parentPanel, int sec)
    {
        while (sec > 0)
        {
            if (!EngineObject.IsAlive(search.Panel)) yield break;
            UIUtils.TextSetText(search.Panel, AgentPaths.CountDown, sec + "S");
            yield return new WaitForSeconds(1);
            sec--;
        }
        if (EngineObject.IsAlive(search.Panel)) FindTenantEnd(search, parentPanel);
    }

    public void FindTenantEnd(TenantSearch search, GameObject? parentPanel)
    {
        // Cleared first, so a new search may start while this result is still on screen.
        search.Running = false;
        var panel = search.Panel;
        UIUtils.GObjSetActive(panel, AgentPaths.Finding, false);
        UIUtils.GObjSetActive(panel, AgentPaths.FindEnd, true);
        var r = GameRandom.Range(0f, 100f);
        var rate = search.Rate + (search.Bonus ? LettingTerms.RateBonus : 0);
        AgentLog.Info("tmpValue: " + r.ToString(CultureInfo.InvariantCulture) + ", succRate: " + rate.ToString(CultureInfo.InvariantCulture));
        // A chance of 80 plus the bonus of 20 makes 100, which covers the whole range drawn from,
        // so such a search succeeds.
        if (r <= rate)
        {
            UIUtils.GObjSetActive(panel, AgentPaths.Found, true);
            UIUtils.GObjSetActive(panel, AgentPaths.NotFound, false);
            UIUtils.TextSetText(panel, AgentPaths.Result, "<color=#FC6363><size=48>成功找到租客!!!</size></color>\n\n租金：" + search.Price
                + "\n期限：" + search.Days + "天\n\n提示：出租期间，房子将无法进入！");
            // The result panel stays open behind the fee question, so a declined question or
            // failed payment can be tried again.
            UIUtils.ButtonSet(panel, AgentPaths.Confirm, null, "签约合同", () => AskSign(search));
            UIUtils.GObjSetActive(panel, AgentPaths.CancelSearch, true);
            UIUtils.ButtonSetFunc(panel, AgentPaths.CancelSearch, () => CloseSearch(search));
            return;
        }
        UIUtils.GObjSetActive(panel, AgentPaths.Found, false);
        UIUtils.GObjSetActive(panel, AgentPaths.NotFound, true);
        UIUtils.GObjSetActive(panel, AgentPaths.CancelSearch, false);
        var left = FindTenantMaxCnt + (SHM?.getTodayFindTenantCntAD() ?? 0) - (SHM?.getTodayFindTenantCnt() ?? 0);
        UIUtils.TextSetText(panel, AgentPaths.Result, "<color=#FC6363><size=48>未能找到租客......</size></color>\n\n今日剩余" + left + "次\n");
        UIUtils.ButtonSet(panel, AgentPaths.Confirm, null, "确认", () =>
        {
            CloseSearch(search);
            TodayFindTenantCntSet(-1);
        });
    }

    private void CloseSearch(TenantSearch search)
    {
        // A record's property can't be passed by reference, hence the local variable.
        GameObject? panel = search.Panel;
        UIUtils.HideAndDestroyPanel(ref panel);
        // Compares identity, since records are equal by value; a newer search that has taken the
        // field is left in place.
        if (ReferenceEquals(CurSearch, search)) CurSearch = null;
    }

    /// <summary>The fee question of a found tenant; paying it signs the letting the search was started for.</summary>
    private void AskSign(TenantSearch search)
    {
        // Uses the price frozen in the search, not the slider's, and hands the fee on to Sign so
        // that the sum asked is the sum charged.
        var fee = LettingTerms.Fee(search.Price, RentTurn);
        MainUI?.ShowCanvasSelect1("确认出租需要支付$" + fee + "作为中介费，是否出租？", () => Sign(search, fee), false);
    }

    private void Sign(TenantSearch search, int fee)
    {
        if (Player is null || SHM is null) return;
        var id = search.House.id;
        // The flat may have been sold, let or made the residence while the question waited.
        if (!Player.CheckHouseOwned(id) || IsLet(id) || IsCurrent(id) || !IsFlat(id))
        {
            Notice(AgentPaths.FlatGone);
            CloseSearch(search);
            return;
        }
        // Paid before anything is recorded: on a refusal the result panel stays and the flat
        // remains unlet.
        var paid = Player.setPlayerMoney(-fee, false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            MainUI?.NoticeCanvasLite1Show(paid);
            return;
        }
        CloseSearch(search);
        // The settings panel goes too, so no further search can be started from it for a flat that
        // is now let.
        Close(ref RentOutSetPanel);
        Close(ref HouseRentOutPanel);
        SHM.RentOutHouse(id, search.Price, search.Days);
        // Comes after RentOutHouse, because the list's let marks are read from the house data.
        RefreshHouseList();
        Notice(AgentPaths.Signed);
    }

    #endregion
}

/*
 * Builds money actions for the company's purchases and runs each through KillAtEveryWrite.Check.
 * BuyFacility and Endorse are factories that capture their arguments, so one recipe serves several
 * entries of Actions, while FitMonitor is a single ready-made action. The first two start from
 * Founded with a known sum and expect that sum less the price; fitting a monitor is paid with an
 * item from the bag, so its Parts look at the bag and the director's slot instead of money.
 */
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.PhoneCompany;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>The phone company's facility purchase, star endorsement and a director's equipment, killed before every
/// write: after the restart the price is paid (or the item used) and the company has what it bought, or neither.</summary>
public class PhoneCompanyAdminMoneyKillTests
{
    private const double Start = 1_000_000;

    private static void Founded(GameWorld g)
    {
        g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        g.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, 30);
        // Set after both company calls, so the player has exactly Start when the purchase begins.
        g.Player.setPlayerCurrMoney(Start);
    }

    private static MoneyAction BuyFacility(int type, int index) => new(
        SetUp: Founded,
        Act: g =>
        {
            var cp = g.Company();
            var data = new BuyButtonData { type = type, index = index, buyFunc = MarketingBoardTests.BossPc(g).EquipBuyFunc };
            // Type, index and buyFunc are filled in first because EquipDataSet takes the data by
            // reference and completes it for that facility before the panel shows it.
            cp.EquipDataSet(ref data);
            g.UI.ShowCanvasInfo5(data);
            g.StepFrames(1);
            g.Tap("MainUI/CanvasInfo5/BuyButton");
            g.StepFrames(2);
        },
        Parts: g =>
        {
            var cp = g.Company();
            // Price and fame are read from the company's own equipment table, so the expectation
            // follows the table. The fame check is an equality, so it relies on a newly founded
            // company having no fame yet.
            var row = cp.EquipList[CompanyPhoneGameControl.CalcEquipIndex(type, index)];
            return [Money(g, Start - row.price), new("facility owned", cp.CheckHasBuyEquip(type, index)), new("fame added", cp.Data.companyFame == row.addFame)];
        });

    private static MoneyAction Endorse(int star) => new(
        SetUp: Founded,
        Act: g =>
        {
            MarketingBoardTests.BossPc(g).ShowStarEndorsementPanel();
            g.StepFrames(1);
            // The star's number is part of the button's name, so Endorse(1) taps Button1.
            g.Tap(PhoneCompanyHarness.Copies + CompanyPhoneMarketingComposer.StarChooserName + "/ButtonsGroup/Button" + star);
            g.StepFrames(2);
        },
        Parts: g => [Money(g, Start - CPBossPowerManager.EndorsementCost), new("experience gained", g.Company().Data.marketingDepartment.exp > 0)]);

    /// <summary>
    /// Must stay above Actions: static fields are initialised in the order they are written, and
    /// Actions would otherwise store null for this entry.
    /// </summary>
    private static readonly MoneyAction FitMonitor = new(
        SetUp: g =>
        {
            Founded(g);
            var goods = g.Player.FreeOffer(CompanyPhoneGameControl.CeoEquipFirstItem, false);
            // With the price at zero the monitor reaches the bag without touching the player's
            // money.
            goods.moneyChange = 0;
            g.Player.BuyGoods(goods, 1);
        },
        Act: g =>
        {
            g.EnterFloor(8);
            AdminEquipTests.Built(g.Company());
            g.StepFrames(2);
            var desk = g.World.Get(PhoneCompanyHarness.Tower + "/Company/Floor8/" + CompanyPhoneDirectorsComposer.DeskName).GetComponent<CPCEOStationControl>()!;
            // The flag goes in before CEOStationUpdate, so that the desk is refreshed with a
            // director present.
            g.Company().Data.designDepartment.hasCEO = true;
            desk.CEOStationUpdate();
            g.StepFrames(1);
            // Panel slots count from 1 and equipSlots from 0, so Slot1 is the equipSlots[0] that
            // Parts checks.
            g.Tap(PhoneCompanyHarness.Copies + CompanyPhoneDirectorsComposer.PanelTemplate + "/ButtonsGroup/Slot1/Button");
            g.Tap(PhoneCompanyHarness.Copies + CompanyPhoneDirectorsComposer.ChooserName + "/Content/ItemsLayoutGroup/Button1");
            g.Tap("MainUI/CanvasSelect1/" + UiPaths.Select1Confirm);
            g.StepFrames(2);
        },
        Parts: g =>
        [
            new("monitor left the bag", g.Player.getBagItemButtonData(CompanyPhoneGameControl.CeoEquipFirstItem).num == 0),
            new("monitor fitted", g.Company().Data.designDepartment.ceoData.equipSlots[0].equipId == CompanyPhoneGameControl.CeoEquipFirstItem),
        ]);

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["buy 基础打饭窗口"] = BuyFacility(2, 1),
        ["buy 办公桌椅"] = BuyFacility(1, 1),
        ["endorse 云帆"] = Endorse(1),
        ["fit a monitor"] = FitMonitor,
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_company_purchase_killed_at_any_write_restarts_paid_and_delivered_or_neither(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

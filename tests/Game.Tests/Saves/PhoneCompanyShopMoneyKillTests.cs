/*
 * Visits the modification shop's door, picks an entry of its menu and confirms, once to fit a
 * front and once to restore the stock look. Fit and Restore build the actions that
 * KillAtEveryWrite.Check runs, and both give the player 1,000 so that the price shows in what is
 * left. The skin is judged by the stored preference and not by the phone on screen.
 */
using Engine.Storage;
using Game.Phone;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.PhoneCompany;
using Game.UI;
using static Game.Tests.Saves.CityMoneyKillTests;
using P = Game.PhoneCompany.CPBossPcPaths;

namespace Game.Tests.Saves;

/// <summary>The modification shop's fitting and restoring, killed before every write: after the restart the price
/// is paid and the skin fitted, or neither.</summary>
public class PhoneCompanyShopMoneyKillTests
{
    private const string Menu = "MainUI/" + UiPaths.ObjPrivCanvas + "/CanvasType1/BackgroundImage/ButtonsLayout/";
    private const string Yes = "MainUI/CanvasSelect1/" + UiPaths.Select1Confirm;

    /// <summary>
    /// A missing key reads as 0, the stock look, so an unsaved skin counts as restored.
    /// </summary>
    private static Part Skin(int id) => new("skin " + id, PlayerPrefs.GetInt(PlayerPhoneControl.SkinKey, 0) == id);

    private static MoneyAction Fit(int front) => new(
        SetUp: g =>
        {
            g.Player.BuyCompany(CompanyTypeIdent.CompanyVideo);
            g.Player.EstablishCompany(CompanyTypeIdent.CompanyPhone, 30);
            // Fronts are numbered from 1 and the list from 0: front 3 is entry 2. It is marked as
            // owned and saved so that the shop can offer it for fitting.
            g.Company().GetPhoneFrontDatas()[front - 1].hasOwned = true;
            g.Company().SaveCPData();
            // Fitting costs 300, which leaves 700.
            g.Player.setPlayerCurrMoney(1000);
        },
        Act: g =>
        {
            AtDoor(g, "PhoneRMShop");
            g.Tap(Menu + "Button1");
            g.Tap("MainUI/" + UiPaths.ObjPrivCanvas + "/CanvasList5/" + P.ListContent + "/Button" + front);
            g.Tap(Yes);
        },
        Parts: g => [Money(g, 700), Skin(front)]);

    private static MoneyAction Restore() => new(
        SetUp: g =>
        {
            // Another skin has to be on first; with the stock look already in place, Skin(0) would
            // hold before anything was paid.
            g.World.Get(Game.Core.GamePaths.PlayerPhone).GetComponent<PlayerPhoneControl>()!.SetPhoneSkin(2);
            // Restoring costs 100, which leaves 900.
            g.Player.setPlayerCurrMoney(1000);
        },
        Act: g =>
        {
            AtDoor(g, "PhoneRMShop");
            g.Tap(Menu + "Button2");
            g.Tap(Yes);
        },
        Parts: g => [Money(g, 900), Skin(0)]);

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["fit front 3"] = Fit(3),
        ["restore the stock look"] = Restore(),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_modification_killed_at_any_write_restarts_paid_and_fitted_or_neither(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

/*
 * Drives the phone's house manager and settings screens as MoneyActions for
 * KillAtEveryWrite.Check. GiveUp and RedeemCode build the repeated cases, while the renewal is
 * written out in Actions. Where a SetUp does not set the money, the expected amounts build on the
 * 100 a started game has.
 */
using Engine.UI;
using Game.Core;
using Game.Housing;
using Game.Minigames;
using Game.Phone;
using Game.Services;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>The phone's money paths, killed before every write: giving a shelter up and renewing a room in the
/// house manager, and redeeming a code in the settings; after the restart the money and what it was for agree.</summary>
public class HouseManagerMoneyKillTests
{
    /// <summary>
    /// Completed with the number of an AppIdent, as the apps' buttons are numbered by it.
    /// </summary>
    private const string Phone = "MainUI/PlayerPhoneCanvas/PhoneOSCanvas/MainInterface/Apps/Button";
    private const string List = "MainUI/" + HouseManPaths.List + "/";
    private const string Yes = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm;
    private const string Redeem = "MainUI/" + UiPaths.ObjPrivCanvas + "/CanvasInput1/";
    private const string Settings = "MainUI/PlayerPhoneCanvas/PhoneOSCanvas/SoftwareMask/" + SettingsPaths.Screen + "/" + SettingsPaths.Option;

    /// <summary>
    /// The phone has to be opened first, then the app, then the row, whose path ends in the
    /// shelter's number.
    /// </summary>
    private static void OpenHouse(GameWorld g, ShelterIdent shelter)
    {
        g.Tap("MainUI/" + UiPaths.PhoneButton);
        g.Tap(Phone + (int)AppIdent.HouseManApp);
        g.Tap(List + HouseManPaths.Row + (int)shelter);
    }

    private static MoneyAction GiveUp(ShelterIdent shelter, int days, double paid) => new(
        SetUp: g =>
        {
            // Owning the shelter and living in it are set separately, and giving it up must end
            // both. A lease takes a number of days; the flat that is sold is bought with -1.
            g.Player.BuyHouse((int)shelter, days);
            g.Player.setCurrShelter(shelter, UnHSIdent.No);
        },
        Act: g =>
        {
            OpenHouse(g, shelter);
            g.Tap(List + HouseManPaths.GiveUp);
            g.Tap(Yes);
        },
        Parts: g => [
            Money(g, 100 + paid),
            new("given up", !g.Player.CheckHouseOwned((int)shelter)),
            new("no residence", g.Player.CurrShelter == ShelterIdent.NoShelter),
        ]);

    /// <summary>
    /// The code counts as used only if the saved file lists it, so the check loads that file and
    /// does not ask the running game. The game is started with the settings loaded, which the
    /// redeem screen needs.
    /// </summary>
    private static MoneyAction RedeemCode(string code, Func<GameWorld, IReadOnlyList<Part>> parts) => new(
        SetUp: _ => { },
        Act: g =>
        {
            g.Tap("MainUI/" + UiPaths.PhoneButton);
            g.Tap(Phone + (int)AppIdent.SettingsApp);
            g.Tap(Settings + 3);
            // A killed game takes no more taps, so its card may not be there.
            if (g.World.Find(Redeem + SettingsPaths.RedeemInput)?.GetComponent<InputField>() is { } field) field.text = code;
            g.Tap(Redeem + SettingsPaths.RedeemConfirm);
        },
        Parts: g => [
            .. parts(g),
            new("code counted", Utils.JsonLoadData<CloudGlobalData>(Utils.JsonGetSavePath(TapTapManager.CloudGlobalDataFile)).redeemedCodeList.Contains(code)),
        ],
        Start: f => GameWorld.Start(dataFolder: f, before: Game.Tests.Phone.SettingsHarness.LoadSettings));

    /// <summary>
    /// Giving up pays 80 percent, for a lease only on the days left: 2000 * 0.8 * 15 / 30 = 800.
    /// The factor is a float widened to double, slightly above 0.8, so the flat brings about
    /// 520000.008; a plain 0.8 could differ in the cent that Money compares.
    /// </summary>
    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["subletting a room from the phone"] = GiveUp(ShelterIdent.RentalHouseMajorBedroom, 15, 2000 * (double)0.8f * (15 / 30f)),
        ["selling a flat from the phone"] = GiveUp(ShelterIdent.RichHouse1, -1, 650000 * (double)0.8f),
        ["renewing a room from the phone"] = new(
            SetUp: g =>
            {
                // Renewing adds 30 days to the 4 left, giving 34, and costs 3000 of the 5000.
                g.Player.BuyHouse((int)ShelterIdent.RentalHouseWhole, 4);
                g.Player.setPlayerCurrMoney(5000);
            },
            Act: g =>
            {
                OpenHouse(g, ShelterIdent.RentalHouseWhole);
                g.Tap(List + HouseManPaths.Third);
                g.Tap(Yes);
            },
            Parts: g => [Money(g, 2000), new("lease 34 days", g.Player.getHouseRemainderDays((int)ShelterIdent.RentalHouseWhole) == 34)]),
        ["redeeming the money code"] = RedeemCode("请给三份彩色礼盒", g => [Money(g, 50100)]),
        ["redeeming the fish-coin code"] = RedeemCode("种花乃悠闲乐事", g => [
            new("fish coins 10000", g.World.Get(FishingPaths.Region).GetComponent<FishingGameControl>()!.getFishCoin() == 10000),
        ]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    /// <summary>
    /// Looks the action up by name, because the delegates in it are not suited to being test data.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_phone_money_path_killed_at_any_write_restarts_with_money_and_what_it_was_for_agreeing(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

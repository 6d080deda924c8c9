/*
 * Drives the homes side of the game through its UI and describes what must hold afterwards.
 * Entries in Actions pair a SetUp that puts money and homes in place, an Act that taps through the
 * menus, and Parts that compare the balance and the home with the finished deal. BuyFlat builds
 * the two purchase entries, Landlord prepares the letting, rent and selling entries, and
 * ManageAtTheAgent is the shared route to one home's panel. The theory takes a key from Names,
 * looks the entry up and hands it to KillAtEveryWrite.Check.
 */
using Game.Core;
using Game.Housing;
using Game.Housing.Agent;
using Game.Housing.Kitchen;
using Game.Housing.FishTank;
using Game.Housing.PC;
using Engine.Core;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>Renting, buying and letting homes and collecting their rent, killed before every write: after the restart
/// the money and the lease, the flat or the letting agree.</summary>
public class HousingMoneyKillTests
{
    /// <summary>
    /// Stops before the digit, so callers append the button number: Community + 3 ends in
    /// "Button3". The agent's door opens the same layout, which is why its scenarios use this path
    /// too.
    /// </summary>
    private const string Community = "MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button";
    private const string Card = "MainUI/CanvasSelect6/BackImage";
    private const string YesNo = "MainUI/CanvasSelect1/BackgroundImage/Button1";
    /// <summary>
    /// Ends in a slash, so a panel name can be appended directly.
    /// </summary>
    private const string Priv = "MainUI/" + UiPaths.ObjPrivCanvas + "/";

    private static ShelterManager Shm(GameWorld game) => game.World.Get(GamePaths.ShelterManager).GetComponent<ShelterManager>()!;

    /// <summary>
    /// The type is one-based, as in the price lookup HouseTypes[type - 1]. Passing a held flat
    /// makes this a second purchase; null leaves the player without one. The new flat must end up
    /// both owned and the current home, even when another was held before.
    /// </summary>
    private static MoneyAction BuyFlat(double money, int type, ShelterIdent flat, ShelterIdent? held) => new(
        SetUp: g =>
        {
            g.Player.setPlayerCurrMoney(money);
            // The second argument is the days of a lease, as the renewal entry shows with 5; owned
            // flats are given -1.
            if (held is { } h) g.Player.BuyHouse((int)h, -1);
        },
        Act: g =>
        {
            AtDoor(g, "RegalCommunity");
            g.Tap(Community + 3);
            // The cards open at type 1 and Button2 moves on by one, so type 1 needs no tap and
            // type 2 needs one.
            for (var i = 1; i < type; i++) g.Tap(Card + "/Button2");
            g.Tap(Card + "/ConfirmButton");
            g.Tap(YesNo);
        },
        Parts: g => [
            Money(g, money - UIManager.HouseTypes[type - 1].Price),
            new("flat owned", g.Player.CheckHouseOwned((int)flat)),
            new("flat is home", g.Player.CurrShelter == flat),
        ]);

    /// <summary>Day 10, flats 4 and 5 held (5 the home), 100,000 in hand; a bonus search waits, so the search finds.</summary>
    private static void Landlord(GameWorld g)
    {
        g.Hub.setTotalDays(10);
        g.Player.BuyHouse(4, -1);
        g.Player.BuyHouse(5, -1);
        // Flat 5 is made the home because the scenarios let and sell flat 4, which is therefore
        // not the one lived in.
        g.Player.setCurrShelter(ShelterIdent.RichHouse2, -1, true, UnHSIdent.No);
        g.Player.setPlayerCurrMoney(100000);
        Shm(g).AddFindTenantRateCnt();
        // Writes the added search bonus to the shelter manager's save, so it is not held in memory
        // alone.
        Shm(g).SaveData();
    }

    /// <summary>From the agent's menu to the management panel of shelter <paramref name="id"/>.</summary>
    private static void ManageAtTheAgent(GameWorld g, int id)
    {
        AtDoor(g, "RealEstateAgent");
        g.Tap(Community + 2);
        // List buttons are named after the shelter id, not their position: id 4 taps "Button4".
        g.Tap(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button" + id);
    }

    /// <summary>
    /// Shared yes button of the select dialog. A const is needed for joining it at compile time,
    /// and the path must stay in step with UiPaths.
    /// </summary>
    private const string Confirm = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm;

    /// <summary>
    /// The key doubles as the test's argument, so it must be unique and names the failing scenario.
    /// Expected amounts are worked out from the money given in SetUp; changing one means changing
    /// the other.
    /// </summary>
    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["renting a room"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(2000),
            Act: g =>
            {
                // The room costs 1500 for 30 days, so 2000 leaves 500.
                AtDoor(g, "RegalCommunity");
                g.Tap(Community + 1);
                g.Tap("MainUI/CanvasSelect5/ButtonsGroup/Button1");
            },
            Parts: g => [
                Money(g, 500),
                new("leased 30 days", g.Player.getHouseRemainderDays((int)ShelterIdent.RentalHouseSecondBedroom) == 30),
                new("room is home", g.Player.CurrShelter == ShelterIdent.RentalHouseSecondBedroom),
            ]),
        ["renting a room short by a tenth, covered by a video"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(1400),
            Act: g =>
            {
                // With 1400 the player is 100 short of the 1500 rent, within a tenth of it (150),
                // so the video offer appears. The video covers the gap and the balance ends at 0,
                // not below.
                AtDoor(g, "RegalCommunity");
                g.Tap(Community + 1);
                g.Tap("MainUI/CanvasSelect5/ButtonsGroup/Button1");
                g.Tap("MainUI/CanvasAd1/AdButton");
                // Gives the video's reward a few frames to arrive and complete the lease.
                g.StepFrames(3);
            },
            Parts: g => [
                Money(g, 0),
                new("leased 30 days", g.Player.getHouseRemainderDays((int)ShelterIdent.RentalHouseSecondBedroom) == 30),
                new("room is home", g.Player.CurrShelter == ShelterIdent.RentalHouseSecondBedroom),
            ]),
        ["hiring a chef"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(100),
            Act: g =>
            {
                // The object's name is the root of the tap path below, so the two must match. The
                // frame stepped after adding the component lets it start before its canvas is
                // shown.
                var kitchen = new GameObject("TestKitchen").AddComponent<HouseKitchenControl>();
                g.StepFrames(1);
                kitchen.ShowInteractiveCanvas();
                g.Tap("TestKitchen/Interactive/Canvas/InteractiveButton");
                g.Tap("MainUI/" + UiPaths.SecondSpaceCanvases + "/" + KitchenPaths.KitchenPanel + "/" + KitchenPaths.KitchenButton1);
                g.Tap(Confirm);
            },
            Parts: g => [
                new("chef hired", g.World.Get(KitchenPaths.KitchenManager).GetComponent<HouseKitchenManager>()!.HasEmployChef()),
                new("salary registered", g.Player.CalcDailyCostMoneyChange() == -300),
            ]),
        ["upgrading the fish tank"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(10005),
            Act: g =>
            {
                // The upgrade costs 10,000, so 10,005 leaves 5 and a wrong price shows at once.
                // The manager opens the view directly, with no door or furniture tap first.
                g.World.Get(FishTankPaths.Manager).GetComponent<HouseFishTankManager>()!.ViewFishTank();
                g.StepFrames(1);
                const string View = "MainUI/" + UiPaths.SecondSpaceCanvases + "/" + FishTankPaths.ViewTemplate + "/";
                g.Tap(View + FishTankPaths.ManageButton);
                g.Tap(View + FishTankPaths.ManLevelUp);
                g.Tap(Confirm);
            },
            Parts: g => [Money(g, 5), new("tank level 2", g.World.Get(FishTankPaths.Manager).GetComponent<HouseFishTankManager>()!.Data.fishTankLevel == 2)]),
        ["a course on the home computer"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(5000),
            Act: g =>
            {
                // As with the kitchen, the object's name has to match the tap path. The course
                // costs 500, and entry 1 of the lesson list reading 0 is what counts as bought
                // here.
                var pc = new GameObject("TestPC").AddComponent<HousePCControl>();
                g.StepFrames(1);
                pc.ShowInteractiveCanvas();
                g.Tap("TestPC/Interactive/Canvas/InteractiveButton");
                const string Canvas = "MainUI/" + PCPaths.CanvasPC + "/";
                g.Tap(Canvas + PCPaths.NetLessonApp);
                g.Tap(Canvas + PCPaths.AppCanvas + "/" + PCPaths.LessonsContent + "/Lesson1");
                g.Tap(Confirm);
            },
            Parts: g => [Money(g, 4500), new("course 1 bought", g.World.Get(PCPaths.PCObj).GetComponent<PCController>()!.Data.NetLessonAppDataList[1] == 0)]),
        ["buying a first flat"] = BuyFlat(700000, 1, ShelterIdent.RichHouse1, null),
        ["buying a second flat"] = BuyFlat(900000, 2, ShelterIdent.RichHouse2, ShelterIdent.RichHouse1),
        ["letting a flat through the agent"] = new(
            SetUp: Landlord,
            Act: g =>
            {
                // The taps follow the panels in order: house list, flat 4, letting, search
                // settings, tenant found. The balance is expected to fall by 652 when the letting
                // is confirmed.
                AtDoor(g, "RealEstateAgent");
                g.Tap(Community + 2);
                g.Tap(Priv + AgentPaths.HouseListPanel + "/" + AgentPaths.ListContent + "/Button4");
                g.Tap(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird);
                g.Tap(Priv + AgentPaths.HouseRentOutPanel + "/" + AgentPaths.RentLet);
                g.Tap(Priv + AgentPaths.RentOutSetPanel + "/" + AgentPaths.SetSearch);
                // The search runs for a while before the tenant panel can be confirmed, so time
                // must pass between the two taps.
                g.StepSeconds(3.5);
                g.Tap(Priv + AgentPaths.FindTenantPanel + "/" + AgentPaths.Confirm);
                g.Tap("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm);
            },
            Parts: g => [Money(g, 100000 - 652), new("flat let", g.Player.getHouseData(4).isRentOut)]),
        ["collecting the rent"] = new(
            SetUp: g =>
            {
                Landlord(g);
                // Puts 326 of rent in the manager directly, so no tenant or passing days are
                // needed. It must come after Landlord, and be saved again, since Landlord has
                // already saved without it.
                Shm(g).Data.rentOutHouseSumGains = 326;
                Shm(g).SaveData();
            },
            Act: g =>
            {
                AtDoor(g, "RealEstateAgent");
                g.Tap(Community + 1);
                g.Tap("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm);
            },
            Parts: g => [Money(g, 100000 + 326), new("rent no longer collectable", Shm(g).getRentOutHouseGains() == 0)]),
        ["renewing a lease at the agent"] = new(
            SetUp: g =>
            {
                // Starts with five days left, so the test shows that renewing adds to the lease: 5
                // + 30 = 35 days, and 2000 - 1500 = 500.
                g.Player.BuyHouse((int)ShelterIdent.RentalHouseSecondBedroom, 5);
                g.Player.setCurrShelter(ShelterIdent.RentalHouseSecondBedroom, 5, true, UnHSIdent.No);
                g.Player.setPlayerCurrMoney(2000);
            },
            Act: g =>
            {
                ManageAtTheAgent(g, 1);
                g.Tap(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManThird);
                g.Tap(Confirm);
            },
            Parts: g => [Money(g, 500), new("lease 35 days", g.Player.getHouseRemainderDays((int)ShelterIdent.RentalHouseSecondBedroom) == 35)]),
        ["selling a flat at the agent"] = new(
            SetUp: Landlord,
            Act: g =>
            {
                // Selling pays 0.8 of 650,000. The factor is a float widened to double, about
                // 0.80000001, so the expected sum is roughly 520,000.008; writing a plain 0.8
                // would give a slightly different number.
                ManageAtTheAgent(g, 4);
                g.Tap(Priv + AgentPaths.HouseManPanel + "/" + AgentPaths.ManSell);
                g.Tap(Confirm);
            },
            Parts: g => [Money(g, 100000 + 650000 * (double)0.8f), new("flat sold", !g.Player.CheckHouseOwned(4))]),
    };

    /// <summary>
    /// Built from the dictionary, so a new entry in Actions becomes a test case without further
    /// wiring.
    /// </summary>
    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_home_bought_rented_or_let_killed_at_any_write_restarts_with_money_and_home_agreeing(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

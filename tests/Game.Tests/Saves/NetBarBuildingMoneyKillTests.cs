/*
 * Follows the net bar from its door in the city: surfing, buying it, hiring a manager and working
 * a shift. Ready and OpenMenu give the scenarios a common start, while Clock, Owner and Record
 * read back the state they compare. Hire builds the three manager scenarios, which differ in who
 * is hired, which button claims the pay and how much comes in. Scenarios with a video, a hire or a
 * worked shift start from CityWithServices, and their waiting loops stop as soon as the saves do.
 */
using Engine.Storage;
using Game.Core;
using Game.NetBar;
using Game.NetBar.Scene;
using Game.Player;
using Game.Tasks;
using Game.Tests.Harness;
using Game.Tests.NetBar;

using B = Game.NetBar.NetBarsControlPaths;
using static Game.Tests.NetBar.NetBarsHarness;
using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>The net bar building's money paths, killed before every write: a surf, buying the bar (paid, or
/// covered by a video), a hired manager's shift (passer-by, Jiangyu, doubled) and a shift worked in the bar to its
/// settlement from the door. After the restart each is all there or none of it.</summary>
public class NetBarBuildingMoneyKillTests
{
    /// <summary>
    /// Allows 0.2 hours either way, so 13.9 passes for 14 but 13.7 does not.
    /// </summary>
    private static Part Clock(float hours) =>
        new("clock at " + hours, Math.Abs(PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime) - hours) < 0.2f);

    private static Part Owner(GameWorld g) => new("owner", g.Player.isNetBarsBOSS());

    /// <summary>
    /// Parses the building's save file again instead of asking the live component, so the part
    /// judges what was written.
    /// </summary>
    private static NetBarsControlData Record(GameWorld g) => Utils.JsonLoadData<NetBarsControlData>(g.Building().SavePath);

    private static void Ready(GameWorld g, double money)
    {
        g.ReadyToWork(money);
        // Set after ReadyToWork so that 10 is the starting hour: a surf must then end at 11 and a
        // shift at 14.
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 10f);
    }

    private static void OpenMenu(GameWorld g)
    {
        AtDoor(g, "NetBars");
        g.StepFrames(2);
    }

    /// <summary>
    /// The player starts with 1000 and the bar with a best of 10,000, for which a passer-by must
    /// bring 7000 and Jiangyu 3500. The optional function adds a fourth part, and without it money,
    /// clock and satiety are checked.
    /// </summary>
    private static MoneyAction Hire(int source, string button, double paid, Func<GameWorld, Part>? more = null) => new(
        SetUp: g =>
        {
            Ready(g, 1000);
            g.OwnerWithBest(10000);
            if (source == NetBarsControl.JiangyuSource)
            {
                var bar = g.Building();
                // The chosen manager is held both on the component and in its data. Both are set
                // before saving, so the running game and the file name the same one.
                bar.CurrNMSId = bar.Data.currNMSId = source;
                bar.SaveNetBarsControlData();
            }
        },
        Act: g =>
        {
            OpenMenu(g);
            g.Tap(MenuButtons + "Button2");
            g.Tap(Boss + B.BossHireButton);
            // Time for the hired shift to run before its claim panel is tapped.
            g.StepSeconds(1.2);
            g.Tap(Claim + button);
            // Waits up to 60 frames for the claim panel to go away. Claim is a prefix ending in a
            // slash, which is trimmed to get the path of the panel itself.
            for (var i = 0; i < 60 && !g.Context.Saves.Stopped && g.World.Find(Claim.TrimEnd('/')) is not null; i++) g.StepFrames(1);
        },
        Parts: g => more is null
            ? [Money(g, 1000 + paid), Clock(14f), new("tired", g.Player.getPlayerSatiety() == 40)]
            : [Money(g, 1000 + paid), Clock(14f), new("tired", g.Player.getPlayerSatiety() == 40), more(g)],
        Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f));

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["a surf at the net bar"] = new(
            SetUp: g => Ready(g, 100),
            Act: g =>
            {
                // One surf costs 20 and takes an hour: 100 becomes 80 and the clock goes from 10
                // to 11.
                OpenMenu(g);
                g.Tap(MenuButtons + "Button1");
            },
            Parts: g => [Money(g, 80), Clock(11f), new("surfed today", g.Player.CheckFacilityUse(FacilityIdent.EnjoyNet)),
                new("literary gained", g.Player.getPlayerAttribute().Literary >= 20)]),
        ["buying the net bar"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(150500),
            Act: g =>
            {
                // The bar costs 150,000, so 500 remains.
                OpenMenu(g);
                g.Tap(MenuButtons + "Button3");
                g.Tap("MainUI/CanvasSelect1/BackgroundImage/Button1");
            },
            Parts: g => [Money(g, 500), Owner(g)]),
        ["buying the net bar short by a tenth, covered by a video"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(140000),
            Act: g =>
            {
                // The player is 10,000 short, under a tenth of the price, so the video can cover
                // it and the balance ends at 0.
                OpenMenu(g);
                g.Tap(MenuButtons + "Button3");
                g.Tap("MainUI/CanvasSelect1/BackgroundImage/Button1");
                g.Tap("MainUI/CanvasAd1/AdButton");
                // Ownership is the signal that the video has paid out; the limit of 120 frames
                // keeps a failed reward from hanging the test.
                for (var i = 0; i < 120 && !g.Context.Saves.Stopped && !g.Player.isNetBarsBOSS(); i++) g.StepFrames(1);
            },
            Parts: g => [Money(g, 0), Owner(g)],
            Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f)),
        ["a hired passer-by's shift"] = Hire(NetBarsControl.PasserBySource, B.ClaimConfirm, 7000),
        ["a hired passer-by's shift, doubled by a video"] = Hire(NetBarsControl.PasserBySource, B.ClaimAd, 14000),
        ["a hired Jiangyu's shift"] = Hire(NetBarsControl.JiangyuSource, B.ClaimConfirm, 3500,
            g => new("Jiangyu at level 9", Record(g) is { jiangyuLevel: 9, jiangyuExp: 500 })),
        ["a shift worked in the bar to its settlement"] = new(
            SetUp: g =>
            {
                Ready(g, 1000);
                // The lesson is marked as learned beforehand so that the player can run the bar in
                // person.
                g.Player.setPlayerHasLearnedNetBarsManageLesson();
            },
            Act: g =>
            {
                OpenMenu(g);
                g.Tap(MenuButtons + "Button2");
                g.Tap(Notice + "BackImage/Button1");
                // Leaves if the game was killed or never reached the net bar scene, as the calls
                // below need that scene's bar.
                if (g.Context.Saves.Stopped || g.Context.Scenes.ActiveSceneName != Game.UI.Kit.SceneNames.NetBars) return;
                g.StepFrames(2);
                // Customers are kept out so that the 1000 added next is the whole revenue. The
                // best revenue is then exactly 1000 and the wage 300, taking the player from 1000
                // to 1300.
                g.NoCustomers();
                g.Bar().AddGains(1000);
                g.RunShift();
                g.Tap(NetBarsHarness.Root + NetBarsHudPaths.CollectButton);
                g.StepFrames(3);
            },
            // The shift's four hours and costs fall at its end, collected or not; the wage and the record go together.
            Parts: g => [Money(g, 1300), new("best revenue 1000", PlayerPrefs.GetInt(NetBarsPrefKeys.HighestIncome, 0) == 1000)],
            Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f)),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_net_bar_payment_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

/*
 * Hires staff through the net bar's own menu and checks the price against the saved unlock mask.
 * Hire turns a staff id and a price into a scenario, tapping from the menu button through the
 * staff page and the grid cell to the buy button.
 */
using Engine.Storage;
using Game.NetBar.Scene;
using Game.Tests.Harness;
using Game.Tests.NetBar;

using static Game.Tests.Saves.CityMoneyKillTests;

using M = Game.NetBar.Scene.NetBarsMenuPaths;

namespace Game.Tests.Saves;

/// <summary>Hiring a staff member from the net bar's menu, killed before every write: after the restart the price
/// is paid and the member hired, or neither.</summary>
public class NetBarStaffMoneyKillTests
{
    /// <summary>
    /// Prefix for controls on the menu canvas; the menu button and the info panel lie outside it
    /// and start from the root.
    /// </summary>
    private const string Menu = NetBarsHarness.Root + M.MenuCanvas + "/";

    /// <summary>
    /// The mask is compared as a whole string, so no other member may be unlocked: id 1 must be
    /// stored as "2" and id 5 as "32". A missing key gives "no", which never equals a number. From
    /// 10,000 the hires leave 8000 and 4000.
    /// </summary>
    private static MoneyAction Hire(int staffId, double price) => new(
        SetUp: g => g.Player.setPlayerCurrMoney(10_000),
        Act: g =>
        {
            g.Hub.PlayNetBarsSubGame();
            g.StepFrames(2);
            if (g.Context.Saves.Stopped) return;
            g.Tap(NetBarsHarness.Root + M.MenuButton);
            g.Tap(Menu + M.StaffManButton);
            g.Tap(Menu + M.GridButton(staffId));
            g.Tap(NetBarsHarness.Root + M.CanvasInfo5 + "/" + M.BuyButton);
            g.StepFrames(2);
        },
        Parts: g => [
            Money(g, 10_000 - price),
            new("staff member hired", PlayerPrefs.GetString(NetBarsStaffManager.StaffUnlockKey, "no") == (1L << staffId).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ],
        Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f));

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["hire 小诺"] = Hire(1, 2000),
        ["hire 菲菲"] = Hire(5, 6000),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hire_killed_at_any_write_restarts_paid_and_hired_or_neither(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

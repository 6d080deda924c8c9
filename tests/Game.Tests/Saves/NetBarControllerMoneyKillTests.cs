/*
 * Settles a shift inside the net bar scene, and pays for a repair there, without passing through
 * the building's door. Settle covers the plain and the doubled wage: it adds a fixed revenue, runs
 * the ticks to the end of the shift and taps the given button. PaidFix stands apart because it has
 * no shift to finish and has the price as its single part.
 */
using Engine.Storage;
using Game.Core;
using Game.NetBar.Scene;
using Game.Tests.Harness;
using Game.Tests.NetBar;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>A net bar shift's settlement killed before every write: after the restart the wage and the highest
/// income it set are both there or neither.</summary>
public class NetBarControllerMoneyKillTests
{
    /// <summary>
    /// The wage is 30 of this 100, or 60 with the video. The record must equal the revenue itself,
    /// not the wage.
    /// </summary>
    private const double Revenue = 100;

    private static MoneyAction Settle(string button, double wage) => new(
        SetUp: g =>
        {
            g.Player.setPlayerCurrMoney(100);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 8f);
        },
        Act: g =>
        {
            g.Hub.PlayNetBarsSubGame();
            g.StepFrames(2);
            if (g.Context.Saves.Stopped) return;
            var bar = g.Bar();
            bar.AddGains(Revenue);
            // Runs until the shift ends by itself, with the tick count as an upper limit and a
            // kill as an early way out.
            for (var i = 0; i < NetBarsHarness.NetBarsShiftTicks && bar.GameStarted && !g.Context.Saves.Stopped; i++) g.Ticks(1);
            g.Tap(NetBarsHarness.Root + button);
            // A rewarded video pays a few frames later.
            for (var i = 0; i < 120 && !g.Context.Saves.Stopped && !bar.Settled; i++) g.StepFrames(1);
            // Further frames after settling, so that work following the payment also runs under
            // the kill check.
            g.StepFrames(3);
        },
        Parts: g => [
            Money(g, 100 + wage),
            new("highest income recorded", PlayerPrefs.GetInt(NetBarsPrefKeys.HighestIncome) == (int)Revenue),
        ],
        Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f));

    /// <summary>A broken station fixed with the event panel's paid button.</summary>
    private static readonly MoneyAction PaidFix = new(
        SetUp: g =>
        {
            g.Player.setPlayerCurrMoney(100);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 8f);
        },
        Act: g =>
        {
            g.Hub.PlayNetBarsSubGame();
            g.StepFrames(2);
            if (g.Context.Saves.Stopped) return;
            var bar = g.Bar();
            // A bare customer is enough to raise the event. The index it returns must be set as
            // the current one before the panel opens, since the paid button acts on the event
            // being handled.
            bar.setCurrentHandlingCustomerIndex(bar.CustomerHandlingEvent(new Engine.Core.GameObject("Broken").AddComponent<CustomerClass>()));
            g.BarUI().ShowEventProcessCanvas(true);
            g.StepFrames(1);
            g.Tap(NetBarsHarness.Root + NetBarsHudPaths.EventButton2);
            g.StepFrames(3);
        },
        Parts: g => [Money(g, 80)],
        Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f));

    /// <summary>
    /// Must stay below PaidFix: static fields are initialised in the order they are written, so
    /// placed above it this entry would hold null.
    /// </summary>
    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["net bar event fixed for 20"] = PaidFix,
        ["net bar wage"] = Settle(NetBarsHudPaths.CollectButton, 30),
        ["net bar wage doubled by a video"] = Settle(NetBarsHudPaths.AdButton, 60),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_settlement_killed_at_any_write_restarts_with_wage_and_record_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

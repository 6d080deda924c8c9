/*
 * Covers three ways money moves inside the net bar: a chair for a station, a private room, and the
 * front desk's accrued earnings. Enter brings the game into the scene, and WaitingDesk prepares a
 * desk with earnings for the two Collect scenarios. The parts read saved state, either PlayerPrefs
 * keys or the desk's JSON file through Desk, so money is compared with what was stored.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using Game.Core;
using Game.NetBar.Scene;
using Game.Tests.Harness;
using Game.Tests.NetBar;

using static Game.Tests.Saves.CityMoneyKillTests;

using H = Game.NetBar.Scene.NetBarsHudPaths;

namespace Game.Tests.Saves;

/// <summary>The net bar's equipment purchase, a private room's build and the front desk's collection, killed before
/// every write: after the restart the money and what it bought (the unlock, the room with the desk's accrual, the
/// desk's new period) are there together or not at all.</summary>
public class NetBarStationsMoneyKillTests
{
    private const string Root = NetBarsHarness.Root;
    private const string DeskFile = FrontDeskClass.OfflineName + Utils.OfflineFileSuffix;

    private static void Enter(GameWorld g)
    {
        g.Hub.PlayNetBarsSubGame();
        g.StepFrames(2);
    }

    /// <summary>
    /// The station number is appended to the key and the chair is a bit in the mask. The "no"
    /// default does not parse, so an absent key counts as not bought.
    /// </summary>
    private static Part ChairBought(GameWorld g) =>
        new("chair 4 unlocked at station 2", long.TryParse(PlayerPrefs.GetString(EquipmentsManager.ChairMaskKey + 2, "no"), out var m) && Utils.GetBit(m, 4));

    /// <summary>
    /// Gives null when the desk has no file yet, which makes the parts built on it false instead of
    /// throwing. Clone lets the element be used apart from its document.
    /// </summary>
    private static JsonElement? Desk(GameWorld g) =>
        g.World.DataFileText(DeskFile) is { } text ? JsonDocument.Parse(text).RootElement.Clone() : null;

    private static Part DeskAccrues(GameWorld g, double perHour) =>
        new($"desk accrues {perHour} an hour", Desk(g) is { } d && d.GetProperty("startAccruing").GetBoolean() && d.GetProperty("offlineGains").GetDouble() == perHour);

    /// <summary>
    /// A new period has no carried-over sum and a start within the last two hours. The start set by
    /// WaitingDesk is at least three hours old, so an uncollected desk cannot pass.
    /// </summary>
    private static Part NewPeriod(GameWorld g) =>
        new("desk's period restarted", Desk(g) is { } d && d.GetProperty("offlineOldSumGains").GetDouble() == 0
            && DateTime.Parse(d.GetProperty("offlineCurrStartTime").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) > DateTime.Now.AddHours(-2));

    /// <summary>A desk that accrued 500 an hour for three hours, room 1 built.</summary>
    private static void WaitingDesk(GameWorld g)
    {
        g.Player.setPlayerCurrMoney(100);
        PlayerPrefs.SetInt(PrivateRoomManager.TypeKey(1), 1);
        // The rate and accrual are set first and the start time is then replaced, so the backdated
        // start is the one that gets saved.
        var desk = Utils.OfflineGainsInit(FrontDeskClass.OfflineName);
        Utils.OfflineSetGains(desk, 500);
        Utils.OfflineStartAccruing(desk);
        var now = DateTime.Now;
        // Counts back from the full hour: at 14:40 the start is 11:00, giving three whole hours
        // and 3 × 500 = 1500. The round-trip format matches the way NewPeriod parses it.
        desk.offlineCurrStartTime = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Local).AddHours(-3)
            .ToString("o", CultureInfo.InvariantCulture);
        Utils.JsonSaveData(desk.jsonPath, desk);
    }

    /// <summary>
    /// Both buttons collect: ExitButton takes the plain 1500 and ConfirmButton the doubled 3000
    /// after a video. Any change from the starting 100 ends the wait, so SetUp and the loop must
    /// use the same amount.
    /// </summary>
    private static MoneyAction Collect(string button, double paid) => new(
        SetUp: WaitingDesk,
        Act: g =>
        {
            Enter(g);
            g.Tap(Root + H.FrontDeskButton);
            g.StepFrames(1);
            g.Tap(Root + H.CanvasFrontDesk + "/Button1");
            g.StepFrames(1);
            g.Tap(Root + H.CanvasSelect1 + "/" + button);
            // A rewarded video pays a few frames later.
            for (var i = 0; i < 120 && !g.Context.Saves.Stopped && g.Player.getPlayerMoney() == 100; i++) g.StepFrames(1);
        },
        Parts: g => [Money(g, 100 + paid), NewPeriod(g)],
        Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f));

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["chair bought for a station"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(3000),
            Act: g =>
            {
                Enter(g);
                // The purchase is a direct call on the stations' manager, not a tap, so a game
                // already killed must leave first.
                if (g.Context.Saves.Stopped) return;
                // Buys chair 4 for station 2 within a frame. It costs 2200, leaving 800 of the
                // 3000.
                g.InFrame(() => g.Stations().BuyEquipment(EquipmentTypeIdent.Chair, 2, 4));
            },
            Parts: g => [Money(g, 800), ChairBought(g)],
            Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f)),
        ["private room built"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(25000),
            Act: g =>
            {
                // The room costs 20,000 of the 25,000. Building it must also set the desk accruing
                // 500 an hour, so the room's key and the desk's file are separate parts.
                Enter(g);
                g.Tap("NetBarsHall/PrivateRoomRegion/PrivateRoom1/Canvas/BuildButton");
                g.StepFrames(1);
                g.Tap(Root + H.CanvasPrivateRoom + "/ConfirmButton");
            },
            Parts: g => [Money(g, 5000), new("room 1 built", PlayerPrefs.GetInt(PrivateRoomManager.TypeKey(1), -1) == 1), DeskAccrues(g, 500)],
            Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f)),
        ["front desk's earnings collected"] = Collect("ExitButton", 1500),
        ["front desk's earnings collected doubled by a video"] = Collect("ConfirmButton", 3000),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_net_bar_purchase_killed_at_any_write_restarts_with_money_and_goods_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

using Engine.Core;
using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using Game.Boot;
using Game.Core;
using Game.PhoneCompany;
using Game.Player;

namespace Bench;

/// <summary>Opening the phone company's boss PC headless, in the tower, with a full company (36 staff, three
/// directors with every slot fitted, every facility bought, every design owned): each board opened from its desk
/// call inside a frame as a click runs, timed alone and as its whole frame (the saves handed to the writer); then the day-end account settlement frame
/// (a day passes, the account accrues every department and is saved). The worst of each against its target.</summary>
internal static class BossPcBench
{
    public const double TargetOpenMs = 50, TargetSettleMs = 5;
    private const int Rounds = 20, SettleRounds = 60;

    public static int Run()
    {
        using var world = new TestWorld(seed: 7);
        GameBoot.Register(world.Context);
        world.Context.Prefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, MainCharacterControl.NewPlayerGuideEndStage);
        world.Load("MainScene");
        world.StepFrames(10);
        var player = world.Get(GamePaths.Player).GetComponent<MainCharacterControl>()!;
        player.BuyCompany(CompanyTypeIdent.CompanyVideo);
        player.BuyCompany(CompanyTypeIdent.CompanyPhone);
        player.setPlayerCurrMoney(100_000_000);
        var company = world.Get(GamePaths.CompanyPhoneSpace).GetComponent<CompanyPhoneGameControl>()!;
        Fill(company);
        world.Get(GamePaths.GameController).GetComponent<GameControl>()!.EnterCompanyPhone(false, 1);
        world.StepFrames(3);
        var pc = world.Get(CPBossPcPaths.Manager).GetComponent<CPBossPowerManager>()!;
        var probe = new GameObject("BenchProbe").AddComponent<FrameProbe>();
        // As the window runs: a frame's saves go to the writer's thread.
        world.Context.Saves.FramesWriteBehind = true;

        var worst = new double[CPBossPowerManager.BoardCount + 1];
        var worstFrame = new double[CPBossPowerManager.BoardCount + 1];
        var frames = Enumerable.Range(0, CPBossPowerManager.BoardCount + 1).Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < Rounds; round++)
            for (var board = 1; board <= CPBossPowerManager.BoardCount; board++)
            {
                // Inside a frame, as a click runs: its saves go to the writer at the frame's end; the writer is idle
                // first, as in play (the bench steps far faster than a player clicks).
                world.Context.Saves.Flush();
                var ms = 0.0;
                probe.Next = () =>
                {
                    var call = Stopwatch.StartNew();
                    pc.UseCPBossPC(board);
                    ms = call.Elapsed.TotalMilliseconds;
                };
                var watch = Stopwatch.StartNew();
                world.StepFrames(1);
                var frameMs = watch.Elapsed.TotalMilliseconds;
                // The first round pays for first calls; it is left out of the figures.
                if (round > 0)
                {
                    worst[board] = Math.Max(worst[board], ms);
                    worstFrame[board] = Math.Max(worstFrame[board], frameMs);
                    frames[board].Add(frameMs);
                }
                pc.CloseStation();
                world.StepFrames(1);
            }
        pc.CloseStation();
        world.StepFrames(1);

        // The settlement: each round a day passes and the account accrues and saves within one frame.
        var hub = world.Get(GamePaths.GameController).GetComponent<GameControl>()!;
        var settle = new List<double>();
        for (var round = 0; round < SettleRounds; round++)
        {
            hub.setTotalDays(hub.TotalDays + 1);
            world.Context.Saves.Flush();
            probe.Next = () => company.GetGainsObj();
            var watch = Stopwatch.StartNew();
            world.StepFrames(1);
            if (round > 0) settle.Add(watch.Elapsed.TotalMilliseconds);
        }
        settle.Sort();
        string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        for (var board = 1; board <= CPBossPowerManager.BoardCount; board++)
            Console.WriteLine($"boss PC board {board}: worst opening {F(worst[board])} ms, its frame {F(worstFrame[board])} ms (median {F(Median(frames[board]))} ms) over {Rounds - 1} rounds");
        var heaviest = worstFrame.Max();
        Console.WriteLine($"heaviest board's worst opening frame {F(heaviest)} ms (target: under {TargetOpenMs} ms)");
        var settleWorst = settle[^1];
        Console.WriteLine($"day-end settlement frame: median {F(Median(settle))} ms, worst {F(settleWorst)} ms over {settle.Count} days (target: under {TargetSettleMs} ms)");
        return heaviest < TargetOpenMs && settleWorst < TargetSettleMs ? 0 : 1;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Every station of the three departments staffed, a director with every slot fitted at the top level in
    /// each, every facility bought and every design owned.</summary>
    private static void Fill(CompanyPhoneGameControl company)
    {
        for (var d = 1; d <= 3; d++)
            foreach (var ws in company.Department(d).wsDatas)
            {
                ws.hasSigned = true;
                ws.staffData = new CPStaffData { hasSigned = true, quality = 6, ability = 600, moneyGains = 600, salary = 450,
                    name = CompanyPhoneGameControl.MakeStaffNameStr(d, 6) };
            }
        var p = company.Data.phoneProduct;
        foreach (var c in p.componentDatas.Concat(p.appDatas).Concat(p.frontDatas).Concat(p.backShellDatas)) c.hasOwned = true;
        foreach (var b in p.pcbDesigns) b.unlocked = true;
        for (var d = 1; d <= 3; d++)
        {
            company.Department(d).hasCEO = true;
            var slots = company.getCEOEquipSlotsData(d);
            for (var s = 0; s < slots.Count; s++)
            {
                slots[s].equipId = CompanyPhoneGameControl.CeoEquipFirstItem + s;
                slots[s].level = CompanyPhoneGameControl.CeoEquipMaxLevel;
            }
        }
        var equip = company.Data.adminDepartment.equipList;
        equip.Clear();
        equip.AddRange(Enumerable.Repeat(true, AdminDepartmentData.EquipCount));
        company.GetGainsObj();
        company.SaveCPData();
    }
}

/// <summary>Runs the work it is given inside the next frame's update, where a click's work runs.</summary>
internal sealed class FrameProbe : Behaviour
{
    public Action? Next;

    protected override void Update()
    {
        var next = Next;
        Next = null;
        next?.Invoke();
    }
}

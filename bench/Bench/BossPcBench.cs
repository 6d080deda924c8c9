using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using Game.Boot;
using Game.Core;
using Game.PhoneCompany;
using Game.Player;

namespace Bench;

/// <summary>Opening the phone company's boss PC headless, in the tower, with a full company (every station staffed,
/// every design owned): each board opened from its desk call and each tab pressed, timed apart; the worst against
/// the target.</summary>
internal static class BossPcBench
{
    public const double TargetOpenMs = 50;
    private const int Rounds = 20;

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

        var worst = new double[CPBossPowerManager.BoardCount + 1];
        for (var round = 0; round < Rounds; round++)
            for (var board = 1; board <= CPBossPowerManager.BoardCount; board++)
            {
                var watch = Stopwatch.StartNew();
                pc.UseCPBossPC(board);
                var ms = watch.Elapsed.TotalMilliseconds;
                // The first round pays for first calls; it is left out of the figures.
                if (round > 0) worst[board] = Math.Max(worst[board], ms);
                world.StepFrames(1);
                pc.CloseStation();
                world.StepFrames(1);
            }
        string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        for (var board = 1; board <= CPBossPowerManager.BoardCount; board++)
            Console.WriteLine($"boss PC board {board}: worst opening {F(worst[board])} ms over {Rounds - 1} rounds");
        var heaviest = worst.Max();
        Console.WriteLine($"heaviest board's worst opening {F(heaviest)} ms (target: under {TargetOpenMs} ms)");
        return heaviest < TargetOpenMs ? 0 : 1;
    }

    /// <summary>Every station of the three departments staffed and every design owned.</summary>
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
        company.SaveCPData();
    }
}

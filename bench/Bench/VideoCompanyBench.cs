using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using Game.Boot;
using Game.Core;
using Game.Player;
using Game.VideoCompany;
using Game.VideoCompany.Ceo;
using Game.VideoCompany.Record;

namespace Bench;

/// <summary>The video company's account settlement at its fullest, headless: six signed S streamers, a CEO with six
/// skills at the top level, seven days to settle. Times the settlement alone, and the frame step of a frame that
/// settles and saves (as the boss PC's account board does on a tap; the frame's saves go to the background writer, as
/// in the window) beside the same frame without it, median and worst.</summary>
internal static class VideoCompanyBench
{
    public const double TargetMs = 5;
    private const int Runs = 400;

    public static int Run()
    {
        using var world = new TestWorld(seed: 7);
        world.Context.Saves.FramesWriteBehind = true;
        GameBoot.Register(world.Context);
        world.Context.Prefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, MainCharacterControl.NewPlayerGuideEndStage);
        world.Load("MainScene");
        world.StepFrames(10);
        var hub = world.Get(GamePaths.GameController).GetComponent<GameControl>()!;
        var player = world.Get(GamePaths.Player).GetComponent<MainCharacterControl>()!;
        player.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
        var company = world.Get(GamePaths.CompanyVideoSpace).GetComponent<CompanyVideoGameControl>()!;
        company.EstablishCompany();
        hub.EnterCompanyVideo(false, CompanyVideoGameControl.BossFloorIndex);
        world.StepFrames(3);
        Fill(company);

        var trigger = new Engine.Core.GameObject("BenchTrigger").AddComponent<Trigger>();
        var alone = new List<double>();
        var framed = new List<double>();
        var plain = new List<double>();
        var day = hub.TotalDays;
        for (var i = 0; i < Runs; i++)
        {
            Reset(company, hub, ref day);
            var watch = Stopwatch.StartNew();
            company.CalcGainsData();
            alone.Add(watch.Elapsed.TotalMilliseconds);

            Reset(company, hub, ref day);
            world.StepFrames(1);
            trigger.Next = () => company.CVGainsUpdate();
            watch.Restart();
            world.StepFrames(1);
            framed.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
            world.StepFrames(1);
            plain.Add(watch.Elapsed.TotalMilliseconds);
        }
        alone.Sort();
        framed.Sort();
        plain.Sort();
        string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        Console.WriteLine($"video company settlement of 7 days, 6 rooms, 6 CEO skills: median {F(alone[Runs / 2])} ms, worst {F(alone[^1])} ms");
        Console.WriteLine($"a frame that settles and saves it: median {F(framed[Runs / 2])} ms, worst {F(framed[^1])} ms (target: under {TargetMs} ms); " +
            $"the same frame without: median {F(plain[Runs / 2])} ms, worst {F(plain[^1])} ms");
        return framed[^1] < TargetMs ? 0 : 1;
    }

    /// <summary>Runs one action in the next frame's update.</summary>
    private sealed class Trigger : Engine.Core.Behaviour
    {
        public Action? Next;

        protected override void Update()
        {
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    /// <summary>Every room signed with a top streamer, a CEO with every slot holding a skill at level 10.</summary>
    private static void Fill(CompanyVideoGameControl company)
    {
        for (var i = 0; i < CVData.RoomCount; i++)
        {
            var r = company.Data.CVLRoomDataList[i];
            r.hasSignedVTuber = true;
            r.zhuboData = new CVStaffData
            {
                quality = CVStaffQualityIdent.S, hasSigned = true, name = CompanyVideoGameControl.MakeVTuberNameStr(CVStaffQualityIdent.S),
                salary = 1100, popularity = 4100, moneyGains = 4100, passionFullDays = 3,
            };
        }
        company.Data.HasCEO = true;
        for (var s = 0; s < CVCEOData.SlotCount; s++)
            company.Data.ceoData.skillSlots[s] = new CeoSkillSlotData { skillId = (CeoSkillIdent)s, level = CVCEOData.MaxSkillLevel };
        company.CEOStation?.CEOSkillsWorkUpdate();
    }

    /// <summary>An empty account last settled seven days ago.</summary>
    private static void Reset(CompanyVideoGameControl company, GameControl hub, ref int day)
    {
        var g = company.Data.gainsobj;
        (g.isAccuring, g.gainsHasFull, g.hasGainsDays, g.accountMoney) = (true, false, 0, 0);
        g.startDayNo = g.lastStartDayNo = day;
        day += 7;
        hub.setTotalDays(day);
    }
}

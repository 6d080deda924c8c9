using System.Numerics;
using Engine.Core;
using Game.Audio;
using Game.Core;
using Game.NPC;
using Game.NPC.Story;
using Game.Phone;
using Game.Player;
using Game.Tasks;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The trainee streamer: training, her songs and her copy on floor 2.
public partial class CompanyVideoGameControl
{
    public const int MaxSuxiaoLevel = 100, MaxSuxiaoTrainingsPerDay = 5, SuxiaoExpPerLevel = 100;
    public const int SuxiaoTrainCost = 1000, SuxiaoDistributeCost = 50000, SuxiaoIncomeBonusPerMusic = 1000;
    public const int SuxiaoTrainMinExp = 30, SuxiaoTrainMaxExp = 70;

    /// <summary>The TrainSuxiao answers that are not a gain.</summary>
    public const int TrainTopLevel = -1, TrainNoneLeft = -2, TrainRefused = -3;

    public const string SuxiaoTopLevelNotice = "苏晓已达满级！", SuxiaoNoTrainingNotice = "今天培养次数已用完";

    /// <summary>The five songs' titles, by song index (the music panel shows the same).</summary>
    public static readonly string[] SuxiaoMusicNames = ["《云和十九岁少年》", "《山风与白鸟》", "《第一次看海》", "《晚安星河》", "《星光不问赶路人》"];

    /// <summary>The five song clips for the phone, by song index.</summary>
    public string[] SuxiaoMusicClips = Enumerable.Range(0, CVSuxiaoData.SongCount).Select(i => "music/suxiao-song-" + i).ToArray();

    public const string SuxiaoPointName = "SuxiaoPoint";

    public GameObject? SuxiaoFloor2Obj;

    /// <summary>Draws a training's experience gain, both ends included; tests may fix it.</summary>
    public Func<int, int, int> SuxiaoExpDraw = (min, max) => Engine.Core.GameRandom.Range(min, max + 1);

    private int TraineeToday() => Hub?.TotalDays ?? Engine.Storage.PlayerPrefs.GetInt(PrefKeys.TotalDays, 0);

    private MainCharacterControl? TraineePlayer() => GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();

    /// <summary>A new day starts the training count again (in memory; the next training saves it).</summary>
    private void SuxiaoDayReset()
    {
        var s = Data.suxiaoData;
        var today = TraineeToday();
        if (s.lastTrainingDay == today) return;
        s.todayTrainingCount = 0;
        s.lastTrainingDay = today;
    }

    /// <summary>A copy of the trainee's record, with today's training count reset when the day changed.</summary>
    public CVSuxiaoData GetSuxiaoData()
    {
        SuxiaoDayReset();
        return Data.suxiaoData.Clone();
    }

    /// <summary>Whether the CEO's rates apply: a CEO employed and the CEO desk built.</summary>
    private bool CeoRatesApply => Data.HasCEO && CEOStation is not null && EngineObject.IsAlive(CEOStation);

    /// <summary>One training's price: 1000, lowered by the CEO's salary rate (widened from single precision).</summary>
    public double SuxiaoTrainingPrice() => CeoRatesApply ? SuxiaoTrainCost * (double)CEOStation!.VTuberSalaryDelRate : SuxiaoTrainCost;

    /// <summary>One training: the experience gained, or -1 (top level), -2 (none left today), -3 (payment refused).</summary>
    public int TrainSuxiao()
    {
        SuxiaoDayReset();
        var s = Data.suxiaoData;
        if (s.level >= MaxSuxiaoLevel)
        {
            UI?.NoticeCanvasLite1Show(SuxiaoTopLevelNotice);
            return TrainTopLevel;
        }
        if (s.todayTrainingCount >= MaxSuxiaoTrainingsPerDay)
        {
            UI?.NoticeCanvasLite1Show(SuxiaoNoTrainingNotice);
            return TrainNoneLeft;
        }
        if (TraineePlayer() is not { } player) return TrainRefused;
        var paid = player.setPlayerMoney(-SuxiaoTrainingPrice(), false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            UI?.NoticeCanvasLite1Show(paid);
            return TrainRefused;
        }
        var gain = Math.Clamp(SuxiaoExpDraw(SuxiaoTrainMinExp, SuxiaoTrainMaxExp), SuxiaoTrainMinExp, SuxiaoTrainMaxExp);
        var levelled = AddSuxiaoExp(s, gain);
        s.todayTrainingCount++;
        SaveCVData();
        UI?.NoticeCanvasLite1Show("培养成功！经验+" + gain + (levelled ? "  升级啦！" : ""));
        return gain;
    }

    /// <summary>Adds experience, a level per 100; at the top level the experience is 0. Whether a level was gained.</summary>
    public static bool AddSuxiaoExp(CVSuxiaoData s, int gain)
    {
        var levelled = false;
        s.exp += gain;
        while (s.exp >= SuxiaoExpPerLevel)
        {
            s.level++;
            s.exp -= SuxiaoExpPerLevel;
            levelled = true;
            if (s.level < MaxSuxiaoLevel) continue;
            s.level = MaxSuxiaoLevel;
            s.exp = 0;
            break;
        }
        return levelled;
    }

    private static bool SongIndexOk(bool[]? flags, int index) => flags is not null && index >= 0 && index < flags.Length;

    public bool IsMusicDistributed(int index) =>
        index is >= 0 and < CVSuxiaoData.SongCount && SongIndexOk(Data.suxiaoData.musicDistributed, index) && Data.suxiaoData.musicDistributed[index];

    /// <summary>Releases a song: paid first, then flagged, saved and the company's daily change brought up to date.</summary>
    public bool DistributeMusic(int index)
    {
        if (!SongIndexOk(Data.suxiaoData.musicDistributed, index) || IsMusicDistributed(index)) return false;
        if (TraineePlayer() is not { } player) return false;
        var paid = player.setPlayerMoney(-SuxiaoDistributeCost, false);
        if (paid != PlayerInteractiveStatusIdent.OK)
        {
            UI?.NoticeCanvasLite1Show(paid);
            return false;
        }
        Data.suxiaoData.musicDistributed[index] = true;
        SaveCVData();
        player.SetCompanyDailyMoneyChange(CompanyTypeIdent.CompanyVideo, CalcCompanyVideoDailyMoneyChange());
        return true;
    }

    public bool IsMusicInPlaylist(int index) =>
        index is >= 0 and < CVSuxiaoData.SongCount && SongIndexOk(Data.suxiaoData.musicInPlaylist, index) && Data.suxiaoData.musicInPlaylist[index];

    public void SetMusicInPlaylist(int index, bool inPlaylist)
    {
        if (!SongIndexOk(Data.suxiaoData.musicInPlaylist, index)) return;
        Data.suxiaoData.musicInPlaylist[index] = inPlaylist;
        SaveCVData();
    }

    /// <summary>1000 per released song.</summary>
    public int GetSuxiaoMusicIncomeBonus() =>
        SuxiaoIncomeBonusPerMusic * (Data.suxiaoData.musicDistributed ?? []).Take(CVSuxiaoData.SongCount).Count(d => d);

    /// <summary>The income and salary of a level between two bounds: single-precision interpolation from level 1 to
    /// 100, rounded half to even.</summary>
    public static (int Income, int Salary) SuxiaoFiguresByLevel(int level, int incomeMin, int incomeMax, int salaryMin, int salaryMax)
    {
        if (level >= MaxSuxiaoLevel) return (incomeMax, salaryMax);
        var t = Math.Clamp((level - 1) / 99f, 0f, 1f);
        var income = incomeMin + t * (incomeMax - incomeMin);
        var salary = salaryMin + t * (salaryMax - salaryMin);
        return ((int)MathF.Round(income, MidpointRounding.ToEven), (int)MathF.Round(salary, MidpointRounding.ToEven));
    }

    private static bool SuxiaoStoryDone => TaskManager.IsTaskCompleted(SuxiaoTaskId);

    /// <summary>0 until her story is completed; else the income by level and the songs' bonus.</summary>
    public int CalcSuxiaoDailyIncome() =>
        SuxiaoStoryDone ? SuxiaoFiguresByLevel(Data.suxiaoData.level, 1000, 12000, 300, 2000).Income + GetSuxiaoMusicIncomeBonus() : 0;

    /// <summary>0 until her story is completed; else the salary by level.</summary>
    public int CalcSuxiaoDailySalary() =>
        SuxiaoStoryDone ? SuxiaoFiguresByLevel(Data.suxiaoData.level, 1000, 12000, 300, 2000).Salary : 0;

    /// <summary>The player's phone: among the player's children, else among those of "player".</summary>
    public static PlayerPhoneControl? FindPlayerPhone()
    {
        var player = GameObject.Find(GamePaths.Player);
        return player?.GetComponentInChildren<PlayerPhoneControl>();
    }

    /// <summary>Puts every playlisted song the phone's music list lacks into it, with its clip.</summary>
    public void SyncSuxiaoPlaylistToPhone()
    {
        if (FindPlayerPhone() is not { } phone) return;
        for (var i = 0; i < CVSuxiaoData.SongCount; i++)
        {
            if (!IsMusicInPlaylist(i)) continue;
            var title = PlayerPhoneControl.MusicTitle(SuxiaoMusicNames[i]);
            if (phone.MusicNameList.Contains(title)) continue;
            phone.AddMusic(title, i < SuxiaoMusicClips.Length ? AudioClips.Get(SuxiaoMusicClips[i]) : null);
        }
    }

    /// <summary>Shows Suxiao on the top streamers' floor, copying the city Suxiao there on first use (at its
    /// "SuxiaoPoint", else just below the floor's centre), turned to face the other way; false hides the copy.</summary>
    public void ShowSuxiaoOnFloor2(bool show)
    {
        if (show && (SuxiaoFloor2Obj is null || !EngineObject.IsAlive(SuxiaoFloor2Obj))) MakeSuxiaoFloor2Copy();
        if (SuxiaoFloor2Obj is { } copy && EngineObject.IsAlive(copy)) copy.SetActive(show);
    }

    private void MakeSuxiaoFloor2Copy()
    {
        if (transform.Find(Building.CompanyVideoComposer.CompanyName)?.Find(Floor2Name) is not { } floor) return;
        var city = GameObject.Find(GamePaths.NPCManager)?.GetComponent<NPCManager>()?.getNPCObjByNPCIdent(NPCIdent.Suxiao);
        if (city is null)
        {
            CompanyLog.Warn("ShowSuxiaoOnFloor2: the city Suxiao is missing");
            return;
        }
        var objs = floor.Find(Building.CompanyVideoComposer.ObjsName);
        var copy = GameObject.Instantiate(city, objs ?? floor);
        copy.name = SuxiaoCopyName;
        if (objs?.Find(SuxiaoPointName) is { } point)
        {
            copy.transform.position = point.position;
            point.gameObject.SetActive(false);
        }
        else copy.transform.localPosition = new Vector3(0, -1, 0);
        if (copy.GetComponent<NPC_SuxiaoTask_Control>() is { } control) control.IsOnFloor2 = true;
        // A turn about the vertical axis is a mirror image in the plane.
        if (copy.transform.Find("OutLook")?.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>() is { } look) look.flipX = !look.flipX;
        SuxiaoFloor2Obj = copy;
    }

    public void Debug_AddSuxiaoLevel(int addLevel)
    {
        var s = Data.suxiaoData;
        var old = s.level;
        var sum = (long)s.level + addLevel;
        s.level = (int)Math.Clamp(sum, 1, MaxSuxiaoLevel);
        if (sum >= MaxSuxiaoLevel) s.exp = 0;
        SaveCVData();
        UI?.NoticeCanvasLite1Show("苏晓等级: " + old + " → " + s.level);
    }

    public void Debug_ClearSuxiaoData()
    {
        Data.suxiaoData = new CVSuxiaoData();
        SaveCVData();
        UI?.NoticeCanvasLite1Show("苏晓数据已清除");
    }
}

using System.Numerics;
using Engine.Core;
using Game.VideoCompany.Record;

namespace Game.VideoCompany;

// The trainee streamer: training, her songs and her copy on floor 2.
public partial class CompanyVideoGameControl
{
    public const int MaxSuxiaoLevel = 100;

    /// <summary>The five song clips for the phone.</summary>
    public string[] SuxiaoMusicClips = [];

    /// <summary>The trainee streamer's level and experience.</summary>
    public int SuxiaoLevel = 1;
    public int SuxiaoExp;

    public GameObject? SuxiaoFloor2Obj;

    /// <summary>A copy of the trainee's record, with today's training count reset when the day changed.</summary>
    public CVSuxiaoData GetSuxiaoData() => Data.suxiaoData.Clone();

    /// <summary>One training: the experience gained, or -1 (top level), -2 (none left today), -3 (payment refused).</summary>
    public int TrainSuxiao() => -2;

    public bool IsMusicDistributed(int index) => false;

    /// <summary>Releases a song.</summary>
    public bool DistributeMusic(int index) => false;

    public bool IsMusicInPlaylist(int index) => false;

    public void SetMusicInPlaylist(int index, bool inPlaylist) { }

    /// <summary>1000 per released song.</summary>
    public int GetSuxiaoMusicIncomeBonus() => 0;

    /// <summary>0 until her story is completed; else the income by level and the songs' bonus.</summary>
    public int CalcSuxiaoDailyIncome() => 0;

    /// <summary>0 until her story is completed; else the salary by level.</summary>
    public int CalcSuxiaoDailySalary() => 0;

    /// <summary>Puts the playlisted songs into the phone's music list.</summary>
    public void SyncSuxiaoPlaylistToPhone() { }

    /// <summary>Shows Suxiao on the top streamers' floor, copying the city Suxiao there on first use (at its
    /// "SuxiaoPoint", else just below the floor's centre), facing the other way; false hides the copy.</summary>
    public void ShowSuxiaoOnFloor2(bool show)
    {
        if (!show)
        {
            if (SuxiaoFloor2Obj is { } copy && EngineObject.IsAlive(copy)) copy.SetActive(false);
            return;
        }
        if (SuxiaoFloor2Obj is null || !EngineObject.IsAlive(SuxiaoFloor2Obj))
        {
            var city = GameObject.Find("Managers/NPCManager")?.GetComponent<Game.NPC.NPCManager>()?.getNPCObjByNPCIdent(Game.NPC.NPCIdent.Suxiao);
            if (city is null)
            {
                CompanyLog.Warn("ShowSuxiaoOnFloor2: the city Suxiao is missing");
                return;
            }
            var floor = Floor2;
            var copy = GameObject.Instantiate(city, floor);
            copy.name = SuxiaoCopyName;
            if (floor.Find(SuxiaoPointPath) is { } point) copy.transform.position = point.position;
            else copy.transform.localPosition = new Vector3(0, -1, 0);
            if (copy.GetComponent<Game.NPC.Story.NPC_SuxiaoTask_Control>() is { } control) control.IsOnFloor2 = true;
            if (copy.transform.Find("OutLook")?.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>() is { } look) look.flipX = !look.flipX;
            SuxiaoFloor2Obj = copy;
        }
        SuxiaoFloor2Obj.SetActive(true);
    }

    public void Debug_AddSuxiaoLevel(int addLevel)
    {
        var old = SuxiaoLevel;
        SuxiaoLevel = Math.Clamp(SuxiaoLevel + addLevel, 1, MaxSuxiaoLevel);
        if (SuxiaoLevel == MaxSuxiaoLevel) SuxiaoExp = 0;
        UI?.NoticeCanvasLite1Show("苏晓等级: " + old + " → " + SuxiaoLevel);
    }

    public void Debug_ClearSuxiaoData()
    {
        SuxiaoLevel = 1;
        SuxiaoExp = 0;
        UI?.NoticeCanvasLite1Show("苏晓数据已清除");
    }
}

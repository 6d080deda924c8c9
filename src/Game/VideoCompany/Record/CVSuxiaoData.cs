using Game.Core;

namespace Game.VideoCompany.Record;

/// <summary>The trainee streamer: level, experience, today's trainings and her five songs.</summary>
public sealed class CVSuxiaoData
{
    public const int SongCount = 5, MaxLevel = 100, ExpPerLevel = 100, MaxTrainingsPerDay = 5;

    public int level = 1;
    public int exp;
    public int todayTrainingCount;
    public int lastTrainingDay = -1;
    public bool[] musicDistributed = new bool[SongCount];
    public bool[] musicInPlaylist = new bool[SongCount];

    public CVSuxiaoData Clone()
    {
        var copy = (CVSuxiaoData)MemberwiseClone();
        copy.musicDistributed = (bool[])musicDistributed.Clone();
        copy.musicInPlaylist = (bool[])musicInPlaylist.Clone();
        return copy;
    }

    /// <summary>A level of 0 or less starts at 1, a training day of 0 reads as never, missing song flags become
    /// five false ones; the numbers are brought into range.</summary>
    public void FillMissing()
    {
        if (level <= 0) level = 1;
        level = Ranges.Clamp(CVData.SaveName, "suxiaoData.level", level, 1, MaxLevel);
        exp = level >= MaxLevel ? 0 : Ranges.Clamp(CVData.SaveName, "suxiaoData.exp", exp, 0, ExpPerLevel - 1);
        todayTrainingCount = Ranges.Clamp(CVData.SaveName, "suxiaoData.todayTrainingCount", todayTrainingCount, 0, MaxTrainingsPerDay);
        if (lastTrainingDay == 0) lastTrainingDay = -1;
        lastTrainingDay = Math.Max(-1, lastTrainingDay);
        musicDistributed = CVData.Widen(musicDistributed, SongCount, _ => false);
        musicInPlaylist = CVData.Widen(musicInPlaylist, SongCount, _ => false);
    }
}

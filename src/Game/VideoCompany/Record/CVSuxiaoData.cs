namespace Game.VideoCompany.Record;

/// <summary>The trainee streamer: level, experience, today's trainings and her five songs.</summary>
public sealed class CVSuxiaoData
{
    public const int SongCount = 5;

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
}

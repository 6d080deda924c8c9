namespace Game.VideoCompany.Record;

/// <summary>A streamer's quality, F lowest to S highest; <see cref="End"/> is the bound.</summary>
public enum CVStaffQualityIdent
{
    F = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    End = 7,
}

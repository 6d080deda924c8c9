namespace Game.PhoneCompany;

/// <summary>One of the four board levels.</summary>
public sealed class PCBDesignData
{
    public bool unlocked;
    public int level;
    public int maxScore;
}

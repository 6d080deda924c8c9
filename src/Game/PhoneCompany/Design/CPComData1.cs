namespace Game.PhoneCompany;

/// <summary>A development result or a calculated score with its level.</summary>
public struct CPComData1
{
    public int score;
    public int level;
    public bool isNewUnlocked;
}

namespace Game.Player;

/// <summary>Study progress of one growth book.</summary>
public struct BookProgressData
{
    public int itemId;
    /// <summary>Study times done.</summary>
    public int progress;
    public bool isLearned;
}

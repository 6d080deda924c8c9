namespace Game.Player;

/// <summary>The answer of using an item from the bag.</summary>
public enum UseGoodsStatusIdent
{
    UseOk = 0,
    /// <summary>Already taken tonight, or nothing of it left to use.</summary>
    HasBeenUsed = 1,
    HasLearned = 2,
    /// <summary>One is in use already, or it cannot be used now.</summary>
    Using = 3,
}

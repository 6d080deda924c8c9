namespace Game.NetBar.Scene;

/// <summary>A customer's refusal line; the game's name goes between the two texts.</summary>
public struct WordData
{
    public string? beforeStr;
    public string? afterStr;
}

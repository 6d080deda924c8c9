namespace Game.NetBar.Scene;

/// <summary>One customer look: its id and its label in the character sprite library.</summary>
public struct CustomerData
{
    public int Id;
    public string? outLookString;
}

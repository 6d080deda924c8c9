namespace Game.Player;

/// <summary>The four player values and a change of each: the sleep effect of a shelter, the changes an activity applies.</summary>
public struct PlayerStatusData
{
    public double money;
    public int satiety;
    public int healthy;
    public int mood;
    public double moneyChanged;
    public int satietyChanged;
    public int healthyChanged;
    public int moodChanged;
}

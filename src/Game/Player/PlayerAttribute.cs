namespace Game.Player;

/// <summary>The player's attributes and the status maxima derived from them (saved in the player record).</summary>
/// <remarks>A value record: getPlayerAttribute hands out a copy.</remarks>
public struct PlayerAttribute
{
    /// <summary>At most 10000; drives the satiety and health maxima.</summary>
    public int Pphysique = 30;
    /// <summary>Stored only.</summary>
    public int Intellect = 10;
    /// <summary>At most 10000; drives the health maximum.</summary>
    public int Literary = 10;
    /// <summary>At most 10000; drives the mood maximum.</summary>
    public int Charm = 10;
    /// <summary>Walking speed at creation; stored only.</summary>
    public float speed = 4f;
    /// <summary>100 + min(Pphysique / 50, 200).</summary>
    public int maxSatiety = 100;
    /// <summary>100 + min(Pphysique / 400, 25) + min(Literary / 400, 25).</summary>
    public int maxHealthy = 100;
    /// <summary>100 + min(Charm / 200, 50).</summary>
    public int maxMood = 100;
    /// <summary>Sports skills, at most 500 each.</summary>
    public int basketball;
    public int volleyball;
    public int badminton;
    public int pingpang;
    /// <summary>Video-editing skill, at most <see cref="videoCutMax"/>.</summary>
    public int videoCut;
    /// <summary>1000 to <see cref="MainCharacterControl.VideoCutMaxAttrLimit"/>.</summary>
    public int videoCutMax = 1000;
    /// <summary>1 to 999.</summary>
    public int fishingLevel = 1;

    public PlayerAttribute() { }
}

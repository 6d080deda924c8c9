namespace Game.PhoneCompany;

/// <summary>One developed design and the best score reached for it.</summary>
public sealed class ComponentData
{
    public bool hasOwned;
    public int id;
    public int level;
    public int maxScore;

    public ComponentData Copy() => (ComponentData)MemberwiseClone();
}

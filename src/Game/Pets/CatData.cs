namespace Game.Pets;

/// <summary>The stray cat's record ("CatData_JsonPath.json").</summary>
public class CatData
{
    /// <summary>The cat's favour for the player, 0 to 100.</summary>
    public int favorValueOfPlayer;
    public bool hasBeenAdopted;
    /// <summary>The cat stays at home instead of following.</summary>
    public bool keepHome;
}

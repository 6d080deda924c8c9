namespace Game.Housing;

/// <summary>A shelter as the housing service describes it; the player's current shelter fills id, days and uhId.</summary>
public class ShelterData
{
    public int id;
    public string name = "";
    public string cnName = "";
    public string picture = "";
    public int comtyId;
    public int days;
    public int uhId;
    public double price;
    public int regionSize;
}

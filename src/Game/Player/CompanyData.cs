namespace Game.Player;

/// <summary>A company lease of the player, indexed by company type.</summary>
public struct CompanyData
{
    public bool owned;
    /// <summary>Lease days left; -1 none.</summary>
    public int remainderDays = -1;
    public double dailyMoneyChanged;

    public CompanyData() { }

    public static CompanyData Reset() => new();
}

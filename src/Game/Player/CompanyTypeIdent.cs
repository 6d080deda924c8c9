namespace Game.Player;

/// <summary>The companies the player can lease or buy; index of the company list.</summary>
public enum CompanyTypeIdent
{
    CompanyVideo = 0,
    CompanyPhone = 1,
    EndCompany = 2,
}

/// <summary>Recurring daily costs; index of the daily-cost list.</summary>
public enum PlayerDailyCostIdent
{
    HouseChefSalary = 0,
    End = 1,
}

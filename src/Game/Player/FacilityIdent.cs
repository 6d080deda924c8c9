namespace Game.Player;

/// <summary>The once-a-day facilities; the value indexes the record's facility flags.</summary>
public enum FacilityIdent
{
    No = 0,
    Bathe = 1,
    BrushTooth = 2,
    EnjoyNet = 3,
    PlayWithCats = 4,
    FeedCat = 5,
    DoSports = 6,
    Fitness = 7,
    OutSellFood = 8,
    OutSellDrink = 9,
    DrinkTea = 10,
    DrinkTeaBoss = 11,
    GetSnack = 12,
    CVCEOGreet = 13,
    PlayWithPetAdopted = 14,
    End = 15,
}

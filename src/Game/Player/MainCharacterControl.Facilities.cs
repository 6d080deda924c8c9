using Engine.Core;

namespace Game.Player;

// The once-a-day facilities: each may be used once per game day; a paid one is refused, unused, when the
// payment would be refused.
public partial class MainCharacterControl
{
    private enum FacilityGain { None, Literary, Charm, Physique }

    private readonly record struct FacilityRow(bool HasStatus, int Satiety, int Healthy, int Mood, double Money,
        FacilityGain Gain = FacilityGain.None, int GainMin = 0, int GainMax = 0);

    private static readonly FacilityRow NoEffect = new(false, 0, 0, 0, 0);

    private static FacilityRow RowOf(FacilityIdent fc) => fc switch
    {
        FacilityIdent.Bathe => new(true, -5, 2, 5, 0),
        FacilityIdent.BrushTooth => new(true, -2, 1, 3, 0),
        FacilityIdent.EnjoyNet => new(true, -25, 3, 15, -20, FacilityGain.Literary, 10, 30),
        FacilityIdent.PlayWithCats => new(true, -15, -2, 20, -58, FacilityGain.Charm, 10, 50),
        FacilityIdent.FeedCat => new(true, 0, 0, 3, 0),
        FacilityIdent.Fitness => new(true, -30, 30, 5, -79, FacilityGain.Physique, 10, 30),
        FacilityIdent.PlayWithPetAdopted => new(true, -5, 0, 15, 0, FacilityGain.Charm, 5, 20),
        _ => NoEffect,
    };

    public const int CatFoodItemId = 19;

    /// <summary>Whether the facility was used today.</summary>
    public bool CheckFacilityUse(FacilityIdent fcId) =>
        fcId is > FacilityIdent.No and < FacilityIdent.End && Data.state.facilityUsingStatusList[(int)fcId];

    /// <summary>Uses a facility once today: its status changes, its price (none when <paramref name="isFree"/>, and
    /// none for the gym while a card runs) and its attribute gain, which <see cref="facilityAttrAddLast"/> keeps
    /// (the gym's physique aside). A refused payment answers its code and leaves the day's use untouched.</summary>
    public PlayerInteractiveStatusIdent UseFacility(FacilityIdent fcId, bool isFree)
    {
        if (fcId is <= FacilityIdent.No or >= FacilityIdent.End) return PlayerInteractiveStatusIdent.NoThisItem;
        if (CheckFacilityUse(fcId)) return PlayerInteractiveStatusIdent.IsUsing;
        var row = RowOf(fcId);
        var money = isFree || (fcId == FacilityIdent.Fitness && Data.state.gymVIPDays > 0) ? 0 : row.Money;
        if (row.HasStatus && money < 0)
        {
            var paid = checkPlayerMoney(money);
            if (paid != PlayerInteractiveStatusIdent.OK) return paid;
        }
        facilityAttrAddLast = 0;
        if (fcId == FacilityIdent.FeedCat) MyBag.delItem(CatFoodItemId, 1);
        if (row.Gain != FacilityGain.None)
        {
            var gain = GameRandom.Range(row.GainMin, row.GainMax + 1);
            switch (row.Gain)
            {
                case FacilityGain.Literary: setPlayerLiteraryAttr(gain); facilityAttrAddLast = gain; break;
                case FacilityGain.Charm: setPlayerCharmAttr(gain); facilityAttrAddLast = gain; break;
                case FacilityGain.Physique: setPlayerPhysiqueAttr(gain); break;
            }
        }
        if (row.HasStatus)
        {
            if (money == 0) setPlayerStatusData(row.Satiety, row.Healthy, row.Mood, true);
            else setPlayerStatusData(row.Satiety, row.Healthy, row.Mood, money);
        }
        Data.state.facilityUsingStatusList[(int)fcId] = true;
        SaveData();
        return PlayerInteractiveStatusIdent.OK;
    }
}

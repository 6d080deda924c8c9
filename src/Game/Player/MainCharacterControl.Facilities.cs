using Engine.Core;
using Game.Core;
using Game.Items;

namespace Game.Player;

// The once-a-day facilities, the hospital treatment and the no-consumption buff modes.
public partial class MainCharacterControl
{
    /// <summary>What one use of a facility costs and gives: status changes, money, and a random attribute gain.</summary>
    private readonly record struct FacilityEffect(bool ChangesStatus, int Satiety, int Healthy, int Mood, double Money,
        FacilityAttr Attr = FacilityAttr.None, int GainMin = 0, int GainMax = 0);

    private enum FacilityAttr { None, Literary, Charm, Physique }

    /// <summary>The cat food a feeding uses.</summary>
    public const int CatFoodItem = (int)ItemIdent.CatFood1;

    public const double FitnessPrice = -79;

    private FacilityEffect FacilityEffectOf(FacilityIdent fc) => fc switch
    {
        FacilityIdent.Bathe => new(true, -5, 2, 5, 0),
        FacilityIdent.BrushTooth => new(true, -2, 1, 3, 0),
        FacilityIdent.EnjoyNet => new(true, -25, 3, 15, -20, FacilityAttr.Literary, 10, 30),
        FacilityIdent.PlayWithCats => new(true, -15, -2, 20, -58, FacilityAttr.Charm, 10, 50),
        FacilityIdent.FeedCat => new(true, 0, 0, 3, 0),
        FacilityIdent.Fitness => new(true, -30, 30, 5, Data.state.gymVIPDays > 0 ? 0 : FitnessPrice, FacilityAttr.Physique, 10, 30),
        FacilityIdent.PlayWithPetAdopted => new(true, -5, 0, 15, 0, FacilityAttr.Charm, 5, 20),
        _ => new(false, 0, 0, 0, 0),
    };

    #region Facilities

    /// <summary>Whether the facility was used today.</summary>
    public bool CheckFacilityUse(FacilityIdent fcId) =>
        (int)fcId >= 0 && (int)fcId < Data.state.facilityUsingStatusList.Length && Data.state.facilityUsingStatusList[(int)fcId];

    /// <summary>Uses a once-a-day facility. Refused, with nothing changed: an id outside 1 to 14
    /// (<see cref="PlayerInteractiveStatusIdent.NoThisItem"/>), a facility used today
    /// (<see cref="PlayerInteractiveStatusIdent.IsUsing"/>), feeding without cat food
    /// (<see cref="PlayerInteractiveStatusIdent.NoThisItem"/>), or a refused payment (its code: the day's use is
    /// not spent and nothing is gained). Otherwise the price is paid (none when <paramref name="isFree"/>), the
    /// status changes are applied with notices, the attribute gain drawn (kept in <see cref="facilityAttrAddLast"/>
    /// for the net, the cats and the adopted pet), the cat food used, and the day's use marked.</summary>
    public PlayerInteractiveStatusIdent UseFacility(FacilityIdent fcId, bool isFree)
    {
        if (fcId <= FacilityIdent.No || fcId >= FacilityIdent.End) return PlayerInteractiveStatusIdent.NoThisItem;
        if (CheckFacilityUse(fcId)) return PlayerInteractiveStatusIdent.IsUsing;
        if (fcId == FacilityIdent.FeedCat && !MyBag.CheckItemOwned(CatFoodItem)) return PlayerInteractiveStatusIdent.NoThisItem;
        var fx = FacilityEffectOf(fcId);
        if (fx.ChangesStatus)
        {
            if (isFree) setPlayerStatusData(fx.Satiety, fx.Healthy, fx.Mood, true);
            else
            {
                var paid = setPlayerStatusData(fx.Satiety, fx.Healthy, fx.Mood, fx.Money);
                if (paid != PlayerInteractiveStatusIdent.OK)
                {
                    PlayerLog.Info("UseFacility " + fcId + " refused: " + paid);
                    return paid;
                }
            }
        }
        facilityAttrAddLast = 0;
        if (fx.Attr != FacilityAttr.None)
        {
            var gain = GameRandom.Range(fx.GainMin, fx.GainMax + 1);
            switch (fx.Attr)
            {
                case FacilityAttr.Literary: setPlayerLiteraryAttr(gain); facilityAttrAddLast = gain; break;
                case FacilityAttr.Charm: setPlayerCharmAttr(gain); facilityAttrAddLast = gain; break;
                case FacilityAttr.Physique: setPlayerPhysiqueAttr(gain); break;
            }
        }
        if (fcId == FacilityIdent.FeedCat) MyBag.delItem(CatFoodItem, 1);
        Data.state.facilityUsingStatusList[(int)fcId] = true;
        SaveData();
        return PlayerInteractiveStatusIdent.OK;
    }

    /// <summary>Clears the once-a-day facility flags.</summary>
    public void resetDailyUsedItems() => ResetFacilityUseList();

    /// <summary>The hospital's treatment, after its payment: health to the stored maximum (the argument is not used).</summary>
    public void acceptTreat(int healthy)
    {
        setPlayerCurrHealthy(getPlayerMaxHealthy());
        RefreshHud();
    }

    #endregion

    #region Buff modes

    public bool EnterBuffMode(PlayerBuffModeIdent mode) => SetBuffMode(mode, true, "EnterBuffMode");

    public bool ExitBuffMode(PlayerBuffModeIdent mode) => SetBuffMode(mode, false, "ExitBuffMode");

    private bool SetBuffMode(PlayerBuffModeIdent mode, bool on, string caller)
    {
        Utils.PrintWF(mode.ToString(), caller);
        switch (mode)
        {
            case PlayerBuffModeIdent.NoConsumeSatietyMode: NoConStatiety = on; break;
            case PlayerBuffModeIdent.NoConsumeHealthyMode: NoConHealthy = on; break;
            case PlayerBuffModeIdent.NoConsumeMoodMode: NoConMood = on; break;
            case PlayerBuffModeIdent.FreeFacilityMode: NoConMoney = on; break;
        }
        return true;
    }

    public bool GetBuffMode(PlayerBuffModeIdent mode) => mode switch
    {
        PlayerBuffModeIdent.NoConsumeSatietyMode => NoConStatiety,
        PlayerBuffModeIdent.NoConsumeHealthyMode => NoConHealthy,
        PlayerBuffModeIdent.NoConsumeMoodMode => NoConMood,
        PlayerBuffModeIdent.FreeFacilityMode => NoConMoney,
        _ => false,
    };

    #endregion
}

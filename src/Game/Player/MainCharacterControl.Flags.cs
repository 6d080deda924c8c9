using Game.UI;

namespace Game.Player;

// The timed flags (counted down at the day end), the small record flags shops, the phone and the companies set and
// read, and the effects bar the HUD shows. Every setter saves the record, except the in-memory song choice.
public partial class MainCharacterControl
{
    /// <summary>Entries of the effects bar.</summary>
    public const int EffectEntries = 13;

    public const int FreeTaxiDays = 10;
    public const int FullErshouSellDays = 3;
    public const int AcceptTreatBuffNights = 3;
    public const int GymCardTypes = 3;
    public const int GymCardMaxDays = 360;

    #region Timed flags

    /// <summary>Ten days of free taxi rides (the argument is not used).</summary>
    public bool setFreeTaxiState(bool isFreeTaxi)
    {
        Data.state.freeTaxiDays = FreeTaxiDays;
        SaveData();
        return true;
    }

    public bool getFreeTaxiState() => Data.state.freeTaxiDays > 0;

    public int getFreeTaxiRemainderDays() => Data.state.freeTaxiDays;

    /// <summary>Trash sells at double price until the next day end.</summary>
    public bool setDoubleTrashSellState()
    {
        Data.state.doubleTrashSell = true;
        SaveData();
        return true;
    }

    public bool getDoubleTrashSellState() => Data.state.doubleTrashSell;

    /// <summary>Beach finds sell at double price until the next day end.</summary>
    public bool setDoubleBeachProductSell()
    {
        Data.state.doubleBeachProductSell = true;
        SaveData();
        return true;
    }

    public bool getDoubleBeachProductSellState() => Data.state.doubleBeachProductSell;

    /// <summary>Three days of full-price second-hand selling.</summary>
    public bool setFullErshouSell()
    {
        Data.state.fullErshouSell = FullErshouSellDays;
        SaveData();
        return true;
    }

    public bool getFullErshouSellState() => Data.state.fullErshouSell > 0;

    /// <summary>Stores a gym card: type 1 to 3, 1 to 360 days; anything else is <see cref="PlayerInteractiveStatusIdent.OutOfRange"/>.</summary>
    public PlayerInteractiveStatusIdent GymBuyCard(int cardType, int days)
    {
        if (cardType < 1 || cardType > GymCardTypes || days < 1 || days > GymCardMaxDays) return PlayerInteractiveStatusIdent.OutOfRange;
        Data.state.gymVIPType = cardType;
        Data.state.gymVIPDays = days;
        SaveData();
        return PlayerInteractiveStatusIdent.OK;
    }

    public void GymReturnCard()
    {
        Data.state.gymVIPType = 0;
        Data.state.gymVIPDays = 0;
        SaveData();
    }

    public int getGymVIPCardType() => Data.state.gymVIPType;

    public int getGymVIPCardDays() => Data.state.gymVIPDays;

    /// <summary>Three nights of the treatment bonus (+100 health at each day end).</summary>
    public void addAcceptTreatBuff()
    {
        Data.state.acceptTreatBuffDays = AcceptTreatBuffNights;
        SaveData();
    }

    #endregion

    #region Record flags

    public void setPlayerHasLearnedNetBarsManageLesson()
    {
        Data.hasLearnedNetBarsManageLesson = true;
        SaveData();
    }

    public bool hasLearnedNetBarsManageLesson() => Data.hasLearnedNetBarsManageLesson;

    /// <summary>From now on entering an interior keeps the vehicle's speed.</summary>
    public void setPlayerHasOpenVehicleSync()
    {
        Data.hasOpenVehicleSync = true;
        SaveData();
    }

    public bool hasOpenedVehicleSync() => Data.hasOpenVehicleSync;

    public void becomeOldCVBoss()
    {
        Data.isOldCVBoss = true;
        SaveData();
    }

    public bool isOldCVBoss() => Data.isOldCVBoss;

    /// <summary>The phone company's first-month discount is offered only before this.</summary>
    public void becomeOldCPBoss()
    {
        Data.isOldCPBoss = true;
        SaveData();
    }

    public bool isOldCPBoss() => Data.isOldCPBoss;

    #endregion

    #region Music

    public bool isPlayingMusic() => Data.state.isPlayingMusic;

    public int getCurrMusic() => Data.state.currentMusicId;

    public void setPlayedMusic(bool playing)
    {
        Data.state.isPlayingMusic = playing;
        SaveData();
    }

    /// <summary>The current song, and the player on; in memory only (saved with the next record write).</summary>
    public void setPlayedMusic(int currMusic)
    {
        Data.state.currentMusicId = currMusic;
        Data.state.isPlayingMusic = true;
    }

    /// <summary>Asks the phone to play its current song.</summary>
    public void playMusic()
    {
        if (PlayerPhone is { } phone && phone) phone.PlayCurrMusic();
    }

    #endregion

    #region Lottery

    public double getLotterySumPrize() => Data.state.lotterySumMoney;

    /// <summary>Pays the lottery winnings waiting for the player and zeroes them.</summary>
    public void gainLotterySumPrize()
    {
        var r = setPlayerMoney(Data.state.lotterySumMoney, false);
        if (r != PlayerInteractiveStatusIdent.OK) return;
        Data.state.lotterySumMoney = 0;
        SaveData();
        RefreshHud();
    }

    #endregion

    #region Effects bar

    /// <summary>The effects bar: 13 icon ids, <see cref="IconTypeIdent.NoIcon"/> where no effect runs.</summary>
    public IconTypeIdent[] getPlayerCurrEffects()
    {
        var e = new IconTypeIdent[EffectEntries];
        var st = Data.state;
        if (st.isUsingMelatonin) e[4] = IconTypeIdent.UsingMelatonin;
        if (st.acceptTreatBuffDays > 0) e[5] = IconTypeIdent.AcceptTreatBuff;
        if (st.freeTaxiDays > 0) e[6] = IconTypeIdent.FreeTaxi;
        if (st.doubleTrashSell) e[7] = IconTypeIdent.DoubleTrashSell;
        if (st.doubleBeachProductSell) e[8] = IconTypeIdent.DoubleBeachProductSell;
        if (st.gymVIPDays > 0) e[9] = IconTypeIdent.GymVIP;
        if (st.fullErshouSell > 0) e[10] = IconTypeIdent.FullErshouSell;
        return e;
    }

    #endregion
}

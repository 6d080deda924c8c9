using Engine.Storage;
using Game.Core;

namespace Game.Player;

// The three status values, their maxima and the attributes that drive them; the progress flags kept in the
// preference store; the sports outcome pool.
public partial class MainCharacterControl
{
    /// <summary>Satiety and mood stop here: -1 marks an exhausted value.</summary>
    public const int ExhaustedStatus = -1;

    public const int AttrLimit = 10000;
    public const int SportAttrLimit = 500;
    public const int FishingLevelLimit = 999;
    public const int VideoCutMaxFloor = 1000;

    /// <summary>The guide's end stage: the player is new while the stage is below it.</summary>
    public const int NewPlayerGuideEndStage = 7;

    #region Reading the stored values

    public int readPlayerSatiety() => ReadStatus(PlayerPrefKeys.PlayerSatiety, InitSatiety);

    public int readPlayerHealthy() => ReadStatus(PlayerPrefKeys.PlayerHealthy, InitHealthy);

    public int readPlayerMood() => ReadStatus(PlayerPrefKeys.PlayerMood, InitMood);

    private static int ReadStatus(string key, int initValue)
    {
        var v = PlayerPrefs.GetInt(key, PlayerPrefKeys.MissingStatus);
        return v == PlayerPrefKeys.MissingStatus ? initValue : v;
    }

    public int getPlayerSatiety() => Satiety;

    public int getPlayerHealthy() => Healthy;

    public int getPlayerMood() => Mood;

    public int getPlayerMaxSatiety() => Data.attribute.maxSatiety;

    public int getPlayerMaxHealthy() => Data.attribute.maxHealthy;

    public int getPlayerMaxMood() => Data.attribute.maxMood;

    public int CalculateMaxSatiety() => 100 + Math.Min(Data.attribute.Pphysique / 50, 200);

    public int CalculateMaxHealthy() => 100 + Math.Min(Data.attribute.Pphysique / 400, 25) + Math.Min(Data.attribute.Literary / 400, 25);

    public int CalculateMaxMood() => 100 + Math.Min(Data.attribute.Charm / 200, 50);

    #endregion

    #region Adding to a status value

    /// <summary>Adds a change to satiety, clamped to -1 .. the formula maximum; a decrease is ignored while
    /// satiety is not used up. Shows "体力" with the signed change when <paramref name="showNotice"/> and the change is not 0.</summary>
    public bool setPlayerSatiety(int satietyChange, bool showNotice)
    {
        if (NoConStatiety && satietyChange <= 0) return true;
        Satiety = AddClamped(Satiety, satietyChange, ExhaustedStatus, CalculateMaxSatiety());
        if (showNotice && satietyChange != 0) ShowNoticeCanvasTemp1(ChangeNotice("体力", satietyChange));
        WriteStatus(PlayerPrefKeys.PlayerSatiety, Satiety);
        return true;
    }

    /// <summary>Adds a change to health, clamped to 0 .. the formula maximum; shows "健康" with the change.</summary>
    public bool setPlayerHealthy(int healthyChange, bool showNotice)
    {
        if (NoConHealthy && healthyChange <= 0) return true;
        Healthy = AddClamped(Healthy, healthyChange, 0, CalculateMaxHealthy());
        if (showNotice && healthyChange != 0) ShowNoticeCanvasTemp2(ChangeNotice("健康", healthyChange));
        WriteStatus(PlayerPrefKeys.PlayerHealthy, Healthy);
        return true;
    }

    /// <summary>Adds a change to mood, clamped to -1 .. the formula maximum; shows "心情" with the change.</summary>
    public bool setPlayerMood(int moodChange, bool showNotice)
    {
        if (NoConMood && moodChange <= 0) return true;
        Mood = AddClamped(Mood, moodChange, ExhaustedStatus, CalculateMaxMood());
        if (showNotice && moodChange != 0) ShowNoticeCanvasTemp3(ChangeNotice("心情", moodChange));
        WriteStatus(PlayerPrefKeys.PlayerMood, Mood);
        return true;
    }

    /// <summary>The floating notice of a change: a negative change keeps its minus sign, others get a "+".</summary>
    public static string ChangeNotice(string word, int change) => word + (change < 0 ? change.ToString(Inv0) : "+" + change.ToString(Inv0));

    private static readonly System.Globalization.CultureInfo Inv0 = System.Globalization.CultureInfo.InvariantCulture;

    // In long arithmetic so a huge change cannot wrap around past the clamp.
    private static int AddClamped(int value, int change, int floor, int max)
    {
        var v = (long)value + change;
        if (v > max) v = max;
        if (v < floor) v = floor;
        return (int)v;
    }

    /// <summary>Pays, then applies the three changes with notices (satiety, health, mood) and refreshes the HUD.
    /// A refused payment is answered at once and nothing changes.</summary>
    public PlayerInteractiveStatusIdent setPlayerStatusData(int satietyChange, int healthyChange, int moodChange, double moneyChange)
    {
        var r = setPlayerMoney(moneyChange, false);
        if (r != PlayerInteractiveStatusIdent.OK) return r;
        setPlayerSatiety(satietyChange, true);
        setPlayerHealthy(healthyChange, true);
        setPlayerMood(moodChange, true);
        RefreshHud();
        return PlayerInteractiveStatusIdent.OK;
    }

    /// <summary>The three changes without money and without the HUD refresh.</summary>
    public bool setPlayerStatusData(int satietyChange, int healthyChange, int moodChanged, bool showNotice)
    {
        setPlayerSatiety(satietyChange, showNotice);
        setPlayerHealthy(healthyChange, showNotice);
        setPlayerMood(moodChanged, showNotice);
        return true;
    }

    private void RefreshHud()
    {
        if (FindMainUI() is { } ui) ui.setPlayerData(Satiety, Healthy, Mood, CurrentMoney);
    }

    #endregion

    #region Setting a status value

    /// <summary>Sets satiety, at most the stored maximum. Values of 0 or less are ignored (so the clock's decay
    /// never takes satiety below 1), and while satiety is not used up only increases are taken.</summary>
    public bool setPlayerCurrSatiety(int saitey)
    {
        if (saitey <= 0) return true;
        if (NoConStatiety && saitey <= Satiety) return true;
        Satiety = Math.Min(saitey, getPlayerMaxSatiety());
        WriteStatus(PlayerPrefKeys.PlayerSatiety, Satiety);
        return true;
    }

    /// <summary>Sets health within 0 .. the formula maximum.</summary>
    public bool setPlayerCurrHealthy(int healthy)
    {
        Healthy = Math.Clamp(healthy, 0, Math.Max(0, CalculateMaxHealthy()));
        WriteStatus(PlayerPrefKeys.PlayerHealthy, Healthy);
        return true;
    }

    /// <summary>Sets mood, at most the formula maximum; -1 (exhausted) is kept, lower values become 0.</summary>
    public bool setPlayerCurrMood(int mood)
    {
        Mood = mood <= -2 ? 0 : Math.Min(mood, CalculateMaxMood());
        WriteStatus(PlayerPrefKeys.PlayerMood, Mood);
        return true;
    }

    /// <summary>The developer's refill: every status value at its maximum, the HUD refreshed.</summary>
    public void FillStatusToMaximum()
    {
        setPlayerCurrSatiety(getPlayerMaxSatiety());
        setPlayerCurrHealthy(getPlayerMaxHealthy());
        setPlayerCurrMood(getPlayerMaxMood());
        RefreshHud();
    }

    private static void WriteStatus(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }

    #endregion

    #region Attributes

    /// <summary>A copy of the attributes.</summary>
    public PlayerAttribute getPlayerAttribute() => Data.attribute;

    public void setPlayerPhysiqueAttr(int attrAdd)
    {
        Data.attribute.Pphysique = AddCapped(Data.attribute.Pphysique, attrAdd, AttrLimit);
        UpdateMaxSatiety();
        UpdateMaxHealthy();
        SaveData();
    }

    public void setPlayerLiteraryAttr(int attrAdd)
    {
        Data.attribute.Literary = AddCapped(Data.attribute.Literary, attrAdd, AttrLimit);
        UpdateMaxHealthy();
        SaveData();
    }

    public void setPlayerCharmAttr(int attrAdd)
    {
        Data.attribute.Charm = AddCapped(Data.attribute.Charm, attrAdd, AttrLimit);
        UpdateMaxMood();
        SaveData();
    }

    public void setPlayerBasketBallAttr(int attrAdd) { Data.attribute.basketball = AddCapped(Data.attribute.basketball, attrAdd, SportAttrLimit); SaveData(); }

    public void setPlayerVolleyBallAttr(int attrAdd) { Data.attribute.volleyball = AddCapped(Data.attribute.volleyball, attrAdd, SportAttrLimit); SaveData(); }

    public void setPlayerBadMintonAttr(int attrAdd) { Data.attribute.badminton = AddCapped(Data.attribute.badminton, attrAdd, SportAttrLimit); SaveData(); }

    public void setPlayerPingPangAttr(int attrAdd) { Data.attribute.pingpang = AddCapped(Data.attribute.pingpang, attrAdd, SportAttrLimit); SaveData(); }

    public void setPlayerVideoCutAttr(int attrAdd) { Data.attribute.videoCut = AddCapped(Data.attribute.videoCut, attrAdd, Data.attribute.videoCutMax); SaveData(); }

    public void setPlayerFishingLevelAttr(int attrAdd) { Data.attribute.fishingLevel = AddCapped(Data.attribute.fishingLevel, attrAdd, FishingLevelLimit); SaveData(); }

    public void setPlayerFishingLevelAttrNoAdd(int attr) { Data.attribute.fishingLevel = Math.Min(attr, FishingLevelLimit); SaveData(); }

    // Only the upper bound is enforced; the sum is taken in long so a huge gain cannot wrap around.
    private static int AddCapped(int value, int add, int limit) => (int)Math.Min((long)value + add, limit);

    /// <summary>Raises the video-editing maximum within 1000 .. <see cref="VideoCutMaxAttrLimit"/>; saves.</summary>
    public int IncreaseVideoCutAttrMax(int addValue)
    {
        var limit = Math.Max(VideoCutMaxFloor, VideoCutMaxAttrLimit);
        var current = Math.Clamp(Data.attribute.videoCutMax, VideoCutMaxFloor, limit);
        Data.attribute.videoCutMax = (int)Math.Clamp((long)current + addValue, VideoCutMaxFloor, limit);
        SaveData();
        return Data.attribute.videoCutMax;
    }

    public bool CheckVideoCutAttrHasFull() => Data.attribute.videoCut >= Data.attribute.videoCutMax;

    public bool CheckIfVideoCutAttrUpperLitmit() => Data.attribute.videoCutMax >= VideoCutMaxAttrLimit;

    /// <summary>Developer console: the skill just below its maximum (the record is not saved).</summary>
    public void DebugSetVcToMax() => Data.attribute.videoCut = Data.attribute.videoCutMax - 10;

    public void UpdateMaxSatiety()
    {
        Data.attribute.maxSatiety = RaiseWithMax(Data.attribute.maxSatiety, CalculateMaxSatiety(), ref Satiety, PlayerPrefKeys.PlayerSatiety);
        PlayerPrefs.SetInt(PlayerPrefKeys.PlayerMaxSatiety, Data.attribute.maxSatiety);
        PlayerPrefs.Save();
    }

    public void UpdateMaxHealthy()
    {
        Data.attribute.maxHealthy = RaiseWithMax(Data.attribute.maxHealthy, CalculateMaxHealthy(), ref Healthy, PlayerPrefKeys.PlayerHealthy);
        PlayerPrefs.SetInt(PlayerPrefKeys.PlayerMaxHealthy, Data.attribute.maxHealthy);
        PlayerPrefs.Save();
    }

    public void UpdateMaxMood()
    {
        Data.attribute.maxMood = RaiseWithMax(Data.attribute.maxMood, CalculateMaxMood(), ref Mood, PlayerPrefKeys.PlayerMood);
        PlayerPrefs.SetInt(PlayerPrefKeys.PlayerMaxMood, Data.attribute.maxMood);
        PlayerPrefs.Save();
    }

    /// <summary>A higher maximum lifts the current value by the gain (not above the new maximum); a lower one
    /// leaves it. Answers the new maximum.</summary>
    private static int RaiseWithMax(int oldMax, int newMax, ref int value, string key)
    {
        if (newMax > oldMax)
        {
            value = Math.Min(value + (newMax - oldMax), newMax);
            PlayerPrefs.SetInt(key, value);
        }
        return newMax;
    }

    #endregion

    #region Sports outcome

    private static readonly float[] SportWeights = [70, 17, 9, 3, 1];

    private void InitSportsPool()
    {
        SportEventRandomPool = Utils.RandomPoolInit(SportWeights.Length);
        for (var i = 1; i < SportWeights.Length; i++) Utils.RandomPoolSetData(ref SportEventRandomPool, i, SportWeights[i]);
        Utils.RandomPoolCalcAllRange(ref SportEventRandomPool, new RandomData { rate = SportWeights[0] });
    }

    /// <summary>A sports outcome 0 to 4, weighted 70 / 17 / 9 / 3 / 1.</summary>
    public int GenSportsResult() => Math.Max(0, Utils.RandomPoolMakeRandomEventOrNearest(ref SportEventRandomPool));

    #endregion

    #region Progress flags

    public int getNewPlayerGuideStage() => NewPlayerGuideStage;

    /// <summary>The guide's next stage; the end stage is the last.</summary>
    public void EnterNextNPGStage()
    {
        NewPlayerGuideStage = Ranges.Add(NewPlayerGuideStage, 1, 0, NewPlayerGuideEndStage);
        PlayerPrefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, NewPlayerGuideStage);
        PlayerPrefs.Save();
    }

    public bool isNewPlayer() => NewPlayerGuideStage < NewPlayerGuideEndStage;

    public int getCurrRRStage() => CurrStageRoadOfRich;

    public void setCurrRRStage(int stage)
    {
        CurrStageRoadOfRich = stage;
        PlayerPrefs.SetInt(PlayerPrefKeys.RRStage, CurrStageRoadOfRich);
        PlayerPrefs.Save();
    }

    public void UpgradeNextStage() => setCurrRRStage(CurrStageRoadOfRich + 1);

    public bool isNetBarsBOSS() => NetBarsBOSS;

    public void becomeNetBarsBOSS()
    {
        NetBarsBOSS = true;
        PlayerPrefs.SetInt(PlayerPrefKeys.PlayerNetBarsBoss, 1);
        PlayerPrefs.Save();
    }

    public void CloseNetBarsBOSS()
    {
        NetBarsBOSS = false;
        PlayerPrefs.SetInt(PlayerPrefKeys.PlayerNetBarsBoss, 0);
        PlayerPrefs.Save();
    }

    #endregion
}

using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.UI.Kit;

using P = Game.Housing.Home.HouseRoomPaths;

namespace Game.Housing.Home;

// Fainting and revival, the refill offer, sleeping and the next morning, and leaving for the city.
public partial class HouseRoomGameContol
{
    #region Fainting

    public void SatietyExhaustion() => Faint();

    public void HealthyExhaustion() => Faint();

    private void Faint()
    {
        SetText(NoticeCanvas, "Image/NoticeText", P.FaintText);
        NoticeCanvas?.SetActive(true);
        StopAllSystem();
    }

    /// <summary>The paid treatment: 10000, never below zero; satiety and health 60, mood 30.</summary>
    public void AcceptTreat()
    {
        if (Player is null) return;
        if (Player.setPlayerMoney(-10000, false) != PlayerInteractiveStatusIdent.OK)
        {
            NoticeCanvasLiteShow(P.NoMoneyTreat);
            return;
        }
        Player.setPlayerCurrSatiety(60);
        Player.setPlayerCurrHealthy(60);
        Player.setPlayerCurrMood(30);
        NoticeCanvas?.SetActive(false);
        showPlayerData();
        ResumeAllSystem();
    }

    /// <summary>The revival by video: it revives when the video has played to its end; a video closed early or a
    /// cool-down revives nobody.</summary>
    public void Respawn()
    {
        HomeLog.Info("Respawn.");
        if (ADM is null)
        {
            AdRespawnReward();
            return;
        }
        var button = NoticeCanvas?.transform.Find("RespawnButton")?.gameObject.GetComponent<Button>();
        var status = ADM.LoadAndPlayVideo(button, AdRespawnReward, true);
        if (status != AdStatusIdent.Ok) AfterVideoRequest(status, AdRespawnReward);
    }

    public void AdRespawnReward()
    {
        FillState();
        ResumeAllSystem();
        NoticeCanvas?.SetActive(false);
    }

    private void FillState()
    {
        if (Player is null) return;
        Player.setPlayerCurrSatiety(Player.getPlayerMaxSatiety());
        Player.setPlayerCurrHealthy(Player.getPlayerMaxHealthy());
        Player.setPlayerCurrMood(100);
    }

    #endregion

    #region HUD buttons

    public void StateFillButtonClick() =>
        ShowCanvasSelect1Ad(P.StateFillAsk, "我再想想", () => { }, "观看广告", AdStateFullReward);

    public void AdStateFullReward()
    {
        FillState();
        CanvasSelect1Ad?.SetActive(false);
    }

    public void DebugStateButtonClick()
    {
        FillState();
        showPlayerData();
    }

    public void ResetPlayerPositionButtonClick() => ShowCanvasSelect1(P.ResetAsk, () => Player?.SetPlayerPosition(0, 0));

    #endregion

    #region Sleep and day end

    public void BedButtonClick() => CanvasGoSleepUpdateAndShow();

    public void CanvasGoSleepUpdateAndShow()
    {
        if (ReachedTime(GameCanGoSleepTime)) ShowCanvasSelect1(P.SleepAsk, GoSleep);
        else NoticeCanvasLiteShow(P.TooEarly);
    }

    /// <summary>22:30: the box asks the player to go to bed. As in the city, the clock and the decay stop until the
    /// player confirms, so a box left waiting neither runs the clock past midnight nor starves the player.</summary>
    public void DailyTimeExhaustion()
    {
        DayIsOver = true;
        StopAllSystem();
        SaveClock();
        ShowCanvasInfo1(P.DayOver, EndTodayButtonClick);
    }

    public void EndTodayButtonClick()
    {
        HomeLog.Info("EndTodayButtonClick.");
        // Boxes left open go first: the night's own reminders come up during the settlement and must stay.
        if (MainUI is not null)
            for (var i = 0; i < MainUI.transform.childCount; i++)
            {
                var child = MainUI.transform.GetChild(i).gameObject;
                if (child.name.StartsWith("Canvas", StringComparison.Ordinal) && !CanvasInfo1Stack.Contains(child)) child.SetActive(false);
            }
        GoSleep();
    }

    /// <summary>Goes to bed: the day is settled at once, as in the city (the day-end table, the NPCs, the boss
    /// assets, the housing service, the player's day end, then the next morning stored), and a second later the
    /// player wakes on the next day.</summary>
    public void GoSleep()
    {
        // One night per day: a second call before waking would settle the same day twice.
        if (IsInvoking(SkyDawn))
        {
            HomeLog.Warn("GoSleep ignored: the night has begun already");
            return;
        }
        StopAllSystem();
        SetText(SceneMask, "Image/Text", P.SleepText);
        MaskInk(Game.UI.Kit.Palette.ButtonInk);
        if (SceneMask?.transform.Find("Image")?.gameObject.GetComponent<Image>() is { } img)
        {
            img.sprite = LookIds.NightSky;
            img.color = new Color32(0, 0, 0, 255);
        }
        SceneMask?.SetActive(true);
        CanvasSelect1?.SetActive(false);
        DayEndSettlement.Settle(new DayEndSettlement.Parts
        {
            Table = DayEnds, Npcs = NPCM, BossAssets = BAM, Shelters = SHM, Player = Player, Today = TotalDays,
            MorningHours = GameOneDayStartTime, BeforeStep = BeforeDayEndStep,
        });
        Invoke(SkyDawn, 1f);
    }

    /// <summary>The next morning: the day settled last night is over, the clock starts at 06:30.</summary>
    public void SkyDawn()
    {
        setTotalDays(TotalDays + 1);
        ThisTimeGameRunningStartTime = Time.time;
        MainSceneStartTime = GameOneDayStartTime;
        NowTimeHours = GameOneDayStartTime;
        DayIsOver = false;
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, GameOneDayStartTime);
        PlayerPrefs.Save();
        LastTimeSavePassedTime = LastTime_Satiety = LastTime_PlayerState = Time.time;
        ShowClock();
        showPlayerData();
        ResumeAllSystem();
        SceneMask?.SetActive(false);
    }

    #endregion

    private void MaskInk(Color32 ink)
    {
        if (SceneMask?.transform.Find("Image/Text")?.gameObject.GetComponent<Text>() is { } t) t.color = ink;
    }

    #region Leaving

    public void ExitHouseButtonClick() => CanvasExitHouseUpdateAndShow();

    public void CanvasExitHouseUpdateAndShow() => ShowCanvasSelect1(P.LeaveAsk, ExitHouseRoom);

    /// <summary>Leaves for the city: the clock as it stands now (with the hours an activity has just added) goes to
    /// the store, so the city carries it on; the player stands in front of the community.</summary>
    public void ExitHouseRoom()
    {
        if (IsInvoking(ReturnToMainScene)) return;
        SetText(SceneMask, "Image/Text", P.Loading);
        MaskInk(Game.UI.Kit.Palette.Ink);
        if (SceneMask?.transform.Find("Image")?.gameObject.GetComponent<Image>() is { } img)
        {
            img.sprite = ExitPicture;
            img.color = new Color32(255, 255, 255, 255);
        }
        SceneMask?.SetActive(true);
        StopAllSystem();
        if (!DayIsOver) NowTimeHours = Math.Min(MainSceneStartTime + ElapsedMinutes() / 60f, GameOneDayEndTime);
        SaveClock();
        Player?.SetPlayerPosition(P.CityReturnPoint.X, P.CityReturnPoint.Y);
        Player?.SavePlayerPos();
        PlayerPrefs.SetInt(PrefKeys.ReturnFromHouseRoomGame, 1);
        PlayerPrefs.Save();
        Invoke(ReturnToMainScene, 0.5f);
    }

    public void ReturnToMainScene() => EngineContext.Current.Scenes.LoadScene(SceneNames.Main);

    #endregion
}

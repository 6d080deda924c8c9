using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.Timing;

namespace Game.Core;

public partial class GameControl
{
    /// <summary>Slots of the day-end table at the hub's creation.</summary>
    public const int OneDayEndListSize = DayEndTable.InitialSize;

    /// <summary>The callbacks every night of this city runs (see <see cref="DayEndTable"/>).</summary>
    public readonly DayEndTable DayEnds = new();

    public OneDayEndProcessObject[] OneDayEndList => DayEnds.Slots;

    /// <summary>Slots handed out so far.</summary>
    public int OneDayEndObjNum => DayEnds.Count;

    #region Day-end table

    public void OneDayEndListRegister(OneDayEndProcessObject obj) => DayEnds.Register(obj);

    public void OneDayEndListUnregister(string name) => DayEnds.Unregister(name);

    public void OneDayEndAllProcess() => DayEnds.RunAll();

    #endregion

    #region Day end

    /// <summary>The clock reached the end of the day: at sea the day ends at once, elsewhere the notice asks the
    /// player to go to sleep. All steps stop either way.</summary>
    public void DailyTimeExhaustion()
    {
        if (CheckIfInContinueDaysState() > 0)
        {
            MainUI?.DailyTimeExhaustionContinueDaysStatus();
            GoSleep(false);
        }
        else MainUI?.DailyTimeExhaustion();
        StopAllSystem();
    }

    /// <summary>The end-today button: asks whether to end the day early.</summary>
    public void EndToday()
    {
        MainUI?.PlayEffectSound(Game.UI.AudioClipIdent.Click3);
        MainUI?.EndToday();
    }

    public void GoSleep(bool isUseBed) => GoSleepSteps(debug: false, isUseBed);

    /// <summary>The developer's day end: the player stays where they are.</summary>
    public void GoSleep(bool debug, bool movPos) => GoSleepSteps(debug, isUseBed: false);

    /// <summary>Test seam: told the name of each step of the night just before it runs.</summary>
    public Action<string>? BeforeDayEndStep;

    private void DayEndStep(string name, Action step)
    {
        BeforeDayEndStep?.Invoke(name);
        step();
    }

    private void GoSleepSteps(bool debug, bool isUseBed)
    {
        HubLog.Info("GoSleep");
        // One night per day: a second day end before getting up would settle the same day twice.
        if (IsInvoking(GetUp))
        {
            HubLog.Warn("GoSleep ignored: the night has begun already");
            return;
        }
        DayEndStep("StopAllSystem", () =>
        {
            StopAllSystem();
            MainUI?.showEndTodayButton(false);
        });
        var needGoHome = !debug;
        if (!debug)
        {
            DayEndStep("CheckIfNeedGoHome", () => needGoHome = CheckIfNeedGoHome(isUseBed));
            HubLog.Info($"needGoHome: {needGoHome}, isUseBed: {isUseBed}");
        }
        // The night's files land as one: after a kill either the whole night happened or none of it.
        using (EngineContext.Current.Saves.BeginUnit())
        {
            DayEndStep("GameSpaceOneDayEnd", () => GameSpaceOneDayEnd(debug, isUseBed));
            DayEndStep("SkyDark", () => MainUI?.SkyDark(needGoHome, debug ? -1 : CheckIfInContinueDaysState()));
            DayEndStep("hideBannerAd", () => { if (ADM != null && CheckIfInContinueDaysState() <= 0) ADM.hideBannerAd(); });
            DayEndStep("ForceEndNPCDialog", () => MainUI?.ForceEndNPCDialog());
            DayEndSettlement.Settle(new DayEndSettlement.Parts
            {
                Table = DayEnds, Npcs = NPCM, BossAssets = BAM, Shelters = SHM, Player = Player, Today = TotalDays,
                MorningHours = GameOneDayStartTime, Debug = debug, BeforeStep = BeforeDayEndStep,
                AlsoSave = () => Player?.SavePlayerPos(),
            });
        }
        DayEndStep("GetUp in 3 s", () => Invoke(GetUp, 3f));
    }

    /// <summary>Leaves the space the player is in before the night, in the hub's fixed order of spaces.</summary>
    private void GameSpaceOneDayEnd(bool debug, bool isUseBed)
    {
        switch (SpaceAt(PlayerPosition()))
        {
            case SpaceKind.CompanyVideo:
                HubLog.Info("In Company Video.");
                if (!debug) CompanyVideo?._ExitCompanyVideo();
                break;
            case SpaceKind.CompanyPhone:
                HubLog.Info($"In Company Phone. debug: {debug}, isUseBed: {isUseBed}");
                if (debug || isUseBed || Player?.IsShelterInCompanyTower() == true) break;
                HubLog.Info("In Company Phone. Need Exit.");
                CompanyPhone?.ExitCompany();
                break;
            case SpaceKind.ConvenienceStore: if (!debug) ConvenienceStoreGame?.ExitStore(); break;
            case SpaceKind.Automobile4SStore: if (!debug) Automobile4SStoreGame?.ExitStore(); break;
            case SpaceKind.UndParker: if (!debug) UndParkerGame?.ExitStore(); break;
            case SpaceKind.HospitalRoom: if (!debug) HospitalRoomGame?.ExitStore(); break;
            case SpaceKind.Fishing: HubLog.Info("In FishingSea."); break;
            case SpaceKind.House: HubLog.Info("In House."); break;
            default:
                HubLog.Info("In Main City.");
                HideAllSpaces();
                ExitSecSpace();
                break;
        }
    }

    /// <summary>The next morning: a day later, the clock at the start of the day, the steps running again
    /// (at sea without the status step).</summary>
    public void GetUp()
    {
        setTotalDays(TotalDays + 1);
        ThisTimeGameRunningStartTime = Time.time;
        MainSceneStartTime = GameOneDayStartTime;
        NowTimeHours = GameOneDayStartTime;
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, MainSceneStartTime);
        PlayerPrefs.Save();
        NPCM?.OneDayStartProcess();
        ShowClock();
        if (CheckIfInContinueDaysState() > 0)
        {
            PlayerMoveProcess = PlayerMoveProcessRunning;
            TimeSubSystemUpdate = TimeSubSystemUpdateRunning;
        }
        else ResumeAllSystem();
        MainUI?.SkyDawn();
    }

    #endregion

    #region Fainting and revival

    public void SatietyExhaustion()
    {
        MainUI?.SatietyExhaustion();
        StopAllSystem();
    }

    public void HealthyExhaustion()
    {
        MainUI?.HealthyExhaustion();
        StopAllSystem();
    }

    public void AcceptTreat(bool newPlayer)
    {
        if (MainUI?.acceptTreat(newPlayer) == true) ResumeAllSystem();
    }

    public void Respawn()
    {
        if (MainUI?.respawn() == true) ResumeAllSystem();
    }

    /// <summary>Starts a new game: every record of the data folder and the preference store go as one unit of
    /// saves, the persistent player goes with them, and the city loads as on a first start.</summary>
    /// <remarks>The cloud bookkeeping stays, so the next sign-in does not bring the old game back down from the
    /// cloud; the next upload replaces it with the new one.</remarks>
    public void RestartGame()
    {
        MainUI?.closeNoticeCanvas();
        MainUI?.closeMask();
        CancelInvoke(GetUp);
        StopAllSystem();
        var saves = EngineContext.Current.Saves;
        using (saves.BeginUnit())
        {
            foreach (var name in RecordFiles(saves.Folder)) saves.Delete(name);
            PlayerPrefs.DeleteAll();
            PlayerPrefs.Save();
        }
        HubLog.Info("RestartGame: every record and preference deleted; a new game starts");
        if (Player) GameObject.Destroy(Player.gameObject);
        EngineContext.Current.Scenes.LoadScene(UI.Kit.SceneNames.Main);
    }

    /// <summary>The record files of the data folder (every record is named "..._JsonPath.json"), the cloud
    /// bookkeeping left out.</summary>
    private static IEnumerable<string> RecordFiles(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + Utils.OfflineFileSuffix)
                .Select(Path.GetFileName).OfType<string>()
                .Where(n => n != Services.TapTapManager.CloudGlobalDataFile)
                .Order(StringComparer.Ordinal).ToList()
            : Enumerable.Empty<string>();

    public void QuitButtonClick()
    {
        HubLog.Info("Quit Button Pressed");
        Application.Quit();
    }

    #endregion
}

using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.Timing;

namespace Game.Core;

public partial class GameControl
{
    /// <summary>Slots of the day-end table at the hub's creation.</summary>
    public const int OneDayEndListSize = 64;

    public OneDayEndProcessObject[] OneDayEndList = Enumerable.Repeat(OneDayEndProcessObject.Free, OneDayEndListSize).ToArray();

    /// <summary>Slots handed out so far; it grows with every registration until the table is packed.</summary>
    public int OneDayEndObjNum;

    #region Day-end table

    /// <summary>Stores a callback in the next slot; an empty name or a missing callback is ignored.</summary>
    /// <remarks>A freed slot is not handed out again while fresh ones remain, so callbacks run in the order they
    /// were registered. Once every slot has been handed out, the table is packed (freed slots dropped, order kept)
    /// and, when every slot is still in use, doubled: a registration never goes missing.</remarks>
    public void OneDayEndListRegister(OneDayEndProcessObject obj)
    {
        if (string.IsNullOrEmpty(obj.name) || obj.OneDayEndProcessFunc is null) return;
        if (OneDayEndObjNum >= OneDayEndList.Length) MakeRoomInDayEndTable();
        OneDayEndList[OneDayEndObjNum++] = obj;
    }

    private void MakeRoomInDayEndTable()
    {
        var used = OneDayEndList.Take(OneDayEndObjNum).Where(s => s.OneDayEndProcessFunc is not null).ToList();
        var size = used.Count < OneDayEndList.Length ? OneDayEndList.Length : OneDayEndList.Length * 2;
        HubLog.Info($"day-end table packed: {used.Count} of {OneDayEndObjNum} slots in use, {size} slots");
        OneDayEndList = used.Concat(Enumerable.Repeat(OneDayEndProcessObject.Free, size - used.Count)).ToArray();
        OneDayEndObjNum = used.Count;
    }

    public void OneDayEndListUnregister(string name)
    {
        for (var i = 0; i < OneDayEndObjNum; i++)
        {
            if (OneDayEndList[i].name != name) continue;
            OneDayEndList[i] = OneDayEndProcessObject.Free;
            return;
        }
    }

    public void OneDayEndAllProcess()
    {
        for (var i = 0; i < OneDayEndObjNum; i++)
        {
            var slot = OneDayEndList[i];
            if (slot.OneDayEndProcessFunc is null || slot.name == "") continue;
            try { slot.OneDayEndProcessFunc(); }
            catch (Exception ex) { HubLog.Error($"day-end callback \"{slot.name}\" failed: {ex}"); }
        }
    }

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
            DayEndStep("OneDayEndAllProcess", OneDayEndAllProcess);
            DayEndStep("NPCManager.OneDayEndProcess", () => NPCM?.OneDayEndProcess());
            DayEndStep("BossAssetManager.OneDayEnd", () => BAM?.OneDayEnd());
            DayEndStep("ShelterManager.OneDayEnd", () => SHM?.OneDayEnd());
            DayEndStep("MainCharacterControl.OneDayEnd", () => Player?.OneDayEnd(debug));
            SaveNextMorning();
        }
        DayEndStep("GetUp in 3 s", () => Invoke(GetUp, 3f));
    }

    /// <summary>The day's settlement has run and been saved, so the store already holds the next morning: a game
    /// quit during the night resumes on the new day instead of settling the same day a second time.</summary>
    private void SaveNextMorning()
    {
        Player?.SavePlayerPos();
        PlayerPrefs.SetInt(PrefKeys.TotalDays, TotalDays + 1);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, GameOneDayStartTime);
        PlayerPrefs.Save();
    }

    /// <summary>Leaves the space the player is in before the night, in the hub's fixed order of spaces.</summary>
    private void GameSpaceOneDayEnd(bool debug, bool isUseBed)
    {
        switch (SpaceAt(PlayerPosition()))
        {
            case SpaceKind.CompanyVideo:
                HubLog.Info("In Company Video.");
                if (!debug) CompanyVideo?.ExitCompanyVideo();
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

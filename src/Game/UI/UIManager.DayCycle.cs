using System.Numerics;
using Engine.Core;
using Game.Housing;
using Game.Player;

namespace Game.UI;

// The day cycle as the player sees it: the night screen and the move to the bed, the morning, the faint notice
// with treatment or revival, and the end-of-day notices.
public partial class UIManager
{
    /// <summary>Where the player sleeps in the city when the shelter is not the company tower.</summary>
    public static readonly Vector2 CityBedPosition = new(-8.74f, 12.4f);

    public const double TreatmentPrice = 10000;

    /// <summary>Days on which fainting is treated for free and no revival by video is offered.</summary>
    public const int NewPlayerDays = 10;

    public const string SleepTextAtSea = "今晚是船上度过的一晚，感觉也不错。\nzzz";
    public const string SleepTextInTower = "公司就是我的王国，今晚睡公司的豪华大床!\nzzz";
    public const string SleepTextAtHome = "充实的一天结束了，明天再继续努力!\n晚安zzz";
    public const string SleepTextHomeless = "今晚没有住处，饥寒交迫，只能流落街头了......";
    public const string HungerFaintText = "由于过度饥饿，你昏倒了，被送到医院抢救，恢复需要大量时间，无法继续闯荡。。。";
    public const string WeaknessFaintText = "由于身心极度虚弱，你昏倒了，被送到医院抢救，恢复需要大量时间，无法继续闯荡。。。";
    public const string FreeTreatLabel = "新玩家前十天内免费复活";
    public const string PaidTreatLabel = "接受治疗\n（医药费10000）";
    public const string TimeExhaustedText = "一天的时间结束了，回去好好休息吧!";
    public const string EndTodayQuestion = "确定要提前结束今天?";
    public const string RestartLabel = "重新开始";
    public const string RestartQuestion = "重新开始将删除全部存档，从第1天开始新的游戏，确定吗？";

    #region Night and morning

    /// <summary>The night: the night screen, every transient panel closed, the sleep text and the move home.</summary>
    public void SkyDark(bool needGoHome, int isContinueDays)
    {
        SceneMask?.SetActive(true);
        ShowNightSky(true);
        SleepText?.gameObject.SetActive(true);
        CanvasInfo1?.SetActive(false);
        CanvasInfo1_1?.SetActive(false);
        CanvasInfo3?.SetActive(false);
        DestroyChildren(PrivCanvas, keep: null);
        CloseAllSecCanvases();
        GoSleep(Player?.CurrShelter ?? ShelterIdent.NoShelter, needGoHome, isContinueDays);
    }

    /// <summary>The sleep text for the shelter and, when the player goes home and has somewhere to sleep, the move there.</summary>
    public void GoSleep(ShelterIdent shelter, bool needGoHome, int isContinueDays)
    {
        UiLog.Info($"GoSleep - shelter: {shelter}, needGoHome: {needGoHome}, isContinueDays: {isContinueDays}");
        if (isContinueDays == 1)
        {
            SetSleepText(SleepTextAtSea);
            return;
        }
        Vector2 target;
        if (shelter == ShelterIdent.UnHouseShelter)
        {
            SetSleepText(SleepTextInTower);
            target = needGoHome && CompanyPhone is { } tower ? TowerBed(tower) : NoTowerBed;
            // A tower without its bed leaves the player where the tower put them rather than in the hidden city.
            if (target == NoTowerBed) needGoHome = false;
        }
        else
        {
            if (Player?.checkHasHouseOwned() == true) SetSleepText(SleepTextAtHome);
            else
            {
                SetSleepText(SleepTextHomeless);
                needGoHome = false;
            }
            target = CityBedPosition;
        }
        if (needGoHome) Player?.SetPlayerPosition(target);
    }

    /// <summary>The tower's answer when it has no bed for the player.</summary>
    private static readonly Vector2 NoTowerBed = new(-1, 0);

    private static Vector2 TowerBed(Game.PhoneCompany.CompanyPhoneGameControl tower)
    {
        tower.GoSleep();
        return tower.GetCurHomePos();
    }

    private void SetSleepText(string text)
    {
        if (SleepText is not null) SleepText.text = text;
    }

    /// <summary>Hides and destroys every private panel under "SecondSpaceCanvases" except the company, bank and
    /// fishing canvases, which outlive the night.</summary>
    public void CloseAllSecCanvases() => DestroyChildren(SecondSpaceCanvas, UiPaths.NightSurvivors);

    private static void DestroyChildren(GameObject? parent, string[]? keep)
    {
        if (parent is null) return;
        for (var i = parent.transform.childCount - 1; i >= 0; i--)
        {
            var child = parent.transform.GetChild(i).gameObject;
            if (keep is not null && keep.Contains(child.name)) continue;
            child.SetActive(false);
            GameObject.Destroy(child);
        }
    }

    /// <summary>The morning: the residence line rewritten, the night screen removed.</summary>
    public void SkyDawn()
    {
        if (Player is not null)
        {
            var shelter = Player.getCurrShelterData();
            SetShelter((ShelterIdent)shelter.id, shelter.days, (UnHSIdent)shelter.uhId);
        }
        SceneMask?.SetActive(false);
        ShowNightSky(false);
        SleepText?.gameObject.SetActive(false);
    }

    /// <summary>The moon and stars belong to the night; a busy screen on the same mask shows without them.</summary>
    private void ShowNightSky(bool show) => SceneMask?.transform.Find(UiPaths.NightSky)?.gameObject.SetActive(show);

    #endregion

    #region Exhaustion and revival

    public void SatietyExhaustion() => Faint(HungerFaintText);

    public void HealthyExhaustion() => Faint(WeaknessFaintText);

    private void Faint(string text)
    {
        CloseAllCanvas();
        UIUtils.TextSetText(NoticeCanvas, UiPaths.FaintText, text);
        showMask();
        NoticeCanvasShow();
    }

    /// <summary>Fills and shows the faint notice: free treatment for the first ten days, else paid treatment and
    /// the revival by video.</summary>
    public void NoticeCanvasShow()
    {
        var days = GameController?.TotalDays ?? 1;
        var newPlayer = days <= NewPlayerDays;
        UIUtils.GObjSetActive(NoticeCanvas, UiPaths.RespawnButton, days > NewPlayerDays);
        UIUtils.ButtonSet(NoticeCanvas, UiPaths.TreatButton, null, newPlayer ? FreeTreatLabel : PaidTreatLabel,
            () => GameController?.AcceptTreat(newPlayer));
        NoticeCanvas?.SetActive(true);
    }

    /// <summary>Treatment: 10000 unless a new player (a refused payment toasts and leaves the notice up), then all
    /// three values at 90 and the notice and mask gone.</summary>
    public bool acceptTreat(bool newPlayer)
    {
        if (Player is null) return false;
        if (!newPlayer)
        {
            var r = Player.setPlayerMoney(-TreatmentPrice, false);
            if (r != PlayerInteractiveStatusIdent.OK)
            {
                NoticeCanvasLite1Show(r);
                return false;
            }
        }
        Player.setPlayerCurrSatiety(90);
        Player.setPlayerCurrHealthy(90);
        Player.setPlayerCurrMood(90);
        NoticeCanvas?.SetActive(false);
        closeMask();
        return true;
    }

    /// <summary>Revival: a video is asked for on the revival button and revives the player when it has played to
    /// its end (closed early, it revives nobody). True when the player was revived at once (a voucher, no video
    /// service, no placement). The reward resumes the game itself, since after a video it comes later.</summary>
    public bool respawn()
    {
        var button = UIUtils.FindChild(NoticeCanvas, UiPaths.RespawnButton)?.GetComponent<Engine.UI.Button>();
        return RequestVideo(button, () =>
        {
            AdRespawnReward();
            GameController?.ResumeAllSystem();
        }, null, AdForm.Plain);
    }

    /// <summary>The faint notice's restart: asked first, since it deletes the whole game. The notice steps aside
    /// for the question (the mask stays) and comes back when the player says no.</summary>
    public void AskRestartGame()
    {
        NoticeCanvas?.SetActive(false);
        ShowCanvasSelect1(RestartQuestion, () => GameController?.RestartGame(), () => NoticeCanvas?.SetActive(true));
    }

    public void AdRespawnReward()
    {
        if (Player is not null)
        {
            Player.setPlayerCurrSatiety(Player.getPlayerMaxSatiety());
            Player.setPlayerCurrHealthy(Player.getPlayerMaxHealthy());
            Player.setPlayerCurrMood(100);
        }
        NoticeCanvas?.SetActive(false);
        closeMask();
    }

    #endregion

    #region End of the day

    /// <summary>The day has run out: the notice that sends the player to sleep.</summary>
    public void DailyTimeExhaustion()
    {
        CloseAllCanvas();
        UIUtils.TextSetText(GetCanvas(CanvasTypeIdent.CanvasNoticeTimeExhaustion), UiPaths.TimeExhaustionText, TimeExhaustedText);
        EnterCanvas(CanvasTypeIdent.CanvasNoticeTimeExhaustion);
    }

    /// <summary>The same moment at sea, where the hub sends the player to sleep itself.</summary>
    public void DailyTimeExhaustionContinueDaysStatus() => CloseAllCanvas();

    /// <summary>The question whether to end the day early.</summary>
    public void EndToday()
    {
        CloseAllCanvas();
        UIUtils.TextSetText(GetCanvas(CanvasTypeIdent.CanvasNoticeEndToday), UiPaths.EndTodayText, EndTodayQuestion);
        EnterCanvas(CanvasTypeIdent.CanvasNoticeEndToday);
    }

    /// <summary>Does nothing.</summary>
    public void EndTodayDebug() { }

    #endregion
}

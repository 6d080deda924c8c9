using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Storage;
using Game.Scenes;

namespace Game.Core;

public partial class GameControl
{
    /// <summary>Hides the companies, the interiors and the houses.</summary>
    private void HideAllSpaces()
    {
        CompanyVideo?.gameObject.SetActive(false);
        CompanyPhone?.HideCompany();
        ConvenienceStoreGame?.DestroyStore();
        Automobile4SStoreGame?.DestroyStore();
        UndParkerGame?.DestroyStore();
        HospitalRoomGame?.DestroyStore();
        SHM?.hideAllHouse();
    }

    /// <summary>Hides every interior, then re-enters the one holding the saved player position, else shows the city.</summary>
    public void GameSpaceStart()
    {
        HideAllSpaces();
        FishingGameController?.gameObject.SetActive(false);

        var pos = PlayerPosition();
        switch (SpaceAt(pos))
        {
            case SpaceKind.CompanyVideo: HubLog.Info("In Company Video."); EnterCompanyVideo(false, -1); break;
            case SpaceKind.CompanyPhone: HubLog.Info("In Company Phone."); EnterCompanyPhone(false, -1); break;
            case SpaceKind.Fishing: HubLog.Info("In FishGame sea."); EnterSecSpace(false, null); break;
            case SpaceKind.House: HubLog.Info("In House."); GoHome(SHM!.getHousePlayerIn(pos.X, pos.Y), false); break;
            case SpaceKind.ConvenienceStore: HubLog.Info("In Convenience Store."); EnterStoreSpace(ConvenienceStoreGame); break;
            case SpaceKind.Automobile4SStore: HubLog.Info("In Automobile 4S Store."); EnterStoreSpace(Automobile4SStoreGame); break;
            case SpaceKind.UndParker: HubLog.Info("In Underground Parker."); EnterStoreSpace(UndParkerGame); break;
            case SpaceKind.HospitalRoom: HubLog.Info("In Hospital Room."); EnterStoreSpace(HospitalRoomGame); break;
            default:
                HubLog.Info("In MainCity.");
                MainCity?.SetActive(true);
                break;
        }
    }

    private enum SpaceKind { City, CompanyVideo, CompanyPhone, ConvenienceStore, Automobile4SStore, UndParker, HospitalRoom, Fishing, House }

    private Vector2 PlayerPosition()
    {
        if (Player is null) return Vector2.Zero;
        var p = Player.transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The space a position lies in, tested in the hub's fixed order.</summary>
    private SpaceKind SpaceAt(Vector2 p)
    {
        if (CompanyVideo?.CheckIfPlayerIn(p.X, p.Y) == true) return SpaceKind.CompanyVideo;
        if (CompanyPhone?.CheckIfPlayerIn(p.X, p.Y) == true) return SpaceKind.CompanyPhone;
        if (ConvenienceStoreGame?.CheckIfPlayerIn(p.X, p.Y) == true) return SpaceKind.ConvenienceStore;
        if (Automobile4SStoreGame?.CheckIfPlayerIn(p.X, p.Y) == true) return SpaceKind.Automobile4SStore;
        if (UndParkerGame?.CheckIfPlayerIn(p.X, p.Y) == true) return SpaceKind.UndParker;
        if (HospitalRoomGame?.CheckIfPlayerIn(p.X, p.Y) == true) return SpaceKind.HospitalRoom;
        if (FishingGameController?.CheckIfPlayerIn(p.X, p.Y) == true) return SpaceKind.Fishing;
        if (SHM?.checkIfPlayerInHouse(p.X, p.Y) == true) return SpaceKind.House;
        return SpaceKind.City;
    }

    public bool CheckIfInMainCity() => SpaceAt(PlayerPosition()) == SpaceKind.City;

    /// <summary>1 while the player is at the fishing sea (days pass there without going home), else -1.</summary>
    public int CheckIfInContinueDaysState() => SpaceAt(PlayerPosition()) == SpaceKind.Fishing ? 1 : -1;

    /// <summary>Whether the night moves the player home: never from a bed; from the city always; from an
    /// interior unless it is a house.</summary>
    public bool CheckIfNeedGoHome(bool isUseBed)
    {
        if (isUseBed) return false;
        var space = SpaceAt(PlayerPosition());
        return space != SpaceKind.House;
    }

    public void EnterCompanyVideo(bool showLoadingImage, int floorNo)
    {
        HubLog.Info("NowTimeHours: " + NowTimeHours);
        _EnterSecSpace();
        if (MainCity is not null) CompanyVideo?.EnterCompany(MainCity, floorNo, false);
        MainCity?.SetActive(false);
        NPCM?.EnterSecondSpace();
    }

    public void EnterCompanyPhone(bool showLoadingImage, int floorNo)
    {
        HubLog.Info("NowTimeHours: " + NowTimeHours);
        _EnterSecSpace();
        if (MainCity is not null) CompanyPhone?.EnterCompany(MainCity, floorNo, false);
        MainCity?.SetActive(false);
        NPCM?.EnterSecondSpace();
    }

    /// <summary>Where the rescue puts a player stuck in the city, and in the video company.</summary>
    public static readonly Vector2 CityRescuePoint = new(0f, 0f);
    public static readonly Vector2 CompanyVideoRescuePoint = new(-500f, 502f);

    /// <summary>The rescue of a player stuck in a wall: back to the entrance of the space they are in, or to
    /// a fixed free place.</summary>
    public void ResetPlayerPosition()
    {
        var pos = PlayerPosition();
        switch (SpaceAt(pos))
        {
            case SpaceKind.CompanyVideo: Player?.SetPlayerPosition(CompanyVideoRescuePoint); break;
            case SpaceKind.CompanyPhone: if (MainCity is not null) CompanyPhone?.EnterCompany(MainCity, 1, true); break;
            case SpaceKind.ConvenienceStore: EnterStoreSpace(ConvenienceStoreGame); break;
            case SpaceKind.Automobile4SStore: EnterStoreSpace(Automobile4SStoreGame); break;
            case SpaceKind.UndParker: EnterStoreSpace(UndParkerGame); break;
            case SpaceKind.HospitalRoom: EnterStoreSpace(HospitalRoomGame); break;
            case SpaceKind.House: GoHome(SHM!.getHousePlayerIn(pos.X, pos.Y), false); break;
            default: Player?.SetPlayerPosition(CityRescuePoint); break;
        }
    }

    private void EnterStoreSpace(SecondSpaceControl? owner)
    {
        HubLog.Info("NowTimeHours: " + NowTimeHours);
        if (owner is null) return;
        owner.gameObject.SetActive(true);
        _EnterSecSpace();
        MainCity?.SetActive(false);
        NPCM?.EnterSecondSpace();
    }

    public void GoHome(int houseId, bool showLoadingImage)
    {
        _EnterSecSpace();
        NPCM?.EnterSecondSpace();
        MainCity?.SetActive(false);
        if (MainCity is not null) SHM?.EnterHouse(MainCity, houseId);
        PETM?.GoHome(houseId);
    }

    public void EnterSecSpace(bool showLoadingImage, Action? SecSpaceEnterFunc)
    {
        HubLog.Info("NowTimeHours: " + NowTimeHours);
        _EnterSecSpace();
        SecSpaceEnterFunc?.Invoke();
        MainCity?.SetActive(false);
        NPCM?.EnterSecondSpace();
    }

    public void EnterSecSpace() => _EnterSecSpace();

    /// <summary>The entry steps every interior shares: the UI's canvases close.</summary>
    public void _EnterSecSpace() => MainUI?.HideCanvas();

    public void ExitSecSpace(Vector2 pos) => ExitSecSpaceSteps(pos);

    public void ExitSecSpace() => ExitSecSpaceSteps(null);

    private void ExitSecSpaceSteps(Vector2? pos)
    {
        MainCity?.SetActive(true);
        Player?.ResetSpeedMultipiler();
        if (pos is { } p) Player?.SetPlayerPosition(p.X, p.Y);
        StreetControl?.CityStreetsShowHideProcess();
        NPCM?.ExitToMainCity();
        PETM?.ExitToMainCity();
        MainUI?.CloseAllSecCanvases();
    }

    /// <summary>Work needs satiety, health and mood at 45 or more and a time before 19:30.</summary>
    public bool CheckPlayerCanDoWork()
    {
        string? refusal = null;
        if (Player.getPlayerSatiety() < 45) refusal = "填饱肚子才能干活!（体力大于45）";
        else if (Player.getPlayerHealthy() < 45) refusal = "健康值低于45无法工作!";
        else if (Player.getPlayerMood() < 45) refusal = "心情低落无法工作!（心情大于45）";
        else if (NowTimeHours >= 19.5f) refusal = "太晚了下班了，明天再来！（19:30之前）";
        if (refusal is null) return true;
        MainUI?.NoticeCanvasLite1Show(refusal);
        return false;
    }

    public void PlayMoveBrickSubGame() { if (CheckPlayerCanDoWork()) HandOff(SceneNames.MoveBricks, "no"); }
    public void PlayFactorySubGame() { if (CheckPlayerCanDoWork()) HandOff(SceneNames.Factory, "no"); }
    public void PlayNetBarsSubGame() { if (CheckPlayerCanDoWork()) HandOff(SceneNames.NetBars, "no"); }
    public void PlayGoBangSubGame() => HandOff(SceneNames.GoBang, "no");
    public void PlayCChessSubGame() => HandOff(SceneNames.ChineseChess, "no");
    public void PlayHouseRoomSubGame() => HandOff(SceneNames.HouseRoom, SceneNames.HouseRoom);

    /// <summary>Lends control to a scene of its own: the clock goes to the preference store, the player is told,
    /// the scene loads. A scene this build does not have leaves the player in the city with a notice.</summary>
    private void HandOff(string scene, string playerSceneName)
    {
        if (!EngineContext.Current.Scenes.IsRegistered(scene))
        {
            HubLog.Warn($"scene {scene} is not available; staying in the city");
            MainUI?.NoticeCanvasLite1Show("暂未开放，敬请期待！");
            return;
        }
        HubLog.Info("NowTimeHours: " + NowTimeHours);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, NowTimeHours);
        PlayerPrefs.Save();
        Player?.EnterSubScene(playerSceneName);
        EngineContext.Current.Scenes.LoadScene(scene);
    }
}

using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Storage;
using Game.UI.Kit;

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
        MainUI?.HidePlaceHouseButton();
        RefreshCarModeButtonByDefaultVehicle();

        var pos = PlayerPosition();
        switch (SpaceAt(pos))
        {
            case SpaceKind.CompanyVideo: HubLog.Info("In Company Video."); EnterCompanyVideo(false, -1); break;
            case SpaceKind.CompanyPhone: HubLog.Info("In Company Phone."); EnterCompanyPhone(false, -1); break;
            case SpaceKind.ConvenienceStore: HubLog.Info("In Convenience Store."); EnterConvenienceStore(false); break;
            case SpaceKind.Automobile4SStore: HubLog.Info("In Automobile 4S Store."); EnterAutomobile4SStore(false); break;
            case SpaceKind.UndParker: HubLog.Info("In Underground Parker."); EnterUndParker(false); break;
            case SpaceKind.HospitalRoom: HubLog.Info("In Hospital Room."); EnterHospitalRoom(false); break;
            case SpaceKind.Fishing: HubLog.Info("In FishGame sea."); FishingGameController?.EnterFishingSea(); break;
            case SpaceKind.House: HubLog.Info("In House."); GoHome(SHM!.getHousePlayerIn(pos.X, pos.Y), false); break;
            default:
                HubLog.Info("In MainCity.");
                MainUI?.HideSyncVehicleButton();
                MainUI?.HidePlaceHouseButton();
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
            case SpaceKind.CompanyVideo: CompanyVideo?.RescueToFloor3(CompanyVideoRescuePoint); break;
            case SpaceKind.CompanyPhone: if (MainCity is not null) CompanyPhone?.EnterCompany(MainCity, 1, true); break;
            case SpaceKind.ConvenienceStore: EnterConvenienceStore(false); break;
            case SpaceKind.Automobile4SStore: EnterAutomobile4SStore(false); break;
            case SpaceKind.UndParker: EnterUndParker(false); break;
            case SpaceKind.HospitalRoom: EnterHospitalRoom(false); break;
            case SpaceKind.House: GoHome(SHM!.getHousePlayerIn(pos.X, pos.Y), false); break;
            default: Player?.SetPlayerPosition(CityRescuePoint); break;
        }
    }

    public void EnterConvenienceStore(bool showLoadingImage) => EnterStoreSpace(ConvenienceStoreGame);

    public void EnterAutomobile4SStore(bool showLoadingImage) => EnterStoreSpace(Automobile4SStoreGame);

    public void EnterUndParker(bool showLoadingImage) => EnterStoreSpace(UndParkerGame);

    public void EnterHospitalRoom(bool showLoadingImage) => EnterStoreSpace(HospitalRoomGame);

    /// <summary>The owner builds the interior first; only when it could, the player goes in and the city hides.</summary>
    private void EnterStoreSpace(SecondSpaceControl? owner)
    {
        HubLog.Info("NowTimeHours: " + NowTimeHours);
        if (owner is null || !owner.EnterStore()) return;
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

    /// <summary>The entry steps every interior shares: a rider gets off (and is marked to ride again on the way
    /// out), walks at the vehicle's speed once that is unlocked, and the vehicle buttons and canvases go.</summary>
    public void _EnterSecSpace()
    {
        if (Player is not null)
        {
            if (Player.DrivingVehicles)
            {
                Player.SetDrivingVehiclesIntoScene();
                Player.GetOutVehicle();
            }
            if (Player.hasOpenedVehicleSync())
            {
                MainUI?.HideSyncVehicleButton();
                Player.SyncSpeedMultipiler();
            }
            else MainUI?.ShowSyncVehicleButton();
        }
        MainUI?.HideVehicleButton();
        MainUI?.HideCarModeButton();
        MainUI?.HideCanvas();
    }

    public void ExitSecSpace(Vector2 pos) => ExitSecSpaceSteps(pos);

    public void ExitSecSpace() => ExitSecSpaceSteps(null);

    /// <summary>Back in the city: a vehicle taken in is mounted again (a walker walks at the normal speed), the
    /// player stands at the door, the city's buttons return and the interior's canvases close.</summary>
    private void ExitSecSpaceSteps(Vector2? pos)
    {
        MainCity?.SetActive(true);
        if (Player is not null && !Player.DrivingVehicles)
        {
            if (Player.CheckDrivingVehiclesIntoScene())
            {
                Player.ClearDrivingVehiclesIntoScene();
                Player.UseVehicle();
            }
            else Player.ResetSpeedMultipiler();
        }
        if (pos is { } p) Player?.SetPlayerPosition(p.X, p.Y);
        StreetControl?.CityStreetsShowHideProcess();
        RefreshCarModeButtonByDefaultVehicle();
        MainUI?.ShowVehicleButton();
        MainUI?.HideSyncVehicleButton();
        NPCM?.ExitToMainCity();
        PETM?.ExitToMainCity();
        MainUI?.CloseAllSecCanvases();
    }

    /// <summary>True when <paramref name="current"/> or one of its parents is the city's "Buildings" folder.</summary>
    public static bool IsInsideBuildingFolder(GameObject? current)
    {
        for (var t = current?.transform; t is not null; t = t.parent)
            if (t.gameObject.name == "Buildings" && t.parent?.gameObject.name == "MainCity") return true;
        return false;
    }

    /// <summary>The street culling pass.</summary>
    public void DoCityAutoShowHide() => StreetControl?.CityStreetsShowHideProcess();

    public void MaskHide() => MainUI?.SceneMaskShow(false, "");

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

    public void PlayMoveBrickSubGame() { if (CheckPlayerCanDoWork()) HandOff(SceneNames.MoveBricks, "no", logClock: false, tellFirst: false); }
    public void PlayFactorySubGame() { if (CheckPlayerCanDoWork()) HandOff(SceneNames.Factory, "no"); }
    public void PlayNetBarsSubGame() { if (CheckPlayerCanDoWork()) HandOff(SceneNames.NetBars, "no"); }
    public void PlayGoBangSubGame() => HandOff(SceneNames.GoBang, "no", tellFirst: true);
    public void PlayCChessSubGame() => HandOff(SceneNames.ChineseChess, "no", tellFirst: true);
    public void PlayHouseRoomSubGame() => HandOff(SceneNames.HouseRoom, SceneNames.HouseRoom);

    /// <summary>Goes home to the rented room <paramref name="shelterId"/> (1 to 3), which the home scene then shows.</summary>
    public void PlayHouseRoomSubGame(int shelterId)
    {
        if (Player is not null) Player.HouseRoomChosen = shelterId;
        PlayHouseRoomSubGame();
    }

    /// <summary>Lends control to a scene of its own: the clock goes to the preference store, the player is told,
    /// the scene loads. A scene this build does not have leaves the player in the city with a notice.</summary>
    private void HandOff(string scene, string playerSceneName, bool logClock = true, bool tellFirst = false)
    {
        if (!EngineContext.Current.Scenes.IsRegistered(scene))
        {
            HubLog.Warn($"scene {scene} is not available; staying in the city");
            MainUI?.NoticeCanvasLite1Show("暂未开放，敬请期待！");
            return;
        }
        if (logClock) HubLog.Info("NowTimeHours: " + NowTimeHours);
        if (tellFirst) Player?.EnterSubScene(playerSceneName);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, NowTimeHours);
        PlayerPrefs.Save();
        if (!tellFirst) Player?.EnterSubScene(playerSceneName);
        EngineContext.Current.Scenes.LoadScene(scene);
    }
}

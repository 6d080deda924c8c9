using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Timing;
using Game.Core;
using Game.Core.Interaction;
using Game.Housing;
using Game.Housing.Home;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

namespace Game.Pets;

/// <summary>The cat: in the city the root object "Cat", a stray fed once a day until its favour reaches 100, then
/// adopted, after which it follows the player, goes home to a cat bed and comes out again; at home (the home scene's
/// own cat, <see cref="IsMainScene"/> false) it sits by the cat bed.</summary>
/// <remarks>The record is first written at its first change and rewritten whole after every change.</remarks>
public partial class CatBehaviour : InteractiveObject
{
    public const string CatDataFileName = "CatData_JsonPath.json";
    public const int CatFoodItem = 19;
    public const int MaxFavor = 100;
    public const int FavorPerFeed = 5;

    public const string SitFlag = "Sit";
    public const string WalkingFlag = Utils.WalkingParameter;
    public const string OutlookName = "CatOutlook";
    public const string CanvasName = "Canvas";

    private static readonly Logger CatLog = Log.For("cat");

    public GameObject? CanvasPetInteractiveTemplate;
    public bool IsMainScene = true;
    public ShelterManager? SHM;
    public PetManager? PETM;
    public GameObject? GameControllerObj, MainUIObj, PrivCanvas, SecondSpace;
    public HouseRoomGameContol? HouseRoomGameController;
    public MainCharacterControl? Player;
    public CharacterAnimator? Anim;
    public string CatDataJsonPath = "";
    public CatData Data = new();
    public bool NotReadCatData;
    public GameObject? MyOutlook;
    public Action CatBehaviourProcess = () => { };
    public CatBehaviourStage CurrStage = CatBehaviourStage.FollowMaster;
    public Vector2 CatBedPosMajorBedRoom, CatBedPosSecRoom;
    public bool IsInHome;
    public float LastCallPetTime;
    public float LastCheckShowHideTime;

    /// <summary>Sent home while the house was not built: out of sight at "SecondSpace" until a house is entered.</summary>
    public bool IsParked;

    protected override void Awake()
    {
        if (IsMainScene) CanvasType = CanvasTypeIdent.CanvasFeedCat;
        ShowOnEnterOnly = true;
        base.Awake();
        FindPartners();
        Anim?.SetBool(SitFlag, false);
        (CatBedPosMajorBedRoom, CatBedPosSecRoom) = HomeBedPoints();
        CatBehaviourProcess = Following;
        CatDataJsonPath = Utils.JsonGetSavePath(CatDataFileName);
        CatLog.Info("CatDataJsonPath: " + CatDataJsonPath);
        Data = Utils.JsonDataObjInit<CatData>(CatDataJsonPath, ref NotReadCatData);
    }

    private void FindPartners()
    {
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        PETM = GameObject.Find(GamePaths.PetManager)?.GetComponent<PetManager>();
        GameControllerObj = GameObject.Find(GamePaths.GameController);
        MainUIObj = GameObject.Find(GamePaths.MainUI);
        PrivCanvas = MainUIObj?.transform.Find(UiPaths.ObjPrivCanvas)?.gameObject;
        SecondSpace = GameObject.Find(GamePaths.SecondSpace);
        if (!IsMainScene) HouseRoomGameController = GameControllerObj?.GetComponent<HouseRoomGameContol>();
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        Anim = GetComponent<CharacterAnimator>();
        MyOutlook = transform.Find(OutlookName)?.gameObject;
    }

    /// <summary>The points beside the home scene's two cat-bed spots (its own layout's), else where the cat stands.</summary>
    private (Vector2 major, Vector2 second) HomeBedPoints()
    {
        Vector2 Beside(string room, float side)
        {
            var spot = GameObject.Find(HouseRoomPaths.Room + "/" + room + "/CatBedPosition");
            return spot is null ? Here : new Vector2(spot.transform.position.X + side * HomeBedSideOffset, spot.transform.position.Y);
        }
        return (Beside(HouseRoomPaths.MajorRoom, -1), Beside(HouseRoomPaths.SecondRoom, 1));
    }

    /// <summary>How far beside the home's cat-bed spot the cat sits, clear of the spot's own button.</summary>
    public const float HomeBedSideOffset = 1.4f;

    protected override void Start()
    {
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        if (Data.hasBeenAdopted && IsMainScene && EngineContext.Current.Scenes.ActiveSceneName == SceneNames.Main) StartAdoptedInCity();
        else if (Data.hasBeenAdopted && !IsMainScene) StartAdoptedAtHome();
        else
        {
            Anim?.SetBool(SitFlag, true);
            if (!IsMainScene) gameObject.SetActive(false);
            CatBehaviourProcess = () => { };
        }
        LastCheckShowHideTime = Time.time;
    }

    private void StartAdoptedInCity()
    {
        AsPet();
        CurrStage = CatBehaviourStage.FollowMaster;
        if (Data.keepHome)
        {
            var house = PlayerHouse();
            GoHome(house is >= (int)ShelterIdent.RichHouse1 and <= (int)ShelterIdent.RichHouse3 ? house : (int)ShelterIdent.RichHouse1);
        }
        LastCallPetTime = Time.time - CommandInterval;
    }

    private void StartAdoptedAtHome()
    {
        SetPosition(Player?.CurrShelter == ShelterIdent.RentalHouseSecondBedroom ? CatBedPosSecRoom : CatBedPosMajorBedRoom);
        InteractionCanvas.Bind(InteractiveButton, ShowPetPanel);
        IsInHome = true;
        Anim?.SetBool(SitFlag, true);
        CatBehaviourProcess = () => { };
        LastCallPetTime = Time.time - CommandInterval;
    }

    protected override void Update()
    {
        base.Update();
        // At home the scene's own Esc knows no pet panel.
        if (!IsMainScene && PetPanel is { activeInHierarchy: true } && Input.GetKeyDown(Key.Escape)) ClosePetPanel();
        CatBehaviourProcess();
        if (IsMainScene && Time.time - LastCheckShowHideTime >= 1f)
        {
            LastCheckShowHideTime = Time.time;
            DrivingCheck();
        }
    }

    private Vector2 Here => new(transform.position.X, transform.position.Y);

    private Vector2 PlayerAt => Player is null ? Here : new(Player.transform.position.X, Player.transform.position.Y);

    private void SetPosition(Vector2 p) => transform.position = new Vector3(p, transform.position.Z);

    /// <summary>The house the player stands in (0 when none, or without the housing service).</summary>
    private int PlayerHouse() => SHM is null ? 0 : SHM.getHousePlayerIn(PlayerAt.X, PlayerAt.Y);

    private void SaveData() => Utils.JsonSaveData(CatDataJsonPath, Data);

    public int getFavorValue() => Data.favorValueOfPlayer;

    public bool isAdopted() => Data.hasBeenAdopted;

    public bool isKeepHome() => Data.keepHome;

    public void SetKeepHome(bool keepHome)
    {
        Data.keepHome = keepHome;
        SaveData();
    }

    /// <summary>Only cat food counts: each feeding raises the favour by 5 while it is below 100.</summary>
    public void acceptFeed(int itemId)
    {
        if (itemId != CatFoodItem || Data.favorValueOfPlayer >= MaxFavor) return;
        Data.favorValueOfPlayer = Ranges.Add(Data.favorValueOfPlayer, FavorPerFeed, 0, MaxFavor);
        SaveData();
    }

    /// <summary>The developer's feeding: raises the favour by <paramref name="favorAdd"/> while it is below 100.</summary>
    public void acceptFeedDebug(int favorAdd)
    {
        if (Data.favorValueOfPlayer >= MaxFavor) return;
        Data.favorValueOfPlayer = Ranges.Add(Data.favorValueOfPlayer, favorAdd, 0, MaxFavor);
        SaveData();
    }

    /// <summary>The cat becomes the player's pet and starts following, two units to the player's right.</summary>
    public void beAdopted()
    {
        AsPet();
        CurrStage = CatBehaviourStage.FollowMaster;
        Anim?.SetBool(SitFlag, false);
        Data.hasBeenAdopted = true;
        SaveData();
        CatBehaviourProcess = Following;
        BesidePlayer();
        LastCallPetTime = Time.time - CommandInterval;
    }

    /// <summary>An adopted cat opens no feed dialog: its button opens the pet panel.</summary>
    private void AsPet()
    {
        CanvasType = CanvasTypeIdent.NoCanvas;
        HideInteractiveCanvas();
        InteractionCanvas.Bind(InteractiveButton, ShowPetPanel);
    }

    private void BesidePlayer()
    {
        var p = PlayerAt;
        SetPosition(new Vector2(p.X + TeleportOffset, p.Y));
    }
}

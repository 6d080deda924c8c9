using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.UI;

namespace Game.Phone;

/// <summary>A street block's tile on the map.</summary>
public record struct GroundMarker(GameObject marker, Button? button, GameObject ground);

/// <summary>A building's marker on the map with the button of its pin.</summary>
public record struct BuildingMarker(GameObject marker, Button? button, GameObject building);

/// <summary>"大山地图": a map of the city drawn from the scene at every opening (a tile per street block, a marker
/// with its name and a taxi pin per building, the player's marker), and the taxi that a pin offers.</summary>
/// <remarks>Nothing of the map is saved; the free rides live in the player's record. The map does not open while
/// the player is inside any space of the city (an interior, a flat, a tower, the sea), so a ride always starts
/// in the streets and never leaves a space behind.</remarks>
public sealed partial class MapAppObjControl : Behaviour
{
    public const int OrdinaryKind = 0, CourtKind = 1, PortKind = 2;

    /// <summary>Canvas units per map unit the screen shows the map at: the built city is about three screens wide
    /// and two high, and the names read at 1280 x 720.</summary>
    public const float MapZoom = 0.4f;

    /// <summary>The smallest name on the map, in map units, so a narrow building's name stays readable.</summary>
    public const float MinLabelFontSize = 72f;

    public const float PortLabelFontSize = 50f;
    public const float PinSize = 100f;
    public const float PlayerMarkerSize = 200f;
    public const float RideMaskSeconds = 1.5f;
    public const float BannerCheckSeconds = 3f;

    /// <summary>The space west and north of these holds the interiors; the hub's own test covers the rest.</summary>
    public const float IndoorsMaxX = -480f, IndoorsMinY = 430f;

    public static readonly Color32 LabelColor = new(98, 0, 255, 255);

    private static readonly Logger MapLog = Log.For("phone");

    public GameObject? mapPanel;
    public GameObject? LabelTemplate;
    public RectTransform? MapContent;
    public string PlayerLocIcon = "map/player";
    public string LocIcon = "map/pin";
    public string GroundPic = "map/ground";
    public string SeaGroundPic = "map/sea";

    /// <summary>The icon of each row of the building table, same index.</summary>
    public string[] BuildingIconList = Enumerable.Range(0, MapBuildingTable.RowNum).Select(MapBuildingTable.IconOf).ToArray();

    public string? CourtPic;

    /// <summary>Map units per world unit.</summary>
    public float MapScale = 80f;

    public UIManager? MainUI;
    public PlayerPhoneControl? PhoneController;
    public AdManager? ADM;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;
    public GameObject? MapAppInterface;
    public GameObject? mapButton;
    public GameObject? closeButton;

    /// <summary>The margin around the map's content, in map units.</summary>
    public float padding = 10f;

    public List<BuildingMarker> BuildingMarkers = new();
    public List<GroundMarker> GroundMarkers = new();
    public GameObject? PlayerLocation;
    public BuildingNameData[] BuildingNameStrList = [];
    public int BuildingCount;

    #region Registration and wiring

    protected override void Start()
    {
        FillBuildingTable();
        PhoneController = GetComponent<PlayerPhoneControl>();
        MapLog.Info("MapApp register.");
        PhoneController?.AppRegister(new AppClass(AppIdent.MapApp, "map", "大山地图", MapAppInit, MapAppButtonClick, MapAppHide));
    }

    /// <summary>The table has a row for every building the map draws, never fewer than the 44 named ones.</summary>
    private void FillBuildingTable()
    {
        var root = GameObject.Find(GamePaths.Buildings)?.transform;
        BuildingCount = 0;
        if (root is not null)
            foreach (var child in ChildrenOf(root))
                if (!MapBuildingTable.Skips(child.gameObject.name)) BuildingCount++;
        BuildingNameStrList = new BuildingNameData[Math.Max(BuildingCount, MapBuildingTable.RowNum)];
        MapBuildingTable.Rows.CopyTo(BuildingNameStrList, 0);
    }

    public void MapAppInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        ADM = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        PhoneController = GetComponent<PlayerPhoneControl>();
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        MapAppInterface = MainUI is { } hub && hub ? UIUtils.FindChild(hub.gameObject, MapPaths.Screen) : null;
        mapPanel = UIUtils.FindChild(MapAppInterface, MapPaths.MapPanel);
        MapContent = UIUtils.FindChild(MapAppInterface, MapPaths.Content)?.transform as RectTransform;
        LabelTemplate = UIUtils.FindChild(MapAppInterface, MapPaths.LabelTemplate);
        MapAppInterface?.SetActive(false);
        UIUtils.ButtonSetFunc(MapAppInterface, MapPaths.ReturnButton, MapAppReturn);
        UIUtils.ButtonSetFunc(MapAppInterface, MapPaths.CloseButton, MapAppReturn);
        GroundMarkers.Clear();
        BuildingMarkers.Clear();
        PlayerLocation = null;
    }

    /// <summary>Back to the phone's home screen, where the map was opened: its screen stands over the phone, not in
    /// the phone's app layer, so nothing waits beneath it. Only closes, so Esc takes it.</summary>
    public void MapAppReturn()
    {
        MapLog.Info("AppReturnLastLevelClick.");
        MapAppInterface?.SetActive(false);
        SoftwareMask?.SetActive(false);
        if (PhoneController is { } phone && phone.CurrCanvas == MapAppInterface) phone.CurrCanvas = null;
    }

    public void MapAppHide() { }

    #endregion

    #region Opening

    /// <summary>Opens the map centred on the player, drawn afresh; refused inside.</summary>
    public void MapAppButtonClick()
    {
        MapLog.Info("MapAppButtonClick.");
        if (IsIndoors())
        {
            MainUI?.NoticeCanvasLite1Show(MapPaths.IndoorsText);
            return;
        }
        ShowFreeRideState();
        CreateGroundsMarkers();
        GenerateBuildingMarkers();
        CentreOnPlayer();
        PhoneController?.EnterPhoneUI(MapAppInterface);
    }

    /// <summary>Inside the interiors' corner of the world, or in any space the hub knows (an interior, a flat, a
    /// company tower, the sea): the map cannot place the player there.</summary>
    public bool IsIndoors()
    {
        var p = PhoneController?.getPlayerPos() ?? Vector2.Zero;
        if (p.X <= IndoorsMaxX && p.Y >= IndoorsMinY) return true;
        var hub = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        return hub is not null && !hub.CheckIfInMainCity();
    }

    private void ShowFreeRideState()
    {
        var player = PhoneController?.getPlayer();
        if (player?.getFreeTaxiState() == true)
        {
            MapLog.Info("player.getFreeTaxiState() == true");
            ShowFreeDays(player.getFreeTaxiRemainderDays());
            return;
        }
        MapLog.Info("player.getFreeTaxiState() == false");
        UIUtils.TextSetText(MapAppInterface, MapPaths.AdText, MapPaths.AdOfferText);
        UIUtils.GObjSetActive(MapAppInterface, MapPaths.AdButton, true);
        UIUtils.ButtonSetFunc(MapAppInterface, MapPaths.AdButton, MapGetTexiFreeAdFunc);
    }

    private void ShowFreeDays(int days)
    {
        UIUtils.TextSetText(MapAppInterface, MapPaths.AdText,
            MapPaths.FreeTextStart + days.ToString(CultureInfo.InvariantCulture) + MapPaths.FreeTextEnd);
        UIUtils.GObjSetActive(MapAppInterface, MapPaths.AdButton, false);
    }

    /// <summary>The content moves so the player's marker stands in the middle of the view (as far as the map's
    /// edges let it).</summary>
    private void CentreOnPlayer()
    {
        if (MapContent is null || PlayerLocation is null) return;
        var at = ((RectTransform)PlayerLocation.transform).anchoredPosition;
        MapContent.anchoredPosition = -at * MapContent.localScale.X;
        mapPanel?.GetComponent<ScrollRect>()?.StopMovement();
    }

    public static Vector2 WorldToMapPosition(Vector2 world, float mapScale) => world * mapScale;

    public Vector2 WorldToMapPosition(Vector2 world) => WorldToMapPosition(world, MapScale);

    #endregion

    #region Free rides

    /// <summary>The video for ten days of free rides. Without the ad service nothing happens.</summary>
    public void MapGetTexiFreeAdFunc()
    {
        if (ADM is null || MainUI is not { } ui || !ui) return;
        var button = UIUtils.FindChild(MapAppInterface, MapPaths.AdButton)?.GetComponent<Button>();
        MapLog.Info("MapGetTexiFreeAdFunc.");
        ui.LoadRewardVideo(button, GetTexiFreeReward);
    }

    public void GetTexiFreeReward()
    {
        if (PhoneController?.getPlayer() is not { } player) return;
        player.setFreeTaxiState(true);
        ShowFreeDays(player.getFreeTaxiRemainderDays());
    }

    #endregion

    private static void DestroyMarker(GameObject? marker)
    {
        if (marker is null || !EngineObject.IsAlive(marker)) return;
        // Hidden at once: the old set must not draw or take a tap for the rest of the frame.
        marker.SetActive(false);
        GameObject.Destroy(marker);
    }
}

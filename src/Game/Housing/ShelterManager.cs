using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Housing;

/// <summary>The housing service on "Managers/ShelterManager": owned houses, their interiors and lettings.</summary>
/// <remarks>Bought houses and their interiors arrive with the housing features; until then the player owns none,
/// so every house query answers "none" and the day end has no lettings to settle.</remarks>
public partial class ShelterManager : Behaviour
{
    /// <summary>The community whose owned homes the go-home list shows.</summary>
    public int CurComtyId;

    /// <summary>Colours of the furniture shop's categories (set by the scene).</summary>
    public List<Color32> BtColorList = new();

    /// <summary>Rent collected from lettings and not yet paid out.</summary>
    public double UncollectedRent;

    private GameObject? _mainCity;
    private int _currentHouseId;

    public bool checkIfPlayerInHouse(float x, float y) => getHousePlayerIn(x, y) != 0;

    /// <summary>The id (4-6) of the house interior holding the point, 0 when none.</summary>
    public int getHousePlayerIn(float x, float y) => 0;

    public void hideAllHouse() { }

    public void EnterHouse(GameObject mainCity, int houseId)
    {
        _mainCity = mainCity;
        _currentHouseId = houseId;
        if (houseId < 4) FindGameControl()?.PlayHouseRoomSubGame();
    }

    public void ExitHouse()
    {
        var gc = FindGameControl();
        var gate = GameObject.Find("MainCity/Buildings/RegalCommunity");
        if (gc is not null && gate is not null)
            gc.ExitSecSpace(new System.Numerics.Vector2(gate.transform.position.X, gate.transform.position.Y - 2f));
        _currentHouseId = 0;
    }

    /// <summary>Settles lettings that end by tomorrow; with no owned houses there is nothing to settle.</summary>
    public void OneDayEnd() { }

    public void CalcRentOutHouseOldGains() { }

    public bool CheckPlayerHasBuyHouse() => false;

    public Color32 getColor(int index) =>
        index >= 0 && index < BtColorList.Count ? BtColorList[index] : Color32.White;

    public int CurrentHouseId => _currentHouseId;

    public GameObject? MainCity => _mainCity;

    private static GameControl? FindGameControl() => GameObject.Find("GameController")?.GetComponent<GameControl>();
}

using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.VideoCompany;

/// <summary>The video company's tower on "SecondSpace/CompanyVideoSpace". Until the company can be founded the
/// player has no floor in it and is never inside.</summary>
public partial class CompanyVideoGameControl : SecondSpaceControl
{
    /// <summary>The player's saved floor in the tower; 0 outside.</summary>
    public int SavedFloor;

    private GameObject? _mainCity;

    public override bool CheckIfPlayerIn(float x, float y) => SavedFloor > 0;

    public void EnterCompany(GameObject mainCity, int floorNo, bool isChangeFloor)
    {
        _mainCity = mainCity;
        gameObject.SetActive(true);
    }

    public void ExitCompanyVideo()
    {
        SavedFloor = 0;
        var gc = GameObject.Find("GameController")?.GetComponent<GameControl>();
        var door = GameObject.Find("MainCity/Buildings/CompanyVideo");
        if (gc is not null && door is not null)
            gc.ExitSecSpace(new Vector2(door.transform.position.X, door.transform.position.Y - 2f));
        gameObject.SetActive(false);
    }

    public void EstablishCompany() { }

    public bool IsFloor2Unlocked() => false;

    public GameObject? MainCity => _mainCity;
}

using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

/// <summary>The phone company's tower on "SecondSpace/CompanyPhoneSpace". Until the company can be leased the
/// tower is never entered: its rectangle is empty and the player is never inside.</summary>
public partial class CompanyPhoneGameControl : SecondSpaceControl
{
    /// <summary>The tower's rectangle in world units (left, right, down, up), borders inclusive.</summary>
    public float Left = 1, Right = 0, Down = 1, Up = 0;

    private GameObject? _mainCity;

    public override bool CheckIfPlayerIn(float x, float y) => x >= Left && x <= Right && y >= Down && y <= Up;

    public void EnterCompany(GameObject mainCity, int floorNo, bool isChangeFloor) => _mainCity = mainCity;

    public void ExitCompany()
    {
        var gc = GameObject.Find("GameController")?.GetComponent<GameControl>();
        var door = GameObject.Find("MainCity/Buildings/CompanyPhone");
        if (gc is not null && door is not null)
            gc.ExitSecSpace(new Vector2(door.transform.position.X, door.transform.position.Y - 2f));
    }

    public void HideCompany() { }

    public void GoSleep() { }

    /// <summary>The bed's position when the player sleeps in the tower; (-1, 0) otherwise.</summary>
    public Vector2 GetCurHomePos() => new(-1, 0);

    public GameObject? MainCity => _mainCity;
}

using Engine.Core;
using Game.Core.Interaction;
using Game.Player;

namespace Game.PhoneCompany;

/// <summary>The tower's door in the city: founding, the floor choice and the lease.</summary>
public sealed class CompanyPhoneControl : InteractiveObject
{
    /// <summary>The remaining lease of a bought building.</summary>
    public const int PermanentRemainderDays = 199199;

    public MainCharacterControl? Player;
    public GameObject? SecSpace;
    public GameObject? SecondSpaceCanvas;
    public GameObject? FloorSelectPanel;

    /// <summary>The city panel's floor names, index = floor number.</summary>
    public string[] CPFloorStrList = new string[11];

    /// <summary>Fills the door's panel.</summary>
    public void InteractiveCanvasUpdate(GameObject canvas) { }

    /// <summary>Whether the video company's tower has been bought.</summary>
    public bool CheckIfUnlock() => false;

    /// <summary>The floor choice from the city.</summary>
    public void ShowFloorSelectPanel(GameObject parent) { }
}

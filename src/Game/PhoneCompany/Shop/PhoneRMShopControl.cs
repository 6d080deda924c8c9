using Engine.Core;
using Game.Core.Interaction;
using Game.Phone;

namespace Game.PhoneCompany;

/// <summary>The phone modification shop in the city: fits an owned front design to the player's phone.</summary>
public sealed class PhoneRMShopControl : InteractiveObject
{
    public const double FitPrice = 300, RestorePrice = 100;

    public GameObject? Player;
    public PlayerPhoneControl? PhoneCtrl;
    public GameObject? PrivCanvas;
    public CompanyPhoneGameControl? CPGCTRL;
    public CPBossPowerManager? CPBM;
    public GameObject? CanvasType1, CanvasList5;

    /// <summary>Opens the shop panel.</summary>
    public void PhoneRMShopUpdate() { }

    /// <summary>The fitting choice.</summary>
    public void OnClickPhoneModify() { }

    /// <summary>The list of owned fronts.</summary>
    public void ShowCanvasList5() { }

    /// <summary>Confirms and fits one front.</summary>
    public void OnPhoneFrontSelected(int frontId) { }
}

using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The fire marker over a broken station; a tap opens the event panel on its pending slot.</summary>
public class DamageFireControl : Behaviour
{
    public NetBarsUIManager? MainUI;
    public int CIndex;
    public NetBarsGameControl? GameController;

    /// <summary>Stores the pending-event slot.</summary>
    public void setCustomerIndex(int index) { }

    /// <summary>The marker's tap.</summary>
    public void ProcessDamageFire() { }
}

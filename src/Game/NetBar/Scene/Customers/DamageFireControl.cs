using System.Globalization;
using Engine;
using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The fire marker over a broken station; a tap opens the event panel on its pending slot.</summary>
public class DamageFireControl : Behaviour
{
    public NetBarsUIManager? MainUI;
    public int CIndex;
    public NetBarsGameControl? GameController;

    private static readonly Logger FireLog = Log.For("netbar");

    protected override void Awake()
    {
        MainUI = GameObject.Find(NetBarsScenePaths.MainUI)?.GetComponent<NetBarsUIManager>();
        GameController = GameObject.Find(NetBarsScenePaths.GameController)?.GetComponent<NetBarsGameControl>();
    }

    /// <summary>Stores the pending-event slot.</summary>
    public void setCustomerIndex(int index)
    {
        CIndex = index;
        FireLog.Debug("CIndex: " + index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The marker's tap: the event panel opens on this marker's pending slot.</summary>
    public void ProcessDamageFire()
    {
        FireLog.Debug("CIndex: " + CIndex.ToString(CultureInfo.InvariantCulture));
        MainUI?.ShowEventProcessCanvas(true);
        GameController?.setCurrentHandlingCustomerIndex(CIndex);
    }
}

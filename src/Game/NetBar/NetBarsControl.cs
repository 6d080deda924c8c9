using Engine.Core;
using Game.Tasks;
using Game.UI;

namespace Game.NetBar;

/// <summary>The net bar building's menu in the city. The bar can be worked in and bought once the net bar
/// business opens; until then its menu tells the player so.</summary>
public partial class NetBarsControl : Behaviour
{
    public const string ClosedInfo = "网吧正在装修中，暂不营业，敬请期待！";

    private UIManager? _ui;

    protected override void Awake()
    {
        _ui = GameObject.Find("MainUI")?.GetComponent<UIManager>();
        _ui?.CanvasListRegister(CanvasTypeIdent.CanvasNetBars, CanvasNetBarsUpdate);
    }

    /// <summary>Builder of the net bar's menu: its title, the notice and a way back. Opening it counts as reaching
    /// the net bar's entrance for the story tasks.</summary>
    public void CanvasNetBarsUpdate(GameObject canvas)
    {
        _ui?.ShowCanvasInfoCard(canvas, "网吧", ClosedInfo);
        TaskManager.Instance?.Check(CheckPoint.Reach, new ReachCtx("NetBarsEntrance"));
    }
}

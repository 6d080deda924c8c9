using Engine.UI;
using Game.NetBar.Scene;
using Game.Tests.Harness;

namespace Game.Tests.NetBar;

internal static partial class NetBarsHarness
{
    /// <summary>The text of a staff figure's work bubble ("" while it is hidden).</summary>
    public static string BarTextOf(this GameWorld _, StaffClass figure) =>
        figure.StaffCanvas is { activeSelf: true } c ? c.transform.Find("Text")?.gameObject.GetComponent<Text>()?.text ?? "" : "";
}

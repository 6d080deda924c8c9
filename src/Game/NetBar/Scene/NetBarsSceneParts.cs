using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The roots each part of the net bar scene builds under: the managers' holder, the bar's floor in the
/// world and the HUD root "MainUINetBars".</summary>
public sealed record NetBarsSceneParts(Transform Managers, Transform Hall, Transform Hud, GameObject GameController, GameObject FrontDesk);

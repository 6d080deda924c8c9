using Engine.Core;

namespace Game.UI;

/// <summary>The UI hub on the scene object "MainUI": the canvas table and stack, notices, dialogs and the HUD.</summary>
public partial class UIManager : Behaviour
{
}

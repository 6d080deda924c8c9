using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;

namespace Game.Housing.PC;

/// <summary>The computer of a bought house: its button opens the desktop of the city's PC controller.</summary>
/// <remarks>An object that only carries this component gets its desk, zone and button when it wakes.</remarks>
public class HousePCControl : InteractiveObject
{
    /// <summary>The button's label.</summary>
    public string InteractiveStr = PCPaths.InteractLabel;
    public MainCharacterControl? Player;
    public PCController? PC;

    protected override void Awake()
    {
        PCComposer.EnsureFittings(gameObject);
        PC = GameObject.Find(PCPaths.PCObj)?.GetComponent<PCController>();
        Player = GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        InteractiveCanvasInitFunc(() => PC?.UsePC());
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);
}

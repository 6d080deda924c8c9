using Engine.Core;

namespace Game.Core.Player;

/// <summary>The player on the scene object "player": money, status values, bag, position, houses, companies and vehicles.</summary>
public partial class MainCharacterControl : Behaviour
{
}

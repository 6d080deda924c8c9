using Engine.Core;

namespace Game.Minigames.GoBang;

/// <summary>Marks the player's side on "ChessPlayer"; the controller reads the player's presses itself.</summary>
public sealed class ChessPlayerControl : Behaviour
{
}

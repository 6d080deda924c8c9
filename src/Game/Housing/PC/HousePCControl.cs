using Game.Core.Interaction;

namespace Game.Housing.PC;

/// <summary>The computer of a bought house: uses the city's PC controller.</summary>
public class HousePCControl : InteractiveObject
{
}

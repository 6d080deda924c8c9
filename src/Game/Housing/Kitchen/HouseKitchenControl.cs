using Game.Core.Interaction;

namespace Game.Housing.Kitchen;

/// <summary>The kitchen of a bought house: opens the kitchen panel; a hired chef cooks by the plan while it is active.</summary>
public class HouseKitchenControl : InteractiveObject
{
}

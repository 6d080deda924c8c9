using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's cleaning room, configured like any facility of its base.</summary>
public class CPCleaningRoomControl : FacilityBaseClass
{
}

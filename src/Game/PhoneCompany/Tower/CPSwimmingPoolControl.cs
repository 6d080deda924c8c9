using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's swimming pool, configured like any facility of its base.</summary>
public class CPSwimmingPoolControl : FacilityBaseClass
{
}

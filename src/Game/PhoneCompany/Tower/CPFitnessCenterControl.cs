using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's fitness centre, configured like any facility of its base.</summary>
public class CPFitnessCenterControl : FacilityBaseClass
{
}

using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's cinema, configured like any facility of its base.</summary>
public class CPCinemaControl : FacilityBaseClass
{
}

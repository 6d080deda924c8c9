using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's karaoke room, configured like any facility of its base.</summary>
public class CPKTVControl : FacilityBaseClass
{
}

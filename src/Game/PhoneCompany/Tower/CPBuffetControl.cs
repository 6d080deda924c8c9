using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's canteen buffet, configured like any facility of its base.</summary>
public class CPBuffetControl : RestaurantObjTemplate
{
}

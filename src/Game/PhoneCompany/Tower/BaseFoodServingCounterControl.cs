using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's canteen serving counter, configured like any facility of its base.</summary>
public class BaseFoodServingCounterControl : RestaurantObjTemplate
{
}

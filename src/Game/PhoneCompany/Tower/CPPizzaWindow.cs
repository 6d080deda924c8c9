using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's canteen pizza window, configured like any facility of its base.</summary>
public class CPPizzaWindow : RestaurantObjTemplate
{
}

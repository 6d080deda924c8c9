using Game.City;

namespace Game.PhoneCompany;

/// <summary>The tower's canteen fried-food window, configured like any facility of its base.</summary>
public class CPFriedWindow : RestaurantObjTemplate
{
}

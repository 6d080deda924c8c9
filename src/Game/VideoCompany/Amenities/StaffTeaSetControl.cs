using Engine.Core;
using Game.Core.Interaction;
using Game.Player;

namespace Game.VideoCompany.Amenities;

/// <summary>The hall's staff tea set: a cup of tea once a day.</summary>
public class StaffTeaSetControl : InteractiveObject
{
    public string InteractiveStr = "茶水间";
    public string DrinkTeaPic = "cv_staff_tea";
    public MainCharacterControl? Player;

    /// <summary>Fills the option canvas with the tea option.</summary>
    public void StaffTeaSetUpdate(GameObject canvas) { }

    /// <summary>The tea option's action.</summary>
    public void DrinkTeaFunc(GameObject canvas) { }
}

using Engine.Core;
using Game.Core.Interaction;
using Game.Player;

namespace Game.VideoCompany.Amenities;

/// <summary>The boss office's tea set: a cup of tea once a day.</summary>
public class BossTeaSetControl : InteractiveObject
{
    public string InteractiveStr = "茶具";
    public string DrinkTeaPic = "cv_boss_tea";
    public MainCharacterControl? Player;

    /// <summary>Fills the option canvas with the tea option.</summary>
    public void BossTeaSetUpdate(GameObject canvas) { }

    /// <summary>The tea option's action.</summary>
    public void DrinkTeaFunc(GameObject canvas) { }
}

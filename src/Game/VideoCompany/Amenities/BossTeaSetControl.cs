using Engine.Core;

using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.VideoCompany.Amenities;

/// <summary>The boss office's tea set: a cup of tea once a day, satiety +5, health +10, mood +10.</summary>
public class BossTeaSetControl : TeaSetControl
{
    public BossTeaSetControl()
    {
        InteractiveStr = "茶具";
        DrinkTeaPic = "cv/amenity/boss_tea_cup";
    }

    protected override (string title, Game.Player.FacilityIdent facility, int satiety, int health, int mood, string done) Tea =>
        (T.BossTeaTitle, Game.Player.FacilityIdent.DrinkTeaBoss, 5, 10, 10, T.BossTeaDone);

    /// <summary>Fills the option canvas with the tea option.</summary>
    public void BossTeaSetUpdate(GameObject canvas) => FillTeaCanvas(canvas);
}

using Engine.Core;

using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.VideoCompany.Amenities;

/// <summary>The hall's staff tea set: a cup of tea once a day, satiety +2, health +3, mood +5.</summary>
public class StaffTeaSetControl : TeaSetControl
{
    public StaffTeaSetControl()
    {
        InteractiveStr = "茶水间";
        DrinkTeaPic = "cv/amenity/staff_tea_cup";
    }

    protected override (string title, Game.Player.FacilityIdent facility, int satiety, int health, int mood, string done) Tea =>
        (T.StaffTeaTitle, Game.Player.FacilityIdent.DrinkTea, 2, 3, 5, T.StaffTeaDone);

    /// <summary>Fills the option canvas with the tea option.</summary>
    public void StaffTeaSetUpdate(GameObject canvas) => FillTeaCanvas(canvas);
}

using Engine.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.VideoCompany.Amenities;

/// <summary>The hall's staff tea set: a cup of tea once a day, satiety +2, health +3, mood +5.</summary>
public class StaffTeaSetControl : InteractiveObject
{
    public string InteractiveStr = "茶水间";
    public string DrinkTeaPic = "cv/amenity/staff_tea_cup";
    public MainCharacterControl? Player;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(() =>
        {
            if (MainUI?.ShowCanvas(CanvasTypeIdent.CanvasSelect2, true) is { } canvas) StaffTeaSetUpdate(canvas);
        });
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    /// <summary>Fills the option canvas with the tea option.</summary>
    public void StaffTeaSetUpdate(GameObject canvas) =>
        TeaSets.Fill(MainUI, Player, canvas, T.StaffTeaTitle, DrinkTeaPic, FacilityIdent.DrinkTea, DrinkTeaFunc);

    /// <summary>The tea option's action.</summary>
    public void DrinkTeaFunc(GameObject canvas) =>
        TeaSets.Drink(MainUI, Player, FacilityIdent.DrinkTea, 2, 3, 5, T.StaffTeaDone);
}

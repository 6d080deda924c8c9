using Engine.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.VideoCompany.Amenities;

/// <summary>The boss office's tea set: a cup of tea once a day, satiety +5, health +10, mood +10.</summary>
public class BossTeaSetControl : InteractiveObject
{
    public string InteractiveStr = "茶具";
    public string DrinkTeaPic = "cv/amenity/boss_tea_cup";
    public MainCharacterControl? Player;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(() =>
        {
            if (MainUI?.ShowCanvas(CanvasTypeIdent.CanvasSelect2, true) is { } canvas) BossTeaSetUpdate(canvas);
        });
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    /// <summary>Fills the option canvas with the tea option.</summary>
    public void BossTeaSetUpdate(GameObject canvas) =>
        TeaSets.Fill(MainUI, Player, canvas, T.BossTeaTitle, DrinkTeaPic, FacilityIdent.DrinkTeaBoss, DrinkTeaFunc);

    /// <summary>The tea option's action.</summary>
    public void DrinkTeaFunc(GameObject canvas) =>
        TeaSets.Drink(MainUI, Player, FacilityIdent.DrinkTeaBoss, 5, 10, 10, T.BossTeaDone);
}

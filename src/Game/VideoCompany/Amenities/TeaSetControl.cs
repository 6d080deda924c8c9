using Engine.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.VideoCompany.Amenities;

/// <summary>A tea set of the company: its option canvas offers a cup once a day for the status it gives.</summary>
public abstract class TeaSetControl : InteractiveObject
{
    public string InteractiveStr = "";
    public string DrinkTeaPic = "";
    public MainCharacterControl? Player;

    /// <summary>The option's title, the day's facility mark, the status it gives and the notice after a cup.</summary>
    protected abstract (string title, FacilityIdent facility, int satiety, int health, int mood, string done) Tea { get; }

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(() =>
        {
            if (MainUI?.ShowCanvas(CanvasTypeIdent.CanvasSelect2, true) is { } canvas) FillTeaCanvas(canvas);
        });
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    /// <summary>Fills the option canvas with the tea option.</summary>
    protected void FillTeaCanvas(GameObject canvas) =>
        TeaSets.Fill(MainUI, Player, canvas, Tea.title, DrinkTeaPic, Tea.facility, DrinkTeaFunc);

    /// <summary>The tea option's action.</summary>
    public void DrinkTeaFunc(GameObject canvas) =>
        TeaSets.Drink(MainUI, Player, Tea.facility, Tea.satiety, Tea.health, Tea.mood, Tea.done);
}

using Engine.Core;
using Game.Core.Interaction;
using Game.Player;

namespace Game.VideoCompany.Amenities;

/// <summary>The hall's snack cabinet: one free snack a day.</summary>
public class SnackCabinetControl : InteractiveObject
{
    public string InteractiveStr = "零食柜";
    public string EventPic = "cv_snack";
    public MainCharacterControl? Player;
    /// <summary>The snacks; the first six are filled at creation.</summary>
    public SnackData[] snackList = new SnackData[16];

    /// <summary>Fills the option canvas with the snack option.</summary>
    public void SnackCabinetUpdate(GameObject canvas) { }

    /// <summary>The snack option's action.</summary>
    public void GetSnackFunc(GameObject canvas) { }
}

using Game.UI;

namespace Game.Core;

// Requested by the city's UI: the HUD buttons are bound in the scene to these hub operations; the hub's owner
// replaces them with the real ones (click sound, banner handling, vehicle toggle).
public partial class GameControl
{
    // requested: the phone button
    public void TakeOutPhone() => MainUI?.ShowCanvas(CanvasTypeIdent.CanvasPlayerPhone);
    // requested: the bag button
    public void OpenBag() => MainUI?.ShowCanvas(CanvasTypeIdent.CanvasPlayerBag);
    // requested: the character button
    public void OpenCharacterBoard() => MainUI?.ShowCanvas(CanvasTypeIdent.CanvasCharacterBoard);
    // requested: the vehicle button (mount or dismount)
    public void VehicleButtonClick() { }
    // requested: the car view button
    public void CarModeButtonClick() => MainUI?.CarModeButtonClick();
    // requested: the vehicle speed sync button
    public void SyncVehicleButtonClick() => MainUI?.SyncVehicleButtonClick();
    // requested: the status refill button
    public void StateFillFullAdButtonClick() => MainUI?.StateFillFullAdButtonClick();
}
